namespace Skeletons;

/// <summary>A timeline of numbers that are eased between keys by each key's curve.</summary>
public abstract class KeyedTimeline : Timeline
{
    readonly float[] _values;
    readonly KeyCurve[] _curves;

    protected KeyedTimeline(int frameCount, int valuesPerKey) : base(frameCount)
    {
        ValuesPerKey = valuesPerKey;
        _values = new float[frameCount * valuesPerKey];
        _curves = new KeyCurve[frameCount];
    }

    public int ValuesPerKey { get; }

    /// <summary>Sets key <paramref name="frame"/>; its curve eases the way from this key to the next.</summary>
    public void SetKey(int frame, float time, ReadOnlySpan<float> values, KeyCurve curve)
    {
        if (values.Length != ValuesPerKey) throw new ArgumentException($"a key of this timeline takes {ValuesPerKey} values, not {values.Length}", nameof(values));
        Times[frame] = time;
        values.CopyTo(_values.AsSpan(frame * ValuesPerKey));
        _curves[frame] = curve;
    }

    public ReadOnlySpan<float> GetValues(int frame) => _values.AsSpan(frame * ValuesPerKey, ValuesPerKey);

    public KeyCurve GetCurve(int frame) => _curves[frame];

    /// <summary>The eased values at the time; false before the first key.</summary>
    protected bool Evaluate(float time, Span<float> into)
    {
        var i = KeyAt(time);
        if (i < 0) return false;
        var n = ValuesPerKey;
        if (i == FrameCount - 1)
        {
            _values.AsSpan(i * n, n).CopyTo(into);
            return true;
        }
        var t0 = Times[i];
        var span = Times[i + 1] - t0;
        var p = _curves[i].Ease(span <= 0 ? 1f : (time - t0) / span);
        for (var k = 0; k < n; k++)
        {
            var a = _values[i * n + k];
            into[k] = a + Difference(a, _values[(i + 1) * n + k]) * p;
        }
        return true;
    }

    /// <summary>How far a key's value is from the one before it: straight, or the short way round for angles.</summary>
    protected virtual float Difference(float from, float to) => to - from;
}
