namespace Engine;

/// <summary>
/// A named animation of an object and its children: number curves and stepped values keyed over time, and events
/// at keys. A <see cref="ClipAnimation"/> plays it. Curves are built in code (the game's templates make them).
/// </summary>
public sealed class AnimationClip(string name)
{
    readonly List<ClipCurve> _curves = [];
    readonly List<ClipSteps> _steps = [];
    readonly List<ClipEvent> _events = [];
    float? _length;

    public string Name { get; } = name;

    /// <summary>How the clip plays unless its state says otherwise.</summary>
    public ClipWrap Wrap { get; set; } = ClipWrap.Once;

    /// <summary>Seconds from start to end: set, or the time of the last key of any curve, steps or event.</summary>
    public float Length
    {
        get => _length ?? LastKey();
        set => _length = System.Math.Max(0f, value);
    }

    public IReadOnlyList<ClipCurve> Curves => _curves;

    public IReadOnlyList<ClipSteps> Steps => _steps;

    /// <summary>In time order.</summary>
    public IReadOnlyList<ClipEvent> Events => _events;

    /// <summary>A number of the object at <paramref name="path"/> (relative, "" for the animated object) follows the curve.</summary>
    public AnimationClip Animate(string path, string property, Curve curve)
    {
        _curves.Add(new ClipCurve(path, property, curve));
        return this;
    }

    /// <summary>A flag or text of the object at <paramref name="path"/> takes each key's value from its time until the next key.</summary>
    public AnimationClip Step(string path, string property, params (float Time, string Value)[] keys)
    {
        _steps.Add(new ClipSteps(path, property, keys.OrderBy(k => k.Time).ToArray()));
        return this;
    }

    /// <summary>At that time the animated object's components receive the message (see <see cref="ClipAnimation"/>).</summary>
    public AnimationClip AddEvent(float time, string name, string? argument = null)
    {
        var e = new ClipEvent(time, name, argument);
        var i = _events.FindLastIndex(x => x.Time <= time);
        _events.Insert(i + 1, e);
        return this;
    }

    float LastKey()
    {
        var last = 0f;
        foreach (var c in _curves)
            if (c.Curve.Keys.Count > 0) last = MathF.Max(last, c.Curve.Keys[^1].Time);
        foreach (var s in _steps)
            if (s.Keys.Count > 0) last = MathF.Max(last, s.Keys[^1].Time);
        foreach (var e in _events) last = MathF.Max(last, e.Time);
        return last;
    }
}

/// <summary>A number of one object that follows a curve over the clip's seconds.</summary>
public sealed record ClipCurve(string Path, string Property, Curve Curve);

/// <summary>A flag or text of one object that holds each key's value until the next key.</summary>
public sealed record ClipSteps(string Path, string Property, IReadOnlyList<(float Time, string Value)> Keys)
{
    /// <summary>The value in force at a time; null before the first key.</summary>
    public string? ValueAt(float time)
    {
        string? value = null;
        foreach (var (t, v) in Keys)
        {
            if (t > time) break;
            value = v;
        }
        return value;
    }
}

/// <summary>A message sent when the playhead passes <see cref="Time"/>.</summary>
public readonly record struct ClipEvent(float Time, string Name, string? Argument);

public enum ClipWrap
{
    /// <summary>Plays to the end (or back to the start at a negative speed), stops there and tells it has finished.</summary>
    Once,

    Loop,

    /// <summary>Forth and back, for ever.</summary>
    PingPong,

    /// <summary>Plays to the end and holds it, still playing, after telling it has finished.</summary>
    ClampForever,
}
