/*
 * Checks the hero aura rules: which materials a level asks for, whether they can be composed from
 * the bag, and what bonuses they add up to. The fixture changes two config tables before the tests
 * run, adding an aura row with a gap in its materials and setting a gear's chip number. Tests then
 * fill the player's bag and ask BaQiDataCenter or the hero, whose answers depend on what the bag
 * holds at that moment.
 */
using System.Text.Json.Nodes;
using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;

namespace Game.Tests.Model;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which matters because the tables and
/// the player are shared.
/// </summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class AuraTests() : ModelFixture(
    ("GassConfig", t =>
    {
        /// <summary>
        /// Materials 1 and 3 are given and 2 is left out, to show how a gap is numbered.
        /// </summary>
        t.AsArray().Add(new JsonObject
        {
            ["HeroGroupId"] = 7, ["GasLevel"] = 1,
            ["Material_1"] = new JsonObject { ["Type"] = 4, ["Id"] = 40000023, ["Num"] = 2 },
            ["MaterialBonus_1"] = new JsonObject { ["Type"] = 5, ["Num"] = 7 },
            ["Material_3"] = new JsonObject { ["Type"] = 2, ["Id"] = 20000301, ["Num"] = 1 },
            ["MaterialBonus_3"] = new JsonObject { ["Type"] = 6, ["Num"] = 9 },
        });
        return t;
    }),
    ("EquipmentsConfig", t =>
    {
        Row(t, "Id", 20000301)["ChipNumber"] = 10;
        return t;
    }))
{
    const int BlueFormula = 32000301, BlueStone = 40000016;

    static Luggage Bag => Me.Ins.Luggage;

    // The mark is a bit mask in which bit n says that the level's material n, counted from 0, is
    // attached.
    static Hero WithAura(int configId, int gasLevel, int mark) =>
        new(HeroConfig.Get(configId), Me.Ins, 1) { GasLevel = gasLevel, GasMaterialMark = mark };

    [Fact]
    public void Missing_materials_take_no_index_and_counts_come_from_the_bag()
    {
        Bag.Consumables.Add(new ItemHolding(Consumable.Get(40000023), 5, 3));
        var items = BaQiDataCenter.GetItemsByHero(7, 1)!;

        // The third number is the index: Material_3 gets 1 because the missing second one takes
        // none. The fourth is the held count, 3 from the bag and 0 for the gear that is not there.
        Assert.Equal([(40000023, 4, 0, 3, 5, 7), (20000301, 2, 1, 0, 6, 9)],
            items.Select(i => (i.id, i.mateType, i.index, i.curCount, i.bonusType, i.bonus)));
        // A level without a row gives null, while a null template gives an empty list, so callers
        // have to tell the two apart.
        Assert.Null(BaQiDataCenter.GetItemsByHero(7, 2));
        Assert.Empty(BaQiDataCenter.GetItemsByTemplate(null));
    }

    // The gear needs 10 chips. 7 formulas and 3 stones reach it, 9 formulas alone do not, and 10
    // stones without a formula count for nothing.
    [Theory]
    [InlineData(7, 3, true)]
    [InlineData(9, 0, false)]
    [InlineData(0, 10, false)]
    [InlineData(0, 0, false)]
    public void Gear_stones_stand_in_only_once_a_formula_item_is_held(int formulas, int stones, bool can)
    {
        if (formulas > 0) Bag.GearFormulas.Add(new ItemHolding(GearFormula.Get(BlueFormula), 6, formulas));
        if (stones > 0) Bag.GearStones.Add(new ItemHolding(GearStone.Get(BlueStone), 7, stones));
        Assert.Equal(can, BaQiDataCenter.CheckItemComprose(2, 20000301, true));
    }

    [Fact]
    public void A_skill_composes_from_one_fragment_or_from_all_of_them()
    {
        Bag.SkillFragments.Add(new ItemHolding(SkillFragment.Get(33000001), 8, 5));
        // The last argument asks for all fragments: five of the first one pass without it but fail
        // with it until the second is held.
        Assert.True(BaQiDataCenter.CheckItemComprose(3, 510401, false));
        Assert.False(BaQiDataCenter.CheckItemComprose(3, 510401, true));
        Bag.SkillFragments.Add(new ItemHolding(SkillFragment.Get(33000002), 9, 1));
        Assert.True(BaQiDataCenter.CheckItemComprose(3, 510401, true));
        Assert.False(BaQiDataCenter.CheckItemComprose(3, 510101, false));
        Assert.False(BaQiDataCenter.CheckItemComprose(4, 40000023, false));
    }

    [Fact]
    public void Bonuses_sum_completed_levels_and_the_attached_materials_of_the_current_one()
    {
        Assert.Equal(new Dictionary<int, int> { [1] = 0, [2] = 0, [3] = 0, [4] = 0 }, BaQiDataCenter.GetGassPropsKey(1));
        Assert.Equal(BaQiDataCenter.GetGassPropsKey(1), BaQiDataCenter.GetGassAllPropsByLevel(WithAura(140101, 1, 0), 1));

        // Level 1 complete (each attribute twice except 3 and 4); material 0 of level 2 attached raises Hp by 20.
        var sums = BaQiDataCenter.GetGassAllPropsByLevel(WithAura(140101, 2, 0b1), 2);
        // Level 1 alone gives 20, 20, 10 and 10; the attached material's 20 then lifts the first
        // from 20 to 40.
        Assert.Equal(new Dictionary<int, int> { [1] = 40, [2] = 20, [3] = 10, [4] = 10 }, sums);
        Assert.True(BaQiDataCenter.CheckHeroItemEquip(WithAura(140101, 2, 0b100), 34));
    }

    [Fact]
    public void A_hero_can_attach_a_held_or_composable_material_of_its_level()
    {
        var hero = WithAura(140101, 1, 0);
        Assert.False(hero.CanGasEquipItem());
        Bag.Consumables.Add(new ItemHolding(Consumable.Get(40000023), 5, 1));
        Assert.True(hero.CanGasEquipItem());
        // With bit 0 set the material is already attached, so the one still in the bag no longer
        // counts.
        hero.GasMaterialMark = 0b1;
        Assert.False(hero.CanGasEquipItem());
        Assert.False(WithAura(140101, 3, 0).CanGasEquipItem());
        Assert.False(WithAura(140201, 1, 0).CanGasEquipItem());
    }
}
