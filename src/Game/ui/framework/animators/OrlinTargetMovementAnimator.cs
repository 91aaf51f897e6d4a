namespace Orlin.ProjectMirel.UI.Framework.Animators;

/// <summary>Moves the target from wherever it is when played to a fixed local point.</summary>
public sealed class OrlinTargetMovementAnimator : OrlinAnimator
{
    public Vector3 targetPosition;

    /// <summary>Carried for templates; the timing is the base's.</summary>
    public float time;

    public Vector3 initPosition;

    public OrlinTargetMovementAnimator() : base(1) { }

    protected override void OnPlay()
    {
        initPosition = Target.Transform.LocalPosition;
        DebugLog.Log($"initPosition : ({initPosition.X:F1}, {initPosition.Y:F1}, {initPosition.Z:F1}), Name : {Target.Name}", "UI");
    }

    protected override void Interpolate(float[] args) => Target.Transform.LocalPosition = Vector3.Lerp(initPosition, targetPosition, args[0]);

    public override void CopyTo(OrlinAnimator? other)
    {
        base.CopyTo(other);
        if (other is not OrlinTargetMovementAnimator o) return;
        o.targetPosition = targetPosition;
        o.time = time;
    }
}
