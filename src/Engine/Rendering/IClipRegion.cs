namespace Engine;

/// <summary>
/// A component that cuts everything drawn on its object and beneath it (every renderer, not only its own kind)
/// to a world rectangle; regions above it cut as well, so nested regions intersect. Pointer hits are cut the same way.
/// </summary>
public interface IClipRegion
{
    /// <summary>The rectangle in world units, or null while it clips nothing.</summary>
    RectF? WorldClip { get; }
}
