/*
 * Checks the costs of strengthening gear and starring up skills, and the rules for selling and
 * friend points, against a global row whose coefficients are set here. The fixture passes the row
 * through Coefficients, so expected values follow from A and the constants written there. Tests on
 * skill materials add their own holdings to the player's luggage.
 */
using System.Text.Json.Nodes;
using Game.Tests.Config.Tables;
using Game.Tests.Model;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameMath;
using Assert = Xunit.Assert;

namespace Game.Tests.Features.Cultivation;

/// <summary>
/// The cultivation formulas on the sample bundle's global row, its coefficients replaced so that every cell of the
/// gear table is told apart: A = 2.5 + 10 × rarity + slot, B 2, C 1, star counts 3, 3, 4, 4.
/// </summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class CultivationMathTests() : ModelFixture(("GlobalConfig", Coefficients))
{
    /// <summary>
    /// The order must match the numeric values of the rarity and slot enums, because the tests cast
    /// those to index these arrays. Together they form the row's field names, such as
    /// "BlueWeaponIndexA".
    /// </summary>
    static readonly string[] Colours = ["White", "Green", "Blue", "Purple", "Orange", "Red"];
    static readonly string[] SlotWords = ["Head", "Weapon", "Cloth", "Jewelry"];

    /// <summary>
    /// Each cell differs: blue weapon, rarity 2 and slot 1, gives 2.5 + 20 + 1 = 23.5. The four
    /// slots add at most 3, so they cannot run into the next rarity's ten.
    /// </summary>
    static double A(int rarity, int slot) => 2.5 + 10 * rarity + slot;

    static JsonNode Coefficients(JsonNode row)
    {
        for (var r = 0; r < Colours.Length; r++)
            for (var s = 0; s < SlotWords.Length; s++) row[Colours[r] + SlotWords[s] + "IndexA"] = A(r, s);
        // B is the power of the level and C the factor of the linear part: the cost is A × level²
        // + level here, cut to a whole number.
        row["EquipmentCostIndexB"] = 2.0;
        row["EquipmentCostIndexC"] = 1.0;
        (row["SkillStarLevelCount_2"], row["SkillStarLevelCount_3"], row["SkillStarLevelCount_4"], row["SkillStarLevelCount_5"]) = (3, 3, 4, 4);
        (row["SkillStarLevelGoldCost_2"], row["SkillStarLevelGoldCost_3"], row["SkillStarLevelGoldCost_4"], row["SkillStarLevelGoldCost_5"]) = (100, 200, 300, 400);
        return row;
    }

    [Fact]
    public void Each_rarity_and_slot_reads_its_own_coefficient_and_the_cost_truncates()
    {
        // The sample gear table holds one gear of every rarity and slot.
        var pairs = Gear.Gears.Select(g => ((int)g.Rarity, (int)g.Slot)).Distinct().Count();
        // Six rarities times four slots; a missing pair would leave a coefficient unread by the
        // loop below.
        Assert.Equal(24, pairs);
        foreach (var gear in Gear.Gears)
        {
            var (r, s) = ((int)gear.Rarity, (int)gear.Slot);
            var field = Colours[r] + SlotWords[s] + "IndexA";
            // At level 1 the power drops out and the cost is A + 1 cut down: 3.5 gives 3 for a
            // white head. Reading a wrong cell would give another whole number. Level 0 costs
            // nothing.
            Assert.True((int)(A(r, s) + 1) == GearMath.GetStrengthenCost(gear, 1), field + " for gear " + gear.ID);
            Assert.Equal(0, GearMath.GetStrengthenCost(gear, 0));
        }
        var whiteHead = Gear.Gears.First(g => g is { Rarity: ERarity.White, Slot: EGearSlot.Head });
        // 2.5 × 3² + 3 = 25.5, 2.5 × 10² + 10 = 260.
        Assert.Equal([3, 25, 260], new[] { 1, 3, 10 }.Select(l => GearMath.GetStrengthenCost(whiteHead, l)));
        var holding = new GearHolding(whiteHead, 7, 1) { Level = 3 };
        Assert.Equal(25, GearMath.GetStrengthenCost(holding));
        // The level passed in replaces the holding's own level 3.
        Assert.Equal(260, GearMath.GetStrengthenCost(holding, 10));
    }

    /// <summary>
    /// The arguments are the current star, the places and the gold. Star 1 reads the star-two count
    /// 3 and gives 2 places, one fewer, as the skill itself counts for one; star 3 reads 4 and
    /// gives 3. Stars 0, 5 and -1 have no next star in the table and fall back to star two.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 100)]
    [InlineData(2, 2, 200)]
    [InlineData(3, 3, 300)]
    [InlineData(4, 3, 400)]
    [InlineData(0, 2, 100)]
    [InlineData(5, 2, 100)]
    [InlineData(-1, 2, 100)]
    public void Star_up_places_and_gold_read_the_next_star_and_fall_back_to_star_two(int star, int places, int gold)
    {
        Assert.Equal(places, SkillMath.StarupSkillMatCount(star));
        Assert.Equal(gold, SkillMath.GetGoldCost(star));
    }

    [Fact]
    public void The_upgrade_arrays_start_empty_and_fill_from_the_global_row()
    {
        // Index 0 of both arrays holds the values for reaching star two, so the index is the
        // target star less two.
        SkillMath.InitUpgradeArray();
        Assert.Equal([3, 3, 4, 4], SkillMath.upgradeSacrificesCount);
        Assert.Equal([100, 200, 300, 400], SkillMath.upgradeCost);
        Assert.Equal(5, SkillMath.GetMaxStar(Skill.Skills.First()));
    }

    [Fact]
    public void A_skill_without_a_next_grade_has_material_enough_but_is_not_upgradable()
    {
        // With no next grade the material check passes, so it alone does not show that a skill can
        // be upgraded; the next-grade check has to hold as well.
        var last = Skill.Skills.First(s => s.NextGrade is null);
        Assert.True(SkillMath.CheckUpgradeMaterialSufficiency(last));
        Assert.False(SkillMath.CheckNextGradeAvailable(last));
        Assert.False(SkillMath.CheckUpgradable(last));
    }

    /// <summary>A one-star skill with a next grade and its rarity's stones: the skill itself counts one stone, the rest are stones.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void A_star_up_is_possible_with_exactly_the_stones_it_needs_and_not_with_one_fewer(int besideNeed, bool sufficient)
    {
        var skill = Skill.Skills.First(s => s is { Star: 1, NextGrade: not null } && SkillStone.FromRarity(s.Rarity) is not null);
        // The 2 is the star to be reached, one above the chosen skill's star.
        var need = SkillStone.GetSkillStoneCount(skill.Rarity, 2);
        Me.Ins.Luggage.Skills.Add(new SkillHolding(skill, 41, 1));
        // If the need were 3, the rows would add 2 stones and then 1; with the skill counted as
        // one, that makes 3, just enough, and 2, one short.
        Me.Ins.Luggage.SkillStones.Add(new ItemHolding(SkillStone.FromRarity(skill.Rarity), 42, need - 1 + besideNeed));

        Assert.Equal(sufficient, SkillMath.CheckUpgradeMaterialSufficiency(skill));
        Assert.Equal(sufficient, SkillMath.CheckUpgradable(skill));
    }

    [Fact]
    public void Only_gear_and_skills_sell_and_a_friend_brings_more_points_than_a_stranger()
    {
        Assert.True(ItemMath.IsSellable(Gear.Gears.First()));
        Assert.True(ItemMath.IsSellable(Skill.Skills.First()));
        Assert.False(ItemMath.IsSellable(Consumable.Get(40000101)));
        Assert.False(ItemMath.IsSellable(null));
        // A null friend stands for the stranger and still earns points, 50 against 100.
        Assert.Equal(100, FriendMath.GetFriendPointGain(Friend.CreateFromSummaryProto(new Orlin.ProjectMirel.Protocol.PlayerSummaryInfoProto { PlayerId = 5 })));
        Assert.Equal(50, FriendMath.GetFriendPointGain(null));
    }
}
