/*
 * Lists, for one purchase count, the price of each thing that can be bought repeatedly. Every kind
 * of purchase has its own nested block, so a single row carries independent prices side by side.
 * The blocks share the Type and Count pair, and Money_ alone adds a third member. To price a
 * purchase, a reader picks the row by Times and then the block of that kind.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "PricesConfig".</summary>
[ProtoContract]
public class PriceTemplate : IGeneratorObject
{
    /// <summary>The purchase count the row prices.</summary>
    [ProtoMember(1)] public int Times;
    /// <summary>
    /// Each block is a reference and stays null when the row has no data for it, so a row may price
    /// some purchases and not others.
    /// </summary>
    [ProtoMember(2)] public Energy_? Energy;
    [ProtoMember(3)] public Euplicate_? Euplicate;
    [ProtoMember(4)] public ActivityDuplicate_? ActivityDuplicate;
    /// <summary>
    /// The spelling is part of the C# name only; protobuf matches the block by its number, 5.
    /// </summary>
    [ProtoMember(5)] public ShoprRefresh_? ShoprRefresh;
    /// <summary>Gold exchange: crystals paid and the gold received.</summary>
    [ProtoMember(6)] public Money_? Money;
    [ProtoMember(7)] public Trial_? Trial;
    [ProtoMember(8)] public Challenge_? Challenge;
    [ProtoMember(9)] public CrossPersonBuyCount_? CrossPersonBuyCount;
    [ProtoMember(10)] public CrossPersonCleanCD_? CrossPersonCleanCD;
    [ProtoMember(11)] public RobSkill_? RobSkill;
    [ProtoMember(12)] public GuildRedPacket_? GuildRedPacket;
    [ProtoMember(13)] public RedPacket_? RedPacket;

    /// <summary>
    /// As with the blocks below, the underscore lets the field take the plain name, since a class
    /// cannot give a nested type and a field the same name.
    /// </summary>
    [ProtoContract]
    public class Energy_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Count;
    }

    [ProtoContract]
    public class Euplicate_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Count;
    }

    [ProtoContract]
    public class ActivityDuplicate_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Count;
    }

    [ProtoContract]
    public class ShoprRefresh_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Count;
    }

    [ProtoContract]
    public class Money_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Count;
        /// <summary>
        /// What the exchange yields, whereas Type and Count describe what is paid.
        /// </summary>
        [ProtoMember(3)] public int Gold;
    }

    [ProtoContract]
    public class Trial_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Count;
    }

    [ProtoContract]
    public class Challenge_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Count;
    }

    /// <summary>
    /// Prices extra attempts separately from CrossPersonCleanCD_, so the two purchases can differ
    /// at the same Times.
    /// </summary>
    [ProtoContract]
    public class CrossPersonBuyCount_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Count;
    }

    [ProtoContract]
    public class CrossPersonCleanCD_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Count;
    }

    [ProtoContract]
    public class RobSkill_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Count;
    }

    /// <summary>
    /// A distinct block from RedPacket_, although both have the same members.
    /// </summary>
    [ProtoContract]
    public class GuildRedPacket_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Count;
    }

    [ProtoContract]
    public class RedPacket_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Count;
    }

    public virtual void Init()
    {
    }

    public static PriceTemplate[] Load() => Load<PriceTemplate>();

    public static T[] Load<T>() where T : PriceTemplate, new() => GeneratorUtility.Load<T>("PricesConfig", "Prices");
}
