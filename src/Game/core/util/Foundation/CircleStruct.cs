/*
 * Keeps the newest items in a circle of nodes that the constructor links once and pushes then
 * reuse. A push writes at the cursor and steps forward; a read walks backward from the cursor into
 * a new array, leaving the ring unchanged.
 */
namespace Foundation;

/// <summary>A fixed-capacity ring of the newest items; once full, each push overwrites the oldest.</summary>
public sealed class CircleStruct<T> where T : class
{
    public sealed class InternalData
    {
        public InternalData Preview { get; internal set; } = null!;
        public T? MyData { get; internal set; }
        public InternalData Next { get; internal set; } = null!;
    }

    readonly InternalData[] _list;
    /// <summary>
    /// The node the next push writes: empty until the ring fills, afterwards the oldest item.
    /// </summary>
    InternalData _prepareToSetData;

    /// <summary>A capacity below 1 is reported and then refused: no half-built ring.</summary>
    public CircleStruct(int maxCount)
    {
        if (!Assert.AssertAtLeast(maxCount, 1))
            throw new ArgumentOutOfRangeException(nameof(maxCount), maxCount, "a ring holds at least one item");
        _list = new InternalData[maxCount];
        for (var i = 0; i < maxCount; i++) _list[i] = new InternalData();
        for (var i = 0; i < maxCount; i++)
        {
            // Adding maxCount keeps the index from going negative: with 3 nodes, node 0 gets (0 -
            // 1 + 3) % 3 = 2.
            _list[i].Preview = _list[(i - 1 + maxCount) % maxCount];
            _list[i].Next = _list[(i + 1) % maxCount];
        }
        _prepareToSetData = _list[0];
    }

    public void PushNewAnnouncement(T item)
    {
        _prepareToSetData.MyData = item;
        _prepareToSetData = _prepareToSetData.Next;
    }

    /// <summary>The items held, newest first.</summary>
    public T[] GetListFromLast()
    {
        var items = new List<T>(_list.Length);
        var node = _prepareToSetData;
        for (var i = 0; i < _list.Length; i++)
        {
            node = node.Preview;
            // Nodes fill in order, so an empty one ends the walk early.
            if (node.MyData is null) break;
            items.Add(node.MyData);
        }
        return items.ToArray();
    }
}
