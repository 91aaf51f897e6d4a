/*
 * Asks whether to pay for a shop refresh and passes the answer to its owner. The owner calls
 * SetForShopRefresh for the texts and assigns E_Refresh and E_Cancel; the buttons read those
 * fields at the click, so they may be set after OnCreate. The dialog neither pays nor closes
 * itself.
 */
namespace Orlin.ProjectMirel.Features.Shops.Currency;

using Shop = Orlin.ProjectMirel.UI.DataModel.Shop;

/// <summary>The paid refresh's question: its price, its currency and the refreshes left today.</summary>
public sealed class UIDialogYesNoRefreshShop : Component
{
    public const string TemplateName = "UIDialogYesNoRefreshShop";

    public PayTypeIcon? PayIcon;
    public Label? lbText1, lbText2, lbRestRefresh, lbTextMoney;
    public Button? eventRefresh, eventCancel;
    public Action? E_Refresh, E_Cancel;

    protected override void OnCreate()
    {
        if (eventRefresh is not null) eventRefresh.OnClickEvent = _ => DelegateX.InvokeSafely(E_Refresh);
        if (eventCancel is not null) eventCancel.OnClickEvent = _ => DelegateX.InvokeSafely(E_Cancel);
    }

    protected override void OnDestroy()
    {
        if (eventRefresh is not null) eventRefresh.OnClickEvent = null;
        if (eventCancel is not null) eventCancel.OnClickEvent = null;
        E_Refresh = E_Cancel = null;
    }

    public void SetForShopRefresh(Shop shop)
    {
        // A shop that cannot be refreshed leaves the labels untouched, so the owner checks
        // CanRefresh before showing the dialog.
        if (!shop.CanRefresh) return;
        if (lbText1 is not null) lbText1.Text = Utility.F(ModelConfig.Tr("shop_refresh_1"), "");
        if (lbText2 is not null) lbText2.Text = Utility.F(ModelConfig.Tr("shop_refresh_2"), "");
        if (lbTextMoney is not null) lbTextMoney.Text = shop.GetShopRefreshCost().ToString(CultureInfo.InvariantCulture);
        var currency = shop.GetShopRefreshCostType();
        // Other currencies leave the icon as the template has it.
        if (currency is CurrencyType.Crystal or CurrencyType.Gold) PayIcon?.SetIcon(currency);
        if (lbRestRefresh is not null) lbRestRefresh.Text = "今日可刷新次数：" + shop.RefreshCountRest + "/" + shop.RefreshCountMax;
    }
}
