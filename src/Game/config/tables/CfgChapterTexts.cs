namespace Orlin.ProjectMirel.Config;

/// <summary>The names of the campaign chapters, by chapter id.</summary>
public sealed class CfgChapterTexts : ConfigSingleExtend<CfgChapterTexts, ChapterTextTemplate>
{
    public CfgChapterTexts() => Init(ChapterTextTemplate.Load(), row => row.TextId);

    /// <summary>The chapter's name, or the empty text with the miss logged.</summary>
    public string GetChapterName(int chapterId) => GetItemTemplate(chapterId)?.ChapterName ?? "";
}
