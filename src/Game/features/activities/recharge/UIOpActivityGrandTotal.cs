/*
 * Runs the cumulative spending panel. DoPrepare and DoForeground ask for the state; OnInfo keeps
 * the tiers in list, writes the mask and the amount into Me.mOpActivity and rebuilds the rows
 * through _initList. The rows draw themselves from that model, so it has to be written before they
 * are made or refreshed. A press on a row comes back through Click, which claims the tier and, on
 * success, updates the mask and redraws the rows without asking for the state again.
 */
using PickCode = Orlin.ProjectMirel.Protocol.ExpenseInfoProto.ResultCode;
using Orlin.ProjectMirel.Features.Activities.Host;
using Orlin.ProjectMirel.Features.Activities.Wheel;

namespace Orlin.ProjectMirel.Features.Activities.Recharge;

/// <summary>
/// The cumulative spending: a row per tier of the crystals spent while the activity runs, each claimed once. The
/// amount and the claimed mask are kept in the model; the rows redraw from there.
/// </summary>
public sealed class UIOpActivityGrandTotal : OrlinUIBase
{
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;

    const string Category = "OpActivity";
    public const string CostText = "累计消耗不足，无法领取", ClaimedText = "您已领取奖励。", ClaimFailedText = "领取奖励失败";

    public UIOpActivityGrandTotalList? GridList;
    public SceneObject? RowTemplate;
    public Label? lbCrystal;
    public EventListener? btnHomePage, btnAddCrystal;
    public UpdateTimerUTC? EndTimer;

    public List<ExpenseInfoProto.ConfigProto.Slot> list = [];

    static FloatingBoardManager? Boards => Global?.FloatingBoardManager;

    static void Toast(string text) => Boards?.ShowMessage(text, null, null);

    protected override void DoInit()
    {
        if (GridList is not null && RowTemplate is not null) GridList.Visualizer = new CopiedRowVisualizer<UIOpActivityGrandTotalContent, UIOpActivityGrandTotalData>(RowTemplate, (row, data) =>
        {
            row.E_OnClick = Click;
            row.SetData(data);
        });
        UIBigWhell.InitEndTimer(EndTimer);
    }

    protected override void DoPrepare()
    {
        if (lbCrystal is not null) lbCrystal.Text = Utility.F("{0}", Me.PlayerInfo.Crystal);
        SendInfo();
        RechargeRows.BindButtons(btnAddCrystal, btnHomePage);
    }

    /// <summary>Back from the recharge screen: the rows go and come again from a new answer.</summary>
    public void DoForeground()
    {
        GridList?.Dispose(onDisposed: null, playEffects: false, blockScreen: true);
        SendInfo();
    }

    protected override void DoDispose() => RechargeRows.UnbindButtons(btnAddCrystal, btnHomePage);

    void SendInfo() => new ActivityGrandTotalInfoOp().Do(OnInfo, (_, code) => Toast(NetManager.TimeOutOr(code, OpActivityTexts.InfoFailedText)));

    void OnInfo(object reply)
    {
        var ack = reply as S2CGrandTotalInfoAck;
        // A missing or rejected reply leaves the old tiers and model values in place.
        if (ack is null || !OpActivityInfoReply.Accepted((int)ack.Code)) return;
        var info = ack.ExpenseInfo;
        list = [.. info?.ConfigInfo?.Slots ?? []];
        if (Me.mOpActivity is { } activity)
        {
            activity.SynchronizeGrandTotalMask(info?.IndexMark ?? 0);
            activity.GrandTotalCount = info?.TotalCount ?? 0;
        }
        if (EndTimer is not null)
        {
            EndTimer.SetEndTimeFromUTC(info?.ConfigInfo?.EndTime ?? 0);
            EndTimer.BeginUpdate();
        }
        _initList();
    }

    void _initList()
    {
        if (GridList is null) return;
        GridList.Prepare();
        if (GridList.DataList is not { } rows) return;
        rows.Clear();
        // The position i becomes the tier's identity: it selects the claimed flag, goes out in the
        // claim request and finds the rewards in list, so the rows must keep the order of the
        // reply.
        for (var i = 0; i < list.Count; i++) rows.Add(new UIOpActivityGrandTotalData(i, list[i].Count, list[i].Rewards));
        GridList.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: true);
    }

    /// <summary>
    /// Goes through the list's widget data and drops entries without a row component; empty when
    /// the list or its data is missing.
    /// </summary>
    public IEnumerable<UIOpActivityGrandTotalContent> Rows =>
        GridList?.DataList?.GetWidgetData().Select(w => w.Widget.GetComponent<UIOpActivityGrandTotalContent>()).OfType<UIOpActivityGrandTotalContent>() ?? [];

    public void Click(int index)
    {
        DebugLog.Log("Click " + index, Category);
        // A lost claim changes nothing here: there is no failure handler.
        new ActivityGrandTotalPickOp(index).Do(reply =>
        {
            var ack = reply as S2CGrandTotalPickAck;
            switch (ack?.Code)
            {
                case PickCode.Success:
                    Me.mOpActivity?.SynchronizeGrandTotalMask(ack.Info?.IndexMark ?? 0);
                    // The list may have been replaced by a newer reply since the press, so the
                    // index is checked again; past the end the award board gets no rewards.
                    DayRechargContent.ShowClaimed(ack.Info?.Changes ?? [], index < list.Count ? list[index].Rewards : []);
                    // The new mask is already in the model, so Refresh can turn the claimed row to
                    // its received state.
                    foreach (var row in Rows) row.Refresh();
                    break;
                case PickCode.CostNotEnough:
                    Toast(CostText);
                    break;
                case PickCode.AlreadyPick:
                    Toast(ClaimedText);
                    break;
                // A null reply lands here too, because ack?.Code is then null and matches no case.
                default:
                    Toast(ClaimFailedText);
                    break;
            }
        }, null);
    }
}
