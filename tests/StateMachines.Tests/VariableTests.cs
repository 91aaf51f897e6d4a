/*
 * Exercises state machine variables end to end: copying them with a template, binding action
 * parameters to them by name, and reading ones that are unset, destroyed, missing or of another
 * type. Curve evaluation and the parsing of value kind names are checked here too. xUnit makes a
 * new instance of the class for each test, so a test starts with a new host and log sink and
 * disposes both at its end. The machine tests build a graph, hand it to a machine with Use, and
 * then read the results back through the machine's Variables or the captured log.
 */
using Engine;
using StateMachines;

namespace StateMachines.Tests;

public sealed class VariableTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly CapturingLogSink _log = new();

    /// <summary>
    /// Field initialisers run before this body, so the sink already exists when the console output
    /// is removed.
    /// </summary>
    public VariableTests() => Log.RemoveConsole();

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// One static graph serves the template and both its copies, so a machine that wrote into the
    /// graph would disturb the others. AddInt adds once on entering and once per frame.
    /// </summary>
    static readonly Graph Counter = new GraphBuilder("Counter")
        .Variable("count", 0)
        .Variable<SceneObject>("mark")
        .State("Count", s => s.Do(new AddInt { variable = Var.Named("count"), add = 1, everyFrame = true }))
        .Build();

    /// <summary>
    /// The values are set on the loaded template, not in the graph, so a copy starting at 5 proves
    /// that the template's current values are carried over. The template itself never enters a
    /// state and keeps its 5.
    /// </summary>
    [Fact]
    public void A_copy_of_a_template_runs_its_own_machine_with_its_own_variables()
    {
        _host.Templates.Register("Skill/Target", () =>
        {
            var root = new SceneObject("Target");
            new SceneObject("Mark", root);
            root.AddComponent<StateMachine>().Use(Counter);
            return root;
        });
        var template = _host.Templates.Load("Skill/Target")!;
        var original = template.GetComponent<StateMachine>()!;
        original.Variables.Set("count", 5);
        original.Variables.Set("mark", template.FindChild("Mark"));

        var a = _host.Templates.Instantiate("Skill/Target")!;
        var b = _host.Templates.Instantiate("Skill/Target")!;
        var ma = a.GetComponent<StateMachine>()!;
        var mb = b.GetComponent<StateMachine>()!;
        // The copy entered its state while being instantiated, so its first increment, 5 to 6, is
        // overwritten here. Three frames then give 103, not 104.
        mb.Variables.Set("count", 100);
        _host.StepFrames(3);

        Assert.Equal(9, ma.Variables.Get<int>("count")); // 5, plus one on entering and one per frame
        Assert.Equal(103, mb.Variables.Get<int>("count"));
        Assert.Equal(5, original.Variables.Get<int>("count"));
        Assert.Null(original.ActiveState);
        // The reference to the template's child must become the copy's own child, or a copy would
        // act on the template's objects.
        Assert.Same(a.FindChild("Mark"), ma.Variables.Get<SceneObject>("mark"));
        Assert.NotSame(ma.ActiveState!.Actions[0], mb.ActiveState!.Actions[0]);
    }

    /// <summary>
    /// No frame is stepped: Use enters the state and runs its actions at once, in order. The copy
    /// therefore reads speed as 2 before the third action writes 3 through its binding to the
    /// global.
    /// </summary>
    [Fact]
    public void Parameters_read_and_write_through_bindings_and_globals_are_hidden_by_own_variables()
    {
        GlobalVariables.Current.Define("speed", 2f);
        GlobalVariables.Current.Define("label", "global");
        var graph = new GraphBuilder("Bindings")
            .Variable("label", "own")
            .Variable<float>("copy")
            .Variable<string>("seen")
            .State("Read", s => s
                .Do(new SetFloat { variable = Var.Named("copy"), value = Var.Named("speed") })
                .Do(new SetString { variable = Var.Named("seen"), value = Var.Named("label") })
                .Do(new SetFloat { variable = Var.Named("speed"), value = 3f }))
            .Build();

        var m = new SceneObject("Reader").AddComponent<StateMachine>();
        m.Use(graph);

        Assert.Equal(2f, m.Variables.Get<float>("copy"));
        Assert.Equal("own", m.Variables.Get<string>("seen"));
        Assert.Equal(3f, GlobalVariables.Current.Get<float>("speed"));
    }

    /// <summary>
    /// A destroyed object reads as null although nobody cleared the variable. Each wrong access
    /// gives a harmless result, false or 0, and exactly one error entry, hence the count of two.
    /// </summary>
    [Fact]
    public void Unset_variables_and_destroyed_objects_read_as_none_and_wrong_access_is_logged()
    {
        var m = new SceneObject("Holder").AddComponent<StateMachine>();
        m.Use(new GraphBuilder("Holder").Variable<SceneObject>("target").Variable<int>("hits").State("Idle").Build());
        var target = m.Variables.Find<SceneObject>("target")!;
        var p = new Param<SceneObject>();

        Assert.False(target.HasValue);
        Assert.True(p.IsNone);
        var thing = new SceneObject("Thing");
        target.Value = thing;
        Assert.True(m.Variables.IsSet("target"));
        EngineObject.DestroyImmediate(thing);
        Assert.False(target.HasValue);
        Assert.Null(target.Value);

        Assert.False(m.Variables.Set("hits", "three"));
        Assert.Equal(0, m.Variables.Get<int>("missing"));
        Assert.Equal(2, _log.Entries.Count(e => e.Level == LogLevel.Error));
        Assert.Contains(_log.Lines, l => l.Contains("variable 'hits' of Holder is int, not String"));
        Assert.Contains(_log.Lines, l => l.Contains("Holder has no variable 'missing'"));
    }

    /// <summary>
    /// Flat tangents make the segment 3t² - 2t³. At 0.25 that is 0.1875 - 0.03125 = 0.15625, and
    /// times outside the keys take the nearest end value.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)] // smooth start with flat tangents
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    public void Curves_interpolate_between_keys_and_hold_their_ends(float time, float expected)
    {
        var curve = new Curve(new Keyframe(0, 0), new Keyframe(1, 1));
        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Fact]
    public void Curve_tangents_shape_the_curve()
    {
        Assert.Equal(0.75f, Curve.Linear(0, 1).Evaluate(0.75f), 5);
        // The last two arguments are the incoming and outgoing slopes. Leaving at 4 and arriving
        // at -4 lifts the curve between two zero keys, to 1.5 at time 0.5.
        var rising = new Curve(new Keyframe(0, 0, 0, 4), new Keyframe(2, 0, -4, 0));
        Assert.True(rising.Evaluate(0.5f) > 0.5f);
        Assert.Equal(0f, rising.Evaluate(2f));
    }

    public sealed class Beacon : Component;

    /// <summary>
    /// The registered name differs from the class name, so a lookup by class name would fail. The
    /// [] suffix gives the array kind, and an unknown element name gives null rather than an array
    /// of nothing.
    /// </summary>
    [Fact]
    public void A_component_kind_is_found_by_the_name_its_type_was_registered_under()
    {
        ComponentTypes.Register<Beacon>("Signal");

        Assert.Equal(ValueKind.Of(typeof(Beacon)), ValueKind.Parse("Signal"));
        Assert.Equal(ValueKind.Of(typeof(Beacon[])), ValueKind.Parse("Signal[]"));
        Assert.Null(ValueKind.Parse("NoSuchComponent[]"));
    }
}
