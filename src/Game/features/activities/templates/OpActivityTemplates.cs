namespace Orlin.ProjectMirel.Features.Activities.Templates;

using Templates = Engine.Templates;
using Orlin.ProjectMirel.Features.Activities.Widgets;
using Orlin.ProjectMirel.Features.Activities.Host;

/// <summary>
/// The activity screen on the kit: its board with the clipped tab strip along the top, the tabs of the activities
/// whose panels this build has, and (in their own files) the activity panels each in its bundle's directory.
/// </summary>
public static partial class OpActivityTemplates
{
    public const string Directory = "UIOpActivity", ImageDirectory = "UIOpActivity/Image";
    /// <summary>
    /// Six tabs (each with the table's 6 units of padding on both sides) fill the 1064 units of the strip's clip right
    /// of the first tab's edge: at rest the strip shows no tab cut by its edge, and the seventh waits wholly out of
    /// view until the strip is dragged.
    /// </summary>
    public const int Depth = 20, TabWidth = 166, TabHeight = 64, StripY = 258, ContentTop = 222;

    /// <summary>The activities this build has a panel for: id, the tab's words, the panel's builder.</summary>
    static readonly (int Id, string Caption, Func<SceneObject> Build)[] Activities =
    [
        (WheelId, "幸运摇摇乐", BuildWheel),
        (LimitDrawId, "限时召唤", BuildLimitDraw),
        (SlotMachineId, "迎财神", BuildSlotMachine),
        (WishingId, "女神许愿", BuildWishing),
        (CornucopiaId, "聚宝盆", BuildCornucopia),
        (RechargeTotalId, "累计充值", BuildRechargeTotal),
        (DayRechargeId, "每日充值", BuildDayRecharge),
        (WeekRechargeId, "每周充值", BuildWeekRecharge),
        (ContinueChargeId, "连续充值", BuildContinueCharge),
        (SpendingId, "累计消耗", BuildSpending),
        (GrowthFundId, "成长基金", BuildGrowth),
        (VipGiftId, "每周VIP礼包", BuildVipGift),
    ];

    public static void Register(Templates templates)
    {
        UiKit.Template(templates, Directory, OpActivityIntent.TemplateName, BuildScreen);
        foreach (var (id, caption, build) in Activities)
        {
            UiKit.Template(templates, ImageDirectory, UIOpActivity.ImagePrefix + id, () => BuildTab(id, caption));
            UiKit.Template(templates, ActivityDirectory(id), UIOpActivity.ActivityRoot, build);
        }
    }

    /// <summary>Where the bundle of an activity's panel keeps its "Root".</summary>
    public static string ActivityDirectory(int id) => Directory + "/" + id;

    static SceneObject BuildScreen()
    {
        var root = new SceneObject(OpActivityIntent.TemplateName);
        root.AddComponent<Panel>().Depth = Depth;
        var screen = root.AddComponent<UIOpActivity>();
        UiKit.BlockingVeil(root, UiTheme.ScreenVeil);
        UiKit.PopupBoard(root, UiTheme.ScreenWidth, UiTheme.ScreenHeight, 1);
        UiKit.Sprite(root, "StripBack", "Panel_Inner", UiTheme.ScreenWidth - 20, TabHeight + 16, 2, 0, StripY, sliced: true);
        // The strip's clip starts at the left edge of the widest screen; the screen widens it to the window at start.
        var strip = UiKit.Child(root, "Strip", -568, StripY);
        var clip = strip.AddComponent<Panel>();
        clip.Depth = Depth + 1;
        clip.Clipping = Clipping.Clip;
        clip.BaseClipRegion = new Vector4(568, 0, 1136, TabHeight + 12);
        strip.AddComponent<ScrollView>().Movement = ScrollMovement.Horizontal;
        // The table lays its tabs out from its top left corner.
        var tabs = UiKit.Child(strip, "imageRoot", 568 - UiTheme.ScreenWidth / 2f + 20, TabHeight / 2f);
        var table = tabs.AddComponent<Table>();
        table.Columns = 0;
        table.Padding = new Vector2(6, 0);
        (screen.panel, screen.table, screen.imageRoot) = (clip, table, tabs);
        return root;
    }

    static SceneObject BuildTab(int id, string caption)
    {
        var root = UiKit.ListRow(UIOpActivity.ImagePrefix + id, TabWidth, TabHeight);
        var tab = root.AddComponent<UIOpActivityContent>();
        UiKit.Sprite(root, "Off", "Tab_Off", TabWidth, TabHeight, 3, sliced: true);
        var on = UiKit.Sprite(root, "On", "Tab_On", TabWidth, TabHeight, 4, sliced: true);
        UiKit.Label(root, "Caption", caption, UiTheme.BodySize, 6);
        root.AddComponent<BoxCollider>().Size = new Vector2(TabWidth, TabHeight);
        // More tabs than the strip shows: dragging any tab scrolls the strip.
        root.AddComponent<DragScrollView>();
        tab.collider = EventListener.Get(root);
        tab.anim_select = Fade(root, "anim_select", on, 0, 1, 0.2f);
        tab.anim_noselect = Fade(root, "anim_noselect", on, 1, 0, 0.2f);
        tab.anim_stay_select = Fade(root, "anim_stay_select", on, 1, 1, 0.01f);
        tab.anim_stay_noselect = Fade(root, "anim_stay_noselect", on, 0, 0, 0.01f);
        return root;
    }

    static OrlinAnimatorTotalCommander Fade(SceneObject root, string name, Widget target, float from, float to, float seconds)
    {
        var group = UiKit.Child(root, name);
        var fade = UiKit.Child(group, "Fade").AddComponent<OrlinWidgetAlphaAnimator>();
        (fade.target, fade.AnimationLength, fade.InitAlpha, fade.TargetAlpha, fade.StaticAlpha) = (target.Object, seconds, from, to, to);
        foreach (var slot in fade.curves) slot.Curve = Curves.Rise;
        return group.AddComponent<OrlinAnimatorTotalCommander>();
    }

    /// <summary>A strip of news: the marquee's lines enter at its right edge and scroll left inside its clip.</summary>
    static UIOpActivityNotification News(SceneObject parent, string name, float x, float y, int width)
    {
        var news = UiKit.Child(parent, "News", x, y);
        UiKit.Sprite(news, "Back", "Panel_Paper", width, 44, 2, sliced: true);
        var clip = UiKit.Child(news, "Clip").AddComponent<Panel>();
        clip.Depth = Depth + 2;
        clip.Clipping = Clipping.Clip;
        clip.BaseClipRegion = new Vector4(0, 0, width - 20, 40);
        var marquee = UiKit.Child(clip.Object, name, width / 2f - 10, 0).AddComponent<UIOpActivityNotification>();
        var sample = UiKit.Label(marquee.Object, "lbSampleLabel", "", UiTheme.CaptionSize, 4, color: UiTheme.Ink);
        sample.Object.SetActive(false);
        marquee.lbSampleLabel = sample;
        return marquee;
    }

    /// <summary>A balance of a panel's header: its icon and amount.</summary>
    static Label Balance(SceneObject parent, string name, string icon, float x, float y)
    {
        var o = UiKit.Child(parent, name, x, y);
        UiKit.Sprite(o, "Back", "bg_nameframe", 170, 40, 3, 16, 0, sliced: true);
        UiKit.Sprite(o, "Icon", icon, 34, 34, 5, -56, 0);
        return UiKit.Label(o, "lb" + name, "0", UiTheme.SmallSize, 5, -32, 0, Pivot.Left);
    }

    static EventListener Listener(Button button) => EventListener.Get(button.Object);

    /// <summary>A countdown label.</summary>
    static UpdateTimerUTC Timer(SceneObject parent, string name, float x, float y, Color color)
    {
        var timer = UiKit.Child(parent, name, x, y).AddComponent<UpdateTimerUTC>();
        timer.lbText = UiKit.Caption(timer.Object, "", UiTheme.CaptionSize, 6, color: color);
        return timer;
    }

    /// <summary>A price: the currency icon and the amount, or the free mark.</summary>
    static UICostDisplayer Cost(SceneObject parent, string name, float x, float y, string icon = "icon_crystal_s")
    {
        var o = UiKit.Child(parent, name, x, y);
        var cost = o.AddComponent<UICostDisplayer>();
        var holder = UiKit.Child(o, "CostIcon");
        cost.CostIcon = holder.AddComponent<PayTypeIcon>();
        cost.CostIcon.spIcon = UiKit.Sprite(holder, "Icon", icon, 30, 30, 6, -22, 0);
        cost.lbCost = UiKit.Label(holder, "lbCost", "0", UiTheme.SmallSize, 6, 0, 0, Pivot.Left, UiTheme.Gold);
        var free = UiKit.Child(o, "FreePart");
        cost.FreePart = free;
        UiKit.Label(free, "Words", "免费", UiTheme.SmallSize, 6, color: UiTheme.Bright);
        cost.lbFreeCount = UiKit.Label(free, "lbFreeCount", "", UiTheme.SmallSize, 6, 34, 0, Pivot.Left, UiTheme.Bright);
        free.SetActive(false);
        return cost;
    }
}
