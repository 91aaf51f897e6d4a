using System.Numerics;

namespace Engine;

/// <summary>A glyph of a laid-out text: which face draws it, where its pen sits on the baseline, and its colour.</summary>
public readonly record struct PlacedGlyph(int Face, int GlyphIndex, Vector2 Pen, Color Color);
