namespace Engine;

/// <summary>A run of triangles that share texture, blend mode and clip; indices point into the list's vertices.</summary>
public readonly record struct DrawBatch(Texture Texture, BlendMode Blend, RectF? Clip, int IndexStart, int IndexCount);
