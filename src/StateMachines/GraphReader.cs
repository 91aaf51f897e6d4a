using System.Text.Json;

namespace StateMachines;

/// <summary>Turns the JSON of a graph file into a <see cref="Graph"/>, collecting its structural errors, each with its element, into the list it is given.</summary>
internal static class GraphReader
{
    public static Graph? Read(JsonElement root, ICollection<string> errors)
    {
        var before = errors.Count;
        if (root.ValueKind != JsonValueKind.Object)
        {
            errors.Add("the file holds no graph object");
            return null;
        }
        Keys(root, "", errors, "graph", "start", "variables", "events", "global", "states");
        var name = Text(root, "graph", "", errors, required: true) ?? "";
        var variables = ReadVariables(root, errors);
        var events = new List<string>();
        if (Member(root, "events", JsonValueKind.Array, "", errors) is { } ev)
            foreach (var e in ev.EnumerateArray())
                if (e.ValueKind == JsonValueKind.String) events.Add(e.GetString()!);
                else errors.Add($"events: {e.GetRawText()} is not an event name");
        var global = ReadTransitions(root, "global", "", errors);
        var states = new List<StateDefinition>();
        if (Member(root, "states", JsonValueKind.Object, "", errors, required: true) is { } st)
            foreach (var state in Unique(st, "states", errors))
                if (ReadState(state.Name, state.Value, errors) is { } s) states.Add(s);
        var start = Text(root, "start", "", errors) ?? states.FirstOrDefault()?.Name ?? "";
        return errors.Count > before ? null : new Graph(name, start, states, global, variables, events);
    }

    static List<VariableDefinition> ReadVariables(JsonElement root, ICollection<string> errors)
    {
        var list = new List<VariableDefinition>();
        if (Member(root, "variables", JsonValueKind.Object, "", errors) is not { } vars) return list;
        foreach (var variable in Unique(vars, "variables", errors))
        {
            var name = variable.Name;
            var body = variable.Value;
            var where = $"variable '{name}'";
            if (body.ValueKind != JsonValueKind.Object)
            {
                errors.Add($"{where}: expected {{\"kind\": ..., \"value\": ...}}");
                continue;
            }
            Keys(body, where, errors, "kind", "value");
            var kindName = Text(body, "kind", where, errors, required: true);
            if (kindName is null) continue;
            var kind = ValueKind.Parse(kindName);
            if (kind is null)
            {
                errors.Add($"{where}: unknown kind '{kindName}'");
                continue;
            }
            var initial = body.TryGetProperty("value", out var v) ? StoredValueJson.Read(v, where, errors) : StoredValue.None;
            if (initial is not null) list.Add(new VariableDefinition(name, kind, initial));
        }
        return list;
    }

    static StateDefinition? ReadState(string name, JsonElement body, ICollection<string> errors)
    {
        var where = $"state '{name}'";
        if (body.ValueKind != JsonValueKind.Object)
        {
            errors.Add($"{where}: expected {{\"actions\": [...], \"on\": {{...}}}}");
            return null;
        }
        Keys(body, where, errors, "actions", "on");
        var actions = new List<ActionDefinition>();
        if (Member(body, "actions", JsonValueKind.Array, where, errors) is { } list)
        {
            var i = 0;
            foreach (var a in list.EnumerateArray())
                if (ReadAction(a, $"{where}, action {++i}", errors) is { } action) actions.Add(action);
        }
        return new StateDefinition(name, actions, ReadTransitions(body, "on", where, errors));
    }

    static ActionDefinition? ReadAction(JsonElement e, string where, ICollection<string> errors)
    {
        if (e.ValueKind != JsonValueKind.Object || !StoredValueJson.OnlyMember(e, out var only) || only.Value.ValueKind != JsonValueKind.Object)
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

    static List<Transition> ReadTransitions(JsonElement owner, string member, string where, ICollection<string> errors)
    {
        var list = new List<Transition>();
        if (Member(owner, member, JsonValueKind.Object, where, errors) is not { } t) return list;
        foreach (var p in Unique(t, Join(where, member), errors))
            if (p.Value.ValueKind == JsonValueKind.String) list.Add(new Transition(p.Name, p.Value.GetString()!));
            else errors.Add($"{Join(where, member)} '{p.Name}': the target is not a state name");
        return list;
    }

    // The parser's own property structs, not tuples of them, which the runtime would compile anew at every start.
    static IEnumerable<JsonProperty> Unique(JsonElement obj, string where, ICollection<string> errors)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in obj.EnumerateObject())
        {
            if (seen.Add(p.Name)) yield return p;
            else errors.Add($"{where}: '{p.Name}' appears twice");
        }
    }

    static void Keys(JsonElement obj, string where, ICollection<string> errors, params string[] allowed)
    {
        foreach (var p in obj.EnumerateObject())
            if (!allowed.Contains(p.Name)) errors.Add($"{Join(where, p.Name)}: unknown key (expected {string.Join(", ", allowed)})");
    }

    static JsonElement? Member(JsonElement obj, string name, JsonValueKind kind, string where, ICollection<string> errors, bool required = false)
    {
        if (!obj.TryGetProperty(name, out var v))
        {
            if (required) errors.Add($"{Join(where, name)}: missing");
            return null;
        }
        if (v.ValueKind == kind) return v;
        errors.Add($"{Join(where, name)}: expected {(kind == JsonValueKind.Array ? "an array" : kind == JsonValueKind.Object ? "an object" : "a text")}");
        return null;
    }

    static string? Text(JsonElement obj, string name, string where, ICollection<string> errors, bool required = false) =>
        Member(obj, name, JsonValueKind.String, where, errors, required)?.GetString();

    static string Join(string where, string member) => where.Length == 0 ? member : $"{where}, {member}";
}
