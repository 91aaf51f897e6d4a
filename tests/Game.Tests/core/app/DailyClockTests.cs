/*
 * Checks that daily events fire at server-local hours and stop after logout, with a hand-driven
 * clock in place of real time. The constructor installs the fake clock, boots a client against it
 * and sets server time; Hours then moves the clock and steps frames together. The clock override
 * and server time are global, so Dispose has to put them back.
 */
using Engine;
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;

namespace Game.Tests.Core.App;

public sealed class DailyClockTests : IDisposable
{
    /// <summary>
    /// 28,800,000 ms. It is subtracted from the timestamp and passed as the zone offset, so 10:00
    /// UTC becomes 02:00 UTC, read as 10:00 server-local.
    /// </summary>
    const int EightHours = 8 * 3600 * 1000;
    DateTime _wall = new(2030, 1, 1, 0, 0, 0, DateTimeKind.Local);
    readonly BootedClient _client;

    public DailyClockTests()
    {
        // Both time sources read _wall, so moving that field moves them together. This precedes
        // the boot so that start-up already sees the fake clock.
        SystemClock.Override(now: () => _wall, tick: () => (int)(_wall.Ticks / TimeSpan.TicksPerMillisecond));
        Utility.ResetServerTimeForTests();
        _client = new BootedClient();
        _client.BootToLogin();
        // Server-local 10:00.
        Utility.SetServerTimeInfo(Utility.ToUnixTimestamp(new DateTime(2024, 3, 10, 10, 0, 0, DateTimeKind.Utc)) - EightHours, EightHours);
    }

    public void Dispose()
    {
        _client.Dispose();
        SystemClock.Reset();
        Utility.ResetServerTimeForTests();
    }

    void Hours(double hours)
    {
        // Quarter-hour steps with a frame after each: 1.5 hours gives 6 steps, ending at 11:30.
        for (var i = 0; i < hours * 4; i++)
        {
            _wall = _wall.AddMinutes(15);
            _client.Host.Step(HeadlessHost.DefaultDelta);
        }
    }

    [Fact]
    public void After_two_logins_each_clock_fires_once_at_its_server_local_time()
    {
        _client.Globals.UserLogin();
        _client.Globals.UserLogout();
        _client.Globals.UserLogin();
        Me.Ins.PlayerInfo.BuyGoldTimes = 3;
        Me.Ins.PlayerInfo.BoughtEnergyTimes = 2;

        Hours(1.5);
        Assert.False(NotifyManager.Instance.IsNeedNotify(NotifyType.DailyTask));
        Hours(1);
        Assert.True(NotifyManager.Instance.IsNeedNotify(NotifyType.DailyTask));
        Hours(7);
        Assert.Single(_client.LinesWith("====> On OnDay18Clock <====="));
        Assert.Single(_client.LinesWith("====> On OnDay19Clock <====="));
        Assert.Empty(_client.LinesWith("====> On OnDay0Clock <====="));
        // Goes from 19:30 to 00:30, crossing midnight, where the purchase counters set above drop
        // to zero.
        Hours(5);
        Assert.Single(_client.LinesWith("====> On OnDay0Clock <====="));
        // A clock is an ordinary event of the day: none of them is logged as an error.
        Assert.DoesNotContain(_client.LinesWith("Clock <====="), l => l.StartsWith("[ERROR]", StringComparison.Ordinal));
        Assert.Equal((0, 0), (Me.Ins.PlayerInfo.BuyGoldTimes, Me.Ins.PlayerInfo.BoughtEnergyTimes));
        Assert.Equal(5, _client.Globals.DailyTimer.Triggers.Count);
        Assert.Equal(GlobalManager.UserState.InGame, _client.Globals.CurState);
    }

    [Fact]
    public void Logout_stops_the_clocks()
    {
        _client.Globals.UserLogin();
        _client.Globals.UserLogout();

        Hours(10);

        Assert.Empty(_client.LinesWith("OnDay18Clock"));
        Assert.False(NotifyManager.Instance.IsNeedNotify(NotifyType.DailyTask));
    }
}
