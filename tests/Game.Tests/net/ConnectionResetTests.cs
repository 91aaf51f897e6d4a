/*
 * Breaks connections at chosen moments and follows how the client ends a login, fails waiting
 * requests and logs in again. Server.Controls arranges the fault first (drop, stall or silence),
 * then the session logs in or enters the game, and Until or Advance steps it onward. Results are
 * read from the server's view of its connections and from the client's log, so the counting
 * helpers depend on the exact wording of log lines.
 */
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ServerFramework.Protocol;
using StandIn;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Net;

/// <summary>
/// A peer that resets the connection (no clean close) and a login front end that never answers, as the player's
/// client sees them: one disconnect with its code, and the login and re-login rules that follow it.
/// </summary>
public sealed class ConnectionResetTests : IDisposable
{
    readonly GameSession _session = new();

    public void Dispose() => _session.Dispose();

    NetManager Net => _session.Net;

    string[] Disconnects => _session.App.LinesWith("OnDisconnected[").ToArray();

    int Connects => _session.App.LinesWith("StartConnect").Count();

    int Dispatched(string type) => _session.App.LinesWith("DispatchMessage: " + type + ":").Count();

    IEnumerable<Connection> GameConnections => _session.Server.Connections.Where(c => c.Role == ServerRole.GameServer);

    /// <summary>
    /// Waits for the first disconnect line, then insists that it is the only one. The status is the
    /// phase the client was in, and recent traffic is printed if the wait runs out.
    /// </summary>
    void AwaitReset(string status)
    {
        Assert.True(_session.Until(() => Disconnects.Length > 0), _session.RecentTraffic);
        Assert.EndsWith($"OnDisconnected[{status}]. SocketError code[ConnectionReset]", Assert.Single(Disconnects));
    }

    [Theory]
    [InlineData(MsgId_LoginByAuthTokenReq, "AuthTokenChecking", "网络异常，请稍后尝试。")]
    [InlineData(MsgId_LoginBySessionTokenReq, "SessionTokenChecking", null)]
    public void A_reset_during_a_login_phase_ends_the_login_through_the_disconnect_path_without_reconnecting(int request, string status, string? message)
    {
        // The drop is armed before Login, since the request it reacts to is sent during the login
        // itself.
        _session.Server.Controls.DropOn(request, graceful: false);

        _session.Login("guest");
        AwaitReset(status);

        // A reset while the session token is checked shows no message at all, hence the null case.
        Assert.Equal(message, ScreenMessage.Text);
        Assert.Equal(0, ScreenLoadingBlocker.Count);
        var connects = Connects;
        // The watchdog was stopped by the drop: thirty seconds later nothing fails and nothing reconnects.
        _session.Advance(31);
        Assert.Equal((0, 0), (_session.LoginFailures, _session.LoginSuccesses));
        Assert.Equal(connects, Connects);
        Assert.Equal(MirelConst.SCENENAME_LOGIN, _session.Scene);
    }

    [Fact]
    public void A_reset_in_game_fails_the_waiting_request_and_the_next_send_logs_in_again()
    {
        var game = _session.EnterGame();
        _session.Server.Controls.Stall(MsgId_C2SCheckConnectedReq);
        var heard = new List<string>();
        new VerifyConnectionOp().Do(_ => heard.Add("reply"), (_, code) => heard.Add(code.ToString()));
        // The request must have reached the server before the drop, so that it is truly waiting
        // when the connection goes.
        Assert.True(_session.Until(() => game.Received.Any(f => f.Id == MsgId_C2SCheckConnectedReq)));

        game.Drop(graceful: false);
        AwaitReset("IsTheGame");
        Assert.Equal(["NetWorkMessageRemoved"], heard);
        // The reset leaves the player in the main scene and still counted as in game; logging in
        // again is left to the next send.
        Assert.True(Net.IsEnterGame);
        Assert.Equal(MirelConst.SCENENAME_MAIN, _session.Scene);

        // Without the release the second check would stall like the first and never get its reply.
        _session.Server.Controls.Release(MsgId_C2SCheckConnectedReq);
        new VerifyConnectionOp().Do(_ => heard.Add("reply"), (_, code) => heard.Add(code.ToString()));
        Assert.True(_session.Until(() => heard.Count == 2), _session.RecentTraffic);
        Assert.Equal(["NetWorkMessageRemoved", "reply"], heard);
        // Two game connections carried a session token login: the first entry and the one
        // triggered by the second check.
        Assert.Equal(2, GameConnections.Count(c => c.Received.Any(f => f.Message is LoginBySessionTokenReq)));
        Assert.Empty(_session.Boards);
    }

    [Fact]
    public void A_hostile_frame_in_game_fails_the_waiting_request_at_once_rather_than_at_its_time_out()
    {
        var game = _session.EnterGame();
        _session.Server.Controls.Stall(MsgId_C2SCheckConnectedReq);
        var heard = new List<string>();
        new VerifyConnectionOp().Do(_ => heard.Add("reply"), (_, code) => heard.Add(code.ToString()));
        Assert.True(_session.Until(() => game.Received.Any(f => f.Id == MsgId_C2SCheckConnectedReq)));

        // 16 << 20 announces a frame of 16,777,216 bytes, which the client answers by dropping the
        // connection.
        game.SendRaw(BadFrames.WithLength(16 << 20));

        // The game clock holds, so the request's time-out cannot come: only the dropped bytes fail it.
        Assert.True(_session.Until(() => heard.Count == 1, step: 0), _session.RecentTraffic);
        Assert.Equal(["NetWorkMessageRemoved"], heard);
        Assert.Equal(0, ScreenLoadingBlocker.Count);
    }

    [Fact]
    public void A_reset_in_the_middle_of_a_frame_drops_the_half_frame_and_the_next_connection_reads_from_a_clean_start()
    {
        var game = _session.EnterGame();
        var chat = LoopbackPeer.Frame(MsgId_S2CChatNtf, new S2CChatNtf { Message = "cut short" });

        // Only ten bytes go out before the reset. If they stayed in the read buffer, the next
        // connection's first frame would be read from the wrong position.
        game.SendRaw(chat[..10]);
        game.Drop(graceful: false);
        AwaitReset("IsTheGame");
        // Nothing waits for this reply; the send is there to set off the new login.
        Net.SendMessage(new C2SCheckConnectedReq());
        // The second enter-game notice marks the end of the new login, the first having come from
        // EnterGame. Pushing the chat before that could race with the login.
        Assert.True(_session.Until(() => Net.IsEnterGame && GameConnections.Count(c => c.LoggedIn && c.IsOpen) == 1
            && Dispatched(nameof(S2CEnterGameAllInfoNtf)) == 2), _session.RecentTraffic);
        GameConnections.Single(c => c.IsOpen).Push(new S2CChatNtf { Message = "whole" });

        Assert.True(_session.Until(() => Dispatched(nameof(S2CChatNtf)) == 1), _session.RecentTraffic);
        // One more second gives a stray chat message time to appear, so the count of one belongs
        // to "whole" alone.
        _session.Advance(1);
        Assert.Equal(1, Dispatched(nameof(S2CChatNtf)));
        Assert.DoesNotContain(_session.App.Log.Lines, l => l.Contains("is wrong") || l.Contains("cannot be decoded"));
    }

    [Fact]
    public void A_login_front_end_that_accepts_and_stays_silent_is_ended_by_the_login_watchdog()
    {
        _session.Server.Controls.SilentLogin(ServerRole.LoginFrontEnd);
        var started = Engine.Time.UnscaledTimeSinceStart;
        _session.Login("guest");
        Connection? front = null;
        Assert.True(_session.Until(() => (front = _session.Server.Connections.FirstOrDefault(c => c.Role == ServerRole.LoginFrontEnd && c.Received.Count > 0)) != null));

        // Waiting for the connection stepped frames too: the watchdog has seen that much engine time already.
        _session.Advance(29.5 - (Engine.Time.UnscaledTimeSinceStart - started));
        Assert.Equal(0, _session.LoginFailures);
        Assert.Equal(1, ScreenLoadingBlocker.Count);
        _session.Advance(0.6);

        Assert.Equal(1, _session.LoginFailures);
        Assert.Equal("登录异常，请重新尝试。", ScreenMessage.Text);
        Assert.Equal(0, ScreenLoadingBlocker.Count);
        Assert.True(_session.Until(() => !front!.IsOpen), "the client kept the silent connection open");
        // Here the client itself closes the connection, so no disconnect is logged, and the login
        // never gets as far as a game server.
        Assert.Empty(Disconnects);
        Assert.Empty(GameConnections);
    }
}
