namespace StandIn.Shops;

/// <summary>The crystal purchases.</summary>
public sealed class ShopsFeature : StandInFeature
{
    public override void Register(StandInServer server) => server.BuyFunctions = BuyFunctions.Register(server);
}
