using System.Globalization;

namespace Benchmarks;

/// <summary>
/// The processor the client uses while the player leaves the home screen alone (nothing moves but the idle loops of
/// its figures), against the empty window left open at the same frame rate, each measured over the same seconds in
/// turns. Under Xvfb the drawing is Mesa's software renderer, so this is what a laptop's fan and battery feel.
/// </summary>
static class IdleBenchmark
{
    const int Rounds = 5;
    static readonly TimeSpan Settle = TimeSpan.FromSeconds(3), Window = TimeSpan.FromSeconds(5);

    public static void Run(string repoRoot)
    {
        const string name = "idle home screen's processor use in the window (software renderer under Xvfb)";
        if (!WindowRun.HasDisplay(name)) return;
        var (client, empty) = (WindowRun.Client(repoRoot), WindowRun.Empty(repoRoot));
        var rounds = new List<(double, double)>();
        for (var i = 0; i < Rounds; i++)
        {
            double? ours = null, reference = null;
            if (i % 2 == 1) reference = Cores(WindowRun.Start(empty, "--idle"), "first frame presented");
            ours = Cores(WindowRun.Start(client, "--login", "guest"), "first frame showing the home screen");
            if (i % 2 == 0) reference = Cores(WindowRun.Start(empty, "--idle"), "first frame presented");
            if (ours is null || reference is null)
            {
                Console.WriteLine($"{name}: not measured — a window did not show what it should");
                return;
            }
            rounds.Add((ours.Value, reference.Value));
        }
        var c = Harness.Comparison.Of(rounds);
        Report.Line(name, string.Create(CultureInfo.InvariantCulture, $"{c.Ours.SecondsPerOp:0.00} cores"),
            string.Create(CultureInfo.InvariantCulture, $"the empty window at 60 frames/s {c.Reference.SecondsPerOp:0.00} cores"), c, "<= 2.00 (aim 1.50)", "cores", 1);
    }

    static double? Cores(WindowRun run, string shown)
    {
        using (run)
        {
            if (run.WaitFor(shown) is null) return null;
            Thread.Sleep(Settle);
            return run.CoresOver(Window);
        }
    }
}
