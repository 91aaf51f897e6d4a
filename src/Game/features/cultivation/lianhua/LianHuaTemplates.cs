/*
 * Builds the refining screen and both pickers as object trees and registers a builder for each.
 * The builders create the widgets, place them and store them in the fields of the screen
 * components, which supply the behaviour. Both pickers come from one generic builder and differ
 * only in component type and name. Buttons are handed over as EventListener, the type the screens
 * keep. The order of slots, tabs and lists carries meaning, since other code picks them by index.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;
using Orlin.ProjectMirel.Features.Cultivation.Selector;

namespace Orlin.ProjectMirel.Features.Cultivation.Lianhua;

/// <summary>
/// The built-in templates of refining into resources, drawn with the kit's shared atlas: the refining screen (six
/// places, the row of what they give, the fill, refine and shop buttons) and the two picker screens with their three tabs.
/// Laid out on the 640-unit-high interface root.
/// </summary>
public static class LianHuaTemplates
{
    public const string Folder = "UILianHua", PickerFolder = "UIItemMultiSelector";
    /// <summary>
    /// The pickers' greater depth draws them over the refining screen. The list area runs from 196
    /// down 400 units to -204, which leaves room for the tabs at 226 and for the bottom row at
    /// -262.
    /// </summary>
    const int Depth = 20, PickerDepth = 30, ListWidth = 1040, ListHeight = 400, ListTop = 196;

    public static void Register(Templates templates)
    {
        UiKit.Template(templates, Folder, LianHuaIntent.TemplateName, BuildScreen);
        // BuildPicker is called here but builds nothing yet; it returns the function that creates
        // the tree.
        UiKit.Template(templates, PickerFolder, MultiSelectIntent.TemplateName, BuildPicker<UIMultiSelector>(MultiSelectIntent.TemplateName));
        UiKit.Template(templates, PickerFolder, ItemMultiSelectIntent.TemplateName, BuildPicker<UIItemMultiSelector>(ItemMultiSelectIntent.TemplateName));
    }

    static SceneObject BuildScreen()
    {
        var root = new SceneObject(LianHuaIntent.TemplateName);
        root.AddComponent<Panel>().Depth = Depth;
        var screen = root.AddComponent<UILianHua>();
        var frame = Screen(root, null, titleArt: "txt_lianhua");
        // The null-forgiving marks rely on the frame having both buttons; a frame without one
        // would fail here, while the screen is built.
        screen.btnReturn = Listener(frame.Return!);
        screen.btnHome = Listener(frame.Home!);

        Caption(At(new SceneObject("ChosenCaption", root), 0, 200), "放入要炼化的使徒、装备或技能", UiTheme.BodySize, 3);
        var top = At(new SceneObject("TopPanel", root), 0, 100).AddComponent<UILHTopPanel>();
        // Each slot stands in the array at its own index, and it reports that index when pressed,
        // so position and Index have to agree.
        top.Slots = [.. Row(UILianHua.SlotCount, 150).Select(at => Slot(top.Object, at.Index, at.X))];
        screen.TopPanel = top;

        Sprite(root, "ResultBack", "Panel_Inner", 900, 150, 2, 0, -80, sliced: true);
        Caption(At(new SceneObject("ResultCaption", root), 0, 10), "炼化可得", UiTheme.SmallSize, 3, color: UiTheme.Gold);
        var bottom = At(new SceneObject("BottomPanel", root), 0, -95).AddComponent<UILHBottomPanel>();
        // Left at the panel's origin, because SetData places the icons around zero: four of them
        // run from -165 to 165.
        bottom.Row = new SceneObject("Row", bottom.Object);
        bottom.ScrollMarkLeft = Sprite(bottom.Object, "ScrollLeft", "Arrow_Left", 28, 28, 6, -430, 0).Object;
        bottom.ScrollMarkRight = Sprite(bottom.Object, "ScrollRight", "Arrow_Right", 28, 28, 6, 430, 0).Object;
        // Hidden until SetData gets more than four things. With five, the icons run from -275 to
        // 165 and both marks appear.
        bottom.ScrollMarkLeft.SetActive(false);
        bottom.ScrollMarkRight.SetActive(false);
        screen.BottomPanel = bottom;

        screen.btnAutoHero = Listener(Button(root, "btnAutoHero", "添加使徒", -420, -240, 150, UiTheme.Secondary));
        screen.btnAutoGear = Listener(Button(root, "btnAutoGear", "添加装备", -260, -240, 150, UiTheme.Secondary));
        screen.btnAutoSkill = Listener(Button(root, "btnAutoSkill", "添加技能", -100, -240, 150, UiTheme.Secondary));
        screen.btnShop = Listener(Button(root, "btnShop", "炼化商店", 200, -240, 150, UiTheme.Secondary));
        // The only button of this row without a secondary style, which sets the main action apart.
        screen.btnRefine = Listener(Button(root, "btnRefine", "炼化", 400, -240, 170));
        return root;
    }

    static UILHAddSlot Slot(SceneObject parent, int index, float x)
    {
        var o = At(new SceneObject("Slot" + index, parent), x, 0);
        var slot = o.AddComponent<UILHAddSlot>();
        slot.Index = index;
        // The plus and its face share one parent, so a slot can hide both with one call when it
        // gets a holding.
        var empty = new SceneObject("EmptyMark", o);
        Face(empty, "EmptySlot", 110, 110, 3, sliced: true);
        Sprite(empty, "Plus", "Plus", 44, 44, 4);
        slot.EmptyMark = empty;
        slot.IconHolder = new SceneObject("IconHolder", o);
        // The collider sits on the slot itself and not on the empty mark, so a filled place can
        // still be pressed. At 120 it reaches 5 units past the 110-unit mark on each side.
        o.AddComponent<BoxCollider>().Size = new Vector2(120, 120);
        slot.Button = EventListener.Get(o);
        return slot;
    }

    /// <summary>A picker screen: its three tabs and lists, the remaining places and ensure.</summary>
    static Func<SceneObject> BuildPicker<T>(string name) where T : UIHoldingPicker, new() => () =>
    {
        var root = new SceneObject(name);
        root.AddComponent<Panel>().Depth = PickerDepth;
        var picker = root.AddComponent<T>();
        var frame = Screen(root, null, titleArt: "txt_select_card", returnName: "btnReturn", homeName: "btnHomePage");
        picker.btnReturn = Listener(frame.Return!);
        picker.btnHome = Listener(frame.Home!);
        picker.titleSprite = frame.TitleArt;
        var tabs = At(new SceneObject("Tabs", root), -320, 226).AddComponent<OrlinUIBtnGroup>();
        // Tabs 120 wide stand 130 apart, which leaves a gap of 10.
        tabs.Buttons = [Tab(tabs.Object, "hero", "使徒", -130), Tab(tabs.Object, "gear", "装备", 0), Tab(tabs.Object, "skill", "技能", 130)];
        picker.Tabs = tabs;
        // In the same order as the tabs: hero, gear, skill. The pick script waits on index 1 as
        // the gear list, so a reordering has to change both arrays and that script.
        picker.Lists = [List(root, "HeroList"), List(root, "GearList"), List(root, "SkillList")];
        var remain = At(new SceneObject("Remain", root), -480, -262);
        Label(remain, "Caption", "剩余:", UiTheme.SmallSize, 4, 0, 0, Pivot.Left);
        picker.lblRemain = Label(remain, "lblRemain", "", UiTheme.BodySize, 4, 64, 0, Pivot.Left, UiTheme.Gold);
        picker.btnEnsure = Listener(Button(root, "btnEnsure", "确定", 430, -262, 150));
        return root;
    };

    static OrlinUIBtnGroup.NamedBtn Tab(SceneObject parent, string name, string caption, float x) =>
        new() { Name = name, Button = TabButton(parent, name, caption, x, 0, 120, 46, 24, 3, new Color(0.7f, 0.7f, 0.72f), UiTheme.Text) };

    static UIHoldingList List(SceneObject root, string name)
    {
        var o = new SceneObject(name, root);
        // One above the picker's own panel, so the clipped list draws over the picker's
        // background.
        var (clip, holder) = ColumnList(o, ListTop, ListWidth, ListHeight, PickerDepth + 1);
        var list = o.AddComponent<UIHoldingList>();
        (list.Clipper, list.WidgetsHolder) = (clip, holder);
        return list;
    }

    static EventListener Listener(Component button) => EventListener.Get(button.Object);
}
