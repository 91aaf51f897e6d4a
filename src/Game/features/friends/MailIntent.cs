/*
 * Connects the mailbox panel to navigation: home, back and the opening of a mail. SetPanelData
 * hooks the three callbacks, OnGetToForground has the panel request its mails, and Unhook clears
 * the callbacks so that the panel no longer calls into this intent's navigation.
 */
using Orlin.ProjectMirel.Features.Home;

namespace Orlin.ProjectMirel.Features.Friends;

/// <summary>The mailbox; each time it comes to the front it asks for the mails again.</summary>
public sealed class MailIntent : KeyedUIIntent
{
    public const string TemplateName = "MailUI", ResCategory = "uimail";

    public override string IntentKeyword => "Mail";

    protected override string Template => TemplateName;

    protected override string Bundle => ResCategory;

    public override void SetPanelData()
    {
        if (Panel<UIMail>() is not { } ui) return;
        ui.E_OnHome = IntentStack.GoHome;
        ui.E_OnBack = IntentStack.GoBack;
        // The mailbox is not hidden, so the mail opens on top of it with the list still in view.
        ui.E_OnView = mail => new MailContentIntent { MailItem = mail }.Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: false);
        base.SetPanelData();
    }

    public override void OnGetToForground()
    {
        base.OnGetToForground();
        Panel<UIMail>()?.RequestAllMail();
    }

    protected override void Unhook()
    {
        if (CachedPanel?.Object.GetComponent<UIMail>() is not { } ui) return;
        ui.E_OnHome = ui.E_OnBack = null;
        ui.E_OnView = null;
    }
}
