using Engine;
using Game.Tests.Core.App;
using Game.Tests.Net;
using Game.Tests.UI;
using Orlin.Client;
using Orlin.ProjectMirel.Features.Login;
using Orlin.ProjectMirel.UI.DataModel;
using StandIn.Operator;
using StandIn;

namespace Game.Tests.Features.Login;

/// <summary>
/// The login scene headless against the stand-in: the server list from the operator endpoints, the update machine,
/// the tables on their worker thread, the login panel and the entry into the main scene. Time is the engine's.
/// </summary>
public sealed class LoginSceneTests : IDisposable
{
    /// <summary>
    /// The millisecond count the clock starts from; any engine time is added to it.
    /// </summary>
    const int TickStart = 1_000_000;
    readonly BootedClient _app;
    readonly StandInFixture _standIn;
    readonly IDisposable _resourceGroups;

    public LoginSceneTests() : this(tablesAfter: null)
    {
    }

    /// <param name="tablesAfter">What the tables' read waits for, as a plain start's waits for the login panel.</param>
    internal LoginSceneTests(Task? tablesAfter)
    {
        // Set before the boot, which starts the tables' read; null lets the read begin without
        // waiting.
        StartupPhase.AfterPanel = tablesAfter;
        // Ticks follow the engine's time, so stepping frames moves every timer: at 2.5 seconds the
        // tick is 1,002,500. The addition may wrap round, as a real tick count does.
        SystemClock.Override(tick: () => unchecked(TickStart + (int)(Time.UnscaledTimeSinceStart * 1000)));
        // Built but not yet booted, so the files and settings below are in place before anything
        // reads them.
        _app = new BootedClient(boot: false);
        foreach (var sub in (string[])["Preference", "GameXml", "Graphs", "fonts"])
        {
            var target = Path.Combine(DataPaths.StreamingAssets, sub);
            // The package folder starts without these subfolders, and File.Copy doesn't create
            // them.
            Directory.CreateDirectory(target);
            foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", sub)))
                File.Copy(file, Path.Combine(target, Path.GetFileName(file)), overwrite: true);
        }
        // The process's resource groups are whatever the tests before this one left; the package's records are keyed by them.
        _resourceGroups = Game.Tests.UI.Widgets.WidgetFixture.ReadResourceGroups();
        // This copy has no overwrite and would throw on an existing file, so it counts on a
        // package folder that is new to this test.
        File.Copy(Game.Tests.Config.Tables.ConfigTables.SampleBundle, Path.Combine(DataPaths.StreamingAssets, "GameConfig.assetbundle"));
        // The package's version list, from which the run without the hot update records what the package holds.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "version.assetbundle"), Path.Combine(DataPaths.StreamingAssets, "version.assetbundle"));
        // Server 2 is the newest but closed, which lets the tests tell "newest" from "newest
        // open".
        _standIn = new StandInFixture(new StandInOptions
        {
            Servers = [new GameServerOptions { ServerId = 1 }, new GameServerOptions { ServerId = 2, Loginable = false }],
        });
        _app.Endpoints.ServerList = (200, ServerListFile.Of(_standIn.Server));
        // Without the hot update the machine goes straight to its end.
        _app.Endpoints.ClientVersion = (200, "<ClientVersion><VersionInfo isAppstore=\"true\"/></ClientVersion>");
        SetUrl("ServerInfosConfig.xml");
        Settings["UsingLogin"] = "false";
        Settings[LoginFsmStep2Manager.BulletinBaseSetting] = _app.Endpoints.Base;
        Settings[LoginFsmStep2Manager.BulletinSignKeySetting] = "0123456789abcdef0123456789abcdef";
        // The saved and static choices of an earlier test would change which server is
        // preselected, so they go before the scene starts.
        PlayerPrefs.DeleteKey("LastSelectedAreaId");
        PlayerPrefs.DeleteKey("LastServerInfo");
        LoginFsmStep2Manager.curSelectServerInfoId = "";
        Common.ServerInfo.CleanLastLoginServerId();
        LoginScene.Register(_app.Host);
        _app.Boot();
        _app.BootToLogin();
    }

    public void Dispose()
    {
        StartupPhase.AfterPanel = null;
        _app.Dispose();
        _standIn.Dispose();
        _resourceGroups.Dispose();
        SystemClock.Reset();
    }

    static Dictionary<string, string> Settings => PreferenceConfigManager.Instance.GameSettingsDesc.AppSettings;

    /// <summary>
    /// The setting holds the address in Base64 with two more characters behind it, so a plain
    /// address can't be put there. It counts for the next request; one already sent keeps its
    /// address.
    /// </summary>
    void SetUrl(string path) => Settings["ServerInfoListUrl"] = Encode64.Base64Encode(_app.Endpoints.Base + path) + "AA";

    internal BootedClient App => _app;

    /// <summary>
    /// Works once the login scene's root exists; before that the lookup gives null and the call
    /// throws.
    /// </summary>
    internal static T Find<T>() where T : Component => SceneObject.FindByName(LoginScene.RootName)!.GetComponent<T>()!;

    /// <summary>
    /// Read from the log again at each use, so a count taken before a request and a list taken
    /// after it differ by the new lines.
    /// </summary>
    IEnumerable<string> ListAddresses => _app.LinesWith("Download Server info : url = ");

    [Fact]
    public void A_player_picks_a_server_and_enters_the_main_scene()
    {
        var step1 = Find<LoginFsmManager>();
        var step2 = Find<LoginFsmStep2Manager>();
        _app.Until(() => step1.bAllFinished);

        Assert.Equal(["1", "2"], Common.ServerInfo.Templates.Select(s => s.ID));
        Assert.True(step1.UpdateResourcesFinishedFlag);
        // A fresh profile starts on the newest server that is open, not on the last one, which is under maintenance.
        Assert.Equal("1", LoginFsmStep2Manager.curSelectServerInfoId);

        // The server under maintenance is refused with its own text, and nothing is remembered.
        var panel = step2.uiLogin!;
        // Chosen directly, as the server list would do it, because the start never preselects a
        // closed server.
        LoginFsmStep2Manager.curSelectServerInfoId = "2";
        PlayerPointer.Press(panel.btnEnterGame!);
        Assert.Equal("", PlayerPrefs.GetString("LastServerInfo", ""));

        // The server screen opens on the list and reports the chosen server.
        PlayerPointer.Press(panel.btnRealmSelector!);
        var screen = step2.loginServerRoot!;
        _app.Until(() => screen.Rows.Count > 0);
        var row = Assert.Single(screen.Rows);
        // Two servers share a row, the newer one on the left.
        Assert.Equal(("2", "1"), (row.server1.Id, row.server2?.Id));
        screen.SelectItem(row.server2);
        Assert.Equal("1", LoginFsmStep2Manager.curSelectServerInfoId);

        // The panel fills in the saved name when it comes back on screen; the test's name goes in after that.
        _app.Until(() => step1.bLoadXmlFinished && panel.State == UIState.Onscreen);
        panel.UsernameInput!.Value = "guest";
        PlayerPointer.Press(panel.btnEnterGame!);
        var remembered = PlayerPrefs.GetString("LastServerInfo", "").Split('/');
        Assert.Equal(["1", "星辰1服", "1", "127.0.0.1", _standIn.LoginPort.ToString()], remembered);
        Assert.Equal("1", PlayerPrefs.GetString("LastSelectedAreaId", ""));
        // The enter-game notice takes the player out of the login scene (to the main scene, or the prelude for a new player).
        _app.Until(() => _app.Host.Scenes.ActiveName != MirelConst.SCENENAME_LOGIN, 60);
        Assert.Equal("guest", PlayerPrefs.GetString("SavedUsername", ""));
        Assert.True(step1.symbol);
    }

    [Fact]
    public void The_login_press_and_the_frames_to_the_next_scene_compile_no_serializer_on_the_main_thread()
    {
        // A compiled serializer model arrives as a dynamic assembly, loaded on the thread that compiles it; the
        // default model announces each class it prepares. The press and the frames after it run on this thread.
        int main = Environment.CurrentManagedThreadId;
        // The handlers may be called on whichever thread loads or prepares a type, hence a
        // concurrent queue, though they record this thread alone.
        var compiled = new System.Collections.Concurrent.ConcurrentQueue<string>();
        void Loaded(object? sender, AssemblyLoadEventArgs e)
        {
            // Assemblies loaded from files are left out; a compiled serializer has no file and
            // counts as dynamic.
            if (e.LoadedAssembly.IsDynamic && Environment.CurrentManagedThreadId == main) compiled.Enqueue(e.LoadedAssembly.GetName().Name!);
        }
        void Prepared(object? sender, ProtoBuf.Meta.TypeAddedEventArgs e)
        {
            if (Environment.CurrentManagedThreadId == main) compiled.Enqueue(e.Type.FullName!);
        }
        var step1 = Find<LoginFsmManager>();
        var panel = Find<LoginFsmStep2Manager>().uiLogin!;
        // The start is over before the handlers go on, so what it prepares isn't counted against
        // the press.
        _app.Until(() => step1.bLoadXmlFinished && panel.State == UIState.Onscreen);
        panel.UsernameInput!.Value = "guest";
        AppDomain.CurrentDomain.AssemblyLoad += Loaded;
        ProtoBuf.Meta.RuntimeTypeModel.Default.BeforeApplyDefaultBehaviour += Prepared;
        try
        {
            PlayerPointer.Press(panel.btnEnterGame!);
            _app.Until(() => _app.Host.Scenes.ActiveName != MirelConst.SCENENAME_LOGIN, 60);
        }
        finally
        {
            // Both events belong to the process, not to this client; left attached, the handlers
            // would stay on through later tests.
            AppDomain.CurrentDomain.AssemblyLoad -= Loaded;
            ProtoBuf.Meta.RuntimeTypeModel.Default.BeforeApplyDefaultBehaviour -= Prepared;
        }

        Assert.Empty(compiled);
    }

    [Fact]
    public void A_list_that_sends_nothing_for_thirty_seconds_shows_the_retry_board_and_each_retry_has_a_new_cache_buster()
    {
        // Before the scene's first frame has asked for the list, point it at the endpoint that answers nothing.
        var boards = _app.Globals.FloatingBoardManager!;
        // The scene's own list is read first, so only the silent one can time out while driven time races ahead.
        _app.Until(() => Common.ServerInfo.Templates.Count > 0);
        // Boards queued during the start are thrown away, so the queue shows what the silent
        // request causes.
        while (boards.TakeHeadForTests() is not null) { }
        SetUrl("silent");
        // Lines logged so far, the scene's own request being the last of them.
        var first = ListAddresses.Count();
        Find<LoginFsmManager>().StartLoadServerInfos(() => { });

        // 116 frames of a quarter second make 29 seconds, one short of the limit, and no board may
        // be waiting yet.
        _app.Host.StepFrames(29 * 4, 0.25f);
        Assert.Empty(boards.Queue);
        // The board waits in the queue until the frame after the routine put it there.
        Assert.True(_app.Host.StepUntil(() => _app.LinesWith("error: time out").Any(), 8, 0.25f));
        var board = Assert.Single(boards.Queue);
        Assert.Equal("网络不给力或服务器关闭，请重新尝试。", board.Message);

        // Runs the board's first button without showing the board, which sends the request again.
        boards.TakeHeadForTests()!.Event1!();
        // Skipping first - 1 lines keeps the last earlier request, then the silent one and its
        // retry: three in all.
        var addresses = ListAddresses.Skip(first - 1).ToList();
        Assert.Equal(3, addresses.Count);
        // Compares what follows "?p=", three characters past its start; three different values
        // mean no request repeats another.
        Assert.Equal(3, addresses.Select(a => a[(a.IndexOf("?p=", StringComparison.Ordinal) + 3)..]).Distinct().Count());
    }

    /// <summary>
    /// A failure with local files shows its code, while the two download failures share one text
    /// about the network.
    /// </summary>
    [Theory]
    [InlineData("LoadLocalVersionFailed", "启动发生异常：错误码 LoadLocalVersionFailed")]
    [InlineData("CreateVersionFailed", "启动发生异常：错误码 CreateVersionFailed")]
    [InlineData("LoadRemoteVersionFailed", "资源下载失败，请保持网络通畅。")]
    [InlineData("UpdateBundlesFailed", "资源下载失败，请保持网络通畅。")]
    public void A_failed_update_says_why_and_both_buttons_quit(string result, string text)
    {
        var boards = _app.Globals.FloatingBoardManager!;
        // The real update must have ended first, or its own completion could mix with the result
        // handed in below.
        _app.Until(() => Find<LoginFsmManager>().bAllFinished);
        while (boards.TakeHeadForTests() is not null) { }

        Find<LoginFsmManager>().UpdateResourcesComplete(result);

        var board = Assert.Single(boards.Queue);
        Assert.Equal(text, board.Message);
        // The same action on both buttons, so pressing the first one stands for either.
        Assert.Equal(board.Event1, board.Event2);
        Assert.False(_app.Host.QuitRequested);
        board.Event1!();
        Assert.True(_app.Host.QuitRequested);
    }

    [Fact]
    public void Entering_while_loading_shows_the_busy_bar_once_and_enters_by_itself_when_ready()
    {
        var step1 = Find<LoginFsmManager>();
        var step2 = Find<LoginFsmStep2Manager>();
        _app.Until(() => step1.bAllFinished);
        LoginFsmStep2Manager.curSelectServerInfoId = "1";
        step2.uiLogin!.UsernameInput!.Value = "guest";
        _app.Until(() => step1.bLoadXmlFinished);
        // Takes the skeleton data away again after the tables were read, so the game isn't ready
        // although the loading flag says finished.
        CharactersSkeletonDataList.Reset();

        step2.InternalEnterGame();
        Assert.True(step2.bIsShowingLoadingbar);
        Assert.True(step2.bAutoLoginMode);
        // A second attempt while the bar shows must change nothing: no server is remembered, so no
        // login was begun.
        step2.uiLogin.E_OnEnterGame!();
        Assert.Equal("", PlayerPrefs.GetString("LastServerInfo", ""));
        Assert.Equal(LoginFsmStep2Manager.BusyText, step2.lbTxt!.Text);

        // With the data back, the frames alone must carry out the waiting login; nothing is
        // pressed again.
        CharactersSkeletonDataList.InitAllSkeletonData();
        _app.Until(() => _app.LinesWith("Try login by auth token").Any(), 60);
        Assert.False(step2.bAutoLoginMode);
        Assert.StartsWith("1/", PlayerPrefs.GetString("LastServerInfo", ""));
    }

    /// <summary>
    /// A missing channel setting behaves like "ios". "QUICK" shows the SDK button alone, and
    /// "official" the WeChat and QQ buttons.
    /// </summary>
    [Theory]
    [InlineData("official", true, false, false)]
    [InlineData("QUICK", false, true, false)]
    [InlineData("ios", true, false, true)]
    [InlineData(null, true, false, true)]
    public void The_login_buttons_follow_the_channel_and_every_login_waits_for_the_agreement_tick(string? channel, bool wxQQ, bool sdk, bool ios)
    {
        var step1 = Find<LoginFsmManager>();
        _app.Until(() => step1.bAllFinished);
        // Changed before VQLogining, which reads the setting when it lays out the buttons.
        if (channel is null) Settings.Remove("Channel");
        else Settings["Channel"] = channel;
        var panel = Find<LoginFsmStep2Manager>().uiLogin!;

        panel.VQLogining();

        Assert.Equal((wxQQ, wxQQ, sdk, ios), (panel.btnLoginWx!.Object.ActiveSelf, panel.btnLoginQQ!.Object.ActiveSelf,
            panel.btnSdkLogin!.Object.ActiveSelf, panel.btnLoginIOS!.Object.ActiveSelf));
        // The tick is taken off by hand to start from a known state; each press of btnAgree then
        // turns it over.
        panel.right!.SetActive(false);
        Assert.False(panel.CheckAgreement());
        Assert.Equal(LoginManager.AgreementToast, ScreenMessage.Text);
        PlayerPointer.Press(panel.btnAgree!);
        Assert.True(panel.CheckAgreement());
        PlayerPointer.Press(panel.btnAgree!);
        Assert.False(panel.right.ActiveSelf);
    }

    [Fact]
    public void A_list_whose_first_byte_comes_at_twenty_nine_seconds_is_read_without_a_time_out()
    {
        var boards = _app.Globals.FloatingBoardManager!;
        _app.Until(() => Common.ServerInfo.Templates.Count > 0);
        while (boards.TakeHeadForTests() is not null) { }
        // This endpoint keeps its reply back until Held is released.
        SetUrl("held");
        var read = false;
        Find<LoginFsmManager>().StartLoadServerInfos(() => read = true);

        // 116 * 0.25 = 29 seconds of engine time pass with no byte received.
        _app.Host.StepFrames(29 * 4, 0.25f);
        _app.Endpoints.Held.Release();
        // Frames without time pass until the reply is in, so the watchdog sees exactly 29 seconds.
        var end = DateTime.UtcNow.AddSeconds(20);
        // The limit is 20 seconds of real time, since the engine's time stands still here and
        // could never end the loop.
        while (!read && DateTime.UtcNow < end)
        {
            _app.Host.Step(0f);
            // A short real pause leaves the reply time to arrive on its own thread.
            Thread.Sleep(2);
        }

        Assert.True(read);
        Assert.Empty(_app.LinesWith("error: time out"));
        Assert.Empty(boards.Queue);
    }

    /// <summary>
    /// Spaces alone count as no name, the same as an empty field.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void A_blank_name_is_refused_with_a_message_and_neither_saved_nor_sent(string name)
    {
        var step1 = Find<LoginFsmManager>();
        var step2 = Find<LoginFsmStep2Manager>();
        // The panel fills in the saved name as it comes on screen, so the blank one must be typed
        // after that.
        _app.Until(() => step1.bAllFinished && step1.bLoadXmlFinished && step2.uiLogin!.State == UIState.Onscreen);
        PlayerPrefs.DeleteKey("SavedUsername");
        var panel = step2.uiLogin!;
        panel.UsernameInput!.Value = name;

        PlayerPointer.Press(panel.btnEnterGame!);

        Assert.Equal(LoginFsmStep2Manager.NameMissingText, Orlin.ProjectMirel.UI.Framework.ScreenMessage.Text);
        Assert.False(PlayerPrefs.HasKey("SavedUsername"));
        Assert.Equal("", PlayerPrefs.GetString("LastServerInfo", ""));
        // Nothing is waiting for an answer, so no login was sent.
        Assert.False(_app.AwaitsServer);
    }

    [Fact]
    public void A_closed_server_lets_in_only_a_listed_address()
    {
        var step1 = Find<LoginFsmManager>();
        var step2 = Find<LoginFsmStep2Manager>();
        _app.Until(() => step1.bAllFinished && step1.bLoadXmlFinished);
        LoginFsmStep2Manager.curSelectServerInfoId = "2";
        var closed = LoginFsmStep2Manager.curSelectServer!;
        Assert.False(closed.CanEnter);
        var panel = step2.uiLogin!;
        // A proper name, so the refusal below can come from the closed server alone.
        panel.UsernameInput!.Value = "tester";

        // The player's address as the client knows it. It isn't on the server's list yet, so the
        // first press must save nothing.
        Common.MyIP = "10.1.2.3";
        PlayerPointer.Press(panel.btnEnterGame!);
        Assert.Equal("", PlayerPrefs.GetString("LastServerInfo", ""));

        // Added to the server's entry in memory, with CanEnter still false; the listed address
        // alone opens the way.
        closed.WhiteIPList.Add("10.1.2.3");
        PlayerPointer.Press(panel.btnEnterGame!);
        // Written before the server has answered the login.
        Assert.StartsWith(closed.ID + "/", PlayerPrefs.GetString("LastServerInfo", ""));
        // The address is static and would follow into later tests.
        Common.MyIP = "";
    }

    [Fact]
    public void The_privacy_window_fetches_its_text_once_and_a_failed_fetch_shows_the_error()
    {
        _app.Until(() => Find<LoginFsmManager>().bAllFinished);
        // Set before the first press, which is when the text is asked for.
        Settings[LoginManager.TextHostSetting] = _app.Endpoints.Base + "text/";
        var panel = Find<LoginFsmStep2Manager>().uiLogin!;
        // The links show on the channel's login, beside the agreement tick.
        panel.VQLogining();

        PlayerPointer.Press(panel.btnAgreement!);
        // The open window's veil takes a second press.
        Assert.Contains("it lies under", Assert.ThrowsAny<Xunit.Sdk.XunitException>(() => PlayerPointer.Press(panel.btnAgreement!)).Message);
        _app.Until(() => panel.lbContent2!.Text == OperatorTexts.Privacy);
        // The refused second press must not have led to another request.
        Assert.Single(_app.Endpoints.Requests, r => r.StartsWith("GET /text/yinsi.txt?=", StringComparison.Ordinal));
        Assert.True(panel.agreementPanel1!.ActiveSelf);

        // Read and closed, the window lets the other link be pressed.
        PlayerPointer.Press(panel.agreementPanel1.Transform.Find("BtnConfirm")!.Object.GetComponent<Widgets.Button>()!);
        Assert.False(panel.agreementPanel1.ActiveSelf);
        _app.Endpoints.Fail("/text/xieyi.txt", 500);
        PlayerPointer.Press(panel.btnAgreement1!);
        // The second link writes to the other label, where the status code must show in place of
        // the text.
        _app.Until(() => panel.lbContent!.Text.Contains("500", StringComparison.Ordinal));
    }

    /// <summary>
    /// Anything but http or https is refused, however well formed the address is.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/record", true)]
    [InlineData("ftp://example.org/record", false)]
    [InlineData("javascript:alert(1)", false)]
    public void The_filing_link_opens_only_a_web_address(string setting, bool opened)
    {
        var urls = new List<Uri>();
        // Catches the address instead of opening a browser.
        _app.Host.OpenUrl = urls.Add;
        Settings[LoginFsmManager.FilingPageSetting] = setting;
        // The button gets its handler some frames into the scene; a press before that would do
        // nothing.
        _app.Until(() => Find<LoginFsmManager>().btnUrl!.OnClickEvent is not null);

        var link = Find<LoginFsmManager>().btnUrl!;
        PlayerPointer.Press(link!);

        Assert.Equal(opened ? [new Uri(setting)] : [], urls);
        // The log line and the opened page exclude each other: exactly one of them happens.
        Assert.Equal(!opened, _app.LinesWith("the filing page setting is not an http(s) address").Any());
    }

    [Fact]
    public void A_long_server_list_scrolls_with_a_few_row_widgets_and_the_group_buttons_refill_it()
    {
        var step1 = Find<LoginFsmManager>();
        _app.Until(() => step1.bAllFinished);
        var servers = Common.ServerInfo.Templates;
        // The downloaded list is replaced in place before the server screen opens and forms its
        // rows from it.
        servers.Clear();
        for (var i = 1; i <= 250; i++)
            servers.Add(new Orlin.ProjectMirel.Config.MyServerInfo.ServerInfoTemplate { ID = $"{i}", DisplayID = $"{i}", Name = $"服{i}" });
        var step2 = Find<LoginFsmStep2Manager>();
        var panel = step2.uiLogin!;

        PlayerPointer.Press(panel.btnRealmSelector!);
        var screen = step2.loginServerRoot!;
        _app.Until(() => screen.State == UIState.Onscreen);

        // Groups hold 100 numbers each and the newest opens first: 201 to 250 are 50 servers, two
        // to a row, so 25 rows.
        Assert.Equal(25, screen.Rows.Count);
        Assert.Equal(("250", "249"), (screen.Rows[0].server1.Id, screen.Rows[0].server2?.Id));
        // The widgets are far fewer than the rows, because a row that scrolls away lends its
        // widget to another.
        var widgets = screen.List!.DataList!.ItemCount;
        Assert.InRange(widgets, 1, 12);

        // Group 0 covers 1 to 100, which makes 50 rows, yet the number of widgets must stay within
        // the same bounds.
        PlayerPointer.Press(screen.ServerGroup[0]!);
        _app.Host.Step(0.02f);
        Assert.Equal(50, screen.Rows.Count);
        // Rows are formed from the end of the descending range: 1 and 2 lead.
        Assert.Equal(("1", "2"), (screen.Rows[0].server1.Id, screen.Rows[0].server2?.Id));
        Assert.InRange(screen.List.DataList.ItemCount, 1, 12);
    }

    /// <summary>
    /// A button shows when its hundred holds a server: 2 fill the first, 250 reach into the third,
    /// 0 fill none. The empty list still gets the first range as its heading.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { true, false, false, false }, "1-100区")]
    [InlineData(250, new[] { true, true, true, false }, "201-300区")]
    [InlineData(0, new[] { false, false, false, false }, "1-100区")]
    public void A_player_who_never_entered_sees_no_recent_server_and_the_list_under_its_own_range(int count, bool[] buttons, string heading)
    {
        var step1 = Find<LoginFsmManager>();
        _app.Until(() => step1.bAllFinished);
        var servers = Common.ServerInfo.Templates;
        if (count != servers.Count)
        {
            servers.Clear();
            for (var i = 1; i <= count; i++)
                servers.Add(new Orlin.ProjectMirel.Config.MyServerInfo.ServerInfoTemplate { ID = $"{i}", DisplayID = $"{i}", Name = $"服{i}" });
        }
        var step2 = Find<LoginFsmStep2Manager>();
        PlayerPointer.Press(step2.uiLogin!.btnRealmSelector!);
        var screen = step2.loginServerRoot!;
        _app.Until(() => screen.State == UIState.Onscreen);
        // One long frame, so the layout has settled before places are compared.
        _app.Host.Step(0.2f);

        // No recent server: the row stands empty and says so, and the servers below stand under their range's heading.
        var recent = screen.RecentLogin!;
        Assert.False(recent.serverInfo1!.Object.ActiveSelf || recent.serverInfo2!.Object.ActiveSelf);
        Assert.True(screen.lbNoRecent!.Object.ActiveInHierarchy);
        Assert.Equal(heading, screen.lbGroupTitle!.Text);
        // Heights grow upwards, so the heading's top edge must not pass the lower edge of the
        // recent row's text.
        Assert.True(screen.lbGroupTitle.WorldRect.YMax <= screen.lbNoRecent.WorldRect.Y, "the list's heading stands in the recent row");
        // Spare widgets stay in the holder, inactive or without a server, and would spoil the
        // comparison.
        var rows = screen.List!.WidgetsHolder!.GetComponentsInChildren<UILoginServerPair>().Where(r => r.Object.ActiveInHierarchy && r.serverInfo1?.data is not null).ToList();
        Assert.Equal(count > 0, rows.Count > 0);
        Assert.All(rows, r => Assert.True(r.serverInfo1!.GetComponentInChildren<global::Widgets.Sprite>()!.WorldRect.YMax <= screen.lbGroupTitle.WorldRect.Y, "a row stands over the list's heading"));
        Assert.Equal(count == 0, screen.lbEmptyGroup!.Object.ActiveInHierarchy);

        // Only a group that holds servers has its button; each names its range over the list and none opens an empty page.
        Assert.Equal(buttons, screen.ServerGroup.Select(b => b!.Object.ActiveInHierarchy));
        for (var g = 0; g < buttons.Length; g++)
        {
            if (!buttons[g]) continue;
            PlayerPointer.Press(screen.ServerGroup[g]!);
            _app.Host.Step(0.02f);
            // Group 2, for example, reads 201-300, even when its servers end at 250.
            Assert.Equal($"{100 * g + 1}-{100 * g + 100}区", screen.lbGroupTitle.Text);
            Assert.NotEmpty(screen.Rows);
            Assert.False(screen.lbEmptyGroup.Object.ActiveInHierarchy);
        }
    }

    [Fact]
    public void The_second_version_label_shows_the_sub_number_and_its_login_button_waits_for_the_body_types()
    {
        Settings["VersionSub"] = "7";
        var o = new SceneObject("SlLoginStage");
        // Kept inactive while its parts are attached, so the stage doesn't start up before it has
        // its label and button.
        o.SetActive(false);
        var stage = o.AddComponent<UISlLoginStage>();
        stage.lbVersion = new SceneObject("lbVersion", o).AddComponent<Widgets.Label>();
        stage.btnLogin = new SceneObject("btnLogin", o).AddComponent<Widgets.Button>();
        o.SetActive(true);

        // The sub number is put behind the version with a dot: 1.0.0 and 7.
        Assert.Equal("版本号: 1.0.0.7", stage.lbVersion.Text);
        Assert.False(stage.btnLogin.Object.ActiveSelf);
        _app.Until(() => CharactersSkeletonDataList.Initialized);
        // The button is shown by the stage's own update, one frame after the data is ready.
        _app.Host.Step(0.02f);
        Assert.True(stage.btnLogin.Object.ActiveSelf);
    }

    [Fact]
    public void The_update_prompt_shows_the_version_on_the_board_queue_and_its_button_works_once()
    {
        // The shipped resource groups, which name the prompt's built-in group.
        var shipped = new Orlin.Client.CfgBuildTargetDesc();
        Assert.True(shipped.Initialize(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "Preference", "BuildTarget.xml")));
        // Goes into the shared groups entry by entry; _resourceGroups gives them back when the
        // test ends.
        foreach (var (type, list) in shipped.BuildTargetList) Orlin.Client.PreferenceConfigManager.Instance.BuildTargetDesc.BuildTargetList[type] = list;

        _app.Until(() => Find<LoginFsmManager>().bAllFinished);
        PopupManager.PopupUpdateClient("1.2.0", "新的玩法", "https://example.org/app");
        // The prompt passes through the board queue and its opening, so it takes some frames to
        // stand on screen.
        _app.Until(() => PopupManager.uiPopupUpdateClient!.State == UIState.Onscreen);

        var prompt = PopupManager.uiPopupUpdateClient!;
        Assert.Equal(UIState.Onscreen, prompt.State);
        Assert.Equal(("1.2.0", "新的玩法"), (prompt.lbClientVersion!.Text, prompt.lbUpdateContent!.Text));
        PlayerPointer.Press(prompt.btnUpdate!);
        // The handler is gone after the first press, so the update can't be started twice.
        Assert.Null(prompt.btnUpdate!.OnClickEvent);
        Assert.Single(_app.LinesWith("\tUpdateClient"));
    }

    [Fact]
    public void Without_the_hot_update_the_package_records_what_it_holds_so_its_sounds_load_from_it()
    {
        _app.Until(() => Find<LoginFsmManager>().bAllFinished);

        var downloads = _app.Globals.DownloadManager!;
        // Preloaded means the sound is in the package, so no download is asked for.
        Assert.Equal(DownloadManager.DownLoadRecord.LoadStateEnum.Preloaded, downloads.NeedDownload("UI_bgm", "bgm_no_stream"));
        Assert.Empty(_app.LinesWith("cannot find remote version"));
    }
}

/// <summary>A plain start, whose tables are read once the login panel shows: the panel comes first, and a press made before they are read enters by itself once they are.</summary>
public sealed class TablesAfterPanelTests : IDisposable
{
    /// <summary>
    /// Completed by the test itself. Continuations run elsewhere, so SetResult doesn't read the
    /// tables on the test's thread.
    /// </summary>
    readonly TaskCompletionSource _panelShown = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly LoginSceneTests _login;

    /// <summary>
    /// The inner setup hands this task to StartupPhase before it boots, and its Dispose clears it
    /// again.
    /// </summary>
    public TablesAfterPanelTests() => _login = new LoginSceneTests(_panelShown.Task);

    public void Dispose() => _login.Dispose();

    [Fact]
    public void The_tables_wait_for_the_panel_and_a_press_before_them_enters_once_they_are_read()
    {
        var (app, step1, step2) = (_login.App, LoginSceneTests.Find<LoginFsmManager>(), LoginSceneTests.Find<LoginFsmStep2Manager>());
        app.Until(() => step1.bAllFinished && step2.uiLogin?.State == UIState.Onscreen);
        // Thirty frames with the panel up give a read that didn't wait the chance to show itself.
        for (var i = 0; i < 30; i++) app.Host.Step(HeadlessHost.DefaultDelta);
        Assert.False(step1.bLoadXmlFinished);
        // What the game after the login uses, and a plain start makes only once the panel has shown, is there for the press.
        Assert.True(app.Globals.ItemAtlasManager!.Loaded);
        Assert.NotNull(ITutorialController.I);

        LoginFsmStep2Manager.curSelectServerInfoId = "1";
        step2.uiLogin!.UsernameInput!.Value = "guest";
        PlayerPointer.Press(step2.uiLogin.btnEnterGame!);
        // The press is taken and shown as busy, but no login may start while the tables are
        // missing.
        Assert.True(step2.bIsShowingLoadingbar);
        Assert.Empty(app.LinesWith("Try login by auth token"));

        // Lets the read begin. From here no widget is pressed, so the login line can come from the
        // earlier press alone.
        _panelShown.SetResult();
        app.Until(() => step1.bLoadXmlFinished, 60);
        app.Until(() => app.LinesWith("Try login by auth token").Any(), 60);
    }
}
