using System.Numerics;
using Engine;
using Orlin.ProjectMirel.DevTools.Art;
using Orlin.ProjectMirel.UI;
using Widgets;
using static Orlin.ProjectMirel.UI.PhoneAccountTemplates;

/// <summary>
/// The built-in templates of the shared multi-selector ("uiitemmultiselector"), drawn with the kit's shared atlas: the
/// panel (title, home and return, a clipped two-column list, the confirm and deselect-all buttons, the empty note) and
/// the hero row of two entries, each with its portrait, level, qi badge, marks, tag and the three state looks.
/// Laid out on the 640-unit-high interface root.
/// </summary>
public static class MultiSelectorTemplates
{
    public const string Directory = "UIItemMultiSelector";
    public const int PanelDepth = 30;
    const int ListWidth = 1040, CellWidth = 514, CellHeight = 120, ListTop = 238, ListHeight = 472;

    static readonly Color Text = ArtPalette.Paper, Gold = ArtPalette.Gold;

    public static void Register(Templates templates)
    {
        UiKit.Template(templates, Directory, MultiSelectorIntents.Template, BuildPanel);
        UiKit.Template(templates, Directory, "UICommonCardItemGroup", BuildCardRow);
        UiKit.Template(templates, Directory, "UICommonSkillItemGroup", BuildSkillRow);
        UiKit.Template(templates, Directory, "UICommonGearItemGroup", BuildGearRow);
    }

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
        root.AddComponent<UICommonSkillItemGroup>().itemGroup = [SkillCell(root, atlas, -CellWidth / 2f - 4), SkillCell(root, atlas, CellWidth / 2f + 4)];
        return root;
    }

    static SceneObject BuildGearRow()
    {
        var root = Row("UICommonGearItemGroup", out var atlas);
        root.AddComponent<UICommonGearItemGroup>().itemGroup = [GearCell(root, atlas, -CellWidth / 2f - 4), GearCell(root, atlas, CellWidth / 2f + 4)];
        return root;
    }

    /// <summary>What the skill and gear entries share: the display with its click area, the picture, the user line, the price and the state looks.</summary>
    sealed record LuggageCell(SceneObject Display, UILuggagePortrait Portrait, SceneObject UserRoot, Label UserTxt, SceneObject SellGroup, Label Price,
        SceneObject Select, SceneObject Cannot, SceneObject Unload);

    static LuggageCell Luggage(SceneObject o, Atlas atlas)
    {
        var display = new SceneObject("Displayer", o);
        MakeSprite(display, atlas, "Panel_Inner", CellWidth, CellHeight, Color.White, 2).Kind = SpriteKind.Sliced;
        display.AddComponent<BoxCollider>();
        var icon = WidgetTemplates.BuildItemIcon();
        icon.SetParent(display, false);
        icon.Transform.LocalPosition = new Vector3(-195, 0, 0);
        var portrait = icon.AddComponent<UILuggagePortrait>();
        portrait.Icon = icon.GetComponent<UICmItemIcon>();
        var user = At(new SceneObject("UserRoot", display), -120, -30);
        MakeText(new SceneObject("Caption", user), "使用者:", 20, Text, 6);
        var userTxt = Left(MakeText(At(new SceneObject("UserTxt", user), 40, 0), "", 20, Text, 6));
        user.SetActive(false);
        var sell = At(new SceneObject("SellGroup", display), 110, -30);
        Mark(sell, atlas, "Coin", "Coin", 0, 0, 28, 28);
        var price = Left(MakeText(At(new SceneObject("Price", sell), 20, 0), "", 22, Gold, 6));
        sell.SetActive(false);
        var unload = new SceneObject("UnloadGroup", o);
        MakeSprite(unload, atlas, "EmptySlot", CellWidth, CellHeight, Color.White, 3).Kind = SpriteKind.Sliced;
        MakeText(new SceneObject("Caption", unload), "卸下", 28, Text, 4);
        unload.SetActive(false);
        return new LuggageCell(display, portrait, user, userTxt, sell, price,
            Look(o, atlas, "SelectGroup", "bg_select", "star", new Color(1f, 0.9f, 0.5f, 0.35f)),
            Look(o, atlas, "CannotSelectGroup", "Veil", null, new Color(0.05f, 0.05f, 0.08f, 0.6f)), unload);
    }

    static UICommonSkillItem SkillCell(SceneObject row, Atlas atlas, float x)
    {
        var o = At(new SceneObject("Skill", row), x, 0);
        var cell = o.AddComponent<UICommonSkillItem>();
        var c = Luggage(o, atlas);
        (cell.Displayer, cell.btnClick, cell.ItemPortrait) = (c.Display, EventListener.Get(c.Display), c.Portrait);
        (cell.UserRoot, cell.UserTxt, cell.SellGroup, cell.SkillPrice) = (c.UserRoot, c.UserTxt, c.SellGroup, c.Price);
        (cell.SelectGroup, cell.CannotSelectGroup, cell.UnloadGroup) = (c.Select, c.Cannot, c.Unload);
        return cell;
    }

    static UICommonGearItem GearCell(SceneObject row, Atlas atlas, float x)
    {
        var o = At(new SceneObject("Gear", row), x, 0);
        var cell = o.AddComponent<UICommonGearItem>();
        var c = Luggage(o, atlas);
        (cell.Displayer, cell.btnClick, cell.GearPortrait) = (c.Display, EventListener.Get(c.Display), c.Portrait);
        (cell.UserRoot, cell.UserTxt, cell.SellGroup, cell.GearPrice) = (c.UserRoot, c.UserTxt, c.SellGroup, c.Price);
        (cell.SelectGroup, cell.CannotSelectGroup, cell.UnloadGroup) = (c.Select, c.Cannot, c.Unload);
        MakeText(At(new SceneObject("LvCaption", c.Display), -112, 28), "Lv.", 22, Text, 6);
        cell.GearLevel = Left(MakeText(At(new SceneObject("Level", c.Display), -90, 28), "", 24, Text, 6));
        cell.GearMajorBufValue = Left(MakeText(At(new SceneObject("Major", c.Display), 40, 28), "", 24, Gold, 6));
        cell.RefineLevel = MakeText(At(new SceneObject("Refine", c.Display), -160, 36), "", 20, new Color(0.3f, 0.95f, 0.4f), 8);
        var tag = At(new SceneObject("Tag", c.Display), 150, 28);
        cell.spTag = MakeSprite(tag, atlas, "tx_DengJiShangXian", 1, 1, Color.White, 8);
        tag.SetActive(false);
        return cell;
    }

    static SceneObject BuildPanel()
    {
        var atlas = KitAtlas.Complex();
        var root = new SceneObject(MultiSelectorIntents.Template);
        root.AddComponent<Panel>().Depth = PanelDepth;
        var selector = root.AddComponent<UICommonMultiSelector>();
        var veil = MakeSprite(new SceneObject("Veil", root), atlas, "Veil", ScreenBlocker.Size, ScreenBlocker.Size, new Color(0.05f, 0.05f, 0.09f, 1f), 0);
        veil.ClickAreaFollowsSize = false;
        veil.AddComponent<BoxCollider>().Size = new Vector2(ScreenBlocker.Size, ScreenBlocker.Size);
        MakeSprite(new SceneObject("Board", root), atlas, "Panel_Board", 1100, 610, Color.White, 1).Kind = SpriteKind.Sliced;
        MakeSprite(At(new SceneObject("TitleBar", root), 0, 282), atlas, "Panel_Title", 300, 50, Color.White, 2).Kind = SpriteKind.Sliced;
        selector.spTab = MakeSprite(At(new SceneObject("Title", root), 0, 282), atlas, "txt_select_card", 1, 1, Color.White, 3);
        selector.spTab.MakePixelPerfect();
        selector.btnReturn = EventListener.Get(MakeButton(root, atlas, "btnReturn", "返回", 470, 282, 120, main: false).Object);
        selector.btnHomePage = EventListener.Get(MakeButton(root, atlas, "btnHomePage", "主页", -470, 282, 120, main: false).Object);
        selector.btnConfirm = EventListener.Get(MakeButton(root, atlas, "btnConfirm", "确定", 430, -262, 150, main: true).Object);
        selector.btnCancelAll = EventListener.Get(MakeButton(root, atlas, "btnCancelAll", "全部取消", 250, -262, 150, main: false).Object);
        var empty = MakeText(new SceneObject("EmptyNote", root), "没有可选择的使徒", 28, Text, 4);
        var note = empty.AddComponent<EmptyNote>();
        note.Selector = selector;
        selector.List = List(root);
        return root;
    }

    static UICommonMultiSelectorList List(SceneObject root)
    {
        var o = new SceneObject("List", root);
        var clip = At(new SceneObject("Clip", o), 0, ListTop).AddComponent<Panel>();
        clip.Depth = PanelDepth + 1;
        clip.Clipping = Clipping.Clip;
        clip.BaseClipRegion = new Vector4(0, -ListHeight / 2f, ListWidth + 20, ListHeight);
        clip.AddComponent<ScrollView>();
        var holder = At(new SceneObject("Holder", clip.Object), -ListWidth / 2f, -4);
        holder.AddComponent<Table>().Columns = 1;
        var list = o.AddComponent<UICommonMultiSelectorList>();
        (list.Clipper, list.WidgetsHolder) = (clip, holder);
        return list;
    }

    static SceneObject BuildCardRow()
    {
        var atlas = KitAtlas.Complex();
        var root = new SceneObject("UICommonCardItemGroup");
        var size = root.AddComponent<Sprite>();
        (size.Width, size.Height) = (ListWidth, CellHeight);
        var row = root.AddComponent<UICommonCardItemGroup>();
        row.itemGroup = [CardCell(root, atlas, -CellWidth / 2f - 4), CardCell(root, atlas, CellWidth / 2f + 4)];
        return root;
    }

    static UICommonCardItem CardCell(SceneObject row, Atlas atlas, float x)
    {
        var o = At(new SceneObject("Card", row), x, 0);
        var cell = o.AddComponent<UICommonCardItem>();
        var display = new SceneObject("Displayer", o);
        MakeSprite(display, atlas, "Panel_Inner", CellWidth, CellHeight, Color.White, 2).Kind = SpriteKind.Sliced;
        display.AddComponent<BoxCollider>();
        cell.btnClick = EventListener.Get(display);
        cell.Displayer = display;
        cell.CardPortrait = Portrait(display, atlas);
        MakeText(At(new SceneObject("LvCaption", display), -112, 28), "Lv.", 22, Text, 6);
        cell.CardLevelNumber = Left(MakeText(At(new SceneObject("Level", display), -90, 28), "", 24, Text, 6));
        cell.WakeupLabel = MakeText(At(new SceneObject("Wakeup", display), -162, -36), "", 22, new Color(0.3f, 0.95f, 0.4f), 8);
        cell.CardID = MakeText(new SceneObject("CardID", display), "", 12, Text, 6);
        cell.OnField = Mark(display, atlas, "OnField", "mark_OnField", 20, 28, 40, 22);
        cell.goNewNotice = Mark(display, atlas, "New", "Badge_New", -222, -44, 52, 22);
        cell.goNewNotice.SetActive(false);
        var qi = At(new SceneObject("BaQi", display), -112, -26);
        cell.baqiIcon = qi.AddComponent<BaQiIcon>();
        cell.baqiIcon.Icon = Mark(qi, atlas, "Icon", "BaQi", 0, 0, 28, 28);
        cell.baqiIcon.LevelLabel = Left(MakeText(At(new SceneObject("Level", qi), 20, 0), "0", 20, Text, 6));
        var exp = At(new SceneObject("ExpGroup", display), -30, -26);
        Mark(exp, atlas, "Exp", "EXP", 0, 0, 44, 22);
        cell.lblExp = Left(MakeText(At(new SceneObject("Exp", exp), 28, 0), "", 22, new Color(0.3f, 0.75f, 0.95f), 6));
        cell.ExpGroup = exp;
        var sell = At(new SceneObject("SellGroup", display), -30, -26);
        Mark(sell, atlas, "Coin", "Coin", 0, 0, 28, 28);
        cell.CardPrice = Left(MakeText(At(new SceneObject("Price", sell), 20, 0), "", 22, Gold, 6));
        cell.SellGroup = sell;
        sell.SetActive(false);
        var tag = At(new SceneObject("Tag", display), 150, 28);
        cell.spTag = MakeSprite(tag, atlas, "tx_DengJiShangXian", 1, 1, Color.White, 8);
        tag.SetActive(false);
        cell.SelectGroup = Look(o, atlas, "SelectGroup", "bg_select", "star", new Color(1f, 0.9f, 0.5f, 0.35f));
        cell.CannotSelectGroup = Look(o, atlas, "CannotSelectGroup", "Veil", null, new Color(0.05f, 0.05f, 0.08f, 0.6f));
        var unload = new SceneObject("UnloadGroup", o);
        MakeSprite(unload, atlas, "EmptySlot", CellWidth, CellHeight, Color.White, 3).Kind = SpriteKind.Sliced;
        MakeText(new SceneObject("Caption", unload), "卸下", 28, Text, 4);
        unload.SetActive(false);
        cell.UnloadGroup = unload;
        return cell;
    }

    /// <summary>A state look laid over the whole entry: a tint, with a mark at its right for the selected look.</summary>
    static SceneObject Look(SceneObject cell, Atlas atlas, string name, string sprite, string? mark, Color tint)
    {
        var o = new SceneObject(name, cell);
        var cover = MakeSprite(o, atlas, sprite, CellWidth, CellHeight, tint, 9);
        cover.Kind = SpriteKind.Sliced;
        if (mark is not null) MakeSprite(At(new SceneObject("Mark", o), 200, 0), atlas, mark, 48, 48, Color.White, 10);
        o.SetActive(false);
        return o;
    }

    static UICardHalfBodyPortrait Portrait(SceneObject cell, Atlas atlas)
    {
        var o = At(new SceneObject("Portrait", cell), -195, 0);
        var portrait = o.AddComponent<UICardHalfBodyPortrait>();
        var texture = o.AddComponent<TextureWidget>();
        (texture.Width, texture.Height, texture.Depth) = (100, 100, 3);
        portrait.BodyPortrait = texture;
        portrait.CaseImg = MakeSprite(new SceneObject("Case", o), atlas, "FrameWhite", 108, 108, Color.White, 4);
        portrait.CaseImg.Kind = SpriteKind.Sliced;
        portrait.imgCardType = MakeSprite(At(new SceneObject("Profession", o), -38, 38), atlas, "Fighter", 30, 30, Color.White, 5);
        portrait.CardName = Left(MakeText(At(new SceneObject("Name", cell), -130, 0), "", 22, Text, 6));
        var stars = At(new SceneObject("Stars", o), -40, -44).AddComponent<UICmStarDisplayer>();
        for (var i = 0; i < 6; i++) MakeSprite(At(new SceneObject("Star" + i, stars.Object), 16 * i, 0), atlas, "star", 16, 16, Color.White, 5);
        stars.MaxStarCount = 6;
        portrait.imgStars = stars;
        return portrait;
    }

    static SceneObject Mark(SceneObject parent, Atlas atlas, string name, string sprite, float x, float y, int width, int height)
    {
        var o = At(new SceneObject(name, parent), x, y);
        MakeSprite(o, atlas, sprite, width, height, Color.White, 6);
        return o;
    }

    static Label Left(Label label)
    {
        label.Pivot = Pivot.Left;
        return label;
    }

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
            if (_label is not null) _label.Enabled = Selector?.List?.DataList is { DataCount: 0 };
        }
    }
}
