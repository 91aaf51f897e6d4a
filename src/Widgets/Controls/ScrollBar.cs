using System.Numerics;
using Engine;

namespace Widgets;

/// <summary>
/// A bar whose foreground is a handle of <see cref="BarSize"/> (a share of the whole) placed at
/// <see cref="ProgressBar.Value"/>; pressing or dragging on it moves the value.
/// </summary>
public sealed class ScrollBar : ProgressBar, IPressHandler, IDragHandler
{
    float _barSize = 1f;

    public ScrollBar() => FillDirection = ProgressFill.TopToBottom;

    public float BarSize
    {
        get => _barSize;
        set
        {
            var v = System.Math.Clamp(float.IsNaN(value) ? 1f : value, 0f, 1f);
            if (v == _barSize) return;
            _barSize = v;
            ForceUpdate();
        }
    }

    /// <summary>Raised when the player lets go of the bar after dragging it.</summary>
    public event Action<ScrollBar>? DragFinished;

    public override void ForceUpdate()
    {
        var start = Value * (1f - _barSize);
        if (Foreground is not null) PlaceForeground(start, start + _barSize);
        PlaceThumb(start + _barSize / 2);
    }

    public void OnPress(PointerEvent e, bool pressed)
    {
        if (pressed) Value = ValueAt(e.WorldPosition, _barSize);
    }

    public void OnDragStart(PointerEvent e) { }

    public void OnDrag(PointerEvent e, Vector2 delta) => Value = ValueAt(e.WorldPosition, _barSize);

    public void OnDragEnd(PointerEvent e) => Callbacks.Run(DragFinished, this, Object, "the end of a scroll bar drag");
}
