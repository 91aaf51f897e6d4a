using System.Numerics;

namespace Engine;

/// <summary>One finger (or the mouse's left button) in this frame; positions in screen points.</summary>
public readonly record struct Touch(int PointerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
