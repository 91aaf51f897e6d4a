using Skeletons;

namespace Orlin.ProjectMirel.Resources.Skeletons;

/// <summary>
/// A hero's atlas text, its skin file and one material per atlas page (named after the page image, holding it);
/// the atlas is built on first use and its pages draw with materials of their own over those images.
/// </summary>
public sealed class SkeletonAtlasAsset
{
    RegionAtlas? _atlas;

    public string name = "SkeletonAtlasAsset";
    public TextAsset? atlasFile;
    public TextAsset? skinFile;
    public Material[] materials = [];

    /// <summary>The atlas, its pages drawn with the materials of the same image name; none (logged) when it cannot be built.</summary>
    public RegionAtlas? GetAtlas()
    {
        if (_atlas is { IsDisposed: false }) return _atlas;
        if (atlasFile is null)
        {
            DebugLog.LogError("Atlas file not set for atlas asset: " + name, CharacterSkeletonData.Category);
            return null;
        }
        var read = RegionAtlas.Read(atlasFile.Text, atlasFile.Name, image => Array.Find(materials, m => m.Name == image)?.MainTexture);
        _atlas = read.Value;
        return _atlas;
    }

    /// <summary>Lets go of the built atlas without disposing it: its images belong to this asset's materials.</summary>
    public void Reset() => _atlas = null;
}
