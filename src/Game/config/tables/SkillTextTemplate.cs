/*
 * Holds the name and description of one skill as a protobuf row. SkillTemplateExt looks its text
 * up by SkillId, so TextId has to equal the id of the skill it describes.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "SkillTextsConfig".</summary>
[ProtoContract]
public class SkillTextTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int TextId;
    [ProtoMember(2)] public string? Name;
    [ProtoMember(3)] public string? Description;

    public virtual void Init()
    {
    }

    public static SkillTextTemplate[] Load() => Load<SkillTextTemplate>();

    public static T[] Load<T>() where T : SkillTextTemplate, new() => GeneratorUtility.Load<T>("SkillTextsConfig", "SkillTexts");
}
