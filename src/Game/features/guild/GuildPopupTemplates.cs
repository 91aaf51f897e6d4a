using System.Numerics;
using Engine;
using Orlin.ProjectMirel.UI;
using Widgets;
using static Orlin.ProjectMirel.UI.UiKit;

/// <summary>
/// The built-in templates of the guild popups the shared boards open ("uiguild"): the player card in its two variants
/// and the guild skill popup, in the shared widgets' look.
/// </summary>
public static class GuildPopupTemplates
{
    public const string Directory = "UIGuild";

    public static void Register(Templates templates)
    {
        UiKit.Template(templates, Directory, UIGuildMemberInfo.TemplatePresident, () => BuildMemberInfo(UIGuildMemberInfo.TemplatePresident));
        UiKit.Template(templates, Directory, UIGuildMemberInfo.TemplateOther, () => BuildMemberInfo(UIGuildMemberInfo.TemplateOther));
        UiKit.Template(templates, Directory, UIGuildSkillPopUp.TemplateName, BuildSkill);
    }

    static Label Line(SceneObject parent, string name, float x, float y, int size)
    {
        var label = Caption(new SceneObject(name, parent), "", size, 3);
        label.Pivot = Pivot.Left;
        label.Transform.LocalPosition = new Vector3(x, y, 0);
        return label;
    }

    static SceneObject BuildMemberInfo(string name)
    {
        var president = name == UIGuildMemberInfo.TemplatePresident;
        var (root, _) = PopupTemplates.Board(name, "玩家信息", 620, president ? 470 : 400);
        root.AddComponent<Panel>().Depth = 3000;
        root.AddComponent<BoxCollider>().Size = new Vector2(620, president ? 470 : 400);
        var card = root.AddComponent<UIGuildMemberInfo>();
        var top = president ? 150 : 115;
        var head = new SceneObject("Portrait", root);
        head.Transform.LocalPosition = new Vector3(-220, top - 20, 0);
        card.Portrait = head.AddComponent<TextureWidget>();
        card.Portrait.Size = new Vector2(104, 104);
        card.Portrait.Depth = 2;
        Face(new SceneObject("PortraitFrame", root), "HeadFrame_0", 112, 112, 3, sliced: true).Transform.LocalPosition = new Vector3(-220, top - 20, 0);
        card.Vip = Sprite(root, "Vip", "VIP0", 56, 22, 4, -220, top - 90);
        card.PlayerName = Line(root, "PlayerName", -140, top, 28);
        card.LeaderIcon = Sprite(root, "LeaderIcon", "Guild4_text_guildleader", 32, 32, 4, 150, top).Object;
        card.ViceLeaderIcon = Sprite(root, "ViceLeaderIcon", "Guild4_text_vice_guildleader", 32, 32, 4, 150, top).Object;
        card.PlayerLevel = Line(root, "PlayerLevel", -140, top - 40, 22);
        Line(root, "PowerCaption", 0, top - 40, 22).Text = "战力";
        card.FightPower = Line(root, "FightPower", 60, top - 40, 22);
        card.GuildGroup = new SceneObject("GuildGroup", root);
        Line(card.GuildGroup, "GuildCaption", -140, top - 80, 22).Text = "公会";
        card.GuildName = Line(card.GuildGroup, "GuildName", -70, top - 80, 22);
        card.NoGuildGroup = new SceneObject("NoGuildGroup", root);
        Line(card.NoGuildGroup, "NoGuild", -140, top - 80, 22).Text = "未加入公会";
        Line(root, "RankCaption", -270, top - 135, 22).Text = "竞技场排名";
        card.ArenaRank = Line(root, "ArenaRank", -140, top - 135, 22);
        card.Signature = Line(root, "Signature", -270, top - 175, 20);
        card.closeButton = Close(root, 286, president ? 211 : 176, 8, "closeButton");
        var row = top - 235f;
        card.ButtonAddFriend = Button(root, "ButtonAddFriend", "加好友", -210, row, 130, UiTheme.Small);
        card.ButtonDeleteFriend = Button(root, "ButtonDeleteFriend", "删好友", -210, row, 130, UiTheme.SmallSecondary);
        card.ButtonViewArray = Button(root, "ButtonViewArray", "查看阵容", -70, row, 130, UiTheme.Small);
        card.ButtonLeaveMessage = Button(root, "ButtonLeaveMessage", "留言", 70, row, 130, UiTheme.Small);
        card.ButtonVS = Button(root, "ButtonVS", "切磋", 210, row, 130, UiTheme.Small);
        if (!president) return root;
        row -= 62;
        card.ButtonPromote = Button(root, "ButtonPromote", "任命副会长", -210, row, 130, UiTheme.SmallSecondary);
        card.ButtonFire = Button(root, "ButtonFire", "解除副会长", -210, row, 130, UiTheme.SmallSecondary);
        card.ButtonTransferLeadership = Button(root, "ButtonTransferLeadership", "移交会长", -70, row, 130, UiTheme.SmallSecondary);
        card.ButtonKickout = Button(root, "ButtonKickout", "踢出公会", 70, row, 130, UiTheme.SmallSecondary);
        return root;
    }

    static SceneObject BuildSkill()
    {
        var (root, _) = PopupTemplates.Board(UIGuildSkillPopUp.TemplateName, "公会技能", 500, 340);
        var popup = root.AddComponent<UIGuildSkillPopUp>();
        popup.Icon = Face(new SceneObject("Icon", root), "", 90, 90, 3);
        popup.Icon.Transform.LocalPosition = new Vector3(-160, 60, 0);
        popup.Name = Line(root, "Name", -90, 85, 28);
        popup.LevelIndicator = Line(root, "LevelIndicator", -90, 45, 22);
        Line(root, "CostGuildCaption", -200, -30, 22).Text = "公会贡献:";
        popup.CostGuild = Line(root, "CostGuild", -80, -30, 22);
        Line(root, "CostGoldCaption", 20, -30, 22).Text = "金币:";
        popup.CostGold = Line(root, "CostGold", 90, -30, 22);
        popup.CloseBtn = EventListener.Get(UiKit.Icon(root, "btnClose", "Button_Close", 226, 146, UiTheme.CloseSize));
        popup.SmeltBtn = PopupButton(root, "SmeltBtn", "学习", 0, -115);
        return root;
    }
}
