using System.Numerics;
using Engine;

namespace Widgets;

/// <summary>
/// Scrolls the widgets under a clipping panel (on the same object) by moving the panel and offsetting its
/// clip back. Pointer input reaches it through <see cref="DragScrollView"/> on the content, or through
/// <see cref="Press"/>, <see cref="Drag"/> and <see cref="Scroll"/> called directly. After a drag the content
/// glides with the momentum it had and a spring brings it back inside the clip region;
/// <see cref="MoveFinished"/> tells once when it has come to rest.
/// </summary>
public sealed class ScrollView : Component
{
    Vector2 _dragThisFrame;
    Vector2? _springTarget;
    Action? _springDone;
    bool _moving;
    bool _heldAtTarget;
    bool _updatingBars;
    ScrollBar? _horizontalBar;
    ScrollBar? _verticalBar;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Vertical;

    public DragEffect DragEffect { get; set; } = DragEffect.MomentumAndSpring;

    /// <summary>Keeps the content inside the clip region, by spring or at once as the drag effect says.</summary>
    public bool RestrictWithinPanel { get; set; } = true;

    /// <summary>Ignores drags along an axis where the content fits inside the clip region.</summary>
    public bool DisableDragIfFits { get; set; }

    /// <summary>Speed (units per second) one notch of the wheel gives the content.</summary>
    public float WheelSpeed { get; set; } = 600f;

    public bool IsPressed { get; private set; }

    public bool IsDragging { get; private set; }

    /// <summary>Content speed in the panel's space, units per second.</summary>
    public Vector2 Velocity { get; private set; }

    public bool IsSpringing => _springTarget is not null;

    public event Action<ScrollView>? DragStarted;

    public event Action<ScrollView>? DragFinished;

    /// <summary>Raised when the content has come to rest after moving: once per movement.</summary>
    public event Action<ScrollView>? MoveFinished;

    public Panel Panel => GetComponent<Panel>() ?? throw new InvalidOperationException($"scroll view {Object.Path} needs a panel on its object");

    public ScrollBar? HorizontalScrollBar
    {
        get => _horizontalBar;
        set => Link(ref _horizontalBar, value, horizontal: true);
    }

    public ScrollBar? VerticalScrollBar
    {
        get => _verticalBar;
        set => Link(ref _verticalBar, value, horizontal: false);
    }

    /// <summary>The content's rectangle in the panel's space.</summary>
    public RectF Bounds => WidgetBounds.Relative(Object, Object);

    public bool CanMoveHorizontally => Movement != ScrollMovement.Vertical && (!DisableDragIfFits || Bounds.Width > Panel.LocalClipRect.Width);

    public bool CanMoveVertically => Movement != ScrollMovement.Horizontal && (!DisableDragIfFits || Bounds.Height > Panel.LocalClipRect.Height);

    /// <summary>The pointer went down on (true) or let go of (false) the content.</summary>
    public void Press(bool pressed)
    {
        if (!IsActiveAndEnabled) return;
        if (pressed)
        {
            IsPressed = true;
            _heldAtTarget = false;
            DisableSpring();
            Velocity = Vector2.Zero;
            _dragThisFrame = Vector2.Zero;
            return;
        }
        if (!IsPressed) return;
        IsPressed = false;
        if (IsDragging)
        {
            IsDragging = false;
            Callbacks.Run(DragFinished, this, Object, "the end of a drag");
        }
        if (DragEffect == DragEffect.None) Velocity = Vector2.Zero;
        if (_springTarget is null && RestrictWithinPanel && ConstrainOffset() != Vector2.Zero)
        {
            Velocity = Vector2.Zero;
            RestrictWithinBounds(instant: DragEffect != DragEffect.MomentumAndSpring);
        }
    }

    /// <summary>The pressed pointer moved by this many screen points.</summary>
    public void Drag(Vector2 screenDelta)
    {
        if (!IsActiveAndEnabled || !IsPressed) return;
        var d = Mask(ScreenToPanel(screenDelta));
        if (d == Vector2.Zero) return;
        if (!IsDragging)
        {
            IsDragging = true;
            Callbacks.Run(DragStarted, this, Object, "the start of a drag");
        }
        if (RestrictWithinPanel)
        {
            // Past the bounds the content follows the pointer at half speed, so the edge is felt.
            var outside = ConstrainOffset();
            if (outside.X != 0) d.X *= 0.5f;
            if (outside.Y != 0) d.Y *= 0.5f;
        }
        _dragThisFrame += d;
        MoveRelative(d);
    }

    /// <summary>The wheel turned; positive is away from the player and shows what lies above (or to the left).</summary>
    public void Scroll(float delta)
    {
        if (!IsActiveAndEnabled || delta == 0) return;
        DisableSpring();
        _heldAtTarget = false;
        var v = Velocity;
        if (CanMoveVertically) v.Y -= delta * WheelSpeed;
        else if (CanMoveHorizontally) v.X += delta * WheelSpeed;
        Velocity = v;
        _moving = true;
    }

    /// <summary>Moves the content by an amount in the panel's space.</summary>
    public void MoveRelative(Vector2 delta)
    {
        if (delta == Vector2.Zero) return;
        var panel = Panel;
        var s = Transform.LocalScale;
        Transform.LocalPosition += new Vector3(delta.X * s.X, delta.Y * s.Y, 0);
        panel.ClipOffset -= delta;
        _moving = true;
        UpdateScrollbars();
    }

    /// <summary>How far the content is scrolled: 0 at the top (left), 1 at the bottom (right), per axis.</summary>
    public Vector2 DragAmount
    {
        get
        {
            var (b, c) = (Bounds, Panel.LocalClipRect);
            var rangeX = b.Width - c.Width;
            var rangeY = b.Height - c.Height;
            return new Vector2(rangeX > 0 ? (c.X - b.X) / rangeX : 0, rangeY > 0 ? (b.YMax - c.YMax) / rangeY : 0);
        }
    }

    public void SetDragAmount(float x, float y)
    {
        var (b, c) = (Bounds, Panel.LocalClipRect);
        var rangeX = MathF.Max(0, b.Width - c.Width);
        var rangeY = MathF.Max(0, b.Height - c.Height);
        var delta = new Vector2(c.X - x * rangeX - b.X, c.YMax + y * rangeY - b.YMax);
        MoveRelative(Mask(delta));
    }

    /// <summary>Back to the start (top-left) with no motion left.</summary>
    public void ResetPosition()
    {
        ResetDragState();
        SetDragAmount(0, 0);
    }

    /// <summary>Forgets the pointer, the drag and any momentum (for a list being refilled).</summary>
    public void ResetDragState()
    {
        IsPressed = false;
        IsDragging = false;
        Velocity = Vector2.Zero;
        _dragThisFrame = Vector2.Zero;
        DisableSpring();
    }

    public void DisableSpring()
    {
        _springTarget = null;
        _springDone = null;
    }

    /// <summary>The move that would bring the content inside the clip region, in the panel's space.</summary>
    public Vector2 ConstrainOffset()
    {
        var offset = Mask(WidgetBounds.ConstrainOffset(Bounds, Panel.LocalClipRect));
        return new Vector2(MathF.Abs(offset.X) < 0.01f ? 0 : offset.X, MathF.Abs(offset.Y) < 0.01f ? 0 : offset.Y);
    }

    /// <summary>Brings the content inside the clip region, at once or by spring; false when it was inside.</summary>
    public bool RestrictWithinBounds(bool instant)
    {
        var offset = ConstrainOffset();
        if (offset == Vector2.Zero) return false;
        if (instant) MoveRelative(offset);
        else
        {
            var s = Transform.LocalScale;
            var p = Transform.LocalPosition;
            StartSpring(new Vector2(p.X + offset.X * s.X, p.Y + offset.Y * s.Y), null);
        }
        return true;
    }

    /// <summary>
    /// Springs the panel to a local position (its parent's space) and keeps it there, even outside the bounds,
    /// until the player touches it again; the callback runs on arrival.
    /// </summary>
    public void SpringTo(Vector2 localPosition, Action? done = null)
    {
        StartSpring(localPosition, done);
        _heldAtTarget = true;
    }

    void StartSpring(Vector2 localPosition, Action? done)
    {
        Velocity = Vector2.Zero;
        _springTarget = localPosition;
        _springDone = done;
        _moving = true;
    }

    public void UpdateScrollbars()
    {
        if (_horizontalBar is null && _verticalBar is null) return;
        var (b, c) = (Bounds, Panel.LocalClipRect);
        var amount = DragAmount;
        _updatingBars = true;
        try
        {
            if (_horizontalBar is { } h)
            {
                h.BarSize = b.Width <= 0 ? 1 : c.Width / b.Width;
                h.Value = amount.X;
            }
            if (_verticalBar is { } v)
            {
                v.BarSize = b.Height <= 0 ? 1 : c.Height / b.Height;
                v.Value = amount.Y;
            }
        }
        finally
        {
            _updatingBars = false;
        }
    }

    /// <summary>
    /// Bars copied with the view still call the original; they are tied to this copy instead. A bar outside the
    /// copied tree stays with the original view alone.
    /// </summary>
    protected override void OnCloned(Component source)
    {
        var original = (ScrollView)source;
        _horizontalBar = Relink(_horizontalBar, original._horizontalBar, original.OnHorizontalBar, OnHorizontalBar);
        _verticalBar = Relink(_verticalBar, original._verticalBar, original.OnVerticalBar, OnVerticalBar);
    }

    static ScrollBar? Relink(ScrollBar? bar, ScrollBar? originals, Action<float> old, Action<float> mine)
    {
        if (bar is null || bar == originals) return null;
        bar.OnChange -= old;
        bar.OnChange += mine;
        return bar;
    }

    void Link(ref ScrollBar? field, ScrollBar? bar, bool horizontal)
    {
        if (field is not null) field.OnChange -= horizontal ? OnHorizontalBar : OnVerticalBar;
        field = bar;
        if (bar is not null) bar.OnChange += horizontal ? OnHorizontalBar : OnVerticalBar;
        UpdateScrollbars();
    }

    void OnHorizontalBar(float value)
    {
        if (!_updatingBars) SetDragAmount(value, DragAmount.Y);
    }

    void OnVerticalBar(float value)
    {
        if (!_updatingBars) SetDragAmount(DragAmount.X, value);
    }

    protected override void OnLateUpdate()
    {
        var dt = Time.UnscaledDeltaTime;
        if (dt <= 0) return;
        if (IsPressed)
        {
            Velocity = Motion.Track(Velocity, _dragThisFrame, dt);
            _dragThisFrame = Vector2.Zero;
            return;
        }
        if (_springTarget is { } target)
        {
            StepSpring(target, dt);
            return;
        }
        if (Velocity.Length() > Motion.RestSpeed)
        {
            Glide(dt);
            return;
        }
        Velocity = Vector2.Zero;
        if (!_moving) return;
        if (!_heldAtTarget && RestrictWithinPanel && RestrictWithinBounds(instant: DragEffect != DragEffect.MomentumAndSpring) && IsSpringing) return;
        _moving = false;
        Callbacks.Run(MoveFinished, this, Object, "the end of a movement");
    }

    void Glide(float dt)
    {
        var rate = RestrictWithinPanel && ConstrainOffset() != Vector2.Zero ? Motion.OverscrollDeceleration : Motion.Deceleration;
        Velocity = Motion.Glide(Velocity, rate, dt, out var moved);
        MoveRelative(Mask(moved));
        var outside = RestrictWithinPanel ? ConstrainOffset() : Vector2.Zero;
        if (outside == Vector2.Zero) return;
        if (DragEffect != DragEffect.MomentumAndSpring)
        {
            MoveRelative(outside);
            Velocity = Vector2.Zero;
            return;
        }
        if (Velocity.Length() <= Motion.RestSpeed) RestrictWithinBounds(instant: false);
    }

    void StepSpring(Vector2 target, float dt)
    {
        var p = Transform.LocalPosition;
        var now = new Vector2(p.X, p.Y);
        var next = Motion.SpringStep(now, target, dt, out var arrived);
        var s = Transform.LocalScale;
        MoveRelative(new Vector2((next.X - now.X) / s.X, (next.Y - now.Y) / s.Y));
        if (!arrived) return;
        var done = _springDone;
        DisableSpring();
        if (done is not null) Notify(done, "spring finished");
    }

    Vector2 Mask(Vector2 d) => new(CanMoveHorizontally ? d.X : 0, CanMoveVertically ? d.Y : 0);

    Vector2 ScreenToPanel(Vector2 screen)
    {
        var local = Motion.ScreenToLocal(screen, Object, Object);
        return new Vector2(local.X, local.Y);
    }

    void Notify(Action? callback, string what) => Callbacks.Run(callback, Object, what);
}
