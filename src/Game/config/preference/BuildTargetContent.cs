/*
 * Carries one build entry from CfgBuildTargetDesc, which fills it from XML attributes or a feature
 * module's category and groups entries by LoadResourceType.
 */
namespace Orlin.Client;

/// <summary>One "BuildDirectory" of "BuildTarget.xml": where a resource type's bundles live and how they are cut.</summary>
public sealed class BuildTargetContent
{
    /// <summary>
    /// The XML holds these as integers and CfgBuildTargetDesc casts them unchecked, so renumbering
    /// a member changes what existing entries mean.
    /// </summary>
    public enum ResourceEnum
    {
        Prefab = 0,
        Scene = 1,
        Music = 2,
        Texture = 3,
        UIAtlas = 4,
        Jpg = 5,
    }

    public enum BuildEnum
    {
        OnePrefabOneAB = 0,
        AllPrefabsOneAB = 1,
    }

    /// <summary>
    /// GetBuildConfig falls back to this version when the requested one has no entry.
    /// </summary>
    public const string CommonLanguageVersion = "common";

    public string LoadResourceType { get; set; } = "";

    public ResourceEnum ResourceType { get; set; }

    public BuildEnum BuildType { get; set; }

    public string? ResourceDirectory { get; set; }

    public string LanguageVersion { get; set; } = CommonLanguageVersion;

    public bool PoolManagerReuse { get; set; }

    public bool IsResources { get; set; }

    public string? TextureImportSettings { get; set; }

    public int Width { get; set; }

    public int Height { get; set; }
}
