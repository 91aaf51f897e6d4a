/*
 * Builds the growth fund's page in code and hands its widgets to a UIOpActivityGrowth panel.
 * BuildGrowth lays out the header, the offer box and the step list, then calls BuildGrowthRow for
 * the row and keeps that row hidden in RowTemplate. Labels whose text depends on data start empty,
 * so the page shows its numbers only once the panel writes them. Both the buy button and each
 * row's claim stack their alternative looks on one spot, so the looks are meant to be switched,
 * not shown together.
 */
using Orlin.ProjectMirel.Features.Activities.Growth;
using Orlin.ProjectMirel.Features.Activities.Host;

namespace Orlin.ProjectMirel.Features.Activities.Templates;

public static partial class OpActivityTemplates
{
    public const int GrowthFundId = 16;
    /// <summary>
    /// The row's back is drawn 6 lower than this, at 78, which leaves a gap between neighbouring
    /// rows.
    /// </summary>
    const int GrowthRowHeight = 84;

    /// <summary>The growth fund: its offer (total crystals, VIP level, price) and buy button on the left, its steps on the right.</summary>
    static SceneObject BuildGrowth()
    {
        var root = new SceneObject(UIOpActivity.ActivityRoot);
        var panel = root.AddComponent<UIOpActivityGrowth>();
        panel.lbCrystal = Balance(root, "Crystal", "icon_crystal_s", -440, HeaderY);
        panel.btnAddCrystal = Listener(UiKit.Button(root, "btnAddCrystal", "充值", -300, HeaderY, 90, UiTheme.Small));
        panel.btnHomePage = Listener(UiKit.Button(root, "btnHomePage", "主页", 500, HeaderY, 90, UiTheme.SmallSecondary));

        // Positions inside the box are relative to it: the buy button at (0, -90) lies at (-330,
        // -130) on the page.
        var offer = UiKit.Child(root, "Offer", -330, -40);
        UiKit.Sprite(offer, "Back", "Panel_Inner", 380, 400, 2, sliced: true);
        UiKit.Label(offer, "Title", "成长计划", UiTheme.TitleSize, 4, 0, 160, color: UiTheme.Gold);
        UiKit.Label(offer, "BonusCaption", "最多可返还", UiTheme.SmallSize, 4, -20, 100, Pivot.Right, UiTheme.Text);
        panel.lbBonus = UiKit.Label(offer, "lbBonus", "", UiTheme.TitleSize, 4, -10, 100, Pivot.Left, UiTheme.Gold);
        UiKit.Label(offer, "BonusUnit", "钻石", UiTheme.SmallSize, 4, 90, 100, Pivot.Left, UiTheme.Text);
        UiKit.Label(offer, "VipCaption", "购买条件：VIP", UiTheme.SmallSize, 4, 10, 40, Pivot.Right, UiTheme.Text);
        panel.lbVip = UiKit.Label(offer, "lbVip", "", UiTheme.SmallSize, 4, 14, 40, Pivot.Left, UiTheme.Gold);
        UiKit.Label(offer, "CostCaption", "价格", UiTheme.SmallSize, 4, -40, -10, Pivot.Right, UiTheme.Text);
        UiKit.Sprite(offer, "CostIcon", "icon_crystal_s", 28, 28, 5, -18, -10);
        panel.lbCost = UiKit.Label(offer, "lbCost", "", UiTheme.SmallSize, 4, 0, -10, Pivot.Left, UiTheme.Gold);
        panel.btnBuy = Listener(UiKit.Button(offer, "btnBuy", "购买", 0, -90, 200, UiTheme.Main));
        // GreyButton puts its object at the parent's origin, so it is moved onto btnBuy's place by
        // hand; change both positions together.
        panel.btnBuyGray = GreyButton(offer, "btnBuyGray", "已购买", 200);
        panel.btnBuyGray.Transform.LocalPosition = new Vector3(0, -90, 0);
        panel.btnCharge = Listener(UiKit.Button(offer, "btnCharge", "去充值", 0, -160, 200, UiTheme.Small));

        var o = UiKit.Child(root, "list", 200, 150);
        var (clip, holder) = UiKit.ColumnList(o, 0, 620, 400, Depth + 2);
        panel.list = o.AddComponent<UIOpActivityGrowthList>();
        (panel.list.Clipper, panel.list.WidgetsHolder) = (clip, holder);
        // The template hangs under the root rather than the list's holder, and is switched off so
        // that it is not seen as a row itself.
        var row = BuildGrowthRow();
        row.Transform.SetParent(root.Transform, false);
        row.SetActive(false);
        panel.RowTemplate = row;
        return root;
    }

    static SceneObject BuildGrowthRow()
    {
        var root = UiKit.ListRow("UIOpActivityGrowthContent", 620, GrowthRowHeight, takesDrags: true);
        var row = root.AddComponent<UIOpActivityGrowthContent>();
        UiKit.Sprite(root, "Back", "Panel_Inner", 620, GrowthRowHeight - 6, 3, sliced: true);
        UiKit.Sprite(root, "LevelBack", "Panel_Paper", 90, 56, 4, -250, 0, sliced: true);
        row.lbLevelTitle = UiKit.Label(root, "lbLevelTitle", "", UiTheme.TitleSize, 5, -250, 0, color: UiTheme.Ink);
        row.lbLevelContent = UiKit.Label(root, "lbLevelContent", "", UiTheme.BodySize, 5, -180, 0, Pivot.Left, UiTheme.Text);
        UiKit.Sprite(root, "CrystalIcon", "icon_crystal_s", 30, 30, 5, -40, 0);
        row.lbCrystal = UiKit.Label(root, "lbCrystal", "", UiTheme.BodySize, 5, -20, 0, Pivot.Left, UiTheme.Gold);
        // The claim button, the grey "not reached" button and the "received" label share x = 220.
        // The row keeps the first as an object to show or hide and, through btnGet, as the source
        // of presses.
        var get = UiKit.Button(root, "activeRoot", "领取", 220, 0, 140, UiTheme.Main);
        row.btnGet = Listener(get);
        row.activeRoot = get.Object;
        row.inActiveRoot = GreyButton(root, "inActiveRoot", "未达成", 140);
        row.inActiveRoot.Transform.LocalPosition = new Vector3(220, 0, 0);
        row.received = UiKit.Label(root, "received", "已领取", UiTheme.BodySize, 5, 220, 0, color: UiTheme.Hint).Object;
        // Fades the whole row from 0 to 1 over 0.2 seconds.
        row.anim_in = UiKit.Fade(root, "anim_in", root, 0, 1, 0.2f);
        return root;
    }
}
