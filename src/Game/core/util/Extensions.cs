namespace Orlin.ProjectMirel.Core.Util;

/// <summary>Near-equality of numbers, vectors and rotations.</summary>
public static class Extensions
{
    public static bool AlmostEquals(this float a, float b, float floatDiff) => MathF.Abs(a - b) < floatDiff;

    public static bool AlmostEquals(this Vector2 a, Vector2 b, float sqrMagnitudePrecision) => Vector2.DistanceSquared(a, b) < sqrMagnitudePrecision;

    public static bool AlmostEquals(this Vector3 a, Vector3 b, float sqrMagnitudePrecision) => Vector3.DistanceSquared(a, b) < sqrMagnitudePrecision;

    /// <summary>Whether the angle between the rotations, in degrees, is below <paramref name="maxAngle"/>.</summary>
    public static bool AlmostEquals(this Quaternion a, Quaternion b, float maxAngle) => Angle(a, b) < maxAngle;

    static float Angle(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
        return dot > 0.999999f ? 0f : MathF.Acos(dot) * 2f * 57.29578f;
    }
}
