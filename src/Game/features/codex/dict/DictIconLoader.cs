namespace Orlin.ProjectMirel.Features.Codex.Dict;

/// <summary>Loads an icon texture of a resource type by name and hands it back, possibly frames later; null when it cannot.</summary>
public delegate void DictIconLoader(string resType, string name, Action<Texture?> loaded);

public static class DictIconLoaders
{
    static GlobalManager? Global => GlobalManager.Instance;

    /// <summary>The icons from the game's bundles.</summary>
    public static readonly DictIconLoader Bundles = (resType, name, loaded) =>
    {
        if (Global?.BundleManager is { } bundles) bundles.LoadAndGetObjectSync<Texture>(resType, name, loaded);
        else loaded(null);
    };
}
