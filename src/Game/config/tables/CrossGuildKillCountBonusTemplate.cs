/*
 * Kill-count bonus rows, each pairing a range with a rate; the range is a nested message whose
 * member numbers start again at 1, independent of the row's own.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "CrossGuildKillCountBonussConfig".</summary>
[ProtoContract]
public class CrossGuildKillCountBonusTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int ID;
    /// <summary>
    /// Null when the row carries no range, so check it before reading Min or Max.
    /// </summary>
    [ProtoMember(2)] public KillCountRange_? KillCountRange;
    [ProtoMember(3)] public double BraveCoinRate;

    [ProtoContract]
    public class KillCountRange_
    {
        [ProtoMember(1)] public int Min;
        [ProtoMember(2)] public int Max;
    }

    public virtual void Init()
    {
    }

    public static CrossGuildKillCountBonusTemplate[] Load() => Load<CrossGuildKillCountBonusTemplate>();

    public static T[] Load<T>() where T : CrossGuildKillCountBonusTemplate, new() => GeneratorUtility.Load<T>("CrossGuildKillCountBonussConfig", "CrossGuildKillCountBonuss");
}
