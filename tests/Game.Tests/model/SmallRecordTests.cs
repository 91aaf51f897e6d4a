/*
 * Checks small player records by loading each from a server message, setting or advancing the fake
 * clock, and reading the state back. Most tests build the record on its own; the month change and
 * the arena estimate go through the shared player, which the base fixture resets. Times in
 * messages are UTC milliseconds, so ServerMs converts the server-local times the tests are written
 * in. Some tests also look for a log line, as that is how bad input shows itself.
 */
using System.Globalization;
using Game.Tests.Config.Tables;
using Game.Tests.Core;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;

namespace Game.Tests.Model;

/// <summary>Sign-in, online reward, robbery counter, bulletin lines and arena records on a fake server clock (UTC+8).</summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class SmallRecordTests : ModelFixture
{
    readonly ClockDrivenHost _clock = new();

    public override void Dispose()
    {
        _clock.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Labels the local time as UTC, then takes off the 8-hour offset: 08:00 local on 10 March
    /// becomes the timestamp of 00:00 UTC that day.
    /// </summary>
    static long ServerMs(DateTime local) => Utility.ToUnixTimestamp(DateTime.SpecifyKind(local, DateTimeKind.Utc)) - 8 * 3600 * 1000;

    [Theory]
    [InlineData("2024-03-10 23:59:59", AccSignData.StatusCode.SignedToday)]
    [InlineData("2024-03-11 00:00:00", AccSignData.StatusCode.readyToSign)]
    public void Sign_in_status_follows_the_server_local_day(string now, AccSignData.StatusCode status)
    {
        var sign = new AccSignData();
        Assert.Equal(AccSignData.StatusCode.Uninitialized, sign.GetStatus());
        _clock.SetServerLocalNow(new DateTime(2024, 3, 10, 8, 0, 0));
        // The last sign-in is at 08:00 on 10 March. One second before midnight is still the same
        // day, and midnight itself already opens the next sign-in, though only 16 hours have
        // passed.
        sign.BuildFromProto(new AccumulationSignProto { SignDay = 4, LastReceivedTime = ServerMs(new DateTime(2024, 3, 10, 8, 0, 0)) });
        _clock.SetServerLocalNow(DateTime.Parse(now, CultureInfo.InvariantCulture));
        Assert.Equal(status, sign.GetStatus());
        Assert.Equal(4, sign.GetSignedDays());
    }

    [Theory]
    [InlineData(2024, 2, 29)]
    [InlineData(2023, 2, 28)]
    [InlineData(2023, 4, 30)]
    public void Month_lengths_take_february_29_in_years_divisible_by_4(int year, int month, int days)
    {
        _clock.SetServerLocalNow(new DateTime(year, month, 3, 12, 0, 0));
        Assert.Equal(days, new AccSignData().GetCurrentMonthDayCount());
    }

    [Fact]
    public void The_midnight_check_of_a_new_month_starts_again_at_zero()
    {
        _clock.SetServerLocalNow(new DateTime(2024, 3, 31, 9, 0, 0));
        var sign = Me.Ins.accSignData;
        sign.BuildFromProto(new AccumulationSignProto { SignDay = 20, LastReceivedTime = ServerMs(new DateTime(2024, 3, 31, 8, 0, 0)) });
        // The first check falls in the same month as the last sign-in, so the 20 days must survive
        // it; only the check on 1 April clears them.
        Me.Ins.UpdateAccSign();
        Assert.Equal(20, sign.GetSignedDays());

        _clock.SetServerLocalNow(new DateTime(2024, 4, 1, 0, 0, 0));
        Me.Ins.UpdateAccSign();
        Assert.Equal(0, sign.GetSignedDays());
        Assert.Equal(AccSignData.StatusCode.readyToSign, sign.GetStatus());
    }

    [Fact]
    public void The_online_reward_counts_down_to_its_step_and_stops_after_the_last()
    {
        var now = new DateTime(2024, 3, 10, 12, 0, 0);
        _clock.SetServerLocalNow(now);
        var reward = new OnlineReward();
        // The received time lies 90 seconds ahead and is what the countdown runs to. After 100
        // seconds the result stops at 0 rather than going to -10.
        reward.LoadFromProto(new OnlineRewardProto { Id = 2, ReceivedTime = ServerMs(now.AddSeconds(90)) });
        Assert.Equal(90, reward.GetDowncountTime());
        _clock.Frame(100);
        Assert.Equal(0, reward.GetDowncountTime());

        reward.LoadFromProto(new OnlineRewardProto { Id = 6, ReceivedTime = ServerMs(now) });
        // Step 6 is past the last reward, so the countdown returns the largest int, a wait that
        // never ends in practice.
        Assert.Equal(2147483647, reward.GetDowncountTime());
        // A null record is logged and leaves the earlier one in place, which is why the progress
        // is still 6 afterwards.
        reward.LoadFromProto(null);
        Assert.Single(Lines("[ERROR] Receive OnlineRewardProto is null!!!!"));
        Assert.Equal(6, reward.ProgressId);

        // Resetting returns to step 0 with a fresh wait of 60 seconds.
        reward.ResetTime();
        Assert.Equal((0, 60), (reward.ProgressId, reward.GetDowncountTime()));
    }

    [Fact]
    public void Robberies_recover_each_interval_and_purchases_stop_at_the_maximum()
    {
        _clock.SetServerLocalNow(new DateTime(2024, 3, 10, 12, 0, 0));
        var robbery = new RobberyInfo();
        // Ten minutes have passed since the last refresh: 600 seconds gone and 1200 left make a
        // recovery interval of 1800 seconds.
        robbery.ReloadFromProto(new PlayerRobberyInfoProto { EnableCount = 3, LastRefreshCountTime = ServerMs(new DateTime(2024, 3, 10, 11, 50, 0)), BuyTimes = 1 });
        Assert.Single(Lines("RobberInfo : EnableCount = 3, LastRefreshCountTime = " + ServerMs(new DateTime(2024, 3, 10, 11, 50, 0)) + ", passedSeconds = 600, delay = 1200"));
        Assert.Equal(1200, robbery.GetTimeLeft(), 0.01);

        _clock.Frame(1201);
        Assert.Equal(4, robbery.RobberyCount);
        Assert.True(robbery.RobberyOnce());
        // One robbery takes the count from 4 to 3 and a purchase adds 5, giving 8; the purchase
        // count goes from the loaded 1 to 2.
        robbery.BuyRobberyCountOnce();
        Assert.Equal((8, 2), (robbery.RobberyCount, robbery.BuyRobberyCount));
        robbery.BuyRobberyCountOnce();
        robbery.BuyRobberyCountOnce();
        // The next purchase would give 13 but stops at 10, and a further one adds nothing. Both
        // still raise the purchase count, to 4.
        Assert.Equal((10, 4), (robbery.RobberyCount, robbery.BuyRobberyCount));

        // A negative count from the server must read as no robberies left, not as a usable number.
        robbery.Sync(-5);
        Assert.False(robbery.CanRobbery());
        Assert.False(robbery.RobberyOnce());
        robbery.CleanBuyRobberyCount();
        Assert.Equal(0, robbery.BuyRobberyCount);
    }

    [Fact]
    public void The_bulletin_pool_keeps_the_latest_300_lines()
    {
        var pool = new BulletinMessagePool();
        Assert.Null(pool.Peek());
        for (var i = 1; i <= 301; i++) pool.PushMessage(new BulletinMessage("line " + i, i % 14));
        pool.PushMessage(null);
        Assert.Equal(300, pool.Count);
        Assert.Equal("line 2", pool.PopMessage()!.message);
        Assert.Equal("line 3", pool.Peek()!.message);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    [InlineData(8, 3)]
    [InlineData(9, 4)]
    [InlineData(12, 4)]
    [InlineData(13, 5)]
    public void Vip_bands(int vip, int band) => Assert.Equal(band, new BulletinMessage("", vip).vipIndex);

    [Fact]
    public void Arena_opponents_field_their_leader_alone_or_nobody()
    {
        var info = new PlayerSummaryInfoProto { PlayerId = 77, Name = "Rin", Level = 30, Vip = 3, CombatValue = 900, HeadIconId = 5, LeaderId = 140301 };
        // The leader's id is found in the hero table, so the opponent gets one formation with that
        // hero at position 0, 0 as captain. The reputation of 300 is not in the message; it comes
        // with rank 5.
        var rival = PVPPlayer.CreateFromProto(new RankingerInfoProto { Rank = 5, PlayerInfo = info }, true)!;
        Assert.Equal((77, "Rin", 5, 300, true, 3), (rival.ID, rival.Name, rival.Ranking, rival.Reputation, rival.Revenge, rival.VIPLevel));
        var formation = Assert.Single(rival.arrays);
        Assert.Equal(140301, formation[0, 0]!.Config!.ID);
        Assert.Same(formation[0, 0], formation.Captain);
        Assert.Equal([0, -2, -2], formation.CaptainIndexs);

        // No hero has id 999: the opponent is still created, but without a formation. A message
        // with no player info at all gives null and a log line instead.
        info.LeaderId = 999;
        Assert.Empty(PVPPlayer.CreateFromProto(new RankingerInfoProto { Rank = 5, PlayerInfo = info }, false)!.arrays);
        Assert.Null(PVPPlayer.CreateFromProto(new RankingerInfoProto { Rank = 5 }, false));
        Assert.Single(Lines("Server Gave Wrong Data & proto.PlayerInfo is Null!"));
    }

    [Fact]
    public void The_arena_estimate_is_a_placeholder_until_one_is_given_and_the_first_is_copied()
    {
        Assert.Equal((208, "Wo", 34, "DuiShou", 1), (Me.Ins.RanksBeforePVPEntrance.MineRank, Me.Ins.RanksBeforePVPEntrance.MineName,
            Me.Ins.RanksBeforePVPEntrance.OpponentRank, Me.Ins.RanksBeforePVPEntrance.OpponentName, Me.Ins.RanksBeforePVPEntrance.MaxRankingDisplay));
        // Reading the estimate above already touched this player, so a reset is needed for the
        // next write to count as the first.
        Me.ResetForTests();
        var given = new PVPEstimate { MineRank = 3 };
        Me.Ins.RanksBeforePVPEntrance = given;
        Assert.NotSame(given, Me.Ins.RanksBeforePVPEntrance);
        // The second write keeps the given object itself, so later changes to it would show
        // through the player; the first write kept a copy.
        Me.Ins.RanksBeforePVPEntrance = given;
        Assert.Same(given, Me.Ins.RanksBeforePVPEntrance);
    }
}
