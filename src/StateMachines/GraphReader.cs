/*
 * Walks the parsed JSON from the root through variables, events, transitions and states down to
 * action parameters, building the definitions a Graph holds. The methods share one error list: a
 * bad element adds a line and is skipped, so one pass can report many errors. If the list grew,
 * Read returns null and the partial result is dropped. Whether states, action classes and
 * parameters exist is left to GraphValidator. The list may throw to stop the reading, as
 * GraphErrors does at its bound.
 */
using Engine;

namespace StateMachines;

/// <summary>Turns the JSON of a graph file into a <see cref="Graph"/>, collecting its structural errors, each with its element, into the list it is given.</summary>
internal static class GraphReader
{
    public static Graph? Read(JsonItem root, ICollection<string> errors)
    {
        // Success is judged by growth, since the list may arrive with entries: 2 before and 2
        // after gives a graph, 3 after gives null.
        var before = errors.Count;
        if (root.Kind != JsonKind.Object)
        {
            errors.Add("the file holds no graph object");
            return null;
        }
        Keys(root, "", errors, "graph", "start", "variables", "events", "global", "states");
        // The empty name only lets reading go on; the missing name is already an error, so no
        // graph comes of it.
        var name = Text(root, "graph", "", errors, required: true) ?? "";
        var variables = ReadVariables(root, errors);
        var events = new List<string>();
        if (Member(root, "events", JsonKind.Array, "", errors) is { } ev)
            foreach (var e in ev.Items)
                if (e.Kind == JsonKind.String) events.Add(e.Text!);
                else errors.Add($"events: {e.RawText} is not an event name");
        var global = ReadTransitions(root, "global", "", errors);
        var states = new List<StateDefinition>();
        if (Member(root, "states", JsonKind.Object, "", errors, required: true) is { } st)
            foreach (var state in Unique(st, "states", errors))
                if (ReadState(state.Name, state.Value, errors) is { } s) states.Add(s);
        // Falls back to the first state that was read, in file order. With no states it is empty,
        // and GraphValidator then reports the graph as having none.
        var start = Text(root, "start", "", errors) ?? states.FirstOrDefault()?.Name ?? "";
        return errors.Count > before ? null : new Graph(name, start, states, global, variables, events);
    }

    static List<VariableDefinition> ReadVariables(JsonItem root, ICollection<string> errors)
    {
        var list = new List<VariableDefinition>();
        if (Member(root, "variables", JsonKind.Object, "", errors) is not { } vars) return list;
        foreach (var variable in Unique(vars, "variables", errors))
        {
            var name = variable.Name;
            var body = variable.Value;
            var where = $"variable '{name}'";
            if (body.Kind != JsonKind.Object)
            {
                errors.Add($"{where}: expected {{\"kind\": ..., \"value\": ...}}");
                continue;
            }
            Keys(body, where, errors, "kind", "value");
            var kindName = Text(body, "kind", where, errors, required: true);
            // Text has already reported the missing or mistyped kind, so a second line here would
            // repeat it.
            if (kindName is null) continue;
            var kind = ValueKind.Parse(kindName);
            if (kind is null)
            {
                errors.Add($"{where}: unknown kind '{kindName}'");
                continue;
            }
            // Without "value" the variable starts unset, whereas a null from Read drops it.
            // Whether the value suits the kind is checked later, by GraphValidator.
            var initial = body.TryGetMember("value", out var v) ? StoredValueJson.Read(v, where, errors) : StoredValue.None;
            if (initial is not null) list.Add(new VariableDefinition(name, kind, initial));
        }
        return list;
    }

    static StateDefinition? ReadState(string name, JsonItem body, ICollection<string> errors)
    {
        var where = $"state '{name}'";
        if (body.Kind != JsonKind.Object)
        {
            errors.Add($"{where}: expected {{\"actions\": [...], \"on\": {{...}}}}");
            return null;
        }
        Keys(body, where, errors, "actions", "on");
        var actions = new List<ActionDefinition>();
        if (Member(body, "actions", JsonKind.Array, where, errors) is { } list)
        {
            // Counts refused elements too, so the third element is "action 3" even if the second
            // was bad, matching the numbering in GraphValidator.
            var i = 0;
            foreach (var a in list.Items)
                if (ReadAction(a, $"{where}, action {++i}", errors) is { } action) actions.Add(action);
        }
        return new StateDefinition(name, actions, ReadTransitions(body, "on", where, errors));
    }

    static ActionDefinition? ReadAction(JsonItem e, string where, ICollection<string> errors)
    {
        // The class name is the member's key, and its value must be an object, so an action
        // without parameters is still written with {}.
        if (e.Kind != JsonKind.Object || StoredValueJson.OnlyMember(e) is not { Value.Kind: JsonKind.Object } only)
        {
            errors.Add($"{where}: expected {{\"ActionClass\": {{parameters}}}}");
            return null;
        }
        var className = only.Name;
        var parameters = new List<KeyValuePair<string, StoredValue>>();
        foreach (var p in Unique(only.Value, $"{where} '{className}'", errors))
        {
            var name = p.Name;
            if (StoredValueJson.Read(p.Value, $"{where} '{className}', parameter '{name}'", errors) is { } v) parameters.Add(new(name, v));
        }
        return new ActionDefinition(className, parameters);
    }

    /// <summary>
    /// Serves both "global" and a state's "on": { "Open": "Opening" } becomes one transition from
    /// event "Open" to target "Opening". An absent member gives an empty list without an error.
    /// </summary>
    static List<Transition> ReadTransitions(JsonItem owner, string member, string where, ICollection<string> errors)
    {
        var list = new List<Transition>();
        if (Member(owner, member, JsonKind.Object, where, errors) is not { } t) return list;
        foreach (var p in Unique(t, Join(where, member), errors))
            if (p.Value.Kind == JsonKind.String) list.Add(new Transition(p.Name, p.Value.Text!));
            else errors.Add($"{Join(where, member)} '{p.Name}': the target is not a state name");
        return list;
    }

    /// <summary>
    /// Keeps the first member of each name and reports later ones. Names compare ordinally, so
    /// "Open" and "open" are two. As a lazy iterator it reports duplicates only while the caller
    /// enumerates, so loop over it once and to the end.
    /// </summary>
    static IEnumerable<JsonMember> Unique(JsonItem obj, string where, ICollection<string> errors)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in obj.Members)
        {
            if (seen.Add(p.Name)) yield return p;
            else errors.Add($"{where}: '{p.Name}' appears twice");
        }
    }

    /// <summary>
    /// Reports unknown keys because a misspelt optional one, such as "varables", would otherwise be
    /// dropped unnoticed.
    /// </summary>
    static void Keys(JsonItem obj, string where, ICollection<string> errors, params string[] allowed)
    {
        foreach (var p in obj.Members)
            if (!allowed.Contains(p.Name)) errors.Add($"{Join(where, p.Name)}: unknown key (expected {string.Join(", ", allowed)})");
    }

    /// <summary>
    /// Null means absent or of the wrong kind. A wrong kind is an error even for an optional
    /// member, while absence is one only when required, so callers can treat null as "use the
    /// default".
    /// </summary>
    static JsonItem? Member(JsonItem obj, string name, JsonKind kind, string where, ICollection<string> errors, bool required = false)
    {
        if (!obj.TryGetMember(name, out var v))
        {
            if (required) errors.Add($"{Join(where, name)}: missing");
            return null;
        }
        if (v.Kind == kind) return v;
        errors.Add($"{Join(where, name)}: expected {(kind == JsonKind.Array ? "an array" : kind == JsonKind.Object ? "an object" : "a text")}");
        return null;
    }

    static string? Text(JsonItem obj, string name, string where, ICollection<string> errors, bool required = false) =>
        Member(obj, name, JsonKind.String, where, errors, required)?.Text;

    /// <summary>
    /// At the root, where is empty and the member stands alone, as in "states"; deeper it gives
    /// "state 'Closed', on".
    /// </summary>
    static string Join(string where, string member) => where.Length == 0 ? member : $"{where}, {member}";
}
