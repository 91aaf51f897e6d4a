using System.Numerics;

namespace Engine;

/// <summary>
/// Turns pointer events into handler calls on colliders: press and release, click and double click,
/// hover, selection, drag with drag-over and drop, and the wheel. Each event goes to the topmost collider under
/// the pointer, and goes nowhere when that collider's object does not handle it; only a collider marked
/// <see cref="BoxCollider.FallThrough"/> passes the events it does not handle to the colliders beneath.
/// </summary>
sealed class PointerRouter
{
    /// <summary>Screen points a pressed pointer must travel before a drag starts.</summary>
    public const float DragThreshold = 10f;

    /// <summary>Longest gap between two clicks on one area that makes a double click (unscaled seconds).</summary>
    public const double DoubleClickSeconds = 0.35;

    public const int MousePointer = Input.MousePointer;

    sealed class Pointer(int id)
    {
        public readonly PointerEvent Event = new(id);
        public SceneObject? ClickTarget;
        public SceneObject? DragTarget;
        public SceneObject? OverTarget;
    }

    readonly Dictionary<int, Pointer> _pressed = [];
    readonly PointerEvent _mouse = new(MousePointer);
    SceneObject? _lastClicked;
    double _lastClickTime;

    SceneObject? _hovered;
    SceneObject? _selected;

    public SceneObject? Hovered => Live(_hovered);

    public SceneObject? Selected => Live(_selected);

    public SceneObject? GenericReceiver { get; set; }

    public bool IsPressed(int pointerId) => _pressed.ContainsKey(pointerId);

    public IEnumerable<PointerEvent> PressedPointers => _pressed.Values.Select(p => p.Event);

    static SceneObject? Live(SceneObject? o) => EngineObject.IsNullOrDestroyed(o) ? null : o;

    public void Down(int id, Vector2 position)
    {
        if (_pressed.ContainsKey(id)) return;
        var p = new Pointer(id);
        _pressed[id] = p;
        var e = p.Event;
        e.Position = e.PressPosition = position;
        e.IsPressed = true;
        var hits = HitTester.RaycastAll(position);
        e.Camera = hits.Count > 0 ? hits[0].Camera : null;
        if (id == MousePointer) UpdateHover(hits, position);

        Select(Route<ISelectHandler>(hits));
        e.Pressed = Route<IPressHandler>(hits);
        p.ClickTarget = Route(hits, HandlesClicks);
        p.DragTarget = Route<IDragHandler>(hits);
        Deliver<IPressHandler>(e.Pressed, h => h.OnPress(e, true), "OnPress");
    }

    public void Move(int id, Vector2 position)
    {
        if (!_pressed.TryGetValue(id, out var p))
        {
            if (id == MousePointer) UpdateHover(HitTester.RaycastAll(position), position);
            return;
        }
        var e = p.Event;
        var delta = position - e.Position;
        if (delta == Vector2.Zero) return;
        e.Delta = delta;
        e.Position = position;
        var hits = HitTester.RaycastAll(position);
        if (id == MousePointer) UpdateHover(hits, position);

        if (!e.IsDragging && p.DragTarget is not null && Vector2.Distance(position, e.PressPosition) > DragThreshold)
        {
            e.IsDragging = true;
            e.Dragged = p.DragTarget;
            Deliver<IDragHandler>(p.DragTarget, h => h.OnDragStart(e), "OnDragStart");
            delta = position - e.PressPosition;
        }
        if (!e.IsDragging) return;
        Deliver<IDragHandler>(p.DragTarget, h => h.OnDrag(e, delta), "OnDrag");
        var over = Route<IDragOverHandler>(hits, exclude: e.Dragged);
        if (over == p.OverTarget) return;
        Deliver<IDragOverHandler>(p.OverTarget, h => h.OnDragOver(e, false), "OnDragOver");
        p.OverTarget = over;
        Deliver<IDragOverHandler>(over, h => h.OnDragOver(e, true), "OnDragOver");
    }

    public void Up(int id, Vector2 position)
    {
        if (!_pressed.ContainsKey(id)) return;
        Move(id, position);
        var p = _pressed[id];
        _pressed.Remove(id);
        var e = p.Event;
        e.IsPressed = false;
        var hits = HitTester.RaycastAll(position);

        if (e.IsDragging)
        {
            Deliver<IDragOverHandler>(p.OverTarget, h => h.OnDragOver(e, false), "OnDragOver");
            Deliver<IDragHandler>(p.DragTarget, h => h.OnDragEnd(e), "OnDragEnd");
        }
        Deliver<IPressHandler>(e.Pressed, h => h.OnPress(e, false), "OnPress");
        if (e.IsDragging)
        {
            Deliver<IDropHandler>(Route<IDropHandler>(hits, exclude: e.Dragged), h => h.OnDrop(e), "OnDrop");
        }
        // The release must land where a press now would: on the same object, with nothing risen over it since.
        else if (p.ClickTarget is { } target && Route(hits, HandlesClicks) == target)
        {
            Click(target, e);
        }
        e.IsDragging = false;
    }

    public void Wheel(Vector2 position, float delta)
    {
        _mouse.Position = position;
        _mouse.Delta = Vector2.Zero;
        var hits = HitTester.RaycastAll(position);
        _mouse.Camera = hits.Count > 0 ? hits[0].Camera : null;
        Deliver<IScrollHandler>(Route<IScrollHandler>(hits), h => h.OnScroll(_mouse, delta), "OnScroll");
    }

    void Click(SceneObject target, PointerEvent e)
    {
        var now = Time.UnscaledTimeSinceStart;
        var isDouble = target == _lastClicked && now - _lastClickTime <= DoubleClickSeconds;
        // A third quick click starts a new pair rather than making a second double click.
        _lastClicked = isDouble ? null : target;
        _lastClickTime = now;
        Deliver<IClickHandler>(target, h => h.OnClick(e), "OnClick");
        if (isDouble) Deliver<IDoubleClickHandler>(target, h => h.OnDoubleClick(e), "OnDoubleClick");
    }

    void UpdateHover(List<ClickHit> hits, Vector2 position)
    {
        _mouse.Position = position;
        var now = Route<IHoverHandler>(hits);
        if (now == _hovered) return;
        var old = _hovered;
        _hovered = now;
        Deliver<IHoverHandler>(old, h => h.OnHover(_mouse, false), "OnHover");
        Deliver<IHoverHandler>(now, h => h.OnHover(_mouse, true), "OnHover");
    }

    void Select(SceneObject? target)
    {
        if (target == _selected) return;
        var old = _selected;
        _selected = target;
        Deliver<ISelectHandler>(old, h => h.OnSelect(false), "OnSelect");
        Deliver<ISelectHandler>(target, h => h.OnSelect(true), "OnSelect");
    }

    static readonly Func<SceneObject, bool> HandlesClicks = o => Has<IClickHandler>(o) || Has<IDoubleClickHandler>(o);

    static SceneObject? Route<T>(List<ClickHit> hits, SceneObject? exclude = null) where T : class =>
        Route(hits, Has<T>, exclude);

    /// <summary>The object that gets an event: the topmost collider's, when it handles the event; past it only through fall-through colliders.</summary>
    static SceneObject? Route(List<ClickHit> hits, Func<SceneObject, bool> handles, SceneObject? exclude = null)
    {
        foreach (var hit in hits)
        {
            var o = hit.Area.Object;
            // What is being dragged lies under the pointer; drag-over and drop look past it.
            if (exclude is not null && IsWithin(o, exclude)) continue;
            if (handles(o)) return o;
            if (!hit.Area.FallThrough) return null;
        }
        return null;
    }

    static bool IsWithin(SceneObject o, SceneObject ancestor)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    static bool Has<T>(SceneObject o) where T : class
    {
        foreach (var c in o.Components)
            if (c is T && c.IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>Calls the target's handlers, then the same handlers of the generic receiver, which hears every event.</summary>
    void Deliver<T>(SceneObject? target, Action<T> call, string what) where T : class
    {
        if (EngineObject.IsNullOrDestroyed(target)) return;
        Call(target!, call, what);
        if (Live(GenericReceiver) is { } receiver && receiver != target) Call(receiver, call, what);
    }

    static void Call<T>(SceneObject target, Action<T> call, string what) where T : class
    {
        foreach (var handler in target.GetComponents<T>())
        {
            if (handler is not Component { IsActiveAndEnabled: true } c) continue;
            try
            {
                call(handler);
            }
            catch (Exception ex)
            {
                Log.Error("Input", $"{what} on {target.Path} ({c.GetType().Name}) threw: {ex}");
            }
        }
    }
}
