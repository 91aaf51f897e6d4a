namespace Orlin.ProjectMirel.Features.Cultivation.Bags;

/// <summary>
/// The picks of a multi-selector, at most its capacity (never below one). An entry in the cart carries its cart flag;
/// a shrunk cart clears the flags of the entries it drops.
/// </summary>
public sealed class MyCart
{
    readonly List<ItemHolding> _items = [];

    public MyCart(int capacity) => Capacity = Math.Max(1, capacity);

    public int Capacity { get; private set; }

    public int Count => _items.Count;

    public bool IsFull => _items.Count >= Capacity;

    public bool IsEmpty => _items.Count == 0;

    public IReadOnlyList<ItemHolding> Items => _items;

    /// <summary>False when the cart is full or already holds the entry.</summary>
    public bool Add(ItemHolding holding)
    {
        if (IsFull || _items.Contains(holding)) return false;
        _items.Add(holding);
        holding.CartStatus = true;
        return true;
    }

    /// <summary>Appends the entries there are, without looking for ones already held, until the cart is full.</summary>
    public void AddRange(IEnumerable<ItemHolding?> holdings)
    {
        foreach (var holding in holdings)
        {
            if (IsFull) return;
            if (holding is null) continue;
            _items.Add(holding);
            holding.CartStatus = true;
        }
    }

    /// <summary>Takes the holding out; one the cart did not hold keeps its flag, which another cart may have set.</summary>
    public bool Remove(ItemHolding holding)
    {
        if (!_items.Remove(holding)) return false;
        holding.CartStatus = false;
        return true;
    }

    public void Clear()
    {
        foreach (var holding in _items) holding.CartStatus = false;
        _items.Clear();
    }

    public bool Contains(ItemHolding holding) => _items.Contains(holding);

    /// <summary>A capacity below one or the same one changes nothing; otherwise the entries are taken again until the cart is full.</summary>
    public void SetCapcity(int capacity)
    {
        if (capacity < 1 || capacity == Capacity) return;
        Capacity = capacity;
        var held = _items.ToList();
        _items.Clear();
        AddRange(held);
        foreach (var dropped in held.Skip(_items.Count)) dropped.CartStatus = false;
    }
}
