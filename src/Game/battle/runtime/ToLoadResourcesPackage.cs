namespace Orlin.ProjectMirel.Battle.Runtime;

/// <summary>One planned item of a round's load and whether it has been made ready.</summary>
public sealed class ToLoadResourcesContent(BattleResourceItem content)
{
    public readonly BattleResourceItem _content = content;
    public bool _bLoadComplete;
}

/// <summary>The items of one resource type that one bundle serves.</summary>
public sealed class ToLoadResourcesList(string loadResourceType, string realBundleName)
{
    public readonly string _loadResourceType = loadResourceType;
    public readonly string _realBundleName = realBundleName;
    public readonly List<ToLoadResourcesContent> _list = [];

    public bool IsComplete => _list.TrueForAll(c => c._bLoadComplete);
}

/// <summary>A round's items grouped by type and bundle, in the order the groups first appear.</summary>
public sealed class ToLoadResourcesPackage
{
    public readonly OrderedDictionary<string, ToLoadResourcesList> _dic = [];

    public void Add(BattleResourceItem item)
    {
        var bundle = Common.GetRealBundleName(item.resType, item.name);
        var key = item.resType + "_" + bundle;
        if (!_dic.TryGetValue(key, out var group)) _dic.Add(key, group = new ToLoadResourcesList(item.resType, bundle));
        group._list.Add(new ToLoadResourcesContent(item));
    }

    public bool IsComplete => _dic.Values.All(g => g.IsComplete);

    public void Clear() => _dic.Clear();
}
