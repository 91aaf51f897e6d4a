namespace Orlin.ProjectMirel.Resources;

/// <summary>
/// The bundles an object was last taken from for the shared object cache, kept loaded a while instead of unloaded
/// right after: screens take the same few icons again and again (each bind of a list's row drops that cache, and a
/// chat line binds several rows), and each time the bundle would be read and its picture decoded again. The oldest
/// is unloaded once more are kept than the list holds.
/// </summary>
sealed class RecentBundles(int capacity, Action<string, string> unload)
{
    readonly LinkedList<(string Type, string Name)> _order = new();

    public int Count => _order.Count;

    /// <summary>Keeps a bundle this list loaded, the most recent first.</summary>
    public void Keep(string type, string name)
    {
        _order.Remove((type, name));
        _order.AddFirst((type, name));
        while (_order.Count > capacity)
        {
            var (oldType, oldName) = _order.Last!.Value;
            _order.RemoveLast();
            unload(oldName, oldType);
        }
    }

    /// <summary>True, and the bundle made the most recent, when the list keeps it.</summary>
    public bool Touch(string type, string name)
    {
        if (_order.Find((type, name)) is not { } node) return false;
        _order.Remove(node);
        _order.AddFirst(node);
        return true;
    }

    public bool Holds(string type, string name) => _order.Contains((type, name));

    /// <summary>The list no longer keeps the bundle: it was unloaded, or another caller loaded it for its own use.</summary>
    public void Forget(string type, string name) => _order.Remove((type, name));
}
