/*
 * Builds the trial map screen as an object tree and stores the parts in the fields of the
 * UISmeltJourneryMap component on its root. BuildMap makes the root, frame, ticker and buttons,
 * then passes root and component to BuildStages and BuildCounts, which hang their parts under that
 * root. BuildStages lays out the dragged strip and calls Marker for stages and bosses in path
 * order; one running place number gives each marker its spot through PlaceOf and its dots back to
 * the marker before. Click listeners are only stored here, without handlers, and texts start as
 * placeholders.
 */
namespace Orlin.ProjectMirel.Features.SideModes.Trial;

using Condition = Orlin.ProjectMirel.Features.SideModes.Trial.UISJMapStageDisplayer.Condition;

public static partial class TrialTemplates
{
    public const int NormalStages = 9, BossStages = 3;
    /// <summary>
    /// Positions count from the centre of the parent, so the strip shows x from -530 to 530 before
    /// any drag. With the first marker at -440 and a step of 165, the centres of places 0 to 5 (x =
    /// 385) are in view; place 6 at 550 has to be dragged in.
    /// </summary>
    const int ClipWidth = 1060, ClipHeight = 360, StageStep = 165, StageSize = 96, BossSize = 128;
    const float ClipY = 25, FirstStageX = -440;

    static SceneObject BuildMap()
    {
        var root = new SceneObject(UISmeltJourneryMap.TemplateName);
        root.AddComponent<Panel>().Depth = ScreenDepth;
        var map = root.AddComponent<UISmeltJourneryMap>();
        var frame = UiKit.Screen(root, "勇闯圣域");
        // The null-forgiving marks rely on UiKit.Screen having made both the return and the home
        // button for this screen.
        map.BtnBack = Listener(frame.Return!);
        map.BtnHome = Listener(frame.Home!);
        map.notificationAttacher = Ticker(root);
        BuildStages(root, map);
        BuildCounts(root, map);
        map.BtnRank = Listener(UiKit.Button(root, "BtnRank", "排行", -440, -256, 120, UiTheme.Small));
        map.BtnReport = Listener(UiKit.Button(root, "BtnReport", "战报", -305, -256, 120, UiTheme.Small));
        map.BtnExchange = Listener(UiKit.Button(root, "BtnExchange", "商店", -170, -256, 120, UiTheme.Small));
        map.BtnHelp = Listener(UiKit.Button(root, "BtnHelp", "规则", -35, -256, 120, UiTheme.SmallSecondary));
        map.BtnSweep = Listener(UiKit.Button(root, "BtnSweep", "一键扫荡", 410, -256, 180, UiTheme.Small));
        UiKit.Label(root, "SweepHint", "VIP7可用", UiTheme.CaptionSize, 6, 270, -256, color: UiTheme.Hint);
        map.animEnter = UiKit.Fade(root, "animEnter", root, 0.2f, 1, 0.25f);
        return root;
    }

    /// <summary>Where the home screen's ticker sits while the map borrows it: under the title strip.</summary>
    static UINotificationAttacher Ticker(SceneObject root)
    {
        var holder = UiKit.Child(root, "notificationAttacher", 0, 238);
        var attacher = holder.AddComponent<UINotificationAttacher>();
        attacher.goRoot = UiKit.Child(holder, "goRoot");
        var background = UiKit.Sprite(holder, "goBackground", "bg_nameframe", 700, 30, 3, sliced: true).Object;
        // The background starts hidden, and both fades act on it alone: one from 0 to 1, the other
        // back to 0, in 0.3 each.
        background.SetActive(false);
        attacher.goBackground = background;
        attacher.anim_in = UiKit.Fade(holder, "anim_in", background, 0, 1, 0.3f);
        attacher.anim_out = UiKit.Fade(holder, "anim_out", background, 1, 0, 0.3f);
        return attacher;
    }

    /// <summary>The clipped strip: the sky, two ridges drifting at their own speeds, and the stages with their path, dragged sideways.</summary>
    static void BuildStages(SceneObject root, UISmeltJourneryMap map)
    {
        var clip = UiKit.Child(root, "MapClip", 0, ClipY);
        var panel = clip.AddComponent<Panel>();
        (panel.Depth, panel.Clipping, panel.BaseClipRegion) = (ScreenDepth + 1, Clipping.Clip, new Vector4(0, 0, ClipWidth, ClipHeight));
        var sky = UiKit.Sprite(clip, "Sky", "SJSky", ClipWidth, ClipHeight, 0, sliced: true);
        // The sky hangs on the clip and not on the dragged content, so it stays put. Its collider
        // fills the strip, and the DragObject added to the same object below moves the content
        // along x only.
        sky.Object.AddComponent<BoxCollider>().Size = new Vector2(ClipWidth, ClipHeight);
        var motion = clip.AddComponent<SmeltJourneyBackgroundMotion>();
        foreach (var (name, sprite, height, y, factor) in new[] { ("Mountains", "SJMountains", 150, 40f, 0.3f), ("Hills", "SJHills", 120, -110f, 0.6f) })
        {
            var layer = UiKit.Child(clip, name);
            // Seven tiles, centred from -510 to 2550 in steps of 510. Each is 512 wide, so
            // neighbours overlap by 2 and leave no seam.
            for (var tile = -1; tile < 6; tile++) UiKit.Sprite(layer, "Tile" + tile, sprite, 512, height, 1, tile * 510, y);
            motion.Layers.Add(new SmeltJourneyBackgroundMotion.Layer { Object = layer, MovementFactor = factor });
        }
        var content = UiKit.Child(clip, "DragStageList");
        // One object serves both as the map's dragged list and as the motion's reference, so the
        // ridges are tied to the same content that the drag moves.
        map.DragStageList = motion.RefBackground = content;
        // Width from the first marker's centre to the last, plus 100 at either end: 11 * 165 + 200
        // = 2015. The extent is centred at -540 + 1007.5 = 467.5 and so runs from -540 to 1475,
        // while the last boss stands at 1375. It carries no picture and only tells the drag how
        // large the content is.
        var span = (NormalStages + BossStages - 1) * StageStep + 200;
        var extent = UiKit.Child(content, "Extent", FirstStageX - 100 + span / 2f, 0).AddComponent<Sprite>();
        (extent.Width, extent.Height) = (span, ClipHeight - 20);
        var drag = sky.Object.AddComponent<DragObject>();
        (drag.Target, drag.DragMovement, drag.PanelRegion, drag.ContentRect) = (content, new Vector3(1, 0, 0), panel, extent);
        map.StageDrager = drag;

        // Each stage leads to the next one, and the last of each group also to its boss. The boss
        // never becomes previous, so the chain runs past it: Stage2 ends up with Boss0 and Stage3,
        // and Stage8 with Boss2 alone.
        UISJMapStageDisplayer? previous = null;
        // Counts stages and bosses together, unlike the markers' own indexes: Stage3 has index 3
        // but stands at place 4, because Boss0 took place 3.
        var place = 0;
        for (var k = 0; k < NormalStages; k++)
        {
            var stage = Marker<UISJMapStageDisplayer>(content, "Stage" + k, k, place++, StageSize, false);
            map.Stages.Add(stage);
            previous?.nextStages.Add(stage);
            previous = stage;
            // Only k = 2, 5 and 8 go on to add a boss, numbered k / 3 = 0, 1 and 2. That 3 is
            // written out and has to agree with ContentNumber.
            if (k % SmeltJourney.ContentNumber != SmeltJourney.ContentNumber - 1) continue;
            var boss = Marker<UISJMapBossDisplayer>(content, "Boss" + k / 3, k / 3, place++, BossSize, true);
            boss.NameObj = boss.NameRoot;
            map.Bosses.Add(boss);
            stage.nextStages.Add(boss);
        }
    }

    /// <summary>
    /// Normal stages zigzag between 50 and -40 by even and odd place, while bosses stay near the
    /// middle at 10. Place 5 gives (385, -40), and the boss at place 3 gives (55, 10).
    /// </summary>
    static Vector2 PlaceOf(int place, bool boss) => new(FirstStageX + place * StageStep, boss ? 10 : place % 2 == 0 ? 50 : -40);

    static T Marker<T>(SceneObject content, string name, int index, int place, int size, bool boss) where T : UISJMapStageDisplayer, new()
    {
        var at = PlaceOf(place, boss);
        if (place > 0)
        {
            // The previous marker's position is worked out again from its place number, so
            // IsBossPlace must agree with the order in which BuildStages hands out places. From
            // the boss at (55, 10) to place 4 at (220, 50), the three dots fall at a quarter, half
            // and three quarters of the way, the first at (96.25, 20).
            var from = PlaceOf(place - 1, IsBossPlace(place - 1));
            for (var d = 1; d < 4; d++)
            {
                var p = Vector2.Lerp(from, at, d / 4f);
                UiKit.Sprite(content, name + "Path" + d, "SJPathDot", 14, 14, 2, p.X, p.Y);
            }
        }
        var root = UiKit.Child(content, name, at.X, at.Y);
        var marker = root.AddComponent<T>();
        (marker.Index, marker.isSuperStage) = (index, boss);
        // The marker is pressed on its stone and on the chest that stands over its top once its reward waits.
        var box = root.AddComponent<BoxCollider>();
        (box.Size, box.Center) = (new Vector2(size, size + ChestReach), new Vector2(0, ChestReach / 2f));
        // For a 96 stone the box is 128 high and centred at 16, so it runs from -48, the stone's
        // lower edge, to 80, the chest's upper edge.
        marker.clickArea = box;
        marker.Clicker = EventListener.Get(root);
        // Stone, icon and frame hang on this body, the target of the press scaling. The name
        // plate, VIP mark and state pictures hang on the root, outside that target.
        var body = UiKit.Child(root, "object");
        marker.PressScale = root.AddComponent<UIButtonScaleFixed>();
        marker.PressScale.tweenTarget = body;
        UiKit.Sprite(body, "stone", boss ? "SJBossStone" : "SJStageStone", size, size, 4);
        marker.icon = UiKit.Child(body, "icon").AddComponent<TextureWidget>();
        (marker.icon.Width, marker.icon.Height, marker.icon.Depth) = (size - 30, size - 30, 5);
        // No texture is set at build time, so the icon stays hidden until a portrait is shown.
        marker.icon.Object.SetActive(false);
        marker.Frame = UiKit.Sprite(body, "frame", "HeadFrame_0", size - 22, size - 22, 6, sliced: true);
        var nameRoot = UiKit.Child(root, "name_root", 0, -size / 2f - 16);
        marker.NameRoot = nameRoot;
        UiKit.Sprite(nameRoot, "Back", "bg_nameframe", 150, 50, 7, 0, -10, sliced: true);
        marker.lblName = UiKit.Label(nameRoot, "name", boss ? "首领" : "守卫", UiTheme.CaptionSize, 8, 0, 2);
        marker.lblGuild = UiKit.Label(nameRoot, "guild", "", UiTheme.TinySize, 8, 0, -20, color: UiTheme.Hint);
        marker.lblVip = UiKit.Label(root, "vip", "", UiTheme.TinySize, 9, size / 2f - 8, size / 2f - 8, color: UiTheme.Gold);
        marker.lblVip.Object.SetActive(false);
        marker.animDisable = Group(root, "animDisable", "SJStageLocked", 40, 0, 0, false);
        marker.animActive = Group(root, "animActive", "SJStageFight", 40, size / 2f - 10, size / 2f - 6, true);
        marker.animBonus = Group(root, "animBonus", boss ? "SJChestGold" : "SJChestSilver", ChestSize, 0, size / 2f + 6, true);
        marker.animClear = Group(root, "animClear", UISJMapStageDisplayer.ClearSprite, size - 20, 0, 0, false);
        // Comes last, when the labels, icon and all four state groups are assigned, so the status
        // call finds a complete marker.
        marker.SetStatus(Condition.Disabled, false, null);
        return marker;
    }

    /// <summary>
    /// Side of the chest picture. The chest is centred 6 above the stone's top, so it reaches 6 +
    /// 26 = 32 over it; the 6 in ChestReach and the one in animBonus must change together.
    /// </summary>
    const int ChestSize = 52;
    /// <summary>How far the waiting chest reaches above its marker's stone.</summary>
    const int ChestReach = 6 + ChestSize / 2;

    /// <summary>Every fourth place holds a boss, after its three stages.</summary>
    static bool IsBossPlace(int place) => place % (SmeltJourney.ContentNumber + 1) == SmeltJourney.ContentNumber;

    /// <summary>A state's look: its picture with a swell, looping for the states that wait for the player.</summary>
    static OrlinAnimatorTotalCommander Group(SceneObject root, string name, string sprite, int size, float x, float y, bool loop)
    {
        var group = UiKit.Child(root, name, x, y);
        var picture = UiKit.Sprite(group, "picture", sprite, size, size, 10);
        UiKit.Pulse(group, picture.Object, loop ? 1.15f : 1.3f, loop ? 1.2f : 0.35f, loop);
        var commander = group.AddComponent<OrlinAnimatorTotalCommander>();
        // A marker holds four of these groups, and without this line all of them would stand over
        // the stone at once.
        group.SetActive(false);
        return commander;
    }

    static void BuildCounts(SceneObject root, UISmeltJourneryMap map)
    {
        // Each label is pinned by its left edge 24 or 25 right of its icon's centre, so longer
        // numbers grow to the right. The starting texts 0/9 and 0/3 repeat NormalStages and
        // BossStages by hand.
        var counts = UiKit.Child(root, "Counts", 0, -198);
        UiKit.Sprite(counts, "SilverIcon", "SJChestSilver", 40, 40, 5, -500, 0);
        map.lblSilver = UiKit.Label(counts, "lblSilver", "0/9", UiTheme.BodySize, 6, -475, 0, Pivot.Left);
        UiKit.Sprite(counts, "GoldenIcon", "SJChestGold", 40, 40, 5, -360, 0);
        map.lblGolden = UiKit.Label(counts, "lblGolden", "0/3", UiTheme.BodySize, 6, -335, 0, Pivot.Left);
        UiKit.Sprite(counts, "CoinIcon", "trailcoin_s", 36, 36, 5, 40, 0);
        map.lblCoin = UiKit.Label(counts, "lblCoin", "0", UiTheme.BodySize, 6, 64, 0, Pivot.Left);
        UiKit.Sprite(counts, "CrystalIcon", "icon_diamonds1", 36, 36, 5, 200, 0);
        map.lblCrystal = UiKit.Label(counts, "lblCrystal", "0", UiTheme.BodySize, 6, 224, 0, Pivot.Left);
        UiKit.Sprite(counts, "GoldIcon", "icon_gold", 36, 36, 5, 360, 0);
        map.lblGold = UiKit.Label(counts, "lblGold", "0", UiTheme.BodySize, 6, 384, 0, Pivot.Left);
    }
}
