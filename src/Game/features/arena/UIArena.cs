using Engine;

/// <summary>The arena screen's instance while it exists; boards above it hide its figures.</summary>
public sealed class UIArena : Component
{
    public static UIArena? Instance { get; private set; }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void ActivateFunnyRenderers(bool active) => FigureRenderers.SetActive(Object, active);
}
