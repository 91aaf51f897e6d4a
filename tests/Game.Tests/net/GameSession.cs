using Engine;
using Game.Tests.Core.App;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.SampleGame.LibClient.Protocol;
using StandIn;

namespace Game.Tests.Net;

/// <summary>
/// The client booted to its login scene against the stand-in servers. The tick counter follows the engine's clock,
/// so the request time-out and the login watchdog move only as frames are stepped; sockets stay real.
/// </summary>
sealed class GameSession : IDisposable
{
    const int TickStart = 1_000_000;
    readonly int _loopersBefore = Orlin.Project.Utils.EventThreadLooper.RunningCount;

    public GameSession(StandInOptions? standIn = null)
    {
        SystemClock.Override(tick: () => unchecked(TickStart + (int)(Time.UnscaledTimeSinceStart * 1000)));
        App = new BootedClient();
        ScreenMessage.Clean();
        ScreenLoadingBlocker.Clean();
        // The login scene fetches the bulletins afresh, which a session logging in directly skips: without this, the
        // bulletins an earlier test left would open their board over the first home screen and hold every other board.
        Common.MyNotificationInfo.Clean();
        App.BootToLogin();
        LoadConfiguration();
        StandIn = new StandInFixture(standIn);
        App.Scenes.OnEnteredMainScene += () => MainStagesEntered++;
        Net.E_OnLoginSuccess = () => LoginSuccesses++;
        Net.E_OnLoginFail = () => LoginFailures++;
    }

    public BootedClient App { get; }

    public StandInFixture StandIn { get; }

    public StandInServer Server => StandIn.Server;

    public NetManager Net => App.Globals.NetManager!;

    public int LoginSuccesses { get; private set; }

    public int LoginFailures { get; private set; }

    public int MainStagesEntered { get; private set; }

    public string Scene => App.Host.Scenes.ActiveName;

    public IReadOnlyList<FloatingBoardManager.FloatingBoardContent> Boards => App.Globals.FloatingBoardManager!.Queue.ToList();

    /// <summary>Steps frames until a message board is on screen, and gives it with the text a player reads on it.</summary>
    public FloatingBoardDefault ShownBoard(out string text)
    {
        var boards = App.Globals.FloatingBoardManager!;
        Assert.True(Until(() => boards.Board is { State: UIState.Onscreen, uiDefault.State: UIState.Onscreen }), "no board came up:\n" + RecentTraffic);
        var shown = boards.Board!.uiDefault!;
        text = shown.customLabel!.Object.ActiveSelf ? shown.customLabel.Text : shown.lbContent!.Text;
        return shown;
    }

    public void Login(string account) => Net.Login("127.0.0.1", StandIn.LoginPort, account, 1);

    /// <summary>Logs the stand-in's ready-made player in and waits for the main stage.</summary>
    public Connection EnterGame()
    {
        Login("guest");
        Assert.True(Until(() => MainStagesEntered > 0), "the main stage did not come:\n" + RecentTraffic);
        return Server.Connections.Last(c => c.Role == ServerRole.GameServer && c.IsOpen);
    }

    /// <summary>
    /// What the login flow does before the game: the shipped preference, battle and built-in table files and the sample bundle,
    /// loaded through the configuration manager, which the player's model reads.
    /// </summary>
    internal static void LoadConfiguration()
    {
        foreach (var sub in (string[])["Preference", "GameXml", "LoacalConfigs"])
        {
            var target = Path.Combine(DataPaths.StreamingAssets, sub);
            Directory.CreateDirectory(target);
            foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", sub)))
                File.Copy(file, Path.Combine(target, Path.GetFileName(file)), overwrite: true);
        }
        Game.Tests.Config.Tables.ConfigTables.StoreSample();
        Assert.True(Orlin.ProjectMirel.Config.ConfigManager.Instance.Initial(true));
        Orlin.Client.PreferenceConfigManager.Instance.GameSettingsDesc.AppSettings["SDKID"] = "1";
    }

    /// <summary>The last lines of the connection, the session manager and the stand-in, for a failure message.</summary>
    public string RecentTraffic => string.Join("\n", App.Log.Lines.Where(l => !l.Contains("Assert:") && !l.StartsWith("   at ", StringComparison.Ordinal) && !l.Contains("Initializing")).TakeLast(40));

    /// <summary>
    /// Steps frames until the condition holds, within a deadline generous enough for a machine running several
    /// builds and suites at once: there a login over loopback can take tens of seconds. Only a fault reaches it.
    /// Frames are <paramref name="step"/> seconds long (0 holds the game clock), and the clock holds by itself while
    /// the client waits for an answer (<see cref="BootedClient.AwaitsServer"/>): a reply that a busy machine delays must not age into
    /// a time-out, nor let a timed sender go on meanwhile. A test that means such a wait to run out uses <see cref="Advance"/>.
    /// </summary>
    public bool Until(Func<bool> condition, double seconds = 90, float step = HeadlessHost.DefaultDelta)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            // A resource category the build lacks brings no screen however long the wait: its one error is in the log.
            if (clock.Elapsed.TotalSeconds > seconds || Orlin.ProjectMirel.Resources.MissingResources.Current.First is not null) return false;
            App.Host.Step(App.AwaitsServer ? 0f : step);
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>Lets engine time pass in steps of 0.1 s, without waiting on the wall clock.</summary>
    public void Advance(double seconds, Func<bool>? stopWhen = null)
    {
        // Whole steps, with room for a float's rounding: 0.1f is one step, not two.
        var steps = (int)Math.Ceiling(seconds / 0.1 - 1e-4);
        for (var i = 0; i < steps; i++)
        {
            App.Host.Step(0.1f);
            if (stopWhen?.Invoke() == true) return;
        }
    }

    public bool NoWorkerLeft() => Until(() => Orlin.Project.Utils.EventThreadLooper.RunningCount <= _loopersBefore);

    /// <summary>No login credential of this run in the log: neither token nor the payment token.</summary>
    public void AssertNoSecretLogged()
    {
        var secrets = new[] { $"|{Server.GamePort()}|1|", "{\"serverid\":1}|", Me.Ins.SecretCode }.Where(s => s.Length > 0);
        Assert.DoesNotContain(App.Log.Lines, line => secrets.Any(s => line.Contains(s, StringComparison.Ordinal)));
    }

    public void Dispose()
    {
        // A test may have taken the host down itself.
        if (GlobalManager.Instance is not null) Net.ShutdownNoMsg();
        StandIn.Dispose();
        var left = NoWorkerLeft();
        Orlin.ProjectMirel.ConfigGenerator.ConfigBundleSaver.Dispose();
        App.Dispose();
        SystemClock.Reset();
        Assert.True(left, "a connection worker thread is still alive");
    }
}
