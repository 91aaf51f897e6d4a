/*
 * Opens the gear and item bags on the guest's luggage and goes through browsing, selling, sorting,
 * forging and using an item, checking the screen, the client's data and in places the server's.
 * OpenGearBag logs in, performs the intent and waits until the bag can be used; the item test does
 * the same by itself, because it changes the server's data before login. Steps that need a reply
 * or an animation wait through the session's Until.
 */
using Engine;
using Game.Tests.Net;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Orlin.ProjectMirel.UI.GameOperations;
using StandIn;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Cultivation;
using Orlin.ProjectMirel.Features.Cultivation.Bags;
using Orlin.ProjectMirel.Features.Codex;

namespace Game.Tests.Features.Cultivation;

/// <summary>
/// The gear and item bags on the guest's starter luggage against the stand-in: seven gears (the first worn by the
/// formation's leader; 20000302 blue, 20000403 purple), two formula stacks (32000401 full, 32000402 short), the
/// refine stones and three consumables.
/// </summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class GearBagTests : IDisposable
{
    readonly GameSession _session = new();

    /// <summary>
    /// The sort is set after login, since it sits on the luggage of the static Me.Ins and one of
    /// the tests changes it; the expected order and caption start from the default.
    /// </summary>
    void Enter()
    {
        BagScreens.Enter(_session);
        Me.Ins.Luggage.gearFilter = Luggage.GearFilter.Default;
    }

    /// <summary>
    /// The static intent stack is emptied while the session it refers to is still open.
    /// </summary>
    public void Dispose()
    {
        IntentStack.ResetForTests();
        _session.Dispose();
    }

    /// <summary>
    /// The last 15 error lines without those about fonts. As a second argument it is evaluated
    /// after the wait before it has ended, so it includes what was logged during that wait.
    /// </summary>
    string Errors => string.Join("\n", _session.App.Log.Lines.Where(l => l.Contains("ERROR") && !l.Contains("font")).TakeLast(15));

    /// <summary>
    /// Without an intent the bag opens for browsing. The wait covers the bag, its list and the
    /// screen blocker, as a click made before all three are ready could miss.
    /// </summary>
    GearBagManager OpenGearBag(GearBagIntents? intent = null)
    {
        Enter();
        Assert.True((intent ?? new GearBagIntents()).Perform(null, true, true, true, true));
        Assert.True(Intent.GetPanelCollector()!.TryGetPanel(GearBagIntents.PanelName, out var panel));
        var bag = panel!.GetComponent<GearBagManager>()!;
        Assert.True(_session.Until(() => bag.State == UIState.Onscreen && bag.gearList!.State == UIState.Onscreen && ScreenBlocker.Counter == 0), Errors);
        return bag;
    }

    static void Click(EventListener? button) => Game.Tests.UI.PlayerPointer.Press(button!);

    static void Tick(UILuggageItem cell) => Click(EventListener.Get(cell.SelectCheckBox!.Object));

    static int[] Ids(IEnumerable<ItemHolding> holdings) => holdings.Select(h => h.ThingItem!.ID).ToArray();

    [Fact]
    public void The_gear_bag_shows_every_gear_two_to_a_row_with_the_counter_and_the_wearer()
    {
        var bag = OpenGearBag();

        Assert.Equal(7, bag.GearList.Count);
        // The list counts rows, not gears: seven gears at two to a row take four rows, the last
        // one half filled.
        Assert.Equal(4, bag.gearList!.DataList!.DataCount);
        Assert.Equal("[fbd501]7[-]/" + Me.GearMaxNumber, bag.lbCount!.Text);
        Assert.Equal("排序:默认", bag.lblFilterTips!.Text);
        Assert.Equal("txt_gear", bag.titleSprite!.SpriteName);
        // 3001 is the local id of the worn gear, which is needed because a config id names a kind
        // of gear and not one piece.
        var worn = bag.GearItems.Single(c => c.Holding!.LocalID == 3001);
        Assert.True(worn.User!.ActiveSelf);
        Assert.Contains(Me.Ins.ActiveArray!.MyCards.First(h => h.Gears.Any(g => g?.LocalID == 3001)).Config!.Name, worn.UserTxt!.Text);
        var blue = bag.GearItems.Single(c => c.Holding!.ThingItem!.ID == 20000302);
        Assert.Equal("[89ef51]1[-]/" + ((GearHolding)blue.Holding!).MaxLevel, ((UIGearItem)blue).GearLevel!.Text);
        Assert.Equal("[54c4fe]" + blue.Holding.ThingItem!.Name, blue.Portrait!.TargetName!.Text);
        Assert.False(blue.User!.ActiveSelf);
    }

    [Fact]
    public void Selling_a_blue_gear_asks_first_then_the_sale_removes_it_and_the_bag_is_back_in_browsing()
    {
        var bag = OpenGearBag();
        var boards = _session.App.Globals.FloatingBoardManager!;
        Click(bag.btnSell);
        // Six cells are the seven gears less the worn one, so the count also shows that the list
        // has been rebuilt for the sale.
        Assert.True(_session.Until(() => bag.mStatus == BagStatus.MultiSelect && bag.gearList!.State == UIState.Onscreen && bag.GearItems.Count == 6), Errors);
        // Unworn only, in the sale's order; the title says so.
        Assert.DoesNotContain(bag.GearList, g => g.LocalID == 3001);
        Assert.Equal("tx_ChuShou", bag.titleSprite!.SpriteName);
        Assert.False(bag.btnSellEnsure!.Object.ActiveSelf);

        var white = bag.GearItems.First(c => c.Holding!.ThingItem!.ID == 20000102);
        var blue = bag.GearItems.Single(c => c.Holding!.ThingItem!.ID == 20000302);
        Tick(white);
        Tick(blue);
        Assert.Equal("2", bag.lbSellCount!.Text);
        // The ticked gears are split by quality: the white one goes to the normal cart and the
        // blue one to the high-level cart, and the latter brings up the warning below.
        Assert.Equal((1, 1), (bag.NormalSellingCart.Count, bag.HighLevelSellingCart.Count));

        Click(bag.btnSellEnsure);
        Assert.True(_session.Until(() => boards.Board is { State: UIState.Onscreen }), Errors);
        Assert.Equal(GearBagManager.HighQualityWarning, boards.Board!.uiDefault!.customLabel!.Text);
        // The sale menu is not queued behind the warning; it comes up after OK is pressed.
        Assert.Empty(boards.Queue);
        Click(boards.Board!.uiDefault!.btnOK);
        var menu = (UICardSellEnsure?)null;
        // The warning uses a board too, so an open board is not enough: the wait looks for the
        // sale menu inside it and keeps it for the checks that follow.
        Assert.True(_session.Until(() => boards.Board is { State: UIState.Onscreen } && (menu = boards.Board.GetComponentInChildren<UICardSellEnsure>()) is not null), Errors);
        // Worked out from the holdings while both are still owned, then compared with the menu's
        // total and with the gold gained.
        int total = white.Holding!.SellingPrice + blue.Holding!.SellingPrice;
        Assert.Equal(total.ToString(), menu!.LabelTotalPrice!.Text);

        int gold = Me.Ins.PlayerInfo.Gold;
        Click(menu.EnsureButton);
        // Waits for the gold to change at all and leaves the exact amount to the next check, so a
        // wrong sum fails there with both numbers and not as a timeout.
        Assert.True(_session.Until(() => bag.mStatus == BagStatus.Show && Me.Ins.PlayerInfo.Gold != gold && bag.gearList!.State == UIState.Onscreen), _session.RecentTraffic);
        Assert.Equal(gold + total, Me.Ins.PlayerInfo.Gold);
        Assert.Equal(5, bag.GearList.Count);
        Assert.DoesNotContain(Me.Ins.Luggage.Gears, g => g.ThingItem!.ID == 20000302);
        Assert.Equal("txt_gear", bag.titleSprite.SpriteName);
        // The server must have dropped the two gears as well: seven less two leaves five on both
        // sides.
        Assert.Equal(5, _session.Server.Players.Find("guest")!.Player!.BagInfo!.Equipment!.Items.Count);
    }

    [Fact]
    public void Opened_to_sell_the_bag_is_in_sell_mode_and_a_new_sort_returns_it_to_browsing_with_its_caption()
    {
        var bag = OpenGearBag(new GearBagIntents { InitSellMode = true });
        Assert.True(_session.Until(() => bag.mStatus == BagStatus.MultiSelect && bag.gearList!.State == UIState.Onscreen), Errors);
        Assert.Equal("tx_ChuShou", bag.titleSprite!.SpriteName);
        Assert.True(bag.goSellCountRoot!.ActiveSelf);

        // Cancel leaves sell mode, and the sort is then chosen while browsing; the bag must still
        // be browsing once the list has been rebuilt.
        Click(bag.btnCancel);
        Assert.True(_session.Until(() => bag.mStatus == BagStatus.Show && bag.gearList!.State == UIState.Onscreen), Errors);
        Click(bag.btnFilter);
        var filter = bag.GetComponentInChildren<UIGearFilterPopup>(true)!;
        Assert.True(_session.Until(() => filter.State == UIState.Onscreen));
        Click(filter.filterButton[2]);
        Assert.True(_session.Until(() => bag.gearList!.State == UIState.Onscreen && bag.lblFilterTips!.Text == "排序:等级"), Errors);
        Assert.Equal(Luggage.GearFilter.Level, Me.Ins.Luggage.gearFilter);
        Assert.Equal(BagStatus.Show, bag.mStatus);
    }

    /// <summary>
    /// Null means that the bag may grow. The level named in the message is itself enough: at
    /// capacity 460 level 7 is refused and level 8 passes. At 149 even level 0 passes.
    /// </summary>
    [Theory]
    [InlineData(460, 7, "扩充格子容量需要VIP等级8以上！")]
    [InlineData(460, 8, null)]
    [InlineData(300, 4, "扩充格子容量需要VIP等级5以上！")]
    [InlineData(149, 0, null)]
    public void The_bag_grows_past_each_capacity_step_only_with_its_vip_level(int capacity, int vip, string? refusal) =>
        Assert.Equal(refusal, UIPopupBagFull.VipRefusal(capacity, vip));

    [Fact]
    public void Forging_the_full_formula_stack_gives_the_gear_and_the_forging_list_loses_the_stack()
    {
        var bag = OpenGearBag();
        // Choosing the tab in code switches to the forging list, which has its own state to wait
        // for; the sell button is hidden there.
        bag.GearTab!.SelectedButton = "fragment";
        Assert.True(_session.Until(() => bag.fragmentList!.State == UIState.Onscreen && ScreenBlocker.Counter == 0), Errors);
        Assert.Contains(32000401, Ids(bag.FragmentList));
        Assert.False(bag.btnSell!.Object.ActiveSelf);

        var stack = bag.FragmentList.Single(f => f.ThingItem!.ID == 32000401);
        object? reply = null;
        // The operation is sent directly and not by a button, so its reply is handed to the bag's
        // completion handler by hand. There is no error callback, so a refused request shows up as
        // a timeout with the traffic.
        new ForgeGearOp(stack).Do(r => reply = r, null);
        Assert.True(_session.Until(() => reply is not null), _session.RecentTraffic);
        bag.OnForgeComplete(true, reply);
        Assert.True(_session.Until(() => bag.fragmentList!.State == UIState.Onscreen && !Ids(bag.FragmentList).Contains(32000401)), Errors);
        Assert.Contains(Me.Ins.Luggage.Gears, g => g.ThingItem!.ID == 20000401);
        // The seven starter gears and the forged one.
        Assert.Equal("[fbd501]8[-]/" + Me.GearMaxNumber, bag.lbCount!.Text);
    }

    [Fact]
    public void The_item_bag_lists_the_items_rarest_first_and_using_the_last_one_rebuilds_without_it()
    {
        var guest = _session.Server.Players.Find("guest")!;
        // Added before Enter so that the login already brings it. The stack holds a single piece,
        // so using it once must remove the whole entry.
        _session.Server.Players.Update(guest, p => p.BagInfo!.Consume!.Items.Add(new Orlin.ProjectMirel.Protocol.ItemInfoProto { Id = 40000102, Index = 1950, Number = 1 }));
        Enter();
        Assert.True(new ItemBagIntents().Perform(null, true, true, true, true));
        var bag = SceneObject.FindFirst<ItemBagManager>()!;
        Assert.True(_session.Until(() => bag.itemList!.State == UIState.Onscreen && ScreenBlocker.Counter == 0), Errors);
        // Golden: the refine stone 40000041, the draw items 40000114; purple: the crystal box; blue: the skill stones and a refine
        // stone; green: the skill stones, the potions and the gold bag; white: a refine stone.
        Assert.Equal([40000041, 40000114, 40000103, 40000002, 40000039, 40000047, 40000101, 40000102, 40000037], Ids(bag.Items));
        // Nine stacks at two to a row take five rows.
        Assert.Equal(5, bag.itemList!.DataList!.DataCount);

        var goldBag = bag.Items.Single(h => h.ThingItem!.ID == 40000102);
        var boards = _session.App.Globals.FloatingBoardManager!;
        // Cells sit in groups, one group to a row, and with nine items a group can have an empty
        // slot, hence the null check. The cell is matched by the holding object itself.
        var cell = bag.itemList.DataList.ItemWidgets.SelectMany(w => w.GetComponent<UIItemItemGroup>()!.itemGroup).Single(c => c?.Holding == goldBag)!;
        // The gold bag is eighth in the list, in the fourth row, and may lie outside the visible
        // part, where a press would not reach it.
        Game.Tests.UI.PlayerPointer.ScrollIntoView(cell.MainButton!);
        Click(cell.MainButton);
        Assert.True(_session.Until(() => boards.Board is { State: UIState.Onscreen }), Errors);
        Click(boards.Board!.GetComponentInChildren<UIItemFromPopup>()!.eventAction);
        Assert.True(_session.Until(() => !bag.Items.Any(h => h.ThingItem!.ID == 40000102) && bag.itemList.State == UIState.Onscreen), _session.RecentTraffic);
        // Nine stacks less the one used up.
        Assert.Equal(8, bag.Items.Count);
    }
}
