/*
 * Checks how AutoRecoveryStruct refills a value over time, using a ClockDrivenHost whose time
 * moves only when a test moves it. Each test calls Start with the current value, maximum, minimum,
 * first delay and interval, then steps frames, which is when due timers fire. Changes reach
 * _changes through the event the constructor subscribes to.
 */
namespace Game.Tests.Core;

public sealed class AutoRecoveryStructTests : IDisposable
{
    readonly ClockDrivenHost _env = new();
    readonly AutoRecoveryStruct _count = new(deltaVal: 1);
    readonly List<(int Old, int New)> _changes = [];

    public AutoRecoveryStructTests()
    {
        _env.Frame(0);
        _env.SetServerLocalNow(new DateTime(2024, 3, 10, 10, 0, 0));
        _count.E_OnValueChanged += (o, n) => _changes.Add((o, n));
    }

    public void Dispose() => _env.Dispose();

    [Fact]
    public void The_value_grows_back_after_the_delay_then_every_interval_up_to_the_maximum()
    {
        _count.Start(3, 5, 0, 10, 60);
        Assert.Equal(10f, _count.GetTimeLeft(), 3);

        // The extra 0.05 seconds takes the clock past the due time. The time left is then a full
        // 60, not 59.95, so the next interval counts from the frame that fired.
        _env.Frame(10.05);
        Assert.Equal(4, _count.Current);
        Assert.Equal(60f, _count.GetTimeLeft(), 3);

        _env.Frame(60.05);
        Assert.Equal(5, _count.Current);
        // float.MinValue is the answer when no recovery is pending, here because the maximum is
        // reached.
        Assert.Equal(float.MinValue, _count.GetTimeLeft());

        _env.Frame(600);
        Assert.Equal(5, _count.Current);
        Assert.Equal([(3, 4), (4, 5)], _changes);
    }

    [Fact]
    public void Consuming_at_the_maximum_restarts_a_full_interval()
    {
        _count.Start(5, 5, 0, 10, 60);
        Assert.Equal(float.MinValue, _count.GetTimeLeft());

        Assert.False(_count.CanConsumable(6));
        Assert.False(_count.Consume(6));
        Assert.True(_count.Consume(2));

        Assert.Equal(3, _count.Current);
        // Nothing was pending at the maximum, so consuming starts the 60-second interval and not
        // the 10-second first delay.
        Assert.Equal(60f, _count.GetTimeLeft(), 3);
        _env.Frame(60.05);
        Assert.Equal(4, _count.Current);
    }

    [Fact]
    public void SetVal_keeps_the_bounds_and_stop_ends_the_recovery()
    {
        _count.Start(5, 5, 1, 10, 60);
        // -4 is raised to the minimum of 1, which is below the maximum and so sets the recovery
        // going.
        _count.SetVal(-4);
        Assert.Equal(1, _count.Current);
        Assert.Equal(60f, _count.GetTimeLeft(), 3);

        _count.Stop();
        _env.Frame(120);
        Assert.Equal(1, _count.Current);
        Assert.Equal(float.MinValue, _count.GetTimeLeft());
    }

    [Fact]
    public void A_time_left_below_zero_is_warned_about()
    {
        _count.Start(3, 5, 0, 10, 60);
        // No frame runs, so the due timer cannot fire and the time left becomes 10 - 12 = -2.
        _env.AdvanceTickOnly(12);

        Assert.Equal(-2f, _count.GetTimeLeft(), 3);
        Assert.Contains(_env.Log.Entries, e => e.Level == Engine.LogLevel.Warning && e.Line.StartsWith("Time left smaller than 0. result = -2", StringComparison.Ordinal));
    }
}
