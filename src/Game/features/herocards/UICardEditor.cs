using Engine;

/// <summary>The card detail screen's instance while it exists; boards above it hide its hero's figure.</summary>
public sealed class UICardEditor : Component
{
    public static UICardEditor? Instance { get; private set; }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void ActivateFunnyRenderer(bool active) => FigureRenderers.SetActive(Object, active);
}
