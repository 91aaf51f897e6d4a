using Engine;
using Engine.MonoGame;
using Orlin.ProjectMirel.Client;

var options = ClientOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(ClientOptions.Usage);
    return 2;
}
// The run command and the samples that log a guest in play the game against the embedded stand-in. For them the
// stand-in comes up on one worker and the serializers are built on another while the window opens and the first
// scene is built; its first frame waits until the stand-in listens, as the first request goes to it.
var playsTheGame = options.Sample is null or RewardSample.Sample or ItemSample.Sample or ResultSample.Sample or BattleSample.Sample or BattleSample.CutIn or StorySample.Sample || StrengthenSample.Handles(options.Sample) || CardBagSample.Handles(options.Sample) || HomePanelsScene.Handles(options.Sample) || PopupSample.Handles(options.Sample);
using var session = AppSession.Open(args);
Font.LoadDefaultAhead();
var server = playsTheGame ? Task.Run(() => EmbeddedServer.Start(StrengthenSample.Seed(options.Sample))) : null;
if (playsTheGame) StartupWarmUp.Start(server!);
Action<EngineHost> scenes = options.Sample switch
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
    RewardSample.Sample => RewardSample.Register,
    ItemSample.Sample => ItemSample.Register,
    ResultSample.Sample => ResultSample.Register,
    BattleSample.Sample or BattleSample.CutIn => BattleSample.Register,
    StorySample.Sample => StorySample.Register,
    CardBagSample.Sample or CardBagSample.Detail or CardBagSample.FullImage => host => CardBagSample.Register(host, options.Sample),
    _ when StrengthenSample.Handles(options.Sample) => host => StrengthenSample.Register(host, options.Sample),
    _ when PopupSample.Handles(options.Sample) => host => PopupSample.Register(host, options.Sample!),
    HomePanelsScene.Profile or HomePanelsScene.SignIn or HomePanelsScene.GoldExchange or HomePanelsScene.Settings => host => HomePanelsScene.Register(host, options.Sample),
    _ => host => StartScene.Register(host, options.Login, options.Open),
};
try
{
    using var game = new EngineGame(
        new WindowOptions { Title = "Mirel", ScreenshotPath = options.ScreenshotPath, ScreenshotFrames = options.ScreenshotFrames,
            ScreenshotAfter = options.Sample switch { BattleSample.Sample => BattleSample.Fighting, BattleSample.CutIn => BattleSample.ZoomedIn, StorySample.Sample => StorySample.NamedLineShown, _ when PopupSample.Handles(options.Sample) => () => PopupSample.Shown, _ when options.Open == ScreenPilot.Chart => () => ScreenPilot.ChartShown,
                _ when options.Open is ScreenPilot.Campaign or ScreenPilot.Chapter => () => ScreenPilot.CampaignShown == options.Open, _ => null },
            // These samples' shots are compared with each other or with a moment of their effects: they move by
            // frames, not by how busy the machine is.
            FixedStep = options.Sample is ArtScene.Sample or FigureScene.Sample or HeroScene.Sample or PanelSampleScene.Sample,
            BeforeFirstStep = server is null ? null : () => server.Result?.UseItsAddress(),
            // The boot scene only waits for the client-version request and goes on to the login screen.
            UnpacedFirstScene = options.Sample is null },
        scenes);
    // Without its fonts the game cannot show a word: stop before the window shows, the log names the missing file.
    if (Font.Default is null) return 1;
    game.Run();
    return game.ExitCode;
}
finally
{
    // A stand-in that failed to start has already reported why, in the log or as the exception that ended the run.
    if (server is { IsCompletedSuccessfully: true }) server.Result?.Dispose();
}
