/*
 * Draws one friend notice as a list row and turns its button clicks into callbacks. SetData keeps
 * the notice and switches row parts on or off from its State, so one template serves requests,
 * answered requests and messages. DoInit binds the buttons; Accept and Refuse report through
 * OnAnswer, write the new State into the same notice and call SetData again. The row sends nothing
 * to the server itself: whoever sets OnAnswer and OnReply does that.
 */
namespace Orlin.ProjectMirel.Features.Friends;

/// <summary>A notice: a friend request with accept and refuse (or what was answered), or a message, left or sent.</summary>
public sealed class ItemFriendNotify : OrlinUIBase, IFriendRow<FriendNotification>
{
    static Me Me => Me.Ins;

    public const string TemplateName = "ItemFriendNotify", SentPrefix = "TO: ";

    public Label? lbName, lbLevel, lbGuild, lbMessage, lbTime;
    public Engine.SceneObject? BgMy, BgOther, YesNoButtons, alreadyAddedRoot, alreadyRefusedRoot, leaveMessageRoot, LevelRoot;
    public Button? bnYes, bnNo, bnReply;
    public UIFriendHead? Head;

    /// <summary>The notice answered: true to accept.</summary>
    public Action<FriendNotification, bool>? OnAnswer;
    public Action<FriendNotification>? OnReply;

    public FriendNotification? Notice { get; private set; }

    public void SetData(FriendNotification notice)
    {
        Notice = notice;
        var state = notice.State;
        // Only SendMessage counts as the player's own: it takes the BgMy background, the "TO: "
        // prefix and no level. The other states show the other player's side.
        var sent = state == FriendMessageState.SendMessage;
        BgMy?.SetActive(sent);
        BgOther?.SetActive(!sent);
        if (lbName is not null) lbName.Text = sent ? SentPrefix + notice.Name : notice.Name;
        if (lbLevel is not null) lbLevel.Text = "Lv." + notice.Level;
        if (lbGuild is not null)
        {
            lbGuild.Text = Utility.FormatGuildName(notice.GuildInfo, null);
            // The guild belongs to the request in its three stages, open, accepted or refused; for
            // a left or sent message the label is hidden though its text is set.
            lbGuild.Object.SetActive(state is FriendMessageState.ChooseYesOrNo or FriendMessageState.AlreadyAdded or FriendMessageState.AlreadyRefused);
        }
        if (lbMessage is not null) lbMessage.Text = notice.Message;
        if (lbTime is not null) lbTime.Text = SystemDateTimeX.ToProjectFormat(notice.MessageTime);
        YesNoButtons?.SetActive(state == FriendMessageState.ChooseYesOrNo);
        alreadyAddedRoot?.SetActive(state == FriendMessageState.AlreadyAdded);
        alreadyRefusedRoot?.SetActive(state == FriendMessageState.AlreadyRefused);
        leaveMessageRoot?.SetActive(state == FriendMessageState.LeaveMessage);
        LevelRoot?.SetActive(state != FriendMessageState.SendMessage);
        Head?.SetData(notice);
    }

    protected override void DoInit()
    {
        if (bnYes is not null) bnYes.OnClickEvent = _ => Accept();
        if (bnNo is not null) bnNo.OnClickEvent = _ => Refuse();
        if (bnReply is not null) bnReply.OnClickEvent = _ => { if (Notice is { } notice) DelegateX.InvokeSafely(OnReply, notice); };
    }

    void Accept()
    {
        // Only an open request can be answered, so a second click after the State has changed does
        // nothing.
        if (Notice is not { State: FriendMessageState.ChooseYesOrNo } notice) return;
        // With a full friend list the request stays open, and it can be accepted later once there
        // is room.
        if (Me.FriendThings.IsFriendMax)
        {
            HomeFeatures.Toast(FriendThings.FriendsFullText);
            return;
        }
        DelegateX.InvokeSafely(OnAnswer, notice, true);
        // The State changes after OnAnswer, so the handler still sees ChooseYesOrNo. The row does
        // not wait for a server reply before it redraws.
        notice.State = FriendMessageState.AlreadyAdded;
        SetData(notice);
    }

    void Refuse()
    {
        if (Notice is not { State: FriendMessageState.ChooseYesOrNo } notice) return;
        DelegateX.InvokeSafely(OnAnswer, notice, false);
        notice.State = FriendMessageState.AlreadyRefused;
        SetData(notice);
    }
}
