/*
 * Holds the hero treasure box rows as plain integers, loaded through GeneratorUtility.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "HeroTreasureBoxsConfig".</summary>
[ProtoContract]
public class HeroTreasureBoxTemplate : IGeneratorObject
{
    /// <summary>
    /// The ProtoMember numbers, not the field names, tie the fields to the stored data, so renaming
    /// one keeps old data readable while renumbering does not.
    /// </summary>
    [ProtoMember(1)] public int DropId;
    [ProtoMember(2)] public int DropItem;
    [ProtoMember(3)] public int DropNumber;
    [ProtoMember(4)] public int DropType;
    [ProtoMember(5)] public int HeavySwordBox;
    [ProtoMember(6)] public int LightSwordBox;
    [ProtoMember(7)] public int FighterBox;
    [ProtoMember(8)] public int MageBox;

    public virtual void Init()
    {
    }

    public static HeroTreasureBoxTemplate[] Load() => Load<HeroTreasureBoxTemplate>();

    public static T[] Load<T>() where T : HeroTreasureBoxTemplate, new() => GeneratorUtility.Load<T>("HeroTreasureBoxsConfig", "HeroTreasureBoxs");
}
