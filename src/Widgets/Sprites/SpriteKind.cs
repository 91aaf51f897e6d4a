namespace Widgets;

public enum SpriteKind
{
    /// <summary>The picture stretched over the widget.</summary>
    Simple,

    /// <summary>Nine parts: borders keep their pixel size, the middle stretches.</summary>
    Sliced,

    /// <summary>The picture repeated at its pixel size.</summary>
    Tiled,

    /// <summary>Only the <see cref="Sprite.FillAmount"/> part of the picture, as <see cref="Sprite.FillDirection"/> says.</summary>
    Filled,
}

public enum FillDirection
{
    /// <summary>From the left (inverted: from the right).</summary>
    Horizontal,

    /// <summary>From the bottom (inverted: from the top).</summary>
    Vertical,

    /// <summary>Around the bottom-left corner, clockwise from the top (inverted: anticlockwise from the right).</summary>
    Radial90,

    /// <summary>Around the middle of the bottom edge, clockwise from the left (inverted: anticlockwise from the right).</summary>
    Radial180,

    /// <summary>Around the centre, clockwise from the top (inverted: anticlockwise).</summary>
    Radial360,
}
