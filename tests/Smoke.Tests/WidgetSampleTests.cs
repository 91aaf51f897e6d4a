using Engine;

namespace Smoke.Tests;

/// <summary>
/// The widget sample screen (<c>--sample widgets</c>) drawn by the window. Its root is 720 units high, so a
/// unit is a pixel: a point (x, y) of the layout is the screenshot pixel (640 + x, 360 - y) from the top.
/// </summary>
public sealed class WidgetSampleTests
{
    static readonly Color Background = new(0.10f, 0.12f, 0.20f);
    static readonly Color[] TileColors = [new(0.95f, 0.55f, 0.20f), new(0.85f, 0.25f, 0.55f), new(0.30f, 0.75f, 0.85f), new(0.90f, 0.85f, 0.30f)];

    [Fact]
    public void The_sample_screen_shows_every_kind_of_widget_with_legible_latin_and_chinese_text()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "widgets.png", 10, "--sample", "widgets");
        var shot = run.Shot;
        Assert.NotNull(shot);
        Assert.True(Near(shot.GetPixel(5, 5), Background), $"background {shot.GetPixel(5, 5)}");

        // Title "Widgets 控件示例" across the top: white ink over a wide stretch, Latin on the left, ideographs on the right.
        var title = Where(shot, 300, 980, 30, 95, c => c.R > 0.8f && c.G > 0.8f && c.B > 0.8f);
        Assert.True(title.Count > 800, $"title ink {title.Count}");
        Assert.True(title.Max(p => p.X) - title.Min(p => p.X) > 300);
        Assert.Contains(title, p => p.X < 560);
        Assert.Contains(title, p => p.X > 720);

        // The mark-up line: red and green runs and white text between them, and no bracket drawn.
        var line = (X0: 150, X1: 560, Y0: 135, Y1: 185);
        var red = Where(shot, line.X0, line.X1, line.Y0, line.Y1, c => c.R > 0.8f && c.G < 0.35f && c.B < 0.35f);
        var green = Where(shot, line.X0, line.X1, line.Y0, line.Y1, c => c.G > 0.8f && c.R < 0.4f && c.B < 0.4f);
        Assert.True(red.Count > 60 && green.Count > 60, $"red {red.Count}, green {green.Count}");
        Assert.True(red.Max(p => p.X) < green.Min(p => p.X), "red comes before green");

        // Button, the first toggle of the group on, the slider filled to 0.6.
        Assert.True(Near(shot.GetPixel(240, 260), new Color(0.20f, 0.45f, 0.90f)), $"button {shot.GetPixel(240, 260)}");
        Assert.True(IsYellow(shot.GetPixel(205, 360)) && !IsYellow(shot.GetPixel(315, 360)) && !IsYellow(shot.GetPixel(425, 360)));
        Assert.True(Near(shot.GetPixel(280, 460), new Color(0.25f, 0.80f, 0.35f)), $"slider fill {shot.GetPixel(280, 460)}");
        Assert.False(Near(shot.GetPixel(450, 460), new Color(0.25f, 0.80f, 0.35f)));

        // The scroll view shows tiles of every colour inside its clip region (760..1120, 160..560),
        // cut at its top and bottom edges, and none outside it.
        foreach (var tile in TileColors)
            Assert.True(Where(shot, 760, 1120, 160, 560, c => Near(c, tile)).Count > 2000, $"tiles of {tile}");
        Assert.NotEmpty(Where(shot, 770, 1110, 160, 166, IsTile));
        Assert.NotEmpty(Where(shot, 770, 1110, 554, 560, IsTile));
        Assert.Empty(Where(shot, 740, 1140, 140, 159, IsTile));
        Assert.Empty(Where(shot, 740, 1140, 561, 600, IsTile));
    }

    static bool IsTile(Color c) => TileColors.Any(t => Near(c, t));

    static bool IsYellow(Color c) => c.R > 0.9f && c.G > 0.75f && c.B < 0.45f;

    static bool Near(Color a, Color b) => MathF.Abs(a.R - b.R) < 0.06f && MathF.Abs(a.G - b.G) < 0.06f && MathF.Abs(a.B - b.B) < 0.06f;

    static List<(int X, int Y)> Where(Texture shot, int x0, int x1, int y0, int y1, Func<Color, bool> test)
    {
        var found = new List<(int, int)>();
        for (var y = y0; y < y1; y++)
        for (var x = x0; x < x1; x++)
            if (test(shot.GetPixel(x, y))) found.Add((x, y));
        return found;
    }
}
