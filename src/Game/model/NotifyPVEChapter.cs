namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>A chapter has a star-reward box or a level task reward waiting.</summary>
public sealed class NotifyPVEChapter(int chapterId) : INotifyEvent
{
    static Me Me => Me.Ins;
    static ChapterTemplateManager? ChapterTemplates => ChapterTemplateManager.Instance;
    static ConfigManager Config => ConfigManager.Instance;

    public int ChapterId { get; } = chapterId;

    public override bool CheckStatus() => CheckChapterStatus(ChapterId);

    /// <summary>The three reward boxes first (all cleared, second and third star counts), then first-finished unclaimed level tasks.</summary>
    public static bool CheckChapterStatus(int chapterId)
    {
        var progress = Me.PveProgress;
        if (progress is null || !progress.ChapterList.TryGetValue(chapterId, out var chapter)) return false;
        if (ChapterTemplates?.TryGetItemTemplate(chapterId) is { } row)
        {
            var stars = progress.GetChapterTotalStars(chapterId);
            bool[] reached = [chapter.bAllPast, stars >= row.Bonus2Star, stars >= row.Bonus3Star];
            for (var box = 0; box < reached.Length; box++)
                if (reached[box] && !chapter.ChapterRewardFlag[box]) return true;
        }
        var table = Config.DuplicateDesc;
        return chapter.LevelInfo.Values.Any(level =>
            table.GetDuplicationInfo(level.DuplicationId) is { Task: not 0 } && level.IsTaskFirstFinish && !level.IsTaskPickAlready);
    }
}
