/*
 * Holds one gift of the package shop with its contents, prices, limits and VIP condition.
 * DiamondGiftTemplateManager keeps the rows as a plain list, without a key selector.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "DiamondGiftsConfig".</summary>
[ProtoContract]
public class DiamondGiftTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int Id;
    [ProtoMember(2)] public string? Name;
    [ProtoMember(3)] public int VipCondition;
    [ProtoMember(4)] public int InitialPrice;
    /// <summary>Description text key.</summary>
    [ProtoMember(5)] public string? Desc;
    /// <summary>
    /// Contents of the gift, each entry a kind, an id and a number; null when the row has none. The
    /// tag is 6 here but 2 in DiamondItemTemplate, so the two messages cannot be read as each
    /// other.
    /// </summary>
    [ProtoMember(6)] public Item[]? Items;
    [ProtoMember(7)] public int NowPrice;
    [ProtoMember(8)] public int New;
    [ProtoMember(9)] public int TotallyLimitation;
    [ProtoMember(10)] public int Hot;
    [ProtoMember(11)] public int DailyLimitation;
    [ProtoMember(12)] public string? TaskIcon;

    [ProtoContract]
    public class Item
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Num;
    }

    public virtual void Init()
    {
    }

    public static DiamondGiftTemplate[] Load() => Load<DiamondGiftTemplate>();

    public static T[] Load<T>() where T : DiamondGiftTemplate, new() => GeneratorUtility.Load<T>("DiamondGiftsConfig", "DiamondGifts");
}
