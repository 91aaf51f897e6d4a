using Orlin.ProjectMirel.Battle;
using P = Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>The friend record: stored whatever the reply's code, as long as it holds one.</summary>
public sealed class FriendListOp() : ReplyOperation<S2CFriendsInfoAck>(P.MsgId_S2CFriendsInfoAck)
{
    static Me Me => Me.Ins;

    protected override object BuildRequest() => new C2SFriendsInfoReq();

    protected override void ApplyChanges(object response)
    {
        base.ApplyChanges(response);
        if (ACK?.FriendInfo is { } info) Me.FriendThings.RawFriendInfoData = info;
    }
}

/// <summary>The players offered to be invited, in the server's order.</summary>
public sealed class FriendListPromoteOp() : ReplyOperation<S2CFriendPromoteListAck>(P.MsgId_S2CFriendPromoteListAck)
{
    static Me Me => Me.Ins;

    protected override object BuildRequest() => new C2SFriendPromoteListReq();

    protected override void ApplyChanges(object response)
    {
        base.ApplyChanges(response);
        if (ACK is { Code: S2CFriendPromoteListAck.ResultCode.Success } ack) Me.FriendThings.CreatePromoteFriendListFromProto(ack.SummaryInfos);
    }
}

/// <summary>The friend requests and messages, newest first.</summary>
public sealed class FriendNoticeListOp() : ReplyOperation<S2CFriendNoticesAck>(P.MsgId_S2CFriendNoticesAck)
{
    static Me Me => Me.Ins;

    protected override object BuildRequest() => new C2SFriendNoticesReq();

    protected override void ApplyChanges(object response)
    {
        base.ApplyChanges(response);
        if (ACK is { Code: S2CFriendNoticesAck.ResultCode.Success } ack) Me.FriendThings.CreateNotifyListFromProto(ack.Notices);
    }
}

/// <summary>Accepts or refuses a friend request; the notice list changes only when it is asked for again.</summary>
public sealed class ReplayFriendRequestOp(int friendIdToAnswer, bool isAccept) : ReplyOperation<S2CFrinedReplyAddAck>(P.MsgId_S2CFrinedReplyAddAck)
{
    public int FriendIDToAnswer { get; } = friendIdToAnswer;
    public bool IsAccept { get; } = isAccept;

    protected override object BuildRequest() => new C2SFrinedReplyAddReq { AsckerId = unchecked((ulong)(long)FriendIDToAnswer), IsAgree = IsAccept };
}

/// <summary>A gift to a friend; a success writes the friendship the server counts and today's gift.</summary>
public sealed class SendFriendGiftOp(Friend friend) : ReplyOperation<S2CPresentationFriendAck>(P.MsgId_S2CPresentationFriendAck)
{
    static Me Me => Me.Ins;

    public Friend Friend { get; } = friend;

    protected override object BuildRequest() => new C2SPresentationFriendReq { FriendId = unchecked((ulong)(long)Friend.ID) };

    protected override void ApplyChanges(object response)
    {
        base.ApplyChanges(response);
        if (ACK is not { Code: S2CPresentationFriendAck.ResultCode.Success } ack) return;
        Friend.IsGiftRewardEnable = ack.IsPickRewardEnable;
        Friend.GiftLevel = ack.FrinedshipLevel;
        Friend.CaculateExp(ack.FriendshipTotal);
        Me.FriendThings.CountPresentFriendToday++;
        Friend.IsTodayAlreadyPresent = true;
    }
}

/// <summary>The reward of a friendship level; the things it gives are added to the player's possessions.</summary>
public sealed class SendFriendGiftRewardOp(Friend friend) : ReplyOperation<S2CFriendShipLevelAwardAck>(P.MsgId_S2CFriendShipLevelAwardAck)
{
    public Friend Friend { get; } = friend;

    protected override object BuildRequest() => new C2SFriendShipLevelAwardReq { FriendId = unchecked((ulong)(long)Friend.ID) };

    protected override void ApplyChanges(object response)
    {
        base.ApplyChanges(response);
        if (ACK is not { Code: S2CFriendShipLevelAwardAck.ResultCode.Success } ack)
        {
            logger.Info("SendFriendGiftRewardOp Fail !   " + ACK?.Code);
            return;
        }
        Friend.IsGiftRewardEnable = false;
        FriendRewards.AddToMe(ack.Changes);
    }
}

/// <summary>Opens the full egg; code 0 is the success of this reply.</summary>
public sealed class GetMyEggGiftOp() : ReplyOperation<S2CFriendEggsPickAck>(P.MsgId_S2CFriendEggsPickAck)
{
    static Me Me => Me.Ins;

    protected override object BuildRequest() => new C2SFriendEggsPickReq();

    protected override void ApplyChanges(object response)
    {
        base.ApplyChanges(response);
        if (ACK is not { Code: S2CFriendEggsPickAck.ResultCode.Success } ack) return;
        // Written in place: storing a new record would raise the egg's red dot.
        var eggs = Me.FriendThings.EggInfo;
        eggs.Count = ack.EggCount;
        eggs.EggPickCdOverTime = ack.EggPickCdOverTime;
        FriendRewards.AddToMe(ack.Changes);
    }
}

/// <summary>The things a friend reward adds: currencies come with their own notices and are left out here.</summary>
static class FriendRewards
{
    public static void AddToMe(IEnumerable<ItemChangeProto> changes)
    {
        foreach (var change in changes)
            if (ThingsFactory.CreateHoldingFromProto(change) is { } holding and not PropertyHolding && holding.ThingItem is not PropertyThing)
                holding.AddToMe();
    }

    /// <summary>The holdings a reward board shows, in the reply's order; changes that make none are left out.</summary>
    public static List<ThingHolding> Holdings(IEnumerable<ItemChangeProto> changes) =>
        [.. changes.Select(ThingsFactory.CreateHoldingFromProto).OfType<ThingHolding>()];
}

/// <summary>Leaves a message for a friend; built from the friend record, a success puts the sent message first in the notices.</summary>
public sealed class FriendLeaveMsgOp : ReplyOperation<S2CFriendLeaveMessageAck>
{
    static Me Me => Me.Ins;

    public FriendLeaveMsgOp(Friend friend, string message) : base(P.MsgId_S2CFriendLeaveMessageAck) => (this.friend, this.message, FriendId) = (friend, message, friend.ID);

    public FriendLeaveMsgOp(int friendId, string message) : base(P.MsgId_S2CFriendLeaveMessageAck) => (this.message, FriendId) = (message, friendId);

    public Friend? friend { get; }
    public string message { get; }
    public int FriendId { get; }

    protected override object BuildRequest() => new C2SFriendLeaveMessageReq { FriendId = unchecked((ulong)(long)FriendId), Message = message };

    protected override void ApplyChanges(object response)
    {
        base.ApplyChanges(response);
        if (ACK is { Code: S2CFriendLeaveMessageAck.ResultCode.Success } && friend is not null)
            Me.FriendThings.FriendNotityList.Insert(0, FriendNotification.CreateForMsgSendFriend(friend, message));
    }
}

/// <summary>A sparring fight with a friend: a success counts the fight, adds its friendship and keeps its report.</summary>
public sealed class FriendQieCuoOp(Friend friend) : ReplyOperation<S2CFriendBattleAck>(P.MsgId_S2CFriendBattleAck)
{
    static Me Me => Me.Ins;

    public const string ErrorText = "发生错误";

    public Friend friend { get; } = friend;
    public BattleReportProto? mRsBattleReport { get; private set; }
    public int mFrindPoint { get; private set; }

    protected override object BuildRequest() => new C2SFriendBattleReq { FriendId = unchecked((ulong)(long)friend.ID) };

    protected override void ApplyChanges(object response)
    {
        base.ApplyChanges(response);
        if (ACK is not { Code: S2CFriendBattleAck.ResultCode.Success } ack)
        {
            HomeFeatures.Toast(ErrorText);
            return;
        }
        if (ack.Friendship > 0)
        {
            friend.GiftExpTotal += ack.Friendship;
            friend.CaculateExp(friend.GiftExpTotal);
        }
        mFrindPoint = ack.Friendship;
        Me.FriendThings.QieCuoCountAdd();
        if (ack.BattleReport is { } report) mRsBattleReport = report;
    }

    public BattleReportProto? GetResultBattleReport() => mRsBattleReport;

    public int GetFriendPointGain() => ACK?.Code == S2CFriendBattleAck.ResultCode.Success ? mFrindPoint : 0;
}

/// <summary>The sparring reports, newest first by their full time.</summary>
public sealed class FriendBattleListOp() : ReplyOperation<S2CFriendBattleReportAck>(P.MsgId_S2CFriendBattleReportAck)
{
    static Me Me => Me.Ins;

    protected override object BuildRequest() => new C2SFriendBattleReportReq();

    protected override void ApplyChanges(object response)
    {
        base.ApplyChanges(response);
        if (ACK is not { Code: S2CFriendBattleReportAck.ResultCode.Success } ack) return;
        Me.FriendThings.BattleList = [.. (ack.ReportInfo?.Items ?? []).OrderByDescending(item => item.Time)];
    }
}

/// <summary>One sparring report to replay; any other outcome says so itself.</summary>
public sealed class FriendBattleDetailOp(int battleId) : ReplyOperation<S2CFriendBattleReportDetailAck>(P.MsgId_S2CFriendBattleReportDetailAck)
{
    public int mBattleID { get; } = battleId;
    public BattleReportProto? Report { get; private set; }

    protected override object BuildRequest() => new C2SFriendBattleReportDetailReq { Id = mBattleID };

    protected override void ApplyChanges(object response)
    {
        base.ApplyChanges(response);
        if (ACK is { Code: S2CFriendBattleReportDetailAck.ResultCode.Success, BattleReport: { } report }) Report = report;
        else HomeFeatures.Toast(FriendQieCuoOp.ErrorText);
    }
}
