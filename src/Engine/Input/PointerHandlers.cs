using System.Numerics;

namespace Engine;

// Components on a collider's object implement these to receive what the pointer does to that area.
// A handler may throw: the failure is logged with the object's path and input goes on.

public interface IPressHandler
{
    /// <summary>True when the pointer goes down on the area, false when that pointer is released (wherever it is).</summary>
    void OnPress(PointerEvent e, bool pressed);
}

public interface IClickHandler
{
    /// <summary>The pointer went down and up on the area without dragging.</summary>
    void OnClick(PointerEvent e);
}

public interface IDoubleClickHandler
{
    /// <summary>A second click on the same area soon after the first; the click itself is delivered too.</summary>
    void OnDoubleClick(PointerEvent e);
}

public interface IHoverHandler
{
    /// <summary>The mouse pointer entered (true) or left (false) the area.</summary>
    void OnHover(PointerEvent e, bool entered);
}

public interface ISelectHandler
{
    /// <summary>The area became the selected one by a press, or lost that to a press elsewhere.</summary>
    void OnSelect(bool selected);
}

public interface IDragHandler
{
    void OnDragStart(PointerEvent e);

    /// <summary>The pointer moved by delta screen points while dragging.</summary>
    void OnDrag(PointerEvent e, Vector2 delta);

    void OnDragEnd(PointerEvent e);
}

public interface IDragOverHandler
{
    /// <summary>A drag (<see cref="PointerEvent.Dragged"/>) entered (true) or left (false) the area.</summary>
    void OnDragOver(PointerEvent e, bool entered);
}

public interface IDropHandler
{
    /// <summary>A drag of <see cref="PointerEvent.Dragged"/> was released over the area.</summary>
    void OnDrop(PointerEvent e);
}

public interface IScrollHandler
{
    /// <summary>The mouse wheel turned over the area; positive is away from the player.</summary>
    void OnScroll(PointerEvent e, float delta);
}
