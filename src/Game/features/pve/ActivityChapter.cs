namespace Orlin.ProjectMirel.UI.DataModel;

public sealed class ActivityChapter
{
    public int ChapterID { get; set; }

    /// <summary>The battle background's name.</summary>
    public string BG { get; set; } = "";

    public int UsedChallageTimes { get; set; }

    /// <summary>The highest difficulty open, from 1.</summary>
    public int CurLevelIndex { get; set; } = 1;

    public int BuyTimesToday { get; set; }
}
