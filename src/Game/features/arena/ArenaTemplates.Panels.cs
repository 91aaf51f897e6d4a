/*
 * Builds the object trees of the arena's popups, lists and list rows in code. RegisterPanels pairs
 * each template name with a builder; a builder makes a root of that same name, adds the screen's
 * or row's component and stores the child widgets in its fields, which is how the component
 * reaches them. Paper, Drift and Head build pieces that several templates share. The widgets start
 * with empty or sample content, to be filled in later.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;

namespace Orlin.ProjectMirel.Features.Arena;

/// <summary>The panels over the arena: its popups, the battle reports, the rules and the rank list, with their rows.</summary>
public static partial class ArenaTemplates
{
    /// <summary>
    /// The width serves both lists, and the rank list adds 100 to it; the height is the battle
    /// reports' alone, while both kinds of row share the row height.
    /// </summary>
    const int ListWidth = 860, ListHeight = 420, RowHeight = 96;

    static void RegisterPanels(Templates templates)
    {
        Template(templates, Directory, PlayerDisplayer.CustomTip, BuildTip);
        // The name is given twice, as the key and as the root's name, and the two must agree. The
        // type argument picks the component and so the branch taken in BuildConfirm.
        Template(templates, Directory, UIArChallengeCounter.ClearCDTemplate, () => BuildConfirm<UIArPopUpClearCD>(UIArChallengeCounter.ClearCDTemplate, tip: false));
        Template(templates, Directory, UIArPopUpExtraChallengeTimes.TemplateName, () => BuildConfirm<UIArPopUpExtraChallengeTimes>(UIArPopUpExtraChallengeTimes.TemplateName, tip: true));
        Template(templates, Directory, UIArena.BattleReporterTemplate, BuildReporter);
        Template(templates, Directory, BattleReportVisualizer.TemplateName, BuildReportRow);
        Template(templates, Directory, UIArena.RulesTemplate, BuildRules);
        Template(templates, Directory, UIArena.RankListTemplate, BuildRankList);
        Template(templates, Directory, RankListVisualizer.TemplateName, BuildRankRow);
    }

    static SceneObject BuildTip()
    {
        var root = Dialog(PlayerDisplayer.CustomTip, "提示", 480, 260, PopupDepth);
        var tip = root.AddComponent<UIArPopUpCustom>();
        tip.Description = Paper(root, 400, 110, 20);
        tip.ConfirmBtn = Button(root, "ConfirmBtn", "确定", 0, -80, 160);
        return root;
    }

    /// <summary>A paper plate for black text, with its label in the middle.</summary>
    static Label Paper(SceneObject root, int width, int height, float y)
    {
        Sprite(root, "Paper", "Panel_Paper", width, height, 2, 0, y, sliced: true);
        var label = Label(root, "Text", "", UiTheme.SmallSize, 3, 0, y);
        // Leaves 30 units of the plate free: a 400 wide plate gets a 370 wide label. Only the
        // label grows with longer text; the plate keeps the height given.
        label.Width = width - 30;
        label.Overflow = LabelOverflow.ResizeHeight;
        return label;
    }

    /// <summary>
    /// Lays out one confirmation for two popup types, then hands the widgets over by the
    /// component's actual type. A new popup type needs its own case in the switch, or its fields
    /// stay unset.
    /// </summary>
    static SceneObject BuildConfirm<T>(string name, bool tip) where T : OrlinUIBase, new()
    {
        var root = Dialog(name, "提示", 500, 300, PopupDepth);
        var popup = root.AddComponent<T>();
        var content = Paper(root, 420, 120, 24);
        var ok = Button(root, "ConfirmBtn", "确定", 110, -100, 160);
        var cancel = Button(root, "CancelBtn", "取消", -110, -100, 160, UiTheme.Secondary);
        // Only the extra-challenge popup has a field for this line; the other is built with tip
        // false and gets no label.
        Label? tipLabel = tip ? Label(root, "Tip", "", UiTheme.NoteSize, 3, 0, -40) : null;
        switch (popup)
        {
            case UIArPopUpClearCD clear:
                (clear.Content, clear.ConfirmBtn, clear.CancelBtn) = (content, ok, cancel);
                // Shares its parent with the paper's label, which ArenaPopups.PlaceCrystal relies
                // on: it computes the icon's local position from the label's. That call also
                // activates the icon, so it starts hidden here rather than showing at an unset
                // place.
                clear.CrystalIcon = Sprite(root, "CrystalIcon", "Crystal", 30, 30, 4, 0, 24).Object;
                clear.CrystalIcon.SetActive(false);
                break;
            case UIArPopUpExtraChallengeTimes extra: (extra.Content, extra.Tip, extra.ConfirmBtn, extra.CancelBtn) = (content, tipLabel, ok, cancel); break;
        }
        return root;
    }

    static SceneObject BuildReporter()
    {
        var root = Dialog(UIArena.BattleReporterTemplate, "战报", ListWidth + 80, ListHeight + 120, SubPanelDepth, out var board);
        var reporter = root.AddComponent<UIArBattleReporter>();
        reporter.closeBtn = CornerClose(root, board, 20);
        var list = Child(root, "BattleReportList", 0, -20);
        // The first number is the column's top: half of 420 is 210 above the centre. The clip's
        // depth is one more than the dialog's own, which keeps the rows in front of the board.
        var (clip, holder) = ColumnList(list, ListHeight / 2f, ListWidth, ListHeight, SubPanelDepth + 1);
        var rows = list.AddComponent<UIArBRList>();
        rows.Clipper = clip;
        rows.WidgetsHolder = holder;
        reporter.BattleReportList = rows;
        // Taken from the holder ColumnList made, so the reporter and the row list work on the same
        // column.
        reporter.Table = holder.GetComponent<Table>();
        return root;
    }

    /// <summary>A report row: the other player's head, level and name, guild, the attack or defence mark, places won or lost, age and replay.</summary>
    static SceneObject BuildReportRow()
    {
        var root = ListRow(BattleReportVisualizer.TemplateName, ListWidth, RowHeight, takesDrags: true);
        var row = root.AddComponent<UIArBattleReporterItem>();
        Sprite(root, "Back", "Panel_Inner", ListWidth - 8, RowHeight - 8, 2, sliced: true);
        Head(root, -370, out var portrait, out var frame, out var profession);
        (row.Portrait, row.Frame, row.Profession) = (portrait, frame, profession);
        row.Direction = Sprite(root, "Direction", "UIPVPBRChallenge", 40, 40, 4, -290, 0);
        Label(root, "LvCaption", "Lv.", UiTheme.TinySize, 4, -250, 20, Pivot.Left, UiTheme.Hint);
        row.LvText = Label(root, "LvText", "", UiTheme.NoteSize, 4, -220, 20, Pivot.Left, UiTheme.Gold);
        row.NameText = Label(root, "NameText", "", UiTheme.CaptionSize, 4, -160, 20, Pivot.Left);
        row.GuildName = Label(root, "GuildName", "", UiTheme.TinySize, 4, -250, -18, Pivot.Left, UiTheme.Hint);
        row.Vip = Sprite(root, "Vip", "VIP1", 48, 20, 4, -20, 20);
        // This and the next drift stand at the same spot and both start inactive, so a filled row
        // should activate at most one of them.
        row.Vectory = Drift(root, "Vectory", "排名上升", UiTheme.Action);
        row.Defeated = Drift(root, "Defeated", "排名下降", UiTheme.Alert);
        row.TimeLabel = Label(root, "TimeLabel", "", UiTheme.TinySize, 4, 230, 0, color: UiTheme.Hint);
        row.ReplayBtn = Button(root, "ReplayBtn", "回放", 360, 0, 110, UiTheme.Small, 6);
        return root;
    }

    static UIArRankDrift Drift(SceneObject root, string name, string caption, Color color)
    {
        var o = Child(root, name, 80, 0);
        // The caption ends 10 units left of the origin and the number starts at it, so either text
        // can change length without running into the other.
        Label(o, "Caption", caption, UiTheme.TinySize, 4, -10, 0, Pivot.Right, UiTheme.Hint);
        var drift = o.AddComponent<UIArRankDrift>();
        drift.RankDrift = Label(o, "RankDrift", "", UiTheme.CaptionSize, 4, 0, 0, Pivot.Left, color);
        o.SetActive(false);
        return drift;
    }

    /// <summary>A head: the portrait texture in its frame, with the profession mark it hides.</summary>
    static void Head(SceneObject root, float x, out TextureWidget portrait, out Sprite frame, out Sprite profession)
    {
        var head = Child(root, "Head", x, 0);
        portrait = head.AddComponent<TextureWidget>();
        portrait.Width = portrait.Height = 76;
        portrait.Depth = 4;
        // The frame is 84 against the portrait's 76, a border of 4 on each side, and its depth of
        // 6 puts it over the portrait's 4; the profession mark at 7 lies over both.
        frame = Sprite(head, "Frame", "HeadFrame_1", 84, 84, 6, sliced: true);
        profession = Sprite(head, "Profession", "job_01", 30, 30, 7, -28, 28);
    }

    static SceneObject BuildRules()
    {
        // Five above the battle reports' depth, and the scroll area one more, so both panels of
        // the rules sort over the reports' two.
        var root = Dialog(UIArena.RulesTemplate, "规则", 700, 520, SubPanelDepth + 5, out var board);
        var rules = root.AddComponent<UIArRulesDisplayer>();
        rules.closeBtn = CornerClose(root, board, 20);
        Sprite(root, "Paper", "Panel_Paper", 620, 400, 2, 0, -20, sliced: true);
        var (view, clip) = ScrollArea(root, "Scroll", 0, -20, 600, 380, SubPanelDepth + 6);
        rules.scrollView = view;
        rules.Panel = clip;
        // Parented to the clip, so the text is cut at its edges and moves with the scrolling. In
        // an area of 600 by 380, with edges at -300 and 190, this start and the width of 580 leave
        // 10 units at the left, top and right.
        var label = Label(clip.Object, "rulesLabel", "", UiTheme.CaptionSize, 3, -290, 180, Pivot.TopLeft);
        label.Width = 580;
        label.Overflow = LabelOverflow.ResizeHeight;
        // The collider gives the text a surface to be touched, so that a drag begun on it can
        // reach the scroll view.
        label.AddComponent<BoxCollider>();
        label.AddComponent<DragScrollView>();
        rules.rulesLabel = label;
        return root;
    }

    static SceneObject BuildRankList()
    {
        // A full screen rather than a dialog, so the root gets its own Panel at the screen depth,
        // and a labelled back button takes the place of the corner close.
        var root = new SceneObject(UIArena.RankListTemplate);
        root.AddComponent<Panel>().Depth = ScreenDepth;
        var list = root.AddComponent<UIArRankList>();
        var frame = Screen(root, "竞技场排行", corners: false);
        list.closeBtn = Button(root, "CloseBtn", "返回", UiTheme.ScreenCornerX, UiTheme.ScreenTitleY, UiTheme.CornerButtonWidth, UiTheme.Secondary);
        _ = frame;
        var holderObject = Child(root, "RankListContainer", 0, -20);
        // 260 is half of the 520 height, the column's top. The width of 960 is the one
        // BuildRankRow computes for its rows; change the two together.
        var (clip, holder) = ColumnList(holderObject, 260, ListWidth + 100, 520, ScreenDepth + 1);
        var rows = holderObject.AddComponent<UIArRLList>();
        rows.Clipper = clip;
        rows.WidgetsHolder = holder;
        list.RankListContainer = rows;
        list.Table = holder.GetComponent<Table>();
        return root;
    }

    /// <summary>A rank row: its background by rank, the badge with the rank's digits, the head, VIP, name, guild, level and power.</summary>
    static SceneObject BuildRankRow()
    {
        const int width = ListWidth + 100;
        var root = ListRow(RankListVisualizer.TemplateName, width, RowHeight, takesDrags: true);
        var row = root.AddComponent<UIArRankListItem>();
        // The plate is 8 smaller than the row each way, 952 by 88, which leaves a gap of 4 at each
        // edge and so 8 between touching rows.
        row.BG = Sprite(root, "BG", "UIPvPRLItemBG4", width - 8, RowHeight - 8, 2, sliced: true);
        row.Badge = Sprite(root, "Badge", "UIPvPBadge5", 64, 64, 4, -410, 0);
        // Parent of the rank's digit sprites. ArenaRankDigits destroys all children of the axis
        // before writing and scales the axis to fit the badge, so keep other widgets out from
        // under it.
        row.RankCentralAxis = Child(row.Badge.Object, "RankCentralAxis");
        Head(root, -320, out var portrait, out var frame, out var profession);
        (row.Portrait, row.Frame, row.Profession) = (portrait, frame, profession);
        // Sits over the lower edge of the head, so its depth must exceed the 7 of the profession
        // mark, the head's topmost piece.
        row.VIP = Sprite(root, "VIP", "VIP1", 48, 20, 8, -320, -38);
        row.VIP.Object.SetActive(false);
        row.NameText = Label(root, "NameText", "", UiTheme.SmallSize, 4, -250, 18, Pivot.Left);
        row.GuildName = Label(root, "GuildName", "", UiTheme.TinySize, 4, -250, -20, Pivot.Left, UiTheme.Hint);
        // Captions are fixed text and are not kept in the row; only the value labels beside them
        // are stored for filling.
        Label(root, "LvCaption", "等级", UiTheme.TinySize, 4, 60, 0, Pivot.Left, UiTheme.Hint);
        row.LvText = Label(root, "LvText", "", UiTheme.CaptionSize, 4, 110, 0, Pivot.Left, UiTheme.Gold);
        Label(root, "PowerCaption", "战力", UiTheme.TinySize, 4, 220, 0, Pivot.Left, UiTheme.Hint);
        row.PowerText = Label(root, "PowerText", "", UiTheme.CaptionSize, 4, 270, 0, Pivot.Left, UiTheme.Gold);
        return root;
    }
}
