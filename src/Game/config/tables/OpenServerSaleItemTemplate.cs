/*
 * Describes one sale offer: a bundle of goods, its initial and current price, a VIP condition, and
 * separate total and daily limits.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "OpenServerSaleItemsConfig".</summary>
[ProtoContract]
public class OpenServerSaleItemTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int Id;
    /// <summary>
    /// One offer can bundle several goods under a single price; null when the row lists none.
    /// </summary>
    [ProtoMember(2)] public Item[]? Items;
    [ProtoMember(3)] public int VipCondition;
    [ProtoMember(4)] public int InitialPrice;
    [ProtoMember(5)] public int NowPrice;
    /// <summary>
    /// Stored as an int, like Hot, not as a bool.
    /// </summary>
    [ProtoMember(6)] public int New;
    [ProtoMember(7)] public int TotallyLimitation;
    [ProtoMember(8)] public int Hot;
    [ProtoMember(9)] public int DailyLimitation;
    [ProtoMember(10)] public string? TaskIcon;

    [ProtoContract]
    public class Item
    {
        [ProtoMember(1)] public int Type;
        /// <summary>
        /// Identifies the goods and is unrelated to the offer's own Id above.
        /// </summary>
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Num;
    }

    public virtual void Init()
    {
    }

    public static OpenServerSaleItemTemplate[] Load() => Load<OpenServerSaleItemTemplate>();

    public static T[] Load<T>() where T : OpenServerSaleItemTemplate, new() => GeneratorUtility.Load<T>("OpenServerSaleItemsConfig", "OpenServerSaleItems");
}
