namespace Orlin.ProjectMirel.UI.Util;

public static class ColorX
{
    /// <summary>Each channel with its own factor, clamped to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float tr, float tg, float tb, float ta) =>
        new(Vector3X.Interpolate(from.R, to.R, tr), Vector3X.Interpolate(from.G, to.G, tg),
            Vector3X.Interpolate(from.B, to.B, tb), Vector3X.Interpolate(from.A, to.A, ta));
}
