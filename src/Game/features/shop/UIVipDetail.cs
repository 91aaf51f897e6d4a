using Orlin.ProjectMirel.Features.Codex.Draw;

namespace Orlin.ProjectMirel.Features.Shop;

/// <summary>
/// The VIP detail screen: the player's VIP block and crystals, the level buttons and the chosen level's privileges;
/// its buttons lead to the recharge screen and the gift packages in place of this screen.
/// </summary>
public sealed class UIVipDetail : OrlinUIBase
{
    static Me Me => Me.Ins;

    public const string TemplateName = "UIVipDetail";

    public VipInfoCtrller? MyInfo;
    public VipDetailBtnListCtrller? BtnList;
    public Label? CrystalLabel;
    public Button? eventCharge, eventGift, eventReturn, eventHome;

    protected override void DoPrepare()
    {
        if (eventCharge is not null)
            eventCharge.OnClickEvent = _ =>
            {
                // Opened from the recharge screen, this screen returns to it rather than stacking a second one.
                if (IntentStack.GetStackList(skipTopCount: 1, skipBottomCount: 0).FirstOrDefault() is ChargeIntent)
                {
                    IntentStack.GoBack();
                    return;
                }
                var charge = new ChargeIntent();
                if (charge.IsPerformable(true)) IntentStack.ReplaceCurrentIntent(charge, callback: null, playEnterEffects: true, playExitEffects: true);
            };
        if (eventGift is not null) eventGift.OnClickEvent = _ => IntentStack.ReplaceCurrentIntent(new DrawCardIntent(UICardShopFrame.GiftTab), callback: null, playEnterEffects: true, playExitEffects: true);
        if (eventReturn is not null) eventReturn.OnClickEvent = _ => IntentStack.GoBack();
        if (eventHome is not null) eventHome.OnClickEvent = _ => IntentStack.RevokeToBottomIntent(callback: null, playEnterEffects: false, playExitEffects: false);
    }

    protected override void DoClearData()
    {
        foreach (var button in new[] { eventCharge, eventGift, eventReturn, eventHome })
            if (button is not null) button.OnClickEvent = null;
    }

    public void SetData()
    {
        MyInfo?.SetData();
        var level = Me.VIPLevel;
        BtnList?.Select(level);
        BtnList?.ScrollTo(level * VipDetailBtnListCtrller.ScrollPerLevel);
        if (CrystalLabel is not null) CrystalLabel.Text = Me.PlayerInfo.Crystal.ToString(CultureInfo.InvariantCulture);
    }
}
