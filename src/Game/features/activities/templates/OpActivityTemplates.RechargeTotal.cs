/*
 * Builds the cumulative recharge page for a UIOpActivityRchargeReward panel. BuildRechargeTotal
 * lays out the header, the tier bar, a horizontally scrolling reward area and the claim, and takes
 * the template for the bar's marks from BuildTierMark. The page starts in a neutral state: an
 * empty bar and a grey claim button, with the live button and both "already received" texts off.
 * GreyButton, which makes the disabled look, is also used by the growth, spending and VIP gift
 * builders, so a change to it shows on those pages too.
 */
using Orlin.ProjectMirel.Features.Activities.Host;
using Orlin.ProjectMirel.Features.Activities.Recharge;

namespace Orlin.ProjectMirel.Features.Activities.Templates;

public static partial class OpActivityTemplates
{
    public const int RechargeTotalId = 12;
    const int TierBarWidth = 1000, RewardClipWidth = 520, RewardClipHeight = 110;

    /// <summary>The cumulative recharge: the amount and countdown in the header, the tier bar with its marks, the selected tier's rewards and the claim.</summary>
    static SceneObject BuildRechargeTotal()
    {
        var root = new SceneObject(UIOpActivity.ActivityRoot);
        var panel = root.AddComponent<UIOpActivityRchargeReward>();
        panel.lbTotalInfo = UiKit.Label(root, "lbTotalInfo", "", UiTheme.BodySize, 5, -525, HeaderY, Pivot.Left, UiTheme.Hint);
        UiKit.Sprite(root, "CrystalIcon", "icon_crystal_s", 30, 30, 5, -360, HeaderY);
        panel.lbCrystal = UiKit.Label(root, "lbCrystal", "0", UiTheme.BodySize, 5, -340, HeaderY, Pivot.Left, UiTheme.Gold);
        panel.EndTimer = Timer(root, "EndTimer", 40, HeaderY, UiTheme.Gold);
        panel.btnHelp = Listener(UiKit.Button(root, "btnHelp", "规则", 300, HeaderY, 90, UiTheme.SmallSecondary));
        panel.btnCharge = Listener(UiKit.Button(root, "btnCharge", "充值", 400, HeaderY, 90, UiTheme.Small));
        panel.btnHomePage = Listener(UiKit.Button(root, "btnHomePage", "主页", 500, HeaderY, 90, UiTheme.SmallSecondary));
        panel.lbInfo = UiKit.Label(root, "lbInfo", "", UiTheme.SmallSize, 5, 0, 124, color: UiTheme.Text);

        var bar = UiKit.Child(root, "Bar", 0, 50);
        panel.progressBg = UiKit.Sprite(bar, "progressBg", "Bar_Back", TierBarWidth, 24, 3, sliced: true);
        // The light starts with no width. Its left pivot keeps the start fixed at -500 + 11 =
        // -489, just inside the bar, so a growing width extends it to the right only.
        var light = UiKit.Sprite(bar, "progressLight", "Bar_Progress", 0, 18, 4, -TierBarWidth / 2f + 11, 0, sliced: true);
        light.Pivot = Pivot.Left;
        panel.progressLight = light;
        // An empty holder for the marks. The template hangs beside it on the bar, so the holder's
        // children can be walked or cleared without touching the template.
        panel.scalesGameobj = UiKit.Child(bar, "scalesGameobj");
        panel.scaleResource = BuildTierMark(bar);

        var area = UiKit.Child(root, "RewardArea", 0, -120);
        UiKit.Sprite(area, "Back", "Panel_Inner", 700, 190, 2, 0, 0, sliced: true);
        // The panel puts the clip at its own place each time it fills it; the clip region is centred on the area.
        var (view, _) = UiKit.ScrollArea(area, "RewardClip", -254, 48.75f, RewardClipWidth, RewardClipHeight, Depth + 2, ScrollMovement.Horizontal);
        // The view sits at (-254, 48.75), and the region's centre is the exact opposite, so the
        // two cancel out and the clip spans -260 to 260 and -55 to 55 around the area's centre.
        // Moving the view means changing this centre as well. The lookup relies on the view's
        // object carrying a Panel.
        view.Object.GetComponent<Panel>()!.BaseClipRegion = new Vector4(254, -48.75f, RewardClipWidth, RewardClipHeight);
        // Added to the view's place, this gives (-250, 45) in the area: 10 units in from the
        // clip's left edge and 10 below its top.
        var table = UiKit.Child(view.Object, "rewardTable", 4, -48.75f + 45).AddComponent<Table>();
        (table.Columns, table.Padding) = (0, new Vector2(5, 0));
        panel.rewardTable = table;
        panel.spLeft = UiKit.Sprite(area, "spLeft", "Arrow_Left", 28, 40, 5, -300, 0);
        panel.spRight = UiKit.Sprite(area, "spRight", "Arrow_Right", 28, 40, 5, 300, 0);
        panel.anim_in = UiKit.Fade(area, "anim_in", table.Object, 0, 1, 0.25f);

        // The button, its grey look and the "used" text all sit at this object's origin, one over
        // the other.
        var claim = UiKit.Child(root, "Claim", 0, -255);
        panel.btnGet = Listener(UiKit.Button(claim, "btnGet", "领取", 0, 0, 200, UiTheme.Main));
        panel.btnGetGray = GreyButton(claim, "btnGetGray", "领取", 200);
        panel.txtUsed = UiKit.Label(claim, "txtUsed", "该档奖励已领取", UiTheme.BodySize, 5, color: UiTheme.Hint).Object;
        // Placed on the root, at the centre of the reward area, so it stays visible when the area
        // or the claim is hidden.
        panel.txtAllRight = UiKit.Label(root, "txtAllRight", "所有累计充值奖励均已领取", UiTheme.TitleSize, 5, 0, -120, color: UiTheme.Gold).Object;
        // With these three off, the grey button is the one claim look left showing until the panel
        // picks another.
        panel.txtUsed.SetActive(false);
        panel.txtAllRight.SetActive(false);
        panel.btnGet.Object.SetActive(false);
        return root;
    }

    /// <summary>The mark of a tier: a dot on the bar and its threshold below, in a normal and a lit look, kept off as the template of the marks.</summary>
    static SceneObject BuildTierMark(SceneObject bar)
    {
        var o = UiKit.Child(bar, "scaleResource");
        var mark = o.AddComponent<UIOpActivityRchargeRewardScale>();
        var norm = UiKit.Child(o, "scaleNorm");
        UiKit.Sprite(norm, "Dot", "Bar_Back", 18, 30, 5, sliced: true);
        // The sprite names come from the mark's own component, so the template and the code that
        // handles the marks cannot drift apart.
        mark.priceBg = UiKit.Sprite(norm, "priceBg", UIOpActivityRchargeRewardScale.spPriceBgName, 96, 34, 5, 0, -40, sliced: true);
        mark.lbPrice = UiKit.Label(norm, "lbPrice", "", UiTheme.SmallSize, 6, 0, -40, color: UiTheme.Ink);
        var select = UiKit.Child(o, "scaleSelect");
        UiKit.Sprite(select, "Dot", "Bar_Progress", 22, 36, 5, sliced: true);
        mark.priceSelectedBg = UiKit.Sprite(select, "priceSelectedBg", UIOpActivityRchargeRewardScale.spSelectedPriceBgName, 104, 38, 5, 0, -40, sliced: true);
        mark.lbPrice2 = UiKit.Label(select, "lbPrice2", "", UiTheme.BodySize, 6, 0, -40, color: UiTheme.Ink);
        (mark.scaleNorm, mark.scaleSelect) = (norm, select);
        // The collider reaches 55 above and below the dot and is as wide as the lit price plate,
        // so a press on the plate at -40 counts as well as one on the dot.
        o.AddComponent<BoxCollider>().Size = new Vector2(104, 110);
        mark.E_Click = EventListener.Get(o);
        o.SetActive(false);
        return o;
    }

    /// <summary>A greyed button that takes no press.</summary>
    static SceneObject GreyButton(SceneObject parent, string name, string caption, int width)
    {
        // Made of a sprite and a label only, with no collider or listener. It lands at the
        // parent's origin, so callers that need it elsewhere set its position afterwards.
        var o = UiKit.Child(parent, name);
        UiKit.Sprite(o, "Back", "ButtonLarge_Disabled", width, UiTheme.InputHeight, 5, sliced: true);
        UiKit.Label(o, "Caption", caption, UiTheme.BodySize, 6, color: UiTheme.Text);
        return o;
    }
}
