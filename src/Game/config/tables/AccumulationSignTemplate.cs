/*
 * Maps one day of the monthly sign-in to its serialized row, with a separate reward list for each
 * month and an optional VIP bonus. The generic Load fills the rows as the requested type;
 * AccSignTemplateManager asks for AccumulationSignTemplateExt and indexes the result by SignDay.
 * The extended row's Rewards method then picks the list of a month and turns its items into plain
 * tuples, so callers need not handle the twelve item types.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "AccumulationSignsConfig".</summary>
/// <remarks>Its extended row is registered with the loader's model, not as a sub-type, hence IgnoreUnknownSubTypes.</remarks>
[ProtoContract(IgnoreUnknownSubTypes = true)]
public class AccumulationSignTemplate : IGeneratorObject
{
    /// <summary>Day of the month, from 1.</summary>
    [ProtoMember(1)] public int SignDay;
    /// <summary>Rewards of the day in January; the lists 2 to 12 hold those of February to December.</summary>
    [ProtoMember(2)] public RewardItem1[]? RewardItem1s;
    /// <summary>
    /// The VIP bonus holds tag 4, so from March on the tag is the month plus 2: March is 5 and
    /// December is 14. The serializer matches fields by tag, so a tag must not be changed or reused
    /// while existing data uses it.
    /// </summary>
    [ProtoMember(3)] public RewardItem2[]? RewardItem2s;
    /// <summary>VIP bonus of the day: the level that earns it and the reward multiplier.</summary>
    [ProtoMember(4)] public Vip_? Vip;
    [ProtoMember(5)] public RewardItem3[]? RewardItem3s;
    [ProtoMember(6)] public RewardItem4[]? RewardItem4s;
    [ProtoMember(7)] public RewardItem5[]? RewardItem5s;
    [ProtoMember(8)] public RewardItem6[]? RewardItem6s;
    [ProtoMember(9)] public RewardItem7[]? RewardItem7s;
    [ProtoMember(10)] public RewardItem8[]? RewardItem8s;
    [ProtoMember(11)] public RewardItem9[]? RewardItem9s;
    [ProtoMember(12)] public RewardItem10[]? RewardItem10s;
    [ProtoMember(13)] public RewardItem11[]? RewardItem11s;
    /// <summary>
    /// Like the other lists, this may be null; Rewards(12) then gives an empty sequence.
    /// </summary>
    [ProtoMember(14)] public RewardItem12[]? RewardItem12s;

    /// <summary>
    /// The twelve item classes have the same three members but are unrelated types. A member added
    /// to one must be added to the others, and to the tuple in Rewards, to reach callers for every
    /// month.
    /// </summary>
    [ProtoContract]
    public class RewardItem1
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Number;
    }

    [ProtoContract]
    public class RewardItem2
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Number;
    }

    [ProtoContract]
    public class RewardItem3
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Number;
    }

    [ProtoContract]
    public class RewardItem4
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Number;
    }

    [ProtoContract]
    public class RewardItem5
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Number;
    }

    [ProtoContract]
    public class RewardItem6
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Number;
    }

    [ProtoContract]
    public class RewardItem7
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Number;
    }

    [ProtoContract]
    public class RewardItem8
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Number;
    }

    [ProtoContract]
    public class RewardItem9
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Number;
    }

    [ProtoContract]
    public class RewardItem10
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Number;
    }

    [ProtoContract]
    public class RewardItem11
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Number;
    }

    [ProtoContract]
    public class RewardItem12
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Number;
    }

    /// <summary>
    /// When the row has no such object, the manager reports level 0 and multiplier 1.
    /// </summary>
    [ProtoContract]
    public class Vip_
    {
        [ProtoMember(1)] public int Level;
        [ProtoMember(2)] public int Multiply;
    }

    /// <summary>
    /// Does nothing here; an extended row overrides it when it has to link to other tables.
    /// </summary>
    public virtual void Init()
    {
    }

    public static AccumulationSignTemplate[] Load() => Load<AccumulationSignTemplate>();

    /// <summary>
    /// T decides the class of the rows created, while the table and list names stay the same for
    /// the base and extended types.
    /// </summary>
    public static T[] Load<T>() where T : AccumulationSignTemplate, new() => GeneratorUtility.Load<T>("AccumulationSignsConfig", "AccumulationSigns");
}
