/*
 * Keeps the loading and loaded bundles of one resource type in a dictionary. Callers pass the name
 * they know, and GetRealBundlename turns it into the key, except in GetAssetBundleContentByName,
 * which takes the key itself. A record begins with the first SetBundleLoadingPercent, or with
 * LoadComplete when no progress came before it; LoadComplete ends the loading and Unload removes
 * the record. Nothing here locks the dictionary.
 */
using System.Text;
using Orlin.Client;
using Orlin.ProjectMirel.Resources;

namespace Orlin.ProjectMirel.Resources;

/// <summary>
/// The bundle records of one resource type, by real bundle name. A type built as one bundle for all its
/// objects keys every name by the type, so it has at most one record.
/// </summary>
public sealed partial class AssetBundleList
{
    static PreferenceConfigManager Preferences => PreferenceConfigManager.Instance;

    const string Category = "BundleManager";

    /// <summary>
    /// Null when the type and language have no build description; the list still works then, with
    /// each name as its own key.
    /// </summary>
    readonly BuildTargetContent? _buildConfig;
    readonly string _loadResourceType;
    readonly Dictionary<string, BundleContent> m_mBundleDic = new(StringComparer.Ordinal);

    public AssetBundleList(string loadResourceType, string languageVersion)
    {
        _loadResourceType = loadResourceType;
        _buildConfig = Preferences.BuildTargetDesc.GetBuildConfig(loadResourceType, languageVersion);
        if (_buildConfig is null)
            DebugLog.LogError(Utility.F("AssetBundleList:: Cannot Recognize LoadResourceType: {0}  LanguageVersion: {1}", loadResourceType, languageVersion), Category);
    }

    public int Count => m_mBundleDic.Count;

    /// <summary>
    /// For a type "icon" built as one bundle, "sword" and "shield" both give "icon". With another
    /// build type, or no build description, the name comes back unchanged.
    /// </summary>
    public string GetRealBundlename(string bundleName) =>
        _buildConfig?.BuildType == BuildTargetContent.BuildEnum.AllPrefabsOneAB ? _loadResourceType : bundleName;

    /// <summary>
    /// Loaded means that loading ended, not that there is a bundle: after a completion with null
    /// the state is Loaded and the out value null, so callers must test both.
    /// </summary>
    public AssetBundleState CheckBundleState(string bundlename, out AssetBundle? bundle)
    {
        var key = GetRealBundlename(bundlename);
        bundle = null;
        if (!m_mBundleDic.TryGetValue(key, out var content)) return AssetBundleState.NotLoaded;
        if (!content.bLoadComplete) return AssetBundleState.Loading;
        bundle = content.AssetBundle;
        if (bundle is null) Log.Error("Engine", "Bundlename:" + key + " has been loaded, but assetbundle is null.");
        return AssetBundleState.Loaded;
    }

    /// <summary>
    /// False with 0 means there is no record, which differs from true with 0, a load that has just
    /// begun.
    /// </summary>
    public bool GetProgress(string bundlename, out float progress)
    {
        if (m_mBundleDic.TryGetValue(GetRealBundlename(bundlename), out var content))
        {
            progress = content.Progress;
            return true;
        }
        progress = 0;
        return false;
    }

    public bool SetBundleLoadingPercent(string bundlename, float fraction)
    {
        var key = GetRealBundlename(bundlename);
        // The record is made by the first report, even one of 0, so IsLoading holds from then
        // until LoadComplete.
        if (!m_mBundleDic.TryGetValue(key, out var content)) m_mBundleDic[key] = content = new BundleContent();
        return content.SetLoadPercent(fraction);
    }

    public bool IsLoaded(string bundlename) => m_mBundleDic.TryGetValue(GetRealBundlename(bundlename), out var c) && c.bLoadComplete;

    public bool IsLoading(string bundlename) => m_mBundleDic.TryGetValue(GetRealBundlename(bundlename), out var c) && !c.bLoadComplete;

    /// <summary>Refuses a second completion: the record keeps its first bundle.</summary>
    public bool LoadComplete(string bundlename, AssetBundle? bundle)
    {
        var key = GetRealBundlename(bundlename);
        // A first completion with null blocks a second one too; Unload must remove the record
        // before the name can complete again. The refused bundle is not unloaded here, so it stays
        // with the caller.
        if (m_mBundleDic.TryGetValue(key, out var content) && content.bLoadComplete)
        {
            DebugLog.LogError("Bundlename:" + key + " has already loaded already.", Category);
            return false;
        }
        DebugLog.Log("AssetBundleList::LoadComplete: New Bundle Content.", Category);
        if (content is null) m_mBundleDic[key] = content = new BundleContent();
        content.LoadComplete(bundle);
        return true;
    }

    public BundleContent? GetAssetBundleContentByName(string realBundlename) => m_mBundleDic.GetValueOrDefault(realBundlename);

    /// <summary>Removes the record; true when it held a bundle, which is unloaded (with its objects when asked).</summary>
    public bool Unload(string bundlename, bool unloadAll)
    {
        var key = GetRealBundlename(bundlename);
        // The record goes before its bundle is looked at, so false has two meanings: there was no
        // record, or one without a bundle (still loading, or completed with null) was dropped. For
        // a type built as one bundle, unloading by any name drops the bundle that all its names
        // share.
        if (!m_mBundleDic.Remove(key, out var content)) return false;
        if (content.AssetBundle is null) return false;
        DebugLog.Log(Utility.F("AssetBundleList::Unload unload bundle {0}", key), Category);
        content.AssetBundle.Unload(unloadAll);
        return true;
    }

    /// <summary>
    /// Pairs carry the real bundle name, and records completed with a null bundle are among them.
    /// The list is a copy, so a caller may unload while going through it.
    /// </summary>
    public List<BundlePackage.OutputBundlePair> ToList(string loadResourceType) =>
        m_mBundleDic.Where(p => p.Value.bLoadComplete).Select(p => new BundlePackage.OutputBundlePair(loadResourceType, p.Key)).ToList();

    public List<(string Name, float Progress)> GetAllProgress() =>
        m_mBundleDic.Select(p => (p.Key, p.Value.bLoadComplete ? 1f : p.Value.LoadPercent / 100f)).ToList();

    public override string ToString()
    {
        var text = new StringBuilder();
        foreach (var (key, content) in m_mBundleDic) text.Append(Utility.F("\n\t[{0},{1}]", key, content));
        return text.ToString();
    }
}
