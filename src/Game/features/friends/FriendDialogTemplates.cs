using static Orlin.ProjectMirel.UI.Kit.UiKit;
using static Orlin.ProjectMirel.UI.Widgets.Cards.CardDisplayers;

namespace Orlin.ProjectMirel.Features.Friends;

/// <summary>The friend dialogs of "uifriend", laid inside the floating board's frame: a question or a text field over two buttons.</summary>
public static class FriendDialogTemplates
{
    public const string Directory = "UIFriend";
    /// <summary>Where the chat's bundle keeps its templates: the add-friend popup the chat screens open is one of them.</summary>
    public const string ChatDirectory = "UIChat";
    public const string SparText = "与好友切磋一场？切磋不消耗体力。";
    const int Depth = 4;

    public static void Register(Templates templates)
    {
        UiKit.Template(templates, Directory, DialogFriendDel.TemplateName, BuildDelete);
        UiKit.Template(templates, Directory, DialogLeaveMsg.TemplateName, BuildLeaveMsg);
        UiKit.Template(templates, Directory, DialogQieCuo.TemplateName, BuildQieCuo);
        UiKit.Template(templates, Directory, DialogFriendAdd.TemplateName, BuildFriendAdd);
        UiKit.Template(templates, Directory, FriendFormation.TemplateName, BuildFriendFormation);
        UiKit.Template(templates, ChatDirectory, UIFriendAddPopup.TemplateName, BuildAddPopup);
    }

    /// <summary>The speaker's head on the left (a touch opens his formation), his name, level and power beside it, add and cancel below.</summary>
    static SceneObject BuildAddPopup()
    {
        var root = new SceneObject(UIFriendAddPopup.TemplateName);
        var popup = root.AddComponent<UIFriendAddPopup>();
        var head = Child(root, "head", -190, 40);
        popup.head = Orlin.ProjectMirel.UI.Util.UILoader.Load<UICmItemIcon>(UICmItemIcon.TemplateName, UICmItemIcon.TemplateCategory, head);
        var area = head.AddComponent<Sprite>();
        (area.Width, area.Height, area.Depth) = (100, 100, Depth + 6);
        head.AddComponent<BoxCollider>().Size = new System.Numerics.Vector2(100, 100);
        popup.btn_IconClick = head.AddComponent<Button>();
        Label(root, "Title", "加为好友？", UiTheme.BodySize, Depth, 0, 120, color: UiTheme.Ink);
        popup.nameLabel = Label(root, "nameLabel", "", UiTheme.BodySize, Depth, -110, 70, Pivot.Left, UiTheme.Ink);
        Label(root, "LvCaption", "等级", UiTheme.CaptionSize, Depth, -110, 30, Pivot.Left, UiTheme.Hint);
        popup.lvLabel = Label(root, "lvLabel", "", UiTheme.CaptionSize, Depth, -50, 30, Pivot.Left, UiTheme.Ink);
        Label(root, "PowerCaption", "战力", UiTheme.CaptionSize, Depth, -110, -4, Pivot.Left, UiTheme.Hint);
        popup.fightvalueLabel = Label(root, "fightvalueLabel", "", UiTheme.CaptionSize, Depth, -50, -4, Pivot.Left, UiTheme.Ink);
        popup.btn_confirm = Button(root, "btn_confirm", "加好友", 110, -110, 160, UiTheme.Small, Depth);
        popup.btn_cancel = Button(root, "btn_cancel", "取消", -110, -110, 160, UiTheme.SmallSecondary, Depth);
        return root;
    }

    static SceneObject BuildFriendAdd()
    {
        var root = new SceneObject(DialogFriendAdd.TemplateName);
        var dialog = root.AddComponent<DialogFriendAdd>();
        dialog.FriendCard = CardDisplayer<UIAeCardDisplayer>(root, "FriendCard", Depth + 1);
        dialog.FriendCard.Transform.LocalPosition = new System.Numerics.Vector3(-150, 40, 0);
        dialog.lbFriendName = Label(root, "lbFriendName", "", UiTheme.BodySize, Depth, -60, 60, Pivot.Left, UiTheme.Ink);
        Label(root, "LvCaption", "等级", UiTheme.CaptionSize, Depth, -60, 20, Pivot.Left, UiTheme.Hint);
        dialog.lbFriendLv = Label(root, "lbFriendLv", "", UiTheme.CaptionSize, Depth, 0, 20, Pivot.Left, UiTheme.Ink);
        Button(root, "AddBtn", "加好友", 110, -110, 160, UiTheme.Small, Depth).OnClickEvent = _ => dialog.OnAddClick();
        Button(root, "CloseBtn", "取消", -110, -110, 160, UiTheme.SmallSecondary, Depth).OnClickEvent = _ => dialog.OnCloseClick();
        return root;
    }

    /// <summary>A friend's formation: nine card displayers in the three by three grid of the formation cells.</summary>
    static SceneObject BuildFriendFormation()
    {
        var root = new SceneObject(FriendFormation.TemplateName);
        root.AddComponent<Panel>().Depth = Depth;
        var formation = root.AddComponent<FriendFormation>();
        foreach (var (i, x, y) in UiKit.Cells(formation.Cards.Length, 3, 110, 110))
        {
            var card = CardDisplayer<UIAeCardDisplayer>(root, "Card" + i, Depth + 1);
            card.Transform.LocalPosition = new System.Numerics.Vector3(x, y, 0);
            formation.Cards[i] = card;
        }
        return root;
    }

    static SceneObject BuildDelete()
    {
        var root = new SceneObject(DialogFriendDel.TemplateName);
        var dialog = root.AddComponent<DialogFriendDel>();
        dialog.Text = Question(root, "");
        dialog.DelBtn = Button(root, "DelBtn", "删除", 110, -110, 160, UiTheme.Small, Depth);
        dialog.CloseBtn = Button(root, "CloseBtn", "取消", -110, -110, 160, UiTheme.SmallSecondary, Depth);
        return root;
    }

    static SceneObject BuildLeaveMsg()
    {
        var root = new SceneObject(DialogLeaveMsg.TemplateName);
        var dialog = root.AddComponent<DialogLeaveMsg>();
        dialog.NameText = Label(root, "NameText", "", UiTheme.BodySize, Depth, 0, 90, color: UiTheme.Ink);
        dialog.Input = Input(root, "Input", "请输入留言", 0, 10, width: 500, limit: DialogLeaveMsg.MAX_NUM);
        dialog.lbHit = Label(root, "lbHit", "", UiTheme.CaptionSize, Depth, 250, -36, Pivot.Right, UiTheme.Hint);
        dialog.SendBtn = Button(root, "SendBtn", "留言", 110, -110, 160, UiTheme.Small, Depth);
        dialog.CloseBtn = Button(root, "CloseBtn", "取消", -110, -110, 160, UiTheme.SmallSecondary, Depth);
        return root;
    }

    static SceneObject BuildQieCuo()
    {
        var root = new SceneObject(DialogQieCuo.TemplateName);
        var dialog = root.AddComponent<DialogQieCuo>();
        Question(root, SparText).Transform.LocalPosition = new System.Numerics.Vector3(0, 70, 0);
        dialog.lbTimes = Label(root, "lbTimes", "", UiTheme.CaptionSize, Depth, 0, 10, color: UiTheme.Ink);
        dialog.lbRestTimes = Label(root, "lbRestTimes", "", UiTheme.CaptionSize, Depth, 0, -24, color: UiTheme.Ink);
        dialog.QieCuoBtn = Button(root, "QieCuoBtn", "切磋", 110, -110, 160, UiTheme.Small, Depth);
        dialog.CloseBtn = Button(root, "CloseBtn", "取消", -110, -110, 160, UiTheme.SmallSecondary, Depth);
        return root;
    }

    static Label Question(SceneObject root, string text)
    {
        var label = Label(root, "Text", text, UiTheme.BodySize, Depth, 0, 40, color: UiTheme.Ink);
        label.Overflow = LabelOverflow.ResizeHeight;
        label.Width = 520;
        return label;
    }
}
