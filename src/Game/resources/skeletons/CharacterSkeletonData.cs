namespace Orlin.ProjectMirel.Resources.Skeletons;

/// <summary>The skeleton texts of the body types, held by a scene object, for the text load of the shared table.</summary>
public sealed class CharacterSkeletonData : Component
{
    public const string Category = "SkeletonData";

    public CharacterSkeletonDataContent[] JsonDataList = [];

    public JsonAsset? GetJsonAsset(CharactersType type)
    {
        var entry = Array.Find(JsonDataList, c => c.characterType == type);
        if (entry is null) DebugLog.LogError("Cannot find JsonAsset by Type : " + type, Category);
        return entry?.json;
    }

    /// <summary>The animation texts of the type's first entry: those the names pick, or all when there are no names.</summary>
    public List<TextAsset>? GetAnimationTextAsset(CharactersType type, IReadOnlyList<string>? names)
    {
        var entry = Array.Find(JsonDataList, c => c.characterType == type);
        if (entry is null)
        {
            DebugLog.LogError("Cannot find skeleton data by CharacterType : " + type, Category);
            return null;
        }
        var json = entry.json;
        if (json is null) return [];
        return names is null ? [.. json.Animations] : json.MatchAnimations(names);
    }
}
