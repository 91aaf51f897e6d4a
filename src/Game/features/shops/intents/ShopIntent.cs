using Orlin.ProjectMirel.Features.Shops.Currency;
using Orlin.ProjectMirel.Features.Shops.Goods;

namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>The intents of the shop screens: home and back buttons, which shop the panel shows, and the screen's gate.</summary>
public abstract class ShopIntent : SimpUIIntent
{
    static PlayerLevelTemplateManager? PlayerLevelTemplates => PlayerLevelTemplateManager.Instance;
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;

    protected UIShopBase? Shop => Panel<UIShopBase>();

    /// <summary>Whether a shop of that kind is the screen on top and at rest, its goods listed.</summary>
    public static bool IsUpWithGoods<T>() where T : ShopIntent =>
        ScriptStep.IsOnTop<T>(out var top) && top.Shop is { State: UIState.Onscreen, ShopList.DataList.DataCount: > 0 };

    public override string getUIType() => UIShopBase.Bundle;

    /// <summary>Shows or hides the shop's character, as a lesson asks.</summary>
    public void ActivateNPC(bool show) => Panel<UIShopNormal>()?.ActivateNPC(show);

    public override bool IsPerformable(bool showMessage) => false;

    public override void SetPanelData()
    {
        if (Shop is not { } shop) return;
        if (shop.eventOutMain is not null) shop.eventOutMain.OnClickEvent = _ => IntentStack.RevokeToBottomIntent(callback: null, playEnterEffects: false, playExitEffects: false);
        if (shop.eventOutBack is not null) shop.eventOutBack.OnClickEvent = _ => IntentStack.GoBack();
    }

    public override void ClearPanelData()
    {
        if (Shop is { } shop)
        {
            if (shop.eventOutMain is not null) shop.eventOutMain.OnClickEvent = null;
            if (shop.eventOutBack is not null) shop.eventOutBack.OnClickEvent = null;
        }
        base.ClearPanelData();
    }

    /// <summary>The panel shows this shop, set after the buttons are bound.</summary>
    protected void SetShopType(ShopType type)
    {
        if (Shop is { } shop) shop.ShopType = type;
    }

    /// <summary>Open from the function's level on; below it the text tells the player.</summary>
    protected static bool IsLevelOpen(FunctionType function, string refusal, bool showMessage)
    {
        var open = PlayerLevelTemplates?.GetFunctionOpenLevel((int)function) ?? 0;
        if (Me.PlayerInfo.Level >= open) return true;
        if (showMessage) Global?.FloatingBoardManager?.ShowMessage(refusal, null, null);
        return false;
    }

    /// <summary>The back button calls the intent's close callback first, then leaves as usual.</summary>
    protected void BindBackWithClose(Action? onClose)
    {
        if (Shop?.eventOutBack is not { } back) return;
        back.OnClickEvent = _ =>
        {
            DelegateX.InvokeSafely(onClose);
            IntentStack.GoBack();
        };
    }
}
