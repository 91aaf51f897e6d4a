using StateMachines;

namespace Orlin.ProjectMirel.Battle.Actions;

/// <summary>
/// Moves an object to a point (the target object's position plus the offset, or the offset alone) at the fixed speed
/// that covers the distance in <c>time</c>, after the delay, drawn at the nearer of its own and the point's depth. It
/// finishes in the frame that starts within <c>finishDistance</c> of the point, so never with a distance of 0.
/// </summary>
[ActionCategory("MirelBattle")]
public sealed class MirelMoveByTime : BattleAction
{
    public const float StartThreshold = 0.001f;

    public Param<SceneObject> moveObject = new();
    public Param<SceneObject> targetObject = new();
    public Param<Vector3> offset = new();
    public Param<float> time = new();
    public Param<float> finishDistance = new();
    public Param<float> delay = new();

    Vector3 _target;
    float _topZ;
    float _speed;
    float _delayTimer;
    bool _started;

    protected override void OnEnter()
    {
        if (time.Value == 0)
        {
            DebugLog.LogError("Move time can not be 0!", LogType);
            Finish();
            return;
        }
        if (moveObject.Value is not { } mover)
        {
            GiveUp("the moving object");
            return;
        }
        _target = targetObject.Value is { } target ? target.Transform.Position + offset.Value : offset.Value;
        var from = mover.Transform.Position;
        _topZ = MathF.Max(from.Z, _target.Z);
        _speed = Flat(from, _target) / time.Value;
        _delayTimer = 0;
        _started = delay.Value <= StartThreshold;
    }

    protected override void OnUpdate()
    {
        if (!_started)
        {
            _delayTimer += DeltaTime;
            if (_delayTimer <= delay.Value) return;
            _started = true;
        }
        if (moveObject.Value is not { } mover)
        {
            GiveUp("the moving object");
            return;
        }
        var before = mover.Transform.Position;
        var next = StepTowards(before, _target, _speed * DeltaTime);
        mover.Transform.Position = new Vector3(next.X, next.Y, _topZ);
        if (finishDistance.Value > Flat(before, _target)) Finish();
    }
}

/// <summary>
/// Walks a fighter towards a point at <c>maxSpeed</c>: the target object's position, <c>targetPosition</c> in the
/// target object's own space, or <c>targetPosition</c> itself without a target object; level with the fighter for
/// <c>ignoreVertical</c>. Its depth follows its height. It waits while the fighter or the point is missing.
/// </summary>
[ActionCategory("MirelBattle")]
public sealed class MirelMoveTowards : BattleAction
{
    public Param<SceneObject> hero = new();
    public Param<SceneObject> targetObject = new();
    public Param<Vector3> targetPosition = new();
    public Param<float> maxSpeed = new();
    public Param<float> finishDistance = new();
    public MachineEvent finishEvent;
    public Param<bool> ignoreVertical = new();

    float _depthOffset;

    protected override void OnEnter() => _depthOffset = !targetObject.IsNone && !targetPosition.IsNone ? targetPosition.Value.Z : 0;

    protected override void OnUpdate()
    {
        if (hero.Value is not { } fighter) return;
        Vector3 point;
        if (targetObject.Value is { } target)
            point = targetPosition.IsNone ? target.Transform.Position : target.Transform.TransformPoint(targetPosition.Value);
        else if (!targetPosition.IsNone) point = targetPosition.Value;
        else return;
        var before = fighter.Transform.Position;
        if (ignoreVertical.Value) point.Y = before.Y;
        var next = StepTowards(before, point, maxSpeed.Value * DeltaTime);
        fighter.Transform.Position = new Vector3(next.X, next.Y, BattleGlobalData.GetZ(next.Y) + _depthOffset);
        if (finishDistance.Value <= Flat(before, point)) return;
        SendEvent(finishEvent);
        Finish();
    }
}
