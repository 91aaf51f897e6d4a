namespace Engine.MonoGame;

/// <summary>
/// Picks a frame's still back: the window's clear and the leading batches of a first pass that fills the window,
/// as far as they cover the window once at least (a background of layers), when they draw exactly as in the frame
/// before. Drawn once into a picture of its own, each redrawn pixel of it is then one copy rather than the clear
/// and every layer blended again, which with a software renderer is most of a frame whose figures all move.
/// </summary>
sealed class StillBack
{
    const ulong Prime = 0x9E3779B97F4A7C15;

    ulong _lastKey, _builtKey;
    bool _pictureLost = true;
    long _deferred;

    /// <summary>The batches before this one are in the picture; 0 when the frame has no still back.</summary>
    public int BatchEnd { get; private set; }

    /// <summary>Whether the picture must be drawn again for this frame before it is copied.</summary>
    public bool MustBuild => BatchEnd > 0 && (_pictureLost || _lastKey != _builtKey);

    /// <summary>The picture now holds this frame's still back.</summary>
    public void Built() => (_builtKey, _pictureLost, _deferred) = (_lastKey, false, 0);

    /// <summary>
    /// This frame is drawn without the still back, at about <paramref name="cost"/> more pixels, and a later one
    /// draws its picture; false, and nothing deferred, once the frames deferred have cost <paramref name="whole"/>.
    /// </summary>
    public bool Defer(long cost, long whole)
    {
        if (_deferred + cost >= whole) return false;
        _deferred += cost;
        BatchEnd = 0;
        return true;
    }

    /// <summary>The picture is gone or stale: the next still back is drawn again.</summary>
    public void Invalidate() => _pictureLost = true;

    public void Choose(FrameRecord frame, DrawList list)
    {
        BatchEnd = 0;
        var end = list.Passes.Count == 0 ? 0 : LeadingBatches(frame, list.Passes[0].FirstBatch + list.Passes[0].BatchCount);
        if (end == 0)
        {
            _lastKey = 0;
            return;
        }
        var key = Key(frame, end);
        var steady = key == _lastKey;
        _lastKey = key;
        // A back that changes every frame (scrolling, fading) would cost its picture and the copy on top of itself.
        if (!steady) return;
        BatchEnd = end;
    }

    /// <summary>The end of the first pass's leading batches whose items together cover the window's area; 0 when none.</summary>
    static int LeadingBatches(FrameRecord frame, int lastBatch)
    {
        if (frame.PassCount == 0 || frame.PassAt(0).Viewport != frame.Window || frame.PassAt(0).Clear is not null) return 0;
        var window = WindowMapping.Area(frame.Window);
        long covered = 0;
        for (var i = 0; i < frame.ItemCount; i++)
        {
            ref readonly var item = ref frame.ItemAt(i);
            if (item.Batch >= lastBatch) return 0;
            covered += WindowMapping.Area(item.Bounds);
            var batchEnds = i + 1 == frame.ItemCount || frame.ItemAt(i + 1).Batch != item.Batch;
            if (covered >= window && batchEnds) return item.Batch + 1;
        }
        return 0;
    }

    static ulong Key(FrameRecord frame, int end)
    {
        var h = ((ulong)(uint)frame.Window.GetHashCode() + 1) * Prime;
        if (frame.WindowClear is { } clear) h = Mix(h, (ulong)(uint)clear.GetHashCode());
        for (var i = 0; i < frame.ItemCount && frame.ItemAt(i).Batch < end; i++) h = Mix(h, frame.ItemAt(i).Hash);
        return h == 0 ? 1 : h;
    }

    static ulong Mix(ulong h, ulong word) => System.Numerics.BitOperations.RotateLeft(h ^ (word * 0xC2B2AE3D27D4EB4F), 31) * Prime;
}
