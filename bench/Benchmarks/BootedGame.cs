using Engine;
using Orlin.ProjectMirel.Features.Home;
using Orlin.ProjectMirel.UI.Intents;
using StandIn;

namespace Benchmarks;

/// <summary>The client booted headless to its login scene, with its writable folder in a temporary place.</summary>
sealed class BootedGame : IDisposable
{
    readonly DirectoryInfo _data;

    BootedGame(DirectoryInfo data, HeadlessHost host)
    {
        _data = data;
        Host = host;
    }

    public HeadlessHost Host { get; }

    public GlobalManager Globals => GlobalManager.Instance!;

    /// <summary>Null when the client does not reach its login scene within 10 s.</summary>
    public static BootedGame? Start()
    {
        var data = Directory.CreateTempSubdirectory("mirel-bench-");
        DataPaths.Override(persistentData: data.FullName);
        var game = new BootedGame(data, new HeadlessHost());
        GameScenes.Register(game.Host);
        game.Host.Scenes.LoadNow(MirelConst.SCENENAME_START);
        if (game.StepInRealTime(() => GlobalManager.Instance?.SceneManager is not null && game.Host.Scenes.ActiveName == MirelConst.SCENENAME_LOGIN)) return game;
        game.Dispose();
        return null;
    }

    /// <summary>The client booted and the guest at home, or null once it has said why the line is not measured.</summary>
    public static BootedGame? AtHome(string name, StandInServer server, SampleConfiguration? sample)
    {
        var game = Start();
        var failed = game is null ? "the client did not reach its login scene" : game.EnterHome(server, sample);
        if (failed is null) return game;
        game?.Dispose();
        Console.WriteLine($"{name}: not measured — {failed}");
        return null;
    }

    /// <summary>
    /// Logs the guest in against the stand-in, with the sample configuration, and waits for the main scene; false
    /// when the configuration does not load or the main scene does not come within 20 s.
    /// </summary>
    public bool EnterGame(StandInServer server, SampleConfiguration? sample)
    {
        if (sample is null || !sample.Load()) return false;
        var entered = false;
        Globals.SceneManager!.OnEnteredMainScene += () => entered = true;
        Orlin.Client.PreferenceConfigManager.Instance.GameSettingsDesc.AppSettings["SDKID"] = "1";
        Globals.NetManager!.Login("127.0.0.1", server.LoginPort, "guest", 1);
        return StepInRealTime(() => entered, 20);
    }

    /// <summary>
    /// The guest logged in and the home screen up with its hero stage's three figures, the panel's entrance played
    /// out; the reason when it does not come.
    /// </summary>
    public string? EnterHome(StandInServer server, SampleConfiguration? sample)
    {
        MainScene.Register(Host);
        if (!EnterGame(server, sample) || !HomeShown()) return "the home screen did not open";
        Host.StepFrames(180);
        return null;
    }

    /// <summary>The home screen is present with its three figures on the stage, within 10 s of real time.</summary>
    public bool HomeShown() =>
        StepInRealTime(() => Home is { IsPresent: true }) &&
        StepInRealTime(() => MainSceneIntents.GetHeroGroupCtrller() is { heroDic: { Count: 3 } heroes } && heroes.Values.All(h => h.Skeleton is not null));

    static MainSceneIntents? Home => IntentStack.IsActive ? IntentStack.GetIntentByType(typeof(MainSceneIntents)) as MainSceneIntents : null;

    /// <summary>Steps frames while real time passes, for work on other threads (requests, sockets).</summary>
    public bool StepInRealTime(Func<bool> condition, double seconds = 10)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition() && DateTime.UtcNow < deadline)
        {
            Host.Step(1f / 60f);
            Thread.Sleep(1);
        }
        return condition();
    }

    public void Dispose()
    {
        // The connection goes before its server does: a socket the server resets behind the client's back is logged as
        // a failure, which would land in the next measurement's log.
        GlobalManager.Instance?.NetManager?.ShutdownNoMsg();
        Host.Dispose();
        // The intent stack outlives the host: the next boot in this process starts it afresh, as a new run does.
        IntentStack.ResetForTests();
        DataPaths.Reset();
        _data.Delete(recursive: true);
    }
}
