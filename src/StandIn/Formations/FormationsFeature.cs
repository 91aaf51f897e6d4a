namespace StandIn.Formations;

/// <summary>The formation, bond-position and batch equipment requests.</summary>
public sealed class FormationsFeature : StandInFeature
{
    public override IEnumerable<PlayerRecordKind> Records => [BondRecord.Kind];

    public override void Register(StandInServer server) => server.Formations = FormationRequests.Register(server);
}
