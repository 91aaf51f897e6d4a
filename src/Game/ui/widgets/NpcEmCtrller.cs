namespace Orlin.ProjectMirel.UI.Widgets;

/// <summary>An emotion bubble beside a story character: of its children "em_n" exactly the one numbered n shows.</summary>
public sealed class NpcEmCtrller : Component
{
    public void PlayEm(int index, int depthDelta)
    {
        Object.SetActive(true);
        foreach (var child in Object.Children)
        {
            child.SetActive(false);
            if (!child.Name.StartsWith("em", StringComparison.Ordinal)) continue;
            var parts = child.Name.Split('_');
            if (parts.Length < 2 || !int.TryParse(parts[1], out var n) || n != index) continue;
            if (depthDelta > 0)
                foreach (var sprite in child.GetComponentsInChildren<Sprite>(includeInactive: true)) sprite.Depth += depthDelta;
            child.SetActive(true);
        }
    }

    /// <summary>Every shown sprite turns transparent white, for the caller's fade-in.</summary>
    public void ResetAlpha()
    {
        foreach (var sprite in Object.GetComponentsInChildren<Sprite>()) sprite.Color = new Color(1, 1, 1, 0);
    }
}
