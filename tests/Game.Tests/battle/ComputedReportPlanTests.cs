using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.Protocol;
using StandIn.Battles;

namespace Game.Tests.Battle;

/// <summary>Reports the stand-in computes, held and planned round by round over the shipped battle resource lists.</summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class ComputedReportPlanTests : BattleStage
{
    static readonly SampleTables Tables = SampleTables.Shipped(out _) ?? throw new InvalidOperationException("no sample tables beside the tests");

    [Fact]
    public void Computed_reports_plan_every_round_without_taking_back_what_was_not_counted()
    {
        var simulator = new BattleSimulator(Tables);
        // Created once outside the loop, so each battle draws on from where the last stopped and
        // the left formations vary.
        var random = new BattleRandom(33);
        var planned = 0;
        for (var battle = 0; battle < 20; battle++)
        {
            var proto = simulator.Fight(BattleFormations.Random(Tables, random, monsters: false, 7), BattleFormations.OfEnemy(Tables, 10106, out _)!, battle, out var error);
            Assert.True(proto is not null, error);
            // Encoding and decoding gives the model a report as it would arrive in a message,
            // sharing no objects with the simulator's own.
            var report = new BattleReport(ProtoCodec.Decode<BattleReportProto>(ProtoCodec.Encode(proto!)));
            // The holder must have its report before GenReportResources, which plans from it.
            Holder.InitBattleReport(report, BattleReportType.PVE, 10106);
            Holder.GenReportResources();
            Assert.Equal(report._Rounds!.Count, Holder.reportRoundResArray!.Length);
            // The log is not emptied between battles, so a complaint from an earlier pass fails
            // here as well.
            Assert.DoesNotContain(Log.Lines, l => l.Contains("res dic not contains", StringComparison.Ordinal) || l.Contains("count<0", StringComparison.Ordinal));
            // A passive skill's buff lasts from the entry on: its lasting effect is planned with the battle (the first
            // columns enter in every battle).
            var passives = from left in new[] { true, false }
                from hero in report.GetColumnFighters(0, left)
                from skill in hero._Skills
                where ConfigTools.GetSkillType(skill._Id) == SkillType.Passive
                select ConfigTools.GetBuffPrefab(skill._Id * 10, BuffStage.Last);
            // A passive skill's buff id is the skill id times ten, and an empty prefab name means
            // it has no lasting effect to plan. The query is run again by the count below, giving
            // the same result while the report is unchanged.
            foreach (var last in passives.Where(p => p.Length > 0))
                Assert.True(Holder.reportResDic.Keys.Any(k => k.name == last), $"the lasting effect {last} is not planned");
            planned += passives.Count(p => p.Length > 0);
        }
        // Without this count the test could pass having checked no lasting effect at all.
        Assert.True(planned > 0, "no computed battle had a passive with a lasting buff");
    }
}
