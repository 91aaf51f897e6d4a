/*
 * Checks that a finished game session can be garbage collected. Each play helper opens a session,
 * takes weak references to its main objects while it is still open, and disposes it on return. The
 * test then forces collection and lists by name whatever is still alive, so a failure says which
 * part leaked.
 */
using System.Runtime.CompilerServices;
using Game.Tests.Features;

namespace Game.Tests.Net;

/// <summary>
/// A process runs thousands of sessions one after another: whatever a finished one leaves reachable makes every later
/// collection and every static list walk longer.
/// </summary>
public sealed class SessionMemoryTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_finished_session_leaves_neither_its_host_nor_its_client_nor_its_stand_in_reachable(bool home)
    {
        var left = home ? PlayOnTheHomeScreen() : LogIn();

        Collect();

        Assert.Empty(left.Where(w => w.Reference.IsAlive).Select(w => w.Name));
    }

    /// <summary>
    /// Kept out of line so that no local or temporary holding the session lives on in the test's
    /// own frame during the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static List<(string Name, WeakReference Reference)> LogIn()
    {
        using var session = new GameSession();
        session.EnterGame();
        return PartsOf(session);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static List<(string Name, WeakReference Reference)> PlayOnTheHomeScreen()
    {
        using var home = new HomeTapSession();
        return PartsOf(home.Home.Session);
    }

    static List<(string Name, WeakReference Reference)> PartsOf(GameSession session) =>
    [
        ("engine host", new WeakReference(session.App.Host)),
        ("global manager", new WeakReference(session.App.Globals)),
        ("net manager", new WeakReference(session.Net)),
        ("stand-in", new WeakReference(session.Server)),
        ("log sink", new WeakReference(session.App.Log)),
    ];

    static void Collect()
    {
        // An object with a finalizer outlives the collection that finds it, along with what it
        // refers to, so a later pass has to reclaim it.
        for (var i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
    }
}
