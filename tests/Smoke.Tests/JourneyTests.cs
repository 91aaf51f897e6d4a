using Engine;

namespace Smoke.Tests;

/// <summary>
/// A new account's first hour, played by the journey route through the input against the embedded stand-in over
/// loopback: without a window on the engine's clock, and in the real window with a picture at each chapter.
/// </summary>
public sealed class JourneyTests
{
    /// <summary>
    /// Error lines of the path that other work owns, each with why it may stand for now; any other error line fails.
    /// </summary>
    static readonly (string Line, string Why)[] Owned =
    [
        ("[Prelude]\t---", "the prelude's progress markers are written at the error level; the log levels are being set right elsewhere"),
        ("[Audio]\tAudioDownloadManager::GetAudioClip doen't find resource has downloaded", "the first play of a sound starts its download and says so at the error level; the log levels are being set right elsewhere"),
        ("[UIPVE]\tSetLevelInternal ", "the world map writes its difficulty at the error level; the log levels are being set right elsewhere"),
        ("[Tutorial]\tstageID doesnt exist!", "the guided lessons after the seventh are being written elsewhere"),
        ("[Battle]\tHead", "the top bar writes a passing supporter's head at the error level; the log levels are being set right elsewhere"),
        ("fx_buff_life@effect_common", "the buff effect's object is missing from its generated bundle"),
        ("BundleName = fx_buff_life", "the same missing buff effect, seen by the bundle loader"),
        ("fx_buff_guard@effect_common", "the guard buff effect's object is missing from its generated bundle"),
        ("BundleName = fx_buff_guard", "the same missing guard effect, seen by the bundle loader"),
        ("[DrawCard]\tCan not find group", "the card draw's reveal looks up a group its sample table lacks"),
    ];

    static readonly string[] Milestones = ["chapter1", "chapter2", "chapter3"];

    /// <summary>After the script's end the stand-in stops under the client: what it logs then is the shutdown's.</summary>
    static IEnumerable<string> Played(string[] log) => log.TakeWhile(l => !l.Contains("script journey done", StringComparison.Ordinal));

    static void AssertPlayedThrough(string[] log)
    {
        var text = string.Join('\n', log);
        Assert.Contains("script journey done", text);
        foreach (var step in (string[])["press the prelude's skip button", "press the show battle's skip button", "press the naming's confirm",
                     "the home screen of the new player", "everything as it was", "home after the third chapter"])
            Assert.Contains(step, text);
        Assert.All(Milestones, m => Assert.Contains("journey milestone " + m, text));
        Assert.Contains("[Script]\tenergy ", text);
        var errors = Played(log).Where(l => l.StartsWith("[ERROR]", StringComparison.Ordinal) && !Owned.Any(o => l.Contains(o.Line, StringComparison.Ordinal))).ToList();
        Assert.True(errors.Count == 0, "error lines on the journey:\n" + string.Join('\n', errors.Take(20)));
    }

    [Fact]
    public void A_new_account_plays_the_prelude_the_lessons_and_three_chapters_with_a_restart_headless()
    {
        using var dir = new TempFolder();
        var run = BuiltClient.Start(TimeSpan.FromMinutes(10), BuiltClient.Folder, dir.Path, "--login", "旅者" + Guid.NewGuid().ToString("N")[..6], "--open", "journey", "--headless");
        var log = File.ReadAllLines(dir.File(AppSession.LogFileName));
        Assert.True(run.ExitCode == 0, string.Join('\n', log.Where(l => l.Contains("[Script]", StringComparison.Ordinal)).TakeLast(30)));
        AssertPlayedThrough(log);
    }

    [Fact]
    public void The_journey_plays_in_the_window_with_a_picture_at_each_chapter()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "the window tests need a display; ./test.sh starts xvfb-run");
        using var dir = new TempFolder();
        var run = BuiltClient.Start(TimeSpan.FromMinutes(60), BuiltClient.Folder, dir.Path,
            "--login", "旅者" + Guid.NewGuid().ToString("N")[..6], "--open", "journey", "--screenshot", dir.File("journey.png"), "--frames", BuiltClient.Settle.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(run.ExitCode == 0, run.Output);
        AssertPlayedThrough(File.ReadAllLines(dir.File(AppSession.LogFileName)));
        foreach (var milestone in Milestones)
        {
            var shot = Texture.Load(dir.File($"journey-{milestone}.png"));
            Assert.NotNull(shot);
            Assert.True(ShotPixels.Count(shot, 0, shot.Width, 0, shot.Height, c => c.R + c.G + c.B > 0.6f) > shot.Width * shot.Height / 10, "a dark picture at " + milestone);
        }
    }
}
