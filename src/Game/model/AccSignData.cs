namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The month's accumulated sign-in: days signed and the last sign-in, on the server-local calendar.</summary>
public sealed class AccSignData
{
    public enum StatusCode
    {
        Uninitialized = 0,
        SignedToday = 1,
        readyToSign = 2,
    }

    /// <summary>The sign-in day starts at server-local midnight.</summary>
    public static readonly TimeSpan RefreshTime = TimeSpan.Zero;

    public static readonly TimeSpan OneSecond = TimeSpan.FromSeconds(1);

    public static readonly int[] Days = [31, 28, 31, 30, 31, 30, 31, 31, 30, 31, 30, 31];

    public int SignedDays { get; private set; }

    /// <summary>Server milliseconds of the last sign-in; -1 before a fill.</summary>
    public long LastReceivedRawTime { get; private set; } = -1;

    public DateTime LastReceivedDateTime { get; private set; } = DateTime.MinValue;

    public int MonthCache { get; private set; }

    static DateTime Now => Utility.ToLocalServerDateTime(Utility.CurDateTime) - RefreshTime;

    public void BuildFromProto(AccumulationSignProto p)
    {
        Clear();
        SignedDays = p.SignDay;
        LastReceivedRawTime = p.LastReceivedTime;
        LastReceivedDateTime = Utility.ToLocalServerDateTime(Utility.GetDateTime(p.LastReceivedTime));
        MonthCache = GetCurrentMonth();
    }

    public void Clear()
    {
        SignedDays = 0;
        LastReceivedRawTime = -1;
        LastReceivedDateTime = DateTime.MinValue;
    }

    public bool Initialized() => LastReceivedRawTime != -1;

    public StatusCode GetStatus()
    {
        if (!Initialized()) return StatusCode.Uninitialized;
        return Now.Date > (LastReceivedDateTime - RefreshTime).Date ? StatusCode.readyToSign : StatusCode.SignedToday;
    }

    public int GetSignedDays() => SignedDays;

    public int GetCurrentMonth() => Now.Month;

    public int GetCurrentYear() => Now.Year;

    public int GetCurrentMonthRightBracket() => (Now + OneSecond).Month;

    /// <summary>The plain every-fourth-year rule; no game date comes near 2100.</summary>
    public int GetCurrentMonthDayCount()
    {
        var month = GetCurrentMonth();
        var days = Days[month - 1];
        return month == 2 && GetCurrentYear() % 4 == 0 ? days + 1 : days;
    }

    /// <summary>The 0:00 check: a new month starts at 0 signed days, ready to sign.</summary>
    public void DailyUpdate()
    {
        if (GetCurrentMonthRightBracket() != MonthCache) CrossMonthReset();
    }

    public void CrossMonthReset() => BuildFromProto(new AccumulationSignProto { SignDay = 0, LastReceivedTime = 0 });
}
