/*
 * Builds the mail lists from the server's records and keeps them in step. SetMailAll replaces the
 * contents in one go, and RemoveMail takes a mail out of both lists that hold it. The List objects
 * stay the same throughout, so a screen that holds one sees the new contents.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The mailbox: all mails and the same mails split into system and battle lists, newest first.</summary>
public sealed class Mail
{
    public List<MailItemInfo> mMailAll { get; } = [];
    public List<MailItemInfo> mMailSys { get; } = [];
    public List<MailItemInfo> mMailBattle { get; } = [];
    public List<MailItemInfo> MailListAll => mMailAll;
    public List<MailItemInfo> MailListSys => mMailSys;
    public List<MailItemInfo> MailListBattle => mMailBattle;

    public void SetMailAll(List<MailItemProto>? mails)
    {
        if (mails is null) return;
        mMailAll.Clear();
        mMailSys.Clear();
        mMailBattle.Clear();
        foreach (var proto in mails)
        {
            var mail = MailItemInfo.CreateFormDetailInfo(proto);
            mMailAll.Add(mail);
            // A mail whose category is MAIL_CATEGORY_ALL has no list of its own and goes into
            // mMailAll alone.
            GetCategoryList(mail.Catalog)?.Add(mail);
        }
        mMailAll.Reverse();
        mMailSys.Reverse();
        mMailBattle.Reverse();
    }

    public void RemoveMail(MailItemInfo mail)
    {
        GetCategoryList(mail.Catalog)?.Remove(mail);
        mMailAll.Remove(mail);
    }

    public List<MailItemInfo>? GetMailListByCatalog(MailCategory category) => category switch
    {
        MailCategory.MAIL_CATEGORY_ALL => mMailAll,
        MailCategory.MAIL_CATEGORY_BATTLE => mMailBattle,
        MailCategory.MAIL_CATEGORY_SYSTEM => mMailSys,
        _ => null,
    };

    /// <summary>
    /// Null for MAIL_CATEGORY_ALL keeps SetMailAll from adding such a mail to mMailAll twice.
    /// </summary>
    List<MailItemInfo>? GetCategoryList(MailCategory category) => category == MailCategory.MAIL_CATEGORY_ALL ? null : GetMailListByCatalog(category);
}
