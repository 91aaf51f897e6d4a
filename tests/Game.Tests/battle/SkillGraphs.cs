namespace Game.Tests.Battle;

/// <summary>Small skill and buff graphs in the graph file format, as the battle's asset data would carry them.</summary>
static class SkillGraphs
{
    /// <summary>Waits for its targets, then hits the main target four times and ends.</summary>
    public const string StrikingSource = """
        {
          "graph": "StrikingSource", "start": "Idle",
          "variables": { "Main": { "kind": "object" }, "Target": { "kind": "object" } },
          "events": [ "ToInitializeState", "ToNextState" ],
          "states": {
            "Idle": { "on": { "ToInitializeState": "Aim" } },
            "Aim": { "on": { "ToNextState": "Strike" } },
            "Strike": { "actions": [
              { "SendControllerMessage": { "msg": 3, "target": { "var": "Target" }, "repeat": 4 } },
              { "SendControllerMessage": { "msg": 2 } }
            ] }
          }
        }
        """;

    /// <summary>Ends as soon as it starts.</summary>
    public const string LoneSource = """
        {
          "graph": "LoneSource", "start": "Idle",
          "variables": { "Main": { "kind": "object" }, "Target": { "kind": "object" } },
          "events": [ "ToInitializeState" ],
          "states": {
            "Idle": { "on": { "ToInitializeState": "Done" } },
            "Done": { "actions": [ { "SendControllerMessage": { "msg": 2 } } ] }
          }
        }
        """;

    /// <summary>Waits for its targets and then rests in "Struck".</summary>
    public const string WaitingSource = """
        {
          "graph": "WaitingSource", "start": "Idle",
          "variables": { "Main": { "kind": "object" }, "Target": { "kind": "object" }, "LeftWin": { "kind": "bool" } },
          "events": [ "ToInitializeState", "ToNextState" ],
          "states": {
            "Idle": { "on": { "ToInitializeState": "Aim" } },
            "Aim": { "on": { "ToNextState": "Struck" } },
            "Struck": {}
          }
        }
        """;

    /// <summary>Reports itself in place, then ends.</summary>
    public const string ReadyTarget = """
        {
          "graph": "ReadyTarget", "start": "Idle",
          "variables": { "Main": { "kind": "object" }, "Target": { "kind": "object" } },
          "events": [ "ToInitializeState" ],
          "states": {
            "Idle": { "on": { "ToInitializeState": "Ready" } },
            "Ready": { "actions": [ { "SendControllerMessage": { "msg": 6 } }, { "SendControllerMessage": { "msg": 2 } } ] }
          }
        }
        """;

    /// <summary>A target graph that starts and waits for the duel's end.</summary>
    public const string IdleTarget = """
        {
          "graph": "IdleTarget", "start": "Idle",
          "variables": { "Main": { "kind": "object" }, "Target": { "kind": "object" } },
          "events": [ "ToInitializeState", "ToHeroDieState", "ToDuelOverState" ],
          "states": {
            "Idle": { "on": { "ToInitializeState": "Started" } },
            "Started": { "on": { "ToHeroDieState": "Dying", "ToDuelOverState": "Standing" } },
            "Dying": {},
            "Standing": {}
          }
        }
        """;

    /// <summary>A buff graph: starts, and ends a lasting buff on "ToBuffFinishState".</summary>
    public const string BuffGraph = """
        {
          "graph": "BuffGraph", "start": "Idle",
          "variables": { "AttachHero": { "kind": "object" }, "AffectHero": { "kind": "object" }, "LeaderWeight": { "kind": "float" } },
          "events": [ "ToInitializeState", "ToBuffFinishState" ],
          "states": {
            "Idle": { "on": { "ToInitializeState": "Running" } },
            "Running": { "on": { "ToBuffFinishState": "Finishing" } },
            "Finishing": {}
          }
        }
        """;
}
