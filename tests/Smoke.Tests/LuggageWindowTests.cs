namespace Smoke.Tests;

public sealed class LuggageWindowTests
{
    [Fact]
    public void The_luggage_route_opens_the_all_in_one_bag_on_the_gear_tab_with_the_sell_button()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "luggage.png", BuiltClient.Settle, "--login", "guest", "--open", "luggage");
        Assert.Contains(run.Log, l => l.Contains("[Script]\tscript luggage done", StringComparison.Ordinal));
        var shot = run.Shot;
        // The first row's purple armour and the second row's blue sword.
        Assert.True(ShotPixels.Count(shot, 100, 212, 145, 255, c => c.R > c.G + 0.2f && c.B > c.G + 0.2f) > 300, "no purple gear in the first row");
        Assert.True(ShotPixels.Count(shot, 100, 212, 268, 378, c => c.B > c.R + 0.3f && c.B > c.G + 0.15f) > 300, "no blue gear in the second row");
        // The green strengthen button of the first row and the sell button of the bottom bar.
        Assert.True(ShotPixels.Count(shot, 1030, 1172, 172, 225, c => c.G > c.R + 0.2f && c.G > c.B + 0.1f) > 1500, "no strengthen button");
        Assert.True(ShotPixels.Count(shot, 1060, 1210, 620, 670, c => c.G > c.R + 0.2f && c.G > c.B + 0.1f) > 2000, "no sell button");
    }

    [Fact]
    public void Selling_a_ticked_skill_shows_the_sell_menu_with_its_total_above_the_board()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "luggagesell.png", BuiltClient.Settle, "--login", "guest", "--sample", "luggagesell");
        Assert.Contains(run.Log, l => l.Contains("[Script]\tscript luggagesell done", StringComparison.Ordinal));
        var shot = run.Shot;
        // The menu's gold total and its green ensure button, drawn over the board rather than under it.
        Assert.True(ShotPixels.Count(shot, 600, 720, 315, 352, c => c.R > 0.8f && c.G > 0.6f && c.B < 0.4f) > 300, "no gold total");
        Assert.True(ShotPixels.Count(shot, 440, 615, 447, 497, c => c.G > c.R + 0.2f && c.G > c.B + 0.1f) > 3000, "no ensure button");
    }
}
