namespace StandIn.Chat;

/// <summary>World and guild chat between the connected players, and the switch of the home screen's marquee.</summary>
public sealed class ChatFeature : StandInFeature
{
    public override void Register(StandInServer server) => server.Chat = ChatRequests.Register(server);
}
