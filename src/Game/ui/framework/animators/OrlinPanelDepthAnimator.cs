/*
 * Blends InitDepth to TargetDepth by the single curve value; playing and resetting both write
 * through SetDepth.
 */
namespace Orlin.ProjectMirel.UI.Framework.Animators;

/// <summary>Moves the depth of the target's widget panel.</summary>
public sealed class OrlinPanelDepthAnimator : OrlinAnimator
{
    public float InitDepth = 1f;
    public float TargetDepth = 1f;
    public float StaticDepth = 1f;

    public OrlinPanelDepthAnimator() : base(1) { }

    protected override void Interpolate(float[] args) => SetDepth(AnimatorMath.Plain(InitDepth, TargetDepth, args[0]));

    public override void ResetToStaticState() => SetDepth(StaticDepth);

    void SetDepth(float depth)
    {
        // Only a panel on the target itself counts; without one the step does nothing and logs
        // nothing.
        if (Target.GetComponent<Panel>() is { } panel) panel.Depth = AnimatorMath.Depth(depth);
    }
}
