using StateMachines;

namespace Orlin.ProjectMirel.Battle.Actions;

/// <summary>Sends <c>toBlink</c> to its own graph for a fighter lying on the ground (a hero-graph state beginning "Down"), <c>toNormalDie</c> otherwise; the event moves the graph on.</summary>
[ActionCategory("MirelBattle")]
public sealed class HeroDieStateCheck : BattleAction
{
    public Param<SceneObject> hero = new();
    public MachineEvent toBlink;
    public MachineEvent toNormalDie;

    protected override void OnEnter()
    {
        if (HeroGraph(hero.Value) is not { } graph)
        {
            GiveUp("the fighter's hero graph");
            return;
        }
        var lying = graph.ActiveStateName?.StartsWith("Down", StringComparison.Ordinal) == true;
        SendEvent(lying ? toBlink : toNormalDie);
    }
}
