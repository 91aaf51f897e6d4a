using Orlin.ProjectMirel.Battle.Fighters;
using Orlin.ProjectMirel.Battle.Runtime;
using Orlin.ProjectMirel.Battle.Scene;
using StateMachines;

namespace Orlin.ProjectMirel.Battle.Actions;

/// <summary>
/// Base of the battle's graph actions: how they find the fighter, its hero graph, the skill or buff controller on the
/// graph's parent object and the battle camera, and how they give up when one of those is missing (a line under
/// "Battle" naming the action and its graph, then finished, so a skill never waits on a stuck action).
/// </summary>
public abstract class BattleAction : StateAction
{
    public const string LogType = "Battle";
    public const string BattleCameraName = "BattleCamera";

    /// <summary>The skill controller: the component on the parent of the object that runs this graph.</summary>
    protected SkillCtrller? SkillController => Owner.Parent?.GetComponent<SkillCtrller>();

    /// <summary>An effect this graph showed ends with its skill; a buff's graphs end their effects themselves.</summary>
    protected void EndsWithSkill(SceneObject effect) => SkillController?.HoldEffect(effect);

    /// <summary>The buff controller: the component on the parent of the object that runs this graph.</summary>
    protected BuffCtrller? BuffController => Owner.Parent?.GetComponent<BuffCtrller>();

    /// <summary>The fighter's view on a live object, or null.</summary>
    protected static BattleHeroCtrller? HeroOf(SceneObject? fighter) => fighter is { IsDestroyed: false } ? fighter.GetComponent<BattleHeroCtrller>() : null;

    /// <summary>The fighter's hero graph: the first state machine on its object.</summary>
    protected static StateMachine? HeroGraph(SceneObject? fighter) => fighter is { IsDestroyed: false } ? fighter.GetComponent<StateMachine>() : null;

    /// <summary>The first state machine on the object or on any of its descendants.</summary>
    protected static StateMachine? HeroGraphOrBelow(SceneObject? fighter) => fighter is { IsDestroyed: false } ? fighter.GetComponentInChildren<StateMachine>() : null;

    /// <summary>The camera named "BattleCamera" with its controller, or null.</summary>
    protected static BattleCameraCtrller? BattleCamera() =>
        SceneObject.FindByName(BattleCameraName) is { IsDestroyed: false } camera ? camera.GetComponent<BattleCameraCtrller>() : null;

    /// <summary>The object an owner-or-object parameter names: this graph's object for the owner.</summary>
    protected SceneObject? OwnerOr(Param<SceneObject> target) => target.IsOwner ? Owner : target.Value;

    /// <summary>Sends the event by name to the machine; a missing machine is logged.</summary>
    protected void SendTo(StateMachine? machine, string eventName)
    {
        if (machine is null) LogBattle($"no state machine for event '{eventName}'");
        else machine.Send(eventName);
    }

    /// <summary>Tells the buff controller a message about the object the parameter names.</summary>
    protected void SendToBuff(BuffCtrllerMsgType type, Param<SceneObject> about)
    {
        if (BuffController is { } buff) buff.HandleMsg(type, OwnerOr(about));
        else GiveUp("the buff controller");
    }

    /// <summary>Sends the event to the fighter's hero graph or the first one below it; gives up without one.</summary>
    protected void SendToHeroGraph(SceneObject? fighter, string eventName)
    {
        if (HeroGraphOrBelow(fighter) is { } graph) graph.Send(eventName);
        else GiveUp(fighter is null ? "the fighter" : $"the state machine on '{fighter.Name}'");
    }

    /// <summary>
    /// A point moved towards a target by a step, in x and y only: onto the target when it is at most a step away,
    /// else the step along the straight line to it.
    /// </summary>
    protected static Vector2 StepTowards(Vector3 from, Vector3 to, float step)
    {
        var a = new Vector2(from.X, from.Y);
        var d = new Vector2(to.X, to.Y) - a;
        var length = d.Length();
        return length <= step || length == 0 ? a + d : a + d / length * step;
    }

    /// <summary>The distance of two points in x and y.</summary>
    protected static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    protected static float DeltaTime => Time.DeltaTime;

    protected static RandomSource Random => RandomSource.Current;

    protected void LogBattle(string message) => DebugLog.LogError($"{Name} in graph '{Machine.GraphName}' on '{Owner.Path}': {message}", LogType);

    /// <summary>Logs that something the action needs is missing, and finishes.</summary>
    protected void GiveUp(string missing)
    {
        LogBattle(missing + " is missing");
        Finish();
    }
}

/// <summary>
/// An action that does one thing after its delay: at once when the delay is at most <see cref="EntryThreshold"/>,
/// else in the first frame whose summed scaled frame time reaches the delay (≥, or > where <see cref="ActsAboveDelay"/>).
/// Doing the thing finishes the action.
/// </summary>
public abstract class DelayedBattleAction : BattleAction
{
    float _timer;
    bool _done;

    /// <summary>The delay of this entry, read once it has been entered.</summary>
    protected abstract float Delay { get; }

    protected virtual float EntryThreshold => 0f;

    protected virtual bool ActsAboveDelay => false;

    /// <summary>The thing; it may finish on its own, the action finishes after it in any case.</summary>
    protected abstract void Act();

    protected override void OnEnter()
    {
        _timer = 0;
        _done = false;
        if (Delay <= EntryThreshold) Do();
    }

    protected override void OnUpdate()
    {
        if (_done) return;
        _timer += DeltaTime;
        if (ActsAboveDelay ? _timer > Delay : _timer >= Delay) Do();
    }

    void Do()
    {
        _done = true;
        Act();
        Finish();
    }
}
