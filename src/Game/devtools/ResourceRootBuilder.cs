using System.Globalization;
using System.Text;
using Engine;
using Orlin.ProjectMirel.Resources;
using Widgets;

namespace Orlin.ProjectMirel.DevTools;

/// <summary>
/// Makes bundles, the version list "version.assetbundle" and a whole download root from generated content, so the
/// game and its tests run with no art: boxes as object templates, coloured squares as pictures and atlases, short tones as clips.
/// </summary>
public static class ResourceRootBuilder
{
    /// <summary>One bundle of a version list: its type, language, directory, file name, and the resource names it carries.</summary>
    public sealed record Listed(string LoadResourceType, string Language, string Directory, string Filename, string Version, long Size, IReadOnlyList<string> Names);

    /// <summary>Writes the bundle at root/relatedPath, making folders, and returns its size.</summary>
    public static long WriteBundle(string root, string relatedPath, IReadOnlyList<BundleEntry> entries)
    {
        var path = Path.Combine(root, relatedPath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var bytes = AssetBundleWriter.Write(entries);
        File.WriteAllBytes(path, bytes);
        return bytes.Length;
    }

    /// <summary>The list's text: line 1 "version {configVersion}", a heading line, then one 8-field line per bundle.</summary>
    public static string VersionListText(string configVersion, IEnumerable<Listed> bundles)
    {
        var text = new StringBuilder("version ").Append(configVersion).Append('\n').Append("language version type directory file md5 size names\n");
        foreach (var b in bundles)
            text.Append(string.Join(' ', b.Language, b.Version, b.LoadResourceType, b.Directory, b.Filename, "-",
                b.Size.ToString(CultureInfo.InvariantCulture), string.Concat(b.Names.Select(n => n + ",")))).Append('\n');
        return text.ToString();
    }

    public static byte[] VersionList(string configVersion, IEnumerable<Listed> bundles) =>
        AssetBundleWriter.Write([new BundleEntry("version", BundleEntryKind.Text, Encoding.UTF8.GetBytes(VersionListText(configVersion, bundles)))]);

    /// <summary>A bundle whose main asset is a box template named after the bundle.</summary>
    public static BundleEntry Template(string name) =>
        new(name, BundleEntryKind.ObjectTemplate, ObjectTemplateFormat.Write(new ObjectTemplateFormat.Node(name, Children: [new ObjectTemplateFormat.Node("Box")])));

    /// <summary>A square picture of one colour, as PNG.</summary>
    public static byte[] Square(int size, Color color)
    {
        var texture = new Texture(size, size, "square");
        texture.Fill(color);
        return texture.EncodePng();
    }

    /// <summary>An atlas of 16-pixel squares, one sprite per name, in a row.</summary>
    public static BundleEntry Atlas(string name, IReadOnlyList<string> sprites)
    {
        var texture = new Texture(Math.Max(1, sprites.Count) * 16, 16, name);
        texture.Fill(new Color(0.4f, 0.6f, 0.9f, 1f));
        return new BundleEntry(name, BundleEntryKind.SpriteAtlas,
            SpriteAtlasFormat.Write(texture.EncodePng(), sprites.Select((s, i) => new AtlasSprite(s, i * 16, 0, 16, 16, default))));
    }

    /// <summary>A sine tone as 16-bit mono PCM WAV.</summary>
    public static byte[] Tone(float seconds, float hertz, int rate = 22050)
    {
        var samples = (int)(seconds * rate);
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        w.Write(36 + samples * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples * 2);
        for (var i = 0; i < samples; i++) w.Write((short)(Math.Sin(2 * Math.PI * hertz * i / rate) * 8000));
        w.Flush();
        return stream.ToArray();
    }
}
