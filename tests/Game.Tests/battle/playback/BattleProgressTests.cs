using Engine;
using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Battle.Hud;
using Orlin.ProjectMirel.Config;
using static Game.Tests.Battle.Playback.Reports;
using State = Orlin.ProjectMirel.Battle.Progress.BattleProgressCtrller.BattleState;
using Orlin.ProjectMirel.Battle.Fighters;
using Orlin.ProjectMirel.Battle.Progress;
using Orlin.ProjectMirel.Battle.Report;

namespace Game.Tests.Battle.Playback;

/// <summary>The progress machine: round loading, stories, the fight's states, KO, skip, replay and the result.</summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class BattleProgressTests : IDisposable
{
    const int Stage = 10101;
    readonly BattleWorld _world = new();

    public void Dispose() => _world.Dispose();

    bool Reaches(State state, int frames = 6000) => _world.Until(() => _world.Progress.CurrentState == state, frames);

    double Entered(State state, int nth = 0) => _world.Timeline.Where(t => t.State == state).ElementAt(nth).At;

    [Fact]
    public void A_two_round_campaign_battle_loads_plays_its_stories_and_ends_on_one_result()
    {
        _world.Hold(TwoRounds(), BattleReportType.PVE, Stage);
        _world.Start();
        Assert.True(Reaches(State.Settlement), string.Join("\n", _world.Log.Lines.TakeLast(20)));
        _world.Frames(5);

        State[] expected =
        [
            State.LoadRoundRes, State.LoadHeros, State.InitData, State.BeforeStory, State.EnterBattle, State.Fight, State.Wait, State.Fight,
            State.WaitRemainAddHp, State.LoadRoundRes, State.LoadHeros, State.InitData, State.EnterBattle, State.Wait, State.EnterBattle,
            State.Fight, State.Wait, State.Fight, State.KO, State.Fight, State.WinSideSpeak, State.AfterStory, State.Settlement,
        ];
        Assert.Equal(expected, _world.States);
        // The first round loads in the frame the loader reports its end; the second waits half a second, after a second's pause.
        var step = HeadlessHost.DefaultDelta * BattleGlobalData.OneTimeSpeed;
        Assert.Equal(2, _world.ResourceLoadsAt.Count);
        Assert.Equal(Entered(State.LoadRoundRes), _world.ResourceLoadsAt[0]);
        Assert.InRange(_world.ResourceLoadsAt[1] - Entered(State.LoadRoundRes, 1), 0.5, 0.5 + 2 * step);
        Assert.InRange(Entered(State.LoadRoundRes, 1) - Entered(State.WaitRemainAddHp), 1.0, 1.0 + 2 * step);
        // The story fighter comes in the first round only, after the round's fighters.
        Assert.Equal(["Load battle hero 0", "Load battle hero 3", "Load story left hero 140101", "Load battle hero 6"],
            _world.Log.Lines.Where(l => l.Contains("Load ", StringComparison.Ordinal)).Select(l => l[(l.IndexOf("Load ", StringComparison.Ordinal))..].Split(" id:")[0]));
        Assert.True(_world.Manager.FindBattleHeroInfoByFighterId(10001) is { IsLeft: true, HeroId: 140101 });
        Assert.Equal([StoryTimingType.BeforeBattle, StoryTimingType.InBattle, StoryTimingType.AfterBattle], _world.Hud.Stories.Select(s => s.Timing));
        Assert.Equal(2, _world.Hud.Stories[1].Column);
        Assert.Equal(1, _world.Hud.ResultCount);
        Assert.Equal(0, _world.Hud.TopRight.ActiveTeamNum);
        // The fighters' wandering and deaths play beside the actions, never registered with them, and end quietly.
        Assert.Contains(_world.Log.Lines, l => l.Contains("unregister skill " + BattleGlobalData.SKILLID_HERODIE, StringComparison.Ordinal));
        Assert.DoesNotContain(_world.Log.Lines, l => l.Contains("battleSkillDic does not contain", StringComparison.Ordinal));
    }

    [Fact]
    public void The_story_before_the_battle_opens_a_second_and_a_half_after_the_loading_screen_has_gone()
    {
        _world.TapStories = false;
        _world.Hold(TwoRounds(), BattleReportType.PVE, Stage);
        _world.Start();
        // The loading screen is still up (its fade out not yet over) when the field is ready.
        var loadingScreen = new SceneObject("LoadingRoot");
        _world.Globals.LoadingUI!.loadingUIRoot = loadingScreen;
        Assert.True(Reaches(State.BeforeStory));
        _world.Frames(180);
        Assert.Empty(_world.Hud.Stories);

        loadingScreen.SetActive(false);
        var opening = (int)(BattleProgressCtrller.OPEN_FLAME_TIME / (HeadlessHost.DefaultDelta * BattleGlobalData.OneTimeSpeed));
        _world.Frames(opening - 2);
        Assert.Empty(_world.Hud.Stories);
        _world.Frames(4);
        Assert.Equal([StoryTimingType.BeforeBattle], _world.Hud.Stories.Select(s => s.Timing));
    }

    [Fact]
    public void Two_story_fighters_load_left_then_right_in_the_first_round_only_and_play_their_steps_on_the_field()
    {
        _world.Hold(TwoRounds(), BattleReportType.PVE, 10102);
        _world.Start();
        Assert.True(Reaches(State.EnterBattle));
        Assert.True(_world.Manager.FindBattleHeroInfoByFighterId(10001) is { IsLeft: true, HeroId: 140101 });
        Assert.True(_world.Manager.FindBattleHeroInfoByFighterId(10002) is { IsLeft: false, HeroId: 140201 });
        // Both entered, spoke in their bubbles and the story went on; none of its figure steps was skipped.
        Assert.Equal(2, _world.Count("Story step over, skill " + BattleGlobalData.SKILLID_STORY_JUMPIN));
        Assert.Equal(0, _world.Count("is missing!"));
        var bubble = _world.Manager.FindBattleHeroInfoByFighterId(10001)!.HeroObject!.GetComponent<BattleHeroCtrller>()!.Attachment!.Bubble!;
        Assert.Contains("明白，我来断后。", new[] { bubble.leftTextLabel!.Text, bubble.rightTextLabel!.Text });
        // Their lines ended with the story: none stays over the fight and the result boards after it.
        var figures = _world.Hud.AttachmentsStory!.GetComponentsInChildren<UIBtFighterAttachments>().ToList();
        Assert.Equal(2, figures.Count);
        Assert.All(figures, a => Assert.False(a.Bubble!.ShowingDialog || a.Bubble.dialogLeft!.ActiveSelf || a.Bubble.dialogRight!.ActiveSelf, "a story line still shows"));

        Assert.True(Reaches(State.Settlement));
        Assert.Equal(["Load story left hero 140101", "Load story right hero 140201"],
            _world.Log.Lines.Where(l => l.Contains("Load story", StringComparison.Ordinal)).Select(l => l[l.IndexOf("Load story", StringComparison.Ordinal)..]));
        Assert.Null(_world.Manager.FindBattleHeroInfoByFighterId(10003));
    }

    [Fact]
    public void A_replay_from_the_result_keeps_the_background_shows_skip_and_plays_no_story()
    {
        _world.Hold(TwoRounds(), BattleReportType.PVE, Stage, background: "battle_bg_forest");
        _world.Host.Templates.Register("battle_bg/battle_bg_forest", () => new SceneObject("battle_bg_forest"));
        _world.Start();
        Assert.True(Reaches(State.Settlement));
        _world.Frames(2);
        var background = _world.Progress.Background;
        Assert.NotNull(background);
        var stories = _world.Hud.Stories.Count;
        _world.States.Clear();

        _world.Manager.ReplayBattleReport();
        Assert.True(Reaches(State.InitData));
        _world.Frames(1);
        Assert.True(_world.Hud.FootBtns.SkipShown);
        Assert.True(Reaches(State.Settlement));
        _world.Frames(3);

        Assert.Same(background, _world.Progress.Background);
        Assert.Equal(stories, _world.Hud.Stories.Count);
        Assert.DoesNotContain(State.BeforeStory, _world.States);
        Assert.DoesNotContain(State.AfterStory, _world.States);
        Assert.Equal(2, _world.Hud.ResultCount);
        Assert.Null(_world.Manager.FindBattleHeroInfoByFighterId(10001));
        // The winners spoke without a story after them; their words do not outlast the fight behind the result.
        var bubbles = _world.Hud.AttachmentsRoot.GetComponentsInChildren<BattleChatBubble>().ToList();
        Assert.NotEmpty(bubbles);
        Assert.DoesNotContain(bubbles, b => b.ShowingDialog || b.dialogLeft!.ActiveInHierarchy || b.dialogRight!.ActiveInHierarchy);
    }

    [Fact]
    public void The_show_battle_may_be_left_from_its_first_round_before_any_blow()
    {
        _world.Hold(TwoRounds(), BattleReportType.BattleShow, MirelConst.BATTLE_SHOW_ID);
        _world.Start();
        Assert.True(Reaches(State.InitData));
        _world.Frames(1);
        Assert.True(_world.Hud.FootBtns.SkipShown);
        Assert.True(Reaches(State.Fight));
        Assert.True(_world.Hud.FootBtns.SkipShown);
        Assert.Equal(0, _world.Progress.currentRound);
    }

    [Fact]
    public void A_story_figures_line_marks_that_it_waits_for_a_tap_until_it_is_tapped()
    {
        _world.TapStories = false;
        _world.Hold(TwoRounds(), BattleReportType.PVE, 10102);
        _world.Start();
        BattleChatBubble? Speaking() => _world.Hud.AttachmentsStory!.GetComponentsInChildren<BattleChatBubble>().FirstOrDefault(b => b.ShowingDialog);
        Assert.True(_world.Until(() => Speaking() is not null), string.Join("\n", _world.Log.Lines.TakeLast(10)));
        var bubble = Speaking()!;
        var mark = bubble.dialogLeft!.ActiveSelf ? bubble.tapMarkLeft! : bubble.tapMarkRight!;
        _world.Frames(30);
        Assert.True(mark.ActiveInHierarchy, "the waiting line has no mark");

        UI.PlayerPointer.Press(_world.Hud.StoryCtrller!);
        _world.Frames(1);
        Assert.False(mark.ActiveInHierarchy, "the mark stayed after the tap");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skip_below_the_vip_and_level_rule_keeps_playing_with_the_hint_and_an_accepted_one_empties_the_field(bool byVip)
    {
        _world.Hold(TwoRounds(), BattleReportType.PVP);
        // The sample data opens the skip at player level 10.
        const int level = 10;
        Assert.Equal(level, BattleGlobalData.SKIP_TEAM_LEVEL);
        BattleGlobalData.CurrentPlayerLevel = level - 1;
        _world.Start();
        Assert.True(Reaches(State.Fight));

        _world.Hud.FootBtns.OnSkip();
        Assert.Equal("vip或战队10级可跳过", _world.Hud.FootBtns.skipTipLabel!.Text);
        Assert.Equal(1, _world.Count("vip0 or team lv > 30 can not skip!"));
        _world.Frames(2);
        Assert.False(_world.Progress.Skipped);
        Assert.NotEqual(State.KO, _world.Progress.CurrentState);

        if (byVip) Orlin.ProjectMirel.UI.DataModel.Me.Ins.VIPLevel = BattleGlobalData.SKIP_VIP_LEVEL;
        else BattleGlobalData.CurrentPlayerLevel = level;
        _world.Hud.FootBtns.OnSkip();
        Assert.True(_world.Progress.Skipped);
        Assert.True(Reaches(State.Settlement, 200));
        _world.Frames(1);
        foreach (var node in new[] { _world.Heros, _world.Skills, _world.Buffs, _world.Unblocked, _world.Effects }) Assert.Empty(node.Children);
        Assert.Equal(1, _world.Hud.ResultCount);
        Assert.Equal(1, _world.Count("SkipBattleHandled"));
    }

    [Theory]
    [InlineData(State.Wait)]
    [InlineData(State.WaitRemainAddHp)]
    public void A_skip_under_the_round_banner_or_between_rounds_ends_on_one_result_and_nothing_plays_after_it(State skippedIn)
    {
        _world.Hold(TwoRounds(), BattleReportType.PVP);
        BattleGlobalData.CurrentPlayerLevel = BattleGlobalData.SKIP_TEAM_LEVEL;
        _world.Start();
        Assert.True(Reaches(skippedIn));
        _world.States.Clear();

        _world.Hud.FootBtns.OnSkip();
        Assert.True(Reaches(State.Settlement, 200));
        // The round's banner ends and its round's load would have come by now.
        _world.Frames(300);
        Assert.Equal([State.KO, State.Settlement], _world.States);
        Assert.Equal(1, _world.Hud.ResultCount);
        Assert.Equal(1f, Time.TimeScale);
        foreach (var node in new[] { _world.Heros, _world.Skills, _world.Buffs, _world.Unblocked, _world.Effects }) Assert.Empty(node.Children);
    }

    /// <summary>Six heroes whose column leaders cast their leader skills against the first stage's monsters, computed as the stand-in does.</summary>
    static Orlin.ProjectMirel.Protocol.BattleReportProto CaptainsFight()
    {
        var tables = StandIn.Battles.SampleTables.Shipped(out var error) ?? throw new InvalidOperationException(error);
        var left = StandIn.Battles.BattleFormations.Parse(tables, "0=140101@60,1=140401@60,2=140601@60,3=140501@60,4=140701@60,5=140801@60", 1, out error) ?? throw new InvalidOperationException(error);
        var right = StandIn.Battles.BattleFormations.Parse(tables, "formation:10101", 0, out error) ?? throw new InvalidOperationException(error);
        var report = new StandIn.Battles.BattleSimulator(tables).Fight(left, right, 3, out error) ?? throw new InvalidOperationException(error);
        return Orlin.ProjectMirel.Protocol.ProtoCodec.Decode<Orlin.ProjectMirel.Protocol.BattleReportProto>(Orlin.ProjectMirel.Protocol.ProtoCodec.Encode(report));
    }

    [Fact]
    public void The_fight_lesson_holds_the_fight_under_its_hint_after_the_captains_leader_skill_and_the_battle_goes_on_to_its_result()
    {
        var lessons = Orlin.ProjectMirel.Features.Tutorial.Squander.I!;
        lessons.IsTutorial6Started = true;
        // The hint closes on the player's tap once the server has the lesson.
        lessons.IsTutorial6GotServerConfirm = true;
        var report = CaptainsFight();
        var held = _world.Hold(report);
        Assert.Contains(report.Rounds.SelectMany(r => r.Actions).Select(a => a.DecodeData()).OfType<Orlin.ProjectMirel.Protocol.SkillEffectProto>(),
            s => ConfigTools.GetSkillType(s.SkillId) == SkillType.Leader && held.IsLeft(s.SourceFighterId));
        // The cursor never moves while the battle waits: under the round's banner, or while the lesson waits for the skill and its hint shows.
        var waitedAt = -1;
        var movedUnderWait = new List<string>();
        _world.Progress.StateChanged += s =>
        {
            if (s is State.Wait or State.WaitNewTeaching) waitedAt = _world.Progress.currentAction;
            else if (waitedAt >= 0 && _world.Progress.LastState is State.Wait or State.WaitNewTeaching && s == State.Fight && _world.Progress.currentAction != waitedAt)
                movedUnderWait.Add(waitedAt + " -> " + _world.Progress.currentAction);
        };
        _world.Start();

        Assert.True(Reaches(State.Settlement, 120000), string.Join("\n", _world.Log.Lines.TakeLast(20)));
        _world.Frames(2);
        Assert.Equal(1, _world.Count("Teach over!"));
        Assert.Equal(0, _world.Count("the fight lesson ends with it"));
        Assert.Empty(movedUnderWait);
        Assert.Equal(1, _world.Hud.ResultCount);
    }

    [Fact]
    public void A_ko_slows_time_shows_the_banner_after_a_tenth_and_returns_to_normal_time_with_the_speed_button_dead()
    {
        _world.Hold(TwoRounds(), BattleReportType.PVP);
        Orlin.ProjectMirel.UI.DataModel.Me.Ins.VIPLevel = 1;
        _world.Start();
        Assert.True(Reaches(State.KO));
        Assert.Equal(0.16f, Time.TimeScale);
        Assert.False(BattleGlobalData.canSpeedup);
        var ko = Entered(State.KO);

        Assert.True(_world.Until(() => _world.Hud.KOShown, 200));
        Assert.InRange(Time.TimeSinceStart - ko, 0.1, 0.1 + 0.05 + 0.01);
        Assert.True(_world.Until(() => _world.Progress.CurrentState != State.KO, 400));
        Assert.False(_world.Hud.KOShown);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1, BattleGlobalData.currentSpeedMultiple);

        _world.Hud.FootBtns.OnFast();
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_failed_load_stays_waiting_and_a_round_without_its_closing_record_ends_with_an_error()
    {
        _world.Start();
        _world.Frames(30);
        Assert.Equal(State.WaitLoader, _world.Progress.CurrentState);
        Assert.Equal(1, _world.Count("BattleLoaderResult :False"));

        var proto = TwoRounds();
        proto.Rounds[0].Actions.RemoveAt(proto.Rounds[0].Actions.Count - 1);
        _world.Hold(proto);
        _world.Holder.LoadBattleReport();
        _world.Progress.BattleLoaderResult(true);
        Assert.True(Reaches(State.Settlement));
        Assert.Single(_world.Errors, l => l.Contains("Round 0 has no RoundOver action", StringComparison.Ordinal));
        Assert.Equal(2, _world.States.Count(s => s == State.LoadHeros));
    }
}
