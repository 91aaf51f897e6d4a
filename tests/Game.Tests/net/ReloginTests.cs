using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ServerFramework.Protocol;
using StandIn;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Net;

public sealed class ReloginTests : IDisposable
{
    readonly GameSession _session = new();

    public void Dispose() => _session.Dispose();

    NetManager Net => _session.Net;

    IEnumerable<Connection> GameConnections => _session.Server.Connections.Where(c => c.Role == ServerRole.GameServer);

    /// <summary>
    /// A re-login opens a new connection, so tokens are gathered across the game connections; the
    /// first entry belongs to the ordinary login.
    /// </summary>
    string[] SessionTokensSent => GameConnections.SelectMany(c => c.Received).Select(f => f.Message).OfType<LoginBySessionTokenReq>().Select(r => r.SessionToken!).ToArray();

    /// <summary>
    /// Waits until the client has logged the loss, so that a send made next fails instead of racing
    /// the close. The log line stays, so the wait means something only for the first drop of a
    /// session.
    /// </summary>
    void DropInGame(Connection game)
    {
        game.Drop(graceful: true);
        Assert.True(_session.Until(() => _session.App.LinesWith("OnDisconnected[IsTheGame]").Any()));
    }

    [Fact]
    public void A_failed_send_logs_in_again_with_the_stored_token_and_the_waiting_request_is_sent_again_after_the_enter_game_notice()
    {
        DropInGame(_session.EnterGame());
        var heard = new List<string>();
        var entered = _session.App.LinesWith("DispatchMessage: S2CEnterGameAllInfoNtf").Count();

        new VerifyConnectionOp().Do(_ => heard.Add("reply"), (_, code) => heard.Add(code.ToString()));

        // The failed send clears the flag at once, before any frame runs.
        Assert.False(Net.IsEnterGame);
        Assert.True(_session.Until(() => heard.Count > 0));
        Assert.Equal(["reply"], heard);
        Assert.True(Net.IsEnterGame);
        Assert.Equal(entered + 1, _session.App.LinesWith("DispatchMessage: S2CEnterGameAllInfoNtf").Count());
        // One token from the first login and one from the re-login, while the login success count
        // stays at 1: a re-login is not announced as a new login.
        Assert.Equal(2, SessionTokensSent.Length);
        Assert.Equal(1, _session.LoginSuccesses);
        Assert.Equal(0, Orlin.ProjectMirel.UI.Framework.ScreenLoadingBlocker.Count);
        _session.AssertNoSecretLogged();
    }

    [Fact]
    public void Requests_sent_again_after_a_slow_re_login_wait_their_full_time_from_the_new_send()
    {
        DropInGame(_session.EnterGame());
        _session.Server.Controls.Stall(4);
        // Keeps the resent request unanswered too, so that only its time-out can end it.
        _session.Server.Controls.Stall(MsgId_C2SCheckConnectedReq);
        var heard = new List<string>();
        new VerifyConnectionOp().Do(_ => heard.Add("reply"), (_, code) => heard.Add(code.ToString()));
        Assert.True(_session.Until(() => SessionTokensSent.Length == 2));
        // Held for 15 seconds here and 10 after the resend, the request is 25 seconds old and past
        // the 20-second limit, yet nothing may have failed. Another 10.5 makes 20.5 from the
        // resend, and then it times out.
        _session.Advance(15);

        _session.Server.Controls.Release(4);
        // The game clock holds while the released login is on its way: it is the resend's own time that is measured.
        Assert.True(_session.Until(() => Net.IsEnterGame, step: 0f), _session.RecentTraffic);
        _session.Advance(10);
        Assert.Empty(heard);
        _session.Advance(10.5);

        Assert.Equal(["NetWorkTimeOut"], heard);
    }

    [Fact]
    public void Three_failed_sends_in_a_row_make_three_re_logins_with_the_same_token_and_the_fourth_returns_to_login()
    {
        DropInGame(_session.EnterGame());

        for (var attempt = 1; attempt <= 3; attempt++)
        {
            _session.Server.Controls.DropOn(4);
            Net.SendMessage(new C2SCheckConnectedReq());
            Assert.True(_session.Until(() => _session.App.LinesWith("OnDisconnected[SessionTokenChecking]").Count() == attempt));
        }
        Assert.Empty(_session.Boards);
        // No frame is stepped before the checks: the fourth failure puts up its board within the
        // call itself.
        Net.SendMessage(new C2SCheckConnectedReq());

        Assert.Equal("网络连接失败，返回登录界面。", Assert.Single(_session.Boards).Message);
        // Leaves out the first login's token. A length of 3 also shows that the fourth send made
        // no further attempt.
        var relogins = SessionTokensSent[1..];
        Assert.Equal(3, relogins.Length);
        Assert.All(relogins, token => Assert.Equal(relogins[0], token));
        Assert.True(Net.Client.IsClosed);
    }

    [Fact]
    public void A_failed_send_after_returning_to_login_goes_straight_back_without_a_connect()
    {
        _session.EnterGame();
        Net.ShutdownNoMsg();
        Assert.True(_session.Until(() => _session.Scene == MirelConst.SCENENAME_LOGIN));
        // Counted after the return to login, so that only a connect caused by the send below could
        // raise it.
        var connects = _session.App.LinesWith("StartConnect").Count();

        Net.SendMessage(new C2SCheckConnectedReq());

        Assert.Equal("网络连接失败，返回登录界面。", Orlin.ProjectMirel.UI.Framework.ScreenMessage.Text);
        Assert.Equal(connects, _session.App.LinesWith("StartConnect").Count());
    }

    /// <summary>
    /// The limit lies between the two cases: a drop 0.2 seconds after the app returns stays silent,
    /// one after a full second shows the message.
    /// </summary>
    [Theory]
    [InlineData(1.0, "网络异常，请稍后尝试。")]
    [InlineData(0.2, null)]
    public void A_drop_in_game_fails_the_waiting_requests_and_shows_a_message_only_well_after_the_app_came_back(double sinceForeground, string? message)
    {
        var game = _session.EnterGame();
        _session.Server.Controls.Stall(MsgId_C2SCheckConnectedReq);
        var heard = new List<string>();
        new VerifyConnectionOp().Do(_ => heard.Add("reply"), (_, code) => heard.Add(code.ToString()));
        Assert.True(_session.Until(() => game.Received.Any(f => f.Id == MsgId_C2SCheckConnectedReq)));
        _session.App.Host.SetPaused(true);
        _session.App.Host.SetPaused(false);
        _session.Advance(sinceForeground);

        DropInGame(game);

        Assert.Equal(["NetWorkMessageRemoved"], heard);
        Assert.Equal(message, Orlin.ProjectMirel.UI.Framework.ScreenMessage.Text);
        // The drop alone neither leaves the main scene nor clears the entered flag; that waits for
        // the next failed send.
        Assert.Equal(MirelConst.SCENENAME_MAIN, _session.Scene);
        Assert.True(Net.IsEnterGame);
    }
}
