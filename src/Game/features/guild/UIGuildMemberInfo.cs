using System.Globalization;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.DataModel;
using Widgets;

/// <summary>
/// Another player's card: name, level, VIP, power, guild and post, arena rank and signature, with a close button that
/// takes the card away. "UIGuildMemberInfoA" is the variant a guild president sees, "UIGuildMemberInfoB" the other.
/// </summary>
public sealed class UIGuildMemberInfo : OrlinUIBase
{
    public const string TemplatePresident = "UIGuildMemberInfoA", TemplateOther = "UIGuildMemberInfoB", TemplateCategory = "uiguild";

    public Label? lbName, lbLevel, lbVip, lbPower, lbGuild, lbRank, lbSignature;
    public EventListener? btnClose;
    public Button? btnDelFriend;
    public Friend? Player { get; private set; }

    /// <summary>The server removed the friend shown; the opener drops him from its list.</summary>
    public Action? E_AfterDeleteFriend;

    public void SetData(Friend player, GuildMemberInfoProto.TypeEnum post, int arenaRank)
    {
        Player = player;
        Set(lbName, player.Name);
        Set(lbLevel, "Lv." + player.Level);
        Set(lbVip, "VIP " + player.VIPLevel);
        Set(lbPower, "战力 " + player.Power.ToString(CultureInfo.InvariantCulture));
        Set(lbGuild, player.IsInGuild() ? player.GuildInfo.Name + " " + PostName(post) : "未加入公会");
        Set(lbRank, arenaRank > 0 ? "竞技场排名 " + arenaRank : "竞技场排名 无");
        Set(lbSignature, player.Signature);
        btnDelFriend?.Object.SetActive(Me.Ins.FriendThings.IsMyFriend(player.ID));
    }

    static string PostName(GuildMemberInfoProto.TypeEnum post) => post switch
    {
        GuildMemberInfoProto.TypeEnum.President => "会长",
        GuildMemberInfoProto.TypeEnum.VicePresident => "副会长",
        GuildMemberInfoProto.TypeEnum.Member => "成员",
        _ => "",
    };

    protected override void DoInit()
    {
        if (btnClose is not null) btnClose.OnClickEvent = _ => Destroy(null, true, true);
        if (btnDelFriend is not null)
            btnDelFriend.OnClickEvent = _ =>
            {
                if (Player is { } player) Me.Ins.FriendThings.RequestDeleteFriend(player.ID, () => Orlin.ProjectMirel.UI.Util.DelegateX.InvokeSafely(E_AfterDeleteFriend));
            };
    }

    protected override void DoDispose() => E_AfterDeleteFriend = null;

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
