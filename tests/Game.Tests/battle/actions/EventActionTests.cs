/*
 * Checks the battle actions that send something: messages to a skill or buff controller, events to
 * a hero's graph, to other machines or to the action's own graph. Each test builds a small graph
 * from JSON with the action in its "Run" state, enters it with Go and steps frames. The result is
 * read from the state a graph ends in, from a controller's finish count or from the log. Scene
 * objects, controllers and fighters must stand before Go, because many of these actions do their
 * work while "Run" is being entered.
 */
using Engine;
using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.Battle.Runtime;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Protocol;
using StateMachines;

namespace Game.Tests.Battle.Actions;

/// <summary>The actions that send messages to the skill and buff controllers and events to hero graphs and their own graph.</summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class EventActionTests : ActionStage
{
    /// <summary>A quarter second: sums of it are exact, so "reaches" and "passes" a delay differ by a frame.</summary>
    const float Quarter = 0.25f;

    /// <summary>
    /// Formats with the invariant culture because the text is pasted into JSON: 0.5 must not become
    /// "0,5" on a machine with a decimal comma.
    /// </summary>
    static string F(float v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A graph waiting in "Run" until it is sent "Hit".</summary>
    StateMachine Listener(string name, SceneObject parent)
    {
        // The delay of 1000 outlasts the frames stepped here, so a listener that has left "Run"
        // for "Hit" can only have been sent the event.
        var graph = Graph("""{ "Delay": { "time": 1000 } }""", parent, name, events: ["Hit"]);
        Go(graph);
        return graph;
    }

    /// <summary>
    /// The count starts at 100 and each "ChildFsmFinish" message takes one off, so 99 means exactly
    /// one message arrived. Starting high also keeps the count well away from zero during a test.
    /// </summary>
    SkillCtrller Skill(out SceneObject obj)
    {
        obj = new SceneObject("Skill");
        var skill = obj.AddComponent<SkillCtrller>();
        skill.ChildrenFsmFinishCount = 100;
        return skill;
    }

    /// <summary>
    /// Works like Skill: what is missing from 100 is the number of messages received.
    /// </summary>
    BuffCtrller Buff(out SceneObject obj)
    {
        obj = new SceneObject("Buff");
        var buff = obj.AddComponent<BuffCtrller>();
        buff.ChildrenFsmFinishCount = 100;
        return buff;
    }

    /// <summary>
    /// The columns are action, delay and the frame in which "Run" is left, where 0 means on
    /// entering. With quarter-second frames a delay of 0.5 shows the comparison used: 2 means that
    /// reaching the delay is enough, while 3, for EventsByHeroSide, means the time must pass it
    /// (0.5 is not above 0.5, 0.75 is). The rows 0.001 and 0.0011 sit on either side of that
    /// action's threshold.
    /// </summary>
    public static TheoryData<string, float, int> Thresholds => new()
    {
        { "SendMsgToSkillCtrller", 0.05f, 0 },
        { "SendMsgToSkillCtrller", 0.5f, 2 },
        { "SendMsgToBuffCtrller", 0f, 0 },
        { "SendMsgToBuffCtrller", 0.03f, 1 },
        { "SendMsgToBuffCtrller", 0.5f, 2 },
        { "HeroAttackEvents", 0f, 0 },
        { "HeroAttackEvents", 0.5f, 2 },
        { "HeroCommonEvents", 0.5f, 2 },
        { "EventsByHeroSide", 0.001f, 0 },
        { "EventsByHeroSide", 0.0011f, 1 },
        { "EventsByHeroSide", 0.5f, 3 },
        { "TargetsSendEvent", 0.001f, 0 },
        { "TargetsSendEvent", 0.5f, 2 },
        { "CharacterState", 0.001f, 0 },
        { "CharacterState", 0.5f, 2 },
    };

    /// <summary>
    /// Runs one row of Thresholds. The fighter starts in "HurtHeavyState" so that the attack, walk
    /// and die events all show as a change of state.
    /// </summary>
    [Theory]
    [MemberData(nameof(Thresholds))]
    public void A_delayed_action_acts_on_entering_up_to_its_threshold_and_else_in_the_frame_its_comparison_first_holds(string action, float delay, int frame)
    {
        var d = F(delay);
        var hero = Fighter(1, state: "HurtHeavyState");
        var skill = Skill(out var skillObj);
        var buff = Buff(out var buffObj);
        var target = Listener("Target1", skillObj);
        // Picks the JSON, the parent object and the extra events for the action. The parent
        // matters: the buff message needs a graph below the buff object, the others sit below the
        // skill. The last arm stands for CharacterState, as does the default of the switch that
        // checks the effect, so a new action needs an arm in both.
        var (json, parent, events) = action switch
        {
            "SendMsgToSkillCtrller" => ($$"""{ "SendMsgToSkillCtrller": { "msgType": "ChildFsmFinish", "delay": {{d}} } }""", skillObj, Array.Empty<string>()),
            "SendMsgToBuffCtrller" => ($$"""{ "SendMsgToBuffCtrller": { "msgType": "ChildFsmFinish", "delay": {{d}} } }""", buffObj, []),
            "HeroAttackEvents" => ($$"""{ "HeroAttackEvents": { "hero": { "var": "Main" }, "attackEvent": "ToHeavyAttackState", "delay": {{d}} } }""", skillObj, []),
            "HeroCommonEvents" => ($$"""{ "HeroCommonEvents": { "hero": { "var": "Main" }, "stateEvent": "ToWalkState", "delay": {{d}} } }""", skillObj, []),
            "EventsByHeroSide" => ($$"""{ "EventsByHeroSide": { "hero": { "var": "Main" }, "leftEvent": "Left", "rightEvent": "Right", "delay": {{d}} } }""", skillObj, ["Left", "Right"]),
            "TargetsSendEvent" => ($$"""{ "TargetsSendEvent": { "eventName": "Hit", "delay": {{d}}, "type": "Skill" } }""", skillObj, []),
            _ => ($$"""{ "CharacterState": { "character": { "var": "Main" }, "stateName": "ToDieState", "delay": {{d}} } }""", skillObj, []),
        };
        var graph = Graph(json, parent, events: events);
        Go(graph, hero);

        // Stepping must come before the effect is checked, since a delayed action has done nothing
        // yet when Go returns.
        Assert.Equal(frame, FramesUntilLeft(graph, Quarter));
        switch (action)
        {
            case "SendMsgToSkillCtrller": Assert.Equal(99, skill.ChildrenFsmFinishCount); break;
            case "SendMsgToBuffCtrller": Assert.Equal(99, buff.ChildrenFsmFinishCount); break;
            case "HeroAttackEvents": Assert.Equal("HeavyAttackState", hero.heroFsm!.ActiveStateName); break;
            case "HeroCommonEvents": Assert.Equal("WalkState", hero.heroFsm!.ActiveStateName); break;
            // Here the graph's own state is the evidence: fighter 1 stands on the left, so
            // "leftEvent" is the one sent.
            case "EventsByHeroSide": Assert.Equal("Left", graph.ActiveStateName); break;
            // The listener is reached because its name starts with "Target", the prefix that type
            // "Skill" looks for.
            case "TargetsSendEvent": Assert.Equal("Hit", target.ActiveStateName); break;
            default: Assert.Equal("DieState", hero.heroFsm!.ActiveStateName); break;
        }
    }

    /// <summary>
    /// With frames of 0.125 and a gap of 0.2, message 0 goes at 0.125 (above 0), message 1 at 0.25
    /// (above 0.2) and message 2 at 0.5, because 0.375 is not above 0.4. With a gap of 0.25 the
    /// times 0.25 and 0.5 only equal the bound, so the sends slip to frames 3 and 5. A num of 0
    /// still sends one message. A delay of 0.5 holds the first message until frame 4.
    /// </summary>
    [Theory]
    [InlineData(3, 0.2f, 0f, new[] { 1, 2, 4 })]
    [InlineData(3, 0.25f, 0f, new[] { 1, 3, 5 })]
    [InlineData(0, 0.2f, 0f, new[] { 1 })]
    [InlineData(2, 0.25f, 0.5f, new[] { 4, 6 })]
    public void Repeated_skill_messages_go_out_one_a_frame_each_once_the_time_passes_gap_times_the_count(int num, float gap, float delay, int[] sendFrames)
    {
        var skill = Skill(out var obj);
        var graph = Graph($$"""{ "SendMsgsToSkillCtrller": { "msgType": "ChildFsmFinish", "delay": {{F(delay)}}, "num": {{num}}, "gap": {{F(gap)}} } }""", obj);
        const float delta = 0.125f;
        Go(graph);
        var sent = new List<int>();
        // Runs on past the last expected send, so a surplus message would show up in the list.
        for (var frame = 1; frame <= 10; frame++)
        {
            var before = skill.ChildrenFsmFinishCount;
            Step(delta);
            if (skill.ChildrenFsmFinishCount < before) sent.Add(frame);
            // Even when the time has run ahead, one frame may send no more than one message.
            Assert.True(before - skill.ChildrenFsmFinishCount <= 1);
            // The graph must finish in the very frame of the last message, not one later.
            if (frame == sendFrames[^1]) Assert.Equal("Done", graph.ActiveStateName);
        }
        Assert.Equal(sendFrames, sent);
    }

    /// <summary>
    /// The clock is moved by hand, while frame steps only drive the delay. The second entry comes
    /// 1.5 seconds after the first, within the two-second pause, and so waits delay2, two quarter
    /// frames. The third comes 2.5 seconds later and counts as a first again, with delay1 of 0.
    /// </summary>
    [Fact]
    public void Buff_messages_of_a_burst_wait_the_second_delay_until_a_two_second_pause_starts_a_new_burst()
    {
        var now = new DateTime(2026, 12, 31, 12, 0, 0);
        SystemClock.Override(now: () => now);
        try
        {
            now = now.AddHours(1);
            var buff = Buff(out var obj);
            // Builds a new graph for each entry, so the place in the burst has to be remembered
            // outside the single graph.
            StateMachine Enter()
            {
                var g = Graph("""{ "SendMsgToBuffCtrller2": { "msgType": "ChildFsmFinish", "delay1": 0, "delay2": 0.5 } }""", obj);
                Go(g);
                return g;
            }
            var first = Enter();
            Assert.Equal("Done", first.ActiveStateName);
            now = now.AddSeconds(1.5);
            var second = Enter();
            Assert.Equal(2, FramesUntilLeft(second, Quarter));
            now = now.AddSeconds(2.5);
            var third = Enter();
            Assert.Equal("Done", third.ActiveStateName);
            Assert.Equal(97, buff.ChildrenFsmFinishCount);
            // The last character of each log line is the message's place in its burst: 1, 2, then
            // 1 again after the pause.
            Assert.Equal(["1", "2", "1"], Log.Lines.Where(l => l.Contains("SendMsgToBuffCtrller2 ")).Select(l => l[^1..]));
        }
        finally
        {
            // The override is static and would reach into later tests, so it is taken back even
            // when an assertion fails.
            SystemClock.Reset();
        }
    }

    /// <summary>
    /// The target id must equal the id of the fighter under test, as that is how a harm entry is
    /// matched to the hero.
    /// </summary>
    static HarmInfoProto Harm(int target, bool hit = true, bool block = false) => new() { SourceFighterId = 1, TargetFighterId = target, HarmValue = 10, IsHit = hit, IsBlock = block };

    /// <summary>
    /// A blocked hit counts as a block although IsHit is true, and a miss as a dodge; in both the
    /// configured hitEvent is passed over. With hitEvent "None" the hero stays idle, yet the
    /// action's own graph is still told "Hurt".
    /// </summary>
    [Theory]
    [InlineData(true, true, "ToHurtHeavyState", "BlockState", "Blocked")]
    [InlineData(false, false, "ToHurtHeavyState", "DodgeState", "Dodged")]
    [InlineData(true, false, "ToHurtHeavyState", "HurtHeavyState", "Hurt")]
    [InlineData(true, false, "None", "IdleState", "Hurt")]
    public void A_hit_shows_the_skill_controllers_answer_on_the_hero_graph_and_tells_its_own_graph(bool hit, bool block, string hitEvent, string heroState, string ownState)
    {
        Fighter(1);
        var hero = Fighter(7, left: false);
        var skill = Skill(out var obj);
        // The harm list has to be in place before Go, because the action reads the answer on
        // entering.
        skill.SetHarmList(Harm(7, hit, block));
        var graph = Graph($$"""
            { "HeroGetHitEvents": { "hero": { "var": "Target" }, "hitEvent": "{{hitEvent}}",
              "hurtFsmEvent": "Hurt", "blockFsmEvent": "Blocked", "dodgeFsmEvent": "Dodged" } }
            """, obj, events: ["Hurt", "Blocked", "Dodged"]);
        Go(graph, target: hero);

        Assert.Equal(heroState, hero.heroFsm!.ActiveStateName);
        Assert.Equal(ownState, graph.ActiveStateName);
    }

    /// <summary>
    /// For "Skill" the sending graph is itself named "Target1" and must hit itself too; for "Buff"
    /// it is named "Attach" and is left out. "Other" carries neither prefix and must stay untouched
    /// in both cases.
    /// </summary>
    [Theory]
    [InlineData("Skill", new[] { "Target1", "Target2" })]
    [InlineData("Buff", new[] { "AffectHero1" })]
    public void Targets_are_the_graph_object_and_its_siblings_by_prefix_each_at_its_first_machine_on_it_or_below(string type, string[] reached)
    {
        var obj = new SceneObject("Skill");
        var graph = Graph($$"""{ "TargetsSendEvent": { "eventName": "Hit", "type": "{{type}}" } }""", obj, name: type == "Skill" ? "Target1" : "Attach", events: ["Hit"]);
        var listeners = new List<StateMachine> { Listener("Target2", obj), Listener("Other", obj), Listener("AffectHero1", obj) };
        // "Target3" has no machine of its own, so the event must go down to the one on its child
        // "Body".
        var holder = new SceneObject("Target3", obj);
        listeners.Add(Listener("Body", holder));

        Go(graph);

        // A hit on "Body" is reported under its holder's name, and the names are sorted so that
        // the order of the search does not matter.
        var hit = obj.GetComponentsInChildren<StateMachine>().Where(m => m.ActiveStateName == "Hit").Select(m => m.Object.Name == "Body" ? "Target3" : m.Object.Name);
        Assert.Equal(type == "Skill" ? [.. reached, "Target3"] : reached, hit.Order());
    }

    /// <summary>
    /// Neither case may leave the graph hanging in "Run": no sibling starts with the buff prefix in
    /// the first, and "Main" is never filled in the second, which also logs one error naming the
    /// graph.
    /// </summary>
    [Fact]
    public void Targets_without_a_match_finish_and_a_missing_fighter_is_logged_and_finished()
    {
        var obj = new SceneObject("Skill");
        var lone = Graph("""{ "TargetsSendEvent": { "eventName": "Hit", "type": "Buff" } }""", obj);
        Go(lone);
        Assert.Equal("Done", lone.ActiveStateName);

        var orphan = Graph("""{ "HeroAttackEvents": { "hero": { "var": "Main" }, "attackEvent": "ToHeavyAttackState" } }""", obj);
        Go(orphan);
        Assert.Equal("Done", orphan.ActiveStateName);
        Assert.Single(BattleErrors, l => l.Contains("HeroAttackEvents in graph 'UnderSource'"));
    }

    /// <summary>
    /// The stand-up state is the opposite of the way the fighter lies: down forward stands up
    /// backward, and down backward stands up forward. "DieState" is treated like the first and
    /// "DieLightState" like the second, while a fighter already standing up keeps its state.
    /// </summary>
    [Theory]
    [InlineData("DownForwardState", "StandBackwardState")]
    [InlineData("DieState", "StandBackwardState")]
    [InlineData("DownBackwardState", "StandForwardState")]
    [InlineData("DieLightState", "StandForwardState")]
    [InlineData("StandForwardState", "StandForwardState")]
    public void A_fighter_on_the_ground_stands_up_and_goes_idle_when_the_stand_up_animation_ends(string from, string standing)
    {
        var hero = Fighter(1, state: from);
        var graph = Graph("""{ "CheckHeroStartState": { "hero": { "var": "Main" } } }""");
        Go(graph, hero);
        Assert.Equal(standing, hero.heroFsm!.ActiveStateName);
        // One second passes without an end, as it is still short of the two-second limit.
        Step(Quarter, 4);
        Assert.Equal("Run", graph.ActiveStateName);

        // The end of the animation moves both the hero and the waiting graph at once, with no
        // frame stepped in between.
        hero.DealAnimationEnd();
        Assert.Equal("IdleState", hero.heroFsm.ActiveStateName);
        Assert.Equal("Done", graph.ActiveStateName);
    }

    /// <summary>
    /// Eight quarter frames make exactly 2 seconds, which does not pass the limit, so the graph
    /// leaves in the ninth. Giving up ends only the wait: the hero is still standing up and goes
    /// idle later.
    /// </summary>
    [Fact]
    public void A_standing_up_fighter_is_given_up_after_two_seconds_yet_still_goes_idle_when_its_animation_ends_and_any_other_goes_idle_at_once()
    {
        var hero = Fighter(1, state: "DownForwardState");
        var graph = Graph("""{ "CheckHeroStartState": { "hero": { "var": "Main" } } }""");
        Go(graph, hero);
        Assert.Equal(9, FramesUntilLeft(graph, Quarter));
        Assert.Equal("StandBackwardState", hero.heroFsm!.ActiveStateName);
        hero.DealAnimationEnd();
        Assert.Equal("IdleState", hero.heroFsm.ActiveStateName);

        var hurt = Fighter(2, state: "HurtHeavyState");
        var other = Graph("""{ "CheckHeroStartState": { "hero": { "var": "Main" } } }""");
        Go(other, hurt);
        Assert.Equal("IdleState", hurt.heroFsm!.ActiveStateName);
        Assert.Equal("Done", other.ActiveStateName);
    }

    /// <summary>
    /// Both lying states lead to the blink; a fighter hurt on its feet takes the normal death.
    /// </summary>
    [Theory]
    [InlineData("DownBackwardState", "Blink")]
    [InlineData("DownForwardState", "Blink")]
    [InlineData("HurtHeavyState", "Die")]
    public void A_dying_fighter_on_the_ground_blinks_out_and_any_other_dies_normally(string state, string own)
    {
        var hero = Fighter(1, state: state);
        var graph = Graph("""{ "HeroDieStateCheck": { "hero": { "var": "Main" }, "toBlink": "Blink", "toNormalDie": "Die" } }""", events: ["Blink", "Die"]);
        Go(graph, hero);
        Assert.Equal(own, graph.ActiveStateName);
    }

    /// <summary>
    /// The 200 frames are 50 seconds of waiting. The action polls the state once a frame, so
    /// sending the event to the hero changes nothing in the graph until the next step.
    /// </summary>
    [Fact]
    public void Waiting_for_a_characters_state_finishes_the_frame_after_it_is_reached_and_has_no_time_out()
    {
        var hero = Fighter(1);
        var graph = Graph("""{ "WaitCharacterStateEvent": { "characterObj": { "var": "Main" }, "characterState": "DieState" } }""");
        Go(graph, hero);
        Step(Quarter, 200);
        Assert.Equal("Run", graph.ActiveStateName);
        hero.heroFsm!.Send("ToDieState");
        Assert.Equal("Run", graph.ActiveStateName);
        Step(Quarter);
        Assert.Equal("Done", graph.ActiveStateName);
    }

    /// <summary>
    /// The keys are chosen so that chance cannot matter. A max of 1 can only draw 0, which is below
    /// 1 but not below 0; a max of 100 draws 0 to 99, all below 100 and none below 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "One")]
    [InlineData(1, 0, "Two")]
    [InlineData(100, 100, "One")]
    [InlineData(100, 0, "Two")]
    public void A_random_event_is_the_first_when_the_draw_from_zero_to_max_less_one_is_below_the_key(int max, int key, string sent)
    {
        var graph = Graph($$"""{ "RandomEvents": { "max": {{max}}, "keyValue": {{key}}, "event1": "One", "event2": "Two" } }""", events: ["One", "Two"]);
        Go(graph);
        Assert.Equal(sent, graph.ActiveStateName);
        Assert.Single(Lines("Owner!!!!!"));
        Assert.Single(Lines("fsm:UnderSource random event: " + sent));
    }

    /// <summary>
    /// With max and key both 1 the first event is certain. It goes to the hero's machine, so the
    /// action's own graph simply finishes. With max 0 nothing is sent, or the second graph would
    /// stand in "One" instead of "Done".
    /// </summary>
    [Fact]
    public void A_random_event_for_another_object_goes_to_its_machine_and_a_max_below_one_is_reported_and_finishes()
    {
        var hero = Fighter(1);
        var graph = Graph("""{ "RandomEvents": { "targetObject": { "var": "Main" }, "max": 1, "keyValue": 1, "event1": "ToWalkState", "event2": "ToRunState" } }""");
        Go(graph, hero);
        Assert.Equal("WalkState", hero.heroFsm!.ActiveStateName);
        Assert.Single(Lines("Now owner!!!!!"));
        Assert.Equal("Done", graph.ActiveStateName);

        var bad = Graph("""{ "RandomEvents": { "max": 0, "event1": "One" } }""", events: ["One"]);
        Go(bad);
        Assert.Equal("Done", bad.ActiveStateName);
        Assert.Single(Lines("Random max cannot equal or smaller than 0."));
    }

    /// <summary>
    /// Equal bounds fix the drawn time at 0.5, which two quarter frames reach. The second graph
    /// draws between 0.25 and 1, so any frame from 1 to 4 is right. "eventType" names the event for
    /// the own graph, "eventName" the one sent to the target object.
    /// </summary>
    [Fact]
    public void A_timer_event_fires_once_its_drawn_time_is_reached_at_its_own_graph_or_by_name_at_another()
    {
        var own = Graph("""{ "MirelTimerEvent": { "eventMinTime": 0.5, "eventMaxTime": 0.5, "eventType": "Ring" } }""", events: ["Ring"]);
        Go(own);
        Assert.Equal(2, FramesUntilLeft(own, Quarter));
        Assert.Equal("Ring", own.ActiveStateName);

        var hero = Fighter(1);
        var other = Graph("""{ "MirelTimerEvent": { "targetObject": { "var": "Main" }, "eventMinTime": 0.25, "eventMaxTime": 1, "eventName": "ToJumpState" } }""");
        Go(other, hero);
        var frames = FramesUntilLeft(other, Quarter);
        Assert.InRange(frames, 1, 4);
        Assert.Equal("JumpState", hero.heroFsm!.ActiveStateName);
    }

    /// <summary>
    /// The path "../Other" starts at the graph's own object, climbs to "Skill" and goes down to the
    /// sibling.
    /// </summary>
    [Fact]
    public void A_machine_event_goes_to_the_named_machine()
    {
        var obj = new SceneObject("Skill");
        var other = Listener("Other", obj);
        var graph = Graph("""{ "SendFsmEvent": { "fsm": { "object": "../Other" }, "fsmEvent": "Hit" } }""", obj);
        Go(graph);
        Assert.Equal("Hit", other.ActiveStateName);
        Assert.Equal("Done", graph.ActiveStateName);
    }
}
