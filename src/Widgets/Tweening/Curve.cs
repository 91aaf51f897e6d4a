/*
 * Turns a tween's progress into a blend amount: keys are sorted once on construction, then
 * Evaluate finds the pair around the time and joins them.
 */
namespace Widgets;

/// <summary>A curve of keys (time, value, slopes) evaluated by cubic Hermite pieces; times outside the keys hold the end values.</summary>
public sealed class Curve
{
    public readonly record struct Key(float Time, float Value, float InTangent = 0, float OutTangent = 0);

    readonly Key[] _keys;

    public Curve(params Key[] keys) => _keys = keys.OrderBy(k => k.Time).ToArray();

    public static Curve Linear => new(new Key(0, 0, 1, 1), new Key(1, 1, 1, 1));

    public static Curve EaseInOut => new(new Key(0, 0), new Key(1, 1));

    public IReadOnlyList<Key> Keys => _keys;

    public float Evaluate(float t)
    {
        if (_keys.Length == 0) return t;
        if (t <= _keys[0].Time) return _keys[0].Value;
        if (t >= _keys[^1].Time) return _keys[^1].Value;
        // Any number t left here lies strictly between the first and last key, so the scan stops
        // inside the array.
        var i = 1;
        while (_keys[i].Time < t) i++;
        var (a, b) = (_keys[i - 1], _keys[i]);
        var span = b.Time - a.Time;
        if (span <= 0) return b.Value;
        var s = (t - a.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        // Slopes are per unit of time, hence the span factor; EaseInOut at 0.25 gives 0.1875 -
        // 0.03125 = 0.15625.
        return (2 * s3 - 3 * s2 + 1) * a.Value + (s3 - 2 * s2 + s) * span * a.OutTangent
             + (-2 * s3 + 3 * s2) * b.Value + (s3 - s2) * span * b.InTangent;
    }
}
