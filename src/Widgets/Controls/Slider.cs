using System.Numerics;
using Engine;

namespace Widgets;

/// <summary>A progress bar the player sets by pressing or dragging on it (its object needs a collider).</summary>
public class Slider : ProgressBar, IPressHandler, IDragHandler
{
    public void OnPress(PointerEvent e, bool pressed)
    {
        if (pressed) Value = ValueAt(e.WorldPosition);
    }

    public void OnDragStart(PointerEvent e) { }

    public void OnDrag(PointerEvent e, Vector2 delta) => Value = ValueAt(e.WorldPosition);

    public void OnDragEnd(PointerEvent e) { }

    /// <summary>Moves the value along with a drag of the pointer by a screen movement, over a track shortened by
    /// <paramref name="barShare"/> (half at each end).</summary>
    public void DragBy(Vector2 screenDelta, float barShare = 0f)
    {
        var world = Motion.ScreenToLocal(screenDelta, Object, null);
        var full = FullWorldRect();
        var length = (IsHorizontal ? full.Width : full.Height) * (1f - barShare);
        if (length <= 0) return;
        var along = (IsHorizontal ? world.X : world.Y) / length;
        Value += IsInverted ? -along : along;
    }
}
