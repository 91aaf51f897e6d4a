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

    // Kept between repositions: a scrolling list places its rows every few frames.
    RectF[] _bounds = [];
    float[] _widths = [], _heights = [];

    /// <summary>The first <paramref name="count"/> entries of a kept array, cleared; the array grows when it is short.</summary>
    static Span<TItem> Scratch<TItem>(ref TItem[] kept, int count)
    {
        if (kept.Length < count) kept = new TItem[count];
        var span = kept.AsSpan(0, count);
        span.Clear();
        return span;
    }

    protected override void Place(List<SceneObject> children)
    {
        var columns = Columns > 0 ? Columns : System.Math.Max(1, children.Count);
        var rows = (children.Count + columns - 1) / columns;
        var bounds = Scratch(ref _bounds, children.Count);
        for (var i = 0; i < children.Count; i++) bounds[i] = WidgetBounds.Relative(children[i], children[i]);
        var widths = Scratch(ref _widths, columns);
        var heights = Scratch(ref _heights, rows);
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
