using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "EscortRangesConfig".</summary>
[ProtoContract]
public class EscortRangeTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int Id;
    /// <summary>One entry per player level of the range, levels ascending.</summary>
    [ProtoMember(2)] public RangeOrder[]? RangeOrders;

    [ProtoContract]
    public class RangeOrder
    {
        [ProtoMember(1)] public int Level;
        [ProtoMember(2)] public int Order;
    }

    public virtual void Init()
    {
    }

    public static EscortRangeTemplate[] Load() => Load<EscortRangeTemplate>();

    public static T[] Load<T>() where T : EscortRangeTemplate, new() => GeneratorUtility.Load<T>("EscortRangesConfig", "EscortRanges");
}
