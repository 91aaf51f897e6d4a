/*
 * Checks how friend records, the friend list and friend notices are built from server messages,
 * and which of them raise a red dot. The tests build messages with Summary, load them into Friend
 * or FriendThings and read back levels, order and flags. The friendship table is replaced before
 * the configuration loads, so level results rest on three known totals. One test sends encoded
 * notices through the red-dot store, which passes their content on to the shared player's friend
 * data.
 */
using System.Text.Json.Nodes;
using Game.Tests.Config.Tables;
using Game.Tests.Core;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;

namespace Game.Tests.Model.Records;

/// <summary>Friend records, the friend list and friend notices on three friendship levels (totals 0, 100, 300).</summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class FriendRecordTests() : ModelFixture(("FriendshipLevelsConfig", _ => new JsonArray(Level(1, 0), Level(2, 100), Level(3, 300))))
{
    readonly ClockDrivenHost _clock = new();

    /// <summary>
    /// Static because it is called while the arguments for the base constructor are built, before
    /// the instance can be used.
    /// </summary>
    static JsonObject Level(int level, int total) => new() { ["Level"] = level, ["FriendshipTotal"] = total };

    public override void Dispose()
    {
        _clock.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The leader's combat value is half the player's, so a test can tell the two apart: 900 gives
    /// 450.
    /// </summary>
    static PlayerSummaryInfoProto Summary(ulong id, int power = 100, int level = 10, int leader = 140101) =>
        new() { PlayerId = id, Name = "p" + id, CombatValue = power, Level = level, LeaderId = leader, LeaderCombatValue = power / 2 };

    [Theory]
    [InlineData(50, false, 1, 50, 100)]
    [InlineData(100, false, 2, 0, 200)]
    [InlineData(100, true, 1, 100, 100)]
    [InlineData(300, false, 3, 0, 0)]
    [InlineData(999, true, 3, 0, 0)]
    public void Friendship_levels_keep_a_waiting_reward_on_the_lower_level(int total, bool rewardWaiting, int level, int exp, int span)
    {
        var friend = new Friend { IsGiftRewardEnable = rewardWaiting };
        // Level 1 spans 0 to 100 and level 2 spans 100 to 300. A total of 100 is level 2 with 0 of
        // 200, but with a reward waiting it stays at level 1 with 100 of 100. At 999 the top level
        // applies even with a reward waiting.
        friend.CaculateExp(total);
        Assert.Equal((level, exp, span, total), (friend.GiftLevel, friend.GiftExp, friend.GiftExpMax, friend.GiftExpTotal));
        // The top level has a span of 0, so progress must be given as full rather than worked out
        // by division.
        if (span == 0) Assert.Equal(1f, friend.GetGiftProgress());
    }

    [Fact]
    public void A_friend_record_carries_his_leader_as_captain_of_a_one_hero_formation_unless_the_leader_is_unknown()
    {
        _clock.SetServerLocalNow(new DateTime(2024, 3, 10, 12, 0, 0));
        var friend = Friend.CreateFromProto(new PlayerFriendInfoProto { FriendSummaryInfo = Summary(77, 900), FriendshipTotal = 120, FrinedshipLeve = 9, IsTodayAlreadyPresent = true });
        // The message says level 9, but the level is worked out from the total: 120 lies between
        // 100 and 300, which is level 2.
        Assert.Equal((77, "p77", 900, 450, 2), (friend.ID, friend.Name, friend.Power, friend.LeaderCombatValue, friend.GiftLevel));
        var leader = Assert.Single(friend.ActiveArray!.MyCards);
        Assert.Equal(140101, leader.Config!.ID);
        Assert.True(friend.ActiveArray.IsCaptain(leader));
        // The message marks today's gift as already given, so another cannot be sent.
        Assert.False(friend.CanSendGift());

        // No hero has id 1, so the friend is created without a formation and the id is logged.
        var stranger = Friend.CreateFromSummaryProto(Summary(78, leader: 1));
        Assert.Empty(stranger.arrays);
        // A summary carries no friendship total, so these are starting values; the span of 99
        // differs from the table's 100 for level 1.
        Assert.Equal((1, 0, 99), (stranger.GiftLevel, stranger.GiftExp, stranger.GiftExpMax));
        Assert.Single(Lines("Friend List op----- Can not find hero : 1"));
    }

    [Fact]
    public void The_list_is_sorted_by_power_then_level_and_a_new_friend_joins_at_the_end_with_a_red_dot()
    {
        var things = new FriendThings();
        things.CreateFriendListFromProto([
            new() { FriendSummaryInfo = Summary(1, 500, 10) },
            new() { FriendSummaryInfo = Summary(2, 800, 20) },
            new() { FriendSummaryInfo = Summary(3, 800, 30) },
        ]);
        // Friends 2 and 3 tie at power 800, so level 30 goes before level 20. Sorting also numbers
        // the friends from 1.
        Assert.Equal([(3, 1), (2, 2), (1, 3)], things.GetList()!.Select(f => (f.ID, f.Index)));

        // Friend 2 is already listed, so the addition is refused and no dot is raised.
        Assert.False(things.AddNewFriend(Friend.CreateFromSummaryProto(Summary(2))));
        Assert.False(NotifyManager.Instance.IsNeedNotify(NotifyType.FriendAdded));
        Assert.True(things.AddNewFriend(Friend.CreateFromSummaryProto(Summary(9, 9999))));
        // Power 9999 would come first in a sort, but an added friend goes to the end without one.
        // Its index is 3, the number of friends before it.
        Assert.Equal(9, things.GetList()![^1].ID);
        Assert.Equal(3, things.GetList()![^1].Index);
        Assert.True(NotifyManager.Instance.IsNeedNotify(NotifyType.FriendAdded));
        Assert.True(things.RemoveFriend(2));
        Assert.False(things.IsMyFriend(2));
    }

    [Fact]
    public void A_full_egg_record_raises_its_dot_only_once_the_cool_down_is_over()
    {
        _clock.SetServerLocalNow(new DateTime(2024, 3, 10, 12, 0, 0));
        var max = FriendThings.MaxEgg;
        var things = new FriendThings();
        // Assigning the record is what decides the dot. The eggs are full here, but the cool-down
        // has five minutes left, so it stays off.
        things.EggInfo = new FriendEggsProto { Count = max, EggPickCdOverTime = Utility.ToUnixTimestamp(Utility.CurDateTime.AddMinutes(5)) };
        Assert.True(things.IsMyEggFull);
        Assert.False(things.IsMyEggCDEnd);
        Assert.False(NotifyManager.Instance.IsNeedNotify(NotifyType.FriendEgg));
        // The same full count with a cool-down that ended five minutes ago turns the dot on.
        things.EggInfo = new FriendEggsProto { Count = max, EggPickCdOverTime = Utility.ToUnixTimestamp(Utility.CurDateTime.AddMinutes(-5)) };
        Assert.True(NotifyManager.Instance.IsNeedNotify(NotifyType.FriendEgg));
    }

    [Fact]
    public void Server_friend_notices_add_the_friend_store_eggs_or_raise_the_notice_dot()
    {
        // Wraps the friend notice as encoded bytes, the form in which the store receives it, so
        // decoding is tested as well.
        static NewNoticeProto Notice(FriendNewNoticeProto body) =>
            new() { Type = NewNoticeProto.TypeEnum.Friend, Data = ProtoCodec.Encode(body) };
        var notices = NotifyManager.Instance;
        notices.updateState(Notice(new() { Code = FriendNewNoticeProto.StatusCode.AddFriend, FriendInfo = new() { FriendSummaryInfo = Summary(55) } }));
        Assert.True(Me.Ins.FriendThings.IsMyFriend(55));
        notices.updateState(Notice(new() { Code = FriendNewNoticeProto.StatusCode.EggEnablePick, EggInfo = new() { Count = 3 } }));
        Assert.Equal(3, Me.Ins.FriendThings.EggInfo.Count);
        // Neither the added friend nor the eggs touch the general notice flag; only the NewNotice
        // code below raises it.
        Assert.False(notices.IsNeedNotify(NotifyType.FriendNotice));
        notices.updateState(Notice(new() { Code = FriendNewNoticeProto.StatusCode.NewNotice }));
        Assert.True(notices.IsNeedNotify(NotifyType.FriendNotice));
    }

    [Fact]
    public void Friend_notices_are_listed_newest_first_and_requests_read_the_agree_text()
    {
        _clock.SetServerLocalNow(new DateTime(2024, 3, 10, 12, 0, 0));
        var now = Utility.ToUnixTimestamp(Utility.CurDateTime);
        var things = new FriendThings();
        // The request is 5000 milliseconds old, the message is from now, and the last entry has no
        // summary.
        things.CreateNotifyListFromProto([
            new() { Code = FriendNoticeProto.TypeCode.AddFriendReq, AddFriendNoticeInfo = new() { Summary = Summary(1), Time = now - 5000 } },
            new() { Code = FriendNoticeProto.TypeCode.LeaveMessage, LeaveMessageNoticeInfo = new() { Summary = Summary(2), Message = "hi", Time = now, IsSend = true } },
            new() { Code = FriendNoticeProto.TypeCode.LeaveMessage, LeaveMessageNoticeInfo = new() { Message = "no summary", Time = now - 10 } },
        ]);
        // Ids follow the sorted order, not arrival: the newest has 2 and the last has 0. The entry
        // without a summary comes last with an empty message, although its time is only 10
        // milliseconds back.
        Assert.Equal([2, 1, 0], things.FriendNotityList.Select(n => n.ID));
        Assert.Equal(FriendMessageState.SendMessage, things.FriendNotityList[0].State);
        // A request has no message of its own, so a fixed text is shown in its place.
        Assert.Equal("请求添加你为好友", things.FriendNotityList[1].Message);
        Assert.Equal("", things.FriendNotityList[2].Message);
    }
}
