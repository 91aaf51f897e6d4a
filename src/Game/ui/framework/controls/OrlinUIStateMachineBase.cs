using StateMachines;

namespace Orlin.ProjectMirel.UI.Framework.Controls;

/// <summary>
/// A panel whose opening and closing are played by state machines: each gets "ToStart" and calls back at its end.
/// Without a machine the step happens at once.
/// </summary>
public abstract class OrlinUIStateMachineBase : Component
{
    public const string StartEvent = "ToStart";

    public delegate void H_OnCloseDelegate();

    public StateMachine? animationStartFsm;
    public StateMachine? animationEndFsm;
    public event H_OnCloseDelegate? E_OnClose;
    public bool bPlayingAnimationStart;

    /// <summary>The panel's content starts.</summary>
    public abstract new void OnStart();

    public void EnterScene()
    {
        if (!bPlayingAnimationStart) PlayAnimationStart();
    }

    public void PlayAnimationStart()
    {
        bPlayingAnimationStart = true;
        if (animationStartFsm is not null) animationStartFsm.Send(StartEvent);
        else OnStart();
    }

    public void AnimationStartFinished() => OnStart();

    public virtual void Finish()
    {
        if (animationEndFsm is not null) animationEndFsm.Send(StartEvent);
        else AnimationEndFinished();
    }

    public void AnimationEndFinished()
    {
        bPlayingAnimationStart = false;
        Object.SetActive(false);
        DelegateX.InvokeSafely(E_OnClose is null ? null : () => E_OnClose());
    }

    protected override void OnDisable() => StopAllRoutines();
}
