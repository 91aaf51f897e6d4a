namespace StandIn.Arena;

/// <summary>The arena ladder's requests: the tower, the battle reports with their replays and the rank list.</summary>
public sealed class ArenaFeature : StandInFeature
{
    public override void Register(StandInServer server) => new ArenaLadder(server).Register();
}
