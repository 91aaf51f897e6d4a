/*
 * Builds the object trees of the rank screen, its two kinds of rows and the season reward popup.
 * Register ties each template name to its builder; the intents and row visualizers ask for the
 * same names. A builder creates the widgets, adds the component that drives them and stores the
 * widgets in its fields, which is how GuildRank and the row classes reach them. RowList and Row
 * hold what the two rankings have in common, so a change there shows on both tabs.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;

namespace Orlin.ProjectMirel.Features.Guild.CrossBattle.Rank;

/// <summary>The guild rank screen with its two tabs and rows, and the season reward list over it.</summary>
public static class GuildRankTemplates
{
    /// <summary>
    /// Shared by the list column and the rows in it, so both change width together.
    /// </summary>
    const int RowWidth = 880, RowHeight = 86;

    /// <summary>
    /// The names come from constants of the intents and row classes, so renaming a template there
    /// keeps the registration in step.
    /// </summary>
    public static void Register(Templates templates)
    {
        var d = GuildPopupTemplates.Directory;
        Template(templates, d, GuildRankIntent.Template, BuildScreen);
        Template(templates, d, GuildRankListItem.TemplateName, BuildLevelRow);
        Template(templates, d, GuildRankBatterListItem.TemplateName, BuildBattleRow);
        Template(templates, d, GuildRankRewardIntent.Template, BuildRewards);
        Template(templates, d, UIGuildRewardListItem.TemplateName, BuildRewardRow);
    }

    static SceneObject BuildScreen()
    {
        var root = Dialog(GuildRankIntent.Template, "公会排行", 960, 640, GuildTemplates.PopupDepth, out var board);
        var ui = root.AddComponent<GuildRank>();
        ui.btnClose = CornerClose(root, board, 30, 8);
        ui.helpBtn = Button(root, "helpBtn", "赛季奖励", 360, 230, 140, UiTheme.SmallSecondary, 8);
        // Stored in anim_in because GuildRank.PlayEnterEffects plays this component when the
        // screen enters.
        ui.anim_in = root.AddComponent<OrlinAnimatorTotalCommander>();
        // The curve climbs past its end value, to 1.06 at 0.7 of its course, and settles at 1,
        // which gives a slight bounce.
        OrlinScalingAnimator.GrowIn(root, 0.8f, 0.2f, Curves.Polyline((0, 0), (0.7f, 1.06f), (1, 1)));
        var tabs = Child(root, "tabs", -380, 230);
        // The captions stand in the order of ShowTab's indices: level ranking 0, battle ranking 1.
        // Swapping them would put each caption over the other panel.
        ui.tabs = TabRow(tabs.AddComponent<OrlinUIBtnGroup>(), ["等级排行", "跨服战排行"], 170, 160, 46, UiTheme.SmallSize, on: UiTheme.Text);
        // Labels and list hang under this panel, so ShowTab hides or shows them together by
        // switching the one object.
        ui.guildLevel = Child(root, "guildLevel");
        ui.lbGuildName = Label(ui.guildLevel, "lbGuildName", "", UiTheme.SmallSize, 8, -430, -270, Pivot.Left, UiTheme.Gold);
        ui.lbRank = Label(ui.guildLevel, "lbRank", "", UiTheme.SmallSize, 8, -120, -270, Pivot.Left, UiTheme.Gold);
        ui.List = RowList<GuildRankList, Orlin.ProjectMirel.Protocol.GuildSummaryInfoProto>(ui.guildLevel);
        ui.guildBatter = Child(root, "guildBatter");
        // Sits at the same position as lbGuildName; the two do not overlap because ShowTab
        // activates only one of the panels.
        ui.lbGuildBattScore = Label(ui.guildBatter, "lbGuildBattScore", "", UiTheme.SmallSize, 8, -430, -270, Pivot.Left, UiTheme.Gold);
        ui.lbGuildScore = Label(ui.guildBatter, "lbGuildScore", "", UiTheme.SmallSize, 8, -120, -270, Pivot.Left, UiTheme.Gold);
        ui.batterList = RowList<GuildRankBatterList, Orlin.ProjectMirel.Protocol.CrossGuildScoreRakingingProto.RankingItemProto>(ui.guildBatter);
        // A child of the root and not of a panel, so it stays visible on both tabs. Its text is
        // set in GuildRank.DoInit.
        ui.lbRewardTip = Label(root, "lbRewardTip", "", UiTheme.CaptionSize, 8, 430, -270, Pivot.Right, UiTheme.Hint);
        return root;
    }

    /// <summary>
    /// TList is the component to add and T its row data. The clipper and the widgets' holder made
    /// by ColumnList are handed to the component before it is returned.
    /// </summary>
    static TList RowList<TList, T>(SceneObject parent) where TList : OrlinUIReusableListAnimator<T>, new()
    {
        var o = Child(parent, "List", 0, -15);
        // The list lies two depth steps above the dialog, the same distance BuildRewards keeps
        // with 10 and 12.
        var (clip, holder) = ColumnList(o, 195, RowWidth, 430, GuildTemplates.PopupDepth + 2);
        var list = o.AddComponent<TList>();
        (list.Clipper, list.WidgetsHolder) = (clip, holder);
        return list;
    }

    /// <summary>
    /// Builds the part both rankings share and returns the widgets through out parameters, since
    /// the two row components have no common base that declares these fields.
    /// </summary>
    static SceneObject Row(string name, out RankNumberDisplayer rank, out Sprite bg, out Sprite icon, out Label guildName, out Label level)
    {
        var row = ListRow(name, RowWidth, RowHeight, takesDrags: true);
        // Measures 876 by 82, 4 less than the row each way, which leaves a gap between
        // neighbouring rows. The sprite is only a start value; set replaces it by rank.
        bg = Sprite(row, "BG", "RankItemBg2", RowWidth - 4, RowHeight - 4, 1, sliced: true);
        var badge = Child(row, "RankShow", -380, 0);
        Face(badge, "Badge_1", 64, 64, 3);
        rank = badge.AddComponent<RankNumberDisplayer>();
        rank.RankCentralAxis = Child(badge, "RankCentralAxis");
        icon = Sprite(row, "GuildIcon", "", 60, 60, 3, -300, 0);
        guildName = Label(row, "GuildName", "", UiTheme.BodySize, 4, -255, 16, Pivot.Left);
        level = Label(row, "GuildLv", "", UiTheme.CaptionSize, 4, -255, -18, Pivot.Left, UiTheme.Gold);
        return row;
    }

    static SceneObject BuildLevelRow()
    {
        var row = Row(GuildRankListItem.TemplateName, out var rank, out var bg, out var icon, out var name, out var level);
        var item = row.AddComponent<GuildRankListItem>();
        (item.RankShow, item.BG, item.GuildIcon, item.GuildName, item.GuildLv) = (rank, bg, icon, name, level);
        // The three labels added here are the ones only the level row fills: president, members
        // and experience.
        item.GuildMasterName = Label(row, "GuildMasterName", "", UiTheme.CaptionSize, 4, -160, -18, Pivot.Left, UiTheme.Hint);
        item.Count = Label(row, "Count", "", UiTheme.CaptionSize, 4, 80, 16, Pivot.Left);
        item.ActivityValue = Label(row, "ActivityValue", "", UiTheme.CaptionSize, 4, 80, -18, Pivot.Left, UiTheme.Gold);
        return row;
    }

    static SceneObject BuildBattleRow()
    {
        var row = Row(GuildRankBatterListItem.TemplateName, out var rank, out var bg, out var icon, out var name, out var level);
        var item = row.AddComponent<GuildRankBatterListItem>();
        (item.RankShow, item.BG, item.GuildIcon, item.GuildName, item.GuildLv) = (rank, bg, icon, name, level);
        // Takes the spot where the level row shows the president, as wins and score below take
        // those of members and experience.
        item.lbReal = Label(row, "lbReal", "", UiTheme.CaptionSize, 4, -160, -18, Pivot.Left, UiTheme.Hint);
        item.lbSucc = Label(row, "lbSucc", "", UiTheme.CaptionSize, 4, 80, 16, Pivot.Left);
        item.ActivityValue = Label(row, "ActivityValue", "", UiTheme.CaptionSize, 4, 80, -18, Pivot.Left, UiTheme.Gold);
        return row;
    }

    static SceneObject BuildRewards()
    {
        // Ten depth steps above the rank screen's dialog, because the popup opens while that
        // screen stays visible under it.
        var root = Dialog(GuildRankRewardIntent.Template, "赛季奖励", 720, 560, GuildTemplates.PopupDepth + 10, out var board);
        var ui = root.AddComponent<UIGuildRewardListPopup>();
        ui.closeBtn = CornerClose(root, board, 30, 8, "closeBtn");
        var list = Child(root, "mlist", 0, -20);
        var (clip, holder) = ColumnList(list, 200, 660, 440, GuildTemplates.PopupDepth + 12);
        ui.mlist = list.AddComponent<UIGuildRewardListAnimator>();
        (ui.mlist.Clipper, ui.mlist.WidgetsHolder) = (clip, holder);
        return root;
    }

    static SceneObject BuildRewardRow()
    {
        // The width equals the 660 given to ColumnList in BuildRewards; change both together.
        var row = ListRow(UIGuildRewardListItem.TemplateName, 660, 130);
        var item = row.AddComponent<UIGuildRewardListItem>();
        Sprite(row, "Back", "Panel_Inner", 656, 126, 1, sliced: true);
        item.rankLabel = Label(row, "rankLabel", "", UiTheme.BodySize, 4, -300, 0, Pivot.Left, UiTheme.Gold);
        item.ugrid = Child(row, "ugrid", -60, 10);
        // The spread runs the lazy Select at once, so label0 to label5 exist under the row before
        // it is returned.
        item.labels = [.. Enumerable.Range(0, 6).Select(i => Label(row, "label" + i, "", UiTheme.CaptionSize, 4, -60, -50))];
        return row;
    }
}
