/*
 * Registers the card draw's templates and builds the shop frame and its draw tab, with the layout
 * and animation helpers that the card and reveal builders use too. Register hands over each
 * builder under a name, and the builder gives its root that same name. Amount, Half, Price, Timer
 * and Tag each lay out one piece and return what the caller has to keep or switch. Move and Grow
 * add an animator under a host and point it at a target elsewhere in the tree; Commander puts the
 * controlling component on such a host. Positions are fixed numbers that depend on one another, so
 * check the neighbours when moving a piece.
 */
namespace Orlin.ProjectMirel.Features.Codex.Draw;

/// <summary>
/// The card draw's templates built on the UI kit: the card shop with its draw tab, the diamond-draw dialog, the
/// small and large hero cards and the reveal screen with its single-card, ten-card and item parts.
/// </summary>
public static partial class DrawCardTemplates
{
    public const string Directory = "UI/DrawCard";
    /// <summary>
    /// The reveal's depth is the higher one, so it is drawn over the shop when both are up.
    /// </summary>
    public const int ShopDepth = 20, RevealDepth = 60;
    /// <summary>
    /// The halves are centred 272 to each side and 500 wide, so they run from 22 to 522 and leave a
    /// gap of 44 in the middle. Their top edge is at -36 + 210 = 174, clear of the tab row at 236.
    /// </summary>
    const int TabY = 236, HalfX = 272, HalfWidth = 500, HalfHeight = 420, HalfY = -36;

    public static void Register(Templates templates)
    {
        // Key and root name come from the same constant in each pair, so change them together. The
        // builders are passed as methods and not called on these lines.
        UiKit.Template(templates, Directory, DrawCardIntent.IntentKeyword, BuildFrame);
        UiKit.Template(templates, Directory, UIDrawCardPanel.TemplateName, BuildPanel);
        UiKit.Template(templates, Directory, UIDrawCardDialog.TemplateName, BuildDialog);
        UiKit.Template(templates, Directory, ItemCardForDraw.TemplateName, BuildSmallCard);
        UiKit.Template(templates, Directory, CardBig.TemplateName, BuildBigCard);
        UiKit.Template(templates, Directory, ShowCardIntent.TemplateName, BuildReveal);
    }

    static SceneObject BuildFrame()
    {
        var root = new SceneObject(DrawCardIntent.IntentKeyword);
        root.AddComponent<Panel>().Depth = ShopDepth;
        var frame = root.AddComponent<UICardShopFrame>();
        var screen = UiKit.Screen(root, "召唤");
        frame.EventBack = screen.Return;
        frame.EventMain = screen.Home;
        frame.EventCharge = UiKit.Button(root, "EventCharge", "充值", 330, UiTheme.ScreenTitleY, 110, UiTheme.Small);
        var tabs = UiKit.Child(root, "TabButton", -430, TabY);
        frame.TabButton = tabs.AddComponent<OrlinUIBtnGroup>();
        // The first word is the tab's key and the second its caption. Tabs are 116 wide at steps
        // of 124, which leaves 8 between them.
        frame.TabButton.Buttons = [Tab(tabs, "draw", "召唤", 0), Tab(tabs, "item", "道具", 124), Tab(tabs, "gift", "礼包", 248)];
        // Left empty on purpose of layout: the draw tab's panel is a template of its own and is
        // not built into the frame.
        frame.PanelPos = UiKit.Child(root, "PanelPos");
        frame.goNPC = UiKit.Child(root, "NPC");
        var animate = UiKit.Child(root, "Animate");
        frame.Animate = animate.AddComponent<OrlinAnimatorTotalCommander>();
        UiKit.Pulse(animate, screen.Board.Object, 1.015f, 0.4f);
        return root;
    }

    static OrlinUIBtnGroup.NamedBtn Tab(SceneObject parent, string name, string caption, float x)
    {
        var o = UiKit.Child(parent, name, x, 0);
        o.AddComponent<BoxCollider>().Size = new Vector2(116, 44);
        var toggle = o.AddComponent<OrlinUIToggleButton>();
        // Both looks share size, place and caption and differ in sprite and colour, so a switch
        // between them does not shift the tab.
        SceneObject Look(string look, string sprite, Color color)
        {
            var l = UiKit.Child(o, look);
            UiKit.Sprite(l, "Face", sprite, 116, 44, 3, sliced: true);
            UiKit.Label(l, "Label", caption, UiTheme.SmallSize, 4, color: color);
            return l;
        }
        toggle.Normal = Look("Normal", "Tab_Off", UiTheme.Hint);
        toggle.Selected = Look("Selected", "Tab_On", UiTheme.Text);
        // The looks lie on the same spot, so one must be hidden; a new tab starts as not selected.
        toggle.Selected.SetActive(false);
        return new OrlinUIBtnGroup.NamedBtn { Name = name, Button = toggle };
    }

    static SceneObject BuildPanel()
    {
        var root = new SceneObject(UIDrawCardPanel.TemplateName);
        var panel = root.AddComponent<UIDrawCardPanel>();
        // The three amounts share the row of the tabs. Each back is 150 wide and sits 10 right of
        // its x, so they cover 15 to 165, 185 to 335 and 355 to 505, while the last tab ends at
        // -124.
        panel.lbCountDrawItem = Amount(root, "DrawItem", "DrawItem", 80);
        panel.lbCountGem = Amount(root, "Gem", "icon_crystal_s", 250);
        panel.lbCountFriendPoint = Amount(root, "FriendPoint", "icon_friendship", 420);

        var left = Half(root, "FriendSlot", -HalfX, "友情召唤", "消耗友情点，召唤英雄或材料卡");
        // The board of the half is a button as well, separate from the draw button that stands on
        // it.
        panel.eventSlotDrawFriend = left.Slot;
        UiKit.Sprite(left.Root, "Tube", "icon_friendship", 150, 150, 4, 0, 40);
        panel.lbCostFriend = Price(left.Root, "icon_friendship");
        panel.CDTimerFriend = Timer(left.Root);
        panel.eventDrawFriend = UiKit.Button(left.Root, "eventDrawFriend", "召唤一次", 0, -160, 200);
        // The tutorial's second stage waits on this draw's reply.
        panel.eventDrawFriend.Object.Tag = "Guide_single_2_step1";

        var right = Half(root, "DiamondSlot", HalfX, "钻石召唤", "消耗召唤水晶，必得英雄");
        panel.eventSlotDrawGlod = right.Slot;
        var npc = UiKit.Child(right.Root, "NPC", 0, 40);
        UiKit.Sprite(npc, "Gem", "DrawItem", 150, 150, 4);
        panel.NPC = npc;
        panel.lbCostGold = Price(right.Root, "DrawItem");
        panel.CDTimerGold = Timer(right.Root);
        panel.eventDraw = UiKit.Button(right.Root, "eventDraw", "召唤一次", -110, -160, 200);
        panel.eventDraw10 = UiKit.Button(right.Root, "eventDraw10", "召唤十次", 110, -160, 200, UiTheme.Main, tint: UiTheme.Gold);
        panel.FirstDrawTag = Tag(right.Root, "FirstDrawTag", "首抽必得紫色", -160, 170);
        // This tag, its static twin and Draw10Tag lie on the same spot, and none is hidden here,
        // so only one should show at a time. The two animations below act on this one; the twin
        // has none.
        panel.FirstDraw10Tag = Tag(right.Root, "FirstDraw10Tag", "十连必得紫色", 160, 170);
        panel.FirstDraw10Tag_Static = Tag(right.Root, "FirstDraw10Tag_Static", "十连必得紫色", 160, 170);
        panel.Draw10Tag = Tag(right.Root, "Draw10Tag", "十连更划算", 160, 170);

        panel.AnimateLeft = Commander(root, "AnimateLeft", host => UiKit.Pulse(host, left.Root, 1.06f, 0.5f));
        panel.AnimateRight = Commander(root, "AnimateRight", host => UiKit.Pulse(host, right.Root, 1.06f, 0.5f));
        panel.AnimateTube = Commander(root, "AnimateTube", host =>
        {
            // The lookup needs the friend half's sprite to keep the name Tube. The ! does no check
            // at run time, so after a rename a null would be passed on to Pulse.
            UiKit.Pulse(host, left.Root.FindChild("Tube")!, 1.1f, 1.2f, loop: true);
            UiKit.Pulse(host, npc, 1.1f, 1.2f, loop: true);
        });
        panel.AnimateFirstDraw10 = Commander(root, "AnimateFirstDraw10", host => UiKit.Pulse(host, panel.FirstDraw10Tag, 1.12f, 0.8f, loop: true));
        // Acts on the same tag as the looping commander above, but once, quicker and further: 1.2
        // in 0.4 seconds against 1.12 in 0.8.
        panel.AnimateFirstDraw10_Once = Commander(root, "AnimateFirstDraw10_Once", host => UiKit.Pulse(host, panel.FirstDraw10Tag, 1.2f, 0.4f));
        return root;
    }

    /// <summary>
    /// The name makes both the group's name and, after lbCount, the label's. The icon ends at -39
    /// and the text starts at -32 with a left pivot, so a growing number runs away from the icon.
    /// </summary>
    static Label Amount(SceneObject root, string name, string icon, float x)
    {
        var o = UiKit.Child(root, name, x, TabY);
        UiKit.Sprite(o, "Back", "bg_nameframe", 150, 40, 3, 10, 0, sliced: true);
        UiKit.Sprite(o, "Icon", icon, 34, 34, 5, -56, 0);
        return UiKit.Label(o, "lbCount" + name, "0", UiTheme.SmallSize, 5, -32, 0, Pivot.Left);
    }

    /// <summary>
    /// Root is the whole half, so content placed under it moves and pulses with the board. The slot
    /// button sits on the board, a child of that root.
    /// </summary>
    static (SceneObject Root, Button Slot) Half(SceneObject root, string name, float x, string title, string hint)
    {
        var o = UiKit.Child(root, name, x, HalfY);
        var face = UiKit.Sprite(o, "Board", "Panel_Inner", HalfWidth, HalfHeight, 2, sliced: true);
        face.Object.AddComponent<BoxCollider>();
        var slot = face.Object.AddComponent<Button>();
        UiKit.Label(o, "Title", title, UiTheme.TitleSize, 4, 0, 170, color: UiTheme.Gold);
        UiKit.Label(o, "Hint", hint, UiTheme.CaptionSize, 4, 0, 134, color: UiTheme.Hint);
        return (o, slot);
    }

    /// <summary>A price with its currency; the label's parent is the price group that hides while the draw is free.</summary>
    static Label Price(SceneObject half, string icon)
    {
        var group = UiKit.Child(half, "PriceGroup", 0, -72);
        UiKit.Sprite(group, "Icon", icon, 32, 32, 5, -36, 0);
        return UiKit.Label(group, "Cost", "0", UiTheme.BodySize, 5, -14, 0, Pivot.Left);
    }

    /// <summary>
    /// Stands between the price at -72 and the buttons at -160. The caption is made on the timer's
    /// own object, so hiding that object hides the text with it.
    /// </summary>
    static UpdateTimerUTC Timer(SceneObject half)
    {
        var timer = UiKit.Child(half, "CDTimer", 0, -108).AddComponent<UpdateTimerUTC>();
        timer.lbText = UiKit.Caption(timer.Object, "", UiTheme.SmallSize, 5);
        return timer;
    }

    /// <summary>
    /// Back and words share the returned object, so one switch hides both. It comes back active; a
    /// caller that wants it hidden must do so itself. The reveal uses it too, for the new hero's
    /// title.
    /// </summary>
    static SceneObject Tag(SceneObject parent, string name, string words, float x, float y)
    {
        var o = UiKit.Child(parent, name, x, y);
        UiKit.Sprite(o, "Back", "AccSign4_popupBG13", 150, 36, 6, sliced: true);
        UiKit.Label(o, "Words", words, UiTheme.CaptionSize, 7);
        return o;
    }

    /// <summary>
    /// The callback fills the new host with animators before the commander is added, and the caller
    /// keeps only the commander.
    /// </summary>
    static OrlinAnimatorTotalCommander Commander(SceneObject parent, string name, Action<SceneObject> animators)
    {
        var o = UiKit.Child(parent, name);
        animators(o);
        return o.AddComponent<OrlinAnimatorTotalCommander>();
    }

    /// <summary>
    /// The animator lives under the host while the target stays where it is in the tree. Both
    /// points are local positions of the target, as in Track, and the end point is also the static
    /// one, so the target rests where its move ends.
    /// </summary>
    static OrlinMovementAnimator Move(SceneObject host, SceneObject target, Vector3 from, Vector3 to, float seconds, float delay = 0)
    {
        var move = UiKit.Child(host, "Move_" + target.Name).AddComponent<OrlinMovementAnimator>();
        move.target = target;
        move.AnimationLength = seconds;
        move.AnimationDelay = delay;
        move.InitialPosition = from;
        move.TargetPosition = to;
        move.StaticPosition = to;
        foreach (var slot in move.curves) slot.Curve = Curves.Rise;
        return move;
    }

    /// <summary>
    /// The end scale is read from the target now, so set the target's scale before calling. The
    /// start is an absolute scale, not a share of the end: 0.85 means 85 percent for a target at
    /// scale 1, but a target at 0.55 would shrink.
    /// </summary>
    static OrlinScalingAnimator Grow(SceneObject host, SceneObject target, float from, float seconds)
    {
        var grow = UiKit.Child(host, "Grow_" + target.Name).AddComponent<OrlinScalingAnimator>();
        grow.target = target;
        grow.AnimationLength = seconds;
        grow.InitialScale = new Vector3(from, from, 1);
        grow.StaticScale = target.Transform.LocalScale;
        grow.TargetScale = target.Transform.LocalScale;
        foreach (var slot in grow.curves) slot.Curve = Curves.Rise;
        return grow;
    }
}
