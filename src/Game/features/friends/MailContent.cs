/*
 * Shows one opened mail and lets the player take what it holds. SetData fills the labels, rebuilds
 * the attachment icons and marks the mail read; Take asks the server for the attachments through
 * MailAttachGetOp, and Close drops an expired mail before telling the owner through E_OnClose.
 * Mail is the shared state: SetData sets it, Take and Close read it, and DoDispose clears it.
 */
namespace Orlin.ProjectMirel.Features.Friends;

/// <summary>
/// A mail opened: title, receiver, text and its things, with take or the taken mark. The battle button of a mail
/// with a report is shown but leads nowhere: the report's screen takes no mail's report.
/// </summary>
public sealed class MailContent : OrlinUIBase
{
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;

    const string Category = "UI";
    public const string ReceiverText = "系统", TakeFailedText = "邮件领取失败";

    public Label? lbTitle, lbReceiver, lbText;
    public Button? bnTake, bnClose, bnViewBattle;
    public SceneObject? goTaken, Attachments;
    public Action? E_OnClose;

    public MailItemInfo? Mail { get; private set; }

    protected override void DoInit()
    {
        if (bnTake is not null) bnTake.OnClickEvent = _ => Take();
        if (bnClose is not null) bnClose.OnClickEvent = _ => Close();
    }

    public void SetData(MailItemInfo? mail)
    {
        Mail = mail;
        if (mail is null) return;
        if (lbTitle is not null) lbTitle.Text = mail.Title;
        if (lbReceiver is not null) lbReceiver.Text = ReceiverText;
        if (lbText is not null) lbText.Text = mail.Text;
        bnViewBattle?.Object.SetActive(mail.mAttchments.BattleReportID > 0);
        // A month card counts as claimable even when HasAttachment is false. The take button and
        // the taken mark both hang on this, so at most one shows; a mail with nothing to claim
        // shows neither.
        var claimable = mail.HasAttachment || mail.mAttchments.IsMonthCard;
        bnTake?.Object.SetActive(claimable && !mail.IsAwardGot);
        goTaken?.SetActive(claimable && mail.IsAwardGot);
        if (Attachments is not null)
        {
            // ToList copies the children first, because destroying them may change the collection
            // being walked.
            foreach (var old in Attachments.Children.ToList()) EngineObject.Destroy(old);
            foreach (var holding in mail.mAttchments.mAttachList)
                if (UniIcon.Add(Attachments, holding) is { } icon) icon.ShowNum(true);
            Attachments.GetComponent<Table>()?.Reposition();
        }
        mail.MarkAsRead();
    }

    // The table lays out only the icons that show: once the mail is on screen.
    protected override void DoShowOnscreen() => Attachments?.GetComponent<Table>()?.Reposition();

    void Take()
    {
        // Repeats the claimable test of SetData, so a click has no effect without a mail, on one
        // already taken or on one with nothing to take.
        if (Mail is not { } mail || mail.IsAwardGot || !(mail.HasAttachment || mail.mAttchments.IsMonthCard)) return;
        // Without enough space no request goes out, and the mail stays open and untaken.
        if (!PopupManager.CheckAllSpaceEnoughExactlyFormSrc(mail.mAttchments.mAttachList)) return;
        var op = new MailAttachGetOp(mail.ID);
        op.Do(_ =>
        {
            if (op.Succeeded)
            {
                // The marks come before IsNeedDelete, which is thus asked about a mail already
                // read and taken. The luggage was not forgotten: MailAttachGetOp applies the
                // changes itself.
                mail.MarkAsRead();
                mail.MarkAsAttachGot();
                if (mail.IsNeedDelete())
                {
                    DebugLog.Log(" Is OutOfDate to  remove ", Category);
                    Me.mMail.RemoveMail(mail);
                }
                Global?.FloatingBoardManager?.ShowAwardThings(mail.mAttchments.mAttachList, null, -1, false);
            }
            else
            {
                DebugLog.Log("Get mail attach failed  Code = " + op.ACK?.Code, Category);
                HomeFeatures.Toast(TakeFailedText);
            }
            // Success and refusal both end here, so the panel closes after any reply; the timeout
            // path below does the same.
            Close();
        }, (_, code) =>
        {
            HomeFeatures.Toast(FriendThings.TimeOutOr(code, TakeFailedText));
            Close();
        });
    }

    void Close()
    {
        // A mail can be due for removal without anything being taken, so the check is made on a
        // plain close too.
        if (Mail is { } mail && mail.IsNeedDelete()) Me.mMail.RemoveMail(mail);
        DelegateX.InvokeSafely(E_OnClose);
    }

    protected override void DoDispose() => Mail = null;
}
