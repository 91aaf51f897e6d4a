using Engine;

namespace Smoke.Tests;

/// <summary>
/// A new account's first hour, played by the journey route through the input against the embedded stand-in over
/// loopback, without a window on the engine's clock.
/// </summary>
public sealed class JourneyTests
{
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
        var errors = Played(log).Where(l => l.StartsWith("[ERROR]", StringComparison.Ordinal)).ToList();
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
}
