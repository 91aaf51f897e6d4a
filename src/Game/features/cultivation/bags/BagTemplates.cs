/*
 * Builds the object trees of the two bag screens and their rows in code, and registers each
 * builder under a folder and a template name. A builder adds the manager or cell component and
 * puts the widgets it creates straight into that component's fields, so the managers reach their
 * parts by reference. Gear and skill rows share one generic row and cell builder, forging rows
 * load their cells from another template, and item rows have a simpler cell. Parts that belong to
 * a single mode or state start hidden, and the screen's logic shows them later.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;

namespace Orlin.ProjectMirel.Features.Cultivation.Bags;

/// <summary>
/// The built-in templates of the gear and item bags, drawn with the kit's shared atlas: each bag's panel (tabs, the
/// lists, the bottom bar of each mode), the gear, skill, forging and item rows of two cells. Laid out on the
/// 640-unit-high interface root.
/// </summary>
public static class BagTemplates
{
    public const string GearFolder = "UIGearBag", ItemFolder = "UIItemBag", RowFolder = "UILuggage";
    public const string SkillRowTemplate = "UISkillItemGroup", SkillRowBundle = "uiskillitemgroup";
    public const int BagDepth = 20;
    /// <summary>
    /// Two cells of 514 with a gap of 8 take 1036 of the 1040 list width. The list runs from 238
    /// down to 238 - 472 = -234, which leaves 28 units to the centre line of the bottom bar at
    /// -262. Changing one of these numbers means checking the others.
    /// </summary>
    const int ListWidth = 1040, CellWidth = 514, CellHeight = 120, BarY = -262, ListTop = 238, ListHeight = 472;

    static readonly Color VeilColor = new(0.06f, 0.05f, 0.09f, 0.94f);

    /// <summary>
    /// Names come from the constants that the managers also use when they ask for a row, so a
    /// rename reaches both sides. Builders are handed over as delegates.
    /// </summary>
    public static void Register(Templates templates)
    {
        UiKit.Template(templates, GearFolder, GearBagIntents.TemplateName, BuildGearBag);
        UiKit.Template(templates, RowFolder, GearBagManager.GearRowTemplate, () => LuggageRow<UIGearItemGroup, UIGearItem>(GearBagManager.GearRowTemplate, GearCell));
        UiKit.Template(templates, RowFolder, SkillRowTemplate, () => LuggageRow<UISkillItemGroup, UISkillItem>(SkillRowTemplate, SkillCell));
        UiKit.Template(templates, RowFolder, GearBagManager.FragmentRowTemplate, BuildFragmentRow);
        UiKit.Template(templates, ItemFolder, ItemBagIntents.TemplateName, BuildItemBag);
        UiKit.Template(templates, RowFolder, ItemBagManager.RowTemplate, BuildItemRow);
    }

    /// <summary>
    /// Each field set here is one that GearBagManager reads through a null check, so a widget left
    /// out simply stays unserved instead of stopping the screen.
    /// </summary>
    static SceneObject BuildGearBag()
    {
        var root = new SceneObject(GearBagIntents.TemplateName);
        root.AddComponent<Panel>().Depth = BagDepth;
        var bag = root.AddComponent<GearBagManager>();
        var frame = Frame(root, "txt_gear", out var close, out var home);
        bag.titleSprite = frame.TitleArt;
        (bag.btnReturn, bag.btnHome) = (close, home);
        var tabs = At(new SceneObject("GearTab", root), -420, 282).AddComponent<OrlinUIBtnGroup>();
        // Order matters: GearBagManager takes the first button's name as the gear tab and treats
        // index 0 as that tab. With the group at -420 the tabs centre on -480 and -350, so at 120
        // wide they stand 10 apart.
        tabs.Buttons = [Tab(tabs.Object, "gear", "装备", -60), Tab(tabs.Object, "fragment", "锻造", 70)];
        bag.GearTab = tabs;
        bag.gearList = List<UIGearItemList>(root, "GearList");
        bag.fragmentList = List<UIGearFragList>(root, "FragmentList");
        bag._emptyGo = Empty(root);

        var count = At(new SceneObject("CountRoot", root), -500, BarY);
        Caption(new SceneObject("Caption", count), "容量", UiTheme.SmallSize, 4);
        // Starts empty; RefreshCounter writes the held count and the maximum into it.
        bag.lbCount = Left(Caption(At(new SceneObject("lbCount", count), 30, 0), "", UiTheme.BodySize, 4));
        bag.goCountRoot = count;
        bag.btnAddSlot = Listener(Icon(root, "btnAddSlot", "Plus", -330, BarY, 44).AddComponent<Button>());
        bag.btnFilter = Listener(Button(root, "btnFilter", "排序", -210, BarY, 110, UiTheme.Secondary));
        bag.lblFilterTips = Left(Caption(At(new SceneObject("FilterTips", root), -140, BarY), "", UiTheme.SmallSize, 4));
        // Shares its place with CountRoot, so the capacity and the sold count must not be visible
        // together; ShowModeControls shows one or the other.
        var sold = At(new SceneObject("SellCountRoot", root), -500, BarY);
        Caption(new SceneObject("Caption", sold), "已选", UiTheme.SmallSize, 4);
        bag.lbSellCount = Left(Caption(At(new SceneObject("lbSellCount", sold), 30, 0), "0", UiTheme.BodySize, 4));
        bag.goSellCountRoot = sold;
        bag.goGearFragment = new SceneObject("GearFragment", root);
        bag.btnFormation = Listener(Button(root, "btnFormation", "阵容", 190, BarY, 110, UiTheme.Secondary));
        bag.btnDict = Listener(Button(root, "btnDict", "图鉴", 310, BarY, 110, UiTheme.Secondary));
        bag.btnSell = Listener(Button(root, "btnSell", "出售", 450, BarY, 130));
        // Spans 155 to 305 and so overlaps the formation and dictionary buttons, while the cancel
        // button lies exactly on the sell button at 450. That works only because browsing and
        // selling controls are never shown at once by ShowModeControls.
        bag.btnSellEnsure = Listener(Button(root, "btnSellEnsure", "确认出售", 230, BarY, 150));
        bag.btnCancel = Listener(Button(root, "btnCancel", "取消", 450, BarY, 130, UiTheme.Secondary));
        // The bag opens in browsing, so the selling controls start hidden.
        foreach (var o in new[] { sold, bag.btnSellEnsure.Object, bag.btnCancel.Object }) o.SetActive(false);
        return root;
    }

    /// <summary>
    /// The item bag has neither tabs nor a bottom bar: just the frame, one list and the empty
    /// notice.
    /// </summary>
    static SceneObject BuildItemBag()
    {
        var root = new SceneObject(ItemBagIntents.TemplateName);
        root.AddComponent<Panel>().Depth = BagDepth;
        var bag = root.AddComponent<ItemBagManager>();
        Frame(root, "txt_item", out var close, out var home);
        (bag.btnReturn, bag.btnHome) = (close, home);
        bag.itemList = List<UIItemItemList>(root, "ItemList");
        bag._emptyGo = Empty(root);
        return root;
    }

    /// <summary>The standard frame with its title art, the close cross and the home button in the title bar.</summary>
    static ScreenFrame Frame(SceneObject root, string titleArt, out EventListener close, out EventListener home)
    {
        var frame = Screen(root, null, titleArt: titleArt, corners: false);
        // The bag lets the home screen show through faintly.
        frame.Veil.Color = VeilColor;
        // Both buttons leave as listeners through the out parameters, because the two managers
        // have no common type here to assign them to.
        close = Listener(Close(root, 518, 282, name: "btnClose"));
        home = Listener(Button(root, "btnHome", "主页", 420, 282, 100, UiTheme.Secondary));
        return frame;
    }

    /// <summary>
    /// Hidden at build; the managers switch it on when the list they are about to enter has no
    /// rows.
    /// </summary>
    static SceneObject Empty(SceneObject root)
    {
        var empty = Caption(new SceneObject("EmptyGo", root), "暂无内容", UiTheme.TitleSize, 4);
        empty.Object.SetActive(false);
        return empty.Object;
    }

    /// <summary>
    /// The name serves both as the object's name and as the tab's identity, which is what the
    /// manager compares when a tab is selected.
    /// </summary>
    static OrlinUIBtnGroup.NamedBtn Tab(SceneObject parent, string name, string caption, float x) =>
        new() { Name = name, Button = TabButton(parent, name, caption, x, 0, 120, 46, 24, 3, new Color(0.7f, 0.7f, 0.72f), UiTheme.Text) };

    /// <summary>A clipped scroll area over the middle of the board, rows laid out from its top-left corner.</summary>
    static T List<T>(SceneObject root, string name) where T : OrlinUIReusableListAnimator<HoldingCouple>, new()
    {
        var o = new SceneObject(name, root);
        // One depth above the bag's own panel, so that the rows are drawn over the board.
        var (clip, holder) = ColumnList(o, ListTop, ListWidth, ListHeight, BagDepth + 1);
        var list = o.AddComponent<T>();
        (list.Clipper, list.WidgetsHolder) = (clip, holder);
        return list;
    }

    /// <summary>A row's object, sized by an imageless sprite so that the list's table spaces the rows.</summary>
    static SceneObject Row(string name)
    {
        var root = new SceneObject(name);
        var size = root.AddComponent<Sprite>();
        (size.Width, size.Height) = (ListWidth, CellHeight);
        return root;
    }

    /// <summary>
    /// The cell builder is passed in, so one method serves both gear and skill rows. The type
    /// constraints tie a row component to the cell type it holds.
    /// </summary>
    static SceneObject LuggageRow<TRow, TCell>(string name, Func<SceneObject, float, TCell> cell) where TRow : UILuggageItemGroup<TCell>, new() where TCell : UILuggageItem
    {
        var root = Row(name);
        // Left cell first, matching the order in which a couple's item1 and item2 are handed to
        // the row. The centres fall at -(257 + 4) = -261 and 257 + 4 = 261, which leaves 8 units
        // between the cells.
        root.AddComponent<TRow>().itemGroup = [cell(root, -CellWidth / 2f - 4), cell(root, CellWidth / 2f + 4)];
        return root;
    }

    /// <summary>What the gear and skill cells share: the display with its click area, portrait, owner, price, tick box, new mark and the unload tile.</summary>
    static T LuggageCell<T>(SceneObject row, string name, float x) where T : UILuggageItem, new()
    {
        var o = At(new SceneObject(name, row), x, 0);
        var cell = o.AddComponent<T>();
        // The visible content hangs under its own object rather than the cell's, so it can be
        // hidden while the unload tile, a child of the cell, stays visible.
        var display = new SceneObject("Displayer", o);
        Face(display, "Panel_Inner", CellWidth, CellHeight, 2).Kind = SpriteKind.Sliced;
        // The listener below receives presses through this collider, so both must sit on the same
        // object.
        display.AddComponent<BoxCollider>();
        cell.Displayer = display;
        cell.MainButton = EventListener.Get(display);
        var icon = WidgetTemplates.BuildCellIcon();
        // Parented without keeping the world position, so the icon takes its place relative to the
        // display; -195 puts it near the left edge, which lies at -257.
        icon.SetParent(display, false);
        icon.Transform.LocalPosition = new Vector3(-195, 0, 0);
        var portrait = icon.AddComponent<UILuggagePortrait>();
        // Relies on the built cell icon carrying a UICmItemIcon on its top object.
        portrait.Icon = icon.GetComponent<UICmItemIcon>();
        portrait.TargetName = Left(Caption(At(new SceneObject("TargetName", display), -124, 34), "", UiTheme.SmallSize, 6));
        cell.Portrait = portrait;
        var user = At(new SceneObject("User", display), -124, -36);
        Left(Caption(new SceneObject("Caption", user), "使用者:", UiTheme.CaptionSize, 6));
        cell.UserTxt = Left(Caption(At(new SceneObject("UserTxt", user), 76, 0), "", UiTheme.CaptionSize, 6));
        // The owner line, price, tick box, new mark and unload tile all start inactive, so a fresh
        // cell shows only what applies to every holding until it is bound.
        user.SetActive(false);
        cell.User = user;
        var sell = At(new SceneObject("SellGroup", display), 40, -36);
        Sprite(sell, "Coin", "Coin", 28, 28, 6);
        cell.Price = Left(Caption(At(new SceneObject("Price", sell), 20, 0), "", UiTheme.SmallSize, 6, color: UiTheme.Gold));
        sell.SetActive(false);
        // GearBagManager turns this group on for filled cells whenever the bag is not just being
        // browsed.
        cell.SellGroup = sell;
        var select = At(new SceneObject("SelectGroup", display), 190, 0);
        cell.SelectCheckBox = TickBox(select);
        select.SetActive(false);
        cell.SelectGroup = select;
        cell.goNewNotice = Sprite(display, "New", "Badge_New", 52, 22, 9, -222, -44).Object;
        cell.goNewNotice.SetActive(false);
        // A child of the cell, not of the display, centred and 20 units narrower than the cell, so
        // 494 wide.
        var unload = Button(o, "UnloadButton", "卸下", 0, 0, CellWidth - 20, UiTheme.Secondary);
        unload.Object.SetActive(false);
        cell.UnloadButton = Listener(unload);
        return cell;
    }

    static UIGearItem GearCell(SceneObject row, float x)
    {
        var cell = LuggageCell<UIGearItem>(row, "Gear", x);
        // Never null at this point, since LuggageCell has just assigned it.
        var display = cell.Displayer!;
        // The caption is fixed text; the level goes into a separate label 36 units to its right.
        Left(Caption(At(new SceneObject("LvCaption", display), -124, 0), "Lv.", UiTheme.SmallSize, 6));
        cell.GearLevel = Left(Caption(At(new SceneObject("GearLevel", display), -88, 0), "", UiTheme.SmallSize, 6));
        cell.GearMajorBufValue = Left(Caption(At(new SceneObject("GearMajorBufValue", display), 40, 0), "", UiTheme.SmallSize, 6, color: UiTheme.Gold));
        // Keeps its own pivot and a higher depth than the other texts, because it is laid over the
        // portrait's corner instead of standing in the text column.
        cell.RefineLevel = Caption(At(new SceneObject("RefineLevel", display), -162, 36), "", UiTheme.CaptionSize, 9, color: new Color(0.3f, 0.95f, 0.4f));
        return cell;
    }

    static UISkillItem SkillCell(SceneObject row, float x)
    {
        var cell = LuggageCell<UISkillItem>(row, "Skill", x);
        var display = cell.Displayer!;
        var stars = At(new SceneObject("imgStars", display), -120, 2).AddComponent<UICmStarDisplayer>();
        PictureRow(stars.Object, "Star", "star", 5, 20, 22, 6);
        // Must agree with the number of star pictures made in the line above.
        stars.MaxStarCount = 5;
        // The stars belong to the portrait, which LuggageCell has already created, hence no null
        // check.
        cell.Portrait!.imgStars = stars;
        cell.goTagUpgrade = Sprite(display, "TagUpgrade", "mark_Upgrade", 60, 22, 7, 120, 34).Object;
        cell.goTagUpgrade.SetActive(false);
        return cell;
    }

    /// <summary>
    /// Built apart from LuggageRow, because its cells come from a loaded template and may be null,
    /// while LuggageRow needs a builder that returns a cell.
    /// </summary>
    static SceneObject BuildFragmentRow()
    {
        var root = Row(GearBagManager.FragmentRowTemplate);
        var row = root.AddComponent<UIGearFragGroup>();
        row.itemGroup = [FragmentCell(root, -CellWidth / 2f - 4), FragmentCell(root, CellWidth / 2f + 4)];
        return root;
    }

    /// <summary>A forging stack, the shared stack template placed in the row.</summary>
    static UIGearFragmentItem? FragmentCell(SceneObject row, float x)
    {
        // A failed load gives null, which then goes into the row's group as an empty place; the
        // wiring in GearBagManager skips such cells.
        var cell = UILoader.Load<UIGearFragmentItem>(GearBagManager.FragmentCellTemplate, GearBagManager.FilterBundle, row);
        cell?.Transform.LocalPosition = new Vector3(x, 0, 0);
        return cell;
    }

    static SceneObject BuildItemRow()
    {
        var root = Row(ItemBagManager.RowTemplate);
        root.AddComponent<UIItemItemGroup>().itemGroup = [ItemCell(root, -CellWidth / 2f - 4), ItemCell(root, CellWidth / 2f + 4)];
        return root;
    }

    /// <summary>
    /// Unlike the gear cell, the face, collider and listener sit on the cell object itself: there
    /// is no unload tile that would have to outlive a hidden display.
    /// </summary>
    static UIItemItem ItemCell(SceneObject row, float x)
    {
        var o = At(new SceneObject("Item", row), x, 0);
        var cell = o.AddComponent<UIItemItem>();
        Face(o, "Panel_Inner", CellWidth, CellHeight, 2).Kind = SpriteKind.Sliced;
        o.AddComponent<BoxCollider>();
        cell.MainButton = EventListener.Get(o);
        var icon = WidgetTemplates.BuildCellIcon();
        icon.SetParent(o, false);
        icon.Transform.LocalPosition = new Vector3(-195, 0, 0);
        var portrait = icon.AddComponent<UILuggagePortrait>();
        portrait.Icon = icon.GetComponent<UICmItemIcon>();
        portrait.TargetName = Left(Caption(At(new SceneObject("TargetName", o), -124, 26), "", UiTheme.SmallSize, 6));
        cell.Portrait = portrait;
        Left(Caption(At(new SceneObject("CountCaption", o), -124, -20), "数量:", UiTheme.CaptionSize, 6));
        // Starts 60 units right of its caption, and stays empty until the row is bound.
        cell.ItemCount = Left(Caption(At(new SceneObject("ItemCount", o), -64, -20), "", UiTheme.SmallSize, 6, color: UiTheme.Gold));
        return cell;
    }

    static EventListener Listener(Component button) => EventListener.Get(button.Object);

    /// <summary>
    /// Anchors the label at its left edge, so text of changing length grows to the right from the
    /// placed point. Returns the same label so that calls can be nested in an assignment.
    /// </summary>
    static Label Left(Label label)
    {
        label.Pivot = Pivot.Left;
        return label;
    }
}
