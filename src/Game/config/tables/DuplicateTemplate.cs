using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "DuplicatesConfig".</summary>
/// <remarks>Its extended row is registered with the loader's model, not as a sub-type, hence IgnoreUnknownSubTypes.</remarks>
[ProtoContract(IgnoreUnknownSubTypes = true)]
public class DuplicateTemplate : IGeneratorObject
{
    /// <summary>Stage id = chapter id x 100 + index.</summary>
    [ProtoMember(1)] public int Id;
    [ProtoMember(2)] public int[]? PreIds;
    [ProtoMember(3)] public int AreaId;
    [ProtoMember(4)] public int ChapterId;
    [ProtoMember(5)] public int Index;
    /// <summary>1 normal, 2 elite.</summary>
    [ProtoMember(6)] public int Difficulty;
    /// <summary>1 common enemies, 2 small boss, 3 boss, 4 cooperation.</summary>
    [ProtoMember(7)] public int Type;
    /// <summary>The stage's task; 0 for none.</summary>
    [ProtoMember(8)] public int Task;
    [ProtoMember(9)] public int StoryId;
    /// <summary>Text key of the enemy's name.</summary>
    [ProtoMember(10)] public string? EnemyName;
    [ProtoMember(11)] public int EnemyHead;
    [ProtoMember(12)] public int EnemyFormationId;
    [ProtoMember(13)] public int Energy;
    [ProtoMember(14)] public int LimitTimes;
    [ProtoMember(15)] public int Exp;
    [ProtoMember(16)] public int Gold;
    /// <summary>Drops shown for the stage.</summary>
    [ProtoMember(17)] public DropIcon[]? DropIcons;
    [ProtoMember(18)] public DropItem[]? DropItems;
    [ProtoMember(19)] public MustDropItem[]? MustDropItems;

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
    public class MustDropItem
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Probability;
    }

    public virtual void Init()
    {
    }

    public static DuplicateTemplate[] Load() => Load<DuplicateTemplate>();

    public static T[] Load<T>() where T : DuplicateTemplate, new() => GeneratorUtility.Load<T>("DuplicatesConfig", "Duplicates");
}
