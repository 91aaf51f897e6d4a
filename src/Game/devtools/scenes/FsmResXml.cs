using System.Text;

namespace Orlin.ProjectMirel.DevTools.Scenes;

/// <summary>
/// The text of "BattleFsmResourceConfig.xml": UTF-8 with a byte-order mark, the declaration, then one element a
/// line indented four spaces a level; an element without children is closed in its start tag.
/// </summary>
static class FsmResXml
{
    public static string Text(IEnumerable<(string Prefab, IReadOnlyList<FsmResManager.PrefabRes> Items)> prefabs)
    {
        var text = new StringBuilder("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<FsmResourcesConfig>\n    <Prefabs>\n");
        foreach (var (prefab, items) in prefabs)
        {
            text.Append("        <Prefab Name=\"").Append(Escape(prefab)).Append(items.Count == 0 ? "\" />\n" : "\">\n");
            if (items.Count == 0) continue;
            foreach (var item in items)
                text.Append("            <ResourceItem Type=\"").Append(Escape(item.Type)).Append("\" Name=\"").Append(Escape(item.Name)).Append("\" />\n");
            text.Append("        </Prefab>\n");
        }
        return text.Append("    </Prefabs>\n</FsmResourcesConfig>\n").ToString();
    }

    /// <summary>Writes the file in the folder (made when missing); false with the reason when the system refuses.</summary>
    public static bool Write(string path, IEnumerable<(string, IReadOnlyList<FsmResManager.PrefabRes>)> prefabs, out string error) =>
        ToolFiles.Write(path, Text(prefabs), out error);

    static string Escape(string value) =>
        value.Replace("&", "&amp;", StringComparison.Ordinal).Replace("<", "&lt;", StringComparison.Ordinal)
            .Replace(">", "&gt;", StringComparison.Ordinal).Replace("\"", "&quot;", StringComparison.Ordinal);
}
