namespace Orlin.ProjectMirel.UI.Kit;

public static partial class UiKit
{
    /// <summary>A panel's root: its panel at the depth, and a veil over the whole screen that takes every touch.</summary>
    public static SceneObject VeiledPanel(string name, int depth, Color? veil = null, SceneObject? parent = null)
    {
        var root = new SceneObject(name, parent);
        root.AddComponent<Panel>().Depth = depth;
        Veiled(root, veil ?? UiTheme.DialogVeil);
        return root;
    }

    /// <summary>Veils the whole screen behind the root's widgets, and makes the root take every touch.</summary>
    public static Sprite Veiled(SceneObject root, Color color)
    {
        var veil = Veil(root, color);
        root.AddComponent<BoxCollider>().Size = new Vector2(ScreenBlocker.Size, ScreenBlocker.Size);
        return veil;
    }

    /// <summary>A sprite over the whole screen, behind the panel's other widgets, in the colour given.</summary>
    public static Sprite Veil(SceneObject root, Color color, int depth = 0)
    {
        var veil = Sprite(root, "Veil", "Veil", ScreenBlocker.Size, ScreenBlocker.Size, depth);
        veil.Color = color;
        veil.ClickAreaFollowsSize = false;
        return veil;
    }

    /// <summary>A veil over the whole screen that itself takes every touch behind the panel.</summary>
    public static Sprite BlockingVeil(SceneObject root, Color color)
    {
        var veil = Veil(root, color);
        veil.Object.AddComponent<BoxCollider>().Size = new Vector2(ScreenBlocker.Size, ScreenBlocker.Size);
        return veil;
    }

    /// <summary>
    /// An announcement strip: its root at the strip's right edge, where each scrolling line starts, clipped to the
    /// strip, over its half-clear background.
    /// </summary>
    public static (SceneObject Root, Sprite Background) TickerStrip(SceneObject parent, float x, float y, int width, int height, int depth)
    {
        var root = Child(parent, "notificationRoot", x, y);
        var clip = root.AddComponent<Panel>();
        (clip.Depth, clip.Clipping, clip.BaseClipRegion) = (depth, Clipping.Clip, new Vector4(-width / 2f, 0, width, height));
        var back = Sprite(root, "goBackground", "Bar_Back", width, height, 1, -width / 2f, 0, sliced: true, color: new Color(1, 1, 1, 0.6f));
        return (root, back);
    }

    /// <summary>A title plate on its own object under the parent at (x, y): the kit's plate picture sliced to the size, tinted if given.</summary>
    public static Sprite TitlePlate(SceneObject parent, string name, int width, int height, int depth, float x = 0, float y = 0, Color? tint = null) =>
        Sprite(parent, name, "Panel_Title", width, height, depth, x, y, sliced: true, color: tint);

    /// <summary>A plate's words on their own object under it, one depth above it, centred unless moved along.</summary>
    public static Label PlateWords(Sprite plate, string name, string text, int size, Color? color = null, float x = 0) =>
        Label(plate.Object, name, text, size, plate.Depth + 1, x, color: color);

    /// <summary>The title bar and its title, one depth above the bar, centred at y.</summary>
    public static (Sprite Bar, Label Title) TitleBar(SceneObject parent, string title, float y, int depth = 2, int width = UiTheme.TitleBarWidth)
    {
        var bar = TitlePlate(parent, "TitleBar", width, UiTheme.TitleBarHeight, depth, 0, y);
        return (bar, Label(parent, "Title", title, UiTheme.TitleSize, depth + 1, 0, y));
    }

    /// <summary>A board of the popup look; with a title, its title bar at y (two depths above the board with its words).</summary>
    public static Sprite PopupBoard(SceneObject parent, int width, int height, int depth = 1, string? title = null, float titleY = 0, int titleWidth = UiTheme.TitleBarWidth, string name = "Board")
    {
        var board = Sprite(parent, name, "Panel_Board", width, height, depth, sliced: true);
        if (title is not null) TitleBar(parent, title, titleY, depth + 1, titleWidth);
        return board;
    }

    /// <summary>A dialog: its panel over a veil that takes every touch, its board and, unless null, its title in a bar across the board's top.</summary>
    public static SceneObject Dialog(string name, string? title, int width, int height, int depth) => Dialog(name, title, width, height, depth, out _);

    /// <summary>A dialog, and its board for what is pinned to the board's edges.</summary>
    public static SceneObject Dialog(string name, string? title, int width, int height, int depth, out Sprite board)
    {
        var root = VeiledPanel(name, depth);
        board = PopupBoard(root, width, height, 1, title, height / 2 - 34, name: "Frame");
        return root;
    }

    /// <summary>
    /// The standard full-screen frame under the root: the veil, the 1100 by 610 board, the title bar across its top
    /// with the title's words (or, with <paramref name="titleArt"/>, a picture of them), and, unless the screen puts
    /// its own there, the return button on the right of the title bar and the home button on its left.
    /// </summary>
    public static ScreenFrame Screen(SceneObject root, string? title, string? titleArt = null, bool corners = true,
        string returnName = "ReturnButton", string homeName = "HomePageButton")
    {
        var veil = BlockingVeil(root, UiTheme.ScreenVeil);
        var board = PopupBoard(root, UiTheme.ScreenWidth, UiTheme.ScreenHeight, 1);
        Sprite bar;
        Label? words = null;
        Sprite? art = null;
        if (titleArt is null) (bar, words) = TitleBar(root, title ?? "", UiTheme.ScreenTitleY);
        else
        {
            bar = TitlePlate(root, "TitleBar", 300, 50, 2, 0, UiTheme.ScreenTitleY);
            art = Sprite(root, "Title", titleArt, 1, 1, 3, 0, UiTheme.ScreenTitleY);
            art.MakePixelPerfect();
        }
        if (!corners) return new ScreenFrame(veil, board, bar, words, art, null, null);
        var back = Button(root, returnName, "返回", UiTheme.ScreenCornerX, UiTheme.ScreenTitleY, UiTheme.CornerButtonWidth, UiTheme.Secondary);
        var home = Button(root, homeName, "主页", -UiTheme.ScreenCornerX, UiTheme.ScreenTitleY, UiTheme.CornerButtonWidth, UiTheme.Secondary);
        return new ScreenFrame(veil, board, bar, words, art, back, home);
    }
}
