namespace Orlin.ProjectMirel.Features.Shops;

/// <summary>
/// The month card's purchase board over the home screen; and the route into the arena shop through its drop-source
/// link (the guest raised to the level that opens it), up to its goods.
/// </summary>
public static class ShopsScripts
{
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

    public static readonly ScreenScript Shop = new("shop",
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
            Log.Info("Script", $"the arena shop shows {shop.CurrentShop?.ShopItemList.Count} goods");
            return true;
        }),
    ])
    { IsRoute = true, GuestLevel = RaisedLevel };
}
