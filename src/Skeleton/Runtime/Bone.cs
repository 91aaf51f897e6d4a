using System.Numerics;

namespace Skeletons;

/// <summary>
/// A bone of a skeleton instance: its local pose, and the world transform in skeleton space that
/// <see cref="Skeleton.UpdateWorldTransform"/> derives from it (x axis (A, C), y axis (B, D), origin (WorldX, WorldY)).
/// </summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }

    public Bone? Parent { get; }

    public string Name => Data.Name;

    public float X { get; set; }

    public float Y { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    public float ScaleX { get; set; }

    public float ScaleY { get; set; }

    public float A { get; private set; }

    public float B { get; private set; }

    public float C { get; private set; }

    public float D { get; private set; }

    public float WorldX { get; private set; }

    public float WorldY { get; private set; }

    /// <summary>Degrees of the bone's x axis in skeleton space.</summary>
    public float WorldRotation => MathF.Atan2(C, A) * 180f / MathF.PI;

    /// <summary>The scales of the bone and of the ancestors it inherits scale from, multiplied, signs kept.</summary>
    public float WorldScaleX { get; private set; }

    public float WorldScaleY { get; private set; }

    public Vector2 WorldPosition => new(WorldX, WorldY);

    public Vector2 LocalToWorld(Vector2 p) => new(A * p.X + B * p.Y + WorldX, C * p.X + D * p.Y + WorldY);

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    internal void UpdateWorldTransform()
    {
        var p = Parent;
        var rotation = Rotation;
        float sx = ScaleX, sy = ScaleY;
        if (p is null)
        {
            WorldX = X;
            WorldY = Y;
        }
        else
        {
            var at = p.LocalToWorld(new Vector2(X, Y));
            WorldX = at.X;
            WorldY = at.Y;
        }
        WorldScaleX = p is not null && Data.InheritScale ? p.WorldScaleX * sx : sx;
        WorldScaleY = p is not null && Data.InheritScale ? p.WorldScaleY * sy : sy;
        var r = rotation * MathF.PI / 180f;
        float la = MathF.Cos(r) * sx, lb = -MathF.Sin(r) * sy, lc = MathF.Sin(r) * sx, ld = MathF.Cos(r) * sy;
        if (p is null)
        {
            (A, B, C, D) = (la, lb, lc, ld);
            return;
        }
        float pa = p.A, pb = p.B, pc = p.C, pd = p.D;
        if (!Data.InheritScale)
        {
            // Keep only the parent's turn (and mirror), with axes of unit length.
            var lx = MathF.Sqrt(pa * pa + pc * pc);
            var ly = MathF.Sqrt(pb * pb + pd * pd);
            if (lx > 1e-6f) { pa /= lx; pc /= lx; }
            if (ly > 1e-6f) { pb /= ly; pd /= ly; }
        }
        if (!Data.InheritRotation)
        {
            // Keep only the parent's axis lengths, without its turn.
            var lx = Data.InheritScale ? MathF.Sqrt(pa * pa + pc * pc) : 1f;
            var ly = Data.InheritScale ? MathF.Sqrt(pb * pb + pd * pd) : 1f;
            (pa, pb, pc, pd) = (lx, 0f, 0f, ly);
        }
        A = pa * la + pb * lc;
        B = pa * lb + pb * ld;
        C = pc * la + pd * lc;
        D = pc * lb + pd * ld;
    }

    public override string ToString() => Name;
}
