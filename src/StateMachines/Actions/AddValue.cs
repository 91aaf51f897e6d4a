namespace StateMachines;

/// <summary>Adds <c>add</c> to the variable <c>variable</c> is bound to, once or every frame.</summary>
public abstract class AddValue<T> : StateAction where T : System.Numerics.IAdditionOperators<T, T, T>
{
    public Param<T> variable = new();
    public Param<T> add = new();
    public bool everyFrame;

    protected override void OnEnter()
    {
        Add();
        if (!everyFrame) Finish();
    }

    protected override void OnUpdate() => Add();

    void Add() => variable.Value = variable.Value! + add.Value!;
}
