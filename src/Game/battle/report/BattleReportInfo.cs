namespace Orlin.ProjectMirel.Battle.Report;

/// <summary>One recorded replay of a campaign level and the player who fought it.</summary>
public sealed class BattleReportInfo
{
    public BattleReport? report;
    public int level;

    /// <summary>The summed combat value of the left side's heroes.</summary>
    public int power;

    public string Name = "";
    public PlayerSummaryInfoProto.GuildInfoProto? GuildInfo;
    public int vip;
    public int HeadIconId;

    /// <summary>The hero template of the winning side's leader, 0 without one.</summary>
    public int LeaderHeroId;
}
