using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "ReputationsConfig".</summary>
[ProtoContract]
public class ReputationTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int Id;
    /// <summary>Rank range; a Max of -1 has no upper end.</summary>
    [ProtoMember(2)] public Rank_? Rank;
    /// <summary>Reputation reward of the range.</summary>
    [ProtoMember(3)] public int Reputation;
    [ProtoMember(4)] public double DiamondBonus;
    [ProtoMember(5)] public double ReputationBonus;

    [ProtoContract]
    public class Rank_
    {
        [ProtoMember(1)] public int Min;
        [ProtoMember(2)] public int Max;
    }

    public virtual void Init()
    {
    }

    public static ReputationTemplate[] Load() => Load<ReputationTemplate>();

    public static T[] Load<T>() where T : ReputationTemplate, new() => GeneratorUtility.Load<T>("ReputationsConfig", "Reputations");
}
