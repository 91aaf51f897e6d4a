using Engine;
using Orlin.ProjectMirel.DevTools.Scenes;
using Orlin.ProjectMirel.DevTools;

namespace Orlin.ProjectMirel.Client;

/// <summary>
/// <c>--dev-scene NAME</c>: a developer scene in place of the game's boot, in the window or, with
/// <c>--headless</c>, on a fixed 60 Hz frame clock with no window. With <c>--exit-when-done</c> the process ends
/// when the scene's job does: 0 when it is done, 1 when it failed.
/// </summary>
static class DevSceneCommand
{
    /// <summary>Ten minutes of scene time: a headless scene whose job has not ended by then has failed.</summary>
    const int HeadlessFrameLimit = 60 * 600;
    const string GuestAccount = "guest";

    public static DevSceneRun NewRun(DevSceneOptions options) => new(options.Output ?? Common.GetGameXmlPath());

    public static bool UsesServer(DevSceneOptions options) => DevScenes.Find(options.Name)!.UsesServer;

    /// <summary>A player's scene comes after the login: its screenshot waits for the scene's job.</summary>
    public static bool NeedsPlayer(DevSceneOptions options) => DevScenes.Find(options.Name)!.NeedsPlayer;

    public static int RunHeadless(DevSceneOptions options)
    {
        // A scene that talks to the servers gets the embedded stand-in, as the run command's game does.
        using var server = UsesServer(options) ? EmbeddedRun.Begin(() => (EmbeddedServer.Start(out var failure), failure)) : null;
        server?.AtFirstStep();
        using var host = new HeadlessHost();
        var run = NewRun(options);
        var scene = DevScenes.Find(options.Name)!;
        Start(host, scene, run);
        for (var frame = 0; frame < HeadlessFrameLimit && !host.QuitRequested; frame++)
        {
            if (run.Result is not null && options.ExitWhenDone) break;
            host.Step(HeadlessHost.DefaultDelta);
            // The frames run as fast as they can; while a download is out, or while a player's scene talks to the
            // game server, they leave the workers a moment, so that the scene's clock does not run out before the
            // answer comes.
            if (WebRequest.InFlight > 0 || scene.NeedsPlayer) Thread.Sleep(1);
        }
        if (run.Result is null) Log.Error(DevScenes.Category, $"the scene {options.Name} had not ended its job after {HeadlessFrameLimit} frames");
        return ExitCode(run);
    }

    /// <summary>Registers the scene for the window; with exit-when-done, a watcher closes the window when the job ends.</summary>
    public static void Register(EngineHost host, DevSceneOptions options, DevSceneRun run)
    {
        Start(host, DevScenes.Find(options.Name)!, run);
        if (!options.ExitWhenDone) return;
        var watcher = new SceneObject(nameof(DevSceneExit)).AddComponent<DevSceneExit>();
        watcher.Object.DontDestroyOnLoad();
        watcher.Run = run;
    }

    /// <summary>
    /// The scene at once, or for a player's scene the game's boot with the guest logged in from the login panel,
    /// the scene coming once the main stage has.
    /// </summary>
    static void Start(EngineHost host, DevScene scene, DevSceneRun run)
    {
        if (!scene.NeedsPlayer)
        {
            DevScenes.Start(host, scene, run);
            return;
        }
        var armed = false;
        host.Scenes.LoadFinished += load =>
        {
            if (armed || load.SceneName != MirelConst.SCENENAME_LOGIN) return;
            armed = true;
            DevScenes.OpenAfterLogin(host, scene, run);
        };
        StartScene.Register(host, GuestAccount);
    }

    public static int ExitCode(DevSceneRun run) => run.Result == true ? 0 : 1;

    sealed class DevSceneExit : Component
    {
        public DevSceneRun? Run;

        protected override void OnUpdate()
        {
            if (Run?.Result is not null) Application.Quit();
        }
    }
}
