/*
 * Builds the cornucopia panel's widget tree in code and assigns the widgets to the fields of its
 * components. BuildCornucopia makes the root and header, then calls one builder for each of the
 * three views; each hangs its view on the root and returns the component for the panel to keep.
 * The grade index 0 to 2 ties the views together, as it picks captions, bowl sprites and fields
 * alike. Prices, days and rewards are left blank or at zero here.
 */
using Orlin.ProjectMirel.Features.Activities.Cornucopia;
using Orlin.ProjectMirel.Features.Activities.Host;

namespace Orlin.ProjectMirel.Features.Activities.Templates;

public static partial class OpActivityTemplates
{
    public const int CornucopiaId = 11;
    /// <summary>
    /// The position is the grade number: index 1 gives this caption, the sprite "Cornucopia_1" and
    /// the silver fields. Reordering the names alone would put them on the wrong bowls and buttons.
    /// </summary>
    static readonly string[] Grades = ["普通", "白银", "黄金"];

    /// <summary>The cornucopia: the header with the buying's countdown and the review button, the choice of grades, the bought one and the review.</summary>
    static SceneObject BuildCornucopia()
    {
        var root = new SceneObject(UIOpActivity.ActivityRoot);
        var panel = root.AddComponent<UICornucopia>();
        panel.lbCrystal = Balance(root, "Crystal", "icon_crystal_s", -440, HeaderY);
        panel.btnAddCrystal = Listener(UiKit.Button(root, "btnAddCrystal", "充值", -300, HeaderY, 90, UiTheme.Small));
        // Starts empty, so no time shows until the panel writes one.
        panel.lbTimeLeft = UiKit.Label(root, "lbTimeLeft", "", UiTheme.CaptionSize, 6, 110, HeaderY, color: UiTheme.Gold);
        panel.btnHelp = Listener(UiKit.Button(root, "btnHelp", "奖励预览", 385, HeaderY, 120, UiTheme.SmallSecondary));
        panel.btnHomePage = Listener(UiKit.Button(root, "btnHomePage", "主页", 495, HeaderY, 90, UiTheme.SmallSecondary));
        panel.uiCornucopiaChoose = BuildCornucopiaChoose(root);
        panel.uiCornucopiaGet = BuildCornucopiaGet(root);
        panel.uiCornucopiaReview = BuildCornucopiaReview(root);
        return root;
    }

    static UICornucopiaChoose BuildCornucopiaChoose(SceneObject root)
    {
        var o = UiKit.Child(root, "uiCornucopiaChoose", 0, -40);
        var choose = o.AddComponent<UICornucopiaChoose>();
        // Filled by grade index in the loop and then handed to the named fields, so entry 0 must
        // stay the normal grade, 1 silver and 2 golden.
        var prices = new Label[3];
        var buys = new EventListener[3];
        foreach (var (g, x, y) in UiKit.Row(Grades.Length, 350))
        {
            var card = UiKit.Child(o, "Grade" + g, x, y);
            UiKit.Sprite(card, "Back", "Panel_Inner", 310, 400, 2, sliced: true);
            UiKit.Label(card, "Name", Grades[g] + "聚宝盆", UiTheme.TitleSize, 4, 0, 160, color: UiTheme.Gold);
            UiKit.Sprite(card, "Bowl", "Cornucopia_" + g, 180, 180, 4, 0, 40);
            UiKit.Sprite(card, "Icon", "icon_crystal_s", 32, 32, 5, -40, -90);
            prices[g] = UiKit.Label(card, "lbPrice", "0", UiTheme.BodySize, 5, -18, -90, Pivot.Left, UiTheme.Gold);
            buys[g] = Listener(UiKit.Button(card, "btnBuy", "购买", 0, -160, 180, UiTheme.Main));
        }
        (choose.lbNormalPrice, choose.lbSilverPrice, choose.lbGoldenPrice) = (prices[0], prices[1], prices[2]);
        (choose.btnBuyNormal, choose.btnBuySilver, choose.btnBuyGolden) = (buys[0], buys[1], buys[2]);
        return choose;
    }

    static UICornucopiaGet BuildCornucopiaGet(SceneObject root)
    {
        var o = UiKit.Child(root, "uiCornucopiaGet", 0, -40);
        var get = o.AddComponent<UICornucopiaGet>();
        UiKit.Sprite(o, "BowlBack", "Panel_Inner", 340, 400, 2, -340, 0, sliced: true);
        // The three bowls share one position and would overlap if shown together; each has its own
        // object so that it can be switched by grade. ToArray runs the lazy Select once, which
        // creates the children now.
        var bowls = Enumerable.Range(0, 3).Select(g =>
        {
            var bowl = UiKit.Child(o, "go" + g, -340, 40);
            UiKit.Sprite(bowl, "Bowl", "Cornucopia_" + g, 220, 220, 4);
            UiKit.Label(bowl, "Name", Grades[g] + "聚宝盆", UiTheme.TitleSize, 4, 0, 140, color: UiTheme.Gold);
            return bowl;
        }).ToArray();
        (get.goNormal, get.goSilver, get.goGolden) = (bowls[0], bowls[1], bowls[2]);
        UiKit.Label(o, "DayCaption", "剩余天数", UiTheme.BodySize, 4, -380, -140, Pivot.Right, UiTheme.Hint);
        // The caption ends at -380 by its right pivot and the number starts at -360 by its left
        // one, so the gap stays 20 however many digits there are.
        get.lbDayLeft = UiKit.Label(o, "lbDayLeft", "", UiTheme.TitleSize, 4, -360, -140, Pivot.Left);

        UiKit.Sprite(o, "RewardBack", "Panel_Inner", 660, 400, 2, 180, 0, sliced: true);
        UiKit.Label(o, "RewardTitle", "今日奖励", UiTheme.TitleSize, 4, 180, 160, color: UiTheme.Gold);
        var (view, _) = UiKit.ScrollArea(o, "ScrollView", 180, 30, 620, 170, Depth + 3, ScrollMovement.Horizontal);
        get.scrollView = view;
        var grid = UiKit.Child(view.Object, "uiGrid", -300, 60).AddComponent<Table>();
        (grid.Columns, grid.Padding) = (0, new Vector2(10, 6));
        get.uiGrid = grid;
        // The claim button sits in a holder at the same place as the goRewarded label, so one can
        // stand in for the other by switching whole objects. Neither is switched off here.
        var claim = UiKit.Child(o, "goGetReward", 180, -140);
        get.btnGetReward = Listener(UiKit.Button(claim, "btnGetReward", "领取", 0, 0, 200, UiTheme.Main));
        get.goGetReward = claim;
        get.goRewarded = UiKit.Label(o, "goRewarded", "今日已领取", UiTheme.TitleSize, 4, 180, -140, color: UiTheme.Hint).Object;
        return get;
    }

    static UICornucopiaReview BuildCornucopiaReview(SceneObject root)
    {
        var o = UiKit.Child(root, "uiCornucopiaReview");
        // The review has its own Panel above the rest, and its scroll view goes one step higher at
        // Depth + 11. Keep that order, or the board would cover its own list.
        o.AddComponent<Panel>().Depth = Depth + 10;
        var review = o.AddComponent<UICornucopiaReview>();
        UiKit.Veiled(o, UiTheme.DialogVeil);
        UiKit.PopupBoard(o, 900, 560, 1, "奖励预览", 256);
        var tabs = UiKit.Child(o, "tab", -200, 190);
        var group = UiKit.TabRow(tabs.AddComponent<OrlinUIBtnGroup>(), Grades, 200, 180, 52, UiTheme.BodySize);
        // The tabs are numbered 0 to 2, so -1 names none of them as the default.
        group.DefaultIndex = -1;
        review.tab = group;
        var (view, _) = UiKit.ScrollArea(o, "scrollView", 0, -30, 820, 340, Depth + 11);
        review.scrollView = view;
        // Half of the 820 by 340 area gives the corner (-410, 170), so the rows start at its top
        // left.
        var table = UiKit.Child(view.Object, "table", -410, 170).AddComponent<Table>();
        (table.Columns, table.Padding) = (1, new Vector2(0, 3));
        review.table = table;
        // Hung on the review itself and not on the table, so the prototype is not laid out as a
        // row.
        review.listPrototype = ReviewRow(o);
        review.btnConfirm = Listener(UiKit.Button(o, "btnConfirm", "确定", 0, -236, 200, UiTheme.Main));
        return review;
    }

    static SceneObject ReviewRow(SceneObject parent)
    {
        var o = UiKit.ListRow("listPrototype", 820, 96, takesDrags: true);
        o.Transform.SetParent(parent.Transform, false);
        var row = o.AddComponent<UICornucopiaReviewContent>();
        row.spBackground = UiKit.Sprite(o, "spBackground", "", 816, 92, 2, sliced: true);
        // The day text and the two final-reward sprites share one spot, so a row should show just
        // one of them.
        row.lbDay = UiKit.Label(o, "lbDay", "", UiTheme.BodySize, 4, -300, 0);
        row.spFinalRewardsAll = UiKit.Sprite(o, "spFinalRewardsAll", "Con_Final_All", 150, 46, 4, -300, 0);
        row.spFinalRewardsAttend = UiKit.Sprite(o, "spFinalRewardsAttend", "Con_Final_Attend", 150, 46, 4, -300, 0);
        UniIcon? Icon(int i)
        {
            // Add can return nothing; the row's icon field is then null, and code using the icons
            // must allow for it.
            var icon = UniIcon.Add(o);
            if (icon is null) return null;
            icon.Object.Name = "icon" + (i + 1);
            // Icons 0, 1 and 2 land at x -60, 50 and 160, right of the day text.
            icon.Transform.LocalPosition = new Vector3(-60 + i * 110, 0, 0);
            icon.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1);
            return icon;
        }
        (row.icon1, row.icon2, row.icon3) = (Icon(0), Icon(1), Icon(2));
        o.SetActive(false);
        return o;
    }
}
