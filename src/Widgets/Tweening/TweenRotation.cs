using System.Numerics;

namespace Widgets;

/// <summary>Turns the local rotation through Euler angles in degrees, so a turn of more than 360 degrees keeps going.</summary>
public sealed class TweenRotation : Tween<Vector3>
{
    public override Vector3 Value
    {
        get => Transform.LocalEulerAngles;
        set => Transform.LocalEulerAngles = value;
    }

    protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
}
