using System.Collections;
using Orlin.Client;
using Orlin.ProjectMirel.ConfigGenerator;
using Orlin.ProjectMirel.Features.Login.Update;
using Orlin.ProjectMirel.Resources;
using StateMachines;

namespace Orlin.ProjectMirel.Features.Login;

/// <summary>
/// The first stage of the login scene: the version label, the server-list download, the resource-update machine and
/// its result, the configuration bundle and the tables (loaded on a worker thread), and the hand-over to the second
/// stage one frame after the bundle is open.
/// </summary>
public sealed class LoginFsmManager : Component
{
    static LocalGameServer? LocalGameServer => LocalGameServer.Current;
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;
    static ConfigManager Config => ConfigManager.Instance;
    static PreferenceConfigManager Preferences => PreferenceConfigManager.Instance;

    const string DownloadCategory = "DownloadManager";
    const string NoneCategory = "None";
    const string BundleName = "GameConfig.assetbundle";
    const int CacheBusterBound = 200000;
    /// <summary>The transport's own bound, far beyond the two watchdogs on the engine clock that end an attempt first.</summary>
    const float TransportTimeoutSeconds = 3600f;
    const string RetryText = "网络不给力或服务器关闭，请重新尝试。";
    public const string ServerDownText = "游戏服务器未能启动，暂时无法登录。\n点击“确定”重新启动，点击“取消”退出游戏。";
    public const string ServerStartingText = "正在启动游戏服务器……";

    public Label? lbVersion;
    public Label? lbInformation;
    /// <summary>A filled sprite: its fill amount is the progress.</summary>
    public Sprite? spProgressBar;
    public OrlinAnimatorTotalCommander? animProgress;
    public SceneObject? loadingRoot;
    public SceneObject? LogBg;
    /// <summary>Opens the public filing record-query page named by the app setting.</summary>
    public Button? btnUrl;
    public const string FilingPageSetting = "FilingQueryUrl";
    public StateMachine? fsm;
    public LoginFsmStep2Manager? step2;

    /// <summary>The bundle is open and the tables are loading.</summary>
    public bool UpdateResourcesFinishedFlag { get; private set; }

    /// <summary>The main thread has seen <see cref="UpdateResourcesFinishedFlag"/> and started the finishing display.</summary>
    public bool bUpdateResourcesFinished { get; private set; }

    /// <summary>The hand-over to the second stage has happened.</summary>
    public bool bAllFinished { get; private set; }

    /// <summary>The bundle store has been released.</summary>
    public bool symbol { get; private set; }

    bool _loadXmlFinished;

    /// <summary>Every table is loaded; written once by the loading thread.</summary>
    public bool bLoadXmlFinished => Volatile.Read(ref _loadXmlFinished);

    /// <summary>The loading thread's failure, seen on the main thread.</summary>
    bool _loadXmlFailed;

    bool _loadFailureShown;

    protected override void OnCreate()
    {
        loadingRoot?.SetActive(Me.IsOnHotFix);
        spProgressBar?.FillAmount = 0f;
        lbVersion?.Text = VersionText();
    }

    /// <summary>"版本号: title.sub" in debug builds, "版本号: title" otherwise.</summary>
    public static string VersionText()
    {
        var globals = Global;
        var title = globals?.version_title ?? "";
        var debug = bool.TryParse(Setting("DebugMode"), out var on) && on;
        return debug ? string.Format(CultureInfo.InvariantCulture, "版本号: {0}.{1}", title, globals?.version_sub ?? "")
            : string.Format(CultureInfo.InvariantCulture, "版本号: {0}", title);
    }

    protected override void OnStart()
    {
        btnUrl?.OnClickEvent = _ => OpenFilingPage();
        if (LocalGameServer is { Down: true } local) ShowServerDown(local);
        else StartLoadServerInfos(ServerListSaved);
        if (Me.IsOnHotFix && LogBg?.GetComponent<TextureWidget>() is { } background
            && BuiltInResources.Load<Texture>("Texture/WallPaper/LoginStageNew") is { } wallpaper) background.MainTexture = wallpaper;
    }

    void ServerListSaved() => fsm?.Send(Me.IsOnHotFix ? "StartUpdateComplete" : "StartInEditor");

    // ---- this machine's game server, down ----

    /// <summary>Nothing is fetched from the settings' addresses, which name it: the player starts it again or leaves.</summary>
    void ShowServerDown(LocalGameServer local)
    {
        ShowStatus("");
        Boards?.ShowOkCancelMessage("", ServerDownText, () => StartAgain(local), Application.Quit, Application.Quit, true);
    }

    void StartAgain(LocalGameServer local)
    {
        ShowStatus(ServerStartingText);
        local.Retry(up =>
        {
            if (up) StartRoutine(FetchThenLoadServerInfos());
            else ShowServerDown(local);
        });
    }

    /// <summary>What the start-up would have fetched from the server, then the server list, as on a start that found it up.</summary>
    IEnumerator FetchThenLoadServerInfos()
    {
        ShowStatus("");
        if (Global is { } globals) yield return globals.GetClientVersioninfo(Setting("SDKID"));
        StartLoadServerInfos(ServerListSaved);
    }

    /// <summary>The status line, shown with the bar while it says something, as it is without the hot update otherwise.</summary>
    void ShowStatus(string text)
    {
        lbInformation?.Text = text;
        loadingRoot?.SetActive(text.Length > 0 || Me.IsOnHotFix);
    }

    /// <summary>Only an http or https address is opened; anything else in the setting is logged and ignored.</summary>
    public static void OpenFilingPage()
    {
        var address = Setting(FilingPageSetting);
        if (!Application.OpenURL(address)) DebugLog.LogWarning("the filing page setting is not an http(s) address: \"" + address + "\"", NoneCategory);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) fsm?.Send("OnRetry");
    }

    protected override void OnDestroy() => Global?.DownloadManager?.StopAllRoutines();

    // ---- the two documents ----

    public void StartLoadServerInfos(Action callback) =>
        StartRoutine(Download("ServerInfoListUrl", url => url, "Download Server info : url = ", SaveXml, callback));

    public void StartDownloadClientVersion(Action callback) =>
        StartRoutine(Download("ClientVersionUrl", url => string.Format(CultureInfo.InvariantCulture, url, SdkWrapper.GetChannelID()),
            "Download Client Version : url = ", SaveClientVersion, callback));

    /// <summary>
    /// One attempt: the decoded address with a fresh cache-buster, watched for 30 s without any data and for 30 s
    /// without progress. A failure, or a reply that does not read, shows the retry board, whose buttons both try again.
    /// </summary>
    IEnumerator Download(string setting, Func<string, string> shape, string logPrefix, Func<string, bool> save, Action callback)
    {
        void Retry() => StartRoutine(Download(setting, shape, logPrefix, save, callback));
        string url;
        try
        {
            url = shape(Encode64.Base64Decode(Setting(setting))) + "?p=" + Random.Shared.Next(CacheBusterBound).ToString(CultureInfo.InvariantCulture);
        }
        catch (FormatException e)
        {
            DebugLog.LogError($"the app setting {setting} is not an encoded address: {e.Message}", DownloadCategory);
            ShowRetry(Retry);
            yield break;
        }
        DebugLog.Log(logPrefix + url, DownloadCategory);
        var request = WebRequest.Get(url, timeoutSeconds: TransportTimeoutSeconds);
        float waiting = 0f, still = 0f, lastProgress = 0f;
        while (!request.IsDone)
        {
            var progress = request.Progress;
            waiting = progress == 0f ? waiting + Time.DeltaTime : 0f;
            still = progress == lastProgress ? still + Time.DeltaTime : 0f;
            lastProgress = progress;
            if (waiting >= MirelConst.Timeout || still >= MirelConst.Timeout) break;
            yield return null;
        }
        if (!request.IsDone)
        {
            request.Abort();
            DebugLog.LogError("error: time out " + url, DownloadCategory);
            ShowRetry(Retry);
            yield break;
        }
        if (!request.Succeeded)
        {
            DebugLog.LogError("error: " + request.Error, DownloadCategory);
            ShowRetry(Retry);
            yield break;
        }
        if (!save(request.Text))
        {
            ShowRetry(Retry);
            yield break;
        }
        callback();
    }

    static void ShowRetry(Action retry) => Boards?.ShowMessage(RetryText, retry, retry);

    /// <summary>Reads the list into a fresh holder and copies it over the shared one only when it read whole.</summary>
    public static bool SaveXml(string text)
    {
        DebugLog.Log("Server Info List XML = \n" + text, NoneCategory);
        var fresh = new MyServerInfo();
        if (!fresh.LoadFromXml(text)) return false;
        Common.ServerInfo.CopyListFrom(fresh);
        return true;
    }

    public static bool SaveClientVersion(string text)
    {
        DebugLog.Log("Client version XML = \n" + text, NoneCategory);
        return Common.ClientVersion.LoadFromXml(text);
    }

    // ---- what the update machine calls by name ----

    public void PrintLog(string text) => lbInformation?.Text = text;

    public void ShowProgress(string ratio)
    {
        if (Me.IsOnHotFix) loadingRoot?.SetActive(true);
        if (float.TryParse(ratio, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)) spProgressBar?.FillAmount = value;
        else DebugLog.LogError("ShowProgress: not a ratio: " + ratio, DownloadCategory);
    }

    public void UpdateResourcesComplete(string finishType)
    {
        if (!Enum.TryParse<LoginFinish.FinishType>(finishType, out var type))
        {
            DebugLog.LogError("UpdateResourcesComplete: unknown result " + finishType, DownloadCategory);
            QuitWith(string.Format(CultureInfo.InvariantCulture, "启动发生异常：错误码 {0}", finishType));
            return;
        }
        switch (type)
        {
            case LoginFinish.FinishType.Success:
                StartRoutine(GenerateGameXmlToLocal());
                break;
            case LoginFinish.FinishType.LoadRemoteVersionFailed or LoginFinish.FinishType.UpdateBundlesFailed:
                QuitWith("资源下载失败，请保持网络通畅。");
                break;
            default:
                QuitWith(string.Format(CultureInfo.InvariantCulture, "启动发生异常：错误码 {0}", type));
                break;
        }
    }

    static void QuitWith(string text) => Boards?.ShowMessage(text, Application.Quit, Application.Quit);

    static FloatingBoardManager? Boards => Global?.FloatingBoardManager;

    // ---- the bundle and the tables ----

    IEnumerator GenerateGameXmlToLocal()
    {
        var downloaded = Common.GetDownloadWritePath() + BundleName;
        var url = File.Exists(downloaded) ? "file://" + downloaded : Common.GetPreloadReadPath() + BundleName;
        DebugLog.Log("UISlLoginFsm::GenerateGameXmlToLocal " + BundleName + " url = " + url, DownloadCategory);
        var request = WebRequest.Get(url);
        yield return request;
        var bundle = request.Succeeded ? AssetBundle.LoadFromMemory(request.Bytes, url) : null;
        if (bundle is null)
        {
            DebugLog.LogError("UISlLoginFsm::GenerateGameXmlToLocal load " + BundleName + " causes error : " + (request.Error ?? "not a bundle"), DownloadCategory);
            QuitWith("战斗数据异常");
            yield break;
        }
        ConfigBundleSaver.Init(bundle, false);
        var worker = new Thread(AsyncLoadGameXml) { IsBackground = true, Name = "GameXml" };
        // Only entering the game needs the tables: a plain start reads them once the login panel shows, so that their
        // read does not hold back the panel's frames.
        if (StartupPhase.AfterPanel is { IsCompleted: false } after) after.ContinueWith(_ => worker.Start(), TaskScheduler.Default);
        else worker.Start();
        UpdateResourcesFinishedFlag = true;
        DebugLog.Log("UISlLoginFsm::GenerateGameXmlToLocal UpdateResourcesFinishedFlag = true;", DownloadCategory);
        yield return null;
    }

    void AsyncLoadGameXml()
    {
        if (Config.Initial(true))
        {
            Volatile.Write(ref _loadXmlFinished, true);
            return;
        }
        DebugLog.LogError("GenerateGameXmlToLocal--------------------->false!!!!!", DownloadCategory);
        Volatile.Write(ref _loadXmlFailed, true);
    }

    protected override void OnUpdate()
    {
        if (!_loadFailureShown && Volatile.Read(ref _loadXmlFailed))
        {
            // Without the tables there is no game to enter: say so instead of leaving the player waiting.
            _loadFailureShown = true;
            QuitWith("战斗数据异常");
        }
        if (bAllFinished)
        {
            ReleaseStoreWhenLoaded();
            return;
        }
        if (UpdateResourcesFinishedFlag && !bUpdateResourcesFinished)
        {
            bUpdateResourcesFinished = true;
            StartRoutine(ShowFinished());
        }
        if (bUpdateResourcesFinished)
        {
            bAllFinished = true;
            loadingRoot?.SetActive(false);
            step2?.StartProgress();
        }
        ReleaseStoreWhenLoaded();
    }

    void ReleaseStoreWhenLoaded()
    {
        if (symbol || !bLoadXmlFinished) return;
        symbol = true;
        ConfigBundleSaver.Dispose();
        GC.Collect();
    }

    IEnumerator ShowFinished()
    {
        spProgressBar?.FillAmount = 1f;
        animProgress?.PlayAll(null);
        lbInformation?.Text = "下载最新资源完成";
        yield return Wait.Seconds(3f);
    }

    static string Setting(string key) =>
        Preferences.GameSettingsDesc.AppSettings.TryGetValue(key, out var value) ? value : "";
}
