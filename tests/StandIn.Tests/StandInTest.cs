using Engine;
using Orlin.ProjectMirel.Protocol;
using Orlin.ServerFramework.Protocol;

namespace StandIn.Tests;

/// <summary>A stand-in on free loopback ports with short time-outs; at the end no protocol fault may be left unexpected.</summary>
public abstract class StandInTest : IDisposable
{
    /// <summary>How long a connection that must stay silent is watched; a slow machine can only make it pass, never fail.</summary>
    protected static readonly TimeSpan Short = TimeSpan.FromMilliseconds(300);
    /// <summary>The bound on waiting for something the server signals (a session, a frame, a close); see <see cref="RawClient.Wait"/>.</summary>
    protected static readonly TimeSpan Long = RawClient.Wait;

    readonly List<RawClient> _clients = [];
    StandInServer? _server;

    protected StandInTest()
    {
        Log.RemoveConsole();
        LogLines = new CapturingLogSink();
    }

    protected CapturingLogSink LogLines { get; }

    protected ManualClock Clock { get; } = new(new DateTimeOffset(2016, 3, 7, 6, 5, 30, TimeSpan.Zero));

    /// <summary>Set by a test that provokes faults on purpose.</summary>
    protected bool FaultsExpected { get; set; }

    protected StandInServer Server => _server ??= Start(new StandInOptions { Clock = Clock });

    protected StandInServer Start(StandInOptions options)
    {
        _server?.Dispose();
        _server = StandInServer.Start(options, out string error) ?? throw new InvalidOperationException(error);
        return _server;
    }

    protected RawClient Connect(int port)
    {
        var client = new RawClient(port);
        _clients.Add(client);
        return client;
    }

    protected static string AuthTokenFor(string user, int serverId = 1) => $"1|{user}|D1|||{{\"serverid\":{serverId}}}|S|7001|0|0|CPS";

    protected LoginByAuthTokenAck Auth(RawClient client, string token, string version = "2.0.0")
    {
        client.Send(3, new LoginByAuthTokenReq { AuthToken = token, ClientVersion = version });
        return client.Read<LoginByAuthTokenAck>(2);
    }

    /// <summary>The session token of a successful auth login.</summary>
    protected string SessionTokenFor(string user, int serverId = 1)
    {
        using var login = new RawClient(Server.LoginPort);
        var ack = Auth(login, AuthTokenFor(user, serverId));
        Assert.Equal(0, ack.Result);
        return ack.SessionToken!;
    }

    protected LoginBySessionTokenAck Session(RawClient client, string token, string version = "2.0.0")
    {
        client.Send(4, new LoginBySessionTokenReq { SessionToken = token, ClientVersion = version });
        return client.Read<LoginBySessionTokenAck>(1);
    }

    /// <summary>A game session of the account past both logins, with the enter-game notice read.</summary>
    protected (RawClient Client, S2CEnterGameAllInfoNtf Entry) InGame(string user = "guest")
    {
        var client = Connect(Server.GamePort());
        Assert.Equal(0, Session(client, SessionTokenFor(user)).Result);
        return (client, client.Read<S2CEnterGameAllInfoNtf>());
    }

    /// <summary>True when every connection so far has closed within the time.</summary>
    protected async Task<bool> AllClosed()
    {
        foreach (var connection in Server.Connections)
            if (!await connection.WaitClosedAsync(Long)) return false;
        // The server counts a connection as gone on its own thread; give the count the same time to settle.
        var deadline = DateTime.UtcNow + Long;
        while (Server.OpenConnections != 0 && DateTime.UtcNow < deadline) await Task.Delay(10);
        return Server.OpenConnections == 0;
    }

    public virtual void Dispose()
    {
        foreach (var client in _clients) client.Dispose();
        var faults = _server?.Faults ?? [];
        _server?.Dispose();
        LogLines.Dispose();
        if (!FaultsExpected) Assert.Empty(faults);
        GC.SuppressFinalize(this);
    }
}
