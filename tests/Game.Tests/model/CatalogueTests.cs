/*
 * Checks how the static catalogue of heroes, skills, gear and misc items is built from the config
 * tables and linked together. The constructor hands ModelFixture one edit per table, and each edit
 * changes a few rows so that a rule has a visible result. The facts then look entries up by ID and
 * compare links, texts and costs, or read logged messages through Lines. Expected values therefore
 * depend on both the seeded rows and the unedited table data, so an edit here can shift several
 * facts at once.
 */
using System.Text.Json.Nodes;
using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;

namespace Game.Tests.Model;

[Collection(ConfigTablesCollection.Name)]
public sealed class CatalogueTests() : ModelFixture(
    ("HerosConfig", t =>
    {
        Row(t, "HeroId", 150101)["Profession"] = 0;
        return t;
    }),
    ("SkillsConfig", t =>
    {
        // Puts three skills into one group with stars 1, 2 and 4. Leaving out star 3 creates the
        // gap that the star-gap fact looks for, and the cost fact uses the same skills as its
        // star-1 and star-4 examples.
        foreach (var (id, star) in new[] { (510901, 1), (511001, 2), (511101, 4) })
        {
            Row(t, "SkillId", id)["SkillGroup"] = 9000;
            Row(t, "SkillId", id)["SkillStar"] = star;
        }
        // Three real fragments and one zero. The zero is not counted, so ChipCount is 3, and
        // 33000001 is already claimed by skill 510401, which provokes the conflict message.
        Row(t, "SkillId", 510801)["Combines"] = new JsonArray(33000001, 33000003, 0, 33000004);
        return t;
    }),
    ("EquipmentsConfig", t =>
    {
        Row(t, "Id", 20000101)["MainProperty"] = new JsonObject { ["Type"] = 2, ["Base"] = 100, ["Max"] = 458 };
        return t;
    }),
    ("GlobalConfig", g =>
    {
        (g["SkillStarLevelCount_2"], g["SkillStarLevelCount_3"], g["SkillStarLevelCount_4"]) = (2, 3, 4);
        (g["SkillStarLevelGoldCost_2"], g["SkillStarLevelGoldCost_3"], g["SkillStarLevelGoldCost_4"]) = (100, 200, 400);
        return g;
    }),
    ("ItemsConfig", t =>
    {
        // The statement ties the item to consumable 40000101 (Param1) and player level 30
        // (Param2); the last fact checks both conditions.
        Row(t, "Id", 40000103)["Statements"] = new JsonArray(new JsonObject { ["StatementType"] = 1, ["Param1"] = 40000101, ["Param2"] = 30 });
        return t;
    }))
{
    // Grades form a doubly linked chain, and both the group and the fragment lookup answer its
    // first grade. A hero without further grades has null on both sides and is its own group
    // entry.
    [Fact]
    public void Hero_groups_link_their_grades_and_the_first_row_naming_a_fragment_wins()
    {
        Assert.Equal(24, HeroConfig.Heroes.Count());
        var low = HeroConfig.Get(140101)!;
        Assert.Same(HeroConfig.Get(140102), low.NextGrade);
        Assert.Same(low, low.NextGrade!.PrevGrade);
        Assert.Same(low, HeroConfig.GetGroup(1));
        // Both grades of group 1 name fragment 31000001.
        Assert.Same(low, HeroConfig.GetByFragmentID(31000001));

        var single = HeroConfig.Get(140701)!;
        Assert.Null(single.PrevGrade);
        Assert.Null(single.NextGrade);
        Assert.Same(single, HeroConfig.GetGroup(7));
        Assert.Equal([515005, 515472], single.GetUnitedFeatures());
        Assert.Equal([5], single.Couplings!.Select(c => c.ID));
        // The coupling text joins the names of the partner heroes, groups 8 and 5, in that order,
        // then adds the effect.
        Assert.Equal(HeroConfig.GetGroup(8)!.Name + "," + HeroConfig.GetGroup(5)!.Name + ",暴击+10%", single.Couplings![0].ToString());
        Assert.Same(Skill.Get(510701), single.Talent);
    }

    // One failed lookup leaves two messages, one naming only the key and one naming the hero, and
    // returns null instead of throwing.
    [Fact]
    public void A_missing_hero_is_logged_and_answers_none()
    {
        Assert.Null(HeroConfig.Get(999));
        Assert.Single(Lines("No such key: 999"));
        Assert.Single(Lines("no found hero[999]"));
    }

    [Fact]
    public void Profession_words_and_detail_names()
    {
        Assert.Equal("[经验卡]", HeroConfig.Get(150101)!.GetHeroProfreesionName());
        Assert.Equal("[90ee90][经验卡][-]", HeroConfig.Get(150101)!.GetHeroProfreesionNameColored());
        Assert.Equal("[大骑士]", HeroConfig.Get(140101)!.GetHeroProfreesionName());
        var gear = Gear.Get(20000101)!;
        Assert.Equal(gear.Name + "[头部]", gear.GetDetailName());
        Assert.Equal("攻击+100", gear.GetMainPropertyString());
    }

    [Fact]
    public void A_star_gap_is_reported_from_both_sides_and_the_grades_still_link()
    {
        var two = Skill.Get(511001)!;
        Assert.Same(Skill.Get(511101), two.NextGrade);
        Assert.Same(Skill.Get(510901), two.PrevGrade);
        Assert.Same(Skill.Get(510901), Skill.GetGroup(9000));
        // Both neighbours of the gap report it with the same text, lower star first, hence two
        // identical lines. The links above still skip from star 2 straight to star 4.
        Assert.Equal(2, Lines("Invalid star: Skill[511001]2 Skill[511101]4").Count());
    }

    [Fact]
    public void The_first_skill_to_claim_a_fragment_keeps_it()
    {
        // The first claim stands: 510801 also lists this fragment, but the target stays 510401 and
        // the later claim is only logged. The refused fragment still counts towards the ChipCount
        // of 510801.
        Assert.Same(Skill.Get(510401), SkillFragment.Get(33000001)!.Target);
        Assert.Same(Skill.Get(510801), SkillFragment.Get(33000003)!.Target);
        Assert.Single(Lines("SkillFragment : 33000001 has already combined skill target ; SkillId : 510401"));
        Assert.Equal(3, Skill.Get(510801)!.ChipCount);
    }

    [Fact]
    public void Gold_and_stones_of_skill_stars_follow_the_global_counts_and_costs()
    {
        var star4 = new SkillHolding(Skill.Get(511101), 1, 1);
        // The sum is 400 + 800 + 300 = 1500: one star-4 step, four star-3 steps, and the star-2
        // cost times the star-3 count of 3.
        Assert.Equal(400 + 200 * 4 + 100 * 3, star4.GetLevelupCostGold());
        Assert.Equal(0, new SkillHolding(Skill.Get(510901), 2, 1).GetLevelupCostGold());
        // 24 equals 2 * 3 * 4, the product of the three seeded counts.
        Assert.Equal(24, SkillStone.GetSkillStoneCount(ERarity.Blue, 4));
        // There is no seeded cost for 5, so the answer is 0 and the log names the index one lower,
        // 4.
        Assert.Equal(0, star4.GetSkillLevelGoldCost(5));
        Assert.Single(Lines("Unknown index 4"));
    }

    [Fact]
    public void Gear_values_are_integer_and_single_precision_as_the_tables_give_them()
    {
        var gear = Gear.Get(20000101)!;
        Assert.Equal(2, gear.MajorBuf.PerLevelIncrement);
        Assert.Equal(34, gear.GetMainPropertyCurrentValue(10));
        Assert.Same(Gear.Get(20000301), GearFormula.Get(32000301)!.Target);
        Assert.Equal(30, GearFormula.Get(32000301)!.Requirement);
    }

    [Theory]
    [InlineData(40000016, typeof(GearStone))]
    [InlineData(40000039, typeof(RefineStone))]
    [InlineData(40000047, typeof(SkillStone))]
    [InlineData(40000014, typeof(HeroBreakMaterial))]
    [InlineData(40000035, typeof(HeroBreakMaterial))]
    [InlineData(40000101, typeof(Consumable))]
    [InlineData(31000001, typeof(HeroFragment))]
    [InlineData(32000301, typeof(GearFormula))]
    [InlineData(33000001, typeof(SkillFragment))]
    public void Misc_items_are_found_by_kind(int id, Type kind) => Assert.IsType(kind, MiscItem.Get(id));

    [Fact]
    public void Stones_by_rarity()
    {
        // The two stone kinds treat white differently: a gear stone falls back to green, while a
        // skill stone has no answer and gives null.
        Assert.Same(GearStone.Green, GearStone.GetByRaity(ERarity.White));
        Assert.Null(SkillStone.FromRarity(ERarity.White));
        Assert.Equal(ERarity.Golden, SkillStone.ToRarity(SkillStone.Golden));
    }

    // Level 30 alone is not enough, and neither is the consumable alone at level 29; level 30
    // itself passes. The plain consumable, checked last at level 29, has no such condition.
    [Fact]
    public void A_stated_item_is_usable_from_its_level_while_the_bag_holds_its_consumable()
    {
        var item = Consumable.Get(40000103)!;
        Me.Ins.PlayerInfo.Level = 30;
        Assert.False(item.CanUse());
        Me.Ins.Luggage.Consumables.Add(new ItemHolding(Consumable.Get(40000101), 5, 1));
        Assert.True(item.CanUse());
        Me.Ins.PlayerInfo.Level = 29;
        Assert.False(item.CanUse());
        Assert.True(Consumable.Get(40000101)!.CanUse());
    }
}
