using StateMachines;

namespace Orlin.ProjectMirel.Battle.Actions;

/// <summary>Sends the event named <c>fsmEvent</c> to the state machine <c>fsm</c>, then finishes.</summary>
[ActionCategory("MirelBattle")]
public sealed class SendFsmEvent : BattleAction
{
    public Param<StateMachine> fsm = new();
    public Param<string> fsmEvent = "";

    protected override void OnEnter()
    {
        if (fsm.Value is { IsDestroyed: false } machine) machine.Send(fsmEvent.Value ?? "");
        else LogBattle("the state machine is missing");
        Finish();
    }
}
