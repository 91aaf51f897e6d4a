using StateMachines;

namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>
/// Keys drive the character's state machine: A attack, F run, D walk, S idle. The fighters' graph names no attack
/// event (a fighter attacks through its skills), so A changes nothing there.
/// </summary>
public sealed class TestSkeletonController : Component
{
    static readonly (Key Key, string Event)[] Keys =
        [(Key.A, "ToAttackState"), (Key.F, "ToRunState"), (Key.D, "ToWalkState"), (Key.S, "ToIdleState")];

    public SceneObject? character;
    public StateMachine? fsm;

    protected override void OnStart() => fsm = character?.GetComponent<StateMachine>();

    protected override void OnUpdate()
    {
        var input = EngineHost.RequireCurrent().Input;
        foreach (var (key, name) in Keys)
            if (input.GetKeyDown(key)) fsm?.Send(name);
    }
}
