/*
 * Checks DailyTimerTrigger, which keeps a list of daily clocks sorted by next due time and serves
 * them with a single timer aimed at the earliest. Each test starts at 10:00 server-local time on
 * 10 March, registers clocks, calls Start and steps the host's time. Callbacks add to a list, so
 * both the number and the order of firings are compared.
 */
namespace Game.Tests.Core;

public sealed class DailyTimerTriggerTests : IDisposable
{
    static readonly int[] Hours = [0, 4, 12, 18, 19];
    readonly ClockDrivenHost _env = new();
    readonly DailyTimerTrigger _daily = new();
    readonly List<int> _fired = [];

    public DailyTimerTriggerTests()
    {
        _env.Frame(0);
        // Must come before any registration: RegistTimer works out the next due time from the
        // server clock and throws without it.
        _env.SetServerLocalNow(new DateTime(2024, 3, 10, 10, 0, 0));
    }

    public void Dispose() => _env.Dispose();

    void RegisterAll()
    {
        foreach (var h in Hours) _daily.RegistTimer(h, 0, 0, () => _fired.Add(h));
    }

    [Fact]
    public void Clocks_are_listed_from_the_next_one_due_and_the_timer_aims_one_second_past_it()
    {
        RegisterAll();
        _daily.Start();

        // At 10:00 the clocks for 0 and 4 have passed, so they move to 11 March and sort behind
        // 19:00.
        Assert.Equal(
            [new(2024, 3, 10, 12, 0, 0), new(2024, 3, 10, 18, 0, 0), new(2024, 3, 10, 19, 0, 0), new(2024, 3, 11, 0, 0, 0), new DateTime(2024, 3, 11, 4, 0, 0)],
            _daily.Triggers.Select(c => c.nextTriggerTimer));
        // Noon is 7200 seconds away, so the interval is 7201.
        Assert.Equal(2 * 3600 + 1, _daily.dailyTimer!.fInterval);
        Assert.Empty(_fired);
    }

    [Fact]
    public void A_clock_at_exactly_now_goes_to_tomorrow_and_equal_clocks_keep_their_order()
    {
        var order = new List<string>();
        _daily.RegistTimer(10, 0, 0, () => order.Add("now"));
        _daily.RegistTimer(12, 0, 0, () => order.Add("first noon"));
        _daily.RegistTimer(12, 0, 0, () => order.Add("second noon"));

        // The 10:00 clock is due exactly now, which counts as passed, so it lands behind both noon
        // clocks at index 2.
        Assert.Equal(new DateTime(2024, 3, 11, 10, 0, 0), _daily.Triggers[2].nextTriggerTimer);
        _daily.Start();
        _env.Frame(3 * 3600);
        Assert.Equal(["first noon", "second noon"], order);
    }

    [Fact]
    public void After_a_sleep_the_missed_clocks_fire_once_each_in_order_and_the_timer_aims_at_midnight()
    {
        RegisterAll();
        _daily.Start();

        _env.Frame(3600);
        Assert.Empty(_fired);
        // One step from 11:00 to 20:00 passes three clocks, and a single frame fires them all.
        // Midnight is then 4 hours away, giving 14401 seconds.
        _env.Frame(9 * 3600);
        Assert.Equal([12, 18, 19], _fired);
        Assert.Equal(4 * 3600 + 1, _daily.dailyTimer!.fInterval, 0.01);

        _env.Frame(60);
        Assert.Equal([12, 18, 19], _fired);
        _env.Frame(4 * 3600);
        Assert.Equal([12, 18, 19, 0], _fired);
    }

    [Fact]
    public void Registering_again_after_clear_fires_each_clock_once_a_day()
    {
        RegisterAll();
        _daily.Start();
        _daily.Stop();
        _daily.Clear();
        RegisterAll();
        _daily.Start();

        // The 48 steps run from 10:00 to 10:00 two days later, so each of the five hours comes up
        // twice. Noon first fires on the 13:00 frame, as the 12:00 frame is one second short of
        // the timer's aim.
        for (var hour = 0; hour < 48; hour++) _env.Frame(3600);

        Assert.Equal([12, 18, 19, 0, 4, 12, 18, 19, 0, 4], _fired);
    }

    [Fact]
    public void Stop_kills_the_timer_so_nothing_fires_until_started_again()
    {
        RegisterAll();
        _daily.Start();
        _daily.Stop();

        _env.Frame(3 * 3600);
        Assert.Empty(_fired);
        // The noon clock became overdue while stopped, and Start fires it at once without a frame
        // being stepped.
        _daily.Start();
        Assert.Equal([12], _fired);
    }

    [Fact]
    public void Without_the_server_time_the_clocks_fail_with_the_clocks_own_error()
    {
        Utility.ResetServerTimeForTests();
        var error = Assert.Throws<NotSupportedException>(() => _daily.RegistTimer(12, 0, 0, () => { }));
        Assert.Equal("need SetServerTimeInfo before used", error.Message);
    }
}
