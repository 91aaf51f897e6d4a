namespace Orlin.ProjectMirel.UI.Framework.Animators;

/// <summary>Moves the target (local or world position) between two points, each axis on its own curve.</summary>
public sealed class OrlinMovementAnimator : OrlinAnimator
{
    public Vector3 InitialPosition;
    public Vector3 TargetPosition;
    public Vector3 StaticPosition;
    public bool UseWorldSpacePosition;
    public bool IncludeZ = true;

    public OrlinMovementAnimator() : base(3) { }

    protected override void Interpolate(float[] args) => Place(Vector3X.Lerp(InitialPosition, TargetPosition, args[0], args[1], args[2]));

    public override void ResetToStaticState() => Place(StaticPosition);

    void Place(Vector3 p)
    {
        if (UseWorldSpacePosition) Target.Transform.SetPosition(p, IncludeZ);
        else Target.Transform.SetLocalPosition(p, IncludeZ);
    }

    Vector3 Current => UseWorldSpacePosition ? Target.Transform.Position : Target.Transform.LocalPosition;

    public override void CopyTo(OrlinAnimator? other)
    {
        base.CopyTo(other);
        if (other is not OrlinMovementAnimator o) return;
        o.InitialPosition = InitialPosition;
        o.TargetPosition = TargetPosition;
        o.StaticPosition = StaticPosition;
        o.UseWorldSpacePosition = UseWorldSpacePosition;
        o.IncludeZ = IncludeZ;
    }

    /// <summary>Plays, and only when the play is accepted takes the given points.</summary>
    public void Animate(float ix, float iy, float iz, float tx, float ty, float tz)
    {
        if (!Play()) return;
        InitialPosition = new Vector3(ix, iy, iz);
        TargetPosition = new Vector3(tx, ty, tz);
    }

    /// <summary>Moves from where the target is now; the start is kept as the initial position even when the play is refused.</summary>
    public void MoveTo(float tx, float ty, float tz)
    {
        var now = Current;
        InitialPosition = now;
        Animate(now.X, now.Y, now.Z, tx, ty, tz);
    }
}
