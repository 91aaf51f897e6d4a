using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.Features.Shops.Currency;
using Orlin.ProjectMirel.Features.Shops.Intents;

namespace Orlin.ProjectMirel.Features.Shops;

/// <summary>
/// The month card's purchase board over the home screen; and the route into the arena shop through its drop-source
/// link (the guest raised to the level that opens it), up to its goods ("shop"), then its refresh button's question
/// with the refreshes left today ("shoprefresh"), then that refresh paid and the first goods the player can pay
/// bought through its popup, to its sold-out mark ("shopbuy").
/// </summary>
public static class ShopsScripts
{
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;

    const int ArenaShopLink = 16, RaisedLevel = 40;

    public static readonly ScreenScript MonthCard = new("monthcard",
    [
        MainSceneIntents.Up(),
        ScriptStep.Do("show the month card's purchase board", () =>
        {
            PopupManager.PopupChargeAward(1, false);
            Log.Info("Script", "sample: monthcard shown");
        }),
        ScriptStep.BoardUp("the month card's board"),
    ]);

    static UIShopPVP? ArenaShop => ScriptStep.IsOnTop<PVPShopIntent>(out var shop) ? shop.Panel<UIShopPVP>() : null;

    static ScriptStep[] ToShop() =>
    [
        MainSceneIntents.Up(),
        ScriptStep.Do("follow the arena shop's drop-source link", () =>
        {
            var navigator = NavigateManager.Parse(new DropLevelClient(ArenaShopLink, 0, 0), null);
            if (navigator.IsAbleToPerform(true)) navigator.Perform();
        }),
        ScriptStep.WaitFor("the arena shop with its goods", () =>
        {
            if (ArenaShop is not { State: UIState.Onscreen } shop || shop.ShopList?.DataList is not { DataCount: > 0 } || ScreenBlocker.Counter > 0) return false;
            Log.Info("Script", $"the arena shop shows {shop.CurrentShop?.ShopItemList.Count} goods, {shop.CurrentShop?.ShopItemList.Count(g => g.IsAlreadyBuy)} sold out, refreshed {shop.CurrentShop?.RefreshCount} times today");
            return true;
        }),
    ];

    static ScriptStep[] ToRefreshQuestion() =>
    [
        .. ToShop(),
        ScriptStep.Press("the shop's refresh button", () => ArenaShop?.EventRefresh, () => RefreshQuestion is not null),
        ScriptStep.WaitFor("the refresh's question with the refreshes left", () =>
        {
            if (RefreshQuestion is not { } question || !ScreenBlocker.InputFree) return false;
            Log.Info("Script", $"the refresh's question says {question.lbRestRefresh?.Text}");
            return true;
        }),
    ];

    static UIDialogYesNoRefreshShop? RefreshQuestion =>
        Global?.FloatingBoardManager?.Board?.Object.GetComponentsInChildren<UIDialogYesNoRefreshShop>().FirstOrDefault();

    /// <summary>
    /// The goods the player can pay that are not sold out, as the shop's list shows them: only a row already showing
    /// the refreshed goods, since a row still holding the goods before the refresh would buy what the shop no longer has.
    /// </summary>
    static ItemShopGoods? Affordable() => ArenaShop?.GetComponentsInChildren<ItemShopGoods>()
        .FirstOrDefault(g => g.mData is { IsAlreadyBuy: false } goods && ArenaShop.CurrentShop?.ShopItemList.Contains(goods) == true
            && Me.IsMyCurrencyEnough(goods.PayType, goods.Price));

    static ShopItemPopup? BuyPopup => Global?.FloatingBoardManager?.Board?.Object.GetComponentsInChildren<ShopItemPopup>().FirstOrDefault();

    public static readonly ScreenScript Shop = new("shop", ToShop()) { IsRoute = true, GuestLevel = RaisedLevel };

    public static readonly ScreenScript RefreshQuestionRoute = new("shoprefresh", ToRefreshQuestion()) { IsRoute = true, GuestLevel = RaisedLevel };

    public static readonly ScreenScript Buy = new("shopbuy",
    [
        .. ToRefreshQuestion(),
        ScriptStep.Press("the question's refresh", () => RefreshQuestion?.eventRefresh, () => RefreshQuestion is null),
        ScriptStep.WaitFor("the new goods", () => ArenaShop?.CurrentShop is { RefreshCount: > 0 } && ScreenBlocker.InputFree && Affordable() is not null),
        ScriptStep.Press("goods the player can pay", () => Affordable()?.eventDetail, () => BuyPopup is not null),
        ScriptStep.WaitFor("the goods' popup", () => BuyPopup is not null && ScreenBlocker.InputFree),
        ScriptStep.Press("the popup's buy button", () => BuyPopup?.eventBuy, () => BuyPopup is null),
        ScriptStep.WaitFor("the sold-out mark", () =>
        {
            if (ArenaShop?.CurrentShop is not { } shop || !shop.ShopItemList.Any(g => g.IsAlreadyBuy) || !ScreenBlocker.InputFree) return false;
            Log.Info("Script", $"the arena shop shows {shop.ShopItemList.Count(g => g.IsAlreadyBuy)} goods sold out after {shop.RefreshCount} refreshes today");
            return true;
        }),
    ])
    { IsRoute = true, GuestLevel = RaisedLevel };
}
