/*
 * Maps one activity stage to its serialized row: its place in a chapter, its entry conditions, its
 * enemy formation and its drops. ActivityLevelTemplateManager loads the rows as this base type and
 * keeps them as a list without a key. ChapterIndex is what ties a stage to its chapter.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "ActivityDuplicatesConfig".</summary>
/// <remarks>Its extended row is registered with the loader's model, not as a sub-type, hence IgnoreUnknownSubTypes.</remarks>
[ProtoContract(IgnoreUnknownSubTypes = true)]
public class ActivityDuplicateTemplate : IGeneratorObject
{
    /// <summary>
    /// Follows chapter id x 100 + stage index, so stage 3 of chapter 12 is 1203. The value is read
    /// from the table and not computed here.
    /// </summary>
    [ProtoMember(1)] public int Id;
    [ProtoMember(2)] public int OpenLevel;
    [ProtoMember(3)] public int PreId;
    [ProtoMember(4)] public int Difficult;
    /// <summary>Id of the activity chapter the stage belongs to.</summary>
    [ProtoMember(5)] public int ChapterIndex;
    [ProtoMember(6)] public int Index;
    [ProtoMember(7)] public int DropType;
    /// <summary>
    /// Carries only type and id, with no chance or amount; those belong to DropItems and
    /// BlankItems.
    /// </summary>
    [ProtoMember(8)] public DropIcon[]? DropIcons;
    [ProtoMember(9)] public string? Des;
    [ProtoMember(10)] public int StoryId;
    [ProtoMember(11)] public int EnemyFormationId;
    [ProtoMember(12)] public DropItem[]? DropItems;
    [ProtoMember(13)] public BlankItem[]? BlankItems;
    /// <summary>
    /// Null when the row has no such object, so check it before reading Min or Max.
    /// </summary>
    [ProtoMember(14)] public BlankNumber_? BlankNumber;

    [ProtoContract]
    public class DropIcon
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
    }

    [ProtoContract]
    public class DropItem
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Probability;
    }

    [ProtoContract]
    public class BlankItem
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Number;
        [ProtoMember(4)] public int Weight;
    }

    [ProtoContract]
    public class BlankNumber_
    {
        [ProtoMember(1)] public int Min;
        [ProtoMember(2)] public int Max;
    }

    public virtual void Init()
    {
    }

    public static ActivityDuplicateTemplate[] Load() => Load<ActivityDuplicateTemplate>();

    public static T[] Load<T>() where T : ActivityDuplicateTemplate, new() => GeneratorUtility.Load<T>("ActivityDuplicatesConfig", "ActivityDuplicates");
}
