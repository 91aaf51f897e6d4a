/*
 * Answers a request to spar with a friend by simulating a fight between two stored players. Handle
 * draws a random seed and passes it to Spar, which checks the friendship, builds both formations
 * from snapshots and has the simulator fight them. Spar updates the challenger's daily record and
 * stores the report only once a fight has been computed, so a refusal returns before either step.
 */
using Code = Orlin.ProjectMirel.Protocol.S2CFriendBattleAck.ResultCode;

namespace StandIn.Battles;

/// <summary>
/// A sparring fight: the player's formation against a friend's, computed like an arena battle. It counts one of
/// the day's fights, earns friendship points by its outcome while the day's rewarded fights last, and is kept in
/// both players' sparring reports.
/// </summary>
public sealed class FriendBattles(StandInServer server, BattleSimulator simulator, Friends.FriendTables? tables)
{
    const string Category = "StandIn";

    public void Register() => server.RegisterHandler<C2SFriendBattleReq>(Handle);

    void Handle(Connection session, C2SFriendBattleReq request)
    {
        var ack = Spar(session.Account!, request.FriendId, Random.Shared.NextInt64(), out string reason);
        if (ack.Code != Code.Success) Log.Info(Category, $"connection {session.Id}: spar with {request.FriendId} refused ({ack.Code}): {reason}");
        session.Reply(RequiredRecords.Fill(ack));
    }

    public S2CFriendBattleAck Spar(Account account, ulong friendId, long seed, out string reason)
    {
        var me = server.Players.Snapshot(account)?.Player;
        var target = server.Players.FindByPlayerId(friendId);
        var friend = target == null ? null : server.Players.Snapshot(target)?.Player;
        if (me == null || friend == null || !Friends.FriendRequests.IsFriend(me, friendId))
        {
            reason = "the target is not the player's friend";
            return new S2CFriendBattleAck { Code = Code.IsNoFriend };
        }
        // Each step runs only if the one before it gave a result, so reason keeps the message of
        // the step that failed.
        var left = BattleFormations.OfPlayer(me, out reason);
        var right = left == null ? null : BattleFormations.OfPlayer(friend, out reason);
        var report = right == null ? null : simulator.Fight(left!, right, seed, out reason);
        if (report == null) return new S2CFriendBattleAck { Code = Code.Error };
        var friendship = 0;
        server.Players.Update(account, p =>
        {
            var record = Friends.FriendDay.Refresh(server, account, p);
            // The count is compared before it is raised: with BonusTimes at 3, fights that find 0,
            // 1 or 2 pay the win or lose amount, and one that finds 3 pays 0 but is still counted.
            // Without tables, friendship stays 0.
            if (tables != null && record.BattleFriendshipCount < tables.Global.BonusTimes)
                friendship = report.WinnerIsLeft ? tables.Global.BattleFriendship.Win : tables.Global.BattleFriendship.Lose;
            record.BattleFriendshipCount++;
            record.FriendshipValue += friendship;
        });
        Friends.FriendBattleReports.Record(server, account, me, target!, friend, report);
        reason = "";
        return new S2CFriendBattleAck { Code = Code.Success, BattleReport = report, Friendship = friendship };
    }
}
