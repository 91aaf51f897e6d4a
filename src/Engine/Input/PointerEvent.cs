using System.Numerics;

namespace Engine;

/// <summary>
/// What handlers learn about one pointer: where it is, where it went down and what it pressed or drags.
/// One instance lives per pointer from its press to its release, so a handler sees it change.
/// </summary>
public sealed class PointerEvent
{
    internal PointerEvent(int pointerId) => PointerId = pointerId;

    public int PointerId { get; }

    /// <summary>Screen point (design pixels, origin bottom left).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since this pointer's previous event, in screen points.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>The camera that showed the topmost area under the pointer when it went down.</summary>
    public Camera? Camera { get; internal set; }

    /// <summary>The object that received the press, if any.</summary>
    public SceneObject? Pressed { get; internal set; }

    /// <summary>The object being dragged, if any.</summary>
    public SceneObject? Dragged { get; internal set; }

    /// <summary>The pointer's position in the world as the press camera sees it, on the plane z = 0.</summary>
    public Vector3 WorldPosition => Camera is { } c ? c.ScreenToWorld(new Vector3(Position, 0)) : new Vector3(Position, 0);
}
