namespace Engine.MonoGame;

/// <summary>
/// Matches a frame's items from one item on with those of another frame from one item on, in draw order, and adds to
/// the regions the box of every item that one of them draws and the other does not. A pixel that no such box touches
/// is covered by the same items, drawing the same, in the same order, so it comes out as it was.
/// </summary>
sealed class ItemChanges
{
    // The other frame's items by hash (open addressing, item + 1, 0 for a free slot); filled at the first item that
    // does not match in place.
    int[] _slots = new int[2048];
    bool _slotsFilled;

    public void Find(FrameRecord now, int nowFrom, FrameRecord then, int thenFrom, DamageRegions regions)
    {
        _slotsFilled = false;
        var next = thenFrom;
        for (var i = nowFrom; i < now.ItemCount && !regions.IsWhole; i++)
        {
            if (next < then.ItemCount && now.SameItem(i, then, next))
            {
                next++;
                continue;
            }
            var found = FindLater(now, i, then, thenFrom, next);
            if (found < 0)
            {
                regions.Add(now.ItemAt(i).Bounds);
                continue;
            }
            for (var gone = next; gone < found; gone++) regions.Add(then.ItemAt(gone).Bounds);
            next = found + 1;
        }
        for (var gone = next; gone < then.ItemCount && !regions.IsWhole; gone++) regions.Add(then.ItemAt(gone).Bounds);
    }

    /// <summary>The first of the other frame's items from <paramref name="from"/> on that draws as this frame's item does; -1 when none.</summary>
    int FindLater(FrameRecord now, int item, FrameRecord then, int thenFrom, int from)
    {
        if (!_slotsFilled) FillSlots(then, thenFrom);
        var mask = _slots.Length - 1;
        var hash = now.ItemAt(item).Hash;
        for (var slot = (int)hash & mask; _slots[slot] != 0; slot = (slot + 1) & mask)
        {
            var candidate = _slots[slot] - 1;
            if (candidate >= from && then.ItemAt(candidate).Hash == hash && now.SameItem(item, then, candidate)) return candidate;
        }
        return -1;
    }

    // Items of one hash sit along its probe run in the order they were added, so the first found from an index on is the earliest.
    void FillSlots(FrameRecord then, int thenFrom)
    {
        var count = then.ItemCount - thenFrom;
        var size = _slots.Length;
        while (size < count * 2) size *= 2;
        if (size != _slots.Length) _slots = new int[size];
        else Array.Clear(_slots);
        var mask = size - 1;
        for (var i = thenFrom; i < then.ItemCount; i++)
        {
            var slot = (int)then.ItemAt(i).Hash & mask;
            while (_slots[slot] != 0) slot = (slot + 1) & mask;
            _slots[slot] = i + 1;
        }
        _slotsFilled = true;
    }
}
