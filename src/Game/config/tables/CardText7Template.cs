/*
 * Text rows with the same five fields and member numbers as CardTextTemplate but read from a table
 * of their own, so a field added to one class does not reach the other.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "CardText7sConfig".</summary>
[ProtoContract]
public class CardText7Template : IGeneratorObject
{
    [ProtoMember(1)] public int TextId;
    [ProtoMember(2)] public string? Name;
    [ProtoMember(3)] public string? Description;
    [ProtoMember(4)] public string? DialogWin;
    [ProtoMember(5)] public string? DialogSkill;

    public virtual void Init()
    {
    }

    public static CardText7Template[] Load() => Load<CardText7Template>();

    public static T[] Load<T>() where T : CardText7Template, new() => GeneratorUtility.Load<T>("CardText7sConfig", "CardText7s");
}
