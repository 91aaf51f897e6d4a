using Engine;

namespace Widgets;

/// <summary>
/// A texture with named sprite rectangles. There is no art, so atlases are put together at start from
/// drawn pictures by <see cref="AtlasBuilder"/>. A missing sprite is logged once per name.
/// </summary>
public sealed class Atlas
{
    readonly Dictionary<string, AtlasSprite> _sprites;
    readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    public Atlas(string name, Texture texture, IEnumerable<AtlasSprite> sprites)
    {
        Name = name;
        Texture = texture;
        _sprites = sprites.ToDictionary(s => s.Name, StringComparer.Ordinal);
    }

    public string Name { get; }

    public Texture Texture { get; }

    public IReadOnlyCollection<string> SpriteNames => _sprites.Keys;

    public bool HasSprite(string name) => _sprites.ContainsKey(name);

    /// <summary>The sprite of that name, or null (logged once per name) when the atlas has none.</summary>
    public AtlasSprite? GetSprite(string name)
    {
        if (_sprites.TryGetValue(name, out var s)) return s;
        if (_reportedMissing.Add(name)) Log.Error("Widgets", $"atlas '{Name}' has no sprite '{name}'");
        return null;
    }
}
