using Engine;

namespace Widgets;

/// <summary>
/// A component that moves one value of its object over time: it waits <see cref="Delay"/> seconds, then runs
/// <see cref="Duration"/> seconds along <see cref="Ease"/> (or <see cref="Curve"/> when set), once, looping or
/// ping-ponging, forwards or in reverse. It steps in its object's update; the first step is the frame after it
/// starts. A tween of zero duration jumps to its end and finishes at its first step.
/// </summary>
public abstract class Tweener : Component
{
    float _delayLeft;
    bool _finishing;
    bool _begun;

    public float Duration { get; set; } = 1f;

    public float Delay { get; set; }

    public Ease Ease { get; set; } = Ease.Linear;

    /// <summary>Replaces the ease when set: maps time 0..1 to the blend of start and end values.</summary>
    public Curve? Curve { get; set; }

    public LoopStyle Style { get; set; } = LoopStyle.Once;

    /// <summary>Runs on real time, untouched by the time scale (for menus shown while the game is slowed or paused).</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>Progress through the run, 0 at the start value and 1 at the end value.</summary>
    public float Factor { get; private set; }

    /// <summary>+1 going to the end value, -1 going back to the start.</summary>
    public int Direction { get; private set; } = 1;

    /// <summary>Raised once each time a single run reaches its end.</summary>
    public event Action<Tweener>? Finished;

    public bool IsPlaying => IsActiveAndEnabled;

    /// <summary>Takes the start value from the object when the run begins (after the delay), not when it was made.</summary>
    public bool StartsFromCurrent { get; set; }

    public Tweener Delayed(float seconds)
    {
        Delay = seconds;
        _delayLeft = seconds;
        return this;
    }

    public Tweener Eased(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tweener Looping(LoopStyle style)
    {
        Style = style;
        return this;
    }

    public Tweener WhenFinished(Action<Tweener> callback)
    {
        Finished += callback;
        return this;
    }

    /// <summary>Plays towards the end value (forward) or the start value (reverse) from where it is now.</summary>
    public void Play(bool forward = true)
    {
        Direction = forward ? 1 : -1;
        Enabled = true;
    }

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    /// <summary>Back to the start of the current direction, the delay counted again, without playing.</summary>
    public void ResetToBeginning()
    {
        Factor = Direction > 0 ? 0f : 1f;
        _delayLeft = Delay;
        _begun = false;
        Sample(Factor);
    }

    /// <summary>Jumps to the end of the current direction and finishes.</summary>
    public void Finish()
    {
        Factor = Direction > 0 ? 1f : 0f;
        Sample(Factor);
        Complete();
    }

    /// <summary>Applies the value at a progress 0..1 through the ease or curve.</summary>
    public void Sample(float factor)
    {
        var eased = Curve?.Evaluate(factor) ?? Easing.Apply(Ease, factor);
        OnSample(eased);
    }

    protected abstract void OnSample(float eased);

    /// <summary>Reads the start value from the object; see <see cref="StartsFromCurrent"/>.</summary>
    protected abstract void CaptureStart();

    /// <summary>Takes the tween over for a new run, as if freshly made: no listeners, linear, once, on scaled time.</summary>
    internal void Reuse(float duration, float delay)
    {
        Finished = null;
        Curve = null;
        Ease = Ease.Linear;
        Style = LoopStyle.Once;
        IgnoreTimeScale = false;
        Delay = delay;
        Restart(duration);
    }

    /// <summary>Rewinds and plays again; used by the begin helpers when a tween is reused.</summary>
    internal void Restart(float duration)
    {
        Duration = duration;
        Direction = 1;
        Factor = 0;
        _delayLeft = Delay;
        _finishing = false;
        _begun = false;
        Enabled = true;
    }

    protected override void OnCreate() => _delayLeft = Delay;

    protected override void OnUpdate()
    {
        var dt = IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f) return;
            dt = -_delayLeft;
            _delayLeft = 0f;
        }
        if (!_begun)
        {
            _begun = true;
            if (StartsFromCurrent) CaptureStart();
        }
        Advance(dt);
    }

    void Advance(float dt)
    {
        if (Duration <= 0f)
        {
            Finish();
            return;
        }
        var f = Factor + dt / Duration * Direction;
        switch (Style)
        {
            case LoopStyle.Loop:
                f -= MathF.Floor(f);
                break;
            case LoopStyle.PingPong:
                // Whole there-and-back trips change nothing; what is left turns back at most twice.
                f -= 2f * MathF.Floor(f / 2f);
                while (f > 1f || f < 0f)
                {
                    f = f > 1f ? 2f - f : -f;
                    Direction = -Direction;
                }
                break;
            default:
                if (Direction > 0 ? f >= 1f : f <= 0f)
                {
                    Factor = System.Math.Clamp(f, 0f, 1f);
                    Sample(Factor);
                    Complete();
                    return;
                }
                break;
        }
        Factor = f;
        Sample(f);
    }

    void Complete()
    {
        if (_finishing) return;
        _finishing = true;
        Enabled = false;
        Callbacks.Run(Finished, this, Object, "the end of a tween");
        _finishing = false;
    }

    /// <summary>The tween of that kind on the object, made if missing, set to play afresh over the duration.</summary>
    public static T Begin<T>(SceneObject target, float duration) where T : Tweener, new()
    {
        var tween = target.GetComponent<T>() ?? target.AddComponent<T>();
        tween.Delay = 0;
        tween.Restart(duration);
        return tween;
    }
}
