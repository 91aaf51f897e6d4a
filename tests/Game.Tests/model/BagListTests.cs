/*
 * Checks how the bag's lists are filtered, sorted and grouped for its tabs and selectors. Each
 * test fills the shared player's bag in a mixed order, so that an expected order cannot come from
 * insertion alone, and compares the listed ids. Some calls also act on the holdings, as the
 * default skill list clears their cart marks, so the marks are checked as well.
 */
using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;

namespace Game.Tests.Model;

[Collection(ConfigTablesCollection.Name)]
public sealed class BagListTests : ModelFixture
{
    static Luggage Bag => Me.Ins.Luggage;

    static SkillHolding Skill(int id, bool worn)
    {
        // The full name is needed because this method's own name hides the Skill type. The local
        // id is the last three digits, 101 for 510101, and the cart mark starts set so that a list
        // that clears it shows.
        var holding = new SkillHolding(Orlin.ProjectMirel.UI.DataModel.Skill.Get(id), id % 1000, 1) { CartStatus = true };
        if (worn) holding.SetUser(new Hero(HeroConfig.Get(140101), Me.Ins, 1));
        Bag.Skills.Add(holding);
        return holding;
    }

    static void HoldSkills()
    {
        Skill(510101, true);
        Skill(510901, false);
        Skill(510301, true);
        Skill(511001, false);
        Skill(511401, false);
        Skill(510801, false);
    }

    static int[] Ids(IEnumerable<ItemHolding> list) => list.Select(h => h.ThingItem!.ID).ToArray();

    [Fact]
    public void The_skill_bag_puts_worn_skills_first_only_in_its_default_order()
    {
        HoldSkills();
        // The two worn skills, 510301 and 510101, lead here; sorted by star below, they fall
        // behind 511401 and 510801.
        Assert.Equal([510301, 510101, 510801, 511401, 511001, 510901], Ids(Bag.FilteredSkillList()));
        Assert.DoesNotContain(Bag.Skills, h => h.CartStatus);

        Bag.skillFilter = Luggage.SkillFilter.Star;
        Assert.Equal([511401, 510801, 510301, 510101, 511001, 510901], Ids(Bag.FilteredSkillList()));
    }

    [Fact]
    public void The_selector_tab_leaves_out_worn_skills_and_forbidden_rarities_and_keeps_cart_marks()
    {
        HoldSkills();
        // Two of the six are worn and two more have a forbidden rarity, which leaves two. The last
        // call, with worn ones let in and nothing forbidden, gives all six.
        var list = Bag.FilteredSkillList(false, [ERarity.White, ERarity.Green], Luggage.SkillFilter.Star);
        Assert.Equal([511401, 510801], Ids(list));
        Assert.All(Bag.Skills, h => Assert.True(h.CartStatus));
        Assert.Equal(6, Bag.FilteredSkillList(true, [], Luggage.SkillFilter._NUM).Count);
    }

    /// <summary>
    /// Slots 4 and -1 both let all four gears through, while slot 0 keeps one. By position the ids
    /// rise from slot to slot; by quality the rarer gears come first.
    /// </summary>
    [Theory]
    [InlineData(4, Luggage.GearFilter.Position, new[] { 20000101, 20000102, 20000203, 20000304 })]
    [InlineData(0, Luggage.GearFilter.Position, new[] { 20000101 })]
    [InlineData(-1, Luggage.GearFilter.Quality, new[] { 20000304, 20000203, 20000101, 20000102 })]
    public void The_gear_tab_filters_by_slot_and_reverses_the_position_order(int slot, Luggage.GearFilter sort, int[] expected)
    {
        foreach (var id in new[] { 20000102, 20000304, 20000101, 20000203 }) Bag.Gears.Add(new GearHolding(Gear.Get(id), id % 1000, 1));
        Assert.Equal(expected, Ids(Bag.FilterForGearList(true, slot, null, sort)));
        // Forbidding white drops 20000101 and 20000102 from the same bag, whatever slot and order
        // the row asked for.
        Assert.Equal([20000304, 20000203], Ids(Bag.FilterForGearList(true, -1, [ERarity.White], Luggage.GearFilter.Quality)));
    }

    [Fact]
    public void Gear_stones_come_before_formulas_of_any_rarity()
    {
        // The formula is added first and in greater number, so neither insertion nor count can put
        // the stone ahead.
        Bag.GearFormulas.Add(new ItemHolding(GearFormula.Get(32000601), 1, 3));
        Bag.GearStones.Add(new ItemHolding(GearStone.Get(40000015), 2, 1));
        Assert.Equal([40000015, 32000601], Ids(Bag.SortedGearFragments()));
    }

    [Fact]
    public void Skill_fragments_group_every_fragment_of_their_skill_with_the_held_ones_linked()
    {
        var held = new[] { 33000003, 33000001, 33000002 }.Select(id => new ItemHolding(SkillFragment.Get(id), id % 100, 1)).ToArray();
        foreach (var holding in held) Bag.SkillFragments.Add(holding);
        // The groups are built by this call, so it has to come after the fragments are added.
        Bag.RefreshSkillFragmentList();

        var groups = Bag.SkillFragmentPackage.ToDictionary(e => e.Key.ID, e => e.Value.Select(c => (c.SkillFragment.ID, c.SkillFragmentHolding)).ToArray());
        // 33000004 is not held but still appears, with null for its holding, so a group shows what
        // is missing too. A skill without any held fragment gets no group, hence the count of two.
        Assert.Equal([(33000003, held[0]), (33000004, null)], groups[510801]);
        Assert.Equal([(33000001, held[1]), (33000002, held[2])], groups[510401]);
        Assert.Equal(2, groups.Count);
    }
}
