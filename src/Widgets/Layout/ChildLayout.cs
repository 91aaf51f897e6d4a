using Engine;

namespace Widgets;

/// <summary>What grids and tables share: which children they place, in what order, and when.</summary>
public abstract class ChildLayout : Component
{
    bool _repositionPending = true;

    public ChildOrder Sorting { get; set; }

    public Comparison<SceneObject>? CustomOrder { get; set; }

    /// <summary>Inactive children take no place; children on their way out (destroyed this frame) never do.</summary>
    public bool HideInactive { get; set; } = true;

    /// <summary>Called after each reposition.</summary>
    public Action? OnReposition { get; set; }

    /// <summary>Places the children in the next update, after the caller has finished adding them.</summary>
    public void RepositionLater() => _repositionPending = true;

    // Lists scroll and reposition every few frames: the children are gathered and sorted into one list kept here.
    readonly List<SceneObject> _placing = [];

    /// <summary>The children to place, in placing order.</summary>
    public List<SceneObject> GetChildList()
    {
        FillChildList(_placing);
        var list = _placing.ToList();
        _placing.Clear();
        return list;
    }

    void FillChildList(List<SceneObject> list)
    {
        list.Clear();
        foreach (var c in Object.Children)
            if (!c.IsDestroyed && !c.PendingDestroy && (!HideInactive || c.ActiveSelf)) list.Add(c);
        switch (Sorting)
        {
            case ChildOrder.Alphabetic: StableSort(list, static (a, b) => string.CompareOrdinal(a.Name, b.Name)); break;
            case ChildOrder.Horizontal: StableSort(list, static (a, b) => a.Transform.LocalPosition.X.CompareTo(b.Transform.LocalPosition.X)); break;
            case ChildOrder.Vertical: StableSort(list, static (a, b) => b.Transform.LocalPosition.Y.CompareTo(a.Transform.LocalPosition.Y)); break;
            case ChildOrder.Custom when CustomOrder is not null: StableSort(list, CustomOrder); break;
        }
    }

    // An insertion sort: children that compare equal keep their order, and a list already in order (the usual case
    // from one reposition to the next) costs one pass.
    static void StableSort(List<SceneObject> list, Comparison<SceneObject> order)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            for (; j >= 0 && order(list[j], item) > 0; j--) list[j + 1] = list[j];
            list[j + 1] = item;
        }
    }

    /// <summary>Places the children now.</summary>
    public void Reposition()
    {
        _repositionPending = false;
        FillChildList(_placing);
        Place(_placing);
        _placing.Clear();
        Callbacks.Run(OnReposition, Object, "reposition callback");
    }

    protected abstract void Place(List<SceneObject> children);

    protected override void OnUpdate()
    {
        if (_repositionPending) Reposition();
    }
}
