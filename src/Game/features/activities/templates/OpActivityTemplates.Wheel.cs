/*
 * Builds the lucky wheel's two pages under one root: the wheel, held in WhellPart, and the credit
 * shop from BuildCreditShop, held in ShopPart. UIBigWhell receives both, so it can swap one for
 * the other. Spin makes the normal and the fast roll as animations of the same spinner, while the
 * disk's own angle is kept on a separate node inside it. HeaderY is declared here but sets the
 * header's height on the other activity pages as well.
 */
using Orlin.ProjectMirel.Features.Activities.Host;
using Orlin.ProjectMirel.Features.Activities.Wheel;
using Orlin.ProjectMirel.Features.Shops.Goods;

namespace Orlin.ProjectMirel.Features.Activities.Templates;

public static partial class OpActivityTemplates
{
    public const int WheelId = 7;
    /// <summary>
    /// Changing HeaderY moves the headers of the growth, limited draw, recharge, slot machine,
    /// spending and VIP gift pages too.
    /// </summary>
    const float WheelX = -250, WheelY = -84, HeaderY = 186;
    const int DiskSize = 440, ShopListWidth = 1040, ShopListHeight = 400;

    /// <summary>The lucky wheel: the header, the wheel with its pointer, the pool, the marquee and the roll buttons; the credit shop page.</summary>
    static SceneObject BuildWheel()
    {
        var root = new SceneObject(UIOpActivity.ActivityRoot);
        var wheel = root.AddComponent<UIBigWhell>();
        wheel.ChangeAngleTime = 1.6f;

        // The wheel's widgets hang on this object rather than on the root, so the page can be
        // hidden as a whole without hiding the shop.
        var part = UiKit.Child(root, "WhellPart");
        wheel.WhellPart = part;
        wheel.lbCountGem = Balance(part, "CountGem", "icon_crystal_s", -440, HeaderY);
        wheel.eventCharge = Listener(UiKit.Button(part, "eventCharge", "充值", -300, HeaderY, 90, UiTheme.Small));
        wheel.lbCredit = Balance(part, "Credit", "Credit", -170, HeaderY);
        wheel.EndTimer = Timer(part, "EndTimer", 150, HeaderY, UiTheme.Gold);
        wheel.eventHelp = Listener(UiKit.Button(part, "eventHelp", "规则", 400, HeaderY, 90, UiTheme.SmallSecondary));
        wheel.eventHome = Listener(UiKit.Button(part, "eventHome", "主页", 495, HeaderY, 90, UiTheme.SmallSecondary));

        // The spinner turns whole rounds and comes to rest at 0; the wheel under it shows the won cell at the pointer.
        var spinner = UiKit.Child(part, "Spinner", WheelX, WheelY);
        // Two nested nodes let two rotations add up: the roll animations turn the spinner, and
        // ChangeAngle can hold an angle of its own. The disk and cells sit inside both, so they
        // turn as one.
        var angle = UiKit.Child(spinner, "ChangeAngle");
        UiKit.Sprite(angle, "Disk", "Wheel_Disk", DiskSize, DiskSize, 3);
        var cells = UiKit.Child(angle, "ContentPos");
        (wheel.ChangeAngle, wheel.ContentPos) = (angle, cells);
        // Attached to the page, not the spinner, so it stays still during a roll. Its centre is at
        // -84 + 220 - 6 = 130, just inside the disk's top edge at 136.
        UiKit.Sprite(part, "Pointer", "Wheel_Pointer", 40, 54, 8, WheelX, WheelY + DiskSize / 2f - 6);
        // Three rounds in 2.2 seconds, against a single one in 0.35 for the fast roll.
        wheel.RollAnimation = Spin(part, "RollAnimation", spinner, 3, 2.2f);
        wheel.RollFastAnimation = Spin(part, "RollFastAnimation", spinner, 1, 0.35f);

        var pool = UiKit.Child(part, "Pool", 270, 100);
        UiKit.Sprite(pool, "Back", "Panel_Inner", 480, 110, 2, sliced: true);
        UiKit.Label(pool, "Caption", "奖池钻石", UiTheme.BodySize, 4, 0, 28, color: UiTheme.Hint);
        UiKit.Sprite(pool, "Icon", "icon_crystal_s", 36, 36, 4, -80, -18);
        wheel.lbPoolMoneyCount = UiKit.Label(pool, "lbPoolMoneyCount", "0", UiTheme.TitleSize, 4, -54, -18, Pivot.Left, UiTheme.Gold);

        wheel.TextAnimator = News(part, "TextAnimator", 270, 10, 480);

        wheel.eventLottery = Listener(UiKit.Button(part, "eventLottery", "摇一次", 150, -110, 200, UiTheme.Main));
        wheel.CostRoll = Cost(part, "CostRoll", 150, -162);
        wheel.NextFreeTimer = Timer(part, "NextFreeTimer", 150, -196, UiTheme.Hint);
        // A child of the timer, so the words disappear together with the countdown.
        UiKit.Label(wheel.NextFreeTimer.Object, "After", "后免费", UiTheme.CaptionSize, 6, 78, 0, color: UiTheme.Hint);
        wheel.eventLottery_10 = Listener(UiKit.Button(part, "eventLottery_10", "摇十次", 390, -110, 200, UiTheme.Main));
        wheel.CostRoll_10 = Cost(part, "CostRoll_10", 390, -162);
        wheel.eventShop = Listener(UiKit.Button(part, "eventShop", "积分商店", 270, -250, 200, UiTheme.Secondary));

        wheel.ShopPart = BuildCreditShop(root);
        return root;
    }

    static OrlinAnimatorTotalCommander Spin(SceneObject parent, string name, SceneObject target, int rounds, float seconds)
    {
        // The animator sits on a child and the commander on the group, which is what the caller
        // gets. The end angle is a whole number of turns, such as -1080 for three rounds, so the
        // target looks the same at the end as at 0 and does not jump when it returns there.
        var group = UiKit.Child(parent, name);
        var spin = UiKit.Child(group, "Spin").AddComponent<OrlinEulerRotationAnimator>();
        (spin.target, spin.AnimationLength) = (target, seconds);
        (spin.InitialRotation_Angle, spin.TargetRotation_Angle, spin.StaticRotation_Angle) = (Vector3.Zero, new Vector3(0, 0, -360 * rounds), Vector3.Zero);
        // The polyline covers 80% of the turn in the first 60% of the time, then slows. For three
        // rounds in 2.2 seconds that is 864 degrees in 1.32 seconds and the last 216 in 0.88.
        foreach (var slot in spin.curves) slot.Curve = Curves.Polyline((0, 0), (0.6f, 0.8f), (1, 1));
        return group.AddComponent<OrlinAnimatorTotalCommander>();
    }

    /// <summary>The wheel's credit shop page: the credits and the hint, back to the wheel and home, and the goods list.</summary>
    static UIShopCredit BuildCreditShop(SceneObject root)
    {
        var page = UiKit.Child(root, "ShopPart");
        var shop = page.AddComponent<UIShopCredit>();
        // The shop takes the two buttons themselves, where the wheel's page takes listeners.
        shop.eventOutBack = UiKit.Button(page, "eventOutBack", "返回", -495, HeaderY, 90, UiTheme.SmallSecondary);
        shop.eventOutMain = UiKit.Button(page, "eventOutMain", "主页", 495, HeaderY, 90, UiTheme.SmallSecondary);
        shop.lbCredit = Balance(page, "Credit", "Credit", -300, HeaderY);
        shop.lbHint = UiKit.Label(page, "lbHint", "", UiTheme.CaptionSize, 5, 90, HeaderY, color: UiTheme.Hint);
        // The clip and holder made for this object go to the UIShopItem3Animator on it; no row
        // template is built here, unlike in the growth and spending lists.
        var list = UiKit.Child(page, "ShopList");
        var (clip, holder) = UiKit.ColumnList(list, 150, ShopListWidth, ShopListHeight, Depth + 3);
        shop.ShopList = list.AddComponent<UIShopItem3Animator>();
        (shop.ShopList.Clipper, shop.ShopList.WidgetsHolder) = (clip, holder);
        return shop;
    }
}
