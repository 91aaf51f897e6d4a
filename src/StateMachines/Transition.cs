namespace StateMachines;

/// <summary>On this event, go to that state.</summary>
public readonly record struct Transition(string Event, string Target);
