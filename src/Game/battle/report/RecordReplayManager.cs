/*
 * Decodes the raw replay records of a level into entries that pair a playable BattleReport with a
 * summary of the player who fought it. Each call of SetRecordReports builds a fresh list and swaps
 * it in at the end.
 */
using Orlin.ProjectMirel.Battle;

namespace Orlin.ProjectMirel.Battle.Report;

/// <summary>The recorded replays of a campaign level, in the order the server sent them.</summary>
public sealed class RecordReplayManager : Component
{
    public List<BattleReportInfo> RecordReportsList { get; private set; } = [];

    /// <summary>Replaces the list with the records; one that does not decode is logged and left out.</summary>
    public void SetRecordReports(List<byte[]> records)
    {
        var list = new List<BattleReportInfo>();
        for (var i = 0; i < records.Count; i++)
        {
            DuplicateReportProto record;
            try
            {
                record = ProtoCodec.Decode<DuplicateReportProto>(records[i]);
            }
            catch (ProtoBuf.ProtoException e)
            {
                DebugLog.LogError("Recorded replay " + i + " does not decode: " + e.Message, "Battle");
                // Skipping shifts the later entries down: if record 1 of 3 fails, record 2 lands
                // at list index 1, so a list index need not equal the record index.
                continue;
            }
            // A record without a report or a summary still gets an entry, built from empty
            // messages.
            var report = record.BattleReport ?? new BattleReportProto();
            var summary = record.PlayerSummaryInfo ?? new PlayerSummaryInfoProto();
            list.Add(new BattleReportInfo
            {
                report = new BattleReport(report),
                level = summary.Level,
                power = report.LeftFormation?.HerosFormation.Sum(h => h.HeroInfo?.PropertyBaseInfo?.CombatValue ?? 0) ?? 0,
                Name = summary.Name ?? "",
                GuildInfo = summary.GuildInfo,
                vip = summary.Vip,
                HeadIconId = summary.HeadIconId,
                LeaderHeroId = report.LeftFormation?.HerosFormation.FirstOrDefault(h => h?.IsLeader == true && h.PlayerId == report.LeftFormation.PlayerId)?.HeroInfo?.PropertyBaseInfo?.Id ?? 0,
            });
        }
        // Assigned only after the loop, so code that holds the previous list sees no change in it.
        RecordReportsList = list;
    }
}
