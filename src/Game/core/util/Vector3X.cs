namespace Orlin.ProjectMirel.UI.Util;

public static class Vector3X
{
    public static readonly Vector3 MaxValue = new(float.MaxValue);
    public static readonly Vector3 MinValue = new(-float.MaxValue);

    /// <summary>Stands for no position.</summary>
    public static readonly Vector3 NullValue = MaxValue;

    /// <summary>Overwrites the first one, two or three components; more than three values is an error.</summary>
    /// <summary>True for the null vector (within a squared distance of 1e-10).</summary>
    public static bool IsNull(Vector3 v) => Vector3.DistanceSquared(v, NullValue) < 1e-10f;

    public static void Set(ref Vector3 vector, IReadOnlyList<float> values)
    {
        if (values.Count > 3) throw new ArgumentException("Vector3 has only three dimensions", nameof(values));
        if (values.Count > 0) vector.X = values[0];
        if (values.Count > 1) vector.Y = values[1];
        if (values.Count > 2) vector.Z = values[2];
    }

    /// <summary>x and y always, z only with <paramref name="includeZ"/>.</summary>
    public static void Copy(ref Vector3 destination, Vector3 source, bool includeZ)
    {
        destination.X = source.X;
        destination.Y = source.Y;
        if (includeZ) destination.Z = source.Z;
    }

    /// <summary>Each component with its own factor, clamped to 0..1.</summary>
    public static Vector3 Lerp(Vector3 from, Vector3 to, float tx, float ty, float tz) =>
        new(Interpolate(from.X, to.X, tx), Interpolate(from.Y, to.Y, ty), Interpolate(from.Z, to.Z, tz));

    internal static float Interpolate(float from, float to, float t) => from + (to - from) * Math.Clamp(t, 0f, 1f);
}
