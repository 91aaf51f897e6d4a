/*
 * Builds the object trees for the chapter screen, its list rows and the pop-ups around it.
 * Register ties the builder methods to template names; a builder then creates a root, adds the
 * controller component and stores in its fields the widgets and listeners the controller will
 * drive. Texts that depend on game data are left empty and no level is read here. BuildScreen
 * calls BuildInfo for its right half, and the panels are stacked by offsets from the shared Depth.
 */
namespace Orlin.ProjectMirel.Features.Pve.Templates;

using Templates = Engine.Templates;
using Orlin.ProjectMirel.Features.Pve.Chapter;
using Orlin.ProjectMirel.Features.Pve.Info;

/// <summary>
/// The chapter screen on the kit's full-screen frame: the level list on the left, the selected level's information
/// (or the chapter's star rewards) on the right, the energy above the list; and its level slot.
/// </summary>
public static partial class ChapterTemplates
{
    /// <summary>
    /// Base of the stacking order: the screen takes 20, the level list 21, the report 25 and 26,
    /// the guide 30, the second record list 50 and 51. A new panel has to find its place among
    /// these.
    /// </summary>
    const int Depth = 20;
    const int SlotWidth = 420, SlotHeight = 112;
    /// <summary>
    /// Centres of the two halves. The list's back is 444 wide and spans -512 to -68; the panel is
    /// 560 wide and spans -30 to 530, so 38 remain between them. Widening either side eats into
    /// that gap.
    /// </summary>
    const float ListX = -290, InfoX = 250;
    /// <summary>
    /// Public because the world map's slots put their chapter number on the same plate.
    /// </summary>
    public const string NumberPlate = "NumberPlate";

    /// <summary>
    /// A builder names its root with the same constant it is registered under here, so a renamed
    /// template changes in one place. The directory is common to the whole set.
    /// </summary>
    public static void Register(Templates templates)
    {
        UiKit.Template(templates, PveTemplates.Directory, PveChapterIntent.TemplateName, BuildScreen);
        UiKit.Template(templates, PveTemplates.Directory, UIPVEChapterLilst.SlotTemplate, BuildSlot);
        UiKit.Template(templates, PveTemplates.Directory, UIPVEChapterReport.ItemTemplate, BuildRecord);
        UiKit.Template(templates, PveTemplates.Directory, UIPVEChapterGuide.TemplateName, BuildGuide);
        UiKit.Template(templates, PveTemplates.Directory, UIPVERecordReplay.TemplateName, BuildRecordReplay);
        UiKit.Template(templates, PveTemplates.Directory, UIPVERecordReplay.ChildTemplate, BuildRecordReplayChild);
        UiKit.Template(templates, PveTemplates.Directory, UIPVEDropTips.TemplateName, BuildDropTips);
    }

    /// <summary>
    /// The choice shown after a chapter is cleared. Its panel at 30 stands over the screen and over
    /// the report's 25 and 26; the two lines are empty until the controller writes them.
    /// </summary>
    static SceneObject BuildGuide()
    {
        var root = UiKit.VeiledPanel(UIPVEChapterGuide.TemplateName, Depth + 10);
        var guide = root.AddComponent<UIPVEChapterGuide>();
        UiKit.PopupBoard(root, 560, 300, 1, "章节通关", 122);
        UiKit.Sprite(root, "Paper", "Panel_Paper", 500, 130, 2, 0, 20, sliced: true);
        guide.lbLine1 = UiKit.Label(root, "lbLine1", "", UiTheme.BodySize, 3, 0, 50);
        guide.lbLine2 = UiKit.Label(root, "lbLine2", "", UiTheme.BodySize, 3, 0, -6);
        guide.btnCurrButton = EventListener.Get(UiKit.Button(root, "btnCurrButton", "留在本章", -120, -100, 180, UiTheme.Secondary).Object);
        guide.btnNextButton = EventListener.Get(UiKit.Button(root, "btnNextButton", "前往", 120, -100, 180).Object);
        return root;
    }

    /// <summary>
    /// The controllers nest as the objects do: root holds the container, the container holds the
    /// view, and the view holds the list and the information panel. Each is stored in its parent's
    /// field, which is how the root reaches the rest.
    /// </summary>
    static SceneObject BuildScreen()
    {
        var root = new SceneObject(PveChapterIntent.TemplateName);
        root.AddComponent<Panel>().Depth = Depth;
        var screen = root.AddComponent<UIPVEChapterRoot>();
        var frame = UiKit.Screen(root, "");
        screen.lbTitle = frame.Title;
        // The frame's return and home buttons are optional by type; this screen relies on the
        // frame having made both, and a missing one would throw here.
        screen.btnBack = EventListener.Get(frame.Return!.Object);
        screen.btnMainPage = EventListener.Get(frame.Home!.Object);
        var containerObject = UiKit.Child(root, "Container");
        var container = containerObject.AddComponent<UIPVEChapterContainer>();
        screen.Container = container;
        var middle = UiKit.Child(containerObject, "chapterMiddle");
        var view = middle.AddComponent<UIPVEChapterView>();
        container.chapterMiddle = view;

        UiKit.Sprite(middle, "ListBack", "Panel_Inner", SlotWidth + 24, 486, 2, ListX, -32, sliced: true);
        var listObject = UiKit.Child(middle, "ChapterList", ListX, -32);
        // The 237 is half of the visible height 474, so the column starts at the window's top
        // edge. The window is 12 lower than its back (486), which leaves a margin of 6 above and
        // below; change the three numbers together.
        var (clip, holder) = UiKit.ColumnList(listObject, 237, SlotWidth, 474, Depth + 1);
        var list = listObject.AddComponent<UIPVEChapterLilst>();
        (list.Clipper, list.WidgetsHolder) = (clip, holder);
        view.ChapterList = list;

        UiKit.Sprite(middle, "EnergyIcon", "Statima", 32, 32, 4, ListX - 120, 240);
        UiKit.Label(middle, "EnergyCaption", "体力", UiTheme.SmallSize, 4, ListX - 92, 240, Pivot.Left);
        view.lbEnergy = UiKit.Label(middle, "lbEnergy", "", UiTheme.SmallSize, 4, ListX - 40, 240, Pivot.Left, UiTheme.Gold);
        // UiKit.Icon makes a clickable kit icon and its result goes straight to the listener; it
        // is unrelated to this class's Icon, which loads a UniIcon.
        view.btnAddEnergy = EventListener.Get(UiKit.Icon(middle, "btnAddEnergy", "Plus", ListX + 80, 240, 34));
        view.ChapterInfo = BuildInfo(middle);
        return root;
    }

    /// <summary>
    /// Horizontal positions are counted from the row's left edge: -SlotWidth / 2f is -210, so the
    /// head's 58 gives -152 and the name's 160 gives -50. The energy cost and remaining count are
    /// placed from the centre and would not follow a new width.
    /// </summary>
    static SceneObject BuildSlot()
    {
        var root = UiKit.ListRow(UIPVEChapterLilst.SlotTemplate, SlotWidth, SlotHeight);
        var slot = root.AddComponent<UIPVEChapterDisplayer>();
        // This look and the next share place, size and depth, and both are left active; the
        // displayer has to show one and hide the other.
        slot.rootBgSelect = UiKit.Sprite(root, "rootBgSelect", "bg_select", SlotWidth - 8, SlotHeight - 8, 1, sliced: true).Object;
        slot.rootBgDeactive = UiKit.Sprite(root, "rootBgDeactive", "bg_normal", SlotWidth - 8, SlotHeight - 8, 1, sliced: true).Object;
        slot.enemyHead = EnemyHead(root, -SlotWidth / 2f + 58, 0);
        // The level's number sits on a plain plate: a red disc would read as something unread.
        slot.TxtLevel = UiKit.Sprite(root, "TxtLevel", NumberPlate, 34, 34, 3, -SlotWidth / 2f + 136, 24);
        slot.lbLevel = UiKit.Label(root, "lbLevel", "", UiTheme.CaptionSize, 4, -SlotWidth / 2f + 136, 24, color: UiTheme.Gold);
        slot.lbName = UiKit.Label(root, "lbName", "", UiTheme.BodySize, 4, -SlotWidth / 2f + 160, 24, Pivot.Left);
        slot.spStar1 = Star(root, 1);
        slot.spStar2 = Star(root, 2);
        slot.spStar3 = Star(root, 3);
        slot.spStatima = UiKit.Sprite(root, "spStatima", UIPVEChapterDisplayer.EnergyIcon, 28, 28, 4, 110, 24);
        slot.lbStatimaCost = UiKit.Label(root, "lbStatimaCost", "", UiTheme.SmallSize, 4, 130, 24, Pivot.Left);
        UiKit.Label(root, "CountCaption", "剩余次数", UiTheme.CaptionSize, 4, 80, -22, Pivot.Left, UiTheme.Hint);
        slot.lbCountLeft = UiKit.Label(root, "lbCountLeft", "", UiTheme.CaptionSize, 4, 164, -22, Pivot.Left);
        // Collider and listener sit on the root, so the whole 420 by 112 row answers touches and
        // drags, including the 4 wide rim outside the backgrounds.
        var collider = root.AddComponent<BoxCollider>();
        collider.Size = new Vector2(SlotWidth, SlotHeight);
        (slot.bcDragObject, slot.eventDragObject) = (collider, EventListener.Get(root));
        return root;
    }

    /// <summary>
    /// Places star k (1 to 3) and returns its lit sprite. The dark one at depth 3 is not returned
    /// and stays visible, so hiding the lit star above it reveals the empty look.
    /// </summary>
    static Sprite Star(SceneObject root, int k)
    {
        // Adding 14, half a star's width, lines the first star's left edge up with the name at
        // -50. The centres come out at -36, -4 and 28.
        var x = -SlotWidth / 2f + 160 + (k - 1) * 32 + 14;
        UiKit.Sprite(root, "spStar" + k + "Dark", "star_empty", 28, 28, 3, x, -22);
        return UiKit.Sprite(root, "spStar" + k, "star", 28, 28, 4, x, -22);
    }

    /// <summary>
    /// The elite, boss and battle tags share the upper right corner, and the two mission marks the
    /// lower left. They are left active here, so the controller must show at most one per corner or
    /// they overlap.
    /// </summary>
    static UIPVEChapterEnemyHead EnemyHead(SceneObject parent, float x, float y)
    {
        var o = UiKit.Child(parent, "enemyHead", x, y);
        var head = o.AddComponent<UIPVEChapterEnemyHead>();
        head.displayer = Icon(o, "displayer", 0, 0, 0.9f);
        head.iconElite = UiKit.Sprite(o, "iconElite", "PveTagElite", 30, 30, 14, 34, 34).Object;
        head.iconBoss = UiKit.Sprite(o, "iconBoss", "PveTagBoss", 30, 30, 14, 34, 34).Object;
        head.iconBattle = UiKit.Sprite(o, "iconBattle", "PveTagBattle", 30, 30, 14, 34, 34).Object;
        head.iconMissionSign = UiKit.Sprite(o, "iconMissionSign", "PveMissionSign", 28, 28, 14, -34, -34).Object;
        head.iconMissionFinish = UiKit.Sprite(o, "iconMissionFinish", "PveMissionFinish", 28, 28, 14, -34, -34).Object;
        return head;
    }

    /// <summary>A thing icon of the common bundle under the parent, scaled.</summary>
    static UniIcon? Icon(SceneObject parent, string name, float x, float y, float scale)
    {
        var icon = Orlin.ProjectMirel.UI.Util.UILoader.Load<UniIcon>(UniIcon.TemplateName, UniIcon.TemplateCategory, parent);
        // The null goes on into the callers' fields: the enemy's head, the drops, the bonus items
        // and the record's head. Code using those fields must expect it.
        if (icon is null) return null;
        icon.Object.Name = name;
        icon.Transform.LocalPosition = new Vector3(x, y, 0);
        // Scaling the transform shrinks the icon with its children, so its inner layout needs no
        // change for the different sizes.
        icon.Transform.LocalScale = new Vector3(scale, scale, 1);
        return icon;
    }

    /// <summary>The second record list: a board with the rows in a scroll area and its close.</summary>
    static SceneObject BuildRecordReplay()
    {
        // The dialog's 50 and the list's 51 put it above the guide and the report, so it can open
        // over either.
        var o = UiKit.Dialog(UIPVERecordReplay.TemplateName, "通关记录", 600, 480, Depth + 30, out var board);
        var list = o.AddComponent<UIPVERecordReplay>();
        list.btnClose = EventListener.Get(UiKit.Close(o, 276, 214, 6).Object);
        var (scroll, _) = UiKit.ScrollArea(o, "Records", 0, -20, 570, 400, Depth + 31);
        list.uiRecordsList = scroll;
        // The table lays its rows out from its top-left corner: it stands at the scroll area's, the rows centred in its width.
        var table = UiKit.Child(scroll.Object, "Grid", -280, 200).AddComponent<Table>();
        (table.Columns, table.Padding) = (1, new Vector2(0, 4));
        list.uiGrid = table;
        return o;
    }

    /// <summary>A row of the second list: the leader's icon, "Lv." with the level after it, the name and the replay.</summary>
    static SceneObject BuildRecordReplayChild()
    {
        var row = UiKit.ListRow(UIPVERecordReplay.ChildTemplate, 560, 96, takesDrags: true);
        var item = row.AddComponent<UIPVERecordReplayChild>();
        UiKit.Sprite(row, "Back", "Panel_Inner", 552, 88, 2, sliced: true);
        var head = UiKit.Child(row, "playerPortrait", -226, 0);
        // The scale is set on the holder, not on the loaded icon, so the portrait shrinks to three
        // quarters and the field can still receive a null without a check here.
        head.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1);
        item.playerPortrait = UILoader.Load<UICmItemIcon>(UICmItemIcon.TemplateName, UICmItemIcon.TemplateCategory, head);
        item.LblName = UiKit.Label(row, "LblName", "", UiTheme.BodySize, 4, -170, 18, Pivot.Left);
        item.LblLevel = UiKit.Label(row, "LblLevel", "Lv.", UiTheme.CaptionSize, 4, -170, -18, Pivot.Left);
        item.BtnReplay = EventListener.Get(UiKit.Button(row, "BtnReplay", "回放", 205, 0, 110, UiTheme.Small).Object);
        return row;
    }

    /// <summary>A drop's tip: the name over the configuration line over the description, wrapped to the board.</summary>
    static SceneObject BuildDropTips()
    {
        const int w = UIPVEDropTips.Width - 40;
        var o = new SceneObject(UIPVEDropTips.TemplateName);
        var tips = o.AddComponent<UIPVEDropTips>();
        tips.LblName = UiKit.Label(o, "LblName", "", UiTheme.BodySize, 3, 0, 70, color: UiTheme.Gold);
        tips.LblConfig = UiKit.Label(o, "LblConfig", "", UiTheme.SmallSize, 3, 0, 30, color: UiTheme.Hint);
        // Pivot.Top with ResizeHeight makes the text grow downwards from y 0, however many lines
        // it wraps to, so it never climbs into the configuration line at 30. Its width ends up 80
        // less than the tip's, 40 free on either side.
        tips.LblDesc = UiKit.Label(o, "LblDesc", "", UiTheme.SmallSize, 3, 0, 0, Pivot.Top);
        (tips.LblDesc.Width, tips.LblDesc.Overflow) = (w - 40, LabelOverflow.ResizeHeight);
        return o;
    }

    /// <summary>
    /// A row of the first list, the same size as those of the second but with guild, VIP and power.
    /// On the lower line the texts start at -170, -100 and -10, so the VIP text has 70 units and
    /// the level 90 before they meet the next; the name has 186 before the power icon.
    /// </summary>
    static SceneObject BuildRecord()
    {
        var row = UiKit.ListRow(UIPVEChapterReport.ItemTemplate, 560, 96, takesDrags: true);
        var item = row.AddComponent<UIPVEChapterReportItem>();
        UiKit.Sprite(row, "Back", "Panel_Inner", 552, 88, 2, sliced: true);
        item.head = Icon(row, "head", -226, 0, 0.75f);
        item.lbName = UiKit.Label(row, "lbName", "", UiTheme.BodySize, 4, -170, 18, Pivot.Left);
        item.lbVip = UiKit.Label(row, "lbVip", "", UiTheme.CaptionSize, 4, -170, -18, Pivot.Left, UiTheme.Gold);
        item.lbLevel = UiKit.Label(row, "lbLevel", "", UiTheme.CaptionSize, 4, -100, -18, Pivot.Left);
        item.lbGuild = UiKit.Label(row, "lbGuild", "", UiTheme.CaptionSize, 4, -10, -18, Pivot.Left, UiTheme.Hint);
        UiKit.Sprite(row, "PowerIcon", "FightPower", 28, 28, 4, 30, 18);
        item.lbPower = UiKit.Label(row, "lbPower", "", UiTheme.SmallSize, 4, 50, 18, Pivot.Left, UiTheme.Gold);
        item.btnReplay = EventListener.Get(UiKit.Button(row, "btnReplay", "回放", 205, 0, 110, UiTheme.Small).Object);
        return row;
    }
}
