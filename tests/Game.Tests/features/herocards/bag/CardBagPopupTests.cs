/*
 * Checks the widgets that the card bag's template group offers to other screens, from the forging
 * stack to the confirmation popups. Each test loads its widget through Load, which prepares it and
 * puts it on screen, then fills it with SetData or sets its callbacks and presses its buttons
 * through Click. The results are read from the label texts, from counters in the callbacks and
 * from the player's luggage. That luggage is shared player data, so gear stones are cleared in
 * Dispose and the gear filter is put back by the test that changes it.
 */
using Engine;
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Util;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.HeroCards.Bag;

namespace Game.Tests.Features.HeroCards;

/// <summary>
/// The bag widgets other screens load from the card bag's group, from their templates on the logged-in guest: the
/// gear forging stack, the gear sort popup and the three confirmation popups.
/// </summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class CardBagPopupTests : IDisposable
{
    readonly PanelSession _home = new();

    public void Dispose()
    {
        // The stones go while the session's player is still there, so the order with the session's
        // own disposal matters.
        Me.Ins.Luggage.GearStones.Clear();
        _home.Dispose();
    }

    static T Load<T>(string template) where T : OrlinUIBase
    {
        // The widget is hung under the SubUI node, which has to exist by now; the session made in
        // the field initialiser comes first.
        var popup = UILoader.Load<T>(template, "uicardbag", SceneObject.Find(UIPaths.SubUI));
        Assert.NotNull(popup);
        popup!.Prepare();
        // On screen, as the screens that load it show it, so that its buttons are pressed where a player sees them.
        popup.EnterScreen();
        return popup;
    }

    static void Click(EventListener? button) => Game.Tests.UI.PlayerPointer.Press(button!);

    [Theory]
    // Ten pieces of a blue formula that needs thirty: short alone, enough with twenty blue gear stones.
    [InlineData(32000301, 10, 0, false, "/")]
    [InlineData(32000301, 10, 20, true, "/")]
    [InlineData(32000301, 10, 19, false, "/")]
    // A gear stone stack only shows its count and forges nothing.
    [InlineData(40000016, 7, 40, false, "")]
    public void A_forging_stack_counts_the_gear_stones_of_its_rarity_towards_its_need(int id, int count, int stones, bool forge, string slash)
    {
        // An id that is no formula gives null from the first lookup and falls through to the gear
        // stones, so one theory covers both kinds of stack.
        var thing = (AbstractItem?)GearFormula.Get(id) ?? GearStone.Get(id)!;
        // The stones count one for one towards the thirty needed: 10 + 20 = 30 can forge, 10 + 19
        // = 29 is one short.
        if (stones > 0) Me.Ins.Luggage.GearStones.Add(new ItemHolding(GearStone.Get(40000016), 90, stones));
        var cell = Load<UIGearFragmentItem>(CardBagTemplates.GearFragmentTemplate);
        ItemHolding? forged = null;
        cell.OnForge = h => forged = h;
        var stack = new ItemHolding(thing, 1, count);

        cell.SetData(stack);
        Assert.Equal("[00e5ff]" + thing.Name + "[-]", cell.GearName!.Text);
        // A formula's text goes on with a slash and its need, as in "[fff000]10[-]/", while for a
        // gear stone only the opening "[fff000]7" is compared.
        Assert.StartsWith("[fff000]" + count + (slash == "" ? "" : "[-]/"), cell.GearChipNumber!.Text);
        Assert.Equal((forge, forge), (cell.canForge, cell.CanForgeImg!.ActiveSelf));
        Click(cell.ForgeButton);
        // The press reports the stack in the rows that cannot forge too, so whoever sets OnForge
        // has to look at canForge itself.
        Assert.Same(stack, forged);

        // Null data hides the whole cell, which lets a list hand an empty place to it.
        cell.SetData(null);
        Assert.False(cell.Object.ActiveSelf);
    }

    [Fact]
    public void The_gear_sort_popup_takes_the_digit_of_the_button_s_name_and_ignores_a_name_without_one()
    {
        var popup = Load<UIGearFilterPopup>(CardBagTemplates.GearFilterTemplate);
        var ensured = 0;
        popup.OnEnsure = () => ensured++;
        Me.Ins.Luggage.gearFilter = Luggage.GearFilter.Default;

        // One press both stores the filter on the luggage and calls OnEnsure once; no separate
        // confirmation follows.
        Click(popup.filterButton[3]);
        Assert.Equal((Luggage.GearFilter.Position, 1), (Me.Ins.Luggage.gearFilter, ensured));
        // "Level" has no digit at all and is logged, while "7Beyond" has a digit that leads to no
        // change. Neither may touch the filter or raise the count of OnEnsure calls.
        popup.OnSelect(new SceneObject("Level"));
        popup.OnSelect(new SceneObject("7Beyond"));
        Assert.Equal((Luggage.GearFilter.Position, 1), (Me.Ins.Luggage.gearFilter, ensured));
        Assert.Contains(_home.Session.App.Log.Lines, l => l.Contains("a sort button without a sort digit: Level", StringComparison.Ordinal));
        Me.Ins.Luggage.gearFilter = Luggage.GearFilter.Default;
    }

    [Fact]
    public void The_energy_popup_rewrites_its_recovery_times_each_second_until_it_is_cleared()
    {
        // The timers run on the wall clock: it is held here and moved by hand.
        var wall = SystemClock.Now;
        // The override reads the captured variable at each call, so moving wall later moves the
        // clock without a second override.
        SystemClock.Override(now: () => wall);
        try
        {
            // One and a half seconds carry the clock safely past the popup's one-second step.
            EnergyPopup(() => wall += TimeSpan.FromSeconds(1.5));
        }
        finally
        {
            // The clock is process-wide, so it goes back to real time even when an assertion
            // throws.
            SystemClock.Override(now: () => DateTime.Now);
        }
    }

    void EnergyPopup(Action secondPasses)
    {
        var popup = Load<UIAddEnergyEnsure>(CardBagTemplates.AddEnergyTemplate);
        var (ensured, cancelled) = (0, 0);
        (popup.OnEnsure, popup.OnCancel) = (() => ensured++, () => cancelled++);
        // The four numbers are the price, the energy bought, and the purchases left out of the
        // day's limit, as the texts below show: 50, 60 and 2/3.
        popup.SetData(50, 60, 2, 3);
        Assert.Equal(("体力不足，花费", "50", "购买60点体力？", "今日还可购买2/3次"),
            (popup.LabelBuy!.Text, popup.LabelCrystal!.Text, popup.LabelBuyEnsure!.Text, popup.LabelRemain!.Text));
        Assert.StartsWith("下一点体力回复：", popup.LabelSimpleRefresh!.Text);

        // Both labels are emptied first, so any text found after the second has passed must come
        // from the timer and not from SetData.
        popup.LabelSimpleRefresh.Text = popup.LabelTotalRefresh!.Text = "";
        secondPasses();
        _home.Frames(2);
        Assert.StartsWith("下一点体力回复：", popup.LabelSimpleRefresh.Text);
        Assert.StartsWith("全部体力回复：", popup.LabelTotalRefresh.Text);
        Click(popup.ensureButton);
        Click(popup.cancelButton);
        Assert.Equal((1, 1), (ensured, cancelled));

        // Disposal has to stop the timer: the same emptied label and the same clock step as above
        // must now leave the text empty.
        popup.Dispose();
        Assert.False(popup.IsTiming);
        popup.LabelSimpleRefresh.Text = "";
        secondPasses();
        _home.Frames(2);
        Assert.Equal("", popup.LabelSimpleRefresh.Text);
    }

    [Fact]
    public void The_payment_and_warning_popups_fill_their_texts_and_report_their_buttons()
    {
        var paid = Load<UISimpleCrystalPaidMenu>(CardBagTemplates.CrystalPaidTemplate);
        // The first two arguments are text keys and not texts; the price is appended to the first
        // one, giving the 30 at its end.
        paid.SetData("energy_lacked_1", "continue_or_not", 30);
        Assert.Equal(("体力不足，花费30", "是否继续出售"), (paid.LabelBuy!.Text, paid.LabelBuyEnsure!.Text));

        var hero = Me.Ins.HeroList.Heroes.First(h => h.Config!.ID == 140301);
        var warning = Load<UICardHighWarningEnsure>(CardBagTemplates.HighWarningTemplate);
        var (used, ticks) = ((Hero?)null, new List<bool>());
        (warning.OnEnsure, warning.OnSelectPopup) = (h => used = h, ticks.Add);
        warning.SetData(hero);
        Assert.Equal(("Lv.[fff000]" + hero.Level + "[-]", hero.Config!.Name, "你选择了高品质使徒作为材料", "本次不再提示"),
            (warning.LblLevel!.Text, warning.LblCardName!.Text, warning.LblTips!.Text, warning.LblPopup!.Text));
        // The two presses go to the same box, so the reported values must alternate: true for the
        // tick, false for its removal.
        Click(EventListener.Get(warning.PopupCheckBox!.Object));
        Click(EventListener.Get(warning.PopupCheckBox.Object));
        Assert.Equal([true, false], ticks);
        Click(warning.ensureButton);
        Assert.Same(hero, used);
    }
}
