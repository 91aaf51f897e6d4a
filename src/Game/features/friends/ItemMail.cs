namespace Orlin.ProjectMirel.Features.Friends;

/// <summary>A mail of the list: its envelope, title, time and sender, and the take button of a mail with things.</summary>
public sealed class ItemMail : OrlinUIBase, IFriendRow<MailItemInfo>
{
    public const string TemplateName = "ItemMail", SenderText = "系统邮件";

    public Label? lbTitle, lbTime, lbSender;
    public Engine.SceneObject? spRead, spUnread, spAttach;
    public Button? bnTake;
    public global::Widgets.EventListener? Clicker;

    public Action<ItemMail>? OnView, OnTake;

    public MailItemInfo? Mail { get; private set; }

    /// <summary>A mail with things reads as opened only once they are taken; any other once it was read.</summary>
    public static bool LooksRead(MailItemInfo mail) => mail.HasAttachment ? mail.IsAwardGot : mail.IsRead;

    public void SetData(MailItemInfo mail)
    {
        Mail = mail;
        if (lbTitle is not null) lbTitle.Text = mail.Title;
        if (lbTime is not null) lbTime.Text = mail.SendTime;
        if (lbSender is not null) lbSender.Text = SenderText;
        spAttach?.SetActive(false);
        var read = LooksRead(mail);
        spRead?.SetActive(read);
        spUnread?.SetActive(!read);
        bnTake?.Object.SetActive(mail.HasAttachment && !mail.IsAwardGot);
    }

    protected override void DoInit()
    {
        if (Clicker is not null) Clicker.OnClickEvent = _ => DelegateX.InvokeSafely(OnView, this);
        if (bnTake is not null) bnTake.OnClickEvent = _ => DelegateX.InvokeSafely(OnTake, this);
    }
}
