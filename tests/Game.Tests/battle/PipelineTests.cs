/*
 * Checks which fighters each battle action locks and how PipelineManager uses those sets to
 * present actions side by side. An action enters through TryAddAction, which picks a pipeline by
 * shared fighters and length; Update then offers the heads in report order, and AdjustLines
 * spreads independent work to empty pipelines. Some tests place actions straight into a pipeline
 * with AddAction, to reach arrangements TryAddAction would not produce. Fighters held by running
 * skills live in the shared BattleManager, so a lock taken in a test affects the pipeline managers
 * it updates until it is released.
 */
using Engine;
using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Protocol;
using Act = Orlin.ProjectMirel.Protocol.BattleActionProto.TypeEnum;
using Orlin.ProjectMirel.Battle.Runtime;
using Orlin.ProjectMirel.Battle.Report;

namespace Game.Tests.Battle;

/// <summary>Lock sets per action type, and the pipelines that present a round's actions side by side.</summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class PipelineTests : BattleStage
{
    static BattleActionProto Action(Act type, object? record) =>
        new() { Type = (int)type, Data = record is null ? [] : ProtoCodec.Encode(record) };

    static HarmInfoProto Harm(int source, int target) => new() { SourceFighterId = source, TargetFighterId = target, IsHit = true };

    static PropertyChangeProto Change(int target) => new() { Type = (int)PropertyChangeProto.TypeEnum.Hp, TargetFighterId = target, Value = -1 };

    /// <summary>A normal attack locks exactly its two fighters.</summary>
    static BattleActionProto Attack(int source, int target) => Action(Act.NormalAttack, new NormalAttackProto { EffectId = 1, Harm = Harm(source, target) });

    /// <summary>A buff tick locks its carrier and the fighters it changes.</summary>
    static BattleActionProto Tick(params int[] fighters) =>
        Action(Act.BuffActionEffect, Fill(new BuffActionEffectProto { BuffId = 3100710, AttachId = fighters[0] }, fighters.Skip(1)));

    /// <summary>
    /// Returns the record it was given so the changed fighters can be filled in within an
    /// expression; Tick passes its first id as the carrier and the rest here.
    /// </summary>
    static BuffActionEffectProto Fill(BuffActionEffectProto effect, IEnumerable<int> changed)
    {
        effect.Propertys.AddRange(changed.Select(Change));
        return effect;
    }

    static BattleActionProto NoLock => Action(Act.FinalCompetitionAddSpirit, null);

    /// <summary>Holds the fighters locked, as a running skill does.</summary>
    SceneObject Lock(params int[] fighters)
    {
        var skill = new SceneObject("Running");
        Manager.RegisterBattleSkill(skill, 1, [.. fighters]);
        return skill;
    }

    static List<int> Indices(PipeLine line) => [.. line.actionList.Select(i => i.index)];

    /// <summary>
    /// Each row is a name, an action and the fighters expected to be locked, given the line-up of
    /// StandFighters. Sets are compared, so order does not matter.
    /// </summary>
    public static TheoryData<string, BattleActionProto, int[]> LockSets()
    {
        // Locks are gathered from the source, each harm's target, each buff's target and the
        // property changes nested in direct effects: 0, then 9 and 10, then 11, then 12.
        var skill = new SkillEffectProto
        {
            SkillId = 510201, SourceFighterId = 0,
            Harms = { Harm(0, 9), Harm(0, 10) },
            BuffAdds = { new BuffAddProto { TargetFighterId = 11, DirectActionEffects = { new BuffActionEffectProto { Propertys = { Change(12) } } } } },
        };
        // Fighter 4 stands in the column behind fighter 1 on the same line, so 1 is locked
        // although the record never names it.
        var support = new SkillEffectProto { SkillId = 510601, SourceFighterId = 4, Harms = { Harm(4, 9) } };
        return new()
        {
            { "normal attack", Attack(1, 9), [1, 9] },
            { "skill with harms and buff additions", Action(Act.SkillEffect, skill), [0, 9, 10, 11, 12] },
            { "support skill adds the fighter it assists", Action(Act.SkillEffect, support), [4, 9, 1] },
            { "buff tick", Tick(2, 9, 10), [2, 9, 10] },
            { "buff tick that locks everyone", Action(Act.BuffActionEffect, new BuffActionEffectProto { BuffId = 5152301, AttachId = 2 }), [0, 1, 2, 4, 9, 10] },
            { "buff removal", Action(Act.BuffDelete, new BuffDeleteProto { TargetFighterId = 9 }), [9] },
            { "buff removal of nobody", Action(Act.BuffDelete, new BuffDeleteProto { TargetFighterId = -1 }), [] },
            { "line change: the target's line and the new line", Action(Act.ToNewLine, new ToNewLineProto { TargetFighterId = 1, NewLine = 2 }), [1, 4, 0, 9] },
            { "line change of an unknown fighter", Action(Act.ToNewLine, new ToNewLineProto { TargetFighterId = 30, NewLine = 0 }), [30, 2, 10] },
            { "group heal", Action(Act.GroupRemainAddHp, new GroupRemainAddHpProto { Changes = { Change(1), Change(2) } }), [1, 2] },
            { "duel", Action(Act.FinalCompetition, new FinalCompetitionProto { Items = { new FinalCompetitionItemProro() } }), [0, 1, 2, 4, 9, 10] },
            { "duel spirit", NoLock, [] },
            { "turn over", Action(Act.TurnOverSign, null), [0, 1, 2, 4, 9, 10] },
            { "fight start", Action(Act.FightStartSign, null), [] },
            { "round over", Action(Act.RoundOver, new RoundOverProto()), [] },
            { "entry", Action(Act.EnterBattle, new EnterBattleProto { IsLeft = true, Column = 0 }), [] },
            { "buff addition with direct effects", Action(Act.BuffAdd, new BuffAddProto { SourceFighterId = 1, TargetFighterId = 2, DirectActionEffects = { new BuffActionEffectProto { Propertys = { Change(9) } } } }), [1, 2, 9] },
            { "unknown type", new BattleActionProto { Type = 42, Data = [1, 2] }, [] },
            { "undecodable body", new BattleActionProto { Type = (int)Act.NormalAttack, Data = [0xff, 0xff, 0xff] }, [] },
        };
    }

    void StandFighters()
    {
        // Left: fighter 1 in front of its supporter 4 on line 1, fighter 0 on line 0, fighter 2 on line 0; right: 9 and 10.
        var left = new BattleFormationProto { PlayerId = 7, Column = 2 };
        foreach (var (slot, hero) in new[] { (0, 140101), (1, 140201), (2, 140301), (4, 140401) })
            left.HerosFormation.Add(new BattleFormationHeroProto { Postion = slot, HeroInfo = new PlayerHeroInfoProto { PropertyBaseInfo = new PlayerHeroPropertyInfoProto { Id = hero } } });
        Holder.battleReport = new BattleReport(new BattleReportProto { LeftFormation = left, RightFormation = new BattleFormationProto { Column = 1 } });
        AddFighter(0, line: 2);
        AddFighter(1, line: 1);
        AddFighter(2, line: 0);
        AddFighter(4, line: 1);
        AddFighter(9, line: 2, left: false);
        AddFighter(10, line: 0, left: false);
        // Fighter 11 is put on the die list without being registered. It is absent from the sets
        // that lock everyone, yet a skill record that names it still locks it.
        Manager.AddFighterToDieList(11);
    }

    [Theory]
    [MemberData(nameof(LockSets))]
    public void Each_action_type_locks_its_own_fighters(string kind, BattleActionProto action, int[] expected)
    {
        StandFighters();
        var set = BattleSkillLockManager.GetLockSet(action);
        Assert.True(expected.ToHashSet().SetEquals(set), kind + ": " + string.Join(",", set));
        // As an action, an entry locks nobody. This overload takes the entry record itself and
        // returns the fighters of the entering column, here slot 4 as the only one in left column
        // 1.
        Assert.True(BattleSkillLockManager.GetLockSet(new EnterBattleProto { IsLeft = true, Column = 1 }).SetEquals([4]));
        // A body that cannot be decoded yields an empty set and one log line, not an exception.
        if (kind == "undecodable body") Assert.Single(Lines("Undecodable NormalAttack action"));
    }

    [Fact]
    public void An_action_joins_the_one_pipeline_it_shares_fighters_with_the_shortest_when_none_and_waits_while_two()
    {
        var pipes = new PipelineManager(null);
        // With all pipelines empty and no fighters shared, the tie goes to the lowest pipeline.
        Assert.True(pipes.TryAddAction(0, Attack(1, 2)));
        Assert.Equal([0], Indices(pipes.pipelines[0]));

        // Lengths 2, 1, 1 send a free action to pipeline 1; 1, 1, 1 to pipeline 0.
        var lengths = new PipelineManager(null);
        lengths.TryAddAction(0, Attack(1, 2));
        lengths.TryAddAction(1, Attack(3, 4));
        lengths.TryAddAction(2, Attack(5, 6));
        // Fighter 1 is already locked by pipeline 0, so this action must queue there although the
        // other two are shorter.
        lengths.TryAddAction(3, Attack(1, 7));
        Assert.Equal([2, 1, 1], lengths.pipelines.Select(p => p.ActionCount));
        lengths.TryAddAction(4, Attack(8, 9));
        Assert.Equal([4], Indices(lengths.pipelines[1]).Skip(1));
        // For the lengths to become 1, 1, 1 the argument must be a position in the queue: action 3
        // leaves pipeline 0 and action 4 leaves pipeline 1.
        lengths.pipelines[0].RemoveAction(1);
        lengths.pipelines[1].RemoveAction(1);
        lengths.TryAddAction(5, Attack(10, 11));
        Assert.Equal(2, lengths.pipelines[0].ActionCount);

        // Shared with pipelines 0 and 2: refused, nothing changes. Shared with 2 only: joins 2 even when it is longest.
        var refuse = new PipelineManager(null);
        refuse.TryAddAction(0, Attack(1, 2));
        refuse.TryAddAction(1, Attack(3, 4));
        refuse.TryAddAction(2, Attack(5, 6));
        refuse.TryAddAction(3, Attack(5, 7));
        refuse.TryAddAction(4, Attack(6, 8));
        // Fighter 2 belongs to pipeline 0 and fighter 5 to pipeline 2. Joining either could let
        // this action overtake one it depends on in the other, so the caller gets false and has to
        // offer it again later.
        Assert.False(refuse.TryAddAction(5, Attack(2, 5)));
        Assert.Equal([1, 1, 3], refuse.pipelines.Select(p => p.ActionCount));
        Assert.True(refuse.pipelines[2].lockSet.SetEquals([5, 6, 7, 8]));
        // The refusal used nothing up: index 5 is accepted now, as fighter 7 is locked by pipeline
        // 2 and 9 by none.
        Assert.True(refuse.TryAddAction(5, Attack(7, 9)));
        Assert.Equal([2, 3, 4, 5], Indices(refuse.pipelines[2]));

        // Lengths 2, 2, 0: the longest is the higher one.
        var tie = new PipelineManager(null);
        // AddAction takes the lock set from the caller and skips the choice of pipeline, which
        // lets the lengths be set up directly. Ties are broken in opposite ways: the highest
        // pipeline for the longest, the lowest for the shortest.
        tie.pipelines[0].AddAction(0, Attack(1, 2), [1, 2]);
        tie.pipelines[0].AddAction(1, Attack(1, 2), [1, 2]);
        tie.pipelines[1].AddAction(2, Attack(3, 4), [3, 4]);
        tie.pipelines[1].AddAction(3, Attack(3, 4), [3, 4]);
        Assert.Same(tie.pipelines[1], tie.MaximumPipeline());
        Assert.Same(tie.pipelines[2], tie.MinimumPipeline());
    }

    [Fact]
    public void A_no_lock_action_goes_first_only_when_its_index_is_below_every_lock_head_and_holds_them_back_when_refused()
    {
        var wanders = 0;
        // The callback lets the test count wanders. One is expected once the attack has been
        // presented, and no further one for the no-lock action after it.
        var pipes = new PipelineManager(() => wanders++);
        pipes.TryAddAction(0, Attack(1, 2));
        pipes.TryAddAction(1, Action(Act.BuffDelete, new BuffDeleteProto { TargetFighterId = -1 }));
        pipes.TryAddAction(2, NoLock);
        Assert.Equal([1, 2], Indices(pipes.nolockPipeline));

        // The no-lock head has index 1 and the attack index 0, so the attack goes first. With the
        // lock pipelines empty, the next Update takes action 1 and leaves action 2 queued.
        pipes.Update();
        Assert.Empty(pipes.pipelines[0].actionList);
        Assert.Equal(1, wanders);
        pipes.Update();
        Assert.Equal([2], Indices(pipes.nolockPipeline));
        Assert.Equal(1, wanders);

        // A no-lock head that is due but refused holds the lock pipelines back too.
        var held = new PipelineManager(() => wanders++);
        held.TryAddAction(0, Action(Act.BuffDelete, new BuffDeleteProto { TargetFighterId = -1 }));
        // The body is swapped once queued, so index 0 stays at the head of the no-lock pipeline
        // while its presentation is refused.
        held.nolockPipeline.actionList[0].action = Action(Act.RoundOver, new RoundOverProto());
        held.TryAddAction(1, Attack(1, 2));
        held.Update();
        // TotalActionStock includes the no-lock pipeline, so taking that count away leaves the
        // attack that must still be waiting.
        Assert.Equal(1, held.TotalActionStock - held.nolockPipeline.ActionCount);

        // An action of an unknown type is dropped instead of blocking the round for ever.
        Assert.True(held.TryAddAction(2, new BattleActionProto { Type = 0 }));
        Assert.Single(Lines("Action 2 of unknown type 0 dropped"));
        Assert.Equal(2, held.TotalActionStock);
    }

    [Fact]
    public void Heads_are_offered_in_report_order_and_a_refused_earlier_action_keeps_a_later_one_on_its_fighters_back()
    {
        var pipes = new PipelineManager(null);
        // The head indices end up as 2, 4 and 5 in pipelines 0, 1 and 2, and priorPresentList
        // holds pipeline numbers sorted by them. TryAddAction comes last, and the list read after
        // it covers the directly placed heads too.
        pipes.pipelines[1].AddAction(4, Attack(7, 8), [7, 8]);
        pipes.pipelines[0].AddAction(2, Attack(5, 6), [5, 6]);
        pipes.TryAddAction(5, Attack(9, 10));
        Assert.Equal([0, 1, 2], pipes.priorPresentList);

        var conflict = new PipelineManager(null);
        conflict.TryAddAction(0, Attack(1, 2));
        // TryAddAction would have put this in pipeline 0 because of fighter 1. Placing it directly
        // gives two heads that share a fighter.
        conflict.pipelines[1].AddAction(2, Attack(1, 5), [1, 5]);
        conflict.TryAddAction(3, Attack(8, 9));
        Assert.Equal([0, 1], conflict.priorPresentList.Take(2));
        // Locking fighter 2 refuses action 0. Action 2 does not use fighter 2, but it shares
        // fighter 1 with the refused action and would overtake it, so it has to wait.
        var running = Lock(2);
        Assert.True(conflict.PriorListConflict());
        conflict.Update();
        Assert.Equal([2], Indices(conflict.pipelines[1]));

        // Pipeline 1's head shares nothing with the refused action 0: it is offered in the same frame.
        var free = new PipelineManager(null);
        free.TryAddAction(0, Attack(1, 2));
        free.pipelines[1].AddAction(2, Attack(6, 5), [6, 5]);
        free.TryAddAction(3, Attack(8, 9));
        // The running skill still holds fighter 2 here, so action 0 is refused again and stays
        // queued while action 2 goes.
        Assert.False(free.PriorListConflict());
        free.Update();
        Assert.Empty(free.pipelines[1].actionList);
        Assert.Equal([0], Indices(free.pipelines[0]));

        // Once the running skill ends, the earlier action goes.
        Manager.UnregisterBattleSkill(running);
        conflict.Update();
        Assert.Empty(conflict.pipelines[0].actionList);
    }

    [Fact]
    public void After_a_presentation_the_independent_tail_of_a_crowded_pipeline_moves_into_the_lowest_empty_one()
    {
        // Builds x, y and z as actions 0, 1 and 2 in pipeline 0, where x and y share fighter 1.
        // Only z's lock set varies; its action body stays the same, as the set passed in is what
        // counts.
        PipelineManager Crowded(int[] z)
        {
            var pipes = new PipelineManager(null);
            pipes.pipelines[0].AddAction(0, Attack(1, 2), [1, 2]);
            pipes.pipelines[0].AddAction(1, Attack(1, 3), [1, 3]);
            pipes.pipelines[0].AddAction(2, Attack(4, 5), [.. z]);
            return pipes;
        }

        // y shares fighter 1 with x and stays; z moves to pipeline 1, the lowest empty one.
        var moves = Crowded([4, 5]);
        moves.AdjustLines();
        Assert.Equal([0, 1], Indices(moves.pipelines[0]));
        Assert.Equal([2], Indices(moves.pipelines[1]));
        // The lock set left behind loses z's fighters 4 and 5, so later actions on them are no
        // longer drawn to pipeline 0.
        Assert.True(moves.pipelines[0].lockSet.SetEquals([1, 2, 3]));

        // z = {3, 5} shares fighter 3 with y: nothing moves and the adjustment ends.
        var stays = Crowded([3, 5]);
        stays.AdjustLines();
        Assert.Equal([0, 1, 2], Indices(stays.pipelines[0]));
        Assert.True(stays.pipelines[1].IsEmpty && stays.pipelines[2].IsEmpty);

        // The items behind k move with it as a block, in order; moves go on while a pipeline is empty.
        var many = Independent(12, 13);
        // Actions 1 to 6 share nothing with action 0's {10, 20} and move to pipeline 1. From there
        // 2 to 6 share nothing with {11, 21} and move to pipeline 2. Action 6 uses 12 and 13, the
        // fighters of actions 2 and 3, so it stays in their block; with no pipeline empty, the
        // moves end.
        many.AdjustLines();
        Assert.Equal([0], Indices(many.pipelines[0]));
        Assert.Equal([1], Indices(many.pipelines[1]));
        Assert.Equal([2, 3, 4, 5, 6], Indices(many.pipelines[2]));

        // A tail whose last blow lands on the fighters of items 0 and 1 stays behind them: moved, it could overtake them.
        var held = Independent(10, 11);
        // Action 6 uses 10 and 11. A cut after action 0 would part it from fighter 10, and any
        // later cut would part it from both 10 and 11, so no tail is independent.
        held.AdjustLines();
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], Indices(held.pipelines[0]));
        Assert.True(held.pipelines[1].IsEmpty && held.pipelines[2].IsEmpty);
    }

    /// <summary>Six independent attacks in pipeline 0 and a seventh behind them.</summary>
    static PipelineManager Independent(int source, int target)
    {
        var pipes = new PipelineManager(null);
        for (var i = 0; i < 6; i++) pipes.pipelines[0].AddAction(i, Attack(10 + i, 20 + i), [10 + i, 20 + i]);
        pipes.pipelines[0].AddAction(6, Attack(source, target), [source, target]);
        return pipes;
    }

    [Fact]
    public void Clear_empties_a_round_and_after_destruction_nothing_is_presented()
    {
        var pipes = new PipelineManager(null);
        pipes.TryAddAction(0, Attack(1, 2));
        pipes.TryAddAction(1, NoLock);
        // Clear drops the no-lock action as well and leaves the manager usable, as index 0 is
        // added again below.
        pipes.Clear();
        Assert.True(pipes.IsEmpty);
        Assert.Empty(pipes.priorPresentList);

        pipes.TryAddAction(0, Attack(1, 2));
        // Unlike Clear this is final: Update does nothing harmful to the empty state and new
        // actions are refused with false.
        pipes.DestoryAll();
        pipes.Update();
        Assert.True(pipes.IsEmpty);
        Assert.False(pipes.TryAddAction(1, Attack(1, 2)));
    }
}
