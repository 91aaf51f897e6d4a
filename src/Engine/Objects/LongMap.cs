namespace Engine;

/// <summary>
/// A hash map from a 64-bit key (a number, or small fields packed into one) to a value. The engine's own code, so that
/// its instantiations over our structs come precompiled with the engine, where the library's dictionary over them is
/// compiled by the JIT at every start. Walking it with <c>foreach</c> visits each entry once, in no promised order.
/// </summary>
public sealed class LongMap<TValue>
{
    int[] _buckets = new int[8];
    Entry[] _entries = new Entry[8];
    int _used;
    int _free = -1;

    public int Count { get; private set; }

    public bool TryGetValue(long key, out TValue value)
    {
        for (var i = _buckets[Bucket(key, _buckets.Length)] - 1; i >= 0; i = _entries[i].NextSlot)
        {
            if (_entries[i].Key != key) continue;
            value = _entries[i].Value;
            return true;
        }
        value = default!;
        return false;
    }

    public void Set(long key, TValue value)
    {
        var b = Bucket(key, _buckets.Length);
        for (var i = _buckets[b] - 1; i >= 0; i = _entries[i].NextSlot)
        {
            if (_entries[i].Key != key) continue;
            _entries[i].Value = value;
            return;
        }
        int slot;
        if (_free >= 0)
        {
            slot = _free;
            _free = _entries[slot].NextSlot;
        }
        else
        {
            if (_used == _entries.Length)
            {
                Grow();
                b = Bucket(key, _buckets.Length);
            }
            slot = _used++;
        }
        _entries[slot] = new Entry { Key = key, Value = value, NextSlot = _buckets[b] - 1, InUse = true };
        _buckets[b] = slot + 1;
        Count++;
    }

    public bool Remove(long key)
    {
        var b = Bucket(key, _buckets.Length);
        var previous = -1;
        for (var i = _buckets[b] - 1; i >= 0; previous = i, i = _entries[i].NextSlot)
        {
            if (_entries[i].Key != key) continue;
            if (previous < 0) _buckets[b] = _entries[i].NextSlot + 1;
            else _entries[previous].NextSlot = _entries[i].NextSlot;
            _entries[i] = new Entry { NextSlot = _free };
            _free = i;
            Count--;
            return true;
        }
        return false;
    }

    public void Clear()
    {
        Array.Clear(_buckets);
        Array.Clear(_entries, 0, _used);
        _used = 0;
        _free = -1;
        Count = 0;
    }

    void Grow()
    {
        var entries = new Entry[_entries.Length * 2];
        Array.Copy(_entries, entries, _used);
        var buckets = new int[entries.Length];
        for (var i = 0; i < _used; i++)
        {
            var b = Bucket(entries[i].Key, buckets.Length);
            entries[i].NextSlot = buckets[b] - 1;
            buckets[b] = i + 1;
        }
        _entries = entries;
        _buckets = buckets;
    }

    // The bucket count is a power of two; the multiply spreads keys whose low bits repeat (packed fields).
    static int Bucket(long key, int length) => (int)(((ulong)key * 0x9E3779B97F4A7C15) >> 32) & (length - 1);

    public Enumerator GetEnumerator() => new(this);

    public struct Entry
    {
        public long Key;
        public TValue Value;
        internal int NextSlot;
        internal bool InUse;
    }

    /// <summary>Walks the entries; the map must not change meanwhile.</summary>
    public struct Enumerator(LongMap<TValue> map)
    {
        int _slot = -1;

        public readonly Entry Current => map._entries[_slot];

        public bool MoveNext()
        {
            while (++_slot < map._used)
                if (map._entries[_slot].InUse) return true;
            return false;
        }
    }
}
