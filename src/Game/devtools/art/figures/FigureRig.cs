using Skeletons;
namespace Orlin.ProjectMirel.DevTools.Art.Figures;

/// <summary>The measures of a generated body, in skeleton units, derived from its height and width factors.</summary>
sealed record FigureRig(float Unit, float WidthFactor)
{
    public float TorsoLength => 34 * Unit;
    public float TorsoThickness => 26 * Unit * WidthFactor;
    public float HeadSize => 24 * Unit;
    public float UpperArm => 18 * Unit;
    public float Forearm => 16 * Unit;
    public float ArmThickness => 10 * Unit * WidthFactor;
    public float Thigh => 24 * Unit;
    public float Shin => 24 * Unit;
    public float LegThickness => 13 * Unit * WidthFactor;
    public float HipHeight => Thigh + Shin;

    public static FigureRig Of(FigureBody body) => new(body.Height, body.Width);
}
