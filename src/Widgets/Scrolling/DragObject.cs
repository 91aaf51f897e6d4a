using System.Numerics;
using Engine;

namespace Widgets;

/// <summary>
/// Moves its target (its own object by default) with the pointer. With momentum the target glides on after
/// the release; given <see cref="ContentRect"/> and <see cref="PanelRegion"/>, the content is kept over the
/// panel's clip region (by a spring with <see cref="DragEffect.MomentumAndSpring"/>, else at once).
/// Children can forward their presses and drags to <see cref="Press"/> and <see cref="Drag"/>.
/// </summary>
public sealed class DragObject : Component, IPressHandler, IDragHandler
{
    Vector2 _velocity;
    Vector2 _movedThisFrame;
    Vector2? _springTarget;
    bool _pressed;

    public SceneObject? Target { get; set; }

    /// <summary>Scales the movement per axis: (1, 0, 0) drags sideways only.</summary>
    public Vector3 DragMovement { get; set; } = new(1, 1, 0);

    public DragEffect DragEffect { get; set; } = DragEffect.MomentumAndSpring;

    public Widget? ContentRect { get; set; }

    public Panel? PanelRegion { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Each move of the target, in its parent's space.</summary>
    public Action<Vector3>? OnDragMove { get; set; }

    SceneObject TargetObject => Target ?? Object;

    public void OnPress(PointerEvent e, bool pressed) => Press(pressed);

    public void OnDragStart(PointerEvent e) { }

    public void OnDrag(PointerEvent e, Vector2 delta) => Drag(delta);

    public void OnDragEnd(PointerEvent e) { }

    public void Press(bool pressed)
    {
        if (pressed)
        {
            _pressed = true;
            _velocity = Vector2.Zero;
            _springTarget = null;
            return;
        }
        _pressed = false;
        IsDragging = false;
        if (DragEffect == DragEffect.None) _velocity = Vector2.Zero;
        if (Outside() != Vector2.Zero)
        {
            _velocity = Vector2.Zero;
            Restrict(instant: DragEffect != DragEffect.MomentumAndSpring);
        }
    }

    public void Drag(Vector2 screenDelta)
    {
        if (!_pressed) return;
        IsDragging = true;
        var local = Motion.ScreenToLocal(screenDelta, Object, TargetObject.Parent) * DragMovement;
        var d = new Vector2(local.X, local.Y);
        // Past the region the target follows at half speed.
        if (Outside() != Vector2.Zero) d *= 0.5f;
        _movedThisFrame += d;
        Move(d);
    }

    void Move(Vector2 d)
    {
        if (d == Vector2.Zero) return;
        var delta = new Vector3(d, 0);
        TargetObject.Transform.LocalPosition += delta;
        Callbacks.Run(OnDragMove, delta, Object, "drag move callback");
    }

    /// <summary>The move (in the target's parent space) that brings the content over the region.</summary>
    Vector2 Outside()
    {
        if (ContentRect is null || PanelRegion is null) return Vector2.Zero;
        var content = WidgetBounds.Relative(PanelRegion.Object, ContentRect.Object);
        var area = PanelRegion.Clipping == Clipping.None ? content : PanelRegion.LocalClipRect;
        var offset = WidgetBounds.ConstrainOffset(content, area);
        var world = PanelRegion.Transform.TransformDirection(new Vector3(offset, 0));
        var local = TargetObject.Parent?.Transform.InverseTransformDirection(world) ?? world;
        local *= new Vector3(DragMovement.X == 0 ? 0 : 1, DragMovement.Y == 0 ? 0 : 1, 0);
        return local.LengthSquared() < 1e-4f ? Vector2.Zero : new Vector2(local.X, local.Y);
    }

    void Restrict(bool instant)
    {
        var offset = Outside();
        if (offset == Vector2.Zero) return;
        if (instant) Move(offset);
        else
        {
            var p = TargetObject.Transform.LocalPosition;
            _springTarget = new Vector2(p.X, p.Y) + offset;
        }
    }

    protected override void OnLateUpdate()
    {
        var dt = Time.UnscaledDeltaTime;
        if (dt <= 0) return;
        if (_pressed)
        {
            _velocity = Motion.Track(_velocity, _movedThisFrame, dt);
            _movedThisFrame = Vector2.Zero;
            return;
        }
        if (_springTarget is { } target)
        {
            var p = TargetObject.Transform.LocalPosition;
            var next = Motion.SpringStep(new Vector2(p.X, p.Y), target, dt, out var arrived);
            Move(next - new Vector2(p.X, p.Y));
            if (arrived) _springTarget = null;
            return;
        }
        if (_velocity.Length() <= Motion.RestSpeed)
        {
            _velocity = Vector2.Zero;
            return;
        }
        var rate = Outside() != Vector2.Zero ? Motion.OverscrollDeceleration : Motion.Deceleration;
        _velocity = Motion.Glide(_velocity, rate, dt, out var moved);
        Move(moved);
        var outside = Outside() != Vector2.Zero;
        if (outside && DragEffect != DragEffect.MomentumAndSpring)
        {
            Restrict(instant: true);
            _velocity = Vector2.Zero;
            return;
        }
        if (outside && _velocity.Length() <= Motion.RestSpeed) Restrict(instant: false);
    }
}
