namespace Orlin.ProjectMirel.Config;

/// <summary>The card levels and, per experience column, the cumulative experience up to the column's last level.</summary>
public sealed class HeroLevelTemplateManager : ConfigSingle<HeroLevelTemplateManager, HeroLevelTemplateExt>
{
    readonly int[][] expListArray_ = new int[5][];

    public HeroLevelTemplateManager()
    {
        Init(HeroLevelTemplate.Load<HeroLevelTemplateExt>());
        for (var k = 1; k <= 5; k++) expListArray_[k - 1] = GetExpList(items_.Select(row => row.GetExp(k)));
    }

    /// <summary>The sequence cut after its last positive value: a column that stops early ends in zeros.</summary>
    public static int[] GetExpList(IEnumerable<int> exps)
    {
        var list = exps.ToList();
        var last = list.FindLastIndex(exp => exp > 0);
        return list.Take(last + 1).ToArray();
    }

    public HeroLevelTemplateExt? GetLevelTemplate(int level) => level >= 1 && level <= items_.Length ? items_[level - 1] : null;

    /// <summary>The cumulative experience of the level in column k, 0 outside the table.</summary>
    public int GetExp(int level, int k) => IsExpType(k) ? GetLevelTemplate(level)?.GetExp(k) ?? 0 : 0;

    /// <summary>The level of the last row whose experience the total reaches, capped at the column's last level.</summary>
    public int GetLevelFromTotalExp(int totalExp, int k)
    {
        if (!IsExpType(k)) return 0;
        var column = expListArray_[k - 1];
        if (column.Length == 0) return 0;
        // Columns start at 0, so only a negative total falls before the first level; it is given the first one.
        var index = Math.Max(0, Utility.GetLevelIndexFromTotal(column, exp => exp, totalExp));
        return items_[index].CardLevel;
    }

    public int GetLvUpNeedExp(int level, int k)
    {
        if (!IsExpType(k)) return 0;
        if (level < expListArray_[k - 1].Length) return GetExp(level + 1, k) - GetExp(level, k);
        DebugLog.LogError("Illegal level!:" + level, "ConfigManager");
        return 0;
    }

    static bool IsExpType(int k)
    {
        if (HeroLevelTemplateExt.IsCorrectExpType(k)) return true;
        DebugLog.LogError("Illegal exp type!:" + k, "ConfigManager");
        return false;
    }
}
