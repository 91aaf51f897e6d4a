namespace Orlin.ProjectMirel.Model;

/// <summary>
/// What the tables answer in the player's terms: rewards as the holdings the player's data makes, a feature opened
/// by the local player's level. The tables stand below the player's data, so these answers are kept beside it.
/// </summary>
public static class PlayerTables
{
    static Me Me => Me.Ins;

    /// <summary>The day's rewards in that month (1 to 12) as holdings; entries the factory cannot make are left out.</summary>
    public static List<ThingHolding> GetItems(this AccumulationSignTemplateExt day, int month)
    {
        var holdings = new List<ThingHolding>();
        foreach (var (type, id, number) in day.Rewards(month))
        {
            var holding = ThingsFactory.CreateHoldingForAchivement(type, id, number);
            if (holding != null) holdings.Add(holding);
        }
        return holdings;
    }

    /// <summary>The day's rewards in that month; empty for a day without a row or a month outside 1 to 12.</summary>
    public static List<ThingHolding> GetAccSignItems(this AccSignTemplateManager table, int month, int day) => table.GetAccSignInfo(day)?.GetItems(month) ?? [];

    /// <summary>Whether the local player's level opens the feature; before login the player has level 0.</summary>
    public static bool FunctionOpened(this PlayerLevelTemplateManager table, int feature) => Me.PlayerInfo.Level >= table.GetFunctionOpenLevel(feature);
}
