/*
 * Renders the client's layer sample once and judges the picture by its pixels: a scan of the left
 * 640 columns checks the list's clipping, and three single samples farther right check which
 * square covers which. Both measure colours with the same distance and give y from the bottom,
 * flipping it when they read the texture.
 */
using Engine;

namespace Smoke.Tests;

public sealed class LayerWindowTests
{
    // The sample's layout, in screen pixels from the bottom left (see LayerScene in the client).
    const int ClipLeft = 190, ClipBottom = 160, ClipWidth = 300, ClipHeight = 400;

    [Fact]
    public void A_clipped_list_of_names_and_figures_draws_only_inside_its_region_and_nearer_squares_cover_farther()
    {
        using var dir = new TempFolder();
        var shot = BuiltClient.SampleShot(dir, "layers", "layers.png", frames: 10);
        var background = shot.GetPixel(5, 5);

        int inside = 0, crimson = 0, white = 0;
        var outside = new List<(int, int)>();
        for (var y = 0; y < shot.Height; y++)
        for (var x = 0; x < 640; x++)
        {
            var c = shot.GetPixel(x, shot.Height - 1 - y);
            var drawn = Distance(c, background) > 0.05f;
            var inClip = x >= ClipLeft && x < ClipLeft + ClipWidth && y >= ClipBottom && y < ClipBottom + ClipHeight;
            // The region grown by two pixels on each side, x 188 to 491 and y 158 to 561: a drawn
            // pixel in that border counts neither as inside nor as outside.
            var nearEdge = x >= ClipLeft - 2 && x < ClipLeft + ClipWidth + 2 && y >= ClipBottom - 2 && y < ClipBottom + ClipHeight + 2;
            if (inClip && drawn)
            {
                inside++;
                if (Distance(c, new Color(0.75f, 0.12f, 0.12f)) < 0.1f) crimson++;
                if (c.R > 0.9f && c.G > 0.9f && c.B > 0.9f) white++;
            }
            else if (!nearEdge && drawn) outside.Add((x, y));
        }
        Assert.True(outside.Count == 0, $"{outside.Count} pixels drawn outside the list's region, first at {string.Join(" ", outside.Take(5))}");
        Assert.True(crimson > 200, $"figures show inside the list ({crimson} crimson pixels)");
        Assert.True(white > 200, $"names show inside the list ({white} white pixels)");

        // Yellow is nearest, then green, then red; each covers the ones behind it where they overlap.
        AssertColor(shot, 940, 340, new Color(0.95f, 0.85f, 0.20f));
        AssertColor(shot, 1020, 400, new Color(0.20f, 0.75f, 0.35f));
        AssertColor(shot, 1100, 500, new Color(0.85f, 0.20f, 0.20f));
    }

    static void AssertColor(Texture shot, int x, int y, Color expected)
    {
        var c = shot.GetPixel(x, shot.Height - 1 - y);
        Assert.True(Distance(c, expected) < 0.05f, $"pixel ({x}, {y}) is {c}, not {expected}");
    }

    /// <summary>
    /// The largest difference among red, green and blue, with alpha left out: (0.70, 0.12, 0.20) is
    /// 0.08 from the crimson (0.75, 0.12, 0.12), so it still counts under the 0.1 limit.
    /// </summary>
    static float Distance(Color a, Color b) => MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B)));
}
