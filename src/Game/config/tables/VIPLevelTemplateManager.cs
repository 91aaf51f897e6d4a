namespace Orlin.ProjectMirel.Config;

/// <summary>The VIP levels from VIP 0 up: recharge thresholds and the privileges of each level.</summary>
public sealed class VIPLevelTemplateManager : ConfigSingle<VIPLevelTemplateManager, VIPLevelTemplate>
{
    public VIPLevelTemplateManager() => Init(VIPLevelTemplate.Load());

    public IReadOnlyList<VIPLevelTemplate> GetItems() => items_;

    /// <summary>The row of the VIP level: row i is VIP i.</summary>
    public VIPLevelTemplate? GetVIPLevelTemplate(int level) => level >= 0 && level < items_.Length ? items_[level] : null;

    /// <summary>The level of the last row whose recharge total is reached; the top level for any larger total.</summary>
    public int GetVipFromTotal(int total)
    {
        if (items_.Length == 0) return 0;
        // The table starts at 0, so only a negative total falls before VIP 0; it is given VIP 0.
        return items_[Math.Max(0, Utility.GetLevelIndexFromTotal(items_, row => row.Money, total))].Level;
    }

    public int GetArenaRedPackPickMaxCount(int level) => GetVIPLevelTemplate(level)?.RedPack ?? 0;

    public int GetRedPackSendMaxCount(int level) => GetVIPLevelTemplate(level)?.RedPack ?? 0;

    public int GetGuildRedPackPickMaxCount(int level) => GetVIPLevelTemplate(level)?.GuildRedPack ?? 0;

    public int GetBuyChallengePVPMaxCount(int level) => GetVIPLevelTemplate(level)?.BuyPVP ?? 0;

    public int GetFreeSweepTimes(int level) => GetVIPLevelTemplate(level)?.FreeSweepCount ?? 0;

    public int GetMakyouResetCDTimes(int level) => GetVIPLevelTemplate(level)?.CleanCrossPersonCD ?? 0;

    public int GetMakyouBuyChangeOpponentTimes(int level) => GetVIPLevelTemplate(level)?.BuyCrossPerson ?? 0;

    public int CheckMaxVipLevel() => items_.Length == 0 ? -1 : items_.Max(row => row.Level);

    /// <summary>The first higher level with more league cool-down cleans, or null.</summary>
    public VIPLevelTemplate? GetMakyouResetCDTimesLargerThan(int level) => FirstLargerThan(level, row => row.CleanCrossPersonCD);

    /// <summary>The first higher level with more league opponent changes, or null.</summary>
    public VIPLevelTemplate? GetMakyouBuyChangeOpponentTimesLargerThan(int level) => FirstLargerThan(level, row => row.BuyCrossPerson);

    VIPLevelTemplate? FirstLargerThan(int level, Func<VIPLevelTemplate, int> privilege)
    {
        var current = GetVIPLevelTemplate(level) is { } row ? privilege(row) : 0;
        var top = CheckMaxVipLevel();
        for (var w = level + 1; w <= top; w++)
        {
            if (GetVIPLevelTemplate(w) is { } higher && privilege(higher) > current) return higher;
        }
        return null;
    }
}
