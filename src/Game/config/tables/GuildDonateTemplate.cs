using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "GuildDonatesConfig".</summary>
[ProtoContract]
public class GuildDonateTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int Id;
    [ProtoMember(2)] public Cost_? Cost;
    [ProtoMember(3)] public RewardItem[]? RewardItems;
    [ProtoMember(4)] public int ActiveValue;
    [ProtoMember(5)] public int Contribution;
    /// <summary>VIP level needed for the donation.</summary>
    [ProtoMember(6)] public int GuildDonateVip;

    [ProtoContract]
    public class Cost_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Count;
    }

    [ProtoContract]
    public class RewardItem
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Num;
    }

    public virtual void Init()
    {
    }

    public static GuildDonateTemplate[] Load() => Load<GuildDonateTemplate>();

    public static T[] Load<T>() where T : GuildDonateTemplate, new() => GeneratorUtility.Load<T>("GuildDonatesConfig", "GuildDonates");
}
