using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "HeroLevelsConfig".</summary>
/// <remarks>Its extended row is registered with the loader's model, not as a sub-type, hence IgnoreUnknownSubTypes.</remarks>
[ProtoContract(IgnoreUnknownSubTypes = true)]
public class HeroLevelTemplate : IGeneratorObject
{
    /// <summary>Card level of the row.</summary>
    [ProtoMember(1)] public int CardLevel;
    /// <summary>Cumulative experience to reach this level, column 1.</summary>
    [ProtoMember(2)] public int Exp_1;
    /// <summary>The same, column 2.</summary>
    [ProtoMember(3)] public int Exp_2;
    /// <summary>The same, column 3.</summary>
    [ProtoMember(4)] public int Exp_3;
    /// <summary>The same, column 4.</summary>
    [ProtoMember(5)] public int Exp_4;
    /// <summary>The same, column 5.</summary>
    [ProtoMember(6)] public int Exp_5;

    public virtual void Init()
    {
    }

    public static HeroLevelTemplate[] Load() => Load<HeroLevelTemplate>();

    public static T[] Load<T>() where T : HeroLevelTemplate, new() => GeneratorUtility.Load<T>("HeroLevelsConfig", "HeroLevels");
}
