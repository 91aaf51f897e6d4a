namespace Skeletons;

/// <summary>
/// How a key eases into the next one: straight, held until the next key, or a cubic Bezier from (0, 0) to (1, 1)
/// through the control points (X1, Y1) and (X2, Y2).
/// </summary>
public readonly record struct KeyCurve(CurveKind Kind, float X1 = 0, float Y1 = 0, float X2 = 1, float Y2 = 1)
{
    public static readonly KeyCurve Linear = new(CurveKind.Linear);

    public static readonly KeyCurve Stepped = new(CurveKind.Stepped);

    public static KeyCurve Bezier(float x1, float y1, float x2, float y2) =>
        new(CurveKind.Bezier, Math.Clamp(x1, 0, 1), y1, Math.Clamp(x2, 0, 1), y2);

    /// <summary>The share of the way to the next key at the share <paramref name="t"/> of the time between them.</summary>
    public float Ease(float t)
    {
        switch (Kind)
        {
            case CurveKind.Stepped:
                return t >= 1f ? 1f : 0f;
            case CurveKind.Bezier:
                // x(s) is monotonic for control x in 0..1, so bisection finds the s whose x is t.
                float lo = 0, hi = 1, s = t;
                for (var i = 0; i < 24; i++)
                {
                    s = (lo + hi) / 2f;
                    if (Cubic(s, X1, X2) < t) lo = s;
                    else hi = s;
                }
                return Cubic(s, Y1, Y2);
            default:
                return t;
        }
    }

    static float Cubic(float s, float p1, float p2)
    {
        var u = 1f - s;
        return 3f * u * u * s * p1 + 3f * u * s * s * p2 + s * s * s;
    }
}
