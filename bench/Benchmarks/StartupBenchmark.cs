using System.Globalization;
using System.Text.RegularExpressions;

namespace Benchmarks;

/// <summary>
/// Wall time from starting the game's process to the first presented frame that shows the login panel with its
/// server's name and buttons (the first frame a player can act on) in a real window, against the first presented
/// frame of a bare MonoGame window compiled ahead of time as the client is, on the same machine: at the priority the
/// benchmark runs at (normal, as a player's), with both held to two processors (a small machine's), and again with
/// both at real-time priority where the machine allows it. The processor time each has used by then (every thread's,
/// as each program says in the line that marks the frame) is compared from the normal rounds. The client's starts
/// share one data folder, as a returning player's do. The processor time a second after that frame (the empty window
/// left open, clearing itself at the client's frame rate) is compared too, for what is put off to just after the
/// panel. One more start writes the start-up trace (what each thread did
/// to the panel), printed below the lines.
/// </summary>
static partial class StartupBenchmark
{
    const int Runs = 9, TwoCoreRuns = 7, RealTimeRuns = 5;
    const string TwoCores = "0,1";
    const string Name = "start-up to the login panel (server name and buttons shown)";
    const string ClientMarker = "first frame showing the login panel with server", EmptyMarker = "first frame presented";

    public static void Run(string repoRoot)
    {
        if (!WindowRun.HasDisplay(Name)) return;
        var (client, empty) = (WindowRun.Client(repoRoot), WindowRun.Empty(repoRoot));
        var data = Directory.CreateTempSubdirectory("mirel-bench-");
        try
        {
            if (Compare(client, empty, data, Runs, realTime: false, cores: null) is not var (normal, processor, afterSecond)) return;
            Report.Line(Name, $"{normal.Ours.SecondsPerOp * 1000:0} ms", $"empty MonoGame window compiled as the client is {normal.Reference.SecondsPerOp * 1000:0} ms", normal, "<= 2.00 (aim 1.50)");
            Report.Line(Name + ", processor time to it (every thread's)", $"{processor.Ours.SecondsPerOp * 1000:0} ms", $"the empty window's to its first frame {processor.Reference.SecondsPerOp * 1000:0} ms", processor, "<= 3.00");
            Report.Line(Name + ", processor time to a second after it (every thread's)", $"{afterSecond.Ours.SecondsPerOp * 1000:0} ms", $"the empty window's to a second after its first frame {afterSecond.Reference.SecondsPerOp * 1000:0} ms", afterSecond, "informative");
            const string twoCores = Name + ", both held to 2 cores";
            if (Environment.ProcessorCount < 2) Console.WriteLine($"{twoCores}: not measured — this machine has one processor");
            else if (Compare(client, empty, data, TwoCoreRuns, realTime: false, cores: TwoCores) is var (held, _, _))
                Report.Line(twoCores, $"{held.Ours.SecondsPerOp * 1000:0} ms", $"the empty window on the same 2 cores {held.Reference.SecondsPerOp * 1000:0} ms", held, "<= 2.50");
            if (!WindowRun.CanRunRealTime()) Console.WriteLine($"{Name}, at real-time priority: not measured — this machine does not allow it");
            else if (Compare(client, empty, data, RealTimeRuns, realTime: true, cores: null) is var (realTime, _, _))
                Report.Line(Name + ", at real-time priority", $"{realTime.Ours.SecondsPerOp * 1000:0} ms", $"the empty window {realTime.Reference.SecondsPerOp * 1000:0} ms", realTime, "informative");
            StartupTraceReport.Print(client, data, ClientMarker);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    // The two programs start in turns, each first every other round, so that a machine busy with other work slows both
    // alike. The wall times, then the processor times, of the same rounds, to the frame and to a second after it.
    static (Harness.Comparison Wall, Harness.Comparison Processor, Harness.Comparison AfterSecond)? Compare(string client, string empty, DirectoryInfo data, int runs, bool realTime, string? cores)
    {
        var (wall, processor, afterSecond) = (new List<(double, double)>(), new List<(double, double)>(), new List<(double, double)>());
        for (var i = 0; i < runs; i++)
        {
            (double Ms, double ProcessorMs, double AfterSecondMs)? ours = null, reference = null;
            if (i % 2 == 1) reference = TimeToLine(empty, EmptyMarker, null, realTime, cores);
            ours = TimeToLine(client, ClientMarker, data, realTime, cores);
            if (i % 2 == 0) reference = TimeToLine(empty, EmptyMarker, null, realTime, cores);
            if (ours is not { } o || reference is not { } r)
            {
                Console.WriteLine($"{Name}{(realTime ? ", at real-time priority" : cores is not null ? $" on cores {cores}" : "")}: not measured — a window did not show its first frame (see the client's log)");
                return null;
            }
            wall.Add((o.Ms / 1000, r.Ms / 1000));
            processor.Add((o.ProcessorMs / 1000, r.ProcessorMs / 1000));
            afterSecond.Add((o.AfterSecondMs / 1000, r.AfterSecondMs / 1000));
        }
        return (Harness.Comparison.Of(wall), Harness.Comparison.Of(processor), Harness.Comparison.Of(afterSecond));
    }

    /// <summary>
    /// When the marking line came, the processor time the program says in it it has used, and the processor time it
    /// has used a second later (the empty window stays open for it, at the client's frame rate).
    /// </summary>
    static (double Ms, double ProcessorMs, double AfterSecondMs)? TimeToLine(string program, string marker, DirectoryInfo? data, bool realTime, string? cores)
    {
        using var run = WindowRun.Start(program, _ => program.EndsWith("EmptyWindow.dll", StringComparison.Ordinal) ? ["--idle"] : [], realTime, data: data, cores: cores);
        if (run.WaitFor(marker) is not { } ms || run.LineWith(marker) is not { } line || ProcessorTime().Match(line) is not { Success: true } said) return null;
        run.WaitUntil(ms + 1000);
        return (ms, double.Parse(said.Groups[1].Value, CultureInfo.InvariantCulture), run.ProcessorTime().TotalMilliseconds);
    }

    [GeneratedRegex(@"(\d+) ms of processor time")]
    private static partial Regex ProcessorTime();
}
