/*
 * Fights twenty computed battles and checks that each can be planned and played out. A simulated
 * report is encoded, decoded and given to the holder, which plans its resources; then each round's
 * actions are fed in order to the battle's PipelineManager until none is left to offer or queued.
 * InitBattleReport must come before GenReportResources, which plans the report then held.
 */
using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Protocol;
using StandIn.Battles;
using Act = Orlin.ProjectMirel.Protocol.BattleActionProto.TypeEnum;

namespace Game.Tests.Battle;

/// <summary>Reports the stand-in computes, held, planned and played through the pipelines to their end.</summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class PlaybackCoreTests : BattleStage
{
    static readonly SampleTables Tables = SampleTables.Shipped(out _) ?? throw new InvalidOperationException("no sample tables beside the tests");

    [Fact]
    public void Computed_reports_plan_without_misses_and_every_round_drains_through_the_pipelines_in_order()
    {
        var simulator = new BattleSimulator(Tables);
        // One generator serves all twenty battles, so a battle's left side depends on the draws
        // made before it.
        var random = new BattleRandom(33);
        for (var battle = 0; battle < 20; battle++)
        {
            var proto = simulator.Fight(BattleFormations.Random(Tables, random, monsters: false, 7), BattleFormations.OfEnemy(Tables, 10106, out _)!, battle, out var error);
            Assert.True(proto is not null, error);
            // The round trip through bytes means that planning and playback see only what the
            // encoded form carries.
            var report = new BattleReport(ProtoCodec.Decode<BattleReportProto>(ProtoCodec.Encode(proto!)));
            Holder.InitBattleReport(report, BattleReportType.PVE, 10106);
            Holder.GenReportResources();
            Assert.Equal(report._Rounds!.Count, Holder.reportRoundResArray!.Length);
            Assert.DoesNotContain(Log.Lines, l => l.Contains("res dic not contains", StringComparison.Ordinal) || l.Contains("count<0", StringComparison.Ordinal));

            var pipes = new PipelineManager(null);
            for (var r = 0; r < report._Rounds.Count; r++)
            {
                Manager.Clear();
                foreach (var fighter in Holder.GetFightersListByRound(r)) AddFighter(fighter.FighterId, fighter.HeroId, line: fighter.Line, left: fighter.isLeft);
                var actions = report._Rounds[r]._Actions;
                var cursor = 0;
                var frames = 0;
                // The cap turns a stuck pipeline into a failed assertion instead of an endless
                // loop: 12 actions get at most 120 passes.
                while ((cursor < actions.Count || !pipes.IsEmpty) && frames++ < 10 * actions.Count)
                {
                    // The fight step presents these itself; the round's end only once everything queued is shown.
                    while (cursor < actions.Count && (Act)actions[cursor].Type is Act.EnterBattle or Act.FightStartSign or Act.GroupRemainAddHp
                        || (cursor < actions.Count && (Act)actions[cursor].Type == Act.RoundOver && pipes.IsEmpty)) cursor++;
                    // A refused action leaves the cursor where it is and is offered again after
                    // the next Update, which preserves the report's order.
                    if (cursor < actions.Count && (Act)actions[cursor].Type != Act.RoundOver && pipes.TryAddAction(cursor, actions[cursor])) cursor++;
                    pipes.Update();
                }
                Assert.True(cursor == actions.Count && pipes.IsEmpty, $"battle {battle} round {r}: {cursor} of {actions.Count} offered, {pipes.TotalActionStock} queued");
                pipes.Clear();
            }
        }
    }
}
