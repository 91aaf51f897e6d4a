/*
 * Describes one gas step of a hero group as a protobuf row: the bonuses of the level itself, plus
 * six material slots that each pair a required material with the bonus for filling it. The slots
 * are separate numbered fields, not an array, so code that walks them has to name each one. The
 * static Load methods fetch the table through GeneratorUtility, and the generic one lets
 * GasTemplateExt serve as the row class.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "GassConfig".</summary>
/// <remarks>Its extended row is registered with the loader's model, not as a sub-type, hence IgnoreUnknownSubTypes.</remarks>
[ProtoContract(IgnoreUnknownSubTypes = true)]
public class GasTemplate : IGeneratorObject
{
    /// <summary>Hero group the gas step belongs to (grouping key).</summary>
    [ProtoMember(1)] public int HeroGroupId;
    /// <summary>Gas level of the step.</summary>
    [ProtoMember(2)] public int GasLevel;
    /// <summary>Attribute bonuses of the level.</summary>
    [ProtoMember(3)] public GasLevelBonus[]? GasLevelBonuss;
    /// <summary>First material slot: kind, id and amount needed.</summary>
    [ProtoMember(4)] public Material_1_? Material_1;
    /// <summary>Attribute bonus gained by filling the first slot: kind and value; slots 2 to 6 follow the same pattern.</summary>
    [ProtoMember(5)] public MaterialBonus_1_? MaterialBonus_1;
    /// <summary>
    /// Slot n uses member number 2n + 2 for its material and 2n + 3 for its bonus: slot 2 has 6 and
    /// 7, slot 6 has 14 and 15. These numbers identify the fields in the serialized data, so
    /// changing one breaks the reading of existing tables.
    /// </summary>
    [ProtoMember(6)] public Material_2_? Material_2;
    [ProtoMember(7)] public MaterialBonus_2_? MaterialBonus_2;
    [ProtoMember(8)] public Material_3_? Material_3;
    [ProtoMember(9)] public MaterialBonus_3_? MaterialBonus_3;
    [ProtoMember(10)] public Material_4_? Material_4;
    [ProtoMember(11)] public MaterialBonus_4_? MaterialBonus_4;
    [ProtoMember(12)] public Material_5_? Material_5;
    [ProtoMember(13)] public MaterialBonus_5_? MaterialBonus_5;
    [ProtoMember(14)] public Material_6_? Material_6;
    [ProtoMember(15)] public MaterialBonus_6_? MaterialBonus_6;

    /// <summary>
    /// Unlike the slot bonuses this one is held in an array, so a level can grant several
    /// attributes.
    /// </summary>
    [ProtoContract]
    public class GasLevelBonus
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Num;
    }

    /// <summary>
    /// The six slot bonus classes have the same members but no common base, so a value of one
    /// cannot be assigned to another.
    /// </summary>
    [ProtoContract]
    public class MaterialBonus_1_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Num;
    }

    [ProtoContract]
    public class MaterialBonus_2_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Num;
    }

    [ProtoContract]
    public class MaterialBonus_3_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Num;
    }

    [ProtoContract]
    public class MaterialBonus_4_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Num;
    }

    [ProtoContract]
    public class MaterialBonus_5_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Num;
    }

    [ProtoContract]
    public class MaterialBonus_6_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Num;
    }

    /// <summary>
    /// Id sits between Type and Num, so the amount is member 3 here but member 2 in the bonus
    /// classes.
    /// </summary>
    [ProtoContract]
    public class Material_1_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Num;
    }

    [ProtoContract]
    public class Material_2_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Num;
    }

    [ProtoContract]
    public class Material_3_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Num;
    }

    [ProtoContract]
    public class Material_4_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Num;
    }

    [ProtoContract]
    public class Material_5_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Num;
    }

    [ProtoContract]
    public class Material_6_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Id;
        [ProtoMember(3)] public int Num;
    }

    /// <summary>
    /// Does nothing for a plain row; a subclass overrides it to derive values from the loaded
    /// fields.
    /// </summary>
    public virtual void Init()
    {
    }

    public static GasTemplate[] Load() => Load<GasTemplate>();

    public static T[] Load<T>() where T : GasTemplate, new() => GeneratorUtility.Load<T>("GassConfig", "Gass");
}
