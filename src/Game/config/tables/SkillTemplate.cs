using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "SkillsConfig".</summary>
/// <remarks>Its extended row is registered with the loader's model, not as a sub-type, hence IgnoreUnknownSubTypes.</remarks>
[ProtoContract(IgnoreUnknownSubTypes = true)]
public class SkillTemplate : IGeneratorObject
{
    /// <summary>The row's key.</summary>
    [ProtoMember(1)] public int SkillId;
    [ProtoMember(2)] public int SkillGroup;
    [ProtoMember(3)] public int AntiSkillGroup;
    [ProtoMember(4)] public string? SkillName;
    [ProtoMember(5)] public string? SkillDescription;
    /// <summary>Name of the skill's display object template.</summary>
    [ProtoMember(6)] public string? Prefab;
    /// <summary>Number of hits.</summary>
    [ProtoMember(7)] public int HitTimes;
    [ProtoMember(8)] public int[]? HeavyHits;
    [ProtoMember(9)] public int ShootSpeed;
    [ProtoMember(10)] public string? SkillIcon;
    /// <summary>Rarity, 1-based (Rarity = stored − 1 as ERarity).</summary>
    [ProtoMember(11)] public int SkillRarity;
    [ProtoMember(12)] public TriggerType[]? TriggerTypes;
    /// <summary>Stars.</summary>
    [ProtoMember(13)] public int SkillStar;
    [ProtoMember(14)] protected int skillType_;
    /// <summary>Kind, 1-based: 1 leader, 2 support, 3 passive, 4 battle.</summary>
    public int SkillType { get => skillType_; set => skillType_ = value; }
    [ProtoMember(15)] public int ProfessionRestric;
    [ProtoMember(16)] public int CriticalRate;
    [ProtoMember(17)] public int AddattackRate;
    [ProtoMember(18)] public int AntimissRate;
    [ProtoMember(19)] public int AntiblockRate;
    [ProtoMember(20)] public int SoldPrice;
    /// <summary>Target range, a SkillRangeType value.</summary>
    [ProtoMember(21)] public int TargetRangeType;
    [ProtoMember(22)] public int TargetFilterBool;
    [ProtoMember(23)] public TargetFilter[]? TargetFilters;
    [ProtoMember(24)] public Statement[]? Statements;
    /// <summary>What the skill does, in order.</summary>
    [ProtoMember(25)] public Action[]? Actions;
    [ProtoMember(26)] public int[]? Combines;
    [ProtoMember(27)] public DropLevel[]? DropLevels;

    [ProtoContract]
    public class TriggerType
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Param1;
        [ProtoMember(3)] public int Param2;
    }

    [ProtoContract]
    public class TargetFilter
    {
        [ProtoMember(1)] public int FilterType;
        [ProtoMember(2)] public int Param1;
        [ProtoMember(3)] public int Param2;
    }

    [ProtoContract]
    public class Statement
    {
        [ProtoMember(1)] public int StatementType;
        [ProtoMember(2)] public int Param1;
        [ProtoMember(3)] public int Param2;
    }

    [ProtoContract]
    public class Action
    {
        /// <summary>2 = add a buff.</summary>
        [ProtoMember(1)] public int ActionType;
        /// <summary>For an add-buff action: the buff id.</summary>
        [ProtoMember(2)] public int IParam1;
        [ProtoMember(3)] public int IParam2;
        [ProtoMember(4)] public int IParam3;
        [ProtoMember(5)] public int IParam4;
        [ProtoMember(6)] public int IParam5;
        [ProtoMember(7)] public int IParam6;
    }

    [ProtoContract]
    public class DropLevel
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Param1;
        [ProtoMember(3)] public int Param2;
    }

    public virtual void Init()
    {
    }

    public static SkillTemplate[] Load() => Load<SkillTemplate>();

    public static T[] Load<T>() where T : SkillTemplate, new() => GeneratorUtility.Load<T>("SkillsConfig", "Skills");
}
