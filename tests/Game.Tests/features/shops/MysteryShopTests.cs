/*
 * Takes the mystery shops from their appearance, through the chooser and the locked shops, to the
 * challenge that unlocks buying. Appear makes the server announce the shops and waits until the
 * client's shop data says they can be opened; tests that need open shops call it first. They then
 * perform a shop intent, wait for its goods and act through buttons or the panel's own methods.
 * Outcomes are read from the static player's shop data, from the counts of sent requests and, for
 * battles, from the session's log. Shared statics are kept apart by the xUnit collection, whose
 * tests do not run in parallel.
 */
using Engine;
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Pve.Chapter;
using Orlin.ProjectMirel.Features.Shops.Goods;
using Orlin.ProjectMirel.Features.Shops.Intents;
using Orlin.ProjectMirel.Features.Shops.Mystery;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Shops;

/// <summary>The mystery shops against the stand-in, which opens them as after a won campaign battle.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class MysteryShopTests : IDisposable
{
    readonly HomeSession _home = new();

    public void Dispose() => _home.Dispose();

    void Until(Func<bool> condition, string what) => Assert.True(_home.Session.Until(condition), what + "\n" + _home.Session.RecentTraffic);

    static FloatingBoardManager Boards => GlobalManager.Instance!.FloatingBoardManager!;

    /// <summary>
    /// Counts since the session began, so a test compares it with a count taken just before the
    /// action.
    /// </summary>
    int Sent(int id) => _home.Requests.Count(r => r == id);

    void Appear()
    {
        // The server only sends the notice here. The client learns of it later, hence the wait on
        // its own data below.
        _home.Session.Server.Shops!.AppearAfterWin(_home.Connection);
        Until(() => Me.Ins.mGameShop.CanOpenMisteryShop(), "the mystery shops did not open");
    }

    static void Press(Button? button) => UI.PlayerPointer.Press(button!);

    [Fact]
    public void The_appearance_board_shows_once_per_notice_and_its_go_button_opens_the_chooser_with_the_time_left()
    {
        Appear();
        Assert.True(HomeSession.Panel.topPanel!.bnShopMistery!.Object.ActiveSelf);
        Assert.True(Boards.ShowShopAppearPopup(null));
        // The first call used up the notice, so a second call without a new one returns false and
        // shows no board.
        Assert.False(Boards.ShowShopAppearPopup(null));
        Until(() => Boards.Board?.GetComponentInChildren<UIMisteryShopAppearPopup>() is not null, "no appearance board");
        Press(Boards.Board!.GetComponentInChildren<UIMisteryShopAppearPopup>()!.eventGotoMistery);
        Until(() => IntentStack.Peek() is ShopMisteryChooseIntent chooser && chooser.Panel<UIMisteryChoose>() is { State: UIState.Onscreen }, "the chooser did not open");
        var label = ((ShopMisteryChooseIntent)IntentStack.Peek()!).Panel<UIMisteryChoose>()!.TimerDispear!.lbText!;
        // The label may still be empty when the panel comes on screen, so the text is read only
        // after the countdown has written it.
        Until(() => label.Text.Length > 0, "the countdown shows nothing");
        var text = label.Text;
        // Accepts one or two whole hours, for example "01:59:58后离开", since the exact second
        // depends on how long the steps above took.
        Assert.Matches(@"^0[12]:\d\d:\d\d后离开$", text);
    }

    /// <summary>
    /// From a chapter: the announcement's go opens the chooser over the chapter, whose return leads back to it; each
    /// difficulty's recommended power is the power its guard shows before the challenge.
    /// </summary>
    [Fact]
    public void The_chooser_opened_from_a_chapter_returns_to_it_and_recommends_the_power_of_each_guard()
    {
        Appear();
        // The chapter has to be on the stack before the chooser opens, as the return at the end
        // must lead back to it.
        Assert.True(new PveChapterIntent(101, -1).Perform(null, true, false, false, true));
        Until(() => IntentStack.Peek() is PveChapterIntent && ScreenBlocker.Counter == 0, "the chapter did not open");
        Assert.True(Boards.ShowShopAppearPopup(null));
        Until(() => Boards.Board?.GetComponentInChildren<UIMisteryShopAppearPopup>() is not null, "no appearance board");
        Press(Boards.Board!.GetComponentInChildren<UIMisteryShopAppearPopup>()!.eventGotoMistery);
        Until(() => IntentStack.Peek() is ShopMisteryChooseIntent chooser && chooser.Panel<UIMisteryChoose>() is { State: UIState.Onscreen }, "the chooser did not open");
        var choose = ((ShopMisteryChooseIntent)IntentStack.Peek()!).Panel<UIMisteryChoose>()!;

        // Works out the expected texts independently of the screen: the formation ID of each
        // shop's guard gives a machine team, whose power is cut to a whole number, so 1234.9 would
        // read "1234". The order easy, normal, hard must match the labels compared below.
        string[] guards = [.. new[] { ShopType.PVEShop1, ShopType.PVEShop2, ShopType.PVEShop3 }
            .Select(t => BattleArray.CreateMachineArray(Me.Ins.mGameShop.GetShopList(t)!.GetChallageFormationID(), 3, "").BattleArray.AmendedPower).Select(p => ((int)p).ToString(System.Globalization.CultureInfo.InvariantCulture))];
        Assert.Equal(guards, (string[])[choose.lbEasyBattleValue!.Text, choose.lbNormalBattleValue!.Text, choose.lbHardBattleValue!.Text]);

        Press(choose.eventOutBack);
        Until(() => IntentStack.Peek() is PveChapterIntent && ScreenBlocker.Counter == 0, "the return did not lead back to the chapter");
    }

    /// <summary>
    /// The second case guards against taking the hours part of a day: 25 hours must read 25, not 1
    /// hour with a day left out.
    /// </summary>
    [Theory]
    [InlineData(5, "05:00:00后离开")]
    [InlineData(25, "25:00:00后离开")]
    public void The_choosers_countdown_shows_the_whole_hours_left(int hours, string text) =>
        Assert.Equal(text, UIMisteryChoose.LeaveString(TimeSpan.FromHours(hours)));

    [Fact]
    public void A_mystery_shop_of_another_type_is_the_easy_one_and_closed_shops_refuse_it()
    {
        // 13 is none of the three mystery shop types, and the intent falls back to the easy shop
        // instead of keeping it.
        Assert.Equal(ShopType.PVEShop1, new MisteryShopIntent((ShopType)13).Type);
        ScreenMessage.Clean();
        // Appear was not called, so the shops are closed. Opening returns false and leaves the
        // reason as a screen message, which was emptied above to rule out an older one.
        Assert.False(HomeFeatures.Open(new MisteryShopIntent(ShopType.PVEShop2), true, true, false));
        Assert.Equal(ShopMisteryChooseIntent.ClosedText, ScreenMessage.Text);
    }

    [Fact]
    public void A_purchase_in_a_locked_normal_shop_offers_its_challenge_and_a_won_challenge_unlocks_it_before_the_battle()
    {
        Appear();
        var intent = new MisteryShopIntent(ShopType.PVEShop2);
        Assert.True(intent.Perform(null, true, true, true, true));
        Until(() => intent.Panel<UIShopMistery>() is { State: UIState.Onscreen } s && s.ShopList!.DataList!.DataCount > 0 && ScreenBlocker.Counter == 0, "the shop did not list");
        var shop = intent.Panel<UIShopMistery>()!;
        // One tag per difficulty in the order easy, normal, hard, and only the one of the open
        // shop is active.
        Assert.Equal([false, true, false], shop.DiffcutyTag.Select(t => t!.ActiveSelf));
        var goods = shop.CurrentShop!.ShopItemList[0];
        var buys = Sent(MsgId_C2SShopBuyReq);

        shop.OnBuy(goods);
        Until(() => Boards.Board?.GetComponentInChildren<UIDialogShopGotoBattle>() is not null, "no challenge dialog");
        Assert.Equal(1, Boards.Board!.GetComponentInChildren<UIDialogShopGotoBattle>()!.ShownHeader);
        // The guard is not beaten yet, so OnBuy ends in the dialog and the number of buy requests
        // stays as it was.
        Assert.Equal(buys, Sent(MsgId_C2SShopBuyReq));

        var challenges = Sent(MsgId_C2SShopPveStartBattleReq);
        shop.requestMisteryChallege();
        // Needs one request and the log line of its result. The line begins the same for a win and
        // a loss, so this wait does not depend on the outcome.
        Until(() => Sent(MsgId_C2SShopPveStartBattleReq) == challenges + 1 && _home.Log.Lines.Any(l => l.Contains("mystery challenge PVEShop2: Success")), "the challenge was not fought");
        // The battle may go either way, so the outcome is read from the log, where a win adds the
        // word "won".
        var won = _home.Log.Lines.Any(l => l.Contains("mystery challenge PVEShop2: Success won"));
        Until(() => _home.Log.Lines.Any(l => l.Contains("----Battle report success !")), "the report did not arrive");
        // Compared with the outcome and not with true: a won challenge unlocks buying, a lost one
        // must leave it locked.
        Assert.Equal(won, Me.Ins.mGameShop.mMysteryShop2.CanBuy);
    }

    [Fact]
    public void The_footer_asking_for_the_challenge_goes_once_the_guard_is_beaten()
    {
        Appear();
        var intent = new MisteryShopIntent(ShopType.PVEShop1);
        Assert.True(intent.Perform(null, true, true, true, true));
        Until(() => intent.Panel<UIShopMistery>() is { State: UIState.Onscreen } s && s.ShopList!.DataList!.DataCount > 0 && ScreenBlocker.Counter == 0, "the shop did not list");
        var shop = intent.Panel<UIShopMistery>()!;
        Assert.True(shop.lbChallengeHint!.Object.ActiveInHierarchy);

        shop.requestMisteryChallege();
        Until(() => _home.Log.Lines.Any(l => l.Contains("----Battle report success !")), "the challenge was not fought");
        // Unlike the normal shop's test, this one needs a win, because the hint is expected to go
        // only when the guard is beaten.
        Assert.True(Me.Ins.mGameShop.mMysteryShop1.CanBuy, "the guest's team beats the easy guard");
        // Back from the battle the shop comes on screen again and lists its goods afresh.
        var lists = Sent(MsgId_C2SShopListReq);
        shop.OnOpenShop();
        // Waits for a new list request, so the hint is judged on the shop as it is drawn after the
        // battle.
        Until(() => Sent(MsgId_C2SShopListReq) > lists && ScreenBlocker.Counter == 0, "the shop did not list again");
        Assert.False(shop.lbChallengeHint!.Object.ActiveInHierarchy);
    }

    [Fact]
    public void A_click_after_the_shops_left_shows_the_closed_board_and_the_challenge_goes_through_the_formation_of_the_shops_row()
    {
        Appear();
        var intent = new MisteryShopIntent(ShopType.PVEShop3);
        Assert.True(intent.Perform(null, true, true, true, true));
        Until(() => intent.Panel<UIShopMistery>() is { State: UIState.Onscreen } s && s.ShopList!.DataList!.DataCount > 0 && ScreenBlocker.Counter == 0, "the shop did not list");
        var shop = intent.Panel<UIShopMistery>()!;

        // Replaces the end time with one long past while the shop is still on screen, so the
        // client now holds the shops for closed.
        Me.Ins.mGameShop.UpdateStatusFromProto(new Orlin.ProjectMirel.Protocol.ShopPveAppearProto { OverTime = 1 });
        // A list widget is a row of several goods, so the first good is entry 0 of the first row.
        var goods = shop.ShopList!.DataList!.ItemWidgets.First().GetComponent<ItemShopGoods_N>()!.ShopItemRow[0]!;
        UI.PlayerPointer.Press(goods.eventDetail!);
        var closed = _home.Session.ShownBoard(out var told);
        // The press on the good must end in the closed board alone, without a purchase popup.
        Assert.False(shop.IsBuyPopupOpen);
        Assert.Equal(MisteryShopBoards.ClosedText, told);
        UI.PlayerPointer.Press(closed.btnConfirm!);

        shop.gotoChangeFormation();
        Until(() => IntentStack.Peek() is FormationChangeBeforeBattleIntent, "the formation screen did not open");
        // The formation screen has to carry the level formation of the hard shop, 40003, even
        // though the shops have closed meanwhile.
        Assert.Equal(40003, ((FormationChangeBeforeBattleIntent)IntentStack.Peek()!).LevelFormationID);
    }

    [Fact]
    public void A_good_pressed_through_the_pointer_opens_its_purchase_popup()
    {
        Appear();
        var intent = new MisteryShopIntent(ShopType.PVEShop1);
        Assert.True(intent.Perform(null, true, true, true, true));
        Until(() => intent.Panel<UIShopMistery>() is { State: UIState.Onscreen } s && s.ShopList!.DataList!.DataCount > 0 && ScreenBlocker.Counter == 0, "the shop did not list");
        var shop = intent.Panel<UIShopMistery>()!;
        var goods = shop.ShopList!.DataList!.ItemWidgets.First().GetComponent<ItemShopGoods_N>()!.ShopItemRow[0]!;
        // The right side is false whatever the press returns, so only the open popup ends the
        // wait. Until then each poll presses the good again, which covers a press that comes too
        // early.
        Until(() => shop.IsBuyPopupOpen || !ScriptInput.Press(goods.eventDetail!.Object, "a good") && false, "the press opened nothing");
    }
}
