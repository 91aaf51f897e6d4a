/*
 * Selects the branch KeyCurve.Ease takes; Linear is zero, the default.
 */
namespace Skeletons;

public enum CurveKind
{
    Linear,
    Stepped,
    Bezier,
}
