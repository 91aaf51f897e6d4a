using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "HerosConfig".</summary>
/// <remarks>Its extended row is registered with the loader's model, not as a sub-type, hence IgnoreUnknownSubTypes.</remarks>
[ProtoContract(IgnoreUnknownSubTypes = true)]
public class HeroTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int HeroId;
    [ProtoMember(2)] public int IllustDict;
    [ProtoMember(3)] public int Group;
    [ProtoMember(4)] public string? Prefab;
    [ProtoMember(5)] public string? FigureName;
    [ProtoMember(6)] public int Gender;
    [ProtoMember(7)] public int VoiceId;
    [ProtoMember(8)] protected int profession_;
    public int Profession { get => profession_; set => profession_ = value; }
    [ProtoMember(9)] public int CardType;
    [ProtoMember(10)] public string? Image;
    [ProtoMember(11)] public string? HeadSmall;
    [ProtoMember(12)] public int Chip;
    [ProtoMember(13)] public int ChipNum;
    [ProtoMember(14)] public int ExpType;
    [ProtoMember(15)] protected int rarity_;
    public int Rarity { get => rarity_; set => rarity_ = value; }
    [ProtoMember(16)] public int Break;
    [ProtoMember(17)] public int IsMaxBreak;
    [ProtoMember(18)] public int Star;
    [ProtoMember(19)] public int BaseLevel;
    [ProtoMember(20)] public int MaxLevel;
    [ProtoMember(21)] public int SkillId;
    [ProtoMember(22)] public int[]? Features;
    [ProtoMember(23)] public int PotentialGrowth;
    [ProtoMember(24)] public int ConvertToExpBase;
    [ProtoMember(25)] public int SoldPrice;
    [ProtoMember(26)] public Hp_? Hp;
    [ProtoMember(27)] public Attack_? Attack;
    [ProtoMember(28)] public Defense_? Defense;
    [ProtoMember(29)] public Spirit_? Spirit;
    [ProtoMember(30)] public Speed_? Speed;
    [ProtoMember(31)] public Critical_? Critical;
    [ProtoMember(32)] public AntiCritical_? AntiCritical;
    [ProtoMember(33)] public Batter_? Batter;
    [ProtoMember(34)] public AntiBatter_? AntiBatter;
    [ProtoMember(35)] public Miss_? Miss;
    [ProtoMember(36)] public AntiMiss_? AntiMiss;
    [ProtoMember(37)] public Block_? Block;
    [ProtoMember(38)] public AntiBlock_? AntiBlock;
    [ProtoMember(39)] public DropLevel[]? DropLevels;

    [ProtoContract]
    public class Hp_
    {
        [ProtoMember(1)] public int Base;
        [ProtoMember(2)] public int Max;
    }

    [ProtoContract]
    public class Attack_
    {
        [ProtoMember(1)] public int Base;
        [ProtoMember(2)] public int Max;
    }

    [ProtoContract]
    public class Defense_
    {
        [ProtoMember(1)] public int Base;
        [ProtoMember(2)] public int Max;
    }

    [ProtoContract]
    public class Spirit_
    {
        [ProtoMember(1)] public int Base;
        [ProtoMember(2)] public int Max;
    }

    [ProtoContract]
    public class Speed_
    {
        [ProtoMember(1)] public int Base;
        [ProtoMember(2)] public int Max;
    }

    [ProtoContract]
    public class Critical_
    {
        [ProtoMember(1)] public int Base;
        [ProtoMember(2)] public int Max;
    }

    [ProtoContract]
    public class AntiCritical_
    {
        [ProtoMember(1)] public int Base;
        [ProtoMember(2)] public int Max;
    }

    [ProtoContract]
    public class Batter_
    {
        [ProtoMember(1)] public int Base;
        [ProtoMember(2)] public int Max;
    }

    [ProtoContract]
    public class AntiBatter_
    {
        [ProtoMember(1)] public int Base;
        [ProtoMember(2)] public int Max;
    }

    [ProtoContract]
    public class Miss_
    {
        [ProtoMember(1)] public int Base;
        [ProtoMember(2)] public int Max;
    }

    [ProtoContract]
    public class AntiMiss_
    {
        [ProtoMember(1)] public int Base;
        [ProtoMember(2)] public int Max;
    }

    [ProtoContract]
    public class Block_
    {
        [ProtoMember(1)] public int Base;
        [ProtoMember(2)] public int Max;
    }

    [ProtoContract]
    public class AntiBlock_
    {
        [ProtoMember(1)] public int Base;
        [ProtoMember(2)] public int Max;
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

    public static HeroTemplate[] Load() => Load<HeroTemplate>();

    public static T[] Load<T>() where T : HeroTemplate, new() => GeneratorUtility.Load<T>("HerosConfig", "Heros");
}
