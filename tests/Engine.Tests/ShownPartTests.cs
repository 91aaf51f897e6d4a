using Engine;

namespace Engine.Tests;

/// <summary>The part of a texture's rectangle that a quad must cover to draw all that the rectangle shows.</summary>
public sealed class ShownPartTests
{
    // A 16 x 8 texture, transparent but for the pixels given (x, y from the top left).
    static Texture With(params (int X, int Y)[] shown)
    {
        var texture = new Texture(16, 8, "margins");
        foreach (var (x, y) in shown) texture.SetPixel(x, y, Color.White.WithAlpha(0.01f));
        return texture;
    }

    public static TheoryData<string, (int, int)[], (int, int, int, int), (int, int, int, int)> Cases => new()
    {
        { "a blob inside keeps a pixel of margin", [(5, 3), (9, 4)], (0, 0, 16, 8), (4, 2, 7, 4) },
        { "pixels on the rectangle's edges keep it whole", [(0, 0), (15, 7)], (0, 0, 16, 8), (0, 0, 16, 8) },
        { "a sub-rectangle sees only its own pixels", [(1, 1), (12, 5)], (8, 0, 8, 8), (11, 4, 3, 3) },
        { "nothing shown leaves one pixel", [], (2, 2, 6, 4), (2, 2, 1, 1) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_rectangle_is_cut_to_what_shows_and_a_pixel_round_it(string what, (int, int)[] shown, (int X, int Y, int W, int H) rect, (int, int, int, int) expected)
    {
        Assert.True(Equals(expected, ShownPart.Of(With(shown), rect.X, rect.Y, rect.W, rect.H)), what);
    }
}
