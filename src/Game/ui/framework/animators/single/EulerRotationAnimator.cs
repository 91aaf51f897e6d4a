/*
 * Blends world Euler angles between a stored start and target. The angles come from the Grab
 * methods, from CopyTo or from Animate, and Interpolate turns them into a rotation for a given
 * value. QuaternionRotationAnimator inherits all of this and replaces just the blend.
 */
namespace Orlin.ProjectMirel.UI.Framework.Animators.Single;

/// <summary>Turns the object's world rotation between two sets of Euler angles.</summary>
public class EulerRotationAnimator : AbstractAnimator
{
    public Vector3 InitialRotation_Angle;
    public Vector3 TargetRotation_Angle;

    /// <summary>
    /// Each axis blends as a plain number: 350 to 10 at 0.5 gives 180, the long way round.
    /// </summary>
    protected override void Interpolate(float value) =>
        Transform.EulerAngles = InitialRotation_Angle + (TargetRotation_Angle - InitialRotation_Angle) * value;

    public override void CopyTo(AbstractAnimator? other)
    {
        base.CopyTo(other);
        if (other is not EulerRotationAnimator o) return;
        o.InitialRotation_Angle = InitialRotation_Angle;
        o.TargetRotation_Angle = TargetRotation_Angle;
    }

    public override void GrabInitialState() => InitialRotation_Angle = Transform.EulerAngles;

    public override void GrabTargetState() => TargetRotation_Angle = Transform.EulerAngles;

    /// <summary>Plays, and only when the play is accepted takes the given angles.</summary>
    public void Animate(float ix, float iy, float iz, float tx, float ty, float tz)
    {
        if (!Play()) return;
        InitialRotation_Angle = new Vector3(ix, iy, iz);
        TargetRotation_Angle = new Vector3(tx, ty, tz);
    }

    public void RotateTo(float tx, float ty, float tz)
    {
        // The start is the rotation at the moment of the call, handed on through Animate.
        var now = Transform.EulerAngles;
        Animate(now.X, now.Y, now.Z, tx, ty, tz);
    }
}
