namespace StandIn.Convoy;

/// <summary>
/// A ship's gold at a distance: every whole bonus distance pays its owner a share of the starting gold, so what is
/// left falls step by step, never below nothing (the payouts of a route may add up to more than the ship holds);
/// an interceptor who fails loses a share of what is left.
/// </summary>
public static class Gold
{
    public static int Remain(ConvoyShip ship, double distance, ConvoyTables tables) =>
        Math.Max(0, ship.OriginalBaseGold - ConvoyShip.Payouts(distance, tables.Global.EscortGetBonusDistance) * (int)(ship.OriginalBaseGold * tables.Global.EscortBonusRate));

    public static int Extra(ConvoyShip ship, double distance, ConvoyTables tables) =>
        Math.Max(0, ship.OriginalAdditionalGold + ship.DefenceGold
            - ConvoyShip.Payouts(distance, tables.Global.EscortGetBonusDistance) * (int)(ship.OriginalAdditionalGold * tables.Global.EscortBonusRate));

    /// <summary>The gold paid out to the owners so far.</summary>
    public static int PaidOut(ConvoyShip ship, double distance, ConvoyTables tables) =>
        ship.OriginalBaseGold - Remain(ship, distance, tables) + ship.OriginalAdditionalGold + ship.DefenceGold - Extra(ship, distance, tables);

    public static int Punish(ConvoyShip ship, int remain, ConvoyTables tables) => (int)((tables.Car(ship.CarId)?.RobRate ?? 0) * Math.Max(0, remain));
}
