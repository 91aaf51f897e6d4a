using Engine;
using Orlin.ProjectMirel.Protocol;
using AddCode = Orlin.ProjectMirel.Protocol.S2CFriendAddReqAck.ResultCode;
using RemoveCode = Orlin.ProjectMirel.Protocol.S2CFrinedRemoveAck.ResultCode;

namespace StandIn.Friends;

/// <summary>
/// The add-friend and remove-friend requests against the stored players. An invitation is only acknowledged (no
/// other player answers it here); removing a friend drops the friendship on both sides, and the pair cannot be
/// invited again for a day.
/// </summary>
public sealed class FriendRequests
{
    const string Category = "StandIn";
    const int AddFriendReq = 1301, RemoveFriendReq = 1306, LeaveMessageReq = 1436;
    /// <summary>The longest message a friend is left.</summary>
    public const int MessageLimit = 140;
    static readonly TimeSpan InviteCoolDown = TimeSpan.FromHours(24);

    readonly StandInServer _server;
    readonly Dictionary<(ulong, ulong), DateTimeOffset> _removed = [];
    readonly object _gate = new();

    FriendRequests(StandInServer server) => _server = server;

    /// <summary>The most friends a player may have; a target at this count refuses invitations.</summary>
    public const int FriendLimit = 50;

    public static void Register(StandInServer server)
    {
        var requests = new FriendRequests(server);
        server.RegisterHandler<C2SFriendAddReq>(AddFriendReq, requests.OnAdd);
        server.RegisterHandler<C2SFrinedRemoveReq>(RemoveFriendReq, requests.OnRemove);
        server.RegisterHandler<C2SFriendLeaveMessageReq>(LeaveMessageReq, requests.OnLeaveMessage);
    }

    void OnAdd(Connection session, C2SFriendAddReq request)
    {
        var code = AddCodeFor(session.Account!, request.FriendIds.FirstOrDefault());
        Log.Info(Category, $"add friend {request.FriendIds.FirstOrDefault()}: {code}");
        session.Reply(new S2CFriendAddReqAck { Code = code, AddSuccessCount = code == AddCode.Success ? 1 : 0 });
    }

    AddCode AddCodeFor(Account sender, ulong targetId)
    {
        var me = sender.Player!;
        if (targetId == me.PlayerId) return AddCode.IsSelfError;
        if (IsFriend(me, targetId)) return AddCode.IsAlreayFrinedError;
        if (_server.Players.FindByPlayerId(targetId)?.Player is not { } target) return AddCode.HasNoPlayerError;
        if ((target.FriendInfo?.Friends.Count ?? 0) >= FriendLimit) return AddCode.TargetFriendCountIsMax;
        lock (_gate)
            if (_removed.TryGetValue(Pair(me.PlayerId, targetId), out var at) && _server.Options.Clock.GetUtcNow() - at < InviteCoolDown)
                return AddCode.AddFriendIsInCD;
        return AddCode.Success;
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
        _server.Players.Update(account, player => Drop(player, request.FriendId));
        if (_server.Players.FindByPlayerId(request.FriendId) is { } other) _server.Players.Update(other, player => Drop(player, me.PlayerId));
        lock (_gate) _removed[Pair(me.PlayerId, request.FriendId)] = _server.Options.Clock.GetUtcNow();
        Log.Info(Category, $"remove friend {request.FriendId} of {me.PlayerId}");
        session.Reply(new S2CFrinedRemoveAck { Code = RemoveCode.Success });
    }

    /// <summary>A message for a friend is only acknowledged: the stand-in keeps no mailbox.</summary>
    void OnLeaveMessage(Connection session, C2SFriendLeaveMessageReq request)
    {
        var code = !IsFriend(session.Account!.Player!, request.FriendId) ? S2CFriendLeaveMessageAck.ResultCode.FriendIsNoExists
            : (request.Message?.Length ?? 0) > MessageLimit ? S2CFriendLeaveMessageAck.ResultCode.Error : S2CFriendLeaveMessageAck.ResultCode.Success;
        Log.Info(Category, $"message for {request.FriendId}: {code}");
        session.Reply(new S2CFriendLeaveMessageAck { Code = code });
    }

    public static bool IsFriend(PlayerAllInfoProto player, ulong id) => player.FriendInfo?.Friends.Any(f => f.FriendSummaryInfo?.PlayerId == id) == true;

    static void Drop(PlayerAllInfoProto player, ulong id) => player.FriendInfo?.Friends.RemoveAll(f => f.FriendSummaryInfo?.PlayerId == id);

    static (ulong, ulong) Pair(ulong a, ulong b) => a < b ? (a, b) : (b, a);
}
