using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle;

namespace Orlin.ProjectMirel.Features.SideModes.Trial;

/// <summary>The trial's report list from the level map, and the replay of one report in the battle scene.</summary>
public static class SmeltJourneyReports
{
    public const string NoReports = "暂无战报", BadBattle = "战斗数据异常";

    /// <summary>The report list over the map; nothing opens for a refusal or a list without reports.</summary>
    public static void OpenFromMap()
    {
        var op = new FetchSmeltJourneyBattleReportListOperation();
        op.Do(_ =>
        {
            if (op.ACK is not { Code: C2STrialBattleReportAck.ResultCode.Success } ack)
            {
                HomeFeatures.Toast(UISmeltJourneryMap.UnknownError);
                return;
            }
            if (ack.Reports is not { } reports || reports.Stages.Count + reports.SuperStages.Count == 0)
            {
                HomeFeatures.Toast(NoReports);
                return;
            }
            new UISmeltJourneyBattleReportIntent(ack).Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        }, null);
    }

    /// <summary>Plays one report as a replay; each failure says one message and starts no battle.</summary>
    public static void Replay(int reportID, C2STrialReportDetailReq.TypeEnum t)
    {
        var op = new RequestSmeltJourneyOneBattleReportOperation(reportID, t);
        op.Do(_ =>
        {
            if (op.ACK is not { Code: S2CTrialReportDetailAck.ResultCode.Success, BattleReport: { } proto })
            {
                HomeFeatures.Toast(UISmeltJourneryMap.UnknownError);
                return;
            }
            if (proto.LeftFormation is null || proto.RightFormation is null || proto.Rounds.Count == 0)
            {
                HomeFeatures.Toast(BadBattle);
                return;
            }
            BattleIntents.Play(proto, BattleReportType.SmeltJournery_Video);
        }, null);
    }
}
