using System.Numerics;
using System.Text.Json.Nodes;
using Engine;
using Orlin.ProjectMirel.Battle.Fighters;
using Orlin.ProjectMirel.Battle;
using StateMachines;

namespace Game.Tests.Battle.Actions;

/// <summary>
/// One battle action under test in a graph of its own: the graph waits in "Idle" until the test sends "Go", runs the
/// action in "Run" (again on "Again" from any other state), goes to "Done" when it finishes and to a state named after each event the action sends to it.
/// Fighters carry a hero graph in which every event "ToXState" leads to "XState" from any state.
/// </summary>
public abstract class ActionStage : BattleStage
{
    public const string HeroStart = "IdleState";

    static readonly string[] HeroStates =
    [
        "IdleState", "WalkState", "RunState", "StandForwardState", "StandBackwardState", "DownForwardState", "DownBackwardState",
        "DieState", "DieLightState", "HurtLightState", "HurtNormalState", "HurtHeavyState", "HurtFlyState", "HurtCollideWallState",
        "JumpDownState", "JumpState", "BlockState", "DodgeState", "SkillHoldState", "NormalAttack1State", "NormalAttack2State",
        "HeavyAttackState", "SkyAttackState", "SkillCastState",
    ];

    /// <summary>Every state a hero graph entered since its fighter was made, as "object:state".</summary>
    protected static readonly List<string> Trail = [];

    /// <summary>A field of the reference width, whatever battle scene ran before.</summary>
    protected ActionStage()
    {
        Host.Random.Seed(7);
        (BattleGlobalData.SCENE_FIGHT_LEFT_EDGE, BattleGlobalData.SCENE_FIGHT_RIGHT_EDGE, BattleGlobalData.SCENE_COLLIDE_EDGE) = (-480, 480, 450);
    }

    /// <summary>A registered fighter with a hero graph, standing at (x, y) in the given state.</summary>
    protected BattleHeroCtrller Fighter(int id, bool left = true, float x = 0, float y = 0, int line = 1, string state = HeroStart)
    {
        var hero = AddFighter(id, line: line, x: x, left: left);
        hero.Transform.LocalPosition = new Vector3(x, y, BattleGlobalData.GetZ(y));
        var graph = hero.Object.AddComponent<StateMachine>();
        graph.Use(HeroGraph());
        hero.heroFsm = graph;
        if (state != HeroStart) graph.Send("To" + state);
        Trail.Clear();
        return hero;
    }

    static Graph? _heroGraph;

    static Graph HeroGraph()
    {
        if (_heroGraph is not null) return _heroGraph;
        var global = new JsonObject();
        var states = new JsonObject();
        foreach (var s in HeroStates)
        {
            global["To" + s] = s;
            states[s] = new JsonObject { ["actions"] = new JsonArray(JsonNode.Parse("""{ "NoteHeroState": {} }""")) };
        }
        var json = new JsonObject { ["graph"] = "Hero", ["start"] = HeroStart, ["global"] = global, ["states"] = states };
        return _heroGraph = ReadGraph(json.ToJsonString());
    }

    /// <summary>
    /// The action's graph on a child of <paramref name="parent"/> (a fresh "Skill" object by default), with object
    /// variables "Main" and "Target" and the events it may send to itself. The graph waits for <see cref="Go"/>.
    /// </summary>
    protected StateMachine Graph(string action, SceneObject? parent = null, string name = "Source", string[]? events = null, string variables = "")
    {
        parent ??= new SceneObject("Skill");
        var on = new JsonObject { ["FINISHED"] = "Done" };
        var states = new JsonObject
        {
            ["Idle"] = new JsonObject { ["on"] = new JsonObject { ["Go"] = "Run" } },
            ["Run"] = new JsonObject { ["actions"] = new JsonArray(JsonNode.Parse(action)), ["on"] = on },
            ["Done"] = new JsonObject { ["on"] = new JsonObject { ["Again"] = "Run" } },
        };
        foreach (var e in events ?? [])
        {
            on[e] = e;
            states[e] = new JsonObject { ["on"] = new JsonObject { ["Again"] = "Run" } };
        }
        var vars = JsonNode.Parse("{ \"Main\": { \"kind\": \"object\" }, \"Target\": { \"kind\": \"object\" }" + variables + " }");
        var json = new JsonObject { ["graph"] = "Under" + name, ["start"] = "Idle", ["variables"] = vars, ["states"] = states, ["events"] = new JsonArray(["Go", "Again", .. (events ?? []).Select(e => (JsonNode)e!)]) };
        var child = new SceneObject(name, parent);
        var machine = child.AddComponent<StateMachine>();
        Assert.True(machine.Use(ReadGraph(json.ToJsonString())));
        return machine;
    }

    /// <summary>Notes the hero graph's state in <see cref="Trail"/>.</summary>
    public sealed class NoteHeroState : StateAction
    {
        protected override void OnEnter()
        {
            Trail.Add(Owner.Name + ":" + State.Name);
            Finish();
        }
    }

    /// <summary>Sets "Main" (and "Target") and enters "Run".</summary>
    protected static void Go(StateMachine graph, BattleHeroCtrller? main = null, BattleHeroCtrller? target = null)
    {
        if (main is not null) graph.Variables.Set("Main", main.Object);
        if (target is not null) graph.Variables.Set("Target", target.Object);
        graph.Send("Go");
        Assert.NotEqual("Idle", graph.ActiveStateName);
    }

    /// <summary>Frames stepped until the graph has left "Run", or -1 when it is still there after the limit.</summary>
    protected int FramesUntilLeft(StateMachine graph, float delta, int limit = 400)
    {
        for (var frame = 0; frame <= limit; frame++)
        {
            if (graph.ActiveStateName != "Run") return frame;
            Host.StepFrames(1, delta);
        }
        return -1;
    }

    protected void Step(float delta, int frames = 1) => Host.StepFrames(frames, delta);

    protected IEnumerable<string> BattleErrors => Log.Lines.Where(l => l.StartsWith("[ERROR]", StringComparison.Ordinal) && l.Contains("Battle", StringComparison.Ordinal));
}
