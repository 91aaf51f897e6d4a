namespace StateMachines;

/// <summary>What the runtime needs of every <see cref="Param{T}"/> without knowing its type.</summary>
public abstract class Parameter
{
    private protected Parameter() { }

    internal abstract ValueKind Kind { get; }

    internal abstract void Load(StoredValue value);

    internal abstract StoredValue Store();

    internal abstract void Attach(StateMachine machine);
}
