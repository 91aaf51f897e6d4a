using Orlin.ProjectMirel.Protocol;
using Orlin.SampleGame.LibClient;
using Orlin.SampleGame.LibClient.Protocol;

namespace Game.Tests.Net;

public sealed class LoginClientTests : IDisposable
{
    readonly MainLoop _loop = new();
    readonly StandInFixture _standIn = new();
    readonly RecordingHandler _handler = new();
    readonly AsynchronousClient _client;

    public LoginClientTests()
    {
        _client = new AsynchronousClient(_handler, _loop.Post);
    }

    /// <summary>
    /// All connections are closed before the worker check, which still needs the loop to run.
    /// </summary>
    public void Dispose()
    {
        _client.CloseAll();
        _standIn.Dispose();
        Assert.True(_loop.NoWorkerLeft(), "a connection worker thread is still alive");
        _loop.Dispose();
    }

    [Fact]
    public void Auth_then_session_login_carries_the_game_session_and_a_later_drop_is_in_the_game()
    {
        // The session login starts from inside the auth event, because the handler has a session
        // token only once that reply is in. The auth connection is closed first, and the exact
        // event list below shows that this close reports no drop.
        _handler.After = e =>
        {
            if (e != "auth 0") return;
            _client.CloseAuthTokenClient();
            _client.LoginBySessionToken(_handler.SessionToken, "2.0.0");
        };

        Assert.True(_client.LoginByAuthToken("127.0.0.1", _standIn.LoginPort, _standIn.AuthToken("alice"), "2.0.0"));
        Assert.True(_loop.Until(() => _handler.Events.Contains("message 1122")));
        Assert.Equal(["auth 0", "session 0", "message 1122"], _handler.Events);
        Assert.IsType<S2CRegNewUserNtf>(_handler.Messages.Single());
        Assert.True(_client.SendMessage(new C2SRegNewUserReq { NewUserName = "Alice" }));
        Assert.True(_loop.Until(() => _handler.Events.Contains("message 1175")));

        // The newest connection is the one opened by the session login, so this drop hits the game
        // session.
        _standIn.Server.Connections.Last().Drop(graceful: true);
        Assert.True(_loop.Until(() => _handler.Events[^1].StartsWith("drop")));
        Assert.Equal("drop IsTheGame Shutdown", _handler.Events[^1]);
        Assert.False(_client.SendMessage(new C2SCheckConnectedReq()));
        Assert.True(_loop.Log.Contains("can not send msg C2SCheckConnectedReq"));
        Assert.DoesNotContain(_loop.Log.Lines, l => l.Contains(_handler.SessionToken) || l.Contains("{\"serverid\":1}|S|"));
    }

    [Fact]
    public void A_refused_session_login_keeps_reading_login_replies_and_a_drop_is_still_in_session_checking()
    {
        // The result is scripted before any login starts, so the first session login already meets
        // it.
        _standIn.Server.Controls.ScriptSessionResult(-8);
        _handler.After = e =>
        {
            if (e == "auth 0") _client.LoginBySessionToken(_handler.SessionToken, "2.0.0");
        };

        _client.LoginByAuthToken("127.0.0.1", _standIn.LoginPort, _standIn.AuthToken("bob"), "2.0.0");
        Assert.True(_loop.Until(() => _handler.Events.Contains("session -8")));
        Assert.True(_loop.Log.Contains("LoginBySessionTokenAck.Resoult[-8] is error, GAMESERVER_SESSIONLOGIN_RESULT_ONLINECOUNT_MAX"));
        var session = _standIn.Server.Connections.Last();
        // After the refusal the client still expects a login reply, so this otherwise valid
        // message is logged as unexpected and does not become an event. The later drop therefore
        // names SessionTokenChecking and not IsTheGame.
        session.Push(new S2CCheckConnectedAck());
        Assert.True(_loop.Until(() => _loop.Log.Contains("LoginBySessionTokenAck expected, received S2CCheckConnectedAck")));
        session.Drop(graceful: true);

        Assert.True(_loop.Until(() => _handler.Events[^1].StartsWith("drop")));
        Assert.Equal(["auth 0", "session -8", "drop SessionTokenChecking Shutdown"], _handler.Events);
    }

    [Fact]
    public void A_second_auth_login_closes_the_first_so_its_reply_and_drop_never_arrive()
    {
        using var silent = new LoopbackPeer();
        _client.LoginByAuthToken("127.0.0.1", silent.Port, "first", "2.0.0");
        // Bytes waiting at the silent peer prove that the first login is under way before the
        // second replaces it.
        Assert.True(_loop.Until(() => silent.Accepted.Available > 0));

        _client.LoginByAuthToken("127.0.0.1", _standIn.LoginPort, _standIn.AuthToken("carol"), "2.0.0");
        // The late reply carries -1, so if it got through it would appear as "auth -1" beside the
        // expected "auth 0".
        silent.Send(LoopbackPeer.Frame(LibClientProtoProvider.MsgId_LoginByAuthTokenAck, new Orlin.ServerFramework.Protocol.LoginByAuthTokenAck { Result = -1 }));
        silent.Drop();

        Assert.True(_loop.Until(() => _handler.Events.Count > 0));
        _loop.Settle();
        Assert.Equal(["auth 0"], _handler.Events);
    }

    [Fact]
    public void A_result_that_the_enum_does_not_name_is_logged_by_its_number()
    {
        using var peer = new LoopbackPeer();
        _client.LoginByAuthToken("127.0.0.1", peer.Port, "token", "2.0.0");
        Assert.True(_loop.Until(() => peer.Accepted.Available > 0));
        // No enum name exists for -9, so the log repeats the number where -8 gives a name.
        peer.Send(LoopbackPeer.Frame(LibClientProtoProvider.MsgId_LoginByAuthTokenAck, new Orlin.ServerFramework.Protocol.LoginByAuthTokenAck { Result = -9 }));

        Assert.True(_loop.Until(() => _handler.Events.Count > 0));
        Assert.Equal(["auth -9"], _handler.Events);
        Assert.True(_loop.Log.Contains("LoginByAuthTokenAck.Resoult[-9] is error, -9"));
    }
}
