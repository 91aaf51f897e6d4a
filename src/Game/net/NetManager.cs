using System.Collections;
using System.Net.Sockets;
using System.Text.Json;
using Orlin.Client;
using Orlin.SampleGame.LibClient;

namespace Orlin.ProjectMirel.Net;

/// <summary>
/// The session manager: the two-phase login with its watchdog, the re-login after a failed send, what a dropped
/// connection does, the table of requests waiting for replies and the delivery of every message of the session.
/// Main thread only: the connection threads reach it through the global manager's action queue.
/// </summary>
public sealed partial class NetManager : Component, IClientEventHandler
{
    static ConfigManager Config => ConfigManager.Instance;
    static IGameRoot? Root => IGameRoot.Current;
    static PreferenceConfigManager Preferences => PreferenceConfigManager.Instance;
    static PreludeGuidance PreludeGuidance => PreludeGuidance.Current;
    static ISceneChanger? Scenes => ISceneChanger.Current;
    static ISessionScreen? Screen => ISessionScreen.Current;
    static ISessionData? Data => ISessionData.Current;
    static AppForeground Foreground => AppForeground.Current;

    /// <summary>The global manager's NetManager, which it keeps in the session as it makes it; null before and after.</summary>
    public static NetManager? Current => ClientSession.Current.Find<NetManager>();

    public const int TRY_LOGIN_MAX_COUNT = 3;
    const string Category = "Network";
    const float LoginWatchdogSeconds = 30f;
    const string LoginFailText = "登录异常，请重新尝试。";
    const string NetworkFailText = "网络连接失败，返回登录界面。";
    public const string SaveUnreadableText = "您的存档无法读取，已为您妥善保留，请联系客服恢复。";

    static readonly string[] kickStrings = [NetworkFailText, "账号在其他地方登录，请重新登录。"];

    AsynchronousClient? client_;
    string? sessionToken_;
    int tryLoginCount;
    Routine? waitCloseLoadingBar;

    /// <summary>Set by the login flow before it calls <see cref="Login"/>.</summary>
    public Action? E_OnLoginSuccess { get; set; }

    public Action? E_OnLoginFail { get; set; }

    /// <summary>The login client, made on first use with this manager as handler and the global manager's queue as poster.</summary>
    public AsynchronousClient Client => client_ ??= new AsynchronousClient(this, PostToMainThread);

    public bool IsEnterGame => tryLoginCount == 0;

    /// <summary>True while the login watchdog runs: a login has started and not yet reached the game.</summary>
    public bool IsLoggingIn => waitCloseLoadingBar is not null;

    static string ClientVersion => Root!.ServerVersion;

    public static string GetKickString(int code) => kickStrings[code];

    public static bool IsCloseServer(SocketError errorCode) => errorCode is SocketError.HostDown or SocketError.ConnectionRefused;

    protected override void OnStart() => StartRoutine(CheckMessageDispatcherLoop());

    protected override void OnApplicationQuit() => CloseConnections();

    // A manager taken down with its world (the host disposed without a quit) closes its connections too: a socket left
    // open would still fail later on a worker, with no manager left to hear it.
    protected override void OnDestroy() => CloseConnections();

    void CloseConnections()
    {
        client_?.CloseAll();
        client_ = null;
    }

    public void Login(string host, int port, string username, int server_id) => LoginByAuthToken(host, port, username, server_id);

    public void LoginByAuthToken(string host, int port, string username, int serverId)
    {
        _wait_loadingbar_finished();
        Screen?.BlockLoading();
        var authToken = BuildAuthToken(username, serverId);
        // The token is a login credential: only where it goes is written.
        DebugLog.Log(string.Format("Try login by auth token to {0}:{1}", host, port), Category);
        PlayerPrefs.SetInt("Guidance", Data?.CloseGuidance == true ? 0 : 1);
        Client.LoginByAuthToken(host, port, authToken, ClientVersion);
    }

    public void LoginBySessionToken(string sessionToken)
    {
        Screen?.BlockLoading();
        if (tryLoginCount == 0) _wait_loadingbar_finished();
        Client.CloseAll();
        Client.LoginBySessionToken(sessionToken, ClientVersion);
    }

    /// <summary>The account piece, the JSON piece and the check token, joined by bars: eleven fields in all.</summary>
    public string BuildAuthToken(string username, int serverId)
    {
        var json = new Dictionary<string, object> { ["serverid"] = serverId };
        var aid = SdkWrapper.GetAId();
        if (!string.IsNullOrEmpty(aid)) json["aid"] = aid;
        var settings = Preferences.GameSettingsDesc.AppSettings;
        var checkToken = settings.GetValueOrDefault("SDKID", "") + "|" + ServerRecords.ServerInfo.SelectServerPort + "|0|0|CPS";
        Data?.LoggingIn(checkToken);
        return ServerRecords.GetTestAuthToken(username) + "|" + JsonSerializer.Serialize(json) + "|" + checkToken;
    }

    /// <summary>The re-login rule: only a failed send calls it, at most three times in a row.</summary>
    public void TryLogin()
    {
        // A kicked session never logs in again, also when the send fails before the kick notice is handed out.
        if (client_?.SessionKick is { } kick)
        {
            ReturnToLoginScreen(GetKickString((int)kick.Type));
            return;
        }
        if (tryLoginCount != TRY_LOGIN_MAX_COUNT && sessionToken_ is not null)
        {
            tryLoginCount++;
            LoginBySessionToken(sessionToken_);
            return;
        }
        ReturnToLoginScreen(NetworkFailText);
    }

    public bool TryCheckReconnect()
    {
        if (tryLoginCount < 1) return false;
        SendAgainNoRespondReq();
        tryLoginCount = 0;
        return true;
    }

    public void ResetTryLoginCount() => tryLoginCount = 0;

    public void Shutdown() => ReturnToLoginScreen(NetworkFailText);

    public void ShutdownNoMsg() => ReturnToLoginScreen("");

    public void ReturnToLoginScreen(string tipString)
    {
        Screen?.CleanLoading();
        client_?.CloseAll();
        tryLoginCount = 0;
        ClearHandlers();
        sessionToken_ = null;
        var boards = Screen;
        if (!InLoginScene)
        {
            var scenes = Scenes;
            if (string.IsNullOrEmpty(tipString) || boards is not { CanShowBoards: true }) scenes?.EnterLoginScene();
            else boards.ShowMessage(tipString, () => scenes?.EnterLoginScene(), () => scenes?.EnterLoginScene());
            return;
        }
        if (!string.IsNullOrEmpty(tipString)) ShowScreenMessage(tipString);
    }

    public void OnConnected() => DebugLog.Log("On Connected.", Category);

    public void OnError(int err) { }

    public void OnLoginByAuthTokenAck(LoginByAuthTokenResoult code, string sessionToken)
    {
        _finish_loadingbar();
        Screen?.UnblockLoading();
        if (code != LoginByAuthTokenResoult.GAMESERVER_AUTHLOGIN_RESULT_OK)
        {
            ReturnToLoginScreen(LoginFailText);
            SdkWrapper.logout();
            DelegateX.InvokeSafely(E_OnLoginFail);
            return;
        }
        Client.CloseAuthTokenClient();
        LoginBySessionToken(sessionToken);
    }

    public void OnLoginBySessionTokenAck(LoginBySessionTokenResoult code, string sessionToken)
    {
        if (code == LoginBySessionTokenResoult.GAMESERVER_SESSIONLOGIN_RESULT_OK)
        {
            sessionToken_ = sessionToken;
            if (tryLoginCount == 0) DelegateX.InvokeSafely(E_OnLoginSuccess);
            return;
        }
        if (tryLoginCount == 0) _finish_loadingbar();
        // A save kept aside is news the player must read before he goes on: a board that waits for his confirm, in
        // the login scene too, where the other refusals pass as toasts.
        if (code == LoginBySessionTokenResoult.GAMESERVER_SESSIONLOGIN_RESULT_SAVEUNREADABLE && InLoginScene)
        {
            ReturnToLoginScreen("");
            Screen?.ShowOkMessage(SaveUnreadableText);
        }
        else ReturnToLoginScreen(SessionResultText(code));
        DelegateX.InvokeSafely(E_OnLoginFail);
    }

    public void OnDisconnected(ConnectionStatus status, SocketError errorCode)
    {
        Log.Info(Category, string.Format("OnDisconnected[{0}]. SocketError code[{1}]", status, errorCode));
        _finish_loadingbar();
        Screen?.CleanLoading();
        if (IsCloseServer(errorCode))
        {
            if (!InLoginScene) ReturnToLoginScreen("服务器正在维护中，返回登录界面。");
            else ShowScreenMessage(ServerStopMessage());
            return;
        }
        var hadRequests = RemoveMessageDispatcher();
        var show = hadRequests
            ? Time.UnscaledTimeSinceStart - Foreground.Since > 0.5
            : status == ConnectionStatus.AuthTokenChecking;
        if (show) ShowScreenMessage("网络异常，请稍后尝试。");
    }

    static string SessionResultText(LoginBySessionTokenResoult code) => code switch
    {
        LoginBySessionTokenResoult.GAMESERVER_SESSIONLOGIN_RESULT_ONLINECOUNT_MAX => ServerRecords.ServerInfo.GetCurServerFullMessage(),
        LoginBySessionTokenResoult.GAMESERVER_SESSIONLOGIN_RESULT_PLAYERBLOCK => "您的帐号被封，无法继续游戏。",
        LoginBySessionTokenResoult.GAMESERVER_SESSIONLOGIN_RESULT_SAVEUNREADABLE => SaveUnreadableText,
        LoginBySessionTokenResoult.GAMESERVER_SESSIONLOGIN_RESULT_CLIENTVERSION => "版本过低，需更新后才可进入游戏。",
        LoginBySessionTokenResoult.GAMESERVER_SESSIONLOGIN_RESULT_LOGINCONFLICT => "账号在其他地方登录，请重新登录。",
        LoginBySessionTokenResoult.GAMESERVER_SESSIONLOGIN_RESULT_SESSIONTIMEOUT
            or LoginBySessionTokenResoult.GAMESERVER_SESSIONLOGIN_RESULT_WRONGSERVER
            or LoginBySessionTokenResoult.GAMESERVER_SESSIONLOGIN_RESULT_VERIFYFAIL => NetworkFailText,
        _ => LoginFailText,
    };

    static string ServerStopMessage() => ServerRecords.ServerInfo.GetCurServerStopMessage();

    static bool InLoginScene => EngineHost.Current?.Scenes.ActiveName == MirelConst.SCENENAME_LOGIN;

    static void ShowScreenMessage(string text) => Screen?.ShowMessage(text, null, null);

    static void PostToMainThread(Action action)
    {
        if (Root is { } root) root.Post(action);
        else Log.Error(Category, "no global manager to post a connection event to");
    }

    /// <summary>Starts the login watchdog afresh: a login that has not reached the game in 30 s goes back to the login screen.</summary>
    void _wait_loadingbar_finished()
    {
        _finish_loadingbar();
        waitCloseLoadingBar = StartRoutine(LoginWatchdog());
    }

    void _finish_loadingbar()
    {
        StopRoutine(waitCloseLoadingBar);
        waitCloseLoadingBar = null;
    }

    IEnumerator LoginWatchdog()
    {
        yield return Wait.Seconds(LoginWatchdogSeconds);
        waitCloseLoadingBar = null;
        ReturnToLoginScreen(LoginFailText);
        DelegateX.InvokeSafely(E_OnLoginFail);
        Screen?.CleanScreen();
        Screen?.CleanLoading();
    }
}
