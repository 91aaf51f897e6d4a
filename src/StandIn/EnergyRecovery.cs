namespace StandIn;

/// <summary>
/// A player's energy grows back one point per recovery time (the global table's seconds) up to his level's maximum.
/// The points are counted when the player is next seen, from the moment of the last point, so a player who was away
/// finds what the time gave him. At the maximum nothing accrues and no moment is kept (0); the count starts when the
/// player is first seen below it, which is right after the request that spent the energy.
/// </summary>
static class EnergyRecovery
{
    public static void CatchUp(PlayerAllInfoProto player, Battles.SampleTables tables, DateTimeOffset now)
    {
        if (player.PropertyBaseInfo is not { } property || tables.Global.EnergyRecoverTime <= 0) return;
        var intervalMs = tables.Global.EnergyRecoverTime * 1000L;
        var max = tables.PlayerLevels.FirstOrDefault(l => l.Level == property.Level)?.EnergyMax ?? 0;
        var nowMs = now.ToUnixTimeMilliseconds();
        if (property.Energy >= max)
        {
            property.LastRefreshEnergyTime = 0;
            return;
        }
        if (property.LastRefreshEnergyTime <= 0 || property.LastRefreshEnergyTime > nowMs)
        {
            property.LastRefreshEnergyTime = nowMs;
            return;
        }
        var points = (nowMs - property.LastRefreshEnergyTime) / intervalMs;
        if (points == 0) return;
        property.Energy = (int)Math.Min(max, property.Energy + points);
        property.LastRefreshEnergyTime = property.Energy >= max ? 0 : property.LastRefreshEnergyTime + points * intervalMs;
    }
}
