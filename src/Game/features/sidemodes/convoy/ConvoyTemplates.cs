/*
 * Registers the builders of the escort's screens, ships and popups, and builds the sea map itself.
 * Register gives each builder to the kit under its template name. BuildStage makes the root with
 * its UIConvoyStage and passes both through the steps for the counters, sea, small map and
 * buttons, which store their objects in the stage's fields, and then adds the ticker strip. The
 * sea has its own clipped panel, where UIConvoyBackgroundMotion gets the backdrop layers and the
 * route as separate objects.
 */
namespace Orlin.ProjectMirel.Features.SideModes.Convoy;

/// <summary>The escort's screens, ships and popups, all built on the kit under one directory.</summary>
public static partial class ConvoyTemplates
{
    public const string Directory = "UI/Convoy";
    /// <summary>
    /// Other depths build on these two: sea 21, start setup 60, ticker 65, popup lists 75. A new
    /// layer has to fit into this order.
    /// </summary>
    const int ScreenDepth = 20, PopupDepth = 70;
    /// <summary>The sea's clipped strip inside the screen's board, and the route's ends on it.</summary>
    const int SeaWidth = 1060, SeaHeight = 360;
    /// <summary>
    /// Route positions are measured inside the sea, whose centre lies SeaY above the screen's. The
    /// strip reaches from -530 to 530, so the 900 units from start to end lie within it while the
    /// route is undragged.
    /// </summary>
    const float SeaY = 20, RouteStartX = -470, RouteEndX = 430, RouteTopY = 150, RouteBottomY = -60;
    /// <summary>The sky's picture reaches from before the view's left edge past its right edge on the widest view that still has rates.</summary>
    const int SkyFill = 3000;
    /// <summary>
    /// These are screen positions, not sea positions: the left edge, the top and the size of the
    /// area that the small map's anchors mark.
    /// </summary>
    const float MapX = -510, MapY = -200, MapWidth = 300, MapHeight = 40;

    public static void Register(Templates templates)
    {
        UiKit.Template(templates, Directory, UIConvoyStage.TemplateName, BuildStage);
        UiKit.Template(templates, Directory, "UIConvoySmallMapDot", BuildDot);
        for (var k = 0; k < UIConvoyStartSetup.ShipKinds; k++)
        {
            // A for loop has one k for all its lambdas, so a builder that runs after the loop
            // would see k equal to ShipKinds; the copy keeps each ship's own kind. The name is
            // read at once and can use k.
            var kind = k;
            UiKit.Template(templates, Directory, "UIConvoyShip" + k, () => BuildShip(kind));
        }
        UiKit.Template(templates, Directory, UIConvoyStartSetup.TemplateName, BuildStartSetup);
        // Here the lambda can take id itself, since foreach gives each turn a fresh variable.
        foreach (var id in new[] { UIConvoyPopupBase.PopupID.LootWin, UIConvoyPopupBase.PopupID.LootLose, UIConvoyPopupBase.PopupID.DefenseWin,
            UIConvoyPopupBase.PopupID.DefenseLose })
            UiKit.Template(templates, Directory, UIConvoyResultPopup.NameOf(id), () => BuildResult(UIConvoyResultPopup.NameOf(id)));
        UiKit.Template(templates, Directory, UIConvoyResultPopup.NameOf(UIConvoyPopupBase.PopupID.Scoreboard), BuildScoreboard);
        UiKit.Template(templates, Directory, UIConvoyResultPopup.NameOf(UIConvoyPopupBase.PopupID.ConvoyFinish), BuildFinished);
        UiKit.Template(templates, Directory, "UIConvoySelfInfo", () => BuildShipInfo("UIConvoySelfInfo", false));
        UiKit.Template(templates, Directory, "UIConvoyInterceptInfo", () => BuildShipInfo("UIConvoyInterceptInfo", true));
        UiKit.Template(templates, Directory, UIConvoyShipListPanel.TemplateName, BuildShipList);
        UiKit.Template(templates, Directory, UIConvoyShipListPanel.RowTemplate, BuildShipListRow);
        UiKit.Template(templates, Directory, UIConvoyReportPanel.TemplateName, BuildReports);
        UiKit.Template(templates, Directory, UIConvoyReportPanel.RowTemplate, BuildReportRow);
    }

    static EventListener Listener(Button button) => EventListener.Get(button.Object);

    static SceneObject Anchor(SceneObject parent, string name, float x, float y) => UiKit.Child(parent, name, x, y);

    static SceneObject BuildStage()
    {
        var root = new SceneObject(UIConvoyStage.TemplateName);
        root.AddComponent<Panel>().Depth = ScreenDepth;
        var stage = root.AddComponent<UIConvoyStage>();
        var frame = UiKit.Screen(root, "海贼宝藏");
        // Screen must supply both buttons for this title; a missing one would fail here on the
        // null.
        stage.ReturnButton = Listener(frame.Return!);
        stage.HomePageButton = Listener(frame.Home!);
        BuildCounters(root, stage);
        BuildSea(root, stage);
        BuildSmallMap(root, stage);
        BuildButtons(root, stage);
        stage.uiNotificationAttacher = Ticker(root);
        return root;
    }

    /// <summary>The strip the home screen's announcements run in while the sea borrows them: on the sea's top edge at the right, above the ships' name plates and under the popups.</summary>
    static UINotificationAttacher Ticker(SceneObject root)
    {
        // The borrowed ticker is drawn at 5/7 of its home size: the strip is as much narrower.
        var (strip, back) = UiKit.TickerStrip(root, SeaWidth / 2f - 8, SeaY + SeaHeight / 2f, 372, 28, PopupDepth - 5);
        var attacher = strip.AddComponent<UINotificationAttacher>();
        (attacher.goRoot, attacher.goBackground) = (strip, back.Object);
        back.Object.SetActive(false);
        return attacher;
    }

    static void BuildCounters(SceneObject root, UIConvoyStage stage)
    {
        // Caption and value pairs repeat every 150 units with the value 90 after its caption; the
        // longer countdown caption gets 110, so its value is at 50.
        var y = 232f;
        UiKit.Label(root, "LvCaption", "护送等级", UiTheme.CaptionSize, 6, -510, y, Pivot.Left, UiTheme.Gold);
        stage.LblConvoyLv = UiKit.Label(root, "LblConvoyLv", "", UiTheme.CaptionSize, 6, -420, y, Pivot.Left);
        UiKit.Label(root, "ConvoyCaption", "剩余护送", UiTheme.CaptionSize, 6, -360, y, Pivot.Left, UiTheme.Gold);
        stage.LblConvoyTimes = UiKit.Label(root, "LblConvoyTimes", "", UiTheme.CaptionSize, 6, -270, y, Pivot.Left);
        UiKit.Label(root, "LootCaption", "剩余拦截", UiTheme.CaptionSize, 6, -210, y, Pivot.Left, UiTheme.Gold);
        stage.LblLootTimes = UiKit.Label(root, "LblLootTimes", "", UiTheme.CaptionSize, 6, -120, y, Pivot.Left);
        UiKit.Label(root, "TimeCaption", "到达倒计时", UiTheme.CaptionSize, 6, -60, y, Pivot.Left, UiTheme.Gold);
        stage.textMyShipTimeLeftLabel = UiKit.Label(root, "textMyShipTimeLeft", "", UiTheme.CaptionSize, 6, 50, y, Pivot.Left);
        UiKit.Sprite(root, "CrystalIcon", "icon_diamonds1", 30, 30, 6, 250, y);
        stage.LblCrystalNumber = UiKit.Label(root, "LblCrystalNumber", "", UiTheme.CaptionSize, 6, 270, y, Pivot.Left);
        UiKit.Sprite(root, "CoinIcon", "icon_gold", 30, 30, 6, 390, y);
        stage.LblCoinNumber = UiKit.Label(root, "LblCoinNumber", "", UiTheme.CaptionSize, 6, 410, y, Pivot.Left);
    }

    /// <summary>The clipped sea: the sky, the far shore and the clouds drifting at their own speeds, the water, and the route with its ships.</summary>
    static void BuildSea(SceneObject root, UIConvoyStage stage)
    {
        var clip = UiKit.Child(root, "Sea", 0, SeaY);
        // Everything under Sea is cut to 1060 by 360 around (0, 20), from -160 to 200 in the
        // screen's height. That lets the pictures be longer than the strip.
        var panel = clip.AddComponent<Panel>();
        (panel.Depth, panel.Clipping, panel.BaseClipRegion) = (ScreenDepth + 1, Clipping.Clip, new Vector4(0, 0, SeaWidth, SeaHeight));
        var motion = clip.AddComponent<UIConvoyBackgroundMotion>();
        stage.BackgroundDragB = motion;
        // Each picture's object stands at its left edge (the sea's at its right edge), where the motion places it.
        motion.SkyTr = UiKit.Child(clip, "Sky");
        motion.SkyImageTr = UiKit.Child(motion.SkyTr, "SkyImage");
        UiKit.Sprite(motion.SkyImageTr, "SkyFill", "ConvoySky", SkyFill, 90, 0, SkyFill / 2f, SeaHeight / 2f - 45, sliced: true);
        motion.LandTr = UiKit.Child(clip, "Land");
        motion.LandImageTr = UiKit.Child(motion.LandTr, "LandImage");
        // Tiles of 256 stand 254 apart, so each overlaps the last by 2 and leaves no gap. The
        // first is centred at 128 to put its left edge at 0. A LandLength of 1000, say, would give
        // four tiles, since 3 * 254 = 762 is below it and 1016 is not, and they would reach 1018.
        for (var t = 0; t * 254 < UIConvoyBackgroundMotion.LandLength; t++) UiKit.Sprite(motion.LandImageTr, "Shore" + t, "ConvoyLand", 256, 60, 1, 128 + t * 254, SeaHeight / 2f - 100);
        motion.CloudTr = UiKit.Child(clip, "Cloud");
        motion.CloudImageTr = UiKit.Child(motion.CloudTr, "CloudImage");
        for (var t = 0; t * 330 < UIConvoyBackgroundMotion.CloudLength; t++) UiKit.Sprite(motion.CloudImageTr, "Cloud" + t, "ConvoyCloud", 160, 64, 2, 100 + t * 330, SeaHeight / 2f - 30);
        // Water, flags, route ends and payout hang on this one object, so a drag moves them
        // together; sky, shore and clouds are outside it.
        var route = UiKit.Child(clip, "BackgroundTransform");
        motion.BackgroundTr = route;
        motion.SeaImageTr = UiKit.Child(route, "SeaImage");
        const float sea = UIConvoyBackgroundMotion.SeaLength;
        // Centred at -sea / 2, the water runs from -sea to 0, which puts its right edge on its
        // object. It is 250 high around -55, so its bottom meets the strip's at -180.
        var water = UiKit.Sprite(motion.SeaImageTr, "BackgroundSprite", "ConvoySea", (int)sea, SeaHeight - 110, 1, -sea / 2, -55, sliced: true);
        // Each row is shifted 40 to the right of the one above, so the waves, 130 apart, don't
        // line up in columns.
        for (var row = 0; row < 4; row++)
            for (var t = 0; t * 130 < sea - 60; t++) UiKit.Sprite(motion.SeaImageTr, $"Wave{row}_{t}", "ConvoyWave", 64, 16, 2, -sea + 40 + t * 130 + row * 40, 80 - row * 70);
        water.Object.AddComponent<BoxCollider>().Size = new Vector2(sea, SeaHeight - 110);
        // The water takes the touch through its collider, but the route is what moves, and only
        // sideways because the y and z factors are 0.
        var drag = water.Object.AddComponent<DragObject>();
        (drag.Target, drag.DragMovement, drag.PanelRegion, drag.ContentRect) = (route, new Vector3(1, 0, 0), panel, water);
        (stage.BackgroundDrag, motion.DragListener) = (drag, drag);

        // Start and terminal give the route's two ends in x, top and bottom its range in y. The
        // height of both ends comes to 150 - 20 - 40 = 90.
        stage.StartPointObj = Anchor(route, "StartPointObj", RouteStartX, RouteTopY - SeaY - 40);
        stage.TerminalObj = Anchor(route, "TerminalObj", RouteEndX, RouteTopY - SeaY - 40);
        stage.TopObj = Anchor(route, "TopObj", RouteStartX, RouteTopY);
        stage.BottomObj = Anchor(route, "BottomObj", RouteStartX, RouteBottomY);
        UiKit.Sprite(route, "StartFlag", "ConvoyFlag", 32, 32, 3, RouteStartX - 20, -120);
        UiKit.Sprite(route, "EndFlag", "ConvoyFlag", 32, 32, 3, RouteEndX + 60, -120);
        var gold = UiKit.Child(route, "GoldAniMove");
        stage.GoldAniMove = gold;
        stage.GoldAniValue = UiKit.Label(gold, "GoldAniValue", "", UiTheme.BodySize, 400, color: UiTheme.Gold);
        // The payout rises from the ship, swells and fades.
        var fly = UiKit.Fade(gold, "GoldAni", gold, 1, 0, 1.2f);
        UiKit.Pulse(fly.Object, stage.GoldAniValue.Object, 1.35f, 0.5f);
        var rise = UiKit.Child(fly.Object, "Rise").AddComponent<OrlinMovementAnimator>();
        (rise.target, rise.AnimationLength, rise.InitialPosition, rise.TargetPosition, rise.StaticPosition) = (stage.GoldAniValue.Object, 1.2f, Vector3.Zero, new Vector3(0, 50, 0), Vector3.Zero);
        foreach (var slot in rise.curves) slot.Curve = Curves.Rise;
        stage.GoldAni = fly;
        // Hidden until a payout is shown; fade, pulse and rise are all set up before.
        gold.SetActive(false);
    }

    static void BuildSmallMap(SceneObject root, UIConvoyStage stage)
    {
        // The bar is 340 by 70 around (-360, -220), which leaves 20 at the sides and 15 above and
        // below the area between the anchors.
        UiKit.Sprite(root, "SmallMap", "ConvoyMapBar", (int)MapWidth + 40, (int)MapHeight + 30, 6, MapX + MapWidth / 2, MapY - MapHeight / 2, sliced: true);
        stage.SmallMapStartTop = Anchor(root, "SmallMapStartTop", MapX, MapY);
        stage.SmallMapStartBottom = Anchor(root, "SmallMapStartBottom", MapX, MapY - MapHeight);
        stage.SmallMapEnd = Anchor(root, "SmallMapEnd", MapX + MapWidth, MapY);
    }

    static void BuildButtons(SceneObject root, UIConvoyStage stage)
    {
        const float y = -256;
        stage.ConvoyButton = Listener(UiKit.Button(root, "ConvoyButton", "开始护送", -80, y, 150, UiTheme.Small));
        stage.ShipListButton = Listener(UiKit.Button(root, "ShipListButton", "船只列表", 80, y, 130, UiTheme.Small));
        stage.ReportButton = Listener(UiKit.Button(root, "ReportButton", "战报", 205, y, 100, UiTheme.Small));
        stage.RuleButton = Listener(UiKit.Button(root, "RuleButton", "规则", 315, y, 100, UiTheme.SmallSecondary));
        (stage.EncourageButton, stage.EncourageButtonEnable, stage.EncourageButtonDisable, stage.textEncouragePrice, stage.EncourageInfo, stage.textEncourageInfoValue) =
            PricedButton(root, "Encourage", "鼓舞", 80, -200);
        (stage.BoostButton, stage.BoostButtonEnable, stage.BoostButtonDisable, stage.textBoostPrice, stage.BoostInfo, stage.textBoostInfoValue) =
            PricedButton(root, "Boost", "加速", 360, -200);
        // These need EncourageInfo and BoostInfo, so they come after the two PricedButton calls.
        stage.EncourageButtonAnim = Bought(root, "EncourageButtonAnim", stage.EncourageInfo);
        stage.BoostButtonAnim = Bought(root, "BoostButtonAnim", stage.BoostInfo);
    }

    /// <summary>A bought encouragement or boost: its value beside the button swells with a glow behind it.</summary>
    static OrlinAnimatorTotalCommander Bought(SceneObject root, string name, SceneObject info)
    {
        var host = UiKit.Child(root, name);
        // The glow is a child of the info, so it swells along with the value.
        Flash(host, UiKit.Sprite(info, "Glow", "ConvoyGlow", 90, 60, 5, 30, 0).Object, 0.6f);
        UiKit.Pulse(host, info, 1.3f, 0.4f);
        return host.AddComponent<OrlinAnimatorTotalCommander>();
    }

    /// <summary>A glow that lights up and goes out again: unseen before and after, so resetting it hides it.</summary>
    static void Flash(SceneObject host, SceneObject glow, float seconds)
    {
        var fade = UiKit.Child(host, "Flash_" + glow.Name).AddComponent<OrlinWidgetAlphaAnimator>();
        (fade.target, fade.AnimationLength, fade.InitAlpha, fade.TargetAlpha, fade.StaticAlpha) = (glow, seconds, 0, 1, 0);
        // Alpha rises from 0 to 1 at half time and falls back: a flash of 0.8 seconds peaks at
        // 0.4.
        foreach (var slot in fade.curves) slot.Curve = Curves.Polyline((0, 0), (0.5f, 1), (1, 0));
        UIUtil.SetAlpha(glow, 0);
    }

    /// <summary>A button with its enabled and greyed looks, its crystal price beside it and the bought value above it.</summary>
    static (EventListener, SceneObject, SceneObject, Label, SceneObject, Label) PricedButton(SceneObject root, string name, string caption, float x, float y)
    {
        // Both looks lie on the same spot and neither is hidden here, so the stage has to show one
        // at a time. Only the enabled one is given a listener.
        var holder = UiKit.Child(root, name, x, y);
        var enabled = UiKit.Button(holder, name + "ButtonEnable", caption, 0, 0, 110, UiTheme.Small);
        var disabled = UiKit.Button(holder, name + "ButtonDisable", caption, 0, 0, 110, UiTheme.SmallSecondary, tint: UiTheme.Hint);
        UiKit.Sprite(holder, "PriceIcon", "icon_diamonds1", 26, 26, 6, 72, 0);
        var price = UiKit.Label(holder, "Price", "", UiTheme.CaptionSize, 6, 88, 0, Pivot.Left);
        var info = UiKit.Child(holder, name + "Info", 150, 0);
        var value = UiKit.Label(info, "Value", "", UiTheme.CaptionSize, 6, 0, 0, Pivot.Left, UiTheme.Gold);
        // The caller unpacks by position, and the two looks have the same type: swapping them here
        // would still compile and show the wrong button.
        return (Listener(enabled), enabled.Object, disabled.Object, price, info, value);
    }
}
