namespace Orlin.ProjectMirel.UI.Util;

/// <summary>How long ago something happened, as chat, mail, reports and the friend list show it.</summary>
public static class SystemDateTimeX
{
    const string JustNow = "刚刚";

    /// <summary>The relative text of a past moment given in server-local time; a future moment is "刚刚".</summary>
    public static string ToProjectFormat(DateTime realTime) => Amount(realTime, "{0}年前", "{0}月前", "{0}天前", "{0}分钟前", "{0}小时前");

    /// <summary>The same amount without the ago word, placed into the caller's format as {0}; "刚刚" stays as it is.</summary>
    public static string ToCustomFormat(DateTime realTime, string? format)
    {
        if (string.IsNullOrEmpty(format)) return ToProjectFormat(realTime);
        var amount = Amount(realTime, "{0}年", "{0}月", "{0}天", "{0}分钟", "{0}小时");
        return amount == JustNow ? amount : Utility.F(format, amount);
    }

    static string Amount(DateTime realTime, string years, string months, string days, string minutes, string hours)
    {
        var now = Utility.ToLocalServerDateTime(Utility.CurDateTime);
        if (realTime > now) return JustNow;
        var ago = now - realTime;
        var d = ago.Days;
        if (d > 364) return Utility.F(years, d / 365);
        if (d > 29) return Utility.F(months, d / 30);
        if (d >= 1) return Utility.F(days, d);
        if (ago.Hours < 1) return ago.Minutes < 2 ? JustNow : Utility.F(minutes, ago.Minutes);
        return Utility.F(hours, ago.Hours);
    }
}
