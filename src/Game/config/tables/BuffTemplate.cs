using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "BuffsConfig".</summary>
[ProtoContract]
public class BuffTemplate : IGeneratorObject
{
    /// <summary>The row's key.</summary>
    [ProtoMember(1)] public int BuffId;
    /// <summary>Icon of the buff.</summary>
    [ProtoMember(2)] public string? BuffIcon;
    /// <summary>Effect object shown when the buff is added (stage Add).</summary>
    [ProtoMember(3)] public string? AddPrefab;
    /// <summary>Effect object shown when the buff takes effect (stage Effect).</summary>
    [ProtoMember(4)] public string? EffectPrefab;
    /// <summary>Effect object shown while the buff lasts (stage Last).</summary>
    [ProtoMember(5)] public string? LastPrefab;
    /// <summary>Effect object shown when the buff is removed (stage Remove).</summary>
    [ProtoMember(6)] public string? RemovePrefab;
    [ProtoMember(7)] public int BuffLock;
    /// <summary>Non-zero: a lasting buff.</summary>
    [ProtoMember(8)] public int LastTime;
    /// <summary>The buff's actions; skill rows read the property-changing ones.</summary>
    [ProtoMember(9)] public Action[]? Actions;

    [ProtoContract]
    public class Action
    {
        /// <summary>Kind of the action; 1 with TriggerOpintType -1 is a passive property action, which the skill rows read.</summary>
        [ProtoMember(1)] public int ActionType;
        /// <summary>Moment at which the action triggers; -1 with ActionType 1: passive.</summary>
        [ProtoMember(2)] public int TriggerOpintType;
        [ProtoMember(3)] public int Param1;
        [ProtoMember(4)] public int Param2;
        [ProtoMember(5)] public int Param3;
        [ProtoMember(6)] public int Param4;
        [ProtoMember(7)] public int Param5;
        [ProtoMember(8)] public int Param6;
    }

    public virtual void Init()
    {
    }

    public static BuffTemplate[] Load() => Load<BuffTemplate>();

    public static T[] Load<T>() where T : BuffTemplate, new() => GeneratorUtility.Load<T>("BuffsConfig", "Buffs");
}
