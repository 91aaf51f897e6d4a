/*
 * Builds the wishing panel's scene tree in code and stores its moving parts in the fields of a
 * UILuckPrizeGold component on the root. BuildWishing is the builder paired with WishingId in the
 * Activities table, so Register makes it the template named UIOpActivity.ActivityRoot in that id's
 * directory. It lays out the wish button, the reward box and, through BuildWishPreview, the popup,
 * and shares Timer, Listener and Depth with the other builders of the class.
 */
using Orlin.ProjectMirel.Features.Activities.Host;
using Orlin.ProjectMirel.Features.Activities.Wishing;

namespace Orlin.ProjectMirel.Features.Activities.Templates;

public static partial class OpActivityTemplates
{
    /// <summary>
    /// Part of two template addresses: ActivityDirectory(10) gives "UIOpActivity/10" for the panel,
    /// and the tab's template name is the image prefix followed by 10. Changing it moves both.
    /// </summary>
    public const int WishingId = 10;

    /// <summary>Wishing: the round wish button with its waiting time and today's count, the streak's reward box and its preview popup.</summary>
    static SceneObject BuildWishing()
    {
        var root = new SceneObject(UIOpActivity.ActivityRoot);
        var wish = root.AddComponent<UILuckPrizeGold>();
        wish.EndTimer = Timer(root, "EndTimer", 150, HeaderY, UiTheme.Gold);
        wish.btnHome = Listener(UiKit.Button(root, "btnHome", "主页", 495, HeaderY, 90, UiTheme.SmallSecondary));
        UiKit.Label(root, "Title", "女神许愿", UiTheme.TitleSize, 4, -420, HeaderY, color: UiTheme.Gold);

        var button = UiKit.Child(root, "prizeBtn", -200, 0);
        wish.circleBg = UiKit.Sprite(button, "circleBg", UILuckPrizeGold.RedLook, 220, 220, 4);
        UiKit.Label(button, "Words", "许愿", 44, 6, color: UiTheme.Text);
        // The collider has the size of the 220 by 220 sprite and sits on the object whose listener
        // is taken next, so the whole square takes the touch.
        button.AddComponent<BoxCollider>().Size = new Vector2(220, 220);
        wish.prizeBtn = EventListener.Get(button);
        wish.lbcount = UiKit.Label(root, "lbcount", "", UiTheme.BodySize, 5, -200, 140);
        wish.nextTimer = Timer(root, "nextTimer", -200, -140, UiTheme.Hint);
        // Group runs the lambda at once, so circleBg has to be assigned before this line.
        wish.newRewradAnimator = Group(root, "newRewradAnimator", g => UiKit.Pulse(g, wish.circleBg.Object, 1.12f, 0.4f));

        var box = UiKit.Child(root, "lookRewardBtn", 270, 10);
        UiKit.Sprite(box, "Back", "Panel_Inner", 300, 220, 3, sliced: true);
        wish.popTxt = UiKit.Label(box, "popTxt", "累计奖励", UiTheme.BodySize, 5, 0, 80, color: UiTheme.Gold).Object;
        UiKit.Sprite(box, "Chest", "Icon_OnlineGift", 96, 96, 5, 0, 10);
        wish.clickSp = UiKit.Sprite(box, "clickSp", "UIArTowerLight", 150, 150, 4, 0, 10);
        wish.btnTxt = UiKit.Sprite(box, "btnTxt", UILuckPrizeGold.LookSprite, 150, 46, 6, 0, -70);
        wish.text_viewObj = UiKit.Label(box, "text_viewObj", "点击查看", UiTheme.CaptionSize, 6, 0, -110, color: UiTheme.Hint).Object;
        box.AddComponent<BoxCollider>().Size = new Vector2(300, 220);
        wish.lookRewardBtn = EventListener.Get(box);
        wish.totalRewardAnimator = Group(root, "totalRewardAnimator", g => UiKit.Pulse(g, box, 1.06f, 0.8f, loop: true));

        wish.lbReward = UiKit.Label(root, "lbReward", "", UiTheme.BodySize, 5, 0, -230, color: UiTheme.Text);
        wish.prizePop = BuildWishPreview(root);
        return root;
    }

    /// <summary>
    /// Fills the group before the commander is added, so the animations are already beneath it by
    /// then. They may act on objects outside the group, as the pulses of the circle and the box do.
    /// </summary>
    static OrlinAnimatorTotalCommander Group(SceneObject parent, string name, Action<SceneObject> fill)
    {
        var group = UiKit.Child(parent, name);
        fill(group);
        return group.AddComponent<OrlinAnimatorTotalCommander>();
    }

    /// <summary>The preview of the accumulated reward: its tip, the icons in a scrolling grid and the OK button, over its own veil.</summary>
    static UILuckPrizeRewardPop BuildWishPreview(SceneObject root)
    {
        var o = UiKit.Child(root, "prizePop");
        var panel = o.AddComponent<Panel>();
        // With Depth at 20 the popup's panel gets 30 and its scroll area 31, above the screen's 20
        // and the tab strip's 21.
        panel.Depth = Depth + 10;
        var pop = o.AddComponent<UILuckPrizeRewardPop>();
        UiKit.Veiled(o, UiTheme.DialogVeil);
        UiKit.PopupBoard(o, 640, 380, 1, "累计奖励", 166);
        pop.lbtip = UiKit.Label(o, "lbtip", "", UiTheme.SmallSize, 3, 0, 110);
        var (view, _) = UiKit.ScrollArea(o, "ScrollView", 0, 0, 560, 130, Depth + 11, ScrollMovement.Horizontal);
        pop.scrollView = view;
        var grid = UiKit.Child(view.Object, "uigride", -270, 50).AddComponent<Table>();
        (grid.Columns, grid.Padding) = (0, new Vector2(8, 4));
        pop.uigride = grid;
        pop.btnOk = Listener(UiKit.Button(o, "btnOk", "确定", 0, -140, 180, UiTheme.Main));
        return pop;
    }
}
