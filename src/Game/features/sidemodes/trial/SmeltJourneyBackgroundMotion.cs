namespace Orlin.ProjectMirel.Features.SideModes.Trial;

/// <summary>
/// The level map's parallax: each frame the dragged stage list has moved, every background layer moves by the same
/// displacement times its own factor, so the far layers drift slower than the near ones.
/// </summary>
public sealed class SmeltJourneyBackgroundMotion : Component
{
    [Serializable]
    public sealed class Layer
    {
        public SceneObject? Object;
        public float MovementFactor;
    }

    public SceneObject? RefBackground;
    public List<Layer> Layers = [];
    Vector3 _last;

    protected override void OnStart()
    {
        if (RefBackground is not null) _last = RefBackground.Transform.LocalPosition;
    }

    protected override void OnUpdate()
    {
        if (RefBackground is null) return;
        var now = RefBackground.Transform.LocalPosition;
        var moved = now - _last;
        if (moved.LengthSquared() < 1e-10f) return;
        foreach (var layer in Layers)
            if (layer.Object is { } o) o.Transform.LocalPosition += moved * layer.MovementFactor;
        _last = now;
    }
}
