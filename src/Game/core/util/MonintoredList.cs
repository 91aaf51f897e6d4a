using System.Collections;

namespace Orlin.ProjectMirel.Core.Util;

/// <summary>
/// A list that raises an event after every change and refuses items its verifier rejects. Events are raised
/// safely, so a faulty listener does not break the change that raised it.
/// </summary>
public sealed class MonintoredList<T>(Predicate<T>? verifier) : IEnumerable<T>
{
    readonly List<T> list = [];

    public Predicate<T>? Verifier { get; } = verifier;

    public event Action<int, T>? OnAdd;
    public event Action<int, T>? OnRemove;
    public event Action<int, T, T>? OnSet;
    public event Action? OnClear;

    public int Count => list.Count;

    public T this[int index]
    {
        get => list[index];
        set
        {
            if (!Verify(value)) return;
            var old = list[index];
            list[index] = value;
            DelegateX.InvokeSafely(OnSet, index, old, value);
        }
    }

    public bool Add(int index, T item)
    {
        if (!Verify(item)) return false;
        list.Insert(index, item);
        DelegateX.InvokeSafely(OnAdd, index, item);
        return true;
    }

    public void Add(T item) => Add(list.Count, item);

    public void Remove(int index)
    {
        var item = list[index];
        list.RemoveAt(index);
        DelegateX.InvokeSafely(OnRemove, index, item);
    }

    public bool Remove(T item)
    {
        var index = IndexOf(item);
        if (index == -1) return false;
        Remove(index);
        return true;
    }

    /// <summary>Empties the list and raises <see cref="OnClear"/> once, with no per-item removal.</summary>
    public void Clear()
    {
        list.Clear();
        DelegateX.InvokeSafely(OnClear);
    }

    public int IndexOf(T item) => list.IndexOf(item);

    public IEnumerable<T> GetEnumerable() => list;

    /// <summary>Sorts in place; raises nothing.</summary>
    public void DefaultSort(Comparison<T> comparison) => list.Sort(comparison);

    public IEnumerator<T> GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    bool Verify(T item)
    {
        if (Verifier is null || Verifier(item)) return true;
        Assert.Fail("Verification failed: " + item);
        return false;
    }
}
