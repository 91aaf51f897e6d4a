using Engine;
using Orlin.ProjectMirel.DevTools.Art;
using Widgets;
using static Orlin.ProjectMirel.UI.FormationArt;

namespace Orlin.ProjectMirel.UI;

/// <summary>The friend dialogs of "uifriend", laid inside the floating board's frame: a question or a text field over two buttons.</summary>
public static class FriendDialogTemplates
{
    public const string Directory = "UIFriend";
    public const string SparText = "与好友切磋一场？切磋不消耗体力。";
    const int Depth = 4;

    public static void Register(Templates templates)
    {
        UiKit.Template(templates, Directory, DialogFriendDel.TemplateName, BuildDelete);
        UiKit.Template(templates, Directory, DialogLeaveMsg.TemplateName, BuildLeaveMsg);
        UiKit.Template(templates, Directory, DialogQieCuo.TemplateName, BuildQieCuo);
    }

    static SceneObject BuildDelete()
    {
        var root = new SceneObject(DialogFriendDel.TemplateName);
        var dialog = root.AddComponent<DialogFriendDel>();
        dialog.Text = Question(root, "");
        dialog.DelBtn = Button(root, "DelBtn", "删除", 110, -110, 160, Depth);
        dialog.CloseBtn = Button(root, "CloseBtn", "取消", -110, -110, 160, Depth, main: false);
        return root;
    }

    static SceneObject BuildLeaveMsg()
    {
        var root = new SceneObject(DialogLeaveMsg.TemplateName);
        var dialog = root.AddComponent<DialogLeaveMsg>();
        dialog.NameText = Text(root, "NameText", "", 24, Depth, 0, 90, ArtPalette.Ink);
        dialog.Input = PhoneAccountTemplates.MakeInput(root, Atlas(), "Input", "请输入留言", 10, password: false, width: 500);
        dialog.Input.CharacterLimit = 40;
        dialog.SendBtn = Button(root, "SendBtn", "留言", 110, -110, 160, Depth);
        dialog.CloseBtn = Button(root, "CloseBtn", "取消", -110, -110, 160, Depth, main: false);
        return root;
    }

    static SceneObject BuildQieCuo()
    {
        var root = new SceneObject(DialogQieCuo.TemplateName);
        var dialog = root.AddComponent<DialogQieCuo>();
        Question(root, SparText);
        dialog.QieCuoBtn = Button(root, "QieCuoBtn", "切磋", 110, -110, 160, Depth);
        dialog.CloseBtn = Button(root, "CloseBtn", "取消", -110, -110, 160, Depth, main: false);
        return root;
    }

    static Label Question(SceneObject root, string text)
    {
        var label = Text(root, "Text", text, 24, Depth, 0, 40, ArtPalette.Ink);
        label.Overflow = LabelOverflow.ResizeHeight;
        label.Width = 520;
        return label;
    }
}
