using System.Xml.Linq;
using Orlin.ProjectMirel.Battle;

namespace Orlin.ProjectMirel.Config;

/// <summary>"BattleFsmResourceConfig.xml": per battle state-machine template, the resources to load before it is used.</summary>
public sealed class CfgFsmResources
{
    public Dictionary<string, List<BattleResourceItem>> PrefabResDic { get; } = [];

    /// <summary>Reads the file; a failure is logged and gives false, and the templates read before it stay.</summary>
    public bool Initialize(string path)
    {
        PrefabResDic.Clear();
        try
        {
            foreach (var prefab in XmlReader.Read(path).Root!.Elements("Prefabs").Elements("Prefab"))
            {
                var name = XmlValues.Required(prefab, "Name");
                if (PrefabResDic.ContainsKey(name))
                {
                    DebugLog.LogError("Prefab alreay exists! " + name, DebugLog.defaultLogType);
                    continue;
                }
                var items = new List<BattleResourceItem>();
                PrefabResDic.Add(name, items);
                foreach (var item in prefab.Elements("ResourceItem"))
                    items.Add(new BattleResourceItem(XmlValues.Required(item, "Name"), XmlValues.Required(item, "Type"), 1));
            }
            return true;
        }
        catch (Exception e) when (XmlValues.IsReadFailure(e))
        {
            DebugLog.LogError("Failed: " + e.Message, "ConfigManager");
            return false;
        }
    }
}
