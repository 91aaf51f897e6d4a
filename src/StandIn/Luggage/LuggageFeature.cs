namespace StandIn.Luggage;

/// <summary>Using items from the luggage, forging, strengthening and refining gear, selling gear and skills, and refining things into resources.</summary>
public sealed class LuggageFeature : StandInFeature
{
    public override void Register(StandInServer server)
    {
        LuggageRequests.Register(server);
        TransformRequests.Register(server);
        server.Gear = GearRequests.Register(server);
    }
}
