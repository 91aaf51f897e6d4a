namespace Orlin.ProjectMirel.Core.Util;

/// <summary>
/// A min-heap over one growable array. Positions count from 1 in the arithmetic (position k is index k - 1);
/// a null item is less than any other. The timer manager changes the root's key in place and then dequeues
/// and re-enqueues it, which is safe because removal never compares the root.
/// </summary>
public sealed class BinaryHeapMin<T>
{
    readonly List<T> list = [];

    public int nSize => list.Count;

    public void Enqueue(T item)
    {
        list.Add(item);
        SiftUp(list.Count, item);
    }

    /// <summary>The root without removing it; null when empty.</summary>
    public T? FindMin() => list.Count == 0 ? default : list[0];

    /// <summary>Removes and returns a least item; null when empty.</summary>
    public T? DequeueMin()
    {
        var n = list.Count;
        if (n == 0) return default;
        var root = list[0];
        var a = 1;
        // Only siblings are compared on the way down; the last item fills the hole and rises.
        while (2 * a + 1 <= n)
        {
            var c = 2 * a;
            if (Compare(At(2 * a), At(2 * a + 1)) > 0) c = 2 * a + 1;
            list[a - 1] = At(c);
            a = c;
        }
        if (a != n) SiftUp(a, At(n));
        list.RemoveAt(n - 1);
        return root;
    }

    T At(int position) => list[position - 1];

    void SiftUp(int k, T item)
    {
        while (k > 1)
        {
            var p = k / 2;
            if (Compare(At(p), item) <= 0) break;
            list[k - 1] = At(p);
            k = p;
        }
        list[k - 1] = item;
    }

    static int Compare(T a, T b)
    {
        if (a is not null && ReferenceEquals(a, b)) return 0;
        return Comparer<T>.Default.Compare(a, b);
    }
}
