/*
 * Checks how long each local reminder waits and when none is prepared. The tests set a server
 * clock in UTC+8 with ServerLocalNow, ask for one reminder or for the whole set, and compare
 * delays or log lines. The system tick is frozen, so the clock stays at the set moment and delays
 * can be compared exactly.
 */
using Engine;
using Orlin.ProjectMirel.Config;
using Assert = Xunit.Assert;

namespace Game.Tests.Core.Services;

public sealed class PushLocalNotificationTests : IDisposable
{
    /// <summary>
    /// In milliseconds. ServerLocalNow takes it off the timestamp and also passes it as the zone
    /// offset, so the two cancel out and the server day reads the hour asked for.
    /// </summary>
    const int EightHours = 8 * 3600 * 1000;
    readonly AppServicesClient _client = new();

    public PushLocalNotificationTests()
    {
        SystemClock.Override(tick: () => 1_000);
        // The escort reminder is given only in this state; its test later switches to Login and
        // gets null.
        _client.Globals.CurState = GlobalManager.UserState.InGame;
        ConfigManager.Instance.GlobalConfigDesc!.EscortOpenTime = "20:00 22:00";
    }

    /// <summary>
    /// The tick and the server time are static and would carry over into other tests.
    /// </summary>
    public void Dispose()
    {
        _client.Dispose();
        SystemClock.Reset();
        Utility.ResetServerTimeForTests();
    }

    /// <summary>Server-local time (UTC+8) now reads the given hour, minute and second of 2024-03-10.</summary>
    static void ServerLocalNow(int hour, int minute, int second) =>
        Utility.SetServerTimeInfo(Utility.ToUnixTimestamp(new DateTime(2024, 3, 10, hour, minute, second, DateTimeKind.Utc)) - EightHours, EightHours);

    int Lines(string fragment) => _client.App.LinesWith(fragment).Count();

    /// <summary>
    /// At noon exactly the wait is a full day, 86400 s, and not 0. The evening reminder at that
    /// moment is still today's: 21600 + 86400 - 86400 = 21600 s.
    /// </summary>
    [Theory]
    [InlineData(11, 59, 30, 30)]
    [InlineData(12, 0, 0, 86400)]
    [InlineData(0, 0, 0, 43200)]
    public void The_noon_reminder_waits_for_the_next_noon_of_the_server_day(int hour, int minute, int second, double delay)
    {
        ServerLocalNow(hour, minute, second);
        var noon = PushLocalNotification.Push12Stamina()!;
        Assert.Equal(delay, noon.DelaySeconds);
        Assert.Equal(ConfigManager.Instance.Translator!.TryToGetString("lunch_notice"), noon.Text);
        Assert.NotEqual("", noon.Text);
        // The evening one is six hours after noon, or today's when noon has passed.
        Assert.Equal(6 * 3600 + delay - (hour >= 12 && hour < 18 ? 86400 : 0), PushLocalNotification.Push18Stamina()!.DelaySeconds);
    }

    /// <summary>
    /// At 20:00:30 the time has passed by 30 s, so 86400 - 30 = 86370 remain. "2000" has no colon
    /// and counts as midnight, 14 hours after 10:00; "x:30" counts as 0:30, 20 minutes after 0:10.
    /// </summary>
    public static TheoryData<string, int, int, int, double> Openings => new()
    {
        { "20:00 22:00", 19, 59, 58, 2 },
        { "20:00 22:00", 20, 0, 30, 86370 },
        { "2000", 10, 0, 0, 14 * 3600 },
        { "x:30", 0, 10, 0, 20 * 60 },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void Seconds_to_a_clock_time_ignore_what_follows_the_blank_and_read_bad_pieces_as_0(string desc, int hour, int minute, int second, double seconds)
    {
        ServerLocalNow(hour, minute, second);
        Assert.Equal(seconds, PushLocalNotification.get_total_seconds(desc));
    }

    [Fact]
    public void The_escort_reminder_needs_more_than_5_seconds_and_the_game_state()
    {
        // Two seconds before the opening is too close, so there is no reminder, not even for the
        // next day.
        ServerLocalNow(19, 59, 58);
        Assert.Null(PushLocalNotification.PushOpenConvoy());
        ServerLocalNow(20, 0, 30);
        Assert.Equal(86370, PushLocalNotification.PushOpenConvoy()!.DelaySeconds);
        _client.Globals.CurState = GlobalManager.UserState.Login;
        Assert.Null(PushLocalNotification.PushOpenConvoy());
    }

    [Fact]
    public void Preparing_reminders_cleans_first_reads_the_switches_and_stops_without_the_server_clock()
    {
        // No server time has been set yet, so the old reminders are cleaned but no new ones are
        // prepared.
        PushLocalNotification.PushAllNotifications();
        Assert.Equal((1, 1, 0), (Lines("PushLocalNotification::Clean"), Lines("::PushAllNotifications"), Lines("Reminder ")));

        ServerLocalNow(10, 0, 0);
        // "false" silences the evening reminder, while the noon one goes out with its switch left
        // unset.
        PlayerPrefs.SetString(MirelConst.PLAYERPREFS_NOTIFY_GET_18_STAMINA, "false");
        PlayerPrefs.SetString(MirelConst.PLAYERPREFS_NOTIFY_CONVOY, "true");
        PushLocalNotification.PushNotify();

        // From 10:00 it is 2 hours to noon, 7200 s, and 10 hours to the escort opening at 20:00,
        // 36000 s.
        Assert.Equal(1, Lines("Reminder lunch_notice in 7200 s"));
        Assert.Equal(0, Lines("Reminder dinner_notice"));
        Assert.Equal(1, Lines("Reminder escort_notice in 36000 s"));
        Assert.Equal(0, Lines("Reminder energy_notice"));
        // One clean for each of the two calls: PushNotify also clears before it prepares, so
        // reminders do not pile up.
        Assert.Equal(2, Lines("PushLocalNotification::Clean"));
    }
}
