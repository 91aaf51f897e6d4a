/*
 * Checks that ClientSession owns state which otherwise looks static: beginning a session replaces
 * the flags and the Me instance of the one before. Parts are created on first request and then
 * shared, while kept instances are only stored and looked up. Dispose ends the session after each
 * test, so its values do not reach the next.
 */
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.UI.DataModel;

namespace Game.Tests.Core;

public sealed class ClientSessionTests : IDisposable
{
    sealed class Marker;

    public void Dispose() => ClientSession.End();

    [Fact]
    public void What_one_session_set_is_gone_in_the_next()
    {
        ClientSession.Begin();
        BattleGlobalData.savedSpeed = 2;
        BattleGlobalData.canSpeedup = false;
        PopupManager.UsingFlashFloatingboard = true;
        var player = Me.Ins;
        Assert.Same(player, Me.Ins);

        ClientSession.Begin();

        // These are the values a new session starts with, each the opposite of or different from
        // what was set above.
        Assert.Equal(1, BattleGlobalData.savedSpeed);
        Assert.True(BattleGlobalData.canSpeedup);
        Assert.False(PopupManager.UsingFlashFloatingboard);
        Assert.NotSame(player, Me.Ins);
    }

    [Fact]
    public void A_part_is_made_once_per_session_whichever_thread_asks_first()
    {
        var session = ClientSession.Begin();
        var parts = new Marker[16];
        // Sixteen requests spread over pool threads compete to be first, and all must get the same
        // object.
        Parallel.For(0, parts.Length, i => parts[i] = session.Part<Marker>());
        Assert.All(parts, p => Assert.Same(parts[0], p));

        ClientSession.End();

        // Current still answers after End, but with another session that makes its own parts.
        Assert.NotSame(session, ClientSession.Current);
        Assert.NotSame(parts[0], ClientSession.Current.Part<Marker>());
    }

    [Fact]
    public void An_instance_kept_is_found_until_it_is_taken_back()
    {
        var session = ClientSession.Begin();
        var kept = new Marker();
        Assert.Null(session.Find<Marker>());
        session.Keep(kept);
        Assert.Same(kept, session.Find<Marker>());
        // Keeping null removes the entry. Find does not create one, unlike Part.
        session.Keep<Marker>(null);
        Assert.Null(session.Find<Marker>());
    }
}
