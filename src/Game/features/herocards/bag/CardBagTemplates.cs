using System.Numerics;
using Engine;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.DataModel;
using Widgets;
using static Orlin.ProjectMirel.UI.PhoneAccountTemplates;

/// <summary>
/// The built-in templates of the card bag, drawn with the art kit's shared atlas: the bag panel (tabs, the two lists,
/// the bottom bar of each mode, the sort popup and the sale's total), its card and fragment rows, and the sell menu
/// the other bags reuse. The layout fits the 640-unit-high interface root.
/// </summary>
public static partial class CardBagTemplates
{
    public const string Folder = "UI/CardBag";
    public const int BagDepth = 20;
    const int ListWidth = 1040, CellWidth = 514, CellHeight = 120, BarY = -262;

    static readonly Color Text = new(0.96f, 0.93f, 0.86f);
    static readonly Color VeilColor = new(0.06f, 0.05f, 0.09f, 0.94f);

    public static void Register(Templates templates)
    {
        UiKit.Template(templates, Folder, CardBagIntents.TemplateName, BuildBag);
        UiKit.Template(templates, Folder, CardBagManager.CardRowTemplate, () => BuildCardRow(KitAtlas.Complex()));
        UiKit.Template(templates, Folder, CardBagManager.FragmentRowTemplate, () => BuildFragmentRow(KitAtlas.Complex()));
        UiKit.Template(templates, Folder, "UISellMenu", () => BuildSellEnsure(null, KitAtlas.Complex()).Object);
        RegisterPopups(templates);
    }

    static SceneObject BuildBag()
    {
        var atlas = KitAtlas.Complex();
        var root = new SceneObject(CardBagIntents.TemplateName);
        root.AddComponent<Panel>().Depth = BagDepth;
        var bag = root.AddComponent<CardBagManager>();
        Veil(root, atlas);
        MakeSprite(new SceneObject("Board", root), atlas, "Panel_Board", 1100, 610, Color.White, 1).Kind = SpriteKind.Sliced;
        var bar = MakeSprite(At(new SceneObject("TitleBar", root), 0, 282), atlas, "Panel_Title", 300, 50, Color.White, 2);
        bar.Kind = SpriteKind.Sliced;
        bag.titleSprite = MakeSprite(At(new SceneObject("Title", root), 0, 282), atlas, "txt_card", 1, 1, Color.White, 3);
        bag.titleSprite.MakePixelPerfect();
        bag.CardTab = Tabs(root, atlas);
        bag.btnReturn = Listener(CloseButton(root, atlas, 518, 282));
        bag.btnHome = Listener(MakeButton(root, atlas, "btnHome", "主页", 420, 282, 100, main: false));

        bag.cardList = List<UICardItemList>(root, "CardList");
        bag.cardFragmentList = List<UICardFragmentList>(root, "FragmentList");
        var empty = MakeText(new SceneObject("EmptyMarker", root), "暂无内容", 28, Text, 4);
        empty.Object.SetActive(false);
        bag.emptyMarker = empty.Object;

        var counter = At(new SceneObject("CounterGroup", root), -500, BarY);
        MakeText(new SceneObject("Caption", counter), "容量", 22, Text, 4).Transform.LocalPosition = new Vector3(0, 0, 0);
        bag.lblCounter = Left(MakeText(At(new SceneObject("Counter", counter), 30, 0), "", 24, Text, 4));
        bag.counterGroup = counter;
        bag.btnAddSlot = Listener(Icon(root, atlas, "btnAddSlot", "Plus", -330, BarY, 44));
        bag.btnFilter = Listener(MakeButton(root, atlas, "btnFilter", "排序", -210, BarY, 110, main: false));
        bag.lblFilterTips = Left(MakeText(At(new SceneObject("FilterTips", root), -140, BarY), "", 22, Text, 4));
        var sold = At(new SceneObject("SoldCountGroup", root), -500, BarY);
        MakeText(new SceneObject("Caption", sold), "已选", 22, Text, 4);
        bag.lblSoldCount = Left(MakeText(At(new SceneObject("SoldCount", sold), 30, 0), "0", 24, Text, 4));
        bag.soldCountGroup = sold;
        bag.btnFormation = Listener(MakeButton(root, atlas, "btnFormation", "阵容", 190, BarY, 110, main: false));
        bag.btnDict = Listener(MakeButton(root, atlas, "btnDict", "图鉴", 310, BarY, 110, main: false));
        bag.btnSell = Listener(MakeButton(root, atlas, "btnSell", "出售", 450, BarY, 130, main: true));
        bag.btnSellAll = Listener(MakeButton(root, atlas, "btnSellAll", "快速选择", 60, BarY, 130, main: false));
        bag.btnSellEnsure = Listener(MakeButton(root, atlas, "btnSellEnsure", "确认出售", 230, BarY, 150, main: true));
        bag.btnCancel = Listener(MakeButton(root, atlas, "btnCancel", "取消", 450, BarY, 130, main: false));
        foreach (var o in new[] { sold, bag.btnSellAll.Object, bag.btnSellEnsure.Object, bag.btnCancel.Object }) o.SetActive(false);

        bag.filterMenu = BuildFilter(root, atlas);
        bag.ensureMenu = BuildSellEnsure(root, atlas);
        return root;
    }

    static OrlinUIBtnGroup Tabs(SceneObject root, Atlas atlas)
    {
        var o = At(new SceneObject("CardTab", root), -420, 282);
        var group = o.AddComponent<OrlinUIBtnGroup>();
        group.Buttons = [Tab(o, atlas, "card", "使徒", -60), Tab(o, atlas, "fragment", "碎片", 70)];
        return group;
    }

    static OrlinUIBtnGroup.NamedBtn Tab(SceneObject parent, Atlas atlas, string name, string caption, float x)
    {
        var o = At(new SceneObject(name, parent), x, 0);
        o.AddComponent<BoxCollider>().Size = new Vector2(120, 46);
        var toggle = o.AddComponent<OrlinUIToggleButton>();
        SceneObject Look(string look, string sprite, Color color)
        {
            var l = new SceneObject(look, o);
            MakeSprite(l, atlas, sprite, 120, 46, Color.White, 3).Kind = SpriteKind.Sliced;
            MakeText(new SceneObject("Label", l), caption, 24, color, 4);
            return l;
        }
        toggle.Normal = Look("Normal", "Tab_Off", new Color(0.7f, 0.7f, 0.72f));
        toggle.Selected = Look("Selected", "Tab_On", Text);
        return new OrlinUIBtnGroup.NamedBtn { Name = name, Button = toggle };
    }

    /// <summary>A clipped scroll area over the middle of the board, rows laid out from its top-left corner.</summary>
    static T List<T>(SceneObject root, string name) where T : OrlinUIBase, new()
    {
        var o = At(new SceneObject(name, root), 0, 0);
        var clip = At(new SceneObject("Clip", o), 0, 238).AddComponent<Panel>();
        clip.Depth = BagDepth + 1;
        clip.Clipping = Clipping.Clip;
        clip.BaseClipRegion = new Vector4(0, -236, ListWidth + 20, 472);
        clip.AddComponent<ScrollView>();
        var holder = At(new SceneObject("Holder", clip.Object), -ListWidth / 2f, -4);
        holder.AddComponent<Table>().Columns = 1;
        var list = o.AddComponent<T>();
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

    static SceneObject BuildCardRow(Atlas atlas)
    {
        var (root, _) = Row(CardBagManager.CardRowTemplate);
        var row = root.AddComponent<UICardItemGroup>();
        row.itemGroup = [CardCell(root, atlas, -CellWidth / 2f - 4), CardCell(root, atlas, CellWidth / 2f + 4)];
        return root;
    }

    static SceneObject BuildFragmentRow(Atlas atlas)
    {
        var (root, _) = Row(CardBagManager.FragmentRowTemplate);
        var row = root.AddComponent<UICardFragmentItemGroup>();
        row.itemGroup = [FragmentCell(root, atlas, -CellWidth / 2f - 4), FragmentCell(root, atlas, CellWidth / 2f + 4)];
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

    static UICardItem CardCell(SceneObject row, Atlas atlas, float x)
    {
        var o = Cell(row, atlas, "Card", x);
        var cell = o.AddComponent<UICardItem>();
        cell.eventTotal = EventListener.Get(o);
        cell.CardPortrait = Portrait(o, atlas);
        cell.RefineLevel = MakeText(At(new SceneObject("RefineLevel", o), -162, -36), "", 22, new Color(0.3f, 0.95f, 0.4f), 8);
        MakeText(At(new SceneObject("LvCaption", o), -112, 28), "Lv.", 22, Text, 6);
        cell.CardLevelNumber = Left(MakeText(At(new SceneObject("Level", o), -90, 28), "", 24, Text, 6));
        cell.CardID = MakeText(new SceneObject("CardID", o), "", 12, Text, 6);
        cell.CardID.Object.SetActive(false);
        cell.spLocked = Mark(o, atlas, "Locked", "Lock", -238, 38, 34, 34);
        cell.goNewNotice = Mark(o, atlas, "New", "Badge_New", -222, -44, 52, 22);
        cell.OnField = Mark(o, atlas, "OnField", "mark_OnField", 0, 28, 40, 22);
        cell.StarupEnable = Mark(o, atlas, "Starup", "mark_Starup", 50, 28, 40, 22);
        var qi = At(new SceneObject("BaQi", o), -112, -26);
        cell.baqiIcon = qi.AddComponent<BaQiIcon>();
        cell.baqiIcon.Icon = Mark(qi, atlas, "Icon", "BaQi", 0, 0, 28, 28);
        cell.baqiIcon.LevelLabel = Left(MakeText(At(new SceneObject("Level", qi), 20, 0), "0", 20, Text, 6));
        var sell = At(new SceneObject("SellGroup", o), -30, -26);
        Mark(sell, atlas, "Coin", "Coin", 0, 0, 28, 28);
        cell.CardPrice = Left(MakeText(At(new SceneObject("Price", sell), 20, 0), "", 22, new Color(1f, 0.86f, 0.3f), 6));
        cell.SellGroup = sell;
        sell.SetActive(false);
        var select = At(new SceneObject("SelectGroup", o), 100, 0);
        cell.SelectCheckBox = TickBox(select, atlas);
        cell.SelectGroup = select;
        select.SetActive(false);
        var strengthen = MakeButton(o, atlas, "Strengthen", "强化", 190, 0, 110, main: true);
        cell.StrengthenButton = Listener(strengthen);
        cell.StrengthenCollider = strengthen.GetComponent<BoxCollider>();
        Raise(strengthen.Object, 7);
        return cell;
    }

    static UICardFragmentItem FragmentCell(SceneObject row, Atlas atlas, float x)
    {
        var o = Cell(row, atlas, "Fragment", x);
        var cell = o.AddComponent<UICardFragmentItem>();
        cell.CardPortrait = Portrait(o, atlas);
        cell.CardName = Left(MakeText(At(new SceneObject("Name", o), -130, 28), "", 24, Text, 6));
        cell.CardChipNumber = Left(MakeText(At(new SceneObject("Count", o), -130, -24), "", 24, Text, 6));
        cell.CanSummonImg = Mark(o, atlas, "CanSummon", "mark_Summon", 80, 28, 40, 22);
        var summon = MakeButton(o, atlas, "Summon", "合成", 190, 0, 110, main: true);
        Raise(summon.Object, 7);
        cell.SummonButton = Listener(summon);
        return cell;
    }

    static SceneObject Cell(SceneObject row, Atlas atlas, string name, float x)
    {
        var o = At(new SceneObject(name, row), x, 0);
        MakeSprite(o, atlas, "Panel_Inner", CellWidth, CellHeight, Color.White, 2).Kind = SpriteKind.Sliced;
        o.AddComponent<BoxCollider>();
        return o;
    }

    static TextureWidget Portrait(SceneObject cell, Atlas atlas)
    {
        var o = At(new SceneObject("Portrait", cell), -195, 0);
        var texture = o.AddComponent<TextureWidget>();
        texture.Width = 100;
        texture.Height = 100;
        texture.Depth = 3;
        MakeSprite(At(new SceneObject("Frame", cell), -195, 0), atlas, "HeadFrame_0", 108, 108, Color.White, 4).Kind = SpriteKind.Sliced;
        return texture;
    }

    static OrlinUIToggleButton TickBox(SceneObject parent, Atlas atlas)
    {
        var o = new SceneObject("SelectCheckBox", parent);
        o.AddComponent<BoxCollider>().Size = new Vector2(60, 60);
        var toggle = o.AddComponent<OrlinUIToggleButton>();
        var normal = new SceneObject("Normal", o);
        MakeSprite(normal, atlas, "bg_normal", 48, 48, Color.White, 7).Kind = SpriteKind.Sliced;
        var selected = new SceneObject("Selected", o);
        MakeSprite(selected, atlas, "bg_select", 48, 48, Color.White, 7).Kind = SpriteKind.Sliced;
        MakeSprite(new SceneObject("Tick", selected), atlas, "star", 36, 36, Color.White, 8);
        (toggle.Normal, toggle.Selected) = (normal, selected);
        return toggle;
    }

    static UICardFilterPopup BuildFilter(SceneObject root, Atlas atlas)
    {
        var (o, board) = Popup(root, atlas, "FilterPopup", 420, 420);
        var popup = o.AddComponent<UICardFilterPopup>();
        MakeText(At(new SceneObject("Title", board), 0, 170), ModelConfig.Tr("select_1"), 28, Text, 3);
        string[] keys = ["select_2", "select_3", "select_5", "select_4", "select_6"];
        popup.filterButton = keys.Select((key, i) =>
            Listener(MakeButton(board, atlas, i + Enum.GetName((CardFilter)i), ModelConfig.Tr(key), 0, 100 - i * 62, 240, main: i == 0))).ToArray();
        popup.closeButton = Listener(CloseButton(board, atlas, 180, 180));
        return popup;
    }

    static UICardSellEnsure BuildSellEnsure(SceneObject? root, Atlas atlas)
    {
        var (o, board) = Popup(root, atlas, "UISellMenu", 480, 300);
        var menu = o.AddComponent<UICardSellEnsure>();
        menu.LabelSell = MakeText(At(new SceneObject("LabelSell", board), 0, 80), "", 26, Text, 3);
        Mark(board, atlas, "Coin", "Coin", -60, 24, 36, 36);
        menu.LabelTotalPrice = Left(MakeText(At(new SceneObject("LabelTotalPrice", board), -30, 24), "", 30, new Color(1f, 0.86f, 0.3f), 3));
        menu.LabelSellEnsure = MakeText(At(new SceneObject("LabelSellEnsure", board), 0, -30), "", 24, Text, 3);
        menu.EnsureButton = Listener(MakeButton(board, atlas, "EnsureButton", "确定", -100, -100, 160, main: true));
        menu.CancelButton = Listener(MakeButton(board, atlas, "CancelButton", "取消", 100, -100, 160, main: false));
        return menu;
    }

    /// <summary>A popup above the bag: its own panel, a veil that takes every touch, and a framed board.</summary>
    static (SceneObject Root, SceneObject Board) Popup(SceneObject? parent, Atlas atlas, string name, int width, int height)
    {
        var o = parent is null ? new SceneObject(name) : new SceneObject(name, parent);
        o.AddComponent<Panel>().Depth = BagDepth + 10;
        Veil(o, atlas);
        var board = new SceneObject("Board", o);
        MakeSprite(board, atlas, "Panel_Board", width, height, Color.White, 1).Kind = SpriteKind.Sliced;
        if (parent is not null) o.SetActive(false);
        return (o, board);
    }

    static void Veil(SceneObject root, Atlas atlas)
    {
        var veil = MakeSprite(new SceneObject(VeilName, root), atlas, VeilName, ScreenBlocker.Size, ScreenBlocker.Size, VeilColor, 0);
        veil.ClickAreaFollowsSize = false;
        veil.AddComponent<BoxCollider>().Size = new Vector2(ScreenBlocker.Size, ScreenBlocker.Size);
    }

    static Button CloseButton(SceneObject parent, Atlas atlas, float x, float y)
    {
        var o = At(new SceneObject("btnClose", parent), x, y);
        MakeSprite(o, atlas, "Button_Close", 48, 48, Color.White, 5);
        o.AddComponent<BoxCollider>();
        return o.AddComponent<Button>();
    }

    static Button Icon(SceneObject parent, Atlas atlas, string name, string sprite, float x, float y, int size)
    {
        var o = At(new SceneObject(name, parent), x, y);
        MakeSprite(o, atlas, sprite, size, size, Color.White, 5);
        o.AddComponent<BoxCollider>();
        return o.AddComponent<Button>();
    }

    static SceneObject Mark(SceneObject parent, Atlas atlas, string name, string sprite, float x, float y, int width, int height)
    {
        var o = At(new SceneObject(name, parent), x, y);
        MakeSprite(o, atlas, sprite, width, height, Color.White, 6);
        return o;
    }

    /// <summary>Puts a button (its sprite and label) above the cell it sits on, so that it takes its own clicks.</summary>
    static void Raise(SceneObject button, int depth)
    {
        foreach (var widget in button.GetComponentsInChildren<Widget>(true)) widget.Depth += depth;
    }

    static EventListener Listener(Component button) => EventListener.Get(button.Object);

    static Label Left(Label label)
    {
        label.Pivot = Pivot.Left;
        return label;
    }

    static SceneObject At(SceneObject o, float x, float y)
    {
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        return o;
    }
}
