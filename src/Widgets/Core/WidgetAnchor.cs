using Engine;

namespace Widgets;

/// <summary>
/// One edge of a widget tied to another object's rectangle: the point <see cref="Relative"/> of the way
/// across the target (0 = its left or bottom edge, 1 = its right or top edge), plus <see cref="Absolute"/> units.
/// </summary>
public sealed class WidgetAnchor
{
    public SceneObject? Target { get; set; }

    public float Relative { get; set; }

    public float Absolute { get; set; }

    public bool IsSet => Target is not null && !Target.IsDestroyed;

    public void Set(SceneObject? target, float relative, float absolute)
    {
        Target = target;
        Relative = relative;
        Absolute = absolute;
    }
}
