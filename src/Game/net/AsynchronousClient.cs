namespace Orlin.SampleGame.LibClient;

/// <summary>
/// The two-phase login: an auth connection to the login front end trades the auth token for a session token; a
/// session connection to the game server it names logs in with that token and then carries the whole game session.
/// </summary>
public sealed partial class AsynchronousClient(IClientEventHandler handler, Action<Action> poster)
{
    const string Category = "LibClient";

    readonly IClientEventHandler clientEventHandler_ = handler;
    readonly Action<Action> posAction_ = poster;
    AuthTokenClient? authTokenClient_;
    SessionClient? sessionClient_;

    public bool LoginByAuthToken(string serverHost, int serverPort, string authToken, string clientVersion)
    {
        // An earlier auth connection left open could still deliver a stale reply or drop.
        CloseAuthTokenClient();
        authTokenClient_ = new AuthTokenClient(posAction_, clientEventHandler_, authToken, clientVersion);
        return authTokenClient_.StartConnect(serverHost, serverPort);
    }

    /// <summary>False, with nothing created, when the token does not parse.</summary>
    public bool LoginBySessionToken(string sessionToken, string clientVersion)
    {
        var token = SessionToken.GetSessionObject(sessionToken);
        if (token is null) return false;
        sessionClient_?.Close();
        sessionClient_ = new SessionClient(posAction_, clientEventHandler_, sessionToken, clientVersion);
        return sessionClient_.StartConnect(token.ServerAddress, token.ServerPort);
    }

    public bool SendAsyc(object msg) => SendMessage(msg);

    /// <summary>Sends on the session connection; false when it is not connected. An oversized request throws <see cref="Orlin.LibClient.FrameTooLargeException"/>.</summary>
    public bool SendMessage(object msg)
    {
        if (sessionClient_ is { IsConnected: true } session) return session.SendAsyc(msg);
        Log.Info(Category, "can not send msg " + msg.GetType().Name);
        return false;
    }

    public void CloseAuthTokenClient()
    {
        authTokenClient_?.Close();
        authTokenClient_ = null;
    }

    public void CloseSessionClient()
    {
        Log.Info(Category, "try close session client");
        sessionClient_?.Close();
        sessionClient_ = null;
    }

    public void CloseAll()
    {
        CloseAuthTokenClient();
        CloseSessionClient();
    }

    public bool IsClosed => IsAuthTokenClientClosed && IsSessionClientClosed;

    /// <summary>The kick notice the game session has read, also while it still waits to be handed out; none otherwise.</summary>
    public Orlin.ProjectMirel.Protocol.S2CKickNtf? SessionKick => sessionClient_?.Kick;

    public bool IsAuthTokenClientClosed => authTokenClient_ is null || authTokenClient_.IsClosed;

    public bool IsSessionClientClosed => sessionClient_ is null || sessionClient_.IsClosed;

    /// <summary>The member's name, or the number where the enum has no such member.</summary>
    static string NameOf<T>(T code) where T : struct, Enum => Enum.IsDefined(code) ? code.ToString() : Convert.ToInt32(code).ToString();

    static void SendLogin(Client connection, object request)
    {
        try
        {
            connection.SendAsyc(request);
        }
        catch (Orlin.LibClient.FrameTooLargeException e)
        {
            Log.Error(Category, e.Message);
        }
    }
}
