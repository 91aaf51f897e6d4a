/*
 * Builds the cumulative spending page for a UIOpActivityGrandTotal panel: a header, a line of
 * explanation and a scrolling list of tiers. BuildSpending makes the list and then calls
 * BuildSpendingRow once for the hidden row template. The row's width and height come from the same
 * constants that size the list, so rows fill the column exactly.
 */
using Orlin.ProjectMirel.Features.Activities.Host;
using Orlin.ProjectMirel.Features.Activities.Recharge;

namespace Orlin.ProjectMirel.Features.Activities.Templates;

public static partial class OpActivityTemplates
{
    public const int SpendingId = 15;

    /// <summary>The cumulative spending: the crystals and countdown in the header, and the list of its tier rows.</summary>
    static SceneObject BuildSpending()
    {
        var root = new SceneObject(UIOpActivity.ActivityRoot);
        var panel = root.AddComponent<UIOpActivityGrandTotal>();
        panel.lbCrystal = Balance(root, "Crystal", "icon_crystal_s", -440, HeaderY);
        panel.btnAddCrystal = Listener(UiKit.Button(root, "btnAddCrystal", "充值", -300, HeaderY, 90, UiTheme.Small));
        panel.EndTimer = Timer(root, "EndTimer", 110, HeaderY, UiTheme.Gold);
        panel.btnHomePage = Listener(UiKit.Button(root, "btnHomePage", "主页", 500, HeaderY, 90, UiTheme.SmallSecondary));
        UiKit.Label(root, "Hint", "活动期间累计消耗钻石达到以下额度即可领取对应奖励", UiTheme.SmallSize, 5, 0, 135, color: UiTheme.Text);
        var o = UiKit.Child(root, "GridList", 0, 105);
        var (clip, holder) = UiKit.ColumnList(o, 0, RechargeRowWidth, RechargeListHeight, Depth + 2);
        // The list component sits on the object that ColumnList was given, and must receive the
        // clip and holder returned for it.
        panel.GridList = o.AddComponent<UIOpActivityGrandTotalList>();
        (panel.GridList.Clipper, panel.GridList.WidgetsHolder) = (clip, holder);
        var row = BuildSpendingRow();
        row.Transform.SetParent(root.Transform, false);
        // Switched off so that the template itself does not appear on the page as an empty tier.
        row.SetActive(false);
        panel.RowTemplate = row;
        return root;
    }

    static SceneObject BuildSpendingRow()
    {
        var root = UiKit.ListRow("UIOpActivityGrandTotalContent", RechargeRowWidth, RechargeRowHeight, takesDrags: true);
        var row = root.AddComponent<UIOpActivityGrandTotalContent>();
        UiKit.Sprite(root, "Back", "Panel_Inner", RechargeRowWidth, RechargeRowHeight - 6, 3, sliced: true);
        // The plate covers x from -480 to -240. Its three lines at 28, 0 and -28 stay within its
        // height of 90.
        var plate = UiKit.Child(root, "Plate", -360, 0);
        UiKit.Sprite(plate, "Back", "Panel_Paper", 240, 90, 4, sliced: true);
        row.lbTitleInfo = UiKit.Label(plate, "lbTitleInfo", "", UiTheme.SmallSize, 5, 0, 28, color: UiTheme.Ink);
        row.lbGold = UiKit.Label(plate, "lbGold", "", UiTheme.BodySize, 5, 0, 0, color: UiTheme.Ink);
        row.lbExInfo = UiKit.Label(plate, "lbExInfo", "", UiTheme.CaptionSize, 5, 0, -28, color: UiTheme.Ink);
        // The rewards start at x = -215, 25 to the right of the plate, and have 525 units before
        // the claim button begins at 310. The table is left empty here.
        var grid = UiKit.Child(root, "grid", -215, 32).AddComponent<Table>();
        (grid.Columns, grid.Padding) = (0, new Vector2(4, 0));
        row.grid = grid;
        // Claim, "not reached" and "received" share x = 390, one for each state of the tier. The
        // button's object serves as activeRoot, so hiding it also removes the press.
        var get = UiKit.Button(root, "activeRoot", "领取", 390, 0, 160, UiTheme.Main);
        row.eventGet = Listener(get);
        row.activeRoot = get.Object;
        row.inActiveRoot = GreyButton(root, "inActiveRoot", "未达成", 160);
        // GreyButton leaves its object at the row's centre, over the rewards, so it has to be
        // moved.
        row.inActiveRoot.Transform.LocalPosition = new Vector3(390, 0, 0);
        row.received = UiKit.Label(root, "received", "已领取", UiTheme.BodySize, 5, 390, 0, color: UiTheme.Hint).Object;
        return root;
    }
}
