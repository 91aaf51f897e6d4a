using System.Globalization;

namespace Benchmarks;

/// <summary>
/// Frame times in the client's real window, as the window's own frame timer gives them (update, draw and present,
/// and the time from one frame's start to the next): a stand-in battle from its first fight frame and the card bag
/// once it is on the screen, against the 16.7 ms of a frame at 60 frames per second; then what drawing a screen costs
/// on the home screen, the card bag, the escort's sea and the battle, against the play-mode hub's: the process's
/// processor time per frame (every thread's, so the software renderer's too) with the whole frame drawn every frame,
/// as it would be if everything on it moved, and beside it the same as the screen is drawn (only where it changed).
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
        string[] bagRun = ["--sample", "cardbag", "--frames", "900"];
        static IEnumerable<Row> Bag(List<Row> rows) => rows.Where(r => r.Showing == "the card bag");
        var bag = Frames(client, bagRun, Bag);
        Line($"{name}: card bag on the screen, idle (software renderer under Xvfb)", bag);

        var screen = ScreenFrames.ToString(CultureInfo.InvariantCulture);
        IEnumerable<Row> Last(List<Row> rows) => rows.TakeLast(ScreenFrames);
        IEnumerable<Row> Home(List<Row> rows) => rows.Where(r => r.Showing == "the home screen").TakeLast(ScreenFrames);
        string[] hubRun = ["--login", "guest", "--open", "playpoint", "--frames", screen], homeRun = ["--login", "guest", "--frames", screen],
            seaRun = ["--login", "guest", "--open", "convoy", "--frames", screen];
        var hub = Cost.Of(client, hubRun, Last, Frames(client, hubRun, Last));
        foreach (var (what, cost) in (ReadOnlySpan<(string, Cost)>)[
            ("home screen", Cost.Of(client, homeRun, Home, Frames(client, homeRun, Home))), ("card bag", Cost.Of(client, bagRun, Bag, bag)),
            ("escort's sea map", Cost.Of(client, seaRun, Last, Frames(client, seaRun, Last))), ("battle of 12 fighters", Cost.Of(client, battleRun, Fight, battle))])
            DrawCost(what, cost, hub);
    }

    /// <summary>A screen's frames drawn whole every frame, and as it draws them itself.</summary>
    sealed record Cost(List<Row>? Whole, List<Row>? AsDrawn)
    {
        public static Cost Of(string client, string[] run, Func<List<Row>, IEnumerable<Row>> pick, List<Row>? asDrawn) =>
            new(Frames(client, [.. run, "--redraw-whole"], pick), asDrawn);

        public bool Measured => Whole is { Count: > 0 } && AsDrawn is { Count: > 0 };

        // The mean: a frame that draws nothing costs its share too, and the renderer's threads may finish a frame's work in the next.
        public static double PerFrame(List<Row> rows) => rows.Average(r => r.Processor);
    }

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
        var (median, p99, longest) = (At(rows.Select(r => r.Total), 0.5), At(rows.Select(r => r.Total), 0.99), rows.Max(r => r.Total));
        var parts = string.Create(CultureInfo.InvariantCulture,
            $"median {median:0.00} ms, p99 {p99:0.00} ms, longest {longest:0.00} ms over {rows.Count} frames (medians: update {At(rows.Select(r => r.Update), 0.5):0.00}, draw {At(rows.Select(r => r.Draw), 0.5):0.00}, present {At(rows.Select(r => r.Present), 0.5):0.00} ms; between frames median {At(rows.Select(r => r.Since), 0.5):0.00}, p99 {At(rows.Select(r => r.Since), 0.99):0.00}, longest {rows.Max(r => r.Since):0.00} ms)");
        Report.Line(name, parts, "16.7 ms budget, the median against it", median / Budget, "<= 1.00; allocations are measured by the headless frame lines");
    }

    static void DrawCost(string screen, Cost cost, Cost hub)
    {
        var name = $"drawing a screen in the window: {screen} (processor time per frame, every thread's, the whole frame drawn every frame; software renderer under Xvfb)";
        if (!cost.Measured || !hub.Measured)
        {
            Console.WriteLine($"{name}: not measured — the client wrote no frame times (see its log)");
            return;
        }
        var (ours, reference) = (Cost.PerFrame(cost.Whole!), Cost.PerFrame(hub.Whole!));
        Report.Line(name, string.Create(CultureInfo.InvariantCulture, $"{ours:0.00} ms over {cost.Whole!.Count} frames; as the screen draws itself (only where it changed) {Cost.PerFrame(cost.AsDrawn!):0.00} ms"),
            string.Create(CultureInfo.InvariantCulture, $"the play-mode hub {reference:0.00} ms; as it draws itself {Cost.PerFrame(hub.AsDrawn!):0.00} ms"),
            ours / reference, screen == "escort's sea map" ? "<= 1.50" : "informative");
    }

    static List<Row>? Frames(string client, string[] args, Func<List<Row>, IEnumerable<Row>> pick)
    {
        using var run = WindowRun.Start(client, folder => [.. args, "--screenshot", Path.Combine(folder, "shot.png"), "--frame-times", Path.Combine(folder, "frames.csv")]);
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
