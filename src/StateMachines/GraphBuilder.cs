namespace StateMachines;

/// <summary>
/// Builds a graph in code from the program's own action classes:
/// <code>
/// new GraphBuilder("Door")
///     .Variable("opened", false)
///     .State("Closed", s => s.Do(new Delay { time = 2f, finishEvent = "Open" }).On("Open", "Opening"))
///     .State("Opening", s => s.Do(new SetBool { variable = Var.Named("opened"), value = true }))
///     .Global("Break", "Closed")
///     .Build();
/// </code>
/// The first state is the start state unless <see cref="Start"/> names another. Each action's parameters are
/// stored as they differ from a fresh instance of its class, so the graph saves and reloads like a file.
/// </summary>
public sealed class GraphBuilder(string name)
{
    readonly List<StateDefinition> _states = [];
    readonly List<Transition> _global = [];
    readonly List<VariableDefinition> _variables = [];
    readonly List<string> _events = [];
    string? _start;

    public GraphBuilder Variable<T>(string variable) => Variable(variable, Kind<T>(), StoredValue.None);

    public GraphBuilder Variable<T>(string variable, T initial) => Variable(variable, Kind<T>(), Kind<T>().Write(initial));

    GraphBuilder Variable(string variable, ValueKind kind, StoredValue initial)
    {
        _variables.Add(new VariableDefinition(variable, kind, initial));
        return this;
    }

    /// <summary>Declares events that actions send but no transition of this graph listens to.</summary>
    public GraphBuilder Event(params string[] events)
    {
        _events.AddRange(events);
        return this;
    }

    public GraphBuilder Start(string state)
    {
        _start = state;
        return this;
    }

    public GraphBuilder State(string state, Action<StateBuilder>? build = null)
    {
        var b = new StateBuilder();
        build?.Invoke(b);
        _states.Add(new StateDefinition(state, b.Actions, b.Transitions));
        return this;
    }

    /// <summary>A transition that any state takes on the event, unless it has its own for it.</summary>
    public GraphBuilder Global(string eventName, string target)
    {
        _global.Add(new Transition(eventName, target));
        return this;
    }

    public Graph Build() => new(name, _start ?? _states.FirstOrDefault()?.Name ?? "", _states.ToArray(), _global.ToArray(), _variables.ToArray(), _events.Distinct().ToArray());

    static ValueKind Kind<T>() => ValueKind.Of(typeof(T)) ?? throw new ArgumentException($"{typeof(T).Name} is not a variable type");
}
