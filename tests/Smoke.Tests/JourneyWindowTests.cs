using System.Globalization;
using Engine;

namespace Smoke.Tests;

/// <summary>
/// The journey in the real window, its clock stepped sixteen frames to each drawn one so that the hour plays in
/// minutes, with a picture of the first level-up board, its first new-function overlay and each cleared chapter; it runs in a lane of its own in ./test.sh.
/// </summary>
public sealed class JourneyWindowTests
{
    const int Speed = 16;

    [Fact]
    public void The_journey_plays_in_the_window_with_a_picture_of_each_chapter()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "the window tests need a display; ./test.sh starts xvfb-run");
        using var dir = new TempFolder();
        var login = "窗者" + Guid.NewGuid().ToString("N")[..6];
        var run = BuiltClient.Start(TimeSpan.FromMinutes(12), BuiltClient.Folder, dir.Path, "--login", login, "--open", "journey", "--speed", Speed.ToString(CultureInfo.InvariantCulture),
            "--screenshot", dir.File("journey.png"), "--frames", BuiltClient.Settle.ToString(CultureInfo.InvariantCulture));
        Assert.True(run.ExitCode == 0, run.Output);
        var log = File.ReadAllLines(dir.File(AppSession.LogFileName));
        JourneyTests.AssertPlayedThrough(log);
        // The second leg's stored player is checked against the headless run, which its file was taken from.
        JourneyTests.AssertStoredLegs(dir.Path, login, log);
        foreach (var milestone in JourneyTests.Milestones)
        {
            var shot = Texture.Load(dir.File($"journey-{milestone}.png"));
            Assert.NotNull(shot);
            // The new-function overlay dims the whole screen under its veil by design: its picture is there to be looked at.
            if (milestone == "newfunction") continue;
            Assert.True(ShotPixels.Count(shot, 0, shot.Width, 0, shot.Height, c => c.R + c.G + c.B > 0.6f) > shot.Width * shot.Height / 10, "a dark picture at " + milestone);
        }
    }
}
