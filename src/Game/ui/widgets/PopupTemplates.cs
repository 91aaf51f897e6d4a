using System.Numerics;
using Engine;
using Widgets;
using static Orlin.ProjectMirel.UI.UiKit;

namespace Orlin.ProjectMirel.UI;

/// <summary>
/// The built-in templates of the bag-full popups ("uipopupbagfull"), the gold exchange ("popup0btn"), the item
/// details ("uiitemdrop") and the count pickers ("uicounterpanel"), in the shared widgets' look: a dark board with a gold title bar, labels in paper white and large buttons in a row.
/// </summary>
public static class PopupTemplates
{
    public const string BagFullDirectory = "UIPopupBagFull";
    public const string Popup0btnDirectory = "Popup0btn";
    public const string ItemDropDirectory = "UIItemDrop";
    public const string CounterDirectory = "UICounterPanel";
    public const string MainSceneDirectory = "UIMainScene";
    const int BoardWidth = 600, BoardHeight = 380, ButtonWidth = 128;

    public static void Register(Templates templates)
    {
        UiKit.Template(templates, BagFullDirectory, UIPopupCardBagFull.TemplateName, () => BuildBagFull<UIPopupCardBagFull>(UIPopupCardBagFull.TemplateName,
            ("扩充", (p, b) => p.EnlargeButton = b), ("强化", (p, b) => p.AssimilateButton = b), ("炼化", (p, b) => p.DissolveButton = b), ("出售", (p, b) => p.SellButton = b)));
        UiKit.Template(templates, BagFullDirectory, UIPopupGearBagFull.TemplateName, () => BuildBagFull<UIPopupGearBagFull>(UIPopupGearBagFull.TemplateName,
            ("扩充", (p, b) => p.EnlargeButton = b), ("炼化", (p, b) => p.DissolveButton = b), ("出售", (p, b) => p.SellButton = b)));
        UiKit.Template(templates, BagFullDirectory, UIPopupSkillBagFull.TemplateName, () => BuildBagFull<UIPopupSkillBagFull>(UIPopupSkillBagFull.TemplateName,
            ("扩充", (p, b) => p.EnlargeButton = b), ("升级", (p, b) => p.SkillUpgradeButton = b), ("炼化", (p, b) => p.DissolveButton = b), ("出售", (p, b) => p.SellButton = b)));
        UiKit.Template(templates, BagFullDirectory, UIPopupAddCardBagSlot.TemplateName, BuildAddCardBagSlot);
        UiKit.Template(templates, Popup0btnDirectory, UIPopupExchangeGold.TemplateName, BuildExchangeGold);
        UiKit.Template(templates, Popup0btnDirectory, UIPopup0btn.TemplateName, BuildPopup0btn);
        UiKit.Template(templates, ItemDropDirectory, UIItemFromPopup.TemplateName, BuildItemFrom<UIItemFromPopup>);
        UiKit.Template(templates, ItemDropDirectory, UIBaQiItemFromPopup.TemplateName, BuildItemFrom<UIBaQiItemFromPopup>);
        UiKit.Template(templates, ItemDropDirectory, UIBaQiItemFromPopup.PropsTemplateName, BuildBaQiItemProps);
        UiKit.Template(templates, ItemDropDirectory, UICardFromPopup.TemplateName, BuildCardFrom);
        UiKit.Template(templates, CounterDirectory, UIMultiItemBuy.TemplateName, () => BuildCounter<UIMultiItemBuy>(UIMultiItemBuy.TemplateName, "购买数量"));
        UiKit.Template(templates, CounterDirectory, UIMultiItemBuyDrawItem.TemplateName, () => BuildCounter<UIMultiItemBuyDrawItem>(UIMultiItemBuyDrawItem.TemplateName, "购买数量"));
        UiKit.Template(templates, CounterDirectory, UIMultiItemUse.TemplateName, () => BuildCounter<UIMultiItemUse>(UIMultiItemUse.TemplateName, "使用数量"));
    }

    /// <summary>A board with its title bar and title; the caller adds the rest.</summary>
    public static (SceneObject Root, Label Title) Board(string name, string title, int width, int height)
    {
        var root = new SceneObject(name);
        PopupBoard(root, width, height, 0);
        return (root, TitleBar(root, title, height / 2f - 30, 1).Title);
    }

    static SceneObject BuildBagFull<T>(string name, params (string Caption, Action<T, EventListener> Set)[] buttons) where T : UIPopupBagFull, new()
    {
        var (root, title) = Board(name, "", BoardWidth, BoardHeight);
        var popup = root.AddComponent<T>();
        popup.lbTitle = title;
        popup.lbContent = Caption(new SceneObject("lbContent", root), "", 22, 2);
        popup.lbContent.Transform.LocalPosition = new Vector3(0, 70, 0);
        Face(new SceneObject("CountBack", root), "Panel_Inner", 220, 56, 1, sliced: true).Transform.LocalPosition = new Vector3(0, 0, 0);
        popup.lbCount = Caption(new SceneObject("lbCount", root), "", 30, 2);
        popup.CloseButton = EventListener.Get(UiKit.Icon(root, "btnClose", "Button_Close", BoardWidth / 2f - 24, BoardHeight / 2f - 24, UiTheme.CloseSize));
        var left = -(buttons.Length - 1) * (ButtonWidth + 12) / 2f;
        for (var i = 0; i < buttons.Length; i++)
        {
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
        UiKit.Sprite(root, "Sheet", "Panel_Paper", 480, 150, 1, 0, 20, sliced: true);
        popup.LblInfo1 = UiKit.Label(root, "LblInfo1", "", UiTheme.BodySize, 2, 0, 50, color: UiTheme.Ink);
        popup.LblInfo2 = UiKit.Label(root, "LblInfo2", "", UiTheme.BodySize, 2, 0, -10, color: Color.White);
        popup.CancelButton = UiKit.PopupButton(root, "CancelButton", "取消", -120, -110);
        popup.EnsureButton = UiKit.PopupButton(root, "EnsureButton", "购买", 120, -110);
        return root;
    }

    static SceneObject BuildExchangeGold()
    {
        var (root, _) = Board(UIPopupExchangeGold.TemplateName, "金币兑换", 540, 360);
        var popup = root.AddComponent<UIPopupExchangeGold>();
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
        popup.lbCrystal = At("lbCrystal", "0", -96, 20, 26, Pivot.Left);
        Face(new SceneObject("Arrow", root), "Arrow_Right", 32, 32, 2).Transform.LocalPosition = new Vector3(0, 20, 0);
        Face(new SceneObject("Coin", root), "Coin", 40, 40, 2).Transform.LocalPosition = new Vector3(60, 20, 0);
        popup.lbGold = At("lbGold", "0", 84, 20, 26, Pivot.Left);

        // The multiplier of a lucky exchange: hidden (scale 0) until its animation pops it in.
        var max = new SceneObject("MaxEff", root);
        max.Transform.LocalPosition = new Vector3(0, -50, 0);
        max.Transform.LocalScale = Vector3.Zero;
        var caption = Caption(new SceneObject("Caption", max), "暴击 ×", 28, 4);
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
        popup.LblTips = Caption(new SceneObject("LblTips", root), "", 20, 3);
        popup.LblTips.Transform.LocalPosition = new Vector3(0, -160, 0);
        var area = new SceneObject("CloseBtn", root);
        area.AddComponent<BoxCollider>().Size = new Vector2(810, 490);
        popup.CloseBtn = EventListener.Get(area);
        return root;
    }

    /// <summary>A count picker: the count between its bounds' buttons and, for a purchase, the total price with its currency.</summary>
    static SceneObject BuildCounter<T>(string name, string title) where T : UIMultiItemCounter, new()
    {
        var (root, _) = Board(name, title, 500, 340);
        var picker = root.AddComponent<T>();
        Face(new SceneObject("CountBack", root), "Panel_Inner", 120, 56, 1, sliced: true).Transform.LocalPosition = new Vector3(0, 50, 0);
        picker.lbCount = Caption(new SceneObject("lbCount", root), "1", 30, 3);
        picker.lbCount.Transform.LocalPosition = new Vector3(0, 50, 0);
        picker.btnMin = PopupButton(root, "btnMin", "最小", -185, 50, 90, style: UiTheme.PopupRow);
        picker.btnPreview = PopupButton(root, "btnPreview", "-1", -100, 50, 60, style: UiTheme.PopupRow);
        picker.btnNext = PopupButton(root, "btnNext", "+1", 100, 50, 60, style: UiTheme.PopupRow);
        picker.btnMax = PopupButton(root, "btnMax", "最大", 185, 50, 90, style: UiTheme.PopupRow);
        if (picker is UIMultiItemBuy buy)
        {
            Caption(new SceneObject("PriceCaption", root), "总价:", 24, 3).Transform.LocalPosition = new Vector3(-70, -25, 0);
            var icon = new SceneObject("PayType", root);
            icon.Transform.LocalPosition = new Vector3(-10, -25, 0);
            buy.PayType = icon.AddComponent<PayTypeIcon>();
            buy.PayType.spIcon = Face(icon, "", 36, 36, 3);
            buy.lbPrice = Caption(new SceneObject("lbPrice", root), "0", 26, 3);
            buy.lbPrice.Pivot = Pivot.Left;
            buy.lbPrice.Transform.LocalPosition = new Vector3(16, -25, 0);
        }
        picker.btnConfirm = PopupButton(root, "btnConfirm", "确定", -110, -110);
        picker.btnCancel = PopupButton(root, "btnCancel", "取消", 110, -110);
        return root;
    }

    /// <summary>The information part (icon, name, count, fragments needed, description, buttons) and, to its right, the sources part.</summary>
    static SceneObject BuildItemFrom<T>() where T : UIItemFromPopup, new()
    {
        var popup = new SceneObject(typeof(T).Name).AddComponent<T>();
        var root = popup.Object;
        var info = popup.PartLeftInfo = new SceneObject("PartLeftInfo", root);
        PopupBoard(info, 560, 400, 0);
        popup.lbPopupTitle = TitleBar(info, "", 170, 1).Title;
        popup.lbPopupTitle.FontSize = 26;
        popup.eventClose = EventListener.Get(UiKit.Icon(info, "btnClose", "Button_Close", 256, 176, UiTheme.CloseSize));

        var icon = popup.IconRoot = new SceneObject("Icon", info);
        icon.Transform.LocalPosition = new Vector3(-190, 70, 0);
        Label At(SceneObject parent, string name, string text, float x, float y, int size)
        {
            var label = Caption(new SceneObject(name, parent), text, size, 3);
            label.Pivot = Pivot.Left;
            label.Transform.LocalPosition = new Vector3(x, y, 0);
            return label;
        }
        // A gear's name runs to a second line with its main attribute, so the name hangs from its top.
        popup.lbName = At(info, "lbName", "", -120, 128, 26);
        popup.lbName.Pivot = Pivot.TopLeft;
        At(info, "YouHave", "拥有:", -120, 42, 22);
        popup.lbNum = At(info, "lbNum", "", -60, 42, 22);
        popup.PartHecheng = new SceneObject("PartHecheng", info);
        At(popup.PartHecheng, "Caption", "合成需要:", 40, 42, 22);
        popup.lbHechengNum = At(popup.PartHecheng, "lbHechengNum", "", 145, 42, 22);
        popup.RefineLevel = Caption(new SceneObject("RefineLevel", info), "", 24, 6);
        popup.RefineLevel.Color = RefineGreen;
        popup.RefineLevel.Transform.LocalPosition = new Vector3(-150, 108, 0);

        // The attribute row under the icon: a gear's main and refined attributes, a formula's gear and its stones.
        popup.GearMainProperty = PropertyLine(info, "GearMainProperty", new Vector3(-235, 0, 0));
        popup.GearMinro_1Property = PropertyLine(info, "GearMinro_1Property", new Vector3(-75, 0, 0));
        popup.GearMinro_2Property = PropertyLine(info, "GearMinro_2Property", new Vector3(85, 0, 0));
        var stones = popup.PartGearStone = new SceneObject("PartGearStone", info);
        At(stones, "Caption", "装备石:", 20, 0, 22);
        popup.spGearStone = Face(new SceneObject("spGearStone", stones), "", 32, 32, 3);
        popup.spGearStone.Transform.LocalPosition = new Vector3(125, 0, 0);
        popup.lbCountGearStone = At(stones, "lbCountGearStone", "", 146, 0, 22);
        stones.SetActive(false);

        // The description box; a red gear's own text runs along its foot.
        var desc = new SceneObject("Desc", info);
        desc.Transform.LocalPosition = new Vector3(0, -75, 0);
        Face(new SceneObject("DescBack", desc), "Panel_Inner", 500, 96, 1, sliced: true);
        popup.lbDesc = Caption(new SceneObject("lbDesc", desc), "", 20, 3);
        popup.lbDesc.Overflow = LabelOverflow.ResizeHeight;
        popup.lbDesc.Width = 470;
        popup.lbDesc.Pivot = Pivot.TopLeft;
        popup.lbDesc.Transform.LocalPosition = new Vector3(-235, 40, 0);
        popup.lbRedEquipDesc = At(desc, "lbRedEquipDesc", "", -235, -32, 18);
        popup.lbRedEquipDesc.Color = RedGearText;
        popup.lbRedEquipDesc.Object.SetActive(false);

        var buttons = popup.gdButtons = new SceneObject("gdButtons", info).AddComponent<Grid>();
        buttons.CellWidth = 220;
        buttons.Pivot = Pivot.Center;
        buttons.Transform.LocalPosition = new Vector3(0, -155, 0);
        popup.eventAction = PopupButton(buttons.Object, "eventAction", "", 0, 0);
        popup.lbActionText = popup.eventAction.Object.GetComponentInChildren<Label>(true);
        popup.eventShowHide = PopupButton(buttons.Object, "eventShowHide", "来源", 0, 0);
        popup.lbButton2Text = popup.eventShowHide.Object.GetComponentInChildren<Label>(true);

        var list = popup.PartRightList = new SceneObject("PartRightList", root);
        // Beside the information part once it has moved left: 280 is its half width, 130 the list's.
        list.Transform.LocalPosition = new Vector3(UIItemFromPopup.ListShownOffset + 280 + 130 + 6, 0, 0);
        Face(new SceneObject("Board", list), "Panel_Board", 260, 400, 0, sliced: true);
        Caption(new SceneObject("Title", list), "获取途径", 24, 2).Transform.LocalPosition = new Vector3(0, 170, 0);
        var grid = popup.gdSourceList = new SceneObject("gdSourceList", list).AddComponent<Grid>();
        grid.Arrangement = GridArrangement.Vertical;
        grid.CellHeight = 60;
        grid.Pivot = Pivot.Top;
        grid.Transform.LocalPosition = new Vector3(0, 120, 0);
        list.SetActive(false);
        return root;
    }

    /// <summary>A qi material's bonus: its caption and the one line that shows the attribute and amount.</summary>
    static SceneObject BuildBaQiItemProps()
    {
        var props = new SceneObject(UIBaQiItemFromPopup.PropsTemplateName).AddComponent<BaQiItemPropsAnimator>();
        var caption = Caption(new SceneObject("Caption", props.Object), "霸气加成", 22, 3);
        caption.Pivot = Pivot.Left;
        caption.Color = ArtPaletteGold;
        caption.Transform.LocalPosition = new Vector3(-225, 0, 0);
        props.GearAttackProperty = PropertyLine(props.Object, "GearAttackProperty", new Vector3(-90, 0, 0), 100, 24);
        props.GearLifeProperty = PropertyLine(props.Object, "GearLifeProperty", new Vector3(-90, 0, 0), 100, 24);
        props.GearMindProperty = PropertyLine(props.Object, "GearMindProperty", new Vector3(-90, 0, 0), 100, 24);
        return props.Object;
    }

    /// <summary>The inactive row that a source list copies for each drop source.</summary>
    /// <summary>A card's or item's name, held count and description over the list of its drop sources, with the sell button.</summary>
    static SceneObject BuildCardFrom()
    {
        var (root, title) = Board(UICardFromPopup.TemplateName, "", 560, 460);
        var popup = root.AddComponent<UICardFromPopup>();
        popup.lbCardName = title;
        popup.BtnClose = EventListener.Get(UiKit.Icon(root, "btnClose", "Button_Close", 256, 206, UiTheme.CloseSize));
        Caption(new SceneObject("YouHave", root), "拥有:", 22, 3).Transform.LocalPosition = new Vector3(-30, 150, 0);
        popup.lbCount = Caption(new SceneObject("lbCount", root), "", 22, 3);
        popup.lbCount.Pivot = Pivot.Left;
        popup.lbCount.Transform.LocalPosition = new Vector3(2, 150, 0);
        Face(new SceneObject("DescBack", root), "Panel_Inner", 500, 90, 1, sliced: true).Transform.LocalPosition = new Vector3(0, 85, 0);
        popup.lbCardDesc = Caption(new SceneObject("lbCardDesc", root), "", 20, 3);
        popup.lbCardDesc.Pivot = Pivot.TopLeft;
        popup.lbCardDesc.Transform.LocalPosition = new Vector3(-235, 120, 0);
        Caption(new SceneObject("SourceCaption", root), "获取途径", 24, 3).Transform.LocalPosition = new Vector3(0, 15, 0);
        var grid = popup.table = new SceneObject("table", root).AddComponent<Grid>();
        grid.Arrangement = GridArrangement.Vertical;
        grid.CellHeight = 58;
        grid.Pivot = Pivot.Top;
        grid.Transform.LocalPosition = new Vector3(0, -25, 0);
        popup.eventSell = PopupButton(root, "eventSell", "出售", 0, -185);
        popup.eventSell.Object.SetActive(false);
        return root;
    }

    static readonly Color ArtPaletteGold = UiTheme.Gold;
    static readonly Color RefineGreen = new(0.45f, 0.95f, 0.4f), RedGearText = new(1f, 0.4f, 0.3f);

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
        line.spPropertyType.Transform.LocalPosition = new Vector3(36, 0, 0);
        line.lbPropertyValue = Caption(new SceneObject("Value", o), "", fontSize, 3);
        line.lbPropertyValue.Pivot = Pivot.Left;
        line.lbPropertyValue.Transform.LocalPosition = new Vector3(valueX, 0, 0);
        o.SetActive(false);
        return line;
    }
}
