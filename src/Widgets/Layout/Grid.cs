using System.Numerics;
using Engine;

namespace Widgets;

/// <summary>Places its children in cells of a fixed size, on a call or at the next update after <see cref="RepositionLater"/>.</summary>
public sealed class Grid : ChildLayout
{
    public GridArrangement Arrangement { get; set; }

    public float CellWidth { get; set; } = 200;

    public float CellHeight { get; set; } = 200;

    /// <summary>Cells per row (or column); 0 puts every child on one line.</summary>
    public int MaxPerLine { get; set; }

    /// <summary>Where the block of cells sits around the grid's position; the first cell is at the position for top-left.</summary>
    public Pivot Pivot { get; set; } = Pivot.TopLeft;

    protected override void Place(List<SceneObject> children)
    {
        var perLine = MaxPerLine > 0 ? MaxPerLine : int.MaxValue;
        var cells = new List<(SceneObject Child, int X, int Y)>();
        int maxX = 0, maxY = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var (x, y) = Arrangement == GridArrangement.Horizontal ? (i % perLine, i / perLine) : (i / perLine, i % perLine);
            cells.Add((children[i], x, y));
            maxX = System.Math.Max(maxX, x);
            maxY = System.Math.Max(maxY, y);
        }
        var po = Pivot.Offset();
        var shift = new Vector2(-po.X * maxX * CellWidth, (1 - po.Y) * maxY * CellHeight);
        foreach (var (child, x, y) in cells)
        {
            var z = child.Transform.LocalPosition.Z;
            child.Transform.LocalPosition = new Vector3(x * CellWidth + shift.X, -y * CellHeight + shift.Y, z);
        }
    }
}
