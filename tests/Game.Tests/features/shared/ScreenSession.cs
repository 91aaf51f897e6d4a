using Engine;
using Game.Tests.Net;
using Game.Tests.UI.Framework.Intents;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using StandIn;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Formation.Editor;

namespace Game.Tests.Features.Shared;

/// <summary>
/// A logged-in client with the interface the formation screens hang under and a plain screen at the bottom of the
/// intent stack, against the stand-in.
/// </summary>
sealed class ScreenSession : IDisposable
{
    static Dictionary<string, List<Orlin.Client.BuildTargetContent>> Types => Orlin.Client.PreferenceConfigManager.Instance.BuildTargetDesc.BuildTargetList;
    readonly Dictionary<string, List<Orlin.Client.BuildTargetContent>> _typesBefore;

    public ScreenSession(Action<GameSession>? beforeLogin = null, StandInOptions? standIn = null)
    {
        Session = new GameSession(standIn);
        // The resource types are read once for the process, before this session copied the shipped preference files
        // in; they are read here and put back as they were afterwards, since other tests rely on what they hold.
        _typesBefore = new(Types);
        Types.Clear();
        Orlin.Client.PreferenceConfigManager.Instance.BuildTargetDesc.Initialize(Path.Combine(DataPaths.StreamingAssets, "Preference", "BuildTarget.xml"));
        beforeLogin?.Invoke(Session);
        Game = Session.EnterGame();
        if (SceneObject.Find(UIPaths.SubUI) is null)
            new SceneObject("SubUI", new SceneObject("Anchor", Widgets.UiRoot.Create(UIPaths.Root, manualHeight: 640).Camera.Object));
        if (SceneObject.Find(UIPaths.Panels) is null) new SceneObject(UIPaths.Panels).AddComponent<OrlinUIPanelCollector>();
        IntentStack.ResetForTests();
        IntentStack.IsActive = true;
        Assert.True(new TestIntent("Home").Perform(null, true, false, false, false));
        UIArrayEditor.DefaltCrosstype = -1;
        Me.Ins.CrossType = -1;
    }

    public GameSession Session { get; }

    public Connection Game { get; }

    public int Sent<T>() => Game.Received.Count(f => f.Message is T);

    public T LastSent<T>() where T : class => (T)Game.Received.Last(f => f.Message is T).Message!;

    /// <summary>Steps frames until no request waits for its reply, then lets the screens settle.</summary>
    public void Settle()
    {
        Session.Advance(0.2);
        Assert.True(Session.Until(() => Session.Net.WaitingCount == 0), Session.RecentTraffic);
        Session.Advance(0.3);
    }

    public void Dispose()
    {
        IntentStack.ResetForTests();
        Session.Dispose();
        Types.Clear();
        foreach (var (type, entries) in _typesBefore) Types[type] = entries;
    }
}
