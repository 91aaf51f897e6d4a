/*
 * Runs the cornucopia panel and its three sub-panels. DoPrepare wires the buttons and asks the
 * server for the state; _set_data_ then enters the choice panel when nothing is bought and the
 * reward panel otherwise. A purchase comes back through OnBought, which swaps the two without a
 * new request. OnUpdate counts down to endTime while bShowTimeLeft is set, and DoClearData takes
 * back the handlers and the subscription.
 */
using InfoCode = Orlin.ProjectMirel.Protocol.S2CCornucopiaInfoAck.ResultCode;
using Orlin.ProjectMirel.Features.Activities.Host;
using Orlin.ProjectMirel.Features.Activities.Wheel;
using Orlin.ProjectMirel.Features.Shop;

namespace Orlin.ProjectMirel.Features.Activities.Cornucopia;

/// <summary>
/// The cornucopia: bought once in one of three grades while buying is open, it pays a reward list each server day
/// for its days, with a bonus on the last day. The panel shows the choice or the bought one, and the review.
/// </summary>
public sealed class UICornucopia : OrlinUIBase
{
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;
    static NotifyManager Notices => NotifyManager.Instance;

    public const string BuyingOverText = "活动已结束，无法购买";

    /// <summary>
    /// Null until a successful reply. OnBought leaves it as it was and changes only slotIndex, so
    /// the grade in use is read from slotIndex.
    /// </summary>
    public CornucopiaInfoProto? _data;
    /// <summary>
    /// Holds 0 both for the lowest grade and while nothing is bought, so it cannot tell the two
    /// apart.
    /// </summary>
    public int slotIndex;
    public DateTime endTime;
    public bool bShowTimeLeft;
    public Label? lbCrystal, lbTimeLeft;
    public EventListener? btnAddCrystal, btnHomePage, btnHelp;
    public UICornucopiaChoose? uiCornucopiaChoose;
    public UICornucopiaGet? uiCornucopiaGet;
    public UICornucopiaReview? uiCornucopiaReview;

    static void Toast(string text) => Global?.FloatingBoardManager?.ShowMessage(text, null, null);

    /// <summary>
    /// The argument is ignored and the amount read from PlayerInfo, which lets direct calls pass 0.
    /// </summary>
    void ShowCrystal(int _)
    {
        if (lbCrystal is not null) lbCrystal.Text = Utility.F("{0}", Me.PlayerInfo.Crystal);
    }

    protected override void DoPrepare()
    {
        ShowCrystal(0);
        // The event belongs to the player's data, not to this panel, so DoClearData must remove
        // the handler or it would go on being called after the panel is done.
        Me.PlayerInfo.OnCrystalChanged += ShowCrystal;
        if (btnHomePage is not null) btnHomePage.OnClickEvent = _ => IntentStack.GoBack();
        if (btnAddCrystal is not null) btnAddCrystal.OnClickEvent = _ => new ChargeIntent().Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        if (uiCornucopiaReview is not null) uiCornucopiaReview.E_OnClose = () => uiCornucopiaReview.Dispose(onDisposed: null, playEffects: true, blockScreen: true);
        uiCornucopiaGet?.Prepare();
        uiCornucopiaChoose?.Prepare();
        uiCornucopiaReview?.Prepare();
        // Set before the request goes out, since its reply may show the choice panel and make
        // buying possible.
        if (uiCornucopiaChoose is not null) uiCornucopiaChoose.E_OnBuySuccess = OnBought;
        _start_get_info_();
    }

    // No failure handler: a lost request leaves the panel as it is.
    void _start_get_info_() => new CornucopiaInfoOp().Do(reply =>
    {
        var ack = reply as S2CCornucopiaInfoAck;
        switch (ack?.Code)
        {
            case InfoCode.NotOpen:
                UIBigWhell.ShowLeavingBoard(OpActivityTexts.NotOpenText);
                break;
            case InfoCode.Success:
                _set_data_(ack.Info);
                // Help gets its handler only after a success, because the review is filled from
                // the configuration in that reply.
                if (btnHelp is not null) btnHelp.OnClickEvent = _ => OpenReview();
                break;
            // A null reply or one of another type also lands here, as the code is then null.
            default:
                Toast(OpActivityTexts.FailedText);
                break;
        }
    }, null);

    void OpenReview()
    {
        if (uiCornucopiaReview is not { } review) return;
        review.Prepare();
        // The data is read when the entry has finished, so the review shows the grade held at that
        // moment.
        review.EnterScreen(() => review.SetData(_data?.ConfigInfo, slotIndex), playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    public void _set_data_(CornucopiaInfoProto? info)
    {
        _data = info;
        // Converted the same way as the current time in OnUpdate, so that the subtraction there
        // compares like with like.
        endTime = Utility.ToLocalServerDateTime(Utility.GetDateTime(info?.ConfigInfo?.EnabelOpenEndTime ?? 0));
        // Only a negative slot means nothing bought: 0 is a real grade and takes the other branch.
        if (info is null || info.SlotIndex < 0)
        {
            uiCornucopiaChoose?.SetData(info?.ConfigInfo);
            uiCornucopiaChoose?.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
            slotIndex = 0;
        }
        else
        {
            uiCornucopiaGet?.Prepare();
            uiCornucopiaGet?.SetData(info.SlotIndex, info.Mark, info.OpenSlotTime, info.ConfigInfo);
            uiCornucopiaGet?.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
            slotIndex = info.SlotIndex;
        }
        // Set after endTime, which OnUpdate reads as soon as the flag is on.
        bShowTimeLeft = true;
        Notices.NotifyStatusOff(NotifyType.JuBaoPenOPA);
    }

    /// <summary>
    /// The reward panel enters only in the callback of the choice panel's disposal, so the two do
    /// not overlap. It gets 0 where a reply would supply Mark, and the configuration already held
    /// in _data.
    /// </summary>
    void OnBought(int grade, long boughtAt)
    {
        ShowCrystal(0);
        uiCornucopiaChoose?.Dispose(() =>
        {
            slotIndex = grade;
            uiCornucopiaGet?.Prepare();
            uiCornucopiaGet?.SetData(grade, 0, boughtAt, _data?.ConfigInfo);
            uiCornucopiaGet?.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        }, playEffects: true, blockScreen: true);
    }

    protected override void OnUpdate()
    {
        if (!bShowTimeLeft) return;
        var rest = endTime - Utility.ToLocalServerDateTime(Utility.CurDateTime);
        // At zero the closing text is written once and the flag cleared, so later frames return at
        // the top; the sub-panels stay as they are.
        if (rest.TotalSeconds <= 0)
        {
            if (lbTimeLeft is not null) lbTimeLeft.Text = BuyingOverText;
            bShowTimeLeft = false;
            return;
        }
        if (lbTimeLeft is not null) lbTimeLeft.Text = OpActivityTexts.TimeLeft(rest);
    }

    protected override void DoClearData()
    {
        Me.PlayerInfo.OnCrystalChanged -= ShowCrystal;
        if (btnHomePage is not null) btnHomePage.OnClickEvent = null;
        if (btnAddCrystal is not null) btnAddCrystal.OnClickEvent = null;
        if (btnHelp is not null) btnHelp.OnClickEvent = null;
        if (uiCornucopiaChoose is not null) uiCornucopiaChoose.E_OnBuySuccess = null;
        if (uiCornucopiaReview is not null) uiCornucopiaReview.E_OnClose = null;
        bShowTimeLeft = false;
    }

    /// <summary>
    /// The sub-panels are disposed without effects or callbacks, so none of them starts another
    /// panel on the way out.
    /// </summary>
    protected override void DoDispose()
    {
        uiCornucopiaGet?.Dispose(onDisposed: null, playEffects: false, blockScreen: true);
        uiCornucopiaChoose?.Dispose(onDisposed: null, playEffects: false, blockScreen: true);
        uiCornucopiaReview?.Dispose(onDisposed: null, playEffects: false, blockScreen: true);
    }
}
