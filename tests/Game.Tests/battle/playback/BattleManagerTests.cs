using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.DevTools;
using Orlin.ProjectMirel.Protocol;
using static Game.Tests.Battle.Playback.Reports;
using Act = Orlin.ProjectMirel.Protocol.BattleActionProto.TypeEnum;
using Orlin.ProjectMirel.Battle.Manager;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Fighters;
using Orlin.ProjectMirel.Battle.Runtime;

namespace Game.Tests.Battle.Playback;

/// <summary>The battle manager: fighter locks, skill ends and their messages, deaths waiting on locks, registries.</summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class BattleManagerTests : IDisposable
{
    readonly BattleWorld _world = new();
    readonly BattleReport _report;
    readonly List<ActionCompleteMsgType> _messages = [];

    /// <summary>Two fighters a side on lines 0 and 1: left 0 and 1, right 3 and 4.</summary>
    public BattleManagerTests()
    {
        _report = _world.Hold(Report(
            Side(1, Me, Hero(0, 140101), Hero(1, 140201)),
            Side(1, Me + 1, Hero(0, 140301, owner: Me + 1), Hero(1, 140401, owner: Me + 1)),
            true,
            Round(Enter(true, 0), Enter(false, 0), Start(), new BattleActionProto { Type = (int)Act.NormalAttack, Data = [0x0A, 0xFF] }, Over(true))));
        _world.Start(withLoader: false);
        Manager.InitBattleReport(_report);
        foreach (var side in new[] { _report._LeftFormation!, _report._RightFormation! })
            foreach (var hero in side._HerosFormation!) Manager.LoadHero(hero, HeroFightType.Fight);
        Manager.onActionComplete += _messages.Add;
    }

    public void Dispose() => _world.Dispose();

    BattleManager Manager => _world.Manager;

    bool Present(BattleActionProto action) => Manager.CanPresentAciton(action);

    [Fact]
    public void Attacks_on_different_fighters_play_together_and_one_sharing_a_fighter_waits_for_the_first_to_end()
    {
        Assert.True(Present(Attack(0, 3)));
        Assert.True(Present(Attack(1, 4)));
        Assert.False(Present(Attack(3, 0)));
        Assert.Equal(2, _world.Skills.Children.Count);
        _world.Frames(2);
        Assert.False(Present(Attack(3, 0)));

        Assert.True(_world.Until(() => Manager.RunningSkillCount == 0));
        Assert.Equal([ActionCompleteMsgType.SkillFinish, ActionCompleteMsgType.SkillFinish], _messages);
        Assert.True(Manager.noHeroLocked());
        Assert.True(Present(Attack(3, 0)));
    }

    [Fact]
    public void The_group_heal_ends_without_a_finish_message_and_a_death_waiting_on_a_lock_shows_when_it_is_released()
    {
        var heal = new GroupRemainAddHpProto();
        heal.Changes.Add(new PropertyChangeProto { Type = (int)PropertyChangeProto.TypeEnum.Hp, TargetFighterId = 0, Value = 50 });
        Assert.True(Present(Action(Act.GroupRemainAddHp, heal)));
        Assert.True(_world.Until(() => _world.Unblocked.Children.Count == 0));
        Assert.Empty(_messages);

        Assert.True(Present(Attack(0, 3)));
        Manager.AddFighterToDieList(3);
        Assert.True(Manager.IsWaitingToDie(3));
        Assert.DoesNotContain(_world.Unblocked.Children, c => c.GetComponent<SkillCtrller>()?.SkillId == 8);
        var move = new ToNewLineProto { TargetFighterId = 4, NewLine = 2 };
        Assert.False(Present(Action(Act.ToNewLine, new ToNewLineProto { TargetFighterId = 0, NewLine = 1 })));

        Assert.True(_world.Until(() => Manager.IsDead(3)));
        Assert.Contains(_world.Unblocked.Children, c => c.GetComponent<SkillCtrller>() is { SkillId: 8, SourceFighterId: 3 });
        Assert.True(Present(Action(Act.ToNewLine, move)));
        Assert.Equal(2, Manager.FindBattleHeroInfoByFighterId(4)!.Line);
    }

    public static TheoryData<string, BattleActionProto, bool> Answers() => new()
    {
        { "duel spirit, nothing to show", Action(Act.FinalCompetitionAddSpirit), true },
        { "round over, handled by the progress machine", Over(true), false },
        { "an unknown type", new BattleActionProto { Type = 14 }, false },
        { "a type below the range", new BattleActionProto { Type = 0 }, false },
        { "an attack on a fighter in no registry, dropped", Attack(0, 40), true },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Each_action_is_taken_refused_or_dropped_as_its_type_says(string what, BattleActionProto action, bool taken) =>
        Assert.True(taken == Present(action), what);

    [Fact]
    public void A_corrupt_payload_is_dropped_with_its_place_an_unknown_attack_plays_the_first_and_blocked_actions_are_refused()
    {
        var corrupt = _report._Rounds![0]._Actions[3];
        Assert.True(Present(corrupt));
        Assert.Single(_world.Errors, l => l.Contains("Unreadable action round 0, action 3 of type 1 dropped", StringComparison.Ordinal));
        Assert.True(Present(Attack(1, 4, effect: 7)));
        Assert.Equal(1, _world.Count("Invalid normal attack type: 7"));
        Assert.Equal(BattleGlobalData.SKILLID_NORMAL_ATTACK1, Assert.Single(_world.Skills.Children).GetComponent<SkillCtrller>()!.SkillId);

        Manager.BlockActions = true;
        Assert.False(Present(Enter(true, 0)));
        Assert.False(Present(Action(Act.FinalCompetitionAddSpirit)));
    }

    [Fact]
    public void A_wandering_fighter_steps_towards_the_enemy_until_the_safe_distance_and_a_lone_one_aims_at_the_default()
    {
        void Place(int id, float x) => Manager.FindBattleHeroObjectByFighterId(id)!.Transform.LocalPosition = new System.Numerics.Vector3(x, 0, 0);
        Place(0, -300);
        Place(3, 200);
        for (var i = 0; i < 20; i++) Assert.InRange(Manager.GetHeroWanderXAdd(0), 25f, 75f);
        Assert.Equal(200, Manager.GetNearestOppEnemyPos(0));
        Assert.True(Manager.CheckOppDistanceSafe(0));
        Place(0, 0);
        Assert.False(Manager.CheckOppDistanceSafe(0));

        Manager.FindBattleHeroInfoByFighterId(4)!.Line = 2;
        Assert.Equal((-1, 200f, -200f), (Manager.GetNearestEnemyFighterId(1), Manager.GetNearestOppEnemyPos(1), Manager.GetNearestOppEnemyPos(4)));
        Assert.Equal(0, Manager.GetHeroWanderXAdd(99));
        Assert.Equal(1, _world.Count("Wander: hero dic does not contain key:99"));

        Manager.HandleHerosWander();
        Assert.Equal(4, _world.Unblocked.Children.Count(c => c.GetComponent<SkillCtrller>()?.SkillId == BattleGlobalData.SKILLID_WANDER));
        Assert.True(Present(Attack(0, 3)));
        Manager.HandleHerosWander();
        _world.Frames(1);
        Assert.Null(Manager.GetWanderObject(0));
        Assert.NotNull(Manager.GetWanderObject(1));
    }

    [Fact]
    public void A_fighter_loaded_to_fight_waits_unseen_for_its_entry_even_when_its_figure_is_built_after_it_was_placed()
    {
        _world.Frames(1);

        foreach (var id in new[] { 0, 1, 3, 4 })
        {
            var view = Manager.FindBattleHeroObjectByFighterId(id)!.GetComponent<BattleHeroCtrller>()!;
            Assert.Same(view.GetSkeletonView()!.Skeleton, view.GetSkeleton());
            Assert.Equal(0f, view.GetSkeleton()!.Color.A);
        }
    }

    [Fact]
    public void A_supporter_that_helps_again_in_a_later_round_keeps_its_one_object_and_record_and_waits_at_its_start()
    {
        var helper = new ReportHeroInfo { FighterId = 6, HeroId = 140501, isLeft = true, Line = 1 };
        Manager.LoadHero(helper, HeroFightType.Support);
        var record = Manager.FindBattleHeroInfoByFighterId(6)!;
        var start = record.HeroObject!.Transform.LocalPosition;
        record.HeroObject.Transform.LocalPosition = System.Numerics.Vector3.Zero;

        Manager.LoadHero(helper, HeroFightType.Support);

        Assert.DoesNotContain(_world.Errors, l => l.Contains("register support", StringComparison.Ordinal));
        Assert.Single(_world.Heros.Children, c => c.GetComponent<BattleHeroCtrller>()?.FighterId == 6);
        Assert.Same(record, Manager.FindBattleHeroInfoByFighterId(6));
        Assert.Equal(start, record.HeroObject.Transform.LocalPosition);
        Manager.LoadHero(helper, HeroFightType.Fight);
        Assert.Same(record, Manager.GetBattleHeroDic()[6]);
    }

    [Fact]
    public void Registries_keep_the_first_record_look_up_battle_then_support_then_story_and_default_unknown_sides_to_left()
    {
        var first = Manager.FindBattleHeroInfoByFighterId(0)!;
        Assert.False(Manager.RegisterBattleHero(0, new BattleHeroInfo(_report.GetFighterInfo(1)!)));
        Assert.Equal(1, _world.Count("register 0 fail!"));
        Assert.Same(first, Manager.FindBattleHeroInfoByFighterId(0));

        var story = new BattleHeroInfo(_report.GetFighterInfo(1)!) { FighterId = 50 };
        var support = new BattleHeroInfo(_report.GetFighterInfo(4)!) { FighterId = 50 };
        Manager.RegisterStoryHero(50, story);
        Assert.True(Manager.RegisterSupportHero(50, support));
        Assert.Same(support, Manager.FindBattleHeroInfoByFighterId(50));

        Assert.Null(Manager.FindBattleHeroInfoByFighterId(99));
        Assert.Equal(1, _world.Count("Fighter 99 not exist!"));
        Assert.True(Manager.HeroIsLeft(99));
        Assert.Equal(1, _world.Count("_battleHeroDic not contains 99"));
        Assert.Equal("Left00_Hero_1_Id_0", first.HeroObject!.Name);
    }

    [Theory]
    [InlineData(2100110)] // burn
    [InlineData(1430810)] // stun
    [InlineData(5152310)] // seal
    public void A_buff_lasting_over_turns_shows_its_head_icon_while_it_lasts_and_takes_it_away_when_deleted(int buffId)
    {
        _world.Hud.CheckTopHeads();
        var icons = _world.Hud.TopRight.heroDic[3].buffCtrller!.buffDic;
        Manager.CreateBuff(new BuffAddProto { SourceFighterId = 0, TargetFighterId = 3, BuffId = buffId, BuffUniqueId = 77 });
        Assert.Equal([buffId], icons.Keys);
        Assert.NotNull(Manager.GetBattleBuff(77)!.LastObject);

        Assert.True(Manager.HandleAction_BuffDelete(new BuffDeleteProto { TargetFighterId = 3, BuffId = buffId, BuffUniqueId = 77 }));
        Assert.Empty(icons);
        Assert.Equal(0, _world.Count("Remove head buff"));
        Assert.Null(Manager.GetBattleBuff(77));
    }

    [Fact]
    public void A_lasting_buff_with_a_direct_effect_keeps_its_record_so_its_delete_takes_the_head_icon_and_the_lasting_object()
    {
        // A guard's lasting picture and head icon, and a direct effect on the same buff in the same add.
        const int guard = 3100110, unique = 77;
        var add = new BuffAddProto { SourceFighterId = 0, TargetFighterId = 3, BuffId = guard, BuffUniqueId = unique };
        add.DirectActionEffects.Add(new BuffActionEffectProto { BuffId = guard, BuffUniqueId = unique, AttachId = 3 });
        var icons = _world.Hud.TopRight.heroDic[3].buffCtrller!.buffDic;

        Manager.CreateBuff(add);
        var lasting = Manager.GetBattleBuff(unique)!.LastObject;
        Assert.NotNull(lasting);
        Assert.Equal([guard], icons.Keys);
        _world.Frames(2);
        Assert.True(Present(Action(Act.BuffDelete, new BuffDeleteProto { TargetFighterId = 3, BuffId = guard, BuffUniqueId = unique })));

        Assert.Empty(icons);
        Assert.Null(Manager.GetBattleBuff(unique));
        Assert.True(_world.Until(() => !lasting.ActiveInHierarchy || lasting.IsDestroyed), "the lasting picture stayed");
    }
}
