using static Orlin.ProjectMirel.UI.Kit.UiKit;
using static Orlin.ProjectMirel.UI.Widgets.Cards.CardDisplayers;

namespace Orlin.ProjectMirel.Features.Friends;

/// <summary>The friend list's own dialogs of "uifriend", laid inside the floating board's frame: the add question and a friend's formation.</summary>
public static class FriendDialogTemplates
{
    public const string Directory = PlayerDialogTemplates.Directory;
    const int Depth = 4;

    public static void Register(Templates templates)
    {
        UiKit.Template(templates, Directory, DialogFriendAdd.TemplateName, BuildFriendAdd);
        UiKit.Template(templates, Directory, FriendFormation.TemplateName, BuildFriendFormation);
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
        // Every dialog is a copy of this one: a button finds its own copy's dialog, never this template's.
        Button(root, "AddBtn", "加好友", 110, -110, 160, UiTheme.Small, Depth).OnClickEvent = b => b.GetComponentInParent<DialogFriendAdd>()?.OnAddClick();
        Button(root, "CloseBtn", "取消", -110, -110, 160, UiTheme.SmallSecondary, Depth).OnClickEvent = b => b.GetComponentInParent<DialogFriendAdd>()?.OnCloseClick();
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
}
