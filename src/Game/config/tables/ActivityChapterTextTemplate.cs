/*
 * Holds the display name and opening hint of one activity chapter.
 * ActivityChapterTextTemplateManager keys the rows by TextId, so that value must equal the
 * chapter's Id for ActivityChapterTemplateExt to find it.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "ActivityChapterTextsConfig".</summary>
[ProtoContract]
public class ActivityChapterTextTemplate : IGeneratorObject
{
    /// <summary>The activity chapter id.</summary>
    [ProtoMember(1)] public int TextId;
    [ProtoMember(2)] public string? Name;
    /// <summary>Opening hint.</summary>
    [ProtoMember(3)] public string? Discibe;

    public virtual void Init()
    {
    }

    public static ActivityChapterTextTemplate[] Load() => Load<ActivityChapterTextTemplate>();

    public static T[] Load<T>() where T : ActivityChapterTextTemplate, new() => GeneratorUtility.Load<T>("ActivityChapterTextsConfig", "ActivityChapterTexts");
}
