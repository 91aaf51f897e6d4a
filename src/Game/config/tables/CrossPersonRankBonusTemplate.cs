/*
 * Holds the rewards for a span of ranks in one kind of rank list. CrossPersonRankBonusManager
 * loads the rows keyed by ID and picks those of one list by RankType.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "CrossPersonRankBonussConfig".</summary>
[ProtoContract]
public class CrossPersonRankBonusTemplate : IGeneratorObject
{
    /// <summary>
    /// Key of the manager's lookup; ranks are not the key, so finding a rank's row means comparing
    /// it with Range.
    /// </summary>
    [ProtoMember(1)] public int ID;
    /// <summary>First and last rank.</summary>
    [ProtoMember(2)] public Range_? Range;
    [ProtoMember(3)] public int RankType;
    /// <summary>League kind; never read from the bundle.</summary>
    public int Crosstype;
    /// <summary>
    /// Tag 4 follows RankType's 3 because Crosstype, lying between them, has no tag.
    /// </summary>
    [ProtoMember(4)] public RankBonus[]? RankBonuss;

    [ProtoContract]
    public class Range_
    {
        [ProtoMember(1)] public int Min;
        [ProtoMember(2)] public int Max;
    }

    [ProtoContract]
    public class RankBonus
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Count;
    }

    public virtual void Init()
    {
    }

    public static CrossPersonRankBonusTemplate[] Load() => Load<CrossPersonRankBonusTemplate>();

    public static T[] Load<T>() where T : CrossPersonRankBonusTemplate, new() => GeneratorUtility.Load<T>("CrossPersonRankBonussConfig", "CrossPersonRankBonuss");
}
