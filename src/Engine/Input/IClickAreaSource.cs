using System.Numerics;

namespace Engine;

/// <summary>A component on a collider's object that sizes and orders the area (a widget does).</summary>
public interface IClickAreaSource
{
    /// <summary>The area in the object's local space; null keeps <see cref="BoxCollider.Rect"/>.</summary>
    RectF? ClickRect => null;

    ClickOrder ClickOrder => default;

    /// <summary>Whether a local point inside the rectangle counts as a hit; a blocker with a hole says no for the hole.</summary>
    bool HitsAt(Vector2 localPoint) => true;
}
