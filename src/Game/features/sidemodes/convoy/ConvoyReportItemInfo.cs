namespace Orlin.ProjectMirel.Features.SideModes.Convoy;

/// <summary>The words of one loot report: its outcome by side and result, and its age.</summary>
public static class ConvoyReportItemInfo
{
    public static string Outcome(WrestBattleInfo report)
    {
        var ship = report.CarId < 1 ? "" : UIConvoyResultPopup.ShipName(report.CarId);
        return (report.IsAttacker, report.IsWin) switch
        {
            (true, true) => Utility.F("[000000]成功夺取[-]{0}", ship),
            (true, false) => Utility.F("[000000]拦截失败，损失金币{0}[-]", report.FailPunish),
            (false, true) => Utility.F("[000000]被夺走[-]{0}", ship),
            _ => Utility.F("[000000]防守成功获得金币{0}[-]", report.FailPunish),
        };
    }

    /// <summary>How long ago, in the largest whole unit; under a minute, or in the future, "刚刚".</summary>
    public static string Age(DateTime now, long unixMilliseconds)
    {
        var age = now - DateTimeOffset.FromUnixTimeMilliseconds(unixMilliseconds).UtcDateTime;
        var days = (int)age.TotalDays;
        if (days >= 36500) return Utility.F("{0}世纪前", days / 36500);
        if (days >= 365) return Utility.F("{0}年前", days / 365);
        if (days >= 30) return Utility.F("{0}月前", days / 30);
        if (days >= 1) return Utility.F("{0}天前", days);
        if (age.TotalHours >= 1) return Utility.F("{0}小时前", (int)age.TotalHours);
        if (age.TotalMinutes >= 1) return Utility.F("{0}分钟前", (int)age.TotalMinutes);
        return "刚刚";
    }
}
