using AddCode = Orlin.ProjectMirel.Protocol.S2CFriendAddReqAck.ResultCode;
using RemoveCode = Orlin.ProjectMirel.Protocol.S2CFrinedRemoveAck.ResultCode;

namespace StandIn.Friends;

/// <summary>
/// The add-friend and remove-friend requests against the stored players. An invitation becomes a notice of the
/// invited player, who answers it from his notice list; removing a friend drops the friendship on both sides, and
/// the pair cannot be invited again for a day. A message left for a friend is kept in both players' notices.
/// </summary>
public sealed class FriendRequests
{
    const string Category = "StandIn";
    const int AddFriendReq = 1301;
    /// <summary>The longest message a friend is left.</summary>
    public const int MessageLimit = 140;
    static readonly TimeSpan InviteCoolDown = TimeSpan.FromHours(24);

    readonly StandInServer _server;
    readonly FriendTables _tables;

    FriendRequests(StandInServer server, FriendTables tables) => (_server, _tables) = (server, tables);

    public static void Register(StandInServer server, FriendTables tables)
    {
        var requests = new FriendRequests(server, tables);
        server.RegisterHandler<C2SFriendAddReq>(requests.OnAdd);
        server.RegisterHandler<C2SFrinedRemoveReq>(requests.OnRemove);
        server.RegisterHandler<C2SFriendLeaveMessageReq>(requests.OnLeaveMessage);
    }

    /// <summary>Invites each player in turn; the reply carries the code of the last one and how many were invited.</summary>
    void OnAdd(Connection session, C2SFriendAddReq request)
    {
        var account = session.Account!;
        var code = AddCode.Error;
        var invited = 0;
        foreach (var id in request.FriendIds)
        {
            code = AddCodeFor(account, id);
            // An accepted request is an invitation waiting for the other's answer, not a friendship yet.
            Log.Info(Category, code == AddCode.Success ? $"add friend {id}: invited, waiting for the answer" : $"add friend {id}: {code}");
            if (code != AddCode.Success) continue;
            invited++;
            Invite(account.Player!, _server.Players.FindByPlayerId(id)!);
        }
        if (invited > 0) code = AddCode.Success;
        session.Reply(new S2CFriendAddReqAck { Code = code, AddSuccessCount = invited });
    }

    /// <summary>One pending invitation per pair: a repeated one only moves to the front with its new time.</summary>
    void Invite(PlayerAllInfoProto sender, Account target)
    {
        _server.Players.UpdateSocial(target, social => social.Notices.RemoveAll(n =>
            n.Code == FriendNoticeProto.TypeCode.AddFriendReq && n.AddFriendNoticeInfo?.Summary?.PlayerId == sender.PlayerId));
        FriendRecords.AddNotice(_server, target, new FriendNoticeProto
        {
            Code = FriendNoticeProto.TypeCode.AddFriendReq,
            AddFriendNoticeInfo = new FriendNoticeProto.AddFriendNopticeProto { Summary = SampleFriends.Summary(_server, sender), Time = Now },
        }, _tables.Global.FriendNoticeNumber);
    }

    long Now => _server.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    AddCode AddCodeFor(Account sender, ulong targetId)
    {
        var me = sender.Player!;
        if (targetId == me.PlayerId) return AddCode.IsSelfError;
        if (IsFriend(me, targetId)) return AddCode.IsAlreayFrinedError;
        if (_server.Players.FindByPlayerId(targetId)?.Player is not { } target) return AddCode.HasNoPlayerError;
        if ((target.FriendInfo?.Friends.Count ?? 0) >= _tables.FriendMax(target.PropertyBaseInfo?.Level ?? 1)) return AddCode.TargetFriendCountIsMax;
        var ended = _server.Players.ReadSocial(sender, social => social.Ended.TryGetValue(targetId, out var at) ? at : (long?)null);
        return Now - ended < (long)InviteCoolDown.TotalMilliseconds ? AddCode.AddFriendIsInCD : AddCode.Success;
    }

    void OnRemove(Connection session, C2SFrinedRemoveReq request)
    {
        var account = session.Account!;
        var me = account.Player!;
        if (!IsFriend(me, request.FriendId))
        {
            session.Reply(new S2CFrinedRemoveAck { Code = RemoveCode.NoFriend });
            return;
        }
        // Both sides keep when it ended, in the files the removal writes, so that the wait outlasts a restart.
        End(account, request.FriendId);
        if (_server.Players.FindByPlayerId(request.FriendId) is { } other) End(other, me.PlayerId);
        Log.Info(Category, $"remove friend {request.FriendId} of {me.PlayerId}");
        session.Reply(new S2CFrinedRemoveAck { Code = RemoveCode.Success });
    }

    /// <summary>A message for a friend goes into his notices, and as a sent one into the sender's.</summary>
    void OnLeaveMessage(Connection session, C2SFriendLeaveMessageReq request)
    {
        var account = session.Account!;
        var me = account.Player!;
        var target = IsFriend(me, request.FriendId) ? _server.Players.FindByPlayerId(request.FriendId) : null;
        var code = target?.Player is null ? S2CFriendLeaveMessageAck.ResultCode.FriendIsNoExists
            : (request.Message?.Length ?? 0) is 0 or > MessageLimit ? S2CFriendLeaveMessageAck.ResultCode.Error : S2CFriendLeaveMessageAck.ResultCode.Success;
        Log.Info(Category, $"message for {request.FriendId}: {code}");
        if (code == S2CFriendLeaveMessageAck.ResultCode.Success)
        {
            var keep = _tables.Global.FriendNoticeNumber;
            FriendRecords.AddNotice(_server, target!, Message(me, request.Message!, sent: false), keep);
            FriendRecords.AddNotice(_server, account, Message(target!.Player!, request.Message!, sent: true), keep);
        }
        session.Reply(new S2CFriendLeaveMessageAck { Code = code });
    }

    FriendNoticeProto Message(PlayerAllInfoProto other, string text, bool sent) => new()
    {
        Code = FriendNoticeProto.TypeCode.LeaveMessage,
        LeaveMessageNoticeInfo = new FriendNoticeProto.LeaveMessageNoticeProto { Summary = SampleFriends.Summary(_server, other), Message = text, Time = Now, IsSend = sent },
    };

    public static bool IsFriend(PlayerAllInfoProto player, ulong id) => player.FriendInfo?.Friends.Any(f => f.FriendSummaryInfo?.PlayerId == id) == true;

    /// <summary>Drops the friend from the player's list and notes when; endings whose wait is over are forgotten.</summary>
    void End(Account account, ulong friendId)
    {
        var now = Now;
        _server.Players.UpdateRecord(account, SocialRecord.Kind, (player, social) =>
        {
            player.FriendInfo?.Friends.RemoveAll(f => f.FriendSummaryInfo?.PlayerId == friendId);
            foreach (var (id, at) in social.Ended.ToList())
                if (now - at >= (long)InviteCoolDown.TotalMilliseconds) social.Ended.Remove(id);
            social.Ended[friendId] = now;
        });
    }
}
