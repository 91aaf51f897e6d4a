using Engine;

namespace Widgets;

/// <summary>What grids and tables share: which children they place, in what order, and when.</summary>
public abstract class ChildLayout : Component
{
    bool _repositionPending = true;

    public ChildOrder Sorting { get; set; }

    public Comparison<SceneObject>? CustomOrder { get; set; }

    /// <summary>Inactive children take no place.</summary>
    public bool HideInactive { get; set; } = true;

    /// <summary>Called after each reposition.</summary>
    public Action? OnReposition { get; set; }

    /// <summary>Places the children in the next update, after the caller has finished adding them.</summary>
    public void RepositionLater() => _repositionPending = true;

    /// <summary>The children to place, in placing order.</summary>
    public List<SceneObject> GetChildList()
    {
        var list = Object.Children.Where(c => !c.IsDestroyed && (!HideInactive || c.ActiveSelf)).ToList();
        IEnumerable<SceneObject> sorted = Sorting switch
        {
            ChildOrder.Alphabetic => list.OrderBy(c => c.Name, StringComparer.Ordinal),
            ChildOrder.Horizontal => list.OrderBy(c => c.Transform.LocalPosition.X),
            ChildOrder.Vertical => list.OrderByDescending(c => c.Transform.LocalPosition.Y),
            ChildOrder.Custom when CustomOrder is not null => list.Order(Comparer<SceneObject>.Create(CustomOrder)),
            _ => list,
        };
        return sorted.ToList();
    }

    /// <summary>Places the children now.</summary>
    public void Reposition()
    {
        _repositionPending = false;
        Place(GetChildList());
        Callbacks.Run(OnReposition, Object, "reposition callback");
    }

    protected abstract void Place(List<SceneObject> children);

    protected override void OnUpdate()
    {
        if (_repositionPending) Reposition();
    }
}
