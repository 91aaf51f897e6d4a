/*
 * Builds popup widget trees in code and registers their builders under a directory and a template
 * name. Each builder makes a root object, puts the popup's component on it and stores the widgets
 * it creates in that component's fields, which link the layout to the popup's behaviour. The
 * bag-full, exchange and counter popups start from the shared Board method, while the other two
 * lay out their own root. PropertyLine stands apart: it is not registered, but adds one line to a
 * parent that its caller supplies.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;

namespace Orlin.ProjectMirel.UI.Widgets;

/// <summary>
/// The built-in templates of the bag-full popups ("uipopupbagfull"), the gold exchange ("popup0btn") and the count
/// pickers ("uicounterpanel"), in the shared widgets' look: a dark board with a gold title bar, labels in paper white
/// and large buttons in a row.
/// </summary>
public static class PopupTemplates
{
    public const string BagFullDirectory = "UIPopupBagFull";
    public const string Popup0btnDirectory = "Popup0btn";
    public const string CounterDirectory = "UICounterPanel";
    public const string MainSceneDirectory = "UIMainScene";
    /// <summary>
    /// Sizes of the bag-full popups alone; the other builders pass their own. With gaps of 12, four
    /// buttons take 4 × 128 + 3 × 12 = 548 of the 600 width, and a fifth would need 688.
    /// </summary>
    const int BoardWidth = 600, BoardHeight = 380, ButtonWidth = 128;

    public static void Register(Templates templates)
    {
        // Each pair joins a caption to the setter that stores the finished button in the popup's
        // field. The order of the pairs is the order on screen from left to right, and a button
        // left out leaves its field unset.
        UiKit.Template(templates, BagFullDirectory, UIPopupCardBagFull.TemplateName, () => BuildBagFull<UIPopupCardBagFull>(UIPopupCardBagFull.TemplateName,
            ("扩充", (p, b) => p.EnlargeButton = b), ("强化", (p, b) => p.AssimilateButton = b), ("炼化", (p, b) => p.DissolveButton = b), ("出售", (p, b) => p.SellButton = b)));
        UiKit.Template(templates, BagFullDirectory, UIPopupGearBagFull.TemplateName, () => BuildBagFull<UIPopupGearBagFull>(UIPopupGearBagFull.TemplateName,
            ("扩充", (p, b) => p.EnlargeButton = b), ("炼化", (p, b) => p.DissolveButton = b), ("出售", (p, b) => p.SellButton = b)));
        UiKit.Template(templates, BagFullDirectory, UIPopupSkillBagFull.TemplateName, () => BuildBagFull<UIPopupSkillBagFull>(UIPopupSkillBagFull.TemplateName,
            ("扩充", (p, b) => p.EnlargeButton = b), ("升级", (p, b) => p.SkillUpgradeButton = b), ("炼化", (p, b) => p.DissolveButton = b), ("出售", (p, b) => p.SellButton = b)));
        UiKit.Template(templates, BagFullDirectory, UIPopupAddCardBagSlot.TemplateName, BuildAddCardBagSlot);
        UiKit.Template(templates, Popup0btnDirectory, UIPopupExchangeGold.TemplateName, BuildExchangeGold);
        UiKit.Template(templates, Popup0btnDirectory, UIPopup0btn.TemplateName, BuildPopup0btn);
        UiKit.Template(templates, CounterDirectory, UIMultiItemBuy.TemplateName, () => BuildCounter<UIMultiItemBuy>(UIMultiItemBuy.TemplateName, "购买数量"));
        UiKit.Template(templates, CounterDirectory, UIMultiItemBuyDrawItem.TemplateName, () => BuildCounter<UIMultiItemBuyDrawItem>(UIMultiItemBuyDrawItem.TemplateName, "购买数量"));
        UiKit.Template(templates, CounterDirectory, UIMultiItemUse.TemplateName, () => BuildCounter<UIMultiItemUse>(UIMultiItemUse.TemplateName, "使用数量"));
    }

    /// <summary>A board with its title bar and title; the caller adds the rest.</summary>
    public static (SceneObject Root, Label Title) Board(string name, string title, int width, int height)
    {
        var root = new SceneObject(name);
        PopupBoard(root, width, height, 0);
        // The title bar sits 30 below the board's top edge, measured from the centre: a height of
        // 380 puts it at 160.
        return (root, TitleBar(root, title, height / 2f - 30, 1).Title);
    }

    /// <summary>
    /// The type parameter lets the setters reach fields of the concrete popup, while the shared
    /// title, content, count and close button are filled through the base type.
    /// </summary>
    static SceneObject BuildBagFull<T>(string name, params (string Caption, Action<T, EventListener> Set)[] buttons) where T : UIPopupBagFull, new()
    {
        var (root, title) = Board(name, "", BoardWidth, BoardHeight);
        var popup = root.AddComponent<T>();
        popup.lbTitle = title;
        popup.lbContent = Caption(new SceneObject("lbContent", root), "", UiTheme.SmallSize, 2);
        popup.lbContent.Transform.LocalPosition = new Vector3(0, 70, 0);
        Face(new SceneObject("CountBack", root), "Panel_Inner", 220, 56, 1, sliced: true).Transform.LocalPosition = new Vector3(0, 0, 0);
        // No position is set, so the label stays at the root's origin, where the inner panel is
        // placed too; moving one means moving the other.
        popup.lbCount = Caption(new SceneObject("lbCount", root), "", 30, 2);
        popup.CloseButton = EventListener.Get(UiKit.Icon(root, "btnClose", "Button_Close", BoardWidth / 2f - 24, BoardHeight / 2f - 24, UiTheme.CloseSize));
        // Centres the row on x = 0 by starting half the row's span to the left. Four buttons step
        // by 140 from -210 to -70, 70 and 210; three stand at -140, 0 and 140.
        var left = -(buttons.Length - 1) * (ButtonWidth + 12) / 2f;
        for (var i = 0; i < buttons.Length; i++)
        {
            // Object names follow the position, not the purpose: the sell button is Button3 in the
            // card popup but Button2 in the gear popup. Reach a button through its field.
            buttons[i].Set(popup, PopupButton(root, "Button" + i, buttons[i].Caption, left + i * (ButtonWidth + 12), -110, ButtonWidth, style: UiTheme.PopupRow));
        }
        return root;
    }

    /// <summary>The card bag's expansion offer on a paper sheet: its first line in dark ink, the price line in the colours its text marks (black, the price in red), cancel and buy.</summary>
    static SceneObject BuildAddCardBagSlot()
    {
        var root = new SceneObject(UIPopupAddCardBagSlot.TemplateName);
        var popup = root.AddComponent<UIPopupAddCardBagSlot>();
        UiKit.PopupBoard(root, 560, 320, 0, "扩充背包", 130);
        // The sheet covers y from -55 to 95, so both text lines, at 50 and -10, lie on it and the
        // buttons at -110 stay below.
        UiKit.Sprite(root, "Sheet", "Panel_Paper", 480, 150, 1, 0, 20, sliced: true);
        popup.LblInfo1 = UiKit.Label(root, "LblInfo1", "", UiTheme.BodySize, 2, 0, 50, color: UiTheme.Ink);
        popup.LblInfo2 = UiKit.Label(root, "LblInfo2", "", UiTheme.BodySize, 2, 0, -10, color: Color.White);
        // Cancel stands on the left here, whereas the exchange and counter popups have it on the
        // right.
        popup.CancelButton = UiKit.PopupButton(root, "CancelButton", "取消", -120, -110);
        popup.EnsureButton = UiKit.PopupButton(root, "EnsureButton", "购买", 120, -110);
        return root;
    }

    static SceneObject BuildExchangeGold()
    {
        var (root, _) = Board(UIPopupExchangeGold.TemplateName, "金币兑换", 540, 360);
        var popup = root.AddComponent<UIPopupExchangeGold>();
        // Places a label by its pivot: with a left pivot, x is where the text begins, so a longer
        // number grows to the right only. The position is set after the pivot and so has the last
        // word.
        Label At(string name, string text, float x, float y, int size = 24, Pivot pivot = Pivot.Center)
        {
            var label = Caption(new SceneObject(name, root), text, size, 3);
            label.Pivot = pivot;
            label.Transform.LocalPosition = new Vector3(x, y, 0);
            return label;
        }
        popup.lbTodayCanUse = At("lbTodayCanUse", "", 0, 100, 22);
        Face(new SceneObject("ExchangeBack", root), "Panel_Inner", 460, 90, 1, sliced: true).Transform.LocalPosition = new Vector3(0, 20, 0);
        At("CostCaption", "花费", -200, 20, 24, Pivot.Left);
        Face(new SceneObject("Crystal", root), "Crystal", 40, 40, 2).Transform.LocalPosition = new Vector3(-120, 20, 0);
        // Starts 4 past the crystal, whose right edge is at -120 + 20 = -100. The arrow begins at
        // -16, which leaves 80 for the number. The gold amount keeps the same gap of 4 after its
        // coin.
        popup.lbCrystal = At("lbCrystal", "0", -96, 20, 26, Pivot.Left);
        Face(new SceneObject("Arrow", root), "Arrow_Right", 32, 32, 2).Transform.LocalPosition = new Vector3(0, 20, 0);
        Face(new SceneObject("Coin", root), "Coin", 40, 40, 2).Transform.LocalPosition = new Vector3(60, 20, 0);
        popup.lbGold = At("lbGold", "0", 84, 20, 26, Pivot.Left);

        // The multiplier of a lucky exchange: hidden (scale 0) until its animation pops it in.
        var max = new SceneObject("MaxEff", root);
        max.Transform.LocalPosition = new Vector3(0, -50, 0);
        max.Transform.LocalScale = Vector3.Zero;
        // Caption and number are children of the scaled object, so they appear and grow together.
        // Their right and left pivots meet at its origin, so a number of any length starts where
        // the caption ends.
        var caption = Caption(new SceneObject("Caption", max), "暴击 ×", UiTheme.TitleSize, 4);
        caption.Color = ArtPaletteGold;
        caption.Pivot = Pivot.Right;
        popup.lbMaxEff = Caption(new SceneObject("lbMaxEff", max), "", 34, 4);
        popup.lbMaxEff.Color = ArtPaletteGold;
        popup.lbMaxEff.Pivot = Pivot.Left;
        popup.maxNumAnimation = max.AddComponent<OrlinAnimatorTotalCommander>();
        // Hidden until it plays: its resting size is zero.
        OrlinScalingAnimator.GrowIn(max, 2.2f, 0.6f, Curves.Polyline((0, 0), (0.6f, 1.1f), (1, 1))).StaticScale = Vector3.Zero;

        popup.btnConfirm = PopupButton(root, "btnConfirm", "兑换", -110, -125);
        popup.btnCancel = PopupButton(root, "btnCancel", "取消", 110, -125);
        return root;
    }

    /// <summary>The title board's content inside its 810 × 490 frame: the title with its mark and the hint; a touch anywhere closes it.</summary>
    static SceneObject BuildPopup0btn()
    {
        var root = new SceneObject(UIPopup0btn.TemplateName);
        var popup = root.AddComponent<UIPopup0btn>();
        popup.LblTitle = Caption(new SceneObject("LblTitle", root), "", 30, 3);
        popup.LblTitle.Transform.LocalPosition = new Vector3(0, 40, 0);
        popup.ImgBang = Face(new SceneObject("ImgBang", root), "Badge", 36, 36, 3);
        popup.ImgBang.Transform.LocalPosition = new Vector3(0, 40, 0);
        popup.LblTips = Caption(new SceneObject("LblTips", root), "", UiTheme.CaptionSize, 3);
        popup.LblTips.Transform.LocalPosition = new Vector3(0, -160, 0);
        var area = new SceneObject("CloseBtn", root);
        // The object has no picture of its own; the collider gives it the area that receives
        // touches, as large as the frame.
        area.AddComponent<BoxCollider>().Size = new Vector2(810, 490);
        popup.CloseBtn = EventListener.Get(area);
        return root;
    }

    /// <summary>A count picker: the count between its bounds' buttons and, for a purchase, the total price with its currency.</summary>
    static SceneObject BuildCounter<T>(string name, string title) where T : UIMultiItemCounter, new()
    {
        // The row below fills x from -230 to 230 on a board 500 wide, with gaps of 10 between
        // buttons and count panel. Widening one piece means shifting its neighbours.
        var (root, _) = Board(name, title, 500, 340);
        var picker = root.AddComponent<T>();
        Face(new SceneObject("CountBack", root), "Panel_Inner", 120, 56, 1, sliced: true).Transform.LocalPosition = new Vector3(0, 50, 0);
        picker.lbCount = Caption(new SceneObject("lbCount", root), "1", 30, 3);
        picker.lbCount.Transform.LocalPosition = new Vector3(0, 50, 0);
        picker.btnMin = PopupButton(root, "btnMin", "最小", -185, 50, 90, style: UiTheme.PopupRow);
        picker.btnPreview = PopupButton(root, "btnPreview", "-1", -100, 50, 60, style: UiTheme.PopupRow);
        picker.btnNext = PopupButton(root, "btnNext", "+1", 100, 50, 60, style: UiTheme.PopupRow);
        picker.btnMax = PopupButton(root, "btnMax", "最大", 185, 50, 90, style: UiTheme.PopupRow);
        // The test is on the built instance, so a picker derived from the purchase type gets the
        // price row as well, and a picker of another type gets none.
        if (picker is UIMultiItemBuy buy)
        {
            Caption(new SceneObject("PriceCaption", root), "总价:", UiTheme.BodySize, 3).Transform.LocalPosition = new Vector3(-70, -25, 0);
            var icon = new SceneObject("PayType", root);
            icon.Transform.LocalPosition = new Vector3(-10, -25, 0);
            buy.PayType = icon.AddComponent<PayTypeIcon>();
            // The icon's sprite sits on the same object as its component and starts with no sprite
            // name. Its right edge is at -10 + 18 = 8, and the price starts at 16 and grows to the
            // right.
            buy.PayType.spIcon = Face(icon, "", 36, 36, 3);
            buy.lbPrice = Caption(new SceneObject("lbPrice", root), "0", UiTheme.HeadingSize, 3);
            buy.lbPrice.Pivot = Pivot.Left;
            buy.lbPrice.Transform.LocalPosition = new Vector3(16, -25, 0);
        }
        picker.btnConfirm = PopupButton(root, "btnConfirm", "确定", -110, -110);
        picker.btnCancel = PopupButton(root, "btnCancel", "取消", 110, -110);
        return root;
    }

    /// <summary>
    /// Read from the theme once, when the class is initialised, and used for both parts of the
    /// multiplier.
    /// </summary>
    static readonly Color ArtPaletteGold = UiTheme.Gold;

    /// <summary>An attribute line, hidden until it is given an attribute: its icon, its name tag and the value.</summary>
    public static GearProperty PropertyLine(SceneObject parent, string name, Vector3 at, int valueX = 92, int fontSize = 22)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        var line = o.AddComponent<GearProperty>();
        line.spPropertyIcon = Face(new SceneObject("Icon", o), "", 32, 32, 3);
        line.spPropertyIcon.Pivot = Pivot.Left;
        line.spPropertyType = Face(new SceneObject("Type", o), "", 40, 20, 3);
        line.spPropertyType.Pivot = Pivot.Left;
        // The tag follows the 32 wide icon after a gap of 4 and ends at 36 + 40 = 76. A valueX
        // below that would put the value over the tag; the default of 92 leaves 16.
        line.spPropertyType.Transform.LocalPosition = new Vector3(36, 0, 0);
        line.lbPropertyValue = Caption(new SceneObject("Value", o), "", fontSize, 3);
        line.lbPropertyValue.Pivot = Pivot.Left;
        line.lbPropertyValue.Transform.LocalPosition = new Vector3(valueX, 0, 0);
        // Switched off only after the component's fields are filled, so the returned line is
        // complete and needs only its data and activation.
        o.SetActive(false);
        return line;
    }
}
