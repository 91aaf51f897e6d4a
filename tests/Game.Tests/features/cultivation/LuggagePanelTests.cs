/*
 * Covers the all-in-one bag: its filter state as plain values, and the panel as a player uses it.
 * A FilterState holds tab, filter, type and sell mode; its setters return a state and
 * LuggageIntents.IsAcceptable decides which holdings it admits. For the panel tests, Open enters
 * the game and shows the bag, and Settle must follow a change of tab, filter or mode before Rows
 * is read, as the lists come in over several frames. Selling, forging and upgrading are then
 * checked against the rows, the bag in Me.Ins and the requests received.
 */
using Engine;
using Game.Tests.Net;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Widgets;

namespace Game.Tests.Features.Cultivation;

using Assert = Xunit.Assert;
using FilterState = Orlin.ProjectMirel.Features.Cultivation.Luggage.UILuggage.FilterState;
using Orlin.ProjectMirel.Features.Cultivation.Luggage;
using Orlin.ProjectMirel.Features.Cultivation.Forge;
using Orlin.ProjectMirel.Features.Skills;

/// <summary>
/// The all-in-one bag over the guest's starter luggage: seven gears (one worn by the formation's leader), the full
/// helmet formula 32000401 and the short sword formula 32000402, eight skills (the passive 2003 worn) and the consumables.
/// </summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class LuggagePanelTests : IDisposable
{
    const int HelmetFormula = 32000401, SwordFormula = 32000402;

    readonly GameSession _session = new();
    StandIn.Connection? _game;

    public void Dispose()
    {
        // The intent stack is static, so what this test opened is removed before the session ends.
        IntentStack.ResetForTests();
        _session.Dispose();
    }

    string Errors => string.Join("\n", _session.App.Log.Lines.Where(l => l.Contains("ERROR") && !l.Contains("font")).TakeLast(15));

    FloatingBoardManager Boards => _session.App.Globals.FloatingBoardManager!;

    static void Click(EventListener? button) => UI.PlayerPointer.Press(button!);

    /// <summary>
    /// Copies the active list's data at the moment of the call, so it has to be called again after
    /// each change.
    /// </summary>
    static List<ItemHolding> Rows(UILuggage panel) => [.. panel.ActiveList!.Datas];

    UILuggage Open()
    {
        _game = BagScreens.Enter(_session);
        Assert.True(new LuggageIntents(LuggageIntents.ETab.All).Perform(null, true, true, true, true));
        var panel = SceneObject.FindFirst<UILuggage>()!;
        Settle(panel);
        return panel;
    }

    /// <summary>Waits until the current tab's list is in and nothing blocks the screen.</summary>
    void Settle(UILuggage panel) =>
        Assert.True(_session.Until(() => panel.State == UIState.Onscreen && panel.CurrentState is { } s && ListOf(panel, s).State == UIState.Onscreen && ScreenBlocker.Counter == 0), Errors);

    /// <summary>
    /// Any tab other than gears or skills falls to the consumables' list.
    /// </summary>
    static UILgList ListOf(UILuggage panel, FilterState state) =>
        state.Tab switch { FilterState.Gears => panel.GearList!, FilterState.Skills => panel.SkillList!, _ => panel.MiscList! };

    [Fact]
    public void Each_derivation_returns_the_same_state_when_nothing_changes_and_a_tab_always_leaves_sell_mode_unfiltered()
    {
        var start = FilterState.Initial;
        // The initial state is the gear tab with no filter, no type and no sell mode, so setting
        // those values again gives back the same instance.
        Assert.Same(start, start.SetTab(FilterState.Gears));
        Assert.Same(start, start.SetFilter(FilterState.All));
        Assert.Same(start, start.SetSellMode(false));
        Assert.Same(start, start.SetType(FilterState.All));

        // The type is set after the filter because SetFilter puts it back to All, as the last
        // check of this test shows.
        var selling = start.SetFilter("Weapon").SetType(FilterState.FormulasOnly).SetSellMode(true);
        Assert.Equal(("Gears", "Weapon", "Formulas", true), (selling.Tab, selling.Filter, selling.Type, selling.IsSellMode));
        // Choosing the current tab again is still a change here, since filter, type and sell mode
        // have to be reset.
        var sameTab = selling.SetTab(FilterState.Gears);
        Assert.NotSame(selling, sameTab);
        Assert.Equal(("Gears", "All", "All", false), (sameTab.Tab, sameTab.Filter, sameTab.Type, sameTab.IsSellMode));
        // A new filter keeps sell mode and drops the type, while a tab drops both.
        var refiltered = selling.SetFilter("Head");
        Assert.Equal(("Head", "All", true), (refiltered.Filter, refiltered.Type, refiltered.IsSellMode));
    }

    /// <summary>
    /// The sword formula counts as a weapon because of the gear it makes: it passes the Weapon
    /// filter unless the type asks for gears alone, fails the Head filter, and is refused in sell
    /// mode. The consumable passes on Miscs even when selling. A tab name the state does not know,
    /// "Pets", admits neither by default.
    /// </summary>
    [Theory]
    [InlineData("Gears", "Weapon", "Formulas", false, SwordFormula, true)]
    [InlineData("Gears", "Weapon", "All", false, SwordFormula, true)]
    [InlineData("Gears", "Weapon", "Gears", false, SwordFormula, false)]
    [InlineData("Gears", "Head", "All", false, SwordFormula, false)]
    [InlineData("Gears", "All", "All", true, SwordFormula, false)]
    [InlineData("Skills", "All", "All", false, SwordFormula, false)]
    [InlineData("Miscs", "All", "All", false, SwordFormula, false)]
    [InlineData("Miscs", "All", "All", true, 40000101, true)]
    [InlineData("Gears", "All", "All", false, 40000101, false)]
    [InlineData("Pets", "All", "All", false, 40000101, false)]
    public void The_state_admits_formulas_by_their_targets_slot_and_consumables_only_on_their_tab_in_either_mode(
        string tab, string filter, string type, bool selling, int itemId, bool admitted)
    {
        // An ID missing from the formulas gives null and is then looked up among the consumables,
        // so one parameter serves both kinds.
        var item = (AbstractItem?)GearFormula.Get(itemId) ?? Consumable.Get(itemId)!;
        Assert.Equal(admitted, LuggageIntents.IsAcceptable(new FilterState(tab, filter, type, selling), new ItemHolding(item, 1, 1)));
    }

    [Fact]
    public void The_lists_follow_tabs_and_filters_in_bag_order_and_sell_mode_hides_worn_and_unsellable_holdings()
    {
        var panel = Open();
        var bag = Me.Ins.Luggage;
        // Unfiltered, the gear tab lists the gears first and the formulas after them, both in the
        // bag's own order.
        Assert.Equal([.. bag.Gears, .. bag.GearFormulas], Rows(panel));
        Assert.True(panel.SellButton!.Object.ActiveSelf);
        Assert.False(panel.ReturnButton!.Object.ActiveSelf);
        Assert.True(panel.GearFilter!.Object.ActiveSelf);

        panel.GearFilter.SelectedButton = "Weapon";
        Settle(panel);
        // The same order holds under a filter: weapons first, then the one formula whose gear is a
        // weapon.
        Assert.Equal([.. bag.Gears.Where(g => (g as GearHolding)!.Gear!.Slot == EGearSlot.Weapon), .. bag.GearFormulas.Where(f => f.ThingItem!.ID == SwordFormula)], Rows(panel));

        Click(panel.SellButton);
        Settle(panel);
        Assert.True(panel.CurrentState!.IsSellMode);
        Assert.Equal("Weapon", panel.CurrentState.Filter);
        // The pattern does two checks at once: formulas are no GearHolding, so they must be gone,
        // and a worn gear has a User.
        Assert.All(Rows(panel), h => Assert.True(h is GearHolding { User: null }));
        Assert.False(panel.SellButton.Object.ActiveSelf);
        Assert.True(panel.ReturnButton.Object.ActiveSelf);

        // The tab is changed while still in sell mode, to see that this alone ends it.
        panel.Tab!.SelectedButton = FilterState.Miscs;
        Settle(panel);
        Assert.Equal(("Miscs", false), (panel.CurrentState.Tab, panel.CurrentState.IsSellMode));
        Assert.Equal(bag.Consumables, Rows(panel));
        // Consumables get no sell button on this tab, although the state rules would admit them in
        // sell mode.
        Assert.False(panel.SellButton.Object.ActiveSelf);
        Assert.False(panel.GearFilter.Object.ActiveSelf);
    }

    [Fact]
    public void Selling_ticked_skills_sends_them_leaves_sell_mode_and_lists_the_bag_without_them_while_a_cancel_only_leaves_sell_mode()
    {
        var panel = Open();
        panel.Tab!.SelectedButton = FilterState.Skills;
        Settle(panel);
        Assert.True(panel.SkillFilter!.Object.ActiveSelf);
        // The worn skill 2003 is listed in normal mode; that makes its absence in sell mode below
        // the work of the mode.
        Assert.Contains(Rows(panel), h => h.LocalID == 2003);
        Click(panel.SellButton);
        Settle(panel);
        Assert.DoesNotContain(Rows(panel), h => h.LocalID == 2003);
        Assert.False(panel.EnsureButton!.Object.ActiveSelf);

        // Looks the row's widget up at each use, because the list is filled anew between the two
        // sales.
        UILgSkillDisplayer RowOf(ItemHolding h) => panel.SkillList!.DataList!.GetWidget<UILgSkillDisplayer>(h)!;
        var sold = Rows(panel).First();
        Click(EventListener.Get(RowOf(sold).CheckBox!.Object));
        Assert.Equal([sold], panel.Selection);
        Assert.True(panel.EnsureButton.Object.ActiveSelf);

        // A cancelled sale leaves sell mode and forgets the tick.
        Click(panel.EnsureButton);
        // Declared outside the wait so that the condition can store the popup it finds; the second
        // sale reuses the variable for its own popup.
        var menu = (UICardSellEnsure?)null;
        Assert.True(_session.Until(() => Boards.Board is { State: UIState.Onscreen } && (menu = Boards.Board.GetComponentInChildren<UICardSellEnsure>()) is not null), Errors);
        Click(menu!.CancelButton);
        Settle(panel);
        Assert.False(panel.CurrentState!.IsSellMode);
        Assert.Empty(panel.Selection);

        Click(panel.SellButton);
        Settle(panel);
        Click(EventListener.Get(RowOf(sold).CheckBox!.Object));
        Click(panel.EnsureButton);
        Assert.True(_session.Until(() => Boards.Board is { State: UIState.Onscreen } && (menu = Boards.Board.GetComponentInChildren<UICardSellEnsure>()) is not null), Errors);
        // One skill is ticked, so the total is that skill's price, written without
        // culture-dependent formatting.
        Assert.Equal(sold.SellingPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), menu!.LabelTotalPrice!.Text);
        Click(menu.EnsureButton);
        // The bag, the rows and the list's state are awaited together, since the rows may follow
        // the bag some frames later.
        Assert.True(_session.Until(() => !Me.Ins.Luggage.Skills.Contains(sold) && !Rows(panel).Contains(sold)
            && panel.SkillList!.State == UIState.Onscreen && ScreenBlocker.Counter == 0), _session.RecentTraffic);
        Assert.False(panel.CurrentState!.IsSellMode);
        // One sell request over the whole test proves that the cancelled sale sent none.
        Assert.Single(_game!.Received, f => f.Message is C2SSellReq);
        Assert.Equal([.. Me.Ins.Luggage.Skills], Rows(panel));
    }

    [Fact]
    public void Forging_the_last_fragments_of_a_formula_puts_the_new_gear_in_the_formulas_row_and_shows_it()
    {
        var panel = Open();
        panel.GearFilter!.SelectedButton = "Head";
        Settle(panel);
        var formula = Me.Ins.Luggage.GearFormulas.Single(f => f.ThingItem!.ID == HelmetFormula);
        // Noted before the forge, because the formula has left the rows afterwards and could no
        // longer be found.
        var index = Rows(panel).IndexOf(formula);
        var row = panel.GearList!.DataList!.GetWidget<UILgGearDisplayer>(formula)!;
        Assert.True(row.ForgeEnabled);
        Click(row.btnForge);
        // The popup appears after the server has answered the forge, so a failed wait reports the
        // traffic.
        Assert.True(_session.Until(() => Boards.Board is { State: UIState.Onscreen } && Boards.Board.GetComponentInChildren<UIGearCombinePopup>() is not null), _session.RecentTraffic);
        // The gear must stand at the formula's old index, not at the end of the gears: 32000401
        // has become 20000401 in the same row.
        var forged = Rows(panel)[index];
        Assert.Equal(20000401, forged.ThingItem!.ID);
        Assert.Contains(forged, Me.Ins.Luggage.Gears);
        Assert.DoesNotContain(formula, Rows(panel));
        Assert.Equal("紫色头盔", Boards.Board!.GetComponentInChildren<UIGearCombinePopup>()!.LblItemName!.Text);
    }

    [Fact]
    public void A_skill_rows_upgrade_opens_the_upgrader_on_it_and_coming_back_starts_again_on_the_gear_tab()
    {
        var panel = Open();
        panel.Tab!.SelectedButton = FilterState.Skills;
        Settle(panel);
        // Sorted by rarity, the green three-star skill stands below the list's view: the player drags the rows up first.
        var skill = (SkillHolding)Rows(panel).First(h => h.LocalID == 2005);
        var upgrade = panel.SkillList!.DataList!.GetWidget<UILgSkillDisplayer>(skill)!.btnUpgrade!;
        var before = UI.PlayerPointer.Where(upgrade.Object);
        // The second row serves as the grip because it is in view, while the row wanted is below
        // it.
        var grip = UI.PlayerPointer.Where(panel.SkillList.DataList.GetWidget<UILgSkillDisplayer>(Rows(panel)[1])!.Object);
        EngineHost.RequireCurrent().Input.Drag(grip, grip + new System.Numerics.Vector2(0, 250), 8);
        // Gives the list time to move before the row's position is read again.
        _session.Advance(1);
        // The drag covers 250 upwards and the row must have risen by more than 200, which leaves
        // some slack. Without this check a press on a row still out of view would fail further on
        // with a less telling message.
        Assert.True(UI.PlayerPointer.Where(upgrade.Object).Y > before.Y + 200, $"the drag left the row at {UI.PlayerPointer.Where(upgrade.Object)} from {before}");
        Click(upgrade);
        Assert.True(_session.Until(() => IntentStack.Peek() is LuggageSkillUpgradeIntents && ScreenBlocker.Counter == 0), Errors);
        var upgrader = SceneObject.FindFirst<UILgSkillUpgrader>()!;
        Assert.Same(skill, upgrader.target);

        Click(upgrader.btnReturn);
        Assert.True(_session.Until(() => IntentStack.Peek() is LuggageIntents), Errors);
        // The same panel object is used again after the return, so it only has to settle.
        Settle(panel);
        // The panel was left on the skill tab, but returning starts from the initial state, with
        // the gear rows and the gear filter showing.
        Assert.Equal(FilterState.Gears, panel.CurrentState!.Tab);
        Assert.Equal([.. Me.Ins.Luggage.Gears, .. Me.Ins.Luggage.GearFormulas], Rows(panel));
        Assert.True(panel.GearFilter!.Object.ActiveSelf);
        Assert.False(panel.SkillFilter!.Object.ActiveSelf);
    }
}
