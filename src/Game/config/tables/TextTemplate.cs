/*
 * Holds one display text as a protobuf row. Its key is a string, unlike the numeric ids of the
 * other tables, and TextTemplateManager looks rows up by it.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "TextsConfig".</summary>
[ProtoContract]
public class TextTemplate : IGeneratorObject
{
    [ProtoMember(1)] public string? TextId;
    [ProtoMember(2)] public string? Text;

    public virtual void Init()
    {
    }

    public static TextTemplate[] Load() => Load<TextTemplate>();

    public static T[] Load<T>() where T : TextTemplate, new() => GeneratorUtility.Load<T>("TextsConfig", "Texts");
}
