/*
 * Drives the login scene from server choice to game connection. The first stage calls
 * StartProgress, which picks a server and then either runs the SDK login or accepts a typed name;
 * both routes meet in PrepareLoginView, which wires the panel's buttons. The enter button leads to
 * InternalEnterGame, which connects at once or, while data is still loading, sets bAutoLoginMode
 * so that OnUpdate repeats the entry later. The panels hold replaceable callbacks, so each change
 * of view assigns them anew, and OnDestroy detaches the SDK and failure handlers set here.
 */
using System.Collections;
using Orlin.Client;

namespace Orlin.ProjectMirel.Features.Login;

/// <summary>
/// The second stage of the login scene: preselects a server, runs the account login (or, without account login,
/// takes the typed name), opens the server screen on request, and enters the game once the skeletons and tables are
/// loaded, handing the connection to the session manager.
/// </summary>
public sealed class LoginFsmStep2Manager : Component
{
    static GlobalManager? Global => GlobalManager.Instance;
    static PreferenceConfigManager Preferences => PreferenceConfigManager.Instance;
    static Me Me => Me.Ins;

    const string Category = "Login";
    public const string NameMissingText = "请输入账号";
    public const string BusyText = "游戏正在初始化（不会占用任何网络带宽）\n第一次加载可能较慢，请耐心等待一下哟！";
    const float BusySeconds = 20f;
    /// <summary>The bulletin server's base address and signing key: app settings.</summary>
    public const string BulletinBaseSetting = "BulletinApiBase";
    public const string BulletinSignKeySetting = "BulletinSignKey";

    public LoginFsmManager? fsmStep1;
    public LoginManager? uiLogin;
    public UILoginServerRoot? loginServerRoot;
    public SceneObject? cgCtrller;
    public Label? lbName;
    public SceneObject? loadingRoot;
    public OrlinAnimatorTotalCommander? animProgress;
    public Label? lbTxt;

    public bool bIsShowingLoadingbar { get; private set; }
    /// <summary>
    /// Holds the pending hide timer, and is null once that timer has fired or been stopped.
    /// </summary>
    Routine? autoHideLoadingbar;
    /// <summary>
    /// Filled by the SDK's success callback or, when still empty at entry, by the typed name; it is
    /// what the connection sends.
    /// </summary>
    string authToken = "";

    public bool bLogined { get; private set; }
    public bool bUsingVQLogin { get; private set; } = true;
    /// <summary>
    /// True while an accepted enter request waits for loading; the enter button does nothing during
    /// that time.
    /// </summary>
    public bool bAutoLoginMode { get; private set; }

    /// <summary>The id of the selected server; it outlives a visit of the login scene.</summary>
    public static string curSelectServerInfoId { get => Chosen.curSelectServerInfoId; set => Chosen.curSelectServerInfoId = value; }

    /// <summary>The first listed server with the selected id, or none.</summary>
    public static MyServerInfo.ServerInfoTemplate? curSelectServer => Common.ServerInfo.Find(curSelectServerInfoId);

    /// <summary>
    /// The success handler set here only records the token and the flag, so a login that succeeds
    /// before StartProgress is remembered and the login buttons are skipped. TryLogin later
    /// replaces it with one that also updates the view.
    /// </summary>
    protected override void OnCreate()
    {
        uiLogin?.Init();
        loginServerRoot?.Init();
        bLogined = false;
        Sdk?.E_OnLoginSuccess = text =>
        {
            authToken = text;
            bLogined = true;
        };
    }

    protected override void OnDestroy()
    {
        Sdk?.E_OnLoginSuccess = null;
        Sdk?.E_OnLoginFailed = null;
        Sdk?.E_OnLogout = null;
        Net?.E_OnLoginFail = null;
        authToken = "";
    }

    static SdkManager? Sdk => Global?.SdkManager;

    static NetManager? Net => Global?.NetManager;

    bool TablesLoaded => fsmStep1?.bLoadXmlFinished ?? false;

    /// <summary>
    /// Both loads must be done before connecting. Without a first stage, TablesLoaded stays false
    /// and an entry keeps waiting.
    /// </summary>
    bool ReadyToEnter => CharactersSkeletonDataList.Initialized && TablesLoaded;

    /// <summary>The hand-over from the first stage: the film is not played here, a server is preselected, the login decided.</summary>
    public void StartProgress()
    {
        if (cgCtrller is not null) SceneObject.Destroy(cgCtrller);
        // The saved id counts only if the downloaded list still has it. Otherwise a choice already
        // made in this session stays, and the newest open server is taken only when there is none.
        var last = PlayerPrefs.GetString("LastSelectedAreaId", "");
        foreach (var server in Common.ServerInfo.Templates)
            if (server.ID == last) curSelectServerInfoId = server.ID;
        if (curSelectServerInfoId.Length == 0 && Common.ServerInfo.NewestOpenServer is { } newest) curSelectServerInfoId = newest.ID;
        internalResetLogin();
    }

    public void ResetLogin() => internalResetLogin();

    /// <summary>Builds without account login: the player types a name.</summary>
    public void EnterEditorMode()
    {
        bUsingVQLogin = false;
        bLogined = true;
        PrepareLoginView();
    }

    void internalResetLogin()
    {
        // Only a value that parses as false turns account login off; a missing or unreadable
        // setting keeps it on.
        var setting = Preferences.GameSettingsDesc.AppSettings.GetValueOrDefault("UsingLogin", "");
        if (bool.TryParse(setting, out var usingLogin) && !usingLogin)
        {
            EnterEditorMode();
            return;
        }
        bUsingVQLogin = true;
        if (!bLogined)
        {
            TryLogin();
            return;
        }
        SelectRecentServer();
        uiLogin?.RefreshView();
        PrepareLoginView();
        Sdk?.E_OnLogout = OnSdkLogout;
    }

    /// <summary>
    /// The first entry of the login history overrides the current choice, including the one
    /// StartProgress made. The newest open server is the fallback, and with neither the choice
    /// stays as it was.
    /// </summary>
    void SelectRecentServer()
    {
        var recent = Common.ServerInfo.LastLoginServer;
        if (recent.Count > 0) curSelectServerInfoId = recent[0].ID;
        else if (Common.ServerInfo.NewestOpenServer is { } newest) curSelectServerInfoId = newest.ID;
    }

    /// <summary>
    /// Returns to the login buttons. The rewiring waits in the callback of the panel's Dispose, and
    /// until a login succeeds both the enter and the logout event start this method again.
    /// </summary>
    void TryLogin()
    {
        loginServerRoot?.Dispose();
        if (uiLogin is null)
        {
            DebugLog.LogError("the login panel is missing", Category);
            return;
        }
        uiLogin.Dispose(() =>
        {
            uiLogin.VQLogining();
            uiLogin.E_OnLogout = TryLogin;
            uiLogin.E_OnEnterGame = TryLogin;
            uiLogin.EnterScreen(() =>
            {
                InterfaceSDK.login();
                Sdk?.E_OnLoginSuccess = text =>
                {
                    // The server is chosen before the view is refreshed, because RefreshView shows
                    // whatever curSelectServer returns at that moment.
                    SelectRecentServer();
                    uiLogin.RefreshView();
                    authToken = text;
                    PrepareLoginView();
                    bLogined = true;
                };
                Sdk?.E_OnLoginFailed = _ =>
                {
                    DebugLog.LogError("Login Failed", Category);
                    TryLogin();
                    bLogined = false;
                };
                Sdk?.E_OnLogout = OnSdkLogout;
            }, playEffects: true, blockScreen: true, waitOneFrame: false);
        }, playEffects: true, blockScreen: true);
    }

    void OnSdkLogout()
    {
        DebugLog.LogError("Logout", Category);
        TryLogin();
        bLogined = false;
    }

    /// <summary>
    /// Shows the logged-in panel. It is first taken off without effects and brought back with them
    /// only after the events and the layout are set. The events can be assigned after Prepare
    /// because the button handlers look them up at the click.
    /// </summary>
    void PrepareLoginView()
    {
        if (uiLogin is null) return;
        uiLogin.Prepare();
        uiLogin.ExitScreen(onExited: null, playEffects: false, blockScreen: false);
        uiLogin.E_OnEnterGame = () =>
        {
            if (bAutoLoginMode) return;
            // Read at the click, not at wiring time, so a logout in between leads to the login
            // instead of the game.
            if (bLogined) InternalEnterGame();
            else TryLogin();
        };
        uiLogin.E_OnLogout = SdkWrapper.logout;
        uiLogin.E_OnRealmSelector = () => uiLogin.Dispose(PrepareServerList, playEffects: true, blockScreen: true);
        if (bUsingVQLogin) uiLogin.VQLoginSuccess();
        else uiLogin.EditorLoginSuccess();
        uiLogin.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    /// <summary>
    /// Both ways out close this screen and rebuild the login view; a selection stores the id first,
    /// so the rebuilt view can show the new server.
    /// </summary>
    void PrepareServerList()
    {
        if (loginServerRoot is null) return;
        loginServerRoot.Prepare();
        loginServerRoot.E_OnServerSelected = server =>
        {
            curSelectServerInfoId = server.Id;
            loginServerRoot.Dispose();
            PrepareLoginView();
        };
        loginServerRoot.E_OnClose = () =>
        {
            loginServerRoot.Dispose();
            PrepareLoginView();
        };
        loginServerRoot.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    /// <summary>The enter button (or the automatic entry once loading is done): checks, then the connection.</summary>
    public void InternalEnterGame()
    {
        if (curSelectServer is not { } server)
        {
            Toast("请选择大区");
            return;
        }
        // A server closed to players still admits an address on its own white list; others see its
        // stop message, or the list's default when it has none.
        if (!server.CanEnter && !server.WhiteIPList.Contains(Common.MyIP))
        {
            Toast(server.MessageStop.Length > 0 ? server.MessageStop : Common.ServerInfo.DefaultMessageStop);
            return;
        }
        // The label is used only when there is no input field: an input holding "" gives "", since
        // ?? tests for null alone.
        var name = uiLogin?.UsernameInput?.Value ?? lbName?.Text ?? "";
        // A blank name would be saved and make a new account on every start.
        if (authToken.Length == 0 && string.IsNullOrWhiteSpace(name))
        {
            Toast(NameMissingText);
            return;
        }
        // The request is kept, not refused: OnUpdate calls this method again once loading ends,
        // and all the checks above run a second time.
        if (!ReadyToEnter)
        {
            bAutoLoginMode = true;
            ShowBusyLoadingbar();
            Net?.E_OnLoginFail = HideBusyLoadingBar;
            return;
        }
        if (authToken.Length == 0) authToken = name;
        PlayerPrefs.SetString("SavedUsername", name);
        Net?.E_OnLoginSuccess = ScreenBlocker.Block;
        // Set before GetNotice starts, because NoticeUrl builds and signs its address from
        // SelectServerPort. The bulletin request runs beside the login and does not delay it.
        Common.ServerInfo.SelectServerID = server.ID;
        Common.ServerInfo.SelectServerName = server.Name;
        Common.ServerInfo.SelectServerPort = server.Port;
        StartRoutine(GetNotice());
        // Login takes the id as an integer, so an id such as "s12" is logged and no connection is
        // attempted.
        if (int.TryParse(server.ID, NumberStyles.Integer, CultureInfo.InvariantCulture, out var serverId))
            Global?.NetManager?.Login(server.IpAddress, server.Port, authToken, serverId);
        else
            DebugLog.LogError($"the server id \"{server.ID}\" is not a number; the login token cannot carry it", Category);
        // StartProgress reads this key to preselect the same server on a later start.
        PlayerPrefs.SetString("LastSelectedAreaId", server.ID);
        PlayerPrefs.SetString("LastServerInfo", MyServerInfo.LastServerInfoOf(server));
        curSelectServerInfoId = server.ID;
        Me.Token = authToken;
    }

    protected override void OnUpdate()
    {
        if (!bAutoLoginMode || !ReadyToEnter) return;
        // Cleared before the call so that one request gives one entry; left set, the entry would
        // run again every frame.
        bAutoLoginMode = false;
        InternalEnterGame();
    }

    void ShowBusyLoadingbar()
    {
        // A second call while the bar is up would start a second timer and lose the handle of the
        // first.
        if (bIsShowingLoadingbar) return;
        bIsShowingLoadingbar = true;
        uiLogin?.Dispose(onDisposed: null, playEffects: true, blockScreen: true);
        loginServerRoot?.Dispose(onDisposed: null, playEffects: true, blockScreen: true);
        loadingRoot?.SetActive(true);
        animProgress?.PlayAll(null);
        lbTxt?.Text = BusyText;
        autoHideLoadingbar = StartRoutine(AutoHide());
    }

    /// <summary>
    /// Brings the login view back after 20 seconds even if loading goes on. bAutoLoginMode is left
    /// alone, so the waiting entry still happens when loading ends.
    /// </summary>
    IEnumerator AutoHide()
    {
        yield return Wait.Seconds(BusySeconds);
        // Cleared first so that HideBusyLoadingBar does not try to stop the routine it is being
        // called from.
        autoHideLoadingbar = null;
        HideBusyLoadingBar();
    }

    void HideBusyLoadingBar()
    {
        // Both the timer and a failed connection end up here; whichever comes second finds the
        // flag down and does not rebuild the view again.
        if (!bIsShowingLoadingbar) return;
        bIsShowingLoadingbar = false;
        animProgress?.StopAll();
        loadingRoot?.SetActive(false);
        PrepareLoginView();
        // After an early failure the old timer must go: if the bar closed at 5 seconds and
        // reopened at 10, that timer would close the new one after only 10 seconds.
        StopRoutine(autoHideLoadingbar);
        autoHideLoadingbar = null;
    }

    /// <summary>The login bulletins of the selected server; a failed or empty reply leaves the list empty.</summary>
    IEnumerator GetNotice()
    {
        // Emptied before the request so that bulletins of a previously chosen server do not remain
        // while it runs or if it fails.
        Common.MyNotificationInfo.Clean();
        var url = NoticeUrl();
        var request = WebRequest.Get(url);
        yield return request;
        if (!request.Succeeded)
        {
            DebugLog.LogWarning("the bulletin request failed: " + request.Error, Category);
            yield break;
        }
        if (request.Text.Length == 0) yield break;
        Common.MyNotificationInfo.LoadFromJson(request.Text);
    }

    /// <summary>"/api/bulletin.php?serverport=…&amp;sign=…", with "&amp;chanleId=…" when the SDK id is set.</summary>
    public static string NoticeUrl()
    {
        var settings = Preferences.GameSettingsDesc.AppSettings;
        var port = Common.ServerInfo.SelectServerPort.ToString(CultureInfo.InvariantCulture);
        // Trailing slashes of the base are trimmed, so it may be set with or without one. The
        // signature covers the port text only: for port 8001 and key "k", "8001k" is hashed.
        var url = settings.GetValueOrDefault(BulletinBaseSetting, "").TrimEnd('/') + "/api/bulletin.php?serverport=" + port + "&sign=" + SignMD5(port);
        var sdk = settings.GetValueOrDefault("SDKID", "");
        return sdk.Length > 0 ? url + "&chanleId=" + sdk : url;
    }

    public static string SignMD5(string text) =>
        GlobalManager.MD5Encrypt(text + Preferences.GameSettingsDesc.AppSettings.GetValueOrDefault(BulletinSignKeySetting, ""));

    static void Toast(string text) => Global?.FloatingBoardManager?.ShowMessage(text, null, null);

    /// <summary>The server chosen in this session.</summary>
    sealed class Choice
    {
        public string curSelectServerInfoId = "";
    }

    /// <summary>
    /// The choice belongs to the client session, not to this component, so destroying the component
    /// does not lose it.
    /// </summary>
    static Choice Chosen => ClientSession.Current.Part<Choice>();
}
