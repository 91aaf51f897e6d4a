/*
 * Follows the robbery feature through three separate client runs: the fragment screen, the list of
 * targets and the fight. Each run starts on its own temporary folder and takes a longer route than
 * the one before, so no test relies on the state another has left. The log shows that the script
 * pressed the expected control, and pixel counts in fixed rectangles show that the result was
 * drawn.
 */
using Engine;

namespace Smoke.Tests;

public sealed class RobberyWindowTests
{
    [Fact]
    public void The_hub_s_fragment_card_opens_the_combine_screen_with_a_selected_skill_and_its_fragment_circle()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "fragments.png", BuiltClient.Settle, "--login", "guest", "--open", "fragments");
        Assert.Contains(run.Log, l => l.Contains("[Script]\tpressing the hub's fragment card", StringComparison.Ordinal));
        // The whole sentence must match, so a change in the guest's starting skills or fragments,
        // or in which skill is selected first, fails here before any pixel is counted.
        Assert.Contains("the combine screen lists 4 skills, 战神怒吼 selected with 4 fragments", run.LogText);
        Assert.DoesNotContain(run.Log, l => l.Contains("has no sprite", StringComparison.Ordinal) || l.Contains("has no screen", StringComparison.Ordinal));
        var shot = run.Shot;
        // The gold-rimmed seats of the circle on the left, the skill rows on the right and the green buttons.
        Assert.True(Count(shot, 150, 640, 130, 620, c => c.R > 0.75f && c.G > 0.55f && c.B < 0.35f) > 3000, "no fragment circle");
        Assert.True(Count(shot, 760, 1240, 140, 610, Saturated) > 10000, "no skill rows");
        Assert.True(Count(shot, 860, 1230, 80, 130, c => c.G > 0.5f && c.G - c.R > 0.2f) > 3000, "no report and notice buttons");
    }

    [Fact]
    public void A_missing_fragment_opens_the_robbery_targets_with_their_figures_and_chances()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "robbery.png", BuiltClient.Settle, "--login", "guest", "--open", "robbery");
        Assert.Contains(run.Log, l => l.Contains("[Script]\tpressing the missing fragment", StringComparison.Ordinal));
        Assert.Contains(run.Log, l => l.Contains("robbery targets of fragment", StringComparison.Ordinal));
        Assert.DoesNotContain(run.Log, l => l.Contains("has no sprite", StringComparison.Ordinal) || l.Contains("UIHeroLoader::SetHero unknown", StringComparison.Ordinal));
        // The four rectangles below are 180 pixels wide with gaps of 113 between them, 110 to 290
        // and then 403 to 583, so a figure on one board cannot make up for an empty neighbour.
        var shot = run.Shot;
        // Four target boards, each with a leader's figure standing in its middle.
        foreach (var x in new[] { 200, 493, 786, 1079 })
            Assert.True(Count(shot, x - 90, x + 90, 280, 520, Saturated) > 800, "no figure on the target at x " + x);
    }

    [Fact]
    public void The_first_target_s_confirmation_and_challenge_play_the_robbery_in_the_battle_scene()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "robberyfight.png", BuiltClient.Settle, "--login", "guest", "--open", "robberyfight");
        Assert.Contains(run.Log, l => l.Contains("[Script]\tpressing the challenge button", StringComparison.Ordinal));
        Assert.Contains(run.Log, l => l.Contains("script robberyfight done", StringComparison.Ordinal));
        // Both sides' heads along the top of the battle scene.
        Assert.True(Count(run.Shot, 80, 1200, 0, 130, Saturated) > 4000, "no fighters' heads");
    }

    /// <summary>
    /// Measures the spread between the strongest and weakest channel, whatever the hue: (0.8, 0.6,
    /// 0.4) has a spread of 0.4 and counts, while white, black and greys have none.
    /// </summary>
    static bool Saturated(Color c) => Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)) > 0.35f;

    /// <summary>
    /// The upper bounds are exclusive, so a rectangle holds (x1 - x0) * (y1 - y0) pixels, the
    /// ceiling for any minimum set against it.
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
