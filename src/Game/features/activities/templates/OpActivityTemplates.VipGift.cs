/*
 * Builds the weekly VIP gift page for a UIWeekVipGift panel. One pack is on show at a time: its
 * VIP level stands in the middle, arrows at both sides carry the levels of the neighbouring packs,
 * and a horizontal scroll area holds the rewards. The buy section stacks its three looks on one
 * spot. Levels and prices start empty and are left for the panel to write.
 */
using Orlin.ProjectMirel.Features.Activities.Host;
using Orlin.ProjectMirel.Features.Activities.VipGift;

namespace Orlin.ProjectMirel.Features.Activities.Templates;

public static partial class OpActivityTemplates
{
    public const int VipGiftId = 17;

    /// <summary>The weekly VIP gift: the header, the pack's VIP bracket between its paging arrows, its rewards and its buy button.</summary>
    static SceneObject BuildVipGift()
    {
        var root = new SceneObject(UIOpActivity.ActivityRoot);
        var panel = root.AddComponent<UIWeekVipGift>();
        panel.lbCrystal = Balance(root, "Crystal", "icon_crystal_s", -440, HeaderY);
        panel.btnAddCrystal = Listener(UiKit.Button(root, "btnAddCrystal", "充值", -300, HeaderY, 90, UiTheme.Small));
        panel.EndTimer = Timer(root, "EndTimer", 110, HeaderY, UiTheme.Gold);
        panel.btnHomePage = Listener(UiKit.Button(root, "btnHomePage", "主页", 500, HeaderY, 90, UiTheme.SmallSecondary));

        UiKit.Label(root, "Title", "每周VIP礼包", UiTheme.TitleSize, 4, 0, 120, color: UiTheme.Gold);
        // The caption ends at -10 and the number starts at -4, so a longer level grows to the
        // right without running into "VIP".
        UiKit.Label(root, "MidCaption", "VIP", UiTheme.TitleSize, 4, -10, 70, Pivot.Right, UiTheme.Gold);
        panel.lbMid = UiKit.Label(root, "lbMid", "", UiTheme.TitleSize, 4, -4, 70, Pivot.Left, UiTheme.Gold);
        panel.btnLeft = Arrow(root, "btnLeft", "Arrow_Left", -440);
        // Kept as an object because its text is fixed and only its visibility can change; the
        // level beside it is kept as a label, so that it can be written.
        panel.vipLeft = UiKit.Label(root, "vipLeft", "VIP", UiTheme.SmallSize, 4, -440, -60, Pivot.Right, UiTheme.Hint).Object;
        panel.lbLeft = UiKit.Label(root, "lbLeft", "", UiTheme.SmallSize, 4, -436, -60, Pivot.Left, UiTheme.Hint);
        panel.btnRight = Arrow(root, "btnRight", "Arrow_Right", 440);
        panel.vipRight = UiKit.Label(root, "vipRight", "VIP", UiTheme.SmallSize, 4, 440, -60, Pivot.Right, UiTheme.Hint).Object;
        panel.lbRight = UiKit.Label(root, "lbRight", "", UiTheme.SmallSize, 4, 444, -60, Pivot.Left, UiTheme.Hint);

        var area = UiKit.Child(root, "Rewards", 0, -20);
        UiKit.Sprite(area, "Back", "Panel_Inner", 740, 150, 2, sliced: true);
        // The view is 40 narrower and 30 lower than its back, which leaves a border of 20 at the
        // sides and 15 above and below.
        var (view, _) = UiKit.ScrollArea(area, "scrollView", 0, 0, 700, 120, Depth + 2, ScrollMovement.Horizontal);
        panel.scrollView = view;
        // Rewards start 10 units inside the view's left edge at -350 and 15 below its top at 60.
        var grid = UiKit.Child(view.Object, "rewardGrid", -340, 45).AddComponent<Table>();
        (grid.Columns, grid.Padding) = (0, new Vector2(8, 0));
        panel.rewardGrid = grid;

        var buy = UiKit.Child(root, "Buy", 0, -170);
        // The button, its grey look and the "bought" text all lie at this object's origin, and the
        // builder leaves all three on.
        panel.btnBuy = Listener(UiKit.Button(buy, "btnBuy", "购买", 0, 0, 220, UiTheme.Main));
        panel.btnBuyGray = GreyButton(buy, "btnBuyGray", "购买", 220);
        panel.goBought = UiKit.Label(buy, "goBought", "本周已购买", UiTheme.BodySize, 5, color: UiTheme.Hint).Object;
        UiKit.Sprite(buy, "CostIcon", "icon_crystal_s", 28, 28, 5, -30, -50);
        panel.lbCost = UiKit.Label(buy, "lbCost", "", UiTheme.SmallSize, 5, -12, -50, Pivot.Left, UiTheme.Gold);
        // A child of the grey button, so this price comes and goes with it, while the icon and
        // lbCost belong to the whole buy section.
        panel.lbCostGray = UiKit.Label(panel.btnBuyGray, "lbCostGray", "", UiTheme.CaptionSize, 6, 60, 0, Pivot.Left, UiTheme.Text);
        panel.btnCharge = Listener(UiKit.Button(root, "btnCharge", "去充值", 400, -250, 160, UiTheme.Small));
        return root;
    }

    static EventListener Arrow(SceneObject root, string name, string sprite, float x)
    {
        // A bare icon with a listener instead of a full button. Its y of -20 lines it up with the
        // middle of the reward area.
        var o = UiKit.Icon(root, name, sprite, x, -20, 56);
        return EventListener.Get(o);
    }
}
