using System.Numerics;
using Engine;

namespace Widgets;

public enum GridArrangement
{
    /// <summary>Rows from the top: left to right, <see cref="Grid.MaxPerLine"/> to a row.</summary>
    Horizontal,

    /// <summary>Columns from the left: top to bottom, <see cref="Grid.MaxPerLine"/> to a column.</summary>
    Vertical,
}

/// <summary>Places its children in cells of a fixed size, on a call or at the next update after <see cref="RepositionLater"/>.</summary>
public sealed class Grid : Component
{
    bool _repositionPending = true;

    public GridArrangement Arrangement { get; set; }

    public float CellWidth { get; set; } = 200;

    public float CellHeight { get; set; } = 200;

    /// <summary>Cells per row (or column); 0 puts every child on one line.</summary>
    public int MaxPerLine { get; set; }

    public ChildOrder Sorting { get; set; }

    public Comparison<SceneObject>? CustomOrder { get; set; }

    /// <summary>Where the block of cells sits around the grid's position; the first cell is at the position for top-left.</summary>
    public Pivot Pivot { get; set; } = Pivot.TopLeft;

    public bool HideInactive { get; set; } = true;

    /// <summary>Called after each reposition.</summary>
    public Action? OnReposition { get; set; }

    /// <summary>Places the children in the next update, after the caller has finished adding them.</summary>
    public void RepositionLater() => _repositionPending = true;

    public List<SceneObject> GetChildList() => LayoutChildren.Collect(Object, HideInactive, Sorting, CustomOrder);

    public void Reposition()
    {
        _repositionPending = false;
        var children = GetChildList();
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
        Callbacks.Run(OnReposition, Object, "grid reposition callback");
    }

    protected override void OnUpdate()
    {
        if (_repositionPending) Reposition();
    }
}
