/*
 * Builds the object trees of the activity screens in code and hands each builder to the kit under
 * its template name. A builder creates the root, adds the component that drives the screen, then
 * fills that component's public fields with the widgets, listeners and animators it makes. The
 * screens find their parts through those fields, so a part left unassigned is missing at run time.
 * Flip and Swell build the animators that several parts share. The builders set layout and
 * starting state only; texts left empty here are for the screens to fill.
 */
namespace Orlin.ProjectMirel.Features.Pve.Templates;

using Templates = Engine.Templates;
using Orlin.ProjectMirel.Features.Pve.Activity;
using Orlin.ProjectMirel.Features.Pve.Events;

/// <summary>
/// The activity dungeons' screens on the kit: the chapter cards on their seven places with the figure's bubble, a
/// chapter's popup with its difficulty tabs, and the lottery board with its sixteen cells and prize strip.
/// </summary>
public static class ActivityTemplates
{
    const string Directory = "UIActivity";
    /// <summary>
    /// CardWidth and CardHeight size both the card's panel and its collider, and CellSize does the
    /// same for a lottery cell, so the picture and the click area stay equal.
    /// </summary>
    const int Depth = 20, CardWidth = 230, CardHeight = 230, CellSize = 100;

    /// <summary>
    /// Each name must be the one its screen loads by. The event group alone is registered under the
    /// PVE directory.
    /// </summary>
    public static void Register(Templates templates)
    {
        UiKit.Template(templates, Directory, ActivityChooseIntent.TemplateName, BuildScreen);
        UiKit.Template(templates, Directory, UIActivityChoose.CardTemplate, BuildCard);
        UiKit.Template(templates, Directory, UIActivityChoose.PopupTemplate, BuildPopup);
        UiKit.Template(templates, Directory, ActivityLotteryIntent.TemplateName, BuildLottery);
        UiKit.Template(templates, Directory, ItemActivityGuess.TemplateName, BuildCell);
        UiKit.Template(templates, PveTemplates.Directory, UIPVEEventGroup.TemplateName, BuildEventGroup);
    }

    /// <summary>A row of the event list: the consumables, card and equipment chapters side by side.</summary>
    static SceneObject BuildEventGroup()
    {
        // The width of 960 holds three items at a step of 320; each panel is 300 wide, which
        // leaves 20 between them.
        var root = UiKit.ListRow(UIPVEEventGroup.TemplateName, 960, 150);
        var group = root.AddComponent<UIPVEEventGroup>();
        foreach (var (i, x, y) in UiKit.Row(3, 320))
        {
            var o = UiKit.Child(root, "EventItem" + i, x, y);
            var item = o.AddComponent<UIPVEEventItem>();
            item.ImgBase = UiKit.Sprite(o, "ImgBase", "Panel_Inner", 300, 140, 4, sliced: true);
            // Picks the icon by position: entry 12 for the first item, 6 for the second and 8 for
            // the third, so IconNames needs at least 13 entries.
            item.ImgSign = UiKit.Sprite(o, "ImgSign", ItemActivityChapter.IconNames[i == 0 ? 12 : i == 1 ? 6 : 8], 56, 56, 5, -110, 20);
            item.ImgNew = UiKit.Sprite(o, "ImgNew", "Badge_New", 48, 24, 6, 120, 50);
            // The badge starts hidden and appears only when other code switches it on.
            item.ImgNew.Object.SetActive(false);
            item.LblName = UiKit.Label(o, "LblName", "", UiTheme.BodySize, 6, 30, 20, color: UiTheme.Gold);
            item.LblRemainTime = UiKit.Label(o, "LblRemainTime", "", UiTheme.CaptionSize, 6, 30, -30, color: UiTheme.Hint);
            // The collider matches the 300 by 140 panel, so the entire item takes the click
            // through the listener on the same object.
            o.AddComponent<BoxCollider>().Size = new Vector2(300, 140);
            item.btnEvent = EventListener.Get(o);
            // The slot follows the position in the row, so the group can address its chapters by
            // index.
            group.eventItems[i] = item;
        }
        return root;
    }

    static SceneObject BuildScreen()
    {
        var root = new SceneObject(ActivityChooseIntent.TemplateName);
        root.AddComponent<Panel>().Depth = Depth;
        var screen = root.AddComponent<UIActivityChoose>();
        var frame = UiKit.Screen(root, "探索");
        // Return and Home are taken as present: a frame without them would fail here, while
        // building.
        screen.eventReturn = EventListener.Get(frame.Return!.Object);
        screen.eventHome = EventListener.Get(frame.Home!.Object);
        // Four places above, three below beside the figure.
        Cell[] places = [.. UiKit.Row(4, 260, y: 110), .. UiKit.Row(3, 260, -130, -150, Pivot.Left)];
        // Names run from Pos1 to Pos7 and the array from 0 to 6: indexes 0 to 3 are the upper row,
        // 4 to 6 the lower one.
        screen.LevelPostions = [.. places.Select((at, k) => UiKit.Child(root, "Pos" + (k + 1), at.X, at.Y))];
        screen.TimerAutoRefresh = UiKit.Child(root, "TimerAutoRefresh").AddComponent<UpdateTimerUTC>();
        screen.notificationAttacher = PveTemplates.Ticker(root, 490, -240, Depth + 5);

        var npc = UiKit.Child(root, "NPC", -430, -170);
        UiKit.Sprite(npc, "Figure", "ActivityNpc", 120, 120, 4);
        screen.NPC = npc;
        var bubble = UiKit.Child(npc, "NPCText", 120, 110);
        UiKit.Sprite(bubble, "Back", "Panel_Paper", 340, 70, 5, sliced: true);
        screen.lbNPCText = UiKit.Label(bubble, "lbNPCText", "", UiTheme.CaptionSize, 6, color: UiTheme.Ink);
        screen.NPCText = bubble;
        // The bubble is built hidden, so no empty paper shows before there is a text.
        bubble.SetActive(false);
        var bubbleIn = UiKit.Child(bubble, "AnimateAwardNPC");
        // The scaling animator sits on a child and the commander on its parent, the arrangement
        // used for the animations throughout this class. The target is the bubble with its paper
        // and text, which grows from 0.6 to full size in 0.2 seconds.
        var grow = UiKit.Child(bubbleIn, "Grow").AddComponent<OrlinScalingAnimator>();
        (grow.target, grow.AnimationLength, grow.InitialScale, grow.TargetScale, grow.StaticScale) = (bubble, 0.2f, new Vector3(0.6f, 0.6f, 1), Vector3.One, Vector3.One);
        foreach (var slot in grow.curves) slot.Curve = Curves.Rise;
        screen.AnimateAwardNPC = bubbleIn.AddComponent<OrlinAnimatorTotalCommander>();
        return root;
    }

    static SceneObject BuildCard()
    {
        var root = new SceneObject(UIActivityChoose.CardTemplate);
        var card = root.AddComponent<ItemActivityChapter>();
        // The visible parts hang under this child while the collider, listener and timer stay on
        // the root, so the fade can act on the picture alone.
        var content = UiKit.Child(root, "Root");
        card.Root = content;
        UiKit.Sprite(content, "Back", "Panel_Inner", CardWidth, CardHeight, 4, sliced: true);
        // The header is a bare texture widget of 150 by 150, at depth 5 between the panel at 4 and
        // the award icon at 6.
        var header = UiKit.Child(content, "txHeader", 0, 20).AddComponent<TextureWidget>();
        (header.Width, header.Height, header.Depth) = (150, 150, 5);
        card.txHeader = header;
        card.spAwardIcon = UiKit.Sprite(content, "spAwardIcon", "icon_activity_item", 56, 56, 6, 80, 80);
        card.lbLevelName = UiKit.Label(content, "lbLevelName", "", UiTheme.BodySize, 7, 0, -74, color: UiTheme.Gold);
        card.lbOpenTime = UiKit.Label(content, "lbOpenTime", "", UiTheme.CaptionSize - 2, 7, 0, -100, color: UiTheme.Hint);
        // The hint names the days and the hours: it is made smaller rather than run past the card.
        card.lbOpenTime.Overflow = LabelOverflow.ShrinkContent;
        (card.lbOpenTime.Width, card.lbOpenTime.Height) = (CardWidth - 16, 24);
        root.AddComponent<BoxCollider>().Size = new Vector2(CardWidth, CardHeight);
        // The listener is on the object that holds the collider, so a click anywhere on the card
        // arrives here.
        card.eventGo = EventListener.Get(root);
        card.Timer = root.AddComponent<UpdateTimerUTC>();
        var enter = UiKit.Child(root, "enterAnim");
        // Fades the content from clear to opaque in 0.3 seconds. The static alpha of 1 equals the
        // target, so the resting card is fully visible.
        var fade = UiKit.Child(enter, "Fade").AddComponent<OrlinWidgetAlphaAnimator>();
        (fade.target, fade.AnimationLength, fade.InitAlpha, fade.TargetAlpha, fade.StaticAlpha) = (content, 0.3f, 0, 1, 1);
        foreach (var slot in fade.curves) slot.Curve = Curves.Rise;
        card.enterAnim = enter.AddComponent<OrlinAnimatorTotalCommander>();
        return root;
    }

    /// <summary>
    /// The position is the tab's index, and the locks and level marks below are assigned by the
    /// same index; a change of order here must be made there too.
    /// </summary>
    static readonly string[] Difficulties = ["简单", "普通", "困难", "地狱"];

    static SceneObject BuildPopup()
    {
        var root = new SceneObject(UIActivityChoose.PopupTemplate);
        var popup = root.AddComponent<UIActivityPopup>();
        UiKit.PopupBoard(root, 720, 520, 1);
        var (_, title) = UiKit.TitleBar(root, "", 226);
        popup.lbName = title;
        popup.eventClose = EventListener.Get(UiKit.Close(root, 330, 226, 6).Object);

        var tabs = UiKit.Child(root, "TabDifficty", -255, 150);
        var group = tabs.AddComponent<OrlinUIBtnGroup>();
        var buttons = new List<OrlinUIBtnGroup.NamedBtn>();
        // The loop fills all four slots, but only 1 to 3 are handed to the popup's lock and level
        // fields. The first tab's marks therefore stay hidden as built.
        var locks = new SceneObject?[4];
        var levels = new SceneObject?[4];
        // Tabs are 160 wide at a step of 170, which leaves 10 between neighbours.
        foreach (var (i, x, _) in UiKit.Row(4, 170, align: Pivot.Left))
        {
            var tab = UiKit.TabButton(tabs, "Tab" + i, Difficulties[i], x, 0, 160, 56, UiTheme.BodySize);
            buttons.Add(new OrlinUIBtnGroup.NamedBtn { Name = "Tab" + i, Button = tab });
            // The array counts from 0 and the object names from 1: index 2 holds lbOpenLv3.
            popup.lbOpenLv[i] = UiKit.Label(tabs, "lbOpenLv" + (i + 1), "", UiTheme.CaptionSize - 2, 6, x + 40, -44, color: UiTheme.Hint);
            // The caption goes with its level: a difficulty the chapter lacks shows neither.
            UiKit.Label(popup.lbOpenLv[i]!.Object, "OpenCaption", "开放等级", UiTheme.CaptionSize - 2, 6, -60, 0, color: UiTheme.Hint);
            // The mark is a half-dark veil of 156 by 52, just inside the 160 by 56 tab, with its
            // label one depth above. The lock's depth of 10 puts it over both.
            var levelMark = UiKit.Child(tabs, "LevelMark" + i, x, 0);
            UiKit.Sprite(levelMark, "Back", "Veil", 156, 52, 8, color: new Color(0, 0, 0, 0.55f));
            popup.lbOpenLv_2[i] = UiKit.Label(levelMark, "lbOpenLv" + (i + 1) + "_2", "", UiTheme.BodySize, 9, color: UiTheme.Alert);
            levels[i] = levelMark;
            levelMark.SetActive(false);
            var lockMark = UiKit.Sprite(tabs, "Lock" + i, "Lock", 30, 30, 10, x + 62, 16).Object;
            locks[i] = lockMark;
            // Both the veil and the lock start off, so a tab looks open until the popup marks it.
            lockMark.SetActive(false);
        }
        group.Buttons = [.. buttons];
        // The buttons have indexes 0 to 3, so -1 names none of them.
        group.DefaultIndex = -1;
        popup.TabDifficty = group;
        (popup.NormalLcok, popup.HardLcok, popup.AcheronLock) = (locks[1], locks[2], locks[3]);
        (popup.NormalLevel, popup.HardLevel, popup.AcheronLevel) = (levels[1], levels[2], levels[3]);

        // The order has to match the tuple after the loop, which gives values 0 to 3 to the
        // attempts, energy, experience and battle value labels.
        string[] captions = ["剩余次数", "体力消耗", "经验奖励", "敌方战力"];
        var values = new Label[4];
        for (var i = 0; i < 4; i++)
        {
            // Fills two columns of two, downwards first: 0 lands at (-300, 60), 1 at (-300, 16), 2
            // at (40, 60) and 3 at (40, 16).
            var y = 60 - (i % 2) * 44f;
            var x = i < 2 ? -300f : 40f;
            UiKit.Label(root, "Caption" + i, captions[i], UiTheme.BodySize, 4, x, y, Pivot.Left, UiTheme.Hint);
            // The value starts 120 to the right of its caption, so a longer caption would need a
            // wider offset.
            values[i] = UiKit.Label(root, "Value" + i, "", UiTheme.BodySize, 4, x + 120, y, Pivot.Left);
        }
        (popup.lbRestTime, popup.lbEneryCost, popup.lbExpAward, popup.lbBattleValue) = (values[0], values[1], values[2], values[3]);
        UiKit.Label(root, "AwardCaption", "可能掉落", UiTheme.BodySize, 4, -300, -20, Pivot.Left, UiTheme.Gold);
        var award = UiKit.Child(root, "gdAward", -250, -90);
        // Six cells of 110 make a line of 660, within the board's width of 720; a seventh award
        // starts a new line.
        var grid = award.AddComponent<Grid>();
        (grid.CellWidth, grid.CellHeight, grid.MaxPerLine) = (110, 110, 6);
        popup.gdAward = grid;
        popup.eventBuy = EventListener.Get(UiKit.Button(root, "eventBuy", "重置次数", -140, -210, 200, UiTheme.Secondary).Object);
        popup.eventChallage = EventListener.Get(UiKit.Button(root, "eventChallage", "挑战", 140, -210, 200).Object);
        return root;
    }

    static SceneObject BuildLottery()
    {
        var root = new SceneObject(ActivityLotteryIntent.TemplateName);
        root.AddComponent<Panel>().Depth = Depth;
        var board = root.AddComponent<UIActivityLottery>();
        var frame = UiKit.Screen(root, "探索");
        board.eventBack = EventListener.Get(frame.Return!.Object);
        board.eventHome = EventListener.Get(frame.Home!.Object);
        var cells = UiKit.Child(root, "gdGuessItems", -300, -20);
        board.gdGuessItems = cells;
        // Builds sixteen empty holders, 112 apart so that cells of 100 leave a gap of 12.
        foreach (var (col, x, _) in UiKit.Row(4, CellSize + 12))
        {
            var column = UiKit.Child(cells, "Col" + (col + 1), x, 0);
            // Numbers run down each column and from 1 to 16 over the board: column 1, row 2, both
            // counted from 0, is 1 * 4 + 2 + 1 = 7.
            foreach (var (row, _, y) in UiKit.Column(4, CellSize + 12)) UiKit.Child(column, (col * 4 + row + 1).ToString(), 0, y);
        }
        board.lbEnery = UiKit.Label(root, "lbEnery", "", UiTheme.BodySize, 4, 300, 200, color: UiTheme.Gold);
        UiKit.Label(root, "EnergyCaption", "体力", UiTheme.BodySize, 4, 200, 200, color: UiTheme.Hint);
        UiKit.Label(root, "AwardCaption", "已获得", UiTheme.BodySize, 4, 300, 140, color: UiTheme.Hint);
        var (view, clip) = UiKit.ScrollArea(root, "scrollAward", 300, 40, 420, 160, Depth + 2, ScrollMovement.Horizontal);
        // The clip region repeats the scroll area's 420 by 160; the two must change together or
        // prizes are cut off or spill out.
        clip.BaseClipRegion = new Vector4(0, 0, 420, 160);
        board.scrollAward = view;
        board.clipPanelAward = clip;
        var strip = UiKit.Child(view.Object, "gdAwardItems", -170, 40);
        // Two cells of 80 fill the strip's height of 160, and further prizes extend it sideways,
        // the direction in which the view scrolls.
        var grid = strip.AddComponent<Grid>();
        (grid.CellWidth, grid.CellHeight, grid.MaxPerLine, grid.Arrangement) = (80, 80, 2, GridArrangement.Vertical);
        board.gdAwardItems = grid;
        // The strip spans 90 to 510 around its centre at 300, so the arrows at 75 and 525 stand 15
        // outside its ends.
        board.ArrowLeft = UiKit.Sprite(root, "ArrowLeft", "Arrow_Left", 30, 30, 6, 75, 40).Object;
        board.ArrowRight = UiKit.Sprite(root, "ArrowRight", "Arrow_Right", 30, 30, 6, 525, 40).Object;
        var npc = UiKit.Child(root, "goAwardNPC", 300, -110);
        UiKit.Sprite(npc, "Figure", "ActivityNpc", 100, 100, 4, -150, 0);
        UiKit.Sprite(npc, "Back", "Panel_Paper", 340, 70, 5, 70, 0, sliced: true);
        board.lbGreatAwardNPCText = UiKit.Label(npc, "lbGreatAwardNPCText", "", UiTheme.CaptionSize, 6, 70, 0, color: UiTheme.Ink);
        var start = UiKit.Button(root, "evStartBattle", "开始战斗", 300, -230, 220);
        board.evStartBattle = EventListener.Get(start.Object);
        // The animation's host hangs on the root and only points at the button, so the button's
        // own tree stays unchanged.
        board.AnimationBattleStart = Swell(root, "AnimationBattleStart", start.Object);
        var enter = UiKit.Child(root, "AnimaitonEnter");
        // The target is the parent of all sixteen holders, so the board fades in as a whole and
        // not cell by cell.
        var fade = UiKit.Child(enter, "Fade").AddComponent<OrlinWidgetAlphaAnimator>();
        (fade.target, fade.AnimationLength, fade.InitAlpha, fade.TargetAlpha, fade.StaticAlpha) = (cells, 0.3f, 0, 1, 1);
        foreach (var slot in fade.curves) slot.Curve = Curves.Rise;
        board.AnimaitonEnter = enter.AddComponent<OrlinAnimatorTotalCommander>();
        // Swells the whole figure group, so the figure, the paper and the text move together.
        board.AnimateAwardNPC = Swell(root, "AnimateAwardNPC", npc);
        return root;
    }

    static SceneObject BuildCell()
    {
        var root = new SceneObject(ItemActivityGuess.TemplateName);
        var cell = root.AddComponent<ItemActivityGuess>();
        // SideB is the covered side with the question mark and SideA the one with the prize icon.
        // They are separate children, so either can be switched without touching the collider or
        // the animations on the root.
        var back = UiKit.Child(root, "SideB");
        UiKit.Sprite(back, "Back", "Panel_Inner", CellSize, CellSize, 6, sliced: true);
        UiKit.Label(back, "Mark", "?", UiTheme.TitleSize + 8, 7, color: UiTheme.Gold);
        cell.SideB = back;
        var face = UiKit.Child(root, "SideA");
        // The icon is loaded while the cell is being built, so the UniIcon template must be
        // available by then. Each cell gets its own icon.
        cell.Icon = Orlin.ProjectMirel.UI.Util.UILoader.Load<UniIcon>(UniIcon.TemplateName, UniIcon.TemplateCategory, face);
        cell.SideA = face;
        // A new cell lies covered: the face is off and the back is on.
        face.SetActive(false);
        root.AddComponent<BoxCollider>().Size = new Vector2(CellSize, CellSize);
        cell.eventClick = EventListener.Get(root);
        // Both flips act on the same face and differ only in length, 0.25 and 0.45 seconds. They
        // change its scale and nothing else, so showing the face and hiding the back is up to the
        // caller.
        cell.TurnOverItemAnim = Flip(root, "TurnOverItemAnim", face, 0.25f);
        cell.TurnOverBattleAnim = Flip(root, "TurnOverBattleAnim", face, 0.45f);
        return root;
    }

    /// <summary>The face grows from its edge, as a card turned over.</summary>
    static OrlinAnimatorTotalCommander Flip(SceneObject parent, string name, SceneObject face, float seconds)
    {
        // The scale starts at 0.05 across and full height: a face 100 wide opens from a sliver of
        // 5, which reads as a turn although nothing rotates.
        var host = UiKit.Child(parent, name);
        var grow = UiKit.Child(host, "Grow").AddComponent<OrlinScalingAnimator>();
        (grow.target, grow.AnimationLength, grow.InitialScale, grow.TargetScale, grow.StaticScale) = (face, seconds, new Vector3(0.05f, 1, 1), Vector3.One, Vector3.One);
        foreach (var slot in grow.curves) slot.Curve = Curves.Rise;
        return host.AddComponent<OrlinAnimatorTotalCommander>();
    }

    /// <summary>
    /// Makes a single pulse for any target: it swells to 1.08 and returns within 0.4 seconds, so a
    /// button 220 wide peaks at about 238.
    /// </summary>
    static OrlinAnimatorTotalCommander Swell(SceneObject parent, string name, SceneObject target)
    {
        var host = UiKit.Child(parent, name);
        var pulse = UiKit.Child(host, "Pulse").AddComponent<OrlinScalingAnimator>();
        (pulse.target, pulse.AnimationLength, pulse.TargetScale) = (target, 0.4f, new Vector3(1.08f, 1.08f, 1));
        // The curve climbs to 1 at half time and falls back to 0, so the peak comes after 0.2
        // seconds and the target ends at the scale it began with.
        foreach (var slot in pulse.curves) slot.Curve = Curves.Polyline((0, 0), (0.5f, 1), (1, 0));
        return host.AddComponent<OrlinAnimatorTotalCommander>();
    }
}
