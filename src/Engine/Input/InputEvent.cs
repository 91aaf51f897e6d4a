using System.Numerics;

namespace Engine;

/// <summary>One raw event as the backend or a test reported it, waiting for the next frame.</summary>
readonly record struct InputEvent(InputEvent.Kinds Kind, int PointerId = 0, Vector2 Position = default, Key Key = Key.None, float Wheel = 0, string? Text = null)
{
    public enum Kinds
    {
        PointerDown,
        PointerMove,
        PointerUp,
        Wheel,
        KeyDown,
        KeyUp,
        Text,
    }
}
