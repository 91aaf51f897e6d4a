using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Engine.MonoGame;

/// <summary>
/// Picks, for each window rectangle a frame redraws, the batches under its changes: where a rectangle is redrawn only
/// because a batch high in the frame changes (a portrait's pulsing warning over its frame, picture and bars), the
/// batches below it that reach the rectangle, over the still back, draw there exactly as in the frame before. Drawn
/// once into a picture of its own, the rectangle is then one copy and the batches from the first changed one up,
/// rather than the back and every layer again. A rectangle's kept part is keyed by what reaches it (the back, each
/// batch's state and each item's hash), so it is dropped the frame anything under the changes differs.
/// </summary>
sealed class KeptBoxes
{
    const ulong Prime = 0x9E3779B97F4A7C15;
    // Rectangles kept at once: a frame redraws at most eight.
    const int Most = 8;

    /// <summary>A rectangle held in the picture: the batches before <see cref="End"/> drawn over the back there.</summary>
    public readonly record struct Box(XnaRectangle Rect, int End, ulong Key);

    readonly List<Box> _kept = [];
    // Per rectangle of the frame before: its prefixes' keys, one per batch boundary from the still back's end.
    readonly List<(XnaRectangle Rect, ulong[] Keys, int Count)> _before = [], _now = [];
    // The key arrays of frames gone, used again: a frame keys each of its rectangles.
    readonly Stack<ulong[]> _spare = new();
    readonly List<long> _pixels = [];

    /// <summary>Where this frame draws each rectangle from: the batch to draw on from, and whether the box must be drawn into the picture first.</summary>
    public readonly record struct Use(int From, bool Build);

    /// <summary>The picture is gone: nothing kept is used again.</summary>
    public void Invalidate()
    {
        _kept.Clear();
        Forget(_before);
    }

    /// <summary>
    /// Chooses how <paramref name="rect"/> is drawn this frame: from a kept box (<see cref="Use.From"/> past
    /// <paramref name="stillEnd"/>), from one to build now because the same rectangle's lower batches were the same in
    /// the frame before, or as usual (<see cref="Use.From"/> at <paramref name="stillEnd"/>).
    /// </summary>
    public Use Choose(FrameRecord frame, DrawList list, XnaRectangle rect, int stillEnd, ulong backKey)
    {
        var (keys, count) = Prefixes(frame, rect, stillEnd, backKey);
        _now.Add((rect, keys, count));
        var steady = Steady(frame, list, rect, stillEnd, keys, count);
        Box? kept = null;
        foreach (var box in _kept)
            if (box.Rect == rect && box.End - stillEnd < count && keys[box.End - stillEnd] == box.Key) kept = box;
        // A box kept under a change that has since stopped (a bar that fell, under the warning) is drawn again higher.
        if (kept is { } k && k.End >= steady) return new Use(k.End, false);
        if (steady > stillEnd) return new Use(steady, true);
        return new Use(kept?.End ?? stillEnd, false);
    }

    /// <summary>
    /// The last batch boundary before the rectangle's first batch changed since the frame before, as long as the
    /// batches under it draw the rectangle once over at least (the box replaces the back's copy with its own, so those
    /// are saved, and it is drawn once more than it is kept); <paramref name="stillEnd"/> when there is none.
    /// </summary>
    int Steady(FrameRecord frame, DrawList list, XnaRectangle rect, int stillEnd, ulong[] keys, int count)
    {
        var before = IndexOf(_before, rect);
        if (before < 0) return stillEnd;
        var (_, then, thenCount) = _before[before];
        var same = 0;
        while (same < count && same < thenCount && keys[same] == then[same]) same++;
        for (var k = same - 1; k > 0; k--)
            if (_pixels[k] >= WindowMapping.Area(rect) && Clean(frame, list, stillEnd + k)) return stillEnd + k;
        return stillEnd;
    }

    int _stillEnd;

    /// <summary>The box is in the picture now; older ones it overlaps, and the oldest past a few, are dropped.</summary>
    public void Built(XnaRectangle rect, int end)
    {
        _kept.RemoveAll(b => b.Rect.Intersects(rect));
        var keys = _now[IndexOf(_now, rect)].Keys;
        _kept.Add(new Box(rect, end, keys[end - _stillEnd]));
        if (_kept.Count > Most) _kept.RemoveAt(0);
    }

    /// <summary>Starts a frame over the still back ending at <paramref name="stillEnd"/>.</summary>
    public void Begin(int stillEnd)
    {
        _stillEnd = stillEnd;
        _now.Clear();
    }

    /// <summary>The frame is drawn: its rectangles' prefixes are what the next frame compares with.</summary>
    public void End()
    {
        Forget(_before);
        _before.AddRange(_now);
        _now.Clear();
    }

    /// <summary>A frame not drawn by rectangles over a still back (moving, whole, laid from the overlay) keeps no prefixes to compare.</summary>
    public void Skip() => Forget(_before);

    static int IndexOf(List<(XnaRectangle Rect, ulong[] Keys, int Count)> prefixes, XnaRectangle rect)
    {
        for (var i = 0; i < prefixes.Count; i++)
            if (prefixes[i].Rect == rect) return i;
        return -1;
    }

    void Forget(List<(XnaRectangle Rect, ulong[] Keys, int Count)> prefixes)
    {
        foreach (var (_, keys, _) in prefixes) _spare.Push(keys);
        prefixes.Clear();
    }

    /// <summary>A boundary inside a pass that clears first cannot be drawn on from: the pass's clear would cover the box.</summary>
    static bool Clean(FrameRecord frame, DrawList list, int batch)
    {
        var p = list.PassOf(batch);
        return p == list.Passes.Count || batch == list.Passes[p].FirstBatch || frame.PassAt(p).Clear is null;
    }

    /// <summary>
    /// The key of what a rectangle holds after each batch boundary from <paramref name="stillEnd"/> to the frame's
    /// last batch, and (in <see cref="_pixels"/>) the pixels the batches before each boundary draw there.
    /// </summary>
    (ulong[] Keys, int Count) Prefixes(FrameRecord frame, XnaRectangle rect, int stillEnd, ulong backKey)
    {
        var count = frame.BatchCount - stillEnd + 1;
        var keys = _spare.TryPop(out var spare) && spare.Length >= count ? spare : new ulong[System.Math.Max(count, 64)];
        _pixels.Clear();
        var h = Mix(Mix((ulong)(uint)rect.GetHashCode() * Prime, backKey), frame.WindowClear is { } c ? (ulong)(uint)c.GetHashCode() : 0);
        for (var p = 0; p < frame.PassCount; p++) h = Mix(h, (ulong)(uint)frame.PassAt(p).GetHashCode());
        keys[0] = h;
        _pixels.Add(0);
        long pixels = 0;
        for (var b = stillEnd; b < frame.BatchCount; b++)
        {
            ref readonly var batch = ref frame.BatchAt(b);
            if (!WindowMapping.IsEmpty(WindowMapping.Intersect(batch.Bounds, rect)))
            {
                h = Mix(h, (ulong)(uint)batch.State.GetHashCode() | (ulong)(uint)b << 32);
                for (var item = batch.FirstItem; item < batch.FirstItem + batch.ItemCount; item++)
                {
                    ref readonly var it = ref frame.ItemAt(item);
                    var inRect = WindowMapping.Intersect(it.Bounds, rect);
                    if (WindowMapping.IsEmpty(inRect)) continue;
                    h = Mix(h, it.Hash);
                    pixels += WindowMapping.Area(inRect);
                }
            }
            keys[b - stillEnd + 1] = h;
            _pixels.Add(pixels);
        }
        return (keys, count);
    }

    static ulong Mix(ulong h, ulong word) => System.Numerics.BitOperations.RotateLeft(h ^ (word * 0xC2B2AE3D27D4EB4F), 31) * Prime;
}
