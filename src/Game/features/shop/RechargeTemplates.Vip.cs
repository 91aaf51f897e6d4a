/*
 * Builds the VIP detail screen and the level-up popup in code, with RegisterVip tying each builder
 * to its template name. The detail screen has a header with two buttons, a scrolling column of
 * level buttons and a scrolling text beside it; the column, its arrows and the text all belong to
 * one VipDetailBtnListCtrller. Positions are worked out from the size constants, so a changed
 * height moves the buttons, arrows and title with it.
 */
namespace Orlin.ProjectMirel.Features.Shop;

/// <summary>The VIP detail screen and the VIP level-up popup.</summary>
public static partial class RechargeTemplates
{
    /// <summary>
    /// At a height of 60 a button, the 420 of the list shows seven levels at a time; the rest are
    /// reached by scrolling.
    /// </summary>
    const int VipButtonHeight = 60, VipListHeight = 420, ContentWidth = 720, ContentHeight = 360;

    static void RegisterVip(Templates templates)
    {
        UiKit.Template(templates, UICharge.Directory, UIVipDetail.TemplateName, BuildVipDetail);
        UiKit.Template(templates, UICharge.Directory, UIVipUpCtrller.TemplateName, BuildVipUp);
    }

    static SceneObject BuildVipDetail()
    {
        var root = new SceneObject(UIVipDetail.TemplateName);
        root.AddComponent<Panel>().Depth = Depth;
        var screen = root.AddComponent<UIVipDetail>();
        var frame = UiKit.Screen(root, "VIP特权");
        screen.eventReturn = frame.Return;
        screen.eventHome = frame.Home;

        (var header, screen.CrystalLabel, screen.MyInfo, _) = Header(root, "CrystalLabel");
        // The two header buttons are 120 wide with centres at 330 and 460, which leaves 10 between
        // them.
        screen.eventCharge = UiKit.Button(header, "eventCharge", "充值", 330, 0, 120, UiTheme.Small);
        screen.eventGift = UiKit.Button(header, "eventGift", "礼包", 460, 0, 120, UiTheme.SmallSecondary);

        var list = UiKit.Child(root, "BtnList");
        var buttons = screen.BtnList = list.AddComponent<VipDetailBtnListCtrller>();
        var (view, _) = UiKit.ScrollArea(list, "Buttons", -420, -40, 180, VipListHeight, Depth + 1);
        buttons.btnsScrollView = view;
        // The holder sits at the centre of the first button: 420 / 2 - 60 / 2 = 180, so that
        // button's slot ends at 210, flush with the view's upper edge.
        var holder = UiKit.Child(view.Object, "btnsRoot", 0, VipListHeight / 2f - VipButtonHeight / 2f);
        buttons.btnsRoot = holder;
        // No button is stored here. The list controller is given just their holder, so they must
        // all be its direct children.
        for (var level = 0; level < VipDetailBtnListCtrller.ButtonCount; level++) VipButton(holder, level);
        // The view is centred at y = -40 and spans 170 down to -250. This arrow comes to 210 - 26
        // = 184 and the lower one to -264, each 14 beyond its end.
        buttons.topArrow = UiKit.Label(list, "topArrow", "▲", UiTheme.SmallSize, 6, -420, VipListHeight / 2f - 26, color: UiTheme.Gold).Object;
        // The arrows stand just beyond the list's ends, clear of its buttons.
        buttons.bottomArrow = UiKit.Label(list, "bottomArrow", "▼", UiTheme.SmallSize, 6, -420, -40 - VipListHeight / 2f - 14, color: UiTheme.Gold).Object;

        var content = UiKit.Child(list, "Content", 110, -40);
        UiKit.Sprite(content, "Back", "Panel_Paper", ContentWidth + 20, VipListHeight, 2, sliced: true);
        var title = UiKit.Child(content, "Title", -ContentWidth / 2f + 20, VipListHeight / 2f - 30);
        UiKit.Label(title, "Vip", "VIP", UiTheme.TitleSize, 5, 0, 0, Pivot.Left, UiTheme.Ink);
        // The level has the 40 units between 60 and 100, before the next word begins.
        buttons.contentTitleLv = UiKit.Label(title, "contentTitleLv", "0", UiTheme.TitleSize, 5, 60, 0, Pivot.Left, UiTheme.Ink);
        UiKit.Label(title, "Words", "特权", UiTheme.TitleSize, 5, 100, 0, Pivot.Left, UiTheme.Ink);
        var (text, _) = UiKit.ScrollArea(content, "ContentView", 0, -30, ContentWidth, ContentHeight - 20, Depth + 2);
        buttons.contentScrollView = text;
        // Anchored at its top left so that longer text grows downwards into the scroll range. The
        // view is 340 high, so a y of 140 starts the text 30 below its upper edge of 170.
        buttons.contentText = UiKit.Label(text.Object, "contentText", "", UiTheme.BodySize, 5, -ContentWidth / 2f + 20, ContentHeight / 2f - 40, Pivot.TopLeft);
        return root;
    }

    static void VipButton(SceneObject holder, int level)
    {
        // Level 0 stands at the holder's origin and each next one 60 lower: level 3 is at -180.
        var o = UiKit.Child(holder, "Btn_" + level, 0, -level * VipButtonHeight);
        var button = o.AddComponent<VipDetailBtnCtrller>();
        // Drawn 52 high in a slot of 60, which leaves a gap of 8 between buttons, and starts with
        // the unselected face.
        button.spBack = UiKit.Face(o, VipDetailBtnCtrller.Unselected, 160, VipButtonHeight - 8, 3, sliced: true);
        button.lbLevel = UiKit.Label(o, "lbLevel", "", UiTheme.BodySize, 5, color: UiTheme.Gold);
        o.AddComponent<BoxCollider>().Size = new System.Numerics.Vector2(160, VipButtonHeight - 8);
        button.button = o.AddComponent<Button>();
    }

    static SceneObject BuildVipUp()
    {
        // Forty above the detail screen's depth, so the popup and its veil cover that screen.
        var root = UiKit.VeiledPanel(UIVipUpCtrller.TemplateName, Depth + 40);
        var popup = root.AddComponent<UIVipUpCtrller>();
        UiKit.PopupBoard(root, 520, 360, 1, "VIP升级", 180);
        // The badge is drawn at the sprite's own size, which is small: its holder enlarges it.
        var badge = UiKit.Child(root, "Badge", 0, 80);
        badge.Transform.LocalScale = new System.Numerics.Vector3(3, 3, 1);
        popup.spVip = UiKit.Sprite(badge, "spVip", "VIP1", 40, 16, 4);
        var line = UiKit.Child(root, "Line", 0, 0);
        // Aligned right to end at -60, while the level starts at -56 aligned left: the two stay 4
        // apart however many digits the level has.
        UiKit.Label(line, "Before", "恭喜您成为VIP", UiTheme.BodySize, 4, -60, 0, Pivot.Right);
        popup.TitleVip = UiKit.Label(line, "TitleVip", "", UiTheme.TitleSize, 4, -56, 0, Pivot.Left, UiTheme.Gold);
        popup.ContentName = UiKit.Label(root, "ContentName", "", UiTheme.BodySize, 4, 0, -50, color: UiTheme.Gold);
        popup.eventConfirm = UiKit.Button(root, "eventConfirm", "确定", 0, -130, 160);
        return root;
    }
}
