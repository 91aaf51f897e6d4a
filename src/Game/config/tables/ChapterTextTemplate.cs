/*
 * Chapter name rows, which CfgChapterTexts loads through the parameterless Load and keys by
 * TextId.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "ChapterTextsConfig".</summary>
[ProtoContract]
public class ChapterTextTemplate : IGeneratorObject
{
    /// <summary>The chapter id.</summary>
    [ProtoMember(1)] public int TextId;
    /// <summary>
    /// May be null; CfgChapterTexts.GetChapterName then returns the empty text.
    /// </summary>
    [ProtoMember(2)] public string? ChapterName;

    public virtual void Init()
    {
    }

    public static ChapterTextTemplate[] Load() => Load<ChapterTextTemplate>();

    public static T[] Load<T>() where T : ChapterTextTemplate, new() => GeneratorUtility.Load<T>("ChapterTextsConfig", "ChapterTexts");
}
