/*
 * Builds the carnival's screen and list row in code and registers both with the template store
 * under one directory. BuildScreen creates the root and fills the fields of UIOpenServer with the
 * controls it makes; BuildRow does the same for a row through BuildComplex and BuildSimplex. The
 * builders only lay things out and hand over references: no press handler is attached here, and
 * texts that depend on state start empty or as 0. Tab, Balance, Plus and Grid make the small
 * pieces they are put together from.
 */
namespace Orlin.ProjectMirel.Features.Activities.OpenServer;

using Templates = Engine.Templates;

/// <summary>
/// The carnival screen on the kit: its board with the balances, countdown and home button, the seven day tabs down
/// the left, the four column tabs over the list of rows, and the row with its complex and simplex parts.
/// </summary>
public static class OpenServerTemplates
{
    public const string Directory = "UIOpenServer";
    const int Depth = 20, DayTabWidth = 150, DayTabHeight = 56, ColumnTabWidth = 180, ColumnTabHeight = 48;
    /// <summary>
    /// Places are relative to the parent's centre: the list spans 840 around x 90, so -330 to 510,
    /// which clears the day tabs ending at -380. At 124 a row, a height of 380 shows about three
    /// rows.
    /// </summary>
    const int ListWidth = 840, ListHeight = 380, RowHeight = 124, ListX = 90, ListTop = 112, HeaderY = 212;
    /// <summary>
    /// The position here fixes a tab's button index and its place from left to right.
    /// </summary>
    static readonly string[] Columns = ["登录奖励", "成长任务", "挑战任务", "半价抢购"];

    /// <summary>
    /// The names must be those the intent and the row visualizer ask for, so both come from their
    /// constants.
    /// </summary>
    public static void Register(Templates templates)
    {
        UiKit.Template(templates, Directory, OpenServerIntent.IntentKey, BuildScreen);
        UiKit.Template(templates, Directory, OpenServerVisualizer.ItemPrefab, BuildRow);
    }

    static SceneObject BuildScreen()
    {
        var root = new SceneObject(OpenServerIntent.IntentKey);
        root.AddComponent<Panel>().Depth = Depth;
        var screen = root.AddComponent<UIOpenServer>();
        UiKit.Screen(root, "开服狂欢", corners: false);

        screen.GoldLabel = Balance(root, "Gold", "icon_gold", -440, HeaderY);
        screen.AddGoldBtn = Plus(root, "AddGoldBtn", -320, HeaderY);
        screen.CrystalLabel = Balance(root, "Crystal", "icon_crystal_s", -200, HeaderY);
        screen.AddCrystalBtn = Plus(root, "AddCrystalBtn", -80, HeaderY);
        UiKit.Label(root, "TimeCaption", "剩余时间：", UiTheme.SmallSize, 5, 130, HeaderY, Pivot.Right, UiTheme.Hint);
        screen.TimeRemains = UiKit.Label(root, "TimeRemains", "", UiTheme.SmallSize, 5, 134, HeaderY, Pivot.Left, UiTheme.Gold);
        screen.HomeBtn = EventListener.Get(UiKit.Button(root, "HomeBtn", "主页", 490, HeaderY, 90, UiTheme.SmallSecondary).Object);

        var days = UiKit.Child(root, "Left7DaysBtnGroup", -455, 0);
        screen.Left7DaysBtnGroup = days.AddComponent<OrlinUIBtnGroup>();
        // One tab a day, each 64 below the last: day 0 stands at 150 and day 6 at -234. Captions
        // count from 1 while the names count from 0.
        screen.Left7DaysBtnGroup.Buttons = Enumerable.Range(0, UIOpenServer.SEVEN).Select(d => new OrlinUIBtnGroup.NamedBtn
        {
            Name = "Day" + d,
            Button = Tab(days, "Day" + d, Utility.F("第{0}天", d + 1), 0, 150 - d * (DayTabHeight + 8), DayTabWidth, DayTabHeight, true),
        }).ToArray();

        var tabs = UiKit.Child(root, "RightTablesBtnGroup", ListX, 146);
        screen.RightTablesBtnGroup = tabs.AddComponent<OrlinUIBtnGroup>();
        // Subtracting 1.5 centres four tabs on the group: with a step of 196 they stand at -294,
        // -98, 98 and 294. A different number of captions needs another offset.
        screen.RightTablesBtnGroup.Buttons = Columns.Select((caption, c) => new OrlinUIBtnGroup.NamedBtn
        {
            Name = "Column" + c,
            Button = Tab(tabs, "Column" + c, caption, (c - 1.5f) * (ColumnTabWidth + 16), 0, ColumnTabWidth, ColumnTabHeight, false),
        }).ToArray();

        var list = UiKit.Child(root, "ElementList", ListX, 0);
        // One depth above the screen's panel, so the clipped rows draw over its background.
        var (clip, holder) = UiKit.ColumnList(list, ListTop, ListWidth, ListHeight, Depth + 1);
        holder.GetComponent<Table>()!.Padding = new Vector2(0, 4);
        screen.ElementList = list.AddComponent<UIOpenServerItemList>();
        (screen.ElementList.Clipper, screen.ElementList.WidgetsHolder) = (clip, holder);
        return root;
    }

    /// <summary>A tab with a red dot at its corner and, for a day tab, the frame that marks the carnival's current day.</summary>
    static OrlinUIToggleButtonWithRedDot Tab(SceneObject parent, string name, string caption, float x, float y, int width, int height, bool day)
    {
        var tab = UiKit.TabButton<OrlinUIToggleButtonWithRedDot>(parent, name, caption, x, y, width, height, UiTheme.SmallSize);
        // Sits 8 in from the top right corner, which for a 150 by 56 day tab is 67, 20.
        tab.RedDot = UiKit.Sprite(tab.Object, "RedDot", "RedDot", 22, 22, 8, width / 2f - 8, height / 2f - 8).Object;
        tab.RedDot.SetActive(false);
        // Column tabs leave with no SignDayFrame set here, so code that walks over both groups
        // must allow for null.
        if (!day) return tab;
        tab.SignDayFrame = UiKit.Sprite(tab.Object, "SignDayFrame", "OpenServer_SignDayFrame", width + 8, height + 8, 3, sliced: true).Object;
        tab.SignDayFrame.SetActive(false);
        return tab;
    }

    /// <summary>
    /// The caller gets only the figure's label, as the back and icon are fixed decoration.
    /// </summary>
    static Label Balance(SceneObject parent, string name, string icon, float x, float y)
    {
        var o = UiKit.Child(parent, name, x, y);
        UiKit.Sprite(o, "Back", "bg_nameframe", 170, 40, 3, 16, 0, sliced: true);
        UiKit.Sprite(o, "Icon", icon, 34, 34, 5, -56, 0);
        return UiKit.Label(o, name + "Label", "0", UiTheme.SmallSize, 5, -32, 0, Pivot.Left);
    }

    static EventListener Plus(SceneObject parent, string name, float x, float y)
    {
        var icon = UiKit.Icon(parent, name, "Plus", x, y, 36);
        return EventListener.Get(icon);
    }

    static SceneObject BuildRow()
    {
        var root = UiKit.ListRow(OpenServerVisualizer.ItemPrefab, ListWidth, RowHeight, takesDrags: true);
        var row = root.AddComponent<UIOpenServerItem>();
        UiKit.Sprite(root, "Back", "Panel_Paper", ListWidth - 8, RowHeight - 8, 2, sliced: true);
        // Each row carries both parts over the same area, so one prefab can serve either category;
        // the row must show one and hide the other.
        row.complex = BuildComplex(root);
        row.simplex = BuildSimplex(root);
        return root;
    }

    static Table Grid(SceneObject parent, float x, float y)
    {
        var grid = UiKit.Child(parent, "Grid", x, y).AddComponent<Table>();
        (grid.Columns, grid.Padding) = (0, new Vector2(4, 0));
        return grid;
    }

    static UIOpenServerItemComplex BuildComplex(SceneObject root)
    {
        var o = UiKit.Child(root, "complex");
        var part = o.AddComponent<UIOpenServerItemComplex>();
        part.Title = UiKit.Label(o, "Title", "", UiTheme.BodySize, 5, -400, 40, Pivot.Left, UiTheme.Ink);
        part.Grid = Grid(o, -400, 22);
        // The two buttons and the Got label share one spot, so at most one of them should be
        // active at a time.
        part.Goto = EventListener.Get(UiKit.Button(o, "Goto", "前往", 330, 0, 150, UiTheme.Small).Object);
        part.Get = EventListener.Get(UiKit.Button(o, "Get", "领取", 330, 0, 150, UiTheme.Main).Object);
        part.Got = UiKit.Label(o, "Got", "已领取", UiTheme.BodySize, 5, 330, 0, color: UiTheme.Hint).Object;
        return part;
    }

    static UIOpenServerItemSimplex BuildSimplex(SceneObject root)
    {
        var o = UiKit.Child(root, "simplex");
        var part = o.AddComponent<UIOpenServerItemSimplex>();
        part.Grid = Grid(o, -400, 36);
        part.ItemName = UiKit.Label(o, "ItemName", "", UiTheme.BodySize, 5, -300, 30, Pivot.Left, UiTheme.Ink);
        part.ItemDesc = UiKit.Label(o, "ItemDesc", "", UiTheme.CaptionSize, 5, -300, -4, Pivot.Left, UiTheme.Ink);
        // The new price repeats this caption, icon and figure 160 further right, so move the two
        // sets together. Only the two figures are handed to the part.
        UiKit.Label(o, "OldCaption", "原价", UiTheme.CaptionSize, 5, -300, -36, Pivot.Left, UiTheme.Ink);
        UiKit.Sprite(o, "OldIcon", "icon_crystal_s", 24, 24, 5, -240, -36);
        part.OldPrice = UiKit.Label(o, "OldPrice", "", UiTheme.CaptionSize, 5, -224, -36, Pivot.Left, UiTheme.Ink);
        UiKit.Label(o, "NewCaption", "现价", UiTheme.CaptionSize, 5, -140, -36, Pivot.Left, UiTheme.Alert);
        UiKit.Sprite(o, "NewIcon", "icon_crystal_s", 24, 24, 5, -80, -36);
        part.NewPrice = UiKit.Label(o, "NewPrice", "", UiTheme.CaptionSize, 5, -64, -36, Pivot.Left, UiTheme.Alert);
        part.Hot = UiKit.Sprite(o, "Hot", "Badge_Hot", 56, 28, 6, 160, 30).Object;
        part.OnSale = UiKit.Sprite(o, "OnSale", "Badge_New", 56, 28, 6, 160, -6).Object;
        // Buy and Bought take turns at the same spot, as in the complex part.
        part.Buy = EventListener.Get(UiKit.Button(o, "Buy", "购买", 330, 0, 150, UiTheme.Main).Object);
        part.Bought = UiKit.Label(o, "Bought", "已购买", UiTheme.BodySize, 5, 330, 0, color: UiTheme.Hint).Object;
        return part;
    }
}
