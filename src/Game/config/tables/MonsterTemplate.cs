using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "MonstersConfig".</summary>
/// <remarks>Its extended row is registered with the loader's model, not as a sub-type, hence IgnoreUnknownSubTypes.</remarks>
[ProtoContract(IgnoreUnknownSubTypes = true)]
public class MonsterTemplate : IGeneratorObject
{
    /// <summary>Key; monster ids are 999999 and above.</summary>
    [ProtoMember(1)] public int Id;
    [ProtoMember(2)] public string? Name;
    /// <summary>The hero template the monster is built on.</summary>
    [ProtoMember(3)] public int HeroId;
    /// <summary>Overall scale of the four major properties; above 0.</summary>
    [ProtoMember(4)] public double Rate;
    /// <summary>1 = the hero's main skill is the monster's first skill.</summary>
    [ProtoMember(5)] public int TalentSkill;
    /// <summary>Further skill ids, in order.</summary>
    [ProtoMember(6)] public int[]? AdditionSkills;
    /// <summary>One flag per position of the hero's Features; 1 = the monster has that feature skill.</summary>
    [ProtoMember(7)] public int[]? FeatureSkills;
    /// <summary>Hit-point scale, at least 0.01 and below 3.0.</summary>
    [ProtoMember(8)] public double HPRate;
    /// <summary>Attack scale, same range.</summary>
    [ProtoMember(9)] public double AttackRate;
    /// <summary>Defense scale, same range.</summary>
    [ProtoMember(10)] public double DefenseRate;
    /// <summary>Spirit scale, same range.</summary>
    [ProtoMember(11)] public double SpriteRate;

    public virtual void Init()
    {
    }

    public static MonsterTemplate[] Load() => Load<MonsterTemplate>();

    public static T[] Load<T>() where T : MonsterTemplate, new() => GeneratorUtility.Load<T>("MonstersConfig", "Monsters");
}
