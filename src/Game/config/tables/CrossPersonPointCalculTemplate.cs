using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "CrossPersonPointCalculsConfig".</summary>
[ProtoContract]
public class CrossPersonPointCalculTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int ID;
    /// <summary>Opponent's group level minus the player's.</summary>
    [ProtoMember(2)] public int GroupDiffer;
    [ProtoMember(3)] public int PushWeight;
    [ProtoMember(4)] public int AttackWinPoint;
    [ProtoMember(5)] public int AttackLosePoint;
    [ProtoMember(6)] public int DefenseWinPoint;
    [ProtoMember(7)] public int DefenseLosePoint;
    /// <summary>Extra points for a win that continues a streak.</summary>
    [ProtoMember(8)] public int ContinueAddComboPoint;

    public virtual void Init()
    {
    }

    public static CrossPersonPointCalculTemplate[] Load() => Load<CrossPersonPointCalculTemplate>();

    public static T[] Load<T>() where T : CrossPersonPointCalculTemplate, new() => GeneratorUtility.Load<T>("CrossPersonPointCalculsConfig", "CrossPersonPointCalculs");
}
