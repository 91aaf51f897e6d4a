/*
 * Builds the card bag's scene objects in code and registers them as templates, with Register as
 * the entry point. BuildBag assembles the panel from smaller builders, and its two lists come out
 * empty because the rows are templates of their own, holding two cells apiece. Builders hand child
 * widgets to the behaviour components through fields, so a widget that isn't assigned there is out
 * of the component's direct reach. Stacking rests on two levels of depth: panels are ordered from
 * BagDepth upwards, and widgets inside a panel by their own depth numbers.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;

namespace Orlin.ProjectMirel.Features.HeroCards.Bag;

/// <summary>
/// The built-in templates of the card bag, drawn with the art kit's shared atlas: the bag panel (tabs, the two lists,
/// the bottom bar of each mode, the sort popup and the sale's total), its card and fragment rows, and the sell menu
/// the other bags reuse. The layout fits the 640-unit-high interface root.
/// </summary>
public static partial class CardBagTemplates
{
    /// <summary>
    /// Registered together with the template names, here and in RegisterPopups, so changing it
    /// affects whoever loads the popups as well as the bag.
    /// </summary>
    public const string Folder = "UI/CardBag";
    /// <summary>
    /// Base of the panel order: the bag is at 20, the list clips at 21 and the popups at 30. The
    /// popup offset must stay larger than the clip offset, or list rows would draw over an open
    /// popup.
    /// </summary>
    public const int BagDepth = 20;
    /// <summary>
    /// These sizes depend on each other: two cells of 514 and the gap of 8 between them take 1036
    /// of the 1040 row width. BarY sets the bottom bar 58 units above the lower edge, which lies at
    /// -320 on a 640-high root.
    /// </summary>
    const int ListWidth = 1040, CellWidth = 514, CellHeight = 120, BarY = -262;

    static readonly Color VeilColor = new(0.06f, 0.05f, 0.09f, 0.94f);

    public static void Register(Templates templates)
    {
        UiKit.Template(templates, Folder, CardBagIntents.TemplateName, BuildBag);
        UiKit.Template(templates, Folder, CardBagManager.CardRowTemplate, BuildCardRow);
        UiKit.Template(templates, Folder, CardBagManager.FragmentRowTemplate, BuildFragmentRow);
        // Needs a lambda because the builder takes a parent and returns the menu component, while
        // a template must yield the scene object. The null parent makes a standalone, active root;
        // BuildBag calls the same builder with a parent for its own hidden copy.
        UiKit.Template(templates, Folder, "UISellMenu", () => BuildSellEnsure(null).Object);
        RegisterPopups(templates);
    }

    static SceneObject BuildBag()
    {
        var root = new SceneObject(CardBagIntents.TemplateName);
        root.AddComponent<Panel>().Depth = BagDepth;
        var bag = root.AddComponent<CardBagManager>();
        var frame = Screen(root, null, titleArt: "txt_card", corners: false);
        // The bag lets the home screen show through faintly.
        frame.Veil.Color = VeilColor;
        bag.titleSprite = frame.TitleArt;
        bag.CardTab = Tabs(root);
        bag.btnReturn = Listener(Close(root, 518, 282, name: "btnClose"));
        bag.btnHome = Listener(Button(root, "btnHome", "主页", 420, 282, 100, UiTheme.Secondary));

        bag.cardList = List<UICardItemList>(root, "CardList");
        bag.cardFragmentList = List<UICardFragmentList>(root, "FragmentList");
        var empty = Caption(new SceneObject("EmptyMarker", root), "暂无内容", UiTheme.TitleSize, 4);
        // Starts hidden so that the marker doesn't show before code switches it on through
        // emptyMarker.
        empty.Object.SetActive(false);
        bag.emptyMarker = empty.Object;

        var counter = At(new SceneObject("CounterGroup", root), -500, BarY);
        Caption(new SceneObject("Caption", counter), "容量", UiTheme.SmallSize, 4).Transform.LocalPosition = new Vector3(0, 0, 0);
        bag.lblCounter = Left(Caption(At(new SceneObject("Counter", counter), 30, 0), "", UiTheme.BodySize, 4));
        bag.counterGroup = counter;
        bag.btnAddSlot = Listener(IconButton(root, "btnAddSlot", "Plus", -330, BarY, 44));
        bag.btnFilter = Listener(Button(root, "btnFilter", "排序", -210, BarY, 110, UiTheme.Secondary));
        bag.lblFilterTips = Left(Caption(At(new SceneObject("FilterTips", root), -140, BarY), "", UiTheme.SmallSize, 4));
        var sold = At(new SceneObject("SoldCountGroup", root), -500, BarY);
        Caption(new SceneObject("Caption", sold), "已选", UiTheme.SmallSize, 4);
        bag.lblSoldCount = Left(Caption(At(new SceneObject("SoldCount", sold), 30, 0), "0", UiTheme.BodySize, 4));
        bag.soldCountGroup = sold;
        bag.btnFormation = Listener(Button(root, "btnFormation", "阵容", 190, BarY, 110, UiTheme.Secondary));
        bag.btnDict = Listener(Button(root, "btnDict", "图鉴", 310, BarY, 110, UiTheme.Secondary));
        bag.btnSell = Listener(Button(root, "btnSell", "出售", 450, BarY, 130));
        bag.btnSellAll = Listener(Button(root, "btnSellAll", "快速选择", 60, BarY, 130, UiTheme.Secondary));
        bag.btnSellEnsure = Listener(Button(root, "btnSellEnsure", "确认出售", 230, BarY, 150));
        bag.btnCancel = Listener(Button(root, "btnCancel", "取消", 450, BarY, 130, UiTheme.Secondary));
        // The sale controls start inactive because they share the bar with the normal ones.
        // SoldCountGroup lies exactly on CounterGroup at x -500, btnCancel on btnSell at 450, and
        // btnSellEnsure, 150 wide at 230, reaches over btnFormation at 190. Showing one set
        // therefore means hiding the other.
        foreach (var o in new[] { sold, bag.btnSellAll.Object, bag.btnSellEnsure.Object, bag.btnCancel.Object }) o.SetActive(false);

        // Passing root makes Popup attach both menus to the bag and deactivate them, so they stay
        // out of sight until activated through these fields.
        bag.filterMenu = BuildFilter(root);
        bag.ensureMenu = BuildSellEnsure(root);
        return root;
    }

    static OrlinUIBtnGroup Tabs(SceneObject root)
    {
        var o = At(new SceneObject("CardTab", root), -420, 282);
        var group = o.AddComponent<OrlinUIBtnGroup>();
        group.Buttons = [Tab(o, "card", "使徒", -60), Tab(o, "fragment", "碎片", 70)];
        return group;
    }

    /// <summary>
    /// The name is used both for the button's object and for NamedBtn.Name, so renaming a tab also
    /// changes the name held by the group. The caption is independent of it.
    /// </summary>
    static OrlinUIBtnGroup.NamedBtn Tab(SceneObject parent, string name, string caption, float x) =>
        new() { Name = name, Button = TabButton(parent, name, caption, x, 0, 120, 46, 24, 3, new Color(0.7f, 0.7f, 0.72f), UiTheme.Text) };

    /// <summary>A clipped scroll area over the middle of the board, rows laid out from its top-left corner.</summary>
    static T List<T>(SceneObject root, string name) where T : OrlinUIBase, new()
    {
        var o = At(new SceneObject(name, root), 0, 0);
        var clip = At(new SceneObject("Clip", o), 0, 238).AddComponent<Panel>();
        clip.Depth = BagDepth + 1;
        clip.Clipping = Clipping.Clip;
        // The region is centred 236 below the clip's origin at y 238 and is 472 high, so rows are
        // visible from 238 down to -234, which ends above the bar's centre line at -262. The extra
        // 20 in width leaves 10 units on either side of a row.
        clip.BaseClipRegion = new Vector4(0, -236, ListWidth + 20, 472);
        clip.AddComponent<ScrollView>();
        // Shifts the origin to x -520, the left edge of a row, and 4 units below the clip's top,
        // since the single-column table lays rows out to the right and downwards from here.
        var holder = At(new SceneObject("Holder", clip.Object), -ListWidth / 2f, -4);
        holder.AddComponent<Table>().Columns = 1;
        var list = o.AddComponent<T>();
        // The clip and holder are handed over per concrete type. Another T would match no case and
        // be returned without them, so a new list type needs its own case.
        switch (list)
        {
            case UICardItemList cards:
                (cards.Clipper, cards.WidgetsHolder) = (clip, holder);
                break;
            case UICardFragmentList fragments:
                (fragments.Clipper, fragments.WidgetsHolder) = (clip, holder);
                break;
        }
        return list;
    }

    static SceneObject BuildCardRow()
    {
        var (root, _) = Row(CardBagManager.CardRowTemplate);
        var row = root.AddComponent<UICardItemGroup>();
        // The offset is 257 + 4 = 261, so the cells span -518 to -4 and 4 to 518. The left cell is
        // index 0, which makes filling by index run from left to right.
        row.itemGroup = [CardCell(root, -CellWidth / 2f - 4), CardCell(root, CellWidth / 2f + 4)];
        return root;
    }

    static SceneObject BuildFragmentRow()
    {
        var (root, _) = Row(CardBagManager.FragmentRowTemplate);
        var row = root.AddComponent<UICardFragmentItemGroup>();
        // Uses the same offsets as BuildCardRow so that the columns of both lists line up; change
        // the two together.
        row.itemGroup = [FragmentCell(root, -CellWidth / 2f - 4), FragmentCell(root, CellWidth / 2f + 4)];
        return root;
    }

    /// <summary>A row's object, sized by an imageless sprite so that the list's table spaces the rows.</summary>
    static (SceneObject, Sprite) Row(string name)
    {
        var root = new SceneObject(name);
        var size = root.AddComponent<Sprite>();
        size.Width = ListWidth;
        size.Height = CellHeight;
        return (root, size);
    }

    static UICardItem CardCell(SceneObject row, float x)
    {
        var o = Cell(row, "Card", x);
        var cell = o.AddComponent<UICardItem>();
        // Listens on the whole cell, whose collider comes from Cell. The strengthen button has a
        // listener of its own further down, so the two kinds of click stay apart.
        cell.eventTotal = EventListener.Get(o);
        cell.CardPortrait = Portrait(o);
        // Depth 8 keeps the number above the portrait at 3 and its frame at 4, since it overlaps
        // their lower right corner.
        cell.RefineLevel = Caption(At(new SceneObject("RefineLevel", o), -162, -36), "", UiTheme.SmallSize, 8, color: new Color(0.3f, 0.95f, 0.4f));
        // Three lines beside the portrait: the name; the level with the marks; the qi or the price.
        cell.CardName = Left(Caption(At(new SceneObject("Name", o), -124, 34), "", UiTheme.SmallSize, 6));
        Caption(At(new SceneObject("LvCaption", o), -112, 0), "Lv.", UiTheme.SmallSize, 6);
        cell.CardLevelNumber = Left(Caption(At(new SceneObject("Level", o), -90, 0), "", UiTheme.BodySize, 6));
        cell.CardID = Caption(new SceneObject("CardID", o), "", 12, 6);
        // The inactive label isn't drawn, but remains reachable through the CardID field.
        cell.CardID.Object.SetActive(false);
        cell.spLocked = Mark(o, "Locked", "Lock", -238, 38, 34, 34);
        cell.goNewNotice = Mark(o, "New", "Badge_New", -222, -44, 52, 22);
        cell.OnField = Mark(o, "OnField", "mark_OnField", 0, 0, 40, 22);
        cell.StarupEnable = Mark(o, "Starup", "mark_Starup", 50, 0, 40, 22);
        var qi = At(new SceneObject("BaQi", o), -112, -34);
        cell.baqiIcon = qi.AddComponent<BaQiIcon>();
        cell.baqiIcon.Icon = Mark(qi, "Icon", "BaQi", 0, 0, 28, 28);
        cell.baqiIcon.LevelLabel = Left(Caption(At(new SceneObject("Level", qi), 20, 0), "0", UiTheme.CaptionSize, 6));
        var sell = At(new SceneObject("SellGroup", o), -30, -34);
        Mark(sell, "Coin", "Coin", 0, 0, 28, 28);
        cell.CardPrice = Left(Caption(At(new SceneObject("Price", sell), 20, 0), "", UiTheme.SmallSize, 6, color: new Color(1f, 0.86f, 0.3f)));
        cell.SellGroup = sell;
        // The price and the tick box below both start inactive, so a fresh cell shows its normal
        // look. Sale display depends on activating SellGroup and SelectGroup.
        sell.SetActive(false);
        var select = At(new SceneObject("SelectGroup", o), 100, 0);
        cell.SelectCheckBox = TickBox(select);
        cell.SelectGroup = select;
        select.SetActive(false);
        var strengthen = Button(o, "Strengthen", "强化", 190, 0, 110);
        cell.StrengthenButton = Listener(strengthen);
        // Read from the button's own object, so this must come after Button has built it.
        cell.StrengthenCollider = strengthen.GetComponent<BoxCollider>();
        Raise(strengthen.Object, 7);
        return cell;
    }

    /// <summary>
    /// Cell gives this object a collider, but no listener is attached to it here as CardCell does;
    /// the click wired up is that of the Summon button.
    /// </summary>
    static UICardFragmentItem FragmentCell(SceneObject row, float x)
    {
        var o = Cell(row, "Fragment", x);
        var cell = o.AddComponent<UICardFragmentItem>();
        cell.CardPortrait = Portrait(o);
        cell.CardName = Left(Caption(At(new SceneObject("Name", o), -130, 28), "", UiTheme.BodySize, 6));
        cell.CardChipNumber = Left(Caption(At(new SceneObject("Count", o), -130, -24), "", UiTheme.BodySize, 6));
        cell.CanSummonImg = Mark(o, "CanSummon", "mark_Summon", 80, 28, 40, 22);
        var summon = Button(o, "Summon", "合成", 190, 0, 110);
        Raise(summon.Object, 7);
        cell.SummonButton = Listener(summon);
        return cell;
    }

    static SceneObject Cell(SceneObject row, string name, float x)
    {
        var o = At(new SceneObject(name, row), x, 0);
        // Lowest layer of a cell: face 2, portrait 3, frame 4, captions and marks 6. Slicing
        // stretches the middle of the art to 514 by 120 while its corners keep their shape.
        Face(o, "Panel_Inner", CellWidth, CellHeight, 2).Kind = SpriteKind.Sliced;
        o.AddComponent<BoxCollider>();
        return o;
    }

    static TextureWidget Portrait(SceneObject cell)
    {
        var o = At(new SceneObject("Portrait", cell), -195, 0);
        var texture = o.AddComponent<TextureWidget>();
        texture.Width = 100;
        texture.Height = 100;
        texture.Depth = 3;
        // A 108-unit frame around a 100-unit picture leaves a rim of 4 on each side. Being one
        // depth higher, it covers the picture's edge.
        Face(At(new SceneObject("Frame", cell), -195, 0), "HeadFrame_0", 108, 108, 4).Kind = SpriteKind.Sliced;
        return texture;
    }

    static UICardFilterPopup BuildFilter(SceneObject root)
    {
        var (o, board) = Popup(root, "FilterPopup", 420, 420);
        var popup = o.AddComponent<UICardFilterPopup>();
        Caption(At(new SceneObject("Title", board), 0, 170), ModelConfig.Tr("select_1"), UiTheme.TitleSize, 3);
        // The order follows the numeric values of CardFilter, not the key numbers: index 2 takes
        // select_5 and index 3 takes select_4. Sorting the keys would put those two captions on
        // the wrong filters.
        string[] keys = ["select_2", "select_3", "select_5", "select_4", "select_6"];
        // Captions are looked up while the popup is built, so they hold the text that Tr returns
        // at that moment.
        popup.filterButton = [.. Column(keys.Length, 62, 0, 100, Pivot.Top).Select(at =>
            Listener(Button(board, at.Index + Enum.GetName((CardFilter)at.Index), ModelConfig.Tr(keys[at.Index]), at.X, at.Y, 240, at.Index == 0 ? UiTheme.Main : UiTheme.Secondary)))];
        popup.closeButton = Listener(Close(board, 180, 180, name: "btnClose"));
        return popup;
    }

    static UICardSellEnsure BuildSellEnsure(SceneObject? root)
    {
        var (o, board) = Popup(root, "UISellMenu", 480, 300);
        var menu = o.AddComponent<UICardSellEnsure>();
        menu.LabelSell = Caption(At(new SceneObject("LabelSell", board), 0, 80), "", UiTheme.HeadingSize, 3);
        Mark(board, "Coin", "Coin", -60, 24, 36, 36);
        menu.LabelTotalPrice = Left(Caption(At(new SceneObject("LabelTotalPrice", board), -30, 24), "", 30, 3, color: new Color(1f, 0.86f, 0.3f)));
        menu.LabelSellEnsure = Caption(At(new SceneObject("LabelSellEnsure", board), 0, -30), "", UiTheme.BodySize, 3);
        menu.EnsureButton = Listener(Button(board, "EnsureButton", "确定", -100, -100, 160));
        menu.CancelButton = Listener(Button(board, "CancelButton", "取消", 100, -100, 160, UiTheme.Secondary));
        return menu;
    }

    /// <summary>A popup above the bag: its own panel, a veil that takes every touch, and a framed board.</summary>
    static (SceneObject Root, SceneObject Board) Popup(SceneObject? parent, string name, int width, int height)
    {
        var o = parent is null ? new SceneObject(name) : new SceneObject(name, parent);
        // A panel of its own at depth 30 lifts the whole popup over the bag and its clipped lists,
        // whatever depths the widgets inside have.
        o.AddComponent<Panel>().Depth = BagDepth + 10;
        BlockingVeil(o, VeilColor);
        var board = PopupBoard(o, width, height, 1).Object;
        // An embedded popup waits inactive for its owner, while one without a parent is returned
        // active.
        if (parent is not null) o.SetActive(false);
        return (o, board);
    }

    /// <summary>
    /// The Button component goes onto the icon's own object, and no caption is added.
    /// </summary>
    static Button IconButton(SceneObject parent, string name, string sprite, float x, float y, int size) => Icon(parent, name, sprite, x, y, size).AddComponent<Button>();

    /// <summary>
    /// Fixes the depth at 6, above cell faces and portraits and above popup captions at 3.
    /// Returning the object lets callers toggle the mark with SetActive.
    /// </summary>
    static SceneObject Mark(SceneObject parent, string name, string sprite, float x, float y, int width, int height) => Sprite(parent, name, sprite, width, height, 6, x, y).Object;

    /// <summary>Puts a button (its sprite and label) above the cell it sits on, so that it takes its own clicks.</summary>
    static void Raise(SceneObject button, int depth)
    {
        // The true argument includes inactive children. Depth is added rather than set, so sprite
        // and label keep their order: 0 and 1 raised by 7 become 7 and 8, over a cell's captions
        // at 6. A second call would lift them again.
        foreach (var widget in button.GetComponentsInChildren<Widget>(true)) widget.Depth += depth;
    }

    /// <summary>
    /// Goes through the component's object, so the results of Button, Close and IconButton are
    /// wired the same way. The fields then hold the listener, whose Object still leads back to the
    /// button.
    /// </summary>
    static EventListener Listener(Component button) => EventListener.Get(button.Object);

    /// <summary>
    /// Changes the given label and returns that same one, so it can wrap Caption inside an
    /// assignment. The anchor matters because text is often set later: a longer name then grows to
    /// the right instead of spreading back over the portrait.
    /// </summary>
    static Label Left(Label label)
    {
        label.Pivot = Pivot.Left;
        return label;
    }

}
