/*
 * Checks the server clock in Utility: how it advances, how it converts between UTC and
 * server-local time, and when a daily refresh is due. The constructor replaces the tick and
 * device-time sources with lambdas over two fields, so a test moves time by changing a field.
 * Server time must be set before the current time is read, and one test covers the refusal when it
 * is not. The clock state is static, so it is reset both before and after each test.
 */
using Engine;

namespace Game.Tests.Core.Util;

/// <summary>The server clock with a hand-driven tick counter; the server sits at UTC+8.</summary>
public sealed class ServerClockTests : IDisposable
{
    /// <summary>
    /// The server's offset from UTC in milliseconds, the unit SetServerTimeInfo takes: 28,800,000.
    /// </summary>
    const int EightHours = 8 * 3600 * 1000;
    int _tick = 123_456;
    /// <summary>
    /// Lies years away from the server dates used below, so a result taken from the device clock
    /// would stand out.
    /// </summary>
    DateTime _deviceNow = new(2030, 1, 1, 0, 0, 0, DateTimeKind.Local);

    public ServerClockTests()
    {
        // The lambdas read the fields on each call, so a later change to _tick or _deviceNow takes
        // effect at once.
        SystemClock.Override(now: () => _deviceNow, tick: () => _tick);
        Utility.ResetServerTimeForTests();
    }

    public void Dispose()
    {
        SystemClock.Reset();
        Utility.ResetServerTimeForTests();
    }

    /// <summary>Sets the server clock so that the server-local time now reads <paramref name="local"/>.</summary>
    void SetServerLocalNow(DateTime local) =>
        Utility.SetServerTimeInfo(Utility.ToUnixTimestamp(DateTime.SpecifyKind(local, DateTimeKind.Utc)) - EightHours, EightHours);

    /// <summary>
    /// Builds a server-local time in March 2024; the UTC kind keeps the test machine's own time
    /// zone out of the result.
    /// </summary>
    static DateTime Local(int day, int hour, int minute = 0) => new(2024, 3, day, hour, minute, 0, DateTimeKind.Utc);

    [Fact]
    public void The_clock_moves_with_the_tick_counter_and_not_with_the_device_clock()
    {
        Utility.SetServerTimeInfo(1_700_000_000_000, EightHours);
        var start = Utility.CurDateTime;

        _tick += 90_000;
        _deviceNow = _deviceNow.AddYears(3);

        // 90,000 ticks are 90 seconds; the three-year jump of the device clock has no effect.
        Assert.Equal(start.AddSeconds(90), Utility.CurDateTime);
        Assert.Equal(1_700_000_090_000, Utility.ToUnixTimestamp(Utility.CurDateTime));
        Assert.Equal(_tick, Utility.NowTimestamp);
    }

    [Fact]
    public void A_wrap_of_the_tick_counter_is_harmless_and_a_zero_reading_still_counts_as_set()
    {
        _tick = 0;
        Utility.SetServerTimeInfo(0, 0);
        // Both the tick reading and the server time are zero here, so neither value can serve as
        // the mark for "not set yet".
        Assert.True(Utility.IsInitedServerTimeInfo);
        _tick = int.MaxValue - 500;
        Utility.SetServerTimeInfo(0, 0);

        // Passes int.MaxValue and turns negative. The elapsed time must still come out as 1500 ms,
        // which a wrapping subtraction gives.
        _tick = unchecked(_tick + 1500);

        Assert.True(_tick < 0);
        Assert.Equal(Utility.UnixBaseDateTime.AddMilliseconds(1500), Utility.CurDateTime);
    }

    [Fact]
    public void Before_the_server_time_is_set_the_clock_logs_and_refuses()
    {
        using var log = new CapturingLogSink();

        Assert.False(Utility.IsInitedServerTimeInfo);
        var error = Assert.Throws<NotSupportedException>(() => Utility.CurDateTime);

        Assert.Equal("need SetServerTimeInfo before used", error.Message);
        Assert.Equal([(LogLevel.Error, "need SetServerTimeInfo before used")], log.Entries);
    }

    [Fact]
    public void Day_times_are_taken_in_the_server_local_day()
    {
        // The moment is still 9 March in UTC, so a day taken from the UTC date would give the
        // wrong 05:00.
        SetServerLocalNow(Local(10, 2));

        Assert.Equal(Local(10, 2), Utility.ToLocalServerDateTime(Utility.CurDateTime));
        // 05:00 of the server's 10 March is 21:00 UTC on 9 March.
        Assert.Equal(new DateTime(2024, 3, 9, 21, 0, 0), Utility.GetTodayDateTime(5, 0, 0));
        Assert.Equal(Utility.CurDateTime, Utility.ToUtcTimeFromServerTime(Utility.ToLocalServerDateTime(Utility.CurDateTime)));
    }

    /// <summary>
    /// In the first row the latest 05:00 passed is on 9 March, an hour before the last refresh, so
    /// nothing is due. In the second the last refresh was on 8 March, so that same 05:00 counts.
    /// The last two rows do the same around 05:00 on 10 March.
    /// </summary>
    public static TheoryData<DateTime, DateTime, DateTime> RefreshCases => new()
    {
        // last refresh (server-local), now (server-local), expected refresh (server-local; MinValue for none)
        { Local(9, 6), Local(10, 4), DateTime.MinValue },
        { Local(8, 6), Local(10, 4), Local(9, 5) },
        { Local(9, 6), Local(10, 5, 30), Local(10, 5) },
        { Local(10, 5, 30), Local(10, 6), DateTime.MinValue },
    };

    [Theory]
    [MemberData(nameof(RefreshCases))]
    public void The_refresh_time_is_the_latest_passed_05_00_after_the_last_refresh(DateTime last, DateTime now, DateTime expected)
    {
        SetServerLocalNow(now);
        var point = Utility.ParseTimeSpan("5:00");

        var refresh = Utility.GetRefreshTime(Utility.ToUtcTimeFromServerTime(last), point);
        // The timestamp overload must agree with the DateTime one; it reports "none" as -1 where
        // the other returns DateTime.MinValue.
        var unix = Utility.GetRefreshTime(Utility.ToUnixTimestamp(Utility.ToUtcTimeFromServerTime(last)), point);

        if (expected == DateTime.MinValue)
        {
            Assert.Equal(DateTime.MinValue, refresh);
            Assert.Equal(-1, unix);
        }
        else
        {
            Assert.Equal(expected, Utility.ToLocalServerDateTime(refresh));
            Assert.Equal(Utility.ToUnixTimestamp(refresh), unix);
        }
    }

    [Fact]
    public void Calendar_helpers()
    {
        // Sunday counts as 7 and Monday as 1, unlike .NET's DayOfWeek, where Sunday is 0.
        Assert.Equal(7, Utility.GetDayOfWeekInt(new DateTime(2024, 3, 10)));
        Assert.Equal(1, Utility.GetDayOfWeekInt(new DateTime(2024, 3, 11)));
        Assert.Equal(new TimeSpan(18, 30, 0), Utility.ParseTimeSpan("18:30"));
        // Hours alone are refused; the text needs both hours and minutes.
        Assert.Throws<FormatException>(() => Utility.ParseTimeSpan("18"));
        Assert.Throws<FormatException>(() => Utility.ParseTimeSpan("ab:00"));
        Assert.Equal(new DateTime(2024, 3, 10, 0, 0, 0, DateTimeKind.Utc), Utility.GetDateTime(1_710_028_800_000));
        // This date has no kind set, and it is read as UTC, not as the machine's local time.
        Assert.Equal(1_710_028_800_000, Utility.ToUnixTimestamp(new DateTime(2024, 3, 10)));
    }
}
