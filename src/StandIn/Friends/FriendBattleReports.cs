/*
 * Stores a finished sparring fight once for each participant and serves those entries back on
 * request. The static entry point writes both sides through one helper into each player's social
 * record, while the registered handlers read just the asking player's record. The list reply
 * carries short items, and the id of an item is the key with which the client then asks for the
 * full report.
 */
namespace StandIn.Friends;

/// <summary>The sparring reports of a player, the fights he started and those started against him, and their replays.</summary>
public sealed class FriendBattleReports(StandInServer server)
{
    /// <summary>
    /// Attacks and defences share this limit; an entry pushed out takes its replay with it.
    /// </summary>
    const int Kept = 30;

    public void Register()
    {
        server.RegisterHandler<C2SFriendBattleReportReq>(OnList);
        server.RegisterHandler<C2SFriendBattleReportDetailReq>(OnDetail);
    }

    /// <summary>Keeps one fight in both players' reports; "won" is the attacker's outcome on both sides.</summary>
    public static void Record(StandInServer server, Account attacker, PlayerAllInfoProto attackerPlayer, Account defender, PlayerAllInfoProto defenderPlayer, BattleReportProto report)
    {
        // Read once, so both players' entries carry the same time.
        var time = server.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        // The attacker must be the left side of the report. If the defender wins, both entries
        // hold IsWin false, and IsAttacker tells the reader whose loss that was.
        Keep(server, attacker, SampleFriends.Summary(server, defenderPlayer), true, report.WinnerIsLeft, time, report);
        Keep(server, defender, SampleFriends.Summary(server, attackerPlayer), false, report.WinnerIsLeft, time, report);
    }

    static void Keep(StandInServer server, Account account, PlayerSummaryInfoProto other, bool attacking, bool attackerWon, long time, BattleReportProto report) =>
        server.Players.UpdateSocial(account, social =>
        {
            // The id comes from this player's own record, so it identifies the fight in his list
            // alone.
            var item = new FriendBattleReportProto.ReportItemProto { Id = social.NextId(), Targeter = other, IsAttacker = attacking, IsWin = attackerWon, Time = time };
            // Newest first, so the trim below cuts the oldest: a 31st entry drops index 30.
            social.Battles.Insert(0, new StoredFriendBattle { Item = item, Report = report });
            if (social.Battles.Count > Kept) social.Battles.RemoveRange(Kept, social.Battles.Count - Kept);
        });

    void OnList(Connection session, C2SFriendBattleReportReq request)
    {
        var info = new FriendBattleReportProto();
        // ToList finishes the copying inside the callback; a lazy query would walk the stored list
        // after ReadSocial returned.
        info.Items.AddRange(server.Players.ReadSocial(session.Account!, social =>
            social.Battles.Select(b => (FriendBattleReportProto.ReportItemProto)ProtoCodec.Copy(b.Item!)).ToList()));
        session.Reply(RequiredRecords.Fill(new S2CFriendBattleReportAck { Code = S2CFriendBattleReportAck.ResultCode.Success, ReportInfo = info }));
    }

    void OnDetail(Connection session, C2SFriendBattleReportDetailReq request)
    {
        // An id missing from the asker's own list, such as a trimmed one, gives null and so the
        // Error code.
        var report = server.Players.ReadSocial(session.Account!, social => social.Battles.FirstOrDefault(b => b.Item?.Id == request.Id)?.Report);
        var ack = new S2CFriendBattleReportDetailAck
        {
            Code = report is null ? S2CFriendBattleReportDetailAck.ResultCode.Error : S2CFriendBattleReportDetailAck.ResultCode.Success,
            BattleReport = report,
        };
        session.Reply(RequiredRecords.Fill(ack));
    }
}
