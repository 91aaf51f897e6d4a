using System.Collections;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Engine.MonoGame;

/// <summary>
/// A few window rectangles, reused from frame to frame. Not a library list: any generic instantiated over the
/// framework's rectangle struct is compiled by the JIT at every start, where this plain class comes precompiled.
/// </summary>
sealed class WindowRects : IReadOnlyList<XnaRectangle>
{
    XnaRectangle[] _items = new XnaRectangle[8];

    public int Count { get; private set; }

    public XnaRectangle this[int index]
    {
        get => (uint)index < (uint)Count ? _items[index] : throw new ArgumentOutOfRangeException(nameof(index));
        set
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            _items[index] = value;
        }
    }

    public void Add(XnaRectangle rect)
    {
        if (Count == _items.Length)
        {
            var grown = new XnaRectangle[_items.Length * 2];
            Array.Copy(_items, grown, Count);
            _items = grown;
        }
        _items[Count++] = rect;
    }

    public void RemoveAt(int index)
    {
        if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
        Count--;
        if (index < Count) Array.Copy(_items, index + 1, _items, index, Count - index);
    }

    public void Clear() => Count = 0;

    /// <summary>Holds just the one rectangle.</summary>
    public WindowRects Only(XnaRectangle rect)
    {
        Count = 0;
        Add(rect);
        return this;
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<XnaRectangle> IEnumerable<XnaRectangle>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator(WindowRects rects) : IEnumerator<XnaRectangle>
    {
        int _index = -1;

        public readonly XnaRectangle Current => rects._items[_index];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => ++_index < rects.Count;

        public void Reset() => _index = -1;

        public readonly void Dispose() { }
    }
}
