using Engine;

namespace Widgets;

/// <summary>The order in which a layout places its children.</summary>
public enum ChildOrder
{
    /// <summary>Hierarchy order.</summary>
    None,

    /// <summary>By object name, ordinal.</summary>
    Alphabetic,

    /// <summary>By local x, left first.</summary>
    Horizontal,

    /// <summary>By local y, top first.</summary>
    Vertical,

    /// <summary>By the layout's own comparison.</summary>
    Custom,
}

internal static class LayoutChildren
{
    public static List<SceneObject> Collect(SceneObject parent, bool hideInactive, ChildOrder order, Comparison<SceneObject>? custom)
    {
        var list = parent.Children.Where(c => !c.IsDestroyed && (!hideInactive || c.ActiveSelf)).ToList();
        IEnumerable<SceneObject> sorted = order switch
        {
            ChildOrder.Alphabetic => list.OrderBy(c => c.Name, StringComparer.Ordinal),
            ChildOrder.Horizontal => list.OrderBy(c => c.Transform.LocalPosition.X),
            ChildOrder.Vertical => list.OrderByDescending(c => c.Transform.LocalPosition.Y),
            ChildOrder.Custom when custom is not null => list.Order(Comparer<SceneObject>.Create(custom)),
            _ => list,
        };
        return sorted.ToList();
    }
}
