namespace Orlin.ProjectMirel.UI.Widgets;

public static partial class PopupManager
{
    /// <summary>The products whose purchase is a month card and a year card.</summary>
    const int MonthCardProduct = 1, YearCardProduct = 11;
    const int YearCardCrystal = 120;

    public static PopupFirstCharge? uiPopupCharge { get => Open.uiPopupCharge; set => Open.uiPopupCharge = value; }
    static ChargeInfo? info { get => Open.info; set => Open.info = value; }
    static bool isFirstCharge { get => Open.isFirstCharge; set => Open.isFirstCharge = value; }

    /// <summary>
    /// What the player got for a recharge: a toast of the crystals, or the recharge board when the product is a card,
    /// the purchase is the first recharge or the product gives extra crystals. An unknown product shows nothing.
    /// </summary>
    public static void PopupChargeAward(int id, bool bFirstCharge)
    {
        info = null;
        var product = Me.mChargeList.mList.FirstOrDefault(c => c.ID == id);
        if (product is null) return;
        info = product;
        isFirstCharge = bFirstCharge;
        if (id is not (MonthCardProduct or YearCardProduct) && !bFirstCharge && product.AwardCsytalExtra == 0)
        {
            Boards?.ShowMessage(Utility.F("您购买的{0}钻石已到账", product.AwardCsytal), null, null);
            return;
        }
        var popup = UILoader.Load<PopupFirstCharge>(PopupFirstCharge.TemplateName, PopupFirstCharge.TemplateCategory, null);
        if (popup is null) return;
        uiPopupCharge = popup;
        popup.E_OnConfirm = () => Boards?.CloseFloatingBoard(null);
        switch (id)
        {
            case MonthCardProduct:
                popup.SetMonth(ModelConfig.Global.MonthCardReward);
                break;
            case YearCardProduct:
                popup.SetYear(YearCardCrystal);
                break;
            default:
                var extra = bFirstCharge ? product.AwardCsytalExtraFirstBuy : product.AwardCsytalExtra;
                List<ThingHolding>? extras = extra != 0 ? [ThingsFactory.CreatePropertyHolding(CurrencyType.Crystal, extra)] : null;
                popup.SetData(product.AwardCsytal, bFirstCharge ? Me.mChargeList.FisrtAwards : null, extras);
                break;
        }
        Boards?.ShowCustomPanel(popup.Object, () => popup.EnterScreen(popup.Reposition, playEffects: true, blockScreen: true, waitOneFrame: false), 0, 0, () =>
        {
            popup.E_OnConfirm = null;
            uiPopupCharge = null;
            info = null;
            isFirstCharge = false;
        }, false, FloatingBoardManager.SoundEffect.PopupNormal);
    }
}
