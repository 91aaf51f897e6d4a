/*
 * Checks the path of a graph from builder to JSON file and back, and from the loaded graph to live
 * actions in a machine. Sample and Everything supply a graph that touches many parameter kinds,
 * and most round trips are compared through GraphFile.Write, so equal text stands for equal
 * graphs. The other tests feed in faulty, mutated or very large input and look at the errors
 * returned and logged. Each test works in its own temporary folder, under a headless host and a
 * capturing log that Dispose takes down.
 */
using System.Numerics;
using Engine;
using StateMachines;

namespace StateMachines.Tests;

public sealed class GraphFileTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly CapturingLogSink _log = new();
    readonly string _folder = Directory.CreateTempSubdirectory("graphs").FullName;

    /// <summary>
    /// The capturing sink already exists here, since field initialisers run before the constructor
    /// body; only the console output is dropped.
    /// </summary>
    public GraphFileTests() => Log.RemoveConsole();

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// A component type of the tests' own, so that parameters and variables can hold a component
    /// other than StateMachine.
    /// </summary>
    public sealed class Lamp : Component;

    /// <summary>A setter for every kind, so each value shape goes through the file.</summary>
    public sealed class Everything : StateAction
    {
        /// <summary>
        /// These defaults differ from the values Sample gives its first action. A value lost on the
        /// way through the file therefore shows up as the default, for example count 3 in place of
        /// -7.
        /// </summary>
        public Param<float> number = 1.5f;
        public Param<int> count = 3;
        public Param<bool> flag = true;
        public Param<string> text = "文字";
        public Param<Vector2> v2 = new Vector2(1, 2);
        public Param<Vector3> v3 = new Vector3(1, 2, 3);
        public Param<Color> color = Color.Red;
        public Param<Curve> curve = new Curve(new Keyframe(0, 0, 1, 1), new Keyframe(1, 1, 1, 1));
        public Param<SceneObject> target = ObjectPath.Owner;
        public Param<StateMachine> machine = new();
        public Param<Lamp> lamp = new();
        public Param<float[]> numbers = new float[] { 0.1f, 2f };
        public MachineEvent done;
        public MachineEvent[] choices = [];
        public LogLevel level;
        public float plain;
    }

    /// <summary>
    /// The graph has to be free of problems, or the machine would refuse it. "Spare" is declared by
    /// hand because no transition names it although choices sends it, while "Next" is declared by
    /// its transition. The second Everything is left untouched to show what an action with nothing
    /// but defaults stores.
    /// </summary>
    static Graph Sample() => new GraphBuilder("Sample")
        .Variable("speed", 0.1f)
        .Variable("where", new Vector3(4, 5, 6))
        .Variable<StateMachine>("other")
        .Variable<Lamp[]>("lamps")
        .Event("Spare")
        .State("First", s => s
            .Do(new Everything
            {
                number = Var.Named("speed"), count = -7, flag = false, text = "", v2 = Param<Vector2>.None,
                v3 = Var.Named("where"), color = new Color(0.5f, 0.25f, 1f, 0f), curve = Curve.Linear(2, 3),
                target = new ObjectPath("../Sibling/Child"), machine = Var.Named("other"), lamp = new ObjectPath("../Sibling/Child"), numbers = new float[] { 3f },
                done = "Next", choices = ["Next", "Spare"], level = LogLevel.Error, plain = 0.3f,
            })
            .Do<Everything>()
            .On("Next", "Second"))
        .State("Second", s => s.Do(new Delay { time = 0.25f }).OnFinished("First"))
        .Global("Break", "Second")
        .Build();

    [Fact]
    public void A_graph_saves_and_loads_back_to_the_same_graph()
    {
        var path = Path.Combine(_folder, "sample.graph.json");
        var sample = Sample();
        Assert.Empty(sample.Problems);
        GraphFile.Save(sample, path);

        var loaded = GraphFile.Load(path);
        Assert.True(loaded.Succeeded, string.Join("\n", loaded.Errors));
        // Writes the loaded graph and parses it again, so that a loss which appears only on the
        // second pass is caught too.
        var again = GraphFile.Parse(GraphFile.Write(loaded.Graph!), "again");

        Assert.Equal(GraphFile.Write(sample), GraphFile.Write(loaded.Graph!));
        Assert.Equal(GraphFile.Write(loaded.Graph!), GraphFile.Write(again.Graph!));
        // Equal text can't reveal something Write leaves out on both sides, so a few stored values
        // are looked at directly.
        var first = loaded.Graph!.FindState("First")!;
        Assert.Empty(first.Actions[1].Parameters); // a default instance stores nothing
        // The file keeps the binding to the variable, not the 0.1 the variable holds at the time
        // of saving.
        Assert.Equal(StoredValue.Variable("speed"), first.Actions[0].Find("number"));
        Assert.Equal(StoredValue.Number(0.3f), first.Actions[0].Find("plain"));
    }

    [Fact]
    public void A_graph_read_ahead_is_loaded_while_its_file_is_unchanged_and_read_anew_after_a_change()
    {
        var path = Path.Combine(_folder, "ahead.graph.json");
        GraphFile.Save(Sample(), path);
        GraphFile.LoadAhead(path);
        Assert.Equal(GraphFile.Write(Sample()), GraphFile.Write(GraphFile.Load(path).Graph!));

        // Reads the old content ahead once more before the file is overwritten. If Load handed
        // that copy out without checking the file, it would return "Sample" here and not
        // "Changed".
        GraphFile.LoadAhead(path);
        var changed = new GraphBuilder("Changed").State("Only", _ => { }).Build();
        GraphFile.Save(changed, path);
        Assert.Equal(GraphFile.Write(changed), GraphFile.Write(GraphFile.Load(path).Graph!));

        // Reading ahead a missing file must not throw; the failure is reported by the Load that
        // follows.
        GraphFile.LoadAhead(Path.Combine(_folder, "missing.graph.json"));
        Assert.False(GraphFile.Load(Path.Combine(_folder, "missing.graph.json")).Succeeded);
    }

    [Fact]
    public void A_loaded_graph_builds_actions_with_the_stored_values_over_the_defaults()
    {
        var path = Path.Combine(_folder, "sample.graph.json");
        GraphFile.Save(Sample(), path);
        // The tree mirrors the paths in Sample: from Runner, "../Sibling/Child" goes up to Root,
        // then down through Sibling to Child, where the Lamp sits.
        var root = new SceneObject("Root");
        var child = new SceneObject("Child", new SceneObject("Sibling", root));
        var lamp = child.AddComponent<Lamp>();
        var m = new SceneObject("Runner", root).AddComponent<StateMachine>();
        m.Use(GraphFile.Load(path).Graph);

        var actions = m.FindState("First")!.GetActions<Everything>().ToArray();
        var given = actions[0];
        Assert.Equal(0.1f, given.number.Value);
        Assert.Equal(-7, given.count.Value);
        Assert.True(given.v2.IsNone);
        Assert.Equal(new Vector3(4, 5, 6), given.v3.Value);
        // Curve.Linear(2, 3) is halfway between 2 and 3 at 0.5, hence 2.5, compared to five
        // decimals.
        Assert.Equal(2.5f, given.curve.Value!.Evaluate(0.5f), 5);
        Assert.Same(child, given.target.Value);
        // The parameter is bound to "other", a variable declared without a value, so the binding
        // resolves to none.
        Assert.True(given.machine.IsNone);
        // The file holds only an object path; a parameter of a component type resolves it to that
        // component on the object found.
        Assert.Same(lamp, given.lamp.Value);
        Assert.Equal(ValueKind.Of(typeof(Lamp[])), m.Variables.Find("lamps")!.Kind);
        Assert.Equal([3f], given.numbers.Value!);
        Assert.Equal(["Next", "Spare"], given.choices.Select(c => c.Name));
        Assert.Equal(LogLevel.Error, given.level);
        // Nothing is stored for this action, so its values come from the field initialisers of
        // Everything.
        var defaults = actions[1];
        Assert.Equal("文字", defaults.text.Value);
        Assert.True(defaults.target.IsOwner);
        Assert.Same(m.Object, defaults.target.Value);
        Assert.Equal("First", m.ActiveStateName);
    }

    /// <summary>
    /// The first two names are labels of this test, with and without a byte order mark; the others
    /// are passed to Encoding.GetEncoding as they are.
    /// </summary>
    public static TheoryData<string> Encodings => ["utf-8", "utf-8 marked", "utf-16", "utf-16BE", "utf-32"];

    [Theory]
    [MemberData(nameof(Encodings))]
    public void A_graph_file_reads_in_each_encoding_its_byte_order_mark_names(string encoding)
    {
        var text = GraphFile.Write(Sample());
        // The pattern "is var e" matches whatever it is given and serves only to name the encoding
        // inside the expression, so the empty array is not reached. The UTF-32 mark FF FE 00 00
        // begins with the UTF-16 mark FF FE, so a reader has to try the longer one first.
        var bytes = encoding switch
        {
            "utf-8" => System.Text.Encoding.UTF8.GetBytes(text),
            "utf-8 marked" => [.. System.Text.Encoding.UTF8.GetPreamble(), .. System.Text.Encoding.UTF8.GetBytes(text)],
            _ => System.Text.Encoding.GetEncoding(encoding) is var e ? [.. e.GetPreamble(), .. e.GetBytes(text)] : [],
        };
        var path = Path.Combine(_folder, "encoded.graph.json");
        File.WriteAllBytes(path, bytes);

        var loaded = GraphFile.Load(path);

        Assert.True(loaded.Succeeded, string.Join("\n", loaded.Errors));
        Assert.Equal(text, GraphFile.Write(loaded.Graph!));
    }

    /// <summary>
    /// Pairs a faulty file with a piece of the error it must give. Actions are counted from 1 in
    /// the messages. In the case with two malformed actions the expected text names action 2, which
    /// shows that reading goes on after the first error.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { """{ "graph": "G", "states": { "A": { "actions": [ { "Teleport": {} } ] } } }""", "graph 'G', state 'A', action 1 'Teleport': names unknown action class 'Teleport'" },
        { """{ "graph": "G", "states": { "A": { "actions": [ { "Delay": { "time": "soon" } } ] } } }""", "state 'A', action 1 'Delay', parameter 'time': is a float, not text soon" },
        { """{ "graph": "G", "states": { "A": { "actions": [ { "Delay": { "finishEvent": "Nope" } } ] } } }""", "parameter 'finishEvent': sends undefined event 'Nope'" },
        { """{ "graph": "G", "states": { "A": { "actions": [ { "Delay": { "speed": 2 } } ] } } }""", "action 1 'Delay': has no parameter 'speed'" },
        { """{ "graph": "G", "variables": { "f": { "kind": "bool" } }, "states": { "A": { "actions": [ { "SetFloat": { "variable": { "var": "f" } } } ] } } }""", "parameter 'variable': is float but binds 'f', a bool variable" },
        { """{ "graph": "G", "states": { "A": { "actions": [ { "SetFloat": { "variable": { "var": "nothing" } } } ] } } }""", "binds undefined variable 'nothing'" },
        { """{ "graph": "G", "states": { "A": { "on": { "Go": "Nowhere" } } } }""", "state 'A', transition 'Go': goes to undefined state 'Nowhere'" },
        { """{ "graph": "G", "start": "Z", "states": { "A": {} } }""", "starts in undefined state 'Z'" },
        { """{ "graph": "G", "states": { "A": {}, "Island": {} } }""", "state 'Island': cannot be reached from the start state" },
        { """{ "graph": "G", "states": { "A": {} }, "stats": 1 }""", "stats: unknown key" },
        { """{ "graph": "G", "variables": { "v": { "kind": "quaternion" } }, "states": { "A": {} } }""", "variable 'v': unknown kind 'quaternion'" },
        { "{ \"graph\": \"G\",\n  \"states\": { \"A\": [ }\n}", "line 2" },
        { """{ "graph": "G", "states": { "A": { "actions": [ { "Delay": { "time": 1e400 } } ] } } }""", "parameter 'time': 1e400 is out of range" },
        { """{ "graph": "\ud800", "states": { "A": {} } }""", "not valid Unicode" },
        { """{ "graph": "G", "states": { "A": { "actions": [ { "Delay": {}, "Log": {} } ] } } }""", "state 'A', action 1: expected {\"ActionClass\": {parameters}}" },
        { """{ "graph": "G", "states": { "A": { "actions": [ {}, { "Delay": 3 } ] } } }""", "state 'A', action 2: expected {\"ActionClass\": {parameters}}" },
        { """{ "graph": "G", "states": { "A": { "actions": [ { "Delay": { "time": 1, "time": 2 } } ] } } }""", "state 'A', action 1 'Delay': 'time' appears twice" },
        { """{ "graph": "G", "states": { "A": { "actions": [ { "Delay": { "time": { "var": "t", "object": "x" } } } ] } } }""", "parameter 'time': a value object has exactly one of var" },
        { """{ "graph": "G", "states": { "A": { "actions": [ { "Delay": { "time": {} } } ] } } }""", "parameter 'time': a value object has exactly one of var" },
        { """{ "graph": "G", "states": { "A": { "actions": [ { "Delay": { "time": { "vector2": [1] } } } ] } } }""", "parameter 'time': 'vector2' with [1] is not a value" },
        { """{ "graph": "G", "states": { "A": { "on": { "Go": 3 } } } }""", "state 'A', on 'Go': the target is not a state name" },
        { """{ "graph": "G", "states": { "\udc00": {} } }""", "not valid Unicode" },
    };

    [Fact]
    public void Mutated_shipped_graphs_are_loaded_or_refused_with_their_errors()
    {
        // Climbs from the test binaries to the folder holding the solution file, below which the
        // shipped graphs lie. Without such a folder the climb runs out of parents and Path.Combine
        // throws on null.
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Mirel.slnx"))) root = Path.GetDirectoryName(root)!;
        var samples = Directory.GetFiles(Path.Combine(root, "assets"), "*" + GraphFile.Extension, SearchOption.AllDirectories).Select(File.ReadAllBytes).ToArray();
        TestSupport.Fuzz.Run(samples, 3000, 4410, bytes =>
        {
            // Decoding replaces invalid UTF-8 with U+FFFD, so Parse gets a string whatever the
            // mutation did to the bytes.
            var load = GraphFile.Parse(System.Text.Encoding.UTF8.GetString(bytes), "fuzz");
            // A graph is missing exactly when there are errors: the two sides of != must disagree,
            // so both a null graph without errors and a graph with errors fail.
            Assert.True(load.Graph is null != (load.Errors.Count == 0));
        });
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_faulty_graph_file_is_refused_with_an_error_naming_the_file_and_the_element(string text, string expected)
    {
        var path = Path.Combine(_folder, "bad.graph.json");
        File.WriteAllText(path, text);

        var load = GraphFile.Load(path);

        Assert.Null(load.Graph);
        Assert.Contains(load.Errors, e => e.StartsWith(path + ": ") && e.Contains(expected));
        // One log entry is expected for the refused file, however many errors the load holds.
        Assert.Single(_log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// About 84,000 characters of bad event names and 90,000 of unknown actions, enough for the
    /// cost of an error per element to show.
    /// </summary>
    public static TheoryData<string, string> ManyBadElements => new()
    {
        { "{ \"graph\": \"G\", \"events\": [" + string.Join(",", Enumerable.Repeat("1", 42_000)) + "], \"states\": { \"A\": {} } }", "is not an event name" },
        { "{ \"graph\": \"G\", \"states\": { \"A\": { \"actions\": [" + string.Join(",", Enumerable.Repeat("{\"T\":{}}", 10_000)) + "] } } }", "names unknown action class 'T'" },
    };

    [Theory]
    [MemberData(nameof(ManyBadElements))]
    public void A_graph_with_thousands_of_bad_elements_is_refused_after_its_first_errors(string text, string expected)
    {
        // A first parse takes the one-time allocations, such as those of static initialisers, out
        // of the measurement below.
        GraphFile.Parse(text, "warm.graph.json");
        var before = GC.GetAllocatedBytesForCurrentThread();

        var load = GraphFile.Parse(text, "many.graph.json");

        // Holds the parse under 8,000,000 bytes on this thread, which guards against collecting an
        // error for all the bad elements.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 8_000_000, $"{(GC.GetAllocatedBytesForCurrentThread() - before) / 1024} KB for {text.Length / 1024} KB of text");
        Assert.Null(load.Graph);
        // 20 errors plus the closing line that says reading stopped.
        Assert.Equal(21, load.Errors.Count);
        Assert.Contains(expected, load.Errors[0]);
        Assert.EndsWith("more than 20 errors; the rest of the file was not read", load.Errors[^1]);
    }

    [Fact]
    public void A_machine_refuses_a_graph_with_problems_and_runs_nothing()
    {
        // Build hands back the graph although it sends an event nobody declared; it is Use that
        // turns it down.
        var graph = new GraphBuilder("Loose").State("A", s => s.Do(new Recorder { sendOnEnter = "Undeclared" })).Build();
        Recorder.Calls.Clear();
        var m = new SceneObject("Loose").AddComponent<StateMachine>();

        Assert.False(m.Use(graph));
        Assert.Null(m.Graph);
        Assert.Empty(Recorder.Calls);
        Assert.Contains(_log.Lines, l => l.Contains("graph 'Loose' refused") && l.Contains("sends undefined event 'Undeclared'"));
    }

    [Fact]
    public void The_built_finder_finds_every_built_in_action_class_by_its_name()
    {
        // Takes the concrete action classes from the assembly itself, so a newly added class is
        // covered without a change here.
        var declared = typeof(StateAction).Assembly.GetTypes()
            .Where(t => typeof(StateAction).IsAssignableFrom(t) && !t.IsAbstract && !t.IsGenericTypeDefinition).ToList();

        // Comparing a list of names with empty makes a failure print the classes that were not
        // found.
        Assert.Empty(declared.Where(t => StateActionList.Find(t.Name) != t).Select(t => t.FullName));
        // Keeps the check above from passing on an empty list.
        Assert.Contains(typeof(SetFloat), declared);
        Assert.Equal(typeof(SetFloat), ActionTypes.Find("SetFloat"));
    }
}

