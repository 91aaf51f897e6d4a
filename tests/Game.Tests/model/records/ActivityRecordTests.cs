/*
 * Checks operational activities and their time windows, reward masks, rank awards and the prize
 * wheel against a clock held at noon. The activity tests build server messages with Operate, load
 * them into a new OpActivity and read back the available ids or the red-dot decision. That
 * decision also depends on end times kept in the preferences under the player's id, so the
 * constructor sets a fixed id before any test runs. The remaining tests use their records alone,
 * with times given relative to noon.
 */
using System.Globalization;
using Engine;
using Game.Tests.Config.Tables;
using Game.Tests.Core;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;

namespace Game.Tests.Model.Records;

/// <summary>Operational activities, their windows and red dot (preferences in a temp folder), on a fake server clock (UTC+8).</summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class ActivityRecordTests : ModelFixture
{
    readonly ClockDrivenHost _clock = new();
    static readonly DateTime Noon = new(2024, 3, 10, 12, 0, 0);

    public ActivityRecordTests()
    {
        _clock.SetServerLocalNow(Noon);
        Me.Ins.ID = 4242;
    }

    public override void Dispose()
    {
        _clock.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Turns server-local time into UTC milliseconds by taking off 8 hours, so noon becomes the
    /// timestamp of 04:00 UTC.
    /// </summary>
    static long Ms(DateTime local) => Utility.ToUnixTimestamp(DateTime.SpecifyKind(local, DateTimeKind.Utc)) - 8 * 3600 * 1000;

    static OperateProto Operate(params (int Type, DateTime End)[] open)
    {
        var proto = new OperateProto { GrowingIndexMark = 5 };
        proto.OpenInfos.AddRange(open.Select(o => new OperateProto.OpenInfoProto { Type = o.Type, OverTime = Ms(o.End) }));
        return proto;
    }

    [Fact]
    public void Activities_are_the_two_permanent_ones_and_every_listed_type_plus_3_until_it_ends()
    {
        var activities = new OpActivity();
        activities.LoadFromProto(Operate((4, Noon.AddDays(2)), (1, Noon.AddMinutes(-1)), (2, Noon.AddHours(1))));
        // Ids 1 and 2 are permanent. Type 4 becomes 7 and type 2 becomes 5, while type 1 would be
        // 4 but ended a minute ago and is left out.
        Assert.Equal([1, 2, 7, 5], activities.GetAvailableActivityId());
        Assert.Equal(Noon.AddDays(2), activities.OpenInfos[7]);

        activities.LoadFromInfoProto(new S2COperateOpenNtf { Info = new OperateProto.OpenInfoProto { Type = 1, OverTime = Ms(Noon.AddDays(1)) } });
        // With its end moved to tomorrow, activity 4 appears between 7 and 5, the place type 1 had
        // in the first message, not at the end.
        Assert.Equal([1, 2, 7, 4, 5], activities.GetAvailableActivityId());
    }

    [Fact]
    public void The_entrance_dot_shows_once_per_new_activity_or_later_end_and_survives_an_unreadable_stored_time()
    {
        var activities = new OpActivity();
        activities.LoadFromProto(Operate((4, Noon.AddDays(2))));
        Assert.True(activities.CheckShowRedDot());
        // Showing the dot also remembers the activity's end time, so the same check answers false
        // straight afterwards.
        activities.ShowRedDot();
        Assert.True(NotifyManager.Instance.IsNeedNotify(NotifyType.OperationActivityEntrance));
        Assert.False(activities.CheckShowRedDot());

        // An end moved from two days ahead to one is earlier than the remembered one, so it is not
        // news.
        activities.LoadFromInfoProto(new S2COperateOpenNtf { Info = new OperateProto.OpenInfoProto { Type = 4, OverTime = Ms(Noon.AddDays(1)) } });
        Assert.False(activities.CheckShowRedDot());
        // The later end brings the dot back. Its extra 250 milliseconds check that a fraction of a
        // second does not make the dot return once it has been shown.
        activities.LoadFromInfoProto(new S2COperateOpenNtf { Info = new OperateProto.OpenInfoProto { Type = 4, OverTime = Ms(Noon.AddDays(3)) + 250 } });
        Assert.True(activities.CheckShowRedDot());
        activities.ShowRedDot();
        Assert.False(activities.CheckShowRedDot());

        // The key ends in the player id and the activity id, 7 for type 4. A stored text that is
        // not a time counts as never shown, so the dot is due again.
        PlayerPrefs.SetString("FINISHTIME_OPACTIVITY_4242_7", "not a time");
        Assert.True(activities.CheckShowRedDot());
    }

    [Theory]
    [InlineData(5, 0, true)]
    [InlineData(5, 1, false)]
    [InlineData(5, 2, true)]
    [InlineData(-1, 0, false)]
    public void Claimed_reward_masks_are_read_bit_by_bit(int mark, int index, bool taken)
    {
        // Mark 5 is binary 101, so rewards 0 and 2 are taken and 1 is not. Mark -1 has every bit
        // set but must read as nothing taken.
        var activities = new OpActivity();
        activities.SynchronizeGrowMask(mark);
        activities.SynchronizeGrandTotalMask(mark);
        Assert.Equal(taken, activities.GetGrowGotByIndex(index));
        Assert.Equal(taken, activities.GetGrandTotalGotByIndex(index));
    }

    [Fact]
    public void A_window_refuses_a_start_after_its_end_and_is_open_at_its_end_itself()
    {
        var window = new OpenTime(Ms(Noon.AddHours(-1)), Ms(Noon));
        // The clock stands exactly on the end time, and state 0 means open, so the end belongs to
        // the window.
        Assert.Equal(0, window.GetOpenNowState());
        Assert.True(window.IsOpenNow());

        // The new start of 17:00 is compared with the current end of 12:00, then refused and
        // logged, leaving 11:00. To move a window later, set its end before its start.
        window.StartTimeSververTick = Ms(Noon.AddHours(5));
        Assert.Single(Lines("OpenTime Set Start ERROR !  Start time > End Time"));
        window.EndTimeSververTick = Ms(Noon.AddHours(6));
        Assert.Equal((Noon.AddHours(-1), Noon.AddHours(6)), (window.StartTime, window.EndTime));

        var ended = new OpenTime(Ms(Noon.AddHours(-2)), Ms(Noon.AddHours(-1)));
        // State 1 means already over and -1 not yet begun.
        Assert.Equal(1, ended.GetOpenNowState());
        Assert.Equal(-1, new OpenTime(Ms(Noon.AddHours(1)), Ms(Noon.AddHours(2))).GetOpenNowState());
    }

    [Fact]
    public void Rank_awards_list_their_brackets_with_names_times_counts()
    {
        var draw = new LimitDrawCardInfo();
        var bracket = new LimitLotteryInfoProto.ConfigProto.RankingReward { Min = 1, Max = 3 };
        bracket.Rewards.AddRange([
            new ThingProto { Type = ItemChangeProto.ItemType.Resource, Id = (int)CurrencyType.Gold, Count = 100 },
            new ThingProto { Type = ItemChangeProto.ItemType.Resource, Id = (int)CurrencyType.Crystal, Count = 50 },
            new ThingProto { Type = ItemChangeProto.ItemType.Resource, Id = (int)CurrencyType.Crystal, Count = 0 },
        ]);
        draw.SetRankAwards([bracket, new() { Min = 4, Max = 10 }]);
        // Brackets are flattened into pairs of lowest and highest rank: 1 to 3, then 4 to 10.
        Assert.Equal([1, 3, 4, 10], draw.AwardsRankFromTo);
        // Names are read from the loaded awards, so the expected text does not depend on the
        // wording in the item table.
        var gold = draw.AwardThings[0][0].ThingItem!.Name;
        var crystal = draw.AwardThings[0][1].ThingItem!.Name;
        // The entry with count 0 is left out of the text, and a bracket without rewards still gets
        // an empty string so that the texts stay in step with the brackets.
        Assert.Equal([gold + "X100," + crystal + "X50", ""], draw.AwardString);
    }

    [Fact]
    public void A_wheel_without_a_record_has_no_free_roll_and_costs_nothing()
    {
        var wheel = new BigWhellInfo();
        Assert.Equal((0, 0, 0), (wheel.FreeCount, wheel.RollCost, wheel.RollCost_10));
        var record = new BigWheelInfoProto { NextFreeTime = Ms(Noon.AddMinutes(-1)), NextPayCost = 30, GrandTotal = 900, ConfigInfo = new() { StartTime = Ms(Noon.AddDays(1)), EndTime = Ms(Noon.AddDays(-1)), PayTenCost = 280 } };
        wheel.RawProto = record;
        // The next free time passed a minute ago, so a roll is free, yet the paid price of 30 is
        // still reported.
        Assert.True(wheel.IsFree);
        Assert.Equal((30, 280, 900), (wheel.RollCost, wheel.RollCost_10, wheel.PoolMoneyTotal));
        Assert.Equal(0, wheel.OpenTime.GetOpenNowState());
    }

}
