using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "FormationsConfig".</summary>
/// <remarks>Its extended row is registered with the loader's model, not as a sub-type, hence IgnoreUnknownSubTypes.</remarks>
[ProtoContract(IgnoreUnknownSubTypes = true)]
public class FormationTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int Id;
    [ProtoMember(2)] public int ColunmNumber;
    [ProtoMember(3)] public int[]? LeaderPositions;
    [ProtoMember(4)] public int[]? BossPositions;
    [ProtoMember(5)] public int WarningPosition;
    [ProtoMember(6)] protected int[]? enterTypes_;
    public int[]? EnterTypes { get => enterTypes_; set => enterTypes_ = value; }
    [ProtoMember(7)] public int[]? EnemyPositions;

    public virtual void Init()
    {
    }

    public static FormationTemplate[] Load() => Load<FormationTemplate>();

    public static T[] Load<T>() where T : FormationTemplate, new() => GeneratorUtility.Load<T>("FormationsConfig", "Formations");
}
