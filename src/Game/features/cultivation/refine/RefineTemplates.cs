/*
 * Builds in code the widget trees of the refine tab and of the panel and popups that go with it.
 * Register ties three builders to template names, and the downgrade popup asks UILoader for the
 * attribute panel by one of those same names. Refine works differently: it adds its widgets to a
 * tab object the caller already has and returns the wired controller. The builders assign the
 * public fields that the controllers read and set which widgets start hidden; the controllers fill
 * in the data later.
 */
namespace Orlin.ProjectMirel.Features.Cultivation.Refine;

using static Orlin.ProjectMirel.Features.Cultivation.Strengthen.GearStrengthenTemplates;
using static Orlin.ProjectMirel.UI.Kit.UiKit;
using Orlin.ProjectMirel.Features.Cultivation.Strengthen;

/// <summary>
/// The refine tab of the gear strengthen screen and what it loads from "uigearstrengthen": the attribute panel
/// "RefineDataDisplayer", the downgrade and restore popup and the stone conversion popup.
/// </summary>
public static class RefineTemplates
{
    /// <summary>
    /// StockRightEdge is compared with the row's local position, so it is measured in the tab's
    /// coordinates.
    /// </summary>
    const int StockIcon = 30, StockRightEdge = 520;

    /// <summary>
    /// Both popups use this depth for their veiled panel.
    /// </summary>
    const int PopupDepth = 40;
    static readonly Color Dark = UiTheme.Ink;

    /// <summary>
    /// The names come from the controllers' own constants, so that a load by TemplateName finds its
    /// builder. A renamed constant stays in step here, a typed-out name would not.
    /// </summary>
    public static void Register(Templates templates)
    {
        Template(templates, GearStrengthenTemplates.Directory, GearRefineDataController.TemplateName, BuildData);
        Template(templates, GearStrengthenTemplates.Directory, GearRefineDowngradeController.TemplateName, BuildDowngrade);
        Template(templates, GearStrengthenTemplates.Directory, GearRefineStoneConversion.TemplateName, BuildConversion);
    }

    public static GearRefineController Refine(SceneObject tab)
    {
        var ui = tab.AddComponent<GearRefineController>();
        // GearRefineHeadController.SetData shows either the empty or the selected group. The level
        // labels below are therefore children of the selected group and vanish with it.
        var (head, empty, selected, displayer) = GearSlot(tab, "Head", -390, 40, "选择装备");
        var headCtrl = head.AddComponent<GearRefineHeadController>();
        (headCtrl.EmptyGroup, headCtrl.SelectGroup, headCtrl.GearDisplayer) = (empty, selected, displayer);
        // Three labels form one line: the title ends at x -40, the current level starts at -30 and
        // the maximum, which brings its own slash, at 0. That leaves the current level 30 units
        // before it meets the slash.
        Label(selected, "LevelTitle", "精炼", UiTheme.SmallSize, 4, -40, -110, Pivot.Right, UiTheme.Gold);
        headCtrl.GearRefineCurrentLevel = Label(selected, "CurrentLevel", "", UiTheme.SmallSize, 4, -30, -110, Pivot.Left, UiTheme.Bright);
        headCtrl.GearRefineMaxLevel = Label(selected, "MaxLevel", "", UiTheme.SmallSize, 4, 0, -110, Pivot.Left);
        ui.HeadController = headCtrl;
        ui.SlotSetAni = Animator(head, "SlotSetAni", displayer.Object);

        ui.DataAnchorPoint = Child(tab, "DataAnchorPoint", 90, 70);
        ui.ConfirmPanelController = Label(tab, "ConfirmPanel", "精炼结果", UiTheme.SmallSize, 6, 90, 215, color: UiTheme.Gold).Object;
        // The tab starts in its refine state, so this result heading is hidden, as is
        // ButtonConfirm below.
        ui.ConfirmPanelController.SetActive(false);

        // The stock is a row that sizes each amount to its text, so a long gold stands clear of the crystal after it;
        // a table's row hangs from its top, half an icon above the line the amounts sit on.
        var stock = Child(tab, "Consumables", 0, 252 + StockIcon / 2f).AddComponent<GearRefineConsumablesController>();
        // The row is created at x 0 only for a start; its SetData moves it until its right side
        // meets this edge.
        stock.RightEdge = StockRightEdge;
        // SetData looks for this Table on the same object and skips the alignment if there is
        // none.
        stock.AddComponent<Table>().Padding = new Vector2(6, 0);
        ui.ConsumablesController = stock;
        stock.StoneValue = Currency(Child(stock.Object, "RefineStone"), "RefineStone", 0, 0);
        stock.CoinValue = Currency(Child(stock.Object, "Coin"), "Coin", 0, 0);
        stock.DiamondValue = Currency(Child(stock.Object, "Crystal"), "Crystal", 0, 0);

        // The groups have fixed places inside this object: the stone group at -200 stands at 90 -
        // 200 = -110 in the tab. Hiding a group whose cost is 0 leaves a gap, as the others do not
        // move up.
        var cost = Child(tab, "Cost", 90, -150).AddComponent<GearRefineCostController>();
        Label(cost.Object, "CostTitle", "消耗", UiTheme.BodySize, 4, -300, 0, Pivot.Left, UiTheme.Gold);
        (cost.StoneGroup, cost.StoneCostValue) = CostGroup(cost.Object, "Stone", "RefineStone", -200);
        (cost.CoinGroup, cost.CoinCostValue) = CostGroup(cost.Object, "Coin", "Coin", -60);
        (cost.DiamondGroup, cost.DiamondCostValue) = CostGroup(cost.Object, "Diamond", "Crystal", 90);
        ui.CostController = cost;

        ui.ButtonRefine = Button(tab, "ButtonRefine", "精炼", 90, -215, 180);
        // It has the same place and size as ButtonRefine, so only one of the two should be active
        // at a time.
        ui.ButtonConfirm = Button(tab, "ButtonConfirm", "确认", 90, -215, 180);
        ui.ButtonConfirm.Object.SetActive(false);
        (ui.ButtonDowngrade, ui.ButtonDowngradeText, ui.DiamondIconDowngrade, ui.ButtonPriceDowngrade) = StepBack(tab, "ButtonDowngrade", "退阶", -390, -150, "refine_button_text_downgrade");
        (ui.ButtonRestore, ui.ButtonRestoreText, ui.DiamondIconRestore, ui.ButtonPriceRestore) = StepBack(tab, "ButtonRestore", "还原", -390, -215, "refine_button_text_restore");
        ui.ButtonHelp = Button(tab, "ButtonHelp", "规则", 420, -215, 110, UiTheme.SmallSecondary);

        var gain = Child(tab, "GainAni", 380, 70);
        // All gain rows hang under this object, so nothing of them shows until it is switched on.
        gain.SetActive(false);
        ui.GainRoot = gain;
        (ui.MainPropAniSprite, ui.MainPropAniLabel) = Gain(gain, "MainPropAni", 60);
        (ui.SubPropAAniSprite, ui.SubPropAAniLabel) = Gain(gain, "SubPropAAni", 0);
        (ui.SubPropBAniSprite, ui.SubPropBAniLabel) = Gain(gain, "SubPropBAni", -60);
        // Gain returns only the sprite and the label, so the row is reached as the sprite's
        // parent; switching the row takes both along.
        ui.SubPropAAni = ui.SubPropAAniSprite.Object.Parent;
        ui.SubPropBAni = ui.SubPropBAniSprite.Object.Parent;
        // The two minor rows also start off themselves, so showing GainRoot alone brings up just
        // the main row.
        ui.SubPropAAni?.SetActive(false);
        ui.SubPropBAni?.SetActive(false);
        // The success, restore and downgrade animators target the anchor, because the attribute
        // panel itself is not built in this method.
        var data = ui.DataAnchorPoint;
        (ui.PropUpgradeAni, ui.RefineReadyAni, ui.RefineSuccessAni) = (Animator(gain, "PropUpgradeAni", gain, 1.4f), Animator(tab, "RefineReadyAni", ui.ButtonRefine.Object, 0.9f), Animator(tab, "RefineSuccessAni", data, 0.95f));
        (ui.RestoreAni, ui.DowngradeAni) = (Animator(tab, "RestoreAni", data, 0.95f), Animator(tab, "DowngradeAni", data, 0.95f));
        (ui.RefineToConfirmAni, ui.ConfirmToRefineAni) = (Animator(tab, "RefineToConfirmAni", ui.ButtonConfirm.Object), Animator(tab, "ConfirmToRefineAni", ui.ButtonRefine.Object));
        return ui;
    }

    /// <summary>
    /// The group is returned with the label so that GearRefineCostController can hide icon and
    /// amount together.
    /// </summary>
    static (SceneObject, Label) CostGroup(SceneObject parent, string name, string icon, float x)
    {
        var group = Child(parent, name + "Group", x, 0);
        Sprite(group, "Icon", icon, 30, 30, 4);
        return (group, Label(group, "Value", "", UiTheme.BodySize, 4, 22, 0, Pivot.Left));
    }

    /// <summary>
    /// Makes one button with caption sprite, diamond and price as its children, so they move and
    /// hide with it. The price is held at its left end, so a longer number grows away from the
    /// diamond.
    /// </summary>
    static (Button, Sprite, Sprite, Label) StepBack(SceneObject tab, string name, string caption, float x, float y, string sprite)
    {
        var button = Button(tab, name, caption, x, y, 240, UiTheme.Secondary);
        var text = Sprite(button.Object, "Text", sprite, 28, 28, 7, -90, 0);
        var diamond = Sprite(button.Object, "Diamond", "refine_button_icon_diamond", 26, 26, 7, 50, 0);
        var price = Label(button.Object, "Price", "", UiTheme.CaptionSize, 7, 66, 0, Pivot.Left);
        return (button, text, diamond, price);
    }

    /// <summary>
    /// The label starts empty and the sprite with the attack picture; both go back to the caller to
    /// be stored in the controller's fields.
    /// </summary>
    static (Sprite, Label) Gain(SceneObject parent, string name, float y)
    {
        var row = Child(parent, name, 0, y);
        return (Sprite(row, "Sprite", "refine_ani_text_prop_Attack", 44, 22, 9, -30, 0), Label(row, "Label", "", UiTheme.BodySize, 9, -6, 0, Pivot.Left, UiTheme.Bright));
    }

    /// <summary>The attribute panel: name and refine level, the major row and the two minor rows with their lock areas.</summary>
    static SceneObject BuildData()
    {
        // The root carries the template's name and the controller component, the type that
        // GearRefineDowngradeController asks for when it loads the panel.
        var root = new SceneObject(GearRefineDataController.TemplateName);
        var data = root.AddComponent<GearRefineDataController>();
        Sprite(root, "Back", "Panel_Paper", 520, 300, 2, sliced: true);
        data.GearName = Label(root, "GearName", "", UiTheme.TitleSize, 4, -230, 115, Pivot.Left);
        data.GearLevel = Label(root, "GearLevel", "", UiTheme.TitleSize, 4, -100, 115, Pivot.Left, UiTheme.Action);
        data.GearLevelMaxIcon = Label(root, "GearLevelMaxIcon", "满级", UiTheme.SmallSize, 4, 200, 115, color: UiTheme.Alert).Object;
        // The full-level mark stays off until the controller knows the gear.
        data.GearLevelMaxIcon.SetActive(false);

        var main = Child(root, "MainProperty", 0, 50).AddComponent<GearRefineDataMainPropController>();
        main.MainPropIcon = Sprite(main.Object, "MainPropIcon", "refine_icon_prop_Attack", 32, 32, 4, -210, 0);
        main.MainPropText = Sprite(main.Object, "MainPropText", "refine_text_prop_Attack", 44, 22, 4, -170, 0);
        main.MainPropOldValue = Label(main.Object, "MainPropOldValue", "", UiTheme.BodySize, 4, -40, 0, Pivot.Right, Dark);
        main.MainPropArrow = Sprite(main.Object, "MainPropArrow", "Arrow_Right", 28, 28, 4, 20, 0);
        main.MainPropNewValue = Label(main.Object, "MainPropNewValue", "", UiTheme.BodySize, 4, 60, 0, Pivot.Left, Dark);
        data.MainProperty = main;
        data.SubPropertyA = SubRow(root, "SubPropertyA", -20);
        data.SubPropertyB = SubRow(root, "SubPropertyB", -90);
        // The layer is set last because the call reaches only children that exist by then; a
        // widget added below this line would miss it.
        root.SetLayerRecursively(UiRoot.DefaultLayer);
        return root;
    }

    /// <summary>
    /// Builds one minor attribute row with every state it can show stacked in the same places.
    /// Three lock variants share x -210, and value, none and unknown share each side of the arrow,
    /// so the controller must show one per place or they overlap.
    /// </summary>
    static GearRefineDataSubPropController SubRow(SceneObject parent, string name, float y)
    {
        var row = Child(parent, name, 0, y).AddComponent<GearRefineDataSubPropController>();
        var o = row.Object;
        row.LockFixedUnlockGroup = Sprite(o, "LockFixedUnlock", "refine_icon_lock_open", 30, 30, 4, -210, 0, color: UiTheme.Hint).Object;
        row.LockFixedLockGroup = Sprite(o, "LockFixedLock", "refine_icon_lock_locked", 30, 30, 4, -210, 0).Object;
        var lockArea = Child(o, "LockButtonGroup", -210, 0);
        row.LockButtonGroup = lockArea;
        row.LockIcon = Face(lockArea, "refine_icon_lock_open", 40, 40, 5);
        // The lock area is put together by hand from a face, a collider and a Button; the collider
        // gives the area something a click can hit.
        lockArea.AddComponent<BoxCollider>();
        row.LockButton = lockArea.AddComponent<Button>();
        (row.LockAnimation, row.UnlockAnimation) = (Animator(lockArea, "LockAnimation", lockArea, 1.4f), Animator(lockArea, "UnlockAnimation", lockArea, 0.7f));
        (row.PreviousValueGroup, row.PreviousPropText, row.PreviousPropValue) = ValueGroup(o, "Previous", -170, -40, Pivot.Right);
        // The none and unknown marks stand at -80 for the old side and 130 for the new, within the
        // span of the value group they replace.
        row.PreviousNoneGroup = Label(o, "PreviousNone", "无", UiTheme.BodySize, 4, -80, 0, color: UiTheme.Hint).Object;
        row.PreviousUnknownGroup = Label(o, "PreviousUnknown", "？", UiTheme.BodySize, 4, -80, 0, color: UiTheme.Hint).Object;
        row.SubPropArrow = Sprite(o, "SubPropArrow", "Arrow_Right", 28, 28, 4, 20, 0).Object;
        (row.NextValueGroup, row.NextPropText, row.NextPropValue) = ValueGroup(o, "Next", 70, 110, Pivot.Left);
        row.NextNoneGroup = Label(o, "NextNone", "无", UiTheme.BodySize, 4, 130, 0, color: UiTheme.Hint).Object;
        row.NextUnknownGroup = Label(o, "NextUnknown", "？", UiTheme.BodySize, 4, 130, 0, color: UiTheme.Hint).Object;
        // Only the open lock and the arrow remain visible. A new state widget belongs in this
        // list, or it would show over the others before any data is set.
        foreach (var hidden in new[] { row.PreviousValueGroup, row.PreviousNoneGroup, row.PreviousUnknownGroup, row.NextValueGroup, row.NextNoneGroup, row.NextUnknownGroup, row.LockFixedLockGroup, lockArea })
            hidden.SetActive(false);
        return row;
    }

    /// <summary>
    /// The name is a prefix: "Previous" yields PreviousValueGroup, PreviousPropText and
    /// PreviousPropValue. The old value ends at -40 and the new one starts at 110, so both grow
    /// away from the arrow at 20.
    /// </summary>
    static (SceneObject, Sprite, Label) ValueGroup(SceneObject parent, string name, float spriteX, float valueX, Pivot pivot)
    {
        var group = Child(parent, name + "ValueGroup");
        return (group, Sprite(group, name + "PropText", "refine_text_prop_Attack", 40, 20, 4, spriteX, 0), Label(group, name + "PropValue", "", UiTheme.BodySize, 4, valueX, 0, pivot, Dark));
    }

    /// <summary>
    /// Serves both modes of the popup; the downgrade title is only the starting sprite, which
    /// SetData sets again for the mode.
    /// </summary>
    static SceneObject BuildDowngrade()
    {
        var root = VeiledPanel(GearRefineDowngradeController.TemplateName, PopupDepth);
        PopupBoard(root, 640, 520);
        var popup = root.AddComponent<GearRefineDowngradeController>();
        popup.TitleText = Sprite(root, "TitleText", "refine_text_downgrade_title", 48, 48, 3, 0, 215);
        // It must be assigned here, since DoInit loads the attribute panel under it and logs an
        // error without it.
        popup.DataAnchorPoint = Child(root, "DataAnchorPoint", 0, 40);
        Label(root, "StoneTitle", "返还精炼石", UiTheme.BodySize, 3, -60, -150, Pivot.Right, UiTheme.Gold);
        Sprite(root, "StoneIcon", "RefineStone", 30, 30, 3, -30, -150);
        // Title, icon and number form one line; the number is held at its left end and grows away
        // from the icon.
        popup.StoneValue = Label(root, "StoneValue", "", UiTheme.BodySize, 3, -8, -150, Pivot.Left);
        popup.ButtonCancel = Button(root, "ButtonCancel", "取消", -130, -215, 180, UiTheme.Secondary);
        popup.ButtonConfirm = Button(root, "ButtonConfirm", "确定", 130, -215, 180);
        root.SetLayerRecursively(UiRoot.DefaultLayer);
        return root;
    }

    static SceneObject BuildConversion()
    {
        var root = VeiledPanel(GearRefineStoneConversion.TemplateName, PopupDepth);
        PopupBoard(root, 600, 400, 1, "精炼石转换", 166);
        var popup = root.AddComponent<GearRefineStoneConversion>();
        Label(root, "Hint", "彩色精炼石已转换为精炼石", UiTheme.SmallSize, 3, 0, 100);
        // Four columns of 120 starting at -180 stand at -180, -60, 60 and 180, centred on the
        // board. A fifth icon opens a second line.
        var grid = Child(root, "ItemsGrid", -180, 50).AddComponent<Grid>();
        (grid.CellWidth, grid.CellHeight, grid.MaxPerLine) = (120, 120, 4);
        // The popup destroys every child of this grid when it refills or clears, so nothing
        // permanent may be placed under it.
        popup.ItemsGrid = grid;
        Label(root, "GainTitle", "获得精炼石", UiTheme.BodySize, 3, -40, -90, Pivot.Right, UiTheme.Gold);
        Sprite(root, "StoneIcon", "RefineStone", 30, 30, 3, -10, -90);
        popup.StoneValue = Label(root, "StoneValue", "", UiTheme.BodySize, 3, 12, -90, Pivot.Left);
        popup.ButtonConfirm = Button(root, "ButtonConfirm", "确定", 0, -150, 180);
        root.SetLayerRecursively(UiRoot.DefaultLayer);
        return root;
    }
}
