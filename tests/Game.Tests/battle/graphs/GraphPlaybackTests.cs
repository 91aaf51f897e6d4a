using Game.Tests.Battle.Playback;
using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Protocol;
using StandIn.Battles;
using Act = Orlin.ProjectMirel.Protocol.BattleActionProto.TypeEnum;
using State = Orlin.ProjectMirel.Battle.Progress.BattleProgressCtrller.BattleState;
using Orlin.ProjectMirel.Battle.Actions;

namespace Game.Tests.Battle.Graphs;

/// <summary>
/// A battle the stand-in computes, played headless through the real loader, pipelines, controllers and the battle's
/// own graphs from the first round to the KO: normal attacks, a configured skill on three targets, a buff added, in
/// effect and deleted, a line change, deaths and the final duel.
/// </summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class GraphPlaybackTests : IDisposable
{
    static readonly SampleTables Tables = SampleTables.Shipped(out _) ?? throw new InvalidOperationException("no sample tables beside the tests");

    readonly BattleWorld _world = new();
    readonly List<(string Type, string Name)> _created = [];

    public GraphPlaybackTests() => BattleActions.Created += OnCreated;

    void OnCreated(string type, string name) => _created.Add((type, name));

    public void Dispose()
    {
        BattleActions.Created -= OnCreated;
        _world.Dispose();
    }

    static IEnumerable<object?> Records(BattleReportProto report) => report.Rounds.SelectMany(r => r.Actions).Select(a => a.DecodeData());

    static bool HasAll(BattleReportProto report)
    {
        var types = report.Rounds.SelectMany(r => r.Actions).Select(a => (Act)a.Type).ToHashSet();
        var records = Records(report).ToList();
        return types.IsSupersetOf([Act.NormalAttack, Act.BuffActionEffect, Act.BuffDelete, Act.ToNewLine, Act.FinalCompetition])
            && records.OfType<SkillEffectProto>().Any(s => s.BuffAdds.Count > 0)
            && records.OfType<SkillEffectProto>().Any(s => s.SkillId >= BattleGlobalData.MIN_SKILL_ID_FROM_CONFIG && s.Harms.Select(h => h.TargetFighterId).Distinct().Count() >= 3)
            && records.OfType<SkillEffectProto>().SelectMany(s => s.Harms).Concat(records.OfType<NormalAttackProto>().Select(n => n.Harm).OfType<HarmInfoProto>()).Any(h => h.IsTargetDead);
    }

    /// <summary>The first seeded battle between random sample formations that holds every kind of action the test needs.</summary>
    internal static BattleReportProto Battle()
    {
        var simulator = new BattleSimulator(Tables);
        for (var seed = 1; seed < 5000; seed++)
        {
            var random = new BattleRandom(seed);
            var left = BattleFormations.Random(Tables, random, monsters: false, 7);
            var right = BattleFormations.Random(Tables, random, monsters: false, 8);
            if (simulator.Fight(left, right, seed, out _) is { } report && HasAll(report)) return ProtoCodec.Decode<BattleReportProto>(ProtoCodec.Encode(report));
        }
        throw new InvalidOperationException("no seeded battle holds every kind of action");
    }

    [Fact]
    public void A_computed_battle_plays_to_the_ko_with_no_stalled_lock_and_every_effect_and_sound_in_the_resource_plan()
    {
        _world.Hold(Battle());
        _world.Start();

        Assert.True(_world.Until(() => _world.Progress.CurrentState == State.Settlement, 120000), _world.Progress.CurrentState + "\n" + string.Join("\n", _world.GraphErrors.Take(20)));
        _world.Frames(3);

        Assert.Equal(1, _world.Hud.ResultCount);
        // Reaching the result means no skill held its fighters for ever; the last fall may still be fading behind it.
        Assert.True(_world.Until(() => _world.Manager.RunningSkillCount == 0, 600));
        Assert.True(!_world.GraphErrors.Any(), string.Join("\n", _world.GraphErrors.Distinct().Take(20)));
        var planned = _world.Holder.GetLoadResourceContents().Select(i => (i.resType, i.name)).ToHashSet();
        Assert.NotEmpty(_created);
        var unplanned = _created.Distinct().Where(c => !planned.Contains(c)).ToList();
        Assert.True(unplanned.Count == 0, "made without a plan: " + string.Join(", ", unplanned));
    }
}
