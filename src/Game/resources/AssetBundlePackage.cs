/*
 * Sorts bundle records by resource type and passes each call to that type's AssetBundleList.
 * Queries on a type without a list answer "not loaded" and create nothing; SetBundleLoadingPercent
 * and LoadComplete create the list, and Unload drops it once empty. The static path methods touch
 * no records: they work from the build description that Common.BuildConfig finds.
 */
using System.Text;
using Orlin.Client;
using Orlin.ProjectMirel.Resources;

namespace Orlin.ProjectMirel.Resources;

/// <summary>Every bundle record, one list per resource type; a list lives only while it holds a record. Also the relative paths of bundle files.</summary>
public sealed class AssetBundlePackage
{
    static PreferenceConfigManager Preferences => PreferenceConfigManager.Instance;

    const string Category = "BundleManager";

    readonly Dictionary<string, AssetBundleList> m_mAllAssetBundles = new(StringComparer.Ordinal);

    static CfgBuildTargetDesc BuildTargets => Preferences.BuildTargetDesc;

    public bool GetProgress(string bundlename, string loadResourceType, out float progress)
    {
        // Set first because the list's own call, which would assign it, is skipped when the type
        // has no list.
        progress = 0;
        return m_mAllAssetBundles.TryGetValue(loadResourceType, out var list) && list.GetProgress(bundlename, out progress);
    }

    public bool IsLoaded(string bundlename, string loadResourceType) =>
        m_mAllAssetBundles.TryGetValue(loadResourceType, out var list) && list.IsLoaded(bundlename);

    public bool IsLoading(string bundlename, string loadResourceType) =>
        m_mAllAssetBundles.TryGetValue(loadResourceType, out var list) && list.IsLoading(bundlename);

    public AssetBundleState CheckBundleState(string bundlename, string loadResourceType, out AssetBundle? bundle)
    {
        bundle = null;
        return m_mAllAssetBundles.TryGetValue(loadResourceType, out var list) ? list.CheckBundleState(bundlename, out bundle) : AssetBundleState.NotLoaded;
    }

    /// <summary>
    /// False has two meanings: the type is not among the build targets, or the record already holds
    /// its bundle.
    /// </summary>
    public bool SetBundleLoadingPercent(string bundlename, string loadResourceType, float fraction)
    {
        if (m_mAllAssetBundles.TryGetValue(loadResourceType, out var list)) return list.SetBundleLoadingPercent(bundlename, fraction);
        // Stops an unknown type before a list is made for it.
        if (!BuildTargets.BuildTargetList.ContainsKey(loadResourceType)) return false;
        list = new AssetBundleList(loadResourceType, Common.LanguageVersion);
        if (!list.SetBundleLoadingPercent(bundlename, fraction)) return false;
        // Stored after the list has taken its first record, so an empty list never gets in.
        m_mAllAssetBundles[loadResourceType] = list;
        return true;
    }

    /// <summary>
    /// Works without earlier progress reports: the list and the record are made here when missing.
    /// False means an unknown type or a second completion, and the bundle passed in is then not
    /// kept.
    /// </summary>
    public bool LoadComplete(string bundlename, string loadResourceType, AssetBundle? bundle)
    {
        if (m_mAllAssetBundles.TryGetValue(loadResourceType, out var list)) return list.LoadComplete(bundlename, bundle);
        if (!BuildTargets.BuildTargetList.ContainsKey(loadResourceType)) return false;
        list = new AssetBundleList(loadResourceType, BuildTargets.GetRealLanguageVersion(loadResourceType, Common.LanguageVersion) ?? "");
        if (!list.LoadComplete(bundlename, bundle)) return false;
        m_mAllAssetBundles[loadResourceType] = list;
        return true;
    }

    public bool Unload(string bundlename, string loadResourceType, bool unloadAll)
    {
        if (!m_mAllAssetBundles.TryGetValue(loadResourceType, out var list)) return false;
        var result = list.Unload(bundlename, unloadAll);
        // Tested whatever the result: removing a record that is still loading returns false, yet
        // may have emptied the list.
        if (list.Count == 0) m_mAllAssetBundles.Remove(loadResourceType);
        return result;
    }

    /// <summary>The complete records only.</summary>
    public List<BundlePackage.OutputBundlePair> ToList() => m_mAllAssetBundles.SelectMany(p => p.Value.ToList(p.Key)).ToList();

    /// <summary>Every record, loading or loaded.</summary>
    public List<(string LoadResourceType, string Name, float Progress)> GetAllDownloadingProgress() =>
        m_mAllAssetBundles.SelectMany(p => p.Value.GetAllProgress().Select(e => (p.Key, e.Name, e.Progress))).ToList();

    public override string ToString()
    {
        var text = new StringBuilder("[AssetBundlePackage]:");
        foreach (var (type, list) in m_mAllAssetBundles) text.Append(Utility.F("\nLoadResourceType:{0}, AssetBundleList:{1}", type, list));
        return text.ToString();
    }

    /// <summary>language/directory/name.assetbundle, the language being the description's own ("common" when shared).</summary>
    public static string GetBundleFullname(string bundlename, string loadResourceType)
    {
        var config = Common.BuildConfig(loadResourceType, bundlename);
        // Without a build description the path is the bare file name, with no language or
        // directory before it.
        if (config is null) return bundlename + ".assetbundle";
        switch (config.BuildType)
        {
            // The file name follows the same rule as the record's key in GetRealBundlename, and
            // the two must change together. With language "en", directory "ui", type "icon" and
            // name "sword", this case gives "en/ui/sword.assetbundle" and the next
            // "en/ui/icon.assetbundle".
            case BuildTargetContent.BuildEnum.OnePrefabOneAB:
                return config.LanguageVersion + "/" + config.ResourceDirectory + "/" + bundlename + ".assetbundle";
            case BuildTargetContent.BuildEnum.AllPrefabsOneAB:
                return config.LanguageVersion + "/" + config.ResourceDirectory + "/" + loadResourceType + ".assetbundle";
            default:
                DebugLog.LogError("Unknown build type. LoadResourceType : " + loadResourceType + "  BundleName : " + bundlename, Category);
                return bundlename + ".assetbundle";
        }
    }

    /// <summary>The asset's path inside its bundle folder.</summary>
    public static string GetResourceFullname(string bundlename, string loadResourceType)
    {
        var config = Common.BuildConfig(loadResourceType, bundlename);
        if (config is null)
        {
            DebugLog.LogError("Cannot find loadResourceType: " + loadResourceType, Category);
            return "";
        }
        // Only the directory and the name are joined, with no language and no extension: "ui" and
        // "sword" give "ui/sword". Scene and Jpg log an error but still return a value, the bare
        // name for Scene and the joined path for Jpg; an unknown kind gives the same empty result
        // as a missing description.
        switch (config.ResourceType)
        {
            case BuildTargetContent.ResourceEnum.Prefab:
            case BuildTargetContent.ResourceEnum.Texture:
            case BuildTargetContent.ResourceEnum.UIAtlas:
                var result = config.ResourceDirectory + "/" + bundlename;
                DebugLog.Log("GetResourceFullname : " + result, Category);
                return result;
            case BuildTargetContent.ResourceEnum.Scene:
                DebugLog.LogError("Scene Type cannot get respirce full name", Category);
                return bundlename;
            case BuildTargetContent.ResourceEnum.Jpg:
                DebugLog.LogError("Jpg Type cannot get respirce full name", Category);
                return config.ResourceDirectory + "/" + bundlename;
            default:
                DebugLog.LogError("GetResourceFullname Error, cannot find Resource Type: " + config.ResourceType, Category);
                return "";
        }
    }
}
