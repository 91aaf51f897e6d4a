using static Orlin.ProjectMirel.UI.Kit.UiKit;

namespace Orlin.ProjectMirel.UI.Widgets.Popups;

/// <summary>
/// The dialogs about another player that the friend list, the formation's friend cards and the guild's member card
/// open, laid inside the floating board's frame under the friends' bundle "uifriend": a question or a text field over
/// two buttons; and the chat's offer to befriend a speaker, in the chat's bundle.
/// </summary>
public static class PlayerDialogTemplates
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
