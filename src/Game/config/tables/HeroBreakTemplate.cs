using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "HeroBreaksConfig".</summary>
[ProtoContract]
public class HeroBreakTemplate : IGeneratorObject
{
    /// <summary>Key: the hero grade that breaks through (wakes up).</summary>
    [ProtoMember(1)] public int OriginalHeroId;
    [ProtoMember(2)] public int BreakPrice;
    [ProtoMember(3)] public int TargetHeroId;
    /// <summary>Hero cards consumed: hero id and number.</summary>
    [ProtoMember(4)] public MaterialCard[]? MaterialCards;
    /// <summary>Items consumed: item id and number.</summary>
    [ProtoMember(5)] public Material[]? Materials;

    [ProtoContract]
    public class MaterialCard
    {
        [ProtoMember(1)] public int Id;
        [ProtoMember(2)] public int Number;
    }

    [ProtoContract]
    public class Material
    {
        [ProtoMember(1)] public int Id;
        [ProtoMember(2)] public int Number;
    }

    public virtual void Init()
    {
    }

    public static HeroBreakTemplate[] Load() => Load<HeroBreakTemplate>();

    public static T[] Load<T>() where T : HeroBreakTemplate, new() => GeneratorUtility.Load<T>("HeroBreaksConfig", "HeroBreaks");
}
