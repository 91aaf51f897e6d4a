namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The player's info record with its energy and activity timers.</summary>
public sealed class PlayerInfo
{
    public int Level { get; set; }
    public int BuyGoldTimes { get; set; }
    public int BoughtEnergyTimes { get; set; }

    public Timer? ActivityTimer { get; set; }
    public Timer? AutomaticTimer { get; set; }
    public Timer? EnergyActivityTimer { get; set; }
    public Timer? EnergyAutomaticTimer { get; set; }

    /// <summary>Stops the four timers that exist.</summary>
    public void ClearTimer()
    {
        ActivityTimer?.Stop();
        AutomaticTimer?.Stop();
        EnergyActivityTimer?.Stop();
        EnergyAutomaticTimer?.Stop();
    }
}
