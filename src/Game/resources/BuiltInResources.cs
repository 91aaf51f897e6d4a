using Orlin.ProjectMirel.Resources;

namespace Orlin.ProjectMirel.Resources;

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
        var file = FileOf(path);
        if (!Loaded.TryGetValue(file, out var bundle))
        {
            if (!File.Exists(file)) return null;
            ReadAhead.TryRemove(file, out var ahead);
            // A read-ahead that ends after this keeps no second copy.
            ReadAhead[file] = null;
            bundle = ahead is not null && ahead.Unchanged() ? ahead.Bundle : AssetBundle.LoadFromFile(file);
            if (bundle is null) return null;
            bundle.Name = path;
            Loaded[file] = bundle;
        }
        return bundle.MainAsset is { } main ? bundle.LoadAsset<T>(main.Name) : null;
    }

    /// <summary>
    /// Starts reading the file at the path and decoding the picture of its main asset (an image or an atlas) on a
    /// worker, for a resource the game loads soon (see <see cref="Texture.DecodeAhead"/>); with <paramref name="after"/>,
    /// for one it loads soon but draws later, the picture is decoded once that has ended or when first drawn (see
    /// <see cref="Texture.DecodeAfter"/>). A missing file is none, as for the load; a broken one is left for the load to report.
    /// The first load of the path takes the bundle read here, unless its file has changed since.
    /// </summary>
    public static Task DecodeAhead(string path, Task? after = null) => Task.Run(() =>
    {
        var file = FileOf(path);
        try
        {
            if (!File.Exists(file)) return;
            var stamp = Stamp.Of(file);
            if (!AssetBundle.TryParse(File.ReadAllBytes(file), out var bundle, out _) || bundle?.MainAsset is not { } main) return;
            // The load that comes takes this bundle rather than reading and parsing the file again, if it is unchanged.
            if (stamp.Same(Stamp.Of(file))) ReadAhead.TryAdd(file, new Ahead(file, stamp, bundle));
            var picture = main.Kind switch
            {
                BundleEntryKind.Image => main.Payload,
                BundleEntryKind.SpriteAtlas => SpriteAtlasFormat.Picture(main.Payload),
                _ => null,
            };
            if (picture is null) return;
            if (after is null) Texture.DecodeAhead(picture, main.Name);
            else Texture.DecodeAfter(picture, main.Name, after);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.LogWarning("Cannot read " + file + " ahead: " + e.Message, AssetBundle.LogCategory);
        }
    });

    // Bundles read ahead by the decodes, for their first load; null once that load has been.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Ahead?> ReadAhead = new(StringComparer.Ordinal);

    // A class, not a tuple, so that the map shares the library's precompiled code for classes.
    sealed class Ahead(string file, Stamp stamp, AssetBundle bundle)
    {
        public AssetBundle Bundle => bundle;

        public bool Unchanged() => stamp.Same(Stamp.Of(file));
    }

    // What tells a file changed since it was read: its length and its time of last writing. Compared by hand: the
    // equality of a record struct of ours would be compiled anew in each process.
    sealed class Stamp(long length, DateTime written)
    {
        public static Stamp Of(string file)
        {
            var info = new FileInfo(file);
            return info.Exists ? new Stamp(info.Length, info.LastWriteTimeUtc) : new Stamp(-1, default);
        }

        public bool Same(Stamp other) => length == other.Length && written == other.Written;

        long Length => length;

        DateTime Written => written;
    }

    static string FileOf(string path) => Path.Combine(DataPaths.StreamingAssets, Folder, path + DownloadManager.RES_EXTENSION);
}
