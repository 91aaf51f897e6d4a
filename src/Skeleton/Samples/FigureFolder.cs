using Engine;

namespace Skeletons.Samples;

/// <summary>Loads a figure written by <see cref="GeneratedFigure.WriteTo"/> through the atlas and skeleton readers.</summary>
public static class FigureFolder
{
    /// <summary>The body's skeleton, every "body.anim.*.json" animation and the look's skin; the first failure ends the load.</summary>
    public static LoadResult<LoadedFigure> Load(string folder, string body, string look)
    {
        var skeletonPath = Path.Combine(folder, body + ".skeleton.json");
        var atlasPath = Path.Combine(folder, look + ".atlas");
        var skinPath = Path.Combine(folder, look + ".skin.json");
        foreach (var path in new[] { skeletonPath, atlasPath, skinPath })
        {
            if (!File.Exists(path)) return Failed($"{path}: file not found");
        }
        var data = SkeletonReader.Read(File.ReadAllText(skeletonPath), Path.GetFileName(skeletonPath));
        if (!data.Succeeded) return LoadResult<LoadedFigure>.Fail(data.Error!);
        var atlas = Atlas.Read(File.ReadAllText(atlasPath), Path.GetFileName(atlasPath), image => Texture.Load(Path.Combine(folder, image)));
        if (!atlas.Succeeded) return LoadResult<LoadedFigure>.Fail(atlas.Error!);
        var skins = SkeletonReader.ReadSkins(data.Value!, File.ReadAllText(skinPath), Path.GetFileName(skinPath), atlas.Value!);
        if (!skins.Succeeded) return Dispose(atlas.Value!, skins.Error!);
        var animations = new List<Animation>();
        foreach (var path in Directory.GetFiles(folder, body + ".anim.*.json").Order(StringComparer.Ordinal))
        {
            var read = SkeletonReader.ReadAnimations(data.Value!, File.ReadAllText(path), Path.GetFileName(path));
            if (!read.Succeeded) return Dispose(atlas.Value!, read.Error!);
            animations.AddRange(read.Value!);
        }
        foreach (var s in skins.Value!) data.Value!.AddSkin(s);
        foreach (var a in animations)
            if (!data.Value!.AddAnimation(a)) Log.Warning(SkeletonLog.Category, $"{body}: animation '{a.Name}' comes twice; the first is kept");
        return LoadResult<LoadedFigure>.Ok(new LoadedFigure(data.Value!, atlas.Value!));
    }

    static LoadResult<LoadedFigure> Dispose(Atlas atlas, string error)
    {
        atlas.Dispose();
        return LoadResult<LoadedFigure>.Fail(error);
    }

    static LoadResult<LoadedFigure> Failed(string error)
    {
        Log.Error(SkeletonLog.Category, error);
        return LoadResult<LoadedFigure>.Fail(error);
    }
}
