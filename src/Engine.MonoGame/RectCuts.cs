using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Engine.MonoGame;

/// <summary>
/// Cuts the rectangles around a frame's changed boxes into smaller ones that hold the boxes, where the pixels a cut
/// leaves out pay for the rectangle it adds. A figure's turned limbs, their boxes overlapping, merge into one
/// rectangle that is a third empty: cut along the boxes' own edges, what is left hugs the figure. Each cut is straight
/// across its rectangle, so the pieces never overlap and each pixel is still drawn once.
/// </summary>
sealed class RectCuts
{
    /// <summary>A rectangle and the boxes it holds (a run of <see cref="_boxes"/>), with its best cut once found.</summary>
    struct Piece
    {
        public XnaRectangle Rect;
        public int First, Count;
        public long Saved;
        public bool Vertical;
        public int At;
    }

    XnaRectangle[] _boxes = new XnaRectangle[256];
    int _boxCount;
    Piece[] _pieces = new Piece[16];
    int _pieceCount;

    /// <summary>
    /// Replaces the rectangles with pieces cut from them, at most <paramref name="most"/> in all, each cut made where
    /// it saves at least <paramref name="rectCost"/> pixels. Every box lies inside one of the rectangles.
    /// </summary>
    public void Cut(WindowRects rects, WindowRects boxes, int most, long rectCost)
    {
        _pieceCount = 0;
        _boxCount = 0;
        foreach (var rect in rects)
        {
            var first = _boxCount;
            foreach (var box in boxes)
                if (WindowMapping.Contains(rect, box)) Gather(box, first);
            AddPiece(rect, first, _boxCount - first, rectCost);
        }
        while (_pieceCount < most)
        {
            var best = -1;
            for (var i = 0; i < _pieceCount; i++)
                if (_pieces[i].Saved >= rectCost && (best < 0 || _pieces[i].Saved > _pieces[best].Saved)) best = i;
            if (best < 0) break;
            Split(best, rectCost);
        }
        rects.Clear();
        for (var i = 0; i < _pieceCount; i++) rects.Add(_pieces[i].Rect);
    }

    // A box that leaves no more than this empty in its box with another is taken as one with it: a limb's box before
    // and after it moved a pixel, which would only make the cuts' search longer. It is looked for among the boxes
    // added last, as far back as a few figures' limbs (a frame adds each figure's new boxes, then its old).
    const int FoldSlack = 64;
    const int FoldReach = 64;

    /// <summary>Adds the box to the run from <paramref name="first"/>, or widens one there that it all but covers.</summary>
    void Gather(XnaRectangle box, int first)
    {
        // The boxes all hold pixels: their box together is their ends' bounds, and the sums are written out on the
        // corners, since a frame's hundreds of boxes each look back over tens.
        var (left, top, right, bottom) = (box.X, box.Y, box.X + box.Width, box.Y + box.Height);
        var area = (long)box.Width * box.Height;
        for (var i = System.Math.Max(first, _boxCount - FoldReach); i < _boxCount; i++)
        {
            var other = _boxes[i];
            var (otherRight, otherBottom) = (other.X + other.Width, other.Y + other.Height);
            var (x0, y0, x1, y1) = (System.Math.Min(left, other.X), System.Math.Min(top, other.Y), System.Math.Max(right, otherRight), System.Math.Max(bottom, otherBottom));
            var (shareWidth, shareHeight) = (System.Math.Min(right, otherRight) - System.Math.Max(left, other.X), System.Math.Min(bottom, otherBottom) - System.Math.Max(top, other.Y));
            var shared = shareWidth > 0 && shareHeight > 0 ? (long)shareWidth * shareHeight : 0;
            if ((long)(x1 - x0) * (y1 - y0) - ((long)other.Width * other.Height + area - shared) > FoldSlack) continue;
            _boxes[i] = new XnaRectangle(x0, y0, x1 - x0, y1 - y0);
            return;
        }
        AddBox(box);
    }

    void AddBox(XnaRectangle box)
    {
        if (_boxCount == _boxes.Length) _boxes = Grown(_boxes);
        _boxes[_boxCount++] = box;
    }

    void AddPiece(XnaRectangle rect, int first, int count, long rectCost)
    {
        if (_pieceCount == _pieces.Length) _pieces = Grown(_pieces);
        var piece = new Piece { Rect = rect, First = first, Count = count };
        if (count > 1 && WindowMapping.Area(rect) > rectCost) FindCut(ref piece);
        _pieces[_pieceCount++] = piece;
    }

    /// <summary>Cuts the piece at its best cut into the part before and the part after, each the box of its boxes' parts.</summary>
    void Split(int index, long rectCost)
    {
        var piece = _pieces[index];
        _pieces[index] = _pieces[--_pieceCount];
        foreach (var before in (ReadOnlySpan<bool>)[true, false])
        {
            var first = _boxCount;
            var bounds = default(XnaRectangle);
            for (var i = piece.First; i < piece.First + piece.Count; i++)
            {
                var part = Side(_boxes[i], piece.Vertical, piece.At, before);
                if (WindowMapping.IsEmpty(part)) continue;
                AddBox(part);
                bounds = WindowMapping.Union(bounds, part);
            }
            AddPiece(bounds, first, _boxCount - first, rectCost);
        }
    }

    static XnaRectangle Side(XnaRectangle box, bool vertical, int at, bool before)
    {
        if (vertical)
            return before ? new XnaRectangle(box.Left, box.Top, System.Math.Min(box.Right, at) - box.Left, box.Height)
                : new XnaRectangle(System.Math.Max(box.Left, at), box.Top, box.Right - System.Math.Max(box.Left, at), box.Height);
        return before ? new XnaRectangle(box.Left, box.Top, box.Width, System.Math.Min(box.Bottom, at) - box.Top)
            : new XnaRectangle(box.Left, System.Math.Max(box.Top, at), box.Width, box.Bottom - System.Math.Max(box.Top, at));
    }

    /// <summary>
    /// The straight cut across the piece, at an end of one of its boxes, that leaves the fewest pixels in the two parts'
    /// boxes. Along each axis the boxes are taken in the order of their near ends and of their far ends, so that each
    /// cut's two parts come from running bounds rather than from going over every box again.
    /// </summary>
    void FindCut(ref Piece piece)
    {
        var n = piece.Count;
        if (_near.Length < n)
        {
            _near = new int[n * 2];
            _far = new int[n * 2];
            _nearOrder = new int[n * 2];
            _farOrder = new int[n * 2];
            _farBounds = new (int Low, int High, int Reach)[n * 2 + 1];
        }
        var whole = WindowMapping.Area(piece.Rect);
        foreach (var vertical in (ReadOnlySpan<bool>)[true, false])
        {
            for (var i = 0; i < n; i++)
            {
                var box = _boxes[piece.First + i];
                (_near[i], _far[i]) = vertical ? (box.Left, -box.Right) : (box.Top, -box.Bottom);
                (_nearOrder[i], _farOrder[i]) = (i, i);
            }
            Sort(_near, _nearOrder, n);
            Sort(_far, _farOrder, n);
            // The parts after each cut: the bounds across the axis, and the nearest near end, of the boxes whose far
            // end passes it, those reaching furthest first.
            _farBounds[0] = (int.MaxValue, int.MinValue, int.MaxValue);
            for (var k = 0; k < n; k++)
            {
                var (low, high, near, _) = Span(_boxes[piece.First + _farOrder[k]], vertical);
                var last = _farBounds[k];
                _farBounds[k + 1] = (System.Math.Min(last.Low, low), System.Math.Max(last.High, high), System.Math.Min(last.Reach, near));
            }
            var (start, end) = vertical ? (piece.Rect.Left, piece.Rect.Right) : (piece.Rect.Top, piece.Rect.Bottom);
            var (beforeLow, beforeHigh, beforeReach) = (int.MaxValue, int.MinValue, int.MinValue);
            var taken = 0;
            var passing = n;
            // Each near end is a cut; so is each far end, tried as the near ends are passed.
            for (var k = 0; k <= n; k++)
            {
                var at = k < n ? _near[k] : end;
                for (; passing > 0 && -_far[passing - 1] <= at; passing--) Try(ref piece, whole, vertical, -_far[passing - 1], start, end, taken, passing - 1, beforeLow, beforeHigh, beforeReach);
                if (k == n) break;
                Try(ref piece, whole, vertical, at, start, end, taken, passing, beforeLow, beforeHigh, beforeReach);
                var (low, high, _, far) = Span(_boxes[piece.First + _nearOrder[k]], vertical);
                (beforeLow, beforeHigh, beforeReach) = (System.Math.Min(beforeLow, low), System.Math.Max(beforeHigh, high), System.Math.Max(beforeReach, far));
                taken++;
            }
        }
    }

    int[] _near = [], _far = [], _nearOrder = [], _farOrder = [];
    (int Low, int High, int Reach)[] _farBounds = [];

    /// <summary>
    /// Weighs the cut at <paramref name="at"/>: before it the <paramref name="taken"/> boxes that start before it, their
    /// bounds given; after it the <paramref name="passing"/> boxes that end after it.
    /// </summary>
    void Try(ref Piece piece, long whole, bool vertical, int at, int start, int end, int taken, int passing, int beforeLow, int beforeHigh, int beforeReach)
    {
        if (at <= start || at >= end) return;
        long before = taken == 0 ? 0 : (long)(System.Math.Min(at, beforeReach) - start) * (beforeHigh - beforeLow);
        var after = _farBounds[passing];
        long beyond = passing == 0 ? 0 : (long)(end - System.Math.Max(at, after.Reach)) * (after.High - after.Low);
        var saved = whole - before - beyond;
        if (saved > piece.Saved) (piece.Saved, piece.Vertical, piece.At) = (saved, vertical, at);
    }

    /// <summary>A box's extent across the axis (low, high) and along it (near, far).</summary>
    static (int Low, int High, int Near, int Far) Span(XnaRectangle box, bool vertical) =>
        vertical ? (box.Top, box.Bottom, box.Left, box.Right) : (box.Left, box.Right, box.Top, box.Bottom);

    /// <summary>
    /// Sorts the first keys, their items along with them, for runs of a few boxes or, over an effect's sparks, hundreds:
    /// a shell sort written out, since the library's sort over two arrays is a generic the JIT compiles at every start.
    /// </summary>
    static void Sort(int[] keys, int[] items, int count)
    {
        for (var gap = count / 2; gap > 0; gap = gap == 2 ? 1 : gap * 5 / 11)
            for (var i = gap; i < count; i++)
            {
                var (key, item) = (keys[i], items[i]);
                var j = i;
                for (; j >= gap && keys[j - gap] > key; j -= gap) (keys[j], items[j]) = (keys[j - gap], items[j - gap]);
                (keys[j], items[j]) = (key, item);
            }
    }

    // Written out rather than the library's resize, a generic over each struct that the JIT compiles at every start.
    static XnaRectangle[] Grown(XnaRectangle[] items)
    {
        var grown = new XnaRectangle[items.Length * 2];
        Array.Copy(items, grown, items.Length);
        return grown;
    }

    static Piece[] Grown(Piece[] items)
    {
        var grown = new Piece[items.Length * 2];
        Array.Copy(items, grown, items.Length);
        return grown;
    }
}
