namespace StateMachines;

/// <summary>Does nothing and finishes at once, so a state of such actions takes its "FINISHED" transition.</summary>
[ActionCategory("StateMachine")]
public sealed class FinishAction : StateAction
{
    protected override void OnEnter() => Finish();
}
