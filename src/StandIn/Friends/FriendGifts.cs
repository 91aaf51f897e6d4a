/*
 * Handles three requests around friendship points: sending a gift, claiming the reward of a
 * reached level and emptying a full egg. Each handler starts from a refusal code, checks and
 * changes the player inside one store update, and replies after that update has ended. A
 * successful gift then runs a second update on the friend's account and pushes his egg state to
 * his open sessions. A level reward left unclaimed blocks further gifts to that friend, so the
 * claim handler is what lets gifts go on.
 */
using StandIn.Battles;
using StandIn.Campaign;
using GiftCode = Orlin.ProjectMirel.Protocol.S2CPresentationFriendAck.ResultCode;
using AwardCode = Orlin.ProjectMirel.Protocol.S2CFriendShipLevelAwardAck.ResultCode;
using EggCode = Orlin.ProjectMirel.Protocol.S2CFriendEggsPickAck.ResultCode;

namespace StandIn.Friends;

/// <summary>
/// Gifts between friends: a gift raises the pair's friendship on both sides and fills one key of the friend's egg
/// (its new state pushed to him); reaching a friendship level waits for its reward; a full egg whose cool-down is
/// over gives its reward and starts the cool-down again.
/// </summary>
public sealed class FriendGifts(StandInServer server, FriendTables tables, SampleTables? samples)
{
    const string Category = "StandIn";
    /// <summary>The egg's own reward besides its friendship points: one cultivation pill, so the reward board shows a thing.</summary>
    const int EggItem = 40000014;
    /// <summary>
    /// Limits the givers remembered with the egg; the oldest drop off the end.
    /// </summary>
    const int EggRecordsKept = 20;

    public void Register()
    {
        server.RegisterHandler<C2SPresentationFriendReq>(OnGift);
        server.RegisterHandler<C2SFriendShipLevelAwardReq>(OnAward);
        server.RegisterHandler<C2SFriendEggsPickReq>(OnEgg);
    }

    /// <summary>
    /// UTC milliseconds from the configured clock, the unit in which the egg's cool-down end is
    /// stored.
    /// </summary>
    long Now => server.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    void OnGift(Connection session, C2SPresentationFriendReq request)
    {
        var account = session.Account!;
        var ack = new S2CPresentationFriendAck { Code = GiftCode.FriendIsNoExists };
        var target = server.Players.FindByPlayerId(request.FriendId);
        server.Players.Update(account, player =>
        {
            // Must come before the checks: it clears yesterday's counts, without which the first
            // gift of a new day could be refused.
            var friends = FriendDay.Refresh(server, account, player);
            // Leaving here keeps the initial FriendIsNoExists code. The target's player is
            // required too, because his side is written afterwards.
            if (friends.Friends.FirstOrDefault(f => f.FriendSummaryInfo?.PlayerId == request.FriendId) is not { } entry || target?.Player is null) return;
            // The first matching refusal wins, so a player out of gifts sees CountIsMax even when
            // a reward is also waiting. The last level's total is the ceiling at which gifts stop.
            ack.Code = friends.PresentationUsedCount >= tables.Global.FeedBirdMaxTimes ? GiftCode.CountIsMax
                : entry.IsPickRewardEnable ? GiftCode.IsNoPickReward
                : entry.IsTodayAlreadyPresent ? GiftCode.IsAlreayPresent
                : entry.FriendshipTotal >= tables.Levels[^1].FriendshipTotal ? GiftCode.FriendshipIsMax
                : GiftCode.Success;
            if (ack.Code != GiftCode.Success) return;
            // The level is compared before and after the points are added. If a level began at 100
            // and a gift gave 10, going from 95 to 105 would set the reward flag, and going on to
            // 115 would not.
            var before = tables.LevelOf(entry.FriendshipTotal);
            entry.FriendshipTotal += tables.Global.FriendFp;
            var level = tables.LevelOf(entry.FriendshipTotal);
            if (level > before) entry.IsPickRewardEnable = true;
            entry.FrinedshipLeve = level;
            entry.IsTodayAlreadyPresent = true;
            friends.PresentationUsedCount++;
            (ack.FriendshipTotal, ack.FrinedshipLevel, ack.IsPickRewardEnable) = (entry.FriendshipTotal, level, entry.IsPickRewardEnable);
        });
        Log.Info(Category, $"gift to {request.FriendId}: {ack.Code}");
        // The friend's side is kept before the reply, so that whoever reads both players after it finds the gift on both.
        if (ack.Code == GiftCode.Success) Received(target!, account.Player!, ack.FriendshipTotal);
        session.Reply(ack);
    }

    /// <summary>The friend's side of a gift: the same friendship, one more key in his egg and the giver in its records.</summary>
    void Received(Account friend, PlayerAllInfoProto giver, int total)
    {
        FriendEggsProto? eggs = null;
        // The total is taken over from the giver rather than added again, so both entries end
        // equal, and Max keeps the stored level from falling.
        server.Players.Update(friend, player =>
        {
            var friends = FriendDay.Refresh(server, friend, player);
            if (friends.Friends.FirstOrDefault(f => f.FriendSummaryInfo?.PlayerId == giver.PlayerId) is { } entry)
                (entry.FriendshipTotal, entry.FrinedshipLeve) = (total, Math.Max(entry.FrinedshipLeve, tables.LevelOf(total)));
            // A full egg stays full: with a maximum of 5, a gift at 5 leaves 5. The giver is still
            // recorded below.
            friends.EggsInfo!.Count = Math.Min(friends.EggsInfo.Count + 1, tables.Global.BirdCDMaxCount);
            friends.EggAddRecords.Insert(0, new FriendInfoProto.EggAddRecordProto { FriendSummary = SampleFriends.Summary(server, giver), Time = Now });
            if (friends.EggAddRecords.Count > EggRecordsKept) friends.EggAddRecords.RemoveRange(EggRecordsKept, friends.EggAddRecords.Count - EggRecordsKept);
            // Copied inside the update, because the push happens later, when another gift may
            // already have changed the stored egg.
            eggs = (FriendEggsProto)ProtoCodec.Copy(friends.EggsInfo);
        });
        // A friend without an open session gets no push; the stored egg reaches him with his next
        // friend list.
        foreach (var session in server.Sessions().Where(s => s.Account == friend)) session.Push(new S2CFriendEggsInfoNtf { EggsInfo = eggs });
    }

    void OnAward(Connection session, C2SFriendShipLevelAwardReq request)
    {
        var account = session.Account!;
        var ack = new S2CFriendShipLevelAwardAck { Code = AwardCode.FriendIsNoExists };
        server.Players.Update(account, player =>
        {
            var entry = player.FriendInfo?.Friends.FirstOrDefault(f => f.FriendSummaryInfo?.PlayerId == request.FriendId);
            if (entry is null) return;
            // Without sample tables the claim is refused before the flag is cleared, so the reward
            // stays waiting.
            if (!entry.IsPickRewardEnable || samples is null)
            {
                ack.Code = AwardCode.IsNoPickReward;
                return;
            }
            // Clearing the flag makes a repeated claim end in IsNoPickReward and allows gifts to
            // this friend again.
            entry.IsPickRewardEnable = false;
            // A level without a table row pays nothing, yet the claim still succeeds.
            var bonuses = tables.Level(entry.FrinedshipLeve)?.LevelBonuss ?? [];
            // AddRange runs the lazy query here, so the rewards are given inside the update.
            ack.Changes.AddRange(bonuses.SelectMany(b => PlayerRewards.Give(player, b.Type, b.Id, b.Num)));
            ack.Code = AwardCode.Success;
        });
        Log.Info(Category, $"friendship reward of {request.FriendId}: {ack.Code}");
        session.Reply(RequiredRecords.Fill(ack));
        if (ack.Code == AwardCode.Success) PushProperty(session, account);
    }

    void OnEgg(Connection session, C2SFriendEggsPickReq request)
    {
        var account = session.Account!;
        var ack = new S2CFriendEggsPickAck { Code = EggCode.Error };
        var friendship = 0;
        server.Players.Update(account, player =>
        {
            var friends = FriendDay.Refresh(server, account, player);
            var eggs = friends.EggsInfo!;
            // Fullness is checked first, so a part-filled egg in cool-down reports IsNotFull. A
            // cool-down ending exactly now counts as over.
            ack.Code = eggs.Count < tables.Global.BirdCDMaxCount ? EggCode.IsNotFull : eggs.EggPickCdOverTime > Now ? EggCode.IsInCd : EggCode.Success;
            (ack.EggCount, ack.EggPickCdOverTime) = (eggs.Count, eggs.EggPickCdOverTime);
            if (ack.Code != EggCode.Success) return;
            eggs.Count = 0;
            // The table value is in seconds: 3600 becomes 3,600,000 ms. The long factor keeps the
            // product from overflowing an int.
            eggs.EggPickCdOverTime = Now + tables.Global.EggCDTime * 1000L;
            (ack.EggCount, ack.EggPickCdOverTime) = (eggs.Count, eggs.EggPickCdOverTime);
            // The new total is carried out of the update for the push that follows the reply.
            friendship = friends.FriendshipValue += tables.Global.FriendEggBonus;
            // Without sample tables the egg yields just its friendship points.
            if (samples is not null) ack.Changes.AddRange(PlayerRewards.Give(player, (int)ItemChangeProto.ItemType.Item, EggItem, 1));
        });
        Log.Info(Category, $"egg of {account.Player?.PlayerId}: {ack.Code}");
        session.Reply(RequiredRecords.Fill(ack));
        if (ack.Code == EggCode.Success) session.Push(new S2CFriendshipValueNtf { FriendshipValue = friendship });
    }

    void PushProperty(Connection session, Account account)
    {
        // Takes a snapshot after the update, so the pushed properties include the rewards; with no
        // snapshot or no properties nothing is sent.
        if (server.Players.Snapshot(account)?.Player.PropertyBaseInfo is { } property) session.Push(new S2CPlayerPropertyInfoChangeNtf { Property = property });
    }
}
