/*
 * Answers pointer events by tweening the target's scale: the hover, press and deselect handlers
 * choose a size, and ScaleTo starts an eased tween towards it. OnStart settles the target and sets
 * mStarted, which the enable and disable hooks check before they act.
 */
namespace Orlin.ProjectMirel.UI.Framework.Controls;

/// <summary>Grows the target while hovered and pressed; unlike the toolkit's, the rest scale is always one, whatever the target started at.</summary>
public sealed class UIButtonScaleFixed : Component, IHoverHandler, IPressHandler, ISelectHandler
{
    public SceneObject? tweenTarget;
    public Vector3 hover = new(1.1f, 1.1f, 1.1f);
    public Vector3 pressed = new(1.05f, 1.05f, 1.05f);
    public float duration = 0.2f;
    readonly Vector3 mScale = Vector3.One;
    bool mStarted;

    static bool IsOver(SceneObject o) => EngineHost.Current?.Input.Hovered == o;

    protected override void OnStart()
    {
        if (mStarted) return;
        mStarted = true;
        tweenTarget ??= Object;
    }

    protected override void OnEnable()
    {
        if (mStarted) OnHover(null, IsOver(Object));
    }

    protected override void OnDisable()
    {
        // Ends the tween at the rest scale, so that a target disabled while hovered does not stay
        // enlarged.
        if (mStarted && tweenTarget?.GetComponent<TweenScale>() is { } tween) tween.StopAt(mScale);
    }

    void ScaleTo(Vector3 scale)
    {
        tweenTarget ??= Object;
        Tween<Vector3>.Begin<TweenScale>(tweenTarget, duration, scale).Eased(Ease.EaseInOut);
    }

    public void OnHover(PointerEvent? e, bool over)
    {
        if (Enabled) ScaleTo(over ? mScale * hover : mScale);
    }

    void IHoverHandler.OnHover(PointerEvent e, bool entered) => OnHover(e, entered);

    public void OnPress(PointerEvent e, bool isPressed)
    {
        // With the default sizes a press goes to 1.05; a release goes to 1.1 while the pointer is
        // still over the object, else to 1.
        if (Enabled) ScaleTo(isPressed ? mScale * pressed : IsOver(Object) ? mScale * hover : mScale);
    }

    public void OnSelect(bool selected)
    {
        if (Enabled && !selected) OnHover(null, IsOver(Object));
    }
}
