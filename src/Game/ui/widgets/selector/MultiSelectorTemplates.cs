/*
 * Builds the widget trees of a two-column picker in code and registers them as templates.
 * BuildPanel makes the screen with its buttons, list and empty note; each row builder makes a root
 * with two cells and stores them, left one first, in the itemGroup of its row component. CardCell
 * lays out its whole entry itself, while SkillCell and GearCell start from Luggage and add their
 * own parts. The builders hand the created widgets to the fields of the item components, which
 * fill and switch them later, so parts that depend on state mostly start hidden.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;
using Orlin.ProjectMirel.Features.HeroCards.Selectors;

namespace Orlin.ProjectMirel.UI.Widgets.Selector;

/// <summary>
/// The built-in templates of the shared multi-selector ("uiitemmultiselector"), drawn with the kit's shared atlas: the
/// panel (title, home and return, a clipped two-column list, the confirm and deselect-all buttons, the empty note) and
/// the hero row of two entries, each with its portrait, level, qi badge, marks, tag and the three state looks.
/// Laid out on the 640-unit-high interface root.
/// </summary>
public static class MultiSelectorTemplates
{
    public const string Directory = "UIItemMultiSelector";
    /// <summary>
    /// The list's own clipped panel is given this depth plus one, so that its rows draw above the
    /// screen's panel.
    /// </summary>
    public const int PanelDepth = 30;
    /// <summary>
    /// Two cells of 514 and the gap of 8 between them take 1036 of the 1040 width, leaving 2 at
    /// each side. The list height of 472 is just short of four rows of 120.
    /// </summary>
    const int ListWidth = 1040, CellWidth = 514, CellHeight = 120, ListTop = 238, ListHeight = 472;

    static readonly Color Gold = UiTheme.Gold;

    /// <summary>
    /// Each row name is repeated as the root's name in its builder; keep the two the same when
    /// renaming.
    /// </summary>
    public static void Register(Templates templates)
    {
        UiKit.Template(templates, Directory, MultiSelectorIntents.Template, BuildPanel);
        UiKit.Template(templates, Directory, "UICommonCardItemGroup", BuildCardRow);
        UiKit.Template(templates, Directory, "UICommonSkillItemGroup", BuildSkillRow);
        UiKit.Template(templates, Directory, "UICommonGearItemGroup", BuildGearRow);
    }

    /// <summary>
    /// Makes the root of a skill or gear row. Its Sprite receives only a size here, 1040 by 120,
    /// and no picture.
    /// </summary>
    static SceneObject Row(string name, out Atlas atlas)
    {
        atlas = KitAtlas.Complex();
        var root = new SceneObject(name);
        var size = root.AddComponent<Sprite>();
        (size.Width, size.Height) = (ListWidth, CellHeight);
        return root;
    }

    static SceneObject BuildSkillRow()
    {
        var root = Row("UICommonSkillItemGroup", out var atlas);
        // The cell centres come out at -257 - 4 = -261 and 257 + 4 = 261, so the left cell spans
        // -518 to -4 and the right one 4 to 518.
        root.AddComponent<UICommonSkillItemGroup>().itemGroup = [SkillCell(root, -CellWidth / 2f - 4), SkillCell(root, CellWidth / 2f + 4)];
        return root;
    }

    static SceneObject BuildGearRow()
    {
        var root = Row("UICommonGearItemGroup", out var atlas);
        root.AddComponent<UICommonGearItemGroup>().itemGroup = [GearCell(root, -CellWidth / 2f - 4), GearCell(root, CellWidth / 2f + 4)];
        return root;
    }

    /// <summary>What the skill and gear entries share: the display with its click area, the picture with the name beside it, the user line, the price and the state looks.</summary>
    sealed record LuggageCell(SceneObject Display, UILuggagePortrait Portrait, SceneObject UserRoot, Label UserTxt, SceneObject SellGroup, Label Price,
        SceneObject Select, SceneObject Cannot, SceneObject Unload);

    /// <summary>
    /// Builds the common parts under the entry object o. The Displayer, the unload face and the two
    /// looks are siblings under o, so each can be switched without touching the others; the user
    /// line and the price hang under the Displayer and vanish with it.
    /// </summary>
    static LuggageCell Luggage(SceneObject o)
    {
        var display = new SceneObject("Displayer", o);
        // Sliced, so the small frame picture stretches to 514 by 120 without distorting its
        // borders.
        Face(display, "Panel_Inner", CellWidth, CellHeight, 2).Kind = SpriteKind.Sliced;
        display.AddComponent<BoxCollider>();
        var icon = WidgetTemplates.BuildCellIcon();
        icon.SetParent(display, false);
        // Positioned only after it has its parent, as the offset is relative to the Displayer: 62
        // units in from the left edge at -257.
        icon.Transform.LocalPosition = new Vector3(-195, 0, 0);
        var portrait = icon.AddComponent<UILuggagePortrait>();
        portrait.Icon = icon.GetComponent<UICmItemIcon>();
        portrait.TargetName = Left(Caption(At(new SceneObject("TargetName", display), -124, 34), "", UiTheme.SmallSize, 6));
        // The caption and the name share this parent, so one switch hides both.
        var user = At(new SceneObject("UserRoot", display), -124, -34);
        Left(Caption(new SceneObject("Caption", user), "使用者:", UiTheme.CaptionSize, 6));
        var userTxt = Left(Caption(At(new SceneObject("UserTxt", user), 76, 0), "", UiTheme.CaptionSize, 6));
        user.SetActive(false);
        var sell = At(new SceneObject("SellGroup", display), 110, -34);
        Mark(sell, "Coin", "Coin", 0, 0, 28, 28);
        var price = Left(Caption(At(new SceneObject("Price", sell), 20, 0), "", UiTheme.SmallSize, 6, color: Gold));
        sell.SetActive(false);
        var unload = new SceneObject("UnloadGroup", o);
        Face(unload, "EmptySlot", CellWidth, CellHeight, 3).Kind = SpriteKind.Sliced;
        Caption(new SceneObject("Caption", unload), "卸下", UiTheme.TitleSize, 4);
        unload.SetActive(false);
        return new LuggageCell(display, portrait, user, userTxt, sell, price,
            Look(o, "SelectGroup", "bg_select", "star", new Color(1f, 0.9f, 0.5f, 0.35f)),
            Look(o, "CannotSelectGroup", "Veil", null, new Color(0.05f, 0.05f, 0.08f, 0.6f)), unload);
    }

    static UICommonSkillItem SkillCell(SceneObject row, float x)
    {
        var o = At(new SceneObject("Skill", row), x, 0);
        var cell = o.AddComponent<UICommonSkillItem>();
        // The click listener is put on the Displayer, the same object that carries the collider,
        // as a click is reported to the object whose collider is hit.
        var c = Luggage(o);
        (cell.Displayer, cell.btnClick, cell.ItemPortrait) = (c.Display, EventListener.Get(c.Display), c.Portrait);
        (cell.UserRoot, cell.UserTxt, cell.SellGroup, cell.SkillPrice) = (c.UserRoot, c.UserTxt, c.SellGroup, c.Price);
        (cell.SelectGroup, cell.CannotSelectGroup, cell.UnloadGroup) = (c.Select, c.Cannot, c.Unload);
        var stars = At(new SceneObject("Stars", c.Display), -120, 2).AddComponent<UICmStarDisplayer>();
        // The number of star pictures and MaxStarCount must agree: five here, six for heroes in
        // Portrait.
        PictureRow(stars.Object, "Star", "star", 5, 20, 22, 6);
        stars.MaxStarCount = 5;
        c.Portrait.imgStars = stars;
        var tag = At(new SceneObject("Tag", c.Display), 150, 28);
        cell.spTag = Face(tag, "tx_CaiLiaoBuZu", 1, 1, 8);
        tag.SetActive(false);
        return cell;
    }

    static UICommonGearItem GearCell(SceneObject row, float x)
    {
        var o = At(new SceneObject("Gear", row), x, 0);
        var cell = o.AddComponent<UICommonGearItem>();
        var c = Luggage(o);
        (cell.Displayer, cell.btnClick, cell.GearPortrait) = (c.Display, EventListener.Get(c.Display), c.Portrait);
        (cell.UserRoot, cell.UserTxt, cell.SellGroup, cell.GearPrice) = (c.UserRoot, c.UserTxt, c.SellGroup, c.Price);
        (cell.SelectGroup, cell.CannotSelectGroup, cell.UnloadGroup) = (c.Select, c.Cannot, c.Unload);
        // Caption and number are separate labels, so the item component writes only the number.
        Left(Caption(At(new SceneObject("LvCaption", c.Display), -124, 2), "Lv.", UiTheme.SmallSize, 6));
        cell.GearLevel = Left(Caption(At(new SceneObject("Level", c.Display), -88, 2), "", UiTheme.SmallSize, 6));
        cell.GearMajorBufValue = Left(Caption(At(new SceneObject("Major", c.Display), 40, 2), "", UiTheme.SmallSize, 6, color: Gold));
        // Sits 35 right of and 36 above the picture's centre at -195, over its upper right corner,
        // with a higher depth than the texts beside it.
        cell.RefineLevel = Caption(At(new SceneObject("Refine", c.Display), -160, 36), "", UiTheme.CaptionSize, 8, color: new Color(0.3f, 0.95f, 0.4f));
        var tag = At(new SceneObject("Tag", c.Display), 150, 28);
        cell.spTag = Face(tag, "tx_DengJiShangXian", 1, 1, 8);
        tag.SetActive(false);
        return cell;
    }

    static SceneObject BuildPanel()
    {
        var root = new SceneObject(MultiSelectorIntents.Template);
        root.AddComponent<Panel>().Depth = PanelDepth;
        var selector = root.AddComponent<UICommonMultiSelector>();
        // Both button names are passed because the code below needs the buttons: it dereferences
        // Return and Home without a null check.
        var frame = Screen(root, null, titleArt: "txt_select_card", returnName: "btnReturn", homeName: "btnHomePage");
        selector.spTab = frame.TitleArt;
        selector.btnReturn = EventListener.Get(frame.Return!.Object);
        selector.btnHomePage = EventListener.Get(frame.Home!.Object);
        // The button centres are 180 apart, which leaves 30 between two buttons 150 wide.
        selector.btnConfirm = EventListener.Get(Button(root, "btnConfirm", "确定", 430, -262, 150).Object);
        selector.btnCancelAll = EventListener.Get(Button(root, "btnCancelAll", "全部取消", 250, -262, 150, UiTheme.Secondary).Object);
        var empty = Caption(new SceneObject("EmptyNote", root), "没有可选择的使徒", UiTheme.TitleSize, 4);
        // Sits on the label's own object, where it finds the label. It reads the selector's list
        // on each update, so the list may be assigned after it.
        var note = empty.AddComponent<EmptyNote>();
        note.Selector = selector;
        selector.List = List(root);
        return root;
    }

    /// <summary>
    /// The list component needs both the clipping panel and the holder of the rows, which
    /// ColumnList makes together.
    /// </summary>
    static UICommonMultiSelectorList List(SceneObject root)
    {
        var o = new SceneObject("List", root);
        var (clip, holder) = ColumnList(o, ListTop, ListWidth, ListHeight, PanelDepth + 1);
        var list = o.AddComponent<UICommonMultiSelectorList>();
        (list.Clipper, list.WidgetsHolder) = (clip, holder);
        return list;
    }

    static SceneObject BuildCardRow()
    {
        var root = new SceneObject("UICommonCardItemGroup");
        var size = root.AddComponent<Sprite>();
        (size.Width, size.Height) = (ListWidth, CellHeight);
        var row = root.AddComponent<UICommonCardItemGroup>();
        row.itemGroup = [CardCell(root, -CellWidth / 2f - 4), CardCell(root, CellWidth / 2f + 4)];
        return root;
    }

    /// <summary>
    /// Builds a hero entry. As in Luggage, the Displayer, the unload face and the two looks are
    /// siblings under the entry object, while the texts, marks and groups belong to the Displayer.
    /// </summary>
    static UICommonCardItem CardCell(SceneObject row, float x)
    {
        var o = At(new SceneObject("Card", row), x, 0);
        var cell = o.AddComponent<UICommonCardItem>();
        var display = new SceneObject("Displayer", o);
        Face(display, "Panel_Inner", CellWidth, CellHeight, 2).Kind = SpriteKind.Sliced;
        // UICommonCardItem finds this collider through btnClick.Object to block clicks, so
        // collider and listener must stay on the same object.
        display.AddComponent<BoxCollider>();
        cell.btnClick = EventListener.Get(display);
        cell.Displayer = display;
        cell.CardPortrait = Portrait(display);
        Caption(At(new SceneObject("LvCaption", display), -112, 28), "Lv.", UiTheme.SmallSize, 6);
        cell.CardLevelNumber = Left(Caption(At(new SceneObject("Level", display), -90, 28), "", UiTheme.BodySize, 6));
        cell.WakeupLabel = Caption(At(new SceneObject("Wakeup", display), -162, -36), "", UiTheme.SmallSize, 8, color: new Color(0.3f, 0.95f, 0.4f));
        cell.CardID = Caption(new SceneObject("CardID", display), "", 12, 6);
        cell.OnField = Mark(display, "OnField", "mark_OnField", 20, 28, 40, 22);
        // Hidden until UICommonCardItem.Fill sets it from the hero's IsNew; the on-field mark
        // above is set there as well.
        cell.goNewNotice = Mark(display, "New", "Badge_New", -222, -44, 52, 22);
        cell.goNewNotice.SetActive(false);
        var qi = At(new SceneObject("BaQi", display), -112, -26);
        // The badge component sits on the parent of the icon and the level, so both move and hide
        // together.
        cell.baqiIcon = qi.AddComponent<BaQiIcon>();
        cell.baqiIcon.Icon = Mark(qi, "Icon", "BaQi", 0, 0, 28, 28);
        cell.baqiIcon.LevelLabel = Left(Caption(At(new SceneObject("Level", qi), 20, 0), "0", UiTheme.CaptionSize, 6));
        // ExpGroup and SellGroup occupy the same spot, (-30, -26), so only one of them may be
        // visible at a time. SellGroup starts hidden here, and UICommonCardItem.DoPrepare hides
        // ExpGroup until ShowExp is called.
        var exp = At(new SceneObject("ExpGroup", display), -30, -26);
        Mark(exp, "Exp", "EXP", 0, 0, 44, 22);
        cell.lblExp = Left(Caption(At(new SceneObject("Exp", exp), 28, 0), "", UiTheme.SmallSize, 6, color: new Color(0.3f, 0.75f, 0.95f)));
        cell.ExpGroup = exp;
        var sell = At(new SceneObject("SellGroup", display), -30, -26);
        Mark(sell, "Coin", "Coin", 0, 0, 28, 28);
        cell.CardPrice = Left(Caption(At(new SceneObject("Price", sell), 20, 0), "", UiTheme.SmallSize, 6, color: Gold));
        cell.SellGroup = sell;
        sell.SetActive(false);
        var tag = At(new SceneObject("Tag", display), 150, 28);
        cell.spTag = Face(tag, "tx_DengJiShangXian", 1, 1, 8);
        tag.SetActive(false);
        cell.SelectGroup = Look(o, "SelectGroup", "bg_select", "star", new Color(1f, 0.9f, 0.5f, 0.35f));
        cell.CannotSelectGroup = Look(o, "CannotSelectGroup", "Veil", null, new Color(0.05f, 0.05f, 0.08f, 0.6f));
        var unload = new SceneObject("UnloadGroup", o);
        Face(unload, "EmptySlot", CellWidth, CellHeight, 3).Kind = SpriteKind.Sliced;
        Caption(new SceneObject("Caption", unload), "卸下", UiTheme.TitleSize, 4);
        unload.SetActive(false);
        cell.UnloadGroup = unload;
        return cell;
    }

    /// <summary>A state look laid over the whole entry: a tint, with a mark at its right for the selected look.</summary>
    static SceneObject Look(SceneObject cell, string name, string sprite, string? mark, Color tint)
    {
        var o = new SceneObject(name, cell);
        // Depths 9 and 10 lie above the entry's own parts, which go up to 8, and the translucent
        // tint lets the entry show through.
        var cover = Face(o, sprite, CellWidth, CellHeight, 9, color: tint);
        cover.Kind = SpriteKind.Sliced;
        if (mark is not null) Face(At(new SceneObject("Mark", o), 200, 0), mark, 48, 48, 10);
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// Stacks the picture from back to front: body texture at 3, frame at 4, profession and stars
    /// at 5. The frame of 108 overlaps the texture of 100 by 4 on each side. The name is a child of
    /// the cell, not of the portrait, so its x of -130 counts from the cell's centre and lands just
    /// right of the frame's edge at -141.
    /// </summary>
    static UICardHalfBodyPortrait Portrait(SceneObject cell)
    {
        var o = At(new SceneObject("Portrait", cell), -195, 0);
        var portrait = o.AddComponent<UICardHalfBodyPortrait>();
        var texture = o.AddComponent<TextureWidget>();
        (texture.Width, texture.Height, texture.Depth) = (100, 100, 3);
        portrait.BodyPortrait = texture;
        portrait.CaseImg = Face(new SceneObject("Case", o), "FrameWhite", 108, 108, 4);
        portrait.CaseImg.Kind = SpriteKind.Sliced;
        portrait.imgCardType = Face(At(new SceneObject("Profession", o), -38, 38), "Fighter", 30, 30, 5);
        portrait.CardName = Left(Caption(At(new SceneObject("Name", cell), -130, 0), "", UiTheme.SmallSize, 6));
        var stars = At(new SceneObject("Stars", o), -40, -44).AddComponent<UICmStarDisplayer>();
        PictureRow(stars.Object, "Star", "star", 6, 16, 16, 5);
        stars.MaxStarCount = 6;
        portrait.imgStars = stars;
        return portrait;
    }

    /// <summary>
    /// Returns the object rather than the sprite, so that callers can keep it as a switch.
    /// </summary>
    static SceneObject Mark(SceneObject parent, string name, string sprite, float x, float y, int width, int height)
    {
        var o = At(new SceneObject(name, parent), x, y);
        Face(o, sprite, width, height, 6);
        return o;
    }

    /// <summary>
    /// With a left pivot the position marks where the text starts, so a longer value grows to the
    /// right and doesn't run into the caption before it. Returns the same label so that calls nest.
    /// </summary>
    static Label Left(Label label)
    {
        label.Pivot = Pivot.Left;
        return label;
    }

    /// <summary>
    /// Offsets are local and add up through the parents: the user name at 76 inside UserRoot at
    /// -124 stands at -48 in the Displayer.
    /// </summary>
    static SceneObject At(SceneObject o, float x, float y)
    {
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        return o;
    }

    /// <summary>The note shown while the list holds nothing to choose.</summary>
    sealed class EmptyNote : Component
    {
        public UICommonMultiSelector? Selector;
        Label? _label;

        protected override void OnUpdate()
        {
            _label ??= Object.GetComponent<Label>();
            // Visible only when a data list exists and is empty; while the selector, its list or
            // the data is still null the note stays hidden. The label is switched, not the object,
            // because an inactive object would stop receiving updates and could not show the note
            // again.
            if (_label is not null) _label.Enabled = Selector?.List?.DataList is { DataCount: 0 };
        }
    }
}
