namespace Engine;

/// <summary>
/// A rasterised glyph in an atlas page: its pixel box relative to the pen on the baseline (y growing
/// downward) and its place on the page in UV units. Empty glyphs (spaces) have no page.
/// </summary>
public readonly record struct Glyph(Texture? Page, RectF UV, int X0, int Y0, int Width, int Height);
