/*
 * Lays out the world map and the template of a chapter's slot. BuildMap walks the area tables of
 * UIPVERoot, creating a ground per area and an empty place per chapter; the slots themselves are
 * loaded later through the SpawnSlot callback, from the template BuildSlot makes. The places go to
 * the controller in map-wide order. BuildAnimations comes last, because it reads widgets that
 * BuildMap has stored in the controller's fields and the list of grounds.
 */
namespace Orlin.ProjectMirel.Features.Pve.Templates;

using Templates = Engine.Templates;
using Orlin.ProjectMirel.Features.Pve.Map;

/// <summary>
/// The world map on the kit's full-screen frame: a clipped strip of the eight areas, each with its chapters' slot
/// places (alternately high and low), dragged sideways; the area's title, the airplane and the difficulty button.
/// </summary>
public static partial class MapTemplates
{
    public const string SlotTemplate = "PVEDuplicationSlot", SlotBundle = "uipveduplicationslot";
    /// <summary>
    /// The window is 200 wider than an area, so a centred area leaves 100 free on either side.
    /// </summary>
    const int Depth = 20, ClipWidth = 1060, ClipHeight = 440, AreaWidth = 860, SlotSize = 104;

    public static void Register(Templates templates)
    {
        UiKit.Template(templates, PveTemplates.Directory, PveIntents.TemplateName, BuildMap);
        UiKit.Template(templates, PveTemplates.Directory, SlotTemplate, BuildSlot);
    }

    static SceneObject BuildMap()
    {
        var root = new SceneObject(PveIntents.TemplateName);
        root.AddComponent<Panel>().Depth = Depth;
        var map = root.AddComponent<UIPVERoot>();
        var frame = UiKit.Screen(root, "冒险");
        map.btnReturn = EventListener.Get(frame.Return!.Object);
        map.btnClose = EventListener.Get(frame.Home!.Object);
        map.ChapterName = UiKit.Label(root, "ChapterName", "", UiTheme.TitleSize, 6, -500, 228, Pivot.Left, UiTheme.Gold);
        map.AreaName = UiKit.Label(root, "AreaName", "", UiTheme.TitleSize, 6, 0, 228, color: UiTheme.Gold);
        map.notificationAttacher = PveTemplates.Ticker(root, 510, 228, Depth + 5);

        var clip = UiKit.Child(root, "MapClip", 0, -8);
        var panel = clip.AddComponent<Panel>();
        (panel.Depth, panel.Clipping, panel.BaseClipRegion) = (Depth + 1, Clipping.Clip, new Vector4(0, 0, ClipWidth, ClipHeight));
        // The background is a sibling of the moving content, not its child, so it stays put and
        // its collider covers the whole window wherever the map has been dragged.
        var drag = UiKit.Sprite(clip, "DragBackground", "Veil", ClipWidth, ClipHeight, 0);
        drag.Color = new Color(0.12f, 0.14f, 0.2f, 1f);
        drag.Object.AddComponent<BoxCollider>().Size = new Vector2(ClipWidth, ClipHeight);
        var content = UiKit.Child(clip, "pveDuplication");
        var duplication = content.AddComponent<UIPVEDuplication>();
        map.pveDuplication = duplication;
        // Dragging the background moves the content, and the (1, 0, 0) movement keeps it to the
        // horizontal.
        var dragger = drag.Object.AddComponent<DragObject>();
        (dragger.Target, dragger.DragMovement, dragger.DragEffect) = (content, new Vector3(1, 0, 0), DragEffect.None);
        map.DragBackground = dragger;

        map.NormalMapPath = UiKit.Child(content, "NormalMapPath");
        var slots = UiKit.Child(content, "SlotPos");
        duplication.SlotPos = slots;
        // Runs on across areas and never restarts, so the number in a place's name equals its
        // position in SlotTr. With five chapters in the first area, the second area begins at
        // Slot5.
        var index = 0;
        var grounds = new List<Widget>();
        for (var area = 0; area < UIPVERoot.AREA_CHAPTERS.Length; area++)
        {
            // The negated offset: shifting the content by AREA_SIDE[area] brings this area to the
            // middle of the window.
            var centre = -UIPVERoot.AREA_SIDE[area];
            var back = UiKit.Sprite(content, "Area" + (area + 1), "Panel_Inner", AreaWidth, ClipHeight - 30, 1, centre, 0, sliced: true);
            // Grounds start in the fog colour; the animations made in Unfog take them to their
            // tint.
            back.Color = Fog;
            grounds.Add(back);
            var count = UIPVERoot.AREA_CHAPTERS[area];
            // Spreads the places over 860 - 104 - 40 = 716 units, from -358 to 358 around the
            // centre; five chapters give a step of 179. An area needs at least two chapters, since
            // one makes the divisor zero and, in float arithmetic, the positions unusable without
            // an exception.
            var step = (AreaWidth - SlotSize - 40f) / (count - 1);
            for (var j = 0; j < count; j++, index++)
            {
                var place = UiKit.Child(slots, "Slot" + index, centre - (AreaWidth - SlotSize - 40f) / 2 + j * step, j % 2 == 0 ? 70 : -80);
                // The stretch towards the next place, centred half a step on. From a high place
                // (70) it tilts down and from a low one (-80) up, so the sign and the offset must
                // change together with the heights above. The last place of an area has one too.
                UiKit.Sprite(place, "path", "Bar_Progress", (int)step, 6, 2, step / 2, j % 2 == 0 ? -80 : 80).Object.Transform.LocalRotation =
                    Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (j % 2 == 0 ? -1 : 1) * 0.9f);
                map.SlotTr.Add(place);
            }
        }
        // Loads a slot under the parent it is given and ignores the second argument. Name and
        // bundle must agree with what Register sets up.
        map.SpawnSlot = (parent, _) => Orlin.ProjectMirel.UI.Util.UILoader.Load<UIPVESubDuplication>(SlotTemplate, SlotBundle, parent);
        // A child of the content, so it travels with the map; depth 30 keeps it above the slots,
        // whose widgets use 20 to 26.
        map.goAirPlane = UiKit.Sprite(content, "goAirPlane", "PveAirplane", 48, 48, 30).Object;

        var difficulty = UiKit.Button(root, "btnChangeDifficulty", "", 420, -266, 180, UiTheme.Secondary);
        map.btnChangeDifficulty = EventListener.Get(difficulty.Object);
        // The button's own caption is empty: this face and the next lie on the same spot and take
        // its place, and both are left active here.
        map.BtnText_NormalLevel = UiKit.Label(difficulty.Object, "BtnText_NormalLevel", "普通难度", UiTheme.BodySize, 7).Object;
        map.BtnText_HeroLevel = UiKit.Label(difficulty.Object, "BtnText_HeroLevel", "英雄难度", UiTheme.BodySize, 7, color: UiTheme.Alert).Object;
        // Each face marks a reward waiting on its own difficulty at its left corner and on the other at its right.
        map.rdNormalInNormalLevel = DifficultyDot(map.BtnText_NormalLevel, "rdNormalInNormalLevel", -1);
        map.rdHeroInNormalLevel = DifficultyDot(map.BtnText_NormalLevel, "rdHeroInNormalLevel", 1);
        map.rdHeroInHeroLevel = DifficultyDot(map.BtnText_HeroLevel, "rdHeroInHeroLevel", -1);
        map.rdNormalInHeroLevel = DifficultyDot(map.BtnText_HeroLevel, "rdNormalInHeroLevel", 1);
        // Must follow the assignments above: the chapter and area names, the airplane, the map
        // content and both faces are read from the controller without null checks.
        BuildAnimations(root, map, grounds);
        return root;
    }

    /// <summary>
    /// Side is -1 for the left corner and 1 for the right: 84 lies 6 inside the edge of a button
    /// 180 wide. The component sits on the holder and just the sprite below it is switched off, so
    /// hiding the dot doesn't deactivate the component.
    /// </summary>
    static UINotifyRedDot DifficultyDot(SceneObject face, string name, int side)
    {
        var dot = UiKit.Child(face, name).AddComponent<UINotifyRedDot>();
        dot.RedDot = UiKit.Sprite(dot.Object, "RedDot", "RedDot", 22, 22, 9, side * 84, 22).Object;
        dot.RedDot.SetActive(false);
        return dot;
    }

    /// <summary>Each area's ground in its own soft tone.</summary>
    static Color ArtTint(int area) => Color.Lerp(new Color(0.55f, 0.75f, 0.6f, 1f), new Color(0.75f, 0.6f, 0.5f, 1f), area / 7f);

    /// <summary>
    /// The slot reaches well beyond its frame of 104: the name hangs below and the stars end at
    /// -103. In a low place at -80 that is -183, still inside the window's lower edge at -220.
    /// </summary>
    static SceneObject BuildSlot()
    {
        var root = new SceneObject(SlotTemplate);
        var slot = root.AddComponent<UIPVESubDuplication>();
        // The frame is the root's own widget, so that a touch on the slot goes to it rather than to the map below.
        UiKit.Face(root, "Panel_Paper", SlotSize, SlotSize, 20, sliced: true);
        var icon = UiKit.Child(root, "ItemTexture").AddComponent<TextureWidget>();
        (icon.Width, icon.Height, icon.Depth) = (84, 84, 21);
        slot.ItemTexture = icon;
        slot.ClosedLook = UiKit.Sprite(root, "ClosedLook", "Lock", 44, 44, 23).Object;
        slot.OpenLook = UiKit.Child(root, "OpenLook");
        UiKit.Sprite(root, "NumberBack", ChapterTemplates.NumberPlate, 30, 30, 24, -SlotSize / 2f + 6, SlotSize / 2f - 6);
        slot.lbChapterId = UiKit.Label(root, "lbChapterId", "", UiTheme.CaptionSize, 25, -SlotSize / 2f + 6, SlotSize / 2f - 6, color: UiTheme.Gold);
        var nameBack = UiKit.Sprite(root, "NameBack", "bg_nameframe", 150, 30, 22, 0, -SlotSize / 2f - 14, sliced: true);
        nameBack.Color = Color.White;
        slot.lbWord = UiKit.Label(root, "lbWord", "", UiTheme.CaptionSize, 24, 0, -SlotSize / 2f - 14);
        slot.Star1 = UiKit.Sprite(root, "Star1", "star", 22, 22, 24, -24, -SlotSize / 2f - 40).Object;
        slot.Star2 = UiKit.Sprite(root, "Star2", "star", 22, 22, 24, 0, -SlotSize / 2f - 40).Object;
        slot.Star3 = UiKit.Sprite(root, "Star3", "star", 22, 22, 24, 24, -SlotSize / 2f - 40).Object;
        // The mark of a new chapter follows its name, clear of the frame (whose corners hold the number and the red
        // dot) and of the flag above it.
        slot.newLabel = UiKit.Sprite(root, "newLabel", "Badge_New", 34, 22, 25, 75 + 21, -SlotSize / 2f - 14).Object;
        slot.RedDotObj = UiKit.Sprite(root, "RedDotObj", "RedDot", 22, 22, 26, SlotSize / 2f - 6, SlotSize / 2f - 30).Object;
        // Lies 74 above the centre: an airplane 48 high centred here has its lower edge at 50,
        // about level with the frame's top at 52.
        slot.airplanePoint = UiKit.Child(root, "airplanePoint", 0, SlotSize / 2f + 22);
        // Covers the frame alone, so touches on the name or stars below it miss the slot.
        root.AddComponent<BoxCollider>().Size = new Vector2(SlotSize, SlotSize);
        slot.btnEvent = EventListener.Get(root);
        return root;
    }
}
