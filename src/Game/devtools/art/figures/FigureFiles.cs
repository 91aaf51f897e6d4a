using Skeletons;

namespace Orlin.ProjectMirel.DevTools.Art.Figures;

/// <summary>
/// The files of one figure: its body's skeleton and animation documents, and its look's atlas (text and page image)
/// and skin. Made by <see cref="FigureGenerator"/>, written to and read back from a folder, and loaded through the readers.
/// </summary>
public sealed record FigureFiles(string Body, string Look, string SkeletonText, IReadOnlyDictionary<string, string> AnimationTexts,
    string AtlasText, Texture AtlasPage, string SkinText)
{
    public string SkeletonFile => SkeletonFileOf(Body);

    public string AnimationFile(string animation) => $"{Body}{AnimationInfix}{animation}.json";

    public string AtlasFile => Look + ".atlas";

    /// <summary>The page image, as the atlas text names it.</summary>
    public string AtlasImageFile => ImageFileOf(Look);

    public string SkinFile => Look + ".skin.json";

    const string AnimationInfix = ".anim.";

    internal static string ImageFileOf(string look) => look + ".png";

    static string SkeletonFileOf(string body) => body + ".skeleton.json";

    /// <summary>Writes every file into the folder; figures of one body write the same body files.</summary>
    public void WriteTo(string folder)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, SkeletonFile), SkeletonText);
        foreach (var (name, text) in AnimationTexts) File.WriteAllText(Path.Combine(folder, AnimationFile(name)), text);
        File.WriteAllText(Path.Combine(folder, AtlasFile), AtlasText);
        File.WriteAllBytes(Path.Combine(folder, AtlasImageFile), AtlasPage.EncodePng());
        File.WriteAllText(Path.Combine(folder, SkinFile), SkinText);
    }

    /// <summary>The files of a body and a look in the folder, with every "body.anim.*.json" animation; a missing file fails.</summary>
    public static LoadResult<FigureFiles> ReadFrom(string folder, string body, string look)
    {
        var paths = new[] { SkeletonFileOf(body), look + ".atlas", look + ".skin.json", ImageFileOf(look) }.Select(f => Path.Combine(folder, f)).ToArray();
        if (paths.FirstOrDefault(p => !File.Exists(p)) is { } missing)
        {
            var error = $"{missing}: file not found";
            Log.Error(SkeletonLog.Category, error);
            return LoadResult<FigureFiles>.Fail(error);
        }
        var page = Texture.Load(paths[3]);
        if (page is null) return LoadResult<FigureFiles>.Fail($"{paths[3]}: not an image");
        var prefix = body + AnimationInfix;
        var animations = Directory.GetFiles(folder, prefix + "*.json").Order(StringComparer.Ordinal)
            .ToDictionary(p => Path.GetFileName(p)[prefix.Length..^".json".Length], File.ReadAllText);
        return LoadResult<FigureFiles>.Ok(new FigureFiles(body, look, File.ReadAllText(paths[0]), animations,
            File.ReadAllText(paths[1]), page, File.ReadAllText(paths[2])));
    }

    /// <summary>Skeleton data wearing this look as its default skin, with every animation; the first failure ends the load.</summary>
    public LoadResult<LoadedFigure> Load()
    {
        var data = SkeletonReader.Read(SkeletonText, SkeletonFile);
        if (!data.Succeeded) return LoadResult<LoadedFigure>.Fail(data.Error!);
        var atlas = RegionAtlas.Read(AtlasText, AtlasFile, image => image == AtlasImageFile ? AtlasPage : null);
        if (!atlas.Succeeded) return LoadResult<LoadedFigure>.Fail(atlas.Error!);
        var skins = SkeletonReader.ReadSkins(data.Value!, SkinText, SkinFile, atlas.Value!);
        if (!skins.Succeeded) return LoadResult<LoadedFigure>.Fail(skins.Error!);
        var animations = new List<Animation>();
        foreach (var (name, text) in AnimationTexts)
        {
            var read = SkeletonReader.ReadAnimations(data.Value!, text, AnimationFile(name));
            if (!read.Succeeded) return LoadResult<LoadedFigure>.Fail(read.Error!);
            animations.AddRange(read.Value!);
        }
        foreach (var s in skins.Value!) data.Value!.AddSkin(s);
        foreach (var a in animations)
            if (!data.Value!.AddAnimation(a)) Log.Warning(SkeletonLog.Category, $"{Body}: animation '{a.Name}' comes twice; the first is kept");
        return LoadResult<LoadedFigure>.Ok(new LoadedFigure(data.Value!, atlas.Value!));
    }
}
