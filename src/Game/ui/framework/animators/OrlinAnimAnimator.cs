/*
 * Two state machines run side by side: the inherited one steps the curve, and AnimState times the
 * clip's repeats. Playing starts both, and stopping or finishing the inherited one ends the
 * repeats too. With LoopMode ONCE the repeats therefore end with the curve; LOOP or PINGPONG keeps
 * them going.
 */
namespace Orlin.ProjectMirel.UI.Framework.Animators;

/// <summary>
/// Repeats a clip of the engine's clip animation (wait, play it to its end, pause) until stopped, while its curve
/// sets the clip's playback speed.
/// </summary>
public sealed class OrlinAnimAnimator : OrlinAnimator
{
    public enum AnimState
    {
        Delay = 0,
        Playing = 1,
        Interval = 2,
        Stop = 3,
    }

    public string animationName = "";
    public ClipAnimation? targetAnimation;
    public float animation_delayTime;
    public float animation_intervalTime;
    public float animInterop;
    public AnimState animState = AnimState.Stop;

    public OrlinAnimAnimator() : base(1) { }

    protected override void Interpolate(float[] args)
    {
        if (targetAnimation?[animationName] is { } clip) clip.Speed = args[0];
    }

    public override void ResetToStaticState() => targetAnimation?.Stop();

    public override void CopyTo(OrlinAnimator? other)
    {
        base.CopyTo(other);
        if (other is not OrlinAnimAnimator o) return;
        // The repeat progress (animInterop, animState) is not copied, so the other animator keeps
        // its own.
        o.animationName = animationName;
        o.targetAnimation = targetAnimation;
        o.animation_delayTime = animation_delayTime;
        o.animation_intervalTime = animation_intervalTime;
    }

    protected override void OnPlay()
    {
        animInterop = 0;
        animState = AnimState.Delay;
    }

    protected override void OnStop()
    {
        GetComponent<ClipAnimation>()?.Stop();
        animState = AnimState.Stop;
    }

    protected override void OnUpdate()
    {
        // The base steps first: if the curve finishes here, OnStop has already set Stop and no
        // case below matches.
        base.OnUpdate();
        DebugLog.Log("======", "UI");
        animInterop += Time.DeltaTime;
        DebugLog.Log(" Interop : " + animInterop + ", State : " + animState, "UI");
        switch (animState)
        {
            // The interval leads back to this wait, so both add up: with a delay of 1 and an
            // interval of 2, the next play starts just over 3 seconds after the clip's end is
            // noticed.
            case AnimState.Delay when animInterop > animation_delayTime:
                animInterop = 0;
                animState = AnimState.Playing;
                if (targetAnimation is { IsPlaying: false })
                {
                    targetAnimation.Play(animationName);
                    DebugLog.Log("Play Animation!!!!", "UI");
                }
                break;
            // A missing target also counts as ended, so the cycle moves on.
            case AnimState.Playing when targetAnimation is not { IsPlaying: true }:
                animInterop = 0;
                animState = AnimState.Interval;
                break;
            case AnimState.Interval when animInterop > animation_intervalTime:
                animInterop = 0;
                animState = AnimState.Delay;
                break;
        }
    }
}
