/*
 * Drives BuffCtrller through its stages on the headless scene and checks which child graphs it
 * starts, how it shows property changes and when it removes itself. MakeBuff builds a buff object
 * with optional attach and affect children; a test then calls SetProperty where changes matter,
 * then InitBuff with a stage, and afterwards sends messages in place of the running graphs.
 * Fighters must be registered through AddFighter before InitBuff, because the buff looks them up
 * by id. Completion is a count of finished graphs, and its effect is observed after stepping a
 * frame.
 */
using Engine;
using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Runtime;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.Protocol;
using StateMachines;

namespace Game.Tests.Battle;

/// <summary>A buff's stage objects: their attach and per-fighter graphs, the property changes they show, their completion.</summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class BuffCtrllerTests : BattleStage
{
    /// <summary>A buff whose effect stage gives every affected fighter a graph of its own.</summary>
    const int AffectingBuff = 1430801;

    static PropertyChangeProto Hp(int fighter, int value, bool dead = false) =>
        new() { Type = (int)PropertyChangeProto.TypeEnum.Hp, TargetFighterId = fighter, Value = value, IsDead = dead };

    /// <summary>
    /// Leaving out a child is how the tests reach the error paths. The children are created before
    /// the controller is added, and carry the names it looks for.
    /// </summary>
    BuffCtrller MakeBuff(bool attach = true, bool affect = true)
    {
        var obj = new SceneObject("Buff");
        var graph = ReadGraph(SkillGraphs.BuffGraph);
        if (attach) GraphChild(obj, BuffCtrller.AttachChild, graph);
        if (affect) GraphChild(obj, BuffCtrller.AffectPrefix, graph);
        return obj.AddComponent<BuffCtrller>();
    }

    [Fact]
    public void An_effect_stage_makes_one_graph_per_fighter_in_first_seen_order_and_ends_after_every_graph_has_finished()
    {
        var carrier = AddFighter(3);
        var seven = AddFighter(7, hp: 1000);
        var nine = AddFighter(9, hp: 1000);
        var buff = MakeBuff();
        // Changes are summed per fighter: 7 gets -120 + 20 = -100 and 9 gets 50 - 50 = 0. The
        // death mark on one entry for 9 has to survive the later entry that lacks it.
        buff.SetProperty([Hp(7, -120), Hp(9, 50, dead: true), Hp(7, 20), Hp(9, -50)]);
        var info = new BattleBuffInfo { BuffId = AffectingBuff, SourceFighterId = 3, AttachFighterId = 3 };

        buff.InitBuff(info, BuffStage.Effect);

        Assert.Same(buff.Object, info.EffectObject);
        // AffectHero is the pattern child and stays in place; the two numbered children are the
        // graphs for fighters 7 and 9.
        Assert.Equal(["Attach", "AffectHero", "AffectHero1", "AffectHero2"], buff.Object.Children.Select(c => c.Name));
        Assert.Same(seven.Object, buff.affactFsms[7].Variables.Get<SceneObject>("AffectHero"));
        Assert.Same(nine.Object, buff.affactFsms[9].Variables.Get<SceneObject>("AffectHero"));
        Assert.Same(carrier.Object, buff.attachFsm!.Variables.Get<SceneObject>("AttachHero"));
        Assert.Equal(["Running", "Running", "Running"], new[] { buff.attachFsm, buff.affactFsms[7], buff.affactFsms[9] }.Select(m => m.ActiveStateName));
        // One attach graph and two fighter graphs must report back, so the pattern child is not
        // counted.
        Assert.Equal(3, buff.ChildrenFsmFinishCount);

        // The net -100 takes fighter 7 from 1000 to 900 and shows the word 100. Fighter 9 nets
        // zero, so no health change is logged, yet its death moment is still recorded.
        buff.HandleMsg(BuffCtrllerMsgType.ChangeProperty, seven.Object);
        buff.HandleMsg(BuffCtrllerMsgType.ChangeProperty, nine.Object);
        Assert.Equal(900, seven.GetHeroHp());
        Assert.Equal(["100"], seven.Attachment!.Words.Select(w => w.Text));
        Assert.Equal(1000, nine.GetHeroHp());
        Assert.Empty(Lines("Change hp of fighterId 9"));
        Assert.Contains(9, Manager.DieMoments);
        // Immune here means no net change: 9 sums to zero and the carrier has no entry at all.
        Assert.False(buff.GetIsImmune(seven.Object));
        Assert.True(buff.GetIsImmune(nine.Object));
        Assert.True(buff.GetIsImmune(carrier.Object));

        // Two of three finishes leave the buff alive. Only the third ends it, and by then fighter
        // 9, marked dead in its changes, counts as dead in the manager.
        buff.HandleMsg(BuffCtrllerMsgType.ChildFsmFinish, null);
        buff.HandleMsg(BuffCtrllerMsgType.ChildFsmFinish, null);
        Frames(1);
        Assert.False(buff.Object.IsDestroyed);
        buff.HandleMsg(BuffCtrllerMsgType.ChildFsmFinish, null);
        Frames(1);
        Assert.True(buff.Object.IsDestroyed);
        Assert.True(Manager.IsDead(9));
        Assert.False(Manager.IsDead(7));
    }

    [Fact]
    public void A_missing_attach_child_starts_nothing_and_a_missing_fighter_takes_the_whole_buff_away()
    {
        AddFighter(3);
        AddFighter(7);
        // Without an attach child InitBuff starts none of the graphs, even though the affect child
        // and fighter 7 exist, so the expected count stays 0.
        var headless = MakeBuff(attach: false);
        headless.SetProperty(Hp(7, -10));
        headless.InitBuff(new BattleBuffInfo { BuffId = AffectingBuff, AttachFighterId = 3 }, BuffStage.Effect);
        Assert.Single(Lines("Can not find child: attach"));
        Assert.Equal(0, headless.ChildrenFsmFinishCount);
        Assert.All(headless.Object.GetComponentsInChildren<StateMachine>(), m => Assert.Equal("Idle", m.ActiveStateName));

        var orphan = MakeBuff();
        // Id -4 is reported as invalid without ending the pass, since the missing fighter 8 is
        // reported too. The valid fighter 7 does not save the buff from removal.
        orphan.SetProperty([Hp(-4, 5), Hp(7, -10), Hp(8, -10)]);
        orphan.InitBuff(new BattleBuffInfo { BuffId = AffectingBuff, AttachFighterId = 3 }, BuffStage.Effect);
        Frames(1);
        Assert.Single(Lines("Buff affact fighter id invalid, fighter -4"));
        Assert.Single(Lines("Buff affact fighter 8 can not found!"));
        Assert.True(orphan.Object.IsDestroyed);

        // A missing affect child is milder: the attach graph still runs and is the single one to
        // wait for.
        var plain = MakeBuff(affect: false);
        plain.SetProperty(Hp(7, -10));
        plain.InitBuff(new BattleBuffInfo { BuffId = AffectingBuff, AttachFighterId = 3 }, BuffStage.Effect);
        Assert.Single(Lines("Buff fsm no standardAffactObject!"));
        Assert.Equal(1, plain.ChildrenFsmFinishCount);
    }

    [Fact]
    public void Only_a_lasting_buff_is_told_to_finish_and_a_leader_buff_weighs_its_own_source()
    {
        AddFighter(3);
        var add = MakeBuff(affect: false);
        var info = new BattleBuffInfo { BuffId = 1000101, SourceFighterId = 3, AttachFighterId = 3 };
        add.InitBuff(info, BuffStage.Add);
        // FinishLastBuff has no effect on a buff in the Add stage, so its graph is still Running.
        add.FinishLastBuff();
        Assert.Same(add.Object, info.AttachObject);
        Assert.Equal("Running", add.attachFsm!.ActiveStateName);
        Assert.True(add.GetIsImmune(null));

        var last = MakeBuff(affect: false);
        last.InitBuff(info, BuffStage.Last);
        // Called after InitBuff, this sets LeaderWeight on the attach graph; source and carrier
        // are both fighter 3 here, and the weight is 1.
        last.SetLeaderFsm();
        Assert.Equal(1f, last.attachFsm!.Variables.Get<float>("LeaderWeight"));
        last.FinishLastBuff();
        Assert.Same(last.Object, info.LastObject);
        Assert.Equal("Finishing", last.attachFsm.ActiveStateName);
    }
}
