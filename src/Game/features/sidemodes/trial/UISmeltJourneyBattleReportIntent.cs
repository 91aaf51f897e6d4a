/*
 * Shows the trial's battle reports on the panel and wires its buttons to the intent stack.
 * SetPanelData binds the handlers, then either shows the list already held or fetches one and
 * fills the panel from the callback. ClearPanelData takes the handlers off again before the base
 * clears the panel.
 */
namespace Orlin.ProjectMirel.Features.SideModes.Trial;

/// <summary>The trial's battle reports over the level map; given no list it fetches one, and a refusal closes it with a message.</summary>
public sealed class UISmeltJourneyBattleReportIntent(C2STrialBattleReportAck? list = null) : SimpUIIntent
{
    /// <summary>
    /// Filled by the constructor or by a successful fetch, so a later SetPanelData on this intent
    /// shows the same list without asking again.
    /// </summary>
    C2STrialBattleReportAck? _list = list;

    UISmeltJourneryBattleReport? Reports => Panel<UISmeltJourneryBattleReport>();

    public override string getUIName() => UISmeltJourneryBattleReport.TemplateName;

    public override string getUIType() => UISmeltJourneryMap.ResCategory;

    static void Back(Action? then = null) => IntentStack.RevokeCurrentIntent(then, restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);

    public override void SetPanelData()
    {
        base.SetPanelData();
        if (Reports is not { } reports) return;
        reports.OnHome = IntentStack.GoHome;
        reports.OnBack = () => Back();
        reports.OnRank = () => new UISmeltJourneyRingStructureIntent().Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        reports.OnReplay = SmeltJourneyReports.Replay;
        if (_list?.Reports is { } shown)
        {
            reports.SetDetail(shown);
            return;
        }
        var op = new FetchSmeltJourneyBattleReportListOperation();
        op.Do(_ =>
        {
            // A missing answer, another code or a success without Reports goes to the else branch,
            // where the toast is handed to the revoke as its callback.
            if (op.ACK is { Code: C2STrialBattleReportAck.ResultCode.Success, Reports: { } fetched } ack)
            {
                _list = ack;
                reports.SetDetail(fetched);
            }
            else Back(() => HomeFeatures.Toast(UISmeltJourneryMap.UnknownError));
        }, null);
    }

    public override void ClearPanelData()
    {
        if (Reports is { } reports)
        {
            reports.OnHome = reports.OnBack = reports.OnRank = null;
            reports.OnReplay = null;
        }
        base.ClearPanelData();
    }
}
