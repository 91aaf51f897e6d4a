/*
 * Sends the guest's friend requests one at a time and checks each in the reply, in the client's
 * FriendThings and in the other player's stored record. The constructor enters the game and loads
 * the friend list, which FriendOf needs. Where the far side has to act, or an egg has to be full,
 * the test writes to the server's records directly, and the client learns of it through its next
 * request.
 */
using Game.Tests.Net;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using StandIn;
using StandIn.Friends;
using Assert = Xunit.Assert;

namespace Game.Tests.Features.Friends;

/// <summary>
/// The friend requests of the guest against the stand-in, whose other stored players are the far side: invitations
/// become their notices, gifts fill their eggs, messages and sparring fights land in both players' records.
/// </summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class FriendFlowTests : IDisposable
{
    readonly GameSession _session = new(ServerNoon.Options);
    readonly Connection _game;

    public FriendFlowTests()
    {
        _game = _session.EnterGame();
        Send(new FriendListOp());
    }

    public void Dispose() => _session.Dispose();

    Account Stored(string key) => _session.Server.Players.Find(key)!;

    ulong IdOf(string key) => Stored(key).Player!.PlayerId;

    /// <summary>
    /// The lookup gives null for a player who is not in the loaded list, and the exclamation mark
    /// does not prevent that.
    /// </summary>
    Friend FriendOf(string key) => Me.Ins.FriendThings.GetFriendByID((int)IdOf(key))!;

    /// <summary>Sends the operation and steps the client until its reply was applied.</summary>
    T Send<T>(T op) where T : Operation
    {
        object? reply = null;
        NetManager.CoreErrorCode? failure = null;
        // Either callback ends the wait, so a failure is reported at once and not as a timeout. A
        // refusal by the server is still a reply: it passes here, and the test reads its code from
        // the operation.
        op.Do(r => reply = r, (_, code) => failure = code);
        Assert.True(_session.Until(() => reply is not null || failure is not null), _session.RecentTraffic);
        Assert.Null(failure);
        return op;
    }

    [Fact]
    public void An_invitation_is_the_strangers_notice_and_accepting_his_makes_both_friends()
    {
        Send(new FriendAddRequestOp((long)IdOf("stranger-1")));
        // ToList copies the notices inside the reader, so the assertion does not work on the
        // server's live list.
        var theirs = _session.Server.Players.ReadSocial(Stored("stranger-1"), s => s.Notices.ToList());
        Assert.Equal(Me.Ins.Name, Assert.Single(theirs).AddFriendNoticeInfo!.Summary!.Name);

        // The other stranger asks the guest in turn, as his client would.
        var asker = Stored("stranger-2").Player!;
        FriendRecords.AddNotice(_session.Server, _game.Account!, new FriendNoticeProto
        {
            Code = FriendNoticeProto.TypeCode.AddFriendReq,
            AddFriendNoticeInfo = new FriendNoticeProto.AddFriendNopticeProto { Summary = SampleFriends.Summary(_session.Server, asker), Time = 1 },
        }, 20);
        // The notice was written on the server only; the client sees it after asking for its list
        // again.
        Send(new FriendNoticeListOp());
        var notice = Assert.Single(Me.Ins.FriendThings.FriendNotityList);
        Assert.Equal(FriendMessageState.ChooseYesOrNo, notice.State);

        var accept = Send(new ReplayFriendRequestOp(notice.ID, true));
        Assert.Equal(S2CFrinedReplyAddAck.ResultCode.Success, accept.ACK!.Code);
        // The first answer used up the notice, so answering the same ID again finds none.
        Assert.Equal(S2CFrinedReplyAddAck.ResultCode.HasNoNotice, Send(new ReplayFriendRequestOp(notice.ID, true)).ACK!.Code);
        // The list is loaded again before the new friend is looked up in it. The other player's
        // record is checked separately, since the friendship has to exist on both sides.
        Send(new FriendListOp());
        Assert.NotNull(Me.Ins.FriendThings.GetFriendByID((int)asker.PlayerId));
        Assert.True(FriendRequests.IsFriend(Stored("stranger-2").Player!, (ulong)Me.Ins.ID));

        Send(new FriendRemoveOp { FriendIDToDel = (int)asker.PlayerId });
        // After a removal the client's list is already correct without being loaded again.
        Assert.Null(Me.Ins.FriendThings.GetFriendByID((int)asker.PlayerId));
    }

    [Fact]
    public void A_gift_counts_today_fills_the_friends_egg_and_a_second_one_is_refused()
    {
        var friend = FriendOf("friend-1");
        var gift = Send(new SendFriendGiftOp(friend));
        Assert.Equal(S2CPresentationFriendAck.ResultCode.Success, gift.ACK!.Code);
        Assert.Equal((1, true), (Me.Ins.FriendThings.CountPresentFriendToday, friend.IsTodayAlreadyPresent));
        Assert.Equal(gift.ACK.FriendshipTotal, friend.GiftExpTotal);
        var theirs = Stored("friend-1").Player!.FriendInfo!;
        // One gift counts as one in the friend's egg, and the record beside it names the giver.
        Assert.Equal(1, theirs.EggsInfo!.Count);
        Assert.Equal(Me.Ins.Name, theirs.EggAddRecords[0].FriendSummary!.Name);

        Assert.Equal(S2CPresentationFriendAck.ResultCode.IsAlreayPresent, Send(new SendFriendGiftOp(friend)).ACK!.Code);
        // The refused gift must not be counted, so today's number stays at one.
        Assert.Equal(1, Me.Ins.FriendThings.CountPresentFriendToday);
    }

    [Fact]
    public void The_egg_opens_only_full_and_cooled_and_then_starts_its_cool_down()
    {
        Assert.Equal(S2CFriendEggsPickAck.ResultCode.IsNotFull, Send(new GetMyEggGiftOp()).ACK!.Code);
        // A new egg record is stored with only its count set, so it is full and carries no
        // cool-down.
        _session.Server.Players.Update(_game.Account!, p => p.FriendInfo!.EggsInfo = new FriendEggsProto { Count = FriendThings.MaxEgg });
        var pick = Send(new GetMyEggGiftOp());
        Assert.Equal(S2CFriendEggsPickAck.ResultCode.Success, pick.ACK!.Code);
        Assert.Equal(0, Me.Ins.FriendThings.EggInfo.Count);
        Assert.True(Me.Ins.FriendThings.EggInfo.EggPickCdOverTime > 0);
        Assert.NotEmpty(pick.ACK.Changes);

        // Only the count is changed this time, which keeps the cool-down started by the first
        // pick. The refusal is therefore due to the time and not to a missing gift.
        _session.Server.Players.Update(_game.Account!, p => p.FriendInfo!.EggsInfo!.Count = FriendThings.MaxEgg);
        Assert.Equal(S2CFriendEggsPickAck.ResultCode.IsInCd, Send(new GetMyEggGiftOp()).ACK!.Code);
    }

    [Fact]
    public void A_message_is_the_friends_notice_and_the_guests_sent_one()
    {
        var friend = FriendOf("friend-2");
        Send(new FriendNoticeListOp());
        Send(new FriendLeaveMsgOp(friend, "你好"));
        // The client puts the sent message first in its list without loading the notices again.
        var sent = Me.Ins.FriendThings.FriendNotityList[0];
        Assert.Equal((FriendMessageState.SendMessage, "你好", friend.Name), (sent.State, sent.Message, sent.Name));
        var theirs = _session.Server.Players.ReadSocial(Stored("friend-2"), s => s.Notices[0].LeaveMessageNoticeInfo!);
        Assert.Equal(("你好", false, Me.Ins.Name), (theirs.Message, theirs.IsSend, theirs.Summary!.Name));

        // A message for somebody who is no friend is refused and adds nothing.
        var refused = Send(new FriendLeaveMsgOp((int)IdOf("stranger-1"), "hi"));
        Assert.Equal(S2CFriendLeaveMessageAck.ResultCode.FriendIsNoExists, refused.ACK!.Code);
        // Loading the list from the server again shows that only the first message was stored and
        // that the refused one left no trace.
        Send(new FriendNoticeListOp());
        Assert.Equal(FriendMessageState.SendMessage, Assert.Single(Me.Ins.FriendThings.FriendNotityList).State);
    }

    [Fact]
    public void Sparring_counts_the_fight_and_both_players_can_replay_it()
    {
        var friend = FriendOf("friend-1");
        var spar = Send(new FriendQieCuoOp(friend));
        Assert.NotNull(spar.GetResultBattleReport());
        Assert.Equal(1, Me.Ins.FriendThings.TodayQieCuoCount);
        Assert.True(spar.GetFriendPointGain() > 0);

        Send(new FriendBattleListOp());
        var item = Assert.Single(Me.Ins.FriendThings.BattleList);
        Assert.True(item.IsAttacker);
        var theirs = _session.Server.Players.ReadSocial(Stored("friend-1"), s => s.Battles[0].Item!);
        // Only the attacker mark differs between the two records. The win flag is the same in
        // both, so it is not turned round for the defender.
        Assert.Equal((false, item.IsWin), (theirs.IsAttacker, theirs.IsWin));
        Assert.NotNull(Send(new FriendBattleDetailOp(item.Id)).Report);
        // No fight has this ID. The request is still answered, as Send requires, but without a
        // report.
        Assert.Null(Send(new FriendBattleDetailOp(item.Id + 100)).Report);
    }
}
