namespace StateMachines;

/// <summary>
/// A state of a running machine: its action instances in order and its transitions in order. The instances are made
/// when they are first asked for (most often when the state is first entered): a skill's machines are built for every
/// skill shown, and many of their states are never entered.
/// </summary>
public sealed class State
{
    readonly StateDefinition _definition;
    List<StateAction>? _actions;

    internal State(StateMachine machine, StateDefinition definition)
    {
        Machine = machine;
        _definition = definition;
        Name = definition.Name;
        Transitions = definition.Transitions;
    }

    public StateMachine Machine { get; }

    public string Name { get; }

    public IReadOnlyList<StateAction> Actions => ActionList;

    /// <summary>The same list, for the machine's per-frame loops, which must not allocate.</summary>
    internal List<StateAction> ActionList => _actions ??= Machine.MakeActions(this, _definition);

    public IReadOnlyList<Transition> Transitions { get; }

    public T? GetAction<T>() where T : StateAction => Actions.OfType<T>().FirstOrDefault();

    public IEnumerable<T> GetActions<T>() where T : StateAction => Actions.OfType<T>();

    internal bool AllFinished
    {
        get
        {
            foreach (var a in ActionList)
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
