using System.Text;
using Orlin.ProjectMirel.Resources;

namespace Orlin.ProjectMirel.DevTools.Art;

/// <summary>
/// Makes bundles, the version list "version.assetbundle" and a whole download root from generated content, so the
/// game and its tests run with no art: boxes as object templates, coloured squares as pictures and atlases, short tones as clips.
/// </summary>
public static class ResourceRootBuilder
{
    /// <summary>One bundle of a version list: its type, language, directory, file name, and the resource names it carries.</summary>
    public sealed record Listed(string LoadResourceType, string Language, string Directory, string Filename, string Version, long Size, IReadOnlyList<string> Names);

    public const string SampleVersion = "2017-06-01_10:30";
    public const string NewerSampleVersion = "2017-06-02_10:30";

    /// <summary>
    /// A package folder and a download root from generated content: the package carries the shared screens, the
    /// built-in icon atlases and its version list; the root carries those, a newer main screen, a card picture,
    /// two sounds, one piece of music and its own version list, so a hot-fix start downloads what changed.
    /// </summary>
    public static void BuildSample(string packageFolder, string serverFolder)
    {
        var packaged = new List<Listed>();
        var served = new List<Listed>();
        foreach (var name in new[] { "UICommon", "ScreenLoadingBlocker", "UIMain" })
        {
            var size = WriteBundle(packageFolder, "common/UI/" + name + ".assetbundle", [Template(name)]);
            WriteBundle(serverFolder, "common/UI/" + name + ".assetbundle", [Template(name)]);
            packaged.Add(new("ui", "common", "UI", name + ".assetbundle", SampleVersion, size, [name]));
            served.Add(new("ui", "common", "UI", name + ".assetbundle", name == "UIMain" ? NewerSampleVersion : SampleVersion, size, [name]));
        }
        WriteBundle(packageFolder, "Resources/Atlas/Items.assetbundle", [Atlas("Items", ["item_1001", "Equipment_1001", "Skill_1001", "pice_mask"])]);
        WriteBundle(packageFolder, "Resources/Atlas/Heroes.assetbundle", [Atlas("Heroes", ["card_1001", "card_1002"])]);
        var picture = Path.Combine(serverFolder, "common", "CardImages", "card_1001.assetbundle");
        Directory.CreateDirectory(Path.GetDirectoryName(picture)!);
        File.WriteAllBytes(picture, Square(64, new Color(0.8f, 0.3f, 0.2f, 1f)));
        served.Add(new("cardimages", "common", "CardImages", "card_1001.assetbundle", SampleVersion, new FileInfo(picture).Length, ["card_1001"]));
        foreach (var (type, directory, name, seconds, hertz) in new[]
        {
            ("sound_nostream", "sound", "ui_click_feedback", 0.1f, 880f), ("sound_nostream", "sound", "ui_star", 0.3f, 660f), ("bgm_no_stream", "bgm", "UI_bgm", 2f, 220f),
        })
        {
            var size = WriteBundle(serverFolder, "common/" + directory + "/" + name + ".mp3", [new BundleEntry(name, BundleEntryKind.AudioClip, Tone(seconds, hertz))]);
            served.Add(new(type, "common", directory, name + ".mp3", SampleVersion, size, [name]));
        }
        Directory.CreateDirectory(packageFolder);
        File.WriteAllBytes(Path.Combine(packageFolder, "version.assetbundle"), VersionList("1", packaged));
        File.WriteAllBytes(Path.Combine(serverFolder, "version.assetbundle"), VersionList("1", served));
    }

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

    /// <summary>A sine tone as 16-bit mono PCM WAV at the kit's sample rate.</summary>
    public static byte[] Tone(float seconds, float hertz)
    {
        var samples = new float[(int)(seconds * Art.SoundPainter.Rate)];
        for (var i = 0; i < samples.Length; i++) samples[i] = MathF.Sin(MathF.Tau * hertz * i / Art.SoundPainter.Rate) * 0.25f;
        return Art.SoundPainter.Wav(samples);
    }
}
