using Engine;

namespace StateMachines;

/// <summary>
/// Sends <c>sendEvent</c>, at once or after <c>delay</c> seconds, to this machine (the default), to every machine on
/// <c>target</c> (and below it with <c>includeChildren</c>), or to the machine <c>machine</c>. A delay still running
/// when the state is left sends nothing.
/// </summary>
[ActionCategory("StateMachine")]
public sealed class SendEvent : StateAction
{
    public MachineEvent sendEvent;
    public Param<SceneObject> target = ObjectPath.Owner;
    public bool includeChildren;
    public Param<StateMachine> machine = new();
    public Param<float> delay = 0f;
    public bool realTime;

    float _elapsed;

    protected override void OnEnter()
    {
        _elapsed = 0f;
        if (delay.Value <= 0f) Send();
    }

    protected override void OnUpdate()
    {
        _elapsed += realTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (_elapsed >= delay.Value) Send();
    }

    void Send()
    {
        Finish();
        if (sendEvent.IsNone) return;
        if (machine.IsVariable || !machine.IsNone)
        {
            if (machine.Value is { } m) m.Send(sendEvent.Name!);
            else LogError($"event '{sendEvent}' not sent: the machine is unset or destroyed");
        }
        else if (target.IsOwner && !includeChildren) SendEvent(sendEvent);
        else StateMachine.SendTo(target.Value, sendEvent.Name!, includeChildren);
    }
}
