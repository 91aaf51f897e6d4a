/*
 * Takes the player from a chapter card to its lottery board. A tap opens the popup, whose
 * challenge button runs the local checks and then asks the server, and whose buy button offers to
 * reset the day's attempts. The local checks give quick answers, but the server can still refuse,
 * and each refusal it names gets its own response. The chapter object is shared by all these
 * steps, so a reset changes its counters in place before the popup is opened again.
 */
using Code = Orlin.ProjectMirel.Protocol.S2CActivityOpenBoxAck.ResultCode;

namespace Orlin.ProjectMirel.Features.Pve.Activity;

public sealed partial class UIActivityChoose
{
    const string ClosedText = "探索暂未开启", FailedText = "网络连接失败";

    static FloatingBoardManager? Boards => Global?.FloatingBoardManager;

    /// <summary>
    /// The follow-up is passed to both callback slots of the message.
    /// </summary>
    static void Say(string text, Action? then = null) => Boards?.ShowMessage(text, then, then);

    /// <summary>A card's tap: a chapter that can be played now opens its popup on the message board.</summary>
    void OnOpenDialogActivityChapter(ActivityChapter? chapter)
    {
        if (chapter is null || !chapter.IsChapterTimeOpen())
        {
            Say(ClosedText + "\n" + chapter?.OpenHint);
            return;
        }
        if (UILoader.Load<UIActivityPopup>(PopupTemplate, ActivityChooseIntent.Bundle, null) is not { } popup) return;
        // Data and handlers are set before the popup is prepared and entered, so it never appears
        // without them.
        popup.SetData(chapter);
        popup.E_Challage = (_, tab) => OnChallageLevel(chapter, tab);
        popup.E_Buy = () => showBuyChallegeDialog(chapter, chapter.CurLevelID);
        popup.E_Close = () => Boards?.CloseFloatingBoard(null);
        popup.Prepare();
        popup.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        Boards?.ShowCustomPanel(popup.Object, null, 0, 0, () => Boards?.CloseFloatingBoard(null), true, FloatingBoardManager.SoundEffect.PopupNormal);
    }

    void ReloadCards()
    {
        LoadAllChapter();
        PlayChapterAnimationAll();
    }

    /// <summary>
    /// The checks run in order and the first that fails ends the attempt: opening time, bag space,
    /// energy, player level, then the previous difficulty. Nothing is sent to the server until all
    /// have passed.
    /// </summary>
    void OnChallageLevel(ActivityChapter chapter, int tab)
    {
        if (chapter.Levels is not { Count: > 0 } levels) return;
        // The tab is forced into range: with 4 levels, tab 7 becomes 3 and tab -1 becomes 0.
        var level = levels[Math.Clamp(tab, 0, levels.Count - 1)];
        // Checked again because the chapter may have closed while its popup was open; the cards
        // are then reloaded to show it.
        if (!chapter.IsChapterTimeOpen())
        {
            Say(ClosedText, ReloadCards);
            return;
        }
        if (level.DropThings.Count > 0 && !PopupManager.CheckAllSpaceEnoughOneFormSrc([.. level.DropThings], true))
        {
            Boards?.CloseFloatingBoard(null);
            return;
        }
        if (!Me.PlayerInfo.IsEnoughEnergy(chapter.EnergyCost))
        {
            Boards?.CloseFloatingBoard(null);
            Boards?.ShowBuyEnergyDialog(() => { }, null, null);
            return;
        }
        if (Me.PlayerInfo.Level < level.OpenLevel)
        {
            Say("等级不足，无法挑战");
            return;
        }
        var position = levels.FindIndex(l => l.LevelID == level.LevelID);
        // Positions 1, 2 and 3 each need their own unlock; position 0 has no earlier difficulty to
        // clear.
        if ((position == 1 && !chapter.IsNormalLevelEnable()) || (position == 2 && !chapter.IsHardLevelEnable()) || (position == 3 && !chapter.IsAcheronLevelEnable()))
        {
            Say("上个难度未通关，无法挑战");
            return;
        }
        RequestLofftery(chapter, level);
    }

    /// <summary>The offer to reset the day's attempts, priced by the day's purchase number (or the highest priced one below it).</summary>
    void showBuyChallegeDialog(ActivityChapter chapter, int levelId)
    {
        if (chapter.IsChallageTimeEnough())
        {
            Say("挑战次数尚未用完，无需购买。");
            return;
        }
        var prices = PriceTemplates?.ActivityChallege;
        Orlin.ProjectMirel.Config.PriceInfo? price = null;
        // Searches downwards from the next purchase. After 4 purchases, with prices only up to
        // number 3, it tries 5 and 4, then takes the price of 3.
        for (var n = chapter.BuyTimesToday + 1; n >= 1 && price is null; n--) price = prices?.GetPriceInfo(n);
        if (price is null)
        {
            DebugLog.LogError("Can not get ActivityChallege Price info ", Category);
            return;
        }
        Boards?.CloseFloatingBoard(null);
        Boards?.ShowOkCancelMessage(
            Utility.F("今日可重置次数:{0}/{1}", chapter.MaxBuyToday - chapter.BuyTimesToday, chapter.MaxBuyToday),
            Utility.F("[000000]挑战次数不足,花费[-]/crystal[872812]{0}[-][000000]可重置/return[000000]是否继续？[-]", price.Count),
            () => bugChallageTime(chapter, levelId), null, null, true);
    }

    void bugChallageTime(ActivityChapter chapter, int levelId)
    {
        // The daily limit is tested only after the player confirms: with 3 of 3 resets used, the
        // VIP dialog appears and no request is sent.
        if (chapter.BuyTimesToday >= chapter.MaxBuyToday)
        {
            Boards?.CloseFloatingBoard(null);
            Boards?.ShowVipRelatedDialog(VipRelatedDialogType.ResetActivity, chapter.MaxBuyToday, false);
            return;
        }
        var op = new BuyPVEDuplicationTimesOp(levelId, ChapterType.Activity);
        op.Do(reply =>
        {
            if (reply is not S2CDuplicateBuyLimitTimesAck { Code: S2CDuplicateBuyLimitTimesAck.ResultCode.Success }) return;
            // The local counters are brought in line with the purchase by hand, so the popup
            // reopened after the message shows the new attempts.
            chapter.UsedChallageTimes = 0;
            chapter.BuyTimesToday++;
            Say("挑战次数已重置", () => OnOpenDialogActivityChapter(chapter));
        }, (_, code) => Say(NetManager.TimeOutOr(code, FailedText)));
    }

    /// <summary>Opens the level's lottery board for this attempt; the server's refusals each say why.</summary>
    public void RequestLofftery(ActivityChapter chapter, ActivityLevel level)
    {
        DebugLog.Log("Request Lofftery level.LevelID = " + level.LevelID, Category);
        new ActivityOpenBoxOp(chapter, level.LevelID).Do(reply =>
        {
            if (reply is not S2CActivityOpenBoxAck ack)
            {
                Say(FailedText);
                return;
            }
            // Each case returns, so only a code not listed here goes on to build the board.
            switch (ack.Code)
            {
                case Code.Error: Say("活动探索失败"); return;
                case Code.NoInTime: Say("该探索副本已结束"); return;
                case Code.IdError: Say("活动探索失败！关卡ID错误。"); return;
                // Running out of attempts leads to the reset offer instead of a plain refusal.
                case Code.TimesIsOutRange: showBuyChallegeDialog(chapter, chapter.CurLevelID); return;
                case Code.PrevIsNotOpen: Say("上个难度未通关，无法挑战"); return;
                case Code.NoEnoughEnergy: Say("体力不足，无法挑战。"); return;
                case Code.PlayerLevelLess: Say("等级不足，无法挑战"); return;
            }
            var awards = new List<ThingHolding>();
            // The server's order is kept, since the k-th turned cell shows the k-th prize.
            foreach (var item in ack.ItemList?.Items ?? [])
                if (ThingsFactory.CreateHoldingForAchivement((int)item.Type, item.Id, item.Count) is { } holding) awards.Add(holding);
            // An empty list is logged but the board still opens, and its first turned cell is then
            // the boss.
            if (awards.Count == 0) DebugLog.LogError("-----ERROR--------\n  The award is empty !!!", Category);
            Boards?.CloseFloatingBoard(null);
            // The cells the server lists as opened go along, so an attempt already begun resumes
            // where it stood.
            new ActivityLotteryIntent(chapter, level, awards, ack.OpenSigns).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        }, (_, code) => Say(NetManager.TimeOutOr(code, FailedText)));
    }
}
