using Orlin.ProjectMirel.Resources;

namespace Orlin.ProjectMirel.DevTools.Art;

/// <summary>Turns drawn pictures, frames and samples into the bundle entries of our format.</summary>
public static class ArtWorks
{
    public static ArtWork Picture(string name, Canvas picture) =>
        new([new BundleEntry(name, BundleEntryKind.Image, picture.ToPng(name))], [(name, picture)]);

    public static ArtWork Atlas(string name, IEnumerable<SpriteArt> sprites)
    {
        var drawn = sprites.Select(s => (s.Name, Picture: s.Paint(), s.Border)).ToList();
        return new([AtlasEntry(name, drawn)], drawn.Select(d => (d.Name, d.Picture)).ToList());
    }

    /// <summary>A template that plays the frames (entry "name_frames"), as the effect loaders instantiate it.</summary>
    public static ArtWork Effect(string name, EffectArt effect)
    {
        var frames = effect.Frames.Select((f, i) => (name + "_" + i.ToString(CultureInfo.InvariantCulture), f, SpriteBorder.None)).ToList();
        var atlas = name + "_frames";
        var template = new ObjectTemplateFormat.Node(name,
            Sprite: new ObjectTemplateFormat.SpriteNode(atlas, frames.Select(f => f.Item1).ToList(), effect.Fps, effect.Wrap, effect.Additive));
        var previews = effect.Frames.Where((_, i) => i % 2 == 0).Select((f, i) => (i == 0 ? name : "", f)).ToList();
        return new([new BundleEntry(name, BundleEntryKind.ObjectTemplate, ObjectTemplateFormat.Write(template)), AtlasEntry(atlas, frames)], previews);
    }

    /// <summary>A template of one child per layer, back to front a little apart in depth, so a screen may scroll them apart.</summary>
    public static ArtWork Scene(string name, IReadOnlyList<(string Layer, Canvas Picture)> layers)
    {
        var atlas = name + "_layers";
        var children = layers.Select((l, i) => new ObjectTemplateFormat.Node(l.Layer, Position: [0, 0, (layers.Count - 1 - i) * 10f],
            Sprite: new ObjectTemplateFormat.SpriteNode(atlas, [name + "_" + l.Layer]))).ToList();
        var flat = new Canvas(layers[0].Picture.Width, layers[0].Picture.Height);
        foreach (var (_, picture) in layers) flat.Draw(picture, 0, 0);
        return new([
            new BundleEntry(name, BundleEntryKind.ObjectTemplate, ObjectTemplateFormat.Write(new ObjectTemplateFormat.Node(name, Children: children))),
            AtlasEntry(atlas, layers.Select(l => (name + "_" + l.Layer, l.Picture, SpriteBorder.None)).ToList()),
        ], [(name, flat)]);
    }

    /// <summary>A template showing one picture (of its own atlas entry "name_picture"), as a bundle's main object.</summary>
    public static ArtWork Standing(string name, Canvas picture)
    {
        var atlas = name + "_picture";
        var template = new ObjectTemplateFormat.Node(name, Sprite: new ObjectTemplateFormat.SpriteNode(atlas, [name]));
        return new([new BundleEntry(name, BundleEntryKind.ObjectTemplate, ObjectTemplateFormat.Write(template)), AtlasEntry(atlas, [(name, picture, SpriteBorder.None)])], [(name, picture)]);
    }

    /// <summary>A font drawing with the shipped face files (paths relative to the package folder), in fallback order.</summary>
    public static ArtWork Font(string name, IReadOnlyList<string> faces) =>
        new([new BundleEntry(name, BundleEntryKind.Font, System.Text.Encoding.UTF8.GetBytes(string.Join('\n', faces)))], []);

    public static ArtWork Sound(string name, float[] samples, bool music) =>
        new([new BundleEntry(name, BundleEntryKind.AudioClip, SoundPainter.Wav(samples))], [(name, SoundPainter.Picture(samples, music))]);

    static BundleEntry AtlasEntry(string name, IReadOnlyList<(string Name, Canvas Picture, SpriteBorder Border)> sprites)
    {
        var builder = new AtlasBuilder(name);
        var textures = sprites.Select(s => s.Picture.ToTexture(s.Name)).ToList();
        for (var i = 0; i < sprites.Count; i++) builder.Add(sprites[i].Name, textures[i], sprites[i].Border);
        var atlas = builder.Build();
        var entry = new BundleEntry(name, BundleEntryKind.SpriteAtlas,
            SpriteAtlasFormat.Write(atlas.Texture.EncodePng(), atlas.SpriteNames.Order(StringComparer.Ordinal).Select(n => atlas.GetSprite(n)!)));
        foreach (var t in textures) EngineObject.DestroyImmediate(t);
        EngineObject.DestroyImmediate(atlas.Texture);
        return entry;
    }
}
