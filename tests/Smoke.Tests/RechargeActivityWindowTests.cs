/*
 * Opens three recharge-related screens, one client run per test, each with its own temporary
 * folder and scripted route. A test first reads the log for the script's finish and the line about
 * the screen's data, then counts pixels in fixed rectangles of the screenshot. The colour
 * predicates at the end are shared by the tests, so loosening one changes what several counts
 * accept.
 */
using Engine;

namespace Smoke.Tests;

/// <summary>The recharge activities' panels and the open-server carnival in the real window.</summary>
public sealed class RechargeActivityWindowTests
{
    [Fact]
    public void The_celebration_button_opens_the_carnival_on_the_current_day()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "carnival.png", BuiltClient.Settle, "--login", "guest", "--open", "carnival");
        // The tab before the step pins the match to the start of the script's message, so the
        // words elsewhere in a line do not count.
        foreach (var step in new[] { "pressing the celebration button", "script carnival done" })
            Assert.Contains(run.Log, l => l.Contains("[Script]\t" + step, StringComparison.Ordinal));
        Assert.Contains(run.Log, l => l.Contains("carnival info: Success", StringComparison.Ordinal));
        Assert.DoesNotContain(run.Log, l => l.Contains("has no screen in this build", StringComparison.Ordinal));

        var shot = run.Shot;
        Assert.NotNull(shot);
        // The paper rows on the right, and the green claim button of the day's sign reward.
        Assert.True(ShotPixels.Count(shot, 280, 1200, 255, 375, Paper) > 60_000, "no rows");
        // This rectangle holds 165 by 50, or 8,250 pixels, so the button must cover almost half of
        // it.
        Assert.True(ShotPixels.Count(shot, 1030, 1195, 290, 340, Green) > 4_000, "no claim button");
    }

    [Fact]
    public void The_cumulative_recharge_tab_shows_its_tier_bar()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "recharge.png", BuiltClient.Settle, "--login", "guest", "--open", "opactivityrecharge");
        Assert.Contains(run.Log, l => l.Contains("[Script]\tscript opactivityrecharge done", StringComparison.Ordinal));
        Assert.Contains(run.Log, l => l.Contains("Total recharge info", StringComparison.Ordinal));

        var shot = run.Shot;
        Assert.NotNull(shot);
        // The six paper price plates below the bar.
        Assert.True(ShotPixels.Count(shot, 130, 1230, 330, 370, Paper) > 6_000, "no tier marks");
    }

    [Fact]
    public void The_continuous_recharge_tab_shows_today_s_reward_and_its_three_tabs()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "continue.png", BuiltClient.Settle, "--login", "guest", "--open", "opactivitycontinue");
        Assert.Contains(run.Log, l => l.Contains("[Script]\tscript opactivitycontinue done", StringComparison.Ordinal));
        Assert.Contains(run.Log, l => l.Contains("continuous recharge info: day", StringComparison.Ordinal));

        var shot = run.Shot;
        Assert.NotNull(shot);
        // The three green tabs, the paper plate of the description, and the greyed button of a day not recharged.
        Assert.True(ShotPixels.Count(shot, 280, 1000, 195, 240, Green) > 15_000, "no tabs");
        // The minimum is about 58 percent of the 780 by 44 rectangle, which leaves room for the
        // text drawn on the plate.
        Assert.True(ShotPixels.Count(shot, 115, 895, 258, 302, Paper) > 20_000, "no description");
        Assert.True(ShotPixels.Count(shot, 995, 1160, 455, 520, Grey) > 4_000, "no greyed button");
    }

    /// <summary>
    /// Red and blue are each compared with green only, so they may differ from one another by
    /// nearly 0.1. The brightness range keeps out dark backgrounds and, with its upper end of 0.75,
    /// anything Paper accepts.
    /// </summary>
    static bool Grey(Color c) => Math.Abs(c.R - c.G) < 0.05f && Math.Abs(c.G - c.B) < 0.05f && c.R > 0.35f && c.R < 0.75f;

    /// <summary>
    /// The limits are lower bounds only, so pure white passes as well as cream.
    /// </summary>
    static bool Paper(Color c) => c.R > 0.85f && c.G > 0.8f && c.B > 0.65f;

    static bool Green(Color c) => c.G > 0.45f && c.G > c.R + 0.15f && c.G > c.B + 0.1f;
}
