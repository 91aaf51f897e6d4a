using System.Collections;
using System.Xml.Linq;
using System.Xml;
using Orlin.Client;
using Orlin.Project.Utils;
using Orlin.ProjectMirel.Battle.Report;

namespace Orlin.ProjectMirel.Root;

/// <summary>
/// The root of the running client on "__Globals__", kept across scene loads: it builds every manager as a named
/// child in a fixed order (in a plain start the last, the tutorial's controller, and the item atlases' load wait for
/// the login panel), drains the main-thread action queue each frame, holds the session's user state and
/// daily clocks, fetches the client-version file at start and receives the SDK side's callbacks by method name.
/// </summary>
public sealed partial class GlobalManager : Component, IGameRoot
{
    public enum UserState
    {
        Login = 0,
        InGuidance = 1,
        InGame = 2,
    }

    public const string ObjectName = "__Globals__";
    const string Category = "Globals";
    const int CacheBusterBound = 200000;
    const string TutorialController = "Squander";

    static GlobalManager? ms_instance { get => ClientSession.Current.Find<GlobalManager>(); set => ClientSession.Current.Keep(value); }

    readonly DailyTimerTrigger dailyTimer = new();
    readonly SampleConcurrentQueue<Action> actionQueue_ = new();
    bool _initialized;
    string _version_title = "";
    string _version_sub = "";

    TimerManager? m_TimerManager;
    ApplicationManager? m_ApplicationManager;
    ResourcesManager? m_ResourcesManager;
    BundleManager? m_BundleManager;
    DownloadManager? m_DownloadManager;
    NetManager? m_NetManager;
    BattleReportM? m_BattleReportManager;
    SceneManager? m_SceneManager;
    LoadingUI? m_LoadingUI;
    AudioManager? m_AudioManager;
    FloatingBoardManager? m_FloatingBoardManager;
    RecordReplayManager? m_RecordReplayManager;
    AudioDownloadManager? m_AudioDownloadManager;
    TouchManager? m_TouchManager;
    SdkManager? m_SdkManager;
    Component? m_Squander;

    public static GlobalManager? Instance => ms_instance;

    public bool Initialized => _initialized;

    public UserState CurState { get; set; } = UserState.Login;

    /// <summary>The player is in the first tutorial battle.</summary>
    public bool UnderGuidance { get; set; }

    /// <summary>The prelude battle has been played in this run.</summary>
    public bool BinPlayed { get; set; }

    /// <summary>The client version sent with both login requests.</summary>
    public string ServerVersion => "2.0.0";

    public string version_title => _version_title.Length > 0 ? _version_title : _version_title = AppSetting("VersionTitle");

    public string version_sub => _version_sub.Length > 0 ? _version_sub : _version_sub = AppSetting("VersionSub");

    public DailyTimerTrigger DailyTimer => dailyTimer;

    bool IGameRoot.InGame => CurState == UserState.InGame;

    void IGameRoot.EnterGuidance()
    {
        m_SceneManager?.EnterGuidanceScene();
        CurState = UserState.InGuidance;
        UnderGuidance = true;
    }

    public TimerManager? TimerManager => m_TimerManager;
    public ApplicationManager? ApplicationManager => m_ApplicationManager;
    public ResourcesManager? ResourcesManager => m_ResourcesManager;
    public BundleManager? BundleManager => m_BundleManager;
    public DownloadManager? DownloadManager => m_DownloadManager;
    public NetManager? NetManager => m_NetManager;
    public BattleReportM? BattleReportManager => m_BattleReportManager;
    public SceneManager? SceneManager => m_SceneManager;
    public LoadingUI? LoadingUI => m_LoadingUI;
    public AudioManager? AudioManager => m_AudioManager;
    public FloatingBoardManager? FloatingBoardManager => m_FloatingBoardManager;
    public RecordReplayManager? RecordReplayManager => m_RecordReplayManager;
    public AudioDownloadManager? AudioDownloadManager => m_AudioDownloadManager;
    public TouchManager? TouchManager => m_TouchManager;
    public SdkManager? SdkManager => m_SdkManager;

    public ItemAtlasManager? ItemAtlasManager { get; private set; }
    public GainItemPopManager? GainItemPopManager { get; private set; }
    public TipManager? TipManager { get; private set; }

    protected override void OnCreate()
    {
        Log.Info(Category, "GlobalManager created");
        Enabled = true;
        Object.MarkedStatic = true;
        Object.DontDestroyOnLoad();
        ms_instance = this;
        Kept<IGameRoot>(this);
        Application.RunInBackground = true;
        // The desktop's stand-in activity, made afresh for this run; a bridge the host set itself is kept.
        if (InterfaceSDK.Activity is null or Sdk.DesktopActivity) InterfaceSDK.Activity = Sdk.DesktopActivity.Create(DesktopActivityOptions());
        _ = ConfigManager.Instance;
        // A module that breaks its contract stops the start here, named, instead of a screen failing when it is used.
        if (!InstalledModules.Install(PreferenceConfigManager.Instance.BuildTargetDesc.Describes)) return;
        InitialQuene();
        _initialized = true;
    }

    protected override void OnDestroy()
    {
        if (ms_instance != this) return;
        ms_instance = null;
        foreach (var forget in _kept) forget();
    }

    // Takes back, as this manager goes, what it gave the session.
    readonly List<Action> _kept = [];

    /// <summary>
    /// Gives the session what this manager made, under that type: the house below reaches its managers, its loading
    /// screen and its scene changer there, since it cannot name the global manager that holds them.
    /// </summary>
    T? Kept<T>(T? made) where T : class
    {
        if (made is null) return null;
        var session = ClientSession.Current;
        session.Keep(made);
        _kept.Add(() =>
        {
            if (session.Find<T>() == made) session.Keep<T>(null);
        });
        return made;
    }

    void InitialQuene()
    {
        // The session manager's two sides above the connection, there before it is made.
        Kept<ISessionScreen>(new SessionScreen());
        Kept<ISessionData>(new SessionData());
        Kept<IPlayerBoards>(new PlayerBoards());
        m_TimerManager = Manager<TimerManager>();
        m_ApplicationManager = Manager<ApplicationManager>();
        m_ResourcesManager = Manager<ResourcesManager>();
        m_BundleManager = Manager<BundleManager>();
        m_DownloadManager = Manager<DownloadManager>();
        m_NetManager = Manager<NetManager>();
        m_BattleReportManager = Manager<BattleReportM>();
        m_SceneManager = Manager<SceneManager>();
        m_LoadingUI = Manager<LoadingUI>();
        m_AudioManager = Manager<AudioManager>();
        m_FloatingBoardManager = Manager<FloatingBoardManager>();
        m_RecordReplayManager = Manager<RecordReplayManager>();
        m_AudioDownloadManager = Manager<AudioDownloadManager>();
        m_TouchManager = Manager<TouchManager>();
        m_SdkManager = Manager<SdkManager>();
        Kept<ISceneChanger>(m_SceneManager);
        Kept<ILoadingVeil>(m_LoadingUI);

        ItemAtlasManager = Kept(new ItemAtlasManager());
        GainItemPopManager = new GainItemPopManager();
        TipManager = Kept(new TipManager());
        // A plain start shows the login panel first, which draws no item and plays no lesson.
        if (StartupPhase.AfterPanel is { IsCompleted: false }) _afterPanel = true;
        else MakeForTheGame();
    }

    // Set while what only the game after the login uses waits for the login panel to show.
    bool _afterPanel;

    /// <summary>The item atlases and the tutorial's controller, which the game after the login uses.</summary>
    void MakeForTheGame()
    {
        _afterPanel = false;
        ItemAtlasManager!.Load();
        // The tutorial's controller is found by its name, which the tutorial feature registers with its templates.
        m_Squander = InitializeForm(TutorialController);
    }

    /// <summary>The manager of that type through <see cref="InitializeForm"/>, its name registered first so that finding it searches no loaded assembly.</summary>
    T? Manager<T>() where T : Component
    {
        ComponentTypes.Register<T>();
        return Kept(InitializeForm(typeof(T).Name) as T);
    }

    /// <summary>The manager component of that type name: one already on or under this object, else a new child named after it.</summary>
    public Component? InitializeForm(string _ManagerName)
    {
        DebugLog.Log("Initializing " + _ManagerName + "......", Category);
        var type = ComponentTypes.Find(_ManagerName);
        if (type is null)
        {
            DebugLog.LogError("no component type named " + _ManagerName, Category);
            return null;
        }
        var existing = Object.GetComponentInChildren(type);
        if (existing is not null) return existing;
        return new SceneObject(_ManagerName, Object).AddComponent(type);
    }

    /// <summary>Queues work for the next drain on the main thread; callable from any thread.</summary>
    public void Post(Action action) => actionQueue_.Enqueue(action);

    /// <summary>Runs queued callbacks until the queue is empty; one posted meanwhile runs in the same drain. A callback that
    /// throws ends the drain (the engine logs it) and the rest wait for the next frame.</summary>
    public void RunActionQueue()
    {
        while (actionQueue_.Dequeue() is { } action) action();
    }

    protected override void OnStart()
    {
        GetLastLoiginServer();
        // The settings name this machine's game server, which is down: the login flow fetches the file once it is up.
        if (LocalGameServer.Current is { Down: true })
        {
            Log.Warning(Category, "the game server of this machine is down; the client version is not fetched from the settings' address");
            Me.Ins.GotVersion = true;
            return;
        }
        StartRoutine(GetClientVersioninfo(AppSetting("SDKID")));
    }

    protected override void OnUpdate()
    {
        // In the frame after the panel's first (the panel says so first thing in it), before any reply is handled below.
        if (_afterPanel && (StartupPhase.PanelOnScreen.IsCompleted || StartupPhase.AfterPanel is not { IsCompleted: false })) MakeForTheGame();
        var input = EngineHost.RequireCurrent().Input;
        if (input.GetKeyDown(Key.Escape)) OnBackKey();
        // Escape in a field leaves the field: the field that had the focus at the end of a frame owns the next press.
        _typing = input.Selected?.GetComponent<Widgets.InputField>() is { IsSelected: true } field ? field : null;
        CharactersSkeletonDataList.PollLoad();
        RunActionQueue();
    }

    Widgets.InputField? _typing;

    /// <summary>
    /// The back key: a second press answers the quit question with its cancel, as the back key leaves a phone's
    /// dialog; otherwise it leaves the popup or screen on top through its own button, and on the home screen with
    /// nothing over it asks whether to quit.
    /// </summary>
    void OnBackKey()
    {
        DebugLog.Log("ANDROID back", Category);
        if (SceneObject.FindByName(QuitPopupName) is { } asking) SceneObject.Destroy(asking);
        // A screen still moving, or waiting under the loading veil for its reply, takes no tap, so it takes no back
        // key either: the veil would hide every way out and the key would ask whether to quit over the screen.
        else if (_typing is null && Orlin.ProjectMirel.UI.Framework.ScreenBlocker.InputFree && !Orlin.ProjectMirel.UI.Framework.BackKey.Press()) InterfaceSDK.ucQuit();
    }

    public void GetLastLoiginServer()
    {
        var last = PlayerPrefs.GetString("LastServerInfo", "");
        if (last.Length == 0) return;
        var fields = last.Split('/');
        if (fields.Length < 3)
        {
            DebugLog.LogWarning("LastServerInfo has no server id: " + last, Category);
            return;
        }
        Common.ServerInfo.PushLastLoginServer(fields[2]);
    }

    /// <summary>The client-version fetch. It ends with <see cref="Me.GotVersion"/> set whatever happens, so start-up goes on.</summary>
    public IEnumerator GetClientVersioninfo(string SdkId)
    {
        WebRequest? request = null;
        string? error = null;
        try
        {
            var url = Encode64.Base64Decode(AppSetting("ClientVersionUrl")) + "?p=" + Random.Shared.Next(CacheBusterBound);
            request = WebRequest.Get(url);
        }
        catch (FormatException e)
        {
            error = "the client-version address is not valid Base64: " + e.Message;
        }
        if (request is not null)
        {
            yield return request;
            if (!request.Succeeded) error = request.Error;
        }
        Me.Ins.GotVersion = true;
        if (error is not null)
        {
            Log.Error(Category, "error:" + error);
            BinPlayed = false;
            yield break;
        }
        Log.Info(Category, "Sdkid:" + SdkId);
        var text = request!.Text;
        if (text.Length == 0) yield break;
        ReadClientVersion(text);
    }

    void ReadClientVersion(string text)
    {
        XElement? root;
        try
        {
            root = Orlin.ProjectMirel.Config.XmlReader.Parse(text).Root;
        }
        catch (XmlException e)
        {
            Log.Error(Category, "client version is not XML: " + e.Message);
            return;
        }
        if (root is null || root.Name != "ClientVersion")
        {
            Log.Error(Category, "client version has no ClientVersion root");
            return;
        }
        var node = root.Element("VersionInfo");
        if (node?.Attribute("isAppstore")?.Value == "false") Me.Ins.IsOnHotFix = true;
        else BinPlayed = false;
        Me.Ins.isShowCG = ReadFlag(node, "isShowCG");
        Me.Ins.isPhoneBind = ReadFlag(node, "isPhoneBind");
        Me.Ins.isPhoneLogin = ReadFlag(node, "isPhoneLogin");
        Me.Ins.Email = node?.Attribute("Email")?.Value ?? "";
    }

    static bool ReadFlag(XElement? node, string name)
    {
        var value = node?.Attribute(name)?.Value;
        if (value is null) return true;
        if (bool.TryParse(value, out var flag)) return flag;
        Log.Warning(Category, $"client version {name}=\"{value}\" is not a boolean, taken as true");
        return true;
    }

    /// <summary>An app setting of "GameSettings.xml"; a missing key is logged and reads as empty.</summary>
    static string AppSetting(string key)
    {
        if (PreferenceConfigManager.Instance.GameSettingsDesc.AppSettings.TryGetValue(key, out var value)) return value;
        DebugLog.LogError("app setting " + key + " is missing", Category);
        return "";
    }
}
