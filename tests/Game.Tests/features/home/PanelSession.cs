using Engine;
using Game.Tests.Net;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using StandIn;
using Widgets;

namespace Game.Tests.Features.Home;

/// <summary>
/// The stand-in's guest in the main scene, with the interface root, the panel collector and a plain bottom screen
/// on the intent stack, so that the home panels open, talk to the stand-in over loopback and close as in play.
/// </summary>
sealed class PanelSession : IDisposable
{
    public PanelSession(Action<Orlin.ProjectMirel.Protocol.PlayerAllInfoProto>? player = null, StandIn.StandInOptions? standIn = null)
    {
        Session = new GameSession(standIn);
        // The build targets are read once per process, maybe before a test folder had them: the panels' types must be
        // known here, and other tests get back what they had.
        _targets = new(Targets);
        if (!Targets.ContainsKey("uimainscene"))
            Assert.True(Orlin.Client.PreferenceConfigManager.Instance.BuildTargetDesc.Initialize(Path.Combine(DataPaths.StreamingAssets, "Preference", "BuildTarget.xml")));
        if (player is not null) Session.Server.Players.Update(Session.Server.Players.Find("guest")!, player);
        Game = Session.EnterGame();
        var root = UiRoot.Create(UIPaths.Root, manualHeight: 640);
        new SceneObject("SubUI", new SceneObject("Anchor", root.Camera.Object));
        new SceneObject(UIPaths.Panels).AddComponent<OrlinUIPanelCollector>();
        IntentStack.ResetForTests();
        IntentStack.IsActive = true;
        Bottom = new Game.Tests.UI.Framework.Intents.TestIntent("Home");
        Assert.True(Bottom.Perform(null, true, false, false, false));
        ScreenMessage.Clean();
    }

    readonly Dictionary<string, List<Orlin.Client.BuildTargetContent>> _targets;

    static Dictionary<string, List<Orlin.Client.BuildTargetContent>> Targets => Orlin.Client.PreferenceConfigManager.Instance.BuildTargetDesc.BuildTargetList;

    public GameSession Session { get; }

    public Connection Game { get; }

    public Game.Tests.UI.Framework.Intents.TestIntent Bottom { get; }

    public Account Account => Game.Account!;

    /// <summary>How many requests of this id the stand-in has received.</summary>
    public int Sent(int id) => Game.Received.Count(f => f.Id == id);

    /// <summary>Steps frames until the toast shows, and returns it.</summary>
    public string? Toast(Action act)
    {
        ScreenMessage.Clean();
        act();
        Session.Until(() => ScreenMessage.Text is not null);
        return ScreenMessage.Text;
    }

    public bool Until(Func<bool> condition) => Session.Until(condition);

    public void Frames(int n) => Session.App.Host.StepFrames(n, HeadlessHost.DefaultDelta);

    /// <summary>Presses the button through the pointer at its centre, as a player does (see <see cref="UI.PlayerPointer.Press"/>).</summary>
    public static void Click(Button? button) => UI.PlayerPointer.Press(button!);

    /// <summary>
    /// Runs the button's click without the pointer, for the presses a player cannot yet make the same way in these
    /// tests (a disabled-looking or hidden button the test reaches, a row scrolled away, a panel built off the
    /// interface root); each is on the list of direct presses and falls off it once pressed through the pointer.
    /// </summary>
    public static void ClickWithoutPointer(Button? button) => button!.OnClickEvent!(button);

    public void Dispose()
    {
        IntentStack.ResetForTests();
        Session.Dispose();
        Targets.Clear();
        foreach (var (type, list) in _targets) Targets[type] = list;
    }
}
