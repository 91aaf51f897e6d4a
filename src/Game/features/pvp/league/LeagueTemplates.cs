/*
 * Registers every league template and builds the two full screens and the card set choice.
 * Register is the entry point: it adds the screens, calls the registration methods for popups,
 * playoffs and ranks, and then adds the choice panel under its own path. BuildRoot makes the tabs
 * and lets each page builder fill a child object and return its controller, which the root
 * component keeps. The opponent screen gets its cards the same way from BuildOpponent. The
 * builders only create and wire objects; variable texts stay empty until the components fill them.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;

namespace Orlin.ProjectMirel.Features.Pvp.League;

/// <summary>
/// The league's screens built on the UI kit: the root screen with its regular-season and playoffs pages, and the
/// opponent screen with its three cards; the popups, the playoffs' popups and the rank lists are in the other parts.
/// </summary>
public static partial class LeagueTemplates
{
    /// <summary>
    /// The directory of nearly all league templates; only the choice panel takes its directory from
    /// its own path.
    /// </summary>
    public const string Directory = "UIMakyou";
    /// <summary>
    /// Layers from back to front: screens at 20, the choice at 30, popups at 60. Popup lists and
    /// tabs add small offsets to PopupDepth, up to 12 for the reward list, so leave room above it
    /// when adding a layer.
    /// </summary>
    public const int ScreenDepth = 20, PopupDepth = 60, ChoiceDepth = 30;
    /// <summary>
    /// Centres of the two columns on the regular page. The left panels are 440 wide and span -520
    /// to -80, the right one is 540 wide and spans -20 to 520, which leaves a gap of 60 between
    /// them.
    /// </summary>
    const float LeftX = -300, RightX = 250;

    public static void Register(Templates templates)
    {
        Template(templates, Directory, Orlin.ProjectMirel.UI.Intents.MakyouRootIntent.TemplateName, BuildRoot);
        Template(templates, Directory, Orlin.ProjectMirel.UI.Intents.MakyouSelectOpponentIntent.TemplateName, BuildSelectOpponent);
        RegisterPopups(templates);
        RegisterPlayoffs(templates);
        RegisterRanks(templates);
        // On the interface layer, as every panel made under the play-mode hub, so that it is drawn and takes its touches.
        var choice = MakyouChoose.TemplatePath;
        // Splits the path at its last slash: "A/B/Name" would give the directory "A/B" and the
        // name "Name", the + 1 skipping the slash itself. A path without a slash makes the index
        // -1, and the range then throws during registration.
        Template(templates, choice[..choice.LastIndexOf('/')], choice[(choice.LastIndexOf('/') + 1)..], BuildMakyouChoose);
    }

    /// <summary>The league's kind choice over the play-mode hub (drawn at 20): one button per card set and the close cross.</summary>
    static SceneObject BuildMakyouChoose()
    {
        var root = Dialog("MakYouChoosePanel", "选择参赛阵容", 560, 300, ChoiceDepth);
        var choose = root.AddComponent<MakyouChoose>();
        // MakyouChoose holds event listeners and not buttons, so each button's object goes through
        // EventListener.Get, and so does the close cross.
        choose.PurpleCard = EventListener.Get(Button(root, "PurpleCard", "紫卡阵容", -130, -30, 200).Object);
        choose.OrangeCard = EventListener.Get(Button(root, "OrangeCard", "橙卡阵容", 130, -30, 200).Object);
        choose.Closebtn = EventListener.Get(Close(root, 250, 120, 8).Object);
        return root;
    }

    /// <summary>
    /// Unlike the popups, this root is not made by Dialog, so it needs a Panel of its own to have a
    /// depth. Both pages are built at once on separate children and neither is hidden here; showing
    /// the right one is up to UIMakyouRoot.
    /// </summary>
    static SceneObject BuildRoot()
    {
        var root = new SceneObject(Orlin.ProjectMirel.UI.Intents.MakyouRootIntent.TemplateName);
        root.AddComponent<Panel>().Depth = ScreenDepth;
        var panel = root.AddComponent<UIMakyouRoot>();
        var frame = Screen(root, "魔强统一战");
        (panel.ButtonBack, panel.ButtonHome) = (frame.Return, frame.Home);
        var tabs = Child(root, "ButtonsTab", -338, UiTheme.ScreenTitleY);
        panel.ButtonsTab = TabRow(tabs.AddComponent<OrlinUIBtnGroup>(), ["常规赛", "季后赛"], 136, 128, 44, UiTheme.CaptionSize, on: UiTheme.Text);
        panel.RegularPage = BuildRegularPage(Child(root, "RegularPage"));
        panel.PlayoffsPage = BuildPlayoffsPage(Child(root, "PlayoffsPage"));
        return root;
    }

    /// <summary>
    /// Fills the object it is given and returns the controller, which BuildRoot stores. The page
    /// has three blocks: the last champion, the player's season below it, and the divisions with
    /// the action buttons on the right.
    /// </summary>
    static MakyouRegularSeasonController BuildRegularPage(SceneObject o)
    {
        var page = o.AddComponent<MakyouRegularSeasonController>();
        // The last champion.
        var champion = Child(o, "Champion", LeftX, 135);
        Sprite(champion, "Back", "Panel_Inner", 440, 220, 2, sliced: true);
        Label(champion, "Title", "上届冠军", UiTheme.SmallSize, 4, 0, 88, color: UiTheme.Gold);
        // All details of the champion hang under this group, and the "暂无冠军" text under
        // ChampionEmptyGroup. The controller can swap the two with one switch each, while the
        // panel and its title stay visible in both cases.
        var shown = page.ChampionInfoGroup = Child(champion, "ChampionInfoGroup");
        var head = Child(shown, "Head", -140, 0);
        page.ChampionHead = head.AddComponent<TextureWidget>();
        page.ChampionHead.Width = page.ChampionHead.Height = 96;
        page.ChampionHead.Depth = 4;
        Sprite(head, "Frame", "HeadFrame_0", 104, 104, 5, sliced: true);
        page.ChampionVip = Sprite(head, "Vip", "VIP1", 48, 20, 6, 0, -56);
        page.ChampionName = Label(shown, "ChampionName", "", UiTheme.BodySize, 4, -70, 40, Pivot.Left);
        // Anchored on its right at 150, while the name starts at -70 and grows towards it. The two
        // share 220 units on one line, so a long name and a long server name can meet.
        page.ChampionServer = Label(shown, "ChampionServer", "", UiTheme.NoteSize, 4, 150, 40, Pivot.Right, UiTheme.Hint);
        Label(shown, "LevelCaption", "等级", UiTheme.NoteSize, 4, -70, 6, Pivot.Left, UiTheme.Hint);
        page.ChampionLevel = Label(shown, "ChampionLevel", "", UiTheme.NoteSize, 4, -20, 6, Pivot.Left, UiTheme.Gold);
        Label(shown, "PowerCaption", "战力", UiTheme.NoteSize, 4, 40, 6, Pivot.Left, UiTheme.Hint);
        page.ChampionPower = Label(shown, "ChampionPower", "", UiTheme.NoteSize, 4, 90, 6, Pivot.Left, UiTheme.Gold);
        page.ChampionGuildIcon = Sprite(shown, "ChampionGuildIcon", GuildTools.GetGuildIconSprite(1), 36, 36, 4, -52, -36);
        page.ChampionGuildName = Label(shown, "ChampionGuildName", "", UiTheme.NoteSize, 4, -28, -36, Pivot.Left);
        page.ChampionEmptyGroup = Child(champion, "ChampionEmptyGroup");
        Label(page.ChampionEmptyGroup, "Empty", "暂无冠军", UiTheme.BodySize, 4, 0, -10, color: UiTheme.Hint);

        // The player's season.
        var mine = page.LeftBottomPanel = Child(o, "LeftBottomPanel", LeftX, -140);
        Sprite(mine, "Back", "Panel_Inner", 440, 300, 2, sliced: true);
        Label(mine, "Title", "本赛季战绩", UiTheme.SmallSize, 4, 0, 124, color: UiTheme.Gold);
        // Starts at -190 and not at the default -220, because this panel is only 440 wide and its
        // edge lies at -220. The popups that use the default are 560 or wider.
        var l = SeasonCells(mine, 80, left: -190);
        (page.MakyouPoint, page.MakyouRank, page.WinRate, page.ComboWin, page.ChallengeWin, page.ChallengeLose, page.DefenseWin, page.DefenseLose) =
            (l[0], l[1], l[2], l[3], l[4], l[5], l[6], l[7]);
        page.ButtonHistory = Button(mine, "ButtonHistory", "历史最佳", -110, -104, 150, UiTheme.SmallSecondary);
        page.ButtonHelp = Button(mine, "ButtonHelp", "规则", 110, -104, 150, UiTheme.SmallSecondary);

        // The divisions, the bar towards the next, the week and the buttons.
        var right = page.RightPanel = Child(o, "RightPanel", RightX, 0);
        Sprite(right, "Back", "Panel_Inner", 540, 520, 1, 0, -5, sliced: true);
        // The neighbouring divisions are drawn at 0.7 and slightly lower than the current one,
        // which keeps full size in the middle.
        page.BadgePrevious = Badge(right, "BadgePrevious", -170, 150, 0.7f);
        page.BadgeCurrent = Badge(right, "BadgeCurrent", 0, 165, 1f);
        page.BadgeNext = Badge(right, "BadgeNext", 170, 150, 0.7f);
        Sprite(right, "BarBack", "Bar_Back", 400, 24, 3, 0, 50, sliced: true);
        // The holder repeats the position of the back sprite above it, as does the text below. All
        // three must move together.
        page.MakyouExpBar = Fill(Child(right, "MakyouExpBar", 0, 50), "Bar_Exp", 392, 16, 4);
        page.MakyouExpBarText = Label(right, "MakyouExpBarText", "", UiTheme.NoteSize, 5, 0, 50);
        Label(right, "WeekCaption", "赛季进程", UiTheme.NoteSize, 4, 0, 0, color: UiTheme.Hint);
        var days = Row(MakyouData.SeasonDays, 70, y: -45).Select(at =>
        {
            var i = at.Index;
            // The index counts from 0 but names and captions count from 1, so index 0 becomes
            // "Day1" and "第1天". The last index stands for the playoffs and gets another caption
            // and another lit sprite.
            var day = Child(right, "Day" + (i + 1), at.X, at.Y);
            // The lit and the dim sprite lie on the same spot, and neither is hidden here. The
            // controller has to show one of them for each day.
            var lit = Sprite(day, "Active", i == MakyouData.SeasonDays - 1 ? "1" : "RedDot", 36, 36, 4).Object;
            var dim = Sprite(day, "Inactive", "EmptySlot", 36, 36, 4).Object;
            Label(day, "Name", i == MakyouData.SeasonDays - 1 ? "季后赛" : "第" + (i + 1) + "天", UiTheme.TinySize, 5, 0, -32, color: UiTheme.Hint);
            return (lit, dim);
        }).ToArray();
        // The two arrays run in parallel: the same index means the same day in both. They are read
        // from a finished array; over the lazy Select, each of these two lines would build all the
        // days again.
        page.ActiveDays = [.. days.Select(d => d.lit)];
        page.InactiveDays = [.. days.Select(d => d.dim)];
        page.ButtonFight = Button(right, "ButtonFight", "开始挑战", 0, -130, 240, UiTheme.Main);
        page.ButtonRanklist = Button(right, "ButtonRanklist", "排行", -130, -210, 150, UiTheme.SmallSecondary);
        page.ButtonShop = Button(right, "ButtonShop", "商店", 130, -210, 150, UiTheme.SmallSecondary);
        return page;
    }

    /// <summary>A division badge: the badge over its name plate.</summary>
    static MakyouBadge Badge(SceneObject parent, string name, float x, float y, float scale)
    {
        var o = Child(parent, name, x, y);
        // Scaling the object and not the sprites shrinks sizes and offsets together. At 0.7 the
        // 120 icon shows as 84, and the plate keeps its place below it.
        o.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1);
        var badge = o.AddComponent<MakyouBadge>();
        badge.BadgeIcon = Sprite(o, "BadgeIcon", "hz_0000", 120, 120, 4, 0, 10);
        badge.BadgeText = Sprite(o, "BadgeText", "tx_lv1_1_selected", 110, 26, 5, 0, -62);
        return badge;
    }

    /// <summary>
    /// Lays out three bands: the player's standing at the top, the opponents' cards in the middle,
    /// and the report and refresh buttons at the bottom.
    /// </summary>
    static SceneObject BuildSelectOpponent()
    {
        var root = new SceneObject(Orlin.ProjectMirel.UI.Intents.MakyouSelectOpponentIntent.TemplateName);
        root.AddComponent<Panel>().Depth = ScreenDepth;
        var screen = root.AddComponent<UIMakyouSelectOpponent>();
        var frame = Screen(root, "选择对手");
        (screen.ButtonBack, screen.ButtonHome) = (frame.Return, frame.Home);

        var bar = Child(root, "Standing", 0, 215);
        Sprite(bar, "Back", "Panel_Inner", 1040, 64, 2, sliced: true);
        screen.RankIcon = Sprite(bar, "RankIcon", "hz_x_0000", 48, 48, 4, -480, 0);
        screen.ComboWin = Label(bar, "ComboWin", "", UiTheme.CaptionSize, 4, -445, 0, Pivot.Left, UiTheme.Gold);
        (string Caption, float X)[] cells = [("积分", -300), ("排名", -120), ("战力", 60), ("剩余挑战", 260)];
        // The order of the captions decides which field gets which label below. ToArray creates
        // the labels once and makes them available by index.
        var values = cells.Select(c =>
        {
            Label(bar, c.Caption + "Caption", c.Caption, UiTheme.NoteSize, 4, c.X, 0, Pivot.Left, UiTheme.Hint);
            // The value is shifted by 20 for each character of the caption, plus 12. For "积分" that
            // is 52, so the value starts at -248; for the four characters of "剩余挑战" it is 92, from
            // 260 to 352. A longer caption pushes its value towards the next cell.
            return Label(bar, c.Caption + "Value", "", UiTheme.CaptionSize, 4, c.X + (c.Caption.Length * 20) + 12, 0, Pivot.Left);
        }).ToArray();
        (screen.MakyouPoint, screen.MakyouRank, screen.FightPower, screen.ChallengeTimesLeft) = (values[0], values[1], values[2], values[3]);
        screen.ButtonBuyCount = Button(bar, "ButtonBuyCount", "购买", 450, 0, 110, UiTheme.Small, 6);

        // Must be set before the cards are built, since the next line reads it as the number of
        // cards. That also keeps the count equal to the length of Opponents.
        screen.OpponentCount = 3;
        // Cards are 300 wide at a step of 340, which leaves 40 between neighbours.
        screen.Opponents = [.. Row(screen.OpponentCount, 340, y: -10).Select(at => BuildOpponent(Child(root, "Opponent" + (at.Index + 1), at.X, at.Y)))];

        var bottom = Child(root, "Bottom", 0, -245);
        screen.ButtonReport = Button(bottom, "ButtonReport", "战报", -380, 0, 150, UiTheme.SmallSecondary);
        // The button has no caption of its own because its content changes: either the plain "换一批"
        // text or the remaining time with a crystal price. Both groups are children of the button
        // and start out visible, so the screen has to show one and hide the other.
        screen.ButtonRefresh = Button(bottom, "ButtonRefresh", "", 330, 0, 260, UiTheme.Small);
        var ready = screen.RefreshReadyGroup = Child(screen.ButtonRefresh.Object, "RefreshReadyGroup");
        Label(ready, "Caption", "换一批", UiTheme.SmallSize, 7);
        var cooling = screen.RefreshInCDGroup = Child(screen.ButtonRefresh.Object, "RefreshInCDGroup");
        screen.RefreshCDTime = Label(cooling, "RefreshCDTime", "", UiTheme.CaptionSize, 7, -60, 0);
        Sprite(cooling, "Crystal", "Crystal", 28, 28, 7, 30, 0);
        screen.RefreshPrice = Label(cooling, "RefreshPrice", "", UiTheme.CaptionSize, 7, 50, 0, Pivot.Left, UiTheme.Gold);
        return root;
    }

    /// <summary>An opponent's card: his portrait above his name, division, power, win rate and what a win brings.</summary>
    static UIMakyouOpponent BuildOpponent(SceneObject o)
    {
        var card = o.AddComponent<UIMakyouOpponent>();
        var back = Sprite(o, "Back", "Panel_Inner", 300, 360, 2, sliced: true);
        // The collider and the button are put on the back sprite, so the whole face of the card
        // reacts to a press. The zoom button has its own object at depth 6, above the back at 2.
        back.Object.AddComponent<BoxCollider>();
        card.ButtonCard = back.Object.AddComponent<Button>();
        var portrait = Child(o, "PlayerImage", 0, 60);
        card.PlayerImage = portrait.AddComponent<TextureWidget>();
        (card.PlayerImage.Width, card.PlayerImage.Height, card.PlayerImage.Depth) = (180, 180, 3);
        // The portrait starts hidden and without a texture. The code that sets its picture must
        // also activate the object.
        portrait.SetActive(false);
        card.RankIcon = Sprite(o, "RankIcon", "hz_x_0000", 48, 48, 5, -110, 130);
        card.ButtonZoom = Button(o, "ButtonZoom", "", 115, 135, 48, UiTheme.Small, 6);
        Sprite(card.ButtonZoom.Object, "Icon", "Zoom", 32, 32, 8);
        card.PlayerName = Label(o, "PlayerName", "", UiTheme.CaptionSize, 5, 0, -50);
        Label(o, "PowerCaption", "战力", UiTheme.NoteSize, 5, -60, -85, Pivot.Left, UiTheme.Hint);
        card.FightPower = Label(o, "FightPower", "", UiTheme.NoteSize, 5, -10, -85, Pivot.Left, UiTheme.Gold);
        card.WinRate = Label(o, "WinRate", "", UiTheme.NoteSize, 5, 0, -115);
        card.Desc = Label(o, "Desc", "", UiTheme.NoteSize, 5, 0, -145, color: UiTheme.Action);
        return card;
    }
}
