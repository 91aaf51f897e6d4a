using StateMachines;

namespace Orlin.ProjectMirel.Battle.Actions;

/// <summary>Moves an object from where it stands by curves of x and y, each scaled by its maximum, over the time.</summary>
[ActionCategory("MirelBattle")]
public sealed class MirelMoveByCurve : TimedCurveAction
{
    public Param<bool> enableX = new();
    public Param<float> XMax = new();
    public Param<Curve> curveX = new();
    public Param<bool> enableY = new();
    public Param<float> YMax = new();
    public Param<Curve> curveY = new();

    Vector3 _start;

    protected override void Begin(Transform t) => _start = t.LocalPosition;

    protected override void Apply(Transform t, float p) => t.LocalPosition = new Vector3(
        enableX.Value ? _start.X + Evaluate(curveX, p) * XMax.Value : _start.X,
        enableY.Value ? _start.Y + Evaluate(curveY, p) * YMax.Value : _start.Y,
        _start.Z);
}

/// <summary>Places an object at curves of x (mirrored with <c>XFlip</c>) and y, each scaled by its maximum, over the time.</summary>
[ActionCategory("MirelBattle")]
public sealed class MirelSetPosByCurve : TimedCurveAction
{
    public Param<bool> enableX = new();
    public Param<float> XMax = new();
    public Param<Curve> curveX = new();
    public Param<bool> XFlip = new();
    public Param<bool> enableY = new();
    public Param<float> YMax = new();
    public Param<Curve> curveY = new();

    Vector3 _start;

    protected override void Begin(Transform t) => _start = t.LocalPosition;

    protected override void Apply(Transform t, float p) => t.LocalPosition = new Vector3(
        enableX.Value ? Evaluate(curveX, p) * XMax.Value * (XFlip.Value ? -1 : 1) : _start.X,
        enableY.Value ? Evaluate(curveY, p) * YMax.Value : _start.Y,
        _start.Z);
}

/// <summary>Scales an object between its minimum and maximum by a curve over the time, on x, y or both.</summary>
[ActionCategory("MirelBattle")]
public sealed class MirelSetScaleByCurve : TimedCurveAction
{
    public Param<bool> scaleX = new();
    public Param<bool> scaleY = new();
    public Param<float> ScaleMin = new();
    public Param<float> ScaleMax = new();
    public Param<Curve> scaleCurve = new();

    Vector3 _start;

    protected override void Begin(Transform t) => _start = t.LocalScale;

    protected override void Apply(Transform t, float p)
    {
        var v = ScaleMin.Value + Evaluate(scaleCurve, p) * (ScaleMax.Value - ScaleMin.Value);
        t.LocalScale = new Vector3(scaleX.Value ? v : _start.X, scaleY.Value ? v : _start.Y, _start.Z);
    }
}

/// <summary>Moves an object in depth from where it stands by a curve scaled by its maximum, over the time.</summary>
[ActionCategory("MirelBattle")]
public sealed class MirelZCurve : TimedCurveAction
{
    public Param<float> ZMax = new();
    public Param<Curve> curveZ = new();

    float _startZ;

    protected override bool EndsAboveOne => true;

    protected override void Begin(Transform t) => _startZ = t.LocalPosition.Z;

    protected override void Apply(Transform t, float p) => t.LocalPosition = t.LocalPosition with { Z = Evaluate(curveZ, p) * ZMax.Value + _startZ };
}
