using System.Globalization;

namespace Benchmarks;

/// <summary>
/// Waits a player sits through in the real window, timed from the client's own log lines: the login press to the
/// home screen against its goal (and, at real-time priority, against the empty window's start), and a campaign fight
/// (the chapter's fight to the supporter list at rest, the challenge to the battle shown) against opening the
/// play-mode hub in the same run; with the loading screen's fade-in on the way named, as its length is the game's own,
/// and the longest frame on each path, as a frozen window is what a player notices first.
/// </summary>
static class JourneyBenchmark
{
    const int Rounds = 5;
    const string Home = "first frame showing the home screen";

    /// <summary>
    /// The press to the home screen in milliseconds, judged against its own goal rather than the empty window's start,
    /// which would move the figure with that window alone; with the loading screen's fade-in it holds. The client's runs
    /// share one data folder, as a returning player's starts do.
    /// </summary>
    public static void LoginToHome(string repoRoot)
    {
        const string name = "login press to the home screen (the guest's press on the login panel to the home screen shown)";
        if (!WindowRun.HasDisplay(name)) return;
        var data = Directory.CreateTempSubdirectory("mirel-bench-");
        try
        {
            if (LoginRounds(repoRoot, name, data, Rounds, realTime: false, withEmptyWindow: false) is not var (c, fade, longest)) return;
            Report.Line(name, string.Create(CultureInfo.InvariantCulture, $"{c.Ours.SecondsPerOp * 1000:0} ms, of which the loading screen's fade-in {fade:0} ms, longest frame on the way {longest:0} ms (goal: none over 100 ms)"),
                string.Create(CultureInfo.InvariantCulture, $"the goal's {LoginGoal * 1000:0} ms"), c, "<= 1.00 (under 550 ms, and no frame over 100 ms)");
            if (!WindowRun.CanRunRealTime()) Console.WriteLine($"{name}, at real-time priority: not measured — this machine does not allow it");
            else if (LoginRounds(repoRoot, name, data, RealTimeRounds, realTime: true, withEmptyWindow: true) is var (r, _, _))
                Report.Line(name + ", at real-time priority", $"{r.Ours.SecondsPerOp * 1000:0} ms", $"the empty window's start {r.Reference.SecondsPerOp * 1000:0} ms", r, "informative");
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    const int RealTimeRounds = 3;

    /// <summary>The login press's goal, in seconds.</summary>
    const double LoginGoal = 0.550;

    const string LoadingShown = "Show Loading UI", LoadingUp = "the loading screen has faded in";

    /// <summary>
    /// Rounds of the press to the home screen against the empty window's start taken in turns with them, or against the
    /// goal alone; with the median fade-in of the loading screen on the way and the longest frame.
    /// </summary>
    static (Harness.Comparison, double Fade, double Longest)? LoginRounds(string repoRoot, string name, DirectoryInfo data, int count, bool realTime, bool withEmptyWindow)
    {
        var (client, empty) = (WindowRun.Client(repoRoot), WindowRun.Empty(repoRoot));
        var rounds = new List<(double, double)>();
        var fades = new List<double>();
        var longest = 0.0;
        for (var i = 0; i < count; i++)
        {
            double? reference = withEmptyWindow ? null : LoginGoal * 1000, ours = null;
            if (withEmptyWindow && i % 2 == 1) reference = EmptyStart(empty, realTime);
            using (var run = WindowRun.Start(client, folder => ["--login", "guest", "--screenshot", Path.Combine(folder, "shot.png"), "--frames", "30", "--frame-times", Path.Combine(folder, "frames.csv")], realTime, data: data))
            {
                if (run.WaitFor("pressing enter as guest") is { } press && run.WaitFor(Home) is { } home)
                {
                    ours = home - press;
                    if (Fade(run, press) is { } fade) fades.Add(fade);
                }
                if (run.WaitForExit() && FrameRows(run.File("frames.csv")) is { } rows)
                {
                    var path = rows.SkipWhile(r => !r.Showing.StartsWith("the login panel", StringComparison.Ordinal)).Skip(1).ToList();
                    var shown = path.FindIndex(r => r.Showing == "the home screen");
                    longest = Math.Max(longest, path.Take(shown + 1).Select(r => r.Longest).DefaultIfEmpty().Max());
                }
            }
            if (withEmptyWindow && i % 2 == 0) reference = EmptyStart(empty, realTime);
            if (ours is null || reference is null)
            {
                Console.WriteLine($"{name}{(realTime ? ", at real-time priority" : "")}: not measured — a run did not reach its mark (see the client's log)");
                return null;
            }
            rounds.Add((ours.Value / 1000, reference.Value / 1000));
        }
        return (Harness.Comparison.Of(rounds), Median(fades), longest);
    }

    /// <summary>The loading screen's fade-in after the press: from its show to the end of its enter animation.</summary>
    static double? Fade(WindowRun run, double press) =>
        run.WaitForAfter(LoadingShown, press) is { } shown && run.WaitForAfter(LoadingUp, shown) is { } up ? up - shown : null;

    static double Median(List<double> values) => values.Count == 0 ? double.NaN : values.Order().ElementAt(values.Count / 2);

    public static void FightToBattle(string repoRoot)
    {
        const string name = "campaign fight in the window";
        if (!WindowRun.HasDisplay(name)) return;
        var client = WindowRun.Client(repoRoot);
        var (supporters, battle) = (new List<(double, double)>(), new List<(double, double)>());
        var longest = 0.0;
        var fades = new List<double>();
        for (var i = 0; i < 3; i++)
        {
            using var run = WindowRun.Start(client, folder => ["--login", "guest", "--open", "pvefight", "--screenshot", Path.Combine(folder, "shot.png"), "--frames", "30", "--frame-times", Path.Combine(folder, "frames.csv")]);
            var hub = Between(run, "pressing the adventure button", "the play-mode hub at rest");
            var list = Between(run, "pressing the fight button", "the supporter choice");
            var shown = Between(run, "pressing the challenge button", "first frame showing the campaign battle under way");
            if (run.WaitFor("pressing the challenge button") is { } challenge && Fade(run, challenge) is { } fade) fades.Add(fade);
            if (hub is null || list is null || shown is null)
            {
                Console.WriteLine($"{name}: not measured — the route did not reach its marks (see the client's log)");
                return;
            }
            supporters.Add((list.Value / 1000, hub.Value / 1000));
            battle.Add((shown.Value / 1000, hub.Value / 1000));
            if (run.WaitForExit() && FrameRows(run.File("frames.csv")) is { } rows)
            {
                // The scene switch: from the home scene's last frame to the battle's first shown frame.
                var last = rows.FindLastIndex(r => r.Scene == "Stage2_Main");
                var first = rows.FindIndex(r => r.Showing == "the campaign battle under way");
                if (last >= 0 && first > last) longest = Math.Max(longest, rows[last..(first + 1)].Max(r => r.Longest));
            }
        }
        var s = Harness.Comparison.Of(supporters);
        Report.Line($"{name}: the chapter's fight press to the supporter list at rest", $"{s.Ours.SecondsPerOp * 1000:0} ms",
            $"opening the play-mode hub {s.Reference.SecondsPerOp * 1000:0} ms", s, "<= 2.00");
        var b = Harness.Comparison.Of(battle);
        Report.Line($"{name}: the confirmation's challenge press to the battle shown",
            string.Create(CultureInfo.InvariantCulture, $"{b.Ours.SecondsPerOp * 1000:0} ms, of which the loading screen's fade-in {Median(fades):0} ms, longest frame at the scene switch {longest:0} ms (goal: none over 100 ms)"),
            $"opening the play-mode hub {b.Reference.SecondsPerOp * 1000:0} ms", b, "<= 2.00");
    }

    static double? Between(WindowRun run, string from, string to) =>
        run.WaitFor(from) is { } a && run.WaitFor(to) is { } b ? b - a : null;

    static double? EmptyStart(string empty, bool realTime)
    {
        using var run = WindowRun.Start(empty, _ => [], realTime);
        return run.WaitFor("first frame presented");
    }

    internal readonly record struct FrameRow(string Scene, string Showing, double Total, double Since)
    {
        /// <summary>
        /// How long the window stood still at this frame: its own work, or the time since the frame before began when
        /// that is longer.
        /// </summary>
        public double Longest => Math.Max(Total, Since);
    }

    internal static List<FrameRow>? FrameRows(string file)
    {
        if (!File.Exists(file)) return null;
        return File.ReadLines(file).Skip(1).Select(l => l.Split(',')).Select(c => new FrameRow(c[1], c[2], double.Parse(c[6], CultureInfo.InvariantCulture), double.Parse(c[7], CultureInfo.InvariantCulture))).SkipLast(1).ToList();
    }
}
