/*
 * Builds the strengthen screen's object tree in code and wires its parts into the public fields
 * that the controllers read. Register hands Build to the template store; Build makes the root, the
 * tab bar and two inactive tabs, taking the refine tab from RefineTemplates. Texts and sprites set
 * here are only starting values, which the controllers' SetData and ShowResult overwrite.
 * GearSlot, Currency and Animator are public building blocks.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;
using Orlin.ProjectMirel.Features.Cultivation.Compact;
using Orlin.ProjectMirel.Features.Cultivation.Forge;
using Orlin.ProjectMirel.Features.Cultivation.Refine;

namespace Orlin.ProjectMirel.Features.Cultivation.Strengthen;

/// <summary>
/// The built-in templates of the gear strengthen screen ("UIGearStrengthen" of "uigearstrengthen"): the board with
/// its two tabs, the level-up tab, and (in <see cref="RefineTemplates"/>) the refine tab with its attribute panel
/// and popups. Laid out on the 1136 by 640 design screen.
/// </summary>
public static class GearStrengthenTemplates
{
    public const string Directory = "UIGearStrengthen";
    /// <summary>
    /// Has to stay the name that GearStrengthenIntents.GetPanel passes to UILoader.Load.
    /// </summary>
    public const string PanelName = "UIGearStrengthen";
    public const int PanelDepth = 20;
    /// <summary>
    /// Order follows ETab: index 0 is Levelup, 1 is Refine, and TabTitles runs in parallel.
    /// UIGearStrengthen tells the tabs apart by these button names, so they must differ and not be
    /// empty.
    /// </summary>
    public static readonly string[] TabNames = ["Tab_Levelup", "Tab_Refine"];
    static readonly string[] TabTitles = ["强化", "精炼"];
    static readonly Color Dark = UiTheme.Ink, Up = Color.FromBytes(0, 110, 21);

    public static void Register(Templates templates)
    {
        Template(templates, Directory, PanelName, Build);
        RefineTemplates.Register(templates);
        ForgeTemplates.Register(templates);
        CompactTemplates.Register(templates);
    }

    static SceneObject Build()
    {
        var root = new SceneObject(PanelName);
        // GetPanel fetches a Panel component from the loaded object, so it has to sit on the root.
        root.AddComponent<Panel>().Depth = PanelDepth;
        var host = root.AddComponent<UIGearStrengthen>();
        var frame = Screen(root, "装备强化");
        (host.ReturnButton, host.HomePageButton) = (frame.Return, frame.Home);

        var bar = Child(root, "StrengthenTab", 0, 222);
        host.strengthenTab = TabRow(bar.AddComponent<OrlinUIBtnGroup>(), TabTitles, 220, 200, 52, 26, names: TabNames, align: Pivot.Center);

        host.gearLevelupUI = Levelup(Tab(root, "LevelupUI"));
        host.gearRefineUI = RefineTemplates.Refine(Tab(root, "RefineUI"));
        // Comes last because it reaches only the children that exist by now, both tabs included.
        root.SetLayerRecursively(UiRoot.DefaultLayer);
        return root;
    }

    static SceneObject Tab(SceneObject root, string name)
    {
        // The offset moves everything inside a tab: the coin label's y of 252 lands at 222 in the
        // root, level with the tab bar.
        var tab = Child(root, name, 0, -30);
        // Both tabs start hidden; UIGearStrengthen.ShowTab turns on the one it shows.
        tab.SetActive(false);
        return tab;
    }

    static GearLvupCtrller Levelup(SceneObject tab)
    {
        var ui = tab.AddComponent<GearLvupCtrller>();
        ui.CoinLabel = Currency(tab, "Coin", 330, 252);

        var (head, empty, selected, displayer) = GearSlot(tab, "Head", -330, 40, "选择装备");
        // Goes on the head itself, the object with the collider, because the controller hooks its
        // click on its own object.
        var headCtrl = head.AddComponent<GearLvupHeadCtrller>();
        (headCtrl.EmptyGroup, headCtrl.SelectGroup, headCtrl.GearDisplayer) = (empty, selected, displayer);
        headCtrl.GearDesc = Label(selected, "GearDesc", "", UiTheme.CaptionSize, 4, 0, -150, color: UiTheme.Hint);
        // With the width fixed to that of the slot's board, a longer description grows in height
        // and not past the slot.
        headCtrl.GearDesc.Overflow = LabelOverflow.ResizeHeight;
        headCtrl.GearDesc.Width = 240;
        ui.HeadCtrller = headCtrl;
        ui.PickAnim = Animator(head, "PickAnim", displayer.Object);

        var data = Child(tab, "Data", 150, 60).AddComponent<GearLvupDataCtrller>();
        Sprite(data.Object, "Back", "Panel_Paper", 520, 300, 2, sliced: true);
        data.GearName = Label(data.Object, "GearName", "", UiTheme.TitleSize, 4, -220, 110, Pivot.Left);
        // The x of -100 is only a start. WriteName moves the label to the name's x plus its
        // printed width plus 4, so a name 90 wide at -220 puts it at -126; the left pivots of both
        // labels make that sum right.
        data.GearRefineLv = Label(data.Object, "GearRefineLv", "", UiTheme.TitleSize, 4, -100, 110, Pivot.Left, Up);
        // Holds what gives way to the choice word when there is no gear. The name labels and
        // MaxObject stay outside it, as SetData blanks or hides them itself.
        var rows = Child(data.Object, "Rows");
        data.Choice = data.Object.AddComponent<ChoiceBoard>();
        data.Choice.Rows = rows;
        data.Choice.Word = Label(data.Object, "ChooseWord", "", UiTheme.BodySize, 4, 0, 0, color: Dark);
        Label(rows, "LvTitle", "等级", UiTheme.BodySize, 4, -220, 40, Pivot.Left, Dark);
        // Right pivot here and left pivot on AfterLv let long numbers grow away from the arrow
        // between them; the major attribute's row does the same.
        data.BeforeLvLabel = Label(rows, "BeforeLv", "", UiTheme.BodySize, 4, -60, 40, Pivot.Right, Dark);
        data.LvArrow = Sprite(rows, "LvArrow", "Arrow_Right", 28, 28, 4, 20, 40).Object;
        data.AfterLvLabel = Label(rows, "AfterLv", "", UiTheme.BodySize, 4, 70, 40, Pivot.Left, Up);
        data.MajorIcon = Sprite(rows, "MajorIcon", "Icon_Attack", 36, 36, 4, -200, -30);
        data.MajorText = Sprite(rows, "MajorText", "BigText_Attack", 48, 24, 4, -150, -30);
        data.MajorBeforeLabel = Label(rows, "MajorBefore", "", UiTheme.BodySize, 4, -60, -30, Pivot.Right, Dark);
        data.MajorArrow = Sprite(rows, "MajorArrow", "Arrow_Right", 28, 28, 4, 20, -30).Object;
        data.MajorAfterLabel = Label(rows, "MajorAfter", "", UiTheme.BodySize, 4, 70, -30, Pivot.Left, Up);
        // The label sits on MaxObject itself because SetData finds it there with GetComponent to
        // swap in the text for the team's cap.
        data.MaxObject = Label(data.Object, "MaxObject", GearLvupDataCtrller.MaxText, UiTheme.BodySize, 5, 0, -100, color: UiTheme.Alert).Object;
        data.MaxObject.SetActive(false);
        ui.DataCtrller = data;

        // Shares the 150, 60 origin of Data, so its y of -30 falls on the major attribute's row
        // and 110 on the name's row. The depth of 8 keeps it above the board's 2 to 5.
        var result = Child(tab, "Result", 150, 60).AddComponent<GearLvupResultCtrller>();
        var gain = Child(result.Object, "Gain");
        result.AttributeText = Sprite(gain, "AttributeText", "SucText_Attack", 48, 24, 8, 160, -30);
        result.AttrAddLabel = Label(gain, "AttrAdd", "", UiTheme.BodySize, 8, 190, -30, Pivot.Left, Up);
        gain.SetActive(false);
        result.GainGroup = gain;
        var crit = Child(result.Object, "CritGroup", 160, 110);
        Label(crit, "CritTitle", "暴击", UiTheme.BodySize, 8, -30, 0, Pivot.Right, UiTheme.Alert);
        // ShowResult replaces the sprite with "c" and the level gain, from c2 to c5.
        result.CritLv = Sprite(crit, "CritLv", "c2", 40, 40, 8, 0, 0);
        crit.SetActive(false);
        result.CritGroup = crit;
        (result.normalAnim, result.cirtAnim) = (Animator(result.Object, "NormalAnim", gain, 1.4f), Animator(crit, "CritAnim", crit, 1.6f));
        ui.ResultCtrller = result;

        var cost = Child(tab, "Cost", 150, -140);
        Label(cost, "CostTitle", "消耗", UiTheme.BodySize, 4, -220, 0, Pivot.Left, UiTheme.Gold);
        ui.ConsumeCoin = Sprite(cost, "ConsumeCoin", "Coin", 30, 30, 4, -140, 0);
        ui.ConsumeLabel = Label(cost, "Consume", "", UiTheme.BodySize, 4, -118, 0, Pivot.Left);
        ui.LvupBtn = Button(tab, "LvupBtn", "强化", 30, -215, 180);
        ui.AutoLvupBtn = Button(tab, "AutoLvupBtn", "自动强化", 270, -215, 180, UiTheme.Secondary);
        ui.BtnsAnim = Animator(tab, "BtnsAnim", ui.LvupBtn.Object, 0.9f);
        // Set this late because its target, LvupBtn, is made after the result. The animator hangs
        // under the tab, but the result controller plays and resets it.
        result.clickAnim = Animator(tab, "ClickAnim", ui.LvupBtn.Object, 0.9f);
        return ui;
    }

    /// <summary>A gear slot: the empty frame with its plus and hint, or the gear's picture in its rarity frame; one click area.</summary>
    public static (SceneObject Head, SceneObject Empty, SceneObject Selected, UI4GearDisplayer Displayer) GearSlot(SceneObject parent, string name, float x, float y, string hint)
    {
        var head = Child(parent, name, x, y);
        // The slot's board is the click area, so that a press finds it above the screen's veil.
        Face(head, "Panel_Inner", 240, 280, 2, sliced: true);
        head.AddComponent<BoxCollider>();
        var empty = Child(head, "EmptyGroup", 0, 30);
        Sprite(empty, "Slot", "EmptySlot", 150, 150, 3, sliced: true);
        Sprite(empty, "Plus", "Plus", 48, 48, 4);
        Label(empty, "Hint", hint, UiTheme.SmallSize, 4, 0, -100, color: UiTheme.Hint);
        // Hidden at the end while the empty group stays on, so a slot reads as empty until a
        // controller's SetData switches the two.
        var selected = Child(head, "SelectGroup", 0, 30);
        var face = Child(selected, "GearDisplayer");
        var displayer = face.AddComponent<UI4GearDisplayer>();
        // Image and displayer share one object, so the displayer's SetData hides picture and frame
        // together when it gets no gear.
        displayer.GearImage = face.AddComponent<TextureWidget>();
        displayer.GearImage.Size = new Vector2(140, 140);
        displayer.GearImage.Depth = 3;
        // Lies one depth above the picture and is 10 larger each way. FrameWhite is also what
        // frameName falls back to.
        displayer.GearFrame = Sprite(face, "GearFrame", "FrameWhite", 150, 150, 4, sliced: true);
        selected.SetActive(false);
        return (head, empty, selected, displayer);
    }

    public static Label Currency(SceneObject parent, string icon, float x, float y)
    {
        // The icon name serves as sprite name and as prefix: "Coin" gives CoinIcon and CoinLabel.
        // The label starts empty, and the caller keeps the returned reference to fill it.
        Sprite(parent, icon + "Icon", icon, 30, 30, 4, x, y);
        return Label(parent, icon + "Label", "", UiTheme.SmallSize, 4, x + 22, y, Pivot.Left);
    }

    /// <summary>An animator group the tab plays: the target grows in from a smaller size and reports its end.</summary>
    public static OrlinAnimatorTotalCommander Animator(SceneObject parent, string name, SceneObject target, float from = 0.8f)
    {
        // Each group gets an object of its own apart from the target, so several can drive one
        // target, as BtnsAnim and ClickAnim do with LvupBtn.
        var o = Child(parent, name);
        var commander = o.AddComponent<OrlinAnimatorTotalCommander>();
        OrlinScalingAnimator.GrowIn(o, from, 0.25f).target = target;
        return commander;
    }
}
