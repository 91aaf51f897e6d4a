/*
 * Checks the standard orders of heroes, gear and skills and the lists offered for sale. The
 * helpers build holdings from configured IDs; those for heroes and gear also add them to the
 * shared player state that the sell lists read. The sort test passes its own lists to the sorters,
 * while the sell test arranges locks, a formation and wearers first and then asks for each list.
 */
using Game.Tests.Config.Tables;
using Game.Tests.Model;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Util;
using Assert = Xunit.Assert;

namespace Game.Tests.Core.Services;

[Collection(ConfigTablesCollection.Name)]
public sealed class BagHelperTests() : ModelFixture
{
    /// <summary>
    /// One counter serves heroes, gear and skills, so no two holdings share a local ID and the
    /// formation below can point at one hero without doubt.
    /// </summary>
    static int _nextLocalId;

    /// <summary>
    /// CartStatus starts out true so that the sell test can see it being cleared.
    /// </summary>
    static Hero Own(int configId, int level = 1)
    {
        var hero = new Hero(HeroConfig.Get(configId), Me.Ins, ++_nextLocalId) { Level = level, CartStatus = true };
        Me.Ins.HeroList.AddHero(hero, true, false);
        return hero;
    }

    static GearHolding GearOf(int id, int level)
    {
        var gear = new GearHolding(Gear.Get(id), ++_nextLocalId, 1) { Level = level, CartStatus = true };
        Me.Ins.Luggage.Gears.Add(gear);
        return gear;
    }

    static int[] Ids(IEnumerable<Hero> heroes) => heroes.Select(h => h.Config!.ID).ToArray();

    [Fact]
    public void Cards_gear_and_skills_sort_in_their_standard_orders()
    {
        // The two hero orders differ only in their first two places: 140301 leads when stars count
        // first, 140501 when rarity does.
        var cards = new List<Hero> { Own(140101), Own(140102, 7), Own(140501), Own(140301), Own(140201) };
        Assert.Equal([140301, 140501, 140102, 140201, 140101], Ids(FilterX.SortCardByStarRarityLevel(cards)));
        Assert.Equal([140501, 140301, 140102, 140201, 140101], Ids(FilterX.SortCardByRarityLevel(cards)));

        var gears = new List<GearHolding> { GearOf(20000101, 5), GearOf(20000201, 1), GearOf(20000102, 5), GearOf(20000103, 9) };
        // Level 1 piece 20000201 stands before the level 9 one because rarity outweighs level; the
        // two level 5 pieces end with the lower ID first.
        Assert.Equal([20000201, 20000103, 20000101, 20000102], FilterX.SortGearByRarityLevel(gears).Select(g => g.Gear!.ID));

        var skills = new[] { 510101, 510201, 510401, 510301, 511401 }.Select(id => new SkillHolding(Skill.Get(id), ++_nextLocalId, 1)).ToList();
        Assert.Equal([510401, 510301, 511401, 510201, 510101], FilterX.SortSkillByRarityStar(skills).Select(s => s.Skill!.ID));
    }

    [Fact]
    public void The_sell_lists_lead_with_gold_end_with_material_and_leave_out_locked_fielded_worn_and_used_things()
    {
        var battleLow = Own(140101);
        var battleHigh = Own(140501);
        // No variable is kept for the locked hero, as it must not appear in the expected list.
        Own(140301).SetLock();
        var fielded = Own(140201);
        var materialLow = Own(150101);
        var materialHigh = Own(150201);
        var goldLow = Own(150301, 1);
        var goldHigh = Own(150301, 9);
        var formation = new PlayerFormationItemInfoProto();
        formation.HerosIndexList.AddRange([fielded.LocalID, -2, -2, -2, -2, -2, -2, -2, -2]);
        formation.LeaderHeroIndexs.AddRange([fielded.LocalID, -2, -2]);
        Me.Ins.AddArray(BattleArray.CreateFromProto(formation));

        var selling = LuggageX.GetSellingCardList();

        // Gold cards run from level 9 down to 1, while battle and material cards run from low to
        // high.
        Assert.Equal([goldHigh, goldLow, battleLow, battleHigh, materialLow, materialHigh], selling);
        // Building the list clears the cart mark on heroes it leaves out too, such as the locked
        // and the fielded one.
        Assert.All(Me.Ins.HeroList.Heroes, h => Assert.False(h.CartStatus));

        var worn = GearOf(20000201, 1);
        worn.User = battleLow;
        var loose = GearOf(20000101, 1);
        Assert.Equal([loose], LuggageX.GetSellingGearList());
        Assert.False(worn.CartStatus);

        var used = new SkillHolding(Skill.Get(510401), ++_nextLocalId, 1) { User = battleLow };
        var lowSkill = new SkillHolding(Skill.Get(510101), ++_nextLocalId, 1);
        var highSkill = new SkillHolding(Skill.Get(510301), ++_nextLocalId, 1);
        // The better skill is added before the lesser, so the expected order proves a sort and not
        // mere insertion order.
        foreach (var skill in new[] { used, highSkill, lowSkill }) Me.Ins.Luggage.Skills.Add(skill);
        Assert.Equal([lowSkill, highSkill], LuggageX.GetSellingSkillList());
    }
}
