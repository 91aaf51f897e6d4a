/*
 * Checks which skills the pickers offer as upgrade target, material or talent, and how a pick
 * travels back to the screen that asked. A test either asks an intent for its filtered list or
 * opens it and waits until the expected intent is on top and the ScreenBlocker is free. The
 * upgrader and the material pickers share Bag.SkillUpgradeMaterials: a skill placed there is no
 * longer offered. The sacrifice row tests need no screen; they build the component by hand and
 * call its handlers directly.
 */
using Engine;
using Game.Tests.Features.Cultivation;
using Game.Tests.Net;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Skills;

namespace Game.Tests.Features.Skills;

/// <summary>The skill pickers on the common multi-selector over the guest's starter bag (see <see cref="SkillUpgraderTests"/>).</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class SkillPickerTests : IDisposable
{
    readonly GameSession _session = new();

    public void Dispose()
    {
        IntentStack.ResetForTests();
        _session.Dispose();
    }

    string Errors => string.Join("\n", _session.App.Log.Lines.Where(l => l.Contains("ERROR") && !l.Contains("font")).TakeLast(15));

    /// <summary>
    /// Read anew on each use, so it follows the player model that is current after entering.
    /// </summary>
    static Luggage Bag => Me.Ins.Luggage;

    /// <summary>
    /// Takes the id within the bag, not the item id. An id that is gone gives null, since the cast
    /// lets null through.
    /// </summary>
    static SkillHolding Skill(int localId) => (SkillHolding)Bag.GetHolding(Bag.Skills, localId)!;

    /// <summary>
    /// A null entry throws, so an unfilled place fails the test and is not skipped.
    /// </summary>
    static int[] Ids(IEnumerable<ItemHolding?> list) => [.. list.Select(h => h!.LocalID)];

    [Fact]
    public void The_material_picker_lists_other_unplaced_copies_and_resets_the_bag_sort_which_the_target_picker_leaves()
    {
        BagScreens.Enter(_session);
        // A sort other than the default, so that the checks can tell which picker resets it.
        Bag.skillFilter = Luggage.SkillFilter.Star;
        var targets = new SkillUpgraderSelectorIntent().GetFilterList().ToList();
        Assert.Equal(Luggage.SkillFilter.Star, Bag.skillFilter);
        Assert.DoesNotContain(targets, s => s is SkillHolding { Skill.SkillType: ESkillType.Leader });
        // Equal counts show that no starter skill is held back, the worn one included.
        Assert.Equal(Bag.Skills.Count, targets.Count);

        // Of the three green copies, 2005 is the main skill and 2006 is now placed, which leaves
        // 2007 as the only material.
        Bag.SkillUpgradeMaterials[0] = Skill(2006);
        var materials = new SkillMultiSelectorIntent { MainHolding = Skill(2005) }.GetFilterList();
        Assert.Equal([2007], Ids(materials));
        // Building the material list is itself what resets the sort; no picker has been opened
        // here.
        Assert.Equal(Luggage.SkillFilter.Default, Bag.skillFilter);
        Bag.ClearSkillUpgradeMaterials();
    }

    [Fact]
    public void The_arm_picker_shows_skills_of_the_talents_group_marked_and_ignores_taps_on_them()
    {
        BagScreens.Enter(_session);
        // A talent of the green skill's group: its three copies clash, the white and blue initiatives do not.
        var picker = new SkillArmSelectorIntents(ESkillType.Initiative, null, Skill(2005).Skill, false);
        List<ItemHolding?>? picked = null;
        // Stays null until the picker reports a choice, which is how the test tells an ignored tap
        // from an accepted one.
        picker.E_OnSelect = picks => picked = picks;
        Assert.True(picker.Perform(null, false, true, true, false));
        var selector = SceneObject.FindFirst<UICommonMultiSelector>()!;
        Assert.True(_session.Until(() => selector.State == UIState.Onscreen && ScreenBlocker.Counter == 0), Errors);
        var cells = selector.GetComponentsInChildren<UICommonSkillItem>().Where(c => c.Holding is not null).ToList();
        // Three green, two white and one blue skill; cells without a holding are left out of the
        // count.
        Assert.Equal(6, cells.Count);
        foreach (var cell in cells)
        {
            var clashes = cell.Holding!.ThingItem!.ID == 511003;
            Assert.Equal(clashes, cell.EItemState == UICommonItem.EState.CannotSelection);
            // Both parts must hold for a clash, so a free cell may show some other tag and still
            // pass.
            Assert.Equal(clashes, cell.spTag!.Object.ActiveSelf && cell.spTag.SpriteName == UICommonItem.TagSprite(UICommonItem.ETag.SkillDuplicate));
        }
        var copy = cells.First(c => c.Holding!.ThingItem!.ID == 511003);
        UI.PlayerPointer.Press(copy.btnClick!);
        Assert.Null(picked);
        var free = cells.First(c => c.Holding!.ThingItem!.ID == 510901);
        UI.PlayerPointer.Press(free.btnClick!);
        Assert.True(_session.Until(() => picked is not null), Errors);
        // Exactly one pick, and it is the free skill: the earlier tap on the clashing copy left
        // nothing behind.
        Assert.Equal(free.Holding, Assert.Single(picked!));
    }

    [Fact]
    public void A_picked_material_is_placed_on_the_upgrader_once_the_picker_is_gone()
    {
        BagScreens.Enter(_session);
        Assert.True(new LuggageSkillUpgradeIntents(Skill(2005)).Perform(null, true, true, true, true));
        var panel = SceneObject.FindFirst<UILgSkillUpgrader>()!;
        Assert.True(_session.Until(() => panel.State == UIState.Onscreen && ScreenBlocker.Counter == 0), Errors);
        // The copies 2006 and 2007 were placed when the upgrader opened. The first press takes
        // 2007 out of the second place, and the second press, on the now empty place, opens the
        // picker.
        UI.PlayerPointer.Press(panel.Slots[1].Button!);
        UI.PlayerPointer.Press(panel.Slots[1].Button!);
        Assert.True(_session.Until(() => IntentStack.Peek() is SkillMultiSelectorIntent && ScreenBlocker.Counter == 0), Errors);
        var picker = (SkillMultiSelectorIntent)IntentStack.Peek()!;
        // 2005 is the target and 2006 still sits in the first place, so only 2007 is left to
        // offer.
        Assert.Equal([2007], Ids(picker.GetFilterList()));

        SceneObject.FindFirst<UICommonMultiSelector>()!.ClickItem(Skill(2007));
        // The material is read only after the upgrader is back on top, because the pick is
        // delivered once the picker has gone.
        Assert.True(_session.Until(() => IntentStack.Peek() is LuggageSkillUpgradeIntents && ScreenBlocker.Counter == 0), Errors);
        Assert.Equal(2007, Bag.SkillUpgradeMaterials[1]?.LocalID);
        Assert.True(panel.Slots[1].Portrait!.Object.ActiveSelf);
    }

    [Fact]
    public void The_luggage_pickers_offer_unplaced_copies_or_any_skill_and_answer_the_upgrader_once_they_are_gone()
    {
        BagScreens.Enter(_session);
        Assert.True(new LuggageSkillUpgradeIntents(Skill(2005)).Perform(null, true, true, true, true));
        var panel = SceneObject.FindFirst<UILgSkillUpgrader>()!;
        Assert.True(_session.Until(() => panel.State == UIState.Onscreen && ScreenBlocker.Counter == 0), Errors);
        // A single press only empties the place; the older picker is then opened by hand for place
        // index 1.
        UI.PlayerPointer.Press(panel.Slots[1].Button!);
        Assert.Null(Bag.SkillUpgradeMaterials[1]);

        Assert.True(new LuggageSkillMaterialSelectIntents(Skill(2005), 1).Perform(null, false, true, true, false));
        var selector = SceneObject.FindFirst<UILgSkillSelector>()!;
        Assert.True(_session.Until(() => IntentStack.Peek() is LuggageSkillMaterialSelectIntents && selector.State == UIState.Onscreen && ScreenBlocker.Counter == 0), Errors);
        Assert.Equal([2007], Ids(selector.Candidates));
        selector.OnSelect!(Skill(2007));
        Assert.True(_session.Until(() => IntentStack.Peek() is LuggageSkillUpgradeIntents && ScreenBlocker.Counter == 0), Errors);
        // The pick lands in the place the intent was given, and the first place keeps its copy.
        Assert.Equal([2006, 2007], Ids(Bag.SkillUpgradeMaterials.Take(2)));
        Assert.True(panel.Slots[1].Portrait!.Object.ActiveSelf);

        // The first picker's panel went with it; the second gets a panel of its own.
        Assert.True(new LuggageSelectSkillIntents().Perform(null, false, true, true, false));
        Assert.True(_session.Until(() => IntentStack.Peek() is LuggageSelectSkillIntents && ScreenBlocker.Counter == 0), Errors);
        // Fetched by its registered panel name, so the checks run on the panel that belongs to
        // this intent.
        Assert.True(Intent.GetPanelCollector()!.TryGetPanel(SelectSkillIntent.PanelName, out var second));
        selector = second!.GetComponent<UILgSkillSelector>()!;
        Assert.True(_session.Until(() => selector.State == UIState.Onscreen), Errors);
        // This picker offers the whole bag in bag order, including the worn skill and the copies
        // already placed as materials.
        Assert.Equal(Ids(Bag.Skills), Ids(selector.Candidates));
        selector.OnSelect!(Skill(2006));
        Assert.True(_session.Until(() => IntentStack.Peek() is LuggageSkillUpgradeIntents && ScreenBlocker.Counter == 0), Errors);
        Assert.Equal(2006, panel.target?.LocalID);
        // The new target 2006 was itself a material. The places are filled afresh with the other
        // copies in bag order, so the former target 2005 comes first and 2007 second.
        Assert.Equal([2005, 2007], Ids(Bag.SkillUpgradeMaterials.Take(2)));
    }

    /// <summary>A bare row: its usage label and minus button are all a test reads.</summary>
    static UILgSkillSacrificeSelector Row()
    {
        // The label and the button are assigned before Init and Prepare, so that both find them in
        // place.
        var root = new SceneObject("Sacrifice");
        var row = root.AddComponent<UILgSkillSacrificeSelector>();
        row.UsageText = new SceneObject("Usage", root).AddComponent<Widgets.Label>();
        row.MinusButton = Widgets.EventListener.Get(new SceneObject("Minus", root));
        row.Init();
        row.Prepare();
        return row;
    }

    /// <summary>
    /// Three taps each time. The stone goes from 1 to 2 and 3, and the third tap changes nothing at
    /// 3/3; a guard that says no leaves 0/3 without a change; a single skill rises once to 1.
    /// </summary>
    [Theory]
    [InlineData(40000002, 3, 1, true, new[] { 2, 3 }, "3/3")]
    [InlineData(40000002, 3, 0, false, new int[0], "0/3")]
    [InlineData(511003, 1, 0, true, new[] { 1 }, null)]
    public void A_sacrifice_rises_on_each_tap_up_to_its_count_unless_the_guard_says_no(int itemId, int count, int usage, bool guard, int[] expected, string? text)
    {
        BagScreens.Enter(_session);
        // The id is tried as a skill stone first, then as a skill. The full name is needed because
        // the Skill method of this class hides the type in an expression.
        var item = (AbstractItem?)SkillStone.Get(itemId) ?? Orlin.ProjectMirel.UI.DataModel.Skill.Get(itemId)!;
        ItemHolding holding = item is Skill skill ? new SkillHolding(skill, 1, count) : new ItemHolding(item, 1, count);
        var row = Row();
        var changes = new List<int>();
        row.IsIncresable = _ => guard;
        row.OnUsageChanged = (_, u) => changes.Add(u);
        row.Set(holding, usage);
        // The row alone, off any screen: its press runs in place.
        for (var i = 0; i < 3; i++) row.OnClick();
        Assert.Equal(expected, changes);
        // When no change was reported, the usage must still be the one the row started with.
        Assert.Equal(expected.LastOrDefault(usage), row.Usage);
        // The usage text is compared for stones only; the skill case passes null and is skipped.
        if (item is SkillStone) Assert.Equal(text, row.UsageText!.Text);
        Assert.Equal(row.Usage > 0, row.MinusButton!.Object.ActiveSelf);
    }

    [Fact]
    public void A_sacrifice_row_refuses_what_is_neither_skill_nor_skill_stone_and_its_minus_stops_at_zero()
    {
        BagScreens.Enter(_session);
        var row = Row();
        // A consumable is refused without an exception: the row keeps no holding and writes a log
        // line.
        row.Set(new ItemHolding(Consumable.Get(40000101)!, 1, 2), 1);
        Assert.Null(row.Holding);
        Assert.Contains(_session.App.Log.Lines, l => l.Contains("Not a valid sacrifice: "));

        var changes = new List<int>();
        row.Set(new ItemHolding(SkillStone.Get(40000002)!, 1, 2), 1);
        // Attached after Set, so the list holds only what the minus button reports.
        row.OnUsageChanged = (_, u) => changes.Add(u);
        // The row alone, off any screen: its minus runs in place, the second time as if still shown.
        row.MinusButton!.OnClickEvent!(row.MinusButton.Object);
        row.MinusButton.OnClickEvent!(row.MinusButton.Object);
        // The first press goes from 1 to 0 and is reported; the second finds 0 and reports
        // nothing.
        Assert.Equal([0], changes);
        Assert.False(row.MinusButton.Object.ActiveSelf);
    }
}
