using Engine;

namespace Smoke.Tests;

public sealed class BagWindowTests
{
    [Fact]
    public void The_bag_menus_gear_button_opens_the_gear_bag_and_its_sell_button_ticks_gear_for_sale()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "bagsell.png", BuiltClient.Settle, "--login", "guest", "--sample", "bagsell");
        foreach (var step in new[] { "pressing the bag button", "pressing the gear button", "pressing the sell button", "pressing the second gear's tick", "script bagsell done" })
            Assert.Contains(run.Log, l => l.Contains("[Script]\t" + step, StringComparison.Ordinal));

        var shot = run.Shot;
        // Three rows of two gears with their rarity frames on the left of each cell: blue and purple in the third row.
        Assert.True(ShotPixels.Count(shot, 70, 185, 375, 490, c => c.B > c.R + 0.3f && c.B > c.G + 0.15f) > 300, "no blue gear frame in the third row");
        Assert.True(ShotPixels.Count(shot, 655, 770, 375, 490, c => c.R > c.G + 0.2f && c.B > c.G + 0.2f) > 300, "no purple gear frame in the third row");
        // The green confirmation of the sale with two gears ticked.
        Assert.True(ShotPixels.Count(shot, 820, 980, 630, 680, c => c.G > c.R + 0.2f && c.G > c.B + 0.1f) > 2000, "no sale confirmation");
    }

    [Fact]
    public void The_bag_menus_item_button_opens_the_item_bag_with_the_items_held()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "itembag.png", BuiltClient.Settle, "--login", "guest", "--open", "itembag");
        Assert.Contains(run.Log, l => l.Contains("[Script]\tscript itembag done", StringComparison.Ordinal));
        // The first row's two golden frames (a golden refine stone and the draw items).
        Assert.True(ShotPixels.Count(run.Shot, 70, 770, 100, 220, c => c.R > 0.8f && c.G > 0.6f && c.B < 0.35f) > 400, "no golden frames in the first row");
    }

    [Fact]
    public void The_refining_button_opens_the_refining_screen_and_the_gear_fill_shows_two_gears_and_what_they_give()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "lianhua.png", BuiltClient.Settle, "--login", "guest", "--open", "lianhua");
        Assert.Contains(run.Log, l => l.Contains("[Script]\tscript lianhua done", StringComparison.Ordinal));
        var shot = run.Shot;
        // The first two places hold the blue sword and the purple upper; the third is still empty.
        Assert.True(ShotPixels.Count(shot, 160, 275, 190, 305, c => c.B > c.R + 0.3f && c.B > c.G + 0.15f) > 300, "no blue gear in the first place");
        Assert.True(ShotPixels.Count(shot, 330, 445, 190, 305, c => c.R > c.G + 0.2f && c.B > c.G + 0.2f) > 300, "no purple gear in the second place");
        // The gold coin among what they give.
        Assert.True(ShotPixels.Count(shot, 585, 695, 410, 525, c => c.R > 0.8f && c.G > 0.6f && c.B < 0.35f) > 300, "no gold among the results");
    }
}
