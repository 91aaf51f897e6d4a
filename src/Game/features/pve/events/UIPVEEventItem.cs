/*
 * Tracks one event chapter against local server time and lets clicks through only while its daily
 * window is open. SetData stores the id and binds the button; OnTimeCheck works out the status and
 * the countdown text. The status starts as None, so clicks do nothing until a time check has found
 * the window open.
 */
namespace Orlin.ProjectMirel.Features.Pve.Events;

/// <summary>One event chapter of a group: whether it has started, has ended or runs with its daily window closed or open, and its countdown.</summary>
public sealed class UIPVEEventItem : Engine.Component
{
    public enum ChapterTimeStatus
    {
        None = 0,
        BeforeStart = 1,
        AfterEnd = 2,
        InProgress_WindowClosed = 3,
        InProgress_WindowOpen = 4,
        _NUM = 5,
    }

    public delegate void H_OnClickedDelegate(int chapterId);

    public Sprite? ImgBase, ImgSign, ImgNew;
    public Label? LblName, LblRemainTime;
    public EventListener? btnEvent;
    public H_OnClickedDelegate? E_OnClicked;
    public bool isOpen;

    int _chapterId;

    public ChapterTimeStatus chapterTimeStatus { get; private set; }

    public void SetData(int chapterId)
    {
        _chapterId = chapterId;
        if (chapterId != 0 && btnEvent is not null) btnEvent.OnClickEvent = OnClicked;
    }

    public void ClearData()
    {
        if (btnEvent is not null) btnEvent.OnClickEvent = null;
    }

    public void OnTimeCheck(CfgActivityDuplicateTemplate row)
    {
        var now = Utility.LocalServerNow;
        var t = now.TimeOfDay;
        // Both ends are inclusive: at exactly the start or the end time the event counts as
        // running.
        if (now < row.ChapterStartTime)
        {
            chapterTimeStatus = ChapterTimeStatus.BeforeStart;
            Show(Text("event_start").Replace("{0}", row.ChapterStartTime.Month.ToString()).Replace("{1}", row.ChapterStartTime.Day.ToString())
                .Replace("{2}", row.ChapterStartTime.Hour.ToString()));
            return;
        }
        if (now > row.ChapterEndTime)
        {
            chapterTimeStatus = ChapterTimeStatus.AfterEnd;
            Show(Text("event_end"));
            return;
        }
        TimeSpan rest;
        string minutes, hours;
        // The window compares time of day only, and its opening and closing moments both count as
        // open.
        if (t < row.ChapterOpenWindowTime || t > row.ChapterCloseWindowTime)
        {
            chapterTimeStatus = ChapterTimeStatus.InProgress_WindowClosed;
            // After closing, the wait runs to tomorrow's opening. With a window from 12:00 to
            // 14:00, 10:30 leaves 1:30, while 20:00 leaves 36 - 20 = 16 hours.
            rest = (t < row.ChapterOpenWindowTime ? row.ChapterOpenWindowTime : row.ChapterOpenWindowTime + TimeSpan.FromHours(24)) - t;
            (minutes, hours) = ("event_window_open_min", "event_window_open_hour");
        }
        else
        {
            chapterTimeStatus = ChapterTimeStatus.InProgress_WindowOpen;
            rest = row.ChapterCloseWindowTime - t;
            (minutes, hours) = ("event_window_close_min", "event_window_close_hour");
        }
        // Under an hour the minutes are shown, so 0:45 gives 45; otherwise whole hours, rounded
        // down, so 1:59 gives 1. The Days test keeps a rest of exactly 24 hours, whose Hours part
        // is 0, on the hour text.
        Show(rest.Hours < 1 && rest.Days == 0 ? Text(minutes).Replace("{0}", rest.Minutes.ToString()) : Text(hours).Replace("{0}", ((int)rest.TotalHours).ToString()));
    }

    /// <summary>
    /// A key with no text is shown as the key itself.
    /// </summary>
    static string Text(string key) => ConfigTools.GetText(key) ?? key;

    void Show(string text)
    {
        if (LblRemainTime is not null) LblRemainTime.Text = text;
    }

    public void OnClicked(Engine.SceneObject _)
    {
        // Uses the status from the last OnTimeCheck and does not look at the clock again.
        if (chapterTimeStatus == ChapterTimeStatus.InProgress_WindowOpen) DelegateX.InvokeSafely(() => E_OnClicked?.Invoke(_chapterId));
    }
}
