/*
 * Fills the best-season popup from MakyouData.HistoryInfo, turning the score into the badge's
 * division and leaving the labels to MakyouTexts.Season.
 */
namespace Orlin.ProjectMirel.Features.Pvp.League;

/// <summary>The player's best season: its division, score, place and record.</summary>
public sealed class UIMakyouHistoryHighScore : OrlinUIBase
{
    public Button? CloseButton;
    public MakyouBadge? Badge;
    public Label? LabelPoint, LabelRank, LabelWinRate, LabelComboWin, LabelChallengeWin, LabelChallengeLose, LabelDefenseWin, LabelDefenseLose;

    protected override void DoPrepare()
    {
        if (CloseButton is not null) CloseButton.OnClickEvent = _ => MakyouTexts.Close(this);
    }

    public void SetData()
    {
        // Without a best season the method stops here, and badge and labels keep what they had.
        if (MakyouData.HistoryInfo is not { } h) return;
        Badge?.SetLevel(MakyouUtility.GetLevelByScore(h.Score), true);
        // The last argument is the form of the place: "{0}" gives the bare number, where the other
        // popups pass MakyouTexts.Rank.
        MakyouTexts.Season(h, LabelPoint, LabelRank, LabelWinRate, LabelComboWin, LabelChallengeWin, LabelChallengeLose, LabelDefenseWin, LabelDefenseLose, "{0}");
    }

    protected override void DoDispose()
    {
        if (CloseButton is not null) CloseButton.OnClickEvent = null;
    }
}
