namespace Orlin.ProjectMirel.Resources.Skeletons;

/// <summary>The skeleton texts of one body type, as a scene component lists them.</summary>
public sealed class CharacterSkeletonDataContent
{
    public CharactersType characterType;
    public JsonAsset? json;
}
