/*
 * Builds the arena screen and the pieces its tower is made of, as scene objects whose parts are
 * assigned to the fields of the components that drive them. Register is the entry: it hands over
 * the builders here, then lets RegisterPanels and RegisterRedPacks add theirs. BuildArena composes
 * the screen from BuildTower, BuildMe and BuildCounter, while tower pieces and challenger
 * displayers are separate templates. Nothing here reads game data; the labels that depend on it
 * start empty.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;

namespace Orlin.ProjectMirel.Features.Arena;

/// <summary>
/// The arena's templates built on the UI kit: the screen with its tower area on the left and the player's own record,
/// counter and buttons on the right; the two tower pieces; and a challenger's displayer.
/// </summary>
public static partial class ArenaTemplates
{
    public const string Directory = "UI/Arena";
    /// <summary>
    /// Steps of 20 leave room for nested panels: the tower's clip takes ScreenDepth + 1 and the
    /// red-pack list SubPanelDepth + 1, and both still lie under the next layer.
    /// </summary>
    public const int ScreenDepth = 20, SubPanelDepth = 40, PopupDepth = 60;
    /// <summary>The tower's clipped area, and the tower pieces' width and their slots' height.</summary>
    public const int TowerWidth = 680, TowerHeight = 540, PieceWidth = 320, SlotStep = 116;
    /// <summary>
    /// The tower spans -540 to 140 across and -290 to 250 up. The panels on the right are 380 wide
    /// around 350, so they begin at 160 and leave a gap of 20; widening either side needs this sum
    /// again.
    /// </summary>
    const float TowerX = -200, TowerY = -20, SlotX = 56, RightX = 350;

    public static void Register(Templates templates)
    {
        Template(templates, Directory, UIArena.PanelName, BuildArena);
        Template(templates, Directory, UIArChallengers.TowerTop, () => BuildPiece(UIArChallengers.TowerTop, top: true));
        Template(templates, Directory, UIArChallengers.TowerHigh, () => BuildPiece(UIArChallengers.TowerHigh, top: false));
        Template(templates, Directory, UIArChallengers.PlayerDisplayerTemplate, BuildDisplayer);
        RegisterPanels(templates);
        RegisterRedPacks(templates);
    }

    static SceneObject BuildArena()
    {
        var root = new SceneObject(UIArena.PanelName);
        root.AddComponent<Panel>().Depth = ScreenDepth;
        var arena = root.AddComponent<UIArena>();
        var frame = Screen(root, "竞技场");
        arena.ReturnButton = frame.Return;
        arena.HomePageButton = frame.Home;
        BuildTower(root, arena);
        arena.MeDisp = BuildMe(root);
        arena.Counter = BuildCounter(root);
        arena.ExchangeButton = Button(root, "ExchangeButton", "商店", RightX - 120, -170, 110, UiTheme.Small);
        arena.BattleRptButton = Button(root, "BattleRptButton", "战报", RightX, -170, 110, UiTheme.Small);
        arena.RankListButton = Button(root, "RankListButton", "排行", RightX + 120, -170, 110, UiTheme.Small);
        arena.RulesButton = Button(root, "RulesButton", "规则", RightX - 120, -235, 110, UiTheme.SmallSecondary);
        arena.RedpackBtn = Button(root, "RedpackBtn", "红包", RightX, -235, 110, UiTheme.SmallSecondary);
        // One button fills both fields, so a change made through either, such as the disabled
        // sprite below, shows in the other.
        arena.RefreshBtn = arena.RefreshUIButton = Button(root, "RefreshBtn", "刷新", RightX + 120, -235, 110, UiTheme.SmallSecondary);
        arena.RefreshUIButton.DisabledSprite = "Button_Disabled";
        return root;
    }

    static void BuildTower(SceneObject root, UIArena arena)
    {
        var scroller = Child(root, "Scroller", TowerX, TowerY);
        var clip = scroller.AddComponent<Panel>();
        clip.Depth = ScreenDepth + 1;
        clip.Clipping = Clipping.Clip;
        clip.BaseClipRegion = new Vector4(0, 0, TowerWidth, TowerHeight);
        arena.ScrollerPanel = clip;
        // The wallpaper takes the drags between the displayers, below them.
        var wallPaper = Sprite(scroller, "WallPaper", "UIArSky", TowerWidth, TowerHeight, 0, sliced: true).Object;
        wallPaper.AddComponent<BoxCollider>();
        arena.WallPaper = wallPaper;

        // The holder is what the drag moves; the wallpaper is its sibling, so it stays still and
        // keeps filling the clip while towers, clouds and displayers move together.
        var holder = Child(scroller, "Challengers");
        var tower = holder.AddComponent<UIArChallengers>();
        // A widget without a picture: the drag keeps the whole tower, which is under it, over the clip.
        var extent = holder.AddComponent<Sprite>();
        (extent.Width, extent.Height) = (1, 1);
        var towers = Child(holder, "Towers", -PieceWidth / 2f, 0);
        tower.Towers = towers.AddComponent<Table>();
        tower.Towers.Columns = 1;
        tower.Clouds = Child(holder, "Clouds");
        tower.Displayers = Child(holder, "Displayers");
        tower.CloudPrototype = Sprite(holder, "CloudPrototype", "UIArCloud", 160, 64, 8);
        tower.CloudPrototype.Object.SetActive(false);
        arena.Challengers = tower;

        // The drag listens on the wallpaper and moves the holder, with DragMovement letting only
        // the vertical part through. It takes clip and extent as the area and the content to hold
        // against each other, so both must exist before this point.
        var drag = wallPaper.AddComponent<DragObject>();
        drag.Target = holder;
        drag.DragMovement = new Vector3(0, 1, 0);
        drag.PanelRegion = clip;
        drag.ContentRect = extent;
        arena.Scroller = drag;

        // The arrows hang on the root, outside the clipped and dragged scroller, 24 inside its
        // edges: -20 + 270 - 24 = 226 and -20 - 270 + 24 = -266.
        arena.UpArrow = Arrow(root, "UpArrow", "Arrow_Up", TowerY + TowerHeight / 2f - 24, out var up);
        arena.DownArrow = Arrow(root, "DownArrow", "Arrow_Down", TowerY - TowerHeight / 2f + 24, out var down);
        // The cranes swing the arrow of the way the tower is dragged.
        arena.CraneUp = Commander(root, "CraneUp", up, 1.3f, 0.5f, loop: false);
        arena.CraneDown = Commander(root, "CraneDown", down, 1.3f, 0.5f, loop: false);
    }

    /// <summary>
    /// Hides the arrow's parent object, which holds both the picture and the commander: whoever
    /// gets the commander has to activate that parent, as activating the commander's own object
    /// does not show the arrow. The out value is the picture itself, which the crane needs as its
    /// target.
    /// </summary>
    static OrlinAnimatorTotalCommander Arrow(SceneObject root, string name, string sprite, float y, out SceneObject arrow)
    {
        var o = Child(root, name, TowerX, y);
        arrow = Sprite(o, "Arrow", sprite, 40, 40, 9).Object;
        var commander = Commander(o, "Bounce", arrow, 1.2f, 0.8f, loop: true);
        o.SetActive(false);
        return commander;
    }

    /// <summary>A commander over one swelling animator of the target.</summary>
    static OrlinAnimatorTotalCommander Commander(SceneObject parent, string name, SceneObject target, float to, float seconds, bool loop)
    {
        // The animator lives on a child of its own, not on the target, so one target can have
        // several commanders: an arrow has a looping bounce and a crane that plays once.
        var o = Child(parent, name);
        Pulse(o, target, to, seconds, loop);
        return o.AddComponent<OrlinAnimatorTotalCommander>();
    }

    /// <summary>
    /// A tower piece: its stone, its light and its slots. The top piece has a roof and one slot; the others three,
    /// alternating sides (a slot of horizontal scale 0 puts its displayer's texts on the left), with two cloud slots.
    /// </summary>
    static SceneObject BuildPiece(string name, bool top)
    {
        // An ordinary piece is 3 * 116 = 348 high, so pieces stacked without a gap keep the same
        // slot step across the seam. The top is 250: the stone covers -125 to 25 and the roof 15
        // to 125, overlapping by 10.
        int slots = top ? 1 : 3, height = top ? 250 : slots * SlotStep;
        var root = ListRow(name, PieceWidth, height);
        var piece = root.AddComponent<UIArTower>();
        Sprite(root, "Stone", "UIArTowerStone", 120, top ? 150 : height, 1, 0, top ? -50 : 0, sliced: true);
        if (top) Sprite(root, "Roof", "UIArTowerRoof", 200, 110, 2, 0, 70);
        var light = Sprite(root, "Light", "UIArTowerLight", 90, 90, 2, 0, top ? -40 : 0);
        light.Color = new Color(1, 1, 1, 0.6f);
        piece.LightTrans = light.Object;
        // For an ordinary piece i = 0, 1, 2 gives x -56, 56, -56 and y 116, 0, -116, from the top
        // down. The scale of 0 serves as a mark for the side: a child placed under such a slot
        // would be flattened to no width.
        piece.PlayerSlots = [.. Enumerable.Range(0, slots).Select(i =>
        {
            var right = top || i % 2 == 1;
            var slot = Child(root, "Slot" + i, right ? SlotX : -SlotX, top ? -70 : SlotStep * (1 - i));
            slot.Transform.LocalScale = new Vector3(right ? 1 : 0, 1, 1);
            return slot;
        })];
        piece.CloudSlots = top ? [] : [Child(root, "Cloud0", -110, SlotStep / 2f), Child(root, "Cloud1", 110, -SlotStep / 2f)];
        return root;
    }

    /// <summary>A challenger: the portrait in its frame beside a plate with the badge, name, level, power, reputation, guild and VIP.</summary>
    static SceneObject BuildDisplayer()
    {
        var root = new SceneObject(UIArChallengers.PlayerDisplayerTemplate);
        var displayer = root.AddComponent<PlayerDisplayer>();
        FillDisplayer(root, displayer, PlayerDisplayer.RightFigureX, PlayerDisplayer.RightDetailsX);
        // FillDisplayer must come first, since it sets Frame. It already gives the details plate a
        // collider, so with this one a challenger has two touch areas, PortraitClicker and
        // InfoClicker.
        displayer.Frame!.AddComponent<BoxCollider>();
        displayer.PortraitClicker = EventListener.Get(displayer.Frame.Object);
        return root;
    }

    static void FillDisplayer(SceneObject root, PlayerDisplayer displayer, float figureX, float detailsX)
    {
        var holder = Child(root, "FunnyRendererPlaceHolder", figureX, 0);
        displayer.FunnyRendererPlaceHolder = holder;
        displayer.Frame = Sprite(holder, "Frame", "HeadFrame_1", 104, 104, 5, sliced: true);

        var details = Child(root, "PlayerDetails", detailsX, 0);
        var back = Sprite(details, "Back", "Panel_Inner", 196, 104, 2, sliced: true).Object;
        back.AddComponent<BoxCollider>();
        displayer.InfoClicker = EventListener.Get(back);
        // Four glows share the badge's centre, one depth under it: index 0 is bluish, 1 to 3 are
        // gold. Pulse and commander sit on the glow itself, so activating that one object brings
        // back both.
        displayer.rankEffectAnimators = [.. Enumerable.Range(0, 4).Select(i =>
        {
            var glow = Sprite(details, "RankEffect" + i, "UIArTowerLight", 76, 76, 3, -64, 14, color: i == 0 ? new Color(0.6f, 0.8f, 1f, 0.7f) : new Color(1, 0.85f, 0.4f, 0.8f));
            Pulse(glow.Object, glow.Object, 1.25f, 1.6f, loop: true);
            glow.Object.SetActive(false);
            return (OrlinAnimatorTotalCommander?)glow.Object.AddComponent<OrlinAnimatorTotalCommander>();
        })];
        displayer.badge = Sprite(details, "Badge", "UIPvPBadge5", 56, 56, 4, -64, 14);
        displayer.rankCentralAxis = Child(displayer.badge.Object, "RankCentralAxis");
        displayer.NameText = Label(details, "NameText", "", UiTheme.NoteSize, 5, -30, 32, Pivot.Left);
        Label(details, "LevelCaption", "等级", 14, 5, -30, 8, Pivot.Left, UiTheme.Hint);
        displayer.LevelText = Label(details, "LevelText", "", UiTheme.TinySize, 5, 6, 8, Pivot.Left, UiTheme.Gold);
        Label(details, "PowerCaption", "战力", 14, 5, -30, -14, Pivot.Left, UiTheme.Hint);
        displayer.PowerText = Label(details, "PowerText", "", UiTheme.TinySize, 5, 6, -14, Pivot.Left, UiTheme.Gold);
        Label(details, "ReputationCaption", "声望", 14, 5, -30, -36, Pivot.Left, UiTheme.Hint);
        displayer.ReputationText = Label(details, "ReputationText", "", UiTheme.TinySize, 5, 6, -36, Pivot.Left, UiTheme.Gold);
        // Under the badge, clear of the captions: a long guild name takes a second line rather than their room.
        var guild = displayer.GuildName = Label(details, "GuildName", "", 12, 5, -64, -34, color: UiTheme.Hint);
        (guild.Width, guild.Overflow) = (64, LabelOverflow.ResizeHeight);
        displayer.VIPSprite = Sprite(details, "VIP", "VIP1", 48, 20, 5, 66, 8);
    }

    /// <summary>The player's own record: his captain's figure, his place on the badge and what his place pays.</summary>
    static MeDisplayer BuildMe(SceneObject root)
    {
        var o = Child(root, "MeDisp", RightX, 130);
        var me = o.AddComponent<MeDisplayer>();
        Sprite(o, "Back", "Panel_Inner", 380, 250, 1, sliced: true);
        Label(o, "Title", "我的排名", UiTheme.SmallSize, 3, 0, 104, color: UiTheme.Gold);
        // Leave this placeholder empty: MeDisplayer creates the captain's figure only while it has
        // no children, and destroys what is under it on disposal. It also sets the holder's scale
        // itself, with a negative x that mirrors the figure.
        var holder = Child(o, "FunnyRendererPlaceHolder", -110, -40);
        me.FunnyRendererPlaceHolder = holder;
        var details = Child(o, "PlayerDetails", 60, 0);
        me.badge = Sprite(details, "Badge", "UIPvPBadge5", 64, 64, 3, -40, 50);
        me.rankCentralAxis = Child(me.badge.Object, "RankCentralAxis");
        me.RankingText = Label(details, "RankingText", "", UiTheme.BodySize, 5, 40, 50, color: UiTheme.Gold);
        (string Caption, float Y)[] rows = [("等级", 6), ("战力", -22), ("声望", -50), ("结算", -78)];
        // The captions go down in steps of 28 from 6 to -78; the value labels below repeat those
        // heights by hand, so a moved row needs both changed.
        foreach (var (caption, y) in rows) Label(details, caption + "Caption", caption, UiTheme.TinySize, 3, -80, y, Pivot.Left, UiTheme.Hint);
        me.LevelText = Label(details, "LevelText", "", UiTheme.NoteSize, 3, -30, 6, Pivot.Left);
        me.PowerText = Label(details, "PowerText", "", UiTheme.NoteSize, 3, -30, -22, Pivot.Left);
        me.ReputationText = Label(details, "ReputationText", "", UiTheme.NoteSize, 3, -30, -50, Pivot.Left);
        // This row reads as one phrase: the hour at -30, the fixed words at 0 and the amount at
        // 54, so an hour such as 21 has to fit in 30.
        me.nextRefreshTime = Label(details, "nextRefreshTime", "", UiTheme.NoteSize, 3, -30, -78, Pivot.Left);
        Label(details, "HourCaption", "点可得", UiTheme.TinySize, 3, 0, -78, Pivot.Left, UiTheme.Hint);
        me.NextReputation = Label(details, "NextReputation", "", UiTheme.NoteSize, 3, 54, -78, Pivot.Left, UiTheme.Gold);
        me.NameText = Label(o, "NameText", "", UiTheme.NoteSize, 3, -110, 80);
        return me;
    }

    /// <summary>The challenges left, or the cool-down's countdown with the button that ends it.</summary>
    static UIArChallengeCounter BuildCounter(SceneObject root)
    {
        var o = Child(root, "Counter", RightX, -60);
        var counter = o.AddComponent<UIArChallengeCounter>();
        Sprite(o, "Back", "Panel_Inner", 380, 90, 1, sliced: true);
        // The caption and the number are children of this background, so hiding it hides the whole
        // count. The cool-down label is its sibling on the same line, and the button overlaps the
        // background between 70 and 150, so the two states need to be shown in turn.
        counter.RemainLabelBG = Sprite(o, "RemainLabelBG", "bg_nameframe", 300, 40, 2, 0, 0, sliced: true);
        Label(counter.RemainLabelBG.Object, "Caption", "今日剩余挑战次数", UiTheme.NoteSize, 3, -40, 0);
        counter.ChallengeCounter = Label(counter.RemainLabelBG.Object, "ChallengeCounter", "", UiTheme.BodySize, 3, 100, 0, color: UiTheme.Gold);
        counter.ChallengeCDDisplayer = Label(o, "ChallengeCDDisplayer", "", UiTheme.NoteSize, 3, -60, 0, color: UiTheme.Alert);
        var clear = Button(o, "RefreshGO", "重置", 120, 0, 100, UiTheme.Small);
        counter.RefreshGO = clear.Object;
        counter.RefreshBtn = clear;
        return counter;
    }
}

