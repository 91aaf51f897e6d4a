/*
 * Builds the playoffs' part of the league: the bracket page, the support dialog, the fight report
 * dialog and its row. The page is built onto an object its caller supplies, while the other three
 * are registered as templates under their own names. Every builder adds the component first and
 * then fills its fields with the widgets it creates, so the component finds its parts through
 * those fields. Poses that depend on a fight's state are built in advance, some of them hidden,
 * and switching between them is left to the components.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;
using Orlin.ProjectMirel.Features.Pvp.League.Playoffs;

namespace Orlin.ProjectMirel.Features.Pvp.League;

public static partial class LeagueTemplates
{
    /// <summary>
    /// Neighbouring columns of the bracket stand 215 or 220 apart, so a fight 190 wide leaves 25 or
    /// 30 between them. In the outer columns the fights stand 200 apart, which leaves 70 above a
    /// height of 130.
    /// </summary>
    const int FightWidth = 190, FightHeight = 130, ReportRowWidth = 720, ReportRowHeight = 90;

    /// <summary>Where each fight of the bracket stands: the quarter-finals at the sides, the semi-finals inside them, the final in the middle.</summary>
    static readonly (float X, float Y)[] FightPlaces = [(-435, 90), (435, 90), (435, -110), (-435, -110), (-215, -10), (215, -10), (0, -10)];

    /// <summary>
    /// The template names come from the classes that use them, so a rename there carries over to
    /// here.
    /// </summary>
    static void RegisterPlayoffs(Templates templates)
    {
        Template(templates, Directory, MakyouPlayoffBattle.SupportTemplate, BuildSupport);
        Template(templates, Directory, Orlin.ProjectMirel.UI.Intents.MakyouPlayoffBattleReportIntent.TemplateName, BuildPlayoffReports);
        Template(templates, Directory, UIMakyouPlayoffsReportItem.TemplateName, BuildPlayoffReportRow);
    }

    static MakyouPlayoffsController BuildPlayoffsPage(SceneObject o)
    {
        var page = o.AddComponent<MakyouPlayoffsController>();
        var calendar = Child(o, "Calendar", 0, 225);
        page.NextDate = Label(calendar, "NextDate", "", UiTheme.CaptionSize, 4, -530, 0, Pivot.Left, UiTheme.Gold);
        (page.Top8, page.Top8_Time) = StageLabels(calendar, "Top8", -300);
        (page.Top4, page.Top4_Time) = StageLabels(calendar, "Top4", -80);
        (page.Top2, page.Top2_Time) = StageLabels(calendar, "Top2", 150);

        var champion = Child(o, "Champion", 0, 150);
        page.ChampionHeadB = Head(champion, "ChampionHeadB", 130, 2);
        // The champion's picture appears twice: large and faint at depth 2 as a backdrop, then at
        // 80 in front of it at depth 4, under the frame at depth 5.
        page.ChampionHeadB.Alpha = 0.3f;
        page.ChampionHeadA = Head(champion, "ChampionHeadA", 80, 4);
        Sprite(champion, "Frame", "HeadFrame_0", 88, 88, 5, sliced: true);
        Label(champion, "Caption", "冠军", UiTheme.NoteSize, 6, 0, -56, color: UiTheme.Gold);

        // The index picks the place and also becomes the fight's BattleIndex, so the order of
        // FightPlaces is the order of the battles: 0 to 3 the quarter-finals, 4 and 5 the
        // semi-finals, 6 the final. Battles may not be longer than the seven places.
        for (var i = 0; i < page.Battles.Length; i++) page.Battles[i] = BuildFight(Child(o, "Battle" + i, FightPlaces[i].X, FightPlaces[i].Y), i);

        var bottom = Child(o, "Bottom", 0, -225);
        page.ButtonSupportList = Button(bottom, "ButtonSupportList", "支持榜", -440, 0, 140, UiTheme.SmallSecondary);
        page.ButtonArrayEditor = Button(bottom, "ButtonArrayEditor", "调整阵容", -280, 0, 150, UiTheme.Small);
        page.ButtonRefresh = Button(bottom, "ButtonRefresh", "刷新", 290, 0, 120, UiTheme.SmallSecondary);
        page.ButtonHelp = Button(bottom, "ButtonHelp", "规则", 440, 0, 120, UiTheme.SmallSecondary);
        var countdown = page.CountDownGroup = Child(bottom, "CountDownGroup");
        // The two texts meet at the middle: this one ends at -10 and the next begins at 10, so the
        // gap of 20 holds however long either grows.
        page.NextCombatTime_CountDown = Label(countdown, "NextCombatTime_CountDown", "", UiTheme.SmallSize, 4, -10, 0, Pivot.Right, UiTheme.Alert);
        page.NextCombatTime_NextRound = Label(countdown, "NextCombatTime_NextRound", "", UiTheme.SmallSize, 4, 10, 0, Pivot.Left, UiTheme.Gold);
        countdown.SetActive(false);
        return page;
    }

    /// <summary>
    /// The time starts 70 right of its stage's name. For Top8 at -300 that is -230, which leaves
    /// 150 before Top4 begins at -80.
    /// </summary>
    static (Label Name, Label Time) StageLabels(SceneObject parent, string name, float x) =>
        (Label(parent, name, "", UiTheme.CaptionSize, 4, x, 0, Pivot.Left), Label(parent, name + "_Time", "", UiTheme.CaptionSize, 4, x + 70, 0, Pivot.Left));

    /// <summary>
    /// Makes a square widget with no picture yet. Callers that frame it draw the frame as a
    /// separate sprite one depth above.
    /// </summary>
    static TextureWidget Head(SceneObject parent, string name, int size, int depth, float x = 0, float y = 0)
    {
        var head = Child(parent, name, x, y).AddComponent<TextureWidget>();
        (head.Width, head.Height, head.Depth) = (size, size, depth);
        return head;
    }

    /// <summary>A fight: its two sides over the button that supports a fighter before it starts or shows its reports once it has.</summary>
    static MakyouPlayoffBattle BuildFight(SceneObject o, int index)
    {
        var fight = o.AddComponent<MakyouPlayoffBattle>();
        Sprite(o, "Back", "Panel_Inner", FightWidth, FightHeight, 2, sliced: true);
        // The sides stand 38 apart and their backs are 36 high, so 2 shows between them. The
        // buttons' row at -40 lies below both.
        fight.PlayerA = BuildFighter(Child(o, "PlayerA", 0, 40));
        fight.PlayerB = BuildFighter(Child(o, "PlayerB", 0, 2));
        // Both buttons share one place, size and depth, so they are alternatives and only one
        // should be active at a time.
        fight.ButtonSupport = Button(o, "ButtonSupport", "支持", 0, -40, 120, UiTheme.Small, 6);
        fight.ButtonViewBattle = Button(o, "ButtonViewBattle", "战报", 0, -40, 120, UiTheme.SmallSecondary, 6);
        fight.BattleIndex = index;
        return fight;
    }

    /// <summary>A side: the press on it shows the fighter's formation; the win glow and the dimming are its result poses.</summary>
    static MakyouPlayoffPlayer BuildFighter(SceneObject o)
    {
        var player = o.AddComponent<MakyouPlayoffPlayer>();
        var back = Sprite(o, "Back", "RankItemBg2", FightWidth - 12, 36, 3, sliced: true);
        back.Object.AddComponent<BoxCollider>();
        player.ButtonView = back.Object.AddComponent<Button>();
        var glow = Sprite(o, "WinGlow", "Makyou_win_glow", FightWidth - 8, 40, 3, sliced: true);
        // The glow starts invisible; the shine built below takes it as its target and raises it
        // from 0 to 1.
        glow.Alpha = 0;
        // What belongs to the fighter goes under this one object so that LoseAni can dim it all
        // together. The back, the glow and the win mark stay outside and keep their strength.
        var content = Child(o, "Content");
        player.PlayerName = Label(content, "PlayerName", "", UiTheme.NoteSize, 5, -70, 0, Pivot.Left);
        player.PlayerServer = Label(content, "PlayerServer", "", 14, 5, 22, 0, Pivot.Left, UiTheme.Hint);
        player.IconSupported = Sprite(content, "IconSupported", "Makyou_icon_supported", 22, 22, 6, 48, 0);
        var wins = player.WinCountGroup = Child(content, "WinCountGroup", 74, 0);
        player.WinCount = Label(wins, "WinCount", "", UiTheme.BodySize, 5, 0, 0, color: UiTheme.Gold);
        // The back is 178 wide, so its left edge is at -89 and the mark at -88 straddles it.
        player.IconWin = Sprite(o, "IconWin", "Makyou_icon_win", 29, 22, 7, -88, 0);
        player.WinCountUpdateAni = Commander(o, "WinCountUpdateAni", player.WinCount.Object, 1.6f, 0.4f);
        // The pulse acts on the whole side and the shine on the glow alone. Both hang under this
        // object with the same 0.35, so change the two values together to keep them in step.
        var win = Child(o, "WinAni");
        Pulse(win, o, 1.08f, 0.35f);
        var shine = Child(win, "Shine").AddComponent<OrlinWidgetAlphaAnimator>();
        (shine.target, shine.AnimationLength, shine.InitAlpha, shine.TargetAlpha, shine.StaticAlpha) = (glow.Object, 0.35f, 0, 1, 1);
        // Every curve slot of the animator gets the same rising curve, so none keeps its default.
        foreach (var slot in shine.curves) slot.Curve = Curves.Rise;
        player.WinAni = win.AddComponent<OrlinAnimatorTotalCommander>();
        player.LoseAni = Fade(o, "LoseAni", content, 1, 0.4f, 0.35f);
        return player;
    }

    static SceneObject BuildSupport()
    {
        var root = Dialog(MakyouPlayoffBattle.SupportTemplate, "支持选手", 760, 470, PopupDepth, out var board);
        var popup = root.AddComponent<UIMakyouSupport>();
        popup.CloseButton = CornerClose(root, board, 30);
        Label(root, "Versus", "对阵", UiTheme.TitleSize, 5, 0, 60, color: UiTheme.Alert);
        // Each back is 320 wide around 190, so it spans 30 to 350: 60 stays free in the middle for
        // the 对阵 caption, and 30 up to the board's edge at 380.
        popup.PlayerA = BuildSupportPlayer(Child(root, "PlayerA", -190, 0));
        popup.PlayerB = BuildSupportPlayer(Child(root, "PlayerB", 190, 0));
        return root;
    }

    static MakyouSupportPlayer BuildSupportPlayer(SceneObject o)
    {
        var player = o.AddComponent<MakyouSupportPlayer>();
        Sprite(o, "Back", "Panel_Inner", 320, 370, 2, 0, -5, sliced: true);
        player.PlayerIcon = Head(o, "PlayerIcon", 90, 4, 0, 120);
        Sprite(o, "Frame", "HeadFrame_0", 98, 98, 5, 0, 120, sliced: true);
        player.PlayerVip = Sprite(o, "PlayerVip", "VIP1", 48, 20, 6, 0, 66);
        player.PlayerName = Label(o, "PlayerName", "", UiTheme.BodySize, 4, 0, 40);
        (string Caption, float Y)[] rows = [("等级", 6), ("战力", -26), ("支持人数", -58)];
        // Select is lazy, so the labels come into being only as ToArray runs, once and in the
        // order of rows. The assignment below goes by position: level, fight power, supporters. A
        // row inserted or moved must be matched there.
        var values = rows.Select(r =>
        {
            Label(o, r.Caption + "Caption", r.Caption, UiTheme.NoteSize, 4, -110, r.Y, Pivot.Left, UiTheme.Hint);
            return Label(o, r.Caption + "Value", "", UiTheme.CaptionSize, 4, 10, r.Y, Pivot.Left, UiTheme.Gold);
        }).ToArray();
        (player.PlayerLevel, player.FightPower, player.SupporterCount) = (values[0], values[1], values[2]);
        // The button's own caption is empty because Price lays the caption, the crystal and the
        // price over it.
        player.ButtonSupport = Button(o, "ButtonSupport", "", 0, -110, 200, UiTheme.Main, 6);
        player.SupportPriceActive = Price(player.ButtonSupport.Object, "支持", 8);
        // The button, this greyed copy and the supported mark share the place at y -110 and stand
        // for three states. The last two start hidden. The copy has no Button of its own, so it
        // only shows the price.
        var disabled = player.ButtonSupportDisable = Child(o, "ButtonSupportDisable", 0, -110);
        Sprite(disabled, "Back", "bg_normal", 200, UiTheme.InputHeight, 6, sliced: true, color: UiTheme.Hint);
        player.SupportPriceInactive = Price(disabled, "支持", 7);
        disabled.SetActive(false);
        var mark = player.SpriteSupported = Child(o, "SpriteSupported", 0, -110);
        Sprite(mark, "Icon", "Makyou_icon_supported", 36, 36, 6, -50, 0);
        Label(mark, "Caption", "已支持", UiTheme.BodySize, 6, 10, 0, Pivot.Left, UiTheme.Gold);
        mark.SetActive(false);
        player.ButtonView = Button(o, "ButtonView", "查看阵容", 0, -165, 160, UiTheme.SmallSecondary, 6);
        return player;
    }

    /// <summary>A support button's words: the caption, the crystal and the price.</summary>
    static Label Price(SceneObject parent, string caption, int depth)
    {
        Label(parent, "Caption", caption, UiTheme.BodySize, depth, -40, 0);
        Sprite(parent, "Crystal", "Crystal", 28, 28, depth, 6, 0);
        // The crystal covers -8 to 20, so the price starts 4 past it and grows to the right. Only
        // this label is returned, as the caption and the crystal don't change.
        return Label(parent, "Price", "", UiTheme.SmallSize, depth, 24, 0, Pivot.Left, UiTheme.Gold);
    }

    static SceneObject BuildPlayoffReports()
    {
        // The board is 800 wide, which leaves 40 on each side of a 720 row.
        const int width = ReportRowWidth + 80, height = 520;
        var root = Dialog(Orlin.ProjectMirel.UI.Intents.MakyouPlayoffBattleReportIntent.TemplateName, "比赛战报", width, height, PopupDepth, out var board);
        var panel = root.AddComponent<UIMakyouPlayoffsReportPanel>();
        panel.closeButton = CornerClose(root, board, 20);
        var list = Child(root, "ReportList", 0, -20);
        // The list sits one depth above the dialog so that its rows draw over the board.
        var (clip, holder) = ColumnList(list, 200, ReportRowWidth, 420, PopupDepth + 1);
        panel.ReportList = list.AddComponent<UIMakyouPlayoffsReportList>();
        (panel.ReportList.Clipper, panel.ReportList.WidgetsHolder) = (clip, holder);
        return root;
    }

    static SceneObject BuildPlayoffReportRow()
    {
        var root = ListRow(UIMakyouPlayoffsReportItem.TemplateName, ReportRowWidth, ReportRowHeight, takesDrags: true);
        var row = root.AddComponent<UIMakyouPlayoffsReportItem>();
        // The back is 8 smaller than the row each way, so rows stacked at the full height show a
        // gap of 8.
        Sprite(root, "Back", "Panel_Inner", ReportRowWidth - 8, ReportRowHeight - 8, 2, sliced: true);
        // LeagueArt paints five of these pictures, numbered from 1, while the reports' ReportIndex
        // counts from 0: index 0 belongs with the picture ending in 1.
        row.SpriteIndex = Sprite(root, "SpriteIndex", "Makyou4_text_report_num_1", 80, 26, 4, -300, 0);
        row.PlayerIcon = Head(root, "PlayerIcon", 64, 4, -205, 0);
        Sprite(root, "Frame", "HeadFrame_0", 70, 70, 5, -205, 0, sliced: true);
        row.PlayerVip = Sprite(root, "PlayerVip", "VIP1", 40, 18, 6, -205, -30);
        // The fixed caption makes this the round's winner: the head, VIP mark, name, level and
        // server of the row all describe that one fighter, and the loser has no place here.
        Label(root, "WinnerCaption", "胜者", UiTheme.TinySize, 4, -160, 20, Pivot.Left, UiTheme.Hint);
        row.PlayerName = Label(root, "PlayerName", "", UiTheme.CaptionSize, 4, -110, 20, Pivot.Left);
        Label(root, "LevelCaption", "Lv.", UiTheme.TinySize, 4, -160, -16, Pivot.Left, UiTheme.Hint);
        row.PlayerLevel = Label(root, "PlayerLevel", "", UiTheme.NoteSize, 4, -128, -16, Pivot.Left, UiTheme.Gold);
        row.ServerNo = Label(root, "ServerNo", "", UiTheme.NoteSize, 4, -80, -16, Pivot.Left, UiTheme.Hint);
        row.HappenTime = Label(root, "HappenTime", "", UiTheme.TinySize, 4, 150, 0, color: UiTheme.Hint);
        row.ButtonReplay = Button(root, "ButtonReplay", "回放", 290, 0, 110, UiTheme.Small, 6);
        return root;
    }
}
