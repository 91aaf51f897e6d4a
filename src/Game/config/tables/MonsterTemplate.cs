using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "MonstersConfig".</summary>
/// <remarks>Its extended row is registered with the loader's model, not as a sub-type, hence IgnoreUnknownSubTypes.</remarks>
[ProtoContract(IgnoreUnknownSubTypes = true)]
public class MonsterTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int Id;
    [ProtoMember(2)] public string? Name;
    [ProtoMember(3)] public int HeroId;
    [ProtoMember(4)] public double Rate;
    [ProtoMember(5)] public int TalentSkill;
    [ProtoMember(6)] public int[]? AdditionSkills;
    [ProtoMember(7)] public int[]? FeatureSkills;
    [ProtoMember(8)] public double HPRate;
    [ProtoMember(9)] public double AttackRate;
    [ProtoMember(10)] public double DefenseRate;
    [ProtoMember(11)] public double SpriteRate;

    public virtual void Init()
    {
    }

    public static MonsterTemplate[] Load() => Load<MonsterTemplate>();

    public static T[] Load<T>() where T : MonsterTemplate, new() => GeneratorUtility.Load<T>("MonstersConfig", "Monsters");
}
