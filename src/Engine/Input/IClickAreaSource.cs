namespace Engine;

/// <summary>A component on a click area's object that sizes and orders the area (a widget does).</summary>
public interface IClickAreaSource
{
    /// <summary>The area in the object's local space; null keeps <see cref="ClickArea.Rect"/>.</summary>
    RectF? ClickRect => null;

    ClickOrder ClickOrder => default;
}
