/*
 * Sends the client through the arena shop's link and compares what three sources say about the
 * goods: the reply to the list request, the script's own count and the boards visible in the
 * screenshot. Six separate rectangles are counted, so a gap in the grid fails by position.
 */
using Engine;

namespace Smoke.Tests;

public sealed class ShopWindowTests
{
    [Fact]
    public void The_arena_shops_link_opens_the_shop_with_six_goods_in_rows_of_two_and_its_refresh_bar()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "shop.png", BuiltClient.Settle, "--login", "guest", "--open", "shop");
        var log = run.Log;
        // Start and end are matched separately because the text between them, after the word step,
        // is left open.
        foreach (var step in new[] { "follow the arena shop's drop-source link", "the arena shop with its goods" })
            Assert.Contains(log, l => l.Contains("[Script]\tscript shop step ", StringComparison.Ordinal) && l.EndsWith(step, StringComparison.Ordinal));
        Assert.Contains(log, l => l.Contains("shop list PVPShop: Success (6 goods)", StringComparison.Ordinal));
        Assert.Contains(log, l => l.Contains("[Script]\tthe arena shop shows 6 goods", StringComparison.Ordinal));
        Assert.DoesNotContain(log, l => l.Contains("has no screen in this build", StringComparison.Ordinal));

        var shot = run.Shot;
        Assert.NotNull(shot);
        // Three rows of two goods on the arena shop's warm boards, and the green refresh button at the bottom right.
        foreach (var (x0, x1) in new[] { (200, 620), (790, 1200) })
            foreach (var (y0, y1) in new[] { (180, 290), (330, 440), (480, 590) })
                Assert.True(Count(shot, x0, x1, y0, y1, Warm) > 10000, $"no goods board at {x0},{y0}");
        // The rectangle holds 4,900 pixels, so about two fifths must be green.
        Assert.True(Count(shot, 1030, 1170, 635, 670, Green) > 2000, "no refresh button");
    }

    /// <summary>
    /// Only red against blue decides the warmth and green is left free: (0.5, 0.4, 0.3) passes, a
    /// neutral grey does not.
    /// </summary>
    static bool Warm(Color c) => c.R > c.B + 0.12f && c.R > 0.3f;

    static bool Green(Color c) => c.G > 0.45f && c.G > c.R + 0.15f && c.G > c.B + 0.1f;

    static int Count(Texture shot, int x0, int x1, int y0, int y1, Func<Color, bool> test)
    {
        var count = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                if (test(shot.GetPixel(x, y))) count++;
        return count;
    }
}
