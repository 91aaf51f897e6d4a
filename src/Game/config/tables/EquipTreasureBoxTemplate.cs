/*
 * Holds one drop entry of the gear treasure boxes as six plain integers.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "EquipTreasureBoxsConfig".</summary>
[ProtoContract]
public class EquipTreasureBoxTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int DropId;
    [ProtoMember(2)] public int DropItem;
    [ProtoMember(3)] public int DropNumber;
    [ProtoMember(4)] public int DropType;
    /// <summary>
    /// This and SilverEquipBox are separate integers on the same drop, so one row carries a value
    /// for both boxes; either reads 0 when omitted.
    /// </summary>
    [ProtoMember(5)] public int GoldEquipBox;
    [ProtoMember(6)] public int SilverEquipBox;

    public virtual void Init()
    {
    }

    public static EquipTreasureBoxTemplate[] Load() => Load<EquipTreasureBoxTemplate>();

    public static T[] Load<T>() where T : EquipTreasureBoxTemplate, new() => GeneratorUtility.Load<T>("EquipTreasureBoxsConfig", "EquipTreasureBoxs");
}
