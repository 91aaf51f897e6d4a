namespace Orlin.ProjectMirel.Resources.Skeletons;

/// <summary>
/// The hero skeleton assets read from the streaming assets, one per hero folder, so that every figure of a hero stands on
/// one asset and its data is parsed once. <see cref="Release"/> forgets them and every hero's parsed data.
/// </summary>
public static class CharacterSkeletonAssets
{
    /// <summary>The folder under streaming assets that holds one folder per hero.</summary>
    public const string HeroFolder = "characters";

    static readonly Dictionary<string, CharacterSkeletonAsset> Loaded = new(StringComparer.Ordinal);

    /// <summary>The sample hero of a body type, by the name of its folder.</summary>
    public static string HeroName(CharactersType type) => "hero_" + type.ToString().ToLowerInvariant();

    /// <summary>The streaming assets' folder of a body type's sample hero.</summary>
    public static string FolderOf(CharactersType type) => Path.Combine(DataPaths.StreamingAssets, HeroFolder, HeroName(type));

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
