using System.Numerics;
using Engine;
using Orlin.ProjectMirel.DevTools.Art;
using Orlin.ProjectMirel.UI;
using Widgets;
using static Orlin.ProjectMirel.UI.PhoneAccountTemplates;

/// <summary>
/// The built-in templates of the card detail screen ("uicardeditor"), drawn with the kit's shared atlas: the screen
/// (the portrait on the left; name, level, power, the figure and the buttons in the middle; the attribute, bond and
/// feature tabs on the right; the browse arrows at the sides), a feature row and the attribute help popup. The texts
/// written in dark markup sit on paper panels. Laid out on the 640-unit-high interface root.
/// </summary>
public static partial class CardEditorTemplates
{
    public const string Directory = "UICardEditor";
    public const int PanelDepth = 20;
    public const int BondCount = 4;
    const int TabX = 335, ContentWidth = 390, ContentHeight = 400, ContentY = -30;

    static readonly Color Paper = ArtPalette.Paper, Gold = ArtPalette.Gold, Ink = ArtPalette.Ink;
    static readonly string[] AttributeWords = ["生命", "防御", "攻击", "精神", "速度", "暴击", "抗暴击", "追击", "抗追击", "闪避", "抗闪避", "格挡", "抗格挡"];

    public static void Register(Templates templates)
    {
        UiKit.Template(templates, Directory, CardEditorIntent.TemplateName, BuildScreen);
        UiKit.Template(templates, Directory, UICeReincarnationDisplayer.ItemTemplate, () => BuildFeature(KitAtlas.Complex()).Object);
        UiKit.Template(templates, Directory, UICardEditor.HelpTemplate, BuildHelp);
        UiKit.Template(templates, Directory, UICeCardSrcWindow.TemplateName, BuildSourceWindow);
        UiKit.Template(templates, Directory, UICeCardSrcWindow.ItemTemplate, () => BuildDropFrom(KitAtlas.Complex()));
    }

    static SceneObject BuildScreen()
    {
        var atlas = KitAtlas.Complex();
        var root = new SceneObject(CardEditorIntent.TemplateName);
        root.AddComponent<Panel>().Depth = PanelDepth;
        var ui = root.AddComponent<UICardEditor>();
        Veil(root, atlas, new Color(0.05f, 0.05f, 0.09f, 1f));
        Sliced(root, atlas, "Panel_Board", 1100, 610, 1);
        Sliced(At(new SceneObject("TitleBar", root), 0, 282), atlas, "Panel_Title", 260, 44, 2);
        Text(root, "Title", "使徒详情", 28, 0, 282, Paper, 3);
        ui.ReturnButton = Listener(MakeButton(root, atlas, "ReturnButton", "返回", 470, 282, 120, main: false));
        ui.HomePageButton = Listener(MakeButton(root, atlas, "HomePageButton", "主页", -470, 282, 120, main: false));
        ui.leftArrow = Listener(Icon(root, atlas, "leftArrow", "Arrow_Left", -525, 0, 44));
        ui.rightArrow = Listener(Icon(root, atlas, "rightArrow", "Arrow_Right", 525, 0, 44));

        Portrait(root, atlas, ui);
        Summary(root, atlas, ui);
        Buttons(root, atlas, ui);
        TabsAndContents(root, atlas, ui);
        return root;
    }

    static void Portrait(SceneObject root, Atlas atlas, UICardEditor ui)
    {
        var o = At(new SceneObject("Portrait", root), -345, 10);
        var portrait = o.AddComponent<UICardFullBodyPortraitForArrayEditor>();
        var picture = new SceneObject("BodyPotrait", o).AddComponent<TextureWidget>();
        (picture.Width, picture.Height, picture.Depth) = (300, 420, 3);
        portrait.BodyPotrait = portrait.tarTexture = picture;
        portrait.FrameGroups = [.. ArtPalette.RarityNames.Select(r => Sliced(new SceneObject("Frame" + r, o), atlas, "Frame" + r, 312, 432, 4).Object)];
        portrait.CaseGroup = Sliced(new SceneObject("Case", o), atlas, "FrameWhite", 312, 432, 4);
        var plate = At(new SceneObject("NamePlate", o), 0, -186);
        Sliced(plate, atlas, "Panel_Title", 280, 40, 5);
        portrait.CardName = Text(plate, "CardName", "", 24, 0, 0, Paper, 6);
        var stars = At(new SceneObject("Stars", o), -110, 185).AddComponent<UICmStarDisplayer>();
        for (var i = 0; i < 6; i++) MakeSprite(At(new SceneObject("Star" + i, stars.Object), 26 * i, 0), atlas, "star", 26, 26, Color.White, 6);
        stars.MaxStarCount = 6;
        portrait.imgStars = stars;
        portrait.imgCardType = MakeSprite(At(new SceneObject("Profession", o), 122, 180), atlas, "FighterBig", 44, 44, Color.White, 6);
        o.AddComponent<BoxCollider>().Size = new Vector2(300, 420);
        portrait.CtrlListener = EventListener.Get(o);
        ui.portrait = portrait;

        ui.ProtectIcon = MakeSprite(At(new SceneObject("ProtectIcon", o), 122, 128), atlas, "Lock", 40, 40, Color.White, 7).Object;
        ui.ProtectIcon.SetActive(false);
        var mask = MakeSprite(new SceneObject("LockMask", o), atlas, "Veil", 300, 420, new Color(0.05f, 0.05f, 0.09f, 0.7f), 8);
        MakeSprite(At(new SceneObject("Padlock", mask.Object), 0, 0), atlas, "Lock", 96, 96, Color.White, 9);
        mask.Object.SetActive(false);
        ui.LockMask = mask.Object;
    }

    static void Summary(SceneObject root, Atlas atlas, UICardEditor ui)
    {
        var o = At(new SceneObject("Summary", root), -10, 175);
        Sliced(o, atlas, "Panel_Paper", 300, 150, 2);
        ui.Name = Text(o, "Name", "", 24, 0, 45, Paper, 3);
        Text(o, "LvCaption", "[000000]等级", 22, -130, 5, Paper, 3, Pivot.Left);
        var level = At(new SceneObject("Level", o), -130, 5);
        var align = level.AddComponent<CardEditorAttributeLVTxtAlignment>();
        ui.CurLv = Text(level, "CurLv", "", 22, 56, 0, Ink, 3, Pivot.Left);
        align.left = ui.CurLv;
        align.separator = Text(level, "Separator", "/", 22, 0, 0, Ink, 3, Pivot.Left);
        ui.LvMax = Text(level, "LvMax", "", 22, 0, 0, Ink, 3, Pivot.Left);
        align.right = ui.LvMax;
        (align.charThin, align.delta) = (new Vector3(68, 0, 0), new Vector3(12, 0, 0));
        ui.LVAlignment = align;
        Text(o, "PowerCaption", "[000000]战力", 22, -130, -35, Paper, 3, Pivot.Left);
        ui.PowerText = Text(o, "PowerText", "", 22, -74, -35, Color.FromBytes(176, 60, 20), 3, Pivot.Left);
        var qi = At(new SceneObject("BaQi", o), 90, -35);
        ui.baqiIcon = qi.AddComponent<BaQiIcon>();
        ui.baqiIcon.Icon = MakeSprite(qi, atlas, "BaQi", 30, 30, Color.White, 4).Object;
        ui.baqiIcon.LevelLabel = Text(qi, "Level", "0", 22, 22, 0, Ink, 4, Pivot.Left);
        ui.FunnyRendererPlaceHolder = At(new SceneObject("FunnyRendererPlaceHolder", root), -10, -200);
    }

    static void Buttons(SceneObject root, Atlas atlas, UICardEditor ui)
    {
        ui.SourceBtn = Listener(MakeButton(root, atlas, "SourceBtn", "来源", -345, -262, 140, main: false));
        var strengthen = MakeButton(root, atlas, "StrengthenBtn", "强化", 95, -262, 150, main: true);
        ui.StrengthenBtn = Listener(strengthen);
        ui.StrengthenButtonEnable = strengthen.Object.Children.First(c => c.Name == "Label");
        ui.StrengthenButtonDisable = Text(strengthen.Object, "Disabled", "[808080]强化", 24, 0, 0, Paper, 6).Object;
        ui.StrengthenButtonDisable.SetActive(false);
        var protect = MakeButton(root, atlas, "ProtectBtn", "", -115, -262, 150, main: false);
        protect.Object.Children.First(c => c.Name == "Label").SetActive(false);
        ui.ProtectBtn = Listener(protect);
        ui.protectText = MakeSprite(new SceneObject("ProtectText", protect.Object), atlas, "UICETxtLock", 1, 1, Color.White, 6);
        ui.protectText.MakePixelPerfect();
        ui.protectText.Transform.LocalScale = new Vector3(2, 2, 1);
        ui.ProtectButtonEnable = ui.protectText.Object;
        ui.ProtectButtonDisable = Text(protect.Object, "Disabled", "[808080]锁定", 24, 0, 0, Paper, 6).Object;
        ui.ProtectButtonDisable.SetActive(false);
    }

    static void TabsAndContents(SceneObject root, Atlas atlas, UICardEditor ui)
    {
        var bar = At(new SceneObject("Tabs", root), TabX, 225);
        var group = bar.AddComponent<OrlinUIBtnGroup>();
        string[] titles = ["属性", "羁绊", "特性"];
        group.Buttons = [.. titles.Select((title, i) => new OrlinUIBtnGroup.NamedBtn { Name = "Tab" + i, Button = TabButton(bar, atlas, "Tab" + i, title, -130 + 130 * i) })];
        ui.Tabs = group;
        ui.TabButton2 = group.Buttons[2].Button!.Object;
        ui.TabContents = [Attributes(root, atlas, ui), Bonds(root, atlas, ui), Features(root, atlas, ui)];
        ui.TabContents[1]!.SetActive(false);
        ui.TabContents[2]!.SetActive(false);
    }

    static SceneObject Content(SceneObject root, Atlas atlas, string name, string sprite)
    {
        var o = At(new SceneObject(name, root), TabX, ContentY);
        Sliced(o, atlas, sprite, ContentWidth, ContentHeight, 2);
        return o;
    }

    static SceneObject Attributes(SceneObject root, Atlas atlas, UICardEditor ui)
    {
        var o = Content(root, atlas, "AttributeContent", "Panel_Paper");
        var labels = new Label[AttributeWords.Length];
        for (var i = 0; i < labels.Length; i++)
        {
            var (x, y) = (i < 7 ? -180 : 10, 176 - 34 * (i < 7 ? i : i - 7));
            Text(o, "Word" + i, "[5a4a30]" + AttributeWords[i], 20, x, y, Paper, 3, Pivot.Left);
            labels[i] = Text(o, "Value" + i, "", 20, x + 74, y, Ink, 3, Pivot.Left);
        }
        (ui.HealthText, ui.DefenceText, ui.AttackText, ui.SpiritText, ui.SpeedText, ui.CriticalText, ui.AntiCriticalText) =
            (labels[0], labels[1], labels[2], labels[3], labels[4], labels[5], labels[6]);
        (ui.ComboText, ui.AntiComboText, ui.MissText, ui.AntiMissText, ui.BlockText, ui.AntiBlockText) = (labels[7], labels[8], labels[9], labels[10], labels[11], labels[12]);
        ui.helpBtn = Listener(Icon(o, atlas, "helpBtn", "Badge", 168, -20, 32));
        Text(ui.helpBtn.Object, "Mark", "?", 20, 0, 0, Paper, 8);

        var talent = At(new SceneObject("Talent", o), 0, -110);
        Sliced(At(new SceneObject("Line", talent), 0, 62), atlas, "Bar_Back", 360, 4, 3);
        ui.TalentHolder = At(new SceneObject("TalentIcon", talent), -150, 18);
        ui.Talent = null;
        var stars = At(new SceneObject("TalentStars", talent), -176, -26).AddComponent<UICeSkillStar>();
        stars.stars = [.. Enumerable.Range(0, 5).Select(i => MakeSprite(At(new SceneObject("Star" + i, stars.Object), 13 * i, 0), atlas, "UICEStar", 14, 14, Color.White, 6).Object)];
        ui.TalentStars = stars;
        ui.TalentName = Text(talent, "TalentName", "", 20, -100, 40, Color.FromBytes(150, 70, 10), 4, Pivot.TopLeft);
        ui.TalentDesc = Text(talent, "TalentDesc", "", 18, -100, 40, Ink, 4, Pivot.TopLeft);
        (ui.TalentDesc.Overflow, ui.TalentDesc.Width) = (LabelOverflow.ResizeHeight, 275);
        return o;
    }

    static SceneObject Bonds(SceneObject root, Atlas atlas, UICardEditor ui)
    {
        var o = Content(root, atlas, "BondContent", "Panel_Inner");
        var clip = At(new SceneObject("Clip", o), 0, 0).AddComponent<Panel>();
        clip.Depth = PanelDepth + 1;
        clip.Clipping = Clipping.Clip;
        clip.BaseClipRegion = new Vector4(0, 0, ContentWidth - 16, ContentHeight - 16);
        ui.ScrollView = clip.AddComponent<ScrollView>();
        var holder = At(new SceneObject("Holder", clip.Object), 0, ContentHeight / 2f - 14);
        var desc = Text(holder, "CardDesc", "", 18, -180, 0, Paper, 3, Pivot.TopLeft);
        (desc.Overflow, desc.Width) = (LabelOverflow.ResizeHeight, 360);
        ui.CardDesc = desc;
        var table = At(new SceneObject("Table", holder), -ContentWidth / 2f + 12, -40).AddComponent<Table>();
        table.Columns = 1;
        ui.CouplingTable = table;
        ui.couplingDisps = [.. Enumerable.Range(0, BondCount).Select(i => Bond(table.Object, atlas, i))];
        ui.EmptyCouplingTip = Text(holder, "EmptyCouplingTip", "", 22, 0, -140, ArtPalette.Muted, 3);
        return o;
    }

    static UICeCouplingDisplayer Bond(SceneObject table, Atlas atlas, int index)
    {
        var o = new SceneObject("Coupling" + index, table);
        var size = o.AddComponent<Sprite>();
        (size.Width, size.Height) = (364, 110);
        var bond = o.AddComponent<UICeCouplingDisplayer>();
        bond.bg = Sliced(new SceneObject("BG", o), atlas, UICeCouplingDisplayer.InActiveBG, 364, 104, 3);
        bond.nameBG = Sliced(At(new SceneObject("NameBG", o), -30, 34), atlas, UICeCouplingDisplayer.InActiveNameSlot, 290, 28, 4);
        bond.name = Text(bond.nameBG.Object, "Name", "", 17, 0, 0, Paper, 5);
        (bond.name.Overflow, bond.name.Width, bond.name.Height) = (LabelOverflow.ShrinkContent, 276, 24);
        bond.desc = Text(o, "Desc", "", 17, -168, 12, Paper, 5, Pivot.TopLeft);
        bond.oneSlot = Slot(o, atlas, "OneSlot", 140);
        bond.leftTriple = Slot(o, atlas, "LeftTriple", 100);
        bond.rightTriple = Slot(o, atlas, "RightTriple", 152);
        bond.equipmentThumbHolder = At(new SceneObject("EquipmentThumb", o), 140, 0);
        bond.equipmentThumbHolder.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        bond.skillThumbHolder = At(new SceneObject("SkillThumb", o), 140, 0);
        bond.skillThumbHolder.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        return bond;
    }

    static UICeSlot Slot(SceneObject parent, Atlas atlas, string name, float x)
    {
        var o = At(new SceneObject(name, parent), x, -2);
        var slot = o.AddComponent<UICeSlot>();
        slot.Obj = o;
        var dragger = new SceneObject("Dragger", o).AddComponent<UICeCardDragger>();
        var face = dragger.AddComponent<UICeCardDisplayer>();
        var picture = new SceneObject("Portrait", dragger.Object).AddComponent<TextureWidget>();
        (picture.Width, picture.Height, picture.Depth) = (48, 48, 5);
        face.Portrait = picture;
        face.Frame = Sliced(new SceneObject("Frame", dragger.Object), atlas, "FrameWhite", 52, 52, 6);
        face.Profession = MakeSprite(At(new SceneObject("Profession", dragger.Object), -18, 18), atlas, "Fighter", 18, 18, Color.White, 7);
        (dragger.Portrait, slot.Dragger) = (face, dragger);
        o.SetActive(false);
        return slot;
    }

    static SceneObject Features(SceneObject root, Atlas atlas, UICardEditor ui)
    {
        var o = Content(root, atlas, "FeatureContent", "Panel_Inner");
        var table = At(new SceneObject("Table", o), -ContentWidth / 2f + 12, ContentHeight / 2f - 12).AddComponent<Table>();
        table.Columns = 1;
        var list = o.AddComponent<UICeReincarnationDisplayer>();
        list.Table = table;
        ui.Reincarnation = list;
        return o;
    }

    static UICeReincarnationItem BuildFeature(Atlas atlas)
    {
        var o = new SceneObject(UICeReincarnationDisplayer.ItemTemplate);
        var size = o.AddComponent<Sprite>();
        (size.Width, size.Height) = (364, 92);
        var item = o.AddComponent<UICeReincarnationItem>();
        item.BG = Sliced(At(new SceneObject("BG", o), 0, -46), atlas, UICeCouplingDisplayer.InActiveBG, 364, 86, 3);
        var picture = At(new SceneObject("Portrait", o), -148, -46).AddComponent<TextureWidget>();
        (picture.Width, picture.Height, picture.Depth) = (54, 54, 4);
        item.Portrait = picture;
        item.Frame = Sliced(At(new SceneObject("Frame", o), -148, -46), atlas, "FrameWhite", 58, 58, 5);
        item.Break = Text(o, "Break", "", 18, -128, -66, Color.FromBytes(80, 230, 90), 6, Pivot.Right);
        item.NameSlot = Sliced(At(new SceneObject("NameSlot", o), -20, -22), atlas, UICeCouplingDisplayer.InActiveNameSlot, 180, 26, 4);
        item.Name = Text(item.NameSlot.Object, "Name", "", 18, 0, 0, Paper, 5);
        item.Desc = Text(o, "Desc", "", 16, -110, -40, Paper, 5, Pivot.TopLeft);
        (item.Desc.Overflow, item.Desc.Width) = (LabelOverflow.ShrinkContent, 270);
        item.Desc.Height = 40;
        item.Cover = MakeSprite(At(new SceneObject("Cover", o), 0, -46), atlas, "Veil", 364, 86, new Color(0.05f, 0.05f, 0.08f, 0.45f), 7);
        return item;
    }

    static SceneObject BuildHelp()
    {
        var atlas = KitAtlas.Complex();
        var root = new SceneObject(UICardEditor.HelpTemplate);
        var panel = root.AddComponent<Panel>();
        panel.Depth = PanelDepth + 20;
        var help = root.AddComponent<UICardInfoDisplayer>();
        help.Panel = panel;
        Veil(root, atlas, new Color(0.05f, 0.05f, 0.09f, 0.8f));
        Sliced(root, atlas, "Panel_Board", 640, 440, 1);
        Text(root, "Title", "属性说明", 26, 0, 190, Gold, 3);
        var clip = At(new SceneObject("Clip", root), 0, -20).AddComponent<Panel>();
        clip.Depth = panel.Depth + 1;
        clip.Clipping = Clipping.Clip;
        clip.BaseClipRegion = new Vector4(0, 0, 580, 340);
        help.scrollView = clip.AddComponent<ScrollView>();
        var content = Text(clip.Object, "Content", "", 20, -280, 160, Paper, 3, Pivot.TopLeft);
        (content.Overflow, content.Width) = (LabelOverflow.ResizeHeight, 560);
        help.contentLabel = content;
        var close = Icon(root, atlas, "closeBtn", "Button_Close", 300, 200, 48);
        help.closeBtn = Listener(close);
        return root;
    }

    static OrlinUIToggleButton TabButton(SceneObject bar, Atlas atlas, string name, string title, float x)
    {
        var o = At(new SceneObject(name, bar), x, 0);
        var button = o.AddComponent<OrlinUIToggleButton>();
        SceneObject Look(string look, string sprite, Color color)
        {
            var l = new SceneObject(look, o);
            Sliced(l, atlas, sprite, 124, 46, 4);
            Text(l, "Label", title, 22, 0, 0, color, 5);
            return l;
        }
        button.Normal = Look("Normal", "Tab_Off", ArtPalette.Muted);
        button.Selected = Look("Selected", "Tab_On", Gold);
        o.AddComponent<BoxCollider>().Size = new Vector2(124, 46);
        return button;
    }

    static void Veil(SceneObject root, Atlas atlas, Color color)
    {
        var veil = MakeSprite(new SceneObject("Veil", root), atlas, "Veil", ScreenBlocker.Size, ScreenBlocker.Size, color, 0);
        veil.ClickAreaFollowsSize = false;
        veil.AddComponent<BoxCollider>().Size = new Vector2(ScreenBlocker.Size, ScreenBlocker.Size);
    }

    static Sprite Sliced(SceneObject o, Atlas atlas, string sprite, int width, int height, int depth)
    {
        var s = MakeSprite(o, atlas, sprite, width, height, Color.White, depth);
        s.Kind = SpriteKind.Sliced;
        return s;
    }

    static Button Icon(SceneObject parent, Atlas atlas, string name, string sprite, float x, float y, int size)
    {
        var o = At(new SceneObject(name, parent), x, y);
        MakeSprite(o, atlas, sprite, size, size, Color.White, 7);
        o.AddComponent<BoxCollider>();
        return o.AddComponent<Button>();
    }

    static Label Text(SceneObject parent, string name, string text, int size, float x, float y, Color color, int depth, Pivot pivot = Pivot.Center)
    {
        var label = MakeText(At(new SceneObject(name, parent), x, y), text, size, color, depth);
        label.Pivot = pivot;
        return label;
    }

    static EventListener Listener(Component button) => EventListener.Get(button.Object);

    static SceneObject At(SceneObject o, float x, float y)
    {
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        return o;
    }
}
