using Engine;

namespace Smoke.Tests;

/// <summary>
/// The strengthening screen's later tabs in the window: the wake-up tab with the hero's figure beside both heads
/// (<c>--sample wakeup</c>), and, with the guest raised to level 40 by the sample (the qi tab opens at 38), the nurture tab's rules (<c>--sample nurturehelp</c>) and the
/// qi tab's bonus board (<c>--sample qiprops</c>).
/// </summary>
public sealed class StrengthenTabsWindowTests
{
    [Fact]
    public void The_wake_up_tab_shows_the_hero_s_figure_beside_each_card_and_over_neither()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "wakeup.png", BuiltClient.Settle, "--sample", "wakeup");
        var shot = run.Shot;
        Assert.DoesNotContain(run.Log, l => l.Contains("[ERROR] [UI]", StringComparison.Ordinal));

        // The figure's cyan legs stand between each card and the data in the middle, apart from the card: the strip
        // between them is clear. The card's own picture wears the figure's colours.
        bool CyanIn(int x0, int x1, int y0, int y1) => Enumerable.Range(x0, x1 - x0).Any(px => Enumerable.Range(y0, y1 - y0).Any(py => Cyan(shot.GetPixel(px, py))));
        foreach (var x in new[] { 280, 1000 }) Assert.True(CyanIn(x - 40, x + 40, 380, 490), $"no figure at x {x}");
        foreach (var (x0, x1) in new[] { (222, 236), (1044, 1058) }) Assert.False(CyanIn(x0, x1, 220, 490), $"a figure over the card's edge at x {x0}..{x1}");
        foreach (var (x0, x1) in new[] { (40, 195), (1085, 1240) }) Assert.True(CyanIn(x0, x1, 240, 455), $"the card at x {x0}..{x1} does not wear the figure's cyan");
    }

    /// <summary>The board's gold title plate at its point; beside it, left of the text, the plain board.</summary>
    [Theory]
    [InlineData("nurturehelp", 560, 128)]
    [InlineData("qiprops", 560, 198)]
    public void A_level_40_guest_opens_the_nurture_rules_and_the_qi_bonus_board(string sample, int x, int y)
    {
        // On fresh data: the sample raises the new guest to level 40 itself.
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, sample + ".png", BuiltClient.Settle, "--sample", sample);
        Assert.Contains(run.Log, l => l.EndsWith("sample: the guest is level 40", StringComparison.Ordinal));
        Assert.DoesNotContain(run.Log, l => l.Contains("[ERROR] [UI]", StringComparison.Ordinal));
        var shot = run.Shot;
        Assert.True(Gold(shot.GetPixel(x, y)), $"no title at ({x}, {y}): {shot.GetPixel(x, y)}");
        if (sample == "qiprops")
            Assert.True(Enumerable.Range(455, 30).Any(px => shot.GetPixel(px, 303) is var c && c.R > 0.7f && c.G < 0.4f), "no health row");
    }

    static bool Gold(Color c) => c.R > 0.5f && c.R > c.B + 0.2f && c.G > c.B + 0.1f;

    static bool Cyan(Color c) => c.G > 0.7f && c.B > 0.7f && c.R < 0.45f;
}
