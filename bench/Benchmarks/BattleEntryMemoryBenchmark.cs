using System.Globalization;

namespace Benchmarks;

/// <summary>
/// Entering a battle in the real window (the campaign fight route, a new guest each run): the client's working set as
/// the first frame showing the battle is presented against that at the confirmation's challenge press, each read as
/// the client's own line for it comes, one entry per run; and the full (generation 2) collections the client begins
/// in the battle's first seconds, and on the way from the home scene's last frame, from its frame times.
/// </summary>
static class BattleEntryMemoryBenchmark
{
    const int Rounds = 5;
    const double FirstSeconds = 5;
    const string Press = "pressing the challenge button", Shown = "first frame showing the campaign battle under way", Battle = "the campaign battle under way";

    public static void Run(string repoRoot)
    {
        const string name = "entering a battle in the window (the challenge press to the battle shown)";
        if (!WindowRun.HasDisplay(name)) return;
        var client = WindowRun.Client(repoRoot);
        var rounds = new List<(double, double)>();
        var (inBattle, onTheWay) = (0, 0);
        // The battle's first seconds are drawn after the route has it on the screen, at 60 frames a second or slower.
        var frames = ((int)(FirstSeconds * 60) + 30).ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < Rounds; i++)
        {
            using var run = WindowRun.Start(client, folder => ["--login", "guest", "--open", "pvefight", "--screenshot", Path.Combine(folder, "shot.png"), "--frames", frames, "--frame-times", Path.Combine(folder, "frames.csv")]);
            run.WatchWorkingSet(Press);
            run.WatchWorkingSet(Shown);
            var (pressed, shown) = (run.WorkingSetAt(Press), run.WorkingSetAt(Shown));
            if (pressed is null || shown is null || !run.WaitForExit() || Collections(run.File("frames.csv")) is not var (first, way))
            {
                Console.WriteLine($"{name}: not measured — the route did not reach its marks (see the client's log)");
                return;
            }
            rounds.Add((shown.Value, pressed.Value));
            (inBattle, onTheWay) = (Math.Max(inBattle, first), Math.Max(onTheWay, way));
        }
        var c = Harness.Comparison.Of(rounds);
        Report.Line(name, string.Create(CultureInfo.InvariantCulture,
                $"{c.Ours.SecondsPerOp / 1048576:N0} MiB working set at the battle shown; full collections begun in its first {FirstSeconds:0} s at most {inBattle} a run (goal 0), from the home scene's last frame to the battle shown at most {onTheWay}"),
            string.Create(CultureInfo.InvariantCulture, $"at the challenge press {c.Reference.SecondsPerOp / 1048576:N0} MiB"), c, "<= 1.10", "MiB", 1.0 / 1048576);
    }

    /// <summary>
    /// The full collections begun from the battle's first shown frame to its first seconds' end, and from the home
    /// scene's last frame to that first frame; null when the file lacks those frames.
    /// </summary>
    static (int InBattle, int OnTheWay)? Collections(string file)
    {
        if (!File.Exists(file)) return null;
        var rows = File.ReadLines(file).Skip(1).Select(l => l.Split(',')).Where(c => c.Length > 9)
            .Select(c => (Scene: c[1], Showing: c[2], Since: double.Parse(c[7], CultureInfo.InvariantCulture), Full: int.Parse(c[9], CultureInfo.InvariantCulture))).ToList();
        var (home, first) = (rows.FindLastIndex(r => r.Scene == "Stage2_Main"), rows.FindIndex(r => r.Showing == Battle));
        if (home < 0 || first <= home) return null;
        var (last, elapsed) = (first, 0.0);
        while (last + 1 < rows.Count && elapsed < FirstSeconds * 1000) elapsed += rows[++last].Since;
        if (elapsed < FirstSeconds * 1000) return null;
        return (rows[last].Full - rows[first].Full, rows[first].Full - rows[home].Full);
    }
}
