namespace Orlin.ProjectMirel.Config;

/// <summary>The account levels: experience thresholds, energy granted, and the feature each level opens.</summary>
public sealed class PlayerLevelTemplateManager : ConfigSingle<PlayerLevelTemplateManager, PlayerLevelTemplate>
{
    static Me Me => Me.Ins;

    public PlayerLevelTemplateManager() => Init(PlayerLevelTemplate.Load());

    public int MaxLevel => items_.Length;

    /// <summary>The level of the last row whose experience the total reaches; the top level for any larger total.</summary>
    public int GetLevelByTotalExp(int totalExp)
    {
        if (items_.Length == 0) return 0;
        // Levels start at 0 experience, so only a negative total falls before the first row; it is given the first level.
        return items_[Math.Max(0, Utility.GetLevelIndexFromTotal(items_, row => row.LevelExp, totalExp))].Level;
    }

    /// <summary>The row of the level; out of range, the first row with "Bad data!" logged, or null for an empty table.</summary>
    public PlayerLevelTemplate? GetPlayerLevelInfo(int level)
    {
        if (level >= 1 && level <= items_.Length)
        {
            var row = items_[level - 1];
            if (row.Level != level) DebugLog.LogError("level is not match", "ConfigManager");
            return row;
        }
        DebugLog.LogError("Bad data!", "ConfigManager");
        return items_.Length == 0 ? null : items_[0];
    }

    public int GetLvUpNeedExp(int level)
    {
        if (level <= 0 || level >= items_.Length) return 0;
        return items_[level].LevelExp - items_[level - 1].LevelExp;
    }

    /// <summary>The energy granted on reaching each level after <paramref name="before"/> up to <paramref name="after"/>.</summary>
    public int GetEnergyBonus(int before, int after)
    {
        var bonus = 0;
        for (var i = Math.Max(before, 0); i < after && i < items_.Length; i++) bonus += items_[i].EnergyBonus;
        return bonus;
    }

    /// <summary>The features open at the level, then every feature no level opens.</summary>
    public List<int> GetFunctionListByLevel(int level)
    {
        var candidates = Enumerable.Range(1, (int)FunctionType.MAXCOUNT).ToList();
        var opened = new List<int>();
        foreach (var row in items_)
        {
            if (row.Level <= level && row.NewFuction != 0 && !opened.Contains(row.NewFuction)) opened.Add(row.NewFuction);
            candidates.Remove(row.NewFuction);
        }
        opened.AddRange(candidates);
        return opened;
    }

    /// <summary>The feature the level opens, 0 for none, -1 for a level without a row.</summary>
    public int GetNewFunctionByLevel(int level) => Array.Find(items_, row => row.Level == level)?.NewFuction ?? -1;

    /// <summary>The level that opens the feature, 0 when no level does.</summary>
    public int GetFunctionOpenLevel(int feature) => Array.Find(items_, row => row.NewFuction == feature)?.Level ?? 0;

    /// <summary>Whether the local player's level opens the feature; before login the player has level 0.</summary>
    public bool FunctionOpened(int feature) => Me.PlayerInfo.Level >= GetFunctionOpenLevel(feature);

    /// <summary>The next feature a level above the current one opens, 0 when none.</summary>
    public int GetNextOpenFunction(int currentLevel) =>
        Array.Find(items_, row => row.NewFuction >= 1 && row.Level > currentLevel)?.NewFuction ?? 0;
}
