/*
 * Adds upgrade costs and a selling price to a skill the player owns. The per-star counts and gold
 * come from the global row through StarCount and Cost, both keyed by the star being reached.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>An owned skill.</summary>
public sealed class SkillHolding(Skill? skill, int localID, int count) : EquipableItemHolding(skill, localID, count)
{
    static Me Me => Me.Ins;

    public Skill? Skill => ThingItem as Skill;

    public override void AddToMe() => Me.Luggage.AddSkill(this);

    /// <summary>
    /// The refunded gold is cut to a whole number before the fixed price is added. Without a skill
    /// both parts are 0.
    /// </summary>
    public override int SellingPrice => (int)(ModelConfig.Global.SoldReturnGoldRate * GetLevelupCostGold()) + (Skill?.Template.SoldPrice ?? 0);

    /// <summary>The gold invested in raising the skill to its star, from the star costs and counts of the global row.</summary>
    public int GetLevelupCostGold()
    {
        var sum = 0;
        var factor = 1;
        // A star of 0 or 1, or a missing skill, skips the loop and gives 0.
        for (var k = Skill?.Star ?? 0; k >= 2; k--)
        {
            sum += Cost(k) * factor;
            factor = StarCount(k);
        }
        return sum;
    }

    /// <summary>
    /// Takes the current star and reads the next one's cost: star 1 gives Cost(2). Star 5 has no
    /// next step, so it fails the assertion and gives 0.
    /// </summary>
    public int GetSkillLevelGoldCost(int star) => star is >= 1 and <= 4 ? Cost(star + 1) : Unknown(star);

    public int GetSkillLevelCount(int star) => star is >= 1 and <= 4 ? StarCount(star + 1) : Unknown(star);

    static int Unknown(int star)
    {
        Assert.Fail("Unknown index " + (star - 1));
        return 0;
    }

    /// <summary>
    /// Gives 0 outside 2 to 5. SkillStone.GetSkillStoneCount multiplies these values, so it must
    /// not ask beyond star 5.
    /// </summary>
    internal static int StarCount(int k)
    {
        var g = ModelConfig.Global;
        return k switch { 2 => g.SkillStarLevelCount_2, 3 => g.SkillStarLevelCount_3, 4 => g.SkillStarLevelCount_4, 5 => g.SkillStarLevelCount_5, _ => 0 };
    }

    static int Cost(int k)
    {
        var g = ModelConfig.Global;
        return k switch { 2 => g.SkillStarLevelGoldCost_2, 3 => g.SkillStarLevelGoldCost_3, 4 => g.SkillStarLevelGoldCost_4, 5 => g.SkillStarLevelGoldCost_5, _ => 0 };
    }
}
