using StateMachines;

namespace Orlin.ProjectMirel.Battle.Actions;

/// <summary>Turns an object from its rotation to the target angles (degrees) over <c>timeLast</c>, after the delay.</summary>
[ActionCategory("MirelBattle")]
public sealed class MirelRotation : BattleAction
{
    public new enum State
    {
        Delay = 0,
        Animating = 1,
        Stop = 2,
    }

    public Param<SceneObject> targetObject = new();
    public Param<Vector3> targetEularRotation = new();
    public Param<float> delay = new();
    public Param<float> timeLast = new();

    Vector3 _start;
    float _elapsed;
    State _state;

    protected override void OnEnter()
    {
        if (targetObject.Value is not { } target)
        {
            GiveUp("the object to turn");
            return;
        }
        _start = target.Transform.EulerAngles;
        _elapsed = 0;
        _state = State.Delay;
    }

    protected override void OnUpdate()
    {
        if (targetObject.Value is not { } target)
        {
            GiveUp("the object to turn");
            return;
        }
        _elapsed += DeltaTime;
        if (_state == State.Delay && _elapsed >= delay.Value) _state = State.Animating;
        if (_state != State.Animating) return;
        var t = (_elapsed - delay.Value) / timeLast.Value;
        target.Transform.EulerAngles = _start + (targetEularRotation.Value - _start) * t;
        if (t < 1) return;
        _state = State.Stop;
        Finish();
    }
}

/// <summary>A path to follow, kept with its speeds; it moves nothing and never finishes, so its state is left by other means.</summary>
[ActionCategory("MirelBattle")]
public sealed class MovePath : BattleAction
{
    public enum MoveMode
    {
        Loop = 0,
        FromCurrentPosition = 1,
        FromFirstPosition = 2,
    }

    public MoveMode moveMode;
    public Param<Vector3[]> path = new();
    public Param<float> startSpeed = new();
    public Param<float> endSpeed = new();
    public Param<Curve> sppedAnimation = new();
    public Param<float> timeLast = new();
    public MachineEvent finishEvent;
}
