using Engine;
using Game.Tests.Features.Home;
using Orlin.ProjectMirel.UI.Intents;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;
using Orlin.ProjectMirel.Features.Home;

namespace Game.Tests.Features;

/// <summary>
/// The guest on the real home screen, where every screen opens under the interface root as in play, so that a test
/// taps widgets where they show, through the input.
/// </summary>
sealed class HomeTapSession : IDisposable
{
    readonly Dictionary<string, List<Orlin.Client.BuildTargetContent>> _typesBefore;

    static Dictionary<string, List<Orlin.Client.BuildTargetContent>> Types => Orlin.Client.PreferenceConfigManager.Instance.BuildTargetDesc.BuildTargetList;

    public HomeTapSession(StandIn.StandInOptions? standIn = null)
    {
        Home = new HomeSession(standIn);
        // The session enters the game past the login screen, which would lift the login's loading blocker: it is
        // lifted here, or it stays over the screen wherever the overlay was already built.
        ScreenLoadingBlocker.Clean();
        // The screens' types come from the shipped build description, which an earlier test may have replaced; the
        // process's own are put back afterwards.
        _typesBefore = new(Types);
        Types.Clear();
        Assert.True(Orlin.Client.PreferenceConfigManager.Instance.BuildTargetDesc.Initialize(Path.Combine(DataPaths.StreamingAssets, "Preference", "BuildTarget.xml")));
        Assert.True(Until(MainSceneIntents.IsUp), "the home screen did not settle");
        // Once up, the home screen asks for its formations in a chain, the second bond request after the first's
        // reply; a gesture while one is out lands on the loading mark, as a player's would, so the chain ends first.
        Assert.True(Until(() => Home.Requests.Count(id => id == MsgId_C2SGetBondPositionInfoReq) >= 2 && Home.Session.Net.WaitingCount == 0),
            "the home screen's start-up requests were not answered:\n" + Home.Session.RecentTraffic);
        Frames(30);
    }

    public HomeSession Home { get; }

    public bool Until(Func<bool> condition) => Home.Session.Until(condition);

    public void Frames(int n) => Home.Session.App.Host.StepFrames(n, HeadlessHost.DefaultDelta);

    /// <summary>
    /// Taps the widget until what it opens has begun to open, as the window's scripts do: a tap that lands while the
    /// screen under it still settles is dropped by the input and made again a second later.
    /// </summary>
    public void TapUntil(Component widget, Func<bool> opened)
    {
        for (var tries = 0; tries < 5 && !opened(); tries++)
        {
            // As a player waits for the loading mark of a request to go before tapping.
            Assert.True(Until(() => ScreenLoadingBlocker.Count == 0), "a request is still waiting for its reply");
            Game.Tests.UI.PlayerPointer.Tap(widget);
            Home.Session.Advance(1, opened);
        }
        Assert.True(opened(), $"tapping {widget.Object.Name} opened nothing");
    }

    /// <summary>Waits for a screen of the type on top of the stack, entered, with its input free.</summary>
    public T OnTop<T>() where T : Intent
    {
        T top = null!;
        Assert.True(Until(() => ScriptStep.IsOnTop(out top)), $"no {typeof(T).Name} on top:\n" + Home.Session.RecentTraffic);
        Frames(20);
        return top;
    }

    public void Dispose()
    {
        Home.Dispose();
        Types.Clear();
        foreach (var (type, entries) in _typesBefore) Types[type] = entries;
    }
}
