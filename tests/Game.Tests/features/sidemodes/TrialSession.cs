using Game.Tests.Features.Shared;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ProjectMirel.UI.Intents;
using StandIn.Battles;
using Assert = Xunit.Assert;

namespace Game.Tests.Features.SideModes;

/// <summary>
/// The guest logged in at level 30 with strong heroes in his formation's columns 0 and 2 (and VIP <paramref name="vip"/>),
/// against the stand-in's trial tower; the tower's state is forgotten afterwards.
/// </summary>
sealed class TrialSession(int vip = 0, StandIn.StandInOptions? standIn = null) : IDisposable
{
    const string Team = "0=140701@80,1=140801@80,6=140501@80,7=140901@80";

    public ScreenSession Screens { get; } = new(s => s.Server.Players.Update(s.Server.Players.Find("guest")!, p =>
    {
        (p.PropertyBaseInfo!.Level, p.PropertyBaseInfo.VipLevel) = (30, vip);
        Assert.True(BattleFormations.GiveTeam(p, SampleTables.Shipped(out _)!, Team, out var e), e);
    }), standIn);

    public void Until(Func<bool> condition, string what) => Assert.True(Screens.Session.Until(condition), what + "\n" + Screens.Session.RecentTraffic);

    /// <summary>The panel of the intent on top once it is on screen and the input is free.</summary>
    public static T? Top<T>() where T : OrlinUIBase => IntentStack.Peek()?.Panel<T>() is { State: UIState.Onscreen } panel && !ScreenBlocker.IsShown ? panel : null;

    /// <summary>Runs the request to its reply and hands back what it kept.</summary>
    public T Run<T>(Operation op, Func<T?> reply) where T : class
    {
        var done = false;
        op.Do(_ => done = true, (_, code) => Assert.Fail("the request failed: " + code));
        Until(() => done, "no reply");
        return reply() ?? throw new Xunit.Sdk.XunitException("no reply kept");
    }

    /// <summary>The tower fetched and loaded into the model, as the hub loads it.</summary>
    public Orlin.ProjectMirel.Protocol.S2CTrialInfoAck Load()
    {
        var op = new FetchTrialInfoOperation();
        var ack = Run(op, () => op.ACK);
        SmeltJourney.SetAll(ack);
        return ack;
    }

    public void Dispose()
    {
        SmeltJourney.Reset();
        Screens.Dispose();
    }
}
