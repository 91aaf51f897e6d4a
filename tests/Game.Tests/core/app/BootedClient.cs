using Orlin.ProjectMirel.UI.Intents;
using Engine;
using Orlin.Client;
using Orlin.ProjectMirel.UI.DataModel;
using StandIn.Operator;

namespace Game.Tests.Core.App;

/// <summary>
/// The client booted headless from its "Start" scene against the operator endpoints, with the data folders in a
/// temporary folder. The app settings point at the endpoints; the scene loads are counted by name.
/// </summary>
sealed class BootedClient : IDisposable
{
    public const string BindKey = "5d41402abc4b2a76b9719d911017c592";
    public const string PayKey = "q8w7e6r5t4y3u2i1o0p9a8s7d6f5g4h3";

    readonly string _folder = Path.Combine(Path.GetTempPath(), "mirel-app-" + Guid.NewGuid().ToString("N"));

    public BootedClient(bool boot = true)
    {
        ClientSession.Begin();
        Directory.CreateDirectory(_folder);
        // The shipped body-type files, which the login scene loads.
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "StreamingAssets"), "*.assetbundle"))
            if (Enum.TryParse<CharactersType>(Path.GetFileNameWithoutExtension(file), out _)) File.Copy(file, Path.Combine(_folder, Path.GetFileName(file)));
        // The shipped build-target and settings files, as the game's folder has them: a process whose first session
        // this is reads its preferences from here, and without them knows no resource category of the file's. Copies,
        // so that a test writing its own preferences here never writes into the build's.
        var preferences = Directory.CreateDirectory(Path.Combine(_folder, "Preference")).FullName;
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "Preference")))
            File.Copy(file, Path.Combine(preferences, Path.GetFileName(file)));
        DataPaths.Override(streamingAssets: _folder, persistentData: _folder);
        // The engine keeps the default font it once read, from whichever folder: one an earlier test read would give
        // this session's labels a size that a session alone, whose folder ships no fonts, never has.
        Font.Default = null;
        Common.ServerInfo = new Orlin.ProjectMirel.Config.MyServerInfo();
        Endpoints = new OperatorEndpoints(0, BindKey, PayKey);
        SetClientVersionUrl(Endpoints.Base + "ClientVersion/{0}.xml");
        var settings = PreferenceConfigManager.Instance.GameSettingsDesc.AppSettings;
        settings["SDKID"] = "1";
        settings["VersionTitle"] = "1.0.0";
        settings[GlobalManager.BindPhoneApiBaseSetting] = Endpoints.Base + "api/";
        settings[GlobalManager.BindPhoneSignKeySetting] = BindKey;
        settings[GlobalManager.PayNotifyUrlSetting] = Endpoints.Base + "pay/notify";
        settings[GlobalManager.PaySignKeySetting] = PayKey;
        Log = new CapturingLogSink();
        Host = new HeadlessHost();
        GameScenes.Register(Host);
        Host.Scenes.LoadFinished += load => Loads.Add(load.SceneName);
        if (boot) Boot();
    }

    public HeadlessHost Host { get; }

    public CapturingLogSink Log { get; }

    public OperatorEndpoints Endpoints { get; }

    public List<string> Loads { get; } = [];

    public GlobalManager Globals => GlobalManager.Instance ?? throw new InvalidOperationException("not booted");

    public SceneManager Scenes => Globals.SceneManager!;

    /// <summary>Stores the address in the settings' form: Base64 and two filler characters.</summary>
    public static void SetClientVersionUrl(string url) =>
        PreferenceConfigManager.Instance.GameSettingsDesc.AppSettings["ClientVersionUrl"] = Encode64.Base64Encode(url) + "AA";

    /// <summary>Loads the start scene; a start the global manager refused (a feature module's fault) ends here, with the log's errors.</summary>
    public void Boot()
    {
        Host.Scenes.LoadNow(MirelConst.SCENENAME_START);
        if (!Globals.Initialized) throw new InvalidOperationException("the start stopped:\n" + string.Join('\n', LinesWith("[ERROR]")));
    }

    /// <summary>
    /// Steps frames until the condition holds, waiting a little between frames for replies off the machine; the
    /// deadline allows for a machine running several suites at once and is only reached by a fault.
    /// </summary>
    public void Until(Func<bool> condition, int seconds = 60)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > end) throw new TimeoutException("the condition did not hold in time");
            Host.Step(AwaitsServer ? 0f : HeadlessHost.DefaultDelta);
            Thread.Sleep(2);
        }
    }

    /// <summary>
    /// The client waits for an answer: a web request for its reply, a request of the session for its own, or a login
    /// for the game. Waits hold the game clock meanwhile, so that a reply a busy machine delays never ages into the
    /// client's time-outs and watchdogs, nor lets a timed step go on without it.
    /// </summary>
    public bool AwaitsServer => ServerAwaited;

    public static bool ServerAwaited => WebRequest.InFlight > 0 || GlobalManager.Instance?.NetManager is { } net && (net.WaitingCount > 0 || net.IsLoggingIn);

    public void BootToLogin() => Until(() => Host.Scenes.ActiveName == MirelConst.SCENENAME_LOGIN);

    public IEnumerable<string> LinesWith(string fragment) => Log.Lines.Where(l => l.Contains(fragment, StringComparison.Ordinal));

    public void Dispose()
    {
        Host.Dispose();
        Log.Dispose();
        Endpoints.Dispose();
        DataPaths.Reset();
        Directory.Delete(_folder, recursive: true);
        ClientSession.End();
    }
}
