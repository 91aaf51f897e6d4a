/*
 * Runs the built client on a fresh temporary folder with a scripted route, then checks the run
 * twice: first its log, for the two script steps, the successful wheel reply and no missing-screen
 * notice, then its screenshot, by counting coloured pixels in fixed rectangles.
 */
using Engine;

namespace Smoke.Tests;

public sealed class OpActivityWindowTests
{
    [Fact]
    public void The_activity_button_opens_the_activity_screen_on_the_lucky_wheel()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Window(dir, "opactivity.png", BuiltClient.Settle, "--login", "guest", "--open", "opactivity");
        foreach (var step in new[] { "pressing the activity button", "script opactivity done" })
            Assert.Contains(run.Log, l => l.Contains("[Script]\t" + step, StringComparison.Ordinal));
        Assert.Contains(run.Log, l => l.Contains("lucky wheel info: Success", StringComparison.Ordinal));
        Assert.DoesNotContain(run.Log, l => l.Contains("has no screen in this build", StringComparison.Ordinal));

        var shot = run.Shot;
        Assert.NotNull(shot);
        // The wheel's gold rim on the left, and the two green roll buttons on the right.
        Assert.True(ShotPixels.Count(shot, 100, 620, 170, 700, Gold) > 20_000, "no wheel");
        // The strip is 510 by 65, or 33,150 pixels, so nearly half of it must be green.
        Assert.True(ShotPixels.Count(shot, 690, 1200, 450, 515, Green) > 15_000, "no roll buttons");
    }

    static bool Gold(Color c) => c.R > 0.7f && c.G > 0.5f && c.B < 0.4f;

    static bool Green(Color c) => c.G > 0.45f && c.G > c.R + 0.15f && c.G > c.B + 0.1f;
}
