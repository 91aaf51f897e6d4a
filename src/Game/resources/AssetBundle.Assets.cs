using System.Text;

namespace Orlin.ProjectMirel.Resources;

/// <summary>The assets a loaded bundle makes of its entries, and unloading them.</summary>
public sealed partial class AssetBundle
{
    readonly List<EngineObject> _taken = [];
    readonly Dictionary<string, object> _made = new(StringComparer.Ordinal);

    /// <summary>A name for logs; set by whoever loaded the bundle.</summary>
    public string Name { get; set; } = "";

    public bool IsUnloaded { get; private set; }

    /// <summary>The entry's text, or null when there is no such entry or it is not text.</summary>
    public string? LoadText(string name) =>
        Find(name) is { Kind: BundleEntryKind.Text or BundleEntryKind.Scene } e ? Encoding.UTF8.GetString(e.Payload) : null;

    public string? MainText => MainAsset is { } main ? LoadText(main.Name) : null;

    /// <summary>
    /// The asset the entry makes, once per bundle: a <see cref="Texture"/> of an image, a template
    /// <see cref="SceneObject"/> (kept out of the scene), an <see cref="Atlas"/>, an <see cref="Engine.AudioClip"/>.
    /// Null (logged) when the entry is missing, of another kind or broken.
    /// </summary>
    public object? LoadAsset(string name)
    {
        if (IsUnloaded) return null;
        if (_made.TryGetValue(name, out var made)) return made;
        if (Find(name) is not { } entry) return null;
        object? asset = entry.Kind switch
        {
            BundleEntryKind.Image => Texture.Decode(entry.Payload, name),
            BundleEntryKind.ObjectTemplate => ObjectTemplateFormat.Build(entry.Payload, Name + "/" + name, LoadAsset),
            BundleEntryKind.SpriteAtlas => SpriteAtlasFormat.Read(entry.Payload, name),
            BundleEntryKind.AudioClip => WavClipFile.Write(entry.Payload, name),
            BundleEntryKind.Font => FontOf(entry.Payload, name),
            _ => null,
        };
        if (asset is null) return null;
        _made[name] = asset;
        if (asset is EngineObject engineObject) _taken.Add(engineObject);
        if (asset is Atlas atlas) _taken.Add(atlas.Texture);
        return asset;
    }

    public T? LoadAsset<T>(string name) where T : class => LoadAsset(name) as T;

    /// <summary>The encoded picture of each image and atlas entry, under the name its asset decodes it by.</summary>
    public IEnumerable<(string Name, byte[] Picture)> Pictures()
    {
        foreach (var entry in Entries)
        {
            var picture = entry.Kind switch
            {
                BundleEntryKind.Image => entry.Payload,
                BundleEntryKind.SpriteAtlas => SpriteAtlasFormat.Picture(entry.Payload),
                _ => null,
            };
            if (picture is not null) yield return (entry.Name, picture);
        }
    }

    /// <summary>
    /// The font of an entry that names its faces; a face the text kit already draws with is shared, not read again.
    /// Null (logged) when a face is missing, broken or not a file of the package.
    /// </summary>
    static Font? FontOf(byte[] payload, string name)
    {
        var package = Path.GetFullPath(DataPaths.StreamingAssets) + Path.DirectorySeparatorChar;
        var faces = new List<FontFace>();
        foreach (var file in Encoding.UTF8.GetString(payload).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var shipped = Array.IndexOf(Font.ShippedFaces, file);
            if (shipped >= 0 && Font.Default is { } kit)
            {
                faces.Add(kit.Faces[shipped]);
                continue;
            }
            var path = Path.GetFullPath(Path.Combine(package, file));
            if (!path.StartsWith(package, StringComparison.Ordinal))
            {
                DebugLog.LogError("font " + name + " names a face outside the package: " + file, LogCategory);
                return null;
            }
            if (FontFace.Load(path) is not { } face) return null;
            faces.Add(face);
        }
        if (faces.Count > 0) return new Font(faces);
        DebugLog.LogError("font " + name + " names no face", LogCategory);
        return null;
    }

    /// <summary>Pictures below which <see cref="ReleaseSmallPictures"/> lets a picture's pixels go: 1024 by 1024.</summary>
    const long SmallPicture = 1024 * 1024;

    /// <summary>
    /// The pictures made so far under <see cref="SmallPicture"/> pixels let their pixels go until they are drawn, when
    /// each decodes again in a millisecond or a few (an effect's frames of 512 by 196): a battle's round made its
    /// effects' templates, reading their pictures, long before most of them are first drawn.
    /// </summary>
    public void ReleaseSmallPictures()
    {
        foreach (var taken in _taken)
            if (taken is Texture picture && (long)picture.Width * picture.Height < SmallPicture) picture.ReleasePixelsUntilRead();
    }

    /// <summary>
    /// The pictures made so far of <see cref="SmallPicture"/> pixels or more go to the GPU ahead of their first draw, a
    /// slice of rows a frame (<see cref="Texture.UploadAhead"/>): a battle's background layers, 2048 by 1284, went up
    /// whole in the frame that first drew them, as the fight began.
    /// </summary>
    public void SendLargePicturesAhead()
    {
        foreach (var taken in _taken)
            if (taken is Texture picture && (long)picture.Width * picture.Height >= SmallPicture) picture.UploadAhead();
    }

    /// <summary>Drops the bundle's data; with <paramref name="unloadAllLoadedObjects"/> the assets made from it are destroyed too.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (IsUnloaded) return;
        IsUnloaded = true;
        if (unloadAllLoadedObjects)
        {
            foreach (var taken in _taken) EngineObject.DestroyImmediate(taken);
        }
        _taken.Clear();
        _made.Clear();
    }
}
