/// <summary>The table of item atlases, by atlas name.</summary>
public sealed class ItemAtlasManager
{
    public Dictionary<string, string> Atlases { get; } = [];

    public bool Loaded { get; private set; }

    public void Load() => Loaded = true;
}
