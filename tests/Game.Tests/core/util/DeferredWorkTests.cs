/*
 * Checks work that runs later: delayed tasks on a runner object, tickers run as routines, and a
 * counter that fires once a number of callbacks have completed. Time passes only through steps of
 * the headless host, so each expectation follows from the number of frames. The tests record what
 * ran in a shared list and compare its contents after each step.
 */
using Engine;
using Assert = Xunit.Assert;

namespace Game.Tests.Core.Util;

public sealed class DeferredWorkTests : IDisposable
{
    /// <summary>
    /// A quarter second is exact in binary, so sums of frames have no rounding error and four make
    /// exactly one second.
    /// </summary>
    const float Frame = 0.25f;
    readonly HeadlessHost _host = new();
    readonly CapturingLogSink _log = new();
    readonly List<string> _ran = [];

    public DeferredWorkTests()
    {
        _host.Scenes.Register("Battle");
        _host.Scenes.Register("Home");
        _host.Scenes.LoadNow("Battle");
    }

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void Frames_runs_at_once_for_zero_and_in_the_nth_later_frame_otherwise()
    {
        // Zero frames means inside the call itself, whereas Defer.Seconds with zero still waits
        // for the next frame.
        Defer.Frames(0, () => _ran.Add("zero"));
        Assert.Equal(["zero"], _ran);

        Defer.Frames(1, () => _ran.Add("one"));
        Defer.Frames(3, () => _ran.Add("three"));
        Assert.Equal(["zero"], _ran);

        _host.Step(Frame);
        Assert.Equal(["zero", "one"], _ran);
        _host.Step(Frame);
        Assert.Equal(["zero", "one"], _ran);
        _host.Step(Frame);
        Assert.Equal(["zero", "one", "three"], _ran);
    }

    [Fact]
    public void Seconds_waits_scaled_game_time_and_never_runs_during_the_call()
    {
        Defer.Seconds(0, () => _ran.Add("zero"));
        Assert.Empty(_ran);
        _host.Step(Frame);
        Assert.Equal(["zero"], _ran);

        // At double speed a frame counts for 0.5 seconds, so one second takes two frames.
        Time.TimeScale = 2f;
        Defer.Seconds(1f, () => _ran.Add("one second"));
        _host.Step(Frame);
        Assert.Equal(["zero"], _ran);
        _host.Step(Frame);
        Assert.Equal(["zero", "one second"], _ran);
    }

    [Fact]
    public void A_scene_change_drops_waiting_tasks_and_the_next_call_makes_a_new_runner()
    {
        var first = Defer.getRunner();
        // Would come due within the 20 frames below, so an empty list proves that it was dropped
        // and not just late.
        Defer.Frames(10, () => _ran.Add("before the load"));
        _host.Scenes.Load("Home");

        _host.StepFrames(20, Frame);
        Assert.Empty(_ran);
        Assert.True(first.IsDestroyed);

        // The old runner was destroyed with its scene, so this call has to create another, which
        // belongs to the scene now loaded.
        Defer.Frames(1, () => _ran.Add("after the load"));
        _host.Step(Frame);
        Assert.Equal(["after the load"], _ran);
        Assert.NotSame(first, Defer.getRunner());
        Assert.Equal("Home", Defer.getRunner().Object.SceneName);
    }

    [Fact]
    public void A_throwing_task_ends_only_its_own_routine()
    {
        // Queued first and due in the same frame, so the second task runs only if the exception is
        // contained and logged.
        Defer.Frames(1, () => throw new InvalidOperationException("broken task"));
        Defer.Frames(1, () => _ran.Add("other"));

        _host.Step(Frame);

        Assert.Equal(["other"], _ran);
        Assert.Single(_log.Lines, l => l.StartsWith("[ERROR] [Routine]", StringComparison.Ordinal) && l.Contains("broken task"));
    }

    [Fact]
    public void A_one_shot_ticker_calls_back_once_after_its_duration()
    {
        var owner = new SceneObject("Owner").AddComponent<UVTemp>();
        owner.StartRoutine(Ticker.Start(2f, () => _ran.Add("tick")));

        // Two seconds are eight frames: nothing after seven, the callback on the eighth.
        _host.StepFrames(7, Frame);
        Assert.Empty(_ran);
        _host.Step(Frame);
        Assert.Equal(["tick"], _ran);
        _host.StepFrames(20, Frame);
        Assert.Single(_ran);
    }

    [Fact]
    public void A_repeating_ticker_calls_back_every_duration_and_once_more_when_stopped_during_a_wait()
    {
        var owner = new SceneObject("Owner").AddComponent<UVTemp>();
        var ticker = new Ticker(1f, repeat: true, () => _ran.Add("tick"));
        Assert.True(ticker.Repeat);
        var routine = owner.StartRoutine(ticker.Start());

        // Twelve frames are three full seconds, hence three ticks. The next frame starts a fourth
        // wait.
        _host.StepFrames(12, Frame);
        Assert.Equal(3, _ran.Count);
        _host.Step(Frame);
        // Stopping doesn't cut the current wait short: it finishes, calls back a fourth time, and
        // only then does the routine end.
        ticker.Stop();
        _host.StepFrames(12, Frame);

        Assert.Equal(4, _ran.Count);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void The_last_call_fires_the_action_once_at_the_last_completion()
    {
        var counter = new UntilLastCall(() => _ran.Add("done"), 2);
        // Converting the counter to an Action is what hands out a completion and raises its
        // reference count, so every assignment matters.
        Action first = counter;
        Action second = counter;

        first();
        Assert.Empty(_ran);
        second();
        Assert.Equal(["done"], _ran);
        Assert.True(counter.Invoked);
        Assert.Empty(_log.Lines);

        // A third conversion exceeds the total of 2 and is reported, as is calling it, but the
        // action doesn't run again. Each report takes two log lines, hence index 2 for the second.
        Action third = counter;
        third();
        Assert.Equal(["done"], _ran);
        Assert.Equal("[  Error] Assert: Unexpected referencing", _log.Lines[0]);
        Assert.Equal("[  Error] Assert: Unexpected invocation.", _log.Lines[2]);
    }

    [Fact]
    public void A_completion_called_before_the_next_is_handed_out_is_warned_about_and_still_counts()
    {
        var counter = new UntilLastCall(() => _ran.Add("done"), 2);
        Action first = counter;
        // One call against one completion handed out, with a total of 2, looks finished too early,
        // so a warning is logged. The call still counts, and the action fires on the second.
        first();
        Action second = counter;
        second();

        Assert.Equal(["done"], _ran);
        Assert.Equal(
            [(LogLevel.Warning, "[Warning] UntilLastCall: invocation count reaches reference count before reaches total count. This implies some of the invocation is actially not asynchronous. Using this class in synchronous call is not recommended.")],
            _log.Entries);
    }

    [Fact]
    public void Invoke_hands_out_and_calls_at_once_and_a_total_below_one_is_reported()
    {
        var counter = new UntilLastCall(() => _ran.Add("done"), 1);
        // Hands out a completion and calls it in one step, so both counts become 1.
        counter.Invoke();
        Assert.Equal(["done"], _ran);
        Assert.Equal((1, 1), (counter.RefCount, counter.InvocationCount));

        // A total of zero is reported but doesn't throw, and a null action is accepted. Being the
        // first log line, it also shows that the Invoke above logged nothing.
        _ = new UntilLastCall(null, 0);
        Assert.Equal("[  Error] Assert: Invalid value 0. Min 1", _log.Lines[0]);
    }
}
