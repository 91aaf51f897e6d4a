/*
 * Selects a mailbox list; mails of an unrecognised type also get MAIL_CATEGORY_ALL.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

public enum MailCategory
{
    MAIL_CATEGORY_ALL = 0,
    MAIL_CATEGORY_BATTLE = 1,
    MAIL_CATEGORY_SYSTEM = 2,
}
