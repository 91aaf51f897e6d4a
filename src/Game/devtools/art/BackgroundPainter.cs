/*
 * Paints a landscape backdrop as three canvases of equal size. Layers makes them from one Seeded
 * stream built from the name, passing that stream to Ridge for the two skylines; Flat calls Layers
 * and stacks the result. Every random value comes from that stream in sequence, so adding,
 * removing or reordering a draw changes the values that follow it.
 */
namespace Orlin.ProjectMirel.DevTools.Art;

/// <summary>
/// Scenes: a sky gradient, a far range of mountains and a near line of hills with trees or towers, each its own layer
/// so a screen can scroll them apart; the colours and outlines come from the name.
/// </summary>
public static class BackgroundPainter
{
    public const int Width = 512;
    public const int Height = 288;

    /// <summary>The layers back to front: "sky", "far", "near".</summary>
    public static IReadOnlyList<(string Layer, Canvas Picture)> Layers(string name, int width = Width, int height = Height)
    {
        var random = new Seeded(name);
        var hue = random.Range(0, 360);
        var dusk = random.Next() < 0.35f;
        // The base hue is squeezed into narrow bands: by day 0 to 360 becomes about 195 to 267
        // here, so the sky stays blue whatever the name.
        var skyTop = dusk ? ArtPalette.Hsv(hue + 250, 0.55f, 0.35f) : ArtPalette.Hsv(hue * 0.2f + 195, 0.55f, 0.85f);
        var skyLow = dusk ? ArtPalette.Hsv(hue * 0.1f + 20, 0.6f, 0.9f) : ArtPalette.Hsv(hue * 0.2f + 185, 0.25f, 0.98f);
        var sky = new Canvas(width, height).VerticalGradient(0, height, skyTop, skyLow);
        sky.Glow(random.Range(0.15f, 0.85f) * width, height * random.Range(0.12f, 0.3f), height * 0.25f, (dusk ? new Color(1f, 0.6f, 0.3f) : new Color(1f, 0.97f, 0.85f)).WithAlpha(0.8f));
        var land = ArtPalette.Hsv(hue * 0.4f + 80, 0.45f, dusk ? 0.35f : 0.55f);
        // Blending 55% towards the low sky colour makes the far range look hazy with distance.
        var far = new Canvas(width, height).Polygon(Ridge(random, width, height, height * 0.45f, height * 0.25f, 7), Color.Lerp(land, skyLow, 0.55f).WithAlpha(1));
        var near = new Canvas(width, height).Polygon(Ridge(random, width, height, height * 0.7f, height * 0.1f, 4), land);
        var towers = random.Next() < 0.4f;
        for (var i = 0; i < 9; i++)
        {
            var x = random.Range(0, width);
            var baseY = height * random.Range(0.68f, 0.8f);
            var tall = height * random.Range(0.1f, 0.2f);
            var shade = ArtPalette.Shade(land, 0.6f);
            // With tall = 40 the tower is 14 wide and its roof tip stands 56 above baseY, centred
            // at x + 7.
            if (towers) near.RoundRect(x, baseY - tall, tall * 0.35f, tall + height * 0.1f, 2, shade).Polygon([new(x - 3, baseY - tall), new(x + tall * 0.175f, baseY - tall * 1.4f), new(x + tall * 0.35f + 3, baseY - tall)], shade);
            else near.RoundRect(x - 2, baseY - tall * 0.4f, 4, tall * 0.5f, 1, ArtPalette.Shade(land, 0.4f)).Circle(x, baseY - tall * 0.6f, tall * 0.35f, shade);
        }
        // Painted after the loop because tower feet can reach 0.9 of the height, below where this
        // ground band starts.
        near.VerticalGradient(height * 0.86f, height, ArtPalette.Shade(land, 0.85f), ArtPalette.Shade(land, 0.5f));
        return [("sky", sky), ("far", far), ("near", near)];
    }

    /// <summary>The layers drawn into one picture.</summary>
    public static Canvas Flat(string name, int width = Width, int height = Height)
    {
        var layers = Layers(name, width, height);
        var c = new Canvas(width, height);
        foreach (var (_, picture) in layers) c.Draw(picture, 0, 0);
        return c;
    }

    static Vector2[] Ridge(Seeded random, int width, int height, float level, float amplitude, int peaks)
    {
        var points = new List<Vector2> { new(-2, height + 2) };
        for (var i = 0; i <= peaks * 2; i++)
        {
            var x = i * (width + 4f) / (peaks * 2) - 2;
            // Odd points are peaks, raised at least 0.4 of the amplitude; even ones are valleys,
            // raised at most 0.3, so the outline always zigzags.
            var y = level - (i % 2 == 1 ? random.Range(0.4f, 1f) * amplitude : random.Range(0f, 0.3f) * amplitude);
            points.Add(new(x, y));
        }
        points.Add(new(width + 2, height + 2));
        return [.. points];
    }
}
