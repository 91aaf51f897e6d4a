/*
 * Joins the level and chapter tables into chapters when constructed, then lets the server's
 * progress overwrite each chapter's current level and daily counts. Separately,
 * CheckNewActivityOpen compares the day kept in PlayerPrefs with the server-local day and raises
 * the notices when they differ. NotifyActivityOpen can also be called directly and then skips that
 * comparison.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The activity dungeons: their chapters from the tables, the server's progress and the once-a-day notice that new ones are open.</summary>
public sealed class Activity
{
    static ActivityLevelTemplateManager? ActivityLevelTemplates => ActivityLevelTemplateManager.Instance;
    static ActivityChapterTemplateManager? ActivityChapterTemplates => ActivityChapterTemplateManager.Instance;
    static NotifyManager Notices => NotifyManager.Instance;
    static Me Me => Me.Ins;
    static PlayerLevelTemplateManager? PlayerLevelTemplates => PlayerLevelTemplateManager.Instance;

    public const string NotifyExploreTimeDayKey = "LastNotifyExploreDayOfYear";
    const string Category = "Activity";

    public List<ActivityChapter> Chapters { get; } = [];

    public Dictionary<int, List<ActivityLevel>> mMaping { get; } = [];

    public Activity()
    {
        // Has to run before the chapters load, because they take their level lists from mMaping; a
        // chapter with no level rows gets null.
        CreateMappingChapterLevel();
        LoadAllActivityChapter();
    }

    void CreateMappingChapterLevel()
    {
        foreach (var row in ActivityLevelTemplates?.Items ?? [])
        {
            if (row is null) continue;
            // Levels keep the table's row order, which matters because ActivityChapter finds them
            // by position.
            if (!mMaping.TryGetValue(row.ChapterIndex, out var levels)) mMaping[row.ChapterIndex] = levels = [];
            levels.Add(new ActivityLevel(row));
        }
    }

    void LoadAllActivityChapter()
    {
        foreach (var row in ActivityChapterTemplates?.GetAll() ?? [])
            Chapters.Add(new ActivityChapter(row) { Levels = mMaping.GetValueOrDefault(row.Id) });
    }

    /// <summary>The server's progress; chapters the client does not know are ignored.</summary>
    public void SetChapterStatusFromProto(ActivityQuestProto proto)
    {
        // The server's index is one lower than CurLevelIndex: 0 makes level 1 current, 2 makes
        // level 3 current.
        foreach (var entry in proto.Chapters)
            if (Chapters.Find(c => c.ChapterID == entry.ChapterId) is { } chapter) chapter.CurLevelIndex = entry.CurDuplicateIndex + 1;
        foreach (var entry in proto.DailyInfo)
        {
            if (Chapters.Find(c => c.ChapterID == entry.ChapterId) is not { } chapter) continue;
            chapter.UsedChallageTimes = entry.Times;
            chapter.BuyTimesToday = entry.BuyTimes;
        }
    }

    static int Today => Utility.LocalServerNow.DayOfYear;

    public void CheckNewActivityOpen()
    {
        if (PlayerPrefs.HasKey(NotifyExploreTimeDayKey))
        {
            var stored = PlayerPrefs.GetInt(NotifyExploreTimeDayKey, -1);
            // A day of the year starts at 1, so a stored 0 or less never matches a day and keeps
            // the notice silent. With no key at all, the notice is raised.
            if (stored < 1) return;
            DebugLog.LogWarning("last notify day: " + stored + " now day:" + Today, Category);
            if (stored == Today) return;
        }
        NotifyActivityOpen();
    }

    public void NotifyActivityOpen()
    {
        // The day is stored before the notices go out, so a check made while they are handled
        // already finds today.
        PlayerPrefs.SetInt(NotifyExploreTimeDayKey, Today);
        Notices.NotifyStatus(NotifyType.NewActivityOpen, true);
        NotifyGuildBuildOpen();
    }

    static void NotifyGuildBuildOpen()
    {
        // A missing level table counts as the guild function not being open.
        if (!Me.IsInGuild() || PlayerLevelTemplates?.FunctionOpened((int)FunctionType.Guild) != true) return;
        // What it tells is the day's red dot on the guild's construction, information and no fault.
        DebugLog.Log("notify guild build!", Category);
        Notices.NotifyStatus(NotifyType.GuildBuild, true);
    }
}
