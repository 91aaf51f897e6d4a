namespace StateMachines;

/// <summary>An action as a graph stores it: the class name and the parameter values given, in order.</summary>
public sealed record ActionDefinition(string ClassName, IReadOnlyList<KeyValuePair<string, StoredValue>> Parameters)
{
    public StoredValue? Find(string parameter)
    {
        foreach (var (name, value) in Parameters)
            if (name == parameter) return value;
        return null;
    }
}
