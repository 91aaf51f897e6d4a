/*
 * Presents a finished season from MakyouData.LatestSeasonSnap and its payout from
 * MakyouData.RegularRewards, both of which must be set before SetData. Confirm opens the card
 * prize and closes this popup; PrizeClosed, handed to the prize as its callback, then reads the
 * snapshot for the congratulation. Each of the two clears the shared field it has used, the
 * rewards in Confirm and the snapshot in PrizeClosed.
 */
namespace Orlin.ProjectMirel.Features.Pvp.League;

/// <summary>
/// The finished regular season: its division, place and record, the best division ever and the crystals and beans
/// it paid. Its confirm shows the reward's cards; a place among the first eight is then congratulated.
/// </summary>
public sealed class UIMakyouRegularFinished : OrlinUIBase
{
    public const string NoData = "Makyou Error: UIMakyouRegularFinished poped but no data", NoPrize = "Makyou Error: PopupCardPrize should be poped but no data";
    public const string UI_Makyou_Playoff_Congratulations =
        "[000000]恭喜您在常规赛中脱颖而出，[-]\n[000000]排名[-][6f270a]第{0}位[-][000000]，成功入选[-][6f270a]季后赛[-][000000]！[-]\n[000000]期待您的出色表现[-]";
    /// <summary>
    /// Last place that is congratulated: 1 to 8 get the message, 0 and 9 do not.
    /// </summary>
    public const int PlayoffPlaces = 8;

    public MakyouBadge? MakyouGroupBadge;
    public Button? ButtonConfirm;
    public Label? LabelPoint, LabelRank, LabelWinRate, LabelComboWin, LabelChallengeWin, LabelChallengeLose, LabelDefenseWin, LabelDefenseLose;
    public Label? LabelHistoryTopGroup, LabelDiamondGot, LabelBeanGot;
    public TextureWidget? BeanIcon;

    protected override void DoPrepare()
    {
        if (ButtonConfirm is not null) ButtonConfirm.OnClickEvent = _ => Confirm();
    }

    public void SetData()
    {
        if (MakyouData.LatestSeasonSnap is not { } q || MakyouData.RegularRewards is not { } r)
        {
            DebugLog.LogError(NoData, "Makyou");
            return;
        }
        MakyouGroupBadge?.SetLevel(MakyouUtility.GetLevelByScore(q.Score), true);
        MakyouTexts.Season(q, LabelPoint, LabelRank, LabelWinRate, LabelComboWin, LabelChallengeWin, LabelChallengeLose, LabelDefenseWin, LabelDefenseLose, MakyouTexts.Rank);
        // The 0 only fills the variable when there is no history; the next statement tests
        // HistoryInfo again, so this 0 is not taken for a division.
        var best = MakyouData.HistoryInfo is { } h ? MakyouUtility.GetLevelByScore(h.Score) : 0;
        MakyouTexts.Set(LabelHistoryTopGroup, MakyouData.HistoryInfo is not null && MakyouUtility.IsLevelValid(best)
            ? MakyouUtility.GetMakyouLevelGroupTextByLevel(best) : MakyouRegularSeasonController.NoHistory);
        MakyouTexts.Set(LabelDiamondGot, MakyouTexts.N(r.RewardDiamond));
        MakyouTexts.Set(LabelBeanGot, MakyouTexts.N(r.RewardBean));
        if (MiscItem.Get(MakyouData.MagicBeanID) is { } bean) GlobalManager.Instance?.BundleManager?.SetUITexture(BeanIcon, "icon_items", bean.Icon, null);
    }

    void Confirm()
    {
        if (MakyouData.RegularRewards is { } r)
        {
            PopupManager.PopupCardPrize(r.RewardItems, PrizeClosed);
            // Cleared once the items are handed over, so a second confirm ends in the error branch
            // instead of showing the cards again.
            MakyouData.RegularRewards = null;
        }
        else DebugLog.LogError(NoPrize, "Makyou");
        MakyouTexts.Close(this);
    }

    static void PrizeClosed()
    {
        if (MakyouData.LatestSeasonSnap is { Ranking: >= 1 and <= PlayoffPlaces } q)
            GlobalManager.Instance?.FloatingBoardManager?.ShowOkMessage("", Utility.F(UI_Makyou_Playoff_Congratulations, q.Ranking), null, null, true);
        // UIMakyouRoot asks for the season reward while this snapshot is set, so clearing it ends
        // that. It has to wait until here because the place is read above.
        MakyouData.LatestSeasonSnap = null;
    }

    protected override void DoDispose()
    {
        if (ButtonConfirm is not null) ButtonConfirm.OnClickEvent = null;
    }
}
