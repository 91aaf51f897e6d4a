namespace StateMachines;

/// <summary>Sends <c>sendEvent</c> to this machine in the frame after the state was entered, then finishes.</summary>
[ActionCategory("StateMachine")]
public sealed class NextFrameEvent : StateAction
{
    public MachineEvent sendEvent;

    protected override void OnUpdate()
    {
        Finish();
        SendEvent(sendEvent);
    }
}
