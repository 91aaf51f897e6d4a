/*
 * Holds one drop row of the skill treasure boxes, read by protobuf through the plain Load, which
 * forwards to the generic one.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "SkillTreasureBoxsConfig".</summary>
[ProtoContract]
public class SkillTreasureBoxTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int DropId;
    [ProtoMember(2)] public int DropItem;
    [ProtoMember(3)] public int DropNumber;
    [ProtoMember(4)] public int DropType;
    [ProtoMember(5)] public int GoldSkillBox;
    [ProtoMember(6)] public int SilverSkillBox;

    public virtual void Init()
    {
    }

    public static SkillTreasureBoxTemplate[] Load() => Load<SkillTreasureBoxTemplate>();

    /// <summary>
    /// The names are passed exactly as spelled, "Boxs" included; changing the spelling would ask
    /// the loader for a different table.
    /// </summary>
    public static T[] Load<T>() where T : SkillTreasureBoxTemplate, new() => GeneratorUtility.Load<T>("SkillTreasureBoxsConfig", "SkillTreasureBoxs");
}
