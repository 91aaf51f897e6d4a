namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>
/// One activity chapter: open in its period, on its weekdays and inside its daily window (server-local), with up to
/// four levels of rising difficulty unlocked one after another, and a daily number of attempts.
/// </summary>
public sealed class ActivityChapter
{
    static Me Me => Me.Ins;

    const string Category = "Activity";

    public int CurLevelIndex { get; set; } = 1;

    public int BuyTimesToday { get; set; }

    public List<ActivityLevel>? Levels { get; set; }

    public ActivityChapterTemplateExt mCfg { get; }

    public int UsedChallageTimes { get; set; }

    public DateTime TimeEnable { get; }

    public DateTime TimeDisable { get; }

    public int[] DaysOfWeekIntList { get; }

    public int TimeOpenHour { get; private set; }

    public int TimeOpenMinute { get; private set; }

    public int TimeCloseHour { get; private set; } = 24;

    public int TimeCloseMinute { get; private set; }

    public DateTime TimeNextOpen { get; private set; } = DateTime.MaxValue;

    public DateTime TimeNextClose { get; private set; } = DateTime.MinValue;

    public ActivityChapter(ActivityChapterTemplateExt row)
    {
        mCfg = row;
        DaysOfWeekIntList = [.. (row.CirclePoints ?? []).Order()];
        // A period that is not a date keeps the chapter out of play instead of failing the table.
        TimeEnable = ParseDate(row.StartTime, DateTime.MaxValue);
        TimeDisable = ParseDate(row.EndTime, DateTime.MinValue);
        try
        {
            ReadWindow(row.OpenWindow);
        }
        catch (FormatException e)
        {
            DebugLog.LogError("Create Open time Error---------\n" + e.Message, Category);
            return;
        }
        GenateNextOpenTime();
    }

    DateTime ParseDate(string? text, DateTime never)
    {
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)) return date;
        DebugLog.LogError("Activity chapter " + ChapterID + " has no valid period time: \"" + text + "\"", Category);
        return never;
    }

    /// <summary>"h:m,h:m"; another shape keeps the whole day. A number that does not parse stops with the parts read so far.</summary>
    void ReadWindow(string? text)
    {
        if (string.IsNullOrEmpty(text)) return;
        var parts = text.Split(',');
        if (parts.Length < 2) return;
        var open = parts[0].Split(':');
        var close = parts[1].Split(':');
        if (open.Length < 2 || close.Length < 2) return;
        TimeOpenHour = Number(open[0]);
        TimeOpenMinute = Number(open[1]);
        TimeCloseHour = Number(close[0]);
        TimeCloseMinute = Number(close[1]);
    }

    static int Number(string text) => int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
        ? n
        : throw new FormatException("\"" + text + "\" is not a number");

    public int ChapterID => mCfg.Id;

    public int Position => mCfg.ChapterPosition;

    public string Name => mCfg.TextTemplate?.Name ?? "";

    public string OpenHint => mCfg.TextTemplate?.Discibe ?? "";

    public string InnerName => mCfg.ChapterName ?? "";

    public string BG => mCfg.ChapterBg ?? "";

    public string EnemyHeader => mCfg.EnemyHead ?? "";

    public int ExpAward => mCfg.Exp;

    public int AwardType => mCfg.DropType;

    public int LimitChallageTimes => mCfg.LimitTimes;

    public int EnergyCost => mCfg.EnergyCost;

    public int CurLevelID => ChapterID * 100 + CurLevelIndex;

    public int MaxBuyToday => Me.VIP?.ActivityBuyMax ?? 0;

    static DateTime Now => Utility.LocalServerNow;

    /// <summary>The current or next window: today when today is listed, even after its window; else the next listed weekday.</summary>
    public void GenateNextOpenTime()
    {
        TimeNextOpen = DateTime.MaxValue;
        TimeNextClose = DateTime.MinValue;
        // The records are built when the player record is reset, before the server's time may be known; the chapter
        // then counts as closed until its screen computes the times again.
        if (!Utility.IsInitedServerTimeInfo || !IsChapterTimeAvaible() || DaysOfWeekIntList.Length == 0) return;
        var today = Utility.GetDayOfWeekInt(Now);
        int d;
        if (Array.Find(DaysOfWeekIntList, day => day >= today) is var later and > 0) d = later - today;
        else if (Array.Find(DaysOfWeekIntList, day => day >= 1) is var next and > 0) d = next + 7 - today;
        else return;
        var midnight = Now.Date.AddDays(d);
        TimeNextOpen = midnight.AddHours(TimeOpenHour).AddMinutes(TimeOpenMinute);
        TimeNextClose = midnight.AddHours(TimeCloseHour).AddMinutes(TimeCloseMinute);
    }

    public bool IsOpened() => Now >= TimeNextOpen;

    public bool IsNotClosed() => Now < TimeNextClose;

    public bool IsDayOfWeekOpen() => DaysOfWeekIntList.Contains(Utility.GetDayOfWeekInt(Now));

    public bool IsChapterTimeAvaible() => TimeEnable < Now && Now < TimeDisable;

    public bool IsChapterTimeOpen() => IsDayOfWeekOpen() && IsOpened() && IsNotClosed();

    public bool IsChallageTimeEnough() => UsedChallageTimes < LimitChallageTimes;

    public bool IsNormalLevelEnable() => CurLevelIndex >= 2 && LevelReached(1);

    public bool IsHardLevelEnable() => CurLevelIndex >= 3 && LevelReached(2);

    public bool IsAcheronLevelEnable() => Levels is { Count: >= 4 } && CurLevelIndex >= 4 && LevelReached(3);

    /// <summary>Whether the player's level reaches the open level of the level at the position; a missing position does not.</summary>
    bool LevelReached(int position) => Levels is { } levels && position < levels.Count && Me.PlayerInfo.Level >= levels[position].OpenLevel;

    /// <summary>After a won battle: the next difficulty opens, never past the fourth; a lower difficulty changes nothing.</summary>
    public void ActiveNextLevel(ActivityLevel level)
    {
        if (Levels?.Contains(level) != true || level.Difficult < CurLevelIndex) return;
        CurLevelIndex = level.Difficult < 4 ? level.Difficult + 1 : level.Difficult;
    }
}
