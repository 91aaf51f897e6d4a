namespace StateMachines;

/// <summary>A parameter bound to the variable of that name: <c>delay = Var.Named("waitTime")</c>.</summary>
public readonly record struct VariableRef(string Name);

public static class Var
{
    public static VariableRef Named(string name) => new(name);
}
