using System.Numerics;
using Engine;

namespace Widgets;

/// <summary>A progress bar the player sets by pressing or dragging on it (its object needs a collider).</summary>
public sealed class Slider : ProgressBar, IPressHandler, IDragHandler
{
    public void OnPress(PointerEvent e, bool pressed)
    {
        if (pressed) Value = ValueAt(e.WorldPosition);
    }

    public void OnDragStart(PointerEvent e) { }

    public void OnDrag(PointerEvent e, Vector2 delta) => Value = ValueAt(e.WorldPosition);

    public void OnDragEnd(PointerEvent e) { }
}
