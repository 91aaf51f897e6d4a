/*
 * Covers the PVE confirmation and the restraint chart in a guest's session. The first test follows
 * the script through the log, takes the lent hero's name from one line and expects it in a later
 * step's line, then counts coloured pixels where the cards should stand. The second looks only at
 * the chart's text. Both scan the screenshot with Count, which takes the colour test as an
 * argument.
 */
using Engine;

namespace Smoke.Tests;

public sealed class ConfirmWindowTests
{
    [Fact]
    public void The_pve_confirmation_swaps_its_substitute_in_and_opens_and_closes_the_restraint_chart()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "confirm.png", BuiltClient.Settle, "--login", "guest", "--open", "confirm");
        var log = run.Log;
        // Each step only has to occur somewhere in the log; the loop does not compare their order.
        foreach (var step in new[] { "opening the PVE confirmation", "dragging the substitute", "pressing the restraint button", "pressing the chart's close button",
                     "back on the confirmation with the substitute " })
            Assert.Contains(log, l => l.Contains("[Script]\t" + step, StringComparison.Ordinal));
        // The lent hero was swapped out: it is the substitute now.
        var opened = log.First(l => l.Contains("opening the PVE confirmation with ", StringComparison.Ordinal));
        // The name lies between " with ", whose 6 characters are skipped, and " lent ": "with Hero
        // lent" gives "Hero". Without " lent " the index is -1 and the range throws, which fails
        // the test too.
        var lent = opened[(opened.IndexOf(" with ", StringComparison.Ordinal) + 6)..opened.IndexOf(" lent ", StringComparison.Ordinal)];
        Assert.Contains(log, l => l.Contains("back on the confirmation with the substitute " + lent, StringComparison.Ordinal));
        Assert.DoesNotContain(log, l => l.Contains("Cannot find criticle OrlinAnimator", StringComparison.Ordinal));

        // The script closes the chart before it ends, so the picture shows the confirmation.
        var shot = run.Shot;
        Assert.NotNull(shot);
        // The substitute stands between the two sides, level with the last row; both grids hold framed cards.
        var substitute = Count(shot, 585, 695, 395, 505, Saturated);
        Assert.True(substitute > 1500, $"no substitute card between the sides ({substitute} framed pixels)");
        Assert.True(Count(shot, 80, 560, 100, 520, Saturated) > 4000, "no cards on the left");
        Assert.True(Count(shot, 720, 1200, 100, 520, Saturated) > 4000, "no cards on the right");
    }

    [Fact]
    public void The_restraint_chart_s_lower_names_and_its_hint_stand_apart()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "chart.png", 60, "--login", "guest", "--open", "chart");
        Assert.Contains(run.Log, l => l.Contains("[Script]\tthe restraint chart stands open", StringComparison.Ordinal));
        var shot = run.Shot;
        // Light text: the mage's and the fighter's names, the hint below them, and only the board between.
        Assert.True(Count(shot, 470, 810, 512, 545, Light) > 200, "no names of the lower professions");
        Assert.True(Count(shot, 520, 760, 562, 592, Light) > 200, "no hint");
        // The strip is the gap between the two text areas, which end at row 545 and begin at 562,
        // and it is wider than both. A single light pixel in its ten rows fails the test.
        Assert.True(Count(shot, 400, 880, 548, 558, Light) == 0, "the hint touches the names above it");
    }

    static bool Light(Color c) => c.R > 0.75f && c.G > 0.75f && c.B > 0.75f;

    /// <summary>A saturated colour: a card frame's rim, a fighter's clothes.</summary>
    static bool Saturated(Color c) => Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)) > 0.35f;

    /// <summary>
    /// The upper bounds are exclusive: x from 585 to 695 reads columns 585 to 694.
    /// </summary>
    static int Count(Texture shot, int x0, int x1, int y0, int y1, Func<Color, bool> test)
    {
        var n = 0;
        for (var y = y0; y < y1; y++)
        for (var x = x0; x < x1; x++)
            if (test(shot.GetPixel(x, y))) n++;
        return n;
    }
}
