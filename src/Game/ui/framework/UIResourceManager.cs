namespace Orlin.ProjectMirel.UI.Framework;

/// <summary>Splits a resource path into its resource category and simple name.</summary>
public sealed class UIResourceManager
{
    public static readonly UIResourceManager Ins = new();

    static Dictionary<string, string>? resMapping;

    static Dictionary<string, string> ResMapping => resMapping ??= new(StringComparer.Ordinal)
    {
        ["Common"] = "common",
        ["Heroes"] = "hero",
        ["Skills"] = "skill",
        ["Buffs"] = "buff",
        ["Effects"] = "effect",
        ["Music/BGM"] = "bgm",
        ["Music/BattleSound"] = "sound_battle",
        ["Music/UISound"] = "sound_ui",
    };

    /// <summary>
    /// The simple name is what follows the last "/"; the folder before it maps to its category, and a folder the map
    /// does not know is its own category with the "/" removed ("UI/Common" gives "UICommon"). False for a path without "/".
    /// </summary>
    public bool AnalyzeResPath(string res, out string category, out string simpleName)
    {
        var slash = res.LastIndexOf('/');
        if (slash < 0)
        {
            DebugLog.LogError("A resource path needs a folder: " + res, "UI");
            category = "";
            simpleName = res;
            return false;
        }
        simpleName = res[(slash + 1)..];
        var folder = res[..slash];
        category = ResMapping.TryGetValue(folder, out var mapped) ? mapped : folder.Replace("/", "");
        return true;
    }
}
