namespace StandIn.Arena;

/// <summary>The arena ladder's requests: the tower, the battle reports with their replays, the rank list and the red packets.</summary>
public sealed class ArenaFeature : StandInFeature
{
    public override IEnumerable<PlayerRecordKind> Records => [ArenaReportRecord.Kind];

    public override void Register(StandInServer server)
    {
        new ArenaLadder(server).Register();
        server.RedPacks = RedPacks.Register(server);
    }
}
