namespace StateMachines;

/// <summary>Sends <c>isTrue</c> or <c>isFalse</c> by <c>value</c>; once, or every frame.</summary>
[ActionCategory("Logic")]
public sealed class BoolTest : StateAction
{
    public Param<bool> value = false;
    public MachineEvent isTrue;
    public MachineEvent isFalse;
    public bool everyFrame;

    protected override void OnEnter()
    {
        Test();
        if (!everyFrame) Finish();
    }

    protected override void OnUpdate() => Test();

    void Test() => SendEvent(value.Value ? isTrue : isFalse);
}
