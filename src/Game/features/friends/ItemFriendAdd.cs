namespace Orlin.ProjectMirel.Features.Friends;

/// <summary>A recommended player: level, name, power, guild and the invite button, or the sent mark once he was invited.</summary>
public sealed class ItemFriendAdd : OrlinUIBase, IFriendRow<Friend>
{
    static Me Me => Me.Ins;

    public const string TemplateName = "ItemFriendAdd";

    public Label? lbLevel, lbName, lbPower, lbGuild;
    public Button? bnInvite;
    public Engine.SceneObject? spriteSent, spDark, spHighLight;
    public UIFriendHead? Head;

    public Action<ItemFriendAdd>? OnInvite;

    public Friend? Friend { get; private set; }

    /// <summary>The mark is read from the invited ids each time, so a reused row shows its own player's.</summary>
    public void SetData(Friend friend)
    {
        Friend = friend;
        if (lbLevel is not null) lbLevel.Text = "Lv." + friend.Level;
        if (lbName is not null) lbName.Text = friend.Name;
        if (lbPower is not null) lbPower.Text = friend.Power.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (lbGuild is not null) lbGuild.Text = Utility.FormatGuildName(friend.GuildInfo, null);
        var invited = Me.FriendThings.IsInvited(friend.ID);
        bnInvite?.Object.SetActive(!invited);
        spriteSent?.SetActive(invited);
        spDark?.SetActive(invited);
        spHighLight?.SetActive(!invited);
        Head?.SetData(friend);
    }

    protected override void DoInit()
    {
        if (bnInvite is not null) bnInvite.OnClickEvent = _ => DelegateX.InvokeSafely(OnInvite, this);
    }
}
