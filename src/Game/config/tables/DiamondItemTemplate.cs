/*
 * Holds one item offer of the package shop, with much the same fields as DiamondGiftTemplate but
 * no description and other tags. DiamondItemTemplateManager keeps the rows as a plain list.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "DiamondItemsConfig".</summary>
[ProtoContract]
public class DiamondItemTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int Id;
    /// <summary>
    /// Null when the row has no entries.
    /// </summary>
    [ProtoMember(2)] public Item[]? Items;
    [ProtoMember(3)] public int VipCondition;
    [ProtoMember(4)] public string? Name;
    /// <summary>
    /// Tags, not names or order, tie fields to the data, so changing a number here without
    /// regenerating the table misreads it.
    /// </summary>
    [ProtoMember(5)] public int InitialPrice;
    [ProtoMember(6)] public int NowPrice;
    [ProtoMember(7)] public int New;
    [ProtoMember(8)] public int TotallyLimitation;
    [ProtoMember(9)] public int Hot;
    [ProtoMember(10)] public int DailyLimitation;
    [ProtoMember(11)] public string? TaskIcon;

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

    public static DiamondItemTemplate[] Load() => Load<DiamondItemTemplate>();

    public static T[] Load<T>() where T : DiamondItemTemplate, new() => GeneratorUtility.Load<T>("DiamondItemsConfig", "DiamondItems");
}
