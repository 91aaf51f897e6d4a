/*
 * Drives the recharge screen through whole payments: a press goes to the desktop activity, from
 * there to the operator endpoints, then to the server's ledger, and returns to the client as a
 * notice. The constructor sets the application settings before it builds the home session, then
 * starts the operator on that session's server and points the activity at it. Most tests begin
 * with Open, which waits until the screen can take input. Settings and the VIP switch are static,
 * so Dispose puts them back for other tests.
 */
using Engine;
using Game.Tests.Core.App;
using Game.Tests.Features.Home;
using Orlin.Client;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Sdk;
using StandIn.Charge;
using StandIn.Operator;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Shop;

namespace Game.Tests.Features.Recharge;

/// <summary>
/// The recharge screen on the real main scene: a product pressed goes through the desktop activity to the stand-in
/// operator, whose signed notice makes the stand-in grant it and send the charge notice the screen reacts to.
/// </summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class ChargeScreenTests : IDisposable
{
    static readonly string[] Settings = [ChargeIntent.SettingKey, "ChannelID"];
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the values from before
    /// the test changes them. Null records a key that was absent.
    /// </summary>
    readonly Dictionary<string, string?> _kept = Settings.ToDictionary(k => k, k => AppSettings.GetValueOrDefault(k));
    readonly HomeSession _home;
    readonly OperatorEndpoints _operator;

    static Dictionary<string, string> AppSettings => PreferenceConfigManager.Instance.GameSettingsDesc.AppSettings;

    public ChargeScreenTests()
    {
        // The products are those of the shipped settings' sales channel, read as the player logs in.
        AppSettings[ChargeIntent.SettingKey] = "true";
        AppSettings["ChannelID"] = "2";
        _home = new HomeSession();
        // The operator needs the running server to deliver its notices to, and the activity needs
        // the operator's address, hence this order.
        _operator = new OperatorEndpoints(new OperatorOptions { BindKey = BootedClient.BindKey, PayKey = BootedClient.PayKey, Server = _home.Session.Server });
        var activity = Assert.IsType<DesktopActivity>(InterfaceSDK.Activity);
        activity.Options = new DesktopActivityOptions { OperatorBase = _operator.Base };
    }

    public void Dispose()
    {
        // One test switches this static flag off; left so, it would hide the VIP controls from the
        // tests that run later.
        MirelConst.bEnableVIP_Function = true;
        _operator.Dispose();
        _home.Dispose();
        // A key that was absent is removed again instead of being set to an empty value.
        foreach (var (key, value) in _kept)
            if (value is null) AppSettings.Remove(key);
            else AppSettings[key] = value;
    }

    /// <summary>
    /// The condition is evaluated before the message is put together, so the traffic shown includes
    /// what arrived during the wait.
    /// </summary>
    void Until(Func<bool> condition, string what) => Assert.True(_home.Session.Until(condition), what + "\n" + _home.Session.RecentTraffic);

    static FloatingBoardManager Boards => GlobalManager.Instance!.FloatingBoardManager!;

    UICharge Open()
    {
        var intent = new ChargeIntent();
        Assert.True(intent.Perform(null, true, true, true, true));
        // Ready means that the intent is on top, its panel is onscreen, at least one product is
        // listed and nothing blocks input. A press made before that could be lost.
        Until(() => IntentStack.Peek() == intent && intent.Panel<UICharge>() is { State: UIState.Onscreen } s && s.ChargeList!.DataList!.DataCount > 0 && ScreenBlocker.Counter == 0,
            "the recharge screen did not list its products");
        return intent.Panel<UICharge>()!;
    }

    /// <summary>
    /// The list's widgets are groups of rows; OfType leaves out empty places and rows that are not
    /// products.
    /// </summary>
    static IEnumerable<ItemCharge> Products(UICharge screen) =>
        screen.ChargeList!.DataList!.ItemWidgets.SelectMany(w => w.GetComponent<ItemChargeGroup>()!.Rows).OfType<ItemCharge>();

    /// <summary>
    /// Looked up anew for each use, since the list empties and refills after a payment and an older
    /// widget may no longer show this product.
    /// </summary>
    static ItemCharge Product(UICharge screen, int id) => Products(screen).First(p => p.mData?.ID == id);

    static void Press(ItemCharge product) => UI.PlayerPointer.Press(product.eventClick!);

    [Fact]
    public void A_paid_product_grants_its_crystals_shows_the_award_and_runs_the_vip_bar_from_the_last_title()
    {
        var screen = Open();
        var first = Product(screen, 3);
        Assert.True(first.TagFirstBuy!.ActiveSelf);
        Assert.Equal("300", first.lbExtra!.Text);
        var crystals = Me.Ins.PlayerInfo.Crystal;
        // The values the bar starts from: level 0 and an empty bar.
        Assert.Equal((0, 0f), (screen.lvBefore, screen.pBefore));

        Press(first);
        Until(() => Boards.Board is { } board && board.GetComponentInChildren<PopupFirstCharge>() is not null, "no award board after the payment");
        // 600 crystals arrive in all, 300 of them the extra that the row displayed.
        Assert.Equal(crystals + 600, Me.Ins.PlayerInfo.Crystal);
        Assert.Equal(2, Me.Ins.VIPLevel);
        var bar = screen.PBVIPExp!;
        // The player is already at VIP 2 in the model while the bar is still running towards it.
        Assert.True(bar.Animating);
        Until(() => !bar.Animating && screen.ChargeList!.DataList!.DataCount > 0 && ScreenBlocker.Counter == 0, "the bar did not run out or the products did not come back");
        Assert.True(Me.Ins.mChargeList.GetChargeInfoByID(3)!.IsBoughtBefore);
        Assert.False(Product(screen, 3).TagFirstBuy!.ActiveSelf);
        // With the first purchase used up, the displayed extra falls from 300 to 30.
        Assert.Equal("30", Product(screen, 3).lbExtra!.Text);
        // Once the run is over, the remembered start has moved to the present level and progress,
        // ready for the next payment.
        Assert.Equal((2, Me.Ins.VIP!.GetVipProgress()), (screen.lvBefore, screen.pBefore));
        Assert.Equal(Me.Ins.PlayerInfo.Crystal.ToString(), screen.lbMoney!.Text);
        Boards.CloseFloatingBoard(null);
        // The rise to VIP 2 is announced over the screen; the player confirms it before the next payment.
        Until(() => SceneObject.FindFirst<UIVipUpCtrller>() is { State: UIState.Onscreen }, "no VIP rise shown");
        Game.Tests.UI.PlayerPointer.Press(SceneObject.FindFirst<UIVipUpCtrller>()!.eventConfirm!);
        Until(() => SceneObject.FindFirst<UIVipUpCtrller>() is not { State: UIState.Onscreen } && ScreenBlocker.Counter == 0, "the VIP rise did not close");

        // The second payment starts the bar where the last title refresh left it.
        var (level, progress) = (screen.lvBefore, screen.pBefore);
        Press(Product(screen, 2));
        // Ends at whichever is seen first, the bar moving or the crystals arriving: 600 from the
        // first payment and 66 from this one.
        Until(() => bar.Animating || Me.Ins.PlayerInfo.Crystal == crystals + 666, "the second payment did not arrive");
        Assert.Equal(level, bar.CurrentLevel);
        // Not an equality, because the bar may already have moved on in the frame that ended the
        // wait.
        Assert.True(bar.CurrentFraction >= progress);
        Until(() => !bar.Animating, "the second bar run did not end");
        Assert.Equal(crystals + 666, Me.Ins.PlayerInfo.Crystal);
    }

    // The first charge's board promises a hero, 100,000 gold and 5 energy potions; the stand-in's notices bring each of
    // them to the hero list, the home screen's gold and the item bag while the player stays logged in.
    [Fact]
    public void The_first_payment_brings_the_first_charge_gift_to_the_hero_list_the_gold_and_the_bag_and_the_offer_goes()
    {
        const int Hero = 140501, Potion = 40000101;
        var screen = Open();
        Assert.True(screen.FirstChargeBlock!.ActiveSelf && screen.FirstChargeHint!.ActiveSelf);
        // Adds up all stacks, as the potions may lie in more than one.
        int Potions() => Me.Ins.Luggage.Consumables.Where(h => h.ThingItem?.ID == Potion).Sum(h => h.Count);
        // Taken before the payment, so the test checks what the gift adds and does not depend on
        // what the guest already owns.
        var (heroes, gold, potions) = (Me.Ins.HeroList.GetHeroCountByConfigID(Hero), Me.Ins.PlayerInfo.Gold, Potions());

        Press(Product(screen, 2));
        Until(() => Boards.Board?.GetComponentInChildren<PopupFirstCharge>() is not null, "no first-charge board after the payment");
        // All three parts of the gift must be in the client's model by the time the board shows,
        // without a new login.
        Assert.Equal((heroes + 1, gold + 100_000, potions + 5), (Me.Ins.HeroList.GetHeroCountByConfigID(Hero), Me.Ins.PlayerInfo.Gold, Potions()));
        Assert.False(screen.FirstChargeBlock.ActiveSelf || screen.FirstChargeHint.ActiveSelf);

        Until(() => !screen.PBVIPExp!.Animating && screen.ChargeList!.DataList!.DataCount > 0 && ScreenBlocker.Counter == 0,
            "the screen did not settle after the payment: bar " + screen.PBVIPExp!.Animating + ", blocker " + ScreenBlocker.Counter);
        Boards.CloseFloatingBoard(null);
        // The VIP popup is confirmed only if it is onscreen at this moment; the wait below covers
        // both cases.
        if (SceneObject.FindFirst<UIVipUpCtrller>() is { State: UIState.Onscreen } rise) Game.Tests.UI.PlayerPointer.Press(rise.eventConfirm!);
        Until(() => ScreenBlocker.Counter == 0 && IntentStack.Peek() is ChargeIntent, "the VIP rise did not close");
        Game.Tests.UI.PlayerPointer.Press(screen.eventBack!);
        Until(() => IntentStack.Peek() == HomeSession.Home && ScreenBlocker.Counter == 0, "the back button did not lead home");
        // The home screen was built before the payment, so its gold label must have followed the
        // change.
        Assert.Equal((gold + 100_000).ToString(), HomeSession.Panel.topPanel!.lbGold!.Text);
    }

    [Fact]
    public void A_payments_toast_names_the_product_as_its_row_does_in_the_screens_diamonds()
    {
        var screen = Open();
        var six = Product(screen, 2);
        Assert.Equal(("￥6", "60钻石"), (six.lbPrice!.Text, six.lbName!.Text));
        // Clears any earlier toast, so the next text seen belongs to this payment.
        ScreenMessage.Clean();
        Press(six);
        Until(() => ScreenMessage.Text is not null, "the payment showed no toast");
        Assert.Equal("成功购买60钻石！", ScreenMessage.Text);
    }

    [Fact]
    public void A_tap_on_a_price_pays_for_its_product_and_the_vip_button_opens_the_vip_screen()
    {
        var screen = Open();
        var crystals = Me.Ins.PlayerInfo.Crystal;
        // What a player taps: the price of the month card, then of the 60 crystals.
        var month = Products(screen).First(p => p.mData is { TypeInt: 1 or 4 });
        // The tap lands on the price label and not on the row's click target, as a player's finger
        // would.
        Tap(month.lbPrice!);
        // Any rise will do: this test is about the tap reaching a payment, not about the amount.
        Until(() => Me.Ins.PlayerInfo.Crystal > crystals, "the month card's price sent no payment");
        Until(() => ScreenBlocker.Counter == 0 && screen.ChargeList!.DataList!.DataCount > 0 && !screen.PBVIPExp!.Animating, "the list did not come back");
        Boards.CloseFloatingBoard(null);
        // The level-up popup closes itself.
        Until(() => IntentStack.Peek() is ChargeIntent, "the VIP level-up popup stayed");
        // A small payment may fill part of the bar without reaching a level, so either sign is
        // accepted.
        Assert.True(Me.Ins.VIPLevel > 0 || Me.Ins.VIP!.GetVipProgress() > 0, "the VIP bar did not move");

        // The VIP screen opens over the recharge screen: its return, and its recharge button, come back to it with its products.
        foreach (var leave in new Func<UIVipDetail, Widgets.Button?>[] { vip => vip.eventReturn, vip => vip.eventCharge })
        {
            Tap(screen.eventVIP!);
            Until(() => IntentStack.Peek() is VipIntent vip && vip.Panel<UIVipDetail>() is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0, "the VIP button opened nothing");
            Game.Tests.UI.PlayerPointer.Press(leave(((VipIntent)IntentStack.Peek()!).Panel<UIVipDetail>()!)!);
            Until(() => IntentStack.Peek() is ChargeIntent charge && charge.Panel<UICharge>() is { State: UIState.Onscreen, ChargeList.DataList.DataCount: > 0 } && ScreenBlocker.Counter == 0,
                "the VIP screen did not lead back to the recharge screen: " + IntentStack.GetStackInfo());
            // Only the home and recharge intents remain. A third would mean that leaving the VIP
            // screen had stacked another screen instead of returning.
            Assert.Equal(2, IntentStack.GetIntentsCount());
            // Taken again from the intent on top, since the panel shown after the return need not
            // be the same object.
            screen = ((ChargeIntent)IntentStack.Peek()!).Panel<UICharge>()!;
            Assert.Contains(Products(screen), p => p.Object.ActiveInHierarchy);
        }
    }

    void Tap(Component widget)
    {
        // The widget must stand still first: the list slides in.
        _home.Session.Advance(0.5);
        Game.Tests.UI.PlayerPointer.Tap(widget);
    }

    /// <summary>
    /// Grant answers null when it grants and a reason when it refuses. The same payment id "p1" is
    /// used three times: refused under a wrong key, granted under the right one, then refused as a
    /// repeat, which shows that a refusal for its signature does not use up the id.
    /// </summary>
    [Fact]
    public void The_stand_in_grants_a_payment_once_only_when_signed_and_never_reads_the_client_price()
    {
        var ledger = _home.Session.Server.Charges;
        var player = (ulong)Me.Ins.ID;
        Assert.Equal("the payment notice is not signed by the operator", ledger.Grant("p1", player, 2, ChargeLedger.Sign("other key", "p1", player, 2)));
        Assert.Null(ledger.Grant("p1", player, 2, ChargeLedger.Sign(BootedClient.PayKey, "p1", player, 2)));
        Assert.Equal("the payment was granted before", ledger.Grant("p1", player, 2, ChargeLedger.Sign(BootedClient.PayKey, "p1", player, 2)));
        Until(() => Me.Ins.PlayerInfo.BuyCrystal == 60, "the granted charge did not reach the client");

        // A price of the client's own makes no difference: the table's crystals are granted.
        var before = Me.Ins.PlayerInfo.Crystal;
        // The client names 0.01 as its price, yet 66 crystals must arrive, the same as for a
        // purchase at the listed price.
        InterfaceSDK.wxPay("mirel.crystal.60", "2", "60水晶", player.ToString(), "0.01", "1", "1", "一区");
        Until(() => Me.Ins.PlayerInfo.Crystal == before + 66, "the purchase was not granted at the table's amount");
        // The product name and the id "2" belong to different products here, and such a mismatch
        // must end in a failed payment.
        InterfaceSDK.wxPay("mirel.crystal.300", "2", "60水晶", player.ToString(), "6", "1", "1", "一区");
        Until(() => _home.Log.Contains("didPaymentFail : fail: no such product"), "a product id of another product was sold");
    }

    [Fact]
    public void A_notice_for_an_unknown_product_logs_the_wrong_id_and_leaves_the_list_and_bar_alone()
    {
        var screen = Open();
        var rows = screen.ChargeList!.DataList!.DataCount;
        // Pushed straight down the connection, past operator and ledger, because no real payment
        // would name product 99.
        _home.Connection.Push(new S2CChargeSuccessNtf { Id = 99, Crystal = 10 });
        Until(() => _home.Log.Contains(" Buy charge success with Wrong ID ! 99"), "no wrong-id line");
        // Gives a wrong reaction time to appear before the list and the bar are checked.
        _home.Session.Advance(0.5);
        Assert.Equal(rows, screen.ChargeList.DataList.DataCount);
        Assert.False(screen.PBVIPExp!.Animating);
    }

    [Fact]
    public void With_vip_off_the_vip_button_block_and_package_button_are_hidden_and_the_vip_screen_is_refused()
    {
        // Switched off before the screen opens, so that the screen is set up without VIP.
        MirelConst.bEnableVIP_Function = false;
        var screen = Open();
        Assert.False(screen.eventVIP!.Object.ActiveSelf);
        Assert.False(screen.eventPackage!.Object.ActiveSelf);
        Assert.False(screen.VIPShow!.Object.ActiveSelf);
        ScreenMessage.Clean();
        Assert.False(new VipIntent().IsPerformable(true));
    }

    /// <summary>
    /// Only the text "false" or a missing key keeps the screen shut among these rows; an unknown
    /// word such as "maybe" opens it. The missing key is also the one case that writes a log line.
    /// </summary>
    [Theory]
    [InlineData("false", false, false)]
    [InlineData("true", true, false)]
    [InlineData("maybe", true, false)]
    [InlineData(null, false, true)]
    public void The_charge_setting_decides_whether_the_screen_opens(string? setting, bool open, bool logged)
    {
        // The constructor logged in with the setting at "true", so the answer below must come from
        // the setting as it stands at the time of the question.
        if (setting is null) AppSettings.Remove(ChargeIntent.SettingKey);
        else AppSettings[ChargeIntent.SettingKey] = setting;
        Assert.Equal(open, ChargeIntent.AbleToPerform);
        Assert.Equal(logged, _home.Log.Contains("GameSetting has no key EnableCharge"));
    }
}
