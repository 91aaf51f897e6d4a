using Orlin.ProjectMirel.Features.Activities.Wheel;

namespace Orlin.ProjectMirel.Features.Activities.Recharge;

/// <summary>The day recharge: one row per tier of the crystals recharged today, asked for when the panel is initialised.</summary>
public sealed class ActivityDayRecharge : OrlinUIBase
{
    public const string InfoFailedText = "加载错误,活动已过期，或者网络不给力！";

    public Table? DayRewardListContent;
    public Engine.SceneObject? RewardContent;
    public EventListener? btnCharge, btnHomePage;
    public UpdateTimerUTC? EndTimer;

    protected override void DoInit()
    {
        UIBigWhell.InitEndTimer(EndTimer);
        new DayRechargeRewardInfoOp().Do(reply =>
        {
            var ack = reply as S2CDayRechargeRewardInfoAck;
            if (ack?.Code != S2CDayRechargeRewardInfoAck.ResultCode.Success || ack.ExpenseInfo is not { } info)
            {
                RechargeRows.Toast(InfoFailedText);
                return;
            }
            RechargeRows.Fill(DayRewardListContent, RewardContent, info, false);
            DayRewardListContent?.Object.SetActive(true);
            DayRewardListContent?.Reposition();
            RechargeRows.StartTimer(EndTimer, info.ConfigInfo?.EndTime ?? 0);
        }, null);
    }

    protected override void DoPrepare() => RechargeRows.BindButtons(btnCharge, btnHomePage);

    protected override void DoDispose() => RechargeRows.UnbindButtons(btnCharge, btnHomePage);
}
