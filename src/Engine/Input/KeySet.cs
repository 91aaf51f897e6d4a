namespace Engine;

/// <summary>
/// A set of keys, one flag per key. The library's hash set over the key enum is an instantiation the JIT compiles at
/// every start; this is the engine's own, precompiled with it.
/// </summary>
public sealed class KeySet
{
    // The keys are numbered from 0 without gaps.
    static readonly int KeyCount = Enum.GetValues(typeof(Key)).Length;

    readonly bool[] _in = new bool[KeyCount];

    public int Count { get; private set; }

    public bool Contains(Key key) => (uint)key < (uint)_in.Length && _in[(int)key];

    /// <summary>Adds the key; false when it was in the set already.</summary>
    public bool Add(Key key)
    {
        if ((uint)key >= (uint)_in.Length) throw new ArgumentOutOfRangeException(nameof(key));
        if (_in[(int)key]) return false;
        _in[(int)key] = true;
        Count++;
        return true;
    }

    /// <summary>Takes the key out; false when it was not in the set.</summary>
    public bool Remove(Key key)
    {
        if (!Contains(key)) return false;
        _in[(int)key] = false;
        Count--;
        return true;
    }

    public void Clear()
    {
        Array.Clear(_in);
        Count = 0;
    }

    /// <summary>The keys in the set, in the enum's order.</summary>
    public IEnumerable<Key> Keys
    {
        get
        {
            for (var k = 0; k < _in.Length; k++)
                if (_in[k]) yield return (Key)k;
        }
    }
}
