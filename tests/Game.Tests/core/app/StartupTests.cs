/*
 * Checks start-up from boot to the login scene: the managers built on the way, the lookups lower
 * layers use to find them, and the version reply that start-up waits for. Clients are created
 * unbooted, so each test first prepares preferences, endpoint replies or settings, then calls Boot
 * and steps frames, directly or through BootToLogin. The repeated check of the load list guards
 * one rule: whatever the version reply holds, login is entered exactly once.
 */
using Engine;
using Orlin.Client;
using Orlin.ProjectMirel.Features.Pve.Sweep;
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;

namespace Game.Tests.Core.App;

public sealed class StartupTests : IDisposable
{
    /// <summary>
    /// The order matters: it is compared with the order of the log lines and of the child objects.
    /// Squander comes last and is added in the assertions, because it is not held to the
    /// single-component check.
    /// </summary>
    static readonly string[] Managers =
    [
        "TimerManager", "ApplicationManager", "ResourcesManager", "BundleManager", "DownloadManager", "NetManager",
        "BattleReportM", "SceneManager", "LoadingUI", "AudioManager", "FloatingBoardManager", "RecordReplayManager",
        "AudioDownloadManager", "TouchManager", "SdkManager",
    ];

    /// <summary>
    /// Not booted here, because several tests must change state that start-up reads.
    /// </summary>
    readonly BootedClient _client = new(boot: false);

    public void Dispose() => _client.Dispose();

    [Fact]
    public void Boot_builds_the_managers_in_order_reuses_the_loading_screen_and_enters_login_once()
    {
        // Written before the boot so that start-up finds it; its third field, 107, is expected
        // later as the last login server.
        PlayerPrefs.SetString("LastServerInfo", "7/Seven/107/10.0.0.7/9000");
        // The shipped fonts, as the game's folder has them: the frames that wait for the version make the login texts with them.
        Directory.CreateSymbolicLink(Path.Combine(DataPaths.StreamingAssets, "fonts"), Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "fonts"));
        _client.Boot();
        _client.BootToLogin();
        // Extra frames after login, so that a second entry would show in the load list.
        _client.Host.StepFrames(5);

        // Cuts the manager's name out of each line: 13 is the length of "Initializing " with its
        // space, and the last six characters are the line's ending.
        Assert.Equal([.. Managers, "Squander"],
            _client.LinesWith("[Globals]\tInitializing ").Select(l => l[(l.IndexOf("Initializing ", StringComparison.Ordinal) + 13)..^6]));
        var globals = _client.Globals.Object;
        Assert.Equal(GlobalManager.ObjectName, globals.Name);
        Assert.True(globals.KeepAcrossScenes && globals.MarkedStatic && Application.RunInBackground);
        // The ready-made loading screen and touch effect come first and are kept; every other manager is a new child in creation order.
        string[] readyMade = ["LoadingUI", "TouchManager"];
        Assert.Equal([.. readyMade, .. Managers.Where(m => !readyMade.Contains(m)), "Squander"], globals.Children.Select(c => c.Name));
        Assert.Same(globals.FindChild("LoadingUI")!.GetComponent<LoadingUI>(), _client.Globals.LoadingUI);
        Assert.NotNull(globals.FindChild("LoadingUI/UIRoot"));
        Assert.All(Managers, name => Assert.NotNull(globals.FindChild(name)!.Components.Single()));
        Assert.Same(globals.FindChild("TouchManager")!.GetComponent<TouchManager>(), _client.Globals.TouchManager);
        Assert.True(_client.Globals.ItemAtlasManager!.Loaded);
        Assert.NotNull(_client.Globals.SweepManager);
        Assert.NotNull(_client.Globals.GainItemPopManager);
        Assert.NotNull(_client.Globals.TipManager);

        Assert.Equal([MirelConst.SCENENAME_START, MirelConst.SCENENAME_LOGIN], _client.Loads);
        Assert.Equal(SceneManager.SceneType.Login, _client.Scenes.curState);
        Assert.Equal(["107"], Common.ServerInfo.LastLoginServers);
        // The flag is down once login has been entered.
        Assert.False(Me.Ins.GotVersion);
        Assert.Empty(_client.LinesWith("[ERROR]"));
    }

    [Fact]
    public void The_house_below_finds_the_global_managers_own_managers_and_doors_until_it_goes()
    {
        _client.Boot();
        _client.BootToLogin();
        var globals = _client.Globals;

        // Code in lower layers reaches the managers through these Current lookups and doors rather
        // than through GlobalManager. The order must match the expected list below, since the two
        // are compared item by item.
        object?[] found = [NetManager.Current, BundleManager.Current, ResourcesManager.Current, DownloadManager.Current, AudioManager.Current,
            AudioDownloadManager.Current, FloatingBoardManager.Current, ItemAtlasManager.Current, TipManager.Current,
            ISceneChanger.Current, ILoadingVeil.Current, IGameRoot.Current];
        Assert.Equal([globals.NetManager, globals.BundleManager, globals.ResourcesManager, globals.DownloadManager, globals.AudioManager,
            globals.AudioDownloadManager, globals.FloatingBoardManager, globals.ItemAtlasManager, globals.TipManager,
            globals.SceneManager, globals.LoadingUI, globals], found);
        // Without this check, a manager missing on both sides would compare as null with null and
        // pass.
        Assert.All(found, Assert.NotNull);
        Assert.NotNull(ISessionScreen.Current);
        Assert.NotNull(ISessionData.Current);
        Assert.NotNull(IPlayerBoards.Current);

        // Takes effect at once, without a frame step, so the lookups must already be empty on the
        // next lines. One that kept its value would hand out a destroyed manager.
        EngineObject.DestroyImmediate(globals.Object);
        Assert.Null(GlobalManager.Instance);
        Assert.All(new object?[] { NetManager.Current, FloatingBoardManager.Current, ItemAtlasManager.Current, ISceneChanger.Current, ILoadingVeil.Current,
            IGameRoot.Current, ISessionScreen.Current, ISessionData.Current, IPlayerBoards.Current }, Assert.Null);
    }

    [Fact]
    public void A_version_known_before_the_manager_is_up_enters_login_in_the_first_frame_both_hold()
    {
        // Set before the boot, so nothing is left to wait for and a single frame has to be enough.
        Me.Ins.GotVersion = true;
        _client.Boot();
        _client.Host.Step(HeadlessHost.DefaultDelta);

        Assert.Equal([MirelConst.SCENENAME_START, MirelConst.SCENENAME_LOGIN], _client.Loads);
        // Both conditions still hold in later frames, so this shows that login is not entered
        // again.
        _client.Host.StepFrames(10);
        Assert.Equal([MirelConst.SCENENAME_START, MirelConst.SCENENAME_LOGIN], _client.Loads);
    }

    /// <summary>
    /// A server error, or a proper root without VersionInfo, clears the prelude flag; an empty,
    /// unparsable or differently rooted reply leaves it as it was. Hot fix needs isAppstore to be
    /// read as false, so a missing value does not switch it on. The document type row expects the
    /// reply to be rejected, not its entity expanded to false.
    /// </summary>
    public static TheoryData<string, int, string, bool, bool> VersionReplies => new()
    {
        // case, status, body, hot fix expected, prelude flag kept
        { "only isAppstore false", 200, "<ClientVersion><VersionInfo isAppstore=\"false\"/></ClientVersion>", true, true },
        { "isAppstore true", 200, "<ClientVersion><VersionInfo isAppstore=\"true\" isShowCG=\"FALSE\" isPhoneBind=\"False\" isPhoneLogin=\"false\" Email=\"ops@example.com\"/></ClientVersion>", false, false },
        { "VersionInfo missing", 200, "<ClientVersion/>", false, false },
        { "server error", 500, "<ClientVersion><VersionInfo isAppstore=\"false\"/></ClientVersion>", false, false },
        { "empty reply", 200, "", false, true },
        { "not XML", 200, "<<no", false, true },
        { "document type", 200, "<!DOCTYPE ClientVersion [<!ENTITY f \"false\">]><ClientVersion><VersionInfo isAppstore=\"&f;\"/></ClientVersion>", false, true },
        { "other root", 200, "<Other><VersionInfo isAppstore=\"false\"/></Other>", false, true },
    };

    [Theory]
    [MemberData(nameof(VersionReplies))]
    public void Every_version_reply_sets_got_version_and_start_up_goes_on(string @case, int status, string body, bool hotFix, bool preludeKept)
    {
        _client.Endpoints.ClientVersion = (status, body);
        _client.Boot();
        // Raised between the boot and the reply's arrival, so its value afterwards shows whether
        // handling the reply cleared it.
        _client.Globals.BinPlayed = true;
        _client.BootToLogin();

        Assert.Equal(hotFix, Me.Ins.IsOnHotFix);
        Assert.Equal(preludeKept, _client.Globals.BinPlayed);
        // One row carries these attributes. Its FALSE, False and false are all read as false,
        // while in the other rows the three flags stay true and the mail address stays empty.
        var flagsRead = @case == "isAppstore true";
        Assert.Equal(!flagsRead, Me.Ins.isShowCG);
        Assert.Equal(!flagsRead, Me.Ins.isPhoneBind);
        Assert.Equal(!flagsRead, Me.Ins.isPhoneLogin);
        Assert.Equal(flagsRead ? "ops@example.com" : "", Me.Ins.Email);
        Assert.Equal([MirelConst.SCENENAME_START, MirelConst.SCENENAME_LOGIN], _client.Loads);
        var request = Assert.Single(_client.Endpoints.Requests);
        Assert.Matches(@"^GET /ClientVersion/%7B0%7D\.xml\?p=\d{1,6}$", request);
        // The pattern admits up to six digits, so the range is checked apart; the offset 3 skips
        // "?p=".
        Assert.InRange(int.Parse(request[(request.IndexOf("?p=", StringComparison.Ordinal) + 3)..]), 0, 199999);
    }

    [Fact]
    public void An_address_that_is_not_base64_counts_as_a_request_error()
    {
        // The setting holds its address in base64, and the exclamation mark is outside that
        // alphabet, so decoding fails. It is changed before the boot, which reads it.
        PreferenceConfigManager.Instance.GameSettingsDesc.AppSettings["ClientVersionUrl"] = "not base64!";
        _client.Boot();
        _client.Globals.BinPlayed = true;
        _client.BootToLogin();

        // Same outcome as the server error row: the prelude flag is cleared and start-up still
        // reaches login, here with one error line and no request sent.
        Assert.False(_client.Globals.BinPlayed);
        Assert.Single(_client.LinesWith("[ERROR] [Globals]\terror:"));
        Assert.Empty(_client.Endpoints.Requests);
    }
}
