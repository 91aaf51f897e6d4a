/*
 * Builds the player card and the guild skill popup in code and registers them as templates. One
 * builder makes both variants of the card and tells them apart by the template name it is given.
 * Widgets are stored in the fields of the component on the root, which is what the code behind the
 * popup works with. Several widgets share a place because they exclude each other, and the
 * builders hide none of them, so that choice is left to the component.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;
using Orlin.ProjectMirel.Features.Guild.Skills;

namespace Orlin.ProjectMirel.Features.Guild;

/// <summary>
/// The built-in templates of the guild popups the shared boards open ("uiguild"): the player card in its two variants
/// and the guild skill popup, in the shared widgets' look.
/// </summary>
public static class GuildPopupTemplates
{
    /// <summary>
    /// The guild's screens and management windows register under this name as well, so changing it
    /// moves them along with these popups.
    /// </summary>
    public const string Directory = "UIGuild";

    /// <summary>
    /// The name is passed to the builder as well as to the registration, because BuildMemberInfo
    /// chooses the variant by it.
    /// </summary>
    public static void Register(Templates templates)
    {
        UiKit.Template(templates, Directory, UIGuildMemberInfo.TemplatePresident, () => BuildMemberInfo(UIGuildMemberInfo.TemplatePresident));
        UiKit.Template(templates, Directory, UIGuildMemberInfo.TemplateOther, () => BuildMemberInfo(UIGuildMemberInfo.TemplateOther));
        UiKit.Template(templates, Directory, UIGuildSkillPopUp.TemplateName, BuildSkill);
    }

    /// <summary>
    /// Makes an empty label anchored at its left end, so x is where the text starts and longer text
    /// grows to the right. Fixed captions set their text on the returned label.
    /// </summary>
    static Label Line(SceneObject parent, string name, float x, float y, int size)
    {
        var label = Caption(new SceneObject(name, parent), "", size, 3);
        label.Pivot = Pivot.Left;
        label.Transform.LocalPosition = new Vector3(x, y, 0);
        return label;
    }

    static SceneObject BuildMemberInfo(string name)
    {
        // Any name but the president's gives the smaller card without the row of guild actions.
        var president = name == UIGuildMemberInfo.TemplatePresident;
        var (root, _) = PopupTemplates.Board(name, "玩家信息", 620, president ? 470 : 400);
        // Far above the guild's own screens and windows, which lie between 20 and 80, so the card
        // can open over them.
        root.AddComponent<Panel>().Depth = 3000;
        // Covers the whole board, so its size must follow the one passed to Board.
        root.AddComponent<BoxCollider>().Size = new Vector2(620, president ? 470 : 400);
        var card = root.AddComponent<UIGuildMemberInfo>();
        // The taller card is 70 higher, so its content starts 35 higher. Both variants then keep
        // the same distance from the upper edge: 235 - 150 and 200 - 115 are both 85.
        var top = president ? 150 : 115;
        var head = new SceneObject("Portrait", root);
        head.Transform.LocalPosition = new Vector3(-220, top - 20, 0);
        card.Portrait = head.AddComponent<TextureWidget>();
        card.Portrait.Size = new Vector2(104, 104);
        card.Portrait.Depth = 2;
        Face(new SceneObject("PortraitFrame", root), "HeadFrame_0", 112, 112, 3, sliced: true).Transform.LocalPosition = new Vector3(-220, top - 20, 0);
        card.Vip = Sprite(root, "Vip", "VIP0", 56, 22, 4, -220, top - 90);
        card.PlayerName = Line(root, "PlayerName", -140, top, 28);
        // Both post icons stand at the same place, as a player holds at most one of the two posts.
        // Their fields keep the scene object, to be switched on or off, and not the sprite.
        card.LeaderIcon = Sprite(root, "LeaderIcon", "Guild4_text_guildleader", 32, 32, 4, 150, top).Object;
        card.ViceLeaderIcon = Sprite(root, "ViceLeaderIcon", "Guild4_text_vice_guildleader", 32, 32, 4, 150, top).Object;
        card.PlayerLevel = Line(root, "PlayerLevel", -140, top - 40, 22);
        Line(root, "PowerCaption", 0, top - 40, 22).Text = "战力";
        card.FightPower = Line(root, "FightPower", 60, top - 40, 22);
        // This group and NoGuildGroup fill the same line and are meant to replace each other. Both
        // parents stay at the root's origin, so their children use the card's coordinates.
        card.GuildGroup = new SceneObject("GuildGroup", root);
        Line(card.GuildGroup, "GuildCaption", -140, top - 80, 22).Text = "公会";
        card.GuildName = Line(card.GuildGroup, "GuildName", -70, top - 80, 22);
        card.NoGuildGroup = new SceneObject("NoGuildGroup", root);
        Line(card.NoGuildGroup, "NoGuild", -140, top - 80, 22).Text = "未加入公会";
        Line(root, "RankCaption", -270, top - 135, 22).Text = "竞技场排名";
        card.ArenaRank = Line(root, "ArenaRank", -140, top - 135, 22);
        card.Signature = Line(root, "Signature", -270, top - 175, 20);
        // The button lies 24 in from the right and upper edges: 310 - 24 = 286, and 235 - 24 = 211
        // or 200 - 24 = 176.
        card.closeButton = Close(root, 286, president ? 211 : 176, 8, "closeButton");
        // Gives -85 on the president's card and -120 on the other. The row has four places 140
        // apart for buttons 130 wide; adding and deleting a friend share the first.
        var row = top - 235f;
        card.ButtonAddFriend = Button(root, "ButtonAddFriend", "加好友", -210, row, 130, UiTheme.Small);
        card.ButtonDeleteFriend = Button(root, "ButtonDeleteFriend", "删好友", -210, row, 130, UiTheme.SmallSecondary);
        card.ButtonViewArray = Button(root, "ButtonViewArray", "查看阵容", -70, row, 130, UiTheme.Small);
        card.ButtonLeaveMessage = Button(root, "ButtonLeaveMessage", "留言", 70, row, 130, UiTheme.Small);
        card.ButtonVS = Button(root, "ButtonVS", "切磋", 210, row, 130, UiTheme.Small);
        // On the smaller card the four guild action fields are not assigned here, so code that
        // uses them must allow for that.
        if (!president) return root;
        // The second row lands at -147 and uses the extra height of the larger board. Promoting
        // and dismissing a vice president share its first place.
        row -= 62;
        card.ButtonPromote = Button(root, "ButtonPromote", "任命副会长", -210, row, 130, UiTheme.SmallSecondary);
        card.ButtonFire = Button(root, "ButtonFire", "解除副会长", -210, row, 130, UiTheme.SmallSecondary);
        card.ButtonTransferLeadership = Button(root, "ButtonTransferLeadership", "移交会长", -70, row, 130, UiTheme.SmallSecondary);
        card.ButtonKickout = Button(root, "ButtonKickout", "踢出公会", 70, row, 130, UiTheme.SmallSecondary);
        return root;
    }

    static SceneObject BuildSkill()
    {
        var (root, _) = PopupTemplates.Board(UIGuildSkillPopUp.TemplateName, "公会技能", 520, 420);
        var popup = root.AddComponent<UIGuildSkillPopUp>();
        var icon = new SceneObject("Icon", root);
        icon.Transform.LocalPosition = new Vector3(-170, 100, 0);
        popup.Icon = icon.AddComponent<TextureWidget>();
        popup.Icon.Size = new Vector2(90, 90);
        popup.Icon.Depth = 3;
        popup.Name = Line(root, "Name", -100, 125, 28);
        popup.LevelIndicator = Line(root, "LevelIndicator", -100, 85, 22);
        Line(root, "LevelCaption", -220, 30, 20).Text = "等级";
        popup.CurrentLevel = Line(root, "CurrentLevel", -160, 30, 20);
        Sprite(root, "LevelArrow", "Arrow_Right", 24, 24, 3, -110, 30);
        popup.ToLevel = Line(root, "ToLevel", -85, 30, 20);
        // Stands exactly where ToLevel does, to be shown in its stead at the highest level. The
        // field holds the object, so the label has to be fetched again to set its text.
        popup.MaxLevel = Line(root, "MaxLevel", -85, 30, 20).Object;
        popup.MaxLevel.GetComponent<Label>()!.Text = "已满级";
        // Makes two property lines, 38 apart, so the popup has room for two properties of a skill.
        popup.PropertyGroups = [.. Column(2, 38, 0, -15, Pivot.Top).Select(at => PropertyGroup(root, at))];
        // Parent of both costs, so they can be hidden together. Gold repeats the contribution's
        // layout 220 further right: icons at -200 and 20, amounts at -180 and 40.
        popup.CostIcon = new SceneObject("CostIcon", root);
        popup.CostGuildIcon = Sprite(popup.CostIcon, "CostGuildIcon", "icon_guild_contribution", 30, 30, 3, -200, -95).Object;
        popup.CostGuild = Line(popup.CostIcon, "CostGuild", -180, -95, 22);
        popup.CostGoldIcon = Sprite(popup.CostIcon, "CostGoldIcon", "icon_gold", 30, 30, 3, 20, -95).Object;
        popup.CostGold = Line(popup.CostIcon, "CostGold", 40, -95, 22);
        popup.CloseBtn = EventListener.Get(UiKit.Icon(root, "btnClose", "Button_Close", 236, 186, UiTheme.CloseSize));
        popup.SmeltBtn = PopupButton(root, "SmeltBtn", "学习", 0, -155);
        var anim = new SceneObject("Anim", root);
        popup.Anim = anim.AddComponent<OrlinAnimatorTotalCommander>();
        // The curve starts and ends at 1 and peaks at 1.08 halfway, a short swell and not a growth
        // from nothing.
        OrlinScalingAnimator.GrowIn(anim, 1.1f, 0.25f, Curves.Polyline((0, 1), (0.5f, 1.08f), (1, 1)));
        return root;
    }

    /// <summary>
    /// The name of the property is a picture, not text, and starts without a sprite, like its icon.
    /// The star at 60 overlaps the place where the new value begins at 45, so the component should
    /// show one or the other.
    /// </summary>
    static UIGuildSkillPropertyGroup PropertyGroup(SceneObject root, Cell at)
    {
        var o = Child(root, "PropertyGroup" + (at.Index + 1), at.X, at.Y);
        var group = o.AddComponent<UIGuildSkillPropertyGroup>();
        group.PropertyIcon = Sprite(o, "PropertyIcon", "", 28, 28, 3, -220, 0);
        group.PropertyName = Sprite(o, "PropertyName", "", 64, 24, 3, -165, 0);
        group.PropertyFrom = Line(o, "PropertyFrom", -120, 0, 20);
        group.Arrow = Sprite(o, "Arrow", "Arrow_Right", 24, 24, 3, 20, 0);
        group.PropertyTo = Line(o, "PropertyTo", 45, 0, 20);
        group.MaxIcon = Sprite(o, "MaxIcon", "star", 24, 24, 3, 60, 0);
        return group;
    }
}
