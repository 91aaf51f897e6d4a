using System.Diagnostics;

namespace Benchmarks;

/// <summary>
/// Wall time from starting the game's process to the first presented frame that shows the login panel with its
/// server's name and buttons (the first frame a player can act on) in a real window, against the first presented
/// frame of a bare MonoGame window compiled ahead of time as the client is, on the same machine, both at the
/// priority the benchmark runs at (normal, as a player's).
/// </summary>
static class StartupBenchmark
{
    const int Runs = 9;
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public static void Run(string repoRoot)
    {
        const string name = "start-up to the login panel (server name and buttons shown)";
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine($"{name}: not measured — no display (run the benchmarks under xvfb-run)");
            return;
        }
        var configuration = AppContext.BaseDirectory.Contains("/Debug/", StringComparison.Ordinal) ? "Debug" : "Release";
        var client = Path.Combine(repoRoot, "src", "Client", "bin", configuration, "net10.0", "Mirel.dll");
        var empty = Path.Combine(repoRoot, "bench", "EmptyWindow", "bin", configuration, "net10.0", "EmptyWindow.dll");
        // The two programs start in turns, so that a machine busy with other work slows both alike.
        var ours = new List<double>();
        var reference = new List<double>();
        var data = Directory.CreateTempSubdirectory("mirel-bench-");
        try
        {
            for (var i = 0; i < Runs; i++)
            {
                var first = i % 2 == 0;
                var a = TimeToLine(first ? client : empty, first ? ClientMarker : EmptyMarker, data.FullName);
                var b = TimeToLine(first ? empty : client, first ? EmptyMarker : ClientMarker, data.FullName);
                if (a is null || b is null)
                {
                    Console.WriteLine($"{name}: not measured — a window did not show its first frame within {Limit.TotalSeconds} s");
                    return;
                }
                var (o, r) = first ? (a.Value, b.Value) : (b.Value, a.Value);
                ours.Add(o);
                reference.Add(r);
            }
        }
        finally
        {
            data.Delete(recursive: true);
        }
        var comparison = Harness.Comparison.Of(ours.Zip(reference, (o, r) => (o / 1000, r / 1000)).ToList());
        Report.Line(name, $"{comparison.Ours.SecondsPerOp * 1000:0} ms", $"empty MonoGame window compiled as the client is {comparison.Reference.SecondsPerOp * 1000:0} ms", comparison, "<= 2.00 (aim 1.50)");
    }

    const string ClientMarker = "first frame showing the login panel with server", EmptyMarker = "first frame presented";

    static double? TimeToLine(string program, string marker, string dataFolder)
    {
        var start = new ProcessStartInfo("dotnet", [program]) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["MIREL_PERSISTENT_DATA"] = dataFolder;
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        double? found = null;
        var seen = new ManualResetEventSlim();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data?.Contains(marker, StringComparison.Ordinal) != true || seen.IsSet) return;
            found = clock.Elapsed.TotalMilliseconds;
            seen.Set();
        };
        process.BeginOutputReadLine();
        seen.Wait(Limit);
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit((int)Limit.TotalMilliseconds);
        return found;
    }
}
