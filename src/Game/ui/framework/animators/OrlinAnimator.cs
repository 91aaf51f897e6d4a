namespace Orlin.ProjectMirel.UI.Framework.Animators;

/// <summary>
/// A per-frame state machine (wait, play, pause between loops, play backwards) that evaluates one to four curves
/// over a phase from 0 to 1 and hands their values to the kind, which applies them to its target. Time is the
/// engine's scaled frame time, at most <see cref="maxDeltaTime"/> times the time scale per frame, so a paused game
/// freezes every animator. Screens play animators through an <see cref="OrlinAnimatorTotalCommander"/>.
/// </summary>
public abstract class OrlinAnimator : Component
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

    public SceneObject? target;
    public EBlendingMode BlendingMode = EBlendingMode.SWITCH_TO_LATTER;
    public ELoopMode LoopMode = ELoopMode.ONCE;
    public float AnimationDelay;
    public float AnimationLength = 0.5f;
    public float LoopInterval;
    public float maxDeltaTime = 0.1f;
    public bool AutoPlay;
    EState state = EState.STOP;
    public CurveWrapper[] curves;
    float interpolationArg;

    /// <summary>A single listener slot, not a list: assigning replaces whoever listened before.</summary>
    public Action<OrlinAnimator, EState, EState>? OnStateChanged;

    /// <summary>Called once at the next finish; the slot is cleared before the call.</summary>
    public Action<OrlinAnimator>? DisposableOnFinish;

    /// <summary>The curve values of the last step, one per curve.</summary>
    protected float[] args;

    protected OrlinAnimator(int curveCount)
    {
        curves = new CurveWrapper[curveCount];
        for (var i = 0; i < curveCount; i++) curves[i] = new CurveWrapper();
        args = new float[curveCount];
    }

    public EState State
    {
        get => state;
        set
        {
            if (state == value) return;
            var old = state;
            state = value;
            DelegateX.InvokeSafely(OnStateChanged, this, old, value);
        }
    }

    /// <summary>The animated object: the one set, else this animator's own object (which is then remembered).</summary>
    public SceneObject Target
    {
        get
        {
            if (target is null) target = Object;
            return target;
        }
        set => target = value;
    }

    /// <summary>The target field without the default.</summary>
    public SceneObject? realTarget => target;

    public bool IsPlaying => state != EState.STOP;

    /// <summary>The phase inside the current state, 0 to 1.</summary>
    public float Phase => interpolationArg;

    // ---- hooks, in slot order ----

    protected virtual void OnStop() { }

    protected virtual void OnPlay() { }

    protected virtual void OnStartPlay() { }

    /// <summary>Puts the target into the kind's stored rest value.</summary>
    public virtual void ResetToStaticState() { }

    /// <summary>Gives every other curve slot a new curve with the keys of slot <paramref name="index"/>.</summary>
    public virtual void DupCurve(int index)
    {
        if (!Assert.AssertInRange(index, 0, curves.Length - 1)) return;
        var keys = curves[index].Curve.Keys;
        for (var i = 0; i < curves.Length; i++)
            if (i != index) curves[i] = new CurveWrapper { Curve = new Curve(keys) };
    }

    /// <summary>Applies the curve values of a step to the target.</summary>
    protected abstract void Interpolate(float[] args);

    /// <summary>Copies the timing and the curves (shared, not duplicated) onto another animator of the same curve count.</summary>
    public virtual void CopyTo(OrlinAnimator? other)
    {
        if (!Assert.AssertNotNull(other) || !Assert.AssertEquals(other!.curves.Length, curves.Length)) return;
        other.Target = Target;
        other.BlendingMode = BlendingMode;
        other.LoopMode = LoopMode;
        for (var i = 0; i < curves.Length; i++) other.curves[i] = curves[i];
        other.AnimationDelay = AnimationDelay;
        other.AnimationLength = AnimationLength;
        other.LoopInterval = LoopInterval;
        other.maxDeltaTime = maxDeltaTime;
        other.AutoPlay = AutoPlay;
    }

    // ---- control ----

    /// <summary>Starts from the beginning; false when the blending mode refuses because an animation is running.</summary>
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
                    return false;
            }
        }
        interpolationArg = 0;
        OnPlay();
        InterpolateAt(0);
        State = EState.DELAY;
        return true;
    }

    /// <summary>Jumps to the end value, stops, then fires the one-shot finish listener (also when already stopped).</summary>
    public void Finish()
    {
        interpolationArg = 0;
        InterpolateAt(1);
        State = EState.STOP;
        OnStop();
        var finished = DisposableOnFinish;
        DisposableOnFinish = null;
        DelegateX.InvokeSafely(finished, this);
    }

    /// <summary>Stops where it is, without moving the target.</summary>
    public void Stop()
    {
        interpolationArg = 0;
        State = EState.STOP;
        OnStop();
    }

    /// <summary>Applies the start value and stops, without the stop hook or the finish listener.</summary>
    public void ResetToInitialState()
    {
        interpolationArg = 0;
        InterpolateAt(0);
        State = EState.STOP;
    }

    protected void InterpolateAt(float t)
    {
        for (var i = 0; i < curves.Length; i++) args[i] = curves[i].Curve.Evaluate(t);
        Interpolate(args);
    }

    // ---- engine hooks ----

    protected override void OnStart()
    {
        if (AutoPlay) Play();
    }

    /// <summary>The frame's step; a kind that adds per-frame work overrides this and calls the base first.</summary>
    protected override void OnUpdate() => Step();

    protected override void OnDestroy()
    {
        OnStateChanged = null;
        DisposableOnFinish = null;
    }

    /// <summary>A copy gets its own value slots and no listeners of the original.</summary>
    protected override void OnCloned(Component source)
    {
        args = new float[curves.Length];
        curves = (CurveWrapper[])curves.Clone();
        OnStateChanged = null;
        DisposableOnFinish = null;
    }

    void Step()
    {
        if (state == EState.STOP || MathF.Abs(AnimationLength) < Epsilon) return;
        var dt = Time.DeltaTime;
        var limit = maxDeltaTime * Time.TimeScale;
        if (dt > limit) dt = limit;
        switch (state)
        {
            case EState.DELAY:
                if (Advance(dt, AnimationDelay)) StartPlayPhase();
                break;
            case EState.PLAY:
                interpolationArg += dt / AnimationLength;
                if (interpolationArg < 1)
                {
                    InterpolateAt(interpolationArg);
                    break;
                }
                switch (LoopMode)
                {
                    case ELoopMode.PINGPONG:
                        interpolationArg = 2 - interpolationArg;
                        InterpolateAt(interpolationArg);
                        State = EState.PINGPONG;
                        break;
                    case ELoopMode.LOOP:
                        interpolationArg = 0;
                        InterpolateAt(1);
                        State = EState.INTERVAL;
                        break;
                    default:
                        Finish();
                        break;
                }
                break;
            case EState.PINGPONG:
                interpolationArg -= dt / AnimationLength;
                if (interpolationArg > 0)
                {
                    InterpolateAt(interpolationArg);
                    break;
                }
                interpolationArg = 0;
                InterpolateAt(0);
                State = EState.INTERVAL;
                break;
            case EState.INTERVAL:
                if (Advance(dt, LoopInterval)) StartPlayPhase();
                break;
        }
    }

    // A wait of zero length ends at this step; otherwise it ends once the phase passes 1.
    bool Advance(float dt, float length)
    {
        if (MathF.Abs(length) < Epsilon) return true;
        interpolationArg += dt / length;
        return interpolationArg > 1;
    }

    void StartPlayPhase()
    {
        interpolationArg = 0;
        OnStartPlay();
        State = EState.PLAY;
    }
}
