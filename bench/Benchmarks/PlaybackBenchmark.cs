using System.Diagnostics;
using Engine;
using Orlin.ProjectMirel.Battle.Progress;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Scene;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.DevTools;
using Orlin.ProjectMirel.Protocol;
using StandIn.Battles;
using StandIn.Operator;

namespace Benchmarks;

/// <summary>
/// A three-round, six-against-six report of the stand-in played headless at double speed from the loader's notice to
/// the result, with the generated battle templates: the frames it takes and the wall time, against the game time the
/// playback covers; and the cost of one of its frames once the fighters are on the field. Sounds and bundles are
/// fetched from the resource root the window's embedded stand-in serves: the package's own folder.
/// </summary>
static class PlaybackBenchmark
{
    public static void Run(SampleConfiguration? sample)
    {
        const string name = "battle playback (3 rounds, 6 against 6, double speed, headless)";
        if (SampleTables.Shipped(out var error) is not { } tables || FindThreeRounds(tables) is not { } proto)
        {
            Console.WriteLine($"{name}: not measured — {error ?? "no three-round battle among the seeds"}");
            return;
        }
        using var game = BootedGame.Start();
        if (game is null || sample is null || !sample.Load())
        {
            Console.WriteLine($"{name}: not measured — the client or its configuration did not load");
            return;
        }
        using var resources = ResourceRoot.Start(DataPaths.StreamingAssets);
        if (resources is not null) Common.ServerInfo.ResourcesUrl = resources.Url;
        BattleGlobalData.IsStandaloneMode = false;
        BattleGlobalData.savedSpeed = 2;
        BattleTemplates.Register(game.Host.Templates);
        BattleScene.Register(game.Host);
        // The first playback warms the code and the battle's glyphs and pictures; the figures are of the second, as a
        // player's battles after his first are played.
        if (Play(game, proto) is null || Play(game, proto) is not { } run)
        {
            Console.WriteLine($"{name}: not measured — the playback did not reach its result in {MaxFrames:N0} frames");
            return;
        }
        var (frames, clock, warm, bytes, fightFrames, fightTime, fightBytes, laterFrames, laterTime, laterBytes) = run;
        var played = frames * HeadlessHost.DefaultDelta;
        Report.Line(name + ", after a first playback", $"{frames:N0} frames in {clock.TotalSeconds:0.000} s ({proto.Rounds.Sum(r => r.Actions.Count)} actions)",
            $"{played:0.0} s of play at 60 frames/s", clock.TotalSeconds / played, "informative");
        if (frames <= WarmUpFrames * 2) return;
        var perFrame = (clock - warm).TotalSeconds / (frames - WarmUpFrames);
        Report.Line("frame cost: battle of 12 fighters, every frame after the first second (the later rounds' loading included, step and draw list)",
            $"{perFrame * 1000:0.000} ms, {Report.Bytes(bytes / (double)(frames - WarmUpFrames))} allocated per frame", "16.7 ms budget", perFrame * 60, "<= 0.125; allocations informative: the rounds' loading decodes their pictures and makes their fighters");
        // The rounds' loading (their bundles' pictures decoded, their fighters made) happens behind the loading
        // animation; the frames of the fight itself are these.
        if (fightFrames == 0) return;
        FightLine("from the first fight frame to the result", fightFrames, fightTime, fightBytes);
        if (laterFrames > 0) FightLine("after the fight's first second", laterFrames, laterTime, laterBytes);
    }

    static void FightLine(string which, int frames, TimeSpan time, long bytes)
    {
        var perFrame = time.TotalSeconds / frames;
        Report.Line($"frame cost: battle of 12 fighters, fight frames {which} (the later rounds' loading left out, step and draw list)",
            $"{perFrame * 1000:0.000} ms, {Report.Bytes(bytes / (double)frames)} allocated per frame ({frames:N0} frames)", "16.7 ms budget", perFrame * 60, "<= 0.125; allocations: goal under 1 KB");
    }

    const int WarmUpFrames = 60;
    const int MaxFrames = 100_000;

    readonly record struct Playback(int Frames, TimeSpan Time, TimeSpan Warm, long Bytes, int FightFrames, TimeSpan FightTime, long FightBytes,
        int LaterFrames, TimeSpan LaterTime, long LaterBytes);

    /// <summary>One playback of the report in a new battle scene, or null when it does not reach its result.</summary>
    static Playback? Play(BootedGame game, BattleReportProto proto)
    {
        game.Globals.BattleReportManager!.InitBattleReport(new BattleReport(proto), BattleReportType.PVE_Activity, 0);
        // Through the scene manager, as a player's battles are entered: the scene before is taken down whole.
        game.Host.Scenes.LoadNow(MirelConst.SCENENAME_BATTLE);
        if (SceneObject.FindByName(BattleProgressCtrller.ObjectName)?.GetComponent<BattleProgressCtrller>() is not { } progress) return null;
        var frames = 0;
        var clock = Stopwatch.StartNew();
        var warm = TimeSpan.Zero;
        var warmBytes = 0L;
        var (fought, fightFrames, fightTime, fightBytes) = (false, 0, TimeSpan.Zero, 0L);
        var (laterFrames, laterTime, laterBytes) = (0, TimeSpan.Zero, 0L);
        while (progress.CurrentState != BattleProgressCtrller.BattleState.Settlement && frames < MaxFrames)
        {
            if (frames == WarmUpFrames) (warm, warmBytes) = (clock.Elapsed, GC.GetAllocatedBytesForCurrentThread());
            var state = progress.CurrentState;
            fought |= state == BattleProgressCtrller.BattleState.Fight;
            var fighting = fought && state is not (BattleProgressCtrller.BattleState.LoadRoundRes or BattleProgressCtrller.BattleState.LoadHeros);
            var (start, startBytes) = (clock.Elapsed, GC.GetAllocatedBytesForCurrentThread());
            game.Host.Step(HeadlessHost.DefaultDelta);
            game.Host.Render();
            if (fighting)
            {
                var (time, allocated) = (clock.Elapsed - start, GC.GetAllocatedBytesForCurrentThread() - startBytes);
                (fightFrames, fightTime, fightBytes) = (fightFrames + 1, fightTime + time, fightBytes + allocated);
                if (fightFrames > WarmUpFrames) (laterFrames, laterTime, laterBytes) = (laterFrames + 1, laterTime + time, laterBytes + allocated);
            }
            frames++;
        }
        clock.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - warmBytes;
        var settled = progress.CurrentState == BattleProgressCtrller.BattleState.Settlement;
        return settled ? new Playback(frames, clock.Elapsed, warm, bytes, fightFrames, fightTime, fightBytes, laterFrames, laterTime, laterBytes) : null;
    }

    internal static BattleReportProto? FindThreeRounds(SampleTables tables)
    {
        var simulator = new BattleSimulator(tables);
        var random = new BattleRandom(7);
        var heroes = tables.Heroes.Keys.Order().ToArray();
        for (var seed = 0; seed < 400; seed++)
        {
            var left = Six(tables, random, heroes, 0UL);
            var right = Six(tables, random, heroes, 1UL);
            if (left is null || right is null) continue;
            if (simulator.Fight(left, right, seed, out _) is { Rounds.Count: 3 } report) return report;
        }
        return null;
    }

    static BattleFormationProto? Six(SampleTables tables, BattleRandom random, int[] heroes, ulong owner) =>
        BattleFormations.Of(tables, Enumerable.Range(0, 6).Select(p => (p, heroes[random.Below(heroes.Length)], 40)), owner, out _);
}
