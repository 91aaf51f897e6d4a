/*
 * Checks when activity chapters are open, which difficulties a player may enter, when the
 * new-activity dot is raised, and how event items show their countdown. Nearly everything depends
 * on the server clock, so a test first sets it with At and then builds chapters, whose next window
 * is computed from that moment. The player singleton, the notify manager, the stored notice day
 * and the clock override are shared by the whole process; the constructor and Dispose reset them
 * so that one test does not colour the next. The later tests put bare scene objects in a UI world
 * to exercise the widgets without a full screen.
 */
using Engine;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.ConfigGenerator.Template;
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Pve.Events;

namespace Game.Tests.Features.Pve;

/// <summary>The activity chapters' windows, unlocking and the once-a-day notice, on the server's local clock.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class ActivityRecordTests : Game.Tests.Config.Tables.SampleFixture
{
    public ActivityRecordTests()
    {
        // The server clock runs on from each setting by the device's ticks; held still, a countdown read a moment
        // later still shows its whole minutes.
        SystemClock.Override(tick: () => 0);
        Me.ResetForTests();
        Me.Ins.Clear();
        // The stored day outlives a player reset, so its key is deleted separately, here and again
        // in Dispose.
        PlayerPrefs.DeleteKey(Activity.NotifyExploreTimeDayKey);
        // The dot lives in a singleton; one left on by an earlier test would make the "not raised"
        // cases fail.
        NotifyManager.Instance.NotifyStatusOff(NotifyType.NewActivityOpen);
    }

    public override void Dispose()
    {
        PlayerPrefs.DeleteKey(Activity.NotifyExploreTimeDayKey);
        Me.ResetForTests();
        SystemClock.Reset();
        base.Dispose();
    }

    /// <summary>The server's local clock at this moment (the zone offset is zero).</summary>
    static void At(DateTime local) => Utility.SetServerTimeInfo(Utility.ToUnixTimestamp(DateTime.SpecifyKind(local, DateTimeKind.Utc)), 0);

    /// <summary>
    /// Builds a chapter with id 300 and levels 30001 upwards that open at player level 10, 20, 30
    /// and 40. Call At first: the window is computed here from the current server time and does not
    /// follow later clock changes by itself.
    /// </summary>
    static ActivityChapter Chapter(int[] weekdays, string? window = null, int levels = 4, string start = "2020-01-01 00:00:00", string end = "2040-01-01 00:00:00")
    {
        var chapter = new ActivityChapter(new ActivityChapterTemplateExt { Id = 300, CirclePoints = weekdays, OpenWindow = window, StartTime = start, EndTime = end })
        {
            Levels = [.. Enumerable.Range(1, levels).Select(i => new ActivityLevel(new ActivityDuplicateTemplate { Id = 30000 + i, Index = i, Difficult = i, OpenLevel = 10 * i }))],
        };
        chapter.GenateNextOpenTime();
        return chapter;
    }

    /// <summary>
    /// Weekdays run from Monday as 1, and 2026-06-03 is a Wednesday, day 3. The row with "9:5,21:0"
    /// shows that hours and minutes need no leading zero: it reads as 09:05 to 21:00.
    /// </summary>
    [Theory]
    // Saturday: the next listed day is Monday of the next week.
    [InlineData("2026-06-06 12:00", new[] { 1, 3, 5 }, "10:00,22:00", "2026-06-08 10:00", "2026-06-08 22:00")]
    // Sunday with Monday listed: tomorrow, not today.
    [InlineData("2026-06-07 12:00", new[] { 1 }, null, "2026-06-08 00:00", "2026-06-09 00:00")]
    // Today listed, after its window: still today, so closed for the rest of the day.
    [InlineData("2026-06-03 23:00", new[] { 1, 3, 5 }, "10:00,22:00", "2026-06-03 10:00", "2026-06-03 22:00")]
    [InlineData("2026-06-03 08:00", new[] { 3 }, "9:5,21:0", "2026-06-03 09:05", "2026-06-03 21:00")]
    // A window of another shape keeps the whole day, closing at the next midnight.
    [InlineData("2026-06-03 08:00", new[] { 3 }, "10:00", "2026-06-03 00:00", "2026-06-04 00:00")]
    public void The_next_window_is_on_the_first_listed_weekday_from_today(string now, int[] weekdays, string? window, string open, string close)
    {
        At(DateTime.Parse(now));
        var chapter = Chapter(weekdays, window);
        Assert.Equal((DateTime.Parse(open), DateTime.Parse(close)), (chapter.TimeNextOpen, chapter.TimeNextClose));
    }

    [Fact]
    public void A_bad_window_number_or_period_leaves_the_chapter_closed_and_logs_it()
    {
        At(new DateTime(2026, 6, 3, 12, 0, 0));
        var badWindow = Chapter([3], "10:x0,22:00");
        // The helper has already generated the window once; generating it again with the same bad
        // text must not throw either.
        badWindow.GenateNextOpenTime();
        Assert.Contains(Log.Lines, l => l.Contains("Create Open time Error---------", StringComparison.Ordinal));
        // "soon" is not a date, so the period cannot be read: both predicates are false, and the
        // next opening stays at DateTime.MaxValue, which no clock setting here reaches.
        var badPeriod = Chapter([3], start: "soon");
        Assert.False(badPeriod.IsChapterTimeAvaible());
        Assert.False(badPeriod.IsChapterTimeOpen());
        Assert.Equal(DateTime.MaxValue, badPeriod.TimeNextOpen);
    }

    [Fact]
    public void The_predicates_hold_exactly_at_their_boundaries()
    {
        // The daily window includes its opening minute and excludes its closing one, while the
        // chapter's whole period excludes both ends. The chapter keeps the window computed here
        // for 3 June through the clock changes that follow.
        At(new DateTime(2026, 6, 3, 10, 0, 0));
        var chapter = Chapter([3], "10:00,22:00");
        Assert.True(chapter.IsOpened());
        Assert.True(chapter.IsChapterTimeOpen());
        At(new DateTime(2026, 6, 3, 22, 0, 0));
        Assert.False(chapter.IsNotClosed());
        // This is exactly the default start of the period, and the next setting is exactly its
        // end; neither moment counts as available.
        At(new DateTime(2020, 1, 1, 0, 0, 0));
        Assert.False(chapter.IsChapterTimeAvaible());
        At(new DateTime(2040, 1, 1, 0, 0, 0));
        Assert.False(chapter.IsChapterTimeAvaible());
        At(new DateTime(2030, 1, 1, 0, 0, 0));
        Assert.True(chapter.IsChapterTimeAvaible());
    }

    /// <summary>
    /// Winning the highest unlocked level moves the index up by one, as 2 to 3, but 4 is the
    /// ceiling. Winning an easier level again, as level 1 at index 3, changes nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 3)]
    [InlineData(4, 4, 4)]
    [InlineData(3, 1, 3)]
    public void A_won_level_opens_the_next_difficulty_never_past_the_fourth(int current, int difficulty, int expected)
    {
        At(new DateTime(2026, 6, 3, 12, 0, 0));
        var chapter = Chapter([3]);
        chapter.CurLevelIndex = current;
        // Levels is zero-based while difficulties count from 1, hence the subtraction.
        chapter.ActiveNextLevel(chapter.Levels![difficulty - 1]);
        Assert.Equal(expected, chapter.CurLevelIndex);
        // Winning a first level, this time taken from another chapter object, must leave the index
        // alone, since it already stands at 3 or 4.
        chapter.ActiveNextLevel(Chapter([3]).Levels![0]);
        Assert.Equal(expected, chapter.CurLevelIndex);
    }

    [Fact]
    public void The_difficulties_need_the_index_and_the_players_level_and_three_levels_have_no_fourth()
    {
        At(new DateTime(2026, 6, 3, 12, 0, 0));
        var chapter = Chapter([3], levels: 3);
        // An index of 4 unlocks everything as far as progress goes, which leaves the player's
        // level and the missing fourth level as the deciding conditions.
        chapter.CurLevelIndex = 4;
        Me.Ins.PlayerInfo.Level = 30;
        Assert.True(chapter.IsNormalLevelEnable() && chapter.IsHardLevelEnable());
        Assert.False(chapter.IsAcheronLevelEnable());
        // The third level opens at 30, so 25 shuts it although the index still allows it.
        Me.Ins.PlayerInfo.Level = 25;
        Assert.False(chapter.IsHardLevelEnable());
    }

    /// <summary>
    /// 14 February is day 45 of the year. A stored 44 means the notice was last given on another
    /// day, so the dot rises and 45 is stored. A stored 0 suppresses the notice and stays 0,
    /// whereas a missing key counts as not yet notified; the two must not be treated alike.
    /// </summary>
    [Theory]
    [InlineData(45, false, 45)]
    [InlineData(44, true, 45)]
    [InlineData(0, false, 0)]
    [InlineData(null, true, 45)]
    public void The_login_check_raises_the_dot_once_a_day(int? stored, bool raised, int after)
    {
        At(new DateTime(2026, 2, 14, 12, 0, 0));
        // The null case leaves the key absent, as the constructor deleted it, instead of storing a
        // default.
        if (stored is { } day) PlayerPrefs.SetInt(Activity.NotifyExploreTimeDayKey, day);
        Me.Ins.mActivity!.CheckNewActivityOpen();
        Assert.Equal(raised, NotifyManager.Instance.IsNeedNotify(NotifyType.NewActivityOpen));
        Assert.Equal(after, PlayerPrefs.GetInt(Activity.NotifyExploreTimeDayKey, 0));
    }

    [Fact]
    public void The_watcher_remembers_the_first_open_set_and_raises_the_dot_when_it_changes()
    {
        At(new DateTime(2026, 6, 3, 12, 0, 0));
        var activity = Me.Ins.mActivity!;
        activity.Chapters.Clear();
        // On this Wednesday chapters 1 and 12 are open and the others, listed for Friday, are
        // closed.
        for (var i = 0; i < 13; i++) activity.Chapters.Add(Chapter(i is 1 or 12 ? [3] : [5]));
        using var host = new Game.Tests.UI.Framework.UIWorld(loadingPanel: false, anchor: false);
        var watcher = new SceneObject("Watcher").AddComponent<UICheckActivityOpen2>();
        host.Frames(1);
        // The open positions are joined without a separator, so "112" is 1 followed by 12. The
        // first frame merely records this set, which is why the dot is still off.
        Assert.Equal("112", watcher.mOpenIndexStr);
        Assert.False(NotifyManager.Instance.IsNeedNotify(NotifyType.NewActivityOpen));
        // Swapping in a Friday chapter closes position 12; the set goes from "112" to "1", and
        // that difference raises the dot.
        activity.Chapters[12] = Chapter([5]);
        host.Frames(1);
        Assert.Equal("1", watcher.mOpenIndexStr);
        Assert.True(NotifyManager.Instance.IsNeedNotify(NotifyType.NewActivityOpen));
    }

    [Fact]
    public void The_records_follow_the_tables_and_the_servers_progress()
    {
        var activity = Me.Ins.mActivity!;
        Assert.Equal(ActivityChapterTemplateManager.Instance!.GetAll().Select(r => r.Id), activity.Chapters.Select(c => c.ChapterID));
        // A level id is its chapter id times 100 plus a position, so integer division recovers the
        // chapter: 30001 / 100 = 300.
        Assert.All(activity.Chapters.Where(c => c.Levels is not null), c => Assert.All(c.Levels!, l => Assert.Equal(c.ChapterID, l.LevelID / 100)));
        var first = activity.Chapters[0];
        // The server's CurDuplicateIndex is zero-based and the record's CurLevelIndex starts at 1,
        // so 0 arrives as 1. The extra entry for chapter 999 must not disturb the values of the
        // first chapter.
        activity.SetChapterStatusFromProto(new Orlin.ProjectMirel.Protocol.ActivityQuestProto
        {
            Chapters = { new() { ChapterId = first.ChapterID, CurDuplicateIndex = 0 }, new() { ChapterId = 999, CurDuplicateIndex = 3 } },
            DailyInfo = { new() { ChapterId = first.ChapterID, Times = 2, BuyTimes = 1 } },
        });
        Assert.Equal((1, 2, 1), (first.CurLevelIndex, first.UsedChallageTimes, first.BuyTimesToday));
    }

    /// <summary>A closed card and its toast show only the hint: it names every open weekday and the hours of the window the records read.</summary>
    [Fact]
    public void Every_chapter_s_hint_names_its_weekdays_and_its_hours()
    {
        // Monday 1 to Sunday 7, as the records number them.
        const string Days = " 一二三四五六日";
        foreach (var chapter in Me.Ins.mActivity!.Chapters)
        {
            var hint = chapter.OpenHint;
            // The range is checked before the days are used as indexes into Days; its leading
            // space lets day 1 hit the first weekday character and day 7 the last.
            Assert.All(chapter.DaysOfWeekIntList, d => Assert.InRange(d, 1, 7));
            Assert.All(chapter.DaysOfWeekIntList, d => Assert.Contains(Days[d], hint));
            Assert.All(Enumerable.Range(1, 7).Where(d => !chapter.DaysOfWeekIntList.Contains(d)), d => Assert.DoesNotContain(Days[d], hint.Replace("每周", "", StringComparison.Ordinal)));
            // A whole day is stored as 0:00 to 24:00, with closing hour 24 and not 0, and the hint
            // then uses a word in place of hours.
            var allDay = (chapter.TimeOpenHour, chapter.TimeOpenMinute, chapter.TimeCloseHour, chapter.TimeCloseMinute) == (0, 0, 24, 0);
            Assert.Contains(allDay ? "全天" : $"{chapter.TimeOpenHour:D2}:{chapter.TimeOpenMinute:D2}-{chapter.TimeCloseHour:D2}:{chapter.TimeCloseMinute:D2}", hint);
        }
    }

    /// <summary>
    /// Gives the item the one label its countdown writes to. It has no button, so a caller that
    /// needs one attaches it afterwards.
    /// </summary>
    static UIPVEEventItem EventItem()
    {
        var item = new SceneObject("Item").AddComponent<UIPVEEventItem>();
        item.LblRemainTime = new SceneObject("Remain", item.Object).AddComponent<Widgets.Label>();
        return item;
    }

    /// <summary>
    /// The period runs from 2 June 08:00 to 30 June and the daily window from 10:00 to 22:00. From
    /// 23:30 to the next opening is ten and a half hours, shown as 10 hours because the fraction is
    /// dropped; under an hour the text switches to minutes, so 09:20 gives 40.
    /// </summary>
    [Theory]
    [InlineData("2026-06-03 23:30", UIPVEEventItem.ChapterTimeStatus.InProgress_WindowClosed, "10小时后开放")]
    [InlineData("2026-06-03 09:20", UIPVEEventItem.ChapterTimeStatus.InProgress_WindowClosed, "40分钟后开放")]
    [InlineData("2026-06-03 21:15", UIPVEEventItem.ChapterTimeStatus.InProgress_WindowOpen, "45分钟后关闭")]
    [InlineData("2026-06-01 12:00", UIPVEEventItem.ChapterTimeStatus.BeforeStart, "6月2日8点开启")]
    [InlineData("2026-07-01 12:00", UIPVEEventItem.ChapterTimeStatus.AfterEnd, "活动已结束")]
    public void An_event_chapter_tells_its_state_and_countdown_and_takes_clicks_only_while_open(string now, UIPVEEventItem.ChapterTimeStatus status, string text)
    {
        using var world = new Game.Tests.UI.Framework.UIWorld(loadingPanel: false, anchor: false);
        At(DateTime.Parse(now));
        var row = new CfgActivityDuplicateTemplate
        {
            ChapterStartTime = new DateTime(2026, 6, 2, 8, 0, 0), ChapterEndTime = new DateTime(2026, 6, 30, 0, 0, 0),
            ChapterOpenWindowTime = TimeSpan.FromHours(10), ChapterCloseWindowTime = TimeSpan.FromHours(22),
        };
        var item = EventItem();
        var clicked = new List<int>();
        item.E_OnClicked = clicked.Add;
        item.SetData(301);
        // Before the first time check the item has no open status, so this click must not be
        // passed on.
        item.OnClicked(item.Object);
        Assert.Empty(clicked);
        item.OnTimeCheck(row);
        Assert.Equal((status, text), (item.chapterTimeStatus, item.LblRemainTime!.Text));
        item.OnClicked(item.Object);
        // 301 is the id given to SetData, and it reaches the handler just in the case where the
        // window is open.
        Assert.Equal(status == UIPVEEventItem.ChapterTimeStatus.InProgress_WindowOpen ? [301] : [], clicked);
    }

    [Fact]
    public void An_event_group_shows_only_the_chapters_it_has_and_forwards_their_clicks()
    {
        using var world = new Game.Tests.UI.Framework.UIWorld(loadingPanel: false, anchor: false);
        var group = new SceneObject("Group").AddComponent<UIPVEEventGroup>();
        for (var i = 0; i < 3; i++)
        {
            var item = EventItem();
            item.Object.SetParent(group.Object);
            // The group hooks its click handler onto this listener, so it has to be there before
            // the group's SetData runs.
            item.btnEvent = Widgets.EventListener.Get(item.Object);
            group.eventItems[i] = item;
        }
        var clicked = new List<int>();
        group.E_OnChapterClicked = clicked.Add;
        group.SetData(new EventGroup { chapterCardID = 7 });
        // Of the three slots the middle one belongs to chapterCardID; the other two have no
        // chapter in this group, so they are hidden and the first is checked to have no click
        // handler.
        Assert.Equal([false, true, false], group.eventItems.Select(i => i!.Object.ActiveSelf));
        Assert.Null(group.eventItems[0]!.btnEvent!.OnClickEvent);
        At(new DateTime(2026, 6, 3, 12, 0, 0));
        // An item forwards clicks only while its window is open, so it is given a row that is open
        // all day, with the opening time left unset and the close at 24 hours.
        group.eventItems[1]!.OnTimeCheck(new CfgActivityDuplicateTemplate
        {
            ChapterStartTime = new DateTime(2026, 1, 1), ChapterEndTime = new DateTime(2027, 1, 1), ChapterCloseWindowTime = TimeSpan.FromHours(24),
        });
        // The group alone, on bare items off any screen: the item's handler runs in place.
        group.eventItems[1]!.btnEvent!.OnClickEvent!(group.eventItems[1]!.Object);
        Assert.Equal([7], clicked);
    }
}
