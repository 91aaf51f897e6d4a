/*
 * Tracks one preload: items served by the same bundle are gathered under one key, so a bundle is
 * fetched once and its items are ticked off one by one. SetData replaces the groups,
 * GetRealBundleNames gives the loader its work list, and the indexer gives a bundle's entries,
 * whose bLoadComplete flags the loader sets. After Clear the old keys are gone and looking one up
 * throws.
 */
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Resources;

namespace Orlin.ProjectMirel.DevTools.TestScenes;

public sealed partial class TestResourcesLoader
{
    /// <summary>A preload list grouped by the bundle that serves each item, in the order the bundles first appear.</summary>
    public sealed class ToLoadResourcesPackage
    {
        readonly OrderedDictionary<string, ToLoadResourcesList> _lists = [];

        /// <summary>
        /// The loader passes names already resolved, SetData passes item names; GetRealBundleName
        /// must therefore return a resolved name unchanged, or the lookup misses its group.
        /// </summary>
        public static string GetKey(string type, string bundleName) => type + "_" + Common.GetRealBundleName(type, bundleName);

        public ToLoadResourcesList this[string key] => _lists[key];

        public void SetData(IEnumerable<BattleResourceItem> items)
        {
            _lists.Clear();
            foreach (var item in items)
            {
                var key = GetKey(item.resType, item.name);
                if (!_lists.TryGetValue(key, out var list))
                    _lists.Add(key, list = new ToLoadResourcesList(item.resType, Common.GetRealBundleName(item.resType, item.name)));
                list.contents.Add(new ToLoadResourcesContent(item));
            }
        }

        /// <summary>
        /// A copy, so the loader can still be walking it when the groups are cleared.
        /// </summary>
        public List<(string type, string realBundleName)> GetRealBundleNames() => [.. _lists.Values.Select(l => (l.loadResourceType, l.realBundleName))];

        /// <summary>
        /// Also true with no groups, which lets an empty preload complete.
        /// </summary>
        public bool IsAllComplete() => _lists.Values.All(l => l.contents.TrueForAll(c => c.bLoadComplete));

        public void Clear() => _lists.Clear();

        public sealed class ToLoadResourcesList(string loadResourceType, string realBundleName)
        {
            public readonly string loadResourceType = loadResourceType;
            public readonly string realBundleName = realBundleName;
            public readonly List<ToLoadResourcesContent> contents = [];
        }

        public sealed class ToLoadResourcesContent(BattleResourceItem item)
        {
            public readonly BattleResourceItem item = item;
            public bool bLoadComplete;
        }
    }
}
