/*
 * Builds the object trees of the refine panel, the downgrade popup and the stone exchange popup,
 * and hands their builders to the template registry. Register is the entry point; each builder
 * creates a root, adds the panel component to it, then creates the widgets and stores them in that
 * component's fields, so the components find their parts without searching by name. Stock,
 * Displayer and Attributes are shared pieces used by more than one builder. Object names still
 * matter in two places: the lock toggles and the exchange icons begin with a digit that their
 * press handlers read back as an index.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;
using Orlin.ProjectMirel.Features.Cultivation.Luggage;

namespace Orlin.ProjectMirel.Features.Cultivation.Refiner;

/// <summary>
/// The built-in templates of the stand-alone refine panel and its two popups, drawn with the kit's shared atlas; the
/// attribute rows of the panel and the downgrade popup share one layout.
/// </summary>
public static class RefinerTemplates
{
    /// <summary>
    /// PanelTemplate serves both as the registered name and as the name of the root object. The
    /// popup names come from UIGearRefiner, which loads the popups by the same constants.
    /// </summary>
    public const string Folder = "UILuggage", PanelTemplate = "UIGearRefiner";
    /// <summary>
    /// The popup size also places its title and close button by halves: 520 / 2 - 30 puts the title
    /// at 230, and the close button lands at 290, 240.
    /// </summary>
    const int Depth = 30, PopupWidth = 620, PopupHeight = 520;

    public static void Register(Templates templates)
    {
        // The build methods are passed as delegates, so no tree is created in this method itself.
        UiKit.Template(templates, Folder, PanelTemplate, BuildPanel);
        UiKit.Template(templates, Folder, UIGearRefiner.DownLevelTemplate, BuildDownLevel);
        UiKit.Template(templates, Folder, UIGearRefiner.ExchangeTemplate, BuildExchange);
    }

    static SceneObject BuildPanel()
    {
        var root = new SceneObject(PanelTemplate);
        root.AddComponent<Panel>().Depth = Depth;
        var panel = root.AddComponent<UIGearRefiner>();
        Screen(root, "精炼", corners: false);

        // The gear's place: the gear, or the empty place asking for one.
        var slot = Child(root, "GearSlot", -380, 110);
        panel.GearSlot = slot;
        // The displayer component goes on the slot object itself, while its portrait and level
        // label become children of the slot.
        panel.GearDisplayer = Displayer(slot);
        // Shares the position of GearSlot. The panel switches exactly one of the two on, depending
        // on whether it holds a gear, so they do not cover each other.
        var empty = Child(root, "EmptySlot", -380, 110);
        Face(empty, "EmptySlot", 110, 110, 3, sliced: true);
        Sprite(empty, "Plus", "Plus", 44, 44, 4);
        panel.EmptySlot = empty;
        panel.SelectGearButton = Listener(Button(root, "SelectGearButton", "选择装备", -380, -10, 170, UiTheme.Secondary));
        panel.lblGearName = Label(root, "lblGearName", "", UiTheme.BodySize, 4, -380, 200);
        Label(root, "RefineCaption", "精炼等级", UiTheme.CaptionSize, 4, -440, -60, Pivot.Left);
        panel.lblRefineLevel = Label(root, "lblRefineLevel", "", UiTheme.SmallSize, 4, -340, -60, Pivot.Left, UiTheme.Gold);

        // The returned view replaces the empty one the panel creates for itself. The lock array
        // comes back separately because only this panel uses it.
        panel.Attributes = Attributes(root, true, out var locks);
        panel.MinorBufLock = locks;

        // The stock with its exchange, the cost and the two actions.
        Stock(root, "Stone", "icon_GearStone_s_1", -500, -262, out var stones);
        panel.lblStoneNimber = stones;
        // An icon has no press behaviour of its own here, so a Button is added before the listener
        // is taken from the same object.
        panel.AddStoneButton = Listener(Icon(root, "AddStoneButton", "Plus", -370, -262, 36).AddComponent<Button>());
        Stock(root, "Gold", "Coin", -300, -262, out var gold);
        panel.lblGoldNumber = gold;
        Stock(root, "Crystal", "Crystal", -120, -262, out var crystal);
        panel.lblCrystalNumber = crystal;
        Label(root, "CostCaption", "消耗", UiTheme.CaptionSize, 4, 40, -200, Pivot.Left);
        Sprite(root, "CostStone", "icon_GearStone_s_1", 28, 28, 4, 110, -200);
        // Both cost labels start blank; the panel writes the amounts with a colour that tells
        // whether the stock covers them.
        panel.lblConsumeStones = Label(root, "lblConsumeStones", "", UiTheme.SmallSize, 4, 130, -200, Pivot.Left);
        Sprite(root, "CostGold", "Coin", 28, 28, 4, 230, -200);
        panel.lblConsumeGold = Label(root, "lblConsumeGold", "", UiTheme.SmallSize, 4, 250, -200, Pivot.Left);
        panel.DownLevelButton = Listener(Button(root, "DownLevelButton", "降级", 240, -262, 140, UiTheme.Secondary));
        panel.RefineButton = Listener(Button(root, "RefineButton", "精炼", 420, -262, 160));
        return root;
    }

    /// <summary>
    /// Draws an icon with a count label 24 units to its right. The label is anchored on its left
    /// edge, so longer numbers grow away from the icon: the stone icon at -500 puts its number at
    /// -476. The label is handed out for the caller to store, since the text is filled in later by
    /// the panel.
    /// </summary>
    static void Stock(SceneObject root, string name, string sprite, float x, float y, out Label label)
    {
        Sprite(root, name + "Icon", sprite, 30, 30, 4, x, y);
        label = Label(root, "lbl" + name, "", UiTheme.SmallSize, 4, x + 24, y, Pivot.Left, UiTheme.Gold);
    }

    /// <summary>
    /// Turns the given object into a gear display by attaching the displayer to it and hanging a
    /// standard item icon below it. The icon object carries both the UICmItemIcon it was built with
    /// and the portrait added here, and the portrait is pointed at that icon.
    /// </summary>
    static UIGearDisplayer Displayer(SceneObject parent)
    {
        var displayer = parent.AddComponent<UIGearDisplayer>();
        var icon = WidgetTemplates.BuildItemIcon();
        icon.SetParent(parent, false);
        // The collider is switched off so the portrait takes no presses. The item icon must come
        // with one, or this line throws; the exchange popup leaves it on because its icons are
        // pressed.
        icon.GetComponent<BoxCollider>()!.Enabled = false;
        displayer.GearPortrait = icon.AddComponent<UILuggagePortrait>();
        displayer.GearPortrait.Icon = icon.GetComponent<UICmItemIcon>();
        displayer.GearLevel = Label(parent, "GearLevel", "", UiTheme.CaptionSize, 6, 0, -66);
        return displayer;
    }

    /// <summary>The major row and the two minor rows, now on the left and after on the right; with locks a toggle per minor row named by its digit.</summary>
    static RefineAttributeView Attributes(SceneObject root, bool withLocks, out OrlinUIToggleButton?[] locks)
    {
        var view = new RefineAttributeView();
        var rows = Child(root, "Attributes", -140, 150);
        Label(rows, "NowCaption", "当前", UiTheme.SmallSize, 4, 40, 50);
        Label(rows, "AfterCaption", "精炼后", UiTheme.SmallSize, 4, 330, 50);
        view.OrgMajorBufIcon = Sprite(rows, "OrgMajorBufIcon", "UICEIconNone", 60, 24, 5, 0, 0);
        view.OrgMajorBufTxt = Sprite(rows, "OrgMajorBufTxt", "UICEIconNone", 48, 22, 5, 60, 0);
        view.OrgMajorBufNumber = Label(rows, "OrgMajorBufNumber", "", UiTheme.SmallSize, 5, 100, 0, Pivot.Left);
        view.RefineMajorBufIcon = Sprite(rows, "RefineMajorBufIcon", "UICEIconNone", 60, 24, 5, 260, 0);
        view.RefineMajorBufTxt = Sprite(rows, "RefineMajorBufTxt", "UICEIconNone", 48, 22, 5, 320, 0);
        view.RefineMajorBufNumber = Label(rows, "RefineMajorBufNumber", "", UiTheme.SmallSize, 5, 360, 0, Pivot.Left);
        // The array has two entries even without locks; they then stay null, and the downgrade
        // popup discards the array.
        locks = new OrlinUIToggleButton?[2];
        // The index i is the slot number in the view's arrays, while object names count from one:
        // slot 0 gets OrgMinorBuf1Txt. The lock toggle is the exception and keeps the zero-based
        // digit, because its handler uses it as the slot.
        foreach (var (i, _, y) in Column(2, 60, 0, -60, Pivot.Top))
        {
            view.OrgMinorBufTxt[i] = Sprite(rows, "OrgMinorBuf" + (i + 1) + "Txt", "UICEIconNone", 48, 22, 5, 0, y);
            view.OrgMinorBufNumber[i] = Label(rows, "OrgMinorBuf" + (i + 1) + "Number", "", UiTheme.SmallSize, 5, 40, y, Pivot.Left);
            view.OrgMinorBufEmpty[i] = Label(rows, "OrgMinorBuf" + (i + 1) + "Empty", "", UiTheme.SmallSize, 5, 0, y, color: UiTheme.Hint);
            // The question mark sits in the column of the later values, in about the same place as
            // the slot's later number, so the panel hides it when a lock makes that value known.
            view.OrgMinorBufQuestion[i] = Sprite(rows, "OrgMinorBuf" + (i + 1) + "Question", "pk_question", 28, 28, 5, 330, y);
            view.RefineMinorBufTxt[i] = Sprite(rows, "RefineMinorBuf" + (i + 1) + "Txt", "UICEIconNone", 48, 22, 5, 300, y);
            view.RefineMinorBufNumber[i] = Label(rows, "RefineMinorBuf" + (i + 1) + "Number", "", UiTheme.SmallSize, 5, 340, y, Pivot.Left);
            if (withLocks) locks[i] = LockToggle(rows, i, 170, y);
        }
        // Hides the sprites, which were created with a placeholder name, and blanks the labels. A
        // sprite comes back only through Show, which sets its real name first.
        view.Clear();
        return view;
    }

    /// <summary>
    /// Builds a toggle from two stacked sprites, one per state, on an object with its own 90 by 40
    /// press area. The name must begin with the slot digit, as in 0Lock and 1Lock, because
    /// UIGearRefiner.OnLockClicked takes the slot from the first character.
    /// </summary>
    static OrlinUIToggleButton LockToggle(SceneObject parent, int index, float x, float y)
    {
        var o = Child(parent, index + "Lock", x, y);
        o.AddComponent<BoxCollider>().Size = new Vector2(90, 40);
        var toggle = o.AddComponent<OrlinUIToggleButton>();
        toggle.Normal = Sprite(o, "Normal", "UICETxtCancel", 70, 26, 6).Object;
        toggle.Selected = Sprite(o, "Selected", "UICETxtLock", 70, 26, 6).Object;
        EventListener.Get(o);
        // Starts hidden; the panel shows the toggle only for a slot that has an attribute to lock.
        o.SetActive(false);
        return toggle;
    }

    /// <summary>
    /// Root and Board are the same object. The two names only separate its uses: the component is
    /// added to the root, the widgets are placed on the board.
    /// </summary>
    static (SceneObject Root, SceneObject Board) Popup(string name, string title)
    {
        var o = new SceneObject(name);
        PopupBoard(o, PopupWidth, PopupHeight, 1, title, PopupHeight / 2 - 30);
        return (o, o);
    }

    static SceneObject BuildDownLevel()
    {
        var (o, board) = Popup(UIGearRefiner.DownLevelTemplate, "精炼降级");
        var popup = o.AddComponent<UIGearDownLevel>();
        var slot = Child(board, "GearSlot", -220, 120);
        popup.GearDisplayer = Displayer(slot);
        popup.lblGearName = Label(board, "lblGearName", "", UiTheme.SmallSize, 4, -220, 40);
        popup.lblRefineLevel = Label(board, "lblRefineLevel", "", UiTheme.CaptionSize, 4, -220, 10, color: UiTheme.Gold);
        var rows = Child(board, "Rows", 40, 0);
        popup.Attributes = Attributes(rows, false, out _);
        // Overrides the position given when the object was created. The attribute block's own
        // offset of -140, 150 is added to this one, which puts it at -200, 170 on the board.
        rows.Transform.LocalPosition = new Vector3(-60, 20, 0);
        Stock(board, "Stone", "icon_GearStone_s_1", -260, -150, out var stones);
        popup.lblStoneNimber = stones;
        Stock(board, "Crystal", "Crystal", -120, -150, out var crystal);
        popup.lblCrystalNumber = crystal;
        popup.lblDownTips = Label(board, "lblDownTips", "", UiTheme.NoteSize, 4, -130, -190, color: UiTheme.Hint);
        popup.lblClearTips = Label(board, "lblClearTips", "", UiTheme.NoteSize, 4, 150, -190, color: UiTheme.Hint);
        popup.DownButton = Listener(Button(board, "DownButton", "降级", -130, -225, 150));
        popup.lblDownPrice = Label(board, "lblDownPrice", "", UiTheme.CaptionSize, 6, -40, -225, Pivot.Left, UiTheme.Gold);
        popup.ClearButton = Listener(Button(board, "ClearButton", "还原", 150, -225, 150));
        popup.lblClearPrice = Label(board, "lblClearPrice", "", UiTheme.CaptionSize, 6, 240, -225, Pivot.Left, UiTheme.Gold);
        popup.CloseButton = Listener(Close(board, PopupWidth / 2 - 20, PopupHeight / 2 - 20));
        return o;
    }

    static SceneObject BuildExchange()
    {
        var (o, board) = Popup(UIGearRefiner.ExchangeTemplate, "精炼石转换");
        var popup = o.AddComponent<UIGearStoneExchange>();
        // Four icons match the four-entry arrays of UIGearStoneExchange, and index i must follow
        // the order of its Rarities, green first.
        foreach (var (i, x, _) in Row(4, 140))
        {
            var icon = WidgetTemplates.BuildItemIcon();
            // The leading digit is what OnUse reads to find the pressed stack, so renaming these
            // objects breaks the presses.
            icon.Name = i + "Stone";
            icon.SetParent(board, false);
            icon.Transform.LocalPosition = new Vector3(x, 40, 0);
            popup.ReplaceStones[i] = icon.GetComponent<UICmItemIcon>();
            popup.ReplaceStonesNumber[i] = Label(board, "Number" + i, "", UiTheme.SmallSize, 6, x, -40, color: UiTheme.Gold);
        }
        popup.lblTips = Label(board, "lblTips", "", UiTheme.CaptionSize, 4, 0, -120, color: UiTheme.Hint);
        popup.CloseButton = Listener(Close(board, PopupWidth / 2 - 20, PopupHeight / 2 - 20));
        return o;
    }

    static EventListener Listener(Component button) => EventListener.Get(button.Object);
}
