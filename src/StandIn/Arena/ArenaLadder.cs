/*
 * Serves the read side of the arena: the tower around a player, his battle reports, a single
 * replay and the top of the rank list. The two lists go through Ladder, which enrols the stored
 * players and returns their ids in order of place; Record and Stored then turn ids into player
 * data. Places count from 1 inside this class and are lowered by one when written to a reply. The
 * arena is looked up on the server at each request and may be null, in which case the replies keep
 * their Error code.
 */
using StandIn.Battles;

namespace StandIn.Arena;

/// <summary>
/// The arena's lists, answered from the places the arena challenges keep (places are zero-based on the wire). The
/// tower holds the first three places, the players who took places from the asker and are still above him, and the
/// places around his own, himself among them. A replay is served only to a player the report belongs to.
/// </summary>
public sealed class ArenaLadder(StandInServer server)
{
    const string Category = "StandIn";
    public const int TopCount = 3, Above = 10, Below = 3, RankListLength = 50;

    public void Register()
    {
        server.RegisterHandler<C2SRankIngListReq>(OnLadder);
        server.RegisterHandler<C2SRankIngBattleReportReq>(OnReports);
        server.RegisterHandler<C2SRankIngBattleReportDetailReq>(OnReportDetail);
        server.RegisterHandler<C2SRequirePVPRankReq>(OnRankList);
    }

    /// <summary>The ladder players first, then every other stored player, so that the tower is never nearly empty.</summary>
    List<ulong>? Ladder(ArenaBattles arena)
    {
        var players = server.Players;
        // A sample account that is not stored yields null, which OfType drops. Enrolment runs at
        // each tower or rank list request, so players created since the last one are on the ladder
        // before places are read.
        arena.Enrol(SampleLadder.Players.Select(p => players.Find(p.Account)?.Player?.PlayerId).OfType<ulong>());
        arena.Enrol(players.Players(_ => true, int.MaxValue).Select(p => p.PlayerId));
        return arena.Places();
    }

    PlayerAllInfoProto? Stored(ulong playerId) => server.Players.FindByPlayerId(playerId) is { } account ? server.Players.Snapshot(account)?.Player : null;

    /// <summary>
    /// Gives null when the id has no stored player; OnLadder then skips the entry, and the others
    /// keep their true places, leaving a gap in the numbers.
    /// </summary>
    RankingerInfoProto? Record(ulong playerId, int place) =>
        Stored(playerId) is { } player ? new RankingerInfoProto { Rank = place - 1, PlayerInfo = SampleLadder.Summary(server, player) } : null;

    void OnLadder(Connection session, C2SRankIngListReq request)
    {
        var ack = new S2CRankIngListAck { Code = S2CRankIngListAck.ResultCode.Error };
        // The list carries the player's reputation: an hour's payout that is due is in it.
        server.Arena?.PayReputation();
        // Ladder must run before StandingOf below, since it is what enrols the asker if he has no
        // place yet.
        if (server.Arena is { } arena && server.Players.Snapshot(session.Account!)?.Player is { } me && Ladder(arena) is { } places)
        {
            var standing = arena.StandingOf(me.PlayerId);
            int own = standing.Place;
            // Made a set because it is asked about once for each place in the loop.
            var avengers = arena.Reports.Avengers(session.Account!).ToHashSet();
            for (int place = 1; place <= places.Count; place++)
            {
                var id = places[place - 1];
                // The groups exclude each other, in the order top, revenge, near. For a player at
                // place 15, an avenger at place 12 is listed under revenge only, and one at place
                // 2 stays among the tops.
                bool top = place <= TopCount, revenge = !top && place < own && avengers.Contains(id);
                // At place 15 this covers 5 to 18, the player himself included. At place 2 it
                // covers places up to 5, of which 1 to 3 go to the tops and 4 and 5 to the
                // challenges.
                bool near = place >= own - Above && place <= own + Below;
                if (!top && !revenge && !near) continue;
                if (Record(id, place) is not { } record) continue;
                (top ? ack.Tops : revenge ? ack.Revenges : ack.Challenges).Add(record);
            }
            ack.Code = S2CRankIngListAck.ResultCode.Success;
            ack.Ranking = own - 1;
            ack.MaxRanking = arena.BestPlaceOf(me.PlayerId);
            ack.Reputation = me.ReputationValue;
            ack.ChallengeUsedCount = standing.Used;
            ack.BuyChallengeTimes = standing.Bought;
            ack.ChallengeCoolDownOverTime = standing.CoolDownEnd;
        }
        else Log.Warning(Category, $"connection {session.Id}: the arena ladder is not answered without the sample tables");
        session.Reply(RequiredRecords.Fill(ack));
    }

    void OnReports(Connection session, C2SRankIngBattleReportReq request)
    {
        var ack = new S2CRankIngBattleReportAck { Code = S2CRankIngBattleReportAck.CodeResult.Error };
        if (server.Arena is { } arena && session.Account!.Player is { } me)
        {
            ack.Code = S2CRankIngBattleReportAck.CodeResult.Success;
            ack.ReportInfo = new RankingBattleReportProto();
            ack.ReportInfo.Items.AddRange(arena.Reports.Of(session.Account!));
        }
        session.Reply(RequiredRecords.Fill(ack));
    }

    void OnReportDetail(Connection session, C2SRankIngBattleReportDetailReq request)
    {
        var ack = new S2CRankIngBattleReportDetailAck { Code = S2CRankIngBattleReportDetailAck.CodeResult.Error };
        var me = session.Account!.Player;
        // The report is looked up under the asker's own account, so an id belonging to someone
        // else finds nothing and gets the Error reply. The log line below is also reached when
        // there is no arena or no player.
        if (server.Arena is { } arena && me is not null && arena.Reports.Battle(session.Account!, request.Id) is { } battle)
        {
            ack.Code = S2CRankIngBattleReportDetailAck.CodeResult.Success;
            ack.BattleReport = battle;
        }
        else Log.Info(Category, $"connection {session.Id}: arena report {request.Id} is not one of the player's");
        session.Reply(RequiredRecords.Fill(ack));
    }

    void OnRankList(Connection session, C2SRequirePVPRankReq request)
    {
        var ack = new S2CRequirePVPRankAck { Code = S2CRequirePVPRankAck.ResultCode.Error };
        if (server.Arena is { } arena && Ladder(arena) is { } places)
        {
            ack.Code = S2CRequirePVPRankAck.ResultCode.Success;
            // The cut to fifty comes before the lookup, so ids without a stored player shorten the
            // list and are not replaced by lower places.
            ack.Rankers.AddRange(places.Take(RankListLength).Select(Stored).OfType<PlayerAllInfoProto>().Select(p => SampleLadder.Summary(server, p)));
        }
        session.Reply(RequiredRecords.Fill(ack));
    }
}
