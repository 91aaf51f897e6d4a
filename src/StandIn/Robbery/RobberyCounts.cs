using StandIn.Battles;

namespace StandIn.Robbery;

/// <summary>
/// A player's robberies: one grows back per recovery time up to the table's count, counted from the time of the
/// last growth (or of the robbery that took the count below its maximum); and his skill protections.
/// </summary>
public static class RobberyCounts
{
    static long IntervalMs(GlobalRow global) => Math.Max(1, global.RobberyRecoverTime) * 60_000L;

    public static void Refill(PlayerAllInfoProto player, GlobalRow global, long nowMs)
    {
        var info = player.RobberyInfo ??= new PlayerRobberyInfoProto { EnableCount = global.RobberyInitCount };
        if (info.EnableCount >= global.RobberyInitCount || info.LastRefreshCountTime <= 0 || nowMs < info.LastRefreshCountTime) return;
        var grown = (nowMs - info.LastRefreshCountTime) / IntervalMs(global);
        if (grown <= 0) return;
        info.EnableCount = (int)Math.Min(global.RobberyInitCount, info.EnableCount + grown);
        info.LastRefreshCountTime += grown * IntervalMs(global);
    }

    /// <summary>Takes one robbery; the recovery starts counting when the count leaves its maximum.</summary>
    public static int Spend(PlayerRobberyInfoProto info, GlobalRow global, long nowMs)
    {
        if (info.EnableCount >= global.RobberyInitCount || info.LastRefreshCountTime <= 0) info.LastRefreshCountTime = nowMs;
        return --info.EnableCount;
    }

    public static bool Protects(PlayerAllInfoProto player, int skillId, long nowMs) =>
        player.RobberyInfo?.Protects.Any(p => p.SkillId == skillId && p.OverTime > nowMs) ?? false;

    /// <summary>Drops the protections that have run out.</summary>
    public static void DropEnded(PlayerRobberyInfoProto info, long nowMs) => info.Protects.RemoveAll(p => p.OverTime <= nowMs);
}
