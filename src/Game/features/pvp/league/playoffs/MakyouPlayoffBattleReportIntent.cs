/*
 * Carries the reports of one fight to the report panel, which is loaded or reused under
 * IntentKeyword and forgotten under the same keyword on disposal. SetPanelData prepares the panel
 * first and then fills it.
 */
using Orlin.ProjectMirel.Features.Pvp.League.Playoffs;

namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>The played rounds of one playoff fight, over the bracket; the reports came with the request that opened it.</summary>
public sealed class MakyouPlayoffBattleReportIntent(List<CrossPersonPlayOffBattleReportProto.ReportItemProto> reports) : OrlinUIIntent
{
    public const string IntentKeyword = "MakyouPlayoffBattleReport", TemplateName = "UIMakyouPlayoffsReportPanel";

    /// <summary>
    /// This is the caller's own list, not a copy, and the panel sorts it in place.
    /// </summary>
    public List<CrossPersonPlayOffBattleReportProto.ReportItemProto> BattleReports { get; } = reports;

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => MakyouPanels.GetOrLoad(panelCollector, IntentKeyword, TemplateName);

    public override void SetPanelData()
    {
        base.SetPanelData();
        if (Panel<UIMakyouPlayoffsReportPanel>() is not { } panel) return;
        panel.Prepare();
        panel.SetDetail(BattleReports);
    }

    public override void DoDispose()
    {
        base.DoDispose();
        MakyouPanels.Forget(GetPanelCollector(), IntentKeyword);
    }
}
