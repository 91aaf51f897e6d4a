/*
 * Season rank rewards, each row pairing a rank range with an array of rewards, both nested
 * messages. CrossGuildSeasonRankBonusManager loads the rows, keys them by ID and hands out the
 * whole list.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "CrossGuildSeasonRankBonussConfig".</summary>
[ProtoContract]
public class CrossGuildSeasonRankBonusTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int ID;
    /// <summary>First and last rank.</summary>
    [ProtoMember(2)] public Range_? Range;
    /// <summary>
    /// Null when the row has no rewards, so guard before looping.
    /// </summary>
    [ProtoMember(3)] public RankBonus[]? RankBonuss;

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

    public static CrossGuildSeasonRankBonusTemplate[] Load() => Load<CrossGuildSeasonRankBonusTemplate>();

    /// <summary>
    /// T needs a parameterless constructor and must derive from this row.
    /// </summary>
    public static T[] Load<T>() where T : CrossGuildSeasonRankBonusTemplate, new() => GeneratorUtility.Load<T>("CrossGuildSeasonRankBonussConfig", "CrossGuildSeasonRankBonuss");
}
