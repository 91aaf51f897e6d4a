/*
 * Builds the shop screens' object trees in code and registers a factory for each under its
 * template name, so a tree exists only once its factory runs. The five currency shops go through
 * Currency, which takes the common shell from Frame, lets a callback fill the header and then adds
 * the refresh line. The mystery shop takes the same shell but adds difficulty tags and a hint
 * instead. Goods rows are templates of their own, built by BuildRow from two Goods cells.
 * Throughout, the created widgets are assigned to fields of the shop, row and cell components,
 * which is how those components reach them.
 */
namespace Orlin.ProjectMirel.Features.Shops.Templates;

using Templates = Engine.Templates;
using Orlin.ProjectMirel.Features.Shops.Currency;
using Orlin.ProjectMirel.Features.Shops.Goods;
using Orlin.ProjectMirel.Features.Shops.Mystery;

/// <summary>
/// The shop screens built on the UI kit: the five currency shops and the mystery shop (header, goods list of rows of
/// two), the goods rows, and the popups the shops open.
/// </summary>
public static partial class ShopTemplates
{
    /// <summary>
    /// Depth of the screen's own panel; List passes one more, 21, for the goods list so that it
    /// ranks above the screen.
    /// </summary>
    public const int ShopDepth = 20;
    /// <summary>
    /// The sizes depend on each other: two cells of 508 with a gap of 12 take 1028 of the 1040 list
    /// width, leaving 6 at either side, and a row of 132 is a cell of 120 plus 12 of spacing.
    /// Change a cell size together with its list or row size.
    /// </summary>
    const int ListWidth = 1040, ListHeight = 400, ListTop = 178, RowHeight = 132, CellWidth = 508, CellHeight = 120, HeaderY = 222;

    public static void Register(Templates templates)
    {
        // Binds the template store and the shop directory once; RegisterPopups gets this same
        // function, so the popups are registered in the same directory as the screens.
        void Add(string name, Func<SceneObject> build) => UiKit.Template(templates, UIShopBase.Directory, name, build);
        // The name appears twice, as the registration key and as the root object's name. The
        // callback runs inside Currency, after Frame has made the shop and its header and before
        // the refresh line is added.
        Add("UIShopPVP", () => Currency<UIShopPVP>("UIShopPVP", "竞技场商店", (s, h) =>
        {
            s.lbReputation = Balance(h, "Reputation", "Icon_Reputation", 0);
            s.lbCrystal = Balance(h, "Crystal", "icon_crystal_s", 1);
            s.titleType = UiKit.Sprite(h, "titleType", "1", 32, 32, 6, -20, 0);
            s.titleOrder = UiKit.Label(h, "titleOrder", "", UiTheme.SmallSize, 6, 2, 0, Pivot.Left, UiTheme.Gold);
            s.EventInfo = InfoButton(h);
        }));
        Add("UIShopTrail", () => Currency<UIShopTrail>("UIShopTrail", "圣域商店", (s, h) =>
        {
            s.lbTrailCoin = Balance(h, "TrailCoin", "trailcoin_s", 0);
            s.lbCrystal = Balance(h, "Crystal", "icon_crystal_s", 1);
        }));
        Add("UIShopRefine", () => Currency<UIShopRefine>("UIShopRefine", "炼化商店", (s, h) =>
        {
            s.lbSoul = Balance(h, "Soul", "Icon_TransformSoul", 0);
            s.lbCrystal = Balance(h, "Crystal", "icon_crystal_s", 1);
        }));
        Add("UIShopGuild", () => Currency<UIShopGuild>("UIShopGuild", "公会商店", (s, h) =>
        {
            // The guild shop's contribution goes into a field called lbReputation, the name the
            // arena shop uses too; the object name and the icon are what differ.
            s.lbReputation = Balance(h, "Contribution", "Icon_GuildContribution", 0);
            s.lbCrystal = Balance(h, "Crystal", "icon_crystal_s", 1);
            UiKit.Label(h, "LevelCaption", "公会等级", UiTheme.SmallSize, 6, -20, 0, Pivot.Left, UiTheme.Hint);
            s.guildShopLevel = UiKit.Label(h, "guildShopLevel", "", UiTheme.SmallSize, 6, 80, 0, Pivot.Left, UiTheme.Gold);
            s.EventInfo = InfoButton(h);
        }));
        Add("UIShopMakyou", () => Currency<UIShopMakyou>("UIShopMakyou", "跨服战商店", (s, h) =>
        {
            s.lbMakyouCoin = Balance(h, "MakyouCoin", "Icon_MakyouCoin", 0);
            s.lbCrystal = Balance(h, "Crystal", "icon_crystal_s", 1);
            s.EventInfo = InfoButton(h);
        }));
        Add("UIShopMistery", BuildMystery);
        Add("ItemShopGoods_2", () => BuildRow("ItemShopGoods_2", false));
        Add("ItemShopGoods_2_Mistery", () => BuildRow("ItemShopGoods_2_Mistery", true));
        RegisterPopups(Add);
    }

    /// <summary>A shop screen: the frame, the header object the caller fills and the goods list.</summary>
    static (SceneObject Root, T Shop, SceneObject Header) Frame<T>(string name, string title) where T : UIShopBase, new()
    {
        // T is the concrete shop component, created on the root here so that the exits, the list
        // and the callers' widgets can all be wired to the same instance.
        var root = new SceneObject(name);
        root.AddComponent<Panel>().Depth = ShopDepth;
        var shop = root.AddComponent<T>();
        var screen = UiKit.Screen(root, title);
        shop.eventOutBack = screen.Return;
        shop.eventOutMain = screen.Home;
        var header = UiKit.Child(root, "Header", 0, HeaderY);
        UiKit.Sprite(header, "Back", "Panel_Inner", ListWidth, 52, 2, sliced: true);
        shop.ShopList = List(root);
        return (root, shop, header);
    }

    /// <summary>
    /// T is narrowed to UIShopNormal because this adds the refresh timer, cost and button, which
    /// the mystery shop goes without. These sit on one line at y -262, below the list.
    /// </summary>
    static SceneObject Currency<T>(string name, string title, Action<T, SceneObject> header) where T : UIShopNormal, new()
    {
        var (root, shop, top) = Frame<T>(name, title);
        header(shop, top);
        var timer = UiKit.Child(root, "TimeAutoRefresh", -300, -262).AddComponent<UpdateTimerUTC>();
        timer.lbText = UiKit.Caption(timer.Object, "", UiTheme.SmallSize, 5, color: UiTheme.Hint);
        shop.TimeAutoRefresh = timer;
        var cost = UiKit.Child(root, "RefreshCost", 200, -262);
        UiKit.Label(cost, "Caption", "刷新花费", UiTheme.SmallSize, 5, -84, 0, Pivot.Right, UiTheme.Hint);
        var displayer = cost.AddComponent<UICostDisplayer>();
        // The displayer centres the icon and the amount together: both are children of its icon part.
        var icon = UiKit.Child(cost, "CostIcon", -10, 0);
        displayer.CostIcon = icon.AddComponent<PayTypeIcon>();
        displayer.CostIcon.spIcon = UiKit.Sprite(icon, "Icon", "icon_crystal_s", 30, 30, 6, -30, 0);
        displayer.lbCost = UiKit.Label(icon, "lbRefreshCost", "0", UiTheme.SmallSize, 5, -10, 0, Pivot.Left);
        shop.RefreshCost = displayer;
        // The shop and the cost displayer share one label, so text written through either
        // reference shows in the same place.
        shop.lbRefreshCost = displayer.lbCost;
        shop.EventRefresh = UiKit.Button(root, "EventRefresh", "刷新", 410, -262, 140, UiTheme.Small);
        shop.NPC = UiKit.Child(root, "NPC");
        return root;
    }

    static SceneObject BuildMystery()
    {
        var (root, shop, header) = Frame<UIShopMistery>("UIShopMistery", "神秘商店");
        shop.lbGlod = Balance(header, "Gold", "icon_coin", 0);
        shop.lbCrystal = Balance(header, "Crystal", "icon_crystal_s", 1);
        string[] tags = ["简单", "普通", "困难"];
        for (var i = 0; i < tags.Length; i++)
        {
            // The three tags share x 300 and cover one another, so showing one difficulty means
            // hiding the other two. The index into DiffcutyTag follows the order of the words: 0
            // easy, 1 normal, 2 hard.
            var tag = UiKit.Child(header, "DiffcutyTag" + i, 300, 0);
            UiKit.Sprite(tag, "Back", "AccSign4_popupBG13", 140, 40, 5, sliced: true);
            UiKit.Label(tag, "Words", tags[i], UiTheme.SmallSize, 6);
            shop.DiffcutyTag[i] = tag;
        }
        shop.lbChallengeHint = UiKit.Label(root, "Hint", "挑战胜利后即可购买", UiTheme.SmallSize, 5, 0, -262, color: UiTheme.Hint);
        return root;
    }

    /// <summary>A balance of the header: its currency icon and amount, in slot 0 or 1 from the left.</summary>
    static Label Balance(SceneObject header, string name, string icon, int slot)
    {
        // Slot 0 lands at x -440 and slot 1 at -250; with backs 170 wide, a step of 190 leaves 20
        // between them. A third slot would reach -60 and near the middle of the header.
        var o = UiKit.Child(header, name, -440 + slot * 190, 0);
        UiKit.Sprite(o, "Back", "bg_nameframe", 170, 40, 3, 16, 0, sliced: true);
        UiKit.Sprite(o, "Icon", icon, 34, 34, 5, -56, 0);
        return UiKit.Label(o, "lb" + name, "0", UiTheme.SmallSize, 5, -32, 0, Pivot.Left);
    }

    static Button InfoButton(SceneObject header) => UiKit.Button(header, "EventInfo", "奖励预览", 440, 0, 140, UiTheme.Small);

    static PayTypeIcon PayIcon(SceneObject parent, string name, float x, float y)
    {
        var o = UiKit.Child(parent, name, x, y);
        var icon = o.AddComponent<PayTypeIcon>();
        icon.spIcon = UiKit.Face(o, "icon_crystal_s", 30, 30, 6);
        // Crystal matches the sprite given just above, so the icon and its currency agree from the
        // start.
        icon.PayCurrency = Orlin.ProjectMirel.UI.DataModel.CurrencyType.Crystal;
        return icon;
    }

    /// <summary>
    /// Creates the empty scrolling list; the rows come from the ItemShopGoods_2 templates, whose
    /// width is the same ListWidth.
    /// </summary>
    static UIShopItem3Animator List(SceneObject root)
    {
        var o = UiKit.Child(root, "ShopList", 0, 0);
        var (clip, holder) = UiKit.ColumnList(o, ListTop, ListWidth, ListHeight, ShopDepth + 1);
        var list = o.AddComponent<UIShopItem3Animator>();
        (list.Clipper, list.WidgetsHolder) = (clip, holder);
        return list;
    }

    /// <summary>A list row of two goods; the mystery shop's centre their price line.</summary>
    static SceneObject BuildRow(string name, bool mystery)
    {
        var root = UiKit.ListRow(name, ListWidth, RowHeight);
        var row = root.AddComponent<ItemShopGoods_N>();
        // The cell centres fall at -260 and 260: half a cell, 254, plus half the gap of 12. Array
        // order is left to right.
        row.ShopItemRow = [Goods(root, "Goods0", -CellWidth / 2f - 6, mystery), Goods(root, "Goods1", CellWidth / 2f + 6, mystery)];
        // Entering grows the row from 0.85 to full size in 0.18 seconds; leaving shrinks it back
        // to 0.85 in a shorter 0.12.
        row.enterAnim = Scaling(root, "enterAnim", 0.85f, 1, 0.18f);
        row.exitAnim = Scaling(root, "exitAnim", 1, 0.85f, 0.12f);
        return root;
    }

    static ItemShopGoods Goods(SceneObject row, string name, float x, bool mystery)
    {
        var o = UiKit.Child(row, name, x, 0);
        var goods = o.AddComponent<ItemShopGoods>();
        goods.spBG = UiKit.Sprite(o, "spBG", "Panel_Inner", CellWidth, CellHeight, 2, sliced: true);
        goods.sprite = goods.spBG;
        // May be null when the icon template does not load; the rest of the cell is still built.
        goods.Icon = Icon(o, -190, 0);
        goods.lbName = UiKit.Label(o, "lbName", "", UiTheme.BodySize, 5, -120, 22, Pivot.Left);
        // In the mystery shop the line starts at the cell's centre, with the icon at -18 and the
        // amount at 0. Elsewhere it starts at -100, with the icon there and the amount at -78,
        // under the name.
        var price = UiKit.Child(o, "PriceLine", mystery ? 0 : -100, -24);
        goods.PayIcon = PayIcon(price, "PayIcon", mystery ? -18 : 0, 0);
        goods.lbPrice = UiKit.Label(price, "lbPrice", "0", UiTheme.BodySize, 6, mystery ? 0 : 22, 0, Pivot.Left, UiTheme.Gold);
        // Depth 9 puts the sold-out cover over the cell's other widgets, which this method gives
        // depths up to 6, and its words go on top at 10. The words are its child, so switching the
        // cover off hides both.
        goods.spDisable = UiKit.Sprite(o, "spDisable", "ShopSoldOut", CellWidth, CellHeight, 9, sliced: true);
        UiKit.Label(goods.spDisable.Object, "Words", "已售罄", UiTheme.TitleSize, 10, 150, 0, color: UiTheme.Alert);
        goods.spDisable.Object.SetActive(false);
        // The cell takes the press where its looks are drawn: a bare box of its own would lie under the list's drag surface.
        o.AddComponent<BoxCollider>().Size = new Vector2(CellWidth, CellHeight);
        // The listener is on the object that carries the collider, so a press anywhere on the 508
        // by 120 cell reaches eventDetail.
        goods.eventDetail = EventListener.Get(o);
        return goods;
    }

    static UniIcon? Icon(SceneObject parent, float x, float y)
    {
        var icon = UILoader.Load<UniIcon>(UniIcon.TemplateName, UniIcon.TemplateCategory, parent);
        if (icon is null) return null;
        icon.Transform.LocalPosition = new Vector3(x, y, 0);
        return icon;
    }

    /// <summary>A row's effect: the row scaled from one size to the other.</summary>
    static OrlinAnimatorTotalCommander Scaling(SceneObject row, string name, float from, float to, float seconds)
    {
        var host = UiKit.Child(row, name);
        var scale = UiKit.Child(host, "Scale").AddComponent<OrlinScalingAnimator>();
        // The target is the row itself, not the effect's host, so the enter and exit effects both
        // scale the same object and its two cells with it.
        scale.target = row;
        scale.AnimationLength = seconds;
        scale.InitialScale = new Vector3(from, from, 1);
        scale.TargetScale = new Vector3(to, to, 1);
        scale.StaticScale = Vector3.One;
        foreach (var slot in scale.curves) slot.Curve = Curves.Rise;
        return host.AddComponent<OrlinAnimatorTotalCommander>();
    }
}
