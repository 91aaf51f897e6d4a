using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "HeroLevelsConfig".</summary>
/// <remarks>Its extended row is registered with the loader's model, not as a sub-type, hence IgnoreUnknownSubTypes.</remarks>
[ProtoContract(IgnoreUnknownSubTypes = true)]
public class HeroLevelTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int CardLevel;
    [ProtoMember(2)] public int Exp_1;
    [ProtoMember(3)] public int Exp_2;
    [ProtoMember(4)] public int Exp_3;
    [ProtoMember(5)] public int Exp_4;
    [ProtoMember(6)] public int Exp_5;

    public virtual void Init()
    {
    }

    public static HeroLevelTemplate[] Load() => Load<HeroLevelTemplate>();

    public static T[] Load<T>() where T : HeroLevelTemplate, new() => GeneratorUtility.Load<T>("HeroLevelsConfig", "HeroLevels");
}
