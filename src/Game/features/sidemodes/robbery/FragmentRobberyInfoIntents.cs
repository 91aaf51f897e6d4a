/*
 * Shows either robbery reports or friends' help notices, whichever list the opener passed along
 * with its matching type. Coming to the foreground leaves one tab button active and hangs the
 * handlers, and the fill handlers build sorted rows from the stored list. Revenge and support must
 * first pass HasRobbery; their operations, like replay, close the current intent once a battle has
 * come. A help request instead goes through a friend chooser opened over this popup.
 */
namespace Orlin.ProjectMirel.Features.SideModes.Robbery;

/// <summary>
/// The reports and notices popup's controller: its one tab, the rows newest first, and the rows' revenge, help
/// request, replay and support.
/// </summary>
public sealed class FragmentRobberyInfoIntents(List<RobberyReportInfoListProto.TargetInfo>? targets, List<RobberyNoticeInfoListProto.FrinedInfo>? friendNotices,
    RobberyInfoReqOp.EType type) : OrlinUIIntent
{
    public const string IntentKeyword = "FragmentRobberyInfo";

    /// <summary>
    /// Held by reference and shortened by AskHelp after a successful request, so later fills leave
    /// that report out.
    /// </summary>
    readonly List<RobberyReportInfoListProto.TargetInfo>? _targets = targets;
    readonly List<RobberyNoticeInfoListProto.FrinedInfo>? _friendNotices = friendNotices;
    readonly RobberyInfoReqOp.EType _type = type;

    UIFragmentPop? Pop => Panel<UIFragmentPop>();

    public override Widgets.Panel? GetPanel(OrlinUIPanelCollector? panelCollector) =>
        RegisteredPanel(panelCollector, IntentKeyword, UIFragmentPop.TemplateName, RobberyTemplates.Bundle);

    public override void OnGetToForground()
    {
        base.OnGetToForground();
        if (Pop is not { } pop) return;
        pop.SetTab(_type);
        if (pop.tabs is { Buttons: { } buttons } tabs)
        {
            // The panel's button names must equal the EType member names, such as "Report" or
            // "Notice"; with no match every button is switched off.
            foreach (var named in buttons) named.Button?.Object.SetActive(named.Name == _type.ToString());
            tabs.SelectButton(_type.ToString(), false);
        }
        pop.E_OnClickTabRobbery = FillReports;
        pop.E_OnClickTabNotification = FillNotices;
        pop.E_OnClose = IntentStack.GoBack;
        pop.E_OnFanJi = Revenge;
        pop.E_OnHelp = AskHelp;
        pop.E_OnReplay = report => new RobberyInfoReplayOp(report.ReportId).Do(_ => { }, null);
        pop.E_OnSupport = Support;
    }

    void FillReports(OrlinUIReusableList<FragmentPopupContent>? list)
    {
        if (list is null) return;
        list.Clear();
        // A null list gives no rows. ToList makes a copy, so sorting leaves the order of _targets
        // untouched.
        var rows = (_targets ?? []).Select(FragmentPopupContent.From).ToList();
        rows.Sort(new SortFragmentPopupContent());
        foreach (var row in rows) list.Add(row);
    }

    void FillNotices(OrlinUIReusableList<FragmentPopupNotificationContent>? list)
    {
        if (list is null) return;
        list.Clear();
        var rows = (_friendNotices ?? []).Select(FragmentPopupNotificationContent.From).ToList();
        // Sorting moves only the rows; Support sends the notice's own Index, not its place on
        // screen.
        rows.Sort(new SortFragmentPopupNotificationContent());
        foreach (var row in rows) list.Add(row);
    }

    static bool HasRobbery()
    {
        // Missing RobberyInfo compares as not true and so counts as no attempts left. The purchase
        // popup does not resume the fight: the caller gets false and the player has to press
        // again.
        if (Me.Ins.RobberyInfo?.CanRobbery() == true) return true;
        PopupManager.PopupBuyFragmentRobTimes(true);
        return false;
    }

    static void Revenge(FragmentPopupContent report)
    {
        if (report.bWin)
        {
            DebugLog.LogError("Me win, can not revenge!", "UI");
            return;
        }
        // Only the report id goes to the server; the fragment id is used for the log and the
        // battle's settlement.
        if (HasRobbery()) new RobberyRevengeOp(report.ReportId, report.RobbedFragmentId).Do(_ => { }, null);
    }

    void AskHelp(FragmentPopupContent report)
    {
        if (Me.Ins.FriendThings.GetList() is not { Count: > 0 })
        {
            HomeFeatures.Toast("您还没有好友");
            return;
        }
        var chooser = new FriendSelecterIntent(report.PlayerId);
        chooser.E_OnSelect = friend =>
        {
            var op = new RobberyHelpRequestOp((ulong)friend.ID, report.ReportId);
            op.Do(_ =>
            {
                // A missing reply takes the failure branch too, which closes the chooser and
                // toasts from the revoke callback.
                if (op.ACK?.Code == S2CRobberyHelpRequestAck.ResultCode.Success)
                {
                    // FindIndex gives -1 for an absent report and the whole expression is null
                    // without a list; both fail the pattern, so nothing is removed. With ids 7, 9,
                    // 12 and report 9, index 1 goes.
                    if (_targets?.FindIndex(t => t.Id == report.ReportId) is >= 0 and var index) _targets.RemoveAt(index);
                    IntentStack.GoBack();
                }
                else IntentStack.RevokeCurrentIntent(() => HomeFeatures.Toast("请求好友援助失败，请重新尝试。"), restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
            }, null);
        };
        chooser.Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }

    static void Support(FragmentPopupNotificationContent notice)
    {
        if (HasRobbery()) new RobberyHelpFriendOp(notice.Index, notice.skillfragmentId).Do(_ => { }, null);
    }

    public override void OnGetToBackgorund()
    {
        base.OnGetToBackgorund();
        if (Pop is not { } pop) return;
        pop.E_OnClickTabRobbery = null;
        pop.E_OnClickTabNotification = null;
        pop.E_OnFanJi = pop.E_OnHelp = pop.E_OnReplay = null;
        pop.E_OnSupport = null;
    }

    public override void ClearPanelData()
    {
        base.ClearPanelData();
        // Must use the same key that GetPanel registered the panel under.
        GetPanelCollector()?.UnregistPanel(IntentKeyword);
    }
}
