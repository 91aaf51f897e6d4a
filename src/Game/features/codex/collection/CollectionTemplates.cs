/*
 * Builds the codex's object trees in code and registers a builder for each under its template
 * name, which the paged tabs later use to load pages and entries. The screen builder creates the
 * tab buttons and one paged view per tab, but no pages; CollectionPanel loads those into gdPages
 * when it prepares. Entry makes the parts shared by the three kinds of cell, and the hero and
 * skill builders add their own widgets under its Root. Widgets are handed over through public
 * fields, so a field left unset here stays null in the panel or entry that reads it.
 */
namespace Orlin.ProjectMirel.Features.Codex.Collection;

/// <summary>
/// The hero codex's templates built on the UI kit: the screen with its three tabs, each tab's paged view whose
/// pages spring to the middle, the page grid of 6 by 3 entries and the three entries.
/// </summary>
public static class CollectionTemplates
{
    public const string Directory = "UI/Collection";
    public const int Depth = 22;
    /// <summary>
    /// Six columns of 164 take 984 of the 1000 page width, and three rows of 158 take 474 of the
    /// 480 height, so a change to one size has to be checked against the others.
    /// </summary>
    const int PageWidth = 1000, PageHeight = 480, CellWidth = 164, CellHeight = 158, Columns = 6, EntrySize = 92;

    public static void Register(Templates templates)
    {
        UiKit.Template(templates, Directory, UICollection.TemplateName, BuildScreen);
        UiKit.Template(templates, Directory, ItemCollectionPageHero.TemplateName, BuildPage<ItemCollectionPageHero>);
        UiKit.Template(templates, Directory, ItemCollectionPageGear.TemplateName, BuildPage<ItemCollectionPageGear>);
        UiKit.Template(templates, Directory, ItemCollectionPageSkill.TemplateName, BuildPage<ItemCollectionPageSkill>);
        UiKit.Template(templates, Directory, ItemCollectionHero.TemplateName, BuildHero);
        UiKit.Template(templates, Directory, ItemCollectionGear.TemplateName, BuildGear);
        UiKit.Template(templates, Directory, ItemCollectionSkill.TemplateName, BuildSkill);
    }

    static SceneObject BuildScreen()
    {
        var root = new SceneObject(UICollection.TemplateName);
        root.AddComponent<Panel>().Depth = Depth;
        var codex = root.AddComponent<UICollection>();
        var frame = UiKit.Screen(root, "总览");
        codex.EventBack = frame.Return;
        codex.EventMain = frame.Home;
        var tabs = UiKit.Child(root, "TabButton", 0, 236);
        codex.TabButton = tabs.AddComponent<OrlinUIBtnGroup>();
        codex.TabButton.Buttons =
        [
            Tab(tabs, "hero", "英雄", -140),
            Tab(tabs, "gear", "装备", 0),
            Tab(tabs, "skill", "技能", 140),
        ];
        // Listed in the same order as the buttons above: hero, gear, skill.
        codex.TabPanels =
        [
            Paged<CollectionCardPanel>(root, "CollectionCardPanel"),
            Paged<CollectionGearPanel>(root, "CollectionGearPanel"),
            Paged<CollectionSkillPanel>(root, "CollectionSkillPanel"),
        ];
        UiKit.Label(root, "SwipeHint", "左右滑动翻页", UiTheme.CaptionSize, 4, 0, -282, color: UiTheme.Hint);
        return root;
    }

    /// <summary>
    /// Buttons 128 wide at a spacing of 140 leave a gap of 12 between neighbours.
    /// </summary>
    static OrlinUIBtnGroup.NamedBtn Tab(SceneObject tabs, string name, string caption, float x) =>
        new() { Name = name, Button = UiKit.TabButton(tabs, name, caption, x, 0, 128, 48, UiTheme.SmallSize) };

    /// <summary>A tab's paged view: a clipped horizontal scroll view whose page grid centres the page nearest the middle.</summary>
    static T Paged<T>(SceneObject root, string name) where T : CollectionPagedView, new()
    {
        var o = UiKit.Child(root, name);
        var panel = o.AddComponent<T>();
        // The scroll view gets a depth one above the screen's own panel, 23 against 22.
        var (view, _) = UiKit.ScrollArea(o, "sv", 0, -30, PageWidth, PageHeight, Depth + 1, ScrollMovement.Horizontal);
        view.DragEffect = DragEffect.MomentumAndSpring;
        // The whole view takes drags, the gaps between entries too.
        var catcher = UiKit.Sprite(view.Object, "DragArea", "Veil", PageWidth, PageHeight, 0);
        // Alpha 0 keeps the catcher invisible, while its collider still receives the drags.
        catcher.Color = Color.White.WithAlpha(0);
        catcher.Object.AddComponent<BoxCollider>();
        catcher.Object.AddComponent<DragScrollView>().ScrollView = view;
        // This second drag component sits on the view's own object because CollectionPanel finds
        // it with sv.GetComponent and hands it to each page as its Dragger; without it that lookup
        // would find nothing here.
        view.Object.AddComponent<DragScrollView>().ScrollView = view;
        var pages = UiKit.Child(view.Object, "gdPages");
        var grid = pages.AddComponent<Grid>();
        grid.Arrangement = GridArrangement.Horizontal;
        // A cell as wide as the view puts neighbouring pages 1000 units apart, so a centred page
        // fills the view exactly.
        grid.CellWidth = PageWidth;
        grid.CellHeight = PageHeight;
        grid.Pivot = Pivot.Left;
        pages.Transform.LocalPosition = new Vector3(0, 0, 0);
        // It sits on the grid's object because the pages are loaded as that object's children;
        // CollectionPanel listens to its OnCenter and Finished to move the window of filled pages
        // and to load textures.
        var center = pages.AddComponent<CenterOnChild>();
        (panel.sv, panel.CenterChild, panel.gdPages) = (view, center, grid);
        return panel;
    }

    static SceneObject BuildPage<T>() where T : ItemCollectionPage, new()
    {
        var root = new SceneObject(typeof(T).Name);
        var page = root.AddComponent<T>();
        // Shifts the grid's origin to the centre of the top left cell: x is -164 * 5 / 2 = -410
        // and y is 158, so columns run from -410 to 410 and rows lie at 158, 0 and -158, centred
        // on the page.
        var items = UiKit.Child(root, "gdItems", -CellWidth * (Columns - 1) / 2f, CellHeight);
        page.gdItems = items.AddComponent<Grid>();
        page.gdItems.CellWidth = CellWidth;
        page.gdItems.CellHeight = CellHeight;
        page.gdItems.MaxPerLine = Columns;
        page.gdItems.Pivot = Pivot.TopLeft;
        return root;
    }

    /// <summary>The parts every entry has: its background, rarity frame, icon and name, under a root that hides when it holds nothing.</summary>
    static TEntry Entry<TEntry, TThing>(string name) where TEntry : ItemCollectionEntry<TThing>, new() where TThing : Orlin.ProjectMirel.UI.DataModel.AbstractItem
    {
        var o = new SceneObject(name);
        var entry = o.AddComponent<TEntry>();
        // An unseen background of the whole cell, beside the root: a widget's alpha carries down to its children.
        entry.spBg = UiKit.Sprite(o, "spBg", "Veil", CellWidth - 8, CellHeight - 8, 2);
        entry.spBg.Color = Color.White.WithAlpha(0);
        o.AddComponent<BoxCollider>().Size = new Vector2(CellWidth - 8, CellHeight - 8);
        // Collider and listener sit on the outer object, not under Root, so hiding Root leaves
        // them in place. The entry's OnEnable routes nothing while ev is null and leaves its flag
        // unset, so a later enable can still attach the handlers.
        entry.ev = EventListener.Get(o);
        // SetEmpty and SetData switch only this child, so everything visible in a cell belongs
        // under it.
        var body = entry.Root = UiKit.Child(o, "Root");
        UiKit.Sprite(body, "Back", "Panel_Inner", CellWidth - 12, CellHeight - 10, 3, sliced: true);
        var icon = UiKit.Child(body, "txIcon", 0, 18);
        entry.txIcon = icon.AddComponent<TextureWidget>();
        (entry.txIcon.Width, entry.txIcon.Height, entry.txIcon.Depth) = (EntrySize - 8, EntrySize - 8, 4);
        // Hidden until LoadTexture's callback assigns a picture; ClearTexture hides it again.
        icon.SetActive(false);
        // Drawn at depth 5 over the icon's 4; the icon is 84 against the frame's 92, which leaves
        // a border of 4 on each side.
        entry.spFrame = UiKit.Sprite(body, "spFrame", "FrameWhite", EntrySize, EntrySize, 5, 0, 18, sliced: true);
        entry.lbName = UiKit.Label(body, "lbName", "", UiTheme.CaptionSize, 6, 0, -54);
        return entry;
    }

    static UIStarsRow Stars(SceneObject parent, float y)
    {
        var row = UiKit.Child(parent, "Stars", -40, y);
        var stars = row.AddComponent<UIStarsRow>();
        stars.gdContainer = row.AddComponent<Grid>();
        stars.gdContainer.CellWidth = 16;
        stars.StarPrototype = UiKit.Sprite(row, "StarPrototype", "star", 16, 16, 7);
        // Inactive, so the bare prototype does not show as a star of its own.
        stars.StarPrototype.Object.SetActive(false);
        return stars;
    }

    static SceneObject BuildHero()
    {
        var entry = Entry<ItemCollectionHero, Orlin.ProjectMirel.UI.DataModel.HeroConfig>(ItemCollectionHero.TemplateName);
        // Entry has always assigned Root by the time it returns, which is what the null-forgiving
        // operator relies on.
        entry.CardStars = Stars(entry.Root!, -24);
        var job = UiKit.Child(entry.Root!, "CardJobIcon", -36, 54);
        entry.CardJobIcon = job.AddComponent<JobIcon>();
        entry.CardJobIcon.spProfessionIcon = UiKit.Face(job, "HeavySwordsman", 32, 32, 7);
        return entry.Object;
    }

    /// <summary>
    /// Gear adds no widgets to the shared parts.
    /// </summary>
    static SceneObject BuildGear() => Entry<ItemCollectionGear, Orlin.ProjectMirel.UI.DataModel.Gear>(ItemCollectionGear.TemplateName).Object;

    static SceneObject BuildSkill()
    {
        var entry = Entry<ItemCollectionSkill, Orlin.ProjectMirel.UI.DataModel.Skill>(ItemCollectionSkill.TemplateName);
        entry.Stars = Stars(entry.Root!, -24);
        entry.spTypeSpec = UiKit.Sprite(entry.Root!, "spTypeSpec", "SkillTypeSpecLeader", 1, 1, 7, 0, 54);
        return entry.Object;
    }
}
