/*
 * Asks the server for the week's tiers on entering the screen; the reply's callback builds the
 * rows through RechargeRows, shows the week's total and starts the end timer. Button handlers are
 * bound in DoPrepare and released in DoDispose.
 */
using Orlin.ProjectMirel.Features.Activities.Wheel;

namespace Orlin.ProjectMirel.Features.Activities.Recharge;

/// <summary>The week recharge: one row per tier of the crystals recharged this week, asked for each time the panel enters.</summary>
public sealed class WeekRecharge : OrlinUIBase
{
    public Table? DayRewardListContent;
    public Engine.SceneObject? RewardContent;
    public EventListener? btnCharge, btnHomePage;
    public UpdateTimerUTC? EndTimer;
    public Label? ActivityTime;

    protected override void DoInit() => UIBigWhell.InitEndTimer(EndTimer);

    protected override void DoPrepare() => RechargeRows.BindButtons(btnCharge, btnHomePage);

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        new WeekRechargeRewardInfoOp().Do(reply =>
        {
            var ack = reply as S2CWeekRechargeRewardInfoAck;
            // A reply of another type makes ack null, and null is unequal to Success, so it ends
            // here too. Past this test, info is not null.
            if (ack?.Code != S2CWeekRechargeRewardInfoAck.ResultCode.Success || ack.ExpenseInfo is not { } info)
            {
                RechargeRows.Toast(ActivityDayRecharge.InfoFailedText);
                return;
            }
            RechargeRows.Fill(DayRewardListContent, RewardContent, info, true);
            if (ActivityTime is not null) ActivityTime.Text = Utility.F("{0}", info.TotalCount);
            DayRewardListContent?.Reposition();
            RechargeRows.StartTimer(EndTimer, info.ConfigInfo?.EndTime ?? 0);
        }, null);
        // This stands outside the callback, so the base enter effects run even when the reply is a
        // refusal.
        base.PlayEnterEffects(onEnterScreen);
    }

    /// <summary>Moves the rows' container back to its origin.</summary>
    public void Reset()
    {
        if (DayRewardListContent is not null) DayRewardListContent.Transform.LocalPosition = Vector3.Zero;
    }

    protected override void DoDispose() => RechargeRows.UnbindButtons(btnCharge, btnHomePage);
}
