/*
 * Builds the league's popups and the battle report row from code instead of from stored layouts.
 * RegisterPopups links template names to the Build methods. A Build method makes a dialog or row,
 * attaches the component that will drive it, and stores the labels, sprites and buttons in that
 * component's fields; texts that change are left empty for later filling. The eight season figures
 * come from SeasonCells, whose result is unpacked by position, and Commander supplies the pulse
 * effects. The report list and its row are separate templates that share one width constant.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;

namespace Orlin.ProjectMirel.Features.Pvp.League;

public static partial class LeagueTemplates
{
    /// <summary>
    /// The report list's size, shared by BuildReports and BuildReportRow. The dialog adds 80 and
    /// 120 for its border, giving 940 by 540, while a row keeps the full 860 so that it fills the
    /// clip. Change the width here only, or row and list stop matching.
    /// </summary>
    const int ListWidth = 860, ListHeight = 420, RowHeight = 96;

    /// <summary>
    /// Passes the builders as delegates, so nothing is built by this method itself. The constant
    /// that registers a template is also used by its builder to name the root object, so a renamed
    /// constant reaches both places.
    /// </summary>
    static void RegisterPopups(Templates templates)
    {
        Template(templates, Directory, MakyouRegularSeasonController.HistoryTemplate, BuildHistory);
        Template(templates, Directory, UIMakyouOpponent.InfoTemplate, BuildPlayerInfo);
        Template(templates, Directory, UIMakyouSelectOpponent.WinTemplate, BuildWin);
        Template(templates, Directory, UIMakyouSelectOpponent.LoseTemplate, BuildLose);
        Template(templates, Directory, FinishedTemplate, BuildFinished);
        Template(templates, Directory, Orlin.ProjectMirel.UI.Intents.MakyouReportIntent.TemplateName, BuildReports);
        Template(templates, Directory, UIMakyouBatReportListVisuable.RowTemplate, BuildReportRow);
        Template(templates, Directory, Orlin.ProjectMirel.UI.Intents.MakyouChangeIntent.IntentKeyword, BuildChange);
    }

    static SceneObject BuildChange()
    {
        var root = Dialog(Orlin.ProjectMirel.UI.Intents.MakyouChangeIntent.IntentKeyword, null, 480, 320, PopupDepth);
        var popup = root.AddComponent<UIMakyouChangePop>();
        // The pulses should scale the dialog's frame. If the dialog has no child named Frame the
        // root is scaled instead, so Commander gets a target either way.
        var board = root.FindChild("Frame") ?? root;
        popup.anim_in = Commander(root, "anim_in", board, 1.08f, 0.25f);
        popup.anim_out = Commander(root, "anim_out", board, 0.92f, 0.2f);
        popup.lbsucc = Label(root, "lbsucc", "", UiTheme.BodySize, 5, 0, 100, color: UiTheme.Gold);
        popup.lbscore = Label(root, "lbscore", "", UiTheme.BodySize, 5, 0, 55, color: UiTheme.Action);
        // The bar is three layers at the same point: the back at depth 4, the fill at 5 and the
        // text at 6. The fill is 352 by 16 inside 360 by 24, which leaves a rim of 4 on each side.
        // Move or resize the three together.
        Sprite(root, "BarBack", "Bar_Back", 360, 24, 4, 0, 5, sliced: true);
        popup.slide = Fill(Child(root, "slide", 0, 5), "Bar_Exp", 352, 16, 5);
        popup.lbProgress = Label(root, "lbProgress", "", UiTheme.NoteSize, 6, 0, 5);
        popup.lbleftTimes = Label(root, "lbleftTimes", "", UiTheme.CaptionSize, 5, 0, -45, color: UiTheme.Hint);
        popup.ueokBtn = Button(root, "ueokBtn", "确定", 0, -110, 180, UiTheme.Main);
        return root;
    }

    /// <summary>
    /// Used both to register the popup and to name its root in BuildFinished; public so that code
    /// outside this class can ask for the popup by the same name.
    /// </summary>
    public const string FinishedTemplate = "UIMakyouRegularFinished";

    /// <summary>A season's eight figures in two columns under their captions; the labels in the order of the season fill.</summary>
    static Label[] SeasonCells(SceneObject parent, float top, string rankCaption = "排名", string comboCaption = "最高连胜", float left = -220)
    {
        // The order is a contract. BuildHistory, BuildPlayerInfo, BuildFinished and
        // BuildRegularPage read the result as l[0] to l[7], so swapping two captions here would
        // put figures under the wrong heading without a compile error.
        string[] captions = ["积分", rankCaption, "胜率", comboCaption, "挑战胜利", "挑战失败", "防守胜利", "防守失败"];
        // Eight captions in two columns make four rows. The spread runs the lazy Select once, and
        // the labels are created as a side effect of that run.
        return [.. Cells(captions.Length, 2, 240, 38, left, top, Pivot.TopLeft).Select(at =>
        {
            var (c, x, y) = (captions[at.Index], at.X, at.Y);
            // Child names are made from the caption text, for example "积分Caption" and "积分Value".
            // Captions must therefore differ within one grid, and a caller that overrides
            // rankCaption also changes the names of those two children.
            Label(parent, c + "Caption", c, UiTheme.NoteSize, 4, x, y, Pivot.Left, UiTheme.Hint);
            return Label(parent, c + "Value", "", UiTheme.CaptionSize, 4, x + 100, y, Pivot.Left);
        })];
    }

    static SceneObject BuildHistory()
    {
        var root = Dialog(MakyouRegularSeasonController.HistoryTemplate, "历史最佳", 560, 440, PopupDepth, out var board);
        var popup = root.AddComponent<UIMakyouHistoryHighScore>();
        popup.CloseButton = CornerClose(root, board, 20);
        popup.Badge = Badge(root, "Badge", 0, 110, 0.9f);
        var l = SeasonCells(root, 10);
        (popup.LabelPoint, popup.LabelRank, popup.LabelWinRate, popup.LabelComboWin, popup.LabelChallengeWin, popup.LabelChallengeLose, popup.LabelDefenseWin, popup.LabelDefenseLose) =
            (l[0], l[1], l[2], l[3], l[4], l[5], l[6], l[7]);
        return root;
    }

    /// <summary>
    /// Shows two blocks of figures on one root: the running season through SeasonCells and the best
    /// past season through a smaller grid of its own.
    /// </summary>
    static SceneObject BuildPlayerInfo()
    {
        var root = Dialog(UIMakyouOpponent.InfoTemplate, "对手详情", 620, 560, PopupDepth, out var board);
        var popup = root.AddComponent<UIMakyouPlayerInfo>();
        popup.CloseButton = CornerClose(root, board, 20);
        popup.Badge = Badge(root, "Badge", -200, 160, 0.7f);
        popup.PlayerName = Label(root, "PlayerName", "", UiTheme.BodySize, 4, -120, 200, Pivot.Left);
        popup.PlayerServer = Label(root, "PlayerServer", "", UiTheme.NoteSize, 4, 120, 200, Pivot.Left, UiTheme.Hint);
        Label(root, "LevelCaption", "等级", UiTheme.NoteSize, 4, -120, 160, Pivot.Left, UiTheme.Hint);
        popup.PlayerLevel = Label(root, "PlayerLevel", "", UiTheme.CaptionSize, 4, -70, 160, Pivot.Left, UiTheme.Gold);
        Label(root, "PowerCaption", "战力", UiTheme.NoteSize, 4, 20, 160, Pivot.Left, UiTheme.Hint);
        popup.PlayerPower = Label(root, "PlayerPower", "", UiTheme.CaptionSize, 4, 70, 160, Pivot.Left, UiTheme.Gold);
        Label(root, "SeasonTitle", "本赛季", UiTheme.SmallSize, 4, 0, 100, color: UiTheme.Gold);
        // Only the fourth caption differs from the history popup, since here the figure is the
        // current streak and not the longest. The positions stay the same, so the unpacking below
        // is unchanged.
        var l = SeasonCells(root, 62, comboCaption: "当前连胜");
        (popup.LabelPoint, popup.LabelRank, popup.LabelWinRate, popup.LabelComboWin, popup.LabelChallengeWin, popup.LabelChallengeLose, popup.LabelDefenseWin, popup.LabelDefenseLose) =
            (l[0], l[1], l[2], l[3], l[4], l[5], l[6], l[7]);
        Label(root, "HistoryTitle", "历史最佳", UiTheme.SmallSize, 4, 0, -110, color: UiTheme.Gold);
        // Three of these captions also occur in the season grid on the same root. The "History"
        // prefix below keeps the child names apart: "History积分Value" beside "积分Value".
        string[] history = ["积分", "排名", "胜率", "组别"];
        // ToArray runs the projection once, so each label is created once and can be picked by
        // index. As in SeasonCells, the order here must match the order of the fields assigned
        // below.
        var h = Cells(history.Length, 2, 240, 38, -220, -150, Pivot.TopLeft).Select(at =>
        {
            var (c, x, y) = (history[at.Index], at.X, at.Y);
            Label(root, "History" + c + "Caption", c, UiTheme.NoteSize, 4, x, y, Pivot.Left, UiTheme.Hint);
            return Label(root, "History" + c + "Value", "", UiTheme.CaptionSize, 4, x + 100, y, Pivot.Left);
        }).ToArray();
        (popup.LabelHistoryPoint, popup.LabelHistoryRank, popup.LabelHistoryWinRate, popup.LabelHistoryLevel) = (h[0], h[1], h[2], h[3]);
        return root;
    }

    static SceneObject BuildWin()
    {
        var root = Dialog(UIMakyouSelectOpponent.WinTemplate, "挑战胜利", 560, 440, PopupDepth);
        var popup = root.AddComponent<UIMakyouRegularWin>();
        var board = root.FindChild("Frame") ?? root;
        popup.AnimIn = Commander(root, "AnimIn", board, 1.08f, 0.3f);
        popup.MakyouGroupIcon = Sprite(root, "MakyouGroupIcon", "hz_0000", 120, 120, 5, 0, 100);
        // This pulse targets the icon's own object and not the frame, so the badge can be animated
        // apart from the popup's entrance. The icon has to be created first, because its object is
        // passed in.
        popup.AnimBadge = Commander(root, "AnimBadge", popup.MakyouGroupIcon.Object, 1.15f, 0.5f);
        popup.ComboWin = Label(root, "ComboWin", "", UiTheme.BodySize, 5, 0, 20, color: UiTheme.Gold);
        popup.ScoreChange = Label(root, "ScoreChange", "", UiTheme.BodySize, 5, 0, -20);
        // Same three-layer bar as in BuildChange, only wider: a 392 by 16 fill in a 400 by 24
        // back, with the text on top.
        Sprite(root, "BarBack", "Bar_Back", 400, 24, 4, 0, -65, sliced: true);
        popup.MakyouExpBar = Fill(Child(root, "MakyouExpBar", 0, -65), "Bar_Exp", 392, 16, 5);
        popup.MakyouExpBarText = Label(root, "MakyouExpBarText", "", UiTheme.NoteSize, 6, 0, -65);
        popup.TimesLeft = Label(root, "TimesLeft", "", UiTheme.CaptionSize, 5, 0, -105, color: UiTheme.Hint);
        popup.ButtonConfirm = Button(root, "ButtonConfirm", "领取奖励", 0, -165, 200, UiTheme.Main);
        return root;
    }

    /// <summary>
    /// Gives each effect a child object of its own. Pulse gets that child together with the object
    /// to scale, and the commander is put on the same child. A caller thus holds one handle per
    /// effect, as BuildChange does with anim_in and anim_out, which both act on the same frame.
    /// </summary>
    static OrlinAnimatorTotalCommander Commander(SceneObject parent, string name, SceneObject target, float to, float seconds)
    {
        var o = Child(parent, name);
        Pulse(o, target, to, seconds);
        return o.AddComponent<OrlinAnimatorTotalCommander>();
    }

    /// <summary>
    /// Simpler than BuildWin: it has no pulses, badge or progress bar, only the score change and
    /// the remaining attempts.
    /// </summary>
    static SceneObject BuildLose()
    {
        var root = Dialog(UIMakyouSelectOpponent.LoseTemplate, "挑战失败", 520, 320, PopupDepth);
        var popup = root.AddComponent<UIMakyouRegularLose>();
        popup.ScoreChange = Label(root, "ScoreChange", "", UiTheme.BodySize, 5, 0, 40);
        popup.TimesLeft = Label(root, "TimesLeft", "", UiTheme.CaptionSize, 5, 0, -10, color: UiTheme.Hint);
        popup.ButtonConfirm = Button(root, "ButtonConfirm", "确定", 0, -100, 200, UiTheme.Main);
        return root;
    }

    static SceneObject BuildFinished()
    {
        var root = Dialog(FinishedTemplate, "常规赛结束", 620, 580, PopupDepth);
        var popup = root.AddComponent<UIMakyouRegularFinished>();
        popup.MakyouGroupBadge = Badge(root, "MakyouGroupBadge", 0, 170, 0.8f);
        // Passes its own rank caption, so the second pair of children is named "名次Caption" and
        // "名次Value" here and not after "排名".
        var l = SeasonCells(root, 70, rankCaption: "名次");
        (popup.LabelPoint, popup.LabelRank, popup.LabelWinRate, popup.LabelComboWin, popup.LabelChallengeWin, popup.LabelChallengeLose, popup.LabelDefenseWin, popup.LabelDefenseLose) =
            (l[0], l[1], l[2], l[3], l[4], l[5], l[6], l[7]);
        Label(root, "HistoryCaption", "历史最高组别", UiTheme.NoteSize, 4, -220, -90, Pivot.Left, UiTheme.Hint);
        popup.LabelHistoryTopGroup = Label(root, "LabelHistoryTopGroup", "", UiTheme.CaptionSize, 4, -60, -90, Pivot.Left);
        // Each amount label is set 25 to the right of its icon's x: -200 and -175 here, 40 and 65
        // for the bean below. Keep that distance when moving either pair.
        Sprite(root, "Crystal", "Crystal", 32, 32, 4, -200, -135);
        popup.LabelDiamondGot = Label(root, "LabelDiamondGot", "", UiTheme.CaptionSize, 4, -175, -135, Pivot.Left, UiTheme.Gold);
        // The item's own picture, as the bag shows it.
        var bean = UiKit.Child(root, "Bean", 40, -135).AddComponent<TextureWidget>();
        (bean.Width, bean.Height, bean.Depth) = (32, 32, 4);
        popup.BeanIcon = bean;
        popup.LabelBeanGot = Label(root, "LabelBeanGot", "", UiTheme.CaptionSize, 4, 65, -135, Pivot.Left, UiTheme.Gold);
        popup.ButtonConfirm = Button(root, "ButtonConfirm", "领取奖励", 0, -215, 200, UiTheme.Main);
        return root;
    }

    static SceneObject BuildReports()
    {
        var root = Dialog(Orlin.ProjectMirel.UI.Intents.MakyouReportIntent.TemplateName, "战报", ListWidth + 80, ListHeight + 120, PopupDepth, out var board);
        // Relies on Dialog having put a Panel on the root; without one this line throws a null
        // reference. The list is given PopupDepth + 1, one step above this value.
        root.GetComponent<Panel>()!.Depth = PopupDepth;
        var reports = root.AddComponent<UIMakyouBatterReport>();
        reports.closeBtn = CornerClose(root, board, 20);
        var list = Child(root, "itemList", 0, -20);
        // The first number is half the height, 210, so the column starts above its parent's centre
        // and spreads evenly around it. The division is by 2f, so an odd height would not be
        // rounded down.
        var (clip, holder) = ColumnList(list, ListHeight / 2f, ListWidth, ListHeight, PopupDepth + 1);
        // The animator needs both the clipper and the holder that ColumnList made. No rows are
        // created here; the row is a template of its own, registered under RowTemplate.
        var rows = list.AddComponent<UIMakyouBatReportListAnimator>();
        rows.Clipper = clip;
        rows.WidgetsHolder = holder;
        reports.itemList = rows;
        return root;
    }

    /// <summary>A report row: the opponent's head, level and name, the fight's number and age, the score, who challenged, the result and the replay.</summary>
    static SceneObject BuildReportRow()
    {
        var root = ListRow(UIMakyouBatReportListVisuable.RowTemplate, ListWidth, RowHeight, takesDrags: true);
        var row = root.AddComponent<UIMakyouBatReportListItem>();
        Sprite(root, "Back", "Panel_Inner", ListWidth - 8, RowHeight - 8, 2, sliced: true);
        var head = Child(root, "Head", -370, 0);
        row.Portrait = head.AddComponent<TextureWidget>();
        (row.Portrait.Width, row.Portrait.Height, row.Portrait.Depth) = (76, 76, 4);
        // The frame is 84 wide around a portrait of 76, so it shows a rim of 4. The depths run
        // portrait 4, frame 6, profession 7; the profession icon would vanish behind the frame if
        // its depth fell below 6.
        row.Frame = Sprite(head, "Frame", "HeadFrame_1", 84, 84, 6, sliced: true);
        row.Profession = Sprite(head, "Profession", "job_01", 30, 30, 7, -28, 28);
        Label(root, "LvCaption", "Lv.", UiTheme.TinySize, 4, -310, 20, Pivot.Left, UiTheme.Hint);
        row.LvText = Label(root, "LvText", "", UiTheme.NoteSize, 4, -280, 20, Pivot.Left, UiTheme.Gold);
        row.NameText = Label(root, "NameText", "", UiTheme.CaptionSize, 4, -230, 20, Pivot.Left);
        row.Vip = Sprite(root, "Vip", "VIP1", 48, 20, 4, -285, -18);
        row.realLabel = Label(root, "realLabel", "", UiTheme.NoteSize, 4, -230, -18, Pivot.Left, UiTheme.Hint);
        row.lbAttack = Label(root, "lbAttack", "", UiTheme.NoteSize, 4, -120, -18, Pivot.Left, UiTheme.Hint);
        // Both marks sit at the same point and start hidden. The code that fills a row should show
        // only one of them, or the two characters overlap.
        row.Vectory = Mark(root, "Vectory", "胜", UiTheme.Action);
        row.Defeated = Mark(root, "Defeated", "负", UiTheme.Alert);
        row.lbscore = Label(root, "lbscore", "", UiTheme.CaptionSize, 4, 130, 0, Pivot.Left, UiTheme.Gold);
        row.TimeLabel = Label(root, "TimeLabel", "", UiTheme.TinySize, 4, 250, 0, color: UiTheme.Hint);
        row.ReplayBtn = Button(root, "ReplayBtn", "回放", 360, 0, 110, UiTheme.Small, 6);
        return root;
    }

    static UIMakyouRankDrift Mark(SceneObject root, string name, string caption, Color color)
    {
        var o = Child(root, name, 80, 0);
        Label(o, "Caption", caption, UiTheme.TitleSize, 5, 0, 0, color: color);
        // The object is switched off before the component is attached, and the component is
        // returned while still inactive. Whoever fills the row has to activate the object to make
        // the mark visible.
        o.SetActive(false);
        return o.AddComponent<UIMakyouRankDrift>();
    }
}
