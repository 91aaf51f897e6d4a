using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.Battle;
using Orlin.Client;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.Protocol;
using StandIn.Battles;
using State = Orlin.ProjectMirel.Battle.Progress.BattleProgressCtrller.BattleState;
using Orlin.ProjectMirel.Battle.Report;

namespace Game.Tests.Battle.Playback;

/// <summary>
/// Seeded stand-in battles of twenty different formations, each played headless through the client's loader, battle
/// manager and graphs to its result at double speed: whatever the formations, the client plays what the stand-in computes.
/// </summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class StandInBattlePlaybackTests
{
    static readonly SampleTables Tables = SampleTables.Shipped(out _) ?? throw new InvalidOperationException("no sample tables beside the tests");

    /// <summary>Errors of the battle's playback, its graphs and its figures.</summary>
    static bool IsBattleError(string line) =>
        line.StartsWith("[ERROR] [Battle", StringComparison.Ordinal) || line.StartsWith("[ERROR] [StateMachine]", StringComparison.Ordinal)
        || line.StartsWith("[ERROR] [SkeletonData]", StringComparison.Ordinal);

    [Fact]
    public void Twenty_battles_of_different_formations_play_to_their_result_with_no_battle_error()
    {
        var simulator = new BattleSimulator(Tables);
        var random = new BattleRandom(54);
        var formations = new HashSet<string>(StringComparer.Ordinal);
        var failures = new List<string>();
        for (var seed = 1; formations.Count < 20; seed++)
        {
            var left = BattleFormations.Random(Tables, random, monsters: false, 7);
            var right = BattleFormations.Random(Tables, random, monsters: seed % 2 == 0, 8);
            if (!formations.Add(Cells(left) + " / " + Cells(right))) continue;
            var report = simulator.Fight(left, right, seed, out var error);
            Assert.True(report is not null, error);
            var problem = Play(ProtoCodec.Decode<BattleReportProto>(ProtoCodec.Encode(report!)));
            if (problem is not null) failures.Add($"seed {seed} ({Cells(left)} / {Cells(right)}): {problem}");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>
    /// The sample battle's six heroes against six monsters, played at the game's own frame rate: in every frame of the
    /// fight, through the shakes, the zooms on a caster and the zooms back out, the camera's view lies inside the
    /// background, so no black strip shows at an edge of the window.
    /// </summary>
    [Theory]
    [InlineData(3L, 1)]
    [InlineData(11L, 1)]
    [InlineData(3L, 2)]
    public void The_camera_view_stays_inside_the_background_in_every_frame_of_a_battle(long seed, int speed)
    {
        BattleGlobalData.savedSpeed = speed;
        var left = BattleFormations.Parse(Tables, "0=140101@60,1=140401@60,2=140601@60,3=140501@60,4=140701@60,5=140801@60", 1, out var error);
        var right = BattleFormations.Parse(Tables, "0=1000301,1=1000302,2=1000303,3=1000301,4=1000304,5=1000302", 0, out error);
        var report = new BattleSimulator(Tables).Fight(left!, right!, seed, out error);
        Assert.True(report is not null, error);
        using var world = new BattleWorld();
        world.ServePackage();
        Assert.True(PreferenceConfigManager.Instance.BuildTargetDesc.Initialize(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "Preference", "BuildTarget.xml")));
        world.Hold(ProtoCodec.Decode<BattleReportProto>(ProtoCodec.Encode(report!)));
        world.Start();
        var camera = world.Camera.GetComponent<Engine.Camera>()!;
        var (frames, zoomed, shaken, worst) = (0, 0, 0, "");
        var inside = world.Until(() =>
        {
            if (world.Progress.CurrentState == State.Settlement) return true;
            if (world.Progress.CurrentState < State.Fight || world.Progress.Background is not { } bg) return false;
            frames++;
            if (camera.OrthographicSize < BattleGlobalData.FullCameraSize - 1) zoomed++;
            if (world.Camera.Object.GetComponent<Widgets.TweenShake>() is { IsPlaying: true }) shaken++;
            var p = world.Camera.Transform.Position - bg.Transform.Position;
            var (halfW, halfH) = (camera.OrthographicSize * camera.Aspect, camera.OrthographicSize);
            var (bgW, bgH) = (BattleGlobalData.BackgroundWidth / 2 * bg.Transform.LocalScale.X, BattleGlobalData.BackgroundHeight / 2 * bg.Transform.LocalScale.Y);
            var past = MathF.Max(MathF.Abs(p.X) + halfW - bgW, MathF.Abs(p.Y) + halfH - bgH);
            if (past <= 0.01f) return false;
            worst = $"fight frame {frames}: camera at ({p.X:0.##}, {p.Y:0.##}) size {halfH:0.##} shows {past:0.##} units past the background";
            return true;
        }, 40000);
        Assert.True(inside && worst == "", worst == "" ? "stalls in " + world.Progress.CurrentState : worst);
        Assert.True(zoomed > 0 && shaken > 0, $"the battle neither zoomed ({zoomed}) nor shook ({shaken}) the camera");
    }

    static string Cells(BattleFormationProto side) =>
        string.Join(",", side.HerosFormation.OrderBy(h => h.Postion).Select(h => h.Postion + "=" + h.HeroInfo!.PropertyBaseInfo!.Id));

    /// <summary>A frame of a slow machine: the battle runs on at double speed, three game frames a step.</summary>
    const float FastFrame = 1 / 20f;

    /// <summary>What went wrong in playing the report to its result, or null.</summary>
    static string? Play(BattleReportProto proto)
    {
        using var world = new BattleWorld();
        world.ServePackage();
        Assert.True(PreferenceConfigManager.Instance.BuildTargetDesc.Initialize(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "Preference", "BuildTarget.xml")));
        BattleGlobalData.savedSpeed = 2;
        world.Hold(proto, BattleReportType.PVP);
        world.Start();
        if (!world.Until(() => world.Progress.CurrentState == State.Settlement, 20000, FastFrame)) return "stalls in " + world.Progress.CurrentState;
        if (!world.Until(() => world.Hud.ResultCount == 1, 200, FastFrame)) return "no result shown";
        var errors = world.Log.Lines.Where(IsBattleError).Distinct().ToList();
        return errors.Count > 0 ? string.Join("; ", errors) : null;
    }
}
