using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Engine;
using Orlin.ProjectMirel.Root.Modules;
using Orlin.ProjectMirel.Features.Journey;

namespace Smoke.Tests;

/// <summary>
/// Every sample and route the feature modules declare, run headless by the built client as a player would, then
/// walked back to the home screen by Escape: each run must end well and its log hold no error or assert beyond the
/// few lines accepted below.
/// </summary>
public sealed class AllScriptsLogTests
{
    /// <summary>Error lines a normal run may write, each with why it is accepted.</summary>
    static readonly (Regex Line, string Why)[] Accepted =
    [
        // The client-version address of the shipped settings is a server this machine does not run; the game goes
        // on with the version it has.
        (new(@"\[ERROR\] \[Globals\]\terror:Connection refused"), "no client-version server on the test machine"),
    ];

    [Fact]
    public void Every_script_ends_with_a_quiet_log_and_Escape_brings_the_home_screen_back()
    {
        // The journeys need a new account, the long one an hour of game time, and the later legs the player the leg
        // before leaves; their own tests run them (JourneyTests, JourneyUnlocksTests, JourneyDaysTests).
        var scripts = InstalledModules.Scripts.Where(s => s.Name != "home" && s != JourneyScripts.Journey && s != JourneyScripts.Prelude && s != JourneyUnlocks.Unlocks && s != JourneyDays.Days).ToList();
        var failures = new ConcurrentBag<string>();
        Parallel.ForEach(scripts, new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 3, 2, 6) }, script =>
        {
            using var dir = new TempFolder();
            string[] args = script.IsRoute ? ["--login", "guest", "--open", script.Name] : ["--sample", script.Name];
            var run = BuiltClient.Start(BuiltClient.Folder, dir.Path, ["--headless", "--escape-home", .. args]);
            var logFile = dir.File(AppSession.LogFileName);
            var log = File.Exists(logFile) ? File.ReadAllLines(logFile) : [];
            var bad = log.Where(l => (l.StartsWith(Log.Prefix(LogLevel.Error), StringComparison.Ordinal) || l.Contains("[Assert]", StringComparison.Ordinal))
                && !Accepted.Any(a => a.Line.IsMatch(l))).ToList();
            if (run.ExitCode != 0 || bad.Count > 0)
                failures.Add($"{script.Name} (exit {run.ExitCode}):\n  " + string.Join("\n  ", bad.DefaultIfEmpty(run.Output.Split('\n').LastOrDefault() ?? "")));
        });
        Assert.True(failures.IsEmpty, string.Join("\n", failures.OrderBy(f => f, StringComparer.Ordinal)));
    }
}
