namespace Orlin.ProjectMirel.Config;

/// <summary>The monthly sign-in by day of the month.</summary>
public sealed class AccSignTemplateManager : ConfigSingleExtend<AccSignTemplateManager, AccumulationSignTemplateExt>
{
    readonly Dictionary<int, AccumulationSignTemplateExt> _accSignInfoDic = [];

    public AccSignTemplateManager()
    {
        Init(AccumulationSignTemplate.Load<AccumulationSignTemplateExt>(), row => row.SignDay);
        // A day signed twice would give two rewards for one day, so it fails the load.
        foreach (var row in items_) _accSignInfoDic.Add(row.SignDay, row);
    }

    public IReadOnlyDictionary<int, AccumulationSignTemplateExt> AccSignInfoDic => _accSignInfoDic;

    /// <summary>The row of the day, or null with the miss logged.</summary>
    public AccumulationSignTemplateExt? GetAccSignInfo(int day)
    {
        if (_accSignInfoDic.TryGetValue(day, out var row)) return row;
        DebugLog.LogError("_accSignInfoDic not contains day " + day, "ConfigManager");
        return null;
    }

    /// <summary>The VIP level that earns the day's bonus, 0 without one.</summary>
    public int GetVipLevel(int day) => GetAccSignInfo(day)?.Vip?.Level ?? 0;

    /// <summary>The reward multiplier of the day's VIP bonus, 1 without one.</summary>
    public int GetVipMultiplier(int day) => GetAccSignInfo(day)?.Vip?.Multiply ?? 1;
}
