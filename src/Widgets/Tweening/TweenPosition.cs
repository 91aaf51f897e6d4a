/*
 * Moves the object along a straight line, unclamped, so an overshooting ease passes To.
 */
using System.Numerics;

namespace Widgets;

public sealed class TweenPosition : Tween<Vector3>
{
    /// <summary>Moves the world position instead of the local one.</summary>
    public bool WorldSpace { get; set; }

    /// <summary>
    /// WorldSpace must be set before From is captured, or the start is read in the other space.
    /// </summary>
    public override Vector3 Value
    {
        get => WorldSpace ? Transform.Position : Transform.LocalPosition;
        set
        {
            if (WorldSpace) Transform.Position = value;
            else Transform.LocalPosition = value;
        }
    }

    protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
}
