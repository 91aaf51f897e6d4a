using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "FormationsConfig".</summary>
/// <remarks>Its extended row is registered with the loader's model, not as a sub-type, hence IgnoreUnknownSubTypes.</remarks>
[ProtoContract(IgnoreUnknownSubTypes = true)]
public class FormationTemplate : IGeneratorObject
{
    /// <summary>The row's key.</summary>
    [ProtoMember(1)] public int Id;
    [ProtoMember(2)] public int ColunmNumber;
    /// <summary>1-based positions (row + column x 3 + 1) of the formation's captains.</summary>
    [ProtoMember(3)] public int[]? LeaderPositions;
    /// <summary>Positions marked as bosses on the formation screens.</summary>
    [ProtoMember(4)] public int[]? BossPositions;
    [ProtoMember(5)] public int WarningPosition;
    [ProtoMember(6)] protected int[]? enterTypes_;
    /// <summary>Per column, how the enemy enters a PVE battle (EnterBattleType value).</summary>
    public int[]? EnterTypes { get => enterTypes_; set => enterTypes_ = value; }
    /// <summary>Monster id per position (row + column x 3); an id below 1 leaves the position empty.</summary>
    [ProtoMember(7)] public int[]? EnemyPositions;

    public virtual void Init()
    {
    }

    public static FormationTemplate[] Load() => Load<FormationTemplate>();

    public static T[] Load<T>() where T : FormationTemplate, new() => GeneratorUtility.Load<T>("FormationsConfig", "Formations");
}
