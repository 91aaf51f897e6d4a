namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>A formation with its display name; machine formations also carry their boss and 1-based leader slots.</summary>
public sealed class BattleArrayMisc(string arrayName, BattleArray battleArray)
{
    public string ArrayName { get; set; } = arrayName;
    public BattleArray BattleArray { get; set; } = battleArray;
    public int[]? BossPositions { get; set; }
    public int[]? LeaderPositions { get; set; }
}
