namespace Orlin.ProjectMirel.UI.Util;

public static class TransformX
{
    /// <summary>Local position zero, scale one, no rotation.</summary>
    public static void Reset(this Transform t)
    {
        t.LocalPosition = Vector3.Zero;
        t.LocalScale = Vector3.One;
        t.LocalRotation = Quaternion.Identity;
    }

    public static void CopyFrom(this Transform t, Transform other)
    {
        t.LocalPosition = other.LocalPosition;
        t.LocalScale = other.LocalScale;
        t.LocalRotation = other.LocalRotation;
    }

    public static void SetLocalX(this Transform t, float x) => t.LocalPosition = t.LocalPosition with { X = x };
    public static void SetLocalY(this Transform t, float y) => t.LocalPosition = t.LocalPosition with { Y = y };
    public static void SetLocalZ(this Transform t, float z) => t.LocalPosition = t.LocalPosition with { Z = z };

    public static void AdjustLocalX(this Transform t, float delta) => t.SetLocalX(t.LocalPosition.X + delta);
    public static void AdjustLocalY(this Transform t, float delta) => t.SetLocalY(t.LocalPosition.Y + delta);
    public static void AdjustLocalZ(this Transform t, float delta) => t.SetLocalZ(t.LocalPosition.Z + delta);

    /// <summary>Without <paramref name="includeZ"/> the current local z stays.</summary>
    public static void SetLocalPosition(this Transform t, Vector3 position, bool includeZ)
    {
        var p = t.LocalPosition;
        Vector3X.Copy(ref p, position, includeZ);
        t.LocalPosition = p;
    }

    /// <summary>Without <paramref name="includeZ"/> the current world z stays.</summary>
    public static void SetPosition(this Transform t, Vector3 position, bool includeZ)
    {
        var p = t.Position;
        Vector3X.Copy(ref p, position, includeZ);
        t.Position = p;
    }

    /// <summary>Overwrites the first one, two or three components; more than three values is an error.</summary>
    public static void SetLocalPosition(this Transform t, params float[] values)
    {
        var p = t.LocalPosition;
        Vector3X.Set(ref p, values);
        t.LocalPosition = p;
    }

    /// <inheritdoc cref="SetLocalPosition(Transform, float[])"/>
    public static void SetLocalScale(this Transform t, params float[] values)
    {
        var s = t.LocalScale;
        Vector3X.Set(ref s, values);
        t.LocalScale = s;
    }

    /// <summary>Mirrors the object: negates the x scale when horizontal, else the y scale.</summary>
    public static void Flip(this Transform t, bool isHorizontal)
    {
        var s = t.LocalScale;
        if (isHorizontal) s.X = -s.X;
        else s.Y = -s.Y;
        t.LocalScale = s;
    }
}
