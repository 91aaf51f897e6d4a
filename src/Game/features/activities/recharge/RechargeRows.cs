using Orlin.ProjectMirel.Features.Shop;

namespace Orlin.ProjectMirel.Features.Activities.Recharge;

/// <summary>What the recharge panels share: their countdown, their buttons and the day and week panels' rows.</summary>
static class RechargeRows
{
    static GlobalManager? Global => GlobalManager.Instance;

    public static void Toast(string text) => Global?.FloatingBoardManager?.ShowMessage(text, null, null);

    /// <summary>Counts down to the activity's end; an end already past leaves the countdown off.</summary>
    public static void StartTimer(UpdateTimerUTC? timer, long end)
    {
        if (timer is null) return;
        timer.SetEndTimeFromUTC(end);
        if (timer.GetRestTime() > TimeSpan.Zero) timer.BeginUpdate();
    }

    public static void BindButtons(EventListener? charge, EventListener? home)
    {
        if (charge is not null) charge.OnClickEvent = _ => new ChargeIntent().Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        if (home is not null) home.OnClickEvent = _ => IntentStack.GoBack();
    }

    public static void UnbindButtons(EventListener? charge, EventListener? home)
    {
        if (charge is not null) charge.OnClickEvent = null;
        if (home is not null) home.OnClickEvent = null;
    }

    /// <summary>One row per tier, cloned from the row template into the grid at scale one.</summary>
    public static void Fill(Table? grid, SceneObject? template, ExpenseInfoProto info, bool week)
    {
        if (grid is null || template is null) return;
        foreach (var old in grid.Object.Children.ToList()) EngineObject.Destroy(old);
        var slots = info.ConfigInfo?.Slots ?? [];
        for (var i = 0; i < slots.Count; i++)
        {
            var row = SceneObject.Instantiate(template);
            row.Transform.SetParent(grid.Transform, false);
            row.Transform.LocalScale = Vector3.One;
            row.SetActive(true);
            row.GetComponent<DayRechargContent>()?.SetData(slots[i], info.IndexMark, i, slots[i].Count, info.TotalCount, week);
        }
    }
}
