namespace Orlin.ProjectMirel.Config;

/// <summary>The escort's gold factor per player level, in ascending, non-overlapping level ranges.</summary>
public sealed class EscortRangeTemplateManager : ConfigSingleExtend<EscortRangeTemplateManager, EscortRangeTemplate>
{
    static EscortCarTemplateManager? EscortCarTemplates => EscortCarTemplateManager.Instance;

    public EscortRangeTemplateManager() => Init(EscortRangeTemplate.Load(), row => row.Id);

    /// <summary>
    /// The entry of the level: a lower-bound search for the first range not below the level (the last range when the
    /// level is above all), then that range's entry of exactly the level, or null.
    /// </summary>
    public EscortRangeTemplate.RangeOrder? GetRangeOrder(int level)
    {
        if (items_.Length == 0) return null;
        int low = 0, high = items_.Length;
        while (low < high)
        {
            var mid = (low + high) / 2;
            if (Compare(items_[mid], level) == -1) low = mid + 1;
            else high = mid;
        }
        var row = items_[Math.Min(low, items_.Length - 1)];
        return row.RangeOrders?.FirstOrDefault(entry => entry.Level == level);
    }

    /// <summary>The gold of a start: the ship's factor times the level's, truncated; 0 without a range entry or a ship.</summary>
    public int GetGoldReward(int level, int shipId)
    {
        var entry = GetRangeOrder(level);
        if (entry == null) return 0;
        var ships = EscortCarTemplates?.Items ?? [];
        if (shipId < 1 || shipId > ships.Count)
        {
            DebugLog.LogError("EscortRangeTemplateManager::GetGoldReward has no ship " + shipId, "ConfigManager");
            return 0;
        }
        return (int)(ships[shipId - 1].ProductPlus * entry.Order);
    }

    /// <summary>0 when the range holds the level, 1 when the level is below it, -1 when above.</summary>
    static int Compare(EscortRangeTemplate row, int level)
    {
        var orders = row.RangeOrders;
        if (orders == null || orders.Length == 0) return -1;
        if (level < orders[0].Level) return 1;
        return level > orders[^1].Level ? -1 : 0;
    }
}
