using Engine;
using StandIn;

namespace Benchmarks;

/// <summary>
/// One frame of the home screen left alone after the guest's login against the stand-in: the main scene with its
/// stage, the home panel and the formation's figures, stepped and drawn headless.
/// </summary>
static class HomeIdleBenchmark
{
    public static void Run(SampleConfiguration? sample)
    {
        const string name = "frame cost: home screen idle (logged in, hero stage, step and draw list)";
        using var server = StandInServer.Start(new StandInOptions(), out var error);
        if (server is null)
        {
            Console.WriteLine($"{name}: not measured — the stand-in did not start: {error}");
            return;
        }
        using var game = BootedGame.AtHome(name, server, sample);
        if (game is null) return;
        var frame = Harness.Measure(() =>
        {
            game.Host.Step(HeadlessHost.DefaultDelta);
            game.Host.Render();
        }, 60);
        Report.Line(name, $"{frame.SecondsPerOp * 1000:0.000} ms, {Report.Bytes(frame.BytesPerOp)} allocated per frame", "16.7 ms budget",
            frame.SecondsPerOp * 60, "<= 0.125; allocations: goal under 1 KB");
    }
}
