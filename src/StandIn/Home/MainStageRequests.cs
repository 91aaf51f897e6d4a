using Engine;
using Orlin.ProjectMirel.Protocol;

namespace StandIn.Home;

/// <summary>
/// What the home screen asks of the server beyond the formations: the guild entry, answered "no guild" since the
/// stand-in keeps no guilds, and the notice that starts the bulletin feed, which is only noted.
/// </summary>
public static class MainStageRequests
{
    const string Category = "StandIn";
    const int GuildInfoReq = 1600, OpenGlobalChatNtf = 1649;

    public static void Register(StandInServer server)
    {
        server.RegisterHandler<C2SGuildInfoReq>(GuildInfoReq, (session, _) => session.Reply(new S2CGuildInfoAck { Code = S2CGuildInfoAck.ResultCode.NoGuild }));
        server.RegisterHandler<C2SOpenGlobalChatNtf>(OpenGlobalChatNtf, (session, notice) =>
            Log.Info(Category, $"connection {session.Id}: bulletin feed {(notice.IsOpen ? "opened" : "closed")}"));
    }
}
