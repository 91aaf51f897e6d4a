/*
 * Creates scene objects from bundle templates and switches the game between preload policies.
 * Instance copies a template directly, while Spawn hands the work to the pool. LoadPolicy first
 * unloads what the previous policy calls for, then gathers the new policy's bundles by type into
 * one load list through LoadPolicyBundleContent, and hands that list to the bundle manager
 * together with the callback. Two bundle packages carry state between policies: one for the
 * current policy and one for bundles that a Cleanup policy spares.
 */
using Orlin.Client;

namespace Orlin.ProjectMirel.Resources;

/// <summary>Makes scene objects from templates in bundles, fills and empties the object pool, and loads preload policies.</summary>
public sealed class ResourcesManager : Component
{
    static BundleManager? Bundles => BundleManager.Current;
    static PreferenceConfigManager Preferences => PreferenceConfigManager.Instance;
    static DownloadManager? Downloads => DownloadManager.Current;

    /// <summary>The global manager's ResourcesManager, which it keeps in the session as it makes it; null before and after.</summary>
    public static ResourcesManager? Current => ClientSession.Current.Find<ResourcesManager>();

    const string Category = "ResourcesManager";

    /// <summary>
    /// Stays -1 until a policy is found and applied; a failed LoadPolicy leaves the earlier id in
    /// place.
    /// </summary>
    int _curPolicyId = -1;
    /// <summary>
    /// Refilled by each Cleanup or OnlyLoad policy, under the plain bundle names rather than the
    /// real ones.
    /// </summary>
    readonly BundlePackage _curPolicyBundles = new();
    /// <summary>
    /// Filled by AlwaysInMemory policies and not cleared when policies change, so it builds up over
    /// several of them.
    /// </summary>
    readonly BundlePackage _importantBundles = new();
    readonly PoolManager _poolManager = new();

    public PoolManager Pool => _poolManager;

    public int CurPolicyId => _curPolicyId;

    protected override void OnCreate() => Object.DontDestroyOnLoad();

    /// <summary>Puts a copy made here under the parent on the parent's layer, at local position zero and scale one.</summary>
    public static void PlaceUnder(SceneObject obj, SceneObject parent)
    {
        obj.SetParent(parent, false);
        obj.SetLayerRecursively(parent.Layer);
        // Set after the parent, because local values are relative to it.
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalScale = Vector3.One;
    }

    public SceneObject? Instance(string bundleName, string loadResourceType) => Instance<SceneObject>(bundleName, loadResourceType, Vector3.Zero, Quaternion.Identity);

    /// <summary>A live copy of the template as T (the object or one of its components); null (logged) when there is no template or the copy is no T.</summary>
    public T? Instance<T>(string bundleName, string loadResourceType, Vector3 position, Quaternion rotation) where T : class
    {
        // A blank name returns null without a log, unlike a missing template.
        if (string.IsNullOrWhiteSpace(bundleName)) return null;
        // Without a bundle manager the template is null too, and is reported as missing.
        var template = Bundles?.LoadSpecificResource<SceneObject>(bundleName, loadResourceType);
        if (template is null)
        {
            MissingResources.ReportTemplate(bundleName, loadResourceType);
            return null;
        }
        var copy = SceneObject.Instantiate(template);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        copy.SetActive(true);
        // With T as SceneObject the copy itself is returned; any other T is looked up among its
        // components.
        if (copy is T asObject) return asObject;
        if (copy.GetComponent<T>() is { } component) return component;
        DebugLog.LogError("Type mismatch: Res is " + copy.GetType().Name + " while caller expects " + typeof(T).Name, Category);
        return null;
    }

    public void Spawn(string bundleName, string loadResourceType, int count)
    {
        Log.Info("Engine", Utility.F("Spawn : {0}@{1}\tCount:{2}", bundleName, loadResourceType, count));
        // The pool takes the type before the name, the reverse of this method. Both are strings,
        // so a swap would compile.
        _poolManager.Spawn(loadResourceType, bundleName, count);
    }

    public void DestroyMirelObject(EngineObject? obj) => EngineObject.Destroy(obj);

    public void DestroyMirelObjectImmediate(EngineObject? obj) => EngineObject.DestroyImmediate(obj);

    public void CleanPoolManager() => _poolManager.CleanPoolManager();

    /// <summary>Loads the bundles of a preload policy after the clean-up the policies before it ask for.</summary>
    public void LoadPolicy(int loadPolicyId, Action? onCallback)
    {
        var toLoad = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        DebugLog.Log("Enter load Policy: " + loadPolicyId, Category);
        var policies = Preferences.PreloadPolicyDesc.PreloadPolicyList;
        var bundles = Bundles;
        // An unknown policy still completes: the empty list goes to the bundle manager with the
        // callback, or the callback runs directly when there is no manager. The current policy and
        // its bundles stay untouched.
        if (!policies.TryGetValue(loadPolicyId, out var policy) || bundles is null)
        {
            DebugLog.LogError("Cannot find load policy. LoadPolicyId: " + loadPolicyId, Category);
            bundles?.DoLoadBundleList(toLoad, onCallback);
            if (bundles is null) DelegateX.InvokeSafely(onCallback);
            return;
        }
        // Only bundles recorded under a Cleanup policy are unloaded here; those of an OnlyLoad
        // policy stay loaded, though their record is cleared below.
        if (policies.TryGetValue(_curPolicyId, out var current) && current.PolicyType == PreloadPolicyContent.PreloadPolicyType.Cleanup)
        {
            foreach (var pair in _curPolicyBundles.ToList())
            {
                DebugLog.Log(Utility.F("ResourcesManager::LoadPolicy Unload bundle. LoadResourceType = {0}, BundleName = {1}.", pair.loadResourceType, pair.bundename), Category);
                bundles.UnloadBundle(pair.bundename, pair.loadResourceType, true);
            }
        }
        SharedResources.Cleaner.CleanResources(GLResource.UnloadResourceType.Unused);
        // Must follow the unloading above, which reads this package, and precede the switch, which
        // refills it.
        _curPolicyBundles.Clear();
        _curPolicyId = loadPolicyId;
        switch (policy.PolicyType)
        {
            case PreloadPolicyContent.PreloadPolicyType.AlwaysInMemory:
                foreach (var content in policy.BundleList) LoadPolicyBundleContent(toLoad, content, _importantBundles);
                break;
            case PreloadPolicyContent.PreloadPolicyType.Cleanup:
                // Unloads the loaded bundles that are not among the important ones, before the new
                // ones are listed.
                foreach (var pair in BundlePackage.GetDeltaPackage(bundles.AllBundles.ToList(), _importantBundles.ToList()))
                    bundles.UnloadBundle(pair.bundename, pair.loadResourceType, false);
                foreach (var content in policy.BundleList) LoadPolicyBundleContent(toLoad, content, _curPolicyBundles);
                break;
            case PreloadPolicyContent.PreloadPolicyType.OnlyLoad:
                // Null types and names become empty strings so that the pairs can be compared with
                // the loaded bundles; those already loaded are not requested again.
                var wanted = policy.BundleList.Select(c => new BundlePackage.OutputBundlePair(c.LoadResourceType ?? "", c.BundleName ?? "")).ToList();
                foreach (var pair in BundlePackage.GetDeltaPackage(wanted, bundles.AllBundles.ToList()))
                {
                    // A pair carries only type and name, so the content's own load-all flag is not
                    // used here; the type's build setting decides instead, and a type without a
                    // setting loads the single bundle.
                    var all = Common.BuildConfig(pair.loadResourceType)?.BuildType == BuildTargetContent.BuildEnum.AllPrefabsOneAB;
                    LoadPolicyBundleContent(toLoad, pair.loadResourceType, pair.bundename, all, _curPolicyBundles);
                }
                break;
        }
        bundles.DoLoadBundleList(toLoad, onCallback);
    }

    public void LoadPolicyBundleContent(Dictionary<string, List<string>> toLoadList, PreloadPolicyContent.BundleContent bundleContent, BundlePackage bundlePackage) =>
        LoadPolicyBundleContent(toLoadList, bundleContent.LoadResourceType ?? "", bundleContent.BundleName ?? "", bundleContent.bLoadAllResources, bundlePackage);

    public void LoadPolicyBundleContent(Dictionary<string, List<string>> toLoadList, string loadResourceType, string bundlename, bool bLoadAllResources, BundlePackage bundlePackage)
    {
        if (!bLoadAllResources)
        {
            // The load list gets the real bundle name, while the package keeps the plain one,
            // which LoadPolicy later passes to UnloadBundle.
            BundleUtil.PushBundleToList(toLoadList, loadResourceType, Common.GetRealBundleName(loadResourceType, bundlename));
            bundlePackage.Add(loadResourceType, bundlename);
            return;
        }
        // Loading all ignores the given bundle name and takes every name the download manager
        // lists for the type in its real language version; without a download manager nothing is
        // added.
        var language = Preferences.BuildTargetDesc.GetRealLanguageVersion(loadResourceType, Common.LanguageVersion);
        var names = Downloads?.GetAllBundlenameList(loadResourceType, language) ?? [];
        foreach (var name in names)
        {
            BundleUtil.PushBundleToList(toLoadList, loadResourceType, Common.GetRealBundleName(loadResourceType, name));
            bundlePackage.Add(loadResourceType, name);
        }
    }
}
