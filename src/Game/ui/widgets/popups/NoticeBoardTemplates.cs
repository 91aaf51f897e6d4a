/*
 * Builds the notice board and its tabs as node trees in code. Register hands the two builders to
 * the template registry under the main scene directory, keyed by the names the popup classes use
 * when they load them. Each builder adds the popup's component to the root, then stores the
 * widgets it creates in that component's public fields, the only link between layout and
 * behaviour. Label texts start empty because the popup fills them when a notice is set or
 * selected.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;

namespace Orlin.ProjectMirel.UI.Widgets.Popups;

/// <summary>The operator's notice board and its tabs, shown over the home screen after login and from the profile.</summary>
public static class NoticeBoardTemplates
{
    public static void Register(Templates templates)
    {
        UiKit.Template(templates, PopupTemplates.MainSceneDirectory, UINActivityNotice.TemplateName, BuildNoticeBoard);
        UiKit.Template(templates, PopupTemplates.MainSceneDirectory, UINActivityNoticeContent.TemplateName, BuildNoticeTab);
    }

    /// <summary>The notice board: the tabs down the left, the selected notice's title and scrolling text on the right.</summary>
    static SceneObject BuildNoticeBoard()
    {
        var (root, _) = PopupTemplates.Board(UINActivityNotice.TemplateName, "公告", 860, 520);
        root.AddComponent<Panel>();
        var board = root.AddComponent<UINActivityNotice>();
        board.btnClose = EventListener.Get(UiKit.Icon(root, "btnClose", "Button_Close", 406, 236, UiTheme.CloseSize));
        var tabs = board.listRoot = new SceneObject("listRoot", root).AddComponent<Grid>();
        tabs.Arrangement = GridArrangement.Vertical;
        // Tabs are 56 high, so a step of 64 leaves a gap of 8 between neighbours.
        tabs.CellHeight = 64;
        tabs.Pivot = Pivot.Top;
        tabs.Transform.LocalPosition = new Vector3(-310, 180, 0);
        Face(new SceneObject("DetailBack", root), "Panel_Inner", 580, 420, 1, sliced: true).Transform.LocalPosition = new Vector3(110, -20, 0);
        board.lbTitle = Caption(new SceneObject("lbTitle", root), "", UiTheme.HeadingSize, 3);
        board.lbTitle.Color = UiTheme.Gold;
        board.lbTitle.Transform.LocalPosition = new Vector3(110, 160, 0);
        var view = new SceneObject("progressbar", root);
        view.Transform.LocalPosition = new Vector3(110, -40, 0);
        var clip = view.AddComponent<Panel>();
        clip.Depth = 1;
        clip.Clipping = Clipping.Clip;
        // The region is a centre followed by a size: 540 by 330 around the view's own origin, so
        // it spans -165 to 165 vertically.
        clip.BaseClipRegion = new Vector4(0, 0, 540, 330);
        board.progressbar = view.AddComponent<ScrollView>();
        board.progressbar.Movement = ScrollMovement.Vertical;
        board.lbContent = Caption(new SceneObject("lbContent", view), "", UiTheme.SmallSize, 3);
        // The width stays at 520 while the height follows the text, which lets a long notice
        // outgrow the clip and scroll.
        board.lbContent.Overflow = LabelOverflow.ResizeHeight;
        board.lbContent.Width = 520;
        board.lbContent.Pivot = Pivot.TopLeft;
        // With a top-left pivot, -260 is half the width of 520, which centres the column, and 160
        // starts it 5 below the clip's top edge. Longer text grows downwards only.
        board.lbContent.Transform.LocalPosition = new Vector3(-260, 160, 0);
        var drag = new SceneObject("DragArea", view);
        // Matches the clip's size, so a drag works anywhere in the visible text area.
        drag.AddComponent<BoxCollider>().Size = new Vector2(540, 330);
        drag.AddComponent<DragScrollView>();
        return root;
    }

    /// <summary>One notice tab: normal and selected backgrounds, the short title and its New or Hot mark.</summary>
    static SceneObject BuildNoticeTab()
    {
        var root = new SceneObject(UINActivityNoticeContent.TemplateName);
        var tab = root.AddComponent<UINActivityNoticeContent>();
        tab.bgNormal = Face(new SceneObject("bgNormal", root), "bg_normal", 200, 56, 2, sliced: true).Object;
        tab.bgSelect = Face(new SceneObject("bgSelect", root), "bg_select", 200, 56, 2, sliced: true).Object;
        tab.goRoot = new SceneObject("goRoot", root);
        tab.lbShortTitle = Caption(new SceneObject("lbShortTitle", tab.goRoot), "", UiTheme.SmallSize, 4);
        tab.tagNew = Face(new SceneObject("tagNew", tab.goRoot), "Badge_New", 44, 22, 5).Object;
        tab.tagAHot = Face(new SceneObject("tagAHot", tab.goRoot), "Badge_Hot", 44, 22, 5).Object;
        // Both marks take the same corner: 44 wide and centred at -78, they begin at -100, the
        // left edge of the 200-wide tab.
        tab.tagNew.Transform.LocalPosition = tab.tagAHot.Transform.LocalPosition = new Vector3(-78, 18, 0);
        root.AddComponent<BoxCollider>().Size = new Vector2(200, 56);
        // The listener sits on the root beside the collider, so the whole tab face takes the
        // click.
        tab.btnSelect = EventListener.Get(root);
        return root;
    }
}
