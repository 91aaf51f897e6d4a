/*
 * Files one fought robbery as two reports, one in each player's record, that name the other player
 * and hold the same fight. Record first maps the answer's code to a status and takes both
 * summaries, and only then lets Add write, so a missing fight, status or summary leaves both
 * records untouched.
 */
using Kind = Orlin.ProjectMirel.Protocol.RobberyReportInfoListProto.TypeEnum;
using Status = Orlin.ProjectMirel.Protocol.RobberyReportInfoListProto.StatusCode;
using Code = Orlin.ProjectMirel.Protocol.S2CRobberyRobAck.ResultCode;

namespace StandIn.Robbery;

/// <summary>The reports of a fought robbery: the robber's of the kind he started, the holder's of the kind suffered (the next number).</summary>
public static class RobberyReports
{
    /// <summary>Reports kept per player, the newest.</summary>
    public const int Kept = 30;

    public static void Record(StandInServer server, Account robber, Account holder, int fragmentId, S2CRobberyRobAck ack, Kind kind, long nowMs)
    {
        if (ack.BattleReport is null || StatusOf(ack.Code) is not { } status) return;
        var robberSummary = Summary(server, robber);
        var holderSummary = Summary(server, holder);
        if (robberSummary is null || holderSummary is null) return;
        Add(server, robber, kind, holderSummary, fragmentId, status, ack.BattleReport, nowMs, false);
        // The holder's kind is computed by adding one, so the enum must keep each suffered kind
        // directly after the kind that starts it. Only the holder's side is marked unread.
        Add(server, holder, kind + 1, robberSummary, fragmentId, status, ack.BattleReport, nowMs, true);
    }

    static Status? StatusOf(Code code) => code switch
    {
        Code.Success => Status.Success,
        Code.BattleFail => Status.BattleFail,
        Code.RobberyFail => Status.RobberyFail,
        Code.SuccessButUsed => Status.SuccessButUsed,
        _ => null,
    };

    static PlayerSummaryInfoProto? Summary(StandInServer server, Account account) =>
        server.Players.Snapshot(account) is var (player, _) ? Arena.SampleLadder.Summary(server, player) : null;

    static void Add(StandInServer server, Account account, Kind kind, PlayerSummaryInfoProto other, int fragmentId, Status status, BattleReportProto battle, long nowMs, bool unread) =>
        server.Players.UpdateRecord(account, RobberyRecord.Kind, (_, record) =>
        {
            // Numbers go on from the last one given, 7 to 8, even after old reports are dropped,
            // so a dropped report's id is not given again.
            var info = new RobberyReportInfoListProto.TargetInfo { Id = ++record.LastReportId, Type = kind, Targeter = other, SkillChipId = fragmentId, Time = nowMs, Status = status };
            record.Reports.Add(new StoredRobberyReport { Info = info, Battle = battle });
            // Reports are appended, so the oldest stand in front: a 31st report removes one from
            // the start.
            if (record.Reports.Count > Kept) record.Reports.RemoveRange(0, record.Reports.Count - Kept);
            // Or-ing keeps a mark set earlier; the robber's own report passes false and must not
            // clear it.
            record.Unread |= unread;
            return 0;
        }, 0);
}
