using Orlin.ProjectMirel.Resources;

namespace Orlin.ProjectMirel.DevTools.Editor;

/// <summary>The battle backgrounds the package holds, by the base name of their bundle files, and live copies of them.</summary>
public static class Editor_Backgrounds
{
    const string Type = "battle_bg";

    /// <summary>The folder of the "battle_bg" bundles in the streaming assets.</summary>
    static string Folder => Path.GetDirectoryName(Path.Combine(DataPaths.StreamingAssets, AssetBundlePackage.GetBundleFullname("x", Type)))!;

    public static List<string> Names() =>
        Directory.Exists(Folder) ? [.. Directory.GetFiles(Folder).Select(f => Path.GetFileName(f).Split('.')[0]).Order(StringComparer.Ordinal)] : [];

    public static SceneObject? Make(string name)
    {
        var path = Path.Combine(DataPaths.StreamingAssets, AssetBundlePackage.GetBundleFullname(name, Type));
        if ((File.Exists(path) ? AssetBundle.LoadFromFile(path) : null)?.LoadAsset<SceneObject>(name) is not { } template)
        {
            Log.Error(Editor_GlobalData.Category, "no battle background " + name + " at " + path);
            return null;
        }
        return SceneObject.Instantiate(template);
    }
}
