using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ServerFramework.Protocol;
using StandIn;

namespace Game.Tests.Net;

public sealed class SessionLoginTests : IDisposable
{
    readonly GameSession _session = new();

    public void Dispose() => _session.Dispose();

    [Fact]
    public void An_existing_player_logs_in_through_both_phases_and_enters_the_main_stage()
    {
        _session.EnterGame();

        Assert.Equal(StandIn.PlayerStore.GuestName, Me.Ins.Name);
        Assert.NotEqual(0, Me.Ins.ID);
        Assert.Equal(1, _session.LoginSuccesses);
        Assert.Equal(0, _session.LoginFailures);
        Assert.Equal(0, ScreenLoadingBlocker.Count);
        Assert.True(_session.Net.IsEnterGame);
        Assert.Equal(1, Engine.PlayerPrefs.GetInt("Guidance"));
        _session.AssertNoSecretLogged();
    }

    [Fact]
    public void The_auth_token_has_eleven_fields_with_the_server_id_in_its_json_piece()
    {
        // The chosen port comes back as the eighth field of the token.
        Common.ServerInfo.SelectServerPort = 7001;
        var token = _session.Net.BuildAuthToken("alice", 7).Split('|');

        Assert.Equal(["1", "alice", Platform.GetDeviceID(), "", "", "{\"serverid\":7}", "1", "7001", "0", "0", "CPS"], token);
        // Keeps the last five of the eleven fields, joined again with the same separator.
        Assert.Equal("1|7001|0|0|CPS", Me.Ins.CheckLogToken);
        // An empty account name changes the first field from 1 to 0 and leaves the second empty.
        Assert.Equal(["0", ""], _session.Net.BuildAuthToken("", 7).Split('|')[..2]);
    }

    [Fact]
    public void A_new_account_gets_the_new_user_notice_and_the_tutorial_scene()
    {
        _session.Login("newcomer");

        Assert.True(_session.Until(() => _session.Scene == MirelConst.SCENENAME_GUIDANCE));
        Assert.True(_session.App.Globals.UnderGuidance);
        Assert.Equal(GlobalManager.UserState.InGuidance, _session.App.Globals.CurState);
        Assert.Equal(1, _session.LoginSuccesses);
        // Goes past the 30-second login limit: reaching the tutorial counts as a finished login,
        // so the limit must not strike later.
        _session.Advance(31);
        Assert.Equal(0, _session.LoginFailures);
    }

    [Theory]
    [InlineData(-8, "服务器已满")]
    [InlineData(-7, "您的帐号被封，无法继续游戏。")]
    [InlineData(-6, "版本过低，需更新后才可进入游戏。")]
    [InlineData(-4, "账号在其他地方登录，请重新登录。")]
    [InlineData(-3, "网络连接失败，返回登录界面。")]
    [InlineData(-1, "登录异常，请重新尝试。")]
    public void A_refused_session_login_shows_its_text_and_fails_the_login(int code, string text)
    {
        // The text for -8 is taken from the server info, so it is set here to what that case
        // expects; the other cases do not depend on it.
        Common.ServerInfo.DefaultMessageFull = "服务器已满";
        _session.Server.Controls.ScriptSessionResult(code);

        _session.Login("guest");

        Assert.True(_session.Until(() => _session.LoginFailures == 1));
        Assert.Equal(text, ScreenMessage.Text);
        Assert.Equal(MirelConst.SCENENAME_LOGIN, _session.Scene);
        Assert.Equal(0, _session.LoginSuccesses);
        Assert.Equal(0, ScreenLoadingBlocker.Count);
    }

    [Fact]
    public void A_refused_auth_login_fails_the_login()
    {
        // Refused in the first phase, before any session login, yet the player sees the same text
        // as for session code -1.
        _session.Server.Controls.ScriptAuthResult(-2);

        _session.Login("guest");

        Assert.True(_session.Until(() => _session.LoginFailures == 1));
        Assert.Equal("登录异常，请重新尝试。", ScreenMessage.Text);
    }

    [Fact]
    public void A_login_that_does_not_reach_the_game_in_30_seconds_goes_back_to_the_login_screen()
    {
        _session.Server.Controls.SilentLogin(ServerRole.GameServer);
        _session.Login("guest");
        // Something has reached the game server, so the first phase is over and it is the second
        // that stays unanswered.
        Assert.True(_session.Until(() => _session.Server.Connections.Any(c => c.Role == ServerRole.GameServer && c.Received.Count > 0)));

        // The limit is 30 seconds: 29.5 must still be quiet, and 0.6 more makes 30.1. Frames
        // stepped in the wait above also move the clock, which leaves them less than half a
        // second.
        _session.Advance(29.5);
        Assert.Equal(0, _session.LoginFailures);
        _session.Advance(0.6);

        Assert.Equal(1, _session.LoginFailures);
        Assert.Equal("登录异常，请重新尝试。", ScreenMessage.Text);
        Assert.Equal(0, ScreenLoadingBlocker.Count);
        Assert.True(_session.Net.Client.IsClosed);
    }

    [Fact]
    public void A_login_front_end_that_refuses_connections_shows_the_server_stop_message_in_the_login_scene()
    {
        Common.ServerInfo.DefaultMessageStop = "停服维护";
        _session.Server.SetListening(ServerRole.LoginFrontEnd, false);

        _session.Login("guest");

        Assert.True(_session.Until(() => ScreenMessage.Text is not null));
        Assert.Equal("停服维护", ScreenMessage.Text);
        Assert.Equal(MirelConst.SCENENAME_LOGIN, _session.Scene);
        // Past the login limit there is still no failure counted: the stop message ended the
        // attempt without raising one.
        _session.Advance(31);
        Assert.Equal(0, _session.LoginFailures);
    }

    [Fact]
    public void A_game_server_down_during_the_game_returns_to_login_after_the_maintenance_board()
    {
        var connection = _session.EnterGame();
        // Closed before the drop, so that the re-login started by the send below finds nothing to
        // connect to.
        _session.Server.SetListening(ServerRole.GameServer, false);
        connection.Drop(graceful: true);
        Assert.True(_session.Until(() => _session.App.LinesWith("OnDisconnected[IsTheGame]").Any()));

        _session.Net.SendMessage(new Orlin.ProjectMirel.Protocol.C2SCheckConnectedReq());

        Assert.True(_session.Until(() => _session.Boards.Count == 1));
        var board = _session.Boards.Single();
        Assert.Equal("服务器正在维护中，返回登录界面。", board.Message);
        // The scene changes only once the board is answered, so the test runs its action itself.
        board.Event1!();
        Assert.True(_session.Until(() => _session.Scene == MirelConst.SCENENAME_LOGIN));
    }

    [Fact]
    public void A_kick_for_a_login_elsewhere_returns_to_login_and_empties_both_tables()
    {
        var connection = _session.EnterGame();
        var heard = 0;
        _session.Net.RegisterMessageHandler(Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider.MsgId_S2CKickNtf, (_, _) => heard++, false);
        _session.Net.SendMessage(new Orlin.ProjectMirel.Protocol.C2SCheckConnectedReq(), 1000, (_, _) => heard++, _ => heard++, false);
        // Read before the kick: a close with unread bytes resets the connection, which may lose the notice.
        Assert.True(_session.Until(() => connection.Received.Any(f => f.Message is Orlin.ProjectMirel.Protocol.C2SCheckConnectedReq)));

        connection.Kick(Orlin.ProjectMirel.Protocol.S2CKickNtf.TypeEnum.LoginConflict);

        Assert.True(_session.Until(() => _session.Boards.Count == 1), _session.RecentTraffic);
        Assert.Equal("账号在其他地方登录，请重新登录。", _session.Boards.Single().Message);
        // Past the 20-second limit, so a request left in the table would have failed and been
        // counted.
        _session.Advance(21);
        Assert.Equal(0, heard);
        Assert.True(_session.Net.Client.IsClosed);
    }

    [Fact]
    public void A_login_conflict_kick_returns_to_login_every_time_also_when_a_send_fails_before_the_notice_is_handed_out()
    {
        const string conflict = "账号在其他地方登录，请重新登录。";
        var manager = _session.App.Globals.FloatingBoardManager!;
        // Leaves the request of a round unanswered, so that it is still waiting when the kick
        // comes.
        _session.Server.Controls.Stall(Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider.MsgId_C2SCheckConnectedReq);
        // Twelve rounds go four times through the three timings chosen by round % 3: send right
        // after the kick, after the close is seen, and one frame after that.
        for (var round = 0; round < 12; round++)
        {
            var entered = _session.MainStagesEntered;
            _session.Login("guest");
            Assert.True(_session.Until(() => _session.MainStagesEntered > entered), $"round {round}: no way back into the game\n" + _session.RecentTraffic);
            // Connections of earlier rounds stay in the list, so the last one still open is the
            // one for this round.
            var game = _session.Server.Connections.Last(c => c.Role == ServerRole.GameServer && c.IsOpen);
            new Orlin.ProjectMirel.UI.GameOperations.VerifyConnectionOp().Do(_ => { }, (_, _) => { });
            Assert.True(_session.Until(() => game.Received.Any(f => f.Message is Orlin.ProjectMirel.Protocol.C2SCheckConnectedReq)));
            var sessions = SessionLogins;

            game.Kick(Orlin.ProjectMirel.Protocol.S2CKickNtf.TypeEnum.LoginConflict);
            // The failing send comes at once, once the client has seen the close but not yet handed out the notice,
            // or a frame later.
            if (round % 3 > 0) Assert.True(SpinWait.SpinUntil(() => _session.Net.Client.IsSessionClientClosed, TimeSpan.FromSeconds(20)));
            if (round % 3 == 2) _session.App.Host.Step(Engine.HeadlessHost.DefaultDelta);
            _session.Net.SendMessage(new Orlin.ProjectMirel.Protocol.C2SCheckConnectedReq());

            Assert.True(_session.Until(() => _session.Boards.Count > 0), $"round {round}: no board\n" + _session.RecentTraffic);
            _session.Advance(1);
            // A send after the return to login adds its own board, as any send without a session does.
            var board = _session.Boards[0];
            // The round is part of the compared pair so that a failure shows which timing broke.
            Assert.Equal((round, conflict), (round, board.Message));
            Assert.All(_session.Boards.Skip(1), b => Assert.Equal("网络连接失败，返回登录界面。", b.Message));
            manager.Clear();
            // An unchanged count shows that the failing send did not start a re-login, which would
            // have competed with the other device for the account.
            Assert.Equal(sessions, SessionLogins);
            board.Event1!();
            Assert.True(_session.Until(() => _session.Scene == MirelConst.SCENENAME_LOGIN));
        }
    }

    /// <summary>
    /// Counts connections on which a session login arrived, not connections opened, so a bare
    /// connect does not change it.
    /// </summary>
    int SessionLogins => _session.Server.Connections.Count(c => c.Role == ServerRole.GameServer && c.Received.Any(f => f.Message is LoginBySessionTokenReq));
}
