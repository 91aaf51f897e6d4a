/*
 * Pairs a level with its text as one protobuf row, loaded as this class or, through the generic
 * Load, as a subclass.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "VipTextsConfig".</summary>
[ProtoContract]
public class VipTextTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int Level;
    [ProtoMember(2)] public string? Text;

    public virtual void Init()
    {
    }

    public static VipTextTemplate[] Load() => Load<VipTextTemplate>();

    public static T[] Load<T>() where T : VipTextTemplate, new() => GeneratorUtility.Load<T>("VipTextsConfig", "VipTexts");
}
