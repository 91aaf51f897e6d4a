using System.Text.Encodings.Web;
using System.Text.Json;
using Engine;

namespace StateMachines;

/// <summary>
/// Graph files: JSON of this shape, actions named by class with their parameters, values as in <see cref="StoredValueJson"/>.
/// <code>
/// {
///   "graph": "Door",
///   "start": "Closed",
///   "variables": { "opened": { "kind": "bool", "value": false } },
///   "events": [ "Knock" ],
///   "global": { "Break": "Closed" },
///   "states": {
///     "Closed": { "actions": [ { "Delay": { "time": 2, "finishEvent": "Open" } } ], "on": { "Open": "Opening" } },
///     "Opening": { "actions": [ { "SetBool": { "variable": { "var": "opened" }, "value": true } } ] }
///   }
/// }
/// </code>
/// "start" defaults to the first state; "variables", "events", "global", "actions" and "on" may be left out.
/// A file that does not parse or whose graph has problems (<see cref="GraphValidator"/>) gives no graph.
/// </summary>
public static class GraphFile
{
    /// <summary>The ending of graph file names.</summary>
    public const string Extension = ".graph.json";

    public static GraphLoad Load(string path)
    {
        string text;
        try
        {
            text = ReadText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refuse(path, [$"{path}: cannot be read: {e.Message}"]);
        }
        return ReadAhead.TryRemove(path, out var ahead) && ahead.Text == text ? ahead.Load.Result : Parse(text, path);
    }

    // A class for the value rather than a tuple, so that the map shares the library's precompiled code for classes.
    sealed class Ahead(string text, Task<GraphLoad> load)
    {
        public string Text => text;

        public Task<GraphLoad> Load => load;
    }

    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Ahead> ReadAhead = new(StringComparer.Ordinal);

    /// <summary>
    /// Starts reading the file on a worker, for a graph the game will soon load: the next <see cref="Load"/> of the
    /// path takes that graph (waiting for it if need be) when the file still holds the same text, else reads it anew.
    /// </summary>
    public static void LoadAhead(string path)
    {
        try
        {
            var text = ReadText(path);
            ReadAhead.TryAdd(path, new Ahead(text, Task.Run(() =>
            {
                using var _ = Engine.StartupTrace.Time("graph parse", Path.GetFileName(path));
                return Parse(text, path);
            })));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing to read ahead: the load reads the file itself and refuses it with this reason.
        }
    }

    // The file's text as File.ReadAllText gives it, without its reader for the common case, UTF-8 with or without a
    // byte order mark: the text reader's first use on a worker cost more than the read at start-up.
    static string ReadText(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var marked = bytes is [0xEF, 0xBB, 0xBF, ..];
        if (!marked && bytes is [0xFE, 0xFF, ..] or [0xFF, 0xFE, ..] or [0x00, 0x00, 0xFE, 0xFF, ..]) return File.ReadAllText(path);
        return marked ? System.Text.Encoding.UTF8.GetString(bytes, 3, bytes.Length - 3) : System.Text.Encoding.UTF8.GetString(bytes);
    }

    /// <summary>Reads a graph from text; <paramref name="source"/> names it in errors.</summary>
    public static GraphLoad Parse(string text, string source)
    {
        JsonItem root;
        try
        {
            root = JsonTree.Parse(text, lenient: true);
        }
        catch (JsonException e)
        {
            return Refuse(source, [$"{source}: line {e.LineNumber + 1}, position {e.BytePositionInLine + 1}: {e.Message}"]);
        }
        var found = new GraphErrors();
        Graph? graph;
        try
        {
            graph = GraphReader.Read(root, found);
        }
        catch (InvalidOperationException)
        {
            // The only text the parser lets through that cannot be read out: an escape of half a surrogate pair.
            return Refuse(source, [$"{source}: a name or text is not valid Unicode (half of a surrogate pair)"]);
        }
        catch (GraphErrors.Full)
        {
            graph = null;
        }
        var errors = found.Select(e => $"{source}: {e}").ToList();
        if (graph is not null) errors.AddRange(graph.Problems.Select(p => $"{source}: {p}"));
        return errors.Count == 0 ? new GraphLoad(graph, []) : Refuse(source, errors);
    }

    public static void Save(Graph graph, string path) => File.WriteAllText(path, Write(graph));

    public static string Write(Graph graph)
    {
        using var stream = new MemoryStream();
        // The encoder's tables are made on first use, by a save, not by the loads at start-up.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            w.WriteString("graph", graph.Name);
            w.WriteString("start", graph.StartState);
            if (graph.Variables.Count > 0)
            {
                w.WriteStartObject("variables");
                foreach (var v in graph.Variables)
                {
                    w.WritePropertyName(v.Name);
                    var value = v.Initial.IsNone ? "" : ", \"value\": " + StoredValueJson.Compact(v.Initial);
                    w.WriteRawValue($"{{ \"kind\": \"{v.Kind.Name}\"{value} }}");
                }
                w.WriteEndObject();
            }
            if (graph.Events.Count > 0)
            {
                w.WriteStartArray("events");
                foreach (var e in graph.Events) w.WriteStringValue(e);
                w.WriteEndArray();
            }
            WriteTransitions(w, "global", graph.GlobalTransitions);
            w.WriteStartObject("states");
            foreach (var s in graph.States)
            {
                w.WriteStartObject(s.Name);
                w.WriteStartArray("actions");
                foreach (var a in s.Actions)
                {
                    w.WriteStartObject();
                    w.WriteStartObject(a.ClassName);
                    foreach (var (name, value) in a.Parameters)
                    {
                        w.WritePropertyName(name);
                        w.WriteRawValue(StoredValueJson.Compact(value));
                    }
                    w.WriteEndObject();
                    w.WriteEndObject();
                }
                w.WriteEndArray();
                WriteTransitions(w, "on", s.Transitions);
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray()) + "\n";
    }

    static void WriteTransitions(Utf8JsonWriter w, string name, IReadOnlyList<Transition> transitions)
    {
        if (transitions.Count == 0) return;
        w.WriteStartObject(name);
        foreach (var t in transitions) w.WriteString(t.Event, t.Target);
        w.WriteEndObject();
    }

    static GraphLoad Refuse(string source, List<string> errors)
    {
        Log.Error(StateMachine.LogCategory, $"graph file {source} refused:\n  " + string.Join("\n  ", errors));
        return new GraphLoad(null, errors);
    }
}
