namespace Orlin.ProjectMirel.UI.Framework;

/// <summary>
/// Sits on the root of an effect and drives every <see cref="OrlinAnimator"/> on its object and below (inactive ones
/// included, the object first, then its descendants depth-first). <see cref="PlayAll"/> restarts them all and calls
/// back once, when the one that ends last (the critical animator) leaves its play phase.
/// </summary>
public sealed class OrlinAnimatorTotalCommander : Component
{
    OrlinAnimator? _critical;
    Action? _playFinishedCallback;
    Action<OrlinAnimator, OrlinAnimator.EState, OrlinAnimator.EState> _onCriticalChanged;

    public OrlinAnimatorTotalCommander() => _onCriticalChanged = OnCriticalStateChanged;

    /// <summary>The animator whose end completes the last <see cref="PlayAll"/>, or none.</summary>
    public OrlinAnimator? Critical => _critical;

    /// <summary>True when any animator below the object is running.</summary>
    public bool IsPlaying => Animators().Exists(a => a.IsPlaying);

    /// <summary>Delay plus length, plus the interval when the animator loops.</summary>
    public static float GetAnimationLength(OrlinAnimator animator) =>
        animator.AnimationDelay + animator.AnimationLength + (animator.LoopMode != OrlinAnimator.ELoopMode.ONCE ? animator.LoopInterval : 0);

    /// <summary>The longest animator length below the object; 0 without animators.</summary>
    public float GetAnimationLength()
    {
        var longest = 0f;
        foreach (var a in Animators()) longest = MathF.Max(longest, GetAnimationLength(a));
        return longest;
    }

    /// <summary>
    /// Restarts every animator below the object and keeps <paramref name="callback"/> for the critical one; a callback
    /// of an earlier play still pending is dropped. Without any animator the error is logged and the callback runs at
    /// once, so a panel effect built on an empty tree cannot leave the screen blocked.
    /// </summary>
    /// <summary>Plays a panel's effects and reports when they end, or at once without them.</summary>
    public static void Play(OrlinAnimatorTotalCommander? animators, Action done)
    {
        if (animators is null) Util.DelegateX.InvokeSafely(done);
        else animators.PlayAll(done);
    }

    public void PlayAll(Action? callback)
    {
        ReleaseCritical();
        _playFinishedCallback = null;
        OrlinAnimator? critical = null;
        var longest = 0f;
        foreach (var a in Animators())
        {
            a.OnStateChanged = null;
            a.ResetToInitialState();
            a.Play();
            var length = GetAnimationLength(a);
            if (critical is null || length > longest)
            {
                critical = a;
                longest = length;
            }
        }
        if (critical is not null)
        {
            _critical = critical;
            critical.OnStateChanged = _onCriticalChanged;
            _playFinishedCallback = callback;
        }
        else
        {
            DebugLog.LogError("Cannot find criticle OrlinAnimator: " + Object.Name, "UI");
            DelegateX.InvokeSafely(callback);
        }
        foreach (var handler in Object.GetComponents<IAnimatorsPlayedHandler>()) handler.AnimatorsPlayed();
    }

    public void StopAll()
    {
        foreach (var a in Animators()) a.Stop();
    }

    public void ResetAll()
    {
        foreach (var a in Animators()) a.ResetToInitialState();
    }

    public void FinishAll()
    {
        foreach (var a in Animators()) a.Finish();
    }

    List<OrlinAnimator> Animators() => Object.GetComponentsInChildren<OrlinAnimator>(includeInactive: true);

    void OnCriticalStateChanged(OrlinAnimator animator, OrlinAnimator.EState from, OrlinAnimator.EState to)
    {
        if (from != OrlinAnimator.EState.PLAY || to == OrlinAnimator.EState.PLAY) return;
        ReleaseCritical();
        var callback = _playFinishedCallback;
        _playFinishedCallback = null;
        DelegateX.InvokeSafely(callback);
    }

    void ReleaseCritical()
    {
        if (_critical is not null && _critical.OnStateChanged == _onCriticalChanged) _critical.OnStateChanged = null;
        _critical = null;
    }

    protected override void OnDisable() => ReleaseCritical();

    protected override void OnDestroy()
    {
        ReleaseCritical();
        _playFinishedCallback = null;
    }

    // A copy listens with its own handler, not the original's.
    protected override void OnCloned(Component source)
    {
        _onCriticalChanged = OnCriticalStateChanged;
        _critical = null;
        _playFinishedCallback = null;
    }
}
