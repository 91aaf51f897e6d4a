namespace Orlin.ProjectMirel.Resources;

/// <summary>The resource cleaner and the two picture caches every screen shares, which live for the whole run.</summary>
public static class SharedResources
{
    public static GLResource Cleaner { get; } = new();

    public static GLResourceCache Cache { get; } = new();

    /// <summary>Loaded card head pictures by bundle name, shared by every portrait until the next clean-up of resources.</summary>
    public static Dictionary<string, Texture> HeadPictures { get; } = new(StringComparer.Ordinal);
}
