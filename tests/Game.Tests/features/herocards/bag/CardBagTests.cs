using Engine;
using Game.Tests.Net;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using StandIn;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.HeroCards.Bag;
using Orlin.ProjectMirel.Features.Codex;

namespace Game.Tests.Features.HeroCards;

/// <summary>
/// The card bag on the guest's starter heroes against the stand-in: four formation heroes (140101, 140201, 140301,
/// 140401), 141001, the material card 150101 and the fragment stacks of 140901 (full) and 140501 (short).
/// </summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class CardBagTests : IDisposable
{
    readonly GameSession _session = new();

    /// <summary>Logs the guest in, after giving the stored player more heroes of the table when asked.</summary>
    void Enter(params (int HeroId, int Level)[] extra)
    {
        // The extra heroes are written to the server's record before EnterGame, so that they reach
        // the client with the login data like its own heroes.
        var guest = _session.Server.Players.Find("guest")!;
        var tables = StandIn.Battles.SampleTables.Shipped(out _)!;
        _session.Server.Players.Update(guest, p =>
        {
            // The last argument numbers the hero one past those already stored, so with six heroes
            // in the bag the first extra one becomes number 7 and no two share a number.
            foreach (var (id, level) in extra) p.HerosBagInfo!.HerosInfo.Add(StandIn.Battles.HeroRecords.Hero(tables, id, level, p.HerosBagInfo.HerosInfo.Count + 1)!);
        });
        _session.EnterGame();
        // The process read its build description before this session's shipped files were in place.
        Orlin.Client.PreferenceConfigManager.Instance.BuildTargetDesc.Initialize(Path.Combine(DataPaths.StreamingAssets, "Preference", "BuildTarget.xml"));
        // The nodes are made only when absent, and in this order: SubUI is looked up under the
        // root and hangs on Anchor, so Anchor has to be there first.
        if (SceneObject.Find(UIPaths.Anchor) is null) new SceneObject("Anchor", UiRoot.Create(UIPaths.Root, manualHeight: 640).Camera.Object);
        if (SceneObject.Find(UIPaths.SubUI) is null) new SceneObject("SubUI", SceneObject.Find(UIPaths.Anchor));
        if (SceneObject.Find(UIPaths.Panels) is null) new SceneObject(UIPaths.Panels).AddComponent<OrlinUIPanelCollector>();
        // An intent left on the stack by another test would sit beneath the bag, so the stack is
        // emptied before it is switched on.
        IntentStack.ResetForTests();
        IntentStack.IsActive = true;
        // The sort is kept on the player data and decides the card order, so each login starts
        // from the default one.
        Me.Ins.cardFilter = CardFilter.Default;
    }

    public void Dispose()
    {
        // The intents go before the session, since the screens they hold live in it.
        IntentStack.ResetForTests();
        _session.Dispose();
    }

    CardBagManager Open(CardBagIntents? intent = null)
    {
        // A test that needs extra heroes or a changed sort calls Enter itself; the login here is
        // only for one that has not, and heroes in the list are the sign of it.
        if (!Me.Ins.HeroList.Heroes.Any()) Enter();
        Assert.True((intent ?? new CardBagIntents()).Perform(null, true, true, true, true));
        Assert.True(Intent.GetPanelCollector()!.TryGetPanel(CardBagIntents.PanelName, out var panel));
        var bag = panel!.GetComponent<CardBagManager>()!;
        // The bag and its list reach the screen separately and the cells are read from the list,
        // so both are awaited. On a timeout the message gives the panel states, the row count and
        // the last logged errors.
        Assert.True(_session.Until(() => bag.State == UIState.Onscreen && bag.cardList!.State == UIState.Onscreen), $"{bag.State} {bag.cardList!.State} {bag.cardFragmentList!.State} {bag.CardTab!.State} tab={bag.CurrentTabButton} rows={bag.cardList.DataList?.DataCount}\n" + string.Join("\n", _session.App.Log.Lines.Where(l => l.Contains("ERROR") && !l.Contains("font")).TakeLast(15)));
        return bag;
    }

    static int[] Ids(IEnumerable<Hero> heroes) => heroes.Select(h => h.Config!.ID).ToArray();

    static void Click(EventListener? button) => UI.PlayerPointer.Press(button!);

    /// <summary>
    /// A list widget is a row holding a group of cells, so rows are flattened first. Cells without
    /// a hero are dropped: five cards in rows of two would leave one such cell in the third row.
    /// </summary>
    List<UICardItem> BoundCells(CardBagManager bag) =>
        bag.cardList!.DataList!.ItemWidgets.SelectMany(w => w.GetComponent<UICardItemGroup>()!.itemGroup).Where(c => c!.hero is not null).ToList()!;

    [Fact]
    public void The_bag_lists_formation_heroes_first_then_the_rest_and_materials_last_two_to_a_row_with_the_counter()
    {
        var bag = Open();

        Assert.Equal([140301, 140401, 140101, 140201, 141001, 150101], Ids(bag.Cards));
        // The list's data are rows and not cards: six cards, two to a row, make three.
        Assert.Equal(3, bag.cardList!.DataList!.DataCount);
        Assert.Equal("[fbd501]6[-]/100", bag.lblCounter!.Text);
        Assert.Equal("排序:默认", bag.lblFilterTips!.Text);
        Assert.Equal(6, BoundCells(bag).Count);
        // The four formation heroes lead the default order, so the first four cells carry the mark
        // and the fifth, 141001, does not.
        Assert.All(BoundCells(bag).Take(4), c => Assert.True(c.OnField!.ActiveSelf));
        Assert.False(BoundCells(bag)[4].OnField!.ActiveSelf);
        Assert.Equal("[9bfd1f]5[-]/40", BoundCells(bag).Single(c => c.hero!.Config!.ID == 140101).CardLevelNumber!.Text);

        // A sort by level, the filter button whose name starts with 3: the highest level leads the battle cards.
        Me.Ins.HeroList.FindByLocalID(5, false)!.Level = 30;
        Click(bag.btnFilter);
        Assert.True(_session.Until(() => bag.filterMenu!.State == UIState.Onscreen), _session.RecentTraffic);
        Click(bag.filterMenu!.filterButton[3]);
        // The press both changes the sort and rebuilds the list, so the order is read only once
        // the list is back on screen with the new filter set.
        Assert.True(_session.Until(() => bag.cardList.State == UIState.Onscreen && Me.Ins.cardFilter == CardFilter.Level));
        // The spare now leads although it is in no formation, while the material card 150101 stays
        // last: materials are kept out of the comparison by level.
        Assert.Equal([141001, 140301, 140401, 140101, 140201, 150101], Ids(bag.Cards));
        Assert.Equal("排序:等级", bag.lblFilterTips.Text);
    }

    [Fact]
    public void A_drag_that_starts_on_a_card_scrolls_the_bag_and_opens_no_card()
    {
        // Twelve more heroes make eighteen cards in nine rows, enough for the list to have
        // somewhere to scroll to.
        Enter([.. Enumerable.Repeat((141001, 10), 12)]);
        var bag = Open();
        var scroll = bag.cardList!.ScrollView!;
        var input = _session.App.Host.Input;
        var cell = BoundCells(bag)[0].eventTotal!.Object;
        // Pointer input is in screen coordinates, so the cell's world position goes through the
        // camera of the root that draws it.
        var at = UiRoot.Find(cell)!.Camera.WorldToScreen(cell.Transform.Position);
        var from = new System.Numerics.Vector2(at.X, at.Y);
        var before = scroll.Transform.LocalPosition.Y;

        input.PointerDown(Engine.Input.MousePointer, from);
        // A frame is stepped after the press and after each move, so that the input is handled as
        // a drag over time and not as one jump.
        _session.App.Host.StepFrames(1);
        for (var i = 1; i <= 8; i++)
        {
            // Up the screen, towards the lower rows.
            input.PointerMove(Engine.Input.MousePointer, from + new System.Numerics.Vector2(0, 20 * i));
            _session.App.Host.StepFrames(1);
        }
        // The release is at the place of the last move, 8 x 20 = 160 above the start, so letting
        // go adds no further movement.
        input.PointerUp(Engine.Input.MousePointer, from + new System.Numerics.Vector2(0, 160));
        _session.App.Host.StepFrames(2);

        // The list moves in its own units and a drag may need some distance before it takes hold,
        // so the check asks for a clear movement and not for an exact 160.
        Assert.True(scroll.Transform.LocalPosition.Y - before > 60, $"the list went from {before} to {scroll.Transform.LocalPosition.Y}");
        // The pointer went down on a card; had the release counted as a click, the card's screen
        // would now be on top of the stack.
        Assert.IsType<CardBagIntents>(IntentStack.Peek());
    }

    [Fact]
    public void The_fragment_tab_shows_the_stacks_and_re_entering_the_bag_returns_to_it()
    {
        var intent = new CardBagIntents();
        var bag = Open(intent);
        // Setting the selected button is what switches the tab; the fragment list then enters in
        // its own time, hence the wait.
        bag.CardTab!.SelectedButton = "fragment";
        Assert.True(_session.Until(() => bag.cardFragmentList!.State == UIState.Onscreen), _session.RecentTraffic);

        var cells = bag.cardFragmentList!.DataList!.ItemWidgets.SelectMany(w => w.GetComponent<UICardFragmentItemGroup>()!.itemGroup).ToList();
        // The rarer hero's stack first; a short stack cannot summon.
        Assert.Equal(("[9bfd1f]20[-]/50", false), (cells[0]!.CardChipNumber!.Text, cells[0]!.canSummon));
        Assert.Equal(("[9bfd1f]10[-]/10", true), (cells[1]!.CardChipNumber!.Text, cells[1]!.canSummon));
        // Selling belongs to the cards tab, so its button is hidden while the fragments are shown.
        Assert.False(bag.btnSell!.Object.ActiveSelf);
        // The intent remembers the tab, not the panel, which is how the choice outlives the
        // panel's data being cleared below.
        Assert.Equal("fragment", intent.defaultTabName);

        // Brought back from the stack, the bag enters on the tab it showed.
        intent.DisposeScreen(null, false);
        Assert.True(_session.Until(() => bag.State == UIState.Inited));
        intent.ClearPanelData();
        intent.SetPanelData();
        intent.EnterScreen(null, false);
        Assert.True(_session.Until(() => bag.cardFragmentList!.State == UIState.Onscreen), _session.RecentTraffic);
        Assert.Equal("fragment", bag.CardTab!.SelectedButton);
    }

    [Fact]
    public void Selling_a_spare_hero_removes_it_and_the_bag_is_back_in_browsing_with_the_counter_updated()
    {
        var bag = Open();
        // The gold is noted before the sale, since the check at the end is on the difference and
        // not on a fixed sum.
        int gold = Me.Ins.PlayerInfo.Gold;
        Click(bag.btnSell);
        Assert.True(_session.Until(() => bag.mStatus == BagStatus.MultiSelect && bag.cardList!.State == UIState.Onscreen));
        // The sell list leaves the formation heroes out: gold cards, free battle cards, then materials.
        Assert.Equal([141001, 150101], Ids(bag.Cards));
        // Nothing is ticked yet, and the confirm button appears only with something in a cart.
        Assert.False(bag.btnSellEnsure!.Object.ActiveSelf);

        var spare = BoundCells(bag).Single(c => c.hero!.Config!.ID == 141001);
        // Three presses tick, untick and tick again, so the hero must end up in the cart once. A
        // press that only added would leave three entries.
        Click(spare.eventTotal);
        Click(spare.eventTotal);
        Click(spare.eventTotal);
        Assert.Equal("1", bag.lblSoldCount!.Text);
        Assert.Single(bag.NormalSellingCart);
        // Asked twice, the total is built afresh: the hero is sold once.
        Click(bag.btnSellEnsure);
        Assert.True(_session.Until(() => bag.ensureMenu!.State == UIState.Onscreen));
        Click(bag.ensureMenu!.CancelButton);
        // The menu has to be gone before the second request; otherwise the wait for it to be on
        // screen could be met by the first showing.
        Assert.True(_session.Until(() => bag.ensureMenu.State != UIState.Onscreen));
        Click(bag.btnSellEnsure);
        Assert.Single(bag.FinalSellingCart);
        Assert.True(_session.Until(() => bag.ensureMenu.State == UIState.Onscreen));
        // A sold hero pays its table price plus the share of the gold its experience cost, on both sides alike.
        int price = spare.hero!.SellingPrice;
        Assert.True(price > 0);
        Assert.Equal(price.ToString(), bag.ensureMenu!.LabelTotalPrice!.Text);

        Click(bag.ensureMenu.EnsureButton);
        // The mode, the list and the gold change with the server's reply and not at the press, so
        // all three are awaited together.
        Assert.True(_session.Until(() => bag.mStatus == BagStatus.Show && bag.Cards.Count == 5 && Me.Ins.PlayerInfo.Gold == gold + price), _session.RecentTraffic);
        Assert.Equal("[fbd501]5[-]/100", bag.lblCounter!.Text);
        // The hero must be gone from the player's own list as well, not just from the rows shown.
        Assert.Null(Me.Ins.HeroList.FindByLocalID(5, false));
    }

    [Fact]
    public void Ticking_a_blue_battle_card_asks_first_and_cancelling_the_total_keeps_the_ticks()
    {
        // 140102 is a blue battle card outside the formation, which the starter bag lacks; at
        // level 1 no spent experience adds to its price.
        Enter((140102, 1));
        var bag = Open();
        var boards = _session.App.Globals.FloatingBoardManager!;
        Click(bag.btnSell);
        Assert.True(_session.Until(() => bag.mStatus == BagStatus.MultiSelect && bag.cardList!.State == UIState.Onscreen));
        // The material goes to the normal cart and the blue hero to the high-level one. It is the
        // second cart being filled that brings up the warning.
        Click(BoundCells(bag).Single(c => c.hero!.Config!.ID == 150101).eventTotal);
        Click(BoundCells(bag).Single(c => c.hero!.Config!.ID == 140102).eventTotal);
        Assert.Single(bag.NormalSellingCart);
        Assert.Single(bag.HighLevelSellingCart);

        Click(bag.btnSellEnsure);
        // The warning stands between the confirm button and the total: the menu with the price
        // comes only after its OK is pressed.
        Assert.True(_session.Until(() => boards.Board is { State: UIState.Onscreen }), _session.RecentTraffic);
        Assert.Equal("/alarm[000000]已选择高品质使徒[-]/return[000000]是否继续？[-]", boards.Board!.uiDefault!.customLabel!.Text);
        // An empty queue shows that one press raised one warning, with no second board waiting
        // behind it.
        Assert.Empty(boards.Queue);
        Click(boards.Board!.uiDefault!.btnOK);
        Assert.True(_session.Until(() => bag.ensureMenu!.State == UIState.Onscreen));
        // Both cards are at their first level: each is worth its table price, the blue one included.
        var tables = StandIn.Battles.SampleTables.Shipped(out _)!;
        int total = tables.Heroes[150101].SoldPrice + tables.Heroes[140102].SoldPrice;
        Assert.True(tables.Heroes[140102].SoldPrice > 0);
        Assert.Equal(total.ToString(), bag.ensureMenu!.LabelTotalPrice!.Text);
        Click(bag.ensureMenu.CancelButton);
        Assert.True(_session.Until(() => bag.ensureMenu.State != UIState.Onscreen));
        // Cancelling closes the menu only; both carts and the sell mode stay, so the player can go
        // on ticking.
        Assert.Equal((1, 1), (bag.NormalSellingCart.Count, bag.HighLevelSellingCart.Count));
        Assert.Equal(BagStatus.MultiSelect, bag.mStatus);

        // Asked again and confirmed, the sale pays that total and takes both cards.
        int gold = Me.Ins.PlayerInfo.Gold;
        // The first warning has to be fully gone, or the next wait would find it still on screen
        // and press the old board's button.
        Assert.True(_session.Until(() => boards.Queue.Count == 0 && boards.Board?.State != UIState.Onscreen));
        Click(bag.btnSellEnsure);
        Assert.True(_session.Until(() => boards.Board is { State: UIState.Onscreen }), _session.RecentTraffic);
        Click(boards.Board!.uiDefault!.btnOK);
        Assert.True(_session.Until(() => bag.ensureMenu.State == UIState.Onscreen));
        Click(bag.ensureMenu.EnsureButton);
        // The wait is for any change of the gold and the amount is compared afterwards, so a wrong
        // sum fails with both numbers instead of as a timeout.
        Assert.True(_session.Until(() => bag.mStatus == BagStatus.Show && Me.Ins.PlayerInfo.Gold != gold), _session.RecentTraffic);
        Assert.Equal(gold + total, Me.Ins.PlayerInfo.Gold);
        Assert.DoesNotContain(Me.Ins.HeroList.Heroes, h => h.Config!.ID is 150101 or 140102);
    }

    [Fact]
    public void A_locked_card_cannot_be_ticked_for_sale_by_its_cell_its_tick_box_or_sell_all()
    {
        // The lock is set in the stored record before Open logs in, so the client learns of it as
        // it would of a lock from an earlier visit.
        var guest = _session.Server.Players.Find("guest")!;
        _session.Server.Players.Update(guest, p =>
        {
            foreach (var hero in p.HerosBagInfo!.HerosInfo.Where(h => h.PropertyBaseInfo!.Id is 141001 or 150101)) hero.PropertyBaseInfo!.IsLocked = true;
        });
        var bag = Open();
        Click(bag.btnSell);
        Assert.True(_session.Until(() => bag.mStatus == BagStatus.MultiSelect && bag.cardList!.State == UIState.Onscreen));

        // 141001 and 150101 are the only cards the sell list holds here, one battle card and one
        // material, so both kinds are tried.
        foreach (var cell in BoundCells(bag).Where(c => c.hero!.Config!.ID is 141001 or 150101))
        {
            Assert.True(cell.spLocked!.ActiveSelf);
            Click(cell.eventTotal);
            // The check is on the hierarchy, because the box counts as hidden when a parent is
            // switched off too.
            Assert.False(cell.SelectCheckBox!.Object.ActiveInHierarchy, "a locked card shows its tick box");
        }
        // Selling all gathers cards by another path than a press on a cell, so it has to leave
        // locked cards out by itself.
        Click(bag.btnSellAll);

        Assert.Empty(bag.NormalSellingCart.Concat(bag.HighLevelSellingCart));
        // The cart flag is kept on the hero as well as in the carts, and a flag left behind would
        // show a tick with nothing in the cart.
        Assert.DoesNotContain(Me.Ins.HeroList.Heroes, h => h.CartStatus);
        Assert.Equal("0", bag.lblSoldCount!.Text);
        Assert.False(bag.btnSellEnsure!.Object.ActiveSelf);
    }

    /// <summary>
    /// Each row stands one VIP level below the one its capacity asks for: at 300 slots level 4 is
    /// told of 5, at 400 slots level 9 is told of 10.
    /// </summary>
    [Theory]
    [InlineData(300, 4, "扩充格子容量需要VIP等级5以上！")]
    [InlineData(400, 9, "扩充格子容量需要VIP等级10以上！")]
    public void The_add_slot_button_names_the_vip_level_a_large_bag_needs(int capacity, int vip, string text)
    {
        var bag = Open();
        // The capacity and the VIP level are set on the client once the bag is open, and the
        // message is cleared, so that the text read below can only come from this press.
        Me.CardMaxNumber = capacity;
        Me.Ins.VIP!.SetVipLevel(vip);
        ScreenMessage.Clean();
        Click(bag.btnAddSlot);
        Assert.Equal(text, ScreenMessage.Text);
    }

    [Fact]
    public void Combining_the_full_stack_adds_the_hero_and_takes_the_fragments()
    {
        var bag = Open();
        var boards = _session.App.Globals.FloatingBoardManager!;
        // The stack is found by the item number of the fragments, 31000009, which is not the
        // number of the hero it makes, 140901.
        var stack = Me.Ins.Luggage.CardFragments.Single(f => f.ThingItem!.ID == 31000009);
        bag.OnCardCombine(stack);
        Assert.True(_session.Until(() => boards.Board is { State: UIState.Onscreen }), _session.RecentTraffic);
        // The combination is asked for on a floating board, and it is the action on that board
        // that sends it.
        Click(boards.Board!.GetComponentInChildren<UIItemFromPopup>()!.eventAction);
        // The hero comes with the server's reply; by then the ten fragments are spent and the
        // emptied stack must have left the luggage.
        Assert.True(_session.Until(() => Me.Ins.HeroList.Heroes.Any(h => h.Config!.ID == 140901)), _session.RecentTraffic);
        Assert.DoesNotContain(Me.Ins.Luggage.CardFragments, f => f.ThingItem!.ID == 31000009);
    }
}
