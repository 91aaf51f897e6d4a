namespace StateMachines;

/// <summary>A state of a running machine: its action instances in order and its transitions in order.</summary>
public sealed class State
{
    internal State(StateMachine machine, StateDefinition definition, IReadOnlyList<StateAction> actions)
    {
        Machine = machine;
        Name = definition.Name;
        Transitions = definition.Transitions;
        Actions = actions;
    }

    public StateMachine Machine { get; }

    public string Name { get; }

    public IReadOnlyList<StateAction> Actions { get; }

    public IReadOnlyList<Transition> Transitions { get; }

    public T? GetAction<T>() where T : StateAction => Actions.OfType<T>().FirstOrDefault();

    public IEnumerable<T> GetActions<T>() where T : StateAction => Actions.OfType<T>();

    internal bool AllFinished => Actions.All(a => a.IsFinished);

    internal string? TargetOf(string eventName)
    {
        foreach (var t in Transitions)
            if (t.Event == eventName) return t.Target;
        return null;
    }

    public override string ToString() => Name;
}
