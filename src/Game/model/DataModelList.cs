/*
 * Wraps one replaceable list and marks the record dirty when it is set or cleared; without a list,
 * reads give the default item and count 0.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>A record around one list, kept as given (no copy).</summary>
public abstract class DataModelList<T> : DataModelBase
{
    List<T>? _list;

    public void SetList(List<T>? list)
    {
        _list = list;
        SetDirty();
    }

    public void Clear()
    {
        // Empties the caller's own list too, since SetList kept that instance.
        _list?.Clear();
        _list = null;
        SetDirty();
    }

    public T? GetListItemAt(int index) => _list is not null && index >= 0 && index < _list.Count ? _list[index] : default;

    public int GetCount() => _list?.Count ?? 0;
}
