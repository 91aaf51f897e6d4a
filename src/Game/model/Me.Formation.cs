namespace Orlin.ProjectMirel.UI.DataModel;

public sealed partial class Me
{
    /// <summary>The bond position (1 to 3), or the formation slot, a selector works on.</summary>
    public int SlotIndex { get; set; }

    /// <summary>The best arena place the player reached, kept with the standing before a challenge.</summary>
    public int MaxRanking { get; set; }
}
