namespace Orlin.ProjectMirel.Features.Activities.OpenServer;

using Complex = Orlin.ProjectMirel.Features.Activities.OpenServer.UIOpenServerItemComplex.BtnType;
using Simplex = Orlin.ProjectMirel.Features.Activities.OpenServer.UIOpenServerItemSimplex.BtnType;

public sealed partial class UIOpenServer
{
    /// <summary>Applies the purchases, the task progress and the taken sign rewards to the day's columns, then the red dots.</summary>
    void patchElements()
    {
        patchPurchase();
        patchTask();
        patchReward();
        UpdateRedDots();
    }

    void patchPurchase()
    {
        foreach (var bought in shopInfo?.TotalBuyInfo ?? [])
        {
            if (columns[3].FirstOrDefault(e => e.Id == bought.Id) is not { } sale) continue;
            sale.PurchaseCount = bought.Count;
            sale.BtnType_ = bought.Count >= sale.TotallyLimitation ? Simplex.Bought : Simplex.Buy;
            sale.ShowRedDot = bought.Count < sale.TotallyLimitation;
        }
    }

    void patchTask()
    {
        foreach (var element in columns.SelectMany(c => c).Where(e => e.TC == OpenServerElement.TemplateCategory.Task)) patchTask(element);
    }

    /// <summary>Only a progress equal to the goal counts as done; a greater one, as a lower one, leads to the task.</summary>
    public static void patchTask(OpenServerElement element)
    {
        var goTo = element.Accesss.Length > 0 ? Complex.Goto : Complex.None;
        if (taskInfo?.FirstOrDefault(t => t.Id == element.Id) is { } record)
        {
            element.CurrentValue = record.CurrentValue;
            if (record.IsAlreadyPick) element.BtnType = Complex.Got;
            else if (record.CurrentValue == record.FinishValue)
            {
                element.BtnType = Complex.Get;
                element.ShowRedDot = true;
            }
            else element.BtnType = goTo;
            return;
        }
        if (taskInfo is null || element.TaskInfo is not { } condition) return;
        element.BtnType = condition.Param1 == condition.Param2 ? Complex.Get : goTo;
    }

    void patchReward()
    {
        var mark = Me.mOpActivity?.OpenServerInfo?.RewardMark ?? 0;
        foreach (var reward in columns[0].Where(e => e.TC == OpenServerElement.TemplateCategory.Reward))
        {
            var taken = Utility.HasFlag(mark, 1 << clickedDayIndex);
            reward.BtnType = taken ? Complex.Got : Complex.Get;
            reward.ShowRedDot = !taken;
        }
    }

    /// <summary>The red dots of the selected day's columns, of the arrived days' tabs, and notice 48 cleared once no arrived day has one.</summary>
    public void UpdateRedDots()
    {
        var flags = 0;
        for (var c = 0; c < FOUR; c++)
            if (columns[c].Any(e => e.ShowRedDot)) flags |= 1 << c;
        redDotFlags[clickedDayIndex] = flags;
        for (var d = 0; d < SEVEN; d++) DayTab(d)?.ControlRedDot(redDotFlags[d] != 0 && d <= signDayIndex);
        for (var c = 0; c < FOUR; c++) ColumnTab(c)?.ControlRedDot(Utility.HasFlag(flags, 1 << c) && SignDayNotMeetFilter(false));
        if (!redDotFlags.Take(signDayIndex + 1).Any(f => f != 0)) Notices.NotifyStatusOff(NotifyType.OpenServer);
    }
}
