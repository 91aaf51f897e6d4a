namespace Orlin.ProjectMirel.UI.Framework.Animators.Single;

/// <summary>Moves the object (world or local position) between two points; without <see cref="IncludeZ"/> its z stays.</summary>
public sealed class MovementAnimator : AbstractAnimator
{
    public Vector3 InitialPosition;
    public Vector3 TargetPosition;
    public bool UseWorldSpacePosition = true;
    public bool IncludeZ = true;

    protected override void Interpolate(float value)
    {
        var p = InitialPosition + (TargetPosition - InitialPosition) * value;
        if (UseWorldSpacePosition) Transform.SetPosition(p, IncludeZ);
        else Transform.SetLocalPosition(p, IncludeZ);
    }

    Vector3 Current => UseWorldSpacePosition ? Transform.Position : Transform.LocalPosition;

    public override void CopyTo(AbstractAnimator? other)
    {
        base.CopyTo(other);
        if (other is not MovementAnimator o) return;
        o.InitialPosition = InitialPosition;
        o.TargetPosition = TargetPosition;
        o.UseWorldSpacePosition = UseWorldSpacePosition;
        o.IncludeZ = IncludeZ;
    }

    public override void GrabInitialState() => InitialPosition = Current;

    public override void GrabTargetState() => TargetPosition = Current;

    /// <summary>Plays, and only when the play is accepted takes the given points.</summary>
    public void Animate(float ix, float iy, float iz, float tx, float ty, float tz)
    {
        if (!Play()) return;
        InitialPosition = new Vector3(ix, iy, iz);
        TargetPosition = new Vector3(tx, ty, tz);
    }

    /// <summary>Moves from where the object is; the start is kept as the initial position even when the play is refused.</summary>
    public void MoveTo(float tx, float ty, float tz)
    {
        var now = Current;
        InitialPosition = now;
        Animate(now.X, now.Y, now.Z, tx, ty, tz);
    }
}
