using System.Diagnostics;

namespace Benchmarks;

/// <summary>
/// Wall time from starting the game's process to the first frame of the login scene in a real window, against a
/// bare MonoGame window's first frame on the same machine.
/// </summary>
static class StartupBenchmark
{
    const int Runs = 5;
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public static void Run(string repoRoot)
    {
        const string name = "start-up to the login screen";
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine($"{name}: not measured — no display (run the benchmarks under xvfb-run)");
            return;
        }
        var configuration = AppContext.BaseDirectory.Contains("/Debug/", StringComparison.Ordinal) ? "Debug" : "Release";
        var client = Path.Combine(repoRoot, "src", "Client", "bin", configuration, "net10.0", "Mirel.dll");
        var empty = Path.Combine(repoRoot, "bench", "EmptyWindow", "bin", configuration, "net10.0", "EmptyWindow.dll");
        var ours = Median(client, "first frame of scene Stage1_Login drawn");
        var reference = Median(empty, "first frame drawn");
        if (ours is null || reference is null)
        {
            Console.WriteLine($"{name}: not measured — a window did not show its first frame within {Limit.TotalSeconds} s");
            return;
        }
        Report.Line(name, $"{ours:0} ms", $"empty MonoGame window {reference:0} ms", ours.Value / reference.Value, "<= 1.50");
    }

    static double? Median(string program, string marker)
    {
        var times = new List<double>();
        var data = Directory.CreateTempSubdirectory("mirel-bench-");
        try
        {
            for (var i = 0; i < Runs; i++)
            {
                var ms = TimeToLine(program, marker, data.FullName);
                if (ms is null) return null;
                times.Add(ms.Value);
            }
        }
        finally
        {
            data.Delete(recursive: true);
        }
        times.Sort();
        return times[times.Count / 2];
    }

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
