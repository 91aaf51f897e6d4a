namespace StandIn.Draws;

/// <summary>The hero draws, their records and the limited draws.</summary>
public sealed class DrawsFeature : StandInFeature
{
    public override IEnumerable<PlayerRecordKind> Records => [DrawRecord.Kind];

    public override void Register(StandInServer server) => CardDraws.Register(server);
}
