/*
 * Wires the opponent screen's buttons, then requests the opponents and fills the screen when the
 * reply comes. SetPanelData does both, so each set-up sends a new request. ClearPanelData removes
 * the handlers, and DoDispose has MakyouPanels forget the screen's keyword.
 */
using Orlin.ProjectMirel.Features.Pvp.League;

namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>
/// The opponent screen's controller: it asks for the opponents each time it is set up (so also after a fight) and
/// closes again when the server refuses them.
/// </summary>
public sealed class MakyouSelectOpponentIntent : OrlinUIIntent
{
    public const string IntentKeyword = "MakyouSelectOpponent", TemplateName = "UIMakyouSelectOpponent";

    UIMakyouSelectOpponent? Screen => Panel<UIMakyouSelectOpponent>();

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => MakyouPanels.GetOrLoad(panelCollector, IntentKeyword, TemplateName);

    public override void SetPanelData()
    {
        base.SetPanelData();
        if (Screen is not { } screen) return;
        screen.E_OnHome = IntentStack.GoHome;
        screen.E_OnBack = IntentStack.GoBack;
        screen.E_OnBattleReport = () => new MakyouReportIntent().Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        var op = new MakyouOpponentsOp();
        op.Do(_ =>
        {
            if (op.ACK is not { Code: S2CCrossPersonTargetAck.ResultCode.Success } ack)
            {
                // Goes back only while this intent is still on top, as the player may have moved
                // on before the reply came.
                if (IntentStack.Peek() == this) IntentStack.GoBack();
                return;
            }
            // The server sends a moment in milliseconds, while the screen takes the seconds left:
            // a moment 90 seconds ahead gives 90, a past one a negative number.
            Screen?.SetData(ack.Targets, MakyouUtility.FromTargetTimeToSeconds(ack.ChangeTargetFreeOverTime));
        }, null);
    }

    public override void ClearPanelData()
    {
        if (Screen is { } screen) screen.E_OnHome = screen.E_OnBack = screen.E_OnBattleReport = null;
        base.ClearPanelData();
    }

    public override void DoDispose()
    {
        base.DoDispose();
        MakyouPanels.Forget(GetPanelCollector(), IntentKeyword);
    }
}
