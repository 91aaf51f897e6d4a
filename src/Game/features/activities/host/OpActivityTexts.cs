/*
 * Holds wording common to the activity panels and formats a remaining time, either split into days
 * or as a clock.
 */
namespace Orlin.ProjectMirel.Features.Activities.Host;

/// <summary>The texts every activity panel shares.</summary>
public static class OpActivityTexts
{
    public const string TimeLeftFormat = "活动剩余时间：{0}天{1:D2}小时{2:D2}分钟{3:D2}秒", ClockFormat = "{0}:{1:D2}:{2:D2}",
        UnknownErrorText = "当前操作产生未知错误", NoCrystalText = "钻石不足", NotOpenText = "活动未开启", FailedText = "活动发生异常",
        InfoFailedText = "请求活动数据异常。";

    /// <summary>
    /// A rest of 1 day, 2 hours, 3 minutes and 4 seconds fills in 1, 02, 03 and 04, where Clock
    /// gives 26:03:04.
    /// </summary>
    public static string TimeLeft(TimeSpan rest) => Utility.F(TimeLeftFormat, rest.Days, rest.Hours, rest.Minutes, rest.Seconds);

    /// <summary>Whole hours, then minutes and seconds.</summary>
    public static string Clock(TimeSpan rest) => Utility.F(ClockFormat, (int)rest.TotalHours, rest.Minutes, rest.Seconds);
}
