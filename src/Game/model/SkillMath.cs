namespace Orlin.ProjectMirel.UI.GameMath;

/// <summary>The material places and gold of raising a skill by one star, and whether the bag can pay for it.</summary>
public static class SkillMath
{
    static ConfigManager Config => ConfigManager.Instance;
    static Me Me => Me.Ins;

    const int MaxStar = 5;

    /// <summary>The stone counts of stars 2 to 5, read by the skill upgrader.</summary>
    public static int[] upgradeSacrificesCount { get; } = new int[4];

    /// <summary>The gold of stars 2 to 5.</summary>
    public static int[] upgradeCost { get; } = new int[4];

    static GlobalConfigTemplateExt Global => Config.GlobalConfigDesc!;

    public static int GetMaxStar(Skill skill) => MaxStar;

    public static void InitUpgradeArray()
    {
        var g = Global;
        int[] counts = [g.SkillStarLevelCount_2, g.SkillStarLevelCount_3, g.SkillStarLevelCount_4, g.SkillStarLevelCount_5];
        int[] gold = [g.SkillStarLevelGoldCost_2, g.SkillStarLevelGoldCost_3, g.SkillStarLevelGoldCost_4, g.SkillStarLevelGoldCost_5];
        counts.CopyTo(upgradeSacrificesCount, 0);
        gold.CopyTo(upgradeCost, 0);
    }

    public static int GetUpgradeSacrificesRequirement(Skill skill) => StarupSkillMatCount(skill.Star);

    /// <summary>The places beside the skill itself; any star outside 1..4 reads the star-2 count.</summary>
    public static int StarupSkillMatCount(int star)
    {
        var g = Global;
        var count = star switch
        {
            2 => g.SkillStarLevelCount_3,
            3 => g.SkillStarLevelCount_4,
            4 => g.SkillStarLevelCount_5,
            _ => g.SkillStarLevelCount_2,
        };
        return Math.Max(0, count - 1);
    }

    public static int GetUpgradeCost(Skill skill) => GetGoldCost(skill.Star);

    public static int GetGoldCost(int star)
    {
        var g = Global;
        return star switch
        {
            2 => g.SkillStarLevelGoldCost_3,
            3 => g.SkillStarLevelGoldCost_4,
            4 => g.SkillStarLevelGoldCost_5,
            _ => g.SkillStarLevelGoldCost_2,
        };
    }

    public static bool CheckUpgradable(Skill skill) => CheckNextGradeAvailable(skill) && CheckUpgradeMaterialSufficiency(skill);

    public static bool CheckNextGradeAvailable(Skill skill)
    {
        var highest = -1;
        for (var next = skill.NextGrade; next is not null; next = next.NextGrade) highest = Math.Max(highest, next.Star);
        return highest >= 0;
    }

    /// <summary>
    /// Counted in stones of the skill's rarity: every bag copy of its group at no higher star adds its star's value
    /// once whatever its count (the skill itself included), and the stones of its rarity add their count.
    /// </summary>
    public static bool CheckUpgradeMaterialSufficiency(Skill skill)
    {
        if (skill.NextGrade is null) return true;
        var need = SkillStone.GetSkillStoneCount(skill.Rarity, skill.Star + 1);
        var luggage = Me.Luggage;
        var have = 0;
        foreach (var holding in luggage.Skills)
        {
            if (holding.Count < 1 || holding.ThingItem is not Skill copy || copy.GroupID != skill.GroupID || copy.Star > skill.Star) continue;
            have += SkillStone.GetSkillStoneCount(skill.Rarity, copy.Star);
        }
        var stone = SkillStone.FromRarity(skill.Rarity);
        if (stone is not null) have += luggage.SkillStones.FirstOrDefault(h => h.ThingItem == stone)?.Count ?? 0;
        return have >= need;
    }
}
