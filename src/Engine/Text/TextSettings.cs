using System.Numerics;

namespace Engine;

/// <summary>How a text is laid out and drawn. Sizes are pixels of the design screen.</summary>
public sealed record TextSettings
{
    /// <summary>The em size in pixels; lines are a little taller (the Latin face's ascent plus descent).</summary>
    public float Size { get; init; } = 24f;

    public Color Color { get; init; } = Color.White;

    /// <summary>Extra pixels between one line and the next.</summary>
    public float LineSpacing { get; init; }

    public TextAlignment Alignment { get; init; } = TextAlignment.Left;

    /// <summary>Lines wrap at this width and align within it; 0 leaves lines unbroken and aligns them to the widest.</summary>
    public float MaxWidth { get; init; }

    /// <summary>Drawn around every glyph when set.</summary>
    public Color? OutlineColor { get; init; }

    public float OutlineWidth { get; init; } = 1f;

    /// <summary>Drawn under the text, shifted by <see cref="ShadowOffset"/>, when set.</summary>
    public Color? ShadowColor { get; init; }

    public Vector2 ShadowOffset { get; init; } = new(1f, -1f);
}
