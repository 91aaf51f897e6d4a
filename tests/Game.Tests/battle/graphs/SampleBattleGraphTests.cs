using Engine;
using Game.Tests.Battle.Playback;
using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.Battle;
using Orlin.Client;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.Protocol;
using StandIn.Battles;
using State = Orlin.ProjectMirel.Battle.Progress.BattleProgressCtrller.BattleState;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Fighters;
using Orlin.ProjectMirel.Battle.Graphs;
using Orlin.ProjectMirel.Battle.Runtime;

namespace Game.Tests.Battle.Graphs;

/// <summary>
/// Whole battles the stand-in computes from the sample data, played headless through the real loader, pipelines,
/// controllers and the battle's own graphs: campaign stages with their stories and formations that bring the enemies
/// in each way they can enter, and an arena battle with every kind of action. Between them every skill graph a report can start plays,
/// none of them logs an error in the battle's categories, and every fighter's bar ends on the hit points the report leaves it.
/// </summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class SampleBattleGraphTests
{
    static readonly SampleTables Tables = SampleTables.Shipped(out _) ?? throw new InvalidOperationException("no sample tables beside the tests");

    /// <summary>No report action starts the sky attack; its graphs play on their own in <see cref="BattleGraphTests"/>.</summary>
    static IEnumerable<string> NotStartedByReports =>
        new[] { BattleGlobalData.SKILLID_SKY_ATTACK }.Select(ConfigTools.GetSkillPrefab);

    static bool IsBattleCategory(string line) =>
        (line.StartsWith("[ERROR] [Battle", StringComparison.Ordinal) || line.StartsWith("[ERROR] [StateMachine]", StringComparison.Ordinal)
         || line.StartsWith("[ERROR] [SkeletonData]", StringComparison.Ordinal)
         || line.Contains("Fsm resources dictionary does not contains prefab", StringComparison.Ordinal));

    /// <summary>Plays the report to its result, noting the template of every skill that starts; the battle's errors, if any.</summary>
    static List<string> Play(BattleReportProto report, BattleReportType type, int stage, HashSet<string> played)
    {
        using var world = new BattleWorld();
        // The story pictures are picture bundles of the package.
        world.ServePackage();
        // The shipped build targets, whatever an earlier test left in the preferences.
        Assert.True(PreferenceConfigManager.Instance.BuildTargetDesc.Initialize(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "Preference", "BuildTarget.xml")));
        world.Hold(report, type, stage, passed: stage is not (10101 or 10102));
        world.Start();
        var seen = new HashSet<SkillCtrller>();
        bool Note()
        {
            foreach (var node in new[] { world.Skills, world.Unblocked })
                foreach (var child in node.Children)
                    if (child.GetComponent<SkillCtrller>() is { } skill && seen.Add(skill)) played.Add(ConfigTools.GetSkillPrefab(skill.SkillId));
            return world.Progress.CurrentState == State.Settlement;
        }
        Assert.True(world.Until(Note, 120000), $"stage {stage} stalls in {world.Progress.CurrentState}");
        Assert.True(world.Until(() => !Note() | world.Manager.RunningSkillCount == 0, 600));
        var errors = world.Log.Lines.Where(IsBattleCategory).Distinct().ToList();
        Assert.True(world.Until(() => world.Manager.RunningSkillCount == 0, 600), "skills still run after the result");
        // Every blow, heal and duel the graphs played showed its figure: the bars end where the report leaves them.
        foreach (var (fighter, hp) in FinalHitPoints(report))
        {
            var shown = world.Manager.FindBattleHeroInfoByFighterId(fighter)?.HeroObject?.GetComponent<BattleHeroCtrller>()?.GetHeroHp() ?? -1;
            if (shown >= 0 && shown != hp) errors.Add($"fighter {fighter} shows {shown} hit points, the report leaves {hp}");
        }
        // Every buff a skill adds to a fighter is created: its icon and lasting effect depend on it.
        var created = world.Log.Lines.Where(l => l.Contains("Create buff Id: ", StringComparison.Ordinal)).ToList();
        foreach (var add in report.Rounds.SelectMany(r => r.Actions).Select(a => a.DecodeData()).OfType<SkillEffectProto>().SelectMany(s => s.BuffAdds))
            if (!created.Any(l => l.EndsWith("Create buff Id: " + add.BuffId, StringComparison.Ordinal))) errors.Add($"buff {add.BuffId} on fighter {add.TargetFighterId} never created");
        return errors;
    }

    /// <summary>Each fighter's hit points after the report's last action that changes them, for those it leaves standing.</summary>
    static Dictionary<int, int> FinalHitPoints(BattleReportProto report)
    {
        var hp = new Dictionary<int, int>();
        void Harm(HarmInfoProto harm)
        {
            hp[harm.TargetFighterId] = harm.AfterHp;
            if (harm is { IsHit: true, IsBlock: true } && hp.TryGetValue(harm.SourceFighterId, out var source)) hp[harm.SourceFighterId] = Math.Max(0, source - harm.BlockHarmValue);
            else if (harm is { IsHit: true, IsBlock: true }) hp.Remove(harm.SourceFighterId);
        }
        void Changes(IEnumerable<PropertyChangeProto> changes)
        {
            foreach (var change in changes.Where(c => c.Type == (int)PropertyChangeProto.TypeEnum.Hp)) hp[change.TargetFighterId] = change.AfterHp;
        }
        void Effects(IEnumerable<BuffActionEffectProto> effects)
        {
            foreach (var effect in effects) Changes(effect.Propertys);
        }
        foreach (var action in report.Rounds.SelectMany(r => r.Actions))
        {
            switch (action.DecodeData())
            {
                case NormalAttackProto attack when attack.Harm is { } harm:
                    Harm(harm);
                    break;
                case SkillEffectProto skill:
                    skill.Harms.ForEach(Harm);
                    Effects(skill.BuffAdds.SelectMany(b => b.DirectActionEffects));
                    Effects(skill.OtherBuffEffects);
                    break;
                case BuffActionEffectProto effect:
                    Changes(effect.Propertys);
                    break;
                case GroupRemainAddHpProto heal:
                    Changes(heal.Changes);
                    break;
                case FinalCompetitionProto duel:
                    foreach (var item in duel.Items) hp[item.FighterId] = item.HpRemain;
                    break;
            }
        }
        return hp.Where(p => p.Value > 0).ToDictionary();
    }

    static BattleReportProto Computed(string left, string right, long seed)
    {
        var simulator = new BattleSimulator(Tables);
        var l = BattleFormations.Parse(Tables, left, 1, out var error) ?? throw new InvalidOperationException(error);
        var r = BattleFormations.Parse(Tables, right, 0, out error) ?? throw new InvalidOperationException(error);
        var report = simulator.Fight(l, r, seed, out error) ?? throw new InvalidOperationException(error);
        return ProtoCodec.Decode<BattleReportProto>(ProtoCodec.Encode(report));
    }

    [Fact]
    public void Sample_battles_play_every_skill_graph_a_report_can_start_with_no_battle_error()
    {
        const string Team = "0=140101@60,1=140401@60,2=140601@60,3=140501@60,4=140701@60,5=140801@60";
        const string Monsters = "0=1000301,1=1000302,2=1000303,3=1000301,4=1000304,5=1000302";
        var played = new HashSet<string>(StringComparer.Ordinal);
        var errors = new List<string>();
        // The front enemies of the last four stages walk, rush, jump and fall in; the first two, not yet passed, tell
        // their stories, in which story fighters jump in and out.
        foreach (var (stage, seed) in new[] { (10101, 10), (10102, 11), (10103, 12), (10104, 13), (10105, 14) })
            errors.AddRange(Play(Computed(Team, Monsters, seed), BattleReportType.PVE, stage, played).Select(e => stage + ": " + e));
        errors.AddRange(Play(GraphPlaybackTests.Battle(), BattleReportType.PVE_Activity, 0, played).Select(e => "arena: " + e));

        Assert.True(errors.Count == 0, string.Join("\n", errors.Take(20)));
        var authored = BattleGraphs.Names.Where(n => n.StartsWith("Skill_", StringComparison.Ordinal) && n.EndsWith("." + BattleGraphs.SourceGraph, StringComparison.Ordinal))
            .Select(n => n[..^(BattleGraphs.SourceGraph.Length + 1)]).Select(n => n == BattleGraphs.ConfiguredSkill ? null : n).OfType<string>();
        var unplayed = authored.Except(played).Except(NotStartedByReports).ToList();
        Assert.True(unplayed.Count == 0, "never played: " + string.Join(", ", unplayed) + "; played: " + string.Join(", ", played.Order()));
        // Configured skills (ids from 100) share the configured graphs.
        Assert.Contains(played, p => !BattleGraphs.Has(p + "." + BattleGraphs.SourceGraph));
    }
}
