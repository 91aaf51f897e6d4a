using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Engine.MonoGame;

/// <summary>
/// A redrawn rectangle cut into cells of a few pixels, marking the cells that are drawn again: those the changed
/// boxes reach, and then every cell of each item that reaches a marked cell, until no item reaches both. The still
/// back's picture is copied into the marked cells alone, and only the items that reach them are drawn: each of those
/// lies wholly in marked cells, so it blends over the back copied afresh, and every pixel outside them is covered by
/// items drawing as in the frame before. A rectangle merged from the boxes of a figure's limbs is mostly the space
/// between them, and copying the picture is a texture read for every pixel.
/// </summary>
sealed class RegionCells
{
    const int Size = 8;

    bool[] _marked = new bool[256];
    int _columns, _rows;
    XnaRectangle _region;

    /// <summary>The marked cells inside the rectangle, but for what opaque quads drawn in them replace, as a few rectangles that do not overlap.</summary>
    public WindowRects Runs { get; } = new();

    /// <param name="boxes">The window boxes that changed (those outside the rectangle are passed over).</param>
    /// <param name="fromItem">The first of the frame's items that is drawn in the rectangle rather than copied.</param>
    public void Find(XnaRectangle region, WindowRects boxes, FrameRecord frame, int fromItem)
    {
        _region = region;
        (_columns, _rows) = ((region.Width + Size - 1) / Size, (region.Height + Size - 1) / Size);
        if (_marked.Length < _columns * _rows) _marked = new bool[System.Math.Max(_columns * _rows, _marked.Length * 2)];
        Array.Clear(_marked, 0, _columns * _rows);
        foreach (var box in boxes) Mark(box);
        for (var grew = true; grew;)
        {
            grew = false;
            for (var i = fromItem; i < frame.ItemCount; i++)
            {
                var box = frame.ItemAt(i).Bounds;
                if (Touches(box) && Mark(box)) grew = true;
            }
        }
        FindRuns();
        // What an opaque quad drawn later replaces needs no copy under it (a portrait over the back).
        for (var i = fromItem; i < frame.ItemCount; i++)
            if (frame.Replaces(i) is var covered && !WindowMapping.IsEmpty(covered)) Runs.Cut(covered);
    }

    /// <summary>Whether the box reaches a marked cell.</summary>
    public bool Touches(XnaRectangle box)
    {
        if (!Cells(box, out var c0, out var r0, out var c1, out var r1)) return false;
        for (var r = r0; r <= r1; r++)
        for (var c = c0; c <= c1; c++)
            if (_marked[r * _columns + c]) return true;
        return false;
    }

    /// <summary>Marks the cells the box reaches; false when all were marked.</summary>
    bool Mark(XnaRectangle box)
    {
        if (!Cells(box, out var c0, out var r0, out var c1, out var r1)) return false;
        var grew = false;
        for (var r = r0; r <= r1; r++)
        for (var c = c0; c <= c1; c++)
        {
            ref var cell = ref _marked[r * _columns + c];
            grew |= !cell;
            cell = true;
        }
        return grew;
    }

    /// <summary>The first and last column and row of the cells the box reaches inside the rectangle; false when none.</summary>
    bool Cells(XnaRectangle box, out int c0, out int r0, out int c1, out int r1)
    {
        var inside = WindowMapping.Intersect(box, _region);
        (c0, r0) = ((inside.Left - _region.Left) / Size, (inside.Top - _region.Top) / Size);
        (c1, r1) = ((inside.Right - 1 - _region.Left) / Size, (inside.Bottom - 1 - _region.Top) / Size);
        return !WindowMapping.IsEmpty(inside);
    }

    /// <summary>Each row's runs of marked cells, a row whose runs are those of the row above lengthening them.</summary>
    void FindRuns()
    {
        Runs.Clear();
        int lastStart = 0, lastCount = 0;
        for (var r = 0; r < _rows; r++)
        {
            var start = Runs.Count;
            var top = _region.Top + r * Size;
            var height = System.Math.Min(Size, _region.Bottom - top);
            for (var c = 0; c < _columns;)
            {
                if (!_marked[r * _columns + c++]) continue;
                var first = c - 1;
                while (c < _columns && _marked[r * _columns + c]) c++;
                var left = _region.Left + first * Size;
                Runs.Add(new XnaRectangle(left, top, System.Math.Min(c * Size, _region.Width) - first * Size, height));
            }
            var count = Runs.Count - start;
            if (count > 0 && count == lastCount && SameColumns(lastStart, start, count))
            {
                for (var k = 0; k < count; k++)
                {
                    var above = Runs[lastStart + k];
                    Runs[lastStart + k] = new XnaRectangle(above.X, above.Y, above.Width, above.Height + height);
                }
                for (var k = 0; k < count; k++) Runs.RemoveAt(Runs.Count - 1);
                continue;
            }
            (lastStart, lastCount) = (start, count);
        }
    }

    bool SameColumns(int above, int below, int count)
    {
        for (var k = 0; k < count; k++)
            if (Runs[above + k].X != Runs[below + k].X || Runs[above + k].Width != Runs[below + k].Width) return false;
        return true;
    }
}
