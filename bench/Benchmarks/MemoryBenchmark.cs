using System.Collections;
using Engine;
using Orlin.ProjectMirel.Battle.Progress;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Scene;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.DevTools;
using StandIn.Battles;
using StandIn.Operator;
using StandIn;

namespace Benchmarks;

/// <summary>
/// Managed heap and working set over 200 changes between the real main scene (the guest logged in against the
/// stand-in, the home screen with its hero stage) and the real battle scene (a stand-in battle loaded to its first
/// fight frame), through the scene manager's own routines, once the JIT is quiet (see <see cref="MemoryFigures"/>):
/// what scene changes leave behind must not grow. The same changes give the scene-switch time: the median of the
/// changes after the warm-up, from the request to the new scene in place, against a bare engine load of an empty scene.
/// </summary>
static class MemoryBenchmark
{
    const int Span = 200;

    sealed class Driver : Component
    {
        public Routine Run(IEnumerator body) => StartRoutine(body);
    }

    public static void Run(SampleConfiguration? sample)
    {
        var name = $"memory over {Span} scene changes (home screen with its hero stage, a loaded stand-in battle)";
        using var server = StandInServer.Start(new StandInOptions(), out var error);
        if (server is null || SampleTables.Shipped(out error) is not { } tables || PlaybackBenchmark.FindThreeRounds(tables) is not { } battle)
        {
            Console.WriteLine($"{name}: not measured — {error ?? "no stand-in battle"}");
            return;
        }
        using var game = BootedGame.AtHome(name, server, sample);
        if (game is null) return;
        var host = game.Host;
        BattleScene.Register(host);
        using var resources = ResourceRoot.Start(DataPaths.StreamingAssets);
        if (resources is not null) Common.ServerInfo.ResourcesUrl = resources.Url;
        BattleGlobalData.IsStandaloneMode = false;
        var scenes = game.Globals.SceneManager!;
        var holder = game.Globals.BattleReportManager!;
        var driver = new SceneObject("BenchDriver");
        driver.DontDestroyOnLoad();
        var runner = driver.AddComponent<Driver>();

        var switches = new List<(int Change, double Ms, long Frames)>();
        string? Change(int i)
        {
            var toBattle = i % 2 == 1;
            if (toBattle) holder.InitBattleReport(new BattleReport(battle), BattleReportType.PVE_Activity, 0);
            var watch = System.Diagnostics.Stopwatch.StartNew();
            var firstFrame = host.Clock.FrameCount;
            var change = runner.Run(toBattle ? scenes.EnterBattleMainStageAsync() : scenes.EnterMainStageAsync(false));
            var done = host.StepUntil(() => change.IsDone, 600);
            switches.Add((i, watch.Elapsed.TotalMilliseconds, host.Clock.FrameCount - firstFrame));
            var expected = toBattle ? MirelConst.SCENENAME_BATTLE : MirelConst.SCENENAME_MAIN;
            if (!done || host.Scenes.ActiveName != expected) return $"change {i} ended in {host.Scenes.ActiveName}, not {expected}";
            // The scene as a player gets it: the battle loaded to its first fight frame, the home screen with its stage.
            if (!(toBattle ? game.StepInRealTime(Fighting, 30) : game.HomeShown()))
                return $"change {i} did not show {(toBattle ? "the battle's fight" : "the home screen with its stage")}";
            host.StepFrames(2);
            return null;
        }

        // A battle is every other change: its code has had its calls after twice the visits.
        if (MemoryFigures.Line(name, "changes", Span, 2 * MemoryFigures.SettledVisits, Change) is not { } warm) return;
        ReportSwitches(host, [.. switches.Where(s => s.Change > warm).Select(s => s.Ms)], [.. switches.Where(s => s.Change > warm).Select(s => s.Frames)]);
    }

    static bool Fighting() =>
        SceneObject.FindByName(BattleProgressCtrller.ObjectName)?.GetComponent<BattleProgressCtrller>() is { CurrentState: >= BattleProgressCtrller.BattleState.Fight };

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
        Report.Line("scene switch between the real main and battle scenes (headless, through the scene manager, to the new scene in place)", $"{median:0.00} ms over {frames[frames.Count / 2]} frames",
            $"empty scene load {reference:0.000} ms", median / reference, "informative");
    }

}
