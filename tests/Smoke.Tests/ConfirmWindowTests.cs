using Engine;

namespace Smoke.Tests;

public sealed class ConfirmWindowTests
{
    [Fact]
    public void The_pve_confirmation_swaps_its_substitute_in_and_opens_and_closes_the_restraint_chart()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "confirm.png", 1500, "--login", "guest", "--open", "confirm");
        var log = run.Log;
        foreach (var step in new[] { "opening the PVE confirmation", "dragging the substitute", "pressing the restraint button", "pressing the chart's close button",
                     "back on the confirmation with the substitute " })
            Assert.Contains(log, l => l.Contains("[ScreenPilot]\t" + step, StringComparison.Ordinal));
        // The lent hero was swapped out: it is the substitute now.
        var opened = log.First(l => l.Contains("opening the PVE confirmation with ", StringComparison.Ordinal));
        var lent = opened[(opened.IndexOf(" with ", StringComparison.Ordinal) + 6)..opened.IndexOf(" lent ", StringComparison.Ordinal)];
        Assert.Contains(log, l => l.Contains("back on the confirmation with the substitute " + lent, StringComparison.Ordinal));
        Assert.DoesNotContain(log, l => l.Contains("Cannot find criticle OrlinAnimator", StringComparison.Ordinal));

        var shot = run.Shot;
        Assert.NotNull(shot);
        // The substitute stands between the two sides, level with the last row; both grids hold framed cards.
        var substitute = Count(shot, 585, 695, 395, 505, Framed);
        Assert.True(substitute > 1500, $"no substitute card between the sides ({substitute} framed pixels)");
        Assert.True(Count(shot, 80, 560, 100, 520, Framed) > 4000, "no cards on the left");
        Assert.True(Count(shot, 720, 1200, 100, 520, Framed) > 4000, "no cards on the right");
    }

    /// <summary>A saturated rim colour of a card frame.</summary>
    static bool Framed(Color c) => Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)) > 0.35f;

    static int Count(Texture shot, int x0, int x1, int y0, int y1, Func<Color, bool> test)
    {
        var n = 0;
        for (var y = y0; y < y1; y++)
        for (var x = x0; x < x1; x++)
            if (test(shot.GetPixel(x, y))) n++;
        return n;
    }
}
