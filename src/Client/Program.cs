using Engine;
using Engine.MonoGame;
using Orlin.ProjectMirel.Client;

// First, while only the runtime's own threads run: the window's software renderer takes its thread count from the
// process's environment (see there why here).
SoftwareRendererThreads.Cap();
var options = ClientOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(ClientOptions.Usage);
    return 2;
}
// The run command and the samples that log a guest in play the game against the embedded stand-in. For them the
// stand-in comes up on a worker and what the login screen needs is readied on workers while the window opens and
// the first scene is built (a plain start's on one worker in turn, see below); its first frame waits until the stand-in listens, as the first request goes to it.
var script = options.Script;
var playsTheGame = options.DevScene is null ? options.Sample is null or BattleSample.Sample or BattleSample.CutIn || script is not null : DevSceneCommand.UsesServer(options.DevScene);
using var session = AppSession.Open(args);
// This run's state, from the first setting made below to the window's close.
ClientSession.Begin();
if (session.Refused is { } refused)
{
    Console.Error.WriteLine("Mirel is not started: " + refused + ". Use the window that is open.");
    return 3;
}
if (options.DevScene is { Headless: true } headless) return DevSceneCommand.RunHeadless(headless);
if (options.Headless) return ScriptRun.RunHeadless(script!, options.Login, options.EscapeHome);
var devRun = options.DevScene is { } dev ? DevSceneCommand.NewRun(dev) : null;
// Through the login screen the body types are parsed on a worker while it comes up (the login waits for them only
// to enter the game); a sample that shows figures at once parses them inline.
CharactersSkeletonDataList.UsingThread = playsTheGame;
// A plain start shows the login panel before anyone can log in: the stand-in's game server reads its players and
// tables and registers its requests after it (or after a few seconds, should it not show), and the body types and the
// game's tables, which only entering the game needs, are parsed and read then too, not beside the window and the boot.
// Until then its steps on workers take one worker in turn, and nothing is collected. A start that only logs in is
// timed as a player's, so it starts as a plain one does.
var panelOrLater = options.Sample is null && options.DevScene is null && (script is null || options.LogsInAlone) ? Task.WhenAny(StartupPhase.PanelOnScreen, Task.Delay(TimeSpan.FromSeconds(3))) : null;
var prepareAfter = panelOrLater is null ? null : StartupHeap.NoCollectionsUntil(panelOrLater);
StartupPhase.AfterPanel = prepareAfter;
if (prepareAfter is not null) StartupWorkers.OneUntil(prepareAfter);
Font.LoadDefaultAhead();
var server = playsTheGame ? EmbeddedRun.Begin(() => (EmbeddedServer.Start(out var failure, ScriptRun.Seed(script), script?.ServerStart, prepareAfter, bulletins: script is null), failure)) : null;
// A sample that plays the game without the login screen (the battle's) readies at once what others ready after the panel.
if (playsTheGame) StartupWarmUp.Start(options.Sample is null && options.DevScene is null ? null : Task.CompletedTask);
Action<EngineHost> scenes = devRun is not null ? host => DevSceneCommand.Register(host, options.DevScene!, devRun) : script is not null ? host => ScriptRun.Register(host, script, options.Login) : options.Sample switch
{
    "widgets" => WidgetSampleScene.Register,
    FigureScene.Sample => FigureScene.Register,
    HeroScene.Sample => HeroScene.Register,
    SoundScene.Sample => SoundScene.Register,
    LayerScene.Sample => LayerScene.Register,
    ArtScene.Sample => ArtScene.Register,
    LoadingScene.Sample => LoadingScene.Register,
    PhoneScene.Sample => PhoneScene.Register,
    PanelSampleScene.Sample => PanelSampleScene.Register,
    BattleSample.Sample or BattleSample.CutIn => BattleSample.Register,
    _ => host => StartScene.Register(host, options.Login),
};
try
{
    using var game = new EngineGame(
        new WindowOptions { Title = "Mirel", Width = options.Width, Height = options.Height, ScreenshotPath = options.ScreenshotPath, ScreenshotFrames = options.ScreenshotFrames, FrameTimesPath = options.FrameTimes, RedrawWhole = options.RedrawWhole,
            ScreenshotAfter = script is not null ? () => ScriptRun.Driver?.Ended == true : devRun is not null && DevSceneCommand.NeedsPlayer(options.DevScene!) ? () => devRun.Result is not null : options.Sample switch { BattleSample.Sample => BattleSample.Fighting, BattleSample.CutIn => BattleSample.ZoomedIn, _ => null },
            // These samples' shots are compared with each other or with a moment of their effects: they move by
            // frames, not by how busy the machine is.
            FixedStep = options.Sample is ArtScene.Sample or FigureScene.Sample or HeroScene.Sample or PanelSampleScene.Sample,
            BeforeFirstStep = server is null ? null : server.AtFirstStep,
            // The boot scene and the login screen only wait for requests and workers until the login panel shows.
            UnpacedStart = options.Sample is null && options.DevScene is null,
            StepsPerFrame = options.Speed, AtWallSpeed = options.Speed > 1 ? () => ScriptRun.AwaitsServer : null },
        scenes);
    // Without its fonts the game cannot show a word: stop before the window shows, the log names the missing file.
    if (Font.Default is null) return 1;
    game.Run();
    return devRun is not null && options.DevScene!.ExitWhenDone ? DevSceneCommand.ExitCode(devRun) : game.ExitCode;
}
finally
{
    server?.Dispose();
}
