/*
 * Builds in code the object trees that the luggage screens load by template name, and fills in the
 * fields of the components that drive them. Register hands one builder per template to UiKit, and
 * a builder returns the root of a finished tree. The builders share Bar, List, Portrait and
 * Listener, so rows and lists keep one layout. They set no item data and attach no click actions;
 * parts that depend on a mode or a tab mostly start hidden, for the row or panel classes to show.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;

namespace Orlin.ProjectMirel.Features.Cultivation.Luggage;

/// <summary>
/// The built-in templates of the luggage group ("uiluggage"), drawn with the kit's shared atlas: the gear and
/// consumable rows with their parts of each mode, the gear picker panel with its slot filter over a list of gear rows,
/// and the all-in-one bag with its tab bar, a filter bar per tab and a list per tab.
/// </summary>
public static class LuggageTemplates
{
    public const string Folder = "UILuggage", SelectorTemplate = "GearSelector", CardRowTemplate = "CardRow", CardIconFolder = "UIArrayEditor";
    /// <summary>
    /// The two panels have their own depths, and their lists sit one above, at 21 and 31, so that
    /// the rows draw over the panel's back. BarY is the shared height of the bag's two sale
    /// buttons.
    /// </summary>
    const int Depth = 30, LuggageDepth = 20, RowWidth = 1000, RowHeight = 110, BarY = -254;
    static readonly Color TabIdle = new(0.7f, 0.7f, 0.72f);

    /// <summary>
    /// Names come from constants of the classes that load the templates where those exist, so a
    /// rename keeps both sides in step. Builders are passed as functions, not as built objects.
    /// </summary>
    public static void Register(Templates templates)
    {
        UiKit.Template(templates, Folder, UILgGearSelector.RowTemplate, BuildGearRow);
        UiKit.Template(templates, Folder, SelectorTemplate, BuildSelector);
        UiKit.Template(templates, Folder, UILuggage.MiscRowTemplate, BuildMiscRow);
        UiKit.Template(templates, Folder, LuggageIntents.TemplateName, BuildLuggage);
        UiKit.Template(templates, Folder, CardRowTemplate, BuildCardRow);
        // The hero row's card icon, in the group of the formation's card icons where the row looks for it.
        UiKit.Template(templates, CardIconFolder, UILgCardDisplayer.CardTemplate, () => CardDisplayers.CardDisplayer<UIAeCardDisplayer>(new SceneObject("CardDisplayerRoot"), UILgCardDisplayer.CardTemplate, 4).Object);
    }

    /// <summary>A hero row: the card and its stars on the left, name and level over the power, and the button, or the fragment counter in its place.</summary>
    static SceneObject BuildCardRow()
    {
        var root = ListRow(CardRowTemplate, RowWidth, RowHeight);
        var row = root.AddComponent<UILgCardDisplayer>();
        Sprite(root, "Back", "bg_normal", RowWidth - 8, RowHeight - 8, 1, sliced: true);
        // The two placeholders are bare anchors: the card icon and the stars are loaded under them
        // at run time. The 0.6 scale shrinks whatever is put under the stars' anchor.
        row.PortraitPlaceHolder = Child(root, "PortraitPlaceHolder", -430, 6);
        row.StarsPlaceHolder = Child(root, "StarsPlaceHolder", -430, -44);
        row.StarsPlaceHolder.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
        row.NameText = Label(root, "NameText", "", UiTheme.SmallSize, 6, -360, 24, Pivot.Left);
        row.LevelText = Label(root, "LevelText", "", UiTheme.CaptionSize, 6, -120, 24, Pivot.Left, UiTheme.Gold);
        Label(root, "PowerCaption", "战力", UiTheme.CaptionSize, 6, -360, -20, Pivot.Left, UiTheme.Hint);
        row.PowerText = Label(root, "PowerText", "", UiTheme.CaptionSize, 6, -300, -20, Pivot.Left);
        var button = Button(root, "Button", "", 410, 0, 130);
        row.Button = Listener(button);
        row.ButtonForeground = Sprite(button.Object, "ButtonForeground", UILgCardDisplayer.VIEWER_BUTTON_FOREGROUND, 1, 1, 8);
        // The 1 by 1 size above is a dummy; this call gives the sprite the size of its own art.
        row.ButtonForeground.MakePixelPerfect();
        row.FragmentsDisplayer = Child(root, "FragmentsDisplayer", 410, 0);
        Label(row.FragmentsDisplayer, "FragmentsCaption", "碎片", UiTheme.CaptionSize, 6, -30, 0, Pivot.Right, UiTheme.Hint);
        row.FragmentsText = Label(row.FragmentsDisplayer, "FragmentsText", "", UiTheme.SmallSize, 6, -20, 0, Pivot.Left, UiTheme.Gold);
        // The counter lies at the button's place, x 410, so one of the two must be hidden; the row
        // starts with the button.
        row.FragmentsDisplayer.SetActive(false);
        return root;
    }

    static SceneObject BuildMiscRow()
    {
        // The row takes drags itself, so that the list can still be scrolled when the finger
        // starts on a row.
        var root = ListRow(UILuggage.MiscRowTemplate, RowWidth, RowHeight, takesDrags: true);
        var row = root.AddComponent<UILgMiscDisplayer>();
        var portrait = row.Portrait = Portrait(root);
        // The picture is the row's press target besides the use button.
        row.eventRoot = Listener(portrait);
        row.lbName = Label(root, "lbName", "", UiTheme.SmallSize, 6, -360, 28, Pivot.Left);
        row.lbDesc = Label(root, "lbDesc", "", UiTheme.CaptionSize, 6, -360, -20, Pivot.Left, UiTheme.Hint);
        row.btnUse = Listener(Button(root, "btnUse", "使用", 410, 0, 130));
        return root;
    }

    /// <summary>The all-in-one bag; the tab and filter buttons are named after the tabs, the slots and the skill types.</summary>
    static SceneObject BuildLuggage()
    {
        var root = new SceneObject(LuggageIntents.TemplateName);
        root.AddComponent<Panel>().Depth = LuggageDepth;
        var luggage = root.AddComponent<UILuggage>();
        var frame = Screen(root, "背包");
        luggage.ReturnButton = Listener(frame.Return!);
        luggage.HomePageButton = Listener(frame.Home!);
        // Order matters as well as names: the luggage scripts press the skills' tab as button 1
        // and the consumables' as button 2.
        luggage.Tab = Bar(root, "Tab", -440, 120, [(UILuggage.FilterState.Gears, "装备"), (UILuggage.FilterState.Skills, "技能"), (UILuggage.FilterState.Miscs, "道具")]);
        // The names after the first must equal the slot enum's names, because
        // LuggageIntents.IsAcceptable compares the filter with gear.Slot.ToString(). A misspelt
        // one would leave its list empty; the captions are free to change.
        luggage.GearFilter = Bar(root, "GearFilter", -40, 100, [(UILuggage.FilterState.All, "全部"), ("Head", "头部"), ("Weapon", "武器"), ("Upper", "防具"), ("Jewelry", "饰品")]);
        // Compared in the same way with the skill type's name.
        luggage.SkillFilter = Bar(root, "SkillFilter", -40, 100, [(UILuggage.FilterState.All, "全部"), ("Initiative", "主动"), ("Assistant", "辅助"), ("Passive", "被动")]);
        // Both filter bars lie at the same place, so they start hidden until a tab calls for its
        // own.
        luggage.GearFilter.Object.SetActive(false);
        luggage.SkillFilter.Object.SetActive(false);
        // The three lists cover the same area too; the panel has to keep the unused ones out of
        // sight.
        luggage.GearList = List(root, "GearList");
        luggage.SkillList = List(root, "SkillList");
        luggage.MiscList = List(root, "MiscList");
        luggage.SellButton = Listener(Button(root, "SellButton", "出售", 440, BarY, 140));
        luggage.EnsureButton = Listener(Button(root, "EnsureButton", "确认出售", 270, BarY, 170));
        return root;
    }

    static OrlinUIBtnGroup Bar(SceneObject root, string name, float x, int step, (string Name, string Caption)[] buttons)
    {
        var bar = Child(root, name, x, 232).AddComponent<OrlinUIBtnGroup>();
        // Button i stands i steps to the right of the bar's own place and is 10 narrower than the
        // step. The tab bar with step 120 thus has buttons 110 wide at 0, 120 and 240.
        bar.Buttons = [.. buttons.Select((b, i) => new OrlinUIBtnGroup.NamedBtn
        {
            Name = b.Name, Button = TabButton(bar.Object, b.Name, b.Caption, i * step, 0, step - 10, 46, 22, 3, TabIdle, UiTheme.Text),
        })];
        return bar;
    }

    static UILgList List(SceneObject root, string name)
    {
        var o = new SceneObject(name, root);
        // The clip area and the rows' holder are made together and both handed to the list, which
        // scrolls the one inside the other.
        var (clip, holder) = ColumnList(o, 200, RowWidth, 410, LuggageDepth + 1);
        var list = o.AddComponent<UILgList>();
        (list.Clipper, list.WidgetsHolder) = (clip, holder);
        return list;
    }

    /// <summary>A row's back and, at its left, the thing's picture.</summary>
    static UILuggagePortrait Portrait(SceneObject row)
    {
        // The row's back is drawn here too, so a builder that calls this must not add its own.
        Face(new SceneObject("Back", row), "Panel_Inner", RowWidth, RowHeight, 2, sliced: true);
        var icon = WidgetTemplates.BuildItemIcon();
        icon.SetParent(row, false);
        // Stands at the same x as the card in the hero row, which lines up the pictures of all
        // rows.
        icon.Transform.LocalPosition = new Vector3(-430, 0, 0);
        var portrait = icon.AddComponent<UILuggagePortrait>();
        portrait.Icon = icon.GetComponent<UICmItemIcon>();
        return portrait;
    }

    /// <summary>
    /// One template serves strengthening, selecting, forging and selling, as well as formulas with
    /// fragments. Parts that exclude each other share a place: level and fragments at -360, the
    /// three buttons and the tick at the right edge.
    /// </summary>
    static SceneObject BuildGearRow()
    {
        var root = ListRow(UILgGearSelector.RowTemplate, RowWidth, RowHeight, takesDrags: true);
        var row = root.AddComponent<UILgGearDisplayer>();
        var portrait = row.Portrait = Portrait(root);
        portrait.TargetName = Label(root, "TargetName", "", UiTheme.SmallSize, 6, -360, 28, Pivot.Left);
        var level = Child(root, "LevelPart", -360, -20);
        row.lbLevel = Label(level, "lbLevel", "", UiTheme.SmallSize, 6, 0, 0, Pivot.Left);
        row.LevelPart = level;
        // Icon, caption and value are placed relative to this part, so moving or hiding it carries
        // all three.
        var major = Child(root, "MajorPart", -200, -20);
        row.MajorBufIcon = Sprite(major, "MajorBufIcon", "LgGearAttackIcon", 28, 28, 6);
        row.MajorBufSpec = Sprite(major, "MajorBufSpec", "LgGearAttack", 48, 22, 6, 44, 0);
        row.MajorBufValue = Label(major, "MajorBufValue", "", UiTheme.SmallSize, 6, 76, 0, Pivot.Left, UiTheme.Gold);
        row.MajorPart = major;
        var owner = Child(root, "OwnerPart", 40, -20);
        row.lbOwner = Label(owner, "lbOwner", "", UiTheme.CaptionSize, 6, 0, 0, Pivot.Left);
        row.OwnerPart = owner;
        var fragments = Child(root, "FragmentPart", -360, -20);
        row.lbFragments = Label(fragments, "lbFragments", "", UiTheme.SmallSize, 6, 0, 0, Pivot.Left);
        row.FragmentPart = fragments;
        var price = Child(root, "PricePart", 160, -20);
        Sprite(price, "Coin", "Coin", 28, 28, 6);
        row.lbPrice = Label(price, "lbPrice", "", UiTheme.SmallSize, 6, 20, 0, Pivot.Left, UiTheme.Gold);
        row.PricePart = price;
        row.btnStrengthen = Listener(Button(root, "btnStrengthen", "强化", 410, 0, 130));
        row.btnSelect = Listener(Button(root, "btnSelect", "选择", 410, 0, 130));
        row.btnForge = Listener(Button(root, "btnForge", "锻造", 410, 0, 130));
        row.CheckBox = TickBox(Child(root, "Tick", 420, 0));
        row.CheckBox.Object.SetActive(false);
        // Everything tied to a mode starts hidden, or the overlapping parts would show at once;
        // the row switches on what its mode needs. A new part of that sort belongs in this list.
        foreach (var o in new[] { level, major, owner, fragments, price, row.btnStrengthen.Object, row.btnSelect.Object, row.btnForge.Object }) o.SetActive(false);
        return root;
    }

    static SceneObject BuildSelector()
    {
        var root = new SceneObject(SelectorTemplate);
        root.AddComponent<Panel>().Depth = Depth;
        var selector = root.AddComponent<UILgGearSelector>();
        var frame = Screen(root, null, titleArt: "txt_select_gear", returnName: "returnBtn", homeName: "homePageBtn");
        selector.returnBtn = Listener(frame.Return!);
        selector.homePageBtn = Listener(frame.Home!);
        var bar = Child(root, "Filter", -280, 232).AddComponent<OrlinUIBtnGroup>();
        // Captions and names are paired by position, so both lists must keep the same order and
        // length. The names after the first follow the slot names used by the bag's gear filter.
        selector.filter = TabRow(bar, ["全部", "头部", "武器", "防具", "饰品"], 125, 115, 46, 22, 3, new Color(0.7f, 0.7f, 0.72f), UiTheme.Text,
            [UILgGearSelector.AllName, "Head", "Weapon", "Upper", "Jewelry"], Pivot.Center);
        var o = new SceneObject("List", root);
        var (clip, holder) = ColumnList(o, 200, RowWidth, 440, Depth + 1);
        selector.list = o.AddComponent<UILgList>();
        (selector.list.Clipper, selector.list.WidgetsHolder) = (clip, holder);
        return root;
    }

    /// <summary>
    /// Puts the listener on the component's own object, so the panels can set OnClickEvent without
    /// knowing which sort of button was built.
    /// </summary>
    static EventListener Listener(Component button) => EventListener.Get(button.Object);
}
