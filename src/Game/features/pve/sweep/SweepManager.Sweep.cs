/*
 * Runs a sweep from the menu to the level-up screen. PopupSweepMenu shows the menu and
 * OnSweepMenuEntered wires its callbacks; a reply then reaches OnSweepResponsed, either from the
 * menu or from the paid path through OnSweepResponse. That sets isSweeped and closes the board,
 * and OnSweepMenuClosed totals the settlements in SetPopupItem and shows the result board. Closing
 * that board compares beforeLv with afterLv. The stage fields must already be filled by SetStage.
 */
using Orlin.ProjectMirel.Battle.Results.Popups;

namespace Orlin.ProjectMirel.Features.Pve.Sweep;

public sealed partial class SweepManager
{
    const int MaxSweepsAtOnce = 10;
    const string PaidSweepText = "[000000]扫荡需消耗[-]/crystal[872812]{0}[-][000000]，是否继续？[-]";

    UISweepMenu? sweepMenu;
    UISweepResult? popupItem;
    // The board queue reports a custom board's entry twice; the result is entered once.
    bool resultEntered;

    /// <summary>The count of the sweep menu's N-times button: today's attempts, at most ten, capped by the energy when asked.</summary>
    public int SweepCount(bool bCalculateEnergy)
    {
        // With a limit of 5 and 2 attempts used, 3 remain; at 12 energy each and 30 energy held
        // the cap makes it 2. Used-up attempts count as a full set, so a menu opened after a paid
        // reset does not offer zero.
        var a = dupLimitTimes - (Progress?.DuplicationDailyTimes.GetValueOrDefault(duplicationID) ?? 0);
        if (a < 1) a = dupLimitTimes;
        var d = Math.Min(Math.Min(a, dupLimitTimes), MaxSweepsAtOnce);
        // A level that costs nothing puts no energy cap on the count.
        if (bCalculateEnergy && dupEnergyReq > 0) d = Math.Min(d, Me.PlayerInfo.Energy / dupEnergyReq);
        // Free sweeps cap the count only while some are left; with none, the count stands for the
        // paid offer.
        return remainSweepTimes < 1 || d < remainSweepTimes ? d : remainSweepTimes;
    }

    void PopupSweepMenu(bool bCalculateEnergy)
    {
        // Cleared for each menu, because OnSweepMenuClosed takes a true value as a reply and would
        // open a result for a menu merely dismissed.
        isSweeped = false;
        var menu = Global?.ResourcesManager?.Instance<UISweepMenu>(UISweepMenu.TemplateName, UISweepMenu.Bundle, default, System.Numerics.Quaternion.Identity);
        if (menu is null) return;
        sweepMenu = menu;
        menu.Prepare();
        menu.SetData(duplicationID, chapterType, remainSweepTimes, SweepCount(bCalculateEnergy), dupEnergyReq);
        Boards?.ShowCustomPanel(menu.Object, OnSweepMenuEntered, 0, 0, OnSweepMenuClosed, false, FloatingBoardManager.SoundEffect.PopupNormal);
        Notices.NotifyStatusOff(NotifyType.NewFunction_Sweeper);
    }

    void OnSweepMenuEntered()
    {
        if (sweepMenu is not { } menu) return;
        menu.OnBuySweepTimes = OnSweepMenuBuySweepTimes;
        menu.OnBuyEnergy = OnSweepMenuBuyEnergy;
        menu.OnResponsed = OnSweepResponsed;
        menu.OnActiveClick();
    }

    /// <summary>
    /// The offer opens from the close callback, so it follows the menu instead of stacking on it.
    /// </summary>
    void OnSweepMenuBuySweepTimes(int buyTimes) => Boards?.CloseFloatingBoard(() => SetAddSweepTimesMenu(buyTimes));

    void OnSweepMenuBuyEnergy(int energyNeeded) => Boards?.CloseFloatingBoard(SetAddEnergyMenu);

    /// <summary>
    /// isSweeped is set before the close because the close callback reads it. A failed reply sets
    /// it too, but brings no settlements and so no result board.
    /// </summary>
    void OnSweepResponsed(bool result)
    {
        sweepResult = result;
        isSweeped = true;
        Boards?.CloseFloatingBoard(OnSweepMenuClosed);
    }

    /// <summary>
    /// SetPopupItem has to come first: it reads the settlements held by sweepMenu, which is dropped
    /// below.
    /// </summary>
    void OnSweepMenuClosed()
    {
        if (isSweeped) SetPopupItem();
        if (sweepMenu is null) return;
        sweepMenu.OnResponsed = null;
        sweepMenu = null;
    }

    /// <summary>
    /// Keeps the count in sweepTimes for the confirm handler, which gets no argument. Three sweeps
    /// at a price of 10 show 30.
    /// </summary>
    void SetAddSweepTimesMenu(int buyTimes)
    {
        addSweepTimesPrice = buyTimes * ModelConfig.Global.SweepPrice;
        sweepTimes = buyTimes;
        Boards?.ShowOkCancelMessage("", Utility.F(PaidSweepText, addSweepTimesPrice), OnAddSweepTimesEnsure, OnAddSweepTimesCancel, OnAddSweepTimesCancel, false);
    }

    static void OnAddSweepTimesCancel() => Boards?.CloseFloatingBoard(null);

    /// <summary>
    /// Tests the energy before the crystals and sends nothing if either is short. An exact amount
    /// is enough: 3 sweeps of 12 energy pass with 36 and fail with 35.
    /// </summary>
    void OnAddSweepTimesEnsure()
    {
        var info = Me.PlayerInfo;
        if (info.Energy < dupEnergyReq * sweepTimes)
        {
            Boards?.CloseFloatingBoard(SetAddEnergyMenu);
            return;
        }
        if (info.Crystal < ModelConfig.Global.SweepPrice * sweepTimes)
        {
            Boards?.ShowMessage("钻石不足", null, null);
            return;
        }
        new SweepPVEOp(duplicationID, sweepTimes, chapterType).Do(OnSweepResponse, null);
    }

    void OnSweepResponse(object reply)
    {
        // The reply goes into the open menu's list, or into the manager's own when the menu is
        // gone; SetPopupItem reads both. Clearing first keeps an earlier reply from being counted
        // again.
        var target = sweepMenu?.Settlements ?? Settlements;
        target.Clear();
        // A reply of another type counts as Error, which has no text below and is reported as a
        // failure.
        var code = (reply as S2CDuplicateBattleAck)?.Code ?? S2CDuplicateBattleAck.ResultCode.Error;
        if (code == S2CDuplicateBattleAck.ResultCode.Success)
        {
            var settlements = ((S2CDuplicateBattleAck)reply).Settlements;
            target.AddRange(settlements);
            StartPVEOp.ApplyDrops(settlements);
        }
        var text = code switch
        {
            S2CDuplicateBattleAck.ResultCode.TimesLess => "副本次数不足，无法扫荡。",
            S2CDuplicateBattleAck.ResultCode.PrevDuplicateIsNotOpen => "前置关卡未开启，无法扫荡。",
            S2CDuplicateBattleAck.ResultCode.EnergyLess => "体力不足，无法扫荡。",
            S2CDuplicateBattleAck.ResultCode.SweepNotMaxStar => "未得到三星评价，无法扫荡。",
            S2CDuplicateBattleAck.ResultCode.RemailSweepCountLess => "剩余扫荡次数不足，无法扫荡。",
            S2CDuplicateBattleAck.ResultCode.SweepMoneyLess => "钻石不足",
            _ => null,
        };
        if (text is not null) Boards?.ShowMessage(text, null, null);
        OnSweepResponsed(code == S2CDuplicateBattleAck.ResultCode.Success);
    }

    void SetPopupItem()
    {
        var things = new List<ThingHolding>();
        (beforeLv, afterLv) = (int.MaxValue, 1);
        // The levels start at opposite extremes so that the first settlement replaces them.
        // Settlements at levels 11 and 12 with a rise to 12 give 11 before and 12 after.
        int gold = 0, exp = 0;
        foreach (var settlement in (sweepMenu?.Settlements ?? []).Concat(Settlements))
        {
            gold += settlement.GoldAdd;
            exp += settlement.ExpAdd;
            // OfType drops the null entries, both drops without an item and items that yield no
            // holding.
            things.AddRange(settlement.Drop.Select(d => d.Item).OfType<ItemChangeProto>().Select(ThingsFactory.CreateHoldingFromProto).OfType<ThingHolding>());
            beforeLv = Math.Min(beforeLv, settlement.CurLevel);
            // A settlement without a level rise adds 0, which leaves afterLv as it was.
            afterLv = Math.Max(afterLv, settlement.LevelupInfo?.Level ?? 0);
        }
        // Without settlements the sum is 0, so a failed sweep ends here.
        if (gold < 1) return;
        var result = Global?.ResourcesManager?.Instance<UISweepResult>(UISweepResult.TemplateName, UISweepResult.Bundle, default, System.Numerics.Quaternion.Identity);
        if (result is null) return;
        popupItem = result;
        resultEntered = false;
        result.Prepare();
        result.SetData(things, gold, exp);
        Boards?.ShowCustomPanel(result.Object, OnPopupItemEntered, 0, 0, OnPopupItemClosed, false, FloatingBoardManager.SoundEffect.PopupNormal);
    }

    void OnPopupItemEntered()
    {
        if (resultEntered || popupItem is not { } result) return;
        resultEntered = true;
        DelegateX.InvokeSafely(UpdateInfo);
        result.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        // The button passes the same callback that the board was given, so OnPopupItemClosed must
        // bear being called twice.
        if (result.OnOK is not null) result.OnOK.OnClickEvent = _ => Boards?.CloseFloatingBoard(OnPopupItemClosed);
    }

    void OnPopupItemClosed()
    {
        // The first close clears popupItem; a second one returns here and does not repeat the
        // popup or the level-up screen.
        if (popupItem is null) return;
        popupItem = null;
        DebugLog.Log("before lv:" + beforeLv + " after lv:" + afterLv, Category);
        Boards?.ShowShopAppearPopup(null);
        if (beforeLv < afterLv) new TeamLevelupIntent(beforeLv, afterLv).Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }
}
