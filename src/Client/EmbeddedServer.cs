using Engine;
using Orlin.Client;
using StandIn;
using StandIn.Operator;

namespace Orlin.ProjectMirel.Client;

/// <summary>
/// The stand-ins the shipped settings point at, started beside the game so that the run command needs no server set
/// up by hand: the login front end with its game server on free loopback ports, and the operator endpoints (account
/// service, publisher login, WeChat OAuth, purchases) sharing its accounts, on the settings' port. When that port is
/// taken, the endpoints take a free one and every setting that named the shipped address is rewritten to it, so the
/// game still needs no setup. The package's folder is served as the resource root the server list names. Players and phone accounts are kept under the user's data folder. It starts on a worker
/// while the window opens; the settings are rewritten on the main thread (<see cref="UseItsAddress"/>), which reads
/// them meanwhile.
/// </summary>
sealed class EmbeddedServer(StandInServer server, OperatorEndpoints endpoints, ResourceRoot? resources, Uri shipped) : IDisposable
{
    const string Category = "Client";

    /// <summary>
    /// Starts the stand-ins; <paramref name="seed"/> changes the stored players before anyone can log in, and the
    /// server's clock starts at <paramref name="serverStart"/> (its local time) when given, else it is the machine's.
    /// The game server reads its players and tables and registers its requests once <paramref name="prepareAfter"/> has
    /// ended, when given: the endpoints that the client's start asks answer before that. With <paramref name="bulletins"/>
    /// the operator publishes the sample notices. Null with <paramref name="failure"/> null when the settings name no
    /// address on this machine, so that there is nothing to start; null with the reason when it did not start.
    /// </summary>
    public static EmbeddedServer? Start(out string? failure, Action<StandInServer>? seed = null, DateTime? serverStart = null, Task? prepareAfter = null, bool bulletins = false)
    {
        using var starting = StartupTrace.Time("stand-in start");
        failure = null;
        if (prepareAfter is null) Prepare();
        else prepareAfter.ContinueWith(_ => Prepare(), TaskScheduler.Default);
        var settings = PreferenceConfigManager.Instance.GameSettingsDesc.AppSettings;
        if (!settings.TryGetValue("ClientVersionUrl", out var encoded) || Decode(encoded) is not { IsLoopback: true, Scheme: "http" } url)
        {
            Log.Info(Category, "the client-version address is not on this machine; no stand-in endpoints started");
            return null;
        }
        // Builds without account login take typed names; the others only the accounts the operator issued.
        // A script's server clock starts where the script says, and its steps may move it on.
        var clock = serverStart is { } start ? ShiftedClock.StartingAt(start.AddMilliseconds(-StandInOptions.DefaultTimeZoneRawOffsetMs)) : null;
        if (clock is not null) ScriptServerClock.Advance = clock.Advance;
        var typedNames = bool.TryParse(Setting(settings, "UsingLogin"), out var usingLogin) && !usingLogin;
        var server = StandInServer.Start(new StandInOptions
        {
            AcceptTypedNames = typedNames,
            DevCommands = PreferenceConfigManager.Instance.GameSettingsDesc.IsDebugMode,
            SampleAnnouncements = true,
            SampleBulletins = bulletins,
            // A new server, a full one and one under maintenance.
            Servers = [new GameServerOptions { ServerId = 1 }, new GameServerOptions { ServerId = 2, OnlineCap = 0 }, new GameServerOptions { ServerId = 3, Loginable = false }],
            DataFolder = Path.Combine(DataPaths.PersistentData, "StandIn"),
            PrepareInBackground = true,
            PrepareAfter = prepareAfter,
            Clock = clock ?? TimeProvider.System,
        }, out var error);
        if (server is null)
        {
            failure = "stand-in login front end not started: " + error;
            Log.Error(Category, failure);
            return null;
        }
        if (serverStart is { } started) Log.Info(Category, $"the stand-in's clock starts at {started:yyyy-MM-dd HH:mm} server time");
        seed?.Invoke(server);
        var options = new OperatorOptions
        {
            Port = url.Port,
            BindKey = Setting(settings, GlobalManager.BindPhoneSignKeySetting),
            PayKey = Setting(settings, GlobalManager.PaySignKeySetting),
            Server = server,
            WeChatAppId = Setting(settings, GlobalManager.DesktopWxAppIdSetting),
            WeChatSecret = Setting(settings, GlobalManager.DesktopWxSecretSetting),
        };
        var endpoints = Listen(options) ?? Listen(new OperatorOptions
        {
            BindKey = options.BindKey,
            PayKey = options.PayKey,
            Server = server,
            WeChatAppId = options.WeChatAppId,
            WeChatSecret = options.WeChatSecret,
        });
        if (endpoints is null)
        {
            failure = "stand-in operator endpoints not started on any port";
            Log.Error(Category, failure);
            server.Dispose();
            return null;
        }
        // The client runs from its package without the hot update; the package itself is the resource root, so a
        // bundle the version list does not name is fetched over HTTP the ordinary way and answered from there. The
        // desktop has no phone service to send or check a code, so the phone binding and the phone-account login
        // are switched off and their buttons stay hidden.
        endpoints.ClientVersion = (200, "<ClientVersion><VersionInfo isAppstore=\"true\" isShowCG=\"true\" isPhoneBind=\"false\" isPhoneLogin=\"false\"/></ClientVersion>");
        // The login panel fetches nothing from it: its port, which the server list names, is bound now, but it answers after.
        var resources = ResourceRoot.Start(DataPaths.StreamingAssets, serveAfter: prepareAfter);
        if (resources is not null) endpoints.ServerList = (200, ServerListFile.Of(server, resources.Url));
        Log.Info(Category, $"stand-in operator endpoints on {endpoints.Base}, login front end on port {server.LoginPort}, resources on {resources?.Url ?? "no port"}");
        var embedded = new EmbeddedServer(server, endpoints, resources, url);
        // A plain continuation that starts the check: one whose result is the check's task, unwrapped, is compiled at each start.
        (prepareAfter ?? Task.CompletedTask).ContinueWith(_ => embedded.Check(), TaskScheduler.Default);
        return embedded;
    }

    static void Prepare()
    {
        using var _ = StartupTrace.Time("stand-in prepare");
        StandInServer.Prepare();
    }

    /// <summary>
    /// When the endpoints had to take another port, every setting that named the shipped one names theirs, and so does
    /// the desktop activity, which the boot made from the settings as they were: its logins and purchases would
    /// otherwise go to whoever holds the shipped port.
    /// </summary>
    public void UseItsAddress()
    {
        if (endpoints.Port == shipped.Port) return;
        PointSettingsAt(PreferenceConfigManager.Instance.GameSettingsDesc.AppSettings, shipped.GetLeftPart(UriPartial.Authority), endpoints.Base.TrimEnd('/'));
        if (InterfaceSDK.Activity is Sdk.DesktopActivity desktop) desktop.Options = GlobalManager.DesktopActivityOptions();
    }

    // The check starts and the run's end stops it under this gate: once the endpoints close, their port can be given
    // to another program on the machine, and a question still on its way would reach that program instead.
    readonly Lock _checkGate = new();
    readonly CancellationTokenSource _checkCancel = new();
    Task? _check;
    bool _stopped;

    static readonly TimeSpan CheckEndWait = TimeSpan.FromSeconds(2);

    public void Dispose()
    {
        lock (_checkGate)
        {
            _stopped = true;
            _checkCancel.Cancel();
        }
        // The endpoints stay open until the question under way has ended, so that it cannot go to a port given away.
        if (_check is { } check && !check.Wait(CheckEndWait)) Log.Warning(Category, $"the check of the operator endpoints did not end within {CheckEndWait.TotalSeconds:0} s of the run's end");
        resources?.Dispose();
        endpoints.Dispose();
        server.Dispose();
        _checkCancel.Dispose();
    }

    /// <summary>
    /// Asks the endpoints for the client-version file once, beside the game after its first screen (it has asked them
    /// itself by then), and warns when they do not answer: a port can be bound by a listener that never serves. A run
    /// that ends first, a screenshot's, calls the question off, and the endpoints close once it has ended. Its address is made
    /// then too: taking an address apart and putting it together anew is compiled at its first use.
    /// </summary>
    void Check()
    {
        lock (_checkGate)
        {
            if (_stopped) return;
            _check = CheckAnswerAsync(new Uri(endpoints.Base + shipped.PathAndQuery.TrimStart('/')), _checkCancel.Token);
        }
    }

    async Task CheckAnswerAsync(Uri clientVersion, CancellationToken cancel)
    {
        try
        {
            using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
            using var reply = await client.GetAsync(clientVersion, cancel).ConfigureAwait(false);
            if (!reply.IsSuccessStatusCode) Log.Warning(Category, $"the stand-in operator endpoints answer {clientVersion} with {(int)reply.StatusCode}");
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException)
        {
            if (cancel.IsCancellationRequested) Log.Info(Category, $"the check of {clientVersion} ended with the run: {e.Message}");
            else Log.Warning(Category, $"the stand-in operator endpoints do not answer {clientVersion}: {e.Message}");
        }
    }

    static OperatorEndpoints? Listen(OperatorOptions options)
    {
        try
        {
            return new OperatorEndpoints(options);
        }
        catch (System.Net.Sockets.SocketException e)
        {
            Log.Warning(Category, $"stand-in operator endpoints not started on port {options.Port}: {e.Message}");
            return null;
        }
    }

    /// <summary>Every setting that names the shipped origin, plain or in the Base64 form of the two document addresses, names the new one.</summary>
    static void PointSettingsAt(Dictionary<string, string> settings, string shipped, string actual)
    {
        foreach (var (key, value) in settings.ToArray())
        {
            if (value.StartsWith(shipped, StringComparison.Ordinal)) settings[key] = actual + value[shipped.Length..];
            else if (key is "ServerInfoListUrl" or "ClientVersionUrl" && Decode(value) is { } address && address.OriginalString.StartsWith(shipped, StringComparison.Ordinal))
                settings[key] = Encode64.Base64Encode(actual + address.OriginalString[shipped.Length..]) + "AA";
        }
        Log.Info(Category, $"the settings that named {shipped} now name {actual}");
    }

    static Uri? Decode(string encoded)
    {
        try
        {
            return Uri.TryCreate(Encode64.Base64Decode(encoded), UriKind.Absolute, out var url) ? url : null;
        }
        catch (FormatException)
        {
            // The global manager reports the malformed setting when it fetches; here it only means "not ours".
            return null;
        }
    }

    static string Setting(IReadOnlyDictionary<string, string> settings, string key) => settings.TryGetValue(key, out var v) ? v : "";
}
