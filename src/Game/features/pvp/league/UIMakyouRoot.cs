using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ProjectMirel.UI.Util;
using Widgets;

/// <summary>
/// The league's root screen with its regular-season page. Its fight button lets the player into the opponent
/// screen only on the regular season's days and hours; each refresh shows the rewards that wait.
/// </summary>
public sealed class UIMakyouRoot : OrlinUIBase
{
    public const string OutsideHours = "常规赛开赛时间为每周一至周六的{0}到{1}", SeasonOver = UIMakyouSelectOpponent.SeasonOver;

    public Button? ButtonHome, ButtonBack;
    public MakyouRegularSeasonController? RegularPage;
    public Action? E_OnHome, E_OnBack, E_OnRegularPageButtonFight, E_OnRegularPageRanklist, E_OnRegularPageShop;
    public int currentProgressDay;

    protected override void DoPrepare()
    {
        if (RegularPage is { } page)
        {
            page.Setup();
            page.E_OnButtonFight = Fight;
            page.E_OnRankList = () => DelegateX.InvokeSafely(E_OnRegularPageRanklist);
            page.E_OnShop = () => DelegateX.InvokeSafely(E_OnRegularPageShop);
        }
        if (ButtonHome is not null) ButtonHome.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnHome);
        if (ButtonBack is not null) ButtonBack.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnBack);
    }

    public void SetData(int CurrentDay)
    {
        currentProgressDay = Math.Clamp(CurrentDay, 1, MakyouData.SeasonDays);
        RegularPage?.SetData(currentProgressDay);
        ShowPopups();
    }

    /// <summary>A won fight's reward not yet picked up, then a finished season's reward, each with its popup.</summary>
    void ShowPopups()
    {
        if (MakyouData.AfterFightData is null && MakyouData.CurrentInfo is { RewardGroupId: > 0 })
        {
            var pickup = new MakyouPickupBattleRewardOp();
            pickup.Do(_ =>
            {
                if (pickup.ACK?.Code != S2CrossPersonPickBattleRewardAck.ResultCode.Success) return;
                PopupManager.PupupFightReward(pickup.FakeItem3, pickup.FakeItem1, pickup.FakeItem2, () =>
                {
                    if (pickup.RewardItems.Count == 0) GlobalManager.Instance?.FloatingBoardManager?.ShowOkMessage("", UIMakyouRegularWin.SentByMail, null, null, true);
                });
            }, null);
        }
        if (MakyouData.LatestSeasonSnap is null) return;
        var reward = new MakyouPickupRegularRewardOp();
        reward.Do(_ =>
        {
            if (reward.ACK?.Code != S2CCrossPersonPickScoreRankingAck.ResultCode.Success) return;
            MakyouTexts.Open<UIMakyouRegularFinished>(LeagueTemplates.FinishedTemplate, MakyouTexts.ResCategory, Object.Parent, popup => popup.SetData());
        }, null);
    }

    void Fight()
    {
        var boards = GlobalManager.Instance?.FloatingBoardManager;
        if (currentProgressDay >= MakyouData.SeasonDays)
        {
            boards?.ShowOkMessage("", SeasonOver, null, null, true);
            return;
        }
        var now = Utility.LocalServerNow.TimeOfDay;
        if (MakyouData.MakyouRegularOpenTime is { } open && MakyouData.MakyouRegularCloseTime is { } close && now >= open && now <= close)
        {
            DelegateX.InvokeSafely(E_OnRegularPageButtonFight);
            return;
        }
        var parts = (Orlin.ProjectMirel.Config.ConfigManager.Instance.GlobalConfigDesc?.CrossPersonNormalGameTime ?? "").Split(' ');
        boards?.ShowOkMessage("", Utility.F(OutsideHours, parts.ElementAtOrDefault(0) ?? "", parts.ElementAtOrDefault(1) ?? ""), null, null, true);
    }

    protected override void DoClearData()
    {
        RegularPage?.Clear();
        if (ButtonHome is not null) ButtonHome.OnClickEvent = null;
        if (ButtonBack is not null) ButtonBack.OnClickEvent = null;
    }
}
