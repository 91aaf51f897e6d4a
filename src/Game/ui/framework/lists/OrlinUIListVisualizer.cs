namespace Orlin.ProjectMirel.UI.Framework.Lists;

/// <summary>What a screen gives a <see cref="OrlinUIListVisualizer{T,U}"/>: how to make a widget and a separator, and how to fill a widget.</summary>
public interface OrlinUIListImplementor<T, U> where U : Component
{
    U CreateWidget(SceneObject itemsHolder);

    SceneObject CreateSeparator(SceneObject itemsHolder);

    void SetData(U widget, T data);
}

/// <summary>
/// One widget per entry under a holder, with a separator between two widgets: the holder's children go widget,
/// separator, widget, ... An entry whose widget cannot be filled is reported through <see cref="OnItemAddFailed"/>
/// and its objects stay, inactive.
/// </summary>
public sealed class OrlinUIListVisualizer<T, U> where U : Component
{
    public delegate void ItemAddListener(T data, U widget);
    public delegate void ItemAddFailedListener(T data, Exception? exception);

    public OrlinUIListImplementor<T, U> Implementor;
    public SceneObject ItemsHolder;
    readonly List<T> datas = [];

    public event ItemAddListener? OnItemAdded;
    public event ItemAddFailedListener? OnItemAddFailed;

    public OrlinUIListVisualizer(OrlinUIListImplementor<T, U> implementor, SceneObject itemsHolder)
    {
        Implementor = implementor;
        ItemsHolder = itemsHolder;
        OnItemAddFailed += HandleException;
    }

    public int Count => (ItemsHolder.Children.Count + 1) / 2;

    /// <summary>The widget of the entry at the index; an index outside the list is reported and gives none.</summary>
    public U? this[int index] =>
        Assert.AssertInRange(index, 0, Count - 1) ? ItemsHolder.Children[2 * index].GetComponent<U>() : null;

    public U? Add(T data) => Add(data, false);

    /// <summary>The new widget; none for a duplicate (with <paramref name="noDuplication"/>) or when filling it threw.</summary>
    public U? Add(T data, bool noDuplication)
    {
        if (noDuplication && datas.Contains(data))
        {
            OnItemAddFailed?.Invoke(data, null);
            return null;
        }
        SceneObject? separator = null;
        if (Count >= 1)
        {
            separator = Implementor.CreateSeparator(ItemsHolder);
            separator.Name = ItemsHolder.Children.Count - 1 + " - Separator";
        }
        var widget = Implementor.CreateWidget(ItemsHolder);
        try
        {
            Implementor.SetData(widget, data);
        }
        catch (Exception e)
        {
            separator?.SetActive(false);
            widget.Object.SetActive(false);
            OnItemAddFailed?.Invoke(data, e);
            return null;
        }
        widget.Object.Name = ItemsHolder.Children.Count - 1 + " - " + widget.Object.Name;
        datas.Add(data);
        OnItemAdded?.Invoke(data, widget);
        return widget;
    }

    /// <summary>Adds every entry in order; what one of them throws is logged and the next one follows.</summary>
    public void AddAll(IEnumerable<T> list, bool noDuplication)
    {
        foreach (var data in list)
        {
            try
            {
                Add(data, noDuplication);
            }
            catch (Exception e)
            {
                DebugLog.Log(e.ToString(), "UI");
            }
        }
    }

    /// <summary>Forgets the entries; the holder's children go at the end of the frame.</summary>
    public void Clear()
    {
        datas.Clear();
        foreach (var child in ItemsHolder.Children.ToList()) EngineObject.Destroy(child);
    }

    static void HandleException(T data, Exception? e)
    {
        if (e is null) return;
        DebugLog.LogError("Exception thrown when adding data: " + (data?.ToString() ?? ""), "UI");
        DebugLog.LogError(e.ToString(), "UI");
    }
}
