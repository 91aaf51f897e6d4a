using System.Collections;
using Engine;

namespace Benchmarks;

/// <summary>
/// Managed heap and working set after 200 changes between the main and the battle scene, through the scene
/// manager's own routines, against the figures after the first 10: what scene changes leave behind must not grow.
/// The same changes give the scene-switch time: the median of the changes after the first 10, from the request to
/// the new scene in place, against a bare engine load of an empty scene.
/// </summary>
static class MemoryBenchmark
{
    const int Warm = 10;
    const int Total = 200;

    sealed class Driver : Component
    {
        public Routine Run(IEnumerator body) => StartRoutine(body);
    }

    public static void Run()
    {
        const string name = "memory over 200 scene changes";
        using var game = BootedGame.Start();
        if (game is null)
        {
            Console.WriteLine($"{name}: not measured — the client did not reach the login scene");
            return;
        }
        var host = game.Host;
        var scenes = GlobalManager.Instance!.SceneManager!;
        var driver = new SceneObject("BenchDriver");
        driver.DontDestroyOnLoad();
        var runner = driver.AddComponent<Driver>();

        (long Heap, long WorkingSet) after = default, warm = default;
        var switches = new List<double>();
        var switchFrames = new List<long>();
        for (var i = 1; i <= Total; i++)
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            var firstFrame = host.Clock.FrameCount;
            var change = runner.Run(i % 2 == 1 ? scenes.EnterMainStageAsync(false) : scenes.EnterBattleMainStageAsync());
            var done = host.StepUntil(() => change.IsDone, 600);
            if (i > Warm)
            {
                switches.Add(watch.Elapsed.TotalMilliseconds);
                switchFrames.Add(host.Clock.FrameCount - firstFrame);
            }
            if (!done)
            {
                Console.WriteLine($"{name}: not measured — scene change {i} did not finish");
                return;
            }
            host.StepFrames(2);
            var expected = i % 2 == 1 ? MirelConst.SCENENAME_MAIN : MirelConst.SCENENAME_BATTLE;
            if (host.Scenes.ActiveName != expected)
            {
                Console.WriteLine($"{name}: not measured — change {i} ended in {host.Scenes.ActiveName}, not {expected}");
                return;
            }
            if (i == Warm) warm = Measure();
        }
        after = Measure();
        Report.Line(name, $"{after.Heap / 1024:N0} KiB heap, {after.WorkingSet / 1048576:N0} MiB working set",
            $"after {Warm}: {warm.Heap / 1024:N0} KiB heap, {warm.WorkingSet / 1048576:N0} MiB working set",
            after.Heap / (double)warm.Heap, "<= 1.00 (no growth)");
        ReportSwitches(host, switches, switchFrames);
    }

    static void ReportSwitches(HeadlessHost host, List<double> switches, List<long> frames)
    {
        switches.Sort();
        frames.Sort();
        var median = switches[switches.Count / 2];
        host.Scenes.Register("BenchEmpty");
        var bare = new List<double>();
        for (var i = 0; i < 50; i++)
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            var load = host.Scenes.LoadAsync("BenchEmpty");
            host.StepUntil(() => load.IsDone);
            bare.Add(watch.Elapsed.TotalMilliseconds);
        }
        bare.Sort();
        var reference = bare[bare.Count / 2];
        Report.Line("scene switch between the main and the battle scene (headless, through the scene manager)", $"{median:0.00} ms over {frames[frames.Count / 2]} frames",
            $"empty scene load {reference:0.000} ms", median / reference, "informative");
    }

    static (long Heap, long WorkingSet) Measure()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return (GC.GetTotalMemory(forceFullCollection: true), Environment.WorkingSet);
    }
}
