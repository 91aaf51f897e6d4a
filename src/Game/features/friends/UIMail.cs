/*
 * The rows come from Me.mMail, filtered by the category in Shown; MailListOp refreshes the mails
 * and Redraw draws them. A tab change only sets Shown and redraws, without a request. View and
 * Take work on one row's mail and change its local flags, while TakeAll sends one request and has
 * the whole list requested again through the award board. DoInit must come first, as it reads the
 * limit and wires the tabs, buttons and rows.
 */
namespace Orlin.ProjectMirel.Features.Friends;

/// <summary>The mailbox: all, system and battle mails, newest first, with the count against the box's limit and take-all.</summary>
public sealed class UIMail : OrlinUIBase
{
    static NotifyManager Notices => NotifyManager.Instance;
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;

    const string Category = "UI";
    public const string NoticeKey = "email_tips", AllTakenText = "邮件已领取完毕,无需再次领取！";

    public OrlinUIBtnGroup? Tabs;
    public UIMailListAnimator? List;
    public Label? lbTitleMailCount, lbNotice;
    public SceneObject? goEmpty;
    public Button? ReturnButton, HomeButton, bnTakeAll;

    public Action? E_OnHome, E_OnBack;
    public Action<MailItemInfo>? E_OnView;

    public int maxMail { get; private set; }

    public MailCategory Shown { get; private set; } = MailCategory.MAIL_CATEGORY_ALL;

    /// <summary>
    /// The order must match the tab buttons, since the selected index is used directly: index 2
    /// shows the battle mails.
    /// </summary>
    static readonly MailCategory[] TabCategories = [MailCategory.MAIL_CATEGORY_ALL, MailCategory.MAIL_CATEGORY_SYSTEM, MailCategory.MAIL_CATEGORY_BATTLE];

    protected override void DoInit()
    {
        maxMail = ModelConfig.Global.EmailLimited;
        if (List is not null)
        {
            List.Visualizer = new FriendRowVisualizer<MailItemInfo, ItemMail>(ItemMail.TemplateName, MailIntent.ResCategory) { OnCreated = row => (row.OnView, row.OnTake) = (View, Take) };
            List.Init();
        }
        Tabs?.Init();
        if (Tabs is not null) Tabs.OnButtonSelected_Index += (old, index) =>
        {
            // Choosing the current tab again, or an index outside the three categories, leaves
            // Shown and the rows alone.
            if (old == index || index < 0 || index >= TabCategories.Length) return;
            Shown = TabCategories[index];
            Redraw();
        };
        if (ReturnButton is not null) ReturnButton.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnBack);
        if (HomeButton is not null) HomeButton.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnHome);
        if (bnTakeAll is not null) bnTakeAll.OnClickEvent = _ => TakeAll();
    }

    protected override void DoPrepare()
    {
        List?.Prepare();
        Tabs?.Prepare();
    }

    protected override void DoShowOffscreen()
    {
        Tabs?.EnterScreen();
        if (lbNotice is not null) lbNotice.Text = Utility.F(ModelConfig.Tr(NoticeKey), maxMail);
        Notices.NotifyStatusOff(NotifyType.Mail);
        RequestAllMail();
    }

    public void RequestAllMail() => new MailListOp().Do(_ => Redraw(), null);

    public void Redraw()
    {
        // Mail replies can come after the box was closed, and tab events can come before it is
        // shown; neither may draw then.
        if (IsDestroyed || State < UIState.Offscreen) return;
        var mails = Me.mMail.GetMailListByCatalog(Shown) ?? [];
        if (lbTitleMailCount is not null) lbTitleMailCount.Text = mails.Count + "/" + maxMail;
        goEmpty?.SetActive(mails.Count == 0);
        if (List is not null) FriendListFill.Refill(List, mails, true);
    }

    /// <summary>Opening marks the mail read; a mail read before sends nothing.</summary>
    void View(ItemMail row)
    {
        if (row.Mail is not { } mail) return;
        if (!mail.IsRead)
        {
            // The reply is not awaited: the mail is marked and its row redrawn at once, so a
            // second opening sends no request.
            new MailReadOp(mail.ID).Do(_ => { }, null);
            mail.MarkAsRead();
            row.SetData(mail);
        }
        DelegateX.InvokeSafely(E_OnView, mail);
    }

    void Take(ItemMail row)
    {
        // A row without a mail, or one whose attachment was already taken, sends nothing.
        if (row.Mail is not { } mail || mail.IsAwardGot) return;
        var op = new MailAttachGetOp(mail.ID);
        op.Do(_ =>
        {
            if (!op.Succeeded) return;
            mail.MarkAsRead();
            mail.MarkAsAttachGot();
            // While the request ran the row may have been given another mail. The flags go to the
            // mail that was asked for, and the row is redrawn only if it still shows that one.
            if (row.Mail == mail) row.SetData(mail);
            new MailPopupIntent { MailItem = mail }.Perform(callback: null, hidePreviousPanel: false, playEnterEffects: false, playExitEffects: false, releaseMemory: true);
        }, null);
    }

    /// <summary>The things come already in the luggage; the board shows what the reply gave.</summary>
    void TakeAll()
    {
        // With no mail ID given, the request covers the whole box rather than one mail.
        var op = new MailAttachGetOp();
        op.Do(_ =>
        {
            if (!op.Succeeded) return;
            var holdings = FriendRewards.Holdings(op.ACK!.Changes);
            // A successful reply that yields no holdings means nothing was left to take, so no
            // board opens and the list is not requested again.
            if (holdings.Count == 0)
            {
                HomeFeatures.Toast(AllTakenText);
                return;
            }
            Global?.FloatingBoardManager?.ShowAwardThings(holdings, RequestAllMail, -1, false);
        }, null);
    }

    // The tab bar stays as it is: disposing it would drop its click handlers, which only the first initialisation sets.
    protected override void DoDispose() => List?.Dispose();
}
