using Engine;
using TestSupport;

namespace Game.Tests.Net;

/// <summary>
/// The stand-in's clock standing still, and the client's tick held with it from <see cref="Hold"/>, so that only the
/// test moves the time: the day a screen shows is then the day the stand-in counts, however fast the frames run
/// against the machine's clock. The client takes each new time as it does on coming back to the foreground, by
/// asking the stand-in.
/// </summary>
sealed class HeldClock(DateTimeOffset start)
{
    public ManualClock Server { get; } = new(start);

    /// <summary>Holds the client's tick where it stands; the session puts the tick back when it ends.</summary>
    public static void Hold()
    {
        var tick = SystemClock.TickCount;
        SystemClock.Override(tick: () => tick);
    }

    /// <summary>Moves the stand-in's clock and has the client ask for its time.</summary>
    public void Set(GameSession session, DateTimeOffset at)
    {
        Server.Now = at;
        var application = SceneObject.FindFirst<Orlin.ProjectMirel.Root.ApplicationManager>();
        Assert.NotNull(application);
        application.TimeSynchronization();
        Assert.True(session.Until(() => Utility.CurDateTime == at.UtcDateTime), "the client did not take the stand-in's time:\n" + session.RecentTraffic);
    }
}
