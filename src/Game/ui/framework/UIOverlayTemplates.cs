/*
 * Builds three small object trees in code and registers each under the path constant its overlay
 * class owns. When ScreenLoadingBlocker, ScreenMessage or ScreenPowerChange needs its widget,
 * UIOverlay.Instantiate looks that path up and copies the template. Each builder also wires the
 * fields and animators that the overlay plays later, so registration has to come before the first
 * overlay is shown.
 */
namespace Orlin.ProjectMirel.UI.Framework;

/// <summary>
/// The built-in templates of the screen overlays, drawn from the kit's atlas: the loading blocker (a dimmed screen with
/// a turning ring of dots), the toast (a dark board around a line of text that fades in and out) and the power change
/// (a rising green or falling red number).
/// </summary>
public static class UIOverlayTemplates
{
    /// <summary>
    /// One above the other on the loading screen's panel: ScreenBlocker at 150, this veil at 160
    /// with its dots at 161, the toast at 170 with its text at 171.
    /// </summary>
    public const int LoadingBlockerDepth = 160;
    public const int MessageDepth = 170;
    /// <summary>
    /// Depth of a panel of its own, since the power change hangs under the main interface's anchor
    /// and not under the loading panel.
    /// </summary>
    public const int PowerChangePanelDepth = 900;

    /// <summary>Seconds a toast stays, fades included.</summary>
    public const float MessageSeconds = 2.5f;

    /// <summary>Seconds a power change rises or falls.</summary>
    public const float PowerChangeSeconds = 1.5f;

    public static readonly Color VeilColor = new(0f, 0f, 0f, 0.35f);
    public static readonly Color PowerUpColor = new(0.35f, 0.95f, 0.35f);
    public static readonly Color PowerDownColor = new(0.95f, 0.30f, 0.25f);

    public static void Register(Templates templates)
    {
        templates.Register(ScreenLoadingBlocker.TemplatePath, BuildLoadingBlocker);
        templates.Register(ScreenMessage.TemplatePath, BuildMessage);
        templates.Register(ScreenPowerChange.TemplatePath, BuildPowerChange);
    }

    static SceneObject BuildLoadingBlocker()
    {
        var root = new SceneObject("ScreenLoadingBlocker");
        var veil = UiKit.Face(root, "Veil", ScreenBlocker.Size, ScreenBlocker.Size, LoadingBlockerDepth, color: VeilColor);
        veil.ClickAreaFollowsSize = false;
        root.AddComponent<BoxCollider>().Size = new Vector2(ScreenBlocker.Size, ScreenBlocker.Size);
        // ScreenLoadingBlocker.Block searches the copy for this commander and plays it on the
        // first block.
        root.AddComponent<OrlinAnimatorTotalCommander>();

        var ring = new SceneObject("Ring", root);
        const int dots = 8;
        for (var i = 0; i < dots; i++)
        {
            // Eight dots stand 45 degrees apart on a circle of radius 30; dot 2 lands at (0, 30).
            // Their alpha climbs evenly from 0.25 at dot 0 to 1 at dot 7.
            var angle = MathF.Tau * i / dots;
            UiKit.Sprite(ring, "Dot" + i, "LoadingDot", 14, 14, LoadingBlockerDepth + 1, MathF.Cos(angle) * 30, MathF.Sin(angle) * 30,
                color: Color.White.WithAlpha(0.25f + 0.75f * i / (dots - 1)));
        }
        var turn = ring.AddComponent<OrlinEulerRotationAnimator>();
        turn.LoopMode = OrlinAnimator.ELoopMode.LOOP;
        turn.AnimationLength = 1f;
        // A whole turn ends at the angle it began with, so the loop repeats without a jump.
        turn.TargetRotation_Angle = new Vector3(0, 0, -360);
        foreach (var slot in turn.curves) slot.Curve = Curves.Rise;
        return root;
    }

    static SceneObject BuildMessage()
    {
        var root = new SceneObject("ScreenMessage");
        var toast = root.AddComponent<UIScreenMessage>();
        var frame = UiKit.PopupBoard(root, 48, 48, MessageDepth, name: "Frame");
        var label = new SceneObject("Label", root).AddComponent<Label>();
        label.FontSize = UiTheme.HeadingSize;
        label.Overflow = LabelOverflow.ResizeFreely;
        label.Depth = MessageDepth + 1;
        toast.frame = frame;
        toast.label = label;
        toast.animator = root.AddComponent<OrlinAnimatorTotalCommander>();

        var fade = root.AddComponent<OrlinWidgetAlphaAnimator>();
        fade.AnimationLength = MessageSeconds;
        fade.InitAlpha = 0;
        fade.TargetAlpha = 1;
        // The curve itself returns to 0, so TargetAlpha is the peak and not the end. Over 2.5
        // seconds: in by 0.2, full until 2.125, gone at 2.5.
        fade.curves[0].Curve = Curves.Polyline((0, 0), (0.08f, 1), (0.85f, 1), (1, 0));
        var rise = root.AddComponent<OrlinMovementAnimator>();
        toast.rise = rise;
        rise.AnimationLength = 0.25f;
        rise.InitialPosition = new Vector3(0, -30, 0);
        foreach (var slot in rise.curves) slot.Curve = Curves.Rise;
        // Left inactive because ScreenMessage.Text takes an active toast for one being shown.
        root.SetActive(false);
        return root;
    }

    static SceneObject BuildPowerChange()
    {
        var root = new SceneObject("ScreenPowerChange");
        root.AddComponent<Panel>().Depth = PowerChangePanelDepth;
        var display = root.AddComponent<UIScreenPowerChange>();
        var label = new SceneObject("Power", root).AddComponent<Label>();
        label.FontSize = 40;
        label.Overflow = LabelOverflow.ResizeFreely;
        label.Effect = LabelEffect.Outline;
        display.lbPower = label;
        // Both directions drive the same label, over the same span in opposite senses.
        display.anim_up = Direction(root, "Up", label.Object, -40, 60, PowerUpColor);
        display.anim_down = Direction(root, "Down", label.Object, 60, -40, PowerDownColor);
        return root;
    }

    // A commander whose animators tint the number, move it from one height to another and fade it out at the end.
    static OrlinAnimatorTotalCommander Direction(SceneObject root, string name, SceneObject number, float fromY, float toY, Color color)
    {
        var o = new SceneObject(name, root);
        var commander = o.AddComponent<OrlinAnimatorTotalCommander>();
        var move = o.AddComponent<OrlinMovementAnimator>();
        move.target = number;
        move.AnimationLength = PowerChangeSeconds;
        move.InitialPosition = new Vector3(0, fromY, 0);
        move.TargetPosition = new Vector3(0, toY, 0);
        // Travel ends at 0.6 of 1.5 seconds, so the number rests at its final height for the last
        // 0.6 seconds.
        foreach (var slot in move.curves) slot.Curve = Curves.Polyline((0, 0), (0.6f, 1), (1, 1));
        var tint = o.AddComponent<OrlinWidgetColorAnimator>();
        tint.target = number;
        tint.AnimationLength = PowerChangeSeconds;
        tint.InitialColor = color with { A = 0 };
        tint.TargetColor = color;
        foreach (var slot in tint.curves) slot.Curve = Curves.Polyline((0, 1), (1, 1));
        // Replaces the alpha slot's constant curve, so it must follow the loop. The number is
        // opaque from 0.15 to 1.2 seconds and faded out at 1.5, while its hue stays fixed.
        tint.curves[3].Curve = Curves.Polyline((0, 0), (0.1f, 1), (0.8f, 1), (1, 0));
        return commander;
    }
}
