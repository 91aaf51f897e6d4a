namespace StateMachines;

/// <summary>
/// Checks a graph before anything runs it: the start state and every transition target exist, every action class
/// exists and takes the parameters stored for it with values of the right kind, every binding names a variable
/// of the graph (or a global) of the parameter's kind, every event it sends is defined, every state is reachable.
/// Globals are those of the running host, so define them before loading graphs that bind them.
/// </summary>
public static class GraphValidator
{
    /// <summary>One line per problem (the first ones), each naming the graph and the element; empty when the graph is sound.</summary>
    public static IReadOnlyList<string> Validate(Graph graph)
    {
        var problems = new GraphErrors();
        try
        {
            Check(graph, problems);
        }
        catch (GraphErrors.Full)
        {
            // The graph is refused already; the rest would cost as many lines again.
        }
        return problems;
    }

    static void Check(Graph graph, GraphErrors problems)
    {
        void Problem(string where, string what) => problems.Add($"graph '{graph.Name}'{where}: {what}");

        if (graph.States.Count == 0) Problem("", "has no states");
        var states = new HashSet<string>(StringComparer.Ordinal);
        foreach (var s in graph.States)
            if (!states.Add(s.Name)) Problem($", state '{s.Name}'", "is defined twice");
        if (graph.States.Count > 0 && !states.Contains(graph.StartState)) Problem("", $"starts in undefined state '{graph.StartState}'");

        var variables = new Variables(graph.Name);
        foreach (var v in graph.Variables)
        {
            var where = $", variable '{v.Name}'";
            if (variables.Find(v.Name) is not null) Problem(where, "is defined twice");
            else variables.Define(v.Name, v.Kind);
            if (!v.Initial.IsNone && !v.Kind.Accepts(v.Initial))
                Problem(where, v.Kind.IsObject ? "objects and components start unset" : $"is {v.Kind} but starts as {v.Initial}");
        }
        var globals = GlobalVariables.IfRunning;
        Variable? FindVariable(string name) => variables.Find(name) ?? globals?.Find(name);

        var events = graph.DefinedEvents.ToHashSet(StringComparer.Ordinal);
        foreach (var t in graph.GlobalTransitions)
            if (!states.Contains(t.Target)) Problem($", global transition '{t.Event}'", $"goes to undefined state '{t.Target}'");

        foreach (var s in graph.States)
        {
            foreach (var t in s.Transitions)
                if (!states.Contains(t.Target)) Problem($", state '{s.Name}', transition '{t.Event}'", $"goes to undefined state '{t.Target}'");
            for (var i = 0; i < s.Actions.Count; i++)
                CheckAction(s.Actions[i], $", state '{s.Name}', action {i + 1} '{s.Actions[i].ClassName}'", FindVariable, events, Problem);
        }

        if (states.Contains(graph.StartState))
            foreach (var unreachable in Unreachable(graph))
                Problem($", state '{unreachable}'", "cannot be reached from the start state");
    }

    static void CheckAction(ActionDefinition action, string where, Func<string, Variable?> findVariable, HashSet<string> events, Action<string, string> problem)
    {
        var type = ActionTypes.Find(action.ClassName);
        if (type is null)
        {
            problem(where, $"names unknown action class '{action.ClassName}'");
            return;
        }
        var meta = ActionType.For(type);
        foreach (var p in meta.Problems) problem(where, p);
        foreach (var (name, value) in action.Parameters)
        {
            var field = meta.Find(name);
            if (field is null)
            {
                problem(where, $"has no parameter '{name}'");
                continue;
            }
            if (field.Check(value, findVariable) is { } wrong) problem($"{where}, parameter '{name}'", wrong);
            foreach (var e in field.Events(value))
                if (!events.Contains(e)) problem($"{where}, parameter '{name}'", $"sends undefined event '{e}'");
        }
    }

    static IEnumerable<string> Unreachable(Graph graph)
    {
        var reached = new HashSet<string>(StringComparer.Ordinal) { graph.StartState };
        foreach (var t in graph.GlobalTransitions) reached.Add(t.Target);
        var work = new Queue<string>(reached);
        while (work.Count > 0)
        {
            var state = graph.FindState(work.Dequeue());
            if (state is null) continue;
            foreach (var t in state.Transitions)
                if (reached.Add(t.Target)) work.Enqueue(t.Target);
        }
        return graph.States.Select(s => s.Name).Where(n => !reached.Contains(n)).Distinct();
    }
}
