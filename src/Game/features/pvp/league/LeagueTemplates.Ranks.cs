/*
 * Builds the league's ranking dialogs and the rows of their lists: the main ranking with its score
 * and division pages, the supporter ranking and the rank rewards. RegisterRanks links the template
 * names to the builders. A dialog builder makes a clipped column, mostly through RankList, and
 * gives its clipper and holder to a list animator. Rows are registered as templates of their own,
 * so a dialog starts with empty lists. RowHead and Tabs hold the layout that several builders
 * share.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;
using Orlin.ProjectMirel.Features.Pvp.League.Ranks;

namespace Orlin.ProjectMirel.Features.Pvp.League;

public static partial class LeagueTemplates
{
    /// <summary>
    /// Each width serves both a list and its row template, so that rows fill the clip. The
    /// supporter and reward dialogs add 80 for the border: 720 gives 800 and 680 gives 760. The
    /// main ranking dialog has a fixed width of 960, so check it by hand when changing
    /// RankRowWidth.
    /// </summary>
    const int RankRowWidth = 880, RankRowHeight = 86, SupportRowWidth = 720, RewardRowWidth = 680;

    static void RegisterRanks(Templates templates)
    {
        Template(templates, Directory, MakyouRankMainIntent.TemplateName, BuildRankMain);
        Template(templates, Directory, MakyouMainRankSocreListItem.TemplateName, BuildScoreRow);
        Template(templates, Directory, MakyouMainRankLevelListItem.TemplateName, BuildDivisionRow);
        Template(templates, Directory, MakyouRankIntent.TemplateName, BuildSupportRanks);
        Template(templates, Directory, UIMakyouRankListItem.TemplateName, BuildSupportRankRow);
        Template(templates, Directory, MakyouRankRewardIntent.TemplateName, BuildRankRewards);
        Template(templates, Directory, UIMakyouRankRewardListItem.TemplateName, BuildRankRewardRow);
    }

    /// <summary>
    /// Captions are passed to TabRow in the order given, so the code that reacts to a tab by its
    /// index depends on the order at the call.
    /// </summary>
    static OrlinUIBtnGroup Tabs(SceneObject root, float x, float y, params string[] captions)
    {
        var o = Child(root, "tabs", x, y);
        return TabRow(o.AddComponent<OrlinUIBtnGroup>(), captions, 170, 160, 46, UiTheme.SmallSize, PopupDepth + 4, on: UiTheme.Text);
    }

    /// <summary>
    /// Returns the list object along with the clipper and holder because every caller adds a
    /// different animator type to it. The column starts at half the height, for example 215 for a
    /// height of 430, and its depth is PopupDepth + 2, above the dialog's own.
    /// </summary>
    static (Panel Clip, SceneObject Holder, SceneObject List) RankList(SceneObject parent, string name, int width, int height)
    {
        var o = Child(parent, name, 0, -15);
        var (clip, holder) = ColumnList(o, height / 2f, width, height, PopupDepth + 2);
        return (clip, holder, o);
    }

    static SceneObject BuildRankMain()
    {
        var root = Dialog(MakyouRankMainIntent.TemplateName, "排行榜", 960, 640, PopupDepth, out var board);
        var ui = root.AddComponent<UIMakyouMainRankList>();
        ui.btnClose = CornerClose(root, board, 30, 8);
        ui.helpBtn = Button(root, "helpBtn", "排名奖励", 360, 230, 140, UiTheme.SmallSecondary, 8);
        ui.anim_in = root.AddComponent<OrlinAnimatorTotalCommander>();
        // The curve passes its end value, reaching 1.06 at 0.7 of its run, and then settles on 1.
        // The dialog therefore overshoots a little as it opens.
        OrlinScalingAnimator.GrowIn(root, 0.8f, 0.2f, Curves.Polyline((0, 0), (0.7f, 1.06f), (1, 1)));
        ui.tabs = Tabs(root, -380, 230, "积分排行", "组别奖励");
        ui.guildScore = Child(root, "guildScore");
        // These three variables are assigned again for the division list below. The score list's
        // animator must take its clipper and holder before that, or it would be wired to the other
        // list.
        var (clip, holder, list) = RankList(ui.guildScore, "List", RankRowWidth, 430);
        ui.List = list.AddComponent<MakyouMainScoreRankListAnimator>();
        (ui.List.Clipper, ui.List.WidgetsHolder) = (clip, holder);
        // The second page lies at the same place as guildScore, and neither is hidden here. The
        // switch between them is left to the code behind the tabs.
        ui.guildLevel = Child(root, "guildLevel");
        (clip, holder, list) = RankList(ui.guildLevel, "LevelList", RankRowWidth, 430);
        ui.LevelList = list.AddComponent<MakyouMainLevelRankListAnimatot>();
        (ui.LevelList.Clipper, ui.LevelList.WidgetsHolder) = (clip, holder);
        Label(root, "Tip", "(常规赛结束后按积分发放奖励)", UiTheme.CaptionSize, 8, 430, -270, Pivot.Right, UiTheme.Hint);
        return root;
    }

    /// <summary>
    /// Returns the portrait and hands out the frame that goes around it: 70 over 64, one depth
    /// higher. Both are direct children of the row, so they share the x passed in but do not move
    /// with each other afterwards.
    /// </summary>
    static TextureWidget RowHead(SceneObject row, float x, out Sprite frame)
    {
        var head = Head(row, "Portrait", 64, 4, x, 0);
        frame = Sprite(row, "Frame", "HeadFrame_1", 70, 70, 5, x, 0, sliced: true);
        return head;
    }

    static SceneObject BuildScoreRow()
    {
        var root = ListRow(MakyouMainRankSocreListItem.TemplateName, RankRowWidth, RankRowHeight, takesDrags: true);
        var row = root.AddComponent<MakyouMainRankSocreListItem>();
        row.BG = Sprite(root, "BG", "RankItemBg2", RankRowWidth - 4, RankRowHeight - 4, 1, sliced: true);
        // The badge face and the number displayer share one object, and the axis is an empty child
        // of it. Whatever is placed on the axis is thus positioned relative to the badge.
        var badge = Child(root, "RankShow", -385, 0);
        Face(badge, "Badge_1", 64, 64, 3);
        row.RankShow = badge.AddComponent<RankNumberDisplayer>();
        row.RankShow.RankCentralAxis = Child(badge, "RankCentralAxis");
        row.Portrait = RowHead(root, -295, out var frame);
        row.Frame = frame;
        // Positioned from the row and not from the head: 23 left of the portrait's x of -295. If
        // the head moves, this icon and the VIP sprite below must be moved by hand. The supporter
        // row keeps the same offset, -238 against -215.
        row.Profession = Sprite(root, "Profession", "job_01", 26, 26, 6, -318, 24);
        row.spVip = Sprite(root, "spVip", "VIP1", 40, 18, 6, -295, -32);
        row.lbname = Label(root, "lbname", "", UiTheme.CaptionSize, 4, -250, 16, Pivot.Left);
        Label(root, "LevelCaption", "Lv.", UiTheme.TinySize, 4, -250, -18, Pivot.Left, UiTheme.Hint);
        row.lblevel = Label(root, "lblevel", "", UiTheme.NoteSize, 4, -220, -18, Pivot.Left, UiTheme.Gold);
        row.lbRealNum = Label(root, "lbRealNum", "", UiTheme.TinySize, 4, -170, -18, Pivot.Left, UiTheme.Hint);
        row.lbActivityValue = Label(root, "lbActivityValue", "", UiTheme.CaptionSize, 4, 0, 16, Pivot.Left, UiTheme.Gold);
        Label(root, "PowerCaption", "战力", UiTheme.TinySize, 4, 0, -18, Pivot.Left, UiTheme.Hint);
        row.lbpower = Label(root, "lbpower", "", UiTheme.NoteSize, 4, 42, -18, Pivot.Left);
        Label(root, "RateCaption", "胜率", UiTheme.TinySize, 4, 190, 16, Pivot.Left, UiTheme.Hint);
        row.lbSuccRate = Label(root, "lbSuccRate", "", UiTheme.CaptionSize, 4, 190, -18, Pivot.Left, UiTheme.Action);
        row.badgeIcon = Sprite(root, "badgeIcon", "hz_0000", 64, 64, 4, 380, 0);
        return root;
    }

    /// <summary>
    /// Needs no portrait or name, since a row stands for a division and not for a player. The
    /// reward is a fixed crystal icon with one amount beside it.
    /// </summary>
    static SceneObject BuildDivisionRow()
    {
        var root = ListRow(MakyouMainRankLevelListItem.TemplateName, RankRowWidth, RankRowHeight, takesDrags: true);
        var row = root.AddComponent<MakyouMainRankLevelListItem>();
        row.BG = Sprite(root, "BG", "RankItemBg2", RankRowWidth - 4, RankRowHeight - 4, 1, sliced: true);
        row.spLevel = Sprite(root, "spLevel", "hz_0000", 72, 72, 4, -370, 0);
        row.spLevelTitle = Sprite(root, "spLevelTitle", "tx_lv1_1_selected", 110, 26, 4, -240, 0);
        row.lbScore = Label(root, "lbScore", "", UiTheme.CaptionSize, 4, -60, 0, Pivot.Left);
        Label(root, "RewardCaption", "赛季奖励", UiTheme.NoteSize, 4, 150, 0, Pivot.Left, UiTheme.Hint);
        Sprite(root, "Crystal", "Crystal", 30, 30, 4, 250, 0);
        row.lbCrystil = Label(root, "lbCrystil", "", UiTheme.CaptionSize, 4, 272, 0, Pivot.Left, UiTheme.Gold);
        return root;
    }

    static SceneObject BuildSupportRanks()
    {
        var root = Dialog(MakyouRankIntent.TemplateName, "支持排行", SupportRowWidth + 80, 560, PopupDepth, out var board);
        var ui = root.AddComponent<UIMakyouRankList>();
        ui.closeBtn = CornerClose(root, board, 20, 8, "closeBtn");
        // There is only one list, so it hangs directly under the root without a page object or
        // tabs.
        var (clip, holder, list) = RankList(root, "RankListContainer", SupportRowWidth, 440);
        ui.RankListContainer = list.AddComponent<UIMakyouRankListAnimator>();
        (ui.RankListContainer.Clipper, ui.RankListContainer.WidgetsHolder) = (clip, holder);
        return root;
    }

    static SceneObject BuildSupportRankRow()
    {
        var root = ListRow(UIMakyouRankListItem.TemplateName, SupportRowWidth, RankRowHeight, takesDrags: true);
        var row = root.AddComponent<UIMakyouRankListItem>();
        row.BG = Sprite(root, "BG", "UIPvPRLItemBG4", SupportRowWidth - 4, RankRowHeight - 4, 1, sliced: true);
        row.Badge = Sprite(root, "Badge", "UIPvPBadge4", 64, 64, 3, -305, 0);
        // Here the axis is a child of the row, not of the badge as in BuildScoreRow. It repeats
        // the badge's x of -305, so the two values have to be changed together.
        row.RankCentralAxis = Child(root, "RankCentralAxis", -305, -4);
        row.Portrait = RowHead(root, -215, out var frame);
        row.Frame = frame;
        row.Profession = Sprite(root, "Profession", "job_01", 26, 26, 6, -238, 24);
        row.VIP = Sprite(root, "VIP", "VIP1", 40, 18, 6, -215, -32);
        row.NameText = Label(root, "NameText", "", UiTheme.CaptionSize, 4, -165, 16, Pivot.Left);
        row.lbReal = Label(root, "lbReal", "", UiTheme.TinySize, 4, -165, -18, Pivot.Left, UiTheme.Hint);
        row.PowerText = Label(root, "PowerText", "", UiTheme.TinySize, 4, 20, -18, Pivot.Left, UiTheme.Hint);
        Label(root, "SupporterCaption", "支持人数", UiTheme.NoteSize, 4, 140, 0, Pivot.Left, UiTheme.Hint);
        row.lbSupporterCount = Label(root, "lbSupporterCount", "", UiTheme.BodySize, 4, 230, 0, Pivot.Left, UiTheme.Gold);
        return root;
    }

    static SceneObject BuildRankRewards()
    {
        // Ten steps above the other popups, at depth 70, so that it can lie over the main ranking
        // dialog at 60.
        var root = Dialog(MakyouRankRewardIntent.TemplateName, "排名奖励", RewardRowWidth + 80, 580, PopupDepth + 10, out var board);
        var ui = root.AddComponent<UIMakyouRankRewardList>();
        ui.closeBtn = CornerClose(root, board, 20, 8, "closeBtn");
        ui.tabs = Tabs(root, -250, 210, "常规赛排名", "季后赛排名");
        var list = Child(root, "mlist", 0, -35);
        // Calls ColumnList directly because RankList fixes a drop of 15 and a depth of 62, while
        // this list needs 35 and 72. The 205 is half of the height 410; change both together.
        var (clip, holder) = ColumnList(list, 205, RewardRowWidth, 410, PopupDepth + 12);
        ui.mlist = list.AddComponent<UIMakyouRankRewardListAnimator>();
        (ui.mlist.Clipper, ui.mlist.WidgetsHolder) = (clip, holder);
        return root;
    }

    static SceneObject BuildRankRewardRow()
    {
        var root = ListRow(UIMakyouRankRewardListItem.TemplateName, RewardRowWidth, 130);
        var row = root.AddComponent<UIMakyouRankRewardListItem>();
        Sprite(root, "Back", "Panel_Inner", RewardRowWidth - 4, 126, 1, sliced: true);
        row.rankLabel = Label(root, "rankLabel", "", UiTheme.BodySize, 4, -310, 0, Pivot.Left, UiTheme.Gold);
        // An empty holder for the reward icons, which the row's component has to fill.
        row.ugrid = Child(root, "ugrid", -80, 12);
        // Creates label0 to label5, and the array index equals the number in the name. All six
        // start at the same point, so the code that fills the row must place those it uses.
        row.labels = [.. Enumerable.Range(0, 6).Select(i => Label(root, "label" + i, "", UiTheme.CaptionSize - 4, 4, -80, -46))];
        return root;
    }
}
