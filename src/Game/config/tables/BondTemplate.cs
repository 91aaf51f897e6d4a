using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "BondsConfig".</summary>
/// <remarks>Its extended row is registered with the loader's model, not as a sub-type, hence IgnoreUnknownSubTypes.</remarks>
[ProtoContract(IgnoreUnknownSubTypes = true)]
public class BondTemplate : IGeneratorObject
{
    /// <summary>The row's key.</summary>
    [ProtoMember(1)] public int BondId;
    /// <summary>Hero group that gains the bond.</summary>
    [ProtoMember(2)] public int CardGroupId;
    [ProtoMember(3)] protected int type_;
    /// <summary>What triggers the bond: a BondType value (hero 1, gear 2, skill 3).</summary>
    public int Type { get => type_; set => type_ = value; }
    /// <summary>The heroes, gears or skills (by the kind in Type) that trigger the bond.</summary>
    [ProtoMember(4)] public int[]? BondIds;
    /// <summary>Attribute bonuses of the bond: the first of Hp to AntiBlock, in this order, that is 1 or more is the bond's percentage bonus on that attribute.</summary>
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
