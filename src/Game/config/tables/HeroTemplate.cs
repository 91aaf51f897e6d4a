using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "HerosConfig".</summary>
/// <remarks>Its extended row is registered with the loader's model, not as a sub-type, hence IgnoreUnknownSubTypes.</remarks>
[ProtoContract(IgnoreUnknownSubTypes = true)]
public class HeroTemplate : IGeneratorObject
{
    /// <summary>Key; hero ids are below 999999 (monster ids start there).</summary>
    [ProtoMember(1)] public int HeroId;
    /// <summary>1 = the hero is shown in the illustrated dictionary.</summary>
    [ProtoMember(2)] public int IllustDict;
    /// <summary>Group id; the data model groups hero grades by it.</summary>
    [ProtoMember(3)] public int Group;
    /// <summary>Name of the hero's display object template (model and animation).</summary>
    [ProtoMember(4)] public string? Prefab;
    [ProtoMember(5)] public string? FigureName;
    [ProtoMember(6)] public int Gender;
    /// <summary>Key of the hero's voice row when above 0.</summary>
    [ProtoMember(7)] public int VoiceId;
    [ProtoMember(8)] protected int profession_;
    /// <summary>Class, 1-based.</summary>
    public int Profession { get => profession_; set => profession_ = value; }
    [ProtoMember(9)] public int CardType;
    /// <summary>Image name.</summary>
    [ProtoMember(10)] public string? Image;
    /// <summary>Small head icon name (also the portrait).</summary>
    [ProtoMember(11)] public string? HeadSmall;
    /// <summary>Item id of the hero's chip (fragment); 0 = none.</summary>
    [ProtoMember(12)] public int Chip;
    /// <summary>Chip count.</summary>
    [ProtoMember(13)] public int ChipNum;
    /// <summary>Experience column 1-5 of the hero level table.</summary>
    [ProtoMember(14)] public int ExpType;
    [ProtoMember(15)] protected int rarity_;
    /// <summary>Rarity, 1-based.</summary>
    public int Rarity { get => rarity_; set => rarity_ = value; }
    [ProtoMember(16)] public int Break;
    [ProtoMember(17)] public int IsMaxBreak;
    [ProtoMember(18)] public int Star;
    /// <summary>Level at which the Base values hold.</summary>
    [ProtoMember(19)] public int BaseLevel;
    /// <summary>Level at which the Max values hold.</summary>
    [ProtoMember(20)] public int MaxLevel;
    /// <summary>Main (talent) skill id.</summary>
    [ProtoMember(21)] public int SkillId;
    /// <summary>Feature skill ids, in order.</summary>
    [ProtoMember(22)] public int[]? Features;
    [ProtoMember(23)] public int PotentialGrowth;
    [ProtoMember(24)] public int ConvertToExpBase;
    [ProtoMember(25)] public int SoldPrice;
    /// <summary>Property record.</summary>
    [ProtoMember(26)] public Hp_? Hp;
    /// <summary>Property record.</summary>
    [ProtoMember(27)] public Attack_? Attack;
    /// <summary>Property record.</summary>
    [ProtoMember(28)] public Defense_? Defense;
    /// <summary>Property record.</summary>
    [ProtoMember(29)] public Spirit_? Spirit;
    /// <summary>Property record.</summary>
    [ProtoMember(30)] public Speed_? Speed;
    /// <summary>Property record.</summary>
    [ProtoMember(31)] public Critical_? Critical;
    /// <summary>Property record.</summary>
    [ProtoMember(32)] public AntiCritical_? AntiCritical;
    /// <summary>Property record.</summary>
    [ProtoMember(33)] public Batter_? Batter;
    /// <summary>Property record.</summary>
    [ProtoMember(34)] public AntiBatter_? AntiBatter;
    /// <summary>Property record.</summary>
    [ProtoMember(35)] public Miss_? Miss;
    /// <summary>Property record.</summary>
    [ProtoMember(36)] public AntiMiss_? AntiMiss;
    /// <summary>Property record.</summary>
    [ProtoMember(37)] public Block_? Block;
    /// <summary>Property record.</summary>
    [ProtoMember(38)] public AntiBlock_? AntiBlock;
    /// <summary>Copied into the data model's hero config.</summary>
    [ProtoMember(39)] public DropLevel[]? DropLevels;

    [ProtoContract]
    public class Hp_
    {
        /// <summary>Value at BaseLevel.</summary>
        [ProtoMember(1)] public int Base;
        /// <summary>Value at MaxLevel.</summary>
        [ProtoMember(2)] public int Max;
    }

    [ProtoContract]
    public class Attack_
    {
        /// <summary>Value at BaseLevel.</summary>
        [ProtoMember(1)] public int Base;
        /// <summary>Value at MaxLevel.</summary>
        [ProtoMember(2)] public int Max;
    }

    [ProtoContract]
    public class Defense_
    {
        /// <summary>Value at BaseLevel.</summary>
        [ProtoMember(1)] public int Base;
        /// <summary>Value at MaxLevel.</summary>
        [ProtoMember(2)] public int Max;
    }

    [ProtoContract]
    public class Spirit_
    {
        /// <summary>Value at BaseLevel.</summary>
        [ProtoMember(1)] public int Base;
        /// <summary>Value at MaxLevel.</summary>
        [ProtoMember(2)] public int Max;
    }

    [ProtoContract]
    public class Speed_
    {
        /// <summary>Value at BaseLevel.</summary>
        [ProtoMember(1)] public int Base;
        /// <summary>Value at MaxLevel.</summary>
        [ProtoMember(2)] public int Max;
    }

    [ProtoContract]
    public class Critical_
    {
        /// <summary>Value at BaseLevel.</summary>
        [ProtoMember(1)] public int Base;
        /// <summary>Value at MaxLevel.</summary>
        [ProtoMember(2)] public int Max;
    }

    [ProtoContract]
    public class AntiCritical_
    {
        /// <summary>Value at BaseLevel.</summary>
        [ProtoMember(1)] public int Base;
        /// <summary>Value at MaxLevel.</summary>
        [ProtoMember(2)] public int Max;
    }

    [ProtoContract]
    public class Batter_
    {
        /// <summary>Value at BaseLevel.</summary>
        [ProtoMember(1)] public int Base;
        /// <summary>Value at MaxLevel.</summary>
        [ProtoMember(2)] public int Max;
    }

    [ProtoContract]
    public class AntiBatter_
    {
        /// <summary>Value at BaseLevel.</summary>
        [ProtoMember(1)] public int Base;
        /// <summary>Value at MaxLevel.</summary>
        [ProtoMember(2)] public int Max;
    }

    [ProtoContract]
    public class Miss_
    {
        /// <summary>Value at BaseLevel.</summary>
        [ProtoMember(1)] public int Base;
        /// <summary>Value at MaxLevel.</summary>
        [ProtoMember(2)] public int Max;
    }

    [ProtoContract]
    public class AntiMiss_
    {
        /// <summary>Value at BaseLevel.</summary>
        [ProtoMember(1)] public int Base;
        /// <summary>Value at MaxLevel.</summary>
        [ProtoMember(2)] public int Max;
    }

    [ProtoContract]
    public class Block_
    {
        /// <summary>Value at BaseLevel.</summary>
        [ProtoMember(1)] public int Base;
        /// <summary>Value at MaxLevel.</summary>
        [ProtoMember(2)] public int Max;
    }

    [ProtoContract]
    public class AntiBlock_
    {
        /// <summary>Value at BaseLevel.</summary>
        [ProtoMember(1)] public int Base;
        /// <summary>Value at MaxLevel.</summary>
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
