/*
 * Sends gifts from the guest's client to sample friends and compares each reply code with the
 * stored records of giver and receiver. Every test logs in first, because Give sends through
 * _client, which is null until then. Limits and amounts are read from the friend tables, so the
 * expected numbers follow the table data. Records are edited directly between gifts, which reaches
 * a limit without sending a long row of requests.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Friends;
using GiftCode = Orlin.ProjectMirel.Protocol.S2CPresentationFriendAck.ResultCode;

namespace StandIn.Tests.Friends;

/// <summary>Gifts to the guest's two sample friends over the wire, read back from both players' records.</summary>
public sealed class FriendGiftLimitTests : StandInTest
{
    static readonly FriendTables Tables = FriendTables.Load(StandIn.Battles.SampleTables.DefaultFolder, out _)!;

    RawClient _client = null!;

    Account Guest => Server.Players.Find("guest")!;

    static ulong IdOf(Account account) => account.Player!.PlayerId;

    static PlayerFriendInfoProto EntryOf(Account owner, Account friend) =>
        owner.Player!.FriendInfo!.Friends.Single(f => f.FriendSummaryInfo!.PlayerId == IdOf(friend));

    Account Friend(int index) => Server.Players.Find(SampleFriends.Players[index].Account)!;

    S2CPresentationFriendAck Give(Account friend) =>
        _client.Ask<S2CPresentationFriendAck>(Server.Messages, new C2SPresentationFriendReq { FriendId = IdOf(friend) });

    [Fact]
    public void A_gift_counts_against_the_day_s_gifts_moves_friendship_to_both_sides_and_one_past_the_limit_is_refused()
    {
        _client = InGame().Client;
        var (first, second) = (Friend(0), Friend(1));
        var eggs = first.Player!.FriendInfo?.EggsInfo?.Count ?? 0;

        Assert.Equal(GiftCode.Success, Give(first).Code);
        Assert.Equal(1, Guest.Player!.FriendInfo!.PresentationUsedCount);
        Assert.Equal(Tables.Global.FriendFp, EntryOf(Guest, first).FriendshipTotal);
        Assert.Equal(Tables.Global.FriendFp, EntryOf(first, Guest).FriendshipTotal);
        Assert.Equal(eggs + 1, first.Player.FriendInfo!.EggsInfo!.Count);
        Assert.Equal(GiftCode.IsAlreayPresent, Give(first).Code);

        // One below the limit, so the gift to the second friend is the last that fits and brings
        // the count to exactly FeedBirdMaxTimes.
        Server.Players.Update(Guest, p => p.FriendInfo!.PresentationUsedCount = Tables.Global.FeedBirdMaxTimes - 1);
        Assert.Equal(GiftCode.Success, Give(second).Code);
        Assert.Equal(Tables.Global.FeedBirdMaxTimes, Guest.Player.FriendInfo.PresentationUsedCount);

        // With the first friend's mark left set, the next gift could be refused as a repeat;
        // clearing it makes the day's count the reason.
        Server.Players.Update(Guest, p => EntryOf(Guest, first).IsTodayAlreadyPresent = false);
        Assert.Equal(GiftCode.CountIsMax, Give(first).Code);
        Assert.Equal(Tables.Global.FriendFp, EntryOf(Guest, first).FriendshipTotal);
        Assert.Equal(Tables.Global.FeedBirdMaxTimes, Guest.Player.FriendInfo.PresentationUsedCount);
    }

    [Theory]
    [InlineData(-1, GiftCode.Success)]
    [InlineData(0, GiftCode.FriendshipIsMax)]
    public void No_gift_is_taken_once_the_friendship_reaches_its_top_level(int belowTop, GiftCode expected)
    {
        _client = InGame().Client;
        var friend = Friend(0);
        // The last level row holds the top total. With -1 the friendship starts one point short
        // and the gift still goes through; with 0 it starts at the top and is refused, leaving the
        // count at 0.
        var start = Tables.Levels[^1].FriendshipTotal + belowTop;
        Server.Players.Update(Guest, p => EntryOf(Guest, friend).FriendshipTotal = start);

        Assert.Equal(expected, Give(friend).Code);
        Assert.Equal(expected == GiftCode.Success ? 1 : 0, Guest.Player!.FriendInfo!.PresentationUsedCount);
    }
}
