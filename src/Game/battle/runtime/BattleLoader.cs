using System.Diagnostics;
using System.Text;
using Orlin.Client;

namespace Orlin.ProjectMirel.Battle.Runtime;

public enum BattleLoadState
{
    None = 0,
    GlobalsInitialized = 1,
    LoadingBattleGlobalVariable = 2,
    LoadingBattleReport = 3,
    LoadingResources = 4,
    WaitingFinishLoadingResource = 5,
    LoadingBattleUI = 6,
    LoadingBattleElements = 7,
    SendPlayBattleReportMsg = 8,
    LoadCompleted = 9,
    Destroy = 10,
    Finish = 11,
}

public enum EditorModeEnum
{
    ReleaseMode = 0,
    BattleReportMode = 1,
    MirelEditorMode = 2,
}

/// <summary>
/// Loads the battle scene in fixed states, one a frame: frees the last scene's resources, has the report holder plan
/// the battle, closes the loading screen's resource phase and tells the progress controller whether a battle can be
/// played. Then, round by round, makes each planned resource ready as a backed-up object of the bundle manager: a
/// bundle's pictures are decoded on the picture queue's workers once its bytes are in, and its objects are made in the
/// frames after, a few at a time, so that a round's load never holds one frame for all of its pictures.
/// </summary>
public sealed partial class BattleLoader : Component
{
    public const string Category = "BattleLoader";
    public const string EffectRootName = "effect root.";

    public SceneObject? initializedShader;

    /// <summary>The progress controller's result handler: called once, false without a report, true once loaded.</summary>
    public Action<bool>? E_OnInitialized;

    Action? pushToPoolManagerCallback;
    readonly ToLoadResourcesPackage _toLoadPackage = new();
    SceneObject? parent;
    public EditorModeEnum EditorMode;
    bool hasEnterTestMode;
    BattleLoadState _state;

    public BattleLoadState State => _state;

    /// <summary>The effect root while the battle interface loads.</summary>
    public SceneObject? EffectRoot => parent;

    public void EnterState(BattleLoadState state)
    {
        _state = state;
        DebugLog.Log("Battle has enter state: " + state, Category);
    }

    /// <summary>A loaded group whose pictures are being decoded; its objects are made once they all are.</summary>
    sealed record Preparing(ToLoadResourcesList Group, BuildTargetContent Config, List<(string Name, Task Decoded)> Pictures);

    readonly List<Preparing> _preparing = [];

    /// <summary>How long one frame goes on making the objects of groups whose pictures are ready, beyond the first.</summary>
    static readonly TimeSpan SpawnBudget = TimeSpan.FromMilliseconds(6);

    public void TestMode() => EnterState(BattleLoadState.LoadingBattleGlobalVariable);

    public void FinishLoadResources() => EnterState(BattleLoadState.LoadingBattleUI);

    public void EndLoadBattleUI() => EnterState(BattleLoadState.LoadingBattleElements);

    public void EndLoadBattleElements() => EnterState(BattleLoadState.Destroy);

    protected override void OnUpdate()
    {
        if (_preparing.Count > 0) SpawnPrepared();
        switch (_state)
        {
            case BattleLoadState.None:
                if (GlobalManager.Instance?.Initialized == true) EnterState(BattleLoadState.GlobalsInitialized);
                break;
            case BattleLoadState.GlobalsInitialized:
                if (hasEnterTestMode) break;
                hasEnterTestMode = true;
                TestMode();
                break;
            case BattleLoadState.LoadingBattleGlobalVariable:
                LoadGlobals();
                break;
            case BattleLoadState.LoadingBattleUI:
                LoadBattleUI();
                break;
            case BattleLoadState.SendPlayBattleReportMsg:
                EnterState(BattleLoadState.LoadCompleted);
                break;
            case BattleLoadState.LoadCompleted:
                EnterState(BattleLoadState.Destroy);
                break;
            case BattleLoadState.Destroy:
                Destroy(parent);
                parent = null;
                Report(true);
                EnterState(BattleLoadState.Finish);
                break;
        }
    }

    void Report(bool loaded)
    {
        var callback = E_OnInitialized;
        E_OnInitialized = null;
        callback?.Invoke(loaded);
    }

    void LoadGlobals()
    {
        DebugLog.Log("GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.All);", Category);
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.All);
        if (initializedShader is not null)
        {
            var shader = SceneObject.Instantiate(initializedShader);
            shader.Transform.Position = Vector3.Zero;
            shader.Transform.Rotation = Quaternion.Identity;
        }
        var holder = GlobalManager.Instance?.BattleReportManager;
        if (EditorMode != EditorModeEnum.MirelEditorMode) holder?.LoadBattleReport();
        if (holder?.battleReport is not null)
            new SceneObject(nameof(BattleResourceLoader), Object).AddComponent<BattleResourceLoader>().parentLoader = this;
        else Report(false);
        EnterState(BattleLoadState.WaitingFinishLoadingResource);
    }

    void LoadBattleUI()
    {
        var loading = GlobalManager.Instance?.LoadingUI;
        loading?.SetBuildingSceneProgress(0);
        Destroy(parent);
        parent = new SceneObject(EffectRootName);
        parent.AddComponent<Panel>();
        loading?.SetBuildingSceneProgress(0.7f);
        EnterState(BattleLoadState.Destroy);
    }

    /// <summary>
    /// Makes the round's items ready as backups, loading each bundle that is needed and unloading it again, then calls
    /// back once; at once when nothing needs loading. A new call replaces the running one's items and callback.
    /// </summary>
    public void PushToPoolManager(List<BattleResourceItem> items, Action? callback)
    {
        using var asked = StartupTrace.Time("battle resources asked");
        var log = new StringBuilder("BattleResources:\n");
        foreach (var item in items) log.Append(Utility.F("Res:{0}, Item:{1}, Count:{2}", item.resType, item.name, item.count));
        DebugLog.Log(log.ToString(), Category);
        var globals = GlobalManager.Instance;
        var bundles = globals?.BundleManager;
        globals?.ResourcesManager?.CleanPoolManager();
        bundles?.ClearBackupExcept(items);
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Tiny);
        pushToPoolManagerCallback = callback;
        _toLoadPackage.Clear();
        // An item without a name (a stage or voice the tables leave empty) names no bundle.
        foreach (var item in items)
            if (item.name.Length > 0) _toLoadPackage.Add(item);
        if (_toLoadPackage._dic.Count == 0)
        {
            CompleteIfDone();
            return;
        }
        foreach (var group in _toLoadPackage._dic.Values.ToList())
        {
            var config = PreferenceConfigManager.Instance.BuildTargetDesc.GetBuildConfig(group._loadResourceType, Common.LanguageVersion);
            bool needLoad;
            switch (config?.ResourceType)
            {
                case null:
                    // Nothing could ever load it; waiting for it would stop the battle.
                    DebugLog.LogError("No build configuration for resource type " + group._loadResourceType + "; its items are left out", Category);
                    MarkComplete(group);
                    continue;
                case BuildTargetContent.ResourceEnum.Prefab:
                    needLoad = bundles is not null && PrefabNeedsLoad(group, config, bundles);
                    break;
                case BuildTargetContent.ResourceEnum.Music:
                    // Asked quietly: a clip not loaded yet is what this load is for, not a failure.
                    needLoad = group._list.Exists(c => globals?.AudioDownloadManager?.IsLoaded(c._content.resType, c._content.name) is false);
                    break;
                default:
                    DebugLog.LogError(Utility.F("Unknown BuildType:{0} to push to pool manager.", config.ResourceType), Category);
                    MarkComplete(group);
                    continue;
            }
            if (needLoad && bundles is not null) bundles.DoLoadOneBundleSync(group._loadResourceType, group._realBundleName, false, _ => Prepare(group, config));
            else Spawn(group, config);
        }
    }

    /// <summary>Whether an item of the group has neither a backup nor a template built in code, and its bundle is not loaded.</summary>
    static bool PrefabNeedsLoad(ToLoadResourcesList group, BuildTargetContent config, BundleManager bundles) =>
        group._list.Exists(c => bundles.TryGetFromBackup(c._content.resType, c._content.name) is null && !BuiltInCode(c._content, config))
        && bundles.AllBundles.CheckBundleState(group._realBundleName, group._loadResourceType, out _) != AssetBundleState.Loaded;

    /// <summary>
    /// Whether a template the game builds in code stands in for the item's bundle: under its type, as the battle makes
    /// its objects, or under its directory, as the bundle manager hands out assets.
    /// </summary>
    static bool BuiltInCode(BattleResourceItem item, BuildTargetContent config) =>
        BuiltInResources.HasTemplate(item.resType + "/" + item.name) || BuiltInResources.HasTemplate(config.ResourceDirectory + "/" + item.name);

    /// <summary>Queues the decoding of the loaded bundle's pictures; a bundle without any is made ready at once.</summary>
    void Prepare(ToLoadResourcesList group, BuildTargetContent config)
    {
        var pictures = QueuePictures(group, config);
        if (pictures.Count == 0) Spawn(group, config);
        else _preparing.Add(new Preparing(group, config, pictures));
    }

    /// <summary>The decoding of the group's loaded bundle's pictures, queued; none when the bundle is not loaded.</summary>
    static List<(string Name, Task Decoded)> QueuePictures(ToLoadResourcesList group, BuildTargetContent config)
    {
        var pictures = new List<(string, Task)>();
        if (config.ResourceType == BuildTargetContent.ResourceEnum.Prefab
            && GlobalManager.Instance?.BundleManager?.AllBundles.CheckBundleState(group._realBundleName, group._loadResourceType, out var bundle) == AssetBundleState.Loaded
            && bundle is not null)
            foreach (var (name, picture) in bundle.Pictures()) pictures.Add((name, Texture.QueueDecode(picture, name)));
        return pictures;
    }

    /// <summary>Makes the objects of the groups whose pictures are decoded: the first such group, and more while the frame's budget lasts.</summary>
    void SpawnPrepared() => MakeDecoded(_preparing, Stopwatch.StartNew(), atLeastOne: true, prepared => Spawn(prepared.Group, prepared.Config));

    /// <summary>
    /// Takes the groups whose pictures are all decoded off the list and makes each, while the frame's budget lasts
    /// (and the first at any rate when <paramref name="atLeastOne"/>).
    /// </summary>
    static void MakeDecoded(List<Preparing> preparing, Stopwatch clock, bool atLeastOne, Action<Preparing> make)
    {
        var made = 0;
        for (var i = 0; i < preparing.Count && ((atLeastOne && made == 0) || clock.Elapsed < SpawnBudget);)
        {
            var prepared = preparing[i];
            if (!prepared.Pictures.TrueForAll(p => p.Decoded.IsCompleted))
            {
                i++;
                continue;
            }
            preparing.RemoveAt(i);
            make(prepared);
            made++;
            // A picture the objects did not ask for would be held until a decode under its name that may never come.
            foreach (var (name, _) in prepared.Pictures) Texture.ForgetDecoded(name);
        }
    }

    /// <summary>Groups still being decoded when the battle goes: their pictures and bundles are let go.</summary>
    protected override void OnDestroy()
    {
        var bundles = GlobalManager.Instance?.BundleManager;
        foreach (var prepared in _preparing)
        {
            foreach (var (name, _) in prepared.Pictures) Texture.ForgetDecoded(name);
            bundles?.UnloadBundle(prepared.Group._realBundleName, prepared.Group._loadResourceType, false);
        }
        _preparing.Clear();
    }

    void Spawn(ToLoadResourcesList group, BuildTargetContent config)
    {
        using var _ = StartupTrace.Time("battle spawn", group._loadResourceType);
        MakeBackups(group, config);
        MarkComplete(group);
    }

    /// <summary>Backs up the group's objects from its loaded bundle, builds its templates built in code, and lets the bundle go.</summary>
    static void MakeBackups(ToLoadResourcesList group, BuildTargetContent config)
    {
        var bundles = GlobalManager.Instance?.BundleManager;
        if (config.ResourceType == BuildTargetContent.ResourceEnum.Prefab)
            foreach (var content in group._list)
            {
                bundles?.BackupObjectFromBundle(content._content.resType, content._content.name);
                // A template built in code is built now, as a bundle's is read now: the round's first skill of a
                // kind then reads no graph in the middle of the fight.
                var path = content._content.resType + "/" + content._content.name;
                if (BuiltInResources.HasTemplate(path)) EngineHost.RequireCurrent().Templates.Load(path);
                DebugLog.Log(Utility.F("SpawnToPoolManager {0}@{1}", content._content.name, content._content.resType), Category);
            }
        // Unloading keeps what was loaded: a clip is itself that, so it stays for the round's sounds.
        if (config.ResourceType == BuildTargetContent.ResourceEnum.Music) return;
        if (bundles?.AllBundles.CheckBundleState(group._realBundleName, group._loadResourceType, out var bundle) == AssetBundleState.Loaded && bundle is not null)
        {
            bundle.ReleaseSmallPictures();
            bundle.SendLargePicturesAhead();
        }
        bundles?.UnloadBundle(group._realBundleName, group._loadResourceType, false);
    }

    void MarkComplete(ToLoadResourcesList group)
    {
        foreach (var content in group._list) content._bLoadComplete = true;
        if (_toLoadPackage._dic.Values.Contains(group)) CompleteIfDone();
    }

    void CompleteIfDone()
    {
        if (!_toLoadPackage.IsComplete) return;
        _toLoadPackage.Clear();
        var callback = pushToPoolManagerCallback;
        pushToPoolManagerCallback = null;
        DelegateX.InvokeSafely(callback);
    }
}

/// <summary>Closes the loading screen's resource phase in its first frame and moves its loader on.</summary>
public sealed class BattleResourceLoader : Component
{
    public BattleLoader? parentLoader;
    bool _startDownloadResources = true;

    protected override void OnUpdate()
    {
        if (!_startDownloadResources) return;
        _startDownloadResources = false;
        StartDownload();
    }

    public void StartDownload()
    {
        DebugLog.Log("BattleResourceLoader::OnLoadFinished Complete", DebugLog.defaultLogType);
        GlobalManager.Instance?.LoadingUI?.UnRegistResourcesLoadList();
        parentLoader?.FinishLoadResources();
        Destroy(Object);
    }
}

/// <summary>Stands in the battle scene for report generation; it does nothing.</summary>
public sealed class BattleShowReportGeneartor : Component;
