/*
 * Blends the local scale between a stored start and target. The Grab methods, CopyTo or Animate
 * supply the two scales, and Interpolate writes the blend to the transform.
 */
namespace Orlin.ProjectMirel.UI.Framework.Animators.Single;

/// <summary>Scales the object between two local scales.</summary>
public sealed class ScalingAnimator : AbstractAnimator
{
    /// <summary>
    /// Both ends default to one, so an animator left unset holds unit scale instead of collapsing
    /// the object to zero.
    /// </summary>
    public Vector3 InitialScale = Vector3.One;
    public Vector3 TargetScale = Vector3.One;

    /// <summary>
    /// The value is not clamped here: from 1 to 3, 0.5 gives 2 and 1.5 gives 4.
    /// </summary>
    protected override void Interpolate(float value) => Transform.LocalScale = InitialScale + (TargetScale - InitialScale) * value;

    public override void CopyTo(AbstractAnimator? other)
    {
        base.CopyTo(other);
        if (other is not ScalingAnimator o) return;
        o.InitialScale = InitialScale;
        o.TargetScale = TargetScale;
    }

    public override void GrabInitialState() => InitialScale = Transform.LocalScale;

    public override void GrabTargetState() => TargetScale = Transform.LocalScale;

    /// <summary>Plays, and only when the play is accepted takes the given scales.</summary>
    public void Animate(float ix, float iy, float iz, float tx, float ty, float tz)
    {
        if (!Play()) return;
        InitialScale = new Vector3(ix, iy, iz);
        TargetScale = new Vector3(tx, ty, tz);
    }

    public void ScaleTo(float tx, float ty, float tz)
    {
        var now = Transform.LocalScale;
        Animate(now.X, now.Y, now.Z, tx, ty, tz);
    }
}
