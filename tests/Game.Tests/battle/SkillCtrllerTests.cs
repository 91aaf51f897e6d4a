/*
 * Checks how SkillCtrller plays a skill from its graph children, using fighters, a manager and a
 * log that BattleStage holds. A test adds its fighters, builds the skill object with MakeSkill,
 * usually sets the harms, then calls InitSkill, which binds the graphs to those fighters. From
 * there messages come either from the graphs themselves as frames run or by hand through
 * HandleChildMsg when the graphs only wait. Results are read back from the words over each
 * fighter, their hit points, the log and the manager's count of running skills. Tests that check
 * the freeing of fighters register the skill with the manager first.
 */
using Engine;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Protocol;
using StateMachines;
using Game.Tests.Config.Tables;
using Against = Orlin.ProjectMirel.Protocol.HarmInfoProto.AgainstType;
using Msg = Orlin.ProjectMirel.Battle.Runtime.SkillCtrllerChildMsgType;
using Orlin.ProjectMirel.Battle.Hud;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Runtime;
using Orlin.ProjectMirel.Battle.Fighters;

namespace Game.Tests.Battle;

/// <summary>A presented skill: its source and target graphs, the hits they show, and its completion freeing its fighters.</summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class SkillCtrllerTests : BattleStage
{
    /// <summary>Sample skill with three hits, the third one heavy.</summary>
    const int ThreeHitSkill = 510201;

    /// <summary>
    /// The defaults describe a landed, unblocked hit of 100 that kills nobody. Critical hits and
    /// rebound values are not parameters, so a test sets them on the returned object before handing
    /// it to the skill.
    /// </summary>
    static HarmInfoProto Harm(int source, int target, int value = 100, bool hit = true, bool block = false, bool targetDead = false, Against against = Against.None) =>
        new() { SourceFighterId = source, TargetFighterId = target, HarmValue = value, IsHit = hit, IsBlock = block, IsTargetDead = targetDead, Against = against };

    /// <summary>
    /// Attaches the graph children before adding the component, so they are already in place when
    /// it is created. A null target leaves the skill with a source graph only, and targetName sets
    /// the name from which the copies for several targets are numbered.
    /// </summary>
    SkillCtrller MakeSkill(string source, string? target, string targetName = "Target")
    {
        var obj = new SceneObject("Skill");
        GraphChild(obj, SkillCtrller.SourceChild, ReadGraph(source));
        if (target is not null) GraphChild(obj, targetName, ReadGraph(target));
        return obj.AddComponent<SkillCtrller>();
    }

    /// <summary>
    /// Only works for a fighter still on the field with its controller and attachment. For any
    /// other id the lookup chain fails with a null reference rather than giving an empty list.
    /// </summary>
    static List<(string Text, EDmgTextType Kind)> Words(int fighter) => Manager.FindBattleHeroObjectByFighterId(fighter)!.GetComponent<BattleHeroCtrller>()!.Attachment!.Words;

    /// <summary>
    /// Keeps plain damage numbers in the order they appeared and leaves out the other kinds, such
    /// as restraint or combo words.
    /// </summary>
    static List<string> Shown(int fighter) => [.. Words(fighter).Where(w => w.Kind == EDmgTextType.normal).Select(w => w.Text)];

    /// <summary>
    /// Yields a fighter's id once per restraint word over it, so two words on fighter 1 would give
    /// 1, 1. That lets one assertion check the total over several fighters.
    /// </summary>
    static IEnumerable<int> Restraints(params int[] fighters) =>
        fighters.SelectMany(f => Words(f).Where(w => w.Kind is EDmgTextType.text_increase or EDmgTextType.text_decrease).Select(_ => f));

    /// <summary>
    /// A harm of 100 over three hits gives 33 and 33, and the last hit takes the remaining 34, so
    /// nothing is lost to rounding. The striking source sends four hits, one more than the skill
    /// has.
    /// </summary>
    [Fact]
    public void Three_hits_split_the_harm_the_fourth_is_refused_and_the_last_graph_completes_the_skill_and_frees_its_fighters()
    {
        AddFighter(1);
        var target = AddFighter(7, hp: 1000);
        var skill = MakeSkill(SkillGraphs.StrikingSource, SkillGraphs.ReadyTarget);
        Manager.RegisterBattleSkill(skill.Object, ThreeHitSkill, [1, 7]);
        // Fighter 7 attacks fighter 1, both of them held by the registered skill, so this action
        // has to wait. The same action is tried again at the end to prove that both were freed.
        var attack = new BattleActionProto { Type = (int)BattleActionProto.TypeEnum.NormalAttack, Data = ProtoCodec.Encode(new NormalAttackProto { EffectId = 1, Harm = Harm(7, 1) }) };
        Assert.False(Manager.CanPresentAciton(attack));

        // The harms go in before InitSkill because these graphs send their hits without further
        // input from the test.
        skill.SetHarmList(Harm(1, 7, targetDead: true));
        skill.InitSkill(ThreeHitSkill, 1, [7]);
        Frames(1);

        Assert.Equal(["33", "33", "34"], Shown(7));
        // The three parts take exactly 100 off 1000, so the refused fourth hit costs the target
        // nothing.
        Assert.Equal(900, target.GetHeroHp());
        Assert.Single(Lines("Current hit > total hit times! skill:510201 fighter:7"));
        Assert.Contains(7, Manager.DieMoments);
        // The target still has 900 hit points here, so its death comes from the flag in the harm
        // and not from its hit points reaching zero.
        Assert.True(Manager.IsDead(7));
        Assert.Single(Lines("SkillCtrller unregister skill 510201"));
        Assert.True(skill.Object.IsDestroyed);
        Assert.Equal(0, Manager.RunningSkillCount);
        Assert.True(Manager.CanPresentAciton(attack));
    }

    /// <summary>
    /// Blocked harm is not split: three hits show 100 each instead of 33, 33 and 34. The attacker
    /// loses the block value when the hit message names it, so 500 - 12 leaves 488.
    /// </summary>
    [Fact]
    public void A_blocked_harm_shows_its_whole_value_at_each_hit_and_the_attacker_its_rebound()
    {
        var attacker = AddFighter(1, hp: 500);
        AddFighter(7);
        var skill = MakeSkill(SkillGraphs.WaitingSource, SkillGraphs.IdleTarget);
        var harm = Harm(1, 7, block: true);
        harm.BlockHarmValue = 12;
        skill.SetHarmList(harm);
        skill.InitSkill(ThreeHitSkill, 1, [7]);
        var targetObject = Manager.FindBattleHeroObjectByFighterId(7);
        // Both graphs only wait, so the test sends the hits itself, first for the target and then
        // for the attacker.
        for (var i = 0; i < 3; i++) skill.HandleChildMsg(Msg.ShowHitResult, targetObject);
        skill.HandleChildMsg(Msg.ShowHitResult, attacker.Object);

        Assert.Equal(["100", "100", "100"], Shown(7));
        Assert.Equal(488, attacker.GetHeroHp());
    }

    /// <summary>
    /// With null targets the main target id becomes -1 and the target template must not count as a
    /// graph to wait for. If it did, the single finish sent by the source would leave the skill
    /// running.
    /// </summary>
    [Fact]
    public void A_skill_without_targets_drops_its_target_template_and_completes_on_one_finish()
    {
        AddFighter(1);
        var skill = MakeSkill(SkillGraphs.LoneSource, SkillGraphs.ReadyTarget);
        Manager.RegisterBattleSkill(skill.Object, 1, [1]);

        skill.InitSkill(1, 1, null);
        Assert.Equal(-1, skill.MainTargetId);
        Frames(1);

        Assert.True(skill.Object.IsDestroyed);
        Assert.Equal(0, Manager.RunningSkillCount);
        Assert.Single(Lines("SkillCtrller unregister skill 1"));
    }

    /// <summary>
    /// The death skill has its dying fighter as source. When the graph finishes, that fighter
    /// leaves the manager's dictionary, which the skills in the other tests do not bring about.
    /// </summary>
    [Fact]
    public void A_death_skill_takes_its_fighter_off_the_field_with_each_finished_graph()
    {
        AddFighter(4);
        var skill = MakeSkill(SkillGraphs.LoneSource, null);
        Manager.RegisterBattleSkill(skill.Object, BattleGlobalData.SKILLID_HERODIE, [4]);
        skill.InitSkill(BattleGlobalData.SKILLID_HERODIE, 4, null);
        Frames(1);

        Assert.False(Manager.GetBattleHeroDic().ContainsKey(4));
        Assert.Equal(0, Manager.RunningSkillCount);
    }

    /// <summary>
    /// The source waits in "Aim" until as many ready messages have come as there are valid targets,
    /// here three out of four harms.
    /// </summary>
    [Fact]
    public void Three_target_graphs_named_from_one_template_send_the_source_on_at_the_third_ready_only()
    {
        AddFighter(1);
        foreach (var id in (int[])[7, 8, 9]) AddFighter(id);
        var skill = MakeSkill(SkillGraphs.WaitingSource, SkillGraphs.IdleTarget, targetName: "Target1");
        skill.SetHarmList([Harm(1, 7), Harm(1, 8), Harm(1, 9)]);
        skill.InitSkill(new SkillEffectProto { SkillId = ThreeHitSkill, SourceFighterId = 1, MainTargetFighterId = 7, Harms = { Harm(1, 7), Harm(1, -1), Harm(1, 8), Harm(1, 9) } });

        // The number in a name follows the harm's place in the list, not the count of valid
        // targets: the harm on -1 is skipped but uses up 2, so fighters 8 and 9 get Target3 and
        // Target4.
        Assert.Equal(["Source", "Target1", "Target3", "Target4"], skill.Object.Children.Select(c => c.Name));
        Assert.Single(Lines("Target id invalid, fighter -1"));
        // One source graph and three target graphs must finish; the invalid target adds nothing.
        Assert.Equal(4, skill.ChildrenFsmFinishCount);
        // Target graphs are keyed by fighter id. Each gets its own fighter as "Target" and the
        // skill's source fighter as "Main".
        Assert.Same(Manager.FindBattleHeroObjectByFighterId(8), skill.targetFsms[8].Variables.Get<SceneObject>("Target"));
        Assert.Same(Manager.FindBattleHeroObjectByFighterId(1), skill.targetFsms[9].Variables.Get<SceneObject>("Main"));
        var source = skill.sourceFsm!;
        var states = new List<string?>();
        for (var i = 0; i < 4; i++)
        {
            skill.HandleChildMsg(Msg.TargetReady, null);
            states.Add(source.ActiveStateName);
        }
        Assert.Equal(["Aim", "Aim", "Struck", "Struck"], states);
        // Four messages leave the counter at 1, because the first three were used up by the move
        // to "Struck".
        Assert.Equal(1, skill.targetReadyCounter);
    }

    /// <summary>
    /// Removing a target must count as the finish of its graph, or the skill would wait for a
    /// message that can no longer come and keep its fighters held.
    /// </summary>
    [Fact]
    public void A_target_taken_off_the_field_mid_skill_ends_its_graph_once_and_the_last_one_gone_ends_the_skill()
    {
        AddFighter(1);
        foreach (var id in (int[])[7, 8, 9]) AddFighter(id);
        var skill = MakeSkill(SkillGraphs.LoneSource, SkillGraphs.IdleTarget);
        Manager.RegisterBattleSkill(skill.Object, ThreeHitSkill, [1, 7, 8, 9]);
        skill.InitSkill(ThreeHitSkill, 1, [7, 8, 9]);
        Frames(1);
        // Four graphs started and the source ended at once, which leaves the three idle targets.
        Assert.Equal(3, skill.ChildrenFsmFinishCount);

        // Fighter 9's graph had ended on its own: its fall counts nothing again.
        skill.HandleChildMsg(Msg.ChildFsmFinish, skill.targetFsms[9].Object);
        Manager.UnregisterBattleHero(9);
        Assert.Equal(2, skill.ChildrenFsmFinishCount);

        Manager.UnregisterBattleHero(7);
        Assert.Equal(1, skill.ChildrenFsmFinishCount);
        Assert.Equal(1, Manager.RunningSkillCount);
        Manager.UnregisterBattleHero(8);
        Frames(1);

        // Only fighters 7 and 8 are logged, since the graph of 9 had already finished when it
        // left.
        Assert.Equal(2, Lines("left the field during skill " + ThreeHitSkill).Count());
        Assert.True(skill.Object.IsDestroyed);
        Assert.Equal(0, Manager.RunningSkillCount);
    }

    [Fact]
    public void The_crit_and_combo_effects_a_skill_shows_on_its_fighters_end_with_the_skill()
    {
        // The skill's effects are made from templates looked up by path, so both must be
        // registered before the messages that show them.
        foreach (var name in (string[])["fx_com_critical", "fx_com_zhuiji"]) Host.Templates.Register("effect_com/" + name, () => new SceneObject(name));
        Manager.EffectsNode = new SceneObject("Effects");
        AddFighter(1);
        var target = AddFighter(7);
        var skill = MakeSkill(SkillGraphs.WaitingSource, SkillGraphs.IdleTarget);
        var crit = Harm(1, 7);
        crit.IsCrit = true;
        skill.SetHarmList(crit);
        skill.SetBatterCount(1);
        skill.InitSkill(1, 1, [7]);
        skill.HandleChildMsg(Msg.ShowHitResult, target.Object);
        skill.HandleChildMsg(Msg.CheckCombo, target.Object);
        // An effect may hang under the effects node or under the fighter itself, so both are
        // searched. The list is made now so that the objects can still be checked after the skill
        // has ended.
        var shown = Manager.EffectsNode.Children.Concat(target.Object.Children).Where(c => c.Name.StartsWith("fx_com_", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, shown.Count);

        // One finish for the source and one for the target; a finish that names no child counts as
        // well.
        skill.HandleChildMsg(Msg.ChildFsmFinish, null);
        skill.HandleChildMsg(Msg.ChildFsmFinish, null);
        Frames(1);

        Assert.True(skill.Object.IsDestroyed);
        Assert.All(shown, e => Assert.True(e.IsDestroyed));
    }

    /// <summary>
    /// Either side may be the missing one. Without the cleanup on this early exit the registered
    /// fighters would stay held and block the actions that follow.
    /// </summary>
    [Theory]
    [InlineData(9, 7, "Target fighter 9 can not found!")]
    [InlineData(7, 9, "Source fighter 9 can not found!")]
    public void A_missing_fighter_abandons_the_skill_and_frees_its_fighters_for_the_next_action(int target, int source, string logged)
    {
        AddFighter(7);
        var skill = MakeSkill(SkillGraphs.StrikingSource, SkillGraphs.ReadyTarget);
        Manager.RegisterBattleSkill(skill.Object, ThreeHitSkill, [source, target]);

        skill.InitSkill(ThreeHitSkill, source, [target]);
        Frames(1);

        Assert.Single(Lines(logged));
        Assert.True(skill.Object.IsDestroyed);
        Assert.Equal(0, Manager.RunningSkillCount);
        // This passes the destroyed skill object again and gets null. Fighter 7 is not held
        // afterwards, as the buff deletion aimed at it can still be presented.
        Assert.Null(Manager.RegisterBattleSkill(skill.Object, ThreeHitSkill, [source, target]));
        var next = new BattleActionProto { Type = (int)BattleActionProto.TypeEnum.BuffDelete, Data = ProtoCodec.Encode(new BuffDeleteProto { TargetFighterId = 7 }) };
        Assert.True(Manager.CanPresentAciton(next));
    }

    [Fact]
    public void A_normal_attack_shows_the_damage_on_the_target_and_only_the_restraint_word_on_the_attacker()
    {
        var attacker = AddFighter(1);
        var target = AddFighter(7);
        var skill = MakeSkill(SkillGraphs.WaitingSource, SkillGraphs.IdleTarget);
        skill.SetHarmList(Harm(1, 7, value: 80, against: Against.Anti));
        skill.InitSkill(1, 1, [7]);

        skill.HandleChildMsg(Msg.ShowHitResult, target.Object);
        Assert.Equal(["80"], Shown(7));
        // The hit on the target shows the number alone; the restraint word waits for the message
        // that names the attacker.
        Assert.Empty(Restraints(1, 7));
        skill.HandleChildMsg(Msg.ShowHitResult, attacker.Object);
        Assert.Single(Words(1), w => w.Kind == EDmgTextType.text_increase);
        Assert.Empty(Shown(1));

        // Mixed restraints, or a fighter that was also hit, show no word.
        skill.SetHarmList([Harm(1, 7, against: Against.Anti), Harm(1, 8, against: Against.Weak)]);
        skill.HandleChildMsg(Msg.ShowHitResult, attacker.Object);
        skill.SetHarmList([Harm(1, 7, against: Against.Anti), Harm(7, 1)]);
        skill.HandleChildMsg(Msg.ShowHitResult, attacker.Object);
        // Words pile up over a fighter, so a total of one means that neither of the last two
        // messages added another.
        Assert.Single(Restraints(1, 7));
    }

    /// <summary>
    /// Each row is judged for fighter 7, with later harms overriding earlier ones. In the fifth row
    /// 7 dodges, but the harm it then deals to 1 turns the result into Hurt.
    /// </summary>
    public static TheoryData<HarmInfoProto[], HeroGetHitResultType> HitResults => new()
    {
        { [], HeroGetHitResultType.Dodge },
        { [Harm(1, 7)], HeroGetHitResultType.Hurt },
        { [Harm(1, 7), Harm(1, 7, hit: false)], HeroGetHitResultType.Dodge },
        { [Harm(1, 7, block: true)], HeroGetHitResultType.Block },
        { [Harm(1, 7, hit: false), Harm(7, 1)], HeroGetHitResultType.Hurt },
        { [Harm(1, 7, block: true), Harm(7, 1, block: true)], HeroGetHitResultType.Block },
    };

    [Theory]
    [MemberData(nameof(HitResults))]
    public void The_last_deciding_harm_gives_the_hit_result(HarmInfoProto[] harms, HeroGetHitResultType expected)
    {
        var skill = new SceneObject("Skill").AddComponent<SkillCtrller>();
        // The empty row leaves the harm list unset, so it covers a skill that was never given
        // harms. The result needs neither graphs nor InitSkill.
        if (harms.Length > 0) skill.SetHarmList([.. harms]);
        Assert.Equal(expected, skill.GetHitResult(7));
    }

    [Fact]
    public void Heals_combos_and_the_duel_answer_their_messages()
    {
        AddFighter(1);
        var target = AddFighter(7, hp: 100);
        var skill = MakeSkill(SkillGraphs.WaitingSource, SkillGraphs.IdleTarget);
        skill.SetPropertyChangeList([
            new PropertyChangeProto { Type = (int)PropertyChangeProto.TypeEnum.Hp, TargetFighterId = 7, Value = 30 },
            new PropertyChangeProto { Type = (int)PropertyChangeProto.TypeEnum.Hp, TargetFighterId = 7, Value = -500 },
            new PropertyChangeProto { Type = (int)PropertyChangeProto.TypeEnum.Spirit, TargetFighterId = 7, Value = 5 },
        ]);
        // Set before InitSkill, which passes the winner to the source graph's "LeftWin" variable.
        skill.SetDuelWinSide(true);
        skill.InitSkill(BattleGlobalData.SKILLID_DUEL, 1, [7]);
        Assert.True(skill.sourceFsm!.Variables.Get<bool>("LeftWin"));

        // Only the gain of 30 is applied, 100 + 30 = 130; the loss of 500 stays in the list for
        // the duel and the spirit change leaves hit points alone.
        skill.HandleChildMsg(Msg.ChangeProperty, target.Object);
        Assert.Equal(130, target.GetHeroHp());
        // No combo count has been set yet, so the check shows nothing; the same message shows the
        // word once the count is 2.
        skill.HandleChildMsg(Msg.CheckCombo, target.Object);
        Assert.DoesNotContain(Words(7), w => w.Kind == EDmgTextType.text_combo);
        skill.SetBatterCount(2);
        skill.HandleChildMsg(Msg.CheckCombo, target.Object);
        Assert.Single(Words(7), w => w.Kind == EDmgTextType.text_combo);

        // The duel pad takes the last Hp change (-500): the fighter dies and its target graph goes to its death.
        skill.HandleChildMsg(Msg.StartDuelUI, target.Object);
        Assert.Equal("Dying", skill.targetFsms[7].ActiveStateName);

        // No buff list was given, and the two messages after this name no fighter. Each must end
        // in a log line, not in an exception.
        skill.HandleChildMsg(Msg.AddBuff, target.Object);
        Assert.Single(Lines("addBuffList is null!"));
        skill.HandleChildMsg(Msg.ShowHitResult, null);
        Assert.Single(Lines("GetComponent BattleHeroCtrller is null"));
        skill.HandleChildMsg(Msg.CutinStart, null);
        Assert.Single(Lines("No cut in skill: 9"));
    }
}
