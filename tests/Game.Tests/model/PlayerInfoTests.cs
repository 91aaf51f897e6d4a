/*
 * Drives the player's energy recovery, change events and progress figures with a clock the test
 * moves by hand. The energy tests load a server record with Reload, start the timer and step time
 * with Seconds, checking just before and just after a point is due. The other tests write
 * properties directly and compare the events or formatted progress that result. Expected numbers
 * come from the sample tables that the base fixture loads.
 */
using Game.Tests.Config.Tables;
using Game.Tests.Core;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;

namespace Game.Tests.Model;

[Collection(ConfigTablesCollection.Name)]
public sealed class PlayerInfoTests : ModelFixture
{
    // Level 1 holds at most 62 energy; one point comes every 360 seconds.
    const int Max = 62, Interval = 360;

    readonly ClockDrivenHost _clock = new();
    readonly PlayerInfo _info = Me.Ins.PlayerInfo;

    public PlayerInfoTests()
    {
        _clock.SetServerLocalNow(new DateTime(2024, 3, 10, 10, 0, 0));
        _clock.Frame(0);
    }

    /// <summary>
    /// The timer is cleared while its clock still exists; the base then resets the player and ends
    /// the session.
    /// </summary>
    public override void Dispose()
    {
        _info.ClearTimer();
        _clock.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// A lastRefresh of 0 stands for a record without a last refresh time.
    /// </summary>
    void Reload(int energy, long lastRefresh = 0, int level = 1) =>
        _info.ReloadFromProto(new PlayerPropertyInfoProto { Level = level, Energy = energy, LastRefreshEnergyTime = lastRefresh, Gold = 100 });

    /// <summary>
    /// Steps one second per frame instead of one long jump, so a repeating timer meets each second
    /// in turn.
    /// </summary>
    void Seconds(int seconds)
    {
        for (var i = 0; i < seconds; i++) _clock.Frame(1);
    }

    [Fact]
    public void At_the_maximum_no_timer_runs()
    {
        Reload(Max);
        _info.StartTimer();
        Seconds(Interval + 5);

        Assert.Equal(Max, _info.Energy);
        Assert.Equal(0, _info.EnergyRemainTimeSpan);
        Assert.Equal("62/62", _info.EnergyFullDesc);
        Assert.Equal("00:00:00", _info.EnergyRemainTime);
    }

    [Fact]
    public void A_drop_from_the_maximum_brings_the_next_point_a_full_interval_later()
    {
        Reload(Max, Utility.ToUnixTimestamp(Utility.CurDateTime));
        _info.StartTimer();
        Seconds(100);
        // The 100 seconds spent at the maximum must not count: the wait starts at this drop, so 61
        // holds after 359 more seconds and becomes 62 by second 361.
        Reload(Max - 1);

        Seconds(Interval - 1);
        Assert.Equal(Max - 1, _info.Energy);
        Seconds(2);
        Assert.Equal(Max, _info.Energy);
        Assert.Equal(0, _info.EnergyRemainTimeSpan);
        // At the maximum the repeating timer adds nothing.
        Seconds(Interval + 1);
        Assert.Equal(Max, _info.Energy);
    }

    [Fact]
    public void Without_a_last_refresh_the_first_point_comes_one_interval_after_the_fill()
    {
        Reload(50);
        _info.StartTimer();
        Assert.Equal("00:06:00", _info.EnergyRemainTime);
        Seconds(Interval - 1);
        Assert.Equal(50, _info.Energy);
        Seconds(2);
        Assert.Equal(51, _info.Energy);
        // 359 + 2 + 361 = 722 seconds since the fill, just past two intervals (720), so exactly
        // two points have come.
        Seconds(Interval + 1);
        Assert.Equal(52, _info.Energy);
    }

    [Fact]
    public void Writes_of_an_unchanged_value_raise_nothing()
    {
        var gold = new List<int>();
        var preem = new List<(int, int)>();
        _info.OnGoldChanged += gold.Add;
        Action<int, int> onPreem = (l, c) => preem.Add((l, c));
        // This event is static and outlives the test, so the handler is removed in the finally
        // block even if a write throws; otherwise it would keep receiving calls from later tests.
        PlayerInfo.OnPreem += onPreem;
        try
        {
            _info.Gold = 100;
            _info.Gold = 100;
            _info.Crystal = 7;
            _info.Level = 3;
        }
        finally
        {
            PlayerInfo.OnPreem -= onPreem;
        }

        Assert.Equal([100], gold);
        // The handler receives level and crystal together: the crystal write reports (1, 7), the
        // level write (3, 7). The gold writes add nothing here.
        Assert.Equal([(1, 7), (3, 7)], preem);
        // Level 3 opens the daily tasks.
        Assert.True(NotifyManager.Instance.IsNeedNotify(NotifyType.NewFunction_DailyTask));
        Me.Ins.UserLogin();
        Assert.False(NotifyManager.Instance.IsNeedNotify(NotifyType.NewFunction_DailyTask));
    }

    [Fact]
    public void Experience_and_vip_progress()
    {
        _info.Level = 2;
        _info.TotalExp = 115;
        // The text shows experience within the level: a total of 115 reads as 60, so level 2
        // starts at 55, and 60 of 120 gives the ratio 0.5.
        Assert.Equal("60/120", _info.ExpFullDesc);
        Assert.Equal(0.5f, _info.LevelRatio);
        _info.Level = 60;
        // Level 60 has no next level, so the text says MAX and the ratio is a full 1.
        Assert.Equal("0/MAX", _info.ExpFullDesc);
        Assert.Equal(1, _info.LevelRatio);

        Me.Ins.UpdatePropertyFromNtf(new PlayerPropertyInfoProto { Level = 1, VipLevel = 1, TotalCrystalCharge = 180 });
        Assert.Equal(0.5f, Me.Ins.VIP!.GetVipProgress());
        // A charge of only 5 still gives full progress, because VIP 12 has nothing further to
        // reach.
        Me.Ins.UpdatePropertyFromNtf(new PlayerPropertyInfoProto { Level = 1, VipLevel = 12, TotalCrystalCharge = 5 });
        Assert.Equal(1, Me.Ins.VIP.GetVipProgress());
        Assert.Equal(12, Me.Ins.VIPLevel);
    }
}
