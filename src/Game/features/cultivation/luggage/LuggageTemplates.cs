using System.Numerics;
using Engine;
using Orlin.ProjectMirel.UI;
using Widgets;
using static Orlin.ProjectMirel.UI.UiKit;

/// <summary>
/// The built-in templates of the luggage group ("uiluggage"), drawn with the kit's shared atlas: the gear row with its
/// parts of each mode, and the gear picker panel with its slot filter over a list of those rows.
/// </summary>
public static class LuggageTemplates
{
    public const string Folder = "UILuggage", SelectorTemplate = "GearSelector";
    const int Depth = 30, RowWidth = 1000, RowHeight = 110;

    public static void Register(Templates templates)
    {
        UiKit.Template(templates, Folder, UILgGearSelector.RowTemplate, BuildGearRow);
        UiKit.Template(templates, Folder, SelectorTemplate, BuildSelector);
    }

    static SceneObject BuildGearRow()
    {
        var root = new SceneObject(UILgGearSelector.RowTemplate);
        var size = root.AddComponent<Sprite>();
        (size.Width, size.Height) = (RowWidth, RowHeight);
        var row = root.AddComponent<UILgGearDisplayer>();
        Face(new SceneObject("Back", root), "Panel_Inner", RowWidth, RowHeight, 2, sliced: true);
        var icon = WidgetTemplates.BuildItemIcon();
        icon.SetParent(root, false);
        icon.Transform.LocalPosition = new Vector3(-430, 0, 0);
        var portrait = icon.AddComponent<UILuggagePortrait>();
        portrait.Icon = icon.GetComponent<UICmItemIcon>();
        portrait.TargetName = Label(root, "TargetName", "", 22, 6, -360, 28, Pivot.Left);
        row.Portrait = portrait;
        var level = Child(root, "LevelPart", -360, -20);
        row.lbLevel = Label(level, "lbLevel", "", 22, 6, 0, 0, Pivot.Left);
        row.LevelPart = level;
        var major = Child(root, "MajorPart", -200, -20);
        row.MajorBufIcon = Sprite(major, "MajorBufIcon", "LgGearAttackIcon", 28, 28, 6);
        row.MajorBufSpec = Sprite(major, "MajorBufSpec", "LgGearAttack", 48, 22, 6, 44, 0);
        row.MajorBufValue = Label(major, "MajorBufValue", "", 22, 6, 76, 0, Pivot.Left, UiTheme.Gold);
        row.MajorPart = major;
        var owner = Child(root, "OwnerPart", 40, -20);
        row.lbOwner = Label(owner, "lbOwner", "", 20, 6, 0, 0, Pivot.Left);
        row.OwnerPart = owner;
        var fragments = Child(root, "FragmentPart", -360, -20);
        row.lbFragments = Label(fragments, "lbFragments", "", 22, 6, 0, 0, Pivot.Left);
        row.FragmentPart = fragments;
        var price = Child(root, "PricePart", 160, -20);
        Sprite(price, "Coin", "Coin", 28, 28, 6);
        row.lbPrice = Label(price, "lbPrice", "", 22, 6, 20, 0, Pivot.Left, UiTheme.Gold);
        row.PricePart = price;
        row.btnStrengthen = Listener(Button(root, "btnStrengthen", "强化", 410, 0, 130));
        row.btnSelect = Listener(Button(root, "btnSelect", "选择", 410, 0, 130));
        row.btnForge = Listener(Button(root, "btnForge", "锻造", 410, 0, 130));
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
        string[] captions = ["全部", "头部", "武器", "防具", "饰品"];
        bar.Buttons = [.. new[] { UILgGearSelector.AllName, "Head", "Weapon", "Upper", "Jewelry" }.Select((name, i) => new OrlinUIBtnGroup.NamedBtn
        {
            Name = name, Button = TabButton(bar.Object, name, captions[i], i * 125 - 250, 0, 115, 46, 22, 3, new Color(0.7f, 0.7f, 0.72f), UiTheme.Text),
        })];
        selector.filter = bar;
        var o = new SceneObject("List", root);
        var (clip, holder) = ColumnList(o, 200, RowWidth, 440, Depth + 1);
        selector.list = o.AddComponent<UILgList>();
        (selector.list.Clipper, selector.list.WidgetsHolder) = (clip, holder);
        return root;
    }

    static EventListener Listener(Component button) => EventListener.Get(button.Object);
}
