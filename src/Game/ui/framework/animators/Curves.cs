namespace Orlin.ProjectMirel.UI.Framework.Animators;

/// <summary>Curves built in code for the generated effect templates.</summary>
public static class Curves
{
    /// <summary>The straight segments through the given (time, value) points, in time order.</summary>
    public static Curve Polyline(params (float Time, float Value)[] points)
    {
        var keys = new Keyframe[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var inSlope = i > 0 ? Slope(points[i - 1], points[i]) : 0f;
            var outSlope = i < points.Length - 1 ? Slope(points[i], points[i + 1]) : 0f;
            keys[i] = new Keyframe(points[i].Time, points[i].Value, inSlope, outSlope);
        }
        return new Curve(keys);
    }

    /// <summary>From 0 at the start to 1 at the end.</summary>
    public static Curve Rise => Polyline((0, 0), (1, 1));

    /// <summary>1 throughout.</summary>
    public static Curve One => Polyline((0, 1), (1, 1));

    static float Slope((float Time, float Value) a, (float Time, float Value) b) =>
        b.Time > a.Time ? (b.Value - a.Value) / (b.Time - a.Time) : 0f;
}
