namespace StandIn.Shops;

/// <summary>The crystal purchases and the currency and mystery shops.</summary>
public sealed class ShopsFeature : StandInFeature
{
    public override IEnumerable<PlayerRecordKind> Records => [ShopRecord.Kind];

    public override void Register(StandInServer server)
    {
        server.BuyFunctions = BuyFunctions.Register(server);
        server.Shops = ShopRequests.Register(server);
    }
}
