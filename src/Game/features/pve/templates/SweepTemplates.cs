/*
 * Registers two of the campaign's templates and builds each as a tree of kit parts under a veiled
 * panel. Each builder puts the screen's component on the root, then hands it the labels, listeners
 * and grid it works with. Texts that change are built empty and kept in the component's fields,
 * while fixed captions are set here and not kept. A field left unassigned here would leave its
 * screen without that part.
 */
namespace Orlin.ProjectMirel.Features.Pve.Templates;

using Templates = Engine.Templates;
using Orlin.ProjectMirel.Features.Pve.Sweep;

/// <summary>The sweep menu and the sweep result board, built on the kit.</summary>
public static class SweepTemplates
{
    const int Depth = 30;

    public static void Register(Templates templates)
    {
        UiKit.Template(templates, PveTemplates.Directory, UISweepMenu.TemplateName, BuildMenu);
        UiKit.Template(templates, PveTemplates.Directory, UISweepResult.TemplateName, BuildResult);
    }

    static SceneObject BuildMenu()
    {
        var root = UiKit.VeiledPanel(UISweepMenu.TemplateName, Depth);
        var menu = root.AddComponent<UISweepMenu>();
        // A touch anywhere outside the board closes the menu.
        menu.OnCloseButton = EventListener.Get(root);
        var board = UiKit.Child(root, "Frame");
        UiKit.PopupBoard(board, 520, 300, 1, "扫荡", 122);
        // The collider repeats the board's 520 by 300, so a press on the board lands here and not
        // on the root's closing listener. Resize the two together.
        board.AddComponent<BoxCollider>().Size = new System.Numerics.Vector2(520, 300);
        menu.LabelTitle = UiKit.Label(board, "LabelTitle", "", UiTheme.BodySize, 4, 0, 62);
        menu.SweepOnceButton = EventListener.Get(UiKit.Button(board, "SweepOnceButton", "扫荡1次", -120, -10, 200).Object);
        var times = UiKit.Button(board, "SweepNTimesButton", "扫荡", 120, -10, 200, UiTheme.Secondary);
        menu.SweepNTimesButton = EventListener.Get(times.Object);
        // The kit's own caption moves 22 to the left to make room on one button for the count,
        // which starts at 34, and the suffix at 64, so that five sweeps read 扫荡 5 次. The lookup
        // relies on the kit naming that child "Label".
        times.Object.Transform.Find("Label")!.Object.Transform.LocalPosition = new System.Numerics.Vector3(-22, 0, 0);
        menu.LabelTimes = UiKit.Label(times.Object, "LabelTimes", "", UiTheme.BodySize, 7, 34, 0, Pivot.Left, UiTheme.Gold);
        UiKit.Label(times.Object, "Suffix", "次", UiTheme.BodySize, 7, 64, 0);
        menu.LabelTips = UiKit.Label(board, "LabelTips", "", UiTheme.CaptionSize, 4, 0, -100, color: UiTheme.Hint);
        return root;
    }

    static SceneObject BuildResult()
    {
        var root = UiKit.VeiledPanel(UISweepResult.TemplateName, Depth);
        var result = root.AddComponent<UISweepResult>();
        UiKit.PopupBoard(root, 640, 420, 1, "扫荡结果", 182);
        UiKit.Sprite(root, "GoldIcon", "Coin", 36, 36, 3, -220, 110);
        result.LblGold = UiKit.Label(root, "LblGold", "", UiTheme.BodySize, 3, -190, 110, Pivot.Left, UiTheme.Gold);
        UiKit.Label(root, "ExpCaption", "经验", UiTheme.BodySize, 3, 60, 110);
        result.LblExp = UiKit.Label(root, "LblExp", "", UiTheme.BodySize, 3, 100, 110, Pivot.Left, UiTheme.Gold);
        var items = UiKit.Child(root, "goItemList", -240, 20);
        result.goItemList = items;
        var grid = items.AddComponent<Grid>();
        grid.CellWidth = 120;
        grid.CellHeight = 120;
        // Five cells of 120 take 600 of the board's 640. The holder's x of -240 is two cells left
        // of the middle, which centres a full row that runs to the right.
        grid.MaxPerLine = 5;
        result.gridList = grid;
        result.OnOK = EventListener.Get(UiKit.Button(root, "OnOK", "确定", 0, -160, 200).Object);
        return root;
    }
}
