namespace StateMachines;

/// <summary>Compares <c>first</c> with <c>second</c> and sends <c>equal</c>, <c>less</c> or <c>greater</c>; once, or every frame until one is sent.</summary>
public abstract class CompareValue<T> : StateAction where T : IComparable<T>
{
    public Param<T> first = new();
    public Param<T> second = new();
    public MachineEvent equal;
    public MachineEvent less;
    public MachineEvent greater;
    public bool everyFrame;

    protected override void OnEnter()
    {
        Compare();
        if (!everyFrame) Finish();
    }

    protected override void OnUpdate() => Compare();

    void Compare()
    {
        var order = first.Value is { } a ? (second.Value is { } b ? a.CompareTo(b) : 1) : (second.IsNone ? 0 : -1);
        SendEvent(order == 0 ? equal : order < 0 ? less : greater);
    }
}
