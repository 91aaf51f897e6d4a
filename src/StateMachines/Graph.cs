namespace StateMachines;

/// <summary>
/// A machine's definition: named states with ordered actions and transitions, one start state, transitions
/// that any state takes, declared variables and events. Plain data, shared by every machine that runs it;
/// build one with <see cref="GraphBuilder"/> or load it with <see cref="GraphFile"/>.
/// </summary>
public sealed class Graph
{
    IReadOnlyList<string>? _problems;
    Dictionary<string, int>? _stateIndex;

    public Graph(string name, string startState, IReadOnlyList<StateDefinition> states, IReadOnlyList<Transition> globalTransitions,
        IReadOnlyList<VariableDefinition> variables, IReadOnlyList<string> events)
    {
        Name = name;
        StartState = startState;
        States = states;
        GlobalTransitions = globalTransitions;
        Variables = variables;
        Events = events;
    }

    public string Name { get; }

    public string StartState { get; }

    public IReadOnlyList<StateDefinition> States { get; }

    /// <summary>Taken from any state that has no transition of its own for the event.</summary>
    public IReadOnlyList<Transition> GlobalTransitions { get; }

    public IReadOnlyList<VariableDefinition> Variables { get; }

    /// <summary>Events declared besides those the transitions listen to.</summary>
    public IReadOnlyList<string> Events { get; }

    public StateDefinition? FindState(string name) => States.FirstOrDefault(s => s.Name == name);

    /// <summary>
    /// Where in <see cref="States"/> the state of that name is (the last one, should two share it), or -1: one map
    /// shared by every machine that runs the graph, as a skill's machines are built for every skill shown.
    /// </summary>
    internal int IndexOfState(string name)
    {
        var index = _stateIndex;
        if (index is null)
        {
            index = new Dictionary<string, int>(StringComparer.Ordinal);
            for (var i = 0; i < States.Count; i++) index[States[i].Name] = i;
            // Threads that race here build the same map.
            _stateIndex = index;
        }
        return index.GetValueOrDefault(name, -1);
    }

    /// <summary>Every event the graph defines: "FINISHED", the declared ones and those its transitions listen to.</summary>
    /// <remarks>Gathered by hand: the chain of queries it once was cost the first graph's check a millisecond at start-up.</remarks>
    public IEnumerable<string> DefinedEvents
    {
        get
        {
            var seen = new HashSet<string>(StringComparer.Ordinal);
            var events = new List<string>();
            foreach (var e in Events)
                if (seen.Add(e)) events.Add(e);
            foreach (var t in GlobalTransitions)
                if (seen.Add(t.Event)) events.Add(t.Event);
            foreach (var s in States)
                foreach (var t in s.Transitions)
                    if (seen.Add(t.Event)) events.Add(t.Event);
            if (seen.Add(MachineEvent.Finished)) events.Add(MachineEvent.Finished);
            return events;
        }
    }

    /// <summary>What <see cref="GraphValidator"/> finds wrong, worked out once.</summary>
    public IReadOnlyList<string> Problems => _problems ??= GraphValidator.Validate(this);

    public override string ToString() => Name;
}
