using Engine;

namespace Smoke.Tests;

/// <summary>The loading screen (<c>--sample loading</c>) drawn by the window: a generated picture, a tip and 80 percent.</summary>
public sealed class LoadingSampleTests
{
    [Fact]
    public void The_loading_screen_shows_its_picture_tip_and_percentage()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "loading.png", 20, "--sample", "loading");
        var shot = run.Shot;
        var log = run.Log;
        Assert.Contains(log, l => l.Contains("============ Show Loading UI", StringComparison.Ordinal));
        Assert.DoesNotContain(log, l => l.Contains("The engine object is null", StringComparison.Ordinal) || l.Contains("[ERROR] [LoadingUI]", StringComparison.Ordinal));

        // The picture's sky, not the dark backdrop behind it, fills the middle of the screen.
        var middle = shot.GetPixel(shot.Width / 2, shot.Height / 2);
        Assert.True(MathF.Max(middle.R, MathF.Max(middle.G, middle.B)) > 0.2f, $"middle pixel {middle}");
        // White text: the tip across the middle of the screen and the percentage at the right edge.
        Assert.True(Bright(shot, 1100, shot.Width) > 50, "the percentage is drawn");
        Assert.True(Bright(shot, 400, 880) > 200, "the tip is drawn");
    }

    static int Bright(Texture shot, int fromX, int toX)
    {
        var count = 0;
        for (var y = 0; y < shot.Height; y++)
            for (var x = fromX; x < toX; x++)
            {
                var c = shot.GetPixel(x, y);
                if (c.R > 0.85f && c.G > 0.85f && c.B > 0.85f) count++;
            }
        return count;
    }
}
