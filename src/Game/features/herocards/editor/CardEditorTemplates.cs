/*
 * Builds the scene objects of the hero card detail screen in code and registers a builder for each
 * template name. BuildScreen puts a UICardEditor on the root first, then hands it to Portrait,
 * Summary, Buttons and TabsAndContents, which hang their objects under the root and store the
 * parts in that component's fields. Texts that depend on a hero start blank, and listeners get no
 * press handler here; UICardEditor fills and binds them later. Positions are relative to the
 * parent object, and depths decide what covers what, so a moved or added part has to fit both.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;

namespace Orlin.ProjectMirel.Features.HeroCards.Editor;

/// <summary>
/// The built-in templates of the card detail screen ("uicardeditor"), drawn with the kit's shared atlas: the screen
/// (the portrait on the left; name, level, power, the figure and the buttons in the middle; the attribute, bond and
/// feature tabs on the right; the browse arrows at the sides), a feature row and the attribute help popup. The texts
/// written in dark markup sit on paper panels. Laid out on the 640-unit-high interface root.
/// </summary>
public static partial class CardEditorTemplates
{
    public const string Directory = "UICardEditor";
    /// <summary>
    /// Base of the depths used here: the bond list's clip panel takes 21, the help popup 40 and its
    /// clip panel 41. UICardEditor.LoadFigure also reads this panel's depth and draws the figure at
    /// one above it.
    /// </summary>
    public const int PanelDepth = 20;
    /// <summary>
    /// Number of bond rows built. UICardEditor.FillBonds fills no more rows than exist, so a hero's
    /// fifth bond would not be shown.
    /// </summary>
    public const int BondCount = 4;
    /// <summary>
    /// Shared by the tab bar and the three contents. Each content is centred on (335, -30), so its
    /// 390 by 400 backing covers x 140 to 530 and y -230 to 170, below the bar at y 225.
    /// </summary>
    const int TabX = 335, ContentWidth = 390, ContentHeight = 400, ContentY = -30;

    static readonly Color Gold = UiTheme.Gold, Ink = UiTheme.Ink;
    /// <summary>
    /// The order is binding: Attributes puts word i beside value label i, then assigns the labels
    /// to the screen's fields by index. A word moved here without its label field would caption
    /// another attribute's number.
    /// </summary>
    static readonly string[] AttributeWords = ["生命", "防御", "攻击", "精神", "速度", "暴击", "抗暴击", "追击", "抗追击", "闪避", "抗闪避", "格挡", "抗格挡"];

    public static void Register(Templates templates)
    {
        UiKit.Template(templates, Directory, CardEditorIntent.TemplateName, BuildScreen);
        // BuildFeature returns the row's component, while a template needs the scene object, hence
        // the lambda.
        UiKit.Template(templates, Directory, UICeReincarnationDisplayer.ItemTemplate, () => BuildFeature().Object);
        UiKit.Template(templates, Directory, UICardEditor.HelpTemplate, BuildHelp);
        UiKit.Template(templates, Directory, UICeCardSrcWindow.TemplateName, BuildSourceWindow);
        UiKit.Template(templates, Directory, UICeCardSrcWindow.ItemTemplate, () => BuildDropFrom());
    }

    static SceneObject BuildScreen()
    {
        var root = new SceneObject(CardEditorIntent.TemplateName);
        root.AddComponent<Panel>().Depth = PanelDepth;
        // Added before the sections are built, because each section builder writes its parts into
        // this component.
        var ui = root.AddComponent<UICardEditor>();
        var frame = Screen(root, "使徒详情");
        // Both frame buttons must exist: the "!" only quiets the compiler, and Listener would
        // throw on a null button.
        ui.ReturnButton = Listener(frame.Return!);
        ui.HomePageButton = Listener(frame.Home!);
        // Both arrows are built active; UICardEditor.Set hides them outside browse mode and
        // otherwise lets the list position decide.
        ui.leftArrow = Listener(IconButton(root, "leftArrow", "Arrow_Left", -525, 0, 44));
        ui.rightArrow = Listener(IconButton(root, "rightArrow", "Arrow_Right", 525, 0, 44));

        Portrait(root, ui);
        Summary(root, ui);
        Buttons(root, ui);
        TabsAndContents(root, ui);
        return root;
    }

    /// <summary>
    /// Depths rise from the picture at 3 through frame, plate and profession to the lock icon at 7,
    /// so that the lock mask at 8 covers them all and only its padlock at 9 stays clear.
    /// </summary>
    static void Portrait(SceneObject root, UICardEditor ui)
    {
        var o = At(new SceneObject("Portrait", root), -345, 10);
        var portrait = o.AddComponent<UICardFullBodyPortraitForArrayEditor>();
        var picture = new SceneObject("BodyPotrait", o).AddComponent<TextureWidget>();
        (picture.Width, picture.Height, picture.Depth) = (300, 420, 3);
        // One widget serves both fields, so a picture set through either is the same picture.
        portrait.BodyPotrait = portrait.tarTexture = picture;
        // One frame for each rarity name, in the order of UiTheme.RarityNames, with the sprite
        // name made from the same word. At 312 by 432 a frame stands 6 units out from the 300 by
        // 420 picture on each side.
        portrait.FrameGroups = [.. UiTheme.RarityNames.Select(r => Face(new SceneObject("Frame" + r, o), "Frame" + r, 312, 432, 4, sliced: true).Object)];
        portrait.CaseGroup = Face(new SceneObject("Case", o), "FrameWhite", 312, 432, 4, sliced: true);
        var plate = TitlePlate(o, "NamePlate", 280, 40, 5, 0, -186);
        portrait.CardName = PlateWords(plate, "CardName", "", 24);
        var stars = At(new SceneObject("Stars", o), -110, 185).AddComponent<UICmStarDisplayer>();
        PictureRow(stars.Object, "Star", "star", 6, 26, 26, 6);
        // Has to agree with the six star pictures built in the line above.
        stars.MaxStarCount = 6;
        portrait.imgStars = stars;
        portrait.imgCardType = Face(At(new SceneObject("Profession", o), 122, 180), "FighterBig", 44, 44, 6);
        // The collider matches the picture's size and sits on the object that carries
        // CtrlListener, so a press anywhere on the picture reaches that listener.
        o.AddComponent<BoxCollider>().Size = new Vector2(300, 420);
        portrait.CtrlListener = EventListener.Get(o);
        ui.portrait = portrait;

        ui.ProtectIcon = Face(At(new SceneObject("ProtectIcon", o), 122, 128), "Lock", 40, 40, 7).Object;
        // Hidden until UICardEditor.HandleProtectIconChanged reports a locked hero.
        ui.ProtectIcon.SetActive(false);
        var mask = Face(new SceneObject("LockMask", o), "Veil", 300, 420, 8, color: new Color(0.05f, 0.05f, 0.09f, 0.7f));
        Face(At(new SceneObject("Padlock", mask.Object), 0, 0), "Lock", 96, 96, 9);
        // Switching the mask object also switches the padlock, its child;
        // UICardEditor.ShowLockMask does so.
        mask.Object.SetActive(false);
        ui.LockMask = mask.Object;
    }

    static void Summary(SceneObject root, UICardEditor ui)
    {
        var o = At(new SceneObject("Summary", root), -10, 175);
        Face(o, "Panel_Paper", 300, 150, 2, sliced: true);
        // No colour is passed, because UICardEditor.FillTexts starts the name with its own black
        // markup.
        ui.Name = Label(o, "Name", "", UiTheme.BodySize, 3, 0, 45);
        Label(o, "LvCaption", "[000000]等级", UiTheme.SmallSize, 3, -130, 5, Pivot.Left);
        // Holds level, separator and cap as one group. The level starts at -130 + 56 = -74, the
        // same x as the power number below, so both numbers begin in one column.
        var level = At(new SceneObject("Level", o), -130, 5);
        var align = level.AddComponent<CardEditorAttributeLVTxtAlignment>();
        ui.CurLv = Label(level, "CurLv", "", UiTheme.SmallSize, 3, 56, 0, Pivot.Left, color: Ink);
        align.left = ui.CurLv;
        // Separator and cap are both built at x 0 and would overlap there; placing them is left to
        // the alignment component, whose FixAlignment runs once the two numbers are written.
        align.separator = Label(level, "Separator", "/", UiTheme.SmallSize, 3, 0, 0, Pivot.Left, color: Ink);
        ui.LvMax = Label(level, "LvMax", "", UiTheme.SmallSize, 3, 0, 0, Pivot.Left, color: Ink);
        align.right = ui.LvMax;
        (align.charThin, align.delta) = (new Vector3(68, 0, 0), new Vector3(12, 0, 0));
        ui.LVAlignment = align;
        Label(o, "PowerCaption", "[000000]战力", UiTheme.SmallSize, 3, -130, -35, Pivot.Left);
        ui.PowerText = Label(o, "PowerText", "", UiTheme.SmallSize, 3, -74, -35, Pivot.Left, color: Color.FromBytes(176, 60, 20));
        var qi = At(new SceneObject("BaQi", o), 90, -35);
        ui.baqiIcon = qi.AddComponent<BaQiIcon>();
        ui.baqiIcon.Icon = Face(qi, "BaQi", 30, 30, 4).Object;
        ui.baqiIcon.LevelLabel = Label(qi, "Level", "0", UiTheme.SmallSize, 4, 22, 0, Pivot.Left, color: Ink);
        // Hangs under the root, not the summary panel. Keep it free of permanent children:
        // UICardEditor.DestroyFigure destroys everything below it.
        ui.FunnyRendererPlaceHolder = At(new SceneObject("FunnyRendererPlaceHolder", root), -10, -200);
    }

    static void Buttons(SceneObject root, UICardEditor ui)
    {
        ui.SourceBtn = Listener(Button(root, "SourceBtn", "来源", -345, -262, 140, UiTheme.Secondary));
        var strengthen = Button(root, "StrengthenBtn", "强化", 95, -262, 150);
        ui.StrengthenBtn = Listener(strengthen);
        // The enabled look is the kit button's own "Label" child, which UICardEditor.ShowButtons
        // swaps with the grey text built next. First throws if the button has no child of that
        // name.
        ui.StrengthenButtonEnable = strengthen.Object.Children.First(c => c.Name == "Label");
        ui.StrengthenButtonDisable = Label(strengthen.Object, "Disabled", "[808080]强化", UiTheme.BodySize, 6, 0, 0).Object;
        ui.StrengthenButtonDisable.SetActive(false);
        var protect = Button(root, "ProtectBtn", "", -115, -262, 150, UiTheme.Secondary);
        // This button's caption is a picture, so the kit's text label is switched off and takes no
        // part in the enabled and disabled forms.
        protect.Object.Children.First(c => c.Name == "Label").SetActive(false);
        ui.ProtectBtn = Listener(protect);
        // The 1 by 1 size only lasts until MakePixelPerfect takes the size from the sprite; the
        // doubling is then done by the transform's scale.
        ui.protectText = Face(new SceneObject("ProtectText", protect.Object), "UICETxtLock", 1, 1, 6);
        ui.protectText.MakePixelPerfect();
        ui.protectText.Transform.LocalScale = new Vector3(2, 2, 1);
        ui.ProtectButtonEnable = ui.protectText.Object;
        ui.ProtectButtonDisable = Label(protect.Object, "Disabled", "[808080]锁定", UiTheme.BodySize, 6, 0, 0).Object;
        ui.ProtectButtonDisable.SetActive(false);
    }

    static void TabsAndContents(SceneObject root, UICardEditor ui)
    {
        var bar = At(new SceneObject("Tabs", root), TabX, 225);
        // The captions' order sets the tab indexes: 0 attributes, 1 bonds, 2 features. TabContents
        // below and UICardEditor.SwitchTab rely on the same numbers.
        var group = TabRow(bar.AddComponent<OrlinUIBtnGroup>(), ["属性", "羁绊", "特性"], 130, 124, 46, 22, align: Pivot.Center);
        ui.Tabs = group;
        // The features tab's button, kept apart because UICardEditor.Fill hides it for a hero
        // without united features.
        ui.TabButton2 = group.Buttons![2].Button!.Object;
        ui.TabContents = [Attributes(root, ui), Bonds(root, ui), Features(root, ui)];
        // Leaves only the attributes visible, which matches tab 0, the one UICardEditor.Fill
        // selects.
        ui.TabContents[1]!.SetActive(false);
        ui.TabContents[2]!.SetActive(false);
    }

    static SceneObject Content(SceneObject root, string name, string sprite)
    {
        var o = At(new SceneObject(name, root), TabX, ContentY);
        Face(o, sprite, ContentWidth, ContentHeight, 2, sliced: true);
        return o;
    }

    static SceneObject Attributes(SceneObject root, UICardEditor ui)
    {
        var o = Content(root, "AttributeContent", "Panel_Paper");
        var labels = new Label[AttributeWords.Length];
        for (var i = 0; i < labels.Length; i++)
        {
            // The first seven words go down the left column, the other six down the right, 34
            // units apart. Index 0 lands at (-180, 176), 6 at (-180, -28), 7 at (10, 176) and 12
            // at (10, 6).
            var (x, y) = (i < 7 ? -180 : 10, 176 - 34 * (i < 7 ? i : i - 7));
            Label(o, "Word" + i, "[5a4a30]" + AttributeWords[i], UiTheme.CaptionSize, 3, x, y, Pivot.Left);
            labels[i] = Label(o, "Value" + i, "", UiTheme.CaptionSize, 3, x + 74, y, Pivot.Left, color: Ink);
        }
        (ui.HealthText, ui.DefenceText, ui.AttackText, ui.SpiritText, ui.SpeedText, ui.CriticalText, ui.AntiCriticalText) =
            (labels[0], labels[1], labels[2], labels[3], labels[4], labels[5], labels[6]);
        (ui.ComboText, ui.AntiComboText, ui.MissText, ui.AntiMissText, ui.BlockText, ui.AntiBlockText) = (labels[7], labels[8], labels[9], labels[10], labels[11], labels[12]);
        // Sits in the space that the shorter right column leaves under its last row at y 6.
        ui.helpBtn = Listener(IconButton(o, "helpBtn", "Badge", 168, -20, 32));
        Label(ui.helpBtn.Object, "Mark", "?", UiTheme.CaptionSize, 8, 0, 0);

        var talent = At(new SceneObject("Talent", o), 0, -110);
        Face(At(new SceneObject("Line", talent), 0, 62), "Bar_Back", 360, 4, 3, sliced: true);
        ui.TalentHolder = At(new SceneObject("TalentIcon", talent), -150, 18);
        // The icon is not part of the template: UICardEditor.FillTalent loads it under
        // TalentHolder when the first hero with a talent is shown.
        ui.Talent = null;
        var stars = At(new SceneObject("TalentStars", talent), -176, -26).AddComponent<UICeSkillStar>();
        stars.stars = [.. PictureRow(stars.Object, "Star", "UICEStar", 5, 14, 13, 6).Select(s => s.Object)];
        ui.TalentStars = stars;
        ui.TalentName = Label(talent, "TalentName", "", UiTheme.CaptionSize, 4, -100, 40, Pivot.TopLeft, color: Color.FromBytes(150, 70, 10));
        // Starts at the very point where the name starts. UICardEditor.TalentPadding puts blanks
        // before the description, so that its first line begins after the name and later lines run
        // below it.
        ui.TalentDesc = Label(talent, "TalentDesc", "", UiTheme.NoteSize, 4, -100, 40, Pivot.TopLeft, color: Ink);
        (ui.TalentDesc.Overflow, ui.TalentDesc.Width) = (LabelOverflow.ResizeHeight, 275);
        return o;
    }

    static SceneObject Bonds(SceneObject root, UICardEditor ui)
    {
        var o = Content(root, "BondContent", "Panel_Inner");
        var clip = At(new SceneObject("Clip", o), 0, 0).AddComponent<Panel>();
        clip.Depth = PanelDepth + 1;
        clip.Clipping = Clipping.Clip;
        // Centre x and y, then width and height: 374 by 384, which leaves 8 units of the backing
        // free on each side.
        clip.BaseClipRegion = new Vector4(0, 0, ContentWidth - 16, ContentHeight - 16);
        ui.ScrollView = clip.AddComponent<ScrollView>();
        // At y 200 - 14 = 186 the holder lies 6 units under the clip's top edge at 192, and the
        // list hangs down from there.
        var holder = At(new SceneObject("Holder", clip.Object), 0, ContentHeight / 2f - 14);
        var desc = Label(holder, "CardDesc", "", UiTheme.NoteSize, 3, -180, 0, Pivot.TopLeft);
        (desc.Overflow, desc.Width) = (LabelOverflow.ResizeHeight, 360);
        ui.CardDesc = desc;
        // The left edge works out at -195 + 12 = -183. The 40 units above the table are left to
        // the card's description.
        var table = At(new SceneObject("Table", holder), -ContentWidth / 2f + 12, -40).AddComponent<Table>();
        table.Columns = 1;
        ui.CouplingTable = table;
        ui.couplingDisps = [.. Enumerable.Range(0, BondCount).Select(i => Bond(table.Object, i))];
        ui.EmptyCouplingTip = Label(holder, "EmptyCouplingTip", "", UiTheme.SmallSize, 3, 0, -140, color: UiTheme.Hint);
        return o;
    }

    static UICeCouplingDisplayer Bond(SceneObject table, int index)
    {
        var o = new SceneObject("Coupling" + index, table);
        // A sprite without a picture that only gives the row a size. Its height of 110 is 6 more
        // than the backing's 104, which leaves a gap between neighbouring rows.
        var size = o.AddComponent<Sprite>();
        (size.Width, size.Height) = (364, 110);
        var bond = o.AddComponent<UICeCouplingDisplayer>();
        bond.bg = Face(new SceneObject("BG", o), UICeCouplingDisplayer.InActiveBG, 364, 104, 3, sliced: true);
        bond.nameBG = Face(At(new SceneObject("NameBG", o), -30, 34), UICeCouplingDisplayer.InActiveNameSlot, 290, 28, 4, sliced: true);
        bond.name = Label(bond.nameBG.Object, "Name", "", 17, 5, 0, 0);
        (bond.name.Overflow, bond.name.Width, bond.name.Height) = (LabelOverflow.ShrinkContent, 276, 24);
        bond.desc = Label(o, "Desc", "", 17, 5, -168, 12, Pivot.TopLeft);
        bond.oneSlot = Slot(o, "OneSlot", 140);
        // The two slots of a triple stand 52 apart, exactly the width of a slot's frame, so they
        // touch without overlapping.
        bond.leftTriple = Slot(o, "LeftTriple", 100);
        bond.rightTriple = Slot(o, "RightTriple", 152);
        // Equipment holder, skill holder and OneSlot share x 140, so their contents would cover
        // one another if shown together.
        bond.equipmentThumbHolder = At(new SceneObject("EquipmentThumb", o), 140, 0);
        bond.equipmentThumbHolder.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        bond.skillThumbHolder = At(new SceneObject("SkillThumb", o), 140, 0);
        bond.skillThumbHolder.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        return bond;
    }

    /// <summary>
    /// Nests the parts as slot, dragger, then pictures, so that moving the dragger takes the
    /// portrait, frame and profession along.
    /// </summary>
    static UICeSlot Slot(SceneObject parent, string name, float x)
    {
        var o = At(new SceneObject(name, parent), x, -2);
        var slot = o.AddComponent<UICeSlot>();
        slot.Obj = o;
        var dragger = new SceneObject("Dragger", o).AddComponent<UICeCardDragger>();
        var face = dragger.AddComponent<UICeCardDisplayer>();
        var picture = new SceneObject("Portrait", dragger.Object).AddComponent<TextureWidget>();
        (picture.Width, picture.Height, picture.Depth) = (48, 48, 5);
        face.Portrait = picture;
        face.Frame = Face(new SceneObject("Frame", dragger.Object), "FrameWhite", 52, 52, 6, sliced: true);
        face.Profession = Face(At(new SceneObject("Profession", dragger.Object), -18, 18), "Fighter", 18, 18, 7);
        (dragger.Portrait, slot.Dragger) = (face, dragger);
        // Each slot starts hidden, so a fresh bond row shows none of its three.
        o.SetActive(false);
        return slot;
    }

    static SceneObject Features(SceneObject root, UICardEditor ui)
    {
        var o = Content(root, "FeatureContent", "Panel_Inner");
        // Starts 12 units inside the backing's top left corner, at (-183, 188). Unlike the bond
        // list, the rows have no clip panel or scroll view around them.
        var table = At(new SceneObject("Table", o), -ContentWidth / 2f + 12, ContentHeight / 2f - 12).AddComponent<Table>();
        table.Columns = 1;
        var list = o.AddComponent<UICeReincarnationDisplayer>();
        list.Table = table;
        ui.Reincarnation = list;
        return o;
    }

    static UICeReincarnationItem BuildFeature()
    {
        var o = new SceneObject(UICeReincarnationDisplayer.ItemTemplate);
        var size = o.AddComponent<Sprite>();
        (size.Width, size.Height) = (364, 92);
        var item = o.AddComponent<UICeReincarnationItem>();
        // The visible parts are placed down from the row's origin: centred at -46, half of the
        // row's 92, the 86-high backing runs from y -3 to -89.
        item.BG = Face(At(new SceneObject("BG", o), 0, -46), UICeCouplingDisplayer.InActiveBG, 364, 86, 3, sliced: true);
        var picture = At(new SceneObject("Portrait", o), -148, -46).AddComponent<TextureWidget>();
        (picture.Width, picture.Height, picture.Depth) = (54, 54, 4);
        item.Portrait = picture;
        item.Frame = Face(At(new SceneObject("Frame", o), -148, -46), "FrameWhite", 58, 58, 5, sliced: true);
        // Anchored on its right side, so a longer text grows leftwards over the portrait and not
        // into the description.
        item.Break = Label(o, "Break", "", UiTheme.NoteSize, 6, -128, -66, Pivot.Right, color: Color.FromBytes(80, 230, 90));
        item.NameSlot = Face(At(new SceneObject("NameSlot", o), -20, -22), UICeCouplingDisplayer.InActiveNameSlot, 180, 26, 4, sliced: true);
        item.Name = Label(item.NameSlot.Object, "Name", "", UiTheme.NoteSize, 5, 0, 0);
        item.Desc = Label(o, "Desc", "", UiTheme.TinySize, 5, -110, -40, Pivot.TopLeft);
        (item.Desc.Overflow, item.Desc.Width) = (LabelOverflow.ShrinkContent, 270);
        // With ShrinkContent a long text gets smaller and stays within 270 by 40, ending at y -80,
        // above the backing's lower edge.
        item.Desc.Height = 40;
        // Depth 7 puts the shade over all other parts of the row. It is left active here.
        item.Cover = Face(At(new SceneObject("Cover", o), 0, -46), "Veil", 364, 86, 7, color: new Color(0.05f, 0.05f, 0.08f, 0.45f));
        return item;
    }

    static SceneObject BuildHelp()
    {
        var root = new SceneObject(UICardEditor.HelpTemplate);
        var panel = root.AddComponent<Panel>();
        // Depth 40 lifts the popup over the screen's panel, its bond list and the figure, which
        // use 20 and 21.
        panel.Depth = PanelDepth + 20;
        var help = root.AddComponent<UICardInfoDisplayer>();
        help.Panel = panel;
        Veil(root, new Color(0.05f, 0.05f, 0.09f, 0.8f));
        PopupBoard(root, 640, 440, 1);
        Label(root, "Title", "属性说明", UiTheme.HeadingSize, 3, 0, 190, color: Gold);
        var clip = At(new SceneObject("Clip", root), 0, -20).AddComponent<Panel>();
        clip.Depth = panel.Depth + 1;
        clip.Clipping = Clipping.Clip;
        clip.BaseClipRegion = new Vector4(0, 0, 580, 340);
        help.scrollView = clip.AddComponent<ScrollView>();
        // The clip covers x -290 to 290 and rises to y 170, so a start at (-280, 160) with a width
        // of 560 keeps 10 units free at the left, right and top.
        var content = Label(clip.Object, "Content", "", UiTheme.CaptionSize, 3, -280, 160, Pivot.TopLeft);
        (content.Overflow, content.Width) = (LabelOverflow.ResizeHeight, 560);
        help.contentLabel = content;
        // Lies 20 units in from the top right corner of the 640 by 440 board.
        var close = IconButton(root, "closeBtn", "Button_Close", 300, 200, 48);
        help.closeBtn = Listener(close);
        return root;
    }

    static Button IconButton(SceneObject parent, string name, string sprite, float x, float y, int size) => Icon(parent, name, sprite, x, y, size, 7).AddComponent<Button>();

    /// <summary>
    /// Takes the listener from the object that carries the button; its OnClickEvent stays unset
    /// until the owning component binds it.
    /// </summary>
    static EventListener Listener(Component button) => EventListener.Get(button.Object);
}
