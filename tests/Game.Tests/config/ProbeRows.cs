using Orlin.ProjectMirel.ConfigGenerator;
using ProtoBuf;

namespace Game.Tests.Config;

/// <summary>A test-only row class with one field of every encoding the tables use; its asset is "ProbesConfig".</summary>
/// <remarks>Its extended class is registered with the loader's model, not as a sub-type, hence IgnoreUnknownSubTypes.</remarks>
[ProtoContract(IgnoreUnknownSubTypes = true)]
public class ProbeTemplate : IGeneratorObject
{
    /// <summary>The ids of the rows in the order Init ran on them.</summary>
    public static readonly List<int> InitOrder = [];

    [ProtoMember(1)] public int Id;
    [ProtoMember(2)] public string? Name;
    [ProtoMember(3)] public bool Flag;
    [ProtoMember(4)] public float Scale;
    [ProtoMember(5)] public double Rate;
    [ProtoMember(6)] public int[]? Values;
    [ProtoMember(7)] public Bonus_? Bonus;
    [ProtoMember(8)] public Item[]? Items;

    [ProtoContract]
    public class Bonus_
    {
        [ProtoMember(1)] public int X;
    }

    [ProtoContract]
    public class Item
    {
        [ProtoMember(1)] public int X;
    }

    public virtual void Init() => InitOrder.Add(Id);

    // The load entries every row class carries: its own rows, or rows of a class derived from it, from one asset.
    public static ProbeTemplate[] Load() => Load<ProbeTemplate>();

    public static T[] Load<T>() where T : ProbeTemplate, new() => GeneratorUtility.Load<T>("ProbesConfig", "Probes");
}

/// <summary>An extended row: read with its base's fields, its own field filled by Init.</summary>
public sealed class ProbeTemplateExt : ProbeTemplate
{
    public int Doubled = -1;
    public int DoubledBeforeInit;

    public override void Init()
    {
        base.Init();
        DoubledBeforeInit = Doubled;
        Doubled = Id * 2;
    }
}

/// <summary>Another extended row, registered for the first time by several loading threads at once.</summary>
public sealed class RacingProbeTemplateExt : ProbeTemplate;

/// <summary>A single-row table, asset "ProbeConfig".</summary>
[ProtoContract]
public class ProbeConfigTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int Limit;
    [ProtoMember(2)] public string? Title;

    public bool Initialised;

    public void Init() => Initialised = true;
}
