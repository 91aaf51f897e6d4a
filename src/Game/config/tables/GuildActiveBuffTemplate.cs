using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "GuildActiveBuffsConfig".</summary>
[ProtoContract]
public class GuildActiveBuffTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int BuffId;
    [ProtoMember(2)] public string? Icon;
    /// <summary>Guild level that unlocks the buff.</summary>
    [ProtoMember(3)] public int UnlockLevel;
    [ProtoMember(4)] public int MaxLevel;
    [ProtoMember(5)] public Bonuses[]? Bonusess;
    [ProtoMember(6)] public int CostContribution;
    [ProtoMember(7)] public int CostGold;

    [ProtoContract]
    public class Bonuses
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Num;
    }

    public virtual void Init()
    {
    }

    public static GuildActiveBuffTemplate[] Load() => Load<GuildActiveBuffTemplate>();

    public static T[] Load<T>() where T : GuildActiveBuffTemplate, new() => GeneratorUtility.Load<T>("GuildActiveBuffsConfig", "GuildActiveBuffs");
}
