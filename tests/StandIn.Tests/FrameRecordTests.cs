using Orlin.ProjectMirel.Protocol;

namespace StandIn.Tests;

/// <summary>
/// The stand-in runs inside the player's process for a whole session: what a connection records of its frames must
/// stay bounded however long the session is.
/// </summary>
public class FrameRecordTests : StandInTest
{
    [Fact]
    public async Task A_long_session_keeps_only_its_latest_frames_and_its_cursors_go_on_from_the_oldest_kept()
    {
        var (game, _) = InGame();
        var session = (await Server.WaitForSessionAsync("guest", Long))!;
        var check = RawClient.IdOf<C2SCheckConnectedReq>();
        game.Send(new C2SCheckConnectedReq());
        game.Read<S2CCheckConnectedAck>();
        Assert.NotNull(await session.NextAsync(FrameDirection.Received, check, Long));

        // Each check is a request and its reply: twice as many frames as the record keeps.
        for (var i = 0; i < Connection.KeptFrames; i++)
        {
            game.Send(new C2SCheckConnectedReq());
            game.Read<S2CCheckConnectedAck>();
        }
        // The reply is recorded once written, which may be after the client has read it.
        Assert.True(SpinWait.SpinUntil(() => session.Frames[^1] is { Direction: FrameDirection.Sent, Message: S2CCheckConnectedAck }, Long));

        var kept = session.Frames;
        Assert.InRange(kept.Count, Connection.KeptFrames * 3 / 4, Connection.KeptFrames);
        Assert.All(kept, f => Assert.True(f.Id == check || f.Id == RawClient.IdOf<S2CCheckConnectedAck>()));
        Assert.Same(kept.First(f => f.Direction == FrameDirection.Received && f.Id == check), await session.NextAsync(FrameDirection.Received, check, Long));
        Assert.Same(kept.Where(f => f.Direction == FrameDirection.Received && f.Id == check).ElementAt(1), await session.NextAsync(FrameDirection.Received, check, Long));
    }
}
