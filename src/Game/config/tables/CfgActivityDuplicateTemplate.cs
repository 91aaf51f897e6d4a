namespace Orlin.ProjectMirel.Config;

/// <summary>The display fields of an activity stage; no table is read as this class.</summary>
public sealed class CfgActivityDuplicateTemplate : ActivityDuplicateTemplate
{
    public string? StageName;
    public DateTime ChapterStartTime;
    public DateTime ChapterEndTime;
    public TimeSpan ChapterOpenWindowTime;
    public TimeSpan ChapterCloseWindowTime;
    public List<DropItemContent> DropItemList = [];
}
