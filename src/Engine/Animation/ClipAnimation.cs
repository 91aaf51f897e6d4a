using System.Numerics;

namespace Engine;

/// <summary>
/// Plays named <see cref="AnimationClip"/>s on its object and the children they name: one clip at a time, at its
/// state's speed, once, looping, ping-pong or held at the end. Each frame (scaled time) the playing clip moves on
/// and its curves are applied; the events the playhead passed are sent to the object's components as messages
/// (<see cref="SceneObject.SendMessage"/>) and raised as <see cref="EventReached"/>; a clip that plays once (or is
/// held at its end) raises <see cref="Finished"/> when it reaches its end.
/// </summary>
public sealed class ClipAnimation : Component
{
    const int MaxPassesPerFrame = 64;

    Dictionary<string, ClipState> _states = new(StringComparer.Ordinal);
    ClipState? _playing;

    /// <summary>The clip <see cref="Play()"/> plays and, with <see cref="PlayAutomatically"/>, plays when enabled.</summary>
    public AnimationClip? Clip { get; set; }

    public bool PlayAutomatically { get; set; } = true;

    /// <summary>Raised when a clip that plays once (or is held at its end) reaches its end.</summary>
    public event Action<ClipState>? Finished;

    /// <summary>Raised for each event the playhead passes, after the message went to the object's components.</summary>
    public event Action<ClipEvent>? EventReached;

    public bool IsPlaying => _playing is { IsPlaying: true };

    public IEnumerable<ClipState> States => _states.Values;

    /// <summary>The state of the clip of that name; null when there is no such clip.</summary>
    public ClipState? this[string name] => _states.GetValueOrDefault(name);

    public int ClipCount => _states.Count;

    /// <summary>Adds a clip (replacing one of the same name); the first clip added becomes <see cref="Clip"/> when none is set.</summary>
    public ClipState AddClip(AnimationClip clip)
    {
        if (_states.TryGetValue(clip.Name, out var old) && old == _playing) _playing = null;
        var state = new ClipState(clip);
        _states[clip.Name] = state;
        Clip ??= clip;
        return state;
    }

    public void RemoveClip(string name)
    {
        if (!_states.Remove(name, out var state)) return;
        if (state == _playing) _playing = null;
        if (Clip == state.Clip) Clip = null;
    }

    public AnimationClip? GetClip(string name) => this[name]?.Clip;

    public bool IsPlayingClip(string name) => _playing is { IsPlaying: true } p && p.Name == name;

    /// <summary>Plays the default clip from its start; false (logged) without one.</summary>
    public bool Play() => Clip is { } clip ? Play(clip.Name) : Refuse("it has no default clip");

    /// <summary>Plays the named clip from its start (its end at a negative speed), stopping any other; false (logged) when it has no such clip.</summary>
    public bool Play(string name)
    {
        if (!_states.TryGetValue(name, out var state)) return Refuse($"it has no clip named '{name}'");
        if (_playing is { } other && other != state) other.IsPlaying = false;
        _playing = state;
        state.Time = state.Speed < 0f ? state.Length : 0f;
        state.Phase = state.Time;
        state.AtPassStart = true;
        state.FinishTold = false;
        state.IsPlaying = true;
        Apply(state);
        return true;
    }

    /// <summary>Stops every clip where it is.</summary>
    public void Stop()
    {
        foreach (var s in _states.Values) s.IsPlaying = false;
    }

    public void Stop(string name)
    {
        if (_states.TryGetValue(name, out var s)) s.IsPlaying = false;
    }

    /// <summary>Applies the playing clip (or the default one) at its current time without moving it.</summary>
    public void Sample()
    {
        if ((_playing ?? (Clip is null ? null : this[Clip.Name])) is { } state) Apply(state);
    }

    bool Refuse(string why)
    {
        Log.Warning("Engine", $"clip animation on {Object.Path} cannot play: {why}");
        return false;
    }

    protected override void OnEnable()
    {
        if (PlayAutomatically && Clip is not null && !IsPlaying) Play(Clip.Name);
    }

    protected internal override void OnUpdate()
    {
        if (_playing is not { IsPlaying: true } state) return;
        var delta = Time.DeltaTime * state.Speed;
        if (delta == 0f) return;
        var finished = state.Wrap switch
        {
            ClipWrap.Loop => AdvanceLoop(state, delta),
            ClipWrap.PingPong => AdvancePingPong(state, delta),
            _ => AdvanceToEnd(state, delta),
        };
        if (state == _playing) Apply(state);
        if (finished) Finish(state);
    }

    /// <summary>Once and held: moves towards the end of the current direction; true on reaching it the first time.</summary>
    bool AdvanceToEnd(ClipState s, float delta)
    {
        var length = s.Length;
        var from = s.Time;
        var to = System.Math.Clamp(from + delta, 0f, length);
        var reached = delta > 0f ? to >= length : to <= 0f;
        Pass(s, from, to);
        s.Time = to;
        if (!reached || s.FinishTold) return false;
        s.FinishTold = true;
        if (s.Wrap == ClipWrap.Once) s.IsPlaying = false;
        return true;
    }

    bool AdvanceLoop(ClipState s, float delta)
    {
        var length = s.Length;
        if (length <= 0f) return false;
        var t = s.Time + delta;
        var from = s.Time;
        for (var pass = 0; pass < MaxPassesPerFrame && (t >= length || t < 0f) && s.IsPlaying; pass++)
        {
            // To this pass's end, then the next pass starts at the other end.
            var end = delta > 0f ? length : 0f;
            Pass(s, from, end);
            from = delta > 0f ? 0f : length;
            t += delta > 0f ? -length : length;
            s.AtPassStart = true;
        }
        t = System.Math.Clamp(t, 0f, length);
        Pass(s, from, t);
        s.Time = t;
        return false;
    }

    bool AdvancePingPong(ClipState s, float delta)
    {
        var length = s.Length;
        if (length <= 0f) return false;
        var span = 2f * length;
        var phase = s.Phase + delta;
        var from = s.Time;
        var step = MathF.Sign(delta);
        // Walk the phase through each turning point it crossed, sending the events on the way.
        for (var pass = 0; pass < MaxPassesPerFrame && s.IsPlaying; pass++)
        {
            var segmentEnd = step > 0 ? (MathF.Floor(s.Phase / length) + 1) * length : MathF.Ceiling(s.Phase / length - 1) * length;
            var stop = step > 0 ? MathF.Min(phase, segmentEnd) : MathF.Max(phase, segmentEnd);
            var to = Reflect(stop, length, span);
            Pass(s, from, to);
            from = to;
            s.Phase = stop;
            if (stop == phase) break;
        }
        s.Phase -= span * MathF.Floor(s.Phase / span);
        s.Time = Reflect(s.Phase, length, span);
        return false;
    }

    static float Reflect(float phase, float length, float span)
    {
        var p = phase - span * MathF.Floor(phase / span);
        return p <= length ? p : span - p;
    }

    /// <summary>Sends the events between two times of one pass, in the order the playhead meets them.</summary>
    void Pass(ClipState s, float from, float to)
    {
        var includeFrom = s.AtPassStart;
        s.AtPassStart = false;
        var events = s.Clip.Events;
        if (events.Count == 0 || from == to && !includeFrom) return;
        if (to >= from)
        {
            for (var i = 0; i < events.Count && s.IsPlaying; i++)
            {
                var e = events[i];
                if ((e.Time > from || includeFrom && e.Time == from) && e.Time <= to) Raise(e);
            }
        }
        else
        {
            for (var i = events.Count - 1; i >= 0 && s.IsPlaying; i--)
            {
                var e = events[i];
                if ((e.Time < from || includeFrom && e.Time == from) && e.Time >= to) Raise(e);
            }
        }
    }

    void Raise(ClipEvent e)
    {
        Object.SendMessage(e.Name, e.Argument);
        Listeners.Call(EventReached, e, "Engine", "a clip event", Object);
    }

    void Finish(ClipState s) => Listeners.Call(Finished, s, "Engine", "the end of a clip", Object);

    void Apply(ClipState s)
    {
        var clip = s.Clip;
        s.CurveTargets ??= new SceneObject?[clip.Curves.Count];
        s.StepTargets ??= new SceneObject?[clip.Steps.Count];
        s.Reported ??= new bool[clip.Curves.Count + clip.Steps.Count];
        for (var i = 0; i < clip.Curves.Count; i++)
        {
            var c = clip.Curves[i];
            if (Target(ref s.CurveTargets[i], c.Path, s, i) is not { } target) continue;
            if (!SetValue(target, c.Property, c.Curve.Evaluate(s.Time))) Report(s, i, c.Path, c.Property);
        }
        for (var i = 0; i < clip.Steps.Count; i++)
        {
            var st = clip.Steps[i];
            var k = clip.Curves.Count + i;
            if (Target(ref s.StepTargets[i], st.Path, s, k) is not { } target || st.ValueAt(s.Time) is not { } value) continue;
            if (!SetText(target, st.Property, value)) Report(s, k, st.Path, st.Property);
        }
    }

    SceneObject? Target(ref SceneObject? cached, string path, ClipState s, int index)
    {
        if (!EngineObject.IsNullOrDestroyed(cached)) return cached;
        cached = path.Length == 0 ? Object : Object.FindChild(path);
        if (cached is null && !s.Reported![index])
        {
            s.Reported[index] = true;
            Log.Warning("Engine", $"clip '{s.Name}' on {Object.Path} animates '{path}', which is not there");
        }
        return cached;
    }

    void Report(ClipState s, int index, string path, string property)
    {
        if (s.Reported![index]) return;
        s.Reported[index] = true;
        Log.Warning("Engine", $"clip '{s.Name}' on {Object.Path}: nothing on '{path}' takes '{property}'");
    }

    static bool SetValue(SceneObject o, string property, float value)
    {
        var t = o.Transform;
        switch (property)
        {
            case ClipProperties.PositionX: t.LocalPosition = t.LocalPosition with { X = value }; return true;
            case ClipProperties.PositionY: t.LocalPosition = t.LocalPosition with { Y = value }; return true;
            case ClipProperties.PositionZ: t.LocalPosition = t.LocalPosition with { Z = value }; return true;
            case ClipProperties.ScaleX: t.LocalScale = t.LocalScale with { X = value }; return true;
            case ClipProperties.ScaleY: t.LocalScale = t.LocalScale with { Y = value }; return true;
            case ClipProperties.ScaleZ: t.LocalScale = t.LocalScale with { Z = value }; return true;
            case ClipProperties.RotationX: t.LocalEulerAngles = t.LocalEulerAngles with { X = value }; return true;
            case ClipProperties.RotationY: t.LocalEulerAngles = t.LocalEulerAngles with { Y = value }; return true;
            case ClipProperties.RotationZ: t.LocalEulerAngles = t.LocalEulerAngles with { Z = value }; return true;
        }
        var taken = false;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IClipTarget target && target.SetClipValue(property, value)) taken = true;
        return taken;
    }

    static bool SetText(SceneObject o, string property, string value)
    {
        if (property == ClipProperties.Active)
        {
            o.SetActive(value == "true");
            return true;
        }
        var taken = false;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IClipTarget target && target.SetClipText(property, value)) taken = true;
        return taken;
    }

    /// <summary>A copy plays the same clips with states of its own, and its listeners are its own to add.</summary>
    protected internal override void OnCloned(Component source)
    {
        var original = (ClipAnimation)source;
        _states = new Dictionary<string, ClipState>(StringComparer.Ordinal);
        Finished = null;
        EventReached = null;
        foreach (var s in original._states.Values)
        {
            var copy = AddClip(s.Clip);
            copy.Speed = s.Speed;
            copy.Wrap = s.Wrap;
        }
        Clip = original.Clip;
        _playing = null;
    }
}
