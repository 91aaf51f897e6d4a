/*
 * Shows the outcome of a lost fight, with the score change from MakyouData.AfterFightData and the
 * challenges left from MakyouData.CurrentInfo.
 */
namespace Orlin.ProjectMirel.Features.Pvp.League;

/// <summary>A lost regular fight: the score it cost and the challenges left.</summary>
public sealed class UIMakyouRegularLose : OrlinUIBase
{
    public const string NoData = "Makyou Error: UIMakyouRegularLose poped but no data";

    public Button? ButtonConfirm;
    public Label? TimesLeft, ScoreChange;

    protected override void DoPrepare()
    {
        if (ButtonConfirm is not null) ButtonConfirm.OnClickEvent = _ => MakyouTexts.Close(this);
    }

    public void SetData()
    {
        // UIMakyouSelectOpponent clears AfterFightData after opening this popup, so the result has
        // to be read in the opening callback; without it the error is logged and the labels stay
        // as they were.
        if (MakyouData.AfterFightData is not { } result)
        {
            DebugLog.LogError(NoData, "Makyou");
            return;
        }
        MakyouTexts.Set(ScoreChange, MakyouTexts.ScoreChange(result.PointChange));
        MakyouTexts.Set(TimesLeft, Utility.F(MakyouTexts.TimesLeft, MakyouData.CurrentInfo?.RemainBattleCount ?? 0));
    }

    protected override void DoDispose()
    {
        if (ButtonConfirm is not null) ButtonConfirm.OnClickEvent = null;
    }
}
