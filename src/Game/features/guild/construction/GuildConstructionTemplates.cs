/*
 * Builds in code the object trees for the construction page and for one line of its donation
 * board. Register files both builders under the guild popup directory; each builder creates a
 * root, attaches the component that drives it and stores the new widgets in that component's
 * fields. BuildPage gets its tiers from Tier and its currency labels from Amount. The tier
 * captions and the board lines both take their wording from TierNames, so its order is the tier
 * order in both.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;

namespace Orlin.ProjectMirel.Features.Guild.Construction;

/// <summary>The construction tab: three tiers side by side over the player's currencies, and the rolling board of donations below.</summary>
public static class GuildConstructionTemplates
{
    /// <summary>
    /// Indexed by tier from 0. A further tier needs a name here, a higher count in BuildPage and
    /// entries in the menu item's three sprite arrays, since Tier reads them all with the same
    /// index.
    /// </summary>
    static readonly string[] TierNames = ["初级建设", "中级建设", "高级建设"];

    public static void Register(Templates templates)
    {
        var d = GuildPopupTemplates.Directory;
        Template(templates, d, UIGuildConstruction.TemplateName, BuildPage);
        Template(templates, d, UIGuildConstructionScrollingBoard.LineTemplate, BuildLine);
    }

    static SceneObject BuildPage()
    {
        var root = new SceneObject(UIGuildConstruction.TemplateName);
        var page = root.AddComponent<UIGuildConstruction>();
        page.CurrencyLabel = Amount(root, "Contribution", "贡献", -420);
        page.GoldLabel = Amount(root, "Gold", "金币", -220);
        page.CrystalLabel = Amount(root, "Crystal", "钻石", -20);
        page.Indicator = Label(root, "Indicator", "", UiTheme.CaptionSize, 4, 520, 230, Pivot.Right, UiTheme.Gold);
        // The order matters: UIGuildConstruction.ShowBoard pairs entry i with template row i and
        // with bit i of the donation mark.
        page.Menus = [.. Row(3, 345, y: 72).Select(at => Tier(root, at))];
        var board = Child(root, "Board", -480, -100);
        Sprite(root, "BoardBack", "Panel_Inner", 1040, 156, 2, 0, -150, sliced: true);
        var grid = board.AddComponent<Grid>();
        grid.CellHeight = 40;
        // One cell per line makes the grid a single column, with the donations stacked 40 units
        // apart.
        grid.MaxPerLine = 1;
        page.Board = board.AddComponent<UIGuildConstructionScrollingBoard>();
        page.Participation = Label(root, "Participation", "", UiTheme.SmallSize, 4, 500, -100, Pivot.Right);
        return root;
    }

    /// <summary>
    /// Only the value label is returned, because the caption does not change afterwards. The value
    /// sits 60 to the right of its caption: Contribution at -420 has its number at -360.
    /// </summary>
    static Label Amount(SceneObject root, string name, string caption, float x)
    {
        Label(root, name + "Caption", caption, UiTheme.SmallSize, 4, x, 230, Pivot.Left, UiTheme.Hint);
        return Label(root, name + "Label", "", UiTheme.SmallSize, 4, x + 60, 230, Pivot.Left);
    }

    static UIGuildConstructionMenuItem Tier(SceneObject root, Cell at)
    {
        var i = at.Index;
        var o = Child(root, "Menu" + (i + 1), at.X, at.Y);
        var menu = o.AddComponent<UIGuildConstructionMenuItem>();
        // The sprite names come from the menu component's own arrays, so the component has to be
        // added before these widgets are made.
        menu.IconBG = Sprite(o, "IconBG", menu.IconBGSprites[i], 320, 264, 2, sliced: true);
        menu.WordTitle = Sprite(o, "WordTitle", menu.WordTitleSprites[i], 200, 40, 3, 0, 104, sliced: true);
        Label(o, "WordCaption", TierNames[i], UiTheme.SmallSize, 4, 0, 104);
        menu.Icon = Sprite(o, "Icon", menu.IconSprites[i], 80, 80, 3, 0, 40);
        menu.ActiveValue = Label(o, "ActiveValue", "", UiTheme.CaptionSize, 4, 0, -18);
        menu.Contribution = Label(o, "Contribution", "", UiTheme.CaptionSize, 4, 0, -46);
        menu.Btn = Button(o, "Btn", "", 0, -94, 180, UiTheme.Small);
        menu.PriceIcon = Sprite(menu.Btn.Object, "PriceIcon", "", 30, 30, 7, -30, 0);
        menu.PriceLabel = Label(menu.Btn.Object, "PriceLabel", "", UiTheme.SmallSize, 7, -10, 0, Pivot.Left);
        // Btn, Over and VipLimit all sit at (0, -94). They are alternatives, and showing two at
        // once would draw one over the other.
        menu.Over = Child(o, "Over", 0, -94);
        Label(menu.Over, "Text", "今日已建设", UiTheme.SmallSize, 4, color: UiTheme.Hint);
        menu.VipLimit = Child(o, "VipLimit", 0, -94);
        Sprite(menu.VipLimit, "Vip", "VIP0", 60, 24, 4, -50, 0);
        Label(menu.VipLimit, "Text", "可建设", UiTheme.SmallSize, 4, 20, 0, Pivot.Left, UiTheme.Hint);
        var anim = Child(o, "Anim");
        // UIGuildConstruction plays this after a successful donation. The curve leaves 1, reaches
        // 1.1 halfway and comes back to 1, so it ends where it began.
        menu.Anim = anim.AddComponent<OrlinAnimatorTotalCommander>();
        OrlinScalingAnimator.GrowIn(anim, 1.15f, 0.25f, Curves.Polyline((0, 1), (0.5f, 1.1f), (1, 1)));
        return menu;
    }

    static SceneObject BuildLine()
    {
        var row = new SceneObject(UIGuildConstructionScrollingBoard.LineTemplate);
        var line = row.AddComponent<UIGuildConstructionBoardItem>();
        // Both post labels start at x 0 and all donation labels below at x 280, so a readable line
        // shows at most one of each. The name starts at 100 whether or not a post is shown.
        line.president = Label(row, "president", "[会长]", UiTheme.CaptionSize, 5, 0, 0, Pivot.Left, UiTheme.Gold);
        line.vPresident = Label(row, "vPresident", "[副会长]", UiTheme.CaptionSize, 5, 0, 0, Pivot.Left, UiTheme.Gold);
        line.displayName = Label(row, "displayName", "", UiTheme.CaptionSize, 5, 100, 0, Pivot.Left);
        // One label per tier, in tier order, with the wording fixed here, so a line picks its tier
        // by choosing a label instead of composing text.
        line.constructionType = [.. TierNames.Select((n, i) => Label(row, "constructionType" + (i + 1), "进行了" + n, UiTheme.CaptionSize, 5, 280, 0, Pivot.Left))];
        Label(row, "ExpCaption", "公会经验 +", UiTheme.CaptionSize, 5, 520, 0, Pivot.Left, UiTheme.Hint);
        line.activeValue = Label(row, "activeValue", "", UiTheme.CaptionSize, 5, 630, 0, Pivot.Left, UiTheme.Gold);
        return row;
    }
}
