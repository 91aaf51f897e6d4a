/*
 * Runs single query actions inside small state graphs and checks the value each leaves in the
 * graph variable "Out". Most tests go through Query, which builds a graph around one action's
 * JSON, starts it with an optional fighter as "Main", requires it to have reached "Done" and hands
 * back "Out". Two tests keep hold of the graph instead, so they can send "Again" and watch the
 * action run a second time. The graph, fighter and error helpers come from ActionStage.
 */
using System.Numerics;
using Engine;
using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.Battle.Fighters;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Runtime;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Config;

namespace Game.Tests.Battle.Actions;

/// <summary>The queries: what each writes into its graph variable on entering, where it finishes at once.</summary>
[Collection(ConfigTablesCollection.Name)]
public sealed class QueryActionTests : ActionStage
{
    /// <summary>
    /// The leading comma lets this text follow another entry in the variables JSON. The 7s mark a
    /// value not yet written: a query that leaves "Out" alone returns them and fails the
    /// comparison.
    /// </summary>
    const string Vector = """, "Out": { "kind": "vector3", "value": { "vector3": [7, 7, 7] } }""";
    const string Number = """, "Out": { "kind": "float", "value": 7 }""";

    /// <summary>
    /// Each call builds a new graph, so "Out" begins again from the given text and nothing carries
    /// over between calls. Without a hero, "Main" has no fighter; parent is the scene object the
    /// graph is made under, for queries that need something found there.
    /// </summary>
    T Query<T>(string action, string variables, BattleHeroCtrller? hero = null, Engine.SceneObject? parent = null)
    {
        var graph = Graph(action, parent, variables: variables);
        Go(graph, hero);
        Assert.Equal("Done", graph.ActiveStateName);
        return graph.Variables.Get<T>("Out")!;
    }

    /// <summary>
    /// The bounds leave out 100 units on the fighter's own side: a left fighter gets -380 to 480, a
    /// right one -480 to 380. The extremes must also come within 20 units of both ends, which takes
    /// many draws: 300 spread evenly over 860 units put about seven in each end.
    /// </summary>
    [Theory]
    [InlineData(true, -380f, 480f)]
    [InlineData(false, -480f, 380f)]
    public void A_random_ground_point_leaves_out_the_strip_along_the_fighters_own_edge_and_remembers_the_fighter(bool left, float low, float high)
    {
        var hero = Fighter(1, left: left);
        var xs = new List<float>();
        for (var i = 0; i < 300; i++)
        {
            var p = Query<Vector3>("""{ "GetMirelPosition": { "hero": { "var": "Main" }, "type": "RandomGroundPos_451511", "export": { "var": "Out" } } }""", Vector, hero);
            Assert.InRange(p.Y, BattleGlobalData.BottomLineY, BattleGlobalData.TopLineY);
            Assert.Equal(BattleGlobalData.GetZ(p.Y), p.Z);
            xs.Add(p.X);
        }
        Assert.InRange(xs.Min(), low, low + 20);
        Assert.InRange(xs.Max(), high - 20, high);

        // One graph is kept here, because the fighter has to be known from a first entry before
        // its object is destroyed. "Out" is then set back to 7s, so a different value proves that
        // the second entry wrote a point without the fighter and logged no error.
        var graph = Graph("""{ "GetMirelPosition": { "hero": { "var": "Main" }, "type": "RandomGroundPos_451511", "export": { "var": "Out" } } }""", variables: Vector);
        Go(graph, hero);
        Engine.EngineObject.DestroyImmediate(hero.Object);
        graph.Variables.Set("Out", new Vector3(7, 7, 7));
        graph.Send("Again");
        Assert.NotEqual(new Vector3(7, 7, 7), graph.Variables.Get<Vector3>("Out"));
        Assert.Empty(BattleErrors);
    }

    /// <summary>
    /// The flag is the fighter's side. SceneEdge keeps the fighter's own height and takes the
    /// opposite edge: a left fighter at (-200, -40) gets X 380, Y -40 and the Z belonging to -40.
    /// </summary>
    public static TheoryData<string, bool, Vector3> Places => new()
    {
        { "Common", true, BattleGlobalData.GetPostion(1, 0, true, BattleSmallLineType.Middle) },
        { "Duel", false, new Vector3(410, -70, -1000) },
        { "SupportJumpIn", true, new Vector3(-330, 0, 0) },
        { "BattleCenter", true, BattleGlobalData.GetBattleCenterPosition() },
        { "SpeedlineOffset", true, new Vector3(0, 100, -2500) },
        { "CutInNameOffset", false, new Vector3(0, -55, -3000) },
        { "SceneEdge", true, new Vector3(380, -40, BattleGlobalData.GetZ(-40)) },
        { "SceneEdge", false, new Vector3(-380, -40, BattleGlobalData.GetZ(-40)) },
        { "BattleCenterZOut", true, BattleGlobalData.GetBattleCenterPosition() with { Z = -1800 } },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_move_target_is_the_place_of_its_kind_and_the_scene_edge_is_on_the_opponents_side(string type, bool left, Vector3 expected)
    {
        var hero = Fighter(1, left: left, x: left ? -200 : 200, y: -40);
        // Matches the 0 passed to GetPostion in the "Common" row.
        hero.heroInfo!.Column = 0;
        var place = Query<Vector3>($$"""{ "GetHeroMoveTargetPos": { "hero": { "var": "Main" }, "type": "{{type}}", "export": { "var": "Out" } } }""", Vector, hero);
        Assert.Equal(expected, place);
    }

    /// <summary>
    /// Only X changes sign with the side. "Out" starts at zero rather than at 7s, so the first
    /// entry gives the offset itself; "Again" adds it once more, taking a right fighter from (-30,
    /// 10, 0) to (-60, 20, 0). An action that assigned instead of adding would fail the second
    /// check.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 30f, 10f, 0f })]
    [InlineData(false, new[] { -30f, 10f, 0f })]
    public void A_side_offset_is_written_once_for_the_left_and_mirrored_for_the_right(bool left, float[] expected)
    {
        var hero = Fighter(1, left: left);
        var graph = Graph("""{ "Vector3AddByHeroSide": { "hero": { "var": "Main" }, "vector3Variable": { "var": "Out" }, "addX": 30, "addY": 10, "addZ": 0 } }""",
            variables: """, "Out": { "kind": "vector3", "value": { "vector3": [0, 0, 0] } }""");
        Go(graph, hero);
        Assert.Equal(new Vector3(expected[0], expected[1], expected[2]), graph.Variables.Get<Vector3>("Out"));
        graph.Send("Again");
        Assert.Equal(new Vector3(expected[0], expected[1], expected[2]) * 2, graph.Variables.Get<Vector3>("Out"));
    }

    [Fact]
    public void Profession_queries_read_the_fighters_profession_index_and_fall_back_for_one_the_table_lacks()
    {
        var hero = Fighter(1);
        var index = hero.heroInfo!.ProfessionIndex;
        var table = ConfigManager.Instance.ProfessionDesc;
        // These local functions run a fresh query per call, so they pick up the profession index
        // the fighter has at that moment, including the 99 set later.
        float Time() => Query<float>("""{ "GetProfessionKeyTime": { "hero": { "var": "Main" }, "keyTime": { "var": "Out" }, "keyName": "hit_attack_heavy" } }""", Number, hero);
        float Distance() => Query<float>("""{ "GetProfessionSkillDistance": { "character": { "var": "Main" }, "skillDistance": { "var": "Out" }, "skillType": "melee_heavy" } }""", Number, hero);
        Vector3 Place() => Query<Vector3>("""{ "GetProfessionPosition": { "hero": { "var": "Main" }, "position": { "var": "Out" }, "positionType": "duel_cast_effect" } }""", Vector, hero);

        Assert.Equal(table.GetKeyTime(index, "hit_attack_heavy"), Time());
        // Agreement with the table would also hold if both sides gave the fallback, so the value
        // must be a real one too.
        Assert.True(Time() > 0);
        Assert.Equal(table.GetSkillDistance(index, "melee_heavy"), Distance());
        Assert.True(Distance() > 0);
        Assert.Equal(table.GetPosition(index, "duel_cast_effect"), Place());
        Assert.NotEqual(Vector3.Zero, Place());

        hero.heroInfo.ProfessionIndex = 99;
        Assert.Equal(-1, Time());
        Assert.Equal(-1, Distance());
        Assert.Equal(Vector3.Zero, Place());
    }

    [Fact]
    public void Walking_and_running_speeds_are_the_battles_settings()
    {
        Assert.Equal(BattleGlobalData.MOVESPEED_HERO_WALK, Query<float>("""{ "GetMoveSpeed": { "moveType": "HeroWalk", "speed": { "var": "Out" } } }""", Number));
        Assert.Equal(BattleGlobalData.MOVESPEED_HERO_RUN, Query<float>("""{ "GetMoveSpeed": { "moveType": "HeroRun", "speed": { "var": "Out" } } }""", Number));
        // Keeps the two checks above able to tell a swapped move type.
        Assert.NotEqual(BattleGlobalData.MOVESPEED_HERO_WALK, BattleGlobalData.MOVESPEED_HERO_RUN);
    }

    /// <summary>
    /// The missing name expects 0, not the starting 7, so the query must write its fallback.
    /// </summary>
    [Theory]
    [InlineData("""{ "GetClientConfigData": { "name": "CameraCutInPercent", "export": { "var": "Out" } } }""", 0.8f)]
    [InlineData("""{ "GetClientConfigData": { "name": "NoSuchNumber", "export": { "var": "Out" } } }""", 0f)]
    public void A_client_number_comes_from_the_client_data_table_and_is_0_for_a_name_it_lacks(string action, float expected) =>
        Assert.Equal(expected, Query<float>(action, Number));

    /// <summary>
    /// Flight time is distance over ShootSpeed, here 300. For the main target, 600 units from the
    /// caster give 2; for the other fighter, 300 units give 1, where measuring to the main target
    /// would again give 2.
    /// </summary>
    [Fact]
    public void A_waves_flight_time_is_to_the_main_target_for_the_caster_and_it_and_to_the_fighter_for_any_other()
    {
        Fighter(1, x: -300);
        var main = Fighter(7, left: false, x: 300);
        var other = Fighter(8, left: false, x: 0);
        var obj = new Engine.SceneObject("Skill");
        var skill = obj.AddComponent<SkillCtrller>();
        (skill.SkillId, skill.SourceFighterId, skill.MainTargetId) = (510201, 1, 7);
        SkillTemplateManager.Instance!.GetSkillInfo(510201)!.ShootSpeed = 300;
        const string wave = """{ "GetWaveHitTime": { "hero": { "var": "Main" }, "export": { "var": "Out" } } }""";
        Assert.Equal(2, Query<float>(wave, Number, main, obj));
        Assert.Equal(1, Query<float>(wave, Number, other, obj));
    }

    /// <summary>
    /// With no fighter the output stays at 7, unlike a missing table entry, which overwrites it
    /// with a fallback. Query still requires "Done", and the two calls together log two errors.
    /// </summary>
    [Fact]
    public void Queries_of_a_missing_fighter_keep_their_output_log_and_finish()
    {
        Assert.Equal(new Vector3(7, 7, 7), Query<Vector3>("""{ "GetHeroMoveTargetPos": { "hero": { "var": "Main" }, "type": "Duel", "export": { "var": "Out" } } }""", Vector));
        Assert.Equal(7, Query<float>("""{ "GetProfessionKeyTime": { "hero": { "var": "Main" }, "keyTime": { "var": "Out" }, "keyName": "hit_attack_heavy" } }""", Number));
        Assert.Equal(2, BattleErrors.Count());
    }
}
