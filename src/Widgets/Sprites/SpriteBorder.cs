namespace Widgets;

/// <summary>Pixels at each edge of a sprite that a sliced sprite keeps unstretched.</summary>
public readonly record struct SpriteBorder(int Left, int Bottom, int Right, int Top)
{
    public static readonly SpriteBorder None = new(0, 0, 0, 0);

    public static SpriteBorder All(int pixels) => new(pixels, pixels, pixels, pixels);

    public bool IsNone => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}
