namespace StandIn.Home;

/// <summary>
/// What the home screen asks of the server beyond the formations: the notice that starts the bulletin feed, which is
/// only noted.
/// </summary>
public static class MainStageRequests
{
    const string Category = "StandIn";

    public static void Register(StandInServer server)
    {
        server.RegisterHandler<C2SOpenGlobalChatNtf>((session, notice) =>
            Log.Info(Category, $"connection {session.Id}: bulletin feed {(notice.IsOpen ? "opened" : "closed")}"));
    }
}
