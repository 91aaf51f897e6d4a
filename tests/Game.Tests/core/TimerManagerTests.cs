/*
 * Checks when TimerManager fires its timers, how often per check, and what happens when a callback
 * throws or sets another timer. Timers register themselves when created with bAutoRun, and each
 * frame stepped on the ClockDrivenHost runs one check against wall time. Dispose takes the host
 * down, so every test starts with a new manager.
 */
namespace Game.Tests.Core;

public sealed class TimerManagerTests : IDisposable
{
    readonly ClockDrivenHost _env = new();

    public void Dispose() => _env.Dispose();

    [Fact]
    public void A_one_shot_timer_fires_once_at_the_first_check_past_its_due_time()
    {
        _env.Frame(0);
        _env.Frame(10);
        var fired = new List<float>();
        _ = new Timer(2f, _ => fired.Add(_env.Clock), bAutoRun: true, bRunOnce: true);

        // The timer is due at 12 and the clock reads exactly 12, which is not yet past due. The
        // next 0.01 seconds makes it fire at 12.01.
        _env.Frame(2);
        Assert.Empty(fired);
        _env.Frame(0.01);
        _env.Frame(5);

        Assert.Equal([12.01f], fired);
    }

    [Fact]
    public void A_killed_timer_never_fires_even_when_due()
    {
        _env.Frame(0);
        var fired = 0;
        var timer = new Timer(1f, _ => fired++, true, false);

        _env.Frame(0.5);
        timer.Stop();
        _env.Frame(5);
        _env.Frame(5);

        Assert.Equal(0, fired);
    }

    [Theory]
    [InlineData(0, new[] { 1, 1, 1, 1 })]
    [InlineData(2, new[] { 3, 3, 3, 3 })]
    public void A_short_repeating_timer_fires_at_most_as_often_per_check_as_the_heap_holds_timers(int idleTimers, int[] firesPerCheck)
    {
        _env.Frame(0);
        // These never come due within the 4 × 0.35 = 1.4 seconds of the test; they only raise the
        // number of timers in the heap.
        for (var i = 0; i < idleTimers; i++) _ = new Timer(100f, _ => { }, true, false);
        var fired = 0;
        _ = new Timer(0.1f, _ => fired++, true, false);

        var counts = new List<int>();
        for (var check = 0; check < firesPerCheck.Length; check++)
        {
            fired = 0;
            // Three 0.1-second intervals fit into 0.35 seconds. Alone in the heap the timer still
            // fires only once per check, while with two idle timers the heap holds three and three
            // firings are allowed.
            _env.Frame(0.35);
            counts.Add(fired);
        }

        Assert.Equal(firesPerCheck, counts);
    }

    [Fact]
    public void A_throwing_callback_is_logged_each_time_and_the_timers_behind_it_still_fire()
    {
        _env.Frame(0);
        var others = new List<string>();
        _ = new Timer(1f, _ => throw new InvalidOperationException("broken countdown"), true, false);
        _ = new Timer(1.5f, _ => others.Add("one-shot"), true, true);

        _env.Frame(2);
        Assert.Equal(["one-shot"], others);
        // Only one line so far: the repeating timer is next due at exactly 2, which is not past
        // until the following frame.
        Assert.Single(_env.Log.Lines, l => l.Contains("broken countdown"));

        _env.Frame(1);
        Assert.Equal(2, _env.Log.Lines.Count(l => l.Contains("broken countdown")));
    }

    [Fact]
    public void A_callback_that_sets_an_earlier_timer_does_not_make_the_check_move_the_wrong_one()
    {
        _env.Frame(0);
        var fired = new List<string>();
        // Created without bAutoRun, so it is not in the heap until the other callback sets it.
        var early = new Timer(0.5f, _ => fired.Add("early"), false, true);
        _ = new Timer(1f, _ =>
        {
            fired.Add("late");
            // This changes the heap while the check is still handling "late". If the check then
            // took whichever timer was on top, "late" could fire again or "early" be lost.
            _env.Manager.SetTimer(early, 0f);
        }, true, true);

        _env.Frame(2);
        _env.Frame(1);
        _env.Frame(1);

        Assert.Equal(["late", "early"], fired);
    }

    [Fact]
    public void The_clock_is_wall_time_whatever_the_frame_time_says()
    {
        _env.Frame(0);
        var fired = 0;
        _ = new Timer(30f, _ => fired++, true, true);
        // With scaled time stopped, the timer can fire only if the manager reads the wall clock.
        Engine.Time.TimeScale = 0f;

        _env.Frame(31);

        Assert.Equal(1, fired);
        Assert.Equal(31f, TimerManager.fRealTime);
    }
}
