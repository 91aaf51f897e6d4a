/*
 * Builds the package shop's scene objects in code and hands their parts to the components that
 * fill them later. Register ties three template names to three builders: the shop panel with its
 * crystal count and list, one row of that list, and the preview popup. The builders set up layout
 * and fixed captions, while changing texts start empty or at "0". Which of a row's overlapping
 * parts is seen is decided by ItemPkgItem.SetData, so moving or renesting a part here must be
 * checked against it.
 */
namespace Orlin.ProjectMirel.Features.Shop;

/// <summary>The package shop built on the UI kit: the panel under the card shop's tabs, its rows and the package preview.</summary>
public static class PackageShopTemplates
{
    const int Depth = 22, ListWidth = 1040, ListHeight = 430, ListTop = 192, RowHeight = 120;

    public static void Register(Templates templates)
    {
        UiKit.Template(templates, UIPkgItemShop.Directory, UIPkgItemShop.TemplateName, BuildShop);
        UiKit.Template(templates, UIPkgItemShop.Directory, ItemPkgItem.TemplateName, BuildRow);
        UiKit.Template(templates, UIPkgItemShop.Directory, PackagePrivewPopup.TemplateName, BuildPreview);
    }

    static SceneObject BuildShop()
    {
        var root = new SceneObject(UIPkgItemShop.TemplateName);
        var shop = root.AddComponent<UIPkgItemShop>();
        var money = UiKit.Child(root, "Crystal", 420, 228);
        // The back takes Depth, 22, and the icon and number take 24, which keeps them in front of
        // it.
        UiKit.Sprite(money, "Back", "bg_nameframe", 170, 40, Depth, 16, 0, sliced: true);
        UiKit.Sprite(money, "Icon", "icon_crystal_s", 34, 34, Depth + 2, -56, 0);
        shop.lbCrystal = UiKit.Label(money, "lbCrystal", "0", UiTheme.SmallSize, Depth + 2, -32, 0, Pivot.Left);
        var list = UiKit.Child(root, "ShopList");
        var (clip, holder) = UiKit.ColumnList(list, ListTop, ListWidth, ListHeight, Depth + 1);
        // The list lives on the same object as its clipper and holder, and needs both assigned
        // before it can lay out rows.
        shop.ShopList = list.AddComponent<PkgItemAnimator>();
        (shop.ShopList.Clipper, shop.ShopList.WidgetsHolder) = (clip, holder);
        return root;
    }

    /// <summary>
    /// Each part made here must also be assigned to its field on the row: ItemPkgItem skips null
    /// fields, so a forgotten one shows up as a text or tag that never changes, not as an error.
    /// </summary>
    static SceneObject BuildRow()
    {
        var root = UiKit.ListRow(ItemPkgItem.TemplateName, ListWidth, RowHeight, takesDrags: true);
        var row = root.AddComponent<ItemPkgItem>();
        // Eight units smaller than the row each way, 1032 by 112, so that neighbouring rows keep a
        // visible gap.
        UiKit.Sprite(root, "Back", "Panel_Inner", ListWidth - 8, RowHeight - 8, 2, sliced: true);
        var iconPos = UiKit.Child(root, "IconPos", -450, 0);
        // The icon is a template of its own. If it cannot be loaded, row.Icon stays null and the
        // row works without a picture.
        if (UILoader.Load<UniIcon>(UniIcon.TemplateName, MirelConst.RESTYPE_UICOMMON, iconPos) is { } icon) row.Icon = icon;
        // The tap area is a child of the icon's place, apart from the buy button, so asking for
        // details cannot buy.
        var detail = UiKit.Child(iconPos, "eventDetail");
        detail.AddComponent<BoxCollider>().Size = new Vector2(100, 100);
        row.eventDetail = EventListener.Get(detail);
        row.lbName = UiKit.Label(root, "lbName", "", UiTheme.BodySize, 5, -380, 26, Pivot.Left, UiTheme.Gold);
        row.lbDesc = UiKit.Label(root, "lbDesc", "", UiTheme.CaptionSize, 5, -380, -14, Pivot.Left, UiTheme.Hint);
        row.goNew = RechargeTemplates.Tag(root, "goNew", "新品", -160, 28, 70, 30);
        row.goHot = RechargeTemplates.Tag(root, "goHot", "热卖", -80, 28, 70, 30);
        row.goPromotion = RechargeTemplates.Tag(root, "goPromotion", "促销", 0, 28, 70, 30);

        // Both price groups stand at the same spot, 150, 10, and would overlap if shown together;
        // SetData shows one and hides the other.
        var single = UiKit.Child(root, "goPriceGroup_1", 150, 10);
        row.goPriceGroup_1 = single;
        UiKit.Sprite(single, "Icon", "icon_crystal_s", 28, 28, 5, -20, 0);
        row.lbPrice1 = UiKit.Label(single, "lbPrice1", "", UiTheme.BodySize, 5, 0, 0, Pivot.Left, UiTheme.Gold);
        var both = UiKit.Child(root, "goPriceGroup_2", 150, 10);
        row.goPriceGroup_2 = both;
        UiKit.Label(both, "Origin", "原价", UiTheme.CaptionSize, 5, -40, 16, Pivot.Left, UiTheme.Hint);
        row.lbPriceOrigin = UiKit.Label(both, "lbPriceOrigin", "", UiTheme.CaptionSize, 5, 10, 16, Pivot.Left, UiTheme.Hint);
        UiKit.Label(both, "Now", "现价", UiTheme.SmallSize, 5, -40, -14, Pivot.Left);
        row.lbPrice2 = UiKit.Label(both, "lbPrice2", "", UiTheme.BodySize, 5, 14, -14, Pivot.Left, UiTheme.Gold);

        var itemLimit = UiKit.Child(root, "goItemLimit", 150, -36);
        row.goItemLimit = itemLimit;
        UiKit.Label(itemLimit, "Caption", "今日剩余", UiTheme.CaptionSize, 5, -40, 0, Pivot.Left, UiTheme.Hint);
        row.lbRestToday = UiKit.Label(itemLimit, "lbRestToday", "", UiTheme.CaptionSize, 5, 44, 0, Pivot.Left);
        // Shares its place with goItemLimit, which relies on SetData not showing both.
        var packageLimit = UiKit.Child(root, "goPackageLimit", 150, -36);
        row.goPackageLimit = packageLimit;
        UiKit.Label(packageLimit, "Caption", "限购", UiTheme.CaptionSize, 5, -40, 0, Pivot.Left, UiTheme.Hint);
        row.lbTotal1 = UiKit.Label(packageLimit, "lbTotal1", "", UiTheme.CaptionSize, 5, 4, 0, Pivot.Left);

        var buyArea = UiKit.Child(root, "goBuyArea", 420, 0);
        row.goBuyArea = buyArea;
        // CanBuyParts and CanNotBuyParts are nested in the buy area, so hiding the area hides
        // both, whatever their own state.
        var canBuy = UiKit.Child(buyArea, "CanBuyParts");
        row.CanBuyParts = canBuy;
        row.btnBuy = UiKit.Button(canBuy, "btnBuy", "购买", 0, 0, 140, UiTheme.Small);
        var cannot = UiKit.Child(buyArea, "CanNotBuyParts");
        row.CanNotBuyParts = cannot;
        UiKit.Label(cannot, "Words", "已达上限", UiTheme.SmallSize, 5, 0, 10, color: UiTheme.Hint);
        row.lbTotal2 = UiKit.Label(cannot, "lbTotal2", "", UiTheme.CaptionSize, 5, 0, -18, color: UiTheme.Hint);
        // Stands where the buy area does but hangs on the root, since it has to show while that
        // area is hidden.
        row.goAlreadyBuy = UiKit.Label(root, "goAlreadyBuy", "已购买", UiTheme.BodySize, 5, 420, 0, color: UiTheme.Gold).Object;
        return root;
    }

    static SceneObject BuildPreview()
    {
        var root = new SceneObject(PackagePrivewPopup.TemplateName);
        var popup = root.AddComponent<PackagePrivewPopup>();
        UiKit.PopupBoard(root, 640, 380, 1, "礼包内容", 190);
        popup.lbName = UiKit.Label(root, "lbName", "", UiTheme.BodySize, 4, 0, 110, color: UiTheme.Gold);
        // The popup spreads its icons evenly to both sides of this object's origin, so the grid
        // must sit at the middle of the board, x = 0.
        popup.Grid = UiKit.Child(root, "Grid", 0, 10);
        popup.eventOK = UiKit.Button(root, "eventOK", "确定", 0, -130, 160);
        return root;
    }
}
