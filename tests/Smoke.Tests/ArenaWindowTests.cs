/*
 * Runs the built client as a guest through the arena's screens and checks what each run leaves
 * behind. Each test names a route for --open, and BuiltClient.Window returns the log and a
 * screenshot taken Settle frames after the script reports its screen; it already fails the test on
 * a bad exit code or a script that gave up. The log shows which buttons were pressed and what the
 * screen held, and pixel counts over fixed boxes show that it was really drawn.
 */
using Engine;

namespace Smoke.Tests;

public sealed class ArenaWindowTests
{
    [Fact]
    public void The_hub_s_arena_card_opens_the_ladder_tower_beside_the_player_s_record()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "arena.png", BuiltClient.Settle, "--login", "guest", "--open", "arena");
        Assert.Contains(run.Log, l => l.Contains("[Script]\tpressing the hub's arena card", StringComparison.Ordinal));
        // The pattern takes 10 to 19 players and any number of tower pieces, so only the player's
        // place is fixed closely.
        Assert.Matches(@"\[Script\]\tthe arena shows 1\d players on \d+ tower pieces, the player placed 10", run.LogText);
        Assert.DoesNotContain(run.Log, l => l.Contains("Cannot find criticle OrlinAnimator", StringComparison.Ordinal));
        var shot = run.Shot;
        // The sky behind the tower, the challengers' dark plates over it, and the player's own board with its texts.
        Assert.True(Count(shot, 40, 790, 80, 680, c => c.B > 0.7f && c.B - c.R > 0.15f) > 60000, "no sky behind the tower");
        Assert.True(Count(shot, 40, 790, 80, 680, c => Math.Max(c.R, Math.Max(c.G, c.B)) < 0.4f) > 20000, "no challengers' plates");
        Assert.True(Count(shot, 830, 1240, 80, 350, Saturated) > 800, "no own record");
    }

    [Fact]
    public void A_challenger_above_the_player_opens_the_confirmation_whose_challenge_plays_the_battle()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "arenafight.png", BuiltClient.Settle, "--login", "guest", "--open", "arenafight");
        var log = run.LogText;
        // Each step is looked for on its own; the order of the two in the log is not checked.
        foreach (var step in new[] { "pressing the nearest challenger above the player", "pressing the challenge button" })
            Assert.Contains("[Script]\t" + step, log);
        Assert.Contains("Battle progress state: Fight", log);

        var shot = run.Shot;
        // The fighters of both sides on the arena's own field.
        Assert.True(Count(shot, 0, 560, 140, 720, Saturated) > 1000, "no fighters on the left");
        Assert.True(Count(shot, 720, 1280, 140, 720, Saturated) > 1000, "no fighters on the right");
        // An upper limit, unlike the counts above: the box has 1280 x 480 = 614400 pixels, and
        // fewer than 20000 of them, about 3%, may be nearly black.
        Assert.True(Count(shot, 0, 1280, 140, 620, c => Math.Max(c.R, Math.Max(c.G, c.B)) < 0.06f) < 20000, "a black field");
    }

    [Fact]
    public void The_arena_s_red_pack_button_opens_the_ready_made_players_packets()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "redpack.png", BuiltClient.Settle, "--login", "guest", "--open", "redpack");
        Assert.Contains("[Script]\tpressing the red-pack button", run.LogText);
        Assert.Matches(@"\[Script\]\tthe red-pack screen shows 9 packets, 3 grabs left", run.LogText);
        // The red packets' cards in the grid.
        Assert.True(Count(run.Shot, 180, 1100, 220, 560, c => c.R > 0.6f && c.G < 0.3f && c.B < 0.3f) > 30000, "no red packets");
    }

    [Fact]
    public void The_arena_s_shop_button_opens_the_arena_shop()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "arenashop.png", BuiltClient.Settle, "--login", "guest", "--open", "arenashop");
        Assert.Contains("[Script]\tpressing the arena's shop button", run.LogText);
        Assert.DoesNotContain("has no screen in this build", run.LogText);
        Assert.True(Count(run.Shot, 100, 1180, 120, 640, Saturated) > 5000, "no goods");
    }

    /// <summary>
    /// Measures the gap between the strongest and weakest channel, so greys, black and white give 0
    /// at any brightness; (0.8, 0.4, 0.3) gives 0.5 and passes.
    /// </summary>
    static bool Saturated(Color c) => Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)) > 0.35f;

    /// <summary>
    /// Counts the pixels that pass the test, with x1 and y1 left out, so 0 to 1280 covers 1280
    /// columns. The callers' limits are plain pixel counts, so they must be set again if a box or
    /// the window's size changes.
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
