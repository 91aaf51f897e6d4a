/*
 * Sells energy in the middle of a sweep or battle start. SetAddEnergyMenu checks the day's limit
 * and the price before it opens the purchase board, OnAddEnergyEnsure sends the purchase, and
 * after a success OnAddEnergyMenuClosed resumes what sweepType names. usableRemainSweepCount
 * carries the purchases left from the opening of the board to its confirmation.
 */
using Code = Orlin.ProjectMirel.Protocol.S2CBuyFunctionAck.ResultCode;
using Orlin.ProjectMirel.Features.Shop;

namespace Orlin.ProjectMirel.Features.Pve.Sweep;

public sealed partial class SweepManager
{
    /// <summary>The shared energy purchase board, loaded through its bundle.</summary>
    public const string AddEnergyTemplate = "UIAddEnergyEnsure", AddEnergyBundle = "uicardbag";
    public const int AddEnergyHeight = 435, AddEnergyWidth = 650;

    UIAddEnergyEnsure? addEnergyMenu;

    void SetAddEnergyMenu()
    {
        // Without VIP data the total is 0, so even a player with no purchases gets the VIP dialog.
        var total = Vip?.BuyEnergy ?? 0;
        var bought = Me.PlayerInfo.BoughtEnergyTimes;
        if (bought >= total)
        {
            DebugLog.LogError(Utility.F("Cur refresh time count = {0}, Total time = {1}", bought, total), Category);
            Boards?.ShowVipRelatedDialog(VipRelatedDialogType.BuyEnergy, total, false);
            return;
        }
        // A missing price row, a row without an energy price and a price of 0 all end here.
        if (PriceRow(bought)?.Energy is not { Count: not 0 } price)
        {
            Boards?.ShowMessage("charge", "今日充能次数已用完\n提升VIP等级可增加充能次数。", () => new ChargeIntent().Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true), null, true);
            return;
        }
        // With 5 allowed and 2 bought this is 3; the limit check above keeps it at 1 or more.
        usableRemainSweepCount = Math.Max(0, total - bought);
        var menu = Global?.ResourcesManager?.Instance<UIAddEnergyEnsure>(AddEnergyTemplate, AddEnergyBundle, default, System.Numerics.Quaternion.Identity);
        if (menu is null) return;
        addEnergyMenu = menu;
        menu.Prepare();
        menu.SetData(price.Count, ModelConfig.Global.BuyEnergyNumber, usableRemainSweepCount, total);
        Boards?.ShowCustomPanel(menu.Object, () =>
        {
            menu.OnEnsure = OnAddEnergyEnsure;
            menu.OnCancel = OnAddEnergyCancel;
        }, AddEnergyHeight, AddEnergyWidth, null, false, FloatingBoardManager.SoundEffect.PopupNormal);
    }

    void OnAddEnergyEnsure()
    {
        if (usableRemainSweepCount < 1)
        {
            Boards?.CloseFloatingBoard(null);
            addEnergyMenu = null;
            Boards?.ShowMessage("今日购买体力已达上限", null, null);
            return;
        }
        new BuyPVEEnergyOp().Do(reply =>
        {
            // A reply of another type, null included, counts as Error and gets the general failure
            // text.
            var code = (reply as Orlin.ProjectMirel.Protocol.S2CBuyFunctionAck)?.Code ?? Code.Error;
            if (code != Code.Success)
            {
                Boards?.ShowMessage(code switch
                {
                    Code.MoneyLess => "钻石不足",
                    Code.TimesMax => "今日购买次数已用完，提升VIP等级可增加购买次数。",
                    Code.IsNotExhaustion => "体力已满，无需购买",
                    _ => "购买体力失败",
                }, null, null);
                // Leaves without closing the purchase board or dropping addEnergyMenu.
                return;
            }
            Boards?.ShowMessage(Utility.F("体力+{0}", ModelConfig.Global.BuyEnergyNumber), null, null);
            addEnergyMenu = null;
            // The interrupted action is resumed from the close callback, not directly.
            Boards?.CloseFloatingBoard(OnAddEnergyMenuClosed);
        }, null);
    }

    void OnAddEnergyMenuClosed()
    {
        // A sweepType other than Sweep or Battle resumes nothing.
        if (sweepType == EType.Sweep) PopupSweepMenu(false);
        else if (sweepType == EType.Battle) DelegateX.InvokeSafely(BattleCallback);
    }

    void OnAddEnergyCancel()
    {
        // No callback is passed, so a cancel does not resume the sweep or battle.
        Boards?.CloseFloatingBoard(null);
        addEnergyMenu = null;
    }
}
