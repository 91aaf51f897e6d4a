using System.Text;
using Engine;
using Widgets;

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
            _ => null,
        };
        if (asset is null) return null;
        _made[name] = asset;
        if (asset is EngineObject engineObject) _taken.Add(engineObject);
        if (asset is Atlas atlas) _taken.Add(atlas.Texture);
        return asset;
    }

    public T? LoadAsset<T>(string name) where T : class => LoadAsset(name) as T;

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
