/*
 * Sends requests over a session already in game to show what it answers and what it survives: the
 * built-in replies, a request without a handler, and a handler that throws. In the last two cases
 * a connection check follows as a probe: its reply, id 1478, being the next frame read shows that
 * the request before it got no answer and the session still works.
 */
using Orlin.ProjectMirel.Protocol;

namespace StandIn.Tests;

public class SessionOperationTests : StandInTest
{
    [Fact]
    public void Time_synchronisation_and_the_connection_check_are_answered_in_game()
    {
        var (game, _) = InGame();

        game.Send(new C2STimeSynchronizationReq());
        var time = game.Read<S2CTimeSynchronizationAck>();
        game.Send(new C2SCheckConnectedReq());

        // 28800000 is eight hours in milliseconds (8 × 3600 × 1000).
        Assert.Equal((28800000, Clock.Now.ToUnixTimeMilliseconds()), (time.TimeZoneRawOffset, time.UnixTimestamp));
        // A frame without a body: length 8, then id 0x05C6, which is 1478, low byte first.
        Assert.Equal(new byte[] { 8, 0, 0, 0, 0xC6, 0x05, 0, 0 }, game.ReadFrame());
    }

    [Fact]
    public void A_request_without_handler_is_logged_with_its_id_and_left_unanswered_until_a_feature_registers_one()
    {
        var (game, _) = InGame();

        game.Send(new C2SSlotMachineCloseNtf());
        game.Send(new C2SCheckConnectedReq());

        Assert.Equal(1478, RawClient.IdOf(game.ReadFrame()!));
        Assert.Contains(LogLines.Entries, e => e.Level == Engine.LogLevel.Warning && e.Line.Contains("no handler for request 1561"));

        // Registered while the session is open, and it takes effect there without a new login.
        Server.RegisterHandler<C2SSlotMachineCloseNtf>((session, _) => session.Reply(new S2CFriendsInfoAck()));
        game.Send(new C2SSlotMachineCloseNtf());

        Assert.Equal(1185, RawClient.IdOf(game.ReadFrame()!));
    }

    [Fact]
    public void A_failing_feature_handler_is_logged_and_the_session_goes_on()
    {
        var (game, _) = InGame();
        Server.RegisterHandler<C2SFriendsInfoReq>((_, _) => throw new InvalidOperationException("broken feature"));

        game.Send(new C2SFriendsInfoReq());
        game.Send(new C2SCheckConnectedReq());

        Assert.Equal(1478, RawClient.IdOf(game.ReadFrame()!));
        Assert.Contains(LogLines.Entries, e => e.Level == Engine.LogLevel.Error && e.Line.Contains("handler of request 1187 failed"));
    }
}
