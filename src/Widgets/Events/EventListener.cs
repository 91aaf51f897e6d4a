using System.Numerics;
using Engine;

namespace Widgets;

/// <summary>
/// Pointer events of one object as assignable callbacks: set a slot to replace its handlers or add to it.
/// The object needs a collider (<see cref="Get"/> adds one); the topmost collider under the pointer takes every
/// event, so an empty slot means the event goes nowhere.
/// </summary>
public sealed class EventListener : Component,
    IPressHandler, IClickHandler, IDoubleClickHandler, IHoverHandler, ISelectHandler,
    IDragHandler, IDragOverHandler, IDropHandler, IScrollHandler
{
    public Action<SceneObject>? OnClickEvent { get; set; }
    public Action<SceneObject>? OnDoubleClickEvent { get; set; }
    public Action<SceneObject, bool>? OnPressEvent { get; set; }
    public Action<SceneObject, bool>? OnHoverEvent { get; set; }
    public Action<SceneObject, bool>? OnSelectEvent { get; set; }
    public Action<SceneObject>? OnDragStartEvent { get; set; }
    public Action<SceneObject, Vector2>? OnDragEvent { get; set; }
    public Action<SceneObject>? OnDragEndEvent { get; set; }

    /// <summary>Something (the second argument) was dropped on this object.</summary>
    public Action<SceneObject, SceneObject?>? OnDropEvent { get; set; }

    /// <summary>A drag of the second argument came over this object.</summary>
    public Action<SceneObject, SceneObject?>? OnDragOverEvent { get; set; }

    /// <summary>A drag of the second argument left this object.</summary>
    public Action<SceneObject, SceneObject?>? OnDragOutEvent { get; set; }

    public Action<SceneObject, float>? OnScrollEvent { get; set; }

    /// <summary>The listener of the object, made (with a collider) when it has none.</summary>
    public static EventListener Get(SceneObject o)
    {
        if (o.GetComponent<BoxCollider>() is null) o.AddComponent<BoxCollider>();
        return o.GetOrAddComponent<EventListener>();
    }

    public void OnPress(PointerEvent e, bool pressed) => OnPressEvent?.Invoke(Object, pressed);

    public void OnClick(PointerEvent e) => OnClickEvent?.Invoke(Object);

    public void OnDoubleClick(PointerEvent e) => OnDoubleClickEvent?.Invoke(Object);

    public void OnHover(PointerEvent e, bool entered) => OnHoverEvent?.Invoke(Object, entered);

    public void OnSelect(bool selected) => OnSelectEvent?.Invoke(Object, selected);

    public void OnDragStart(PointerEvent e) => OnDragStartEvent?.Invoke(Object);

    public void OnDrag(PointerEvent e, Vector2 delta) => OnDragEvent?.Invoke(Object, delta);

    public void OnDragEnd(PointerEvent e) => OnDragEndEvent?.Invoke(Object);

    public void OnDragOver(PointerEvent e, bool entered)
    {
        if (entered) OnDragOverEvent?.Invoke(Object, e.Dragged);
        else OnDragOutEvent?.Invoke(Object, e.Dragged);
    }

    public void OnDrop(PointerEvent e) => OnDropEvent?.Invoke(Object, e.Dragged);

    public void OnScroll(PointerEvent e, float delta) => OnScrollEvent?.Invoke(Object, delta);
}
