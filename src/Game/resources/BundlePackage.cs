/*
 * Records which bundles belong to which resource type, without loading anything. Adding, removing
 * and looking up a name first pass it through GetRealBundlename, so different prefabs of a type
 * bundled whole count as the same entry. ToList flattens the set into pairs, which GetDeltaPackage
 * can then compare.
 */
using Orlin.Client;

namespace Orlin.ProjectMirel.Resources;

/// <summary>A set of (resource type, real bundle name) pairs, names in insertion order; the load policies' bookkeeping.</summary>
public sealed class BundlePackage
{
    /// <summary>
    /// Being a record it compares by value, which is what lets GetDeltaPackage find equal pairs
    /// held in different objects.
    /// </summary>
    public sealed record OutputBundlePair(string loadResourceType, string bundename);

    public sealed class BundleList
    {
        readonly List<string> _bundleNames = [];

        public IReadOnlyList<string> BundleNames => _bundleNames;

        internal List<string> Names => _bundleNames;
    }

    /// <summary>
    /// No type is kept with an empty list: Add fills a list as soon as it makes one, and Remove
    /// drops the type along with its last name.
    /// </summary>
    readonly Dictionary<string, BundleList> _bundlePackage = new(StringComparer.Ordinal);

    /// <summary>The real bundle name; the empty text for an unknown type (logged) or build kind.</summary>
    public static string GetRealBundlename(string loadResourceType, string bundlename)
    {
        var config = Common.BuildConfig(loadResourceType);
        if (config is null)
        {
            DebugLog.LogError("Cannot find loadresourceType: " + loadResourceType, "ResourcesManager");
            return "";
        }
        return config.BuildType switch
        {
            BuildTargetContent.BuildEnum.OnePrefabOneAB => bundlename,
            BuildTargetContent.BuildEnum.AllPrefabsOneAB => loadResourceType,
            _ => "",
        };
    }

    public bool Add(string loadResourceType, string bundlename)
    {
        // If type T is bundled whole, adding "a" stores "T" and returns true; adding "b" then maps
        // to "T" again and returns false.
        var real = GetRealBundlename(loadResourceType, bundlename);
        if (real.Length == 0) return false;
        if (!_bundlePackage.TryGetValue(loadResourceType, out var list)) _bundlePackage[loadResourceType] = list = new BundleList();
        if (list.Names.Contains(real)) return false;
        list.Names.Add(real);
        return true;
    }

    public bool Remove(string loadResourceType) => _bundlePackage.Remove(loadResourceType);

    public bool Remove(string loadResourceType, string bundlename)
    {
        // For a type bundled whole, removing any one of its names removes the single shared entry.
        var real = GetRealBundlename(loadResourceType, bundlename);
        if (real.Length == 0 || !_bundlePackage.TryGetValue(loadResourceType, out var list)) return false;
        var removed = list.Names.Remove(real);
        if (list.Names.Count == 0) _bundlePackage.Remove(loadResourceType);
        return removed;
    }

    /// <summary>
    /// The type is looked up first, so one with no entries gives false without the error log of
    /// GetRealBundlename.
    /// </summary>
    public bool Contains(string loadResourceType, string bundlename) =>
        _bundlePackage.TryGetValue(loadResourceType, out var list) && list.Names.Contains(GetRealBundlename(loadResourceType, bundlename));

    public void Clear() => _bundlePackage.Clear();

    public List<OutputBundlePair> ToList() =>
        _bundlePackage.SelectMany(p => p.Value.Names.Select(n => new OutputBundlePair(p.Key, n))).ToList();

    /// <summary>The pairs of <paramref name="allBundles"/>, in order, that <paramref name="importantBundles"/> does not hold (same type and name).</summary>
    public static List<OutputBundlePair> GetDeltaPackage(List<OutputBundlePair> allBundles, List<OutputBundlePair> importantBundles) =>
        allBundles.Where(a => !importantBundles.Contains(a)).ToList();
}
