namespace StateMachines;

/// <summary>On this event, go to that state.</summary>
public sealed record Transition(string Event, string Target);
