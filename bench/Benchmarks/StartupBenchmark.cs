namespace Benchmarks;

/// <summary>
/// Wall time from starting the game's process to the first presented frame that shows the login panel with its
/// server's name and buttons (the first frame a player can act on) in a real window, against the first presented
/// frame of a bare MonoGame window compiled ahead of time as the client is, on the same machine: at the priority the
/// benchmark runs at (normal, as a player's), and again with both at real-time priority where the machine allows it.
/// The client's starts share one data folder, as a returning player's do. One more start writes the start-up trace
/// (what each thread did to the panel), printed below the lines.
/// </summary>
static class StartupBenchmark
{
    const int Runs = 9, RealTimeRuns = 5;
    const string Name = "start-up to the login panel (server name and buttons shown)";
    const string ClientMarker = "first frame showing the login panel with server", EmptyMarker = "first frame presented";

    public static void Run(string repoRoot)
    {
        if (!WindowRun.HasDisplay(Name)) return;
        var (client, empty) = (WindowRun.Client(repoRoot), WindowRun.Empty(repoRoot));
        var data = Directory.CreateTempSubdirectory("mirel-bench-");
        try
        {
            if (Compare(client, empty, data, Runs, realTime: false) is not { } normal) return;
            Report.Line(Name, $"{normal.Ours.SecondsPerOp * 1000:0} ms", $"empty MonoGame window compiled as the client is {normal.Reference.SecondsPerOp * 1000:0} ms", normal, "<= 2.00 (aim 1.50)");
            if (!WindowRun.CanRunRealTime()) Console.WriteLine($"{Name}, at real-time priority: not measured — this machine does not allow it");
            else if (Compare(client, empty, data, RealTimeRuns, realTime: true) is { } realTime)
                Report.Line(Name + ", at real-time priority", $"{realTime.Ours.SecondsPerOp * 1000:0} ms", $"the empty window {realTime.Reference.SecondsPerOp * 1000:0} ms", realTime, "informative");
            StartupTraceReport.Print(client, data, ClientMarker);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    // The two programs start in turns, each first every other round, so that a machine busy with other work slows both alike.
    static Harness.Comparison? Compare(string client, string empty, DirectoryInfo data, int runs, bool realTime)
    {
        var rounds = new List<(double, double)>();
        for (var i = 0; i < runs; i++)
        {
            double? ours = null, reference = null;
            if (i % 2 == 1) reference = TimeToLine(empty, EmptyMarker, null, realTime);
            ours = TimeToLine(client, ClientMarker, data, realTime);
            if (i % 2 == 0) reference = TimeToLine(empty, EmptyMarker, null, realTime);
            if (ours is null || reference is null)
            {
                Console.WriteLine($"{Name}{(realTime ? ", at real-time priority" : "")}: not measured — a window did not show its first frame (see the client's log)");
                return null;
            }
            rounds.Add((ours.Value / 1000, reference.Value / 1000));
        }
        return Harness.Comparison.Of(rounds);
    }

    static double? TimeToLine(string program, string marker, DirectoryInfo? data, bool realTime)
    {
        using var run = WindowRun.Start(program, _ => [], realTime, data: data);
        return run.WaitFor(marker);
    }
}
