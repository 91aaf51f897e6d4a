namespace StandIn.Luggage;

/// <summary>Using items from the luggage, forging, strengthening and refining gear, and selling gear and skills.</summary>
public sealed class LuggageFeature : StandInFeature
{
    public override void Register(StandInServer server)
    {
        LuggageRequests.Register(server);
        server.Gear = GearRequests.Register(server);
    }
}
