using StateMachines;

namespace Orlin.ProjectMirel.Battle.Actions;

/// <summary>
/// Draws a whole number from 0 to <c>max</c> - 1 and sends <c>event1</c> to the target graph when it is below
/// <c>keyValue</c>, else <c>event2</c>: <c>keyValue</c> out of <c>max</c> is the chance of the first.
/// </summary>
[ActionCategory("MirelBattle")]
public sealed class RandomEvents : BattleAction
{
    public Param<SceneObject> targetObject = ObjectPath.Owner;
    public Param<int> max = 100;
    public Param<int> keyValue = 50;
    public Param<string> event1 = "";
    public Param<string> event2 = "";

    protected override void OnEnter()
    {
        Finish();
        StateMachine? target;
        if (targetObject.IsOwner)
        {
            target = Machine;
            DebugLog.Log("Owner!!!!!", LogType);
        }
        else
        {
            target = HeroGraph(targetObject.Value);
            DebugLog.Log("Now owner!!!!!", LogType);
        }
        if (max.Value < 1)
        {
            LogError("Random max cannot equal or smaller than 0.");
            return;
        }
        if (target is null)
        {
            LogBattle("the target's state machine is missing");
            return;
        }
        var n = Random.Range(0, max.Value - 1);
        var chosen = (n < keyValue.Value ? event1.Value : event2.Value) ?? "";
        DebugLog.Log("fsm:" + target.GraphName + " random event: " + chosen, LogType);
        target.Send(chosen);
    }
}
