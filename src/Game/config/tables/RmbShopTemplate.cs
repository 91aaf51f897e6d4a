using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "RmbShopsConfig".</summary>
[ProtoContract]
public class RmbShopTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int Id;
    /// <summary>Product kind; the bonus crystals depend on it.</summary>
    [ProtoMember(2)] public int Type;
    /// <summary>Product id of the payment store.</summary>
    [ProtoMember(3)] public string? ProductName;
    [ProtoMember(4)] public int[]? Channels;
    [ProtoMember(5)] public string? Name;
    /// <summary>Crystals the product gives.</summary>
    [ProtoMember(6)] public int Amount;
    /// <summary>Bonus crystals of the first purchase (kind 3).</summary>
    [ProtoMember(7)] public int Extra;
    /// <summary>Bonus crystals of later purchases (kind 3) and of kind 2.</summary>
    [ProtoMember(8)] public int Extra1;
    /// <summary>Price in real money.</summary>
    [ProtoMember(9)] public double Rmb;
    [ProtoMember(10)] public string? TaskIcon;

    public virtual void Init()
    {
    }

    public static RmbShopTemplate[] Load() => Load<RmbShopTemplate>();

    public static T[] Load<T>() where T : RmbShopTemplate, new() => GeneratorUtility.Load<T>("RmbShopsConfig", "RmbShops");
}
