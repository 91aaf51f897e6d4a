/*
 * Plays the shop screens as a user would: an intent opens the shop, pointer presses work its
 * widgets, and the session is stepped until the result shows. Open, Goods and Click carry a test
 * from the home scene to a shop's goods and on to the buy popup. Requests are counted by message
 * id in the session's log, so a test notes the count before it acts and compares afterwards. The
 * tests also write to the player in Me.Ins directly to set levels, balances and limits.
 */
using Engine;
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Orlin.ProjectMirel.UI.Util;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Shops.Goods;
using Orlin.ProjectMirel.Features.Shops.Intents;
using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.Features.Shops.Currency;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Shops;

/// <summary>The currency shops on the real main scene against the stand-in's shops, stepped frame by frame.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class ShopScreenTests : IDisposable
{
    readonly HomeSession _home = new(Net.ServerNoon.Options);

    public void Dispose() => _home.Dispose();

    /// <summary>
    /// Runs the session until the condition holds. On a timeout the message names the missing step
    /// and adds the recent traffic.
    /// </summary>
    void Until(Func<bool> condition, string what) => Assert.True(_home.Session.Until(condition), what + "\n" + _home.Session.RecentTraffic);

    static FloatingBoardManager Boards => GlobalManager.Instance!.FloatingBoardManager!;

    /// <summary>
    /// Counts from the start of the session, including what the opening of a screen sent. A test
    /// therefore compares with an earlier count rather than with zero.
    /// </summary>
    int Sent(int id) => _home.Requests.Count(r => r == id);

    /// <summary>
    /// Opens the shop and returns its panel when it can be used. The request count is taken before
    /// Perform because opening sends the list request. The wait then asks for the panel to be on
    /// screen, a new list request, at least one row of goods and no screen blocker, so a press that
    /// follows meets a filled and unblocked shop.
    /// </summary>
    T Open<T>(ShopIntent intent) where T : UIShopBase
    {
        Me.Ins.PlayerInfo.Level = 40;
        var lists = Sent(MsgId_C2SShopListReq);
        Assert.True(intent.Perform(null, true, true, true, true));
        Until(() => IntentStack.Peek() == intent && intent.Panel<T>() is { State: UIState.Onscreen } shop && Sent(MsgId_C2SShopListReq) > lists
            && shop.ShopList!.DataList!.DataCount > 0 && ScreenBlocker.Counter == 0, "the shop did not list its goods");
        return intent.Panel<T>()!;
    }

    /// <summary>
    /// The list shows rows of goods, and this flattens them into single places. OfType drops null
    /// places, but a place that is merely hidden is still returned.
    /// </summary>
    static IEnumerable<ItemShopGoods> Goods(UIShopBase shop) =>
        shop.ShopList!.DataList!.ItemWidgets.SelectMany(w => w.GetComponent<ItemShopGoods_N>()!.ShopItemRow).OfType<ItemShopGoods>();

    /// <summary>
    /// Presses a good and waits until the floating board is on screen with a buy popup in it. It
    /// fails if the good opens nothing, so goods expected to stay closed are pressed directly
    /// instead.
    /// </summary>
    ShopItemPopup Click(ItemShopGoods goods)
    {
        UI.PlayerPointer.Press(goods.eventDetail!);
        Until(() => Boards.Board is { State: UIState.Onscreen } board && board.GetComponentInChildren<ShopItemPopup>() is not null, "no buy popup");
        return Boards.Board!.GetComponentInChildren<ShopItemPopup>()!;
    }

    static void Press(Button? button) => UI.PlayerPointer.Press(button!);

    [Fact]
    public void A_diamond_purchase_lowers_the_diamonds_at_once_and_greys_the_goods_under_a_full_colour_sold_out_cover()
    {
        var shop = Open<UIShopRefine>(new RefineShopIntent());
        Assert.Equal(ShopType.RefineShop, shop.ShopType);
        Assert.Equal(Me.Ins.PlayerInfo.TransformSoul.ToString(), shop.lbSoul!.Text);
        // The pattern also passes over places without data, so mData can be used on the next line.
        var goods = Goods(shop).First(g => g.mData is { PayType: CurrencyType.Crystal });
        var item = goods.mData!;
        var before = Me.Ins.PlayerInfo.Crystal;

        var popup = Click(goods);
        Assert.Equal(item.BuyItem!.ThingItem!.GetDetailName(), popup.lbName!.Text);
        // A second goods clicked while the popup is open changes nothing.
        var other = Goods(shop).First(g => g != goods);
        UI.PlayerPointer.Press(other.eventDetail!);
        // Nothing is expected to happen, so there is no condition to wait for. The session runs a
        // short while to give a wrong popup time to appear.
        _home.Session.Advance(0.2);
        Assert.Same(popup, Boards.Board!.GetComponentInChildren<ShopItemPopup>());

        var buys = Sent(MsgId_C2SShopBuyReq);
        Press(popup.eventBuy);
        // Both must hold: the good marked as sold and the popup closed, since the sold-out look is
        // checked on the shop behind it.
        Until(() => item.IsAlreadyBuy && !shop.IsBuyPopupOpen, "the purchase did not complete");
        Assert.Equal(buys + 1, Sent(MsgId_C2SShopBuyReq));
        Assert.Equal(before - item.Price, Me.Ins.PlayerInfo.Crystal);
        Assert.Equal(Me.Ins.PlayerInfo.Crystal.ToString(), shop.lbCrystal!.Text);
        Assert.False(goods.mEnable);
        Assert.True(goods.spDisable!.Object.ActiveSelf);
        // A white tint draws the cover in its own colours, while the background's tint must differ
        // from white.
        Assert.Equal(Color.White, goods.spDisable.Color);
        Assert.NotEqual(Color.White, goods.spBG!.Color);
        // The cover veils the goods rather than hiding them: its middle lets what was sold show through.
        var cover = Orlin.ProjectMirel.DevTools.Art.UiSprites.Complex().Single(a => a.Name == goods.spDisable.SpriteName).Paint();
        Assert.InRange(cover.Get(32, 32).A, 0.2f, 0.6f);

        // A sold-out goods opens nothing.
        UI.PlayerPointer.Press(goods.eventDetail!);
        _home.Session.Advance(0.2);
        Assert.False(shop.IsBuyPopupOpen);
    }

    [Fact]
    public void Too_little_of_the_currency_or_a_full_card_bag_sends_nothing_and_says_why()
    {
        var shop = Open<UIShopPVP>(new PVPShopIntent());
        // With no reputation at all the purchase must stop on the client. The unchanged request
        // count, checked at the end of the test, covers this half and the hero's.
        Me.Ins.PlayerInfo.Reputation = 0;
        var reputation = Goods(shop).First(g => g.mData is { PayType: CurrencyType.Reputation });
        var buys = Sent(MsgId_C2SShopBuyReq);
        // Clears any earlier message, so the text read below belongs to this purchase.
        ScreenMessage.Clean();
        Press(Click(reputation).eventBuy);
        Until(() => !shop.IsBuyPopupOpen, "the popup stayed open");
        Assert.Equal(ModelConfig.Tr("shop_arena_buy_lacked"), ScreenMessage.Text);

        // A hero with no room left in the card bag: the bag-full popup instead of a purchase.
        var hero = ShopItem.CreateFromProto(new ShopInfoProto.ShopItemProto
        {
            Type = ItemChangeProto.ItemType.Hero, Id = 140101, Count = 1, PayType = PropertyInfoProto.PropertyType.Crystal, Price = 0,
        }, 0);
        // Makes sure the id really yields a hero. Otherwise the card bag would not matter and the
        // rest would prove nothing. The price of 0 likewise rules out a lack of crystals as the
        // reason for refusing.
        Assert.Equal(EItemType.Hero, hero.BuyItem?.ThingItem?.ItemForm);
        var room = Me.CardMaxNumber;
        // The limit is set to the number of heroes held, which leaves no room for one more. It is
        // static and would outlive this test, hence the finally block.
        Me.CardMaxNumber = Me.Ins.mHeroList.Count;
        try
        {
            // Calls the purchase directly, because this hero is not among the goods the shop
            // lists.
            shop.OnBuy(hero);
            _home.Session.Advance(0.5);
            Assert.NotNull(PopupManager.cardBagFullPopup);
            Assert.Equal(buys, Sent(MsgId_C2SShopBuyReq));
        }
        finally
        {
            Me.CardMaxNumber = room;
        }
    }

    [Fact]
    public void The_refresh_dialog_counts_the_days_refreshes_and_a_bought_refresh_lists_a_new_assortment()
    {
        var shop = Open<UIShopTrail>(new TrailShopIntent());
        Assert.Equal("40", shop.lbRefreshCost!.Text);
        Press(shop.EventRefresh);
        Until(() => Boards.Board?.GetComponentInChildren<UIDialogYesNoRefreshShop>() is not null, "no refresh dialog");
        var dialog = Boards.Board!.GetComponentInChildren<UIDialogYesNoRefreshShop>()!;
        // The dialog reads refreshes left over refreshes allowed: 3/3 before any is bought, and
        // 2/3 after one further down.
        Assert.Equal(("今日可刷新次数：3/3", "40", "icon_crystal_s"), (dialog.lbRestRefresh!.Text, dialog.lbTextMoney!.Text, dialog.PayIcon!.spIcon!.SpriteName));

        var lists = Sent(MsgId_C2SShopListReq);
        var crystal = Me.Ins.PlayerInfo.Crystal;
        Press(dialog.eventRefresh);
        // A bought refresh is followed by a new list request, and the count of 1 is the shop's own
        // once that list has arrived.
        Until(() => Sent(MsgId_C2SShopListReq) > lists && shop.CurrentShop!.RefreshCount == 1 && ScreenBlocker.Counter == 0, "the refresh did not list again");
        // The price has its own wait because the crystals fall with a separate notice, which need
        // not have arrived when the new list has.
        Until(() => Me.Ins.PlayerInfo.Crystal == crystal - 40, "the refresh price did not arrive with the server's notice");
        Press(shop.EventRefresh);
        Until(() => Boards.Board?.GetComponentInChildren<UIDialogYesNoRefreshShop>() is not null, "no second refresh dialog");
        Assert.Equal("今日可刷新次数：2/3", Boards.Board!.GetComponentInChildren<UIDialogYesNoRefreshShop>()!.lbRestRefresh!.Text);
    }

    [Fact]
    public void With_no_refresh_left_the_vip_limit_board_shows_instead_of_the_dialog()
    {
        var shop = Open<UIShopRefine>(new RefineShopIntent());
        // Uses up the day's refreshes on the client only, which is enough because the board is
        // chosen before any request.
        shop.CurrentShop!.RefreshCount = shop.CurrentShop.RefreshCountMax;
        Press(shop.EventRefresh);
        _home.Session.ShownBoard(out var told);
        Assert.Contains("今日购买刷新次数已用完", told);
    }

    /// <summary>
    /// The first four rows fail on the level and show a text. The guild shop is tried at level 60
    /// and refused because the guest has no guild, which shows no message, so null is expected.
    /// </summary>
    [Theory]
    [InlineData(typeof(PVPShopIntent), 9, "竞技场商店尚未开启")]
    [InlineData(typeof(RefineShopIntent), 27, "炼化商店尚未开启")]
    [InlineData(typeof(TrailShopIntent), 23, "圣域商店尚未开启")]
    [InlineData(typeof(MakyouShopIntent), 34, "跨服战商店尚未开启")]
    [InlineData(typeof(GuildShopIntent), 60, null)]
    public void Below_its_level_or_outside_a_guild_a_shop_is_refused_with_its_text_or_silently(Type intent, int level, string? text)
    {
        Me.Ins.PlayerInfo.Level = level;
        ScreenMessage.Clean();
        Assert.False(HomeFeatures.Open((Intent)Activator.CreateInstance(intent)!, true, true, false));
        Assert.Equal(text, ScreenMessage.Text);
        Assert.IsType<MainSceneIntents>(IntentStack.Peek());
    }

    [Fact]
    public void An_odd_number_of_goods_hides_the_last_rows_second_place_and_no_goods_completes_at_once()
    {
        var shop = Open<UIShopRefine>(new RefineShopIntent());
        // Three goods at two a row make two rows, the second with only its first place filled.
        var three = shop.CurrentShop!.ShopItemList.Take(3).ToList();
        shop.CurrentShop.SetGoods(three);
        var done = 0;
        shop.SetList(() => done++);
        // The rows are built over several frames, so they are counted only after the callback has
        // reported the end.
        Until(() => done == 1, "the list was not rebuilt");
        var rows = shop.ShopList!.DataList!.ItemWidgets.Select(w => w.GetComponent<ItemShopGoods_N>()!).ToList();
        Assert.Equal(2, rows.Count);
        Assert.False(rows[1].ShopItemRow[1]!.Object.ActiveSelf);
        Assert.True(rows[1].ShopItemRow[0]!.Object.ActiveSelf);

        // With no goods there is no row to wait for, yet the callback must still come, or a caller
        // waiting for the list would hang.
        shop.CurrentShop.SetGoods([]);
        shop.SetList(() => done++);
        Until(() => done == 2, "an empty shop did not complete");
        Assert.Equal(0, shop.ShopList.DataList.DataCount);
    }

    [Fact]
    public void Opened_a_second_before_an_automatic_refresh_the_shop_lists_at_the_countdowns_end_and_counts_to_the_next()
    {
        // Server-local 08:59:59.5: the arena shop renews at 9:00, then at 12:00, and its countdown ends a second after.
        var local = Utility.LocalServerNow.Date.AddHours(8).AddMinutes(59).AddSeconds(59.5);
        // SetServerTimeInfo takes UTC in milliseconds since the Unix epoch and the zone offset, so
        // the offset is taken off the local time first.
        var utc = local.AddMilliseconds(-Utility.TimeZoneRawOffset);
        Utility.SetServerTimeInfo((long)(utc - Utility.UnixBaseDateTime).TotalMilliseconds, Utility.TimeZoneRawOffset);
        Me.Ins.PlayerInfo.Level = 40;
        // The shop is opened by hand here because Open waits for a list request, and this test
        // requires that opening sends none.
        var lists = Sent(MsgId_C2SShopListReq);
        var intent = new PVPShopIntent();
        Assert.True(intent.Perform(null, true, true, true, true));
        // The game clock holds until the panel has shown and chosen whether to list, however long a busy machine
        // takes to load it: the second before the refresh is game time.
        Assert.True(_home.Session.Until(() => intent.Panel<UIShopPVP>()?.TimeAutoRefresh is { IsRunning: true }, step: 0f), "the shop did not show");
        Until(() => intent.Panel<UIShopPVP>() is { State: UIState.Onscreen }, "the shop did not open");
        var shop = intent.Panel<UIShopPVP>()!;
        Assert.True(lists == Sent(MsgId_C2SShopListReq), $"listed on opening: server-local now {Utility.LocalServerNow:O}, set to {local:O}, countdown to "
            + $"{Utility.ToLocalServerDateTime(shop.TimeAutoRefresh!.EndUTCTime):O}, rest {shop.TimeAutoRefresh.GetRestTime()}");
        // Exactly one more request may come, sent when the countdown runs out about a second and a
        // half after the set time.
        Until(() => Sent(MsgId_C2SShopListReq) == lists + 1 && shop.ShopList!.DataList!.DataCount > 0, "the countdown's end did not list");
        Until(() => Utility.ToLocalServerDateTime(shop.TimeAutoRefresh!.EndUTCTime).Hour == 12 && shop.TimeAutoRefresh.IsRunning, "the countdown did not start again");
        // From just after 9:00 to the same moment after 12:00 is three hours. The text may still
        // read 03:00 or already 02:59, depending on how many frames have passed.
        Until(() => System.Text.RegularExpressions.Regex.IsMatch(shop.TimeAutoRefresh!.lbText!.Text, "^(02:59|03:00):\\d\\d" + ModelConfig.Tr("shop_refresh_time") + "$"),
            "the countdown does not read the time to 12:00");
    }

    [Fact]
    public void Back_returns_home_and_the_last_shop_initialised_owns_the_balance_events()
    {
        var shop = Open<UIShopRefine>(new RefineShopIntent());
        // The owner is static, so it must be released on the way back. The test ends by checking
        // that it is null once home is showing again.
        Assert.Same(shop, UIShopBase.BalanceOwner);
        Press(shop.eventOutBack);
        Until(() => HomeSession.Home is { IsPresent: true } && IntentStack.Peek() is MainSceneIntents, "back did not return home");
        Assert.Null(UIShopBase.BalanceOwner);
    }
}
