using Engine;

namespace Smoke.Tests;

public sealed class CardBagWindowTests
{
    [Fact]
    public void The_guest_opens_the_card_bag_from_the_home_screen_and_it_lists_the_starter_heroes_in_rows_of_two()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "cardbag.png", BuiltClient.Settle, "--sample", "cardbag");
        var shot = run.Shot;
        var log = run.Log;
        Assert.Contains(log, l => l.Contains("Intent pushed: CardBagIntents", StringComparison.Ordinal));

        // Three rows of two cells, each with its green strengthen button; the sell button at the bottom right.
        foreach (var (x, y) in new[] { (512, 174), (1099, 174), (512, 309), (1099, 309), (512, 444), (1099, 444), (1085, 670) })
        {
            var c = shot.GetPixel(x, y);
            Assert.True(c.G > c.R + 0.2f && c.G > c.B + 0.1f, $"no green button at ({x}, {y}): {c}");
        }
        // Below the third row the list is empty.
        var below = shot.GetPixel(540, 560);
        Assert.False(below.G > below.R + 0.2f, $"a fourth row: {below}");
    }
}
