/*
 * Bond text rows, matched to the table by protobuf member number; a class derived from this one
 * can be filled from the same table through the generic Load.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "BondTextsConfig".</summary>
[ProtoContract]
public class BondTextTemplate : IGeneratorObject
{
    /// <summary>The row's key.</summary>
    [ProtoMember(1)] public int Id;
    [ProtoMember(2)] public string? Text;

    public virtual void Init()
    {
    }

    public static BondTextTemplate[] Load() => Load<BondTextTemplate>();

    public static T[] Load<T>() where T : BondTextTemplate, new() => GeneratorUtility.Load<T>("BondTextsConfig", "BondTexts");
}
