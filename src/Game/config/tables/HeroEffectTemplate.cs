using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "HeroEffectsConfig".</summary>
[ProtoContract]
public class HeroEffectTemplate : IGeneratorObject
{
    /// <summary>The row's key.</summary>
    [ProtoMember(1)] public int HeroId;
    /// <summary>Effects attached to bones of the hero's figure.</summary>
    [ProtoMember(2)] public BoneEffectPair[]? BoneEffectPairs;

    [ProtoContract]
    public class BoneEffectPair
    {
        [ProtoMember(1)] public string? BoneName;
        [ProtoMember(2)] public string? EffectName;
    }

    public virtual void Init()
    {
    }

    public static HeroEffectTemplate[] Load() => Load<HeroEffectTemplate>();

    public static T[] Load<T>() where T : HeroEffectTemplate, new() => GeneratorUtility.Load<T>("HeroEffectsConfig", "HeroEffects");
}
