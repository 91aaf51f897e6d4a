/*
 * Holds the activity chapters, applies the server's progress to them and raises the notice for new
 * activities. The day of the last notice is kept in PlayerPrefs: CheckNewActivityOpen reads it and
 * NotifyActivityOpen writes it.
 */
using Engine;
using Orlin.ProjectMirel.Protocol;

namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The activity dungeons: their chapters and the once-a-day notice that new ones are open.</summary>
public sealed class Activity
{
    public const string LastNotifyDayKey = "LastNotifyExploreDayOfYear";

    public List<ActivityChapter> mChapters { get; } = [];

    /// <summary>The server's progress; chapters the client does not know are ignored.</summary>
    public void SetChapterStatusFromProto(ActivityQuestProto proto)
    {
        // The server's index is one lower than CurLevelIndex, so index 0 opens level 1.
        foreach (var entry in proto.Chapters)
            if (mChapters.Find(c => c.ChapterID == entry.ChapterId) is { } chapter) chapter.CurLevelIndex = entry.CurDuplicateIndex + 1;
        foreach (var entry in proto.DailyInfo)
        {
            if (mChapters.Find(c => c.ChapterID == entry.ChapterId) is not { } chapter) continue;
            chapter.UsedChallageTimes = entry.Times;
            chapter.BuyTimesToday = entry.BuyTimes;
        }
    }

    public void CheckNewActivityOpen()
    {
        var today = Utility.ToLocalServerDateTime(Utility.CurDateTime).DayOfYear;
        if (!PlayerPrefs.HasKey(LastNotifyDayKey))
        {
            NotifyActivityOpen();
            return;
        }
        var stored = PlayerPrefs.GetInt(LastNotifyDayKey);
        // Any other stored day triggers the notice: 45 stored and 46 today notifies, 46 and 46
        // does not. A stored value below 1 is no day of the year and keeps it silent.
        if (stored < 1 || stored == today) return;
        DebugLog.LogWarning("last notify day: " + stored + " now day:" + today);
        NotifyActivityOpen();
    }

    public void NotifyActivityOpen()
    {
        // Storing today's number keeps later checks on the same server day quiet.
        PlayerPrefs.SetInt(LastNotifyDayKey, Utility.ToLocalServerDateTime(Utility.CurDateTime).DayOfYear);
        NotifyManager.Instance.NotifyStatus(NotifyType.NewActivityOpen, true);
    }
}
