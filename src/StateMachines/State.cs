namespace StateMachines;

/// <summary>A state of a running machine: its action instances in order and its transitions in order.</summary>
public sealed class State
{
    readonly List<StateAction> _actions;

    internal State(StateMachine machine, StateDefinition definition, List<StateAction> actions)
    {
        Machine = machine;
        Name = definition.Name;
        Transitions = definition.Transitions;
        _actions = actions;
    }

    public StateMachine Machine { get; }

    public string Name { get; }

    public IReadOnlyList<StateAction> Actions => _actions;

    /// <summary>The same list, for the machine's per-frame loops, which must not allocate.</summary>
    internal List<StateAction> ActionList => _actions;

    public IReadOnlyList<Transition> Transitions { get; }

    public T? GetAction<T>() where T : StateAction => Actions.OfType<T>().FirstOrDefault();

    public IEnumerable<T> GetActions<T>() where T : StateAction => Actions.OfType<T>();

    internal bool AllFinished
    {
        get
        {
            foreach (var a in _actions)
                if (!a.IsFinished) return false;
            return true;
        }
    }

    internal string? TargetOf(string eventName)
    {
        for (var i = 0; i < Transitions.Count; i++)
            if (Transitions[i].Event == eventName) return Transitions[i].Target;
        return null;
    }

    public override string ToString() => Name;
}
