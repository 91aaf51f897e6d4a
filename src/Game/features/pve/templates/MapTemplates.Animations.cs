using Orlin.ProjectMirel.Features.Pve.Map;

namespace Orlin.ProjectMirel.Features.Pve.Templates;

/// <summary>
/// The world map's animations: the difficulty faces popping in, the area title fading in, the airplane lifting off and
/// settling, the fog lifting from each area (to the area's own tint, or a redder one on the hero map), and the banner
/// and flying chapter icons of a newly opened area.
/// </summary>
public static partial class MapTemplates
{
    const float PoseSeconds = 0.3f, FogSeconds = 0.5f, AreaOpenSeconds = 1.4f, IconSize = 84, IconGap = 110;

    /// <summary>An area's ground before the fog lifts.</summary>
    static readonly Color Fog = new(0.3f, 0.32f, 0.36f, 1f);

    static void BuildAnimations(SceneObject root, UIPVERoot map, IReadOnlyList<Widget> grounds)
    {
        var animations = UiKit.Child(root, "Animations");
        map.levelNormalAni = Pop(animations, "levelNormalAni", map.BtnText_NormalLevel!, map.pveDuplication!.Object);
        map.levelHeroAni = Pop(animations, "levelHeroAni", map.BtnText_HeroLevel!, map.pveDuplication.Object);
        map.ChapterChangeAni = Pop(animations, "ChapterChangeAni", map.ChapterName!.Object, map.ChapterName.Object);

        var plane = map.goAirPlane!;
        var lift = Commander(animations, "airPlaneLand2MoveAni");
        Scale(lift.Object, plane, 1, 1.3f);
        map.airPlaneLand2MoveAni = lift;
        var settle = Commander(animations, "airPlaneMove2LandAni");
        Scale(settle.Object, plane, 1.3f, 1);
        map.airPlaneMove2LandAni = settle;

        for (var area = 0; area < grounds.Count; area++)
        {
            var tint = ArtTint(area);
            map.NormalAreaOpenAni.Add(Unfog(animations, "NormalAreaOpenAni" + area, grounds[area], tint));
            map.EliteAreaOpenAni.Add(Unfog(animations, "EliteAreaOpenAni" + area, grounds[area], Color.Lerp(tint, new Color(0.8f, 0.35f, 0.3f, 1f), 0.5f)));
        }

        // Above the map's clip, so the icons show on their way in from outside it.
        var popups = UiKit.Child(root, "PopupChapters");
        popups.AddComponent<Panel>().Depth = Depth + 6;
        for (var i = 0; i < 7; i++)
        {
            var icon = UiKit.Child(popups, "PopupChapterSlotTex" + i, (i - 3) * IconGap, 0).AddComponent<TextureWidget>();
            (icon.Width, icon.Height, icon.Depth) = ((int)IconSize, (int)IconSize, Depth + 8);
            icon.Object.SetActive(false);
            map.PopupChapterSlotTex.Add(icon);
        }
        // The banner shows while the fog lifts; the icons fade once they stand over their slots, so they never cover the map.
        var open = Commander(animations, "AreaOpenAni");
        Fade(open.Object, map.AreaName!.Object, AreaOpenSeconds, Curves.Polyline((0, 0), (0.2f, 1), (0.8f, 1), (1, 0)));
        Fade(open.Object, popups, AreaOpenSeconds, Curves.Polyline((0, 1), (0.7f, 1), (1, 0)));
        map.AreaOpenAni = open;
    }

    static OrlinAnimatorTotalCommander Commander(SceneObject parent, string name) =>
        UiKit.Child(parent, name).AddComponent<OrlinAnimatorTotalCommander>();

    /// <summary>A face that grows in while the given part fades in.</summary>
    static OrlinAnimatorTotalCommander Pop(SceneObject parent, string name, SceneObject face, SceneObject faded)
    {
        var commander = Commander(parent, name);
        Scale(commander.Object, face, 0.6f, 1);
        Fade(commander.Object, faded, PoseSeconds, Curves.Rise, from: 0.3f);
        return commander;
    }

    static void Scale(SceneObject on, SceneObject target, float from, float to)
    {
        var scale = OrlinScalingAnimator.GrowIn(on, from, PoseSeconds);
        scale.TargetScale = new Vector3(to, to, 1);
        scale.StaticScale = scale.TargetScale;
        scale.Target = target;
    }

    static void Fade(SceneObject on, SceneObject target, float seconds, Curve curve, float from = 0)
    {
        var fade = on.AddComponent<OrlinWidgetAlphaAnimator>();
        (fade.AnimationLength, fade.InitAlpha, fade.TargetAlpha, fade.Target) = (seconds, from, 1, target);
        fade.curves[0].Curve = curve;
    }

    static OrlinAnimatorTotalCommander Unfog(SceneObject parent, string name, Widget ground, Color tint)
    {
        var commander = Commander(parent, name);
        var colour = commander.Object.AddComponent<OrlinWidgetColorAnimator>();
        (colour.AnimationLength, colour.InitialColor, colour.TargetColor, colour.StaticColor, colour.Target) = (FogSeconds, Fog, tint, Fog, ground.Object);
        foreach (var slot in colour.curves) slot.Curve = Curves.Rise;
        return commander;
    }
}
