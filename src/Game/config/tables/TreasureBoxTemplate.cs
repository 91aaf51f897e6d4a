/*
 * Holds one treasure-box drop row as protobuf fields, with loaders that return the rows as this
 * class or as a subclass.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "TreasureBoxsConfig".</summary>
[ProtoContract]
public class TreasureBoxTemplate : IGeneratorObject
{
    /// <summary>
    /// Protobuf data identifies a field by its member number, not its name, so renumbering one
    /// makes existing data unreadable for it.
    /// </summary>
    [ProtoMember(1)] public int DropId;
    [ProtoMember(2)] public int DropItem;
    [ProtoMember(3)] public int DropNumber;
    [ProtoMember(4)] public int DropType;
    [ProtoMember(5)] public int WoodBox;
    [ProtoMember(6)] public int IronBox;
    [ProtoMember(7)] public int GoldBox;

    public virtual void Init()
    {
    }

    public static TreasureBoxTemplate[] Load() => Load<TreasureBoxTemplate>();

    public static T[] Load<T>() where T : TreasureBoxTemplate, new() => GeneratorUtility.Load<T>("TreasureBoxsConfig", "TreasureBoxs");
}
