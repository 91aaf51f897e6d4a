/*
 * Builds the day and week recharge panels, which differ in title and component but share the
 * header, list and tier row made by the helpers. Each builder adds its panel component to a new
 * root and assigns it the widgets the helpers return. No tier rows are made here: the panel
 * receives an empty table and an inactive row template, which WeekRecharge passes to
 * RechargeRows.Fill once the server has replied.
 */
using Orlin.ProjectMirel.Features.Activities.Host;
using Orlin.ProjectMirel.Features.Activities.Recharge;

namespace Orlin.ProjectMirel.Features.Activities.Templates;

public static partial class OpActivityTemplates
{
    public const int DayRechargeId = 13, WeekRechargeId = 14;
    const int RechargeRowWidth = 1000, RechargeRowHeight = 110, RechargeListHeight = 400;

    /// <summary>The day recharge: the header and the list of its tier rows.</summary>
    static SceneObject BuildDayRecharge()
    {
        var root = new SceneObject(UIOpActivity.ActivityRoot);
        var panel = root.AddComponent<ActivityDayRecharge>();
        UiKit.Label(root, "Title", "每日充值", UiTheme.TitleSize, 4, -420, HeaderY, color: UiTheme.Gold);
        (panel.EndTimer, panel.btnCharge, panel.btnHomePage) = RechargeHeader(root);
        (panel.DayRewardListContent, panel.RewardContent) = RechargeList(root, "今日充值达到以下额度即可领取对应奖励");
        // The day list starts switched off, so it must be activated before any row can show; the
        // week list is left on.
        panel.DayRewardListContent.Object.SetActive(false);
        return root;
    }

    /// <summary>The week recharge: the header with the week's amount and the list of its tier rows.</summary>
    static SceneObject BuildWeekRecharge()
    {
        var root = new SceneObject(UIOpActivity.ActivityRoot);
        var panel = root.AddComponent<WeekRecharge>();
        UiKit.Label(root, "Title", "本周已充值", UiTheme.BodySize, 4, -525, HeaderY, Pivot.Left, UiTheme.Hint);
        UiKit.Sprite(root, "CrystalIcon", "icon_crystal_s", 30, 30, 5, -385, HeaderY);
        // Holds an amount despite its name: WeekRecharge writes the week's total here. The left
        // pivot lets the number grow rightwards, away from the icon.
        panel.ActivityTime = UiKit.Label(root, "ActivityTime", "0", UiTheme.BodySize, 5, -365, HeaderY, Pivot.Left, UiTheme.Gold);
        (panel.EndTimer, panel.btnCharge, panel.btnHomePage) = RechargeHeader(root);
        (panel.DayRewardListContent, panel.RewardContent) = RechargeList(root, "本周充值达到以下额度即可领取对应奖励");
        return root;
    }

    /// <summary>
    /// Callers take the tuple apart by position. Both buttons have the same type, so swapping them
    /// would still compile but cross their actions.
    /// </summary>
    static (UpdateTimerUTC, EventListener, EventListener) RechargeHeader(SceneObject root) =>
    (
        Timer(root, "EndTimer", 60, HeaderY, UiTheme.Gold),
        Listener(UiKit.Button(root, "btnCharge", "充值", 400, HeaderY, 90, UiTheme.Small)),
        Listener(UiKit.Button(root, "btnHomePage", "主页", 500, HeaderY, 90, UiTheme.SmallSecondary))
    );

    /// <summary>The hint above the rows, the clipped list whose table holds them, and the row template kept off beside it.</summary>
    static (Table, SceneObject) RechargeList(SceneObject root, string hint)
    {
        UiKit.Label(root, "Hint", hint, UiTheme.SmallSize, 5, 0, 135, color: UiTheme.Text);
        var list = UiKit.Child(root, "List", 0, 105);
        var (_, holder) = UiKit.ColumnList(list, 0, RechargeRowWidth, RechargeListHeight, Depth + 2);
        // The mark only silences the compiler: the holder from ColumnList must carry a Table, or
        // the next line throws.
        var table = holder.GetComponent<Table>()!;
        table.Padding = new Vector2(0, 4);
        var template = BuildRechargeRow();
        // Parented to the root beside the list, not to the table, so the template never takes a
        // row's place.
        template.Transform.SetParent(root.Transform, false);
        template.SetActive(false);
        return (table, template);
    }

    /// <summary>A tier row: its description on a plate, its reward icons, and the claim button, greyed button and claimed mark in one place.</summary>
    static SceneObject BuildRechargeRow()
    {
        var root = UiKit.ListRow("RewardContent", RechargeRowWidth, RechargeRowHeight, takesDrags: true);
        var row = root.AddComponent<DayRechargContent>();
        // Six units less than the row's height leave a gap between neighbouring plates.
        UiKit.Sprite(root, "Back", "Panel_Inner", RechargeRowWidth, RechargeRowHeight - 6, 3, sliced: true);
        var background = UiKit.Child(root, "BackGround", -360, 0);
        UiKit.Sprite(background, "Plate", "Panel_Paper", 240, 56, 4, sliced: true);
        row.ChargeDiamonds = UiKit.Label(background, "ChargeDiamonds", "", UiTheme.SmallSize, 5, color: UiTheme.Ink);
        // Hidden, and not kept in a field of the row, so code that needs it must find it by name
        // under BackGround.
        UiKit.Label(background, "Price", "", UiTheme.CaptionSize, 5, 0, -38, color: UiTheme.Gold).Object.SetActive(false);
        var grid = UiKit.Child(root, "Mgrid", -215, 32).AddComponent<Table>();
        (grid.Columns, grid.Padding) = (0, new Vector2(4, 0));
        row.Mgrid = grid;
        var get = UiKit.Button(root, "GotBtnActive", "领取", 390, 0, 160, UiTheme.Main);
        row.GotBtnActive = Listener(get);
        row.GotBtnInActive = GreyButton(root, "GotBtnInActive", "未达成", 160);
        row.GotBtnInActive.Transform.LocalPosition = new Vector3(390, 0, 0);
        row.GotBtnRecieved = UiKit.Label(root, "GotBtnRecieved", "已领取", UiTheme.BodySize, 5, 390, 0, color: UiTheme.Hint).Object;
        // The three claim states overlap at x 390. The button and the claimed mark start off,
        // while the greyed button stays as GreyButton made it, until the row's state is set.
        get.Object.SetActive(false);
        row.GotBtnRecieved.SetActive(false);
        return root;
    }
}
