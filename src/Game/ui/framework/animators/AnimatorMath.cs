namespace Orlin.ProjectMirel.UI.Framework.Animators;

/// <summary>The interpolation rules the animator kinds share.</summary>
static class AnimatorMath
{
    public static float Clamped(float a, float b, float v) => a + (b - a) * Math.Clamp(v, 0f, 1f);

    public static float Plain(float a, float b, float v) => a + (b - a) * v;

    /// <summary>Depths round to the nearest integer, halves to the even neighbour (2.5 gives 2, 3.5 gives 4).</summary>
    public static int Depth(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
