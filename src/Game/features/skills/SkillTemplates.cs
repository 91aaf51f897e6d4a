/*
 * Builds the skill screens in code and hands each builder to the template registry by folder and
 * name. A builder makes a root object, adds the screen's component, places the pictures, labels
 * and buttons as children, and stores them in that component's fields, through which the running
 * screen reaches them. Stars, Slot, Listener and Left are the shared pieces. Parts that belong to
 * different states often share a place, so builders switch some off before returning and the
 * screen's own code shows what it needs. Template names come from the intents and managers that
 * open them, so the two sides stay in step.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;

namespace Orlin.ProjectMirel.Features.Skills;

/// <summary>
/// The built-in templates of the skill screens, drawn with the kit's shared atlas: the skill bag with its sort popup,
/// the skill upgrader with its material places, and the upgrade's success popup. Laid out on the 640-unit-high
/// interface root.
/// </summary>
public static class SkillTemplates
{
    public const string BagFolder = "UISkillBag", LuggageFolder = "UILuggage";
    /// <summary>
    /// Positions are measured from the centre, so the 640-unit height runs from 320 down to -320.
    /// The list starts at 238 and is 472 high, which ends it at -234, just above the bottom bar
    /// centred on -262.
    /// </summary>
    const int BagDepth = 20, UpgraderDepth = 30, ListWidth = 1040, ListTop = 238, ListHeight = 472, BarY = -262, SlotSize = 110;
    /// <summary>
    /// BuildFilter casts each index here to the SkillFilter enum, so the order has to follow the
    /// enum's numeric values; a swapped pair would label a button with the wrong sort.
    /// </summary>
    static readonly string[] SortNames = ["默认", "品质", "星级", "类型"];
    static readonly Color VeilColor = new(0.06f, 0.05f, 0.09f, 0.94f);

    public static void Register(Templates templates)
    {
        UiKit.Template(templates, BagFolder, SkillBagIntents.TemplateName, BuildBag);
        // Registered without a parent, the popup is a root of its own and stays active; BuildBag
        // makes a separate copy under the bag.
        UiKit.Template(templates, BagFolder, SkillBagManager.FilterTemplate, () => BuildFilter(null));
        UiKit.Template(templates, LuggageFolder, LuggageSkillUpgradeIntents.TemplateName, BuildUpgrader);
        UiKit.Template(templates, LuggageFolder, LuggageSkillUpgradeIntents.SuccessTemplate, BuildSuccess);
        UiKit.Template(templates, LuggageFolder, UILgSkillUpgrader.FailurePromptTemplate, BuildFailurePrompt);
        UiKit.Template(templates, LuggageFolder, SelectSkillIntent.TemplateName, BuildSelector);
        UiKit.Template(templates, LuggageFolder, UILgSkillSelector.RowTemplate, BuildSkillRow);
    }

    static SceneObject BuildBag()
    {
        var root = new SceneObject(SkillBagIntents.TemplateName);
        root.AddComponent<Panel>().Depth = BagDepth;
        var bag = root.AddComponent<SkillBagManager>();
        // The frame is asked for without corner buttons, so the close and home buttons are made by
        // hand below.
        var frame = Screen(root, null, titleArt: "skill_title_name", corners: false);
        frame.Veil.Color = VeilColor;
        bag.titleSprite = frame.TitleArt;
        bag.btnReturn = Listener(Close(root, 518, 282, name: "btnClose"));
        bag.btnHome = Listener(Button(root, "btnHome", "主页", 420, 282, 100, UiTheme.Secondary));
        var o = new SceneObject("SkillList", root);
        // The list's depth is one above the bag's, 21 over 20, and the sort popup goes to 30, so
        // it covers both.
        var (clip, holder) = ColumnList(o, ListTop, ListWidth, ListHeight, BagDepth + 1);
        bag.skillList = o.AddComponent<UISkillItemList>();
        (bag.skillList.Clipper, bag.skillList.WidgetsHolder) = (clip, holder);
        var empty = Caption(new SceneObject("EmptyGo", root), "暂无技能", UiTheme.TitleSize, 4);
        empty.Object.SetActive(false);
        bag._emptyGo = empty.Object;

        var count = Child(root, "goCount", -500, BarY);
        Caption(new SceneObject("Caption", count), "容量", UiTheme.SmallSize, 4);
        bag.lbCount = Left(Caption(At(new SceneObject("lbCount", count), 30, 0), "", UiTheme.BodySize, 4));
        bag.goCount = count;
        bag.btnAddSlot = Listener(Icon(root, "btnAddSlot", "Plus", -330, BarY, 44).AddComponent<Button>());
        bag.btnFilter = Listener(Button(root, "btnFilter", "排序", -210, BarY, 110, UiTheme.Secondary));
        bag.lblFilterTips = Left(Caption(At(new SceneObject("FilterTips", root), -140, BarY), "", UiTheme.SmallSize, 4));
        // Stands exactly where goCount does. ShowModeControls shows one while browsing and the
        // other while selling, so they do not overprint.
        var sold = Child(root, "goSellCount", -500, BarY);
        Caption(new SceneObject("Caption", sold), "已选", UiTheme.SmallSize, 4);
        bag.lbSellCount = Left(Caption(At(new SceneObject("lbSellCount", sold), 30, 0), "0", UiTheme.BodySize, 4));
        bag.goSellCount = sold;
        bag.btnFragmentRob = Listener(Button(root, "btnFragmentRob", "夺宝", 70, BarY, 110, UiTheme.Secondary));
        bag.btnFormation = Listener(Button(root, "btnFormation", "阵容", 190, BarY, 110, UiTheme.Secondary));
        bag.btnDict = Listener(Button(root, "btnDict", "图鉴", 310, BarY, 110, UiTheme.Secondary));
        bag.btnSell = Listener(Button(root, "btnSell", "出售", 450, BarY, 130));
        // At 250 with a width of 150 it spans 175 to 325, across the formation and codex buttons,
        // which ShowModeControls hides in sell mode. The robbery button ends at 125, clear of it.
        // Cancel likewise takes the sell button's place at 450.
        bag.btnSellEnsure = Listener(Button(root, "btnSellEnsure", "确认出售", 250, BarY, 150));
        bag.btnCancel = Listener(Button(root, "btnCancel", "取消", 450, BarY, 130, UiTheme.Secondary));
        // The bag starts in its browsing look, so the sell mode parts are off until
        // ShowModeControls turns them on.
        foreach (var x in new[] { sold, bag.btnSellEnsure.Object, bag.btnCancel.Object }) x.SetActive(false);
        bag.filterPopup = BuildFilter(root).GetComponent<UISkillFilterPopup>();
        return root;
    }

    /// <summary>The sort popup; each button's name starts with its sort's digit. Under a bag it starts hidden.</summary>
    static SceneObject BuildFilter(SceneObject? parent)
    {
        var o = parent is null ? new SceneObject(SkillBagManager.FilterTemplate) : new SceneObject(SkillBagManager.FilterTemplate, parent);
        o.AddComponent<Panel>().Depth = BagDepth + 10;
        BlockingVeil(o, VeilColor);
        var board = PopupBoard(o, 420, 360, 1).Object;
        var popup = o.AddComponent<UISkillFilterPopup>();
        Caption(At(new SceneObject("Title", board), 0, 140), "排序", UiTheme.TitleSize, 3);
        // One index gives a button its place, its name and its caption, so the three cannot drift
        // apart. The first sort is drawn in the main colour and the others in the secondary one.
        popup.filterButton = [.. Column(SortNames.Length, 62, 0, 70, Pivot.Top).Select(at =>
            Listener(Button(board, at.Index + Enum.GetName((Orlin.ProjectMirel.UI.DataModel.Luggage.SkillFilter)at.Index), SortNames[at.Index], at.X, at.Y, 240, at.Index == 0 ? UiTheme.Main : UiTheme.Secondary)))];
        popup.closeButton = Listener(Close(board, 180, 150, name: "btnClose"));
        // Hidden under a bag so its blocking veil does not cover the screen until the sort button
        // opens it.
        if (parent is not null) o.SetActive(false);
        return o;
    }

    // ---- the upgrader ----

    static SceneObject BuildUpgrader()
    {
        var root = new SceneObject(LuggageSkillUpgradeIntents.TemplateName);
        root.AddComponent<Panel>().Depth = UpgraderDepth;
        var up = root.AddComponent<UILgSkillUpgrader>();
        var frame = Screen(root, null, titleArt: "txt_skill_upgrade", returnName: "btnReturn", homeName: "btnHome");
        // The corner buttons are asked for by name in the call above, and the null-forgiving marks
        // rely on the frame having made both.
        up.btnReturn = Listener(frame.Return!);
        up.btnHome = Listener(frame.Home!);

        // The target: its picture (press to change), name and hint; or the empty place that asks for one.
        var target = Child(root, "Target", -380, 120);
        Face(target, "Panel_Inner", 240, 250, 2, sliced: true);
        target.AddComponent<BoxCollider>().Size = new Vector2(240, 250);
        up.btnTarget = EventListener.Get(target);
        var icon = WidgetTemplates.BuildItemIcon();
        icon.SetParent(target, false);
        icon.Transform.LocalPosition = new Vector3(0, 40, 0);
        // With the icon's own collider off, a press on the picture lands on the target's larger
        // one. The icon has to come with a BoxCollider, or this line throws.
        icon.GetComponent<BoxCollider>()!.Enabled = false;
        up.TargetPortrait = icon.AddComponent<UILuggagePortrait>();
        // The portrait draws through the icon component already on the same object, so the two are
        // joined here by hand.
        up.TargetPortrait.Icon = icon.GetComponent<UICmItemIcon>();
        up.skillPickAnim = Pulse(root, icon, 1.12f, 0.3f);
        up.lbName = Label(target, "lbName", "", UiTheme.BodySize, 4, 0, -40);
        up.SpChange = Label(target, "SpChange", "", UiTheme.CaptionSize, 4, 0, -80, color: UiTheme.Hint);
        var emptySlot = Child(root, "EmptySlot", -380, 120);
        Face(emptySlot, "EmptySlot", SlotSize, SlotSize, 5, sliced: true);
        Sprite(emptySlot, "Plus", "Plus", 44, 44, 6);
        Label(emptySlot, "Hint", "选择技能", UiTheme.SmallSize, 6, 0, -80);
        // The press area is the full 240 by 250 of the target panel, not the 110 square that is
        // drawn, so choosing and changing a skill answer to the same region.
        emptySlot.AddComponent<BoxCollider>().Size = new Vector2(240, 250);
        up.btnEmptySlot = EventListener.Get(emptySlot);
        up.EmptySlot = emptySlot;

        // Without a target the right of the screen says what to choose.
        up.Choice = root.AddComponent<ChoiceBoard>();
        up.Choice.Word = Label(root, "ChooseWord", "", UiTheme.BodySize, 4, 120, 150, color: UiTheme.Hint);

        // The next grade: stars now and after, both effects.
        var stars = Child(root, "StarGroup", -180, 200);
        Label(stars, "Caption", "星级", UiTheme.SmallSize, 4, 0, 0, Pivot.Left);
        // Offsets inside a group add to the group's own: -180 and 80 put the present stars at
        // -100, and 260 puts the next ones at 80, with the arrow between them at 40.
        up.NowStar = Stars(stars, "NowStar", 80);
        Label(stars, "Arrow", "→", UiTheme.BodySize, 4, 220, 0, Pivot.Left, UiTheme.Gold);
        up.NextStar = Stars(stars, "NextStar", 260);
        up.StarGroup = stars;
        var effect = Child(root, "EffectGroup", -180, 140);
        Label(effect, "NowCaption", "当前效果", UiTheme.SmallSize, 4, 0, 0, Pivot.Left);
        up.lbEffectNow = Label(effect, "lbEffectNow", "", UiTheme.CaptionSize, 4, 110, 0, Pivot.Left);
        Label(effect, "NextCaption", "升星效果", UiTheme.SmallSize, 4, 0, -46, Pivot.Left);
        up.lbEffectNext = Label(effect, "lbEffectNext", "", UiTheme.CaptionSize, 4, 110, -46, Pivot.Left, new Color(0.4f, 0.95f, 0.45f));
        up.EffectGroup = effect;
        // This group sits at the origin, so its children use screen coordinates directly; MaxStar
        // at -100 lines up with the present stars of the ordinary view.
        var max = Child(root, "MaxGroup", 0, 0);
        Label(max, "Caption", "星级", UiTheme.SmallSize, 4, -180, 119, Pivot.Left);
        up.MaxStar = Stars(max, "MaxStar", -100, 119);
        up.MaxIcon = Sprite(max, "MaxIcon", "star_upline", 60, 24, 5, 100, 119);
        Label(max, "DescCaption", "技能效果", UiTheme.SmallSize, 4, -180, 60, Pivot.Left);
        up.MaxEffectDesc = Label(max, "MaxEffectDesc", "", UiTheme.CaptionSize, 4, -70, 60, Pivot.Left);
        // Its star row at 119 falls between the two effect lines, at 140 and 94, so it would crowd
        // them if both views were on. It starts hidden.
        max.SetActive(false);
        up.MaxGroup = max;

        // The material places with the stones beside them.
        Label(root, "MaterialCaption", "升星材料", UiTheme.SmallSize, 4, -480, -20, Pivot.Left);
        // Places are 130 apart and 110 wide, which leaves 20 between neighbours. Their number
        // comes from the upgrader's SlotCount, so a change there needs a check against the stone
        // picture, whose left edge is at 280.
        up.Slots = [.. Row(UILgSkillUpgrader.SlotCount, 130, -400, -100, Pivot.Left).Select(at => Slot(root, at.Index, at.X, at.Y))];
        up.ImgStone = Sprite(root, "ImgStone", "SthSkill_book_2", 80, 80, 4, 320, -90);
        up.StoneNumber = Label(root, "StoneNumber", "", UiTheme.SmallSize, 5, 320, -150, color: UiTheme.Gold);
        up.AddStoneButton = Listener(Button(root, "AddStoneButton", "放入技能石", 460, -100, 150, UiTheme.Secondary));

        // The bottom bar: the gold held and the step's cost, fragment robbery and the upgrade.
        Sprite(root, "GoldIcon", "Coin", 30, 30, 4, -500, BarY);
        Label(root, "GoldCaption", "持有", UiTheme.CaptionSize, 4, -480, BarY, Pivot.Left);
        up.GoldText = Label(root, "GoldText", "", UiTheme.SmallSize, 4, -430, BarY, Pivot.Left, UiTheme.Gold);
        // Coin, caption and amount share one parent, so the whole cost can be switched through
        // CostGroup.
        var cost = Child(root, "CostGroup", -250, BarY);
        Sprite(cost, "Coin", "Coin", 30, 30, 4);
        Label(cost, "Caption", "消耗", UiTheme.CaptionSize, 4, 20, 0, Pivot.Left);
        up.CostText = Label(cost, "CostText", "", UiTheme.SmallSize, 4, 70, 0, Pivot.Left, UiTheme.Gold);
        up.CostGroup = cost;
        up.btnFragmentRob = Listener(Button(root, "btnFragmentRob", "夺宝", 240, BarY, 130, UiTheme.Secondary));
        var upgrade = Button(root, "btnUpgrade", "升星", 420, BarY, 160);
        up.btnUpgrade = Listener(upgrade);
        // The one pulse in these templates that is asked to loop; the others mark a single event.
        up.enabledAnim = Pulse(root, upgrade.Object, 1.08f, 0.8f, loop: true);
        return root;
    }

    /// <summary>Five stars from the left, or centred on the row's origin when all show.</summary>
    static UICmStarDisplayer Stars(SceneObject parent, string name, float x, float y = 0, bool centred = false)
    {
        var stars = Child(parent, name, x, y).AddComponent<UICmStarDisplayer>();
        PictureRow(stars.Object, "Star", "star", 5, 20, 22, 6, align: centred ? Pivot.Center : Pivot.Left);
        // Must equal the number of star pictures made in the row above, since the displayer is
        // told its maximum separately.
        stars.MaxStarCount = 5;
        return stars;
    }

    /// <summary>A material place; its button's name starts with the place's digit.</summary>
    static UpgradeMaterialSlot Slot(SceneObject root, int index, float x, float y)
    {
        var o = Child(root, index + "Slot", x, y);
        Face(o, "EmptySlot", SlotSize, SlotSize, 3, sliced: true);
        o.AddComponent<BoxCollider>().Size = new Vector2(SlotSize, SlotSize);
        // A plain object, not a component: it is not attached to the scene, so the upgrader's
        // Slots array is what keeps it and its references.
        var slot = new UpgradeMaterialSlot { Root = o, Button = EventListener.Get(o) };
        slot.AddButton = Sprite(o, "AddButton", "Plus", 44, 44, 4).Object;
        var icon = WidgetTemplates.BuildItemIcon();
        icon.SetParent(o, false);
        // Turned off so that the press reaches the place's own collider, to which the slot's
        // button listens.
        icon.GetComponent<BoxCollider>()!.Enabled = false;
        slot.Portrait = icon.AddComponent<UILuggagePortrait>();
        slot.Portrait.Icon = icon.GetComponent<UICmItemIcon>();
        slot.Portrait.imgStars = Stars(icon, "Stars", -44, -64);
        slot.SpEquiped = Sprite(o, "SpEquiped", "SkillEquiped", 60, 22, 10, 0, 42).Object;
        // The stone picture is centred like the item icon, so one place can stand for either a
        // skill copy or stones, with StoneCount for the amount.
        slot.StoneIcon = Sprite(o, "StoneIcon", "SthSkill_book_2", 80, 80, 5);
        slot.StoneCount = Label(o, "StoneCount", "", UiTheme.CaptionSize, 10, 30, -38, color: UiTheme.Gold);
        slot.FillAnim = Pulse(o, o, 1.1f, 0.25f);
        // Called last, when the parts of the place have been assigned, so that a new place starts
        // out empty.
        slot.ShowEmpty();
        return slot;
    }

    static SceneObject BuildSuccess()
    {
        var root = new SceneObject(LuggageSkillUpgradeIntents.SuccessTemplate);
        var popup = root.AddComponent<UILgSkillUpgradeSuccess>();
        PopupBoard(root, 520, 420, 1, "升星成功", 180);
        var icon = WidgetTemplates.BuildItemIcon();
        icon.SetParent(root, false);
        icon.Transform.LocalPosition = new Vector3(0, 80, 0);
        icon.GetComponent<BoxCollider>()!.Enabled = false;
        popup.Portrait = icon.AddComponent<UILuggagePortrait>();
        popup.Portrait.Icon = icon.GetComponent<UICmItemIcon>();
        var starRow = Child(root, "StarRow", 0, 10);
        // Centred on its row, under the icon and above the name, where the other star rows grow
        // from a left edge.
        popup.Stars = Stars(starRow, "Stars", 0, centred: true);
        popup.lbName = Label(root, "lbName", "", UiTheme.BodySize, 4, 0, -30);
        popup.lbDesc = Label(root, "lbDesc", "", UiTheme.CaptionSize, 4, 0, -80);
        popup.Button = PopupButton(root, "Button", "确定", 0, -160);
        popup.enterAnim = Pulse(root, icon, 1.2f, 0.4f);
        return root;
    }

    static SceneObject BuildFailurePrompt()
    {
        var root = new SceneObject(UILgSkillUpgrader.FailurePromptTemplate);
        root.AddComponent<Panel>();
        var prompt = root.AddComponent<UILgFailurePrompt>();
        Face(new SceneObject("Back", root), "Panel_Inner", 460, 70, 1, sliced: true);
        // Depth 2 keeps the cause above the backing at 1; the text is empty here and belongs to
        // whoever shows the prompt.
        prompt.CauseText = Label(root, "CauseText", "", UiTheme.BodySize, 2, color: new Color(1f, 0.4f, 0.35f));
        return root;
    }

    // ---- the luggage skill picker ----

    const int RowWidth = 1000, RowHeight = 110;

    static SceneObject BuildSelector()
    {
        var root = new SceneObject(SelectSkillIntent.TemplateName);
        root.AddComponent<Panel>().Depth = UpgraderDepth;
        var selector = root.AddComponent<UILgSkillSelector>();
        var frame = Screen(root, "选择技能", returnName: "ReturnButton", homeName: "HomePageButton");
        selector.ReturnButton = Listener(frame.Return!);
        selector.HomePageButton = Listener(frame.Home!);
        var bar = Child(root, "Filter", -470, 232).AddComponent<OrlinUIBtnGroup>();
        // These names pair with the captions in the next call by position, so a tab added or moved
        // in one array has to be changed in the other. The first takes AllName from the selector,
        // which keeps both sides on the same word.
        string[] names = [UILgSkillSelector.AllName, "Initiative", "Assistant", "Passive"];
        selector.filter = TabRow(bar, ["全部", "主动", "辅助", "被动"], 125, 115, 46, 22, 3, new Color(0.7f, 0.7f, 0.72f), UiTheme.Text, names);
        var o = new SceneObject("List", root);
        var (clip, holder) = ColumnList(o, 200, RowWidth, 440, UpgraderDepth + 1);
        selector.list = o.AddComponent<UILgList>();
        (selector.list.Clipper, selector.list.WidgetsHolder) = (clip, holder);
        return root;
    }

    /// <summary>A skill row: picture with stars, name, wearer and description, with its select or upgrade button, or the sale's price.</summary>
    static SceneObject BuildSkillRow()
    {
        var root = ListRow(UILgSkillSelector.RowTemplate, RowWidth, RowHeight, takesDrags: true);
        var row = root.AddComponent<UILgSkillDisplayer>();
        Face(new SceneObject("Back", root), "Panel_Inner", RowWidth, RowHeight, 2, sliced: true);
        var icon = WidgetTemplates.BuildItemIcon();
        icon.SetParent(root, false);
        icon.Transform.LocalPosition = new Vector3(-430, 0, 0);
        var portrait = icon.AddComponent<UILuggagePortrait>();
        portrait.Icon = icon.GetComponent<UICmItemIcon>();
        portrait.TargetName = Label(root, "TargetName", "", UiTheme.SmallSize, 6, -360, 28, Pivot.Left);
        // The name and stars are fields of the portrait but children of the row, so moving or
        // scaling the icon leaves them where they are.
        portrait.imgStars = Stars(root, "Stars", -230, 28);
        row.Portrait = portrait;
        row.lbDesc = Label(root, "lbDesc", "", UiTheme.CaptionSize, 6, -360, -20, Pivot.Left, UiTheme.Hint);
        var owner = Child(root, "OwnerPart", 60, 28);
        row.lbOwner = Label(owner, "lbOwner", "", UiTheme.CaptionSize, 6, 0, 0, Pivot.Left);
        row.OwnerPart = owner;
        var price = Child(root, "PricePart", 160, -20);
        Sprite(price, "Coin", "Coin", 28, 28, 6);
        row.lbPrice = Label(price, "lbPrice", "", UiTheme.SmallSize, 6, 20, 0, Pivot.Left, UiTheme.Gold);
        row.PricePart = price;
        row.btnSelect = Listener(Button(root, "btnSelect", "选择", 410, 0, 130));
        // Select and upgrade occupy the same spot, with the tick box 10 to the right of their
        // centre, so a row is meant to show one of the three at a time.
        row.btnUpgrade = Listener(Button(root, "btnUpgrade", "升星", 410, 0, 130));
        row.CheckBox = TickBox(Child(root, "Tick", 420, 0));
        row.CheckBox.Object.SetActive(false);
        // A row starts with its optional parts off, description included; the picture, name and
        // stars stay on.
        foreach (var x in new[] { owner, price, row.btnSelect.Object, row.btnUpgrade.Object, row.lbDesc.Object }) x.SetActive(false);
        return root;
    }

    static EventListener Listener(Component button) => EventListener.Get(button.Object);

    /// <summary>
    /// Makes a label grow rightwards from its position and returns it, so it can wrap a Caption
    /// call inside an assignment. The sort tip at -140 thus starts 15 past the sort button's right
    /// edge at -155 whatever its length.
    /// </summary>
    static Label Left(Label label)
    {
        label.Pivot = Pivot.Left;
        return label;
    }
}
