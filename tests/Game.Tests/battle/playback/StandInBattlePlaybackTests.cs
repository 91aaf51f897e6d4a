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
