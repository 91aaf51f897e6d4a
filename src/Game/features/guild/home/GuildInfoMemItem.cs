/*
 * Draws the rows of the guild's member list and passes presses on them to the info page.
 * GuildMemberVisualizer makes a row, hooks its click once and points E_OnClick at the owner's
 * ShowMember; the list then fills and clears that row through SetData. The row keeps its current
 * member in Member, which is what a press reports.
 */
using Orlin.ProjectMirel.Features.Guild.Core;

namespace Orlin.ProjectMirel.Features.Guild.Home;

/// <summary>A member's row: the player's own row lit, head, post, VIP, name, level, contribution, last login and today's donation.</summary>
public sealed class GuildInfoMemItem : Component
{
    static Me Me => Me.Ins;

    public const string TemplateName = "GuildInfoMemItem";

    public Sprite? FrameBg, NameBg, Post, Vip, BuildMark;
    public TextureWidget? Head;
    public new Label? Name;
    public Label? Level, Contribution, LastLogin;
    public Action<GuildMemberInfo?>? E_OnClick;

    public GuildMemberInfo? Member { get; private set; }

    /// <summary>
    /// Member and E_OnClick are read at the press, so one hook is enough however often the row is
    /// filled, and the callback may be assigned after it.
    /// </summary>
    public void Hook() => EventListener.Get(Object).OnClickEvent = _ => DelegateX.InvokeSafely(E_OnClick, Member);

    public void SetData(GuildMemberInfo? member)
    {
        Member = member;
        // A null member empties Member but leaves the last texts and sprites on the row. A press
        // in that state reaches ShowMember with null, which logs an error and returns.
        if (member is null) return;
        var mine = member.Id == Me.ID;
        FrameBg?.SpriteName = mine ? "bg_select" : "bg_normal";
        NameBg?.SpriteName = mine ? "bg_nameframe_mine" : "bg_nameframe";
        GuildHeads.Show(Head, member.HeadIcon);
        // An ordinary member has no title picture; null here hides the sprite below, which matters
        // when the row showed a leader before.
        var post = member.Post switch
        {
            Orlin.ProjectMirel.Protocol.GuildMemberInfoProto.TypeEnum.VicePresident => "Guild4_text_vice_guildleader",
            Orlin.ProjectMirel.Protocol.GuildMemberInfoProto.TypeEnum.President => "Guild4_text_guildleader",
            _ => null,
        };
        Post?.Object.SetActive(post is not null);
        if (post is not null) Post!.SpriteName = post;
        // Level 0 hides the badge, and level 3 shows the sprite "VIP3".
        Vip?.Object.SetActive(member.Vip >= 1);
        if (member.Vip >= 1) Vip!.SpriteName = "VIP" + member.Vip;
        Set(Name, member.Name);
        Set(Level, "Lv." + member.Level);
        Set(Contribution, "贡献:" + member.Contribution);
        // The stored login time is converted to the server's local time before it is formatted;
        // members who are online show no time.
        Set(LastLogin, member.IsOnline ? "在线" : SystemDateTimeX.ToProjectFormat(Utility.ToLocalServerDateTime(member.LastLoginTime)) + "登陆");
        BuildMark?.SpriteName = member.IsBuild ? "mark_build" : "mark_unbuild";
    }

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}

/// <summary>The info page's scrolling member list.</summary>
public sealed class GuildMemberList : OrlinUIReusableListAnimator<GuildMemberInfo>;

/// <summary>Makes and fills the member rows of the info page.</summary>
public sealed class GuildMemberVisualizer(GuildInfoCtrller owner) : OrlinUIReusableList<GuildMemberInfo>.IVisualizer
{
    public SceneObject CreateWidget(SceneObject widgetsHolder)
    {
        var row = UILoader.Load<GuildInfoMemItem>(GuildInfoMemItem.TemplateName, MirelConst.RESTYPE_GUILD, widgetsHolder)!;
        row.Hook();
        row.E_OnClick = owner.ShowMember;
        return row.Object;
    }

    /// <summary>
    /// Null means no separator object between the rows.
    /// </summary>
    public SceneObject? CreateSeparator(SceneObject widgetsHolder) => null;

    public void SetData(SceneObject widget, GuildMemberInfo data) => widget.GetComponent<GuildInfoMemItem>()?.SetData(data);

    public void ClearData(SceneObject widget) => widget.GetComponent<GuildInfoMemItem>()?.SetData(null);
}
