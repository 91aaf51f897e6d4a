/*
 * Holds the trial rewards of one rank, kept as separate guard and boss lists whose entries have
 * the same three fields. The manager loads the rows when it is constructed and exposes them as a
 * read-only list.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "TrialGuardBonussConfig".</summary>
[ProtoContract]
public class TrialGuardBonusTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int Rank;
    /// <summary>
    /// Protobuf writes nothing for an empty repeated field, so a rank without guard rewards reads
    /// back as null, not as an empty array.
    /// </summary>
    [ProtoMember(2)] public GuardBonus[]? GuardBonuss;
    [ProtoMember(3)] public BossBonus[]? BossBonuss;

    [ProtoContract]
    public class GuardBonus
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Number;
    }

    [ProtoContract]
    public class BossBonus
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Number;
    }

    public virtual void Init()
    {
    }

    public static TrialGuardBonusTemplate[] Load() => Load<TrialGuardBonusTemplate>();

    public static T[] Load<T>() where T : TrialGuardBonusTemplate, new() => GeneratorUtility.Load<T>("TrialGuardBonussConfig", "TrialGuardBonuss");
}
