/*
 * Opens a MailContent panel for the mail in MailItem, which the caller sets before performing the
 * intent. SetPanelData hooks closing to the intent stack's GoBack and then hands over the mail;
 * Unhook removes that hook again.
 */
using Orlin.ProjectMirel.Features.Home;

namespace Orlin.ProjectMirel.Features.Friends;

/// <summary>One mail's detail over the mailbox.</summary>
public sealed class MailContentIntent : KeyedUIIntent
{
    public const string TemplateName = "MailContentUI";

    public MailItemInfo? MailItem { get; set; }

    public override string IntentKeyword => "MailContent";

    protected override string Template => TemplateName;

    protected override string Bundle => MailIntent.ResCategory;

    public override void SetPanelData()
    {
        // Without a panel there is nothing to wire, and the base step is skipped as well.
        if (Panel<MailContent>() is not { } ui) return;
        ui.E_OnClose = IntentStack.GoBack;
        base.SetPanelData();
        ui.SetData(MailItem);
    }

    protected override void Unhook()
    {
        if (CachedPanel?.Object.GetComponent<MailContent>() is { } ui) ui.E_OnClose = null;
    }
}
