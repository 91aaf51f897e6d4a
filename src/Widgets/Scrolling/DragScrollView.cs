using System.Numerics;
using Engine;

namespace Widgets;

/// <summary>Hands the presses, drags and wheel turns of its object's collider to the scroll view above it (or the one set).</summary>
public sealed class DragScrollView : Component, IPressHandler, IDragHandler, IScrollHandler
{
    ScrollView? _scrollView;

    public ScrollView? ScrollView
    {
        get => _scrollView ??= Object.GetComponentInParent<ScrollView>();
        set => _scrollView = value;
    }

    public void OnPress(PointerEvent e, bool pressed) => ScrollView?.Press(pressed);

    public void OnDragStart(PointerEvent e) { }

    public void OnDrag(PointerEvent e, Vector2 delta) => ScrollView?.Drag(delta);

    public void OnDragEnd(PointerEvent e) { }

    public void OnScroll(PointerEvent e, float delta) => ScrollView?.Scroll(delta);
}
