/*
 * Runs as a routine begun in OnStart: it waits for the global manager, loads records and tables,
 * hands the stored report to the battle report holder, pushes round 0's resources, then clears up
 * and raises Done. The push is a second routine: PushToPoolManagerAsync groups the list in
 * _toLoadPackage and, bundle by bundle, loads, spawns or passes over, marking entries complete.
 * CompleteIfDone follows these steps and fires the stored callback once no entry is open. The
 * package and the callback are shared fields, so one push must end before the next begins.
 */
using System.Collections;
using Orlin.Client;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Resources;

namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>
/// The battle preload outside a battle: plans the stored report of the package folder, makes its
/// first round ready with 40 pooled copies an object, then lets everything go; the steps are 10 s apart so a
/// developer can read the memory between them.
/// </summary>
public sealed partial class TestResourcesLoader : Component
{
    public const string Category = nameof(TestResourcesLoader);
    public const int Copies = 40;
    const float StepWait = 10;

    public BattleReportProto? battleReportProto;
    /// <summary>
    /// Held from the start of a push until its last entry is complete.
    /// </summary>
    public Action? pushToPoolManagerCallback;
    public readonly ToLoadResourcesPackage _toLoadPackage = new();
    public SceneObject? parent;

    /// <summary>The stored report, a file of the package folder.</summary>
    public string ReportFile = "BattleReport.bin";

    public event Action<bool>? Done;

    /// <summary>
    /// Counts the calls of Fail; Done reports true only if it is still zero. A bundle passed over
    /// because the package lacks it does not count.
    /// </summary>
    int _failed;

    protected override void OnStart()
    {
        parent = new SceneObject("parent");
        StartRoutine(test());
    }

    IEnumerator test()
    {
        while (GlobalManager.Instance is not { Initialized: true }) yield return null;
        yield return PackageRecords.Load();
        Log.Info(Category, "00000000000  Start");
        yield return Wait.Seconds(StepWait);
        ConfigManager.Instance.Initial(false);
        var holder = GlobalManager.Instance?.BattleReportManager;
        // ReadReport stands first, so a bad file is logged even when the holder is missing too.
        // Past this check battleReportProto is set.
        if (!ReadReport() || holder is null)
        {
            if (holder is null) Fail("no battle report holder");
            Done?.Invoke(false);
            yield break;
        }
        holder.InitBattleReport(new BattleReport(battleReportProto!), BattleReportType.PVP, -1);
        holder.LoadBattleReport();
        // Dropped before the clean-up, so this field does not keep the decoded message alive into
        // the next memory reading.
        battleReportProto = null;
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.All);
        Log.Info(Category, "111111111111  Load battle report complete");
        yield return Wait.Seconds(StepWait);
        LoadBattleRoundResource(0);
        Log.Info(Category, "22222222222222   Load battle report resources complete.");
        yield return Wait.Seconds(StepWait);
        Log.Info(Category, "333333333333333333   Clean Memory !!!");
        // The backups here, and the parent object further down, are let go before the clean-up
        // that follows each, so that it finds them released.
        GlobalManager.Instance?.BundleManager?.ClearBackup();
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.All);
        Log.Info(Category, "Finish.");
        DestroyImmediate(parent);
        parent = null;
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.All);
        Done?.Invoke(_failed == 0);
    }

    /// <summary>
    /// Fills battleReportProto from the stored file. A missing, unreadable or malformed file goes
    /// through Fail and gives false; an exception of a type outside the filter passes on to the
    /// caller.
    /// </summary>
    bool ReadReport()
    {
        var path = Path.Combine(DataPaths.StreamingAssets, ReportFile);
        try
        {
            battleReportProto = ProtoCodec.Decode<BattleReportProto>(File.ReadAllBytes(path));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ProtoBuf.ProtoException or InvalidOperationException or EndOfStreamException)
        {
            Fail("cannot read " + path + ": " + e.Message);
            return false;
        }
    }

    /// <summary>
    /// The round counts from 0. Without a manager the list is empty, and the push still completes
    /// and logs its end.
    /// </summary>
    public void LoadBattleRoundResource(int round)
    {
        var list = GlobalManager.Instance?.BattleReportManager?.GetLoadResourceByRound(round) ?? [];
        Log.Info(Category, "roundResList : " + list.Count);
        PushToPoolManager(list, () => Log.Info(Category, "PushToPoolManager Finished"));
    }

    /// <summary>
    /// Starts the push as its own routine and does not wait for it; the callback tells when the
    /// entries are complete.
    /// </summary>
    public void PushToPoolManager(List<BattleResourceItem> list, Action? callback) => StartRoutine(PushToPoolManagerAsync(list, callback));

    IEnumerator PushToPoolManagerAsync(List<BattleResourceItem> list, Action? callback)
    {
        var globals = GlobalManager.Instance;
        var bundles = globals?.BundleManager;
        // The old pool and backups go before anything new is loaded. Backups for this list are
        // spared, as the prefab check below can then skip a load.
        globals?.ResourcesManager?.CleanPoolManager();
        bundles?.ClearBackupExcept(list);
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.All);
        // Must be set before the first CompleteIfDone below, which takes the callback from this
        // field.
        pushToPoolManagerCallback = callback;
        _toLoadPackage.SetData(list);
        // A round with nothing to load is ready at once; waiting for an entry would keep its callback for ever.
        if (list.Count == 0) CompleteIfDone();
        foreach (var (type, bundle) in _toLoadPackage.GetRealBundleNames())
        {
            var kind = PreferenceConfigManager.Instance.BuildTargetDesc.GetBuildConfig(type, Common.LanguageVersion)?.ResourceType;
            var entries = _toLoadPackage[ToLoadResourcesPackage.GetKey(type, bundle)].contents;
            bool needLoad;
            switch (kind)
            {
                // One entry found in neither place is enough to load the whole bundle, unless it
                // is already loaded: with A backed up and B not, the bundle is loaded for B.
                case BuildTargetContent.ResourceEnum.Prefab:
                    // A template the game builds in code is there as a backed-up object is: no bundle serves it.
                    needLoad = entries.Exists(c => bundles?.TryGetFromBackup(type, c.item.name) is null && !BuiltInResources.HasTemplate(type + "/" + c.item.name))
                        && !IsLoaded(type, bundle);
                    break;
                case BuildTargetContent.ResourceEnum.Music:
                    // Without an audio download manager the comparison sees null, not false, so no
                    // load is asked for.
                    needLoad = entries.Exists(c => globals?.AudioDownloadManager?.IsLoaded(type, c.item.name) is false);
                    break;
                // A type without a build config has a null kind and lands here too, logged as
                // "none".
                default:
                    Fail(Utility.F("Unknown BuildType:{0} to push to pool manager.", kind?.ToString() ?? "none"));
                    continue;
            }
            if (needLoad && globals?.DownloadManager?.GetLocalVersionInfo(type, bundle) is null)
            {
                // The package's version list names every bundle it holds: one it lacks is passed over, not asked for.
                Log.Info(Category, Utility.F("{0}@{1} is not in the package: its {2} objects are passed over", bundle, type, entries.Count));
                // Marked complete though nothing was loaded, because IsAllComplete waits for these
                // entries too; this may be the last bundle, hence the check right after.
                foreach (var entry in entries) entry.bLoadComplete = true;
                CompleteIfDone();
            }
            else if (needLoad) yield return LoadAndPushToPoolManagerAsync(type, bundle);
            else SpawnToPoolManager(type, bundle);
        }
    }

    IEnumerator LoadAndPushToPoolManagerAsync(string type, string bundle)
    {
        // The callback sets this captured flag, so it may come during the call or frames later.
        // The load's result is not read: SpawnToPoolManager looks at the bundle's state itself.
        var done = false;
        if (GlobalManager.Instance?.BundleManager is { } bundles) bundles.DoLoadOneBundleSync(type, bundle, false, _ => done = true);
        else done = true;
        while (!done) yield return null;
        SpawnToPoolManager(type, bundle);
    }

    /// <summary>
    /// Copies each entry's object from its bundle and unloads the bundle after each entry, so only a bundle's first
    /// entry is copied: the test measures one object's copies, not the bundle's.
    /// </summary>
    void SpawnToPoolManager(string type, string bundle)
    {
        var bundles = GlobalManager.Instance?.BundleManager;
        var prefab = PreferenceConfigManager.Instance.BuildTargetDesc.GetBuildConfig(type, Common.LanguageVersion)?.ResourceType == BuildTargetContent.ResourceEnum.Prefab;
        foreach (var entry in _toLoadPackage[ToLoadResourcesPackage.GetKey(type, bundle)].contents)
        {
            // Checked anew for each entry, since the unload below changes the state. Music, and
            // prefabs whose bundle is not loaded, are only marked complete. Three entries in one
            // loaded bundle thus give 40 copies, not 120.
            if (prefab && bundles?.AllBundles.CheckBundleState(bundle, type, out var loaded) == AssetBundleState.Loaded)
            {
                if (loaded?.LoadAsset<SceneObject>(entry.item.name) is { } asset)
                {
                    Log.Info(Category, Utility.F("Instantiate {0}@{1}", entry.item.name, entry.item.resType));
                    for (var i = 0; i < Copies; i++) SceneObject.Instantiate(asset, parent?.Parent).SetActive(false);
                }
                bundles.UnloadBundle(bundle, type, false);
            }
            entry.bLoadComplete = true;
        }
        GC.Collect();
        CompleteIfDone();
    }

    bool IsLoaded(string type, string bundle) =>
        GlobalManager.Instance?.BundleManager?.AllBundles.CheckBundleState(bundle, type, out _) == AssetBundleState.Loaded;

    /// <summary>
    /// Does nothing while an entry is open: with bundles of two entries and one, the callback waits
    /// for the third mark.
    /// </summary>
    void CompleteIfDone()
    {
        if (!_toLoadPackage.IsAllComplete()) return;
        _toLoadPackage.Clear();
        var callback = pushToPoolManagerCallback;
        // Emptied before the call, so a callback that starts another push does not have its new
        // callback wiped afterwards.
        pushToPoolManagerCallback = null;
        callback?.Invoke();
    }

    void Fail(string error)
    {
        Log.Error(Category, error);
        _failed++;
    }
}
