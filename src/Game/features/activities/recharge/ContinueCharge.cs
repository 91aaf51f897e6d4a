using Orlin.ProjectMirel.Features.Activities.Wheel;

namespace Orlin.ProjectMirel.Features.Activities.Recharge;

/// <summary>
/// The continuous recharge: three tabs (today's reward, today's gift, the consecutive days' choices) over one row,
/// each tab asking the server for the whole state again when it is selected.
/// </summary>
public sealed class ContinueCharge : OrlinUIBase
{
    static readonly Color Normal = new(1, 1, 1, 1), Selected = new(1, 0, 0, 1);

    public EventListener? btnHomePage;
    public EventListener[] Btns = [];
    public SceneObject? OpAcContent;
    public UpdateTimerUTC? EndTimer;

    /// <summary>The selected tab plus one; 0 before any was selected.</summary>
    public int BtnStatusNow;

    protected override void DoInit() => UIBigWhell.InitEndTimer(EndTimer);

    protected override void DoPrepare() => RechargeRows.BindButtons(null, btnHomePage);

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        for (var k = 0; k < Btns.Length; k++)
        {
            var tab = k;
            Btns[k].OnClickEvent = o => TabClicked(tab, o);
        }
        if (Btns.Length > 0) TabClicked(0, Btns[0].Object);
        base.PlayEnterEffects(onEnterScreen);
    }

    void TabClicked(int tab, SceneObject button)
    {
        if (BtnStatusNow == tab + 1) return;
        InitBtnStatus(button);
        GetInfo(tab);
        BtnStatusNow = tab + 1;
    }

    /// <summary>Every tab's words white, the selected one's red.</summary>
    public void InitBtnStatus(SceneObject selected)
    {
        foreach (var tab in Btns)
            if (tab.Object.FindChild("Label")?.GetComponent<Label>() is { } label) label.Color = tab.Object == selected ? Selected : Normal;
    }

    /// <summary>Asks for the state and fills the row as tab <paramref name="tab"/> shows it.</summary>
    public void GetInfo(int tab) =>
        new ContinueRechargeRewardInfoOp().Do(reply =>
        {
            var ack = reply as C2SContinueChargeInfoAck;
            if (ack?.Code != C2SContinueChargeInfoAck.ResultCode.Success)
            {
                RechargeRows.Toast(ActivityDayRecharge.InfoFailedText);
                return;
            }
            OpAcContent?.GetComponent<DayRechargContent>()?.SetContinueChargeData(ack, tab);
            RechargeRows.StartTimer(EndTimer, ack.ExpenseInfo?.ConfigInfo?.EndTime ?? 0);
        }, null);

    protected override void DoDispose()
    {
        RechargeRows.UnbindButtons(null, btnHomePage);
        foreach (var tab in Btns) tab.OnClickEvent = null;
    }
}
