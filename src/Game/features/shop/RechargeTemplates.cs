namespace Orlin.ProjectMirel.Features.Shop;

/// <summary>The recharge screen built on the UI kit: the header with the crystals and the VIP block, the product rows and the first-charge rewards.</summary>
public static partial class RechargeTemplates
{
    public const string GroupName = "ItemChargeGroup";
    public const int Depth = 20;
    const int ListWidth = 1040, ListHeight = 300, ListTop = 180, RowHeight = 140, CellWidth = 508, CellHeight = 128, HeaderY = 222;

    public static void Register(Templates templates)
    {
        UiKit.Template(templates, UICharge.Directory, UICharge.TemplateName, BuildCharge);
        UiKit.Template(templates, UICharge.Directory, GroupName, BuildGroup);
        RegisterVip(templates);
    }

    static SceneObject BuildCharge()
    {
        var root = new SceneObject(UICharge.TemplateName);
        root.AddComponent<Panel>().Depth = Depth;
        var screen = root.AddComponent<UICharge>();
        var frame = UiKit.Screen(root, "充值");
        screen.eventBack = frame.Return;
        screen.eventMain = frame.Home;

        (var header, screen.lbMoney, screen.VIPShow, screen.PBVIPExp) = Header(root, "lbMoney");
        screen.eventVIP = UiKit.Button(header, "eventVIP", "VIP特权", 310, 0, 140, UiTheme.Small);
        screen.eventPackage = UiKit.Button(header, "eventPackage", "礼包", 450, 0, 120, UiTheme.SmallSecondary);

        var list = UiKit.Child(root, "ChargeList", 0, 0);
        var (clip, holder) = UiKit.ColumnList(list, ListTop, ListWidth, ListHeight, Depth + 1);
        screen.ChargeList = list.AddComponent<ChargeItemAnimator>();
        (screen.ChargeList.Clipper, screen.ChargeList.WidgetsHolder) = (clip, holder);

        var first = screen.FirstChargeBlock = UiKit.Child(root, "FirstCharge", 0, -205);
        UiKit.Sprite(first, "Back", "Panel_Inner", ListWidth, 110, 2, sliced: true);
        UiKit.Label(first, "Caption", "首充奖励", UiTheme.BodySize, 5, -500, 0, Pivot.Left, UiTheme.Gold);
        // Each reward's name wraps in the room its row leaves between its icon and the next one.
        const int step = 215, icon = 100, gap = 12;
        foreach (var (i, x, y) in UiKit.Row(UICharge.FirstAwardSlots, step, -280, align: Pivot.Left))
        {
            screen.FirstAwardSlot[i] = UiKit.Child(first, "Slot" + i, x, y);
            var name = UiKit.Label(first, "Name" + i, "", UiTheme.SmallSize, 5, x + icon / 2f + gap, y, Pivot.Left);
            (name.Overflow, name.Width) = (LabelOverflow.ResizeHeight, step - icon - 2 * gap);
            screen.FirstAwardName[i] = name;
        }
        screen.FirstChargeHint = UiKit.Label(root, "Hint", "任意金额充值即可获得首充奖励", UiTheme.SmallSize, 5, 0, -276, color: UiTheme.Hint).Object;
        return root;
    }

    /// <summary>The header both VIP screens share: the crystals on the left, then the VIP block; the caller adds its buttons.</summary>
    static (SceneObject Header, Label Money, VipInfoCtrller Vip, UIProgressBarCtrller Bar) Header(SceneObject root, string moneyName)
    {
        var header = UiKit.Child(root, "Header", 0, HeaderY);
        UiKit.Sprite(header, "Back", "Panel_Inner", ListWidth, 64, 2, sliced: true);
        var money = UiKit.Child(header, "Money", -420, 0);
        UiKit.Sprite(money, "Back", "bg_nameframe", 170, 40, 3, 16, 0, sliced: true);
        UiKit.Sprite(money, "Icon", "icon_crystal_s", 34, 34, 5, -56, 0);
        var label = UiKit.Label(money, moneyName, "0", UiTheme.SmallSize, 5, -32, 0, Pivot.Left);
        var (vip, bar) = VipBlock(header, -60, 0);
        return (header, label, vip, bar);
    }

    /// <summary>The VIP block: level, the crystals to the next level and a bar with its figures.</summary>
    static (VipInfoCtrller Info, UIProgressBarCtrller Bar) VipBlock(SceneObject parent, float x, float y)
    {
        var o = UiKit.Child(parent, "VIPShow", x, y);
        var info = o.AddComponent<VipInfoCtrller>();
        UiKit.Label(o, "Vip", "VIP", UiTheme.BodySize, 5, -200, 0, Pivot.Left, UiTheme.Gold);
        info.currentLv = UiKit.Label(o, "currentLv", "0", UiTheme.BodySize, 5, -150, 0, Pivot.Left, UiTheme.Gold);
        var bar = UiKit.Child(o, "PBVIPExp", 20, -14);
        UiKit.Sprite(bar, "Back", "Bar_Back", 260, 18, 3, sliced: true);
        var fill = UiKit.Child(bar, "Fill");
        info.spFill = UiKit.Fill(fill, "Bar_Exp", 252, 12, 4);
        info.lbProgress = UiKit.Label(bar, "lbProgress", "", UiTheme.CaptionSize, 6);
        var progress = bar.AddComponent<UIProgressBarCtrller>();
        progress.Foreground = info.spFill;
        progress.LvLabel = info.currentLv;
        var words = UiKit.Child(o, "wordObject", -110, 14);
        info.wordObject = words;
        UiKit.Label(words, "Before", "再充值", UiTheme.CaptionSize, 5, 0, 0, Pivot.Left, UiTheme.Hint);
        info.nextCharge = UiKit.Label(words, "nextCharge", "0", UiTheme.CaptionSize, 5, 62, 0, Pivot.Left, UiTheme.Gold);
        UiKit.Label(words, "Middle", "钻石即可成为VIP", UiTheme.CaptionSize, 5, 124, 0, Pivot.Left, UiTheme.Hint);
        info.nextLv = UiKit.Label(words, "nextLv", "1", UiTheme.CaptionSize, 5, 292, 0, Pivot.Left, UiTheme.Gold);
        return (info, progress);
    }

    static SceneObject BuildGroup()
    {
        var root = UiKit.ListRow(GroupName, ListWidth, RowHeight);
        var group = root.AddComponent<ItemChargeGroup>();
        group.Rows = [Product(root, "Item0", -CellWidth / 2f - 6), Product(root, "Item1", CellWidth / 2f + 6)];
        return root;
    }

    static ItemCharge Product(SceneObject row, string name, float x)
    {
        var o = UiKit.Child(row, name, x, 0);
        var item = o.AddComponent<ItemCharge>();
        var show = UiKit.Child(o, "ShowRoot");
        item.ShowRoot = show;
        // The product's board takes its taps: a box of its own would have no depth and lie under the screen's veil. It
        // covers most of its row, so it hands its drags and wheel turns to the list, which a player scrolls by its products.
        var board = UiKit.Sprite(show, "Back", "Panel_Inner", CellWidth, CellHeight, 2, sliced: true);
        board.AddComponent<BoxCollider>();
        board.AddComponent<DragScrollView>();
        item.eventClick = EventListener.Get(board.Object);
        var icon = UiKit.Child(show, "Icon", -190, 0);
        item.Icon = icon.AddComponent<TextureWidget>();
        item.Icon.Width = item.Icon.Height = 96;
        item.Icon.Depth = 4;
        item.lbName = UiKit.Label(show, "lbName", "", UiTheme.BodySize, 5, -120, 28, Pivot.Left);
        var extra = UiKit.Child(show, "ExtraRoot", -120, -6);
        item.ExtraRoot = extra;
        item.lbAwardWord = UiKit.Label(extra, "lbAwardWord", "", UiTheme.SmallSize, 5, 0, 0, Pivot.Left, UiTheme.Hint);
        UiKit.Sprite(extra, "Crystal", "icon_crystal_s", 26, 26, 5, 76, 0);
        item.lbExtra = UiKit.Label(extra, "lbExtra", "0", UiTheme.SmallSize, 5, 94, 0, Pivot.Left, UiTheme.Gold);
        var price = UiKit.Child(show, "Price", 150, -30);
        UiKit.Sprite(price, "Back", "bg_nameframe", 150, 40, 3, sliced: true);
        item.lbPrice = UiKit.Label(price, "lbPrice", "", UiTheme.BodySize, 5, color: UiTheme.Gold);
        item.TagFirstBuy = Tag(show, "TagFirstBuy", "首充双倍", 180, 36);
        item.TagTuiJian = Tag(show, "TagTuiJian", "推荐", 180, 36);
        item.TagTuiJian.SetActive(false);
        return item;
    }

    /// <summary>A word on a gold plate: the offers' marks ("首充双倍", "新品", ...), dark on the plate to be read at a glance.</summary>
    internal static SceneObject Tag(SceneObject parent, string name, string words, float x, float y, int width = 120, int height = 34)
    {
        var tag = UiKit.Child(parent, name, x, y);
        UiKit.Sprite(tag, "Back", "AccSign4_popupBG13", width, height, 6, sliced: true);
        UiKit.Label(tag, "Words", words, UiTheme.CaptionSize, 7, color: UiTheme.Ink);
        return tag;
    }
}
