namespace Orlin.ProjectMirel.UI.Framework.Animators;

/// <summary>Shows the target while the curve's value, between the two enable values, is at least 1.</summary>
public sealed class OrlinEnableAnimator : OrlinAnimator
{
    public float initEnable;
    public float targetEnable;

    public OrlinEnableAnimator() : base(1) { }

    protected override void Interpolate(float[] args) => Target.SetActive(AnimatorMath.Clamped(initEnable, targetEnable, args[0]) >= 1);
}
