using System.Numerics;
using Engine;

namespace Widgets;

/// <summary>
/// Places its children in rows of <see cref="Columns"/>, each sized to the widgets it holds, with
/// <see cref="Padding"/> around every child; rows go down (or up) from the table's position.
/// </summary>
public sealed class Table : ChildLayout
{
    /// <summary>Children per row; 0 puts them all on one row.</summary>
    public int Columns { get; set; }

    /// <summary>True: rows grow upwards from the position instead of downwards.</summary>
    public bool GrowUp { get; set; }

    public Vector2 Padding { get; set; }

    protected override void Place(List<SceneObject> children)
    {
        var columns = Columns > 0 ? Columns : System.Math.Max(1, children.Count);
        var bounds = children.Select(c => WidgetBounds.Relative(c, c)).ToList();
        var rows = (children.Count + columns - 1) / columns;
        var widths = new float[columns];
        var heights = new float[rows];
        for (var i = 0; i < children.Count; i++)
        {
            widths[i % columns] = MathF.Max(widths[i % columns], bounds[i].Width);
            heights[i / columns] = MathF.Max(heights[i / columns], bounds[i].Height);
        }
        var y = 0f;
        for (var row = 0; row < rows; row++)
        {
            var x = 0f;
            for (var col = 0; col < columns; col++)
            {
                var i = row * columns + col;
                if (i >= children.Count) break;
                var b = bounds[i];
                var t = children[i].Transform;
                var px = x + Padding.X - b.X;
                var py = GrowUp ? y + Padding.Y - b.Y : y - Padding.Y - b.YMax;
                t.LocalPosition = new Vector3(px, py, t.LocalPosition.Z);
                x += widths[col] + Padding.X * 2;
            }
            y += (GrowUp ? 1 : -1) * (heights[row] + Padding.Y * 2);
        }
    }
}
