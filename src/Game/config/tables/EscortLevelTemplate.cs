using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "EscortLevelsConfig".</summary>
[ProtoContract]
public class EscortLevelTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int Id;
    /// <summary>Total escort experience at which the level starts.</summary>
    [ProtoMember(2)] public int Exp;
    [ProtoMember(3)] public double AdditionalGold;

    public virtual void Init()
    {
    }

    public static EscortLevelTemplate[] Load() => Load<EscortLevelTemplate>();

    public static T[] Load<T>() where T : EscortLevelTemplate, new() => GeneratorUtility.Load<T>("EscortLevelsConfig", "EscortLevels");
}
