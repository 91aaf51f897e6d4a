using System.Diagnostics;
using System.Globalization;

namespace Benchmarks;

/// <summary>
/// Frame times in the client's real window, as the window's own frame timer gives them (update, draw and present):
/// a stand-in battle from its first fight frame, and the card bag once it is on the screen, against the 16.7 ms of a
/// frame at 60 frames per second. Under Xvfb the window draws with Mesa's software renderer, so the draw and present
/// times are the processor's, not a graphics card's.
/// </summary>
static class WindowFrameBenchmark
{
    const double Budget = 1000.0 / 60;
    const int BattleFrames = 600;
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    public static void Run(string repoRoot)
    {
        const string name = "frame times in the window";
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine($"{name}: not measured — no display (run the benchmarks under xvfb-run)");
            return;
        }
        var configuration = AppContext.BaseDirectory.Contains("/Debug/", StringComparison.Ordinal) ? "Debug" : "Release";
        var client = Path.Combine(repoRoot, "src", "Client", "bin", configuration, "net10.0", "Mirel.dll");
        // The battle's screenshot frames count from its first fight frame, so the last rows are the fight's.
        Line($"{name}: battle of 12 fighters, {BattleFrames} frames from the first fight frame (software renderer under Xvfb)",
            Frames(client, ["--sample", "battle", "--frames", BattleFrames.ToString(CultureInfo.InvariantCulture)], rows => rows.TakeLast(BattleFrames)));
        Line($"{name}: card bag on the screen, idle (software renderer under Xvfb)",
            Frames(client, ["--sample", "cardbag", "--frames", "900"], rows => rows.Where(r => r.Showing == "the card bag")));
    }

    readonly record struct Row(string Showing, double Update, double Draw, double Present, double Total);

    static void Line(string name, IReadOnlyList<Row>? rows)
    {
        if (rows is null || rows.Count == 0)
        {
            Console.WriteLine($"{name}: not measured — the client wrote no frame times (see its log)");
            return;
        }
        static double At(IEnumerable<double> values, double share)
        {
            var sorted = values.Order().ToArray();
            return sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * share))];
        }
        var (median, p99, longest) = (At(rows.Select(r => r.Total), 0.5), At(rows.Select(r => r.Total), 0.99), rows.Max(r => r.Total));
        var parts = string.Create(CultureInfo.InvariantCulture,
            $"median {median:0.00} ms, p99 {p99:0.00} ms, longest {longest:0.00} ms over {rows.Count} frames (medians: update {At(rows.Select(r => r.Update), 0.5):0.00}, draw {At(rows.Select(r => r.Draw), 0.5):0.00}, present {At(rows.Select(r => r.Present), 0.5):0.00} ms)");
        Report.Line(name, parts, "16.7 ms budget, the median against it", median / Budget, "<= 1.00; allocations are measured by the headless frame lines");
    }

    static List<Row>? Frames(string client, string[] args, Func<List<Row>, IEnumerable<Row>> pick)
    {
        var folder = Directory.CreateTempSubdirectory("mirel-frames-");
        try
        {
            var file = Path.Combine(folder.FullName, "frames.csv");
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            start.Environment["MIREL_PERSISTENT_DATA"] = folder.FullName;
            foreach (var a in (string[])[client, .. args, "--screenshot", Path.Combine(folder.FullName, "shot.png"), "--frame-times", file]) start.ArgumentList.Add(a);
            using var process = Process.Start(start)!;
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            if (!process.WaitForExit(Limit))
            {
                process.Kill(entireProcessTree: true);
                return null;
            }
            if (!File.Exists(file)) return null;
            var rows = File.ReadLines(file).Skip(1).Select(Parse).ToList();
            return pick(rows).ToList();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // frame,scene,showing,update_ms,draw_ms,present_ms,total_ms
    static Row Parse(string line)
    {
        var cells = line.Split(',');
        double At(int i) => double.Parse(cells[i], CultureInfo.InvariantCulture);
        return new Row(cells[2], At(3), At(4), At(5), At(6));
    }
}
