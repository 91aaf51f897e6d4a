using System.Globalization;

namespace Benchmarks;

/// <summary>
/// Frame times in the client's real window, as the window's own frame timer gives them (update, draw and present,
/// and the time from one frame's start to the next): a stand-in battle from its first fight frame and the card bag
/// once it is on the screen with its list flung by the pointer, against the 16.7 ms of a frame at 60 frames per
/// second; then what drawing a screen costs on the home screen, the card bag, the escort's sea and the battle, against
/// the play-mode hub's, in turns: the process's processor time per frame (every thread's, so the software renderer's
/// too) as each screen draws itself (only where it changed), and beside it with the whole frame drawn every frame, as
/// it would be if everything moved. The battle is taken again with the client held to 2 cores, as on a small laptop:
/// its frames as a player feels them, and its drawing cost against the hub's held alike.
/// Under Xvfb the window draws with Mesa's software renderer, so the draw and present times are the processor's, not
/// a graphics card's. The last frame of each run, in which the screenshot is saved, is left out.
/// </summary>
static class WindowFrameBenchmark
{
    const double Budget = 1000.0 / 60;
    const int BattleFrames = 600, ScreenFrames = 300;

    readonly record struct Row(string Showing, double Update, double Draw, double Present, double Total, double Since, double Processor);

    public static void Run(string repoRoot)
    {
        const string name = "frame times in the window";
        if (!WindowRun.HasDisplay(name)) return;
        var client = WindowRun.Client(repoRoot);
        // The battle's screenshot frames count from its first fight frame, so the last rows are the fight's.
        string[] battleRun = ["--sample", "battle", "--frames", BattleFrames.ToString(CultureInfo.InvariantCulture)];
        IEnumerable<Row> Fight(List<Row> rows) => rows.TakeLast(BattleFrames);
        var battle = Frames(client, battleRun, Fight);
        Line($"{name}: battle of 12 fighters, {BattleFrames} frames from the first fight frame (software renderer under Xvfb)", battle);
        // A small laptop's two cores: the software renderer's threads and the client's share them.
        var held = Frames(client, battleRun, Fight, TwoCores);
        FeltLine($"{name}: battle of 12 fighters, {BattleFrames} frames from the first fight frame, held to 2 cores (software renderer under Xvfb)", held);
        // The bag's list is flung by the pointer every second and a half, as a player leafs through it.
        string[] bagRun = ["--sample", "cardbagscroll", "--frames", "900"];
        static IEnumerable<Row> Bag(List<Row> rows) => rows.Where(r => r.Showing == "the card bag's list flung by the pointer");
        var bag = Frames(client, bagRun, Bag);
        Line($"{name}: card bag on the screen, its list flung up and down (software renderer under Xvfb)", bag);

        var screen = ScreenFrames.ToString(CultureInfo.InvariantCulture);
        IEnumerable<Row> Last(List<Row> rows) => rows.TakeLast(ScreenFrames);
        IEnumerable<Row> Home(List<Row> rows) => rows.Where(r => r.Showing == "the home screen").TakeLast(ScreenFrames);
        string[] hubRun = ["--login", "guest", "--open", "playpoint", "--frames", screen], homeRun = ["--login", "guest", "--frames", screen],
            seaRun = ["--login", "guest", "--open", "convoy", "--frames", screen];
        var hubWhole = Frames(client, [.. hubRun, "--redraw-whole"], Last);
        foreach (var (what, run, pick, goal) in (ReadOnlySpan<(string, string[], Func<List<Row>, IEnumerable<Row>>, string)>)[
            ("home screen", homeRun, Home, "informative"), ("card bag", bagRun, Bag, "informative"), ("escort's sea map", seaRun, Last, "<= 2.00"),
            ("battle of 12 fighters", battleRun, Fight, "<= 2.50")])
            DrawCost(what, client, run, pick, goal, hubRun, Last, hubWhole);
        DrawCost("battle of 12 fighters", client, battleRun, Fight, "informative", hubRun, Last, null, TwoCores);
    }

    const string TwoCores = "0,1";

    /// <summary>
    /// A screen's processor per frame as it draws itself (only where it changed), against the hub's, in rounds of turns
    /// (the screen first in one, the hub in the next), as a player meets both; beside it, each drawn whole every
    /// frame, as it would be if everything on it moved.
    /// </summary>
    static void DrawCost(string screen, string client, string[] run, Func<List<Row>, IEnumerable<Row>> pick, string goal,
        string[] hubRun, Func<List<Row>, IEnumerable<Row>> hubPick, List<Row>? hubWhole, string? cores = null)
    {
        var held = cores is null ? "" : ", both held to 2 cores";
        var name = $"drawing a screen in the window: {screen} (processor time per frame, every thread's, as the screen draws itself{held}; software renderer under Xvfb)";
        var rounds = new List<(double, double)>();
        for (var i = 0; i < DrawRounds; i++)
        {
            List<Row>? ours = null, hub = null;
            if (i % 2 == 1) hub = Frames(client, hubRun, hubPick, cores);
            ours = Frames(client, run, pick, cores);
            if (i % 2 == 0) hub = Frames(client, hubRun, hubPick, cores);
            if (ours is not { Count: > 0 } || hub is not { Count: > 0 })
            {
                Console.WriteLine($"{name}: not measured — the client wrote no frame times (see its log)");
                return;
            }
            rounds.Add((PerFrame(ours) / 1000, PerFrame(hub) / 1000));
        }
        var whole = cores is null ? Frames(client, [.. run, "--redraw-whole"], pick) : null;
        var wholeText = whole is { Count: > 0 } && hubWhole is { Count: > 0 }
            ? string.Create(CultureInfo.InvariantCulture, $"; drawn whole every frame {PerFrame(whole):0.00} ms against the hub's {PerFrame(hubWhole):0.00} ms") : "";
        var c = Harness.Comparison.Of(rounds);
        Report.Line(name, string.Create(CultureInfo.InvariantCulture, $"{c.Ours.SecondsPerOp * 1000:0.00} ms a frame{wholeText}"),
            string.Create(CultureInfo.InvariantCulture, $"the play-mode hub {c.Reference.SecondsPerOp * 1000:0.00} ms"), c, goal);
    }

    const int DrawRounds = 4;

    // The mean: a frame that draws nothing costs its share too, and the renderer's threads may finish a frame's work in the next.
    static double PerFrame(List<Row> rows) => rows.Average(r => r.Processor);

    static double At(IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * share))];
    }

    static void Line(string name, IReadOnlyList<Row>? rows)
    {
        if (rows is null || rows.Count == 0)
        {
            Console.WriteLine($"{name}: not measured — the client wrote no frame times (see its log)");
            return;
        }
        // The longest the window stood still: a frame's own work, or the time since the frame before began, which
        // holds what ran between the two (a catch-up update, a collection) when that is longer.
        var (median, p99, longest) = (At(rows.Select(r => r.Total), 0.5), At(rows.Select(r => r.Total), 0.99), rows.Max(r => Math.Max(r.Total, r.Since)));
        var parts = string.Create(CultureInfo.InvariantCulture,
            $"median {median:0.00} ms, p99 {p99:0.00} ms, longest {longest:0.00} ms over {rows.Count} frames (medians: update {At(rows.Select(r => r.Update), 0.5):0.00}, draw {At(rows.Select(r => r.Draw), 0.5):0.00}, present {At(rows.Select(r => r.Present), 0.5):0.00} ms; between frames median {At(rows.Select(r => r.Since), 0.5):0.00}, p99 {At(rows.Select(r => r.Since), 0.99):0.00}, longest {rows.Max(r => r.Since):0.00} ms)");
        Report.Line(name, parts, "16.7 ms budget, the median against it", median / Budget, "<= 1.00; allocations are measured by the headless frame lines");
    }

    /// <summary>
    /// The frames as a player feels them held to few cores: each frame's own work, or the time since the frame before
    /// began where that is longer (a frame late to start), its 99th percentile against 20 ms.
    /// </summary>
    static void FeltLine(string name, IReadOnlyList<Row>? rows)
    {
        if (rows is null || rows.Count == 0)
        {
            Console.WriteLine($"{name}: not measured — the client wrote no frame times (see its log)");
            return;
        }
        var felt = rows.Select(r => Math.Max(r.Total, r.Since)).ToList();
        var (p99, longest) = (At(felt, 0.99), felt.Max());
        var parts = string.Create(CultureInfo.InvariantCulture,
            $"felt p99 {p99:0.00} ms, longest {longest:0.00} ms over {rows.Count} frames (own work median {At(rows.Select(r => r.Total), 0.5):0.00}, p99 {At(rows.Select(r => r.Total), 0.99):0.00} ms; processor per frame {PerFrame([.. rows]):0.00} ms)");
        Report.Line(name, parts, "20 ms, the felt p99 against it", p99 / 20, "<= 1.00");
    }

    static List<Row>? Frames(string client, string[] args, Func<List<Row>, IEnumerable<Row>> pick, string? cores = null)
    {
        using var run = WindowRun.Start(client, folder => [.. args, "--screenshot", Path.Combine(folder, "shot.png"), "--frame-times", Path.Combine(folder, "frames.csv")], cores: cores);
        var file = run.File("frames.csv");
        if (!run.WaitForExit() || !File.Exists(file)) return null;
        // The last frame saves the screenshot in its draw.
        var rows = File.ReadLines(file).Skip(1).Select(Parse).SkipLast(1).ToList();
        return pick(rows).ToList();
    }

    // frame,scene,showing,update_ms,draw_ms,present_ms,total_ms,since_previous_ms,processor_since_previous_ms
    static Row Parse(string line)
    {
        var cells = line.Split(',');
        double At(int i) => double.Parse(cells[i], CultureInfo.InvariantCulture);
        return new Row(cells[2], At(3), At(4), At(5), At(6), At(7), At(8));
    }
}
