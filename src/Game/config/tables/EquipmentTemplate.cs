using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "EquipmentsConfig".</summary>
/// <remarks>Its extended row is registered with the loader's model, not as a sub-type, hence IgnoreUnknownSubTypes.</remarks>
[ProtoContract(IgnoreUnknownSubTypes = true)]
public class EquipmentTemplate : IGeneratorObject
{
    /// <summary>Key: gear id.</summary>
    [ProtoMember(1)] public int Id;
    /// <summary>Icon.</summary>
    [ProtoMember(2)] public string? Icon;
    /// <summary>Rarity, 1-based; Rarity of the extended row is this minus 1.</summary>
    [ProtoMember(3)] public int RarityType;
    [ProtoMember(4)] public int Type;
    /// <summary>Gear formula (chip) from which the gear is made; 0: none.</summary>
    [ProtoMember(5)] public int ChipId;
    [ProtoMember(6)] public int ChipNumber;
    /// <summary>Main attribute of the gear: its kind, its value at the lowest level and its value at the highest level.</summary>
    [ProtoMember(7)] public MainProperty_? MainProperty;
    [ProtoMember(8)] public MainValueRange_? MainValueRange;
    [ProtoMember(9)] public int SoldPrice;
    /// <summary>Where the gear drops: kind and two parameters per entry.</summary>
    [ProtoMember(10)] public DropLevel[]? DropLevels;

    [ProtoContract]
    public class MainProperty_
    {
        [ProtoMember(1)] public int Type;
        [ProtoMember(2)] public int Base;
        [ProtoMember(3)] public int Max;
    }

    [ProtoContract]
    public class MainValueRange_
    {
        [ProtoMember(1)] public int Min;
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

    public static EquipmentTemplate[] Load() => Load<EquipmentTemplate>();

    public static T[] Load<T>() where T : EquipmentTemplate, new() => GeneratorUtility.Load<T>("EquipmentsConfig", "Equipments");
}
