namespace StateMachines;

/// <summary>A state as a graph stores it: its ordered actions and its transitions in order.</summary>
public sealed record StateDefinition(string Name, IReadOnlyList<ActionDefinition> Actions, IReadOnlyList<Transition> Transitions);
