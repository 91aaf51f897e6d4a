/*
 * Logs in as guest without opening a further screen and checks what the home screen leaves behind.
 * The log must show one activation of the main scene, three finished heroes and no errors from the
 * home categories; the screenshot must then hold enough light or green pixels where the bars and
 * hero plates belong.
 */
using Engine;

namespace Smoke.Tests;

public sealed class HomeWindowTests
{
    /// <summary>
    /// Log tags that limit the error check below: an error line fails the test only if it also
    /// carries one of these.
    /// </summary>
    static readonly string[] HomeCategories = ["[MainScene]", "[MainHero]", "[UIHeroLoader]", "[UIMainStage]", "[Home]"];

    [Fact]
    public void A_guest_logs_in_and_the_home_screen_shows_both_bars_and_three_heroes()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "home.png", BuiltClient.Settle, "--login", "guest");
        var log = run.Log;
        // Fails on a second activation as well as on a missing one.
        Assert.Single(log, l => l.Contains("==================>  Activate Main Scene  <===============", StringComparison.Ordinal));
        Assert.Equal(3, log.Count(l => l.Contains("[MainHero]", StringComparison.Ordinal) && l.EndsWith(" over!", StringComparison.Ordinal)));
        Assert.DoesNotContain(log, l => l.Contains("[ERROR]", StringComparison.Ordinal) && HomeCategories.Any(c => l.Contains(c, StringComparison.Ordinal)));

        var shot = run.Shot;
        Assert.NotNull(shot);
        // The top bar: the player's name and the three currency amounts in light text.
        Assert.True(Count(shot, 150, 400, 20, 55, Light) > 60, "no player name");
        Assert.True(Count(shot, 560, 1180, 15, 55, Light) > 150, "no currencies");
        // The bottom bar: its green main buttons.
        Assert.True(Count(shot, 0, 1280, 640, 710, Green) > 20000, "no bottom bar");
        // The three heroes' plates under them, each with its level in light text.
        foreach (var (x0, x1) in new[] { (250, 480), (520, 760), (800, 1020) })
            Assert.True(Count(shot, x0, x1, 540, 600, Light) > 40, $"no hero plate between x {x0} and {x1}");
    }

    static bool Light(Color c) => c.R > 0.8f && c.G > 0.8f && c.B > 0.75f;

    /// <summary>
    /// Green has to lead red by more than 0.2 but blue by only 0.1, so a bluish green still counts
    /// while yellow does not.
    /// </summary>
    static bool Green(Color c) => c.G > c.R + 0.2f && c.G > c.B + 0.1f;

    static int Count(Texture shot, int x0, int x1, int y0, int y1, Func<Color, bool> test)
    {
        var n = 0;
        for (var y = y0; y < y1; y++)
        for (var x = x0; x < x1; x++)
            if (test(shot.GetPixel(x, y))) n++;
        return n;
    }
}
