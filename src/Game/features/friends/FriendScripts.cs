using Orlin.ProjectMirel.Features.Home;

namespace Orlin.ProjectMirel.Features.Friends;

/// <summary>The client's routes of the friend screen and the mailbox, entered from the home screen's buttons as a player enters them.</summary>
public static class FriendScripts
{
    static FriendUI? Screen => (IntentStack.Peek() as FriendIntent)?.Panel<FriendUI>();

    static IEnumerable<ScriptStep> Friends() =>
    [
        MainSceneIntents.Up(),
        ScriptStep.Press("the social button", () => ScriptInput.Named("btnSocial"),
            () => MainSceneIntents.SubMenuUp("socialPanel")),
        ScriptStep.Press("the friend button", () => ScriptInput.Named("btnFriend"), () => IntentStack.Peek() is FriendIntent),
        ScriptStep.WaitFor("the friend list with its rows", () => Screen is { State: UIState.Onscreen } screen && ScreenBlocker.Counter == 0
            && screen.ShownPanel is UIFriendListPanel { List.DataList.ItemCount: > 0 }),
    ];

    public static readonly ScreenScript FriendList = new("friendlist", [.. Friends()]) { IsRoute = true };

    /// <summary>The same, then the gift tab with its egg and its friends.</summary>
    public static readonly ScreenScript FriendGift = new("friendgift",
    [
        .. Friends(),
        ScriptStep.Press("the gift tab", () => Screen?.TabButton?.Buttons?[2].Button, () => Screen?.mSelectedIndex == 2),
        ScriptStep.WaitFor("the gift tab with its rows", () => Screen?.ShownPanel is UIFriendGiftPanel { State: UIState.Onscreen, List.DataList.ItemCount: > 0 }
            && ScreenBlocker.Counter == 0),
    ])
    { IsRoute = true };

    /// <summary>The home screen's mail button, to the mailbox with its mails.</summary>
    public static readonly ScreenScript Mail = new("mail",
    [
        MainSceneIntents.Up(),
        ScriptStep.Press("the mail button", () => ScriptInput.Named("btnMail"), () => IntentStack.Peek() is MailIntent),
        ScriptStep.WaitFor("the mailbox with its mails", () => (IntentStack.Peek() as MailIntent)?.Panel<UIMail>() is { State: UIState.Onscreen, List.DataList.ItemCount: > 0 }
            && ScreenBlocker.Counter == 0),
    ])
    { IsRoute = true };

    /// <summary>The mailbox, then its gift mail opened: its text and its things.</summary>
    public static readonly ScreenScript MailGift = new("mailgift",
    [
        .. Mail.Steps,
        ScriptStep.Press("the gift mail", () => SceneObject.FindFirst<UIMail>()?.Object.GetComponentsInChildren<ItemMail>(true).FirstOrDefault(r => r.Mail?.HasAttachment == true)?.Clicker,
            () => IntentStack.Peek() is MailContentIntent),
        ScriptStep.WaitFor("the opened mail", () => IntentStack.Peek()?.Panel<MailContent>() is { State: UIState.Onscreen } && ScreenBlocker.Counter == 0),
    ])
    { IsRoute = true };
}
