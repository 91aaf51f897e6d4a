/*
 * Builds the formation screens as trees of scene objects and ties them to the components that run
 * them. Register maps each template path to a builder; a builder creates the root, adds its
 * controller component and stores the labels, buttons and slots it makes in that controller's
 * fields. Most value labels start empty, and parts that depend on the situation start hidden, for
 * the controllers to fill and show. Shared pieces such as SlotIcon, Stars and GearLevel take a
 * parent and return the component they attach, so their offsets are relative to that parent.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;
using static Orlin.ProjectMirel.Features.Formation.FormationWidgets;
using static Orlin.ProjectMirel.UI.Widgets.Cards.CardDisplayers;
using Orlin.ProjectMirel.Features.Formation.Confirm;
using Orlin.ProjectMirel.Features.Formation.Editor;
using Orlin.ProjectMirel.Features.Formation.Slots;
using Orlin.ProjectMirel.Features.Formation.Supporters;
using Orlin.ProjectMirel.Features.Formation.Bonds;
using Orlin.ProjectMirel.Features.Formation.Cards;
using Orlin.ProjectMirel.Features.Formation.Glimpse;

namespace Orlin.ProjectMirel.Features.Formation;

/// <summary>
/// The formation screens' templates, built in code for the 640-unit-high interface: the editor with its grid on the
/// left (the front column nearest the middle), the counts, power and unlock hint under it beside the take-off strip,
/// the selected hero's sheet on the right and the buttons along the bottom.
/// </summary>
public static class FormationTemplates
{
    /// <summary>
    /// First part of the editor's and the confirmation's template paths; the intent's key follows
    /// after a slash. The bond templates use full paths from FerrersArray instead.
    /// </summary>
    public const string Directory = "UIArrayEditor";
    /// <summary>Where a card is dropped to take it off the formation.</summary>
    public const string OffStripText = "拖到此处下阵";
    /// <summary>
    /// Panel depth of the editor and the confirmation. The tips panel adds 10 to it and gets 30, so
    /// it sorts above the screen it is opened from.
    /// </summary>
    const int Depth = 20;
    internal static readonly Color ScreenVeil = new(0.05f, 0.06f, 0.1f, 0.92f);

    /// <summary>
    /// Hands over the builder methods themselves, so nothing is built here. BuildFetterArray is
    /// registered on its own and is also called directly by BuildEditor, so a change to it shows in
    /// both places.
    /// </summary>
    public static void Register(Templates templates)
    {
        templates.Register(Directory + "/" + ArrayEditorIntent.IntentKey, BuildEditor);
        templates.Register(Directory + "/" + ArrayConfirmPVPIntent.IntentKey, BuildConfirm);
        templates.Register(FerrersArray.TemplatePath, BuildFetterArray);
        templates.Register(FerrersArray.TipsPath, BuildTips);
        SupporterTemplates.Register(templates);
        GlimpseTemplates.Register(templates);
        CoopTemplates.Register(templates);
    }

    /// <summary>
    /// The two sides facing each other across the middle, the substitute of a PVE fight between them under the versus
    /// badge, the restraint chart's button above, the challenge button between them at the bottom.
    /// </summary>
    static SceneObject BuildConfirm()
    {
        var root = new SceneObject(ArrayConfirmPVPIntent.IntentKey);
        root.AddComponent<Panel>().Depth = Depth;
        var confirm = root.AddComponent<UIArrayConfirm>();
        Veiled(root, ScreenVeil);
        PopupBoard(root, 1100, 600, 1);
        // The two backings mirror each other at 295 either side of the middle. Each is 430 wide,
        // so the left one ends at -80 and the right one begins at 80, which leaves a gap of 160
        // for the badge and the substitute.
        foreach (var (name, x) in new[] { ("LeftBack", -295f), ("RightBack", 295f) })
            Sprite(root, name, "Panel_Inner", 430, 400, 2, x, 40).Kind = SpriteKind.Sliced;
        Sprite(root, "Versus", "Badge_1", 56, 56, 3, 0, 160);
        // Asking for a substitute adds one slot after the regular ones, so it sits at index Total.
        // The right grid is made without it.
        confirm.LeftArray = SlotGrid(root, "LeftSlots", ArrayCircumstance.ArrayConfirm, 4, withSubstitute: true);
        // The grids start at -142 and 142 and grow away from the middle: the left one is turned to
        // run right to left, which puts both front columns next to the gap.
        confirm.LeftArray.AlignmentPoint!.LocalPosition = new Vector3(-142, 160, 0);
        confirm.LeftArray.IsLeftToRight = false;
        // Must follow the creation of the left grid, whose extra slot it takes. The slot only
        // changes its parent object here; it is still reached through the grid's Slots as well.
        confirm.SubstitutionDisp = Substitution(root, confirm.LeftArray.Slots[confirm.LeftArray.Total]);
        confirm.RightArray = SlotGrid(root, "RightSlots", ArrayCircumstance.ArrayConfirm, 4);
        confirm.RightArray.AlignmentPoint!.LocalPosition = new Vector3(142, 160, 0);
        // The right side is for looking at only; the left grid is the one that accepts changes.
        confirm.RightArray.IsReadonly = true;
        confirm.LeftName = Label(root, "LeftName", "", UiTheme.BodySize, 5, -295, 268);
        confirm.RightName = Label(root, "RightName", "", UiTheme.BodySize, 5, 295, 268);
        confirm.RestrainBtn = Button(root, "RestrainBtn", "职业克制", 0, 268, 120, UiTheme.SmallSecondary, 10);
        Sprite(root, "LeftPowerIcon", FightPowerIcon, 30, 30, 5, -380, -190);
        Label(root, "LeftPowerTitle", "战力", UiTheme.CaptionSize, 5, -335, -190);
        confirm.LeftPowerText = Label(root, "LeftPower", "", UiTheme.CaptionSize, 5, -260, -190, color: UiTheme.Gold);
        // Shares its place with the fight power icon at (170, -190), so only one of the two may be
        // active. The bodyguard icon starts hidden.
        confirm.IconBodyguard = Sprite(root, "IconBodyguard", BodyguardIcon, 30, 30, 5, 170, -190);
        confirm.IconBodyguard.Object.SetActive(false);
        confirm.IconFightPower = Sprite(root, "IconFightPower", FightPowerIcon, 30, 30, 5, 170, -190);
        Label(root, "RightPowerTitle", "战力", UiTheme.CaptionSize, 5, 215, -190);
        confirm.RightPowerText = Label(root, "RightPower", "", UiTheme.CaptionSize, 5, 290, -190, color: UiTheme.Gold);
        // The button's own text stays empty because two labels lie on it at the same spot, one for
        // a fight and one for a trial. Their object names come from UIArrayConfirm's constants, so
        // the controller can find them by name; the trial label starts hidden.
        confirm.ChallengeBtn = Button(root, "ChallengeBtn", "", 0, -250, 180, UiTheme.Small, 10);
        Label(confirm.ChallengeBtn.Object, UIArrayConfirm.FightDisplay, "挑战", UiTheme.BodySize, 12);
        Label(confirm.ChallengeBtn.Object, UIArrayConfirm.TrialDisplay, "试炼", UiTheme.BodySize, 12).Object.SetActive(false);
        confirm.EditArrayBtn = Button(root, "EditBtn", "调整阵容", 190, -250, 160, UiTheme.SmallSecondary, 10);
        confirm.InspectBtn = Button(root, "InspectBtn", "查看阵容", 370, -250, 150, UiTheme.SmallSecondary, 10);
        confirm.SwitchSupporterBtn = Button(root, "SupporterBtn", "更换助战", -170, -250, 150, UiTheme.SmallSecondary, 10);
        // Hidden until the controller offers a change of supporter.
        confirm.SwitchSupporterBtn.Object.SetActive(false);
        confirm.ReturnButton = Button(root, "ReturnBtn", "返回", -470, -272, 120, UiTheme.SmallSecondary, 10);
        confirm.HomePageBtn = Button(root, "HomeBtn", "主页", -340, -272, 120, UiTheme.SmallSecondary, 10);
        return root;
    }

    public const string FightPowerIcon = "FightPower", BodyguardIcon = "Bodyguard";

    /// <summary>The substitute's place between the two sides, level with the last row: the left grid's extra slot under its title.</summary>
    static SubstitutionDisplayer Substitution(SceneObject root, UIAeSlot slot)
    {
        // This holder sets the substitute's place and visibility: title and slot are its children,
        // so switching it off hides both.
        var o = new SceneObject("Substitution", root);
        o.Transform.LocalPosition = new Vector3(0, -80, 0);
        var displayer = o.AddComponent<SubstitutionDisplayer>();
        Label(o, "Title", "替补", UiTheme.NoteSize, 5, 0, 66, color: UiTheme.Hint);
        // Reparenting without keeping the world position, then zeroing the local one, drops the
        // place the grid gave the slot and centres it on the holder, 66 below the title.
        slot.Transform.SetParent(o.Transform, false);
        slot.Transform.LocalPosition = Vector3.Zero;
        displayer.Slot = slot;
        o.SetActive(false);
        return displayer;
    }

    static SceneObject BuildEditor()
    {
        // The root is named after the intent's key, the same key that ends its template path.
        var root = new SceneObject(ArrayEditorIntent.IntentKey);
        root.AddComponent<Panel>().Depth = Depth;
        var editor = root.AddComponent<UIArrayEditor>();
        Veiled(root, ScreenVeil);
        var board = PopupBoard(root, 1100, 600, 1);

        editor.Defalt = Tab(root, "Defalt", "阵容", -470, 262);
        editor.PurchCrad = Tab(root, "PurchCrad", "紫卡阵容", -330, 262);

        var gridBack = Sprite(root, "GridBack", "Panel_Inner", 420, 380, 2, -332, 52);
        gridBack.Kind = SpriteKind.Sliced;
        var grid = SlotGrid(root, "Slots", ArrayCircumstance.ArrayEditor, 4);
        // The backing spans x from -542 to -122, and the grid starts at -204, near its right edge.
        // Running right to left from there puts the front column nearest the middle of the screen.
        grid.AlignmentPoint!.LocalPosition = new Vector3(-204, 170, 0);
        grid.IsLeftToRight = false;
        grid.IsTopToBottom = true;
        // Has to come before the locked column is set up, since the lines below reach the grid
        // through editor.slots.
        editor.slots = grid;
        // A marker with a lock and a level label above the grid's backing, which ends at y 242 and
        // x -542 on the left; the grid keeps the component in order to place and fill it.
        var locked = new SceneObject("LockedColumn", root);
        locked.Transform.LocalPosition = new Vector3(-460, 222, 0);
        editor.slots.LockedColumn = locked.AddComponent<UILockedColumnDisplayer>();
        Sprite(locked, "Lock", "Lock", 28, 28, 40, -30, 0);
        editor.slots.LockedColumn.Lv = Label(locked, "Lv", "", UiTheme.NoteSize, 40, 10, 0, color: UiTheme.Gold);

        var off = new SceneObject("OffStrip", root);
        off.Transform.LocalPosition = new Vector3(-332, -228, 0);
        Sprite(off, "Back", "bg_normal", 420, 50, 3).Kind = SpriteKind.Sliced;
        Label(off, "Label", OffStripText, UiTheme.CaptionSize, 4, 0, 0, color: UiTheme.Hint);
        // The collider covers the whole strip, 420 by 50, so a card may be dropped anywhere on it.
        // It must be added before the next line, which fetches it from the object.
        off.AddComponent<BoxCollider>().Size = new Vector2(420, 50);
        // The strip is no slot of the grid; it is listed as the one place outside the slots where
        // a drop still counts, which is how a card is taken off.
        grid.FallBackSlots = [off.GetComponent<BoxCollider>()!];

        // Count, slash and maximum are separate labels 20 apart, so the controller can set either
        // number without rebuilding the text.
        Label(root, "CountTitle", "上阵", UiTheme.CaptionSize, 5, -520, -168);
        editor.cardCountText = Label(root, "CardCount", "", UiTheme.CaptionSize, 5, -470, -168, color: UiTheme.Gold);
        Label(root, "Slash", "/", UiTheme.CaptionSize, 5, -450, -168);
        editor.maxCardCountText = Label(root, "MaxCardCount", "", UiTheme.CaptionSize, 5, -430, -168);
        Label(root, "PowerTitle", "战力", UiTheme.CaptionSize, 5, -330, -168);
        editor.powerText = Label(root, "Power", "", UiTheme.CaptionSize, 5, -260, -168, color: UiTheme.Gold);
        editor.onBoardIndicator = Label(root, "OnBoardIndicator", "", UiTheme.NoteSize, 5, -332, -191);

        editor.cardInfo = CardSheet(root);
        // A child of the sheet, not of the root, so it moves and hides together with it and its
        // position is relative to the sheet's.
        editor.ZoomBtn = Sprite(editor.cardInfo.Object, "Zoom", "Zoom", 30, 30, 20, -150, 60);
        // Built directly instead of through its registered template, then attached without keeping
        // the world position, so the offset below counts from the editor's root.
        var bonds = BuildFetterArray();
        bonds.SetParent(root, false);
        bonds.Transform.LocalPosition = new Vector3(220, -110, 0);
        editor.FreeersArrayObj = bonds;
        // The captain and strength buttons use the same stretch of the bottom row as the friend
        // buttons below: the captain button and the message button are both centred at x 110.
        editor.captainBtn = CaptainButton(root, 110, -272);
        editor.strengthBtn = Button(root, "StrengthBtn", "强化", 270, -272, 150, UiTheme.Small, 10);
        editor.homePageButton = Button(root, "HomePage", "主页", -460, -272, 130, UiTheme.SmallSecondary, 10);
        editor.confirmButton = Button(root, "Confirm", "确定", 460, -272, 130, UiTheme.Small, 10);
        editor.bnDelFriend = Button(root, "DelFriend", "删除好友", -40, -272, 130, UiTheme.SmallSecondary, 10);
        editor.bnLeaveMsg = Button(root, "LeaveMsg", "留言", 110, -272, 130, UiTheme.SmallSecondary, 10);
        editor.bnQieCuo = Button(root, "QieCuo", "切磋", 260, -272, 130, UiTheme.SmallSecondary, 10);
        // The friend buttons would overlap the captain and strength buttons, so they start hidden.
        // Showing them calls for hiding those two.
        foreach (var friendButton in new[] { editor.bnDelFriend, editor.bnLeaveMsg, editor.bnQieCuo }) friendButton.Object.SetActive(false);
        return root;
    }

    /// <summary>The three bond positions side by side, each with its level marks and upgrade button above the card.</summary>
    static SceneObject BuildFetterArray()
    {
        // The name is a constant of FerrersArray, so code that looks the object up and this
        // builder cannot drift apart.
        var root = new SceneObject(FerrersArray.ObjectName);
        var page = root.AddComponent<FerrersArray>();
        Sprite(root, "Back", "Panel_Inner", 560, 165, 2, 0, 5).Kind = SpriteKind.Sliced;
        Label(root, "Title", "羁绊位", UiTheme.CaptionSize, 5, -225, 0, color: UiTheme.Gold);
        // Slots are added in position order, so an index in page.Slots is the bond position.
        // Object names count from one: index 0 becomes Slot1.
        foreach (var at in Row(FerrersArray.Positions, 140, -90, align: Pivot.Left)) page.Slots.Add(BondSlot(root, "Slot" + (at.Index + 1), at.X));
        return root;
    }

    static UIAeSlot BondSlot(SceneObject parent, string name, float x)
    {
        var slot = Slot(parent, name, 4, withSelector: true);
        slot.Transform.LocalPosition = new Vector3(x, 0, 0);
        // A bond hero is chosen, never dragged, and nothing is dropped here.
        slot.SlotCollider!.Enabled = false;
        // The dragger's own collider is switched off as well as the slot's, because either one
        // alone would still let the card be dragged or dropped on.
        slot.Dragger!.Object.GetComponent<BoxCollider>()!.Enabled = false;
        // The lock's object stays active while its sprite and collider are both disabled, so
        // locking a position means enabling the two together. With only the sprite on, the lock
        // would be seen but take no clicks.
        var lockSprite = Sprite(slot.Object, FerrersArray.LockName, "Lock", 44, 44, 20);
        lockSprite.Enabled = false;
        var lockCollider = lockSprite.Object.AddComponent<BoxCollider>();
        // As large as the card, not the 44-unit sprite, so a press anywhere on a locked position
        // reaches the lock.
        lockCollider.Size = new Vector2(CardSize, CardSize);
        lockCollider.Enabled = false;
        lockSprite.Object.AddComponent<Button>();
        var level = new SceneObject("FerrerLv", slot.Object);
        level.Transform.LocalPosition = new Vector3(0, 62, 0);
        var marks = new SceneObject(FerrersArray.LevelMarks, level);
        // Marks are placed 17 apart from -34, so the first three stand at -34, -17 and 0. The
        // 40-wide sprite is scaled by 0.38 to 15.2, which leaves a gap of 1.8 between neighbours.
        for (var n = 0; n < FerrersArray.MaxLevel; n++)
            Sprite(marks, "Mark" + n, "Bar_Back", 40, 12, 8, -34 + n * 17).Transform.LocalScale = new Vector3(0.38f, 0.8f, 1);
        var up = Sprite(level, FerrersArray.UpButton, "Arrow_Up", 24, 24, 8, 58);
        // The click area is 32 square around a 24-unit arrow, to make the small button easier to
        // hit.
        up.Object.AddComponent<BoxCollider>().Size = new Vector2(32, 32);
        up.Object.AddComponent<Button>();
        // Marks and upgrade button hang under this one object and start hidden; the slot keeps a
        // reference, so both appear with a single switch.
        level.SetActive(false);
        slot.FerrerLv = level;
        return slot;
    }

    /// <summary>The bond positions' confirmation: the cost, the condition and the position over a veil, confirm and cancel.</summary>
    static SceneObject BuildTips()
    {
        var root = new SceneObject("Tips");
        root.AddComponent<Panel>().Depth = Depth + 10;
        var tip = root.AddComponent<ArrayTipsCtr>();
        Veiled(root, new Color(0, 0, 0, 0.6f));
        PopupBoard(root, 520, 280, 1);
        // The field names do not follow the layout: tips2 is the position at the top, tips the
        // cost in the middle and tips1 the condition below.
        tip.tips2 = Label(root, "Position", "", UiTheme.BodySize, 3, 0, 100, color: UiTheme.Gold);
        tip.tips = Label(root, "Cost", "", UiTheme.CaptionSize, 3, 0, 40);
        // The cost text wraps at 440, which leaves 40 free on each side of the 520-wide board, and
        // grows in height rather than being cut.
        tip.tips.Overflow = LabelOverflow.ResizeHeight;
        tip.tips.Width = 440;
        tip.tips1 = Label(root, "Condition", "", UiTheme.NoteSize, 3, 0, -10, color: UiTheme.Hint);
        tip.Confirm = Button(root, "Confirm", "确定", 100, -90, 140, UiTheme.Small, 4);
        tip.Cancel = Button(root, "Cancel", "取消", -100, -90, 140, UiTheme.SmallSecondary, 4);
        return root;
    }

    /// <summary>The set-as-captain button: its background and flag mark follow whether the shown hero may lead.</summary>
    static UIAeCaptainBtn CaptainButton(SceneObject root, float x, float y)
    {
        var button = Button(root, "CaptainBtn", "设为队长", x, y, 150, UiTheme.Small, 10);
        // Moves the text 12 to the right to make room for the flag, which is 24 wide and centred
        // at -52. The label is searched for with inactive objects included.
        button.Object.GetComponentInChildren<Label>(includeInactive: true)!.Transform.LocalPosition = new Vector3(12, 0, 0);
        var captain = button.Object.AddComponent<UIAeCaptainBtn>();
        captain.button = button;
        // This is the button's own face, not a second sprite, so a change of background by the
        // captain component changes the button itself.
        captain.background = button.Object.GetComponent<Sprite>();
        captain.background!.SpriteName = UIAeCaptainBtn.GenericRightAlignedBlue;
        button.PressedSprite = "";
        captain.text = Sprite(button.Object, UIAeCaptainBtn.Text, UIAeCaptainBtn.SetAsLeaderTxt, 24, 24, 12, -52);
        return captain;
    }

    /// <summary>
    /// Face and collider have the same 130 by 44 size, so the whole tab can be clicked. Both tabs
    /// are built with the selected look; telling them apart is left to the controller.
    /// </summary>
    static Button Tab(SceneObject root, string name, string text, float x, float y)
    {
        var o = Child(root, name, x, y);
        Face(o, UIArrayEditor.TabOnSprite, 130, 44, 6, sliced: true);
        Label(o, "Label", text, UiTheme.CaptionSize, 7);
        o.AddComponent<BoxCollider>().Size = new Vector2(130, 44);
        return o.AddComponent<Button>();
    }

    /// <summary>
    /// The hero sheet: portrait, name, level, power and attributes over the talent and skill row and the gear row on
    /// one page, the bonds on the other.
    /// </summary>
    static UIAeEmbededCardInfo CardSheet(SceneObject parent)
    {
        // Portrait, name bar and features button hang directly under this object and stay visible
        // on both pages. What belongs to one page must go under CardInfoRoot or CardFeaturesRoot
        // instead.
        var o = new SceneObject("CardInfo", parent);
        o.Transform.LocalPosition = new Vector3(220, 60, 0);
        var info = o.AddComponent<UIAeEmbededCardInfo>();
        var back = Sprite(o, "Back", "Panel_Inner", 560, 256, 2, 0, 54);
        back.Kind = SpriteKind.Sliced;
        info.Portrait = CardDisplayer<UIAeCardDisplayer>(o, "Portrait", 10, 120);
        info.Portrait.Transform.LocalPosition = new Vector3(-196, 106, 0);
        var nameBar = Sprite(o, "NameBar", "bg_nameframe_mine", 270, 40, 5, 40, 152);
        nameBar.Kind = SpriteKind.Sliced;
        info.CardName = Label(o, "CardName", "", UiTheme.BodySize, 6, 40, 152);
        // The page shown first. Its children use coordinates relative to the sheet, since the page
        // itself is not moved.
        var page = new SceneObject("CardInfoRoot", o);
        info.cardInfoRoot = page;
        Label(page, "LvTitle", "等级", UiTheme.CaptionSize, 6, -90, 110);
        info.CurLevel = Label(page, "CurLevel", "", UiTheme.CaptionSize, 6, -30, 110, color: UiTheme.Gold);
        info.MaxLevel = Label(page, "MaxLevel", "", UiTheme.CaptionSize, 6, 20, 110);
        Label(page, "PowerTitle", "战力", UiTheme.CaptionSize, 6, 100, 110);
        info.PowerText = Label(page, "Power", "", UiTheme.CaptionSize, 6, 170, 110, color: UiTheme.Gold);
        // The order matters: values[i] belongs to rows[i], and the tuple assignment after the loop
        // hands them out as health, defence, attack and spirit. Reordering the rows alone would
        // put numbers under the wrong titles.
        var rows = new (string Title, string Name)[] { ("生命", "Health"), ("防御", "Defence"), ("攻击", "Attack"), ("精神", "Spirit") };
        var values = new Label[rows.Length];
        foreach (var (i, x, y) in Cells(rows.Length, 2, 190, 32, -90, 76, Pivot.TopLeft))
        {
            Label(page, rows[i].Name + "Title", rows[i].Title, UiTheme.CaptionSize, 6, x, y);
            values[i] = Label(page, rows[i].Name, "", UiTheme.CaptionSize, 6, x + 80, y, color: UiTheme.Gold);
        }
        (info.HealthText, info.DefenceText, info.AttackText, info.SpiritText) = (values[0], values[1], values[2], values[3]);
        Sprite(page, "SlotLine", "Bar_Back", 520, 3, 5, 0, 20);
        // The gear row has the same count, pitch and height as the skill row but starts at 58
        // instead of -238, so one loop can build both by index.
        var gears = Row(4, 60, 58, -24, Pivot.Left);
        foreach (var (i, x, y) in Row(4, 60, -238, -24, Pivot.Left))
        {
            // Index 0 is the talent and the rest are named Skill1 to Skill3, so Skills[0] must not
            // be treated as an ordinary skill. SkillStars, Gears and GearLevels are filled at the
            // same index.
            info.Skills[i] = SlotIcon<UICmSkillIcon>(page, i == 0 ? "Talent" : "Skill" + i, x, y);
            info.SkillStars[i] = Stars(info.Skills[i]!.Object);
            info.Gears[i] = SlotIcon<UICmGearIcon>(page, "Gear" + i, gears[i].X, gears[i].Y);
            info.GearLevels[i] = GearLevel(info.Gears[i]!.Object);
        }
        // The second page lies over the first in the same place and is switched off at the end, so
        // the sheet opens on the attributes. Only one page should be active at a time.
        var bonds = new SceneObject("CardFeaturesRoot", o);
        info.cardFeaturesRoot = bonds;
        // Five lines, 34 apart. The spread creates the labels at once and in order, so the array
        // index matches the number in the object's name.
        info.couplingTxts = [.. Column(5, 34, 0, 40, Pivot.Top).Select(at => Label(bonds, "Coupling" + at.Index, "", UiTheme.NoteSize, 6, at.X, at.Y))];
        info.EmptyCouplingTip = Label(bonds, "EmptyCouplingTip", "", UiTheme.CaptionSize, 6, 0, 0, color: UiTheme.Hint);
        // The collider makes the hint itself clickable, and the listener taken from the same
        // object is how the sheet hears of the press.
        info.EmptyCouplingTip.Object.AddComponent<BoxCollider>().Size = new Vector2(400, 40);
        info.NoCouplingListener = EventListener.Get(info.EmptyCouplingTip.Object);
        bonds.SetActive(false);
        info.cardFeaturesTrigger = Button(o, "FeaturesTrigger", "羁绊", 226, 152, 90, UiTheme.SmallSecondary, 10);
        return info;
    }

    /// <summary>The sheet's slot icons are the kit's item icons drawn at this share of their size.</summary>
    const float SlotIconScale = 0.54f;
    /// <summary>
    /// Taken from the kit so the frame, cover and collider stay in step with its icons.
    /// </summary>
    const int IconSize = WidgetTemplates.IconSize;

    /// <summary>A skill or gear slot of the sheet: the frame over the item's picture, its type badge and red dot, clickable.</summary>
    internal static T SlotIcon<T>(SceneObject parent, string name, float x, float y, float scale = SlotIconScale) where T : UICmItemIcon, new()
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        // The scale sits on the icon's root, so children keep full-size coordinates: the red dot's
        // offset of 42 shows as 22.68 at the default 0.54. Stars and level labels put under the
        // icon shrink with it.
        o.Transform.LocalScale = new Vector3(scale, scale, 1);
        var icon = o.AddComponent<T>();
        // The empty slot's look; the item's picture is made over it when one is shown.
        var cover = Sprite(o, "Cover", "EmptySlot", IconSize - 6, IconSize - 6, 3);
        cover.Kind = SpriteKind.Sliced;
        // Layers leave room for the picture: the cover is at 3, the frame at 10, the type badge at
        // 11 and the red dot at 13, so a picture drawn between 3 and 10 hides the cover but keeps
        // its frame and marks.
        icon.Frame = Sprite(o, "Frame", "FrameWhite", IconSize, IconSize, 10);
        icon.Frame.Kind = SpriteKind.Sliced;
        icon.TypeSpec = Sprite(o, "TypeSpec", "", 40, 20, 11, 26, 38);
        var dot = Sprite(o, "RedDot", "RedDot", 24, 24, 13, 42, 42).Object;
        dot.SetActive(false);
        // The red dot and cover fields belong to the skill and gear types, not to the common base,
        // so each is filled after a type test. Another item type would get neither reference, and
        // its dot would stay hidden.
        if (icon is UICmSkillIcon skill) (skill.RedDot, skill.defaultCover) = (dot, cover);
        if (icon is UICmGearIcon gear) (gear.RedDot, gear.defaultCover) = (dot, cover);
        // Given at full size because the root's scale shrinks the collider along with the picture.
        o.AddComponent<BoxCollider>().Size = new Vector2(IconSize, IconSize);
        EventListener.Get(o);
        return icon;
    }

    /// <summary>
    /// Stars hang under the icon and take on its scale. The row starts at -36, half of the four
    /// 18-unit steps between five stars, which centres it below the icon.
    /// </summary>
    internal static UICeSkillStar Stars(SceneObject icon)
    {
        var row = new SceneObject("Stars", icon);
        row.Transform.LocalPosition = new Vector3(-36, -62, 0);
        var stars = row.AddComponent<UICeSkillStar>();
        stars.stars = [.. PictureRow(row, "Star", "UICEStar", 5, 18, 18, 12).Select(s => (SceneObject?)s.Object)];
        return stars;
    }

    /// <summary>
    /// Places the level at the same height below its icon as the stars of a skill, 62 before
    /// scaling, so both rows of the sheet line up.
    /// </summary>
    internal static UICeGearLevel GearLevel(SceneObject icon)
    {
        var o = new SceneObject("GearLevel", icon);
        var level = o.AddComponent<UICeGearLevel>();
        level.GearLevel = Label(o, "Level", "", UiTheme.BodySize, 12, 0, -62, color: UiTheme.Gold);
        return level;
    }
}
