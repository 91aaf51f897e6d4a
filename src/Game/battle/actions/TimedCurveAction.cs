using Engine;
using StateMachines;

namespace Orlin.ProjectMirel.Battle;

/// <summary>
/// Changes an object along curves over <see cref="TotalTime"/>: each frame applies the value for the current share of
/// the time, then advances it; the last frame applies it at exactly 1 and finishes.
/// </summary>
public abstract class TimedCurveAction : BattleAction
{
    float _timer;
    protected float process;
    bool _active;

    protected abstract Param<SceneObject> Target { get; }

    protected abstract float TotalTime { get; }

    /// <summary>Finishes only once the share is above 1, so a frame ending exactly on the time is followed by one more.</summary>
    protected virtual bool EndsAboveOne => false;

    /// <summary>Notes the object's start value.</summary>
    protected abstract void Begin(Transform target);

    protected abstract void Apply(Transform target, float p);

    protected static float Evaluate(Param<Curve> curve, float p) => curve.Value?.Evaluate(p) ?? 0f;

    protected override void OnEnter()
    {
        _timer = 0;
        process = 0;
        _active = true;
        if (Target.Value is { } target) Begin(target.Transform);
        else
        {
            _active = false;
            GiveUp("the target");
        }
    }

    protected override void OnUpdate()
    {
        if (!_active) return;
        if (Target.Value is not { } target)
        {
            _active = false;
            GiveUp("the target");
            return;
        }
        Apply(target.Transform, process);
        _timer += DeltaTime;
        process = _timer / TotalTime;
        if (EndsAboveOne ? process <= 1 : process < 1) return;
        process = 1;
        Apply(target.Transform, 1);
        _active = false;
        Finish();
    }
}
