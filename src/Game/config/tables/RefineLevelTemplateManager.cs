namespace Orlin.ProjectMirel.Config;

/// <summary>The refine stones and coin costs of every refine level of gear.</summary>
public sealed class RefineLevelTemplateManager : ConfigSingleExtend<RefineLevelTemplateManager, RefineLevelTemplate>
{
    public RefineLevelTemplateManager() => Init(RefineLevelTemplate.Load(), row => row.Level);

    /// <summary>The coins of one refine level for gear of that rarity; white and green gear cannot be refined and cost 0.</summary>
    public int GetRefineCoinCost(int level, ERarity rarity)
    {
        var row = GetItemTemplate(level);
        if (row == null) return 0;
        return rarity switch
        {
            ERarity.Blue => row.BlueGold,
            ERarity.Purple => row.PurpleGold,
            ERarity.Golden => row.OrangeGold,
            ERarity.Red => row.RedGold,
            _ => 0,
        };
    }

    /// <summary>The stones of one level; a level outside the table counts 0, its miss logged by the lookup.</summary>
    public int GetRefineStoneCost(int level) => GetItemTemplate(level)?.RefineStone ?? 0;

    /// <summary>The stones of every level from 1 up to the level.</summary>
    public int GetRefineStoneTotal(int level)
    {
        var total = 0;
        for (var l = 1; l <= level; l++) total += GetRefineStoneCost(l);
        return total;
    }
}
