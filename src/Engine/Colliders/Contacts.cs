namespace Engine;

/// <summary>
/// The live colliders of the world and which of them touch. Only colliders whose objects have an
/// <see cref="ICollisionHandler"/> are tracked, so a screen full of buttons costs nothing here.
/// </summary>
sealed class Contacts
{
    readonly List<BoxCollider> _colliders = [];
    readonly Dictionary<BoxCollider, List<BoxCollider>> _touching = [];
    readonly List<BoxCollider> _gone = [];
    readonly List<BoxCollider> _now = [];
    readonly List<BoxCollider> _listeners = [];

    public ListView<BoxCollider> Colliders => new(_colliders);

    public void Add(BoxCollider c)
    {
        if (!_colliders.Contains(c)) _colliders.Add(c);
    }

    public void Remove(BoxCollider c) => _colliders.Remove(c);

    public void Step()
    {
        _listeners.Clear();
        foreach (var c in _colliders)
            if (c.IsLive && Listens(c.Object)) _listeners.Add(c);
        // A listener that stopped listening or died is forgotten without notices: nothing on it can hear them.
        foreach (var c in _touching.Keys)
            if (!_listeners.Contains(c)) _gone.Add(c);
        foreach (var c in _gone) _touching.Remove(c);
        _gone.Clear();

        foreach (var c in _listeners)
        {
            if (!_touching.TryGetValue(c, out var before)) _touching[c] = before = [];
            _now.Clear();
            var bounds = c.WorldBounds;
            foreach (var other in _colliders)
                if (other != c && other.IsLive && other.WorldBounds.Overlaps(bounds)) _now.Add(other);
            // Exits first, so a body that moves from one collider to another is never in both at once.
            for (var i = before.Count - 1; i >= 0; i--)
            {
                var other = before[i];
                if (_now.Contains(other)) continue;
                before.RemoveAt(i);
                Tell(c, other, entered: false);
            }
            foreach (var other in _now)
            {
                if (before.Contains(other)) continue;
                before.Add(other);
                Tell(c, other, entered: true);
            }
        }
    }

    public void Clear()
    {
        _colliders.Clear();
        _touching.Clear();
    }

    static bool Listens(SceneObject o)
    {
        foreach (var component in o.Components)
            if (component is ICollisionHandler && component.IsActiveAndEnabled) return true;
        return false;
    }

    static void Tell(BoxCollider c, BoxCollider other, bool entered)
    {
        // By index: a handler may add components to its object.
        var components = c.Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is not ICollisionHandler handler || !component.IsActiveAndEnabled) continue;
            try
            {
                if (entered) handler.OnCollisionEnter(other);
                else handler.OnCollisionExit(other);
            }
            catch (Exception e)
            {
                Log.Error("Engine", $"{(entered ? "OnCollisionEnter" : "OnCollisionExit")} of {component.DescribeOwner()} with {other.Object.Path} threw: {e}");
            }
        }
    }
}
