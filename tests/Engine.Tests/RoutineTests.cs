/*
 * Checks how routines started on a component advance, wait, nest, stop and fail under a headless
 * host whose time moves when a test steps it. Each test writes its iterators as local functions,
 * starts them through an Owner on a new scene object, then steps _host by chosen frames and
 * seconds, so a resume point can be worked out by arithmetic. The bodies report through captured
 * locals, which the test compares between steps.
 */
using System.Collections;
using Engine;

namespace Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    sealed class Owner : Component { }

    /// <summary>
    /// An operation finished by hand: setting IsDone is what lets a routine that yielded it go on
    /// at the next step.
    /// </summary>
    sealed class Op : IAsyncOperation
    {
        public bool IsDone { get; set; }
        public float Progress => IsDone ? 1 : 0;
    }

    static Owner NewOwner(string name = "Owner") => new SceneObject(name).AddComponent<Owner>();

    /// <summary>
    /// StartRoutine runs the body up to its first yield before it returns, so "start" is logged
    /// with no step taken.
    /// </summary>
    [Fact]
    public void Each_wait_kind_resumes_when_it_should()
    {
        var owner = NewOwner();
        var log = new List<string>();
        var op = new Op();
        var flag = false;
        IEnumerator Body()
        {
            log.Add("start");
            yield return null;
            log.Add("frame");
            yield return Wait.Seconds(0.5f);
            log.Add("seconds");
            yield return Wait.Until(() => flag);
            log.Add("until");
            yield return op;
            log.Add("op");
        }
        owner.StartRoutine(Body());
        Assert.Equal(["start"], log);
        _host.Step(0.1f);
        Assert.Equal(["start", "frame"], log);
        // The half-second wait began in the step that logged "frame": four steps of 0.1 make 0.4,
        // which is too short, and the fifth reaches 0.5.
        _host.StepFrames(4, 0.1f);
        Assert.Equal(2, log.Count);
        _host.Step(0.1f);
        Assert.Equal("seconds", log[^1]);
        _host.StepFrames(3);
        flag = true;
        _host.Step(0.1f);
        Assert.Equal("until", log[^1]);
        op.IsDone = true;
        _host.Step(0.1f);
        Assert.Equal("op", log[^1]);
    }

    [Fact]
    public void A_routine_that_stops_itself_as_its_last_act_ends_without_an_error()
    {
        var owner = NewOwner();
        var errors = new ErrorLines();
        Routine? self = null;
        var after = false;
        IEnumerator Body()
        {
            // The frame's wait comes first because self is assigned only once StartRoutine has
            // returned; without it the stop would be passed null.
            yield return null;
            // A popup's timer that closes the popup, whose close stops the timer.
            owner.StopRoutine(self!);
        }
        IEnumerator Outer()
        {
            yield return Body();
            after = true;
        }
        Log.AddSink(errors);
        try
        {
            self = owner.StartRoutine(Outer());
            _host.StepFrames(3);
        }
        finally
        {
            Log.RemoveSink(errors);
        }
        // Stopping the outer routine from within its nested body ends the whole chain: it counts
        // as done, yet Outer never gets past its yield.
        Assert.True(self.IsDone);
        Assert.False(after);
        Assert.Empty(errors.Lines);
    }

    sealed class ErrorLines : ILogSink
    {
        public readonly List<string> Lines = [];

        public void Write(LogLevel level, string line)
        {
            if (level == LogLevel.Error) lock (Lines) Lines.Add(line);
        }
    }

    [Fact]
    public void Scaled_waits_follow_time_scale_and_unscaled_do_not()
    {
        var owner = NewOwner();
        bool scaled = false, unscaled = false;
        IEnumerator A() { yield return Wait.Seconds(1f); scaled = true; }
        IEnumerator B() { yield return Wait.SecondsUnscaled(1f); unscaled = true; }
        Time.TimeScale = 0.5f;
        owner.StartRoutine(A());
        owner.StartRoutine(B());
        // At half scale, eleven steps give 1.1 unscaled seconds but only 0.55 scaled; ten more
        // bring the scaled total to 1.05, past the one-second wait.
        _host.StepFrames(11, 0.1f);
        Assert.True(unscaled);
        Assert.False(scaled);
        _host.StepFrames(10, 0.1f);
        Assert.True(scaled);
    }

    [Fact]
    public void Nested_routines_and_waiting_on_another_routine()
    {
        var owner = NewOwner();
        var log = new List<string>();
        IEnumerator Inner() { log.Add("inner1"); yield return null; log.Add("inner2"); }
        IEnumerator Outer() { yield return Inner(); log.Add("outer"); }
        var outer = owner.StartRoutine(Outer());
        // Yields the Routine handle, not an iterator, so it waits for a routine already running
        // instead of nesting a new one.
        IEnumerator Watcher() { yield return outer; log.Add("watcher"); }
        owner.StartRoutine(Watcher());
        _host.StepFrames(3);
        Assert.Equal(["inner1", "inner2", "outer", "watcher"], log);
        Assert.True(outer.IsDone);
    }

    [Fact]
    public void Routines_stop_with_their_owner_and_an_exception_ends_only_its_routine()
    {
        using var capture = new CapturingLogSink();
        var owner = NewOwner("Holder");
        var ticks = 0;
        IEnumerator Forever() { while (true) { ticks++; yield return null; } }
        // The yield puts the throw inside a later host step, not inside the StartRoutine call.
        IEnumerator Faulty() { yield return null; throw new InvalidOperationException("bad step"); }
        var forever = owner.StartRoutine(Forever());
        var faulty = owner.StartRoutine(Faulty());
        _host.StepFrames(2);
        Assert.True(faulty.IsDone);
        Assert.False(forever.IsDone);
        Assert.Contains(capture.Lines, l => l.Contains("routine of Holder (Owner) failed") && l.Contains("bad step"));

        // Deactivating the object ends the routine at once, before any step; the unchanged tick
        // count then shows that its body is no longer advanced.
        owner.Object.SetActive(false);
        Assert.True(forever.IsDone);
        var before = ticks;
        _host.StepFrames(3);
        Assert.Equal(before, ticks);

        var other = NewOwner("Other");
        var r = other.StartRoutine(Forever());
        EngineObject.Destroy(other.Object);
        _host.StepFrames(2);
        Assert.True(r.IsDone);
    }
}
