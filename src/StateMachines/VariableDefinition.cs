namespace StateMachines;

/// <summary>A variable a graph declares, with its starting value (none for unset).</summary>
public sealed record VariableDefinition(string Name, ValueKind Kind, StoredValue Initial);
