/*
 * Runs the built client in a window on two scripted routes, the skill bag and the upgrader, and
 * judges each run by its log and its screenshot. The log check comes first and shows that the
 * script pressed its way through; the pixel counts then show that the right things were drawn. The
 * rectangles are fixed screenshot pixels, so a change of layout or window size means measuring
 * them again.
 */
namespace Smoke.Tests;

public sealed class SkillWindowTests
{
    [Fact]
    public void The_bag_menus_skill_button_opens_the_skill_bag_with_the_skills_held()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "skills.png", BuiltClient.Settle, "--login", "guest", "--open", "skills");
        // Each step is looked for on its own, so a missing one fails the test but their order in
        // the log is not checked.
        foreach (var step in new[] { "pressing the bag button", "pressing the skill button", "script skills done" })
            Assert.Contains(run.Log, l => l.Contains("[Script]\t" + step, StringComparison.Ordinal));
        var shot = run.Shot;
        // The first row: the worn green passive on the left, the blue assistant on the right.
        Assert.True(ShotPixels.Count(shot, 70, 185, 105, 220, c => c.G > c.R + 0.2f && c.G > c.B + 0.1f) > 300, "no green skill in the first cell");
        // The box is 115 by 115 pixels, 13,225 in all, so the bound asks for a little over 2
        // percent of clear blue.
        Assert.True(ShotPixels.Count(shot, 655, 770, 105, 220, c => c.B > c.R + 0.3f && c.B > c.G + 0.15f) > 300, "no blue skill in the second cell");
        // The green sell button of the bottom bar.
        Assert.True(ShotPixels.Count(shot, 1075, 1215, 630, 680, c => c.G > c.R + 0.2f && c.G > c.B + 0.1f) > 2000, "no sell button");
    }

    [Fact]
    public void The_strengthen_menus_skill_button_opens_the_upgrader_and_a_picked_target_gets_its_two_copies_placed()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "skillupgrade.png", BuiltClient.Settle, "--login", "guest", "--open", "skillupgrade");
        foreach (var step in new[] { "pressing the skill upgrade button", "pressing the target place", "script skillupgrade done" })
            Assert.Contains(run.Log, l => l.Contains("[Script]\t" + step, StringComparison.Ordinal));
        var shot = run.Shot;
        // The green target, and its two copies in the first two places; the third place is not shown.
        Assert.True(ShotPixels.Count(shot, 155, 270, 125, 240, c => c.G > c.R + 0.2f && c.G > c.B + 0.1f) > 300, "no green target");
        // The boxes of the three places are the same size and 146 pixels apart: they start at 130,
        // 276 and 422.
        Assert.True(ShotPixels.Count(shot, 130, 250, 412, 532, c => c.G > c.R + 0.2f && c.G > c.B + 0.1f) > 300, "no copy in the first place");
        Assert.True(ShotPixels.Count(shot, 276, 396, 412, 532, c => c.G > c.R + 0.2f && c.G > c.B + 0.1f) > 300, "no copy in the second place");
        // The same green test with the bound turned round: up to 49 stray green pixels pass, while
        // a placed copy must give more than 300.
        Assert.True(ShotPixels.Count(shot, 422, 542, 412, 532, c => c.G > c.R + 0.2f && c.G > c.B + 0.1f) < 50, "a third place is shown");
    }
}
