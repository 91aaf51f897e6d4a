/*
 * Builds in code the scene trees of the shop popups, the award block and the mystery chooser.
 * RegisterPopups pairs each template name with a builder. A builder creates the root, adds its
 * component and assigns the controls it makes to that component's fields; the component's own code
 * later fills and binds them. Most builders start from Board, while the award block and the
 * chooser make their own root. Child names and array order matter, since other code finds or
 * indexes by them.
 */
using Orlin.ProjectMirel.Features.Shops.Currency;
using Orlin.ProjectMirel.Features.Shops.Mystery;

namespace Orlin.ProjectMirel.Features.Shops.Templates;

public static partial class ShopTemplates
{
    /// <summary>
    /// The default board size, which several popups override. PopupDepth stays below the depths 4
    /// and 5 used for the labels on the boards, so the board does not cover them.
    /// </summary>
    const int PopupWidth = 560, PopupHeight = 400, PopupDepth = 1;

    /// <summary>
    /// Hands over builders, not built objects, so nothing is made until a builder is called. The
    /// keys are the same constants that callers pass when they ask for an instance, so the two
    /// cannot drift apart.
    /// </summary>
    static void RegisterPopups(Action<string, Func<SceneObject>> add)
    {
        add(ShopItemPopup.TemplateName, BuildItemPopup);
        add(UIDialogYesNoRefreshShop.TemplateName, BuildRefreshDialog);
        add(UIPVPAwardPopup.TemplateName, () => BuildPreview<UIPVPAwardPopup>(UIPVPAwardPopup.TemplateName, "奖励预览", null));
        // Shares the preview layout with the popup above and adds its ranking tabs through the
        // extra step.
        add(UITrailAwardPopup.TemplateName, () => BuildPreview<UITrailAwardPopup>(UITrailAwardPopup.TemplateName, "排名奖励", TrailTabs));
        add(ItemShopAward.TemplateName, BuildAward);
        add(UIMisteryChoose.TemplateName, BuildChooser);
        add(UIDialogShopGotoBattle.TemplateName, BuildGotoBattle);
        add(UIMisteryShopAppearPopup.TemplateName, BuildAppear);
    }

    /// <summary>
    /// For dialogs without a corner cross, which have no use for the board sprite.
    /// </summary>
    static SceneObject Board(string name, string title, int width = PopupWidth, int height = PopupHeight) => Board(name, title, out _, width, height);

    /// <summary>A popup's root with its board, and the board for the close cross pinned to its corner.</summary>
    static SceneObject Board(string name, string title, out Sprite board, int width = PopupWidth, int height = PopupHeight)
    {
        var root = new SceneObject(name);
        // The title sits 30 below the top edge at any height: 400 gives 170, 340 gives 140.
        board = UiKit.PopupBoard(root, width, height, PopupDepth, title, height / 2f - 30);
        return root;
    }

    static SceneObject BuildItemPopup()
    {
        var root = Board(ShopItemPopup.TemplateName, "购买", out var board);
        var popup = root.AddComponent<ShopItemPopup>();
        popup.Icon = Icon(root, -190, 80);
        popup.lbName = UiKit.Label(root, "lbName", "", UiTheme.BodySize, 4, -120, 110, Pivot.Left, UiTheme.Gold);
        UiKit.Label(root, "NumCaption", "拥有", UiTheme.SmallSize, 4, -120, 74, Pivot.Left, UiTheme.Hint);
        popup.lbNum = UiKit.Label(root, "lbNum", "", UiTheme.SmallSize, 4, -66, 74, Pivot.Left);
        // Caption and number hang under one node, so the whole line can be moved or hidden
        // together.
        popup.PartHecheng = UiKit.Child(root, "PartHecheng", -120, 42);
        UiKit.Label(popup.PartHecheng, "Caption", "合成需要", UiTheme.SmallSize, 4, 0, 0, Pivot.Left, UiTheme.Hint);
        popup.lbHechengNum = UiKit.Label(popup.PartHecheng, "lbHechengNum", "", UiTheme.SmallSize, 4, 98, 0, Pivot.Left);
        popup.GearProperty = PopupTemplates.PropertyLine(root, "GearProperty", new Vector3(60, 42, 0));
        popup.lbDesc = UiKit.Label(root, "lbDesc", "", UiTheme.CaptionSize, 4, -230, -10, Pivot.TopLeft);
        // From x -230 a width of 460 reaches 230, leaving 50 on either side of the 560 board. The
        // width is fixed and the pivot is at the top left, so longer text grows downwards.
        popup.lbDesc.Width = 460;
        popup.lbDesc.Overflow = LabelOverflow.ResizeHeight;
        popup.eventCancel = UiKit.Button(root, "eventCancel", "取消", -110, -150, 180, UiTheme.Secondary);
        popup.eventBuy = UiKit.Button(root, "eventBuy", "购买", 110, -150, 180);
        popup.eventCancelClose = UiKit.CornerClose(root, board, 24);
        return root;
    }

    static SceneObject BuildRefreshDialog()
    {
        var root = Board(UIDialogYesNoRefreshShop.TemplateName, "刷新商店", PopupWidth, 340);
        var dialog = root.AddComponent<UIDialogYesNoRefreshShop>();
        dialog.lbText1 = UiKit.Label(root, "lbText1", "", UiTheme.BodySize, 4, 0, 80);
        // Icon and price share a node; the price is pivoted left, so more digits extend away from
        // the icon.
        var cost = UiKit.Child(root, "Cost", 0, 30);
        dialog.PayIcon = PayIcon(cost, "PayIcon", -30, 0);
        dialog.lbTextMoney = UiKit.Label(cost, "lbTextMoney", "0", UiTheme.BodySize, 5, -8, 0, Pivot.Left, UiTheme.Gold);
        dialog.lbText2 = UiKit.Label(root, "lbText2", "", UiTheme.BodySize, 4, 0, -20);
        dialog.lbRestRefresh = UiKit.Label(root, "lbRestRefresh", "", UiTheme.SmallSize, 4, 0, -60, color: UiTheme.Hint);
        dialog.eventCancel = UiKit.Button(root, "eventCancel", "取消", -110, -120, 180, UiTheme.Secondary);
        dialog.eventRefresh = UiKit.Button(root, "eventRefresh", "刷新", 110, -120, 180);
        return root;
    }

    /// <summary>
    /// T must derive from UIPVPAwardPopup because the common fields are filled here, while extra
    /// receives the exact type and can set what only the subclass has.
    /// </summary>
    static SceneObject BuildPreview<T>(string name, string title, Action<T, SceneObject>? extra) where T : UIPVPAwardPopup, new()
    {
        var root = Board(name, title, out var board, 640, 560);
        var popup = root.AddComponent<T>();
        var (view, clip) = UiKit.ScrollArea(root, "usvList", 0, -30, 600, 440, ShopDepth + 40);
        clip.Transform.LocalPosition = new Vector3(0, -30, 0);
        popup.AddPos = UiKit.Child(view.Object, "AddPos", 0, 200);
        popup.EventClose = UiKit.CornerClose(root, board, 24);
        // Runs last because TrailTabs looks up the "usvList" child, which exists only once the
        // scroll area is built.
        extra?.Invoke(popup, root);
        return root;
    }

    static void TrailTabs(UITrailAwardPopup popup, SceneObject root)
    {
        // Found by name, so this text must match the one given to ScrollArea in BuildPreview.
        popup.usvList = root.FindChild("usvList")?.GetComponent<ScrollView>();
        // The tabs are 170 wide and 180 apart, leaving a gap of 10; the parent's -90 puts them at
        // -90 and 90, even about the middle.
        var tabs = UiKit.Child(root, "Tab", -90, 222);
        popup.Tab = tabs.AddComponent<OrlinUIBtnGroup>();
        popup.Tab.Buttons =
        [
            new OrlinUIBtnGroup.NamedBtn { Name = "guard", Button = UiKit.TabButton(tabs, "guard", "守卫排名", 0, 0, 170, 44, UiTheme.SmallSize) },
            new OrlinUIBtnGroup.NamedBtn { Name = "boss", Button = UiKit.TabButton(tabs, "boss", "首领排名", 180, 0, 170, 44, UiTheme.SmallSize) },
        ];
    }

    /// <summary>A bracket block: title, a grid of four rewards a line with their names, other rewards and the bottom line.</summary>
    static SceneObject BuildAward()
    {
        // A bare root without board or close button, as this is a block of a list and not a popup.
        // Its parts are laid out downwards from the root, from -18 to -155.
        var root = new SceneObject(ItemShopAward.TemplateName);
        var block = root.AddComponent<ItemShopAward>();
        block.lbTitle = UiKit.Label(root, "lbTitle", "", UiTheme.BodySize, ShopDepth + 42, -280, -18, Pivot.Left, UiTheme.Gold);
        block.Line2 = UiKit.Child(root, "Line2", 0, -40);
        UiKit.Sprite(block.Line2, "Rule", "Panel_Inner", 580, 4, ShopDepth + 41, sliced: true);
        // Four cells of 140 put the first and fourth 420 apart, so starting at -210 centres a full
        // line. A fifth reward opens a second line, 120 further down.
        var grid = UiKit.Child(root, "gdList", -210, -100);
        block.gdList = grid.AddComponent<Grid>();
        (block.gdList.CellWidth, block.gdList.CellHeight, block.gdList.MaxPerLine) = (140, 120, 4);
        block.gdList.Pivot = Pivot.TopLeft;
        block.Line3 = UiKit.Child(root, "Line3", 0, -130);
        block.lbOhterAward = UiKit.Label(block.Line3, "lbOhterAward", "", UiTheme.SmallSize, ShopDepth + 42, -280, 0, Pivot.Left);
        block.LineEnd = UiKit.Child(root, "LineEnd", 0, -155);
        UiKit.Sprite(block.LineEnd, "Rule", "Panel_Inner", 580, 4, ShopDepth + 41, sliced: true);
        return root;
    }

    static SceneObject BuildChooser()
    {
        // A whole screen, not a popup: it brings its own Panel at ShopDepth and takes the back and
        // home buttons from the common screen frame.
        var root = new SceneObject(UIMisteryChoose.TemplateName);
        root.AddComponent<Panel>().Depth = ShopDepth;
        var chooser = root.AddComponent<UIMisteryChoose>();
        var screen = UiKit.Screen(root, "神秘商店");
        chooser.eventOutBack = screen.Return;
        chooser.eventOutMain = screen.Home;
        (string Title, string Art)[] kinds = [("简单", "Icon_Reputation"), ("普通", "Icon_TransformSoul"), ("困难", "Icon_MakyouCoin")];
        // Collected by index, then spread over the chooser's separate fields. The order of kinds
        // therefore decides the shop: index 0 becomes eventChallage1, which opens PVEShop1.
        var powers = new Label[3];
        var buttons = new Button[3];
        foreach (var (i, x, y) in UiKit.Row(kinds.Length, 340, y: -10))
        {
            // Names count from 1 while the index counts from 0, so index 2 is "Challage3".
            var o = UiKit.Child(root, "Challage" + (i + 1), x, y);
            UiKit.Sprite(o, "Board", "Panel_Inner", 310, 420, 2, sliced: true);
            UiKit.Label(o, "Title", kinds[i].Title, UiTheme.TitleSize, 4, 0, 160, color: UiTheme.Gold);
            UiKit.Sprite(o, "Art", kinds[i].Art, 120, 120, 4, 0, 50);
            UiKit.Label(o, "PowerCaption", "推荐战力", UiTheme.SmallSize, 4, 0, -50, color: UiTheme.Hint);
            powers[i] = UiKit.Label(o, "Power", "0", UiTheme.BodySize, 4, 0, -86);
            buttons[i] = UiKit.Button(o, "eventChallage" + (i + 1), "进入", 0, -160, 200);
        }
        (chooser.lbEasyBattleValue, chooser.lbNormalBattleValue, chooser.lbHardBattleValue) = (powers[0], powers[1], powers[2]);
        (chooser.eventChallage1, chooser.eventChallage2, chooser.eventChallage3) = (buttons[0], buttons[1], buttons[2]);
        // The countdown writes to a caption on its own object; the chooser supplies the text's
        // form and the end time.
        var timer = UiKit.Child(root, "TimerDispear", 0, 230).AddComponent<UpdateTimerUTC>();
        timer.lbText = UiKit.Caption(timer.Object, "", UiTheme.BodySize, 5, color: UiTheme.Alert);
        chooser.TimerDispear = timer;
        return root;
    }

    static SceneObject BuildGotoBattle()
    {
        var root = Board(UIDialogShopGotoBattle.TemplateName, "挑战", PopupWidth, 340);
        var dialog = root.AddComponent<UIDialogShopGotoBattle>();
        string[] headers = ["简单难度", "普通难度", "困难难度"];
        var powers = new Label[3];
        // The three headers lie on the same spot, one for each difficulty. Their number must match
        // the dialog's Headers array, which has three places, and the range that Set accepts.
        for (var i = 0; i < headers.Length; i++)
        {
            var header = UiKit.Child(root, "Header" + i, 0, 80);
            // The difficulty is set into the sentence: index 1 reads "战胜普通难度的守卫后方可购买".
            UiKit.Label(header, "Words", "战胜" + headers[i] + "的守卫后方可购买", UiTheme.BodySize, 4);
            // The caption ends at -40 and the number starts at -20, so the gap stays 20 whatever
            // their lengths.
            UiKit.Label(header, "PowerCaption", "推荐战力", UiTheme.SmallSize, 4, -40, -50, Pivot.Right, UiTheme.Hint);
            powers[i] = UiKit.Label(header, "Power", "0", UiTheme.BodySize, 4, -20, -50, Pivot.Left, UiTheme.Gold);
            // Only the easy header starts active, so the overlapping headers never show together
            // before Set chooses one.
            header.SetActive(i == 0);
            dialog.Headers[i] = header;
        }
        (dialog.lbEasyBattleValue, dialog.lbNormalBattleValue, dialog.lbHardBattleValue) = (powers[0], powers[1], powers[2]);
        dialog.eventClose = UiKit.Button(root, "eventClose", "取消", -110, -110, 180, UiTheme.Secondary);
        dialog.eventGo = UiKit.Button(root, "eventGo", "挑战", 110, -110, 180);
        return root;
    }

    static SceneObject BuildAppear()
    {
        var root = Board(UIMisteryShopAppearPopup.TemplateName, "神秘商店", PopupWidth, 320);
        var popup = root.AddComponent<UIMisteryShopAppearPopup>();
        var art = UiKit.Sprite(root, "Art", "Icon_OnlineGift", 96, 96, 4, 0, 50);
        UiKit.Label(root, "Words", "神秘商人出现了，是否前往？", UiTheme.BodySize, 4, 0, -30);
        popup.eventClose = UiKit.Button(root, "eventClose", "关闭", -110, -100, 180, UiTheme.Secondary);
        popup.eventGotoMistery = UiKit.Button(root, "eventGotoMistery", "前往", 110, -100, 180);
        // The animator sits on a node of its own, apart from the picture it scales.
        var turn = UiKit.Child(root, "TurnOutAnimtaion");
        var grow = OrlinScalingAnimator.GrowIn(UiKit.Child(turn, "Grow"), 0.4f, 0.4f);
        // Directs the growth at the picture instead of the animator's own node. Both scales are
        // one, so it settles at its natural size.
        grow.target = art.Object;
        grow.TargetScale = grow.StaticScale = Vector3.One;
        popup.TurnOutAnimtaion = turn.AddComponent<OrlinAnimatorTotalCommander>();
        return root;
    }
}
