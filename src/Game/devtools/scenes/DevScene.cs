using Orlin.ProjectMirel.ConfigGenerator;
using Orlin.ProjectMirel.Resources;

namespace Orlin.ProjectMirel.DevTools.Scenes;

/// <summary>
/// One developer scene: its name on the command line, what it does in a line, how its objects are made, and whether
/// it talks to the game's servers (the run command's embedded stand-in) or plays as a logged-in player, which opens
/// it once the game has entered its main stage. Its components run by themselves and report through the log; the
/// run tells when the scene's job is over.
/// </summary>
public sealed record DevScene(string Name, string Summary, Action<DevSceneRun> Build, bool UsesServer = false, bool NeedsPlayer = false);

/// <summary>
/// What one developer scene is given and what it reports: the folder its files go to, and its outcome once its job
/// ends (true), or fails (false: its component logged an error).
/// </summary>
public sealed class DevSceneRun(string outputFolder)
{
    public string OutputFolder { get; } = outputFolder;

    /// <summary>The scene the back key returns to; with none it ends the run.</summary>
    public string? BackScene { get; init; }

    public bool? Result { get; private set; }

    /// <summary>The first report counts; the scene stays open after it.</summary>
    public void Report(bool ok)
    {
        Result ??= ok;
        Log.Info(DevScenes.Category, ok ? "the scene's job is done" : "the scene's job failed");
    }
}

/// <summary>Loads a developer scene in place of the game's boot.</summary>
public static class DevScenes
{
    public const string Category = "DevScene";
    public const string ScenePrefix = "Dev_";

    public static DevScene? Find(string name) => DevSceneList.All.FirstOrDefault(s => s.Name == name);

    public static IEnumerable<string> Names => DevSceneList.All.Select(s => s.Name);

    /// <summary>The scene in place of the game's boot, loaded at once.</summary>
    public static void Start(EngineHost host, DevScene scene, DevSceneRun run)
    {
        Register(host, scene, run);
        host.Scenes.LoadNow(ScenePrefix + scene.Name);
    }

    /// <summary>The scene in place of the current one, loaded through the game's transit scene.</summary>
    public static void Open(EngineHost host, DevScene scene, DevSceneRun run)
    {
        Register(host, scene, run);
        DevSceneTransit.Load(ScenePrefix + scene.Name);
    }

    /// <summary>
    /// The scene of a logged-in player, opened the first time the game enters its main stage after this call. It
    /// takes the main stage's place as one of the game's interface scenes: a battle or the login may follow it, and
    /// the main stage comes back with its saved screens.
    /// </summary>
    public static void OpenAfterLogin(EngineHost host, DevScene scene, DevSceneRun run)
    {
        if (GlobalManager.Instance?.SceneManager is not { } scenes)
        {
            Log.Error(Category, "no scene manager: the scene " + scene.Name + " cannot wait for the login");
            run.Report(false);
            return;
        }
        void Entered()
        {
            scenes.OnEnteredMainScene -= Entered;
            Register(host, scene, run);
            DevSceneTransit.Load(ScenePrefix + scene.Name, leavesMainStage: true);
        }
        scenes.OnEnteredMainScene += Entered;
    }

    static void Register(EngineHost host, DevScene scene, DevSceneRun run) =>
        host.Scenes.Register(ScenePrefix + scene.Name, () =>
        {
            // A player's scene comes after the login, which has loaded the tables.
            if (!scene.NeedsPlayer) LoadTables();
            scene.Build(run);
            var back = new SceneObject(nameof(DevSceneBackKey)).AddComponent<DevSceneBackKey>();
            back.Run = run;
            back.LogsOut = scene.NeedsPlayer;
        });

    /// <summary>The game's global manager, unless the game that opened the scene has one already.</summary>
    public static void EnsureGlobals()
    {
        if (GlobalManager.Instance is null) new SceneObject(GlobalManager.ObjectName).AddComponent<GlobalManager>();
    }

    /// <summary>The tables from the package's configuration bundle, as the login flow stores them.</summary>
    public static bool LoadTables()
    {
        Common.Initiaize();
        var path = Path.Combine(DataPaths.StreamingAssets, "GameConfig.assetbundle");
        if (AssetBundle.LoadFromFile(path) is not { } bundle)
        {
            Log.Error(Category, "no configuration bundle at " + path);
            return false;
        }
        ConfigBundleSaver.Init(bundle, bForceInit: true);
        return ConfigManager.Instance.Initial(true);
    }
}
