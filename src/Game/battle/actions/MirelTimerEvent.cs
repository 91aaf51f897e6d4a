using StateMachines;

namespace Orlin.ProjectMirel.Battle.Actions;

/// <summary>
/// Fires once at a time drawn from [<c>eventMinTime</c>, <c>eventMaxTime</c>]: <c>eventType</c> to its own graph when
/// the target is this graph's object, else the event named <c>eventName</c> to the target's state machine.
/// </summary>
[ActionCategory("MirelBattle")]
public sealed class MirelTimerEvent : BattleAction
{
    public Param<SceneObject> targetObject = ObjectPath.Owner;
    public Param<float> eventMinTime = 0f;
    public Param<float> eventMaxTime = 0f;
    public MachineEvent eventType;
    public Param<string> eventName = "";

    float _timer;
    float _fireAt;

    protected override void OnEnter()
    {
        _timer = 0;
        _fireAt = Random.Range(eventMinTime.Value, eventMaxTime.Value);
    }

    protected override void OnUpdate()
    {
        _timer += DeltaTime;
        if (_fireAt > _timer) return;
        if (targetObject.IsOwner) SendEvent(eventType);
        else SendTo(HeroGraph(targetObject.Value), eventName.Value ?? "");
        Finish();
    }
}
