namespace Engine.MonoGame;

/// <summary>
/// Picks the frames whose later passes (an interface over a world) are laid from a picture of their own: frames drawn
/// whole because the first pass's camera moves over its still back (it zooms or shakes) while most of the later
/// passes stayed as they were. Such a frame draws the first pass whole, lays the picture over it where the later
/// passes reach, one copy per pixel rather than each of their layers, outlines and glyphs blended again, and draws
/// the later passes themselves only where they changed since the picture was drawn. The picture is drawn once for a
/// run of such frames and again only when most of it changed, and not more often than every few frames (an interface
/// shaken with the world changes in every frame): drawing it takes the device off the window, which costs the
/// software renderer milliseconds of processor. The passes' batches blend with premultiplied alpha, so drawn over
/// transparency and then laid over the world they come out as drawn over it, to the rounding of a level.
/// </summary>
sealed class KeptOverlay
{
    const int FramesBetweenDrawings = 8;

    readonly FrameRecord _drawn = new();
    readonly ItemChanges _changes = new();
    int _drawnFirstItem, _frame, _drawnAt;
    bool _valid, _lastMoving, _moving;

    /// <summary>Whether this frame lays the later passes from the picture.</summary>
    public bool Used { get; private set; }

    /// <summary>Whether the picture must be drawn whole for this frame before it is laid.</summary>
    public bool MustDraw { get; private set; }

    /// <summary>The first batch of the later passes.</summary>
    public int FirstBatch { get; private set; }

    /// <summary>Where the later passes changed since the picture was drawn: there they are drawn themselves.</summary>
    public DamageRegions Changed { get; } = new();

    /// <summary>The window rectangles the later passes reach, but for where they changed: there the picture is laid.</summary>
    public WindowRects Laid { get; } = new();

    readonly DamageRegions _reach = new();

    /// <summary>The picture is gone or stale; the next frame, drawn whole, draws the later passes itself.</summary>
    public void Invalidate() => (_valid, _moving) = (false, false);

    /// <summary>The picture now holds this frame's later passes.</summary>
    public void Drawn(FrameRecord frame)
    {
        _drawn.CopyFrom(frame);
        _drawnFirstItem = FirstItem(frame, FirstBatch);
        (_valid, _drawnAt) = (true, _frame);
    }

    /// <summary>A frame begins, which may draw nothing.</summary>
    public void Begin()
    {
        (_lastMoving, _moving) = (_moving, false);
        _frame++;
        (Used, MustDraw) = (false, false);
    }

    /// <param name="moving">Whether the frame is drawn whole with its first pass's still back placed where its camera moved.</param>
    public void Choose(FrameRecord frame, DrawList list, bool moving)
    {
        var afterMoving = _lastMoving;
        _moving = moving;
        if (!moving || !LaterPassesBlendOver(frame)) return;
        FirstBatch = list.Passes[1].FirstBatch;
        var first = FirstItem(frame, FirstBatch);
        if (first == frame.ItemCount) return;
        _reach.Reset(frame.Window);
        for (var i = first; i < frame.ItemCount && !_reach.IsWhole; i++) _reach.Add(frame.ItemAt(i).Bounds);
        // Laid over the whole window, the picture costs as much as the passes drawn.
        if (_reach.IsWhole) return;
        Changed.Reset(frame.Window);
        if (_valid && _drawn.Window == frame.Window)
        {
            _changes.Find(frame, first, _drawn, _drawnFirstItem, Changed);
            if (!Changed.IsWhole && Area(Changed.Rects) * 2 <= Area(_reach.Rects))
            {
                Used = true;
                Subtract(_reach.Rects, Changed.Rects, Laid);
                return;
            }
        }
        // A lone frame moved (a hit) draws its passes itself; the picture starts with the second.
        if (!afterMoving || _valid && _frame - _drawnAt < FramesBetweenDrawings) return;
        Changed.Reset(frame.Window);
        (Used, MustDraw) = (true, true);
        Subtract(_reach.Rects, Changed.Rects, Laid);
    }

    /// <summary>Whether there are later passes and none clears its viewport, which would hide the world beneath it.</summary>
    static bool LaterPassesBlendOver(FrameRecord frame)
    {
        if (frame.PassCount < 2) return false;
        for (var p = 1; p < frame.PassCount; p++)
            if (frame.PassAt(p).Clear is not null) return false;
        return true;
    }

    static int FirstItem(FrameRecord frame, int firstBatch)
    {
        var i = 0;
        while (i < frame.ItemCount && frame.ItemAt(i).Batch < firstBatch) i++;
        return i;
    }

    /// <summary>Fills <paramref name="into"/> with rectangles that cover what the first rectangles cover outside the holes, each pixel once.</summary>
    static void Subtract(WindowRects from, WindowRects holes, WindowRects into)
    {
        into.Clear();
        foreach (var r in from) into.Add(r);
        foreach (var hole in holes)
            for (var i = into.Count - 1; i >= 0; i--)
            {
                var piece = into[i];
                if (!piece.Intersects(hole)) continue;
                into.RemoveAt(i);
                var (top, bottom) = (System.Math.Max(piece.Top, hole.Top), System.Math.Min(piece.Bottom, hole.Bottom));
                AddPiece(into, piece.Left, piece.Top, piece.Right, top);
                AddPiece(into, piece.Left, bottom, piece.Right, piece.Bottom);
                AddPiece(into, piece.Left, top, System.Math.Max(piece.Left, hole.Left), bottom);
                AddPiece(into, System.Math.Min(piece.Right, hole.Right), top, piece.Right, bottom);
            }
    }

    static void AddPiece(WindowRects into, int left, int top, int right, int bottom)
    {
        if (right > left && bottom > top) into.Add(new Microsoft.Xna.Framework.Rectangle(left, top, right - left, bottom - top));
    }

    static long Area(WindowRects rects)
    {
        long sum = 0;
        foreach (var r in rects) sum += WindowMapping.Area(r);
        return sum;
    }
}
