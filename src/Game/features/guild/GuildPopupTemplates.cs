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
        var (root, _) = PopupTemplates.Board(name, "玩家信息", 520, 360);
        root.AddComponent<Panel>().Depth = 3000;
        root.AddComponent<BoxCollider>().Size = new Vector2(520, 360);
        var card = root.AddComponent<UIGuildMemberInfo>();
        Face(new SceneObject("Portrait", root), "HeadFrame_0", 110, 110, 2, sliced: true).Transform.LocalPosition = new Vector3(-170, 60, 0);
        card.lbName = Line(root, "lbName", -90, 100, 28);
        card.lbLevel = Line(root, "lbLevel", -90, 60, 22);
        card.lbVip = Line(root, "lbVip", 40, 60, 22);
        card.lbPower = Line(root, "lbPower", -90, 25, 22);
        card.lbGuild = Line(root, "lbGuild", -220, -30, 22);
        card.lbRank = Line(root, "lbRank", -220, -65, 22);
        card.lbSignature = Line(root, "lbSignature", -220, -110, 20);
        card.btnClose = EventListener.Get(UiKit.Icon(root, "btnClose", "Button_Close", 236, 156, UiTheme.CloseSize));
        card.btnDelFriend = UiKit.Button(root, "btnDelFriend", "删除好友", 170, -145, 150, UiTheme.SmallSecondary);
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
