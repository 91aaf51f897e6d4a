/*
 * Checks how the game port answers a session login: refusals by cause, a repeated login, a second
 * login that displaces the first, and a message sent too early. Tokens come from the login port
 * through the base class's helpers and are then presented on a separate game connection. The
 * manual clock supplies the time stamped in a token and decides its expiry, so the tests move it
 * instead of waiting.
 */
using Orlin.ProjectMirel.Protocol;
using Orlin.ServerFramework.Protocol;

namespace StandIn.Tests;

public class SessionLoginTests : StandInTest
{
    public enum Cause { Forged, OtherServer, Expired, WrongVersion, Blocked, Full, RefusedConflict }

    [Theory]
    [InlineData(Cause.Forged, SessionResult.VerifyFail)]
    [InlineData(Cause.OtherServer, SessionResult.WrongServer)]
    [InlineData(Cause.Expired, SessionResult.SessionTimeout)]
    [InlineData(Cause.WrongVersion, SessionResult.ClientVersion)]
    [InlineData(Cause.Blocked, SessionResult.PlayerBlock)]
    [InlineData(Cause.Full, SessionResult.OnlineCountMax)]
    [InlineData(Cause.RefusedConflict, SessionResult.LoginConflict)]
    public void A_refused_session_login_names_its_cause_and_the_connection_waits_for_another_login(Cause cause, int result)
    {
        // This has to run before the first token is requested, because reading Server would
        // otherwise start one with default options. The second server exists so that a token
        // issued for it can be presented at the default game port.
        Start(new StandInOptions
        {
            Clock = Clock,
            SessionTokenLifetime = TimeSpan.FromMinutes(10),
            Servers = [new GameServerOptions { ServerId = 1, OnlineCap = cause == Cause.Full ? 1 : int.MaxValue }, new GameServerOptions { ServerId = 2 }],
        });
        string token = SessionTokenFor("alice");
        string version = "2.0.0";
        switch (cause)
        {
            // The clock's 06:05 UTC is stamped eight hours ahead as 14-5, so 14-4 is one minute
            // off. If the stamp's format changed, Replace would match nothing and the login would
            // succeed.
            case Cause.Forged:
                // The right shape and a real account, but never issued: the text alone proves nothing.
                token = token.Replace("|2016-3-7-14-5", "|2016-3-7-14-4");
                break;
            case Cause.OtherServer:
                token = SessionTokenFor("alice", serverId: 2);
                break;
            case Cause.Expired:
                // The clock goes from 06:05:30 to 06:15:31, one second beyond the lifetime set
                // above.
                Clock.Now += TimeSpan.FromMinutes(10) + TimeSpan.FromSeconds(1);
                break;
            case Cause.WrongVersion:
                version = "1.0.0";
                break;
            case Cause.Blocked:
                Server.Players.Find("alice")!.Blocked = true;
                break;
            case Cause.Full:
                // The guest's connection stays open until Dispose and takes the single place the
                // cap of 1 allows.
                InGame("guest");
                break;
            case Cause.RefusedConflict:
                Server.Players.Seed("alice", DefaultPlayer.Create(20001, "Alice", DefaultPlayer.TutorialFinished));
                InGame("alice");
                // With this switch the newcomer is refused; without it the account's earlier
                // connection is the one that gets closed.
                Server.Controls.RefuseLoginConflict = true;
                break;
        }
        var game = Connect(Server.GamePort());

        var ack = Session(game, token, version);

        Assert.Equal((result, ""), (ack.Result, ack.SessionToken));
        Assert.DoesNotContain(LogLines.Lines, l => l.Contains(token));
        if (cause is Cause.Forged or Cause.OtherServer or Cause.Expired or Cause.WrongVersion)
        {
            // Undoes the jump of the Expired case; for the other three causes the clock already
            // stands here. The login that follows uses the same connection, which proves the
            // refusal did not close it.
            Clock.Now = new DateTimeOffset(2016, 3, 7, 6, 5, 30, TimeSpan.Zero);
            Assert.Equal(0, Session(game, SessionTokenFor("guest")).Result);
            game.Read<S2CEnterGameAllInfoNtf>();
        }
    }

    [Fact]
    public void The_token_of_a_session_reply_logs_in_again_and_the_account_in_game_gets_the_notice_again()
    {
        var game = Connect(Server.GamePort());
        var first = Session(game, SessionTokenFor("guest"));
        game.Read<S2CEnterGameAllInfoNtf>();
        Clock.Now += TimeSpan.FromMinutes(3);

        var again = Connect(Server.GamePort());
        var second = Session(again, first.SessionToken!);

        Assert.Equal(0, second.Result);
        // The stamp moved from 14-5 to 14-8 with the three minutes added, so the reply carries a
        // newly stamped token and not the one presented.
        Assert.EndsWith("|2016-3-7-14-8", second.SessionToken);
        again.Read<S2CEnterGameAllInfoNtf>();
    }

    [Fact]
    public void A_second_login_of_an_account_kicks_the_first_with_login_conflict_and_closes_it()
    {
        var (first, _) = InGame("guest");

        var (second, entry) = InGame("guest");

        // InGame has already read the enter-game notice, so the kick is the next frame on the
        // first connection, and it must arrive before the close.
        Assert.Equal(new byte[] { 10, 0, 0, 0, 0x7D, 0x05, 0, 0, 0x08, 0x01 }, first.ReadFrame());
        Assert.True(first.Ended());
        Assert.Equal(PlayerStore.GuestName, entry.PlayerAllInfo!.Name);
        second.Send(new C2SCheckConnectedReq());
        Assert.Equal(1478, RawClient.IdOf(second.ReadFrame()!));
    }

    [Fact]
    public void A_game_message_before_the_login_is_a_protocol_fault_that_closes_the_connection()
    {
        // Without this, Dispose would fail the test, as it asserts that the server recorded no
        // faults.
        FaultsExpected = true;
        var game = Connect(Server.GamePort());

        game.Send(new C2SCheckConnectedReq());

        Assert.True(game.Ended());
        Assert.Contains("before a successful session login", Assert.Single(Server.Faults).Reason);
    }
}
