namespace StandIn.Home;

/// <summary>The home screen's requests and the main stage's.</summary>
public sealed class HomeFeature : StandInFeature
{
    public override IEnumerable<PlayerRecordKind> Records => [CouponRecord.Kind];

    public override void Register(StandInServer server)
    {
        MainStageRequests.Register(server);
        server.HomePanels = HomeRequests.Register(server);
    }
}
