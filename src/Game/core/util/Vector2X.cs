namespace Orlin.ProjectMirel.UI.Util;

public static class Vector2X
{
    /// <summary>Each component with its own factor, clamped to 0..1.</summary>
    public static Vector2 Lerp(Vector2 from, Vector2 to, float tx, float ty) =>
        new(Vector3X.Interpolate(from.X, to.X, tx), Vector3X.Interpolate(from.Y, to.Y, ty));
}
