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
