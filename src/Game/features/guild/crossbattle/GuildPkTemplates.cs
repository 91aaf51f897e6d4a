/*
 * Builds the cross-server battle's screens in code: a builder creates an object tree, adds the
 * controller component and stores the labels, sprites and buttons in that component's public
 * fields. Register ties the top-level builders to the template names they are loaded by. BuildMap
 * is the largest and composes the heads, score, lines, banners, zoom dialog and replay dialog from
 * the smaller helpers, while Block and Flag serve both the map's lines and the replay halves. The
 * class keeps no state; the controllers later fill in the empty texts and icons and choose which
 * of several overlapping parts is visible.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;
using Orlin.ProjectMirel.Features.Guild.CrossBattle.Entry;
using Orlin.ProjectMirel.Features.Guild.CrossBattle.Map;
using Orlin.ProjectMirel.Features.Guild.CrossBattle.Members;
using Orlin.ProjectMirel.Features.Guild.CrossBattle.Model;

namespace Orlin.ProjectMirel.Features.Guild.CrossBattle;

/// <summary>
/// The cross-server battle's screens: the guild home's battle tab, the map with its nine lines, the line detail,
/// the replay and result panels, and the two member lists.
/// </summary>
public static class GuildPkTemplates
{
    const int Depth = GuildTemplates.ScreenDepth, BlockStep = 56, LineStep = 44, LineTop = 128;

    /// <summary>
    /// The builders are passed as methods and not run here. Each name comes from a constant that
    /// the builder also gives to its root, so a template is renamed in one place. The two row
    /// templates are registered separately because a list needs many copies of a row.
    /// </summary>
    public static void Register(Templates templates)
    {
        var d = GuildPopupTemplates.Directory;
        Template(templates, d, UIGuildCrossPkCtrller.TemplateName, BuildEntry);
        Template(templates, d, GuildPkRootIntent.Template, BuildMap);
        Template(templates, d, CrossPkRoot.ResultTemplate, BuildResult);
        Template(templates, d, GuildMemberBatterIntent.Template, BuildResultList);
        Template(templates, d, GuildMemberValueBatterIntent.Template, BuildValueList);
        Template(templates, d, GuildMemberListBatterItem.TemplateName, BuildResultRow);
        Template(templates, d, UIGuildMemberValueBatterItem.TemplateName, BuildValueRow);
    }

    /// <summary>
    /// The controller sits on the root and everything visible hangs under Page, so the controller
    /// can hide the tab's content while it waits for the reply without deactivating its own object.
    /// </summary>
    static SceneObject BuildEntry()
    {
        var root = new SceneObject(UIGuildCrossPkCtrller.TemplateName);
        var page = root.AddComponent<UIGuildCrossPkCtrller>();
        page.Page = Child(root, "Page");
        var p = page.Page;
        Label(p, "TopCaption", "上赛季排名", UiTheme.BodySize, 4, 0, 225, color: UiTheme.Gold);
        page.topGuilds = [.. Enumerable.Range(0, 3).Select(i => TopGuild(p, i))];
        page.helpBtn = Button(p, "helpBtn", "说明", 460, 225, 100, UiTheme.SmallSecondary);
        // enterGroup and signUpGroup stand on the same spot, 150 below the centre. SetUI shows one
        // and hides the other by the season's status, so a part meant for both phases belongs
        // directly under Page.
        page.enterGroup = Child(p, "enterGroup", 0, -150);
        page.enterCenterText = Label(page.enterGroup, "enterCenterText", "", UiTheme.BodySize, 4, 0, 40, color: UiTheme.Gold);
        page.enterRightText = Label(page.enterGroup, "enterRightText", "", UiTheme.SmallSize, 4, 0, 0, color: UiTheme.Hint);
        page.enterBattleBtn = Button(page.enterGroup, "enterBattleBtn", "进入战场", 0, -55, 240);
        page.signUpGroup = Child(p, "signUpGroup", 0, -150);
        page.signCenterText = Label(page.signUpGroup, "signCenterText", "", UiTheme.BodySize, 4, 0, 40, color: UiTheme.Gold);
        Label(page.signUpGroup, "signRightCaption", "报名截止", UiTheme.SmallSize, 4, -10, 0, Pivot.Right, UiTheme.Hint);
        page.signRightText = Label(page.signUpGroup, "signRightText", "", UiTheme.SmallSize, 4, 0, 0, Pivot.Left);
        page.signUpBtn = Button(page.signUpGroup, "signUpBtn", "报名", 0, -55, 240);
        Sprite(page.signUpGroup, "PriceIcon", "icon_guild_contribution", 30, 30, 6, 150, -55);
        page.signPrice = Label(page.signUpGroup, "signPrice", "", UiTheme.SmallSize, 6, 170, -55, Pivot.Left, UiTheme.Gold);
        return root;
    }

    /// <summary>
    /// Builds the place for rank i + 1: i = 0, 1, 2 gives x = -300, 0, 300 and the sprites Badge_1
    /// to Badge_3. The array order matters, as SetUI finds a guild's place by its rank minus one.
    /// The question mark overlaps the icon, and SetData shows either the mark or the guild.
    /// </summary>
    static UIGuildCrossPkTopInfoCtrller TopGuild(SceneObject parent, int i)
    {
        var o = Child(parent, "Top" + (i + 1), (i - 1) * 300, 90);
        var top = o.AddComponent<UIGuildCrossPkTopInfoCtrller>();
        Sprite(o, "Back", "Panel_Inner", 260, 200, 2, sliced: true);
        Sprite(o, "Badge", "Badge_" + (i + 1), 56, 56, 3, -100, 70);
        top.guildIcon = Sprite(o, "guildIcon", "", 90, 90, 3, 0, 20);
        top.guildName = Label(o, "guildName", "", UiTheme.BodySize, 4, 0, -50);
        top.server = Label(o, "server", "", UiTheme.SmallSize, 4, 0, -80, color: UiTheme.Hint);
        top.question = Label(o, "question", "?", UiTheme.TitleSize, 4, 0, 10, color: UiTheme.Hint).Object;
        return top;
    }

    /// <summary>
    /// Builds the map with its dialogs already inside it. The zoom and replay dialogs are part of
    /// this tree and take higher depths than the lines, so they cover the map when shown; the
    /// result panel is a template of its own.
    /// </summary>
    static SceneObject BuildMap()
    {
        var root = GuildTemplates.Root(GuildPkRootIntent.Template);
        var ui = root.AddComponent<CrossPkRoot>();
        var frame = Screen(root, "跨服公会战");
        (ui.ReturnBtn, ui.HomeBtn) = (frame.Return, frame.Home);
        ui.MyGuildInfo = Head(root, "MyGuildInfo", -330);
        ui.TargetGuildInfo = Head(root, "TargetGuildInfo", 330);
        ui.CenterCtrller = Centre(root);
        ui.LineRoot = Child(root, "LineRoot");
        // BuildLine returns nothing and no field of the map's controller receives the line, so the
        // lines are reached through LineRoot, under the names line_0, line_1 and so on.
        for (var i = 0; i < GuildPkData.LINES; i++) BuildLine(ui.LineRoot, i);
        // The order of these captions must match the tuple assignment below, which hands out the
        // finished buttons by index: 0 is the revival button and 4 the help button. A caption
        // inserted in the middle shifts every button after it.
        string[] buttons = ["复活", "排行", "积分", "商店", "说明"];
        var made = Column(buttons.Length, 62, 485, 128, Pivot.Top).Select(at => Button(root, "Btn" + at.Index, buttons[at.Index], at.X, at.Y, 100, UiTheme.Small)).ToArray();
        (ui.RebornBtn, ui.RankBtn, ui.ScoreBtn, ui.ShopBtn, ui.HelpBtn) = (made[0], made[1], made[2], made[3], made[4]);
        ui.winAnim = Banner(root, "winAnim", "战线胜利", UiTheme.Gold);
        ui.drawAnim = Banner(root, "drawAnim", "战线平局", UiTheme.Text);
        ui.loseAnim = Banner(root, "loseAnim", "战线失利", UiTheme.Alert);
        ui.ZoomCtrller = BuildZoom(root);
        ui.ReplayCtrller = BuildReplay(root);
        ui.ResultRoot = Child(root, "ResultRoot");
        return root;
    }

    /// <summary>
    /// Builds one guild's head, mirrored by the sign of x: a positive x puts the icon at 170 and
    /// lets the texts end at their anchors, otherwise the icon is at -170 and the texts start
    /// there. Either way the icon is on the outer edge and the texts run towards the score in the
    /// middle.
    /// </summary>
    static CrossPkSumHeadInfoCtrller Head(SceneObject root, string name, float x)
    {
        var o = Child(root, name, x, 195);
        var head = o.AddComponent<CrossPkSumHeadInfoCtrller>();
        var right = x > 0;
        head.HeadIcon = Sprite(o, "HeadIcon", "", 52, 52, 4, right ? 170 : -170, 0);
        head.Name = Label(o, "Name", "", UiTheme.SmallSize, 4, right ? 135 : -135, 12, right ? Pivot.Right : Pivot.Left);
        Label(o, "MemCaption", "上阵", UiTheme.CaptionSize, 4, right ? 135 : -135, -14, right ? Pivot.Right : Pivot.Left, UiTheme.Hint);
        head.MemCounter = Label(o, "MemCounter", "", UiTheme.CaptionSize, 4, right ? 95 : -95, -14, right ? Pivot.Right : Pivot.Left);
        Label(o, "WinCaption", "胜场", UiTheme.CaptionSize, 4, right ? 45 : -45, -14, right ? Pivot.Right : Pivot.Left, UiTheme.Hint);
        head.WinCounter = Label(o, "WinCounter", "", UiTheme.CaptionSize, 4, right ? 5 : -5, -14, right ? Pivot.Right : Pivot.Left);
        return head;
    }

    /// <summary>
    /// Each side's score is split over two labels of one digit, 24 apart, so a writer has to set
    /// tens and units separately; 7 is shown as 0 and 7. There is no place for a third digit.
    /// </summary>
    static GuildPkRootCenterCtrller Centre(SceneObject root)
    {
        var o = Child(root, "CenterCtrller", 0, 200);
        var c = o.AddComponent<GuildPkRootCenterCtrller>();
        c.leftTen = Label(o, "leftTen", "0", UiTheme.TitleSize, 4, -62, 8, color: UiTheme.Gold);
        c.leftSingle = Label(o, "leftSingle", "0", UiTheme.TitleSize, 4, -38, 8, color: UiTheme.Gold);
        Label(o, "Colon", ":", UiTheme.TitleSize, 4, 0, 8);
        c.rightTen = Label(o, "rightTen", "0", UiTheme.TitleSize, 4, 38, 8, color: UiTheme.Alert);
        c.rightSingle = Label(o, "rightSingle", "0", UiTheme.TitleSize, 4, 62, 8, color: UiTheme.Alert);
        c.timeLaber = Label(o, "timeLaber", "", UiTheme.CaptionSize, 4, 0, -26, color: UiTheme.Hint);
        return c;
    }

    /// <summary>
    /// Builds a hidden banner that pops in when it is played. The curve gives the share of the way
    /// from scale 0.6 to the banner's own scale: for a scale of 1 it starts at 0.6 + 0.4 * 0.6 =
    /// 0.84, swells to 1.04 at a fifth of the time and rests at 1 from 0.3 onwards.
    /// </summary>
    static SceneObject Banner(SceneObject root, string name, string text, Color color)
    {
        var o = Child(root, name, 0, 40);
        Sprite(o, "Back", "Panel_Inner", 300, 70, Depth + 20, sliced: true);
        Label(o, "Text", text, UiTheme.TitleSize, Depth + 21, color: color);
        o.AddComponent<OrlinAnimatorTotalCommander>();
        OrlinScalingAnimator.GrowIn(o, 0.6f, 0.9f, Curves.Polyline((0, 0.6f), (0.2f, 1.1f), (0.3f, 1), (1, 1)));
        o.SetActive(false);
        return o;
    }

    /// <summary>A line: the own side's blocks to the left of the flag (column 0 nearest), the target's to the right, the box over the own side that opens the detail, and the replay button.</summary>
    static void BuildLine(SceneObject parent, int i)
    {
        var o = Child(parent, "line_" + i, 0, LineTop - i * LineStep);
        var line = o.AddComponent<CrossPkLineCtrller>();
        // The strip is shifted left by 60 and so spans -510 to 390, which takes in the caption
        // starting at -500 and the replay button ending at 380. Its height of LineStep - 4 leaves
        // a gap of 4 between neighbouring lines.
        var back = Sprite(o, "Back", "bg_normal", 900, LineStep - 4, 1, -60, 0, sliced: true);
        var caption = Label(o, "Caption", "第" + (i + 1) + "线", UiTheme.SmallSize, 3, -500, 0, Pivot.Left, UiTheme.Gold);
        // One array holds both sides: the own side's column j is at index j and the target's at j
        // + COLUMNS. The two mirror each other about the flag, so column 1 stands at -126 and at
        // 126.
        line.blocks =
        [
            .. Enumerable.Range(0, GuildPkData.COLUMNS).Select(j => Block(o, "block_" + j, -70 - j * BlockStep)),
            .. Enumerable.Range(0, GuildPkData.COLUMNS).Select(j => Block(o, "block_" + (j + GuildPkData.COLUMNS), 70 + j * BlockStep)),
        ];
        // The flag has to be built before the animations, because LineAnims takes its flag and
        // question sprites as targets and assumes that neither is null.
        line.Flag = Flag(o, 0);
        line.Anims = LineAnims(o, back.Object, line.Flag, caption.Object);
        // The box is centred on the own side's column 2, at -70 - 2 * 56 = -182, and is 280 wide,
        // so it spans -322 to -42 and covers five columns. The 5 is written out here and does not
        // follow GuildPkData.COLUMNS. Its face is hidden next, leaving a button without a visible
        // plate.
        line.zoomBox = Button(o, "zoomBox", "", -182, 0, 5 * BlockStep, UiTheme.SmallSecondary, 2);
        line.zoomBox.Object.FindChild("Face")?.SetActive(false);
        line.leftFighter = Label(o, "leftFighter", "", UiTheme.CaptionSize, 8, -330, 0, Pivot.Right, UiTheme.Gold);
        line.rightFighter = Label(o, "rightFighter", "", UiTheme.CaptionSize, 8, 330, 0, Pivot.Left, UiTheme.Alert);
        line.replayBtn = Button(o, "replayBtn", "回放", 345, 0, 70, UiTheme.SmallSecondary, 4);
    }

    /// <summary>The line's groups: the line pulses while a kill is fought, the flag or the question mark grows in, the caption swells when the line is lit.</summary>
    static CrossPkLineAnimsCtrller LineAnims(SceneObject line, SceneObject back, CrossPkFlagCtrller flag, SceneObject caption)
    {
        var o = Child(line, "Anims");
        o.AddComponent<GuildPkLineAnimsCtrller>();
        var anims = o.AddComponent<CrossPkLineAnimsCtrller>();
        OrlinAnimatorTotalCommander Group(string name, SceneObject target, float from, float seconds, Curve curve)
        {
            // The animator lives on a child of its own and is pointed at the target, so several
            // animations can be kept apart by name and played singly, even though none of them
            // sits on the object it scales.
            var group = Child(o, name);
            OrlinScalingAnimator.GrowIn(group, from, seconds, curve).Target = target;
            return group.AddComponent<OrlinAnimatorTotalCommander>();
        }
        // A curve gives the share of the way from the first scale to the object's own: 1 at both ends leaves it as it was.
        var there = Curves.Polyline((0, 1), (0.5f, 0), (1, 1));
        // With this curve the target starts at the first scale, overshoots and settles. The flag,
        // from 0.3, reaches 0.3 + 0.7 * 1.3 = 1.21 before it rests at 1; the question mark, from
        // 0.6, only reaches 1.12.
        var overshoot = Curves.Polyline((0, 0), (0.6f, 1.3f), (1, 1));
        anims.fight = Group("fight", back, 0.97f, 0.8f, there);
        anims.showFlag = Group("showFlag", flag.flag!.Object, 0.3f, 0.5f, overshoot);
        anims.keepUnknown = Group("keepUnknown", flag.question!.Object, 0.6f, 0.5f, overshoot);
        anims.activeLine = Group("activeLine", caption, 1.2f, 0.6f, there);
        return anims;
    }

    /// <summary>
    /// Builds one cell of a line, stacked upwards from d: the slot at d, the three fillings at d +
    /// 1, the death mark at d + 2 and the fight mark at d + 3. The parts are not stored in fields
    /// here, so their names and nesting are the handle for reaching them and should be kept.
    /// </summary>
    static CrossPkOneBlockCtrller Block(SceneObject parent, string name, float x, int d = 3)
    {
        var o = Child(parent, name, x, 0);
        var block = o.AddComponent<CrossPkOneBlockCtrller>();
        Sprite(o, "Slot", "pk_block_empty", 48, 34, d, sliced: true);
        var fill = Child(o, "fill_type");
        Sprite(fill, "enm", "pk_block_enemy", 32, 32, d + 1);
        Sprite(fill, "friend", "pk_block_friend", 32, 32, d + 1);
        Sprite(fill, "myself", "pk_block_myself", 32, 32, d + 1);
        var death = Sprite(o, "death_mask", "pk_death", 44, 30, d + 2).Object;
        death.SetActive(false);
        var animation = Child(o, "animation");
        // The animator on the animation child scales the death mark, not itself. The mark shrinks
        // from 1.6 to its own size, passing it slightly on the way: 1.6 - 0.6 * 1.2 = 0.88 at 0.7
        // of the curve.
        OrlinScalingAnimator.GrowIn(animation, 1.6f, 0.4f, Curves.Polyline((0, 0), (0.7f, 1.2f), (1, 1))).Target = death;
        animation.AddComponent<OrlinAnimatorTotalCommander>();
        Sprite(o, "active_fight", "pk_fight", 56, 44, d + 3).Object.SetActive(false);
        // This comes last because the state is applied to the parts built above; a new block
        // starts out as an empty cell.
        block.SetData(CrossPkFillType.Nobody);
        return block;
    }

    static CrossPkFlagCtrller Flag(SceneObject parent, float x, int d = 4)
    {
        var o = Child(parent, "Flag", x, 0);
        var flag = o.AddComponent<CrossPkFlagCtrller>();
        // A line is one row as tall as the flag: its points stand beside it, in the gap between the two sides' blocks.
        const int mark = 30, gap = 3;
        // Mark, gap and 40 units for the score make 73, centred on x: the left edge is at -36.5,
        // the mark's centre at -21.5 and the score starts at -3.5. The whole ends at 36.5, short
        // of the nearest blocks, whose slots begin 46 from the centre.
        float left = -(mark + gap + 40) / 2f + mark / 2f;
        flag.question = Sprite(o, "question", "pk_question", mark, mark, d, left, 0);
        flag.flag = Sprite(o, "flag", "pk_flag", mark, mark, d + 1, left, 0);
        flag.score = Label(o, "score", "", UiTheme.CaptionSize - 2, d + 1, left + mark / 2f + gap, 0, Pivot.Left, UiTheme.Gold);
        return flag;
    }

    /// <summary>
    /// The dialog gets no caption of its own, as titleText is written for the line that is opened.
    /// The cells are 160 wide and stand 170 apart, leaving 10 between them; the rightmost ends at
    /// 420, inside the dialog's half width of 450.
    /// </summary>
    static CrossPkZoomCtrller BuildZoom(SceneObject root)
    {
        var o = Dialog("ZoomCtrller", null, 900, 420, Depth + 30);
        o.SetParent(root, false);
        var zoom = o.AddComponent<CrossPkZoomCtrller>();
        zoom.titleText = Label(o, "titleText", "", UiTheme.TitleSize, Depth + 33, 0, 170, color: UiTheme.Gold);
        zoom.closeBtn = Close(o, 420, 180, Depth + 34);
        // The cells are placed right to left, so that column 0 stands nearest the line's centre as on the map.
        zoom.cells = [.. Enumerable.Range(0, GuildPkData.COLUMNS).Reverse().Select(c => Cell(o, c, 340 - (GuildPkData.COLUMNS - 1 - c) * 170))];
        return zoom;
    }

    /// <summary>
    /// The three buttons at the bottom share one spot and one depth, so the controller has to leave
    /// at most one of them visible. Name, level and power sit in infoGroup and can be hidden
    /// together, while the head, tag and VIP mark are outside it and need their own switch.
    /// </summary>
    static CrossPkCellCtrller Cell(SceneObject parent, int column, float x)
    {
        var o = Child(parent, "cell_" + column, x, -20);
        var cell = o.AddComponent<CrossPkCellCtrller>();
        var d = Depth + 32;
        Sprite(o, "Back", "Panel_Inner", 160, 300, d, sliced: true);
        cell.roma = Sprite(o, "roma", "roma_1", 1, 1, d + 1, 0, 125);
        cell.tag = Sprite(o, "tag", "title_tx_firend", 80, 26, d + 2, 0, 95);
        var head = Child(o, "head", 0, 30);
        cell.head = head.AddComponent<TextureWidget>();
        cell.head.Size = new Vector2(80, 80);
        cell.head.Depth = d + 1;
        cell.infoGroup = Child(o, "infoGroup");
        cell.nameLabel = Label(cell.infoGroup, "nameLabel", "", UiTheme.SmallSize, d + 1, 0, -30);
        cell.levelLabel = Label(cell.infoGroup, "levelLabel", "", UiTheme.CaptionSize, d + 1, 0, -56, color: UiTheme.Hint);
        cell.powerLabel = Label(cell.infoGroup, "powerLabel", "", UiTheme.CaptionSize, d + 1, 0, -80, color: UiTheme.Gold);
        cell.vip = Sprite(o, "vip", "VIP1", 50, 20, d + 2, 45, 70);
        cell.loadBtn = Button(o, "loadBtn", "上阵", 0, -120, 120, UiTheme.Small, d + 2);
        cell.unloadBtn = Button(o, "unloadBtn", "下阵", 0, -120, 120, UiTheme.SmallSecondary, d + 2);
        cell.zoomBtn = Button(o, "zoomBtn", "查看阵容", 0, -120, 120, UiTheme.SmallSecondary, d + 2);
        return cell;
    }

    static CrossPkReplayPanel BuildReplay(SceneObject root)
    {
        var o = Dialog("ReplayCtrller", "战线回放", 900, 380, Depth + 30);
        o.SetParent(root, false);
        var panel = o.AddComponent<CrossPkReplayPanel>();
        panel.BattleLabel = Label(o, "BattleLabel", "", UiTheme.SmallSize, Depth + 33, -400, 110, Pivot.Left, UiTheme.Gold);
        panel.LineLabel = Label(o, "LineLabel", "", UiTheme.SmallSize, Depth + 33, -250, 110, Pivot.Left, UiTheme.Gold);
        panel.closeBtn = Close(o, 420, 160, Depth + 34);
        panel.Line1 = ReplayHalf(o, "Line1", "上半场", 30);
        panel.Line2 = ReplayHalf(o, "Line2", "下半场", -80);
        return panel;
    }

    /// <summary>
    /// Uses the same block offsets and array order as BuildLine, so a replayed half looks like the
    /// line on the map. Only the depths differ: blocks start at d + 1 and reach d + 4, and the
    /// button at d + 8 stays above them.
    /// </summary>
    static CrossPkReplayLineCtrller ReplayHalf(SceneObject parent, string name, string caption, float y)
    {
        var o = Child(parent, name, 0, y);
        var half = o.AddComponent<CrossPkReplayLineCtrller>();
        var d = Depth + 32;
        Sprite(o, "Back", "bg_normal", 840, 80, d, sliced: true);
        Label(o, "Caption", caption, UiTheme.SmallSize, d + 1, -400, 0, Pivot.Left, UiTheme.Gold);
        half.blocks =
        [
            .. Enumerable.Range(0, GuildPkData.COLUMNS).Select(j => Block(o, "block_" + j, -70 - j * BlockStep, d + 1)),
            .. Enumerable.Range(0, GuildPkData.COLUMNS).Select(j => Block(o, "block_" + (j + GuildPkData.COLUMNS), 70 + j * BlockStep, d + 1)),
        ];
        half.Flag = Flag(o, 0, d + 2);
        half.replayBtn = Button(o, "replayBtn", "回放", 370, 0, 80, UiTheme.Small, d + 8);
        return half;
    }

    /// <summary>
    /// The win and lose titles lie on the same spot and are both left active here, so whoever fills
    /// the panel must switch one off.
    /// </summary>
    static SceneObject BuildResult()
    {
        var root = Dialog(CrossPkRoot.ResultTemplate, "战斗结果", 820, 560, Depth + 50);
        var ui = root.AddComponent<CrossPkBattleResultCtrller>();
        var d = Depth + 53;
        ui.winLog = Label(root, "winLog", "胜利", UiTheme.TitleSize + 8, d, 0, 200, color: UiTheme.Gold).Object;
        ui.loseLog = Label(root, "loseLog", "失败", UiTheme.TitleSize + 8, d, 0, 200, color: UiTheme.Alert).Object;
        ui.myIcon = Sprite(root, "myIcon", "", 70, 70, d, -300, 130);
        ui.myName = Label(root, "myName", "", UiTheme.BodySize, d, -255, 140, Pivot.Left);
        ui.myServer = Label(root, "myServer", "", UiTheme.CaptionSize, d, -255, 112, Pivot.Left, UiTheme.Hint);
        ui.targetIcon = Sprite(root, "targetIcon", "", 70, 70, d, 300, 130);
        ui.targetName = Label(root, "targetName", "", UiTheme.BodySize, d, 255, 140, Pivot.Right);
        ui.targetServer = Label(root, "targetServer", "", UiTheme.CaptionSize, d, 255, 112, Pivot.Right, UiTheme.Hint);
        ui.turn = Label(root, "turn", "", UiTheme.SmallSize, d, 0, 150, color: UiTheme.Hint);
        (string Caption, float Y)[] rows = [("上半场", 80), ("下半场", 50), ("总比分", 20)];
        // The lambda creates the labels as a side effect and ToArray runs it just once per row.
        // Left as a lazy query, each new enumeration would build another set of labels. The array
        // keeps the order of rows, which the assignment below relies on.
        var scores = rows.Select(r =>
        {
            Label(root, "Caption" + r.Y, r.Caption, UiTheme.SmallSize, d, -60, r.Y, Pivot.Right, UiTheme.Hint);
            return Label(root, "Score" + r.Y, "", UiTheme.SmallSize, d, -40, r.Y, Pivot.Left, UiTheme.Gold);
        }).ToArray();
        (ui.round1, ui.round2, ui.total) = (scores[0], scores[1], scores[2]);
        (string Caption, float X)[] figures = [("公会积分", -300), ("连胜", -150), ("公会经验", 0), ("胜场", 150), ("排名", 300)];
        var values = figures.Select(f =>
        {
            Label(root, "Figure" + f.X, f.Caption, UiTheme.CaptionSize, d, f.X, -25, color: UiTheme.Hint);
            return Label(root, "Value" + f.X, "", UiTheme.SmallSize, d, f.X, -52);
        }).ToArray();
        (ui.guildPoint, ui.guildBatterWin, ui.guildExpAdd, ui.guildWinCounter, ui.guildRank) = (values[0], values[1], values[2], values[3], values[4]);
        // The player's own part: his portrait with its VIP mark, his name over his level, then his kills over his score.
        ui.txheadicon = Child(root, "txheadicon", -350, -113).AddComponent<TextureWidget>();
        (ui.txheadicon.Size, ui.txheadicon.Depth) = (new Vector2(64, 64), d);
        Sprite(root, "HeadFrame", UniIcon.FrameSpriteHead, 70, 70, d + 1, -350, -113, sliced: true);
        ui.spvip = Label(root, "spvip", "", UiTheme.CaptionSize, d + 2, -350, -162, color: UiTheme.Gold);
        ui.playerName = Label(root, "playerName", "", UiTheme.SmallSize, d, -305, -100, Pivot.Left);
        ui.playerLevel = Label(root, "playerLevel", "", UiTheme.CaptionSize, d, -305, -126, Pivot.Left, UiTheme.Hint);
        Label(root, "KillCaption", "击杀", UiTheme.CaptionSize, d, -150, -100, Pivot.Left, UiTheme.Hint);
        ui.myKill = Label(root, "myKill", "", UiTheme.SmallSize, d, -100, -100, Pivot.Left);
        Label(root, "ScoreCaption", "积分", UiTheme.CaptionSize, d, -150, -126, Pivot.Left, UiTheme.Hint);
        // Despite its name this label stands beside the 积分 caption, so it is the place for the
        // player's score and not for losses.
        ui.myLose = Label(root, "myLose", "", UiTheme.SmallSize, d, -100, -126, Pivot.Left);
        // The rewards and NoInTip are centred on the same point and are meant as alternatives, the
        // tip taking the place of the rewards.
        ui.RewardContent = Child(root, "RewardContent", 150, -115);
        ui.rewardGrid = Child(ui.RewardContent, "rewardGrid", -100, 0);
        var grid = ui.rewardGrid.AddComponent<Grid>();
        (grid.CellWidth, grid.CellHeight, grid.Pivot) = (100, 100, Pivot.Left);
        ui.NoInTip = Label(root, "NoInTip", "", UiTheme.SmallSize, d, 150, -115, color: UiTheme.Hint);
        ui.MemResultBtn = Button(root, "MemResultBtn", "成员战绩", -120, -225, 200, UiTheme.Secondary, d);
        ui.ConfirmBtn = Button(root, "ConfirmBtn", "确定", 120, -225, 200, null, d);
        return root;
    }

    static SceneObject BuildResultList()
    {
        var root = Dialog(GuildMemberBatterIntent.Template, "成员战绩", 860, 580, Depth + 60, out var board);
        var ui = root.AddComponent<UIGuildMembersListBatter>();
        var d = Depth + 63;
        ui.closeBtn = CornerClose(root, board, 30, d);
        ui.guildIcon = Sprite(root, "guildIcon", "", 50, 50, d, -380, 200);
        ui.guildName = Label(root, "guildName", "", UiTheme.SmallSize, d, -345, 200, Pivot.Left);
        Label(root, "RoundCaption", "场次", UiTheme.CaptionSize, d, 0, 200, Pivot.Right, UiTheme.Hint);
        ui.roundLabel = Label(root, "roundLabel", "", UiTheme.SmallSize, d, 10, 200, Pivot.Left);
        Label(root, "CountCaption", "参战", UiTheme.CaptionSize, d, 150, 200, Pivot.Right, UiTheme.Hint);
        ui.countLabel = Label(root, "countLabel", "", UiTheme.SmallSize, d, 160, 200, Pivot.Left);
        Label(root, "RankCaption", "我的排名", UiTheme.CaptionSize, d, 320, 200, Pivot.Right, UiTheme.Hint);
        ui.rankLabel = Label(root, "rankLabel", "", UiTheme.SmallSize, d, 330, 200, Pivot.Left);
        ui.Holder = Rows(root);
        return root;
    }

    static SceneObject BuildValueList()
    {
        var root = Dialog(GuildMemberValueBatterIntent.Template, "成员积分", 700, 580, Depth + 60, out var board);
        var ui = root.AddComponent<UIGuildMemberValueListBatter>();
        var d = Depth + 63;
        ui.closeBtn = CornerClose(root, board, 30, d);
        string[] heads = ["排名", "名字", "击杀", "积分"];
        // The headings are 160 apart, like the labels of BuildValueRow at -240, -80, 80 and 240,
        // and follow the same order: rank, name, kills, score. Change both together or the columns
        // no longer line up.
        foreach (var (i, x, y) in Row(heads.Length, 160, y: 200)) Label(root, "Head" + i, heads[i], UiTheme.SmallSize, d, x, y, color: UiTheme.Gold);
        ui.Holder = Rows(root);
        return root;
    }

    /// <summary>
    /// Builds the holder both member lists put their rows in: a table of one column, with a
    /// vertical padding of 4, starting below the line of captions at y 200.
    /// </summary>
    static SceneObject Rows(SceneObject root)
    {
        var holder = Child(root, "Holder", 0, 140);
        var table = holder.AddComponent<Table>();
        table.Columns = 1;
        table.Padding = new Vector2(0, 4);
        return holder;
    }

    static SceneObject BuildResultRow()
    {
        var row = ListRow(GuildMemberListBatterItem.TemplateName, 800, 64, takesDrags: true);
        var item = row.AddComponent<GuildMemberListBatterItem>();
        var d = Depth + 64;
        Sprite(row, "Back", "Panel_Paper", 796, 60, d, sliced: true);
        item.position = Label(row, "position", "", UiTheme.BodySize, d + 1, -370, 0, color: Color.Black);
        item.nameLabel = Label(row, "nameLabel", "", UiTheme.SmallSize, d + 1, -330, 0, Pivot.Left, Color.Black);
        item.kills = Label(row, "kills", "", UiTheme.SmallSize, d + 1, -110, 0, color: Color.Black);
        item.score = Label(row, "score", "", UiTheme.SmallSize, d + 1, -30, 0, color: Color.Black);
        // From x 60 to the row's right edge at 400 there are 340 units, so three reward cells of
        // 100 fit and a fourth would run past the row.
        item.rewards = Child(row, "rewards", 60, 0);
        var grid = item.rewards.AddComponent<Grid>();
        (grid.CellWidth, grid.CellHeight, grid.Pivot) = (100, 60, Pivot.Left);
        return row;
    }

    static SceneObject BuildValueRow()
    {
        var row = ListRow(UIGuildMemberValueBatterItem.TemplateName, 640, 52, takesDrags: true);
        var item = row.AddComponent<UIGuildMemberValueBatterItem>();
        var d = Depth + 64;
        Sprite(row, "Back", "Panel_Paper", 636, 48, d, sliced: true);
        item.rank = Label(row, "rank", "", UiTheme.SmallSize, d + 1, -240, 0, color: Color.Black);
        item.nameLabel = Label(row, "nameLabel", "", UiTheme.SmallSize, d + 1, -80, 0, color: Color.Black);
        item.kills = Label(row, "kills", "", UiTheme.SmallSize, d + 1, 80, 0, color: Color.Black);
        item.score = Label(row, "score", "", UiTheme.SmallSize, d + 1, 240, 0, color: Color.Black);
        return row;
    }
}
