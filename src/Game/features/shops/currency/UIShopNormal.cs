/*
 * Runs the goods' cycle of a renewable shop. OnOpenShop draws the costs, starts the countdown and
 * asks for the goods; the countdown's end leads to OnAutoRefreshShop, which asks again and passes
 * the countdown's restart along as the callback. A paid refresh goes from OpenRefreshDialog
 * through the player's yes to ShopRefreshOp, and a success runs OnOpenShop again. Derived shops
 * add their balances in SetUI and their preview in OnInfo.
 */
using RefreshCode = Orlin.ProjectMirel.Protocol.S2CShopRefreshAck.ResultCode;

namespace Orlin.ProjectMirel.Features.Shops.Currency;

using Shop = Orlin.ProjectMirel.UI.DataModel.Shop;
using Orlin.ProjectMirel.Features.Shops.Goods;

/// <summary>
/// A shop whose goods the server renews at the day's refresh times: a countdown to the next one, and a refresh the
/// player buys for a price that rises with each one bought today, up to the VIP level's daily number.
/// </summary>
public class UIShopNormal : UIShopBase
{
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;

    public const string RefreshFailedText = "商店刷新失败";

    public UpdateTimerUTC? TimeAutoRefresh;
    public Button? EventRefresh;
    public Label? lbRefreshCost;
    public UICostDisplayer? RefreshCost;
    public Engine.SceneObject? NPC;

    /// <summary>The reward preview's button of the shops that have one.</summary>
    public Button? EventInfo;

    protected override void DoInit()
    {
        base.DoInit();
        if (EventRefresh is not null) EventRefresh.OnClickEvent = _ => OpenRefreshDialog();
        if (TimeAutoRefresh is not null)
        {
            TimeAutoRefresh.OnGetDateString = OnGetFreeRefreshTimeString;
            TimeAutoRefresh.OnTimerEnd = _ => OnAutoRefreshShop();
        }
        if (EventInfo is not null) EventInfo.OnClickEvent = _ => OnInfo();
    }

    /// <summary>The info button's preview; nothing for a shop without one.</summary>
    protected virtual void OnInfo() { }

    /// <summary>
    /// Undoes each handler set in DoInit, so a button or timer can no longer call into the closed
    /// panel; a handler added there needs its counterpart here.
    /// </summary>
    protected override void DoDispose()
    {
        if (EventRefresh is not null) EventRefresh.OnClickEvent = null;
        if (EventInfo is not null) EventInfo.OnClickEvent = null;
        if (TimeAutoRefresh is not null)
        {
            TimeAutoRefresh.OnGetDateString = null;
            TimeAutoRefresh.OnTimerEnd = null;
        }
        base.DoDispose();
    }

    /// <summary>
    /// Whole days are counted into the hours: 1 day, 2 hours, 3 minutes and 4 seconds give 26:03:04
    /// before the translated suffix.
    /// </summary>
    public static string OnGetFreeRefreshTimeString(TimeSpan rest) =>
        Utility.F("{0:D2}:{1:D2}:{2:D2}", (int)rest.TotalHours, rest.Minutes, rest.Seconds) + ModelConfig.Tr("shop_refresh_time");

    /// <summary>
    /// Overrides call this first and then draw their own balances; without a shop the cost shows as
    /// 0.
    /// </summary>
    public override void SetUI(int changed)
    {
        var cost = mShop?.GetShopRefreshCost() ?? 0;
        if (lbRefreshCost is not null) lbRefreshCost.Text = cost.ToString(CultureInfo.InvariantCulture);
        RefreshCost?.SetCostTypeValue((int)CurrencyType.Crystal, cost);
    }

    protected static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    public override void OnOpenShop()
    {
        SetUI(0);
        timerShowNextFreeTime();
        requestShopItemCheckTimer();
    }

    void timerShowNextFreeTime()
    {
        if (TimeAutoRefresh is null || mShop is null) return;
        TimeAutoRefresh.Object.SetActive(true);
        EventRefresh?.Object.SetActive(true);
        TimeAutoRefresh.SetEndTimeFromLocal(mShop.GetNextRefreshTime());
        TimeAutoRefresh.BeginUpdate();
    }

    // Just before an automatic refresh the countdown's end asks for the goods, so the panel does not ask twice.
    void requestShopItemCheckTimer()
    {
        // A rest of 1.5 seconds skips the request; exactly 2 seconds, zero or no timer asks at
        // once.
        if (TimeAutoRefresh is not null && TimeAutoRefresh.GetRestTime() is { TotalSeconds: > 0 and < 2 }) return;
        requestShopItemContent(null);
    }

    public void OnAutoRefreshShop()
    {
        if (ShopType is not (ShopType.PVPShop or ShopType.TrialShop or ShopType.RefineShop or ShopType.GuildShop or ShopType.MakyouShop)) return;
        // An open purchase dialog may offer goods that the new assortment no longer has, so it
        // closes before the request.
        closeBuyShopItemDialog();
        requestShopItemContent(timerShowNextFreeTime);
    }

    public void ActivateNPC(bool show) => NPC?.SetActive(show);

    public void OpenRefreshDialog()
    {
        if (mShop is null) return;
        // With the day's refreshes used up, the player gets the VIP dialog with the daily maximum
        // instead of the question.
        if (!mShop.CanRefresh)
        {
            Boards?.ShowVipRelatedDialog(VipRelatedDialogType.BuyShopRefresh, mShop.RefreshCountMax, false);
            return;
        }
        var dialog = Global?.ResourcesManager?.Instance<UIDialogYesNoRefreshShop>(UIDialogYesNoRefreshShop.TemplateName, Bundle, default, Quaternion.Identity);
        if (dialog is null) return;
        dialog.SetForShopRefresh(mShop);
        dialog.E_Cancel = () => Boards?.CloseFloatingBoard(null);
        dialog.E_Refresh = () =>
        {
            Boards?.CloseFloatingBoard(null);
            refreshShopIfCostEnough();
        };
        dialog.Object.SetActive(false);
        Boards?.ShowCustomPanel(dialog.Object, null, 0, 0, null, false, FloatingBoardManager.SoundEffect.PopupNormal);
    }

    void refreshShopIfCostEnough()
    {
        if (!isCostEnoughToRefresh()) return;
        // ShopRefreshOp itself changes no local data, so the new goods, price and countdown arrive
        // only through OnOpenShop on success. A reply of another type gives a null code and ends
        // in the general failure text.
        new ShopRefreshOp(Shop.ConvertServerType(ShopType)).Do(reply =>
        {
            switch ((reply as S2CShopRefreshAck)?.Code)
            {
                case RefreshCode.Success: OnOpenShop(); break;
                case RefreshCode.MoneyLess: Toast(ModelConfig.Tr("shop_general_refresh_lacked")); break;
                case RefreshCode.TimesLess: Toast(ModelConfig.Tr(Me.VIP?.IsMaxVipLevel == true ? "shop_refresh_tip1" : "shop_refresh_tip3")); break;
                default: Toast(RefreshFailedText); break;
            }
        }, (_, code) => Toast(NetManager.TimeOutOr(code, RefreshFailedText)));
    }

    // Only diamonds and gold are checked here; any other currency is left to the server.
    bool isCostEnoughToRefresh()
    {
        var cost = mShop?.GetShopRefreshCost() ?? 0;
        var info = Me.PlayerInfo;
        // A cost of 60 with 50 diamonds is refused here with a toast, while exactly 60 passes.
        // Without a shop the type is null and the default lets the request through.
        switch (mShop?.GetShopRefreshCostType())
        {
            case CurrencyType.Crystal when info.Crystal < cost:
                Toast(ModelConfig.Tr("shop_general_refresh_lacked"));
                return false;
            case CurrencyType.Gold when info.Gold < cost:
                Toast(ModelConfig.Tr("shop_general_buy_lacked"));
                return false;
            default:
                return true;
        }
    }
}
