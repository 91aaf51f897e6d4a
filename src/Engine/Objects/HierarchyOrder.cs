namespace Engine;

/// <summary>
/// The order a depth-first walk from the roots meets components in: an object before its children, siblings and
/// roots in their list order, components of one object in the order they were added.
/// </summary>
static class HierarchyOrder
{
    public static int Compare(Component a, Component b)
    {
        if (a == b) return 0;
        var (x, y) = (a.Object, b.Object);
        if (x == y) return IndexOf(x.Components, a).CompareTo(IndexOf(x.Components, b));
        var (dx, dy) = (DepthOf(x), DepthOf(y));
        // An ancestor comes before everything beneath it.
        for (; dx > dy; dx--) x = x.Parent!;
        if (x == y) return 1;
        for (; dy > dx; dy--) y = y.Parent!;
        if (x == y) return -1;
        while (x.Parent != y.Parent) (x, y) = (x.Parent!, y.Parent!);
        return x.SiblingIndex.CompareTo(y.SiblingIndex);
    }

    static int DepthOf(SceneObject o)
    {
        var depth = 0;
        for (var p = o.Parent; p is not null; p = p.Parent) depth++;
        return depth;
    }

    static int IndexOf(ListView<Component> components, Component c)
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] == c) return i;
        return -1;
    }
}
