/*
 * Checks the actions that move, scale, turn or throw a fighter, and those that decide where it
 * wanders. Each test places a fighter, runs one action from JSON in a graph's "Run" state and
 * steps frames of a fixed length. It then compares position, height, hero state and the number of
 * frames until "Run" is left. Frame counts are part of what is checked: they show whether an
 * action ends in the frame it arrives or in the one after, and whether a time must be reached or
 * passed.
 */
using System.Numerics;
using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.Battle.Fighters;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Config;
using StateMachines;

namespace Game.Tests.Battle.Actions;

/// <summary>Curves, knock-backs, moves, jumps and the wander, stepped by exact frame times.</summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class MovementActionTests : ActionStage
{
    /// <summary>
    /// Quarters and eighths are exact in binary, so positions and times built from them can be
    /// compared without a tolerance.
    /// </summary>
    const float Quarter = 0.25f;
    const float Eighth = 0.125f;
    /// <summary>
    /// Rises evenly from 0 to 1, so a full run adds exactly the configured maximum.
    /// </summary>
    const string Linear = """{ "curve": [[0, 0, 1, 1], [1, 1, 1, 1]] }""";
    /// <summary>
    /// Stays at 1 throughout, which holds a knock-back at its full YMax for as long as the curve
    /// runs.
    /// </summary>
    const string One = """{ "curve": [[0, 1, 0, 0], [1, 1, 0, 0]] }""";

    /// <summary>
    /// Number of smoke effects built from the template. It starts at 0 for each test, because xUnit
    /// makes a new instance of the class for each one.
    /// </summary>
    int _smokes;

    /// <summary>
    /// Registers the landing smoke under its bundle type and name, the key the effect is loaded by,
    /// with a factory that counts its calls.
    /// </summary>
    public MovementActionTests()
    {
        const string smoke = "fx_com_luodiyan";
        Host.Templates.Register(ConfigTools.GetEffectBundleType(smoke) + "/" + smoke, () =>
        {
            _smokes++;
            return new Engine.SceneObject(smoke);
        });
    }

    static Vector3 At(BattleHeroCtrller hero) => hero.Transform.LocalPosition;

    /// <summary>
    /// The columns are action, frames until "Run" is left, position after the first frame, final
    /// position and final Y scale. The fighter starts at (10, 20). MirelMoveByCurve adds to that,
    /// 10 + 80 = 90, and leaves Y alone because enableY is absent. MirelSetPosByCurve replaces it,
    /// and XFlip turns 80 into -80. The scale ends at ScaleMax 4.
    /// </summary>
    public static TheoryData<string, int, float, float, float, float, float> Curves => new()
    {
        { $$"""{ "MirelMoveByCurve": { "target": { "var": "Main" }, "totalTime": 0.5, "enableX": true, "XMax": 80, "curveX": {{Linear}}, "YMax": 50, "curveY": {{Linear}} } }""", 2, 10, 20, 90, 20, 1 },
        { $$"""{ "MirelSetPosByCurve": { "target": { "var": "Main" }, "totalTime": 0.5, "enableX": true, "XMax": 80, "curveX": {{Linear}}, "XFlip": true, "enableY": true, "YMax": 50, "curveY": {{Linear}} } }""", 2, 0, 0, -80, 50, 1 },
        { $$"""{ "MirelSetScaleByCurve": { "target": { "var": "Main" }, "totalTime": 0.5, "scaleY": true, "ScaleMin": 2, "ScaleMax": 4, "scaleCurve": {{Linear}} } }""", 2, 10, 20, 10, 20, 4 },
        { $$"""{ "MirelZCurve": { "target": { "var": "Main" }, "totalTime": 0.5, "ZMax": 100, "curveZ": {{Linear}} } }""", 3, 10, 20, 10, 20, 1 },
    };

    [Theory]
    [MemberData(nameof(Curves))]
    public void A_timed_curve_applies_its_start_first_ends_at_exactly_one_and_the_depth_curve_a_frame_later(string action, int frames, float firstX, float firstY, float x, float y, float scaleY)
    {
        var hero = Fighter(1, x: 10, y: 20);
        // The depth is read back rather than written as a number, since the stage sets it when it
        // places the fighter.
        var z = At(hero).Z;
        var graph = Graph(action);
        Go(graph, hero);
        Step(Quarter);
        Assert.Equal(new Vector3(firstX, firstY, z), At(hero));

        // One frame has already been stepped, so one less remains.
        Assert.Equal(frames - 1, FramesUntilLeft(graph, Quarter));
        Assert.Equal("Done", graph.ActiveStateName);
        // Only the depth curve may change Z. The rows have no column for it, so the case is told
        // by the action's name.
        var expectedZ = action.Contains("MirelZCurve") ? z + 100 : z;
        Assert.Equal(new Vector3(x, y, expectedZ), At(hero));
        Assert.Equal(scaleY, hero.Transform.LocalScale.Y);
    }

    /// <summary>
    /// JSON for a knock-back of 150 over half a second. With enableY the fighter is held yMax above
    /// the ground while the curve runs.
    /// </summary>
    static string KnockBack(bool enableY, float yMax = 0) => $$"""
        { "MirelGetHitCurve": { "hero": { "var": "Main" }, "totalTime": 0.5, "enableX": true, "XMax": 150, "curveX": {{Linear}},
          "enableY": {{(enableY ? "true" : "false")}}, "YMax": {{yMax}}, "curveY": {{One}} } }
        """;

    /// <summary>
    /// Without a wall the fighter would go from 400 to 550. With a lift of 150 it bounces and comes
    /// back to 350; with 100 it is too low to bounce and stays at 450. Both take four frames, end
    /// on the ground and raise one smoke, but the bounce leaves the fighter lying forward and the
    /// other backward.
    /// </summary>
    [Theory]
    [InlineData(150f, 350f, true, 4)]
    [InlineData(100f, 450f, false, 4)]
    public void A_heavy_knock_back_past_the_wall_bounces_once_when_high_or_early_and_else_stays_pressed_against_it(float lift, float finalX, bool bounces, int finishFrame)
    {
        var hero = Fighter(7, left: false, x: 400, state: "HurtHeavyState");
        var graph = Graph(KnockBack(true, lift));
        Go(graph, hero);

        Assert.Equal(finishFrame, FramesUntilLeft(graph, Quarter));
        Assert.Equal(finalX, At(hero).X);
        Assert.Equal(0, At(hero).Y);
        Assert.Equal(0, hero.height);
        // Trail holds the hero states entered, so this tells a single bounce from none or a
        // repeated one.
        Assert.Equal(bounces ? 1 : 0, Trail.Count(s => s == "Hero7:HurtCollideWallState"));
        Assert.Equal(bounces ? "DownForwardState" : "DownBackwardState", hero.heroFsm!.ActiveStateName);
        Assert.Equal(1, _smokes);
    }

    /// <summary>
    /// The fighter flies 200 a frame up to 600, far beyond the 150 of the curve. It then falls back
    /// to 375 at height 62.5 and lies at 300 in the fifth frame. Two more frames pass before the
    /// graph is left, which is the wait on the ground.
    /// </summary>
    [Fact]
    public void A_flung_fighter_flies_to_the_wall_falls_back_on_the_arc_lies_down_and_finishes_after_the_wait()
    {
        var hero = Fighter(7, left: false, state: "HurtFlyState");
        var graph = Graph(KnockBack(false));
        Go(graph, hero);
        var xs = new List<float>();
        var heights = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            Step(Quarter);
            xs.Add(At(hero).X);
            heights.Add(hero.height);
        }
        Assert.Equal([200, 400, 600, 375, 300], xs);
        Assert.Equal([0, 0, 0, 62.5f, 0], heights);
        Assert.Equal(["Hero7:HurtCollideWallState", "Hero7:DownForwardState"], Trail);
        Assert.Equal(1, _smokes);
        Assert.Equal(2, FramesUntilLeft(graph, Quarter));
    }

    /// <summary>
    /// A fighter on the left is pushed to the left: -100 - 150 = -250. There is no wall, landing or
    /// wait here, so the two frames of the curve are the whole action.
    /// </summary>
    [Fact]
    public void A_knock_back_in_any_other_state_finishes_when_its_curve_ends()
    {
        var hero = Fighter(1, x: -100, state: "HurtLightState");
        var graph = Graph(KnockBack(false));
        Go(graph, hero);
        Assert.Equal(2, FramesUntilLeft(graph, Quarter));
        Assert.Equal(-250, At(hero).X);
        Assert.Equal("HurtLightState", hero.heroFsm!.ActiveStateName);
        Assert.Equal(0, _smokes);
    }

    /// <summary>
    /// Four quarter frames cover the second of travel, and the distance is tested in the next
    /// frame, which gives 5; a delay of 0.5 adds two. The distance must be below finishDistance, so
    /// with 0 the graph is still in "Run" after 30 frames, shown as -1, although the fighter has
    /// arrived.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 5)]
    [InlineData(1f, 0.5f, 7)]
    [InlineData(0f, 0f, -1)]
    public void A_timed_move_goes_at_a_fixed_speed_in_front_and_finishes_the_frame_after_arriving_never_at_distance_zero(float finish, float delay, int frames)
    {
        var hero = Fighter(1, y: 0);
        // A start far in front shows that the depth is not simply added to: -1500 and -100 would
        // give -1600, but the move ends at -100.
        hero.Transform.LocalPosition = hero.Transform.LocalPosition with { Z = -1500 };
        var graph = Graph($$"""{ "MirelMoveByTime": { "moveObject": { "var": "Main" }, "offset": { "vector3": [100, 0, -100] }, "time": 1, "finishDistance": {{finish}}, "delay": {{delay}} } }""");
        Go(graph, hero);
        Assert.Equal(frames, FramesUntilLeft(graph, Quarter, limit: 30));
        Assert.Equal(new Vector3(100, 0, -100), At(hero));
    }

    /// <summary>
    /// A move of no time has no speed to go at, so the action reports it, finishes on entering and
    /// leaves the fighter where it was.
    /// </summary>
    [Fact]
    public void A_timed_move_of_no_time_is_refused()
    {
        var hero = Fighter(1);
        var graph = Graph("""{ "MirelMoveByTime": { "moveObject": { "var": "Main" }, "offset": { "vector3": [100, 0, 0] }, "time": 0, "finishDistance": 1 } }""");
        Go(graph, hero);
        Assert.Equal("Done", graph.ActiveStateName);
        Assert.Single(Lines("Move time can not be 0!"));
        Assert.Equal(0, At(hero).X);
    }

    [Fact]
    public void A_move_towards_a_point_in_the_target_objects_space_takes_the_offsets_depth_and_can_keep_its_height()
    {
        var hero = Fighter(1, y: -100);
        var mark = new Engine.SceneObject("Mark");
        // The scale of 2 shows that the point is taken in the mark's space: X is 200 - 25 * 2 =
        // 150.
        mark.Transform.Position = new Vector3(200, 50, 0);
        mark.Transform.LocalScale = new Vector3(2, 2, 1);
        var graph = Graph("""
            { "MirelMoveTowards": { "hero": { "var": "Main" }, "targetObject": { "var": "Target" }, "targetPosition": { "vector3": [-25, 0, -20] },
              "maxSpeed": 100, "finishDistance": 10, "finishEvent": "There", "ignoreVertical": true } }
            """, events: ["There"]);
        // The mark is a plain scene object and not a fighter, so it is set as a variable by hand
        // before the graph is started.
        graph.Variables.Set("Target", mark);
        Go(graph, hero);
        Step(Quarter);
        // A speed of 100 gives 25 a frame. Y stays at -100 because of ignoreVertical, and the
        // offset's -20 is added unscaled to the depth that belongs to that height.
        Assert.Equal(new Vector3(25, -100, BattleGlobalData.GetZ(-100) - 20), At(hero));
        // Frame 5 stands at 125, still 25 away. Frame 6 reaches 150, and frame 7 finds the
        // distance below 10 and sends the event, six frames after the first.
        Assert.Equal(6, FramesUntilLeft(graph, Quarter));
        Assert.Equal("There", graph.ActiveStateName);
        Assert.Equal(150, At(hero).X);
    }

    [Fact]
    public void A_move_towards_waits_without_a_fighter_a_path_never_ends_and_a_rotation_turns_after_its_delay_without_clamping_the_last_step()
    {
        var idle = Graph("""{ "MirelMoveTowards": { "hero": { "var": "Main" }, "targetPosition": { "vector3": [10, 0, 0] }, "maxSpeed": 100, "finishDistance": 1 } }""");
        Go(idle);
        var path = Graph("""{ "MovePath": { "moveMode": "FromFirstPosition", "path": [{ "vector3": [0, 0, 0] }, { "vector3": [50, 0, 0] }], "timeLast": 0.25, "finishEvent": "End" } }""", events: ["End"]);
        Go(path);
        // Two seconds are eight times the path's timeLast, yet both graphs must still be in "Run",
        // and without an error.
        Step(Quarter, 8);
        Assert.Equal("Run", idle.ActiveStateName);
        Assert.Equal("Run", path.ActiveStateName);
        Assert.Empty(BattleErrors);

        // 90 degrees in 0.375 seconds are 240 a second, or 60 a frame. The first frame goes to the
        // delay, the next two turn to 60 and 120, so the end overshoots 90 by design of the step.
        // The angles are rounded to keep float noise out of the comparison.
        var hero = Fighter(1);
        var turn = Graph("""{ "MirelRotation": { "targetObject": { "var": "Main" }, "targetEularRotation": { "vector3": [0, 0, 90] }, "delay": 0.25, "timeLast": 0.375 } }""");
        Go(turn, hero);
        var angles = new List<float>();
        for (var i = 0; i < 3; i++)
        {
            Step(Quarter);
            angles.Add(MathF.Round(hero.Transform.EulerAngles.Z, 2));
        }
        Assert.Equal([0, 60, 120], angles);
        Assert.Equal("Done", turn.ActiveStateName);
    }

    /// <summary>
    /// Landing comes 0.2 before the end of 1.2 seconds, so the flight lasts 1 second: 16 frames of
    /// 0.0625, with the peak at frame 8, which is index 7. The whole time of 1.2 is passed in frame
    /// 20, at 1.25.
    /// </summary>
    [Fact]
    public void A_jump_peaks_at_its_height_halfway_lands_with_smoke_a_fifth_of_a_second_early_and_finishes_on_time()
    {
        var hero = Fighter(1);
        var graph = Graph("""{ "HeroJump": { "main": { "var": "Main" }, "targetPos": { "vector3": [300, 0, 0] }, "time": 1.2, "height": 100 } }""");
        Go(graph, hero);
        const float sixteenth = 0.0625f;
        var heights = new List<float>();
        var landedAt = -1;
        for (var frame = 1; graph.ActiveStateName == "Run"; frame++)
        {
            Step(sixteenth);
            heights.Add(hero.height);
            // Keeps only the first frame in which the landing state is seen, as the fighter stays
            // in it afterwards.
            if (landedAt < 0 && hero.heroFsm!.ActiveStateName == "JumpDownState") landedAt = frame;
        }
        Assert.Equal(100, heights[7], 2);
        Assert.Equal(heights.Max(), heights[7]);
        Assert.Equal(16, landedAt);
        Assert.Equal(20, heights.Count);
        Assert.Equal(300, At(hero).X, 2);
        Assert.Equal(0, At(hero).Y);
        Assert.Equal(1, _smokes);
    }

    /// <summary>
    /// The leap ends 40 to the left of its target and 10 nearer in depth. A custom speed of 5 would
    /// need a minute for the 300, so three frames show that it was not used for the first leap.
    /// </summary>
    [Fact]
    public void A_sky_leap_rises_in_front_at_the_jump_speed_and_keeps_a_custom_speed_for_later_leaps()
    {
        var hero = Fighter(1, y: 0);
        var z = At(hero).Z;
        var graph = Graph("""
            { "HeroJumpSky": { "hero": { "var": "Main" }, "jumpTargetPos": { "vector3": [0, 300, 0] }, "xDistance": 40, "finishEvent": "Up", "customJumpSpeed": { "var": "Speed" } } }
            """, events: ["Up"], variables: """, "Speed": { "kind": "float", "value": 5 }""");
        Go(graph, hero);
        // Checked before any frame is stepped: the smoke of the take-off comes on entering.
        Assert.Equal(1, _smokes);
        Assert.Equal(3, FramesUntilLeft(graph, Eighth));
        Assert.Equal("Up", graph.ActiveStateName);
        Assert.Equal(new Vector3(-40, 300, z - 10), At(hero));
        Assert.Equal(300, hero.height);

        // 2400 a second covers the 300 in one frame of 0.125. Setting 5 again changes nothing and
        // the third leap is just as fast, so the earlier speed has been kept. The fighter is put
        // back on the ground before each leap, or there would be no way left to rise.
        graph.Variables.Set("Speed", 2400f);
        hero.Transform.LocalPosition = new Vector3(-40, 0, z);
        graph.Send("Again");
        Assert.Equal(1, FramesUntilLeft(graph, Eighth));
        graph.Variables.Set("Speed", 5f);
        hero.Transform.LocalPosition = new Vector3(-40, 0, z);
        graph.Send("Again");
        Assert.Equal(1, FramesUntilLeft(graph, Eighth));
    }

    /// <summary>
    /// At Y 100 with a height of 100 the ground line is at 0. The arc first goes up, from 100 to
    /// 146.875 in an eighth of a second, while X moves by -37.5, and the height follows Y. Eight
    /// frames in all, one second, cover the fall and the rest on the ground.
    /// </summary>
    [Fact]
    public void A_sky_fall_drops_on_the_throw_arc_to_the_ground_line_and_rests_before_it_finishes()
    {
        var hero = Fighter(1, y: 100);
        hero.height = 100;
        var graph = Graph("""{ "HeroJumpSky": { "hero": { "var": "Main" }, "fall": true, "finishEvent": "Down" } }""", events: ["Down"]);
        Go(graph, hero);
        Step(Eighth);
        Assert.Equal(new Vector2(-37.5f, 146.875f), new Vector2(At(hero).X, At(hero).Y));
        Assert.Equal(146.875f, hero.height);
        Assert.Equal(7, FramesUntilLeft(graph, Eighth));
        Assert.Equal(0, At(hero).Y);
        Assert.Equal(0, hero.height);
        Assert.Equal("JumpDownState", hero.heroFsm!.ActiveStateName);
        Assert.Equal(1, _smokes);
        Assert.Equal("Down", graph.ActiveStateName);
    }

    /// <summary>
    /// The band lies on the fighter's own side: -150 is inside it for the left and 150 for the
    /// right, while the middle and 400 out are not. Holding still takes two frames of an eighth.
    /// Walking leaves in the fifth, since four frames only equal half a second.
    /// </summary>
    [Theory]
    [InlineData(true, -150f, "IdleState", 2)]
    [InlineData(false, 150f, "IdleState", 2)]
    [InlineData(true, 0f, "WalkState", 5)]
    [InlineData(true, -400f, "WalkState", 5)]
    [InlineData(false, 0f, "WalkState", 5)]
    [InlineData(false, 400f, "WalkState", 5)]
    public void Before_acting_a_fighter_walks_into_its_band_for_half_a_second_or_holds_still_inside_it(bool left, float x, string heroState, int frames)
    {
        var hero = Fighter(1, left: left, x: x, line: 0);
        var graph = Graph("""{ "HeroWanderBeforeSkill": { "wanderHero": { "var": "Main" } } }""");
        Go(graph, hero);
        Assert.Equal(heroState, hero.heroFsm!.ActiveStateName);
        Assert.Equal(frames, FramesUntilLeft(graph, Eighth));
        if (heroState == "IdleState")
        {
            Assert.Equal(x, At(hero).X);
            return;
        }
        var walked = MathF.Abs(At(hero).X - x);
        // The way walked must be real but no longer than five frames at walking speed; the 0.01
        // allows for float rounding.
        Assert.InRange(walked, 1, 5 * Eighth * BattleGlobalData.MOVESPEED_HERO_WALK + 0.01f);
        Assert.Equal(BattleGlobalData.GetZ(At(hero).Y), At(hero).Z);
    }

    [Fact]
    public void The_wander_moves_surely_below_its_minimum_then_at_half_chance_and_a_follower_at_three_tenths()
    {
        var loner = Fighter(1, line: 0);
        var follower = Fighter(2, line: 1);
        follower.heroInfo!.SmallLine = BattleSmallLineType.Top;
        Fighter(3, line: 1);
        int Moves(BattleHeroCtrller hero, float total, float min)
        {
            var moves = 0;
            for (var i = 0; i < 200; i++)
            {
                var graph = Graph($$"""{ "WanderJudgeNextState": { "hero": { "var": "Main" }, "minMoveDistance": {{min}}, "totalMoveDistance": { "var": "Total" }, "moveEvent": "Move", "stayEvent": "Stay" } }""",
                    events: ["Move", "Stay"], variables: $$""", "Total": { "kind": "float", "value": {{total}} }""");
                Go(graph, hero);
                // A decision to stay must also set the distance moved back to 0.
                if (graph.ActiveStateName == "Move") moves++;
                else Assert.Equal(0, graph.Variables.Get<float>("Total"));
            }
            return moves;
        }
        Assert.Equal(200, Moves(loner, 10, 50));
        Assert.InRange(Moves(loner, 80, 50), 70, 130);
        Assert.InRange(Moves(follower, 10, 50), 35, 85);
    }

    [Fact]
    public void A_wander_step_is_set_from_the_last_point_on_the_fighters_line_and_counted()
    {
        var hero = Fighter(1, x: -300, line: 2);
        Fighter(9, left: false, x: 300, line: 2);
        var graph = Graph("""{ "WanderTargetPositionSet": { "hero": { "var": "Main" }, "targetPosition": { "var": "Point" }, "totalMoveDistance": { "var": "Total" } } }""",
            variables: """, "Point": { "kind": "vector3", "value": { "vector3": [-300, 7, 7] } }, "Total": { "kind": "float", "value": 20 }""");
        Go(graph, hero);
        var point = graph.Variables.Get<Vector3>("Point");
        var y = BattleGlobalData.GetYByLine(2, BattleSmallLineType.Middle);
        // X is not known beforehand and is taken from the result, so this checks only Y and Z: the
        // 7s of the last point must give way to the line's own values.
        Assert.Equal(new Vector3(point.X, y, BattleGlobalData.GetZ(y)), point);
        Assert.NotEqual(-300, point.X);
        // The length of the step is added to the 20 already counted, measured from the old X of
        // -300.
        Assert.Equal(20 + MathF.Abs(point.X + 300), graph.Variables.Get<float>("Total"), 3);
        Assert.Equal("Done", graph.ActiveStateName);
    }

    /// <summary>
    /// The first two rows differ only in the target: stepping to 0, towards an opponent at 100, is
    /// cut short in the first frame, while stepping away to -200 is watched to the end. The third
    /// has the same target as the first, but with the opponent at 300 there is room enough. A full
    /// watch must pass one second, so it ends in frame 5, and the same event is sent either way.
    /// </summary>
    [Theory]
    [InlineData(-100f, 100f, 0f, 1)]
    [InlineData(-100f, 100f, -200f, 5)]
    [InlineData(-300f, 300f, 0f, 5)]
    public void A_wander_step_is_watched_for_a_second_and_cut_short_when_it_leads_too_near_the_opponents(float x, float opponentX, float targetX, int frames)
    {
        var hero = Fighter(1, x: x);
        Fighter(9, left: false, x: opponentX);
        var graph = Graph($$"""{ "WanderWatchAction": { "hero": { "var": "Main" }, "targetPosition": { "vector3": [{{targetX}}, 0, 0] }, "watchEvent": "Seen" } }""", events: ["Seen"]);
        Go(graph, hero);
        Assert.Equal(frames, FramesUntilLeft(graph, Quarter));
        Assert.Equal("Seen", graph.ActiveStateName);
    }
}
