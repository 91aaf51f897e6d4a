namespace StateMachines;

/// <summary>Writes <c>value</c> into the variable <c>variable</c> is bound to, once or every frame.</summary>
public abstract class SetValue<T> : StateAction
{
    public Param<T> variable = new();
    public Param<T> value = new();
    public bool everyFrame;

    protected override void OnEnter()
    {
        variable.Value = value.Value;
        if (!everyFrame) Finish();
    }

    protected override void OnUpdate() => variable.Value = value.Value;
}
