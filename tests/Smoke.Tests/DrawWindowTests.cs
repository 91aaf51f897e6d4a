/*
 * Runs the client once in a temporary folder with guest login and the draw route, then judges that
 * run twice: by its script log and by its final screenshot. The colour predicates are handed to
 * Count, which tallies matching pixels in fixed screen rectangles, so the thresholds depend on the
 * window's layout and size.
 */
using Engine;

namespace Smoke.Tests;

public sealed class DrawWindowTests
{
    [Fact]
    public void The_shop_button_opens_the_card_shop_whose_free_friend_draw_is_revealed_with_ok_and_again()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "draw.png", BuiltClient.Settle, "--login", "guest", "--open", "draw");
        var log = run.Log;
        // Each step is looked up on its own, so this proves presence, not order; the step text
        // must end its line.
        foreach (var step in new[] { "press the shop button", "the card shop on its draw tab", "press the friend draw", "the reveal with OK and again" })
            Assert.Contains(log, l => l.Contains("[Script]\tscript draw step ", StringComparison.Ordinal) && l.EndsWith(step, StringComparison.Ordinal));
        Assert.Contains(log, l => l.Contains("[Script]\tthe reveal offers again after ", StringComparison.Ordinal));
        Assert.Contains(log, l => l.Contains("Friendship draw: Success", StringComparison.Ordinal));
        // A DrawCard error passes only if the same line says a group can not be found.
        Assert.DoesNotContain(log, l => l.Contains("[ERROR] [DrawCard]", StringComparison.Ordinal) && !l.Contains("Can not find group", StringComparison.Ordinal));

        var shot = run.Shot;
        Assert.NotNull(shot);
        // The drawn card moved to the left with its rarity frame; OK and the green "again" button stand below.
        Assert.True(Count(shot, 240, 480, 190, 530, Saturated) > 4000, "no drawn card on the left");
        Assert.True(Count(shot, 700, 920, 630, 680, Green) > 3000, "no again button");
        Assert.True(Count(shot, 360, 580, 630, 680, Light) > 100, "no OK button");
    }

    static bool Light(Color c) => c.R > 0.75f && c.G > 0.75f && c.B > 0.75f;

    static bool Green(Color c) => c.G > 0.45f && c.G > c.R + 0.15f && c.G > c.B + 0.1f;

    /// <summary>
    /// Spread between strongest and weakest channel: (0.9, 0.6, 0.2) gives 0.7 and passes, any grey
    /// gives 0.
    /// </summary>
    static bool Saturated(Color c) => Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)) > 0.35f;

    /// <summary>
    /// The upper bounds are exclusive: 240 to 480 by 190 to 530 covers 81600 pixels.
    /// </summary>
    static int Count(Texture shot, int x0, int x1, int y0, int y1, Func<Color, bool> test)
    {
        var count = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                if (test(shot.GetPixel(x, y))) count++;
        return count;
    }
}
