namespace Engine;

public enum TouchPhase
{
    /// <summary>The finger went down this frame (even when it also lifted this frame).</summary>
    Began,
    Moved,
    Stationary,
    /// <summary>The finger lifted this frame; the touch is gone the next frame.</summary>
    Ended,
}
