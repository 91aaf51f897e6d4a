namespace Orlin.ProjectMirel.Config;

/// <summary>
/// The battle's constants that the client-data table overwrites as the configuration loads, kept for this run of the
/// game below the battle: the battle reads and writes them under its own names, and the table sets them without
/// reaching into the battle. Until the table loads they hold the battle's defaults.
/// </summary>
public sealed class ClientDataBattleValues
{
    public int MoveSpeedHeroWalk { get; set; } = 150;
    public int MoveSpeedHeroRun { get; set; } = 300;
    public float SupportHelpEmoteTime { get; set; } = 0.8f;
    public int SkipVipLevel { get; set; } = 1;
    public int SkipTeamLevel { get; set; } = 10;
    public int SkipWaitTime { get; set; } = 3;

    public static ClientDataBattleValues Current => ClientSession.Current.Part<ClientDataBattleValues>();
}
