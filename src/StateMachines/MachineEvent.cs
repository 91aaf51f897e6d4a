namespace StateMachines;

/// <summary>An event of a graph, named; the default value is no event.</summary>
public readonly record struct MachineEvent(string? Name)
{
    /// <summary>Raised by a state once every one of its actions has finished.</summary>
    public const string Finished = "FINISHED";

    public bool IsNone => string.IsNullOrEmpty(Name);

    public static implicit operator MachineEvent(string? name) => new(name);

    public override string ToString() => Name ?? "";
}
