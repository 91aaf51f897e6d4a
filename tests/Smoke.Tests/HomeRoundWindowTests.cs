using Engine;

namespace Smoke.Tests;

/// <summary>
/// After login the home screen shows its bars and three figures; the card bag and the profile open from their buttons
/// and close again with their own buttons, pressed through the window's pointer input, back to the home screen.
/// </summary>
public sealed class HomeRoundWindowTests
{
    [Fact]
    public void The_card_bag_and_the_profile_open_and_close_from_the_home_screen()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "round.png", BuiltClient.Settle, "--login", "guest", "--open", "round");
        var steps = run.Log.Where(l => l.Contains("[Script]\tscript round step", StringComparison.Ordinal)).ToArray();
        // Each press waits for the screen it belongs to, so the steps in this order show each screen came up.
        Assert.Equal(
            ["the home screen", "press the card button", "the card bag", "press the card bag's back button", "back on the home screen",
             "press the player's head", "the profile", "press the profile's close button", "back on the home screen after the card bag and the profile"],
            steps.Select(l => l[(l.IndexOf(": ", StringComparison.Ordinal) + 2)..]));

        var shot = run.Shot;
        Assert.NotNull(shot);
        // Back home: the bottom bar's green buttons and the figures standing on the stage.
        Assert.True(Count(shot, 40, 1240, 640, 700, Green) > 20000, "no bottom bar");
        Assert.True(Count(shot, 250, 1050, 250, 520, Bright) > 2000, "no figures on the stage");
    }

    static bool Green(Color c) => c.G > c.R + 0.15f && c.G > c.B + 0.15f;

    static bool Bright(Color c) => Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)) > 0.5f;

    static int Count(Texture shot, int x0, int x1, int y0, int y1, Func<Color, bool> test)
    {
        var n = 0;
        for (var y = y0; y < y1; y++)
        for (var x = x0; x < x1; x++)
            if (test(shot.GetPixel(x, y))) n++;
        return n;
    }
}
