/*
 * Runs small graphs on a headless host and checks when a machine enters, updates and leaves its
 * states. Run puts a graph on a new object, and Use enters the start state at once, so a chain of
 * transitions can be over before the first Step. Time moves only through the host's Step calls.
 * Order is read from Recorder.Calls, a static list shared between tests and cleared in the
 * constructor, and warnings and errors from the capturing log.
 */
using Engine;
using StateMachines;

namespace StateMachines.Tests;

public sealed class MachineRunTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly CapturingLogSink _log = new();

    public MachineRunTests()
    {
        Log.RemoveConsole();
        Recorder.Calls.Clear();
    }

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    static StateMachine Run(Graph graph, string name = "Runner")
    {
        var m = new SceneObject(name).AddComponent<StateMachine>();
        Assert.True(m.Use(graph));
        return m;
    }

    /// <summary>
    /// With steps of 0.25 s, scale 1 needs 4 frames for the 1 s delay and 2 more for the 0.5 s
    /// send, so B comes at frame 4 and C at 6. Scale 2 makes a step worth 0.5 s, giving 2 and 3. A
    /// frame of -1 means the state is not reached.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 4, 6)]
    [InlineData(2f, false, 2, 3)]
    [InlineData(0f, false, -1, -1)]
    [InlineData(0f, true, 4, -1)] // a real-time wait runs while paused; the scaled delay after it does not
    public void Three_states_advance_on_the_game_clock(float timeScale, bool realTime, int frameOfB, int frameOfC)
    {
        var graph = new GraphBuilder("Three")
            .Variable("phase", "a")
            .State("A", s => s.Do(new Delay { time = 1f, finishEvent = "ToB", realTime = realTime }).On("ToB", "B"))
            .State("B", s => s
                .Do(new SetString { variable = Var.Named("phase"), value = "b" })
                .Do(new SendEvent { sendEvent = "ToC", delay = 0.5f })
                .On("ToC", "C"))
            .State("C")
            .Build();
        Time.TimeScale = timeScale;
        var m = Run(graph);
        Assert.Equal("A", m.ActiveStateName);

        var firstFrame = new Dictionary<string, int>();
        // 40 frames are 10 s of real time, well past the longest wait that can end. TryAdd keeps
        // the first frame in which a state was seen.
        for (var frame = 1; frame <= 40; frame++)
        {
            _host.Step(0.25f);
            firstFrame.TryAdd(m.ActiveStateName!, frame);
        }

        Assert.Equal(frameOfB, firstFrame.GetValueOrDefault("B", -1));
        Assert.Equal(frameOfC, firstFrame.GetValueOrDefault("C", -1));
        Assert.Equal(frameOfB < 0 ? "a" : "b", m.Variables.Get<string>("phase"));
    }

    [Fact]
    public void Finished_waits_for_the_last_action_and_break_leaves_any_state()
    {
        // The two delays end at 0.5 s and 1 s. After two frames of 0.25 s only the first is over
        // and the state must hold; after four both are, and the finished transition is taken.
        var graph = new GraphBuilder("Work")
            .State("Working", s => s.Do(new Delay { time = 0.5f }).Do(new Delay { time = 1f }).OnFinished("Done"))
            .State("Done", s => s.Do(new Recorder { tag = "done" }))
            .Global("Break", "Working")
            .Build();
        var obj = new SceneObject("Worker");
        var m = obj.AddComponent<StateMachine>();
        m.Use(graph);
        // A second machine on the same object that never leaves its state holds nothing up.
        obj.AddComponent<StateMachine>().Use(new GraphBuilder("Stuck").State("Forever", s => s.Do(new Recorder { tag = "stuck" })).Build());

        _host.StepFrames(2, 0.25f);
        Assert.Equal("Working", m.ActiveStateName);
        _host.StepFrames(2, 0.25f);
        Assert.Equal("Done", m.ActiveStateName);

        // An event the graph does not know changes nothing, and the log check at the end shows
        // that it raises no warning either.
        m.Send("NoSuchEvent");
        Assert.Equal("Done", m.ActiveStateName);

        m.Send("Break");
        Assert.Equal("Working", m.ActiveStateName);
        _host.StepFrames(3, 0.25f);
        // 0.75 s of the 1 s wait have passed. Without a restart the next three frames would bring
        // it to 1.5 s and on to Done; afresh it stands at 0.75 s, and the single frame after them
        // completes it.
        m.Send("Break"); // from the state itself: entered afresh, so its waits start over
        _host.StepFrames(3, 0.25f);
        Assert.Equal("Working", m.ActiveStateName);
        _host.StepFrames(1, 0.25f);
        Assert.Equal("Done", m.ActiveStateName);
        Assert.DoesNotContain(_log.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void An_action_finished_by_a_callback_outside_the_frame_takes_finished_at_once()
    {
        var m = Run(new GraphBuilder("Listener").State("Waiting", s => s.Do<FinishOnSignal>().OnFinished("Heard")).State("Heard").Build());
        _host.StepFrames(2);
        Assert.Equal("Waiting", m.ActiveStateName);

        // Raised between frames with no Step after it, so the transition has to happen inside this
        // call.
        FinishOnSignal.Raise();

        Assert.Equal("Heard", m.ActiveStateName);
    }

    [Fact]
    public void A_send_during_enter_or_update_leaves_the_state_before_the_remaining_actions_run()
    {
        var graph = new GraphBuilder("Order")
            .State("X", s => s
                .Do(new Recorder { tag = "x1" })
                .Do(new Recorder { tag = "x2", sendOnEnter = "Go" })
                .Do(new Recorder { tag = "x3" })
                .On("Go", "Y"))
            .State("Y", s => s
                .Do(new Recorder { tag = "y1", sendOnUpdate = "Next" })
                .Do(new Recorder { tag = "y2" })
                .On("Next", "Z"))
            .State("Z")
            .Build();

        var m = Run(graph);
        // x2 sends "Go" while entering, so x3 is not entered, and for that reason not exited
        // either. The actions that did enter are exited in the order they entered.
        Assert.Equal(["x1:enter", "x2:enter", "x1:exit", "x2:exit", "y1:enter", "y2:enter"], Recorder.Calls);

        Recorder.Calls.Clear();
        _host.Step(0.1f);
        // y1 leaves the state from its update, so y2 gets no update but still gets its exit.
        Assert.Equal(["y1:update", "y1:exit", "y2:exit"], Recorder.Calls);
        Assert.Equal("Z", m.ActiveStateName);
    }

    [Fact]
    public void Re_entering_a_state_enters_the_same_actions_again_and_late_update_follows_update()
    {
        var graph = new GraphBuilder("Loop")
            .State("Life", s => s.Do(new Recorder { tag = "a", finishAfter = 2 }).OnFinished("Life"))
            .Build();
        var m = Run(graph);
        // Held to compare with the action after the re-entry. The instance is reused, so an action
        // must reset its own progress on enter.
        var action = m.ActiveState!.GetAction<Recorder>();

        _host.StepFrames(3);

        // Frame 1 gives update and late. In frame 2 the second update finishes the action, the
        // state is left and entered again, and the fresh entry gets that frame's late but no
        // update. Frame 3 is update and late again, without finishing, because the count started
        // over.
        Assert.Equal(["a:enter", "a:update", "a:late", "a:update", "a:exit", "a:enter", "a:late", "a:update", "a:late"], Recorder.Calls);
        Assert.Same(action, m.FindState("Life")!.GetAction<Recorder>());
    }

    [Fact]
    public void A_failing_action_is_logged_with_graph_state_and_action_and_the_machine_goes_on()
    {
        var graph = new GraphBuilder("Faulty")
            .Variable<SceneObject>("found")
            .State("Lamp", s => s.Do<Thrower>().Do(new Recorder { tag = "r", finishAfter = 0 }).OnFinished("Search"))
            .State("Search", s => s.Do(new CopyObject { from = new ObjectPath("Nowhere"), to = Var.Named("found") }).OnFinished("End"))
            .State("End")
            .Build();

        var m = Run(graph, "Lab");

        // No Step has run: both failures and both transitions took place within Use.
        Assert.Equal("End", m.ActiveStateName);
        Assert.Equal(["r:enter", "r:exit"], Recorder.Calls);
        var errors = _log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Line).ToList();
        Assert.Equal(2, errors.Count);
        Assert.Contains("graph 'Faulty', state 'Lamp', action 'Thrower' on 'Lab': enter failed: System.InvalidOperationException: the lamp is broken", errors[0]);
        Assert.Contains("graph 'Faulty', state 'Search', action 'CopyObject' on 'Lab': enter failed: no object at 'Nowhere' from 'Lab'", errors[1]);
    }

    [Fact]
    public void A_state_whose_actions_cannot_be_made_refuses_the_whole_graph_when_it_is_first_entered()
    {
        // The file itself is fine, as the class Unmakeable exists; the fault shows only when
        // Strike's actions are made. Use has accepted the graph by then, so the assertion inside
        // Run still holds.
        var load = GraphFile.Parse("""
            { "graph": "Skill", "states": {
                "Aim": { "actions": [ { "Recorder": { "tag": "aim", "finishAfter": 0 } } ], "on": { "FINISHED": "Strike" } },
                "Strike": { "actions": [ { "Unmakeable": {} }, { "Recorder": { "tag": "strike", "finishAfter": 0 } } ], "on": { "FINISHED": "Done" } },
                "Done": { "actions": [ { "Recorder": { "tag": "done" } } ] } } }
            """, "skill.graph.json");

        var m = Run(load.Graph!);
        _host.StepFrames(3);

        // Strike's Recorder could be made, yet it does not enter: the actions of a state are made
        // before any of them is entered.
        Assert.Equal(["aim:enter", "aim:exit"], Recorder.Calls);
        Assert.Null(m.Graph);
        Assert.False(m.IsRunning);
        Assert.Null(m.ActiveStateName);
        Assert.Contains(_log.Lines, l => l.StartsWith("[ERROR] [StateMachine]\tgraph 'Skill' refused on 'Runner': state 'Strike', action 1 'Unmakeable' cannot be made:", StringComparison.Ordinal) && l.Contains("a part is missing"));
        _host.StepFrames(3);
        Assert.Equal(2, Recorder.Calls.Count);
    }

    [Fact]
    public void Events_reach_machines_by_object_by_reference_and_by_broadcast_and_misses_are_logged_once()
    {
        var door = new GraphBuilder("Door").State("Closed", s => s.On("Open", "Opened")).State("Opened").Build();
        var house = new SceneObject("House");
        var front = new SceneObject("Front", house);
        var back = new SceneObject("Back", new SceneObject("Yard", house));
        var frontDoor = front.AddComponent<StateMachine>();
        frontDoor.Use(door);
        back.AddComponent<StateMachine>().Use(door);
        var owner = house.AddComponent<StateMachine>();
        // "Open" has no transition in this graph, so it must be declared for the send to count as
        // defined.
        owner.Use(new GraphBuilder("Owner")
            .Event("Open")
            .State("Home", s => s.Do(new SendEvent { sendEvent = "Open", target = new ObjectPath("Front") }))
            .Build());

        Assert.Equal("Opened", frontDoor.ActiveStateName);
        Assert.Equal("Closed", back.GetComponent<StateMachine>()!.ActiveStateName);

        // The count is of machines reached, not of transitions taken: the owner, Front and Back
        // make 3, though only Back still has a transition for "Open".
        Assert.Equal(3, StateMachine.SendTo(house, "Open", includeChildren: true));
        Assert.Equal("Opened", back.GetComponent<StateMachine>()!.ActiveStateName);
        Assert.DoesNotContain(_log.Entries, e => e.Level != LogLevel.Info);

        // Three different misses follow: an object without a machine, a destroyed object, and a
        // direct reference to a destroyed machine. They return without throwing, and the log must
        // hold one warning for each, in this order.
        var bare = new SceneObject("Bare");
        Assert.Equal(0, StateMachine.SendTo(bare, "Open"));
        EngineObject.DestroyImmediate(front);
        Assert.Equal(0, StateMachine.SendTo(front, "Open"));
        frontDoor.Send("Open");
        var warnings = _log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Line).ToList();
        Assert.Equal(3, warnings.Count);
        Assert.Contains("no state machine on 'Bare'", warnings[0]);
        Assert.Contains("the target object is destroyed", warnings[1]);
        Assert.Contains("graph 'Door' on 'Front' is destroyed", warnings[2]);
    }

    [Fact]
    public void A_reply_from_another_machine_during_an_action_waits_for_that_action_to_return()
    {
        var world = new SceneObject("World");
        var a = new SceneObject("A", world);
        var b = new SceneObject("B", world);
        // B has to be running in Idle before the caller starts, because the caller sends "Ping" as
        // soon as it enters Call.
        b.AddComponent<StateMachine>().Use(new GraphBuilder("Answerer")
            .Event("Pong")
            .State("Idle", s => s.On("Ping", "Reply"))
            .State("Reply", s => s.Do(new SendEvent { sendEvent = "Pong", target = new ObjectPath("../A") }))
            .Build());
        var caller = a.AddComponent<StateMachine>();

        caller.Use(new GraphBuilder("Caller")
            .Event("Ping")
            .State("Call", s => s
                .Do(new SendEvent { sendEvent = "Ping", target = new ObjectPath("../B") })
                .Do(new Recorder { tag = "after" })
                .On("Pong", "Done"))
            .State("Done")
            .Build());

        // "Pong" arrives while A is still inside its own send. It is held until that action
        // returns and then taken before the next one enters, which is why "after" is not recorded.
        Assert.Equal("Done", caller.ActiveStateName);
        Assert.Equal("Reply", b.GetComponent<StateMachine>()!.ActiveStateName);
        Assert.Empty(Recorder.Calls);
    }

    [Fact]
    public void A_loop_of_transitions_is_stopped_for_the_frame()
    {
        // Both states send on enter, so without a limit the chain would go round inside Use and
        // not return.
        var graph = new GraphBuilder("PingPong")
            .State("Ping", s => s.Do(new SendEvent { sendEvent = "Pong" }).On("Pong", "Pong"))
            .State("Pong", s => s.Do(new SendEvent { sendEvent = "Ping" }).On("Ping", "Ping"))
            .Build();

        Run(graph);

        Assert.Single(_log.Entries, e => e.Level == LogLevel.Error && e.Line.Contains($"more than {StateMachine.MaxTransitionsPerFrame} transitions"));
    }

    [Fact]
    public void Random_event_follows_its_weights()
    {
        // A fixed seed makes the tally the same on each run.
        _host.Random.Seed(7);
        // An outcome sends "Again" a frame later; the global transition leads to Roll, which picks
        // at once, so one Step gives one new outcome.
        Action<StateBuilder> outcome = s => s.Do(new NextFrameEvent { sendEvent = "Again" });
        var graph = new GraphBuilder("Dice")
            .State("Roll", s => s.Do(new RandomEvent { events = ["ToNever", "ToMostly", "ToRarely"], weights = [0f, 9f, 1f] })
                .On("ToNever", "Never").On("ToMostly", "Mostly").On("ToRarely", "Rarely"))
            .State("Never", outcome)
            .State("Mostly", outcome)
            .State("Rarely", outcome)
            .Global("Again", "Roll")
            .Build();
        var m = Run(graph);
        var seen = new Dictionary<string, int>();
        for (var i = 0; i < 1000; i++)
        {
            _host.Step(0.1f);
            seen[m.ActiveStateName!] = seen.GetValueOrDefault(m.ActiveStateName!) + 1;
        }

        Assert.False(seen.ContainsKey("Never"));
        // Weight 1 of 10 gives about 100 in 1000 rolls, with a standard deviation near 9.5, so the
        // range leaves roughly four deviations on either side.
        Assert.InRange(seen["Rarely"], 60, 140);
        // The sum also shows that no frame ended in Roll itself.
        Assert.Equal(1000, seen["Mostly"] + seen["Rarely"]);
    }
}
