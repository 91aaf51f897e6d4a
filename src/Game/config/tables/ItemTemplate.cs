/*
 * Holds the item rows: display data, rarity, type and three lists of small records. Load gives
 * plain rows, while Load<T> fills a derived row type, whose override of Init can add computed
 * data.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "ItemsConfig".</summary>
/// <remarks>Its extended row is registered with the loader's model, not as a sub-type, hence IgnoreUnknownSubTypes.</remarks>
[ProtoContract(IgnoreUnknownSubTypes = true)]
public class ItemTemplate : IGeneratorObject
{
    /// <summary>The row's key.</summary>
    [ProtoMember(1)] public int Id;
    [ProtoMember(2)] public string? Name;
    [ProtoMember(3)] public string? Des;
    [ProtoMember(4)] public string? Icon;
    /// <summary>
    /// The protected field carries the protobuf number and the property only wraps it, so a derived
    /// row can hide the property with a typed one, as HeroTemplateExt does, without touching what
    /// is stored.
    /// </summary>
    [ProtoMember(5)] protected int rarity_;
    public int Rarity { get => rarity_; set => rarity_ = value; }
    [ProtoMember(6)] protected int type_;
    /// <summary>An ItemType.</summary>
    public int Type { get => type_; set => type_ = value; }
    /// <summary>
    /// This list and the two after it are null when the row has no entries.
    /// </summary>
    [ProtoMember(7)] public Statement[]? Statements;
    [ProtoMember(8)] public Action[]? Actions;
    [ProtoMember(9)] public DropLevel[]? DropLevels;

    [ProtoContract]
    public class Statement
    {
        [ProtoMember(1)] public int StatementType;
        [ProtoMember(2)] public int Param1;
        [ProtoMember(3)] public int Param2;
    }

    /// <summary>
    /// Inside this class and its derived rows the name Action means this record, not the
    /// System.Action delegate.
    /// </summary>
    [ProtoContract]
    public class Action
    {
        [ProtoMember(1)] public int ActionType;
        [ProtoMember(2)] public int Param1;
        [ProtoMember(3)] public int Param2;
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

    public static ItemTemplate[] Load() => Load<ItemTemplate>();

    public static T[] Load<T>() where T : ItemTemplate, new() => GeneratorUtility.Load<T>("ItemsConfig", "Items");
}
