/*
 * Captures the heroes sample at 3 and at 20 frames and reduces each shot to the set of pixels that
 * differ from the background. The early set shows that enough is drawn in both screen halves, and
 * its difference from the late set shows movement.
 */
using Engine;

namespace Smoke.Tests;

public sealed class HeroWindowTests
{
    [Fact]
    public void The_sample_heroes_are_drawn_and_animated_by_the_game_s_hero_view()
    {
        using var dir = new TempFolder();
        var early = BuiltClient.SampleShot(dir, "heroes", "early.png", frames: 3);
        var late = BuiltClient.SampleShot(dir, "heroes", "late.png", frames: 20);
        var log = File.ReadAllLines(dir.File(AppSession.LogFileName));
        Assert.DoesNotContain(log, l => l.Contains("[ERROR]", StringComparison.Ordinal));

        var drawn = Drawn(early);
        // Eight heroes, four in each half of the screen, each one a few thousand pixels.
        Assert.True(drawn.Count(p => p.Y < 360) > 8000 && drawn.Count(p => p.Y >= 360) > 8000, $"{drawn.Count} drawn pixels");
        // Changes the early set in place, so the count per half has to come before it; what
        // remains was drawn in only one shot.
        drawn.SymmetricExceptWith(Drawn(late));
        Assert.True(drawn.Count > 1000, "the heroes are animated");
    }

    static HashSet<(int X, int Y)> Drawn(Texture shot)
    {
        // The corner must stay free of heroes, since every other pixel is measured against it.
        var background = shot.GetPixel(5, 5);
        var found = new HashSet<(int, int)>();
        for (var y = 0; y < shot.Height; y++)
        for (var x = 0; x < shot.Width; x++)
        {
            var c = shot.GetPixel(x, y);
            if (MathF.Max(MathF.Abs(c.R - background.R), MathF.Max(MathF.Abs(c.G - background.G), MathF.Abs(c.B - background.B))) > 0.1f) found.Add((x, y));
        }
        return found;
    }
}
