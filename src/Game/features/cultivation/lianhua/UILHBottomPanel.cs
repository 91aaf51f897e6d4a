namespace Orlin.ProjectMirel.Features.Cultivation.Lianhua;

/// <summary>What the chosen things give, as icons with counts and tips; more than four lean right and show the scroll marks.</summary>
public sealed class UILHBottomPanel : OrlinUIBase
{
    const int IconSpacing = 110, CenteredCount = 4;

    public SceneObject? Row;
    public SceneObject? ScrollMarkLeft, ScrollMarkRight;

    readonly List<UniIcon> _icons = [];

    public IReadOnlyList<UniIcon> Icons => _icons;

    public void SetData(IReadOnlyList<ThingHolding> things)
    {
        Clear();
        if (Row is null) return;
        var wide = things.Count > CenteredCount;
        for (var i = 0; i < things.Count; i++)
        {
            if (UniIcon.Add(Row, things[i]) is not { } icon) continue;
            icon.ShowNum(true);
            icon.BindAutoTipTriger();
            // Centred under the places, or from the right edge when they do not fit.
            var x = wide ? -(things.Count - 1 - i) * IconSpacing + (CenteredCount - 1) * IconSpacing / 2f : (i - (things.Count - 1) / 2f) * IconSpacing;
            icon.Transform.LocalPosition = new System.Numerics.Vector3(x, 0, 0);
            _icons.Add(icon);
        }
        ScrollMarkLeft?.SetActive(wide);
        ScrollMarkRight?.SetActive(wide);
    }

    public void Clear()
    {
        foreach (var icon in _icons) EngineObject.Destroy(icon.Object);
        _icons.Clear();
        ScrollMarkLeft?.SetActive(false);
        ScrollMarkRight?.SetActive(false);
    }
}
