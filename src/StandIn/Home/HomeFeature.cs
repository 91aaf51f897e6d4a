namespace StandIn.Home;

/// <summary>The home screen's requests, the main stage's and the developer commands typed into the chat.</summary>
public sealed class HomeFeature : StandInFeature
{
    public override void Register(StandInServer server)
    {
        MainStageRequests.Register(server);
        DevCommands.Register(server);
        server.HomePanels = HomeRequests.Register(server);
    }
}
