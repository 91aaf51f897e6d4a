namespace Orlin.ProjectMirel.UI.Framework.Animators;

/// <summary>Turns the target's world rotation between two sets of Euler angles, each axis on its own curve.</summary>
public sealed class OrlinEulerRotationAnimator : OrlinAnimator
{
    public Vector3 InitialRotation_Angle;
    public Vector3 TargetRotation_Angle;
    public Vector3 StaticRotation_Angle;

    public OrlinEulerRotationAnimator() : base(3) { }

    protected override void Interpolate(float[] args) =>
        Target.Transform.EulerAngles = Vector3X.Lerp(InitialRotation_Angle, TargetRotation_Angle, args[0], args[1], args[2]);

    public override void ResetToStaticState() => Target.Transform.EulerAngles = StaticRotation_Angle;

    public override void CopyTo(OrlinAnimator? other)
    {
        base.CopyTo(other);
        if (other is not OrlinEulerRotationAnimator o) return;
        o.InitialRotation_Angle = InitialRotation_Angle;
        o.TargetRotation_Angle = TargetRotation_Angle;
        o.StaticRotation_Angle = StaticRotation_Angle;
    }

    /// <summary>Plays, and only when the play is accepted takes the given angles.</summary>
    public void Animate(float ix, float iy, float iz, float tx, float ty, float tz)
    {
        if (!Play()) return;
        InitialRotation_Angle = new Vector3(ix, iy, iz);
        TargetRotation_Angle = new Vector3(tx, ty, tz);
    }

    /// <summary>Turns from the current world rotation to the given angles.</summary>
    public void RotateTo(float tx, float ty, float tz)
    {
        var now = Target.Transform.EulerAngles;
        Animate(now.X, now.Y, now.Z, tx, ty, tz);
    }
}
