namespace Orlin.ProjectMirel.UI.Framework.Animators.Single;

/// <summary>
/// The older animator family: moves its own object from an initial to a target value over one optional curve (the
/// phase itself without one), with the wait / play / loop / ping-pong states of <see cref="OrlinAnimator"/>. Unlike
/// it, a play phase of length 0 ends at its first step, a refused play restarts anyway, and both events take many
/// listeners. Buttons clone a loaded animator onto themselves with <see cref="CopyTo"/>.
/// </summary>
public abstract class AbstractAnimator : Component
{
    public enum EBlendingMode
    {
        IGNORE_LATTER = 0,
        SWITCH_TO_LATTER = 1,
        THROW_EXCEPTION = 2,
    }

    public enum ELoopMode
    {
        ONCE = 0,
        LOOP = 1,
        PINGPONG = 2,
    }

    public enum EState
    {
        STOP = 0,
        DELAY = 1,
        PLAY = 2,
        INTERVAL = 3,
        PINGPONG = 4,
    }

    const float Epsilon = 1e-6f;

    public EBlendingMode BlendingMode = EBlendingMode.SWITCH_TO_LATTER;
    public ELoopMode LoopMode = ELoopMode.ONCE;
    public Curve? Curve;
    public float AnimationDelay;
    public float AnimationLengthSec = 0.5f;
    public float LoopInterval;
    public float maxDeltaTime = 0.1f;
    public bool AutoPlay;
    EState state = EState.STOP;
    float interpolationArg;

    public event Action<AbstractAnimator, EState, EState>? OnStateChanged;

    /// <summary>Every listener is removed when it fires.</summary>
    public event Action<AbstractAnimator>? DisposableOnFinish;

    public EState State
    {
        get => state;
        private set
        {
            if (state == value) return;
            var old = state;
            state = value;
            DelegateX.InvokeSafely(OnStateChanged, this, old, value);
        }
    }

    public bool IsPlaying => state != EState.STOP;

    /// <summary>The phase inside the current state, 0 to 1.</summary>
    public float Phase => interpolationArg;

    /// <summary>Applies the curve's value (not clamped: an overshooting curve overshoots the target).</summary>
    protected abstract void Interpolate(float value);

    /// <summary>Copies the settings onto another animator; each kind adds its own values.</summary>
    public virtual void CopyTo(AbstractAnimator? other)
    {
        if (!Assert.AssertNotNull(other)) return;
        other!.BlendingMode = BlendingMode;
        other.LoopMode = LoopMode;
        other.Curve = Curve;
        other.AnimationDelay = AnimationDelay;
        other.AnimationLengthSec = AnimationLengthSec;
        other.LoopInterval = LoopInterval;
        other.maxDeltaTime = maxDeltaTime;
        other.AutoPlay = AutoPlay;
    }

    /// <summary>Takes the object's current value as the initial one.</summary>
    public virtual void GrabInitialState() { }

    /// <summary>Takes the object's current value as the target.</summary>
    public virtual void GrabTargetState() { }

    /// <summary>
    /// Starts from the beginning. A running animation is ignored (false), finished first, or, with
    /// <see cref="EBlendingMode.THROW_EXCEPTION"/>, reported and restarted all the same.
    /// </summary>
    public bool Play()
    {
        if (state != EState.STOP)
        {
            switch (BlendingMode)
            {
                case EBlendingMode.IGNORE_LATTER:
                    return false;
                case EBlendingMode.SWITCH_TO_LATTER:
                    Finish();
                    break;
                default:
                    Assert.Fail("Previous animation is not finished");
                    break;
            }
        }
        interpolationArg = 0;
        Apply(0);
        State = EState.DELAY;
        return true;
    }

    /// <summary>Applies the end value, stops and fires the finish listeners, which are then all removed.</summary>
    public void Finish()
    {
        interpolationArg = 0;
        Apply(1);
        State = EState.STOP;
        var finished = DisposableOnFinish;
        DisposableOnFinish = null;
        DelegateX.InvokeSafely(finished, this);
    }

    public void Stop()
    {
        if (state == EState.STOP) return;
        interpolationArg = 0;
        State = EState.STOP;
    }

    /// <summary>Applies the start value and stops.</summary>
    public void Reset()
    {
        interpolationArg = 0;
        Apply(0);
        State = EState.STOP;
    }

    void Apply(float t) => Interpolate(Curve is null ? t : Curve.Evaluate(t));

    /// <summary>Shows the animation's state at the fraction t of its length, without playing.</summary>
    public void SetPhase(float t) => Apply(Math.Clamp(t, 0f, 1f));

    protected override void OnStart()
    {
        if (AutoPlay) Play();
    }

    protected override void OnUpdate()
    {
        if (state == EState.STOP) return;
        var dt = Math.Min(Time.DeltaTime, maxDeltaTime * Time.TimeScale);
        switch (state)
        {
            case EState.DELAY:
                if (Wait(dt, AnimationDelay)) StartPlayPhase();
                break;
            case EState.PLAY:
                interpolationArg = Advance(interpolationArg, dt);
                if (interpolationArg < 1)
                {
                    Apply(interpolationArg);
                    break;
                }
                switch (LoopMode)
                {
                    case ELoopMode.PINGPONG:
                        interpolationArg = 2 - interpolationArg;
                        Apply(interpolationArg);
                        State = EState.PINGPONG;
                        break;
                    case ELoopMode.LOOP:
                        interpolationArg = 0;
                        Apply(1);
                        State = EState.INTERVAL;
                        break;
                    default:
                        Finish();
                        break;
                }
                break;
            case EState.PINGPONG:
                interpolationArg = 1 - Advance(1 - interpolationArg, dt);
                if (interpolationArg > 0)
                {
                    Apply(interpolationArg);
                    break;
                }
                interpolationArg = 0;
                Apply(0);
                State = EState.INTERVAL;
                break;
            case EState.INTERVAL:
                if (Wait(dt, LoopInterval)) StartPlayPhase();
                break;
        }
    }

    // A play phase of length 0 is over at once.
    float Advance(float phase, float dt) => AnimationLengthSec < Epsilon ? 1 : phase + dt / AnimationLengthSec;

    bool Wait(float dt, float length)
    {
        if (MathF.Abs(length) < Epsilon) return true;
        interpolationArg += dt / length;
        return interpolationArg > 1;
    }

    void StartPlayPhase()
    {
        interpolationArg = 0;
        State = EState.PLAY;
    }

    /// <summary>A copy hears none of the original's listeners.</summary>
    protected override void OnCloned(Component source)
    {
        OnStateChanged = null;
        DisposableOnFinish = null;
    }
}
