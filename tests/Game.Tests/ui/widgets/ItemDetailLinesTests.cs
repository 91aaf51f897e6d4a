/*
 * Opens the details board for a gear or a formula and reads which attribute lines, labels and
 * parts are visible and what they say. Expected texts are computed from the same tables and
 * holdings the board is given, so the tests do not depend on particular sample rows. Each test
 * needs at least one matching row, though, because the lookups throw when none is found. One test
 * refills an open popup through SetData to check that it clears what no longer applies.
 */
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Codex;

namespace Game.Tests.UI.Widgets;

/// <summary>What the item details board shows of a gear and of a gear formula: attribute lines, refine level, stones.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class ItemDetailLinesTests : BoardTestsBase
{
    UIItemFromPopup Open(ItemHolding holding)
    {
        Boards.ShowInfoScourcePopup(holding, null, null, null, true);
        return Hosted<UIItemFromPopup>();
    }

    /// <summary>
    /// Gives the text of a visible line and null for a hidden one, so a single comparison covers
    /// both visibility and content, and leftover text in a hidden line is ignored.
    /// </summary>
    static string? Shown(GearProperty? line) => line!.Object.ActiveSelf ? line.lbPropertyValue!.Text : null;

    /// <summary>
    /// The columns are the refine level, the first refined attribute with its value, the second
    /// with its value, and the text expected on each of the two lines.
    /// </summary>
    public static TheoryData<int, EAttrType, int, EAttrType, int, string?, string?> RefinedLines => new()
    {
        // Not refined: neither refined attribute shows, whatever the holding carries.
        { 0, EAttrType.Attack, 30, EAttrType.Spirit, 40, null, null },
        { 2, EAttrType.Attack, 30, EAttrType.Spirit, 40, "30", "40" },
        // A first attribute of none lets the second move up.
        { 2, EAttrType.None, 0, EAttrType.Spirit, 40, "40", null },
    };

    [Theory]
    [MemberData(nameof(RefinedLines))]
    public void A_gear_shows_its_main_attribute_and_its_refined_ones_once_refined(int refine, EAttrType minor1, int value1, EAttrType minor2, int value2, string? line1, string? line2)
    {
        // Red gears are left out because they show a text of their own, which the last check here
        // expects to be hidden.
        var gear = Gear.Gears.First(g => g.Rarity < ERarity.Red);
        var holding = new GearHolding(gear, 3, 1) { RefineLevel = refine, MinorBuf1 = minor1, MinorBuf1Value = value1, MinorBuf2 = minor2, MinorBuf2Value = value2 };
        var popup = Open(holding);

        // The invariant culture keeps the expected number the same whatever the machine's regional
        // settings.
        Assert.Equal(holding.MajorValue.ToString(System.Globalization.CultureInfo.InvariantCulture), Shown(popup.GearMainProperty));
        Assert.Equal("UICEIcon" + gear.MajorBuf.AttrType, popup.GearMainProperty!.spPropertyType!.SpriteName);
        Assert.Equal((line1, line2), (Shown(popup.GearMinro_1Property), Shown(popup.GearMinro_2Property)));
        Assert.Equal(refine >= 1, popup.RefineLevel!.Object.ActiveSelf);
        if (refine >= 1) Assert.Equal("+" + refine, popup.RefineLevel.Text);
        Assert.False(popup.PartGearStone!.ActiveSelf);
        Assert.False(popup.lbRedEquipDesc!.Object.ActiveSelf);
    }

    [Fact]
    public void A_red_gear_shows_its_own_text_and_other_things_show_no_gear_lines()
    {
        var red = Gear.Gears.First(g => g.Rarity == ERarity.Red);
        var popup = Open(new GearHolding(red, 4, 1));
        Assert.True(popup.lbRedEquipDesc!.Object.ActiveSelf);
        Assert.Equal(red.Action, popup.lbRedEquipDesc.Text);

        // The same popup is refilled with a fragment, so anything the gear left visible must now
        // be hidden.
        popup.SetData(new ItemHolding(HeroFragment.Fragments.First(), -1, 1));
        Assert.All(new[] { popup.GearMainProperty, popup.GearMinro_1Property, popup.GearMinro_2Property }, line => Assert.False(line!.Object.ActiveSelf));
        Assert.False(popup.RefineLevel!.Object.ActiveSelf);
    }

    [Fact]
    public void A_formula_shows_the_stones_held_of_its_rarity_the_gear_it_forges_and_what_it_needs()
    {
        // The formula needs both a gear to forge and a stone of its rarity, or the lines checked
        // below would have no source.
        var formula = GearFormula.Formulas.First(f => f.Target is not null && GearStone.GetByRaity(f.Rarity) is not null);
        var stone = GearStone.GetByRaity(formula.Rarity)!;
        Me.Ins.Luggage.ApplyChange(new Orlin.ProjectMirel.Protocol.ItemChangeProto { Type = Orlin.ProjectMirel.Protocol.ItemChangeProto.ItemType.Item, Id = stone.ID, Index = 990, Count = 3 });
        // The player may already own such stones, so the label is compared with the total held and
        // not with the 3 added here.
        var held = Me.Ins.Luggage.GetHoldingCount(stone);
        Assert.True(held >= 3);

        var popup = Open(new ItemHolding(formula, 5, 1));
        Assert.True(popup.PartGearStone!.ActiveSelf);
        Assert.Equal(held.ToString(System.Globalization.CultureInfo.InvariantCulture), popup.lbCountGearStone!.Text);
        Assert.Equal("icon_GearStone_s_" + (int)formula.Rarity, popup.spGearStone!.SpriteName);
        // The forged gear does not exist yet, so its main line shows the base value with any
        // fraction cut off: 12.7 would read "12".
        Assert.Equal(((int)formula.Target!.MajorBuf.BaseIncrement).ToString(System.Globalization.CultureInfo.InvariantCulture), Shown(popup.GearMainProperty));
        Assert.Null(Shown(popup.GearMinro_1Property));
        Assert.True(popup.PartHecheng!.ActiveSelf);
        Assert.Equal("[FFA44A]" + formula.Requirement + "[-]", popup.lbHechengNum!.Text);
    }
}
