namespace Orlin.ProjectMirel.Resources.Skeletons;

/// <summary>
/// The hero skeleton assets read from the streaming assets, one per hero folder, so that every figure of a hero stands on
/// one asset and its data is parsed once. <see cref="Release"/> forgets them and every hero's parsed data.
/// </summary>
public static class CharacterSkeletonAssets
{
    static readonly Dictionary<string, CharacterSkeletonAsset> Loaded = new(StringComparer.Ordinal);

    /// <summary>The asset of the hero folder, read on the first call; none (logged) when it cannot be read, and tried again next time.</summary>
    public static CharacterSkeletonAsset? Get(string folder)
    {
        var key = Path.GetFullPath(folder);
        if (Loaded.TryGetValue(key, out var asset)) return asset;
        asset = CharacterSkeletonAsset.Load(folder);
        if (asset is not null) Loaded[key] = asset;
        return asset;
    }

    /// <summary>Forgets the assets and every hero's parsed data; true when there was any.</summary>
    public static bool Release()
    {
        var any = Loaded.Count > 0;
        Loaded.Clear();
        return CharacterSkeletonAsset.ReleaseAll() | any;
    }
}
