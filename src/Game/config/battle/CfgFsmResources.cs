namespace Orlin.ProjectMirel.Config;

/// <summary>"BattleFsmResourceConfig.xml": per battle state-machine template, the resources to load before it is used.</summary>
public sealed class CfgFsmResources
{
    public Dictionary<string, List<BattleResourceItem>> PrefabResDic { get; } = [];

    /// <summary>
    /// Reads the file; a failure is logged naming the file and the element and gives false, and the map keeps what
    /// it held before: a file is taken whole or not at all.
    /// </summary>
    public bool Initialize(string path)
    {
        var read = new Dictionary<string, List<BattleResourceItem>>();
        try
        {
            // Root, then Prefabs, Prefab and ResourceItem at depths 1 to 3; a duplicate prefab's items are skipped with it.
            var inPrefabs = false;
            List<BattleResourceItem>? items = null;
            XmlReader.ReadElements(path, element =>
            {
                switch (element.Depth)
                {
                    case 1:
                        inPrefabs = element.Is("Prefabs");
                        break;
                    case 2:
                        items = null;
                        if (!inPrefabs || !element.Is("Prefab")) break;
                        var name = XmlValues.Required(element, "Name");
                        if (read.ContainsKey(name))
                        {
                            DebugLog.LogError("Prefab alreay exists! " + name, DebugLog.defaultLogType);
                            break;
                        }
                        items = [];
                        read.Add(name, items);
                        break;
                    case 3 when items != null && element.Is("ResourceItem"):
                        items.Add(new BattleResourceItem(XmlValues.Required(element, "Name"), XmlValues.Required(element, "Type"), 1));
                        break;
                }
            });
        }
        catch (InvalidDataException e)
        {
            DebugLog.LogError("Failed: " + e.Message, "ConfigManager");
            return false;
        }
        PrefabResDic.Clear();
        foreach (var (name, items) in read) PrefabResDic.Add(name, items);
        return true;
    }
}
