/*
 * Fills a friend list row from a Friend and reports presses on it. SetData stores the friend and
 * marks the row as mine when the ID equals my own; DoInit attaches one handler to the row, which
 * reads the stored friend at the press, so a reused row reports the player it shows now.
 */
namespace Orlin.ProjectMirel.Features.Friends;

/// <summary>A row of the friend list: rank, head, level, name, power, guild and last login; my own row is marked and does nothing.</summary>
public sealed class ItemFriendInfo : OrlinUIBase, IFriendRow<Friend>
{
    static Me Me => Me.Ins;

    public const string TemplateName = "ItemFriendInfo";
    public const string LastLoginFormat = "{0}前登录";

    public Label? lbLevel, lbName, lbPower, lbGuild, lbLastLogin, lbRank;
    public SceneObject? BgMy, BgFriend;
    public UIFriendHead? Head;
    public EventListener? Clicker;

    /// <summary>A press on another player's row.</summary>
    public Action<Friend>? OnFriendDetailInfo;

    public Friend? Friend { get; private set; }

    public void SetData(Friend friend)
    {
        // These five labels are expected from the template. The rank, the backs and the head are
        // not asserted and are skipped when absent.
        Assert.AssertNotNull(lbLevel);
        Assert.AssertNotNull(lbName);
        Assert.AssertNotNull(lbPower);
        Assert.AssertNotNull(lbGuild);
        Assert.AssertNotNull(lbLastLogin);
        Friend = friend;
        var mine = friend.ID == Me.ID;
        if (lbLevel is not null) lbLevel.Text = "Lv." + friend.Level;
        if (lbName is not null) lbName.Text = friend.Name;
        if (lbPower is not null) lbPower.Text = friend.Power.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (lbGuild is not null) lbGuild.Text = Utility.FormatGuildName(friend.GuildInfo, null);
        // My own row leaves the login time empty; the others put the elapsed time into
        // LastLoginFormat.
        if (lbLastLogin is not null) lbLastLogin.Text = mine ? "" : SystemDateTimeX.ToCustomFormat(friend.LastLogoutTime, LastLoginFormat);
        if (lbRank is not null) lbRank.Text = friend.Index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        BgMy?.SetActive(mine);
        BgFriend?.SetActive(!mine);
        Head?.SetData(friend);
    }

    protected override void DoInit()
    {
        if (Clicker is not null) Clicker.OnClickEvent = _ => Pressed();
    }

    void Pressed()
    {
        // Ignores a press before any data was set, and one on my own row.
        if (Friend is not { } friend || friend.ID == Me.ID) return;
        DelegateX.InvokeSafely(OnFriendDetailInfo, friend);
    }
}
