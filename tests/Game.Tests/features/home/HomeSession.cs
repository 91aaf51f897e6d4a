using Engine;
using Game.Tests.Net;
using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.UI.Intents;
using StandIn;

namespace Game.Tests.Features.Home;

/// <summary>
/// The client logged in against the stand-in with the real main scene: its stage, the home panel from its template
/// and the sample characters for the figures. Time is the engine's.
/// </summary>
sealed class HomeSession : IDisposable
{
    public HomeSession(StandInOptions? standIn = null)
    {
        Session = new GameSession(standIn);
        // The screen blocker is the process's: a block an earlier test left pending would hold this session's boards.
        Orlin.ProjectMirel.UI.Framework.ScreenBlocker.Clean();
        Game.Tests.UI.Widgets.WidgetFixture.ReadResourceGroups();
        var characters = Path.Combine(AppContext.BaseDirectory, "StreamingAssets", Orlin.ProjectMirel.Resources.Skeletons.CharacterSkeletonAssets.HeroFolder);
        Copy(new DirectoryInfo(characters), Directory.CreateDirectory(Path.Combine(DataPaths.StreamingAssets, Orlin.ProjectMirel.Resources.Skeletons.CharacterSkeletonAssets.HeroFolder)));
        // The skeleton table is the process's: an earlier test may have filled it from a folder with other figures.
        CharactersSkeletonDataList.Reset();
        MainScene.Register(Session.App.Host);
        Connection = Session.EnterGame();
        Assert.True(Session.Until(() => Home is { IsPresent: true }), "the home screen did not open:\n" + Session.RecentTraffic);
    }

    public GameSession Session { get; }

    public Connection Connection { get; }

    public static MainSceneIntents? Home => IntentStack.IsActive ? IntentStack.GetIntentByType(typeof(MainSceneIntents)) as MainSceneIntents : null;

    public static MainSceneManager Panel => Home!.Panel<MainSceneManager>()!;

    public CapturingLogSink Log => Session.App.Log;

    /// <summary>The ids of the requests the stand-in received on the game connection, in order.</summary>
    public List<int> Requests => Connection.Received.Select(f => f.Id).ToList();

    public void Dispose() => Session.Dispose();

    static void Copy(DirectoryInfo from, DirectoryInfo to)
    {
        foreach (var file in from.GetFiles()) file.CopyTo(Path.Combine(to.FullName, file.Name), overwrite: true);
        foreach (var sub in from.GetDirectories()) Copy(sub, to.CreateSubdirectory(sub.Name));
    }
}
