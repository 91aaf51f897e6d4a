namespace Orlin.ProjectMirel.UI.Framework.Animators;

/// <summary>Scales the target between two local scales, each axis on its own curve.</summary>
public sealed class OrlinScalingAnimator : OrlinAnimator
{
    public Vector3 InitialScale = Vector3.One;
    public Vector3 TargetScale = Vector3.One;
    public Vector3 StaticScale = Vector3.One;

    public OrlinScalingAnimator() : base(3) { }

    /// <summary>A template's grow-in on the object: from the given size on x and y to its own over the time, every axis on the curve (evenly without one).</summary>
    public static OrlinScalingAnimator GrowIn(Engine.SceneObject o, float from, float seconds, Engine.Curve? curve = null)
    {
        var grow = o.AddComponent<OrlinScalingAnimator>();
        grow.AnimationLength = seconds;
        grow.InitialScale = new Vector3(from, from, 1);
        // A new slot's curve has no keys and gives 0 throughout, which would hold the object at its starting size.
        curve ??= Curves.Rise;
        foreach (var slot in grow.curves) slot.Curve = curve;
        return grow;
    }

    protected override void Interpolate(float[] args) =>
        Target.Transform.LocalScale = Vector3X.Lerp(InitialScale, TargetScale, args[0], args[1], args[2]);

    public override void ResetToStaticState() => Target.Transform.LocalScale = StaticScale;

    public override void CopyTo(OrlinAnimator? other)
    {
        base.CopyTo(other);
        if (other is not OrlinScalingAnimator o) return;
        o.InitialScale = InitialScale;
        o.TargetScale = TargetScale;
    }

    /// <summary>Plays, and only when the play is accepted takes the given scales.</summary>
    public void Animate(float ix, float iy, float iz, float tx, float ty, float tz)
    {
        if (!Play()) return;
        InitialScale = new Vector3(ix, iy, iz);
        TargetScale = new Vector3(tx, ty, tz);
    }

    public void ScaleTo(float tx, float ty, float tz)
    {
        var now = Target.Transform.LocalScale;
        Animate(now.X, now.Y, now.Z, tx, ty, tz);
    }
}
