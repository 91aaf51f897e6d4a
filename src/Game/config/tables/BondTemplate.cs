using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "BondsConfig".</summary>
/// <remarks>Its extended row is registered with the loader's model, not as a sub-type, hence IgnoreUnknownSubTypes.</remarks>
[ProtoContract(IgnoreUnknownSubTypes = true)]
public class BondTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int BondId;
    [ProtoMember(2)] public int CardGroupId;
    [ProtoMember(3)] protected int type_;
    public int Type { get => type_; set => type_ = value; }
    [ProtoMember(4)] public int[]? BondIds;
    [ProtoMember(5)] public int Hp;
    [ProtoMember(6)] public int Attack;
    [ProtoMember(7)] public int Defense;
    [ProtoMember(8)] public int Spirit;
    [ProtoMember(9)] public int Speed;
    [ProtoMember(10)] public int Critical;
    [ProtoMember(11)] public int AntiCritical;
    [ProtoMember(12)] public int Batter;
    [ProtoMember(13)] public int AntiBatter;
    [ProtoMember(14)] public int Miss;
    [ProtoMember(15)] public int AntiMiss;
    [ProtoMember(16)] public int Block;
    [ProtoMember(17)] public int AntiBlock;

    public virtual void Init()
    {
    }

    public static BondTemplate[] Load() => Load<BondTemplate>();

    public static T[] Load<T>() where T : BondTemplate, new() => GeneratorUtility.Load<T>("BondsConfig", "Bonds");
}
