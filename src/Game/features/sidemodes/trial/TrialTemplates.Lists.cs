/*
 * Builds the trial's list screens and dialogs: today's ring, the battle reports, the player's
 * record and the reminder, with the rows the two lists repeat. A builder only makes and wires
 * widgets; texts left empty and sprites given a first value are for the panel or row component to
 * fill. The ring and the reports each hold two lists of one shape, made in a loop over a guard and
 * a boss variant. Helpers keep the portrait, the tabs and the record's lines the same wherever
 * they are used.
 */
namespace Orlin.ProjectMirel.Features.SideModes.Trial;

public static partial class TrialTemplates
{
    /// <summary>
    /// ListHeight shows four rows of 96 and a sliver of the fifth, which hints that the list
    /// scrolls. LineWidth belongs to the record's lines and not to the lists.
    /// </summary>
    const int ListWidth = 860, RowHeight = 96, ListHeight = 400, LineWidth = 500;

    /// <summary>A round portrait with its frame and profession mark, at x of a row.</summary>
    static (TextureWidget Portrait, Sprite Frame, Sprite Profession) Head(SceneObject row, float x, int depth)
    {
        // Depths rise from portrait to frame to profession mark, so a caller passing 4 uses 4 to 6
        // and must put anything above the head, such as the VIP label at 8, higher than that.
        var portrait = UiKit.Child(row, "Portrait", x, 0).AddComponent<TextureWidget>();
        (portrait.Width, portrait.Height, portrait.Depth) = (72, 72, depth);
        var frame = UiKit.Sprite(row, "Frame", "HeadFrame_0", 80, 80, depth + 1, x, 0, sliced: true);
        // Set 28 right and 28 up, the mark of 26 covers the frame's upper right corner: it ends 41
        // from the centre, the frame at 40.
        var profession = UiKit.Sprite(row, "Profession", "HeavySwordsman", 26, 26, depth + 2, x + 28, 28);
        return (portrait, frame, profession);
    }

    /// <summary>A tab of a list dialog, wired by the panel.</summary>
    static OrlinUIToggleButton Tab(SceneObject root, string name, string caption, float x, float y) =>
        UiKit.TabButton(root, name, caption, x, y, 150, 46, UiTheme.BodySize, PopupDepth + 4);

    static SceneObject BuildRingList()
    {
        var root = UiKit.Dialog(UISmeltJourneyRingStructureList.TemplateName, "今日擂台", 960, 580, PopupDepth, out var board);
        var list = root.AddComponent<UISmeltJourneyRingStructureList>();
        list.HostTab = Tab(root, "HostTab", "守卫", -380, 200);
        list.MasterTab = Tab(root, "MasterTab", "首领", -220, 200);
        list.LblUpdateTime = UiKit.Label(root, "LblUpdateTime", "", UiTheme.CaptionSize, PopupDepth + 4, 420, 200, Pivot.Right, UiTheme.Hint);
        // The close button is placed against the dialog's board, so it follows the board's size.
        list.CloseBtn = EventListener.Get(UiKit.CornerClose(root, board, 25, PopupDepth + 6).Object);
        list.HelpBtn = UiKit.PopupButton(root, "HelpBtn", "奖励", -60, 200, 120, PopupDepth + 4, UiTheme.PopupRow);
        foreach (var (name, isHost) in new[] { (UISmeltJourneyRingStructureList.HostName, true), (UISmeltJourneyRingStructureList.MasterName, false) })
        {
            // The holder gets the name with List added and the inner rows get the bare name, which
            // keeps the two apart in a search by name.
            var holder = UiKit.Child(root, name + "List", 0, 0);
            var (_, rows) = UiKit.ColumnList(holder, 170, ListWidth, ListHeight, PopupDepth + 5);
            rows.Name = name;
            // The rows object must carry a Table; without one the next line would fail.
            var table = rows.GetComponent<Table>()!;
            // Names are compared as text, so rows need names that sort in rank order: an unpadded
            // 10 would come before 2.
            table.Sorting = ChildOrder.Alphabetic;
            if (isHost) list.Host = table;
            else list.Master = table;
        }
        return root;
    }

    static SceneObject BuildRingItem()
    {
        // Rows cover the list, so they must take drags for the list to scroll under a finger that
        // lands on one.
        var root = UiKit.ListRow(UISmeltJourneyRingStructureList.RowTemplate, ListWidth, RowHeight, takesDrags: true);
        var row = root.AddComponent<UISJRingItem>();
        UiKit.Sprite(root, "Back", "UISJBattleReportItemSlot", ListWidth - 8, RowHeight - 8, 2, sliced: true);
        row.Rank = UiKit.Label(root, "Rank", "", UiTheme.TitleSize, 4, -390, 0, color: UiTheme.Gold);
        (row.Portrait, row.Frame, row.Profession) = Head(root, -310, 4);
        row.Vip = UiKit.Label(root, "Vip", "", UiTheme.TinySize, 8, -310, -40, color: UiTheme.Gold);
        row.LblName = UiKit.Label(root, "Name", "", UiTheme.SmallSize, 5, -250, 18, Pivot.Left);
        row.GuildName = UiKit.Label(root, "GuildName", "", UiTheme.TinySize, 5, -250, -18, Pivot.Left, UiTheme.Hint);
        // The icon hangs under the guild label and moves with it. Its centre is 16 past the width
        // of three glyphs, so its left edge is 5 past them. It starts switched off, and no field
        // of the row is given it here, so code that needs it must find it under the label.
        UiKit.Sprite(row.GuildName.Object, "GuildIcon", "1", 22, 22, 6, 3 * UiTheme.TinySize + 16, 0).Enabled = false;
        // Three pairs share one rhythm: captions at 0, 120 and 240, each with its value 45 further
        // right.
        UiKit.Label(root, "LevelCaption", "等级", UiTheme.TinySize, 5, 0, 0, Pivot.Left, UiTheme.Hint);
        row.Level = UiKit.Label(root, "Level", "", UiTheme.CaptionSize, 5, 45, 0, Pivot.Left);
        UiKit.Label(root, "ChallengeCaption", "挑战", UiTheme.TinySize, 5, 120, 0, Pivot.Left, UiTheme.Hint);
        row.ChallengeCount = UiKit.Label(root, "ChallengeCount", "", UiTheme.CaptionSize, 5, 165, 0, Pivot.Left);
        UiKit.Label(root, "WinRateCaption", "胜率", UiTheme.TinySize, 5, 240, 0, Pivot.Left, UiTheme.Hint);
        row.WinRate = UiKit.Label(root, "WinRate", "", UiTheme.CaptionSize, 5, 285, 0, Pivot.Left, UiTheme.Gold);
        // The two chests share one place at the row's end, so a row should show only the one for
        // its list.
        row.HostMisc = UiKit.Sprite(root, "HostMisc", "SJChestSilver", 40, 40, 5, 390, 0).Object;
        row.MasterMisc = UiKit.Sprite(root, "MasterMisc", "SJChestGold", 40, 40, 5, 390, 0).Object;
        return root;
    }

    static SceneObject BuildReports()
    {
        var root = new SceneObject(UISmeltJourneryBattleReport.TemplateName);
        root.AddComponent<Panel>().Depth = PopupDepth;
        var reports = root.AddComponent<UISmeltJourneryBattleReport>();
        var frame = UiKit.Screen(root, "圣域战报");
        reports.BtnBack = Listener(frame.Return!);
        reports.BtnHome = Listener(frame.Home!);
        // The order of the tabs carries meaning: index 0 is the guards' list and 1 the bosses'.
        reports.Tabs = [Tab(root, "HostTab", "守卫战报", -380, 220), Tab(root, "MasterTab", "首领战报", -220, 220)];
        reports.BtnRank = Listener(UiKit.Button(root, "BtnRank", "今日擂台", 400, 220, 150, UiTheme.Small));
        // One pass makes the guards' ring, the next the bosses'; the boss flag picks the note and
        // which set of four fields is filled.
        foreach (var (name, boss) in new[] { ("RingHost", false), ("RingMaster", true) })
        {
            var ring = UiKit.Child(root, name);
            var (clip, rows) = UiKit.ColumnList(ring, 190, ListWidth, 440, PopupDepth + 5);
            // The note is a child of the ring and not of the rows, so the table does not lay it
            // out as a row and it can be shown while the list is empty.
            var note = UiKit.Label(ring, "Empty", boss ? "今日还没有挑战首领" : "今日还没有挑战守卫", UiTheme.BodySize, PopupDepth + 6, 0, -20, color: UiTheme.Hint).Object;
            if (boss) (reports.RingMaster, reports.gridSuper, reports.SuperView, reports.ManitoInfo) = (ring, rows.GetComponent<Table>(), clip.GetComponent<ScrollView>(), note);
            else (reports.RingHost, reports.gridNormal, reports.NormalView, reports.HoodsInfo) = (ring, rows.GetComponent<Table>(), clip.GetComponent<ScrollView>(), note);
        }
        return root;
    }

    static SceneObject BuildReportItem()
    {
        var root = UiKit.ListRow(UISmeltJourneryBattleReport.RowTemplate, ListWidth, RowHeight, takesDrags: true);
        var row = root.AddComponent<UISJBattleReportItem>();
        row.ItemSlot = UiKit.Sprite(root, "ItemSlot", UISJBattleReportItem.Slot, ListWidth - 8, RowHeight - 8, 2, sliced: true);
        // Spans -390 to -210, so its left end runs under the portrait, which is drawn one depth
        // higher.
        row.TitleBack = UiKit.Sprite(root, "TitleBg", UISJBattleReportItem.TitleBg, 180, 30, 3, -300, 24, sliced: true);
        (row.Portrait, row.Frame, row.Profession) = Head(root, -380, 4);
        row.spVip = UiKit.Label(root, "spVip", "", UiTheme.TinySize, 8, -380, -40, color: UiTheme.Gold);
        // Centred on the title strip, while the level starts at -200, 10 past the strip's right
        // end.
        row.lbName = UiKit.Label(root, "lbName", "", UiTheme.SmallSize, 5, -300, 24);
        row.lbLevel = UiKit.Label(root, "lbLevel", "", UiTheme.CaptionSize, 5, -200, 24, Pivot.Left, UiTheme.Gold);
        // The portrait's centre is -380 and its frame reaches 40 from there, so the name starts 20
        // past the frame.
        row.GuildName = UiKit.Label(root, "GuildName", "", UiTheme.TinySize, 5, -380 + 60, -18, Pivot.Left, UiTheme.Hint);
        row.WinOfLose = UiKit.Sprite(root, "WinOfLose", UISJBattleReportItem.Victory, 72, 32, 5, 60, 0);
        row.lbTime = UiKit.Label(root, "lbTime", "", UiTheme.CaptionSize, 5, 200, 0, color: UiTheme.Hint);
        row.ReplayBtn = Listener(UiKit.Button(root, "ReplayBtn", "回放", 350, 0, 110, UiTheme.Small));
        return root;
    }

    static SceneObject BuildMyReport()
    {
        var root = UiKit.Dialog(UISmeltJourneyMyReport.TemplateName, "圣域战绩", 620, 520, PopupDepth);
        var report = root.AddComponent<UISmeltJourneyMyReport>();
        // The top player's line is grouped under one object, which lets the panel hide the
        // background, caption and both values together.
        var top = UiKit.Child(root, "goNo1", 0, 160);
        UiKit.Sprite(top, "Back", "Panel_Inner", 540, 60, PopupDepth + 2, sliced: true);
        UiKit.Label(top, "Caption", "首位首领", UiTheme.CaptionSize, PopupDepth + 3, -250, 0, Pivot.Left, UiTheme.Gold);
        report.LblTopPlayer = UiKit.Label(top, "LblTopPlayer", "", UiTheme.SmallSize, PopupDepth + 3, -120, 0, Pivot.Left);
        report.LblTopWinrate = UiKit.Label(top, "LblTopWinrate", "", UiTheme.SmallSize, PopupDepth + 3, 240, 0, Pivot.Right, UiTheme.Gold);
        report.goNo1 = top;
        var me = UiKit.Child(root, "goMe", 0, 70);
        report.goMe = me;
        // The table starts half a line left of the centre, at -250, because its rows grow
        // rightwards from their left end; 500 wide, they end at 250.
        var table = UiKit.Child(me, "Lines", -LineWidth / 2f, 30).AddComponent<Table>();
        (table.Columns, table.Padding, table.Sorting) = (1, new Vector2(0, 10), ChildOrder.Alphabetic);
        report.RowTable = table;
        // The digit in front of each name fixes the line's place, since the table sorts by name. A
        // new line needs a prefix that falls where it should appear.
        report.LblNormalWin = Line(table.Object, "0_NormalWin", "守卫胜场").Value;
        report.LblSuperWin = Line(table.Object, "1_SuperWin", "首领胜场").Value;
        report.LblCoin = Line(table.Object, "2_Coin", "获得圣域币").Value;
        // Bosses come first, guards second, both in this array and by their prefixes 3 to 6; code
        // that reads Rows by index depends on it.
        report.Rows = [RankRow(table.Object, "3_SuperSeparator", "4_SuperRank", "首领排名"), RankRow(table.Object, "5_NormalSeparator", "6_NormalRank", "守卫排名")];
        report.BtnOK = Listener(UiKit.Button(root, "BtnOK", "确定", 0, -210, 180));
        return root;
    }

    static (SceneObject Line, Label Value) Line(SceneObject table, string name, string caption)
    {
        var line = LeftRow(table, name, 36);
        UiKit.Label(line, "Caption", caption, UiTheme.SmallSize, PopupDepth + 3, 0, 0, Pivot.Left, UiTheme.Hint);
        // Right-aligned at 480 of the 500, so values of different length end on the same edge.
        return (line, UiKit.Label(line, "Value", "", UiTheme.SmallSize, PopupDepth + 3, LineWidth - 20, 0, Pivot.Right));
    }

    /// <summary>A line of the record's table, measured from its left end: its captions and values are placed from there.</summary>
    static SceneObject LeftRow(SceneObject table, string name, int height)
    {
        var row = UiKit.ListRow(name, LineWidth, height);
        // With the pivot at the left, x = 0 is the row's left end, which is what the captions at 0
        // and the values at 480 count on. The row must carry a sprite.
        row.GetComponent<Sprite>()!.Pivot = Pivot.Left;
        // The row keeps its local placement under the table and not its place in the world.
        row.SetParent(table, false);
        return row;
    }

    static UISmeltJourneyMyReport.Row RankRow(SceneObject table, string separatorName, string name, string caption)
    {
        var separator = LeftRow(table, separatorName, 6);
        // The line is placed by its centre, so half the width, 250, makes it run from 0 to 500.
        UiKit.Sprite(separator, "Line", "Bar_Back", LineWidth, 3, PopupDepth + 3, LineWidth / 2f, 0);
        var (line, rank) = Line(table, name, caption);
        // Ends at 330, left of the rank that ends at 480, so the rank has 150 to itself before the
        // two meet.
        var rate = UiKit.Label(line, "Winrate", "", UiTheme.SmallSize, PopupDepth + 3, 330, 0, Pivot.Right, UiTheme.Gold);
        // The separator travels with its line, so whoever hides a rank can hide the rule above it
        // as well.
        return new UISmeltJourneyMyReport.Row { Content = line, Separator = separator, LblRank = rank, LblWinrate = rate };
    }

    /// <summary>The reminder's words on the custom board's own frame: the chosen lines, the roles' marks and the OK.</summary>
    static SceneObject BuildRemind()
    {
        // The root gets no Panel of its own; it is shown inside the floating board, so its depths
        // start above PopupDepth.
        var root = new SceneObject(UISmeltJourneyRemind.TemplateName);
        var remind = root.AddComponent<UISmeltJourneyRemind>();
        const int depth = PopupDepth + 3;
        // The first two texts share one place, so only one of them can be read at a time.
        remind.lblText1 = UiKit.Label(root, "lblText1", "", UiTheme.BodySize, depth, 0, 110);
        remind.lblText2 = UiKit.Label(root, "lblText2", "", UiTheme.BodySize, depth, 0, 110);
        remind.lblText3 = UiKit.Label(root, "lblText3", "", UiTheme.BodySize, depth, 0, 30);
        remind.lblText4 = UiKit.Label(root, "lblText4", "", UiTheme.BodySize, depth, 0, -50, color: UiTheme.Gold);
        // The guard and boss marks lie on the same centred spot for a reminder about one role; s3
        // holds a second pair for both.
        remind.s1 = RoleMark(root, "s1", "守卫", 0, 40, depth);
        remind.s2 = RoleMark(root, "s2", "首领", 0, 40, depth);
        var both = UiKit.Child(root, "s3");
        // The marks are 140 wide, so at -110 and 110 they leave a gap of 80 in the middle.
        RoleMark(both, "Guard", "守卫", -110, 30, depth);
        RoleMark(both, "Boss", "首领", 110, 30, depth);
        remind.s3 = both;
        remind.EnsureButton = Listener(UiKit.Button(root, "EnsureButton", "确定", 0, -140, 180));
        return root;
    }

    static SceneObject RoleMark(SceneObject parent, string name, string role, float x, float y, int depth)
    {
        // Back and text hang under one object, so a mark is shown, hidden or moved as a whole.
        var mark = UiKit.Child(parent, name, x, y);
        UiKit.Sprite(mark, "Back", "bg_nameframe_mine", 140, 44, depth, sliced: true);
        UiKit.Label(mark, "Role", role, UiTheme.BodySize, depth + 1, color: UiTheme.Gold);
        return mark;
    }
}
