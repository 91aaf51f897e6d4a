namespace Engine;

/// <summary>
/// A keyframed number-to-number curve. Between two keys it is the cubic Hermite spline of their values and
/// tangents; before the first key and after the last it holds their values.
/// </summary>
public sealed class Curve : IEquatable<Curve>
{
    readonly Keyframe[] _keys;

    public Curve(IEnumerable<Keyframe> keys) => _keys = InTimeOrder(keys is Keyframe[] given ? (Keyframe[])given.Clone() : Gather(keys));

    public Curve(params Keyframe[] keys) : this((IEnumerable<Keyframe>)keys) { }

    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>A straight line from (0, from) to (1, to).</summary>
    public static Curve Linear(float from, float to) => new(new Keyframe(0, from, to - from, to - from), new Keyframe(1, to, to - from, to - from));

    public float Evaluate(float time)
    {
        if (_keys.Length == 0) return 0f;
        if (time <= _keys[0].Time) return _keys[0].Value;
        if (time >= _keys[^1].Time) return _keys[^1].Value;
        var i = 1;
        while (_keys[i].Time < time) i++;
        var a = _keys[i - 1];
        var b = _keys[i];
        var span = b.Time - a.Time;
        if (span <= 0f) return b.Value;
        var s = (time - a.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        return (2 * s3 - 3 * s2 + 1) * a.Value + (s3 - 2 * s2 + s) * span * a.OutTangent
            + (-2 * s3 + 3 * s2) * b.Value + (s3 - s2) * span * b.InTangent;
    }

    public bool Equals(Curve? other) => other is not null && _keys.AsSpan().SequenceEqual(other._keys);

    public override bool Equals(object? obj) => Equals(obj as Curve);

    // Curves are made as the first screens are built. The library's sorts and copies over this struct are not in the
    // ahead-of-time image (it holds no instantiations over the engine's value types), so each start would compile
    // them; a handful of keys are put in order here instead, equal times keeping their given order.
    static Keyframe[] InTimeOrder(Keyframe[] keys)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            var key = keys[i];
            var j = i - 1;
            for (; j >= 0 && keys[j].Time > key.Time; j--) keys[j + 1] = keys[j];
            keys[j + 1] = key;
        }
        return keys;
    }

    static Keyframe[] Gather(IEnumerable<Keyframe> keys)
    {
        var gathered = new ValueList<Keyframe>();
        foreach (var key in keys) gathered.Add(key);
        return gathered.ToArray();
    }

    public override int GetHashCode() => _keys.Length == 0 ? 0 : HashCode.Combine(_keys.Length, _keys[0], _keys[^1]);
}
