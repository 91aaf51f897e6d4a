using System.Collections;

namespace Engine;

/// <summary>
/// A growable array of values, reused from frame to frame, for the engine's own structs. A library list over one of
/// our structs cannot be compiled ahead of time with the engine (its code lives in the framework), so the JIT compiles
/// it at every start; this one is the engine's own code and comes precompiled with its instantiations. Its
/// <c>foreach</c> uses a struct enumerator and allocates nothing.
/// </summary>
public sealed class ValueList<T> : IReadOnlyList<T>
{
    T[] _items;

    public ValueList(int capacity = 4) => _items = new T[System.Math.Max(capacity, 1)];

    public int Count { get; private set; }

    public T this[int index]
    {
        get => (uint)index < (uint)Count ? _items[index] : throw new ArgumentOutOfRangeException(nameof(index));
        set
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            _items[index] = value;
        }
    }

    /// <summary>The last value; the list must not be empty.</summary>
    public T Last => this[Count - 1];

    public void Add(T item)
    {
        if (Count == _items.Length)
        {
            // Array.Copy rather than the generic resize, whose instantiation would be the JIT's again.
            var grown = new T[_items.Length * 2];
            Array.Copy(_items, grown, Count);
            _items = grown;
        }
        _items[Count++] = item;
    }

    /// <summary>Takes the last value off; the list must not be empty.</summary>
    public T RemoveLast()
    {
        var last = Last;
        _items[--Count] = default!;
        return last;
    }

    /// <summary>The values in a new array of their count.</summary>
    public T[] ToArray()
    {
        var copy = new T[Count];
        Array.Copy(_items, copy, Count);
        return copy;
    }

    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
    }

    /// <summary>
    /// Sorts in place by the comparer, which must be a total order (ties broken, as by an index), since the sort is not
    /// stable: insertion sort for short runs, else a median-of-three quicksort recursing into the shorter side.
    /// </summary>
    public void Sort<TComparer>(TComparer comparer) where TComparer : IComparer<T> => Sort(_items, 0, Count - 1, comparer);

    static void Sort<TComparer>(T[] a, int lo, int hi, TComparer comparer) where TComparer : IComparer<T>
    {
        while (hi - lo >= 16)
        {
            var mid = lo + (hi - lo) / 2;
            if (comparer.Compare(a[mid], a[lo]) < 0) (a[mid], a[lo]) = (a[lo], a[mid]);
            if (comparer.Compare(a[hi], a[lo]) < 0) (a[hi], a[lo]) = (a[lo], a[hi]);
            if (comparer.Compare(a[hi], a[mid]) < 0) (a[hi], a[mid]) = (a[mid], a[hi]);
            var pivot = a[mid];
            int i = lo, j = hi;
            while (i <= j)
            {
                while (comparer.Compare(a[i], pivot) < 0) i++;
                while (comparer.Compare(pivot, a[j]) < 0) j--;
                if (i > j) break;
                (a[i], a[j]) = (a[j], a[i]);
                i++;
                j--;
            }
            if (j - lo < hi - i)
            {
                Sort(a, lo, j, comparer);
                lo = i;
            }
            else
            {
                Sort(a, i, hi, comparer);
                hi = j;
            }
        }
        for (var k = lo + 1; k <= hi; k++)
        {
            var item = a[k];
            var m = k - 1;
            while (m >= lo && comparer.Compare(a[m], item) > 0)
            {
                a[m + 1] = a[m];
                m--;
            }
            a[m + 1] = item;
        }
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator(ValueList<T> list) : IEnumerator<T>
    {
        int _index = -1;

        public readonly T Current => list._items[_index];

        readonly object? IEnumerator.Current => Current;

        public bool MoveNext() => ++_index < list.Count;

        public void Reset() => _index = -1;

        public readonly void Dispose() { }
    }
}
