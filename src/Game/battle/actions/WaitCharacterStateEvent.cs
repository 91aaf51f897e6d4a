using StateMachines;

namespace Orlin.ProjectMirel.Battle.Actions;

/// <summary>Finishes in the first frame in which the character's state machine is in <c>characterState</c>; it waits as long as it takes.</summary>
[ActionCategory("MirelBattle")]
public sealed class WaitCharacterStateEvent : BattleAction
{
    public Param<SceneObject> characterObj = new();
    public Param<string> characterState = "";

    protected override void OnUpdate()
    {
        if (HeroGraph(characterObj.Value) is not { } graph) GiveUp("the character's state machine");
        else if (graph.ActiveStateName == characterState.Value) Finish();
    }
}
