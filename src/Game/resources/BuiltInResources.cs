using Engine;
using Orlin.ProjectMirel.Resources;

/// <summary>
/// The resources built into the app rather than cut into bundles: templates the code registers with the engine, else
/// the main asset of "Resources/PATH.assetbundle" in the package. Like a missing file, a missing resource is simply none.
/// </summary>
public static class BuiltInResources
{
    public const string Folder = "Resources";

    static readonly Dictionary<string, AssetBundle> Loaded = new(StringComparer.Ordinal);

    /// <summary>Whether the code registered a template at the path.</summary>
    public static bool HasTemplate(string path) => EngineHost.RequireCurrent().Templates.Has(path);

    public static T? Load<T>(string path) where T : class
    {
        var templates = EngineHost.RequireCurrent().Templates;
        if (templates.Has(path)) return templates.Load(path) as T;
        var file = Path.Combine(DataPaths.StreamingAssets, Folder, path + DownloadManager.RES_EXTENSION);
        if (!Loaded.TryGetValue(file, out var bundle))
        {
            if (!File.Exists(file)) return null;
            bundle = AssetBundle.LoadFromFile(file);
            if (bundle is null) return null;
            bundle.Name = path;
            Loaded[file] = bundle;
        }
        return bundle.MainAsset is { } main ? bundle.LoadAsset<T>(main.Name) : null;
    }
}
