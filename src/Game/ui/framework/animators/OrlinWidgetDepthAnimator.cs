namespace Orlin.ProjectMirel.UI.Framework.Animators;

/// <summary>Moves the depth of the target's own widget; the rest depth goes to every active widget under it.</summary>
public sealed class OrlinWidgetDepthAnimator : OrlinAnimator
{
    public float InitDepth = 1f;
    public float TargetDepth = 1f;
    public float StaticDepth = 1f;

    public OrlinWidgetDepthAnimator() : base(1) { }

    protected override void Interpolate(float[] args)
    {
        if (Target.GetComponent<Widget>() is { } widget) widget.Depth = AnimatorMath.Depth(AnimatorMath.Plain(InitDepth, TargetDepth, args[0]));
    }

    public override void ResetToStaticState()
    {
        foreach (var w in Target.GetComponentsInChildren<Widget>()) w.Depth = AnimatorMath.Depth(StaticDepth);
    }
}
