/*
 * Plays the gift and item tabs of the package shop in a test session and checks the rows, the
 * crystals and the requests sent. A test calls Open, which performs the draw-card intent and waits
 * for the goods, then finds rows with Row and buys by pressing a button or by calling the shop's
 * buying methods. Results that take time are awaited with Until before they are asserted. The
 * player, the intent stack and the boards are reached through statics, and classes in one xUnit
 * collection do not run in parallel, so these tests do not disturb others of their collection.
 */
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Shop;
using Orlin.ProjectMirel.Features.Codex.Draw;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Recharge;

/// <summary>The package shop under the card shop's tabs, against the stand-in's diamond shop and the stored player's crystals.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class PackageShopTests : IDisposable
{
    readonly HomeSession _home = new(Net.ServerNoon.Options);

    /// <summary>
    /// The field initializer runs first, so the session already exists when this static flag is
    /// set. xUnit builds a new instance for each test, which sets it again.
    /// </summary>
    public PackageShopTests() => MirelConst.bEnableVIP_Function = true;

    public void Dispose() => _home.Dispose();

    /// <summary>
    /// Arguments are evaluated in order, so the traffic in the failure message is read after the
    /// wait and covers what happened during it.
    /// </summary>
    void Until(Func<bool> condition, string what) => Assert.True(_home.Session.Until(condition), what + "\n" + _home.Session.RecentTraffic);

    static FloatingBoardManager Boards => GlobalManager.Instance!.FloatingBoardManager!;

    /// <summary>
    /// Counts from the start of the session. Tests take the count before an action and compare it
    /// afterwards, so earlier requests do not matter.
    /// </summary>
    int Sent(int id) => _home.Requests.Count(r => r == id);

    UIPkgItemShop Open(int tab)
    {
        Assert.True(new DrawCardIntent(tab).Perform(null, true, true, true, true));
        // A null or a wrong type anywhere in the pattern just makes it false, and the wait goes
        // on. The goods must be listed and the blocker count back at zero before a row is read or
        // pressed.
        Until(() => IntentStack.Peek() is DrawCardIntent draw && draw.Panel<UICardShopFrame>()?.SubPanel is UIPkgItemShop { ShopList.DataList.DataCount: > 0 }
            && ScreenBlocker.Counter == 0, "the package shop did not list its goods");
        return (UIPkgItemShop)((DrawCardIntent)IntentStack.Peek()!).Panel<UICardShopFrame>()!.SubPanel!;
    }

    /// <summary>
    /// Searches by package ID because a row's place changes when the goods are listed again. Rows
    /// without data never match, and First throws when no row holds the ID.
    /// </summary>
    static ItemPkgItem Row(UIPkgItemShop shop, int id) =>
        shop.ShopList!.DataList!.ItemWidgets.Select(w => w.GetComponent<ItemPkgItem>()!).First(r => r.mData?.ID == id);

    void ConfirmReward()
    {
        // Waits for the OK handler as well as the board: a press before the handler is attached
        // would confirm nothing.
        Until(() => Boards.Board is { State: UIState.Onscreen } board && board.GetComponentInChildren<PopupItem>() is { E_OnOK: not null } && ScreenBlocker.Counter == 0, "no reward board");
        UI.PlayerPointer.Press(Boards.Board!.GetComponentInChildren<PopupItem>()!.eventOk!);
    }

    [Fact]
    public void A_gift_package_bought_to_its_total_is_listed_again_last_and_shown_as_bought()
    {
        var shop = Open(UICardShopFrame.GiftTab);
        var first = Row(shop, 1);
        Assert.True(first.goBuyArea!.ActiveSelf);
        Assert.True(first.goPromotion!.ActiveSelf);
        var crystals = Me.Ins.PlayerInfo.Crystal;
        var lists = Sent(MsgId_C2SDiamondShopInfoReq);

        UI.PlayerPointer.Press(first.btnBuy!);
        ConfirmReward();
        // Asks for exactly one new list request, so a second one would also fail the wait. Only
        // widgets that hold data are counted.
        Until(() => Sent(MsgId_C2SDiamondShopInfoReq) == lists + 1 && shop.ShopList!.DataList!.ItemWidgets.Count(w => w.GetComponent<ItemPkgItem>()?.mData is not null) == 3
            && ScreenBlocker.Counter == 0, "the packages were not listed again");
        Assert.Equal(crystals - 68, Me.Ins.PlayerInfo.Crystal);
        Assert.Equal(1, shop.ShopList!.DataList!.Datas.Last().ID);
        // Looked up again because the bought package now stands last, and the row found before the
        // purchase need not show it any more.
        var bought = Row(shop, 1);
        Assert.True(bought.goAlreadyBuy!.ActiveSelf);
        Assert.False(bought.goBuyArea!.ActiveSelf);

        // A package above the player's VIP level is refused before anything is sent.
        var buys = Sent(MsgId_C2SDiamondShopBuyReq);
        // Emptied first, so the text checked below can only come from this refused purchase.
        ScreenMessage.Clean();
        shop.buyItem(Me.Ins.PackageShop!.ShopList.First(p => p.ID == 2), 1);
        Assert.Equal("VIP等级不足", ScreenMessage.Text);
        Assert.Equal(buys, Sent(MsgId_C2SDiamondShopBuyReq));
    }

    [Fact]
    public void An_item_limited_by_the_vip_level_redraws_only_its_row_and_then_offers_the_vip_dialog()
    {
        var shop = Open(UICardShopFrame.ItemTab);
        var potion = Row(shop, 4);
        Assert.Equal("1", potion.lbRestToday!.Text);
        var lists = Sent(MsgId_C2SDiamondShopInfoReq);

        // buyItem buys the given count directly. OnBuyItem, used further down, is the step before
        // it and answers with a dialog or a count picker.
        shop.buyItem(potion.mData!, 1);
        ConfirmReward();
        // Calls Row on every poll, so it reads the widget that currently shows item 4. One
        // purchase takes the rest from "1" to "0".
        Until(() => Row(shop, 4).lbRestToday!.Text == "0" && ScreenBlocker.Counter == 0, "the row was not redrawn");
        // An unchanged count shows that the new "0" did not come from listing the whole shop
        // again.
        Assert.Equal(lists, Sent(MsgId_C2SDiamondShopInfoReq));
        Assert.True(Row(shop, 4).CanNotBuyParts!.ActiveSelf);

        ScreenMessage.Clean();
        shop.OnBuyItem(Row(shop, 4).mData!);
        Until(() => Boards.Board is { State: >= UIState.Animating }, "no VIP dialog");
        // Joins the text of the labels on the board, so the check does not depend on which one
        // carries the sentence.
        Assert.Contains("今日购买次数已用完", Boards.Board!.Object.GetComponentsInChildren<Widgets.Label>().Select(l => l.Text).Aggregate("", string.Concat));
    }

    [Fact]
    public void An_item_without_a_price_cut_or_a_daily_limit_sells_at_its_price_as_often_as_the_crystals_allow()
    {
        var shop = Open(UICardShopFrame.ItemTab);
        var stone = Row(shop, 3);
        Assert.False(stone.goPromotion!.ActiveSelf);
        Assert.True(stone.goPriceGroup_1!.ActiveSelf);
        Assert.Equal("100", stone.lbPrice1!.Text);
        Assert.Equal("", stone.lbRestToday!.Text);

        shop.OnBuyItem(stone.mData!);
        Until(() => PopupManager.uiMultiItemBuy is { } picker && picker.btnMax is not null, "no count picker");
        var picker = PopupManager.uiMultiItemBuy!;
        UI.PlayerPointer.Press(picker.btnMax!);
        // The division rounds down: at 100 crystals apiece, 250 crystals would allow 2.
        Assert.Equal(Me.Ins.PlayerInfo.Crystal / 100, picker.Count);
    }

    [Fact]
    public void The_item_list_scrolls_by_a_drag_on_its_rows_and_by_the_wheel_to_its_last_row()
    {
        var shop = Open(UICardShopFrame.ItemTab);
        var rows = shop.ShopList!.DataList!.ItemWidgets.Select(w => w.GetComponent<ItemPkgItem>()!).ToList();
        var clip = shop.ShopList.Clipper!.WorldClipRect;
        // Y grows upwards, so a smaller Y than the clip's lower edge means the row starts out
        // below the view. Without this the scrolling checks would prove nothing.
        Assert.True(rows[^1].Transform.Position.Y < clip.Y, "the last row is shown at once: nothing to scroll");

        // A finger on the first row's description, clear of its buttons, pulls the rows up.
        var host = Engine.EngineHost.RequireCurrent();
        var first = rows[0];
        var before = first.Transform.Position.Y;
        var from = UI.PlayerPointer.Where(first.lbDesc!.Object);
        host.Input.PointerDown(Engine.Input.MousePointer, from);
        host.Step(Engine.HeadlessHost.DefaultDelta);
        // Moves 25 at a time with a frame after each, so the drag is seen as movement and not as
        // one jump. The sixth move ends at 150, the very point of the release below.
        for (var i = 1; i <= 6; i++)
        {
            host.Input.PointerMove(Engine.Input.MousePointer, from + new System.Numerics.Vector2(0, 25 * i));
            host.Step(Engine.HeadlessHost.DefaultDelta);
        }
        host.Input.PointerUp(Engine.Input.MousePointer, from + new System.Numerics.Vector2(0, 150));
        _home.Session.Advance(1);
        Assert.True(first.Transform.Position.Y > before + 50, $"the drag moved the first row from {before} to {first.Transform.Position.Y}");

        UI.PlayerPointer.ScrollIntoView(rows[^1].btnBuy!);
        Assert.InRange(rows[^1].btnBuy!.Transform.Position.Y, clip.Y, clip.YMax);
    }
}
