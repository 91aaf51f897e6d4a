/*
 * Builds the party tab's widget trees in code and registers the builders under the names by which
 * the templates are loaded. BuildPage makes one root with both views under it, the menu and the
 * running party, and UIGuildParty later shows one of them. Both views take their dishes from Dish,
 * whose single flag picks the layout. BuildLine makes a separate template for one line of the
 * rolling board. The builders place widgets and wire them to component fields; texts left empty
 * here are filled by the components' Set methods.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;

namespace Orlin.ProjectMirel.Features.Guild.Party;

/// <summary>The party tab: the menu of three dishes side by side, or the running party with the president's hero, its dish and the rolling board.</summary>
public static class GuildPartyTemplates
{

    /// <summary>
    /// The names are the components' own constants. UIGuildPartyScrollingBoard sets its ResTemplate
    /// to the same LineTemplate, so the board and this registration must keep sharing it.
    /// </summary>
    public static void Register(Templates templates)
    {
        var d = GuildPopupTemplates.Directory;
        Template(templates, d, UIGuildParty.TemplateName, BuildPage);
        Template(templates, d, UIGuildPartyScrollingBoard.LineTemplate, BuildLine);
    }

    /// <summary>
    /// Both views are built at once, so switching between them is only a matter of activating one
    /// and hiding the other.
    /// </summary>
    static SceneObject BuildPage()
    {
        var root = new SceneObject(UIGuildParty.TemplateName);
        var page = root.AddComponent<UIGuildParty>();
        page.All = BuildMenu(Child(root, "All"));
        page.Single = BuildRunning(Child(root, "Single"));
        return root;
    }

    static UIGuildPartyAll BuildMenu(SceneObject o)
    {
        var all = o.AddComponent<UIGuildPartyAll>();
        Label(o, "ContributionCaption", "贡献", UiTheme.SmallSize, 4, -500, 230, Pivot.Left, UiTheme.Hint);
        all.CurrencyLabel = Label(o, "CurrencyLabel", "", UiTheme.SmallSize, 4, -440, 230, Pivot.Left);
        Label(o, "CrystalCaption", "钻石", UiTheme.SmallSize, 4, -300, 230, Pivot.Left, UiTheme.Hint);
        all.CrystalLabel = Label(o, "CrystalLabel", "", UiTheme.SmallSize, 4, -240, 230, Pivot.Left);
        all.Indicator = Label(o, "Indicator", "", UiTheme.CaptionSize, 4, 520, 230, Pivot.Right, UiTheme.Gold);
        all.Title = Label(o, "Title", "", UiTheme.BodySize, 4, 0, 185, color: UiTheme.Gold);
        // Order counts: UIGuildPartyAll.Set gives template row i to Menus[i], and it fills none of
        // them if the table has fewer rows than there are dishes here.
        all.Menus = [.. Row(3, 345).Select(at => Dish(o, at.Index, at.X, at.Y, false))];
        return all;
    }

    static UIGuildPartySingle BuildRunning(SceneObject o)
    {
        var single = o.AddComponent<UIGuildPartySingle>();
        single.PresidentName = Label(o, "PresidentName", "", UiTheme.BodySize, 4, -500, 230, Pivot.Left, UiTheme.Gold);
        Label(o, "EnergyCaption", "体力", UiTheme.SmallSize, 4, 330, 230, Pivot.Left, UiTheme.Hint);
        single.EnergyLabel = Label(o, "EnergyLabel", "", UiTheme.SmallSize, 4, 390, 230, Pivot.Left);
        Sprite(o, "Stage", "Panel_Inner", 420, 400, 2, -300, -10, sliced: true);
        // An empty anchor that shares the stage's x of -300, so what is hung on it stands in front
        // of that panel.
        single.FunnyRendererPlaceHolder = Child(o, "FunnyRendererPlaceHolder", -300, -170);
        // Index 0 is only a starting look; UIGuildPartyMenuItem.Set replaces the ribbon, name and
        // picture with those of the running tier.
        single.Menu = Dish(o, 0, 200, 60, true);
        single.Participation = Label(o, "Participation", "", UiTheme.SmallSize, 4, 200, -110);
        // The line labels are left-aligned from x 0 of the board. The back panel, 560 wide about x
        // 200, begins at -80, so lines starting at -60 sit 20 inside its edge.
        var board = Child(o, "Board", -60, -150);
        Sprite(o, "BoardBack", "Panel_Inner", 560, 130, 2, 200, -190, sliced: true);
        var grid = board.AddComponent<Grid>();
        grid.CellHeight = 38;
        // One cell to a line stacks the records in a single column, 38 apart.
        grid.MaxPerLine = 1;
        single.Board = board.AddComponent<UIGuildPartyScrollingBoard>();
        // Stands at 200, 60, the same spot as the dish. The curve given below rises to 1.1
        // half-way and returns to 1.
        var anim = Child(o, "Anim", 200, 60);
        single.Anim = anim.AddComponent<OrlinAnimatorTotalCommander>();
        OrlinScalingAnimator.GrowIn(anim, 1.15f, 0.25f, Curves.Polyline((0, 1), (0.5f, 1.1f), (1, 1)));
        return single;
    }

    /// <summary>A dish: its ribbon and picture, what every member gets, and on the menu the opener's contribution and the price.</summary>
    static UIGuildPartyMenuItem Dish(SceneObject parent, int i, float x, float y, bool single)
    {
        // The running party's dish is named "Menu", and those on the menu "Menu1" to "Menu3" for
        // indices 0 to 2.
        var o = Child(parent, single ? "Menu" : "Menu" + (i + 1), x, y);
        var menu = o.AddComponent<UIGuildPartyMenuItem>();
        Sprite(o, "Back", "Panel_Inner", 320, 300, 2, sliced: true);
        // The index also picks the caption and the icon, so it must lie within the three-entry
        // arrays of UIGuildPartyMenuItem.
        menu.Title = Sprite(o, "Title", menu.TitleSprites[i], 200, 40, 3, 0, 120, sliced: true);
        menu.TitleCaption = Label(o, "TitleCaption", UIGuildPartyMenuItem.DishNames[i], UiTheme.SmallSize, 4, 0, 120);
        menu.Icon = Sprite(o, "Icon", menu.IconSprites[i], 110, 110, 3, 0, 35);
        // The running dish starts at PositionUp (-68), its place without a bonus, and Set lowers
        // it to -85 when there is one. On the menu it stays at -40.
        menu.LbJL = Label(o, "LbJL", "", UiTheme.CaptionSize, 4, 0, single ? menu.PositionUp : -40);
        // The energy line's words are dark: they stand on a paper strip that moves with them.
        Sprite(menu.LbJL.Object, "Paper", "Panel_Paper", 270, 30, 3, sliced: true);
        menu.Line = Sprite(o, "Line", "Bar_Back", 240, 4, 3, 0, -52, sliced: true);
        // One label with two uses: the opener's contribution on the menu, the item bonus on the
        // running party.
        menu.LbHYD = Label(o, "LbHYD", "", UiTheme.CaptionSize, 4, 0, single ? -50 : -66, color: UiTheme.Gold);
        menu.OpenBtn = Button(o, "OpenBtn", single ? "享用" : "", 0, -115, 180, UiTheme.Small);
        // Only the menu shows a price: its button caption is left empty to make room for the icon
        // and number added here. LbCrystal stays null on the running dish, and Obtained stays null
        // on the menu.
        if (!single)
        {
            Sprite(menu.OpenBtn.Object, "PriceIcon", "icon_diamonds1", 30, 30, 7, -30, 0);
            menu.LbCrystal = Label(menu.OpenBtn.Object, "LbCrystal", "", UiTheme.SmallSize, 7, -10, 0, Pivot.Left);
            return menu;
        }
        // Takes the same place as the button, because Set shows one or the other according to
        // showButton.
        menu.Obtained = Child(o, "Obtained", 0, -115);
        Label(menu.Obtained, "Text", "已享用", UiTheme.SmallSize, 4, color: UiTheme.Hint);
        return menu;
    }

    static SceneObject BuildLine()
    {
        var row = new SceneObject(UIGuildPartyScrollingBoard.LineTemplate);
        var line = row.AddComponent<UIGuildPartyBoardItem>();
        // The two post titles share x 0, as a member has at most one of them shown. The name
        // starts at 90 in either case, so names line up down the board.
        line.president = Label(row, "president", "[会长]", UiTheme.CaptionSize, 5, 0, 0, Pivot.Left, UiTheme.Gold);
        line.vPresident = Label(row, "vPresident", "[副会长]", UiTheme.CaptionSize, 5, 0, 0, Pivot.Left, UiTheme.Gold);
        line.displayName = Label(row, "displayName", "", UiTheme.CaptionSize, 5, 90, 0, Pivot.Left);
        Label(row, "EnergyCaption", "享用了美食，体力+", UiTheme.CaptionSize, 5, 220, 0, Pivot.Left, UiTheme.Hint);
        line.energyValue = Label(row, "energyValue", "", UiTheme.CaptionSize, 5, 390, 0, Pivot.Left, UiTheme.Gold);
        // The comma and the full stop share x 420 and are never shown together: the comma leads on
        // to the item bonus, the full stop ends a line without one.
        line.fullText = Label(row, "fullText", "，", UiTheme.CaptionSize, 5, 420, 0, Pivot.Left, UiTheme.Hint);
        line.halfText = Label(row, "halfText", "。", UiTheme.CaptionSize, 5, 420, 0, Pivot.Left, UiTheme.Hint);
        line.xdDescLabel = Label(row, "xdDescLabel", "道具+", UiTheme.CaptionSize, 5, 440, 0, Pivot.Left, UiTheme.Hint);
        line.xdLabel = Label(row, "xdLabel", "", UiTheme.CaptionSize, 5, 500, 0, Pivot.Left, UiTheme.Gold);
        return row;
    }
}
