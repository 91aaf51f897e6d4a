/*
 * Holds one league division with its score threshold, display values, bonuses and rates.
 * CrossPersonGroupTemplateManager fills it in two ways: from Load, keyed by GroupID, and from the
 * shipped XML, attribute by attribute.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "CrossPersonGroupsConfig".</summary>
[ProtoContract]
public class CrossPersonGroupTemplate : IGeneratorObject
{
    /// <summary>Group level (division) of the weekly league.</summary>
    [ProtoMember(1)] public int GroupID;
    /// <summary>Lowest league score of the group.</summary>
    [ProtoMember(2)] public int Score;
    [ProtoMember(3)] public int Drop;
    [ProtoMember(4)] public int Show;
    /// <summary>
    /// From the XML this has exactly two slots, type 6 in slot 0 and any other in slot 1, and a
    /// slot without a bonus is null.
    /// </summary>
    [ProtoMember(5)] public BaseGroupBonus[]? BaseGroupBonuss;
    [ProtoMember(6)] public double DiamondBonusRate;
    [ProtoMember(7)] public double CrossCoinBonusRate;
    [ProtoMember(8)] public int LastSeasonBonus;

    [ProtoContract]
    public class BaseGroupBonus
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Count;
    }

    public virtual void Init()
    {
    }

    public static CrossPersonGroupTemplate[] Load() => Load<CrossPersonGroupTemplate>();

    public static T[] Load<T>() where T : CrossPersonGroupTemplate, new() => GeneratorUtility.Load<T>("CrossPersonGroupsConfig", "CrossPersonGroups");
}
