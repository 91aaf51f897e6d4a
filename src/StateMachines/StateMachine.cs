using Engine;

namespace StateMachines;

/// <summary>
/// Runs a <see cref="Graph"/> on its object; an object may carry several. The machine enters its start state as soon
/// as it has a graph and is enabled on a live object, then steps with the engine's frame loop on the scaled clock.
/// <para>Events: one sent while the machine is inside one of its actions' calls is handled when that call returns;
/// if the active state (or the graph's global transitions) has a transition for it, the state is left at once and the
/// actions not yet entered or updated in that pass are not called; only the entered ones are exited. Later events of
/// the same call are dropped. One with no transition is ignored. Events sent while a state is being left are ignored.
/// A state's first update comes in the frame after it was entered.</para>
/// <para>A copy of the object gets fresh action instances, a copy of the variables' current values, and starts anew.</para>
/// </summary>
public sealed class StateMachine : Component
{
    public const string LogCategory = "StateMachine";

    /// <summary>More transitions than this in one frame is a loop between states; the machine stops for the frame.</summary>
    public const int MaxTransitionsPerFrame = 1000;

    Graph? _graph;
    Variables _variables = new("no graph");
    List<State> _states = [];
    Queue<string> _queue = new();
    State? _active;
    bool _started;
    bool _exiting;
    bool _finishedRaised;
    int _busy;
    long _frame = -1;
    int _transitions;

    public Graph? Graph
    {
        get => _graph;
        set => Use(value);
    }

    public string GraphName => _graph?.Name ?? "";

    public Variables Variables => _variables;

    public IReadOnlyList<State> States => _states;

    public State? ActiveState => _active;

    public string? ActiveStateName => _active?.Name;

    /// <summary>Started, enabled, on an active live object.</summary>
    public bool IsRunning => _started && IsActiveAndEnabled;

    public State? FindState(string name)
    {
        var i = _graph?.IndexOfState(name) ?? -1;
        return i >= 0 && i < _states.Count ? _states[i] : null;
    }

    /// <summary>
    /// Runs the graph from its start state (when enabled), leaving the current one first. A graph with problems
    /// is refused (logged) and the machine is left without one; returns whether the graph was taken.
    /// </summary>
    public bool Use(Graph? graph)
    {
        if (ReferenceEquals(graph, _graph)) return true;
        Stop();
        Clear();
        if (graph is null) return true;
        if (graph.Problems.Count > 0)
        {
            Log.Error(LogCategory, $"graph '{graph.Name}' refused on '{Object.Path}':\n  " + string.Join("\n  ", graph.Problems));
            return false;
        }
        if (!Build(graph)) return false;
        TryStart();
        return true;
    }

    /// <summary>Sends an event to this machine (see the class notes for when it is handled).</summary>
    public void Send(string eventName)
    {
        if (!IsRunning)
        {
            Log.Warning(LogCategory, $"event '{eventName}' ignored: {Describe()} is {(IsDestroyed ? "destroyed" : "not running")}");
            return;
        }
        if (_exiting)
        {
            Log.Warning(LogCategory, $"event '{eventName}' ignored: {Describe()} was leaving state '{_active?.Name}'");
            return;
        }
        _queue.Enqueue(eventName);
        if (_busy > 0) return;
        _busy++;
        try
        {
            Go(NextTarget());
        }
        finally
        {
            _busy--;
        }
    }

    /// <summary>Sends an event to every machine on the object, or on it and its active descendants; returns how many got it.</summary>
    public static int SendTo(SceneObject? target, string eventName, bool includeChildren = false)
    {
        if (target is null || target.IsDestroyed)
        {
            Log.Warning(LogCategory, $"event '{eventName}' ignored: the target object is {(target is null ? "missing" : "destroyed")}");
            return 0;
        }
        var machines = includeChildren ? target.GetComponentsInChildren<StateMachine>() : target.GetComponents<StateMachine>();
        if (machines.Count == 0) Log.Warning(LogCategory, $"event '{eventName}' ignored: no state machine on '{target.Path}'{(includeChildren ? " or below" : "")}");
        foreach (var m in machines) m.Send(eventName);
        return machines.Count;
    }

    internal Variable? FindVariable(string name) => _variables.Find(name) ?? GlobalVariables.IfRunning?.Find(name);

    internal void LogActionError(StateAction action, string message) =>
        Log.Error(LogCategory, $"graph '{GraphName}', state '{action.State.Name}', action '{action.Name}' on '{Object.Path}': {message}");

    internal void OnActionFinished(StateAction action)
    {
        if (_busy > 0 || !IsRunning || action.State != _active) return;
        _busy++;
        try
        {
            Go(RaiseFinished(_active));
        }
        finally
        {
            _busy--;
        }
    }

    // ---- engine callbacks ----

    protected override void OnEnable() => TryStart();

    protected override void OnUpdate() => Pass(a => a.CallUpdate(), "update");

    protected override void OnLateUpdate() => Pass(a => a.CallLateUpdate(), "late update");

    protected override void OnDestroy() => Stop();

    protected override void OnCloned(Component source, Func<EngineObject, EngineObject> copyOf)
    {
        var original = (StateMachine)source;
        // The copy may be made from inside one of the original's actions; it starts idle all the same.
        _busy = 0;
        _exiting = false;
        Clear(keepVariables: true);
        if (original._graph is not null && Build(original._graph)) _variables.CopyValuesFrom(original._variables, copyOf);
        // Build made this copy its own variables; without a graph it still holds the original's.
        else if (ReferenceEquals(_variables, original._variables)) _variables = new Variables("no graph");
    }

    // ---- running ----

    void TryStart()
    {
        if (_started || _graph is null || !IsActiveAndEnabled) return;
        _started = true;
        _busy++;
        try
        {
            Go(FindState(_graph.StartState)!);
        }
        finally
        {
            _busy--;
        }
    }

    /// <summary>Calls one hook of every unfinished action of the active state, stopping at the first transition.</summary>
    void Pass(Action<StateAction> hook, string what)
    {
        if (!IsRunning || _active is null) return;
        var state = _active;
        _busy++;
        try
        {
            foreach (var action in state.ActionList)
            {
                if (action.IsFinished) continue;
                Call(action, hook, what);
                if (!IsRunning || _active != state) return;
                if (NextTarget() is { } target)
                {
                    Go(target);
                    return;
                }
            }
            Go(RaiseFinished(state));
        }
        finally
        {
            _busy--;
        }
    }

    /// <summary>Takes transitions until a state is entered without asking for another.</summary>
    void Go(State? target)
    {
        while (target is not null && IsRunning)
        {
            _queue.Clear();
            if (!CountTransition()) return;
            if (_active is not null) Exit(_active);
            target = Enter(target);
        }
    }

    State? Enter(State state)
    {
        _active = state;
        _finishedRaised = false;
        foreach (var a in state.ActionList) a.Reset();
        // Making the state's actions may have refused the graph.
        if (!IsRunning) return null;
        foreach (var action in state.ActionList)
        {
            action.Entered = true;
            Call(action, a => a.CallEnter(), "enter");
            if (!IsRunning || _active != state) return null;
            if (NextTarget() is { } target) return target;
        }
        return RaiseFinished(state);
    }

    void Exit(State state)
    {
        _exiting = true;
        try
        {
            foreach (var action in state.ActionList)
                if (action.Entered) Call(action, a => a.CallExit(), "exit");
        }
        finally
        {
            _exiting = false;
        }
    }

    State? RaiseFinished(State state)
    {
        if (_finishedRaised || !state.AllFinished) return null;
        _finishedRaised = true;
        _queue.Enqueue(MachineEvent.Finished);
        return NextTarget();
    }

    /// <summary>The target of the first queued event that the active state or the graph answers; the others are dropped.</summary>
    State? NextTarget()
    {
        while (_queue.Count > 0)
        {
            var e = _queue.Dequeue();
            var target = _active?.TargetOf(e) ?? GlobalTarget(e);
            if (target is not null) return FindState(target) ?? throw new KeyNotFoundException($"no state '{target}' in graph '{GraphName}'");
        }
        return null;
    }

    string? GlobalTarget(string eventName)
    {
        var global = _graph!.GlobalTransitions;
        for (var i = 0; i < global.Count; i++)
            if (global[i].Event == eventName) return global[i].Target;
        return null;
    }

    bool CountTransition()
    {
        if (_frame != Time.FrameCount)
        {
            _frame = Time.FrameCount;
            _transitions = 0;
        }
        if (++_transitions <= MaxTransitionsPerFrame) return true;
        if (_transitions == MaxTransitionsPerFrame + 1)
            Log.Error(LogCategory, $"{Describe()} took more than {MaxTransitionsPerFrame} transitions in one frame; stopped in state '{_active?.Name}' for this frame");
        _queue.Clear();
        return false;
    }

    void Call(StateAction action, Action<StateAction> hook, string what)
    {
        try
        {
            hook(action);
        }
        catch (Exception e)
        {
            LogActionError(action, $"{what} failed: {(e is ParameterException ? e.Message : e.ToString())}");
            action.Stop();
        }
    }

    // ---- building ----

    bool Build(Graph graph)
    {
        try
        {
            _graph = graph;
            _variables = new Variables(graph.Name);
            // Index loops: a skill's machine is built for every skill shown, and the lists' enumerators would be boxed.
            var variables = graph.Variables;
            for (var i = 0; i < variables.Count; i++)
            {
                var v = variables[i];
                var variable = _variables.Define(v.Name, v.Kind);
                if (!v.Initial.IsNone) variable.BoxedValue = v.Kind.Read(v.Initial);
            }
            var states = graph.States;
            for (var i = 0; i < states.Count; i++) _states.Add(new State(this, states[i]));
            return true;
        }
        catch (Exception e)
        {
            Log.Error(LogCategory, $"graph '{graph.Name}' could not be built on '{Object.Path}': {e}");
            Clear();
            return false;
        }
    }

    /// <summary>
    /// A state's action instances, made from its definition and bound to this machine's variables. When one cannot
    /// be made the whole graph is refused (logged) and the machine is left without one, as when it cannot be built:
    /// a state without the action that ends it would wait for ever.
    /// </summary>
    internal List<StateAction> MakeActions(State state, StateDefinition definition)
    {
        var actions = new List<StateAction>(definition.Actions.Count);
        var k = 0;
        try
        {
            for (; k < definition.Actions.Count; k++)
            {
                var a = definition.Actions[k];
                var type = ActionType.For(ActionTypes.Find(a.ClassName)!);
                var action = type.Create(a);
                var parameters = type.Parameters;
                for (var p = 0; p < parameters.Count; p++) parameters[p].Attach(action, this);
                action.Attach(this, state);
                actions.Add(action);
            }
        }
        catch (Exception e)
        {
            Log.Error(LogCategory, $"graph '{GraphName}' refused on '{Object.Path}': state '{state.Name}', action {k + 1} '{definition.Actions[k].ClassName}' cannot be made: {e}");
            Clear();
            actions.Clear();
        }
        return actions;
    }

    void Stop()
    {
        if (_active is not null && _started)
        {
            _busy++;
            try
            {
                Exit(_active);
            }
            finally
            {
                _busy--;
            }
        }
        _active = null;
        _started = false;
    }

    void Clear(bool keepVariables = false)
    {
        _graph = null;
        if (!keepVariables) _variables = new Variables("no graph");
        _states = [];
        _queue = new Queue<string>();
        _active = null;
        _started = false;
        _frame = -1;
    }

    string Describe() => $"graph '{GraphName}' on '{(IsDestroyed ? Name : Object.Path)}'";
}
