namespace Engine;

/// <summary>A run of triangles that share texture, blend mode and clip; indices point into the list's vertices.</summary>
public readonly record struct DrawBatch(Texture Texture, BlendMode Blend, RectF? Clip, int IndexStart, int IndexCount)
{
    /// <summary>Every pixel the batch draws replaces what is under it (an opaque texture at full vertex alpha), so it needs no blending.</summary>
    public bool Opaque { get; init; }
}
