/*
 * Checks the escort's sea map and the interception of a ship, each in a guest's run of its own.
 * The map is judged by the logged counts and by colours in the screenshot, the battle by log lines
 * alone.
 */
using Engine;

namespace Smoke.Tests;

public sealed class ConvoyWindowTests
{
    [Fact]
    public void The_hub_s_escort_card_opens_the_sea_map_with_the_ships_at_sea_and_their_map_dots()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "convoy.png", BuiltClient.Settle, "--login", "guest", "--open", "convoy");
        Assert.Contains(run.Log, l => l.Contains("[Script]\tpressing the hub's escort card", StringComparison.Ordinal));
        Assert.Contains("the sea shows 6 ships and 6 map dots", run.LogText);
        // The Chinese text says that the feature is not open yet, so a press that ends in that
        // notice fails here.
        Assert.DoesNotContain(run.Log, l => l.Contains("has no sprite", StringComparison.Ordinal) || l.Contains("has no screen", StringComparison.Ordinal)
            || l.Contains("该功能暂未开放", StringComparison.Ordinal));
        var shot = run.Shot;
        // The blue sea under the sky, the white sails of the ships on it, and the buttons below.
        Assert.True(Count(shot, 50, 1230, 280, 520, c => c.B > 0.45f && c.B - c.R > 0.25f) > 100000, "no sea");
        // The limit of 0.95 on blue leaves pure white out. The rows start at 150, above the sea's
        // 280, so sails standing against the sky count as well.
        Assert.True(Count(shot, 50, 1230, 150, 520, c => c.R > 0.85f && c.G > 0.82f && c.B > 0.7f && c.B < 0.95f) > 1500, "no sails");
        Assert.True(Count(shot, 450, 1060, 625, 670, c => c.G > 0.5f && c.G - c.R > 0.2f) > 6000, "no buttons");
    }

    [Fact]
    public void The_intercept_of_another_player_s_ship_plays_its_battle()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "convoyfight.png", BuiltClient.Settle, "--login", "guest", "--open", "convoyfight");
        Assert.Contains(run.Log, l => l.Contains("[Script]\tpressing the challenge button", StringComparison.Ordinal));
        Assert.Contains(run.Log, l => l.Contains("[StandIn]\tinterception of ship", StringComparison.Ordinal));
        Assert.Contains(run.Log, l => l.Contains("script convoyfight done", StringComparison.Ordinal));
    }

    /// <summary>
    /// Reads x0 and y0 but stops before x1 and y1, so an empty range gives 0.
    /// </summary>
    static int Count(Texture shot, int x0, int x1, int y0, int y1, Func<Color, bool> test)
    {
        var n = 0;
        for (var y = y0; y < y1; y++)
        for (var x = x0; x < x1; x++)
            if (test(shot.GetPixel(x, y)))
                n++;
        return n;
    }
}
