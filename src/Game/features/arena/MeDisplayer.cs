using Engine;

/// <summary>The player's own arena tower while it exists; boards above it hide its figures.</summary>
public sealed class MeDisplayer : Component
{
    public static MeDisplayer? Instance { get; private set; }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void ActivateFunnyRenderer(bool active) => FigureRenderers.SetActive(Object, active);
}
