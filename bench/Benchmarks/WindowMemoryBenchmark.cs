using System.Globalization;
using System.Text.RegularExpressions;

namespace Benchmarks;

/// <summary>
/// The client's resident memory in its window while the guest goes round the card bag and the profile from the home
/// screen 30 times (the "round" route, repeated), at the ends of rounds 26 to 30 against rounds 6 to 10: each round
/// against the one 20 before, the ratio their median and the figures each side's, as the collector's free pages come
/// and go between rounds. The client runs as a player's does, the JIT's tiers on: a method called once a round gets
/// its instrumented tier at about round 30 and its last at about round 60, and the working set steps up by 4-8 MiB at
/// each (over 70 rounds with the tiers off it stayed within a MiB from round 15), so round 29 or 30 can read a few
/// MiB more than its neighbours.
/// </summary>
static partial class WindowMemoryBenchmark
{
    const int Rounds = 30, Reference = 10, Span = 5;

    public static void Run(string repoRoot)
    {
        var name = $"memory in the window over {Rounds} rounds of the card bag and the profile";
        if (!WindowRun.HasDisplay(name)) return;
        using var run = WindowRun.Start(WindowRun.Client(repoRoot),
            folder => ["--login", "guest", "--open", "round", "--repeat", $"{Rounds}", "--screenshot", Path.Combine(folder, "shot.png"), "--frames", "1"]);
        if (run.LineWith("script round: ") is not { } plan || StepCount().Match(plan) is not { Success: true } count)
        {
            Console.WriteLine($"{name}: not measured — the route did not start (see the client's log)");
            return;
        }
        var perRound = int.Parse(count.Groups[1].Value, CultureInfo.InvariantCulture) / Rounds;
        var sets = new Dictionary<int, long>();
        for (var round = Reference - Span + 1; round <= Rounds; round++)
        {
            if (run.WaitFor($"script round step {round * perRound}: ") is null)
            {
                Console.WriteLine($"{name}: not measured — round {round} did not end (see the client's log)");
                return;
            }
            if (round <= Reference || round > Rounds - Span) sets[round] = run.WorkingSet();
        }
        // Each round against the one 20 later, in pairs as the other compared lines take their rounds.
        var c = Harness.Comparison.Of([.. Enumerable.Range(Reference - Span + 1, Span).Select(r => ((double)sets[r + Rounds - Reference], (double)sets[r]))]);
        Report.Line(name, $"{c.Ours.SecondsPerOp / 1048576:N0} MiB working set at rounds {Rounds - Span + 1}-{Rounds}", $"rounds {Reference - Span + 1}-{Reference}: {c.Reference.SecondsPerOp / 1048576:N0} MiB",
            c, "<= 1.00 (no growth)", "MiB", 1.0 / 1048576);
    }

    [GeneratedRegex(@"script round: (\d+) steps")]
    private static partial Regex StepCount();
}
