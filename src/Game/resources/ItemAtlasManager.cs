namespace Orlin.ProjectMirel.Resources;

/// <summary>The two icon atlases, "Items" and "Heroes", and which one a sprite name belongs to.</summary>
public sealed class ItemAtlasManager
{
    static BundleManager? Bundles => BundleManager.Current;

    /// <summary>The global manager's ItemAtlasManager, which it keeps in the session as it makes it; null before and after.</summary>
    public static ItemAtlasManager? Current => ClientSession.Current.Find<ItemAtlasManager>();

    public enum ItemAtlasType
    {
        item = 0,
        card = 1,
        _NUM = 2,
    }

    static readonly string[] atlasNames = ["Items", "Heroes"];
    static readonly string[][] itemHeadNames = [["Equipment_", "Skill_", "item_", "pice_mask"], ["card_"]];

    readonly List<Atlas?> atlasGroup = [];

    public bool Loaded { get; private set; }

    public void Load()
    {
        foreach (var name in atlasNames)
        {
            Log.Info("Engine", "Ready init altas : " + name);
            var atlas = Bundles?.LoadSpecificResource<Atlas>(name, "atlas");
            Log.Info("Engine", "finish init altas : " + name);
            atlasGroup.Add(atlas);
        }
        Loaded = true;
    }

    public Atlas? Get(ItemAtlasType type) => (int)type < atlasGroup.Count ? atlasGroup[(int)type] : null;

    /// <summary>The atlas of the first group naming a part of the sprite name; else the items atlas, not found.</summary>
    public Atlas? Get(string spriteName, out bool notFound)
    {
        for (var group = 0; group < itemHeadNames.Length; group++)
        {
            if (!itemHeadNames[group].Any(spriteName.Contains)) continue;
            notFound = false;
            return Get((ItemAtlasType)group);
        }
        DebugLog.LogWarning(" >>>>>> no such icon : " + spriteName);
        notFound = true;
        return Get(ItemAtlasType.item);
    }

    public void Clear()
    {
        foreach (var atlas in atlasGroup) EngineObject.DestroyImmediate(atlas?.Texture);
        atlasGroup.Clear();
    }
}
