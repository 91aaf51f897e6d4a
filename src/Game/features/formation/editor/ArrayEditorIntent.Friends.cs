/*
 * Gives a friend's formation view its delete, message and spar buttons. BindFriendActions hooks
 * them to the editor, and each handler loads a dialog, sets its callbacks and shows it through
 * Host on the floating board. Deleting and messaging then send a request and report the result,
 * while sparring first opens the formation check, which receives Spar as its callback. Spar asks
 * the server for a battle report, stores it and enters the battle scene.
 */
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Features.Formation.Editor;

namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>The friend view's actions: delete the friend, leave a message, and spar, which checks the formation and plays a friendly battle.</summary>
public sealed partial class ArrayEditorIntent
{
    public const string FriendDialogBundle = "uifriend";
    public const string DeleteTipKey = "friend_tip_14";
    public const string DeletedText = "好友删除成功", DeleteFailedText = "好友删除失败";
    public const string MessageLeftText = "留言成功", MessageFailedText = "留言失败", NetworkFailedText = "网络连接失败";

    static FloatingBoardManager? FriendBoards => Global?.FloatingBoardManager;

    /// <summary>
    /// Yields null when the dialog cannot be loaded as the wanted type; the callers then stop
    /// without showing anything.
    /// </summary>
    static T? Dialog<T>(string name) where T : OrlinUIBase => UILoader.Load<T>(name, FriendDialogBundle, null);

    /// <summary>
    /// The dialog is prepared before its object is put on the board.
    /// </summary>
    static void Host(OrlinUIBase dialog, Action onClose)
    {
        dialog.Prepare();
        FriendBoards?.ShowCustomPanel(dialog.Object, null, 300, 640, onClose, true, FloatingBoardManager.SoundEffect.PopupNormal);
    }

    static void CloseBoard() => FriendBoards?.CloseFloatingBoard(null);

    void BindFriendActions(UIArrayEditor editor)
    {
        // On the player's own formation there is no friend, so the three actions stay unset.
        if (mFriend is not { } friend) return;
        editor.E_OnDelFriend = () => DeleteFriend(friend);
        editor.E_OnLeaveMsg = () => LeaveMessage(friend);
        editor.E_OnQieCuo = () => OfferSpar(friend);
    }

    void DeleteFriend(Friend friend)
    {
        if (Dialog<DialogFriendDel>(DialogFriendDel.TemplateName) is not { } dialog) return;
        // Without a configured text the format falls back to "{0}", which leaves just the friend's
        // name.
        dialog.SetText(Utility.F(ConfigTools.GetText(DeleteTipKey) ?? "{0}", friend.Name));
        dialog.E_OnDel = () =>
        {
            // The confirmation closes before the request is sent, so the result message does not
            // have to share the board with it.
            CloseBoard();
            new FriendRemoveOp { FriendIDToDel = friend.ID }.Do(reply =>
            {
                if (reply is S2CFrinedRemoveAck { Code: S2CFrinedRemoveAck.ResultCode.Success })
                {
                    void Leave() => IntentStack.GoBack();
                    // Leave is passed for both callbacks, so either one leaves the view of the
                    // friend who was just deleted.
                    FriendBoards?.ShowMessage(DeletedText, Leave, Leave);
                }
                else Toast(DeleteFailedText);
            }, (_, code) => Toast(NetManager.TimeOutOr(code, DeleteFailedText)));
        };
        dialog.E_OnClose = CloseBoard;
        Host(dialog, CloseBoard);
    }

    void LeaveMessage(Friend friend)
    {
        if (Dialog<DialogLeaveMsg>(DialogLeaveMsg.TemplateName) is not { } dialog) return;
        dialog.SetName(friend.Name);
        // The board stays open until a reply arrives. The failure callback only shows a message,
        // so the dialog remains for another try.
        dialog.OnMsg = text => new FriendLeaveMsgOp(friend, text).Do(reply =>
        {
            CloseBoard();
            Toast(reply is S2CFriendLeaveMessageAck { Code: S2CFriendLeaveMessageAck.ResultCode.Success } ? MessageLeftText : MessageFailedText);
        }, (_, code) => Toast(NetManager.TimeOutOr(code, NetworkFailedText)));
        dialog.OnClose = CloseBoard;
        Host(dialog, CloseBoard);
    }

    void OfferSpar(Friend friend)
    {
        if (Dialog<DialogQieCuo>(DialogQieCuo.TemplateName) is not { } dialog) return;
        dialog.OnQieCuo = () =>
        {
            // Spar is handed over as a callback, so no battle is requested at this point; the
            // check screen opens first and the dialog is closed after it.
            new FormationChangeBeforeBattleIntent(friend, Spar, null).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
            CloseBoard();
        };
        dialog.OnClose = CloseBoard;
        Host(dialog, CloseBoard);
    }

    /// <summary>The friend's battle: registered with its points, then the battle scene under the percent loading screen.</summary>
    public static void Spar(Friend? friend)
    {
        if (friend is null) return;
        var op = new FriendQieCuoOp(friend);
        op.Do(_ =>
        {
            // Without a report there is nothing to play, and the current screen stays.
            if (op.GetResultBattleReport() is not { } report) return;
            // The report and the points gained are stored before the battle scene is entered.
            BattleIntents.HoldPractice(report, op.GetFriendPointGain());
            var global = Global;
            global?.AudioManager?.PlaySound("sound_nostream", "ui_battlestart_voice", 1, 0);
            // The order matters: the loading screen covers the view, the current intent is then
            // revoked without effects, and the scene is entered one frame after that has finished.
            global?.LoadingUI?.ShowLoadingUI(() => IntentStack.RevokeCurrentIntent(
                () => Defer.Frames(1, () => Global?.SceneManager?.EnterBattleMainStage()), restorePreviousPanel: true, playEnterEffects: false, playExitEffects: false, releaseMemory: true),
                LoadingUI.LoadingUIType.ShowPercentLoadingUI);
        }, (_, code) => Toast(NetManager.TimeOutOr(code, NetworkFailedText)));
    }
}
