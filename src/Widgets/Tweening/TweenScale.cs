/*
 * Blends the local scale per axis without clamping, so an overshooting ease passes To.
 */
using System.Numerics;

namespace Widgets;

public sealed class TweenScale : Tween<Vector3>
{
    public override Vector3 Value
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
}
