using System.Numerics;

namespace Widgets;

public static class PivotExtensions
{
    /// <summary>The pivot as a fraction of the size, from the bottom-left corner (y up).</summary>
    public static Vector2 Offset(this Pivot pivot) => pivot switch
    {
        Pivot.TopLeft => new(0, 1),
        Pivot.Top => new(0.5f, 1),
        Pivot.TopRight => new(1, 1),
        Pivot.Left => new(0, 0.5f),
        Pivot.Center => new(0.5f, 0.5f),
        Pivot.Right => new(1, 0.5f),
        Pivot.BottomLeft => new(0, 0),
        Pivot.Bottom => new(0.5f, 0),
        _ => new(1, 0),
    };
}
