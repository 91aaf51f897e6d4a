using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Engine.MonoGame;

/// <summary>
/// Finds the window pixels that a frame may draw differently from the frame before. The two frames' items are
/// matched in draw order; a pixel that no unmatched item of either frame can touch is covered by the same items,
/// drawing the same, in the same order, so it comes out as it was. Anything else about the frame changing (the
/// window's size, a pass's viewport or clear) redraws the whole window, as does <see cref="Invalidate"/>.
/// </summary>
sealed class FrameDamage
{
    FrameRecord _last = new(), _current = new();
    bool _whole = true;
    // Window pixels that show something other than the last frame, drawn again by the next frame.
    readonly WindowRects _marked = new();
    // The last frame's items by hash (open addressing, item + 1, 0 for a free slot); filled at the first item that
    // does not match in place.
    int[] _slots = new int[2048];
    bool _slotsFilled;

    /// <summary>The frame given to the last <see cref="Find"/>.</summary>
    public FrameRecord Current => _current;

    /// <summary>The next frame redraws the whole window (its kept picture is gone or may be stale).</summary>
    public void Invalidate() => _whole = true;

    /// <summary>The next frame redraws this window rectangle too: something else was painted there (a probe's mark).</summary>
    public void Invalidate(XnaRectangle box) => _marked.Add(box);

    public void Find(DrawList list, Display display, DamageRegions regions)
    {
        (_last, _current) = (_current, _last);
        _current.Record(list, display);
        regions.Reset(_current.Window);
        if (_whole || !_current.SameFrame(_last))
        {
            _whole = false;
            _marked.Clear();
            regions.AddWhole();
            return;
        }
        foreach (var box in _marked) regions.Add(box);
        _marked.Clear();
        _slotsFilled = false;
        var next = 0;
        for (var i = 0; i < _current.ItemCount && !regions.IsWhole; i++)
        {
            if (next < _last.ItemCount && _current.SameItem(i, _last, next))
            {
                next++;
                continue;
            }
            var found = FindLater(i, next);
            if (found < 0)
            {
                regions.Add(_current.ItemAt(i).Bounds);
                continue;
            }
            for (var gone = next; gone < found; gone++) regions.Add(_last.ItemAt(gone).Bounds);
            next = found + 1;
        }
        for (var gone = next; gone < _last.ItemCount && !regions.IsWhole; gone++) regions.Add(_last.ItemAt(gone).Bounds);
    }

    /// <summary>The first of the last frame's items from <paramref name="from"/> on that draws as the current frame's item does; -1 when none.</summary>
    int FindLater(int item, int from)
    {
        if (!_slotsFilled) FillSlots();
        var mask = _slots.Length - 1;
        var hash = _current.ItemAt(item).Hash;
        for (var slot = (int)hash & mask; _slots[slot] != 0; slot = (slot + 1) & mask)
        {
            var candidate = _slots[slot] - 1;
            if (candidate >= from && _last.ItemAt(candidate).Hash == hash && _current.SameItem(item, _last, candidate)) return candidate;
        }
        return -1;
    }

    // Items of one hash sit along its probe run in the order they were added, so the first found from an index on is the earliest.
    void FillSlots()
    {
        var count = _last.ItemCount;
        var size = _slots.Length;
        while (size < count * 2) size *= 2;
        if (size != _slots.Length) _slots = new int[size];
        else Array.Clear(_slots);
        var mask = size - 1;
        for (var i = 0; i < count; i++)
        {
            var slot = (int)_last.ItemAt(i).Hash & mask;
            while (_slots[slot] != 0) slot = (slot + 1) & mask;
            _slots[slot] = i + 1;
        }
        _slotsFilled = true;
    }
}
