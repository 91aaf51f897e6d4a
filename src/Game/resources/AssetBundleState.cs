namespace Orlin.ProjectMirel.Resources;

/// <summary>Where a bundle is in memory.</summary>
public enum AssetBundleState
{
    NotLoaded = 0,
    Loading = 1,
    Loaded = 2,
}
