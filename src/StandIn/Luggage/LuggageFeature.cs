namespace StandIn.Luggage;

/// <summary>Using items from the luggage and forging equipment.</summary>
public sealed class LuggageFeature : StandInFeature
{
    public override void Register(StandInServer server) => LuggageRequests.Register(server);
}
