using System.Collections;

namespace Orlin.ProjectMirel.UI.Util;

/// <summary>A read-only list over its own copy of what it was built from.</summary>
public sealed class FixedList<T>(IEnumerable<T> source) : IReadOnlyList<T>
{
    readonly T[] data = source.ToArray();

    public T this[int index] => data[index];

    public int Count => data.Length;

    public int IndexOf(T element) => Array.IndexOf(data, element);

    public bool Contains(T element) => IndexOf(element) >= 0;

    public IEnumerator<T> GetEnumerator() => ((IEnumerable<T>)data).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
