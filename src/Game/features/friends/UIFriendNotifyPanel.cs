/*
 * Showing the tab requests the notices, and only a successful reply fills the rows, which are
 * drawn from Me.FriendThings.FriendNotityList. DoInit gives each created row two handlers: Answer
 * sends the yes or no to a friend request, and Reply opens a dialog that sends a message. The
 * battle list button makes its own request and then leads to another screen. Failed requests end
 * in a toast, with the text chosen by FriendThings.TimeOutOr from the error code.
 */
using ReplyCode = Orlin.ProjectMirel.Protocol.S2CFrinedReplyAddAck.ResultCode;

namespace Orlin.ProjectMirel.Features.Friends;

/// <summary>The notice tab: friend requests to answer and messages to reply to, newest first, and the way to the sparring reports.</summary>
public sealed class UIFriendNotifyPanel : OrlinUIBase
{
    static Me Me => Me.Ins;
    static NotifyManager Notices => NotifyManager.Instance;
    static GlobalManager? Global => GlobalManager.Instance;

    public const string NoticeFailedText = "通知获取失败", RequesterFullText = "对方好友已满,无法添加", NoReportText = "暂无战报";
    public const string MessageLeftText = "留言成功", MessageFailedText = "留言失败", NetworkFailedText = "网络连接失败";

    public UIFriendNotifyAnimator? List;
    public SceneObject? goHint;
    public Button? bnBattleList;

    static FriendThings Friends => Me.FriendThings;

    protected override void DoInit()
    {
        if (List is not null)
        {
            List.Visualizer = new FriendRowVisualizer<FriendNotification, ItemFriendNotify>(ItemFriendNotify.TemplateName)
            {
                OnCreated = row => (row.OnAnswer, row.OnReply) = (Answer, Reply),
            };
            List.Init();
        }
        if (bnBattleList is not null) bnBattleList.OnClickEvent = _ => OpenBattleList();
    }

    protected override void DoPrepare() => List?.Prepare();

    protected override void DoShowOffscreen()
    {
        Notices.NotifyStatusOff(NotifyType.FriendNotice);
        new FriendNoticeListOp().Do(reply =>
        {
            // A reply of another type, or one with another code, leaves the rows as they are and
            // shows the failure toast.
            if (reply is S2CFriendNoticesAck { Code: S2CFriendNoticesAck.ResultCode.Success }) Fill();
            else HomeFeatures.Toast(NoticeFailedText);
        }, (_, code) => HomeFeatures.Toast(FriendThings.TimeOutOr(code, NoticeFailedText)));
    }

    void Fill()
    {
        // Both the notice request and a sent message end here, possibly after the tab was closed,
        // so the state is checked here for both.
        if (IsDestroyed || State < UIState.Offscreen) return;
        goHint?.SetActive(Friends.FriendNotityList.Count == 0);
        if (List is not null) FriendListFill.Refill(List, Friends.FriendNotityList, true);
    }

    void Answer(FriendNotification notice, bool accept)
    {
        // Only accepting needs a free place in my list; a refusal is sent even when it is full.
        if (accept && Friends.IsFriendMax)
        {
            HomeFeatures.Toast(FriendThings.FriendsFullText);
            return;
        }
        new ReplayFriendRequestOp(notice.ID, accept).Do(reply =>
        {
            // A reply of another type gives a null code and falls to the default toast.
            switch ((reply as S2CFrinedReplyAddAck)?.Code)
            {
                case ReplyCode.Success: break;
                case ReplyCode.FriendCountIsMax:
                    HomeFeatures.Toast(RequesterFullText);
                    // Here the requester's list is the full one. The notice is set back to the
                    // yes-or-no choice and the rows are redrawn, so the request can be answered
                    // again later.
                    notice.State = FriendMessageState.ChooseYesOrNo;
                    if (List is not null) FriendListFill.Redraw(List);
                    break;
                default: HomeFeatures.Toast(FriendThings.AddFailedText); break;
            }
        }, (_, code) => HomeFeatures.Toast(FriendThings.TimeOutOr(code, FriendThings.AddFailedText)));
    }

    void Reply(FriendNotification notice)
    {
        // This is null when the sender is not among my friends; the message is then addressed by
        // the notice's ID. The lookup happens as the dialog opens, not when the text is sent.
        var friend = Friends.GetFriendByID(notice.ID);
        var boards = Global?.FloatingBoardManager;
        var dialog = Global?.ResourcesManager?.Instance<DialogLeaveMsg>(DialogLeaveMsg.TemplateName, FriendIntent.ResCategory, default, System.Numerics.Quaternion.Identity);
        if (dialog is null || boards is null) return;
        dialog.Prepare();
        dialog.SetName(notice.Name);
        dialog.OnMsg = text =>
        {
            var op = friend is not null ? new FriendLeaveMsgOp(friend, text) : new FriendLeaveMsgOp(notice.ID, text);
            op.Do(reply =>
            {
                // Fill does nothing once the tab is closed, but the board still closes and the
                // toast still shows. When the request itself fails, only a toast appears and the
                // dialog is not closed here.
                Fill();
                boards.CloseFloatingBoard(null);
                // Only the server's success is reported as one; a refusal or an odd reply says the message was not left.
                HomeFeatures.Toast(reply is S2CFriendLeaveMessageAck { Code: S2CFriendLeaveMessageAck.ResultCode.Success } ? MessageLeftText : MessageFailedText);
            }, (_, code) => HomeFeatures.Toast(FriendThings.TimeOutOr(code, NetworkFailedText)));
        };
        dialog.OnClose = () => boards.CloseFloatingBoard(null);
        boards.ShowCustomPanel(dialog.Object, null, 300, 640, null, true, FloatingBoardManager.SoundEffect.PopupNormal);
    }

    void OpenBattleList()
    {
        Notices.NotifyStatusOff(NotifyType.FriendBattle);
        new FriendBattleListOp().Do(_ =>
        {
            // The reply itself is not examined: the stored BattleList decides between the toast
            // and the report screen.
            if (Friends.BattleList.Count == 0) HomeFeatures.Toast(NoReportText);
            else new FriendBattleListIntent().Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        }, (_, code) => HomeFeatures.Toast(FriendThings.TimeOutOr(code, NetworkFailedText)));
    }

    protected override void DoDispose() => List?.Dispose();
}
