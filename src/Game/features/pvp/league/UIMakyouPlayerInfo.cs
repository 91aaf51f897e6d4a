/*
 * Shows one offered opponent from the CrossPersonTargetInfoProto handed to SetData. The running
 * season and the best season are separate optional records: each fills its own labels, or a
 * placeholder text takes their place, so nothing from an earlier opponent stays in them. DoPrepare
 * and DoDispose bind and release the close button, and disposal also lets go of the data.
 */
namespace Orlin.ProjectMirel.Features.Pvp.League;

/// <summary>An offered opponent's details: who he is, his season and his best season.</summary>
public sealed class UIMakyouPlayerInfo : OrlinUIBase
{
    public Button? CloseButton;
    public MakyouBadge? Badge;
    public Label? PlayerName, PlayerLevel, PlayerServer, PlayerPower;
    public Label? LabelPoint, LabelRank, LabelWinRate, LabelComboWin, LabelChallengeWin, LabelChallengeLose, LabelDefenseWin, LabelDefenseLose;
    public Label? LabelHistoryPoint, LabelHistoryRank, LabelHistoryWinRate, LabelHistoryLevel;
    public CrossPersonTargetInfoProto? PlayerInfoData;

    protected override void DoPrepare()
    {
        if (CloseButton is not null) CloseButton.OnClickEvent = _ => MakyouTexts.Close(this);
    }

    public void SetData(CrossPersonTargetInfoProto playerInfo)
    {
        PlayerInfoData = playerInfo;
        var s = playerInfo.SeasonInfo;
        var h = playerInfo.HistoryInfo;
        // A missing summary is replaced by an empty one, so name, level and power are still
        // written.
        var summary = playerInfo.SummaryInfo?.SummaryInfo ?? new PlayerSummaryInfoProto();
        if (s is not null) Badge?.SetLevel(MakyouUtility.GetLevelByScore(s.Score), true);
        // Without a season there is no score to take a division from, so the badge is hidden.
        Badge?.Object.SetActive(s is not null);
        MakyouTexts.Set(PlayerName, summary.Name ?? "");
        MakyouTexts.Set(PlayerLevel, MakyouTexts.N(summary.Level));
        MakyouTexts.Set(PlayerServer, Utility.F(MakyouTexts.ServerBracketed, playerInfo.SummaryInfo?.ReamNum ?? 0));
        MakyouTexts.Set(PlayerPower, MakyouTexts.N(summary.CombatValue));
        // These are the labels of the Season call below; one added there must be added here too,
        // or it keeps its old text when the opponent has no season.
        Label?[] season = [LabelPoint, LabelRank, LabelWinRate, LabelComboWin, LabelChallengeWin, LabelChallengeLose, LabelDefenseWin, LabelDefenseLose];
        if (s is not null) MakyouTexts.Season(s, LabelPoint, LabelRank, LabelWinRate, LabelComboWin, LabelChallengeWin, LabelChallengeLose, LabelDefenseWin, LabelDefenseLose, MakyouTexts.Rank, s.ContinuouWinCount);
        else foreach (var label in season) MakyouTexts.Set(label, MakyouTexts.NoData);
        if (h is not null)
        {
            MakyouTexts.Set(LabelHistoryPoint, MakyouTexts.N(h.Score));
            MakyouTexts.Set(LabelHistoryRank, Utility.F(MakyouTexts.Rank, h.Ranking));
            // Wins goes into the percent form as it stands: 60 is shown as a rate of 60, not as a
            // count of fights.
            MakyouTexts.Set(LabelHistoryWinRate, Utility.F(MakyouTexts.Percent, h.Wins));
            MakyouTexts.Set(LabelHistoryLevel, MakyouUtility.GetMakyouLevelGroupTextByScore(h.Score));
        }
        else foreach (var label in new[] { LabelHistoryPoint, LabelHistoryRank, LabelHistoryWinRate, LabelHistoryLevel }) MakyouTexts.Set(label, MakyouRegularSeasonController.NoHistory);
    }

    protected override void DoDispose()
    {
        if (CloseButton is not null) CloseButton.OnClickEvent = null;
        PlayerInfoData = null;
    }
}
