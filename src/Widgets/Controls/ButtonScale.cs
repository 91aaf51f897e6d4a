/*
 * Tweens the target's scale on pointer events: the hover and press handlers each pick a goal for
 * ScaleTo, which starts a TweenScale, and disabling ends that tween at scale one.
 */
using System.Numerics;
using Engine;

namespace Widgets;

/// <summary>Grows the target a little while hovered and pressed, easing in and out; the rest scale is one.</summary>
public sealed class ButtonScale : Component, IHoverHandler, IPressHandler
{
    public SceneObject? TweenTarget { get; set; }

    public Vector3 Hover { get; set; } = new(1.1f, 1.1f, 1.1f);

    public Vector3 Pressed { get; set; } = new(1.05f, 1.05f, 1.05f);

    public float Duration { get; set; } = 0.2f;

    SceneObject Target => TweenTarget ?? Object;

    void ScaleTo(Vector3 scale) => Tween<Vector3>.Begin<TweenScale>(Target, Duration, scale).Eased(Ease.EaseInOut);

    public void OnHover(PointerEvent e, bool entered) => ScaleTo(entered ? Hover : Vector3.One);

    /// <summary>
    /// A release over this object returns to the hover scale, one elsewhere to the rest scale.
    /// </summary>
    public void OnPress(PointerEvent e, bool pressed) =>
        ScaleTo(pressed ? Pressed : EngineHost.Current?.Input.Hovered == Object ? Hover : Vector3.One);

    /// <summary>
    /// Without a TweenScale on the target, its scale is left alone.
    /// </summary>
    protected override void OnDisable()
    {
        if (Target.GetComponent<TweenScale>() is { } t) t.StopAt(Vector3.One);
    }
}
