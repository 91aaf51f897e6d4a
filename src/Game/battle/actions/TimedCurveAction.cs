using StateMachines;

namespace Orlin.ProjectMirel.Battle.Actions;

/// <summary>
/// Changes an object along curves over <c>totalTime</c>: each frame applies the value for the current share of the
/// time, then advances it; the last frame applies it at exactly 1 and finishes.
/// </summary>
public abstract class TimedCurveAction : BattleAction
{
    public Param<SceneObject> target = new();
    public Param<float> totalTime = new();

    float _timer;
    float _process;
    bool _active;

    /// <summary>Finishes only once the share is above 1, so a frame ending exactly on the time is followed by one more.</summary>
    protected virtual bool EndsAboveOne => false;

    /// <summary>Notes the object's start value.</summary>
    protected abstract void Begin(Transform target);

    protected abstract void Apply(Transform target, float p);

    protected static float Evaluate(Param<Curve> curve, float p) => curve.Value?.Evaluate(p) ?? 0f;

    protected override void OnEnter()
    {
        _timer = 0;
        _process = 0;
        _active = true;
        if (target.Value is { } t) Begin(t.Transform);
        else
        {
            _active = false;
            GiveUp("the target");
        }
    }

    protected override void OnUpdate()
    {
        if (!_active) return;
        if (target.Value is not { } t)
        {
            _active = false;
            GiveUp("the target");
            return;
        }
        Apply(t.Transform, _process);
        _timer += DeltaTime;
        _process = _timer / totalTime.Value;
        if (EndsAboveOne ? _process <= 1 : _process < 1) return;
        Apply(t.Transform, 1);
        _active = false;
        Finish();
    }
}
