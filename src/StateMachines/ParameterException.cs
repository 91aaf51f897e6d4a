namespace StateMachines;

/// <summary>A parameter names a variable or an object that is not there; the action that read it is stopped and logged.</summary>
public sealed class ParameterException(string message) : Exception(message);
