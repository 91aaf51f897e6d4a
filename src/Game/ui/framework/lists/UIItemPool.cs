namespace Orlin.ProjectMirel.UI.Framework.Lists;

/// <summary>Hands out released items again, oldest first, before it makes new ones.</summary>
public sealed class UIItemPool<T>
{
    public delegate T CreateDelegage();

    readonly CreateDelegage mCreate;
    readonly Action<T>? mDel;
    readonly Queue<T> mPool = new();

    public UIItemPool(CreateDelegage create, Action<T>? delete = null)
    {
        mCreate = create;
        mDel = delete;
    }

    public int Count => mPool.Count;

    public T GetUI() => mPool.Count > 0 ? mPool.Dequeue() : mCreate();

    public void Reuse(T ui) => mPool.Enqueue(ui);

    public void Reuse(IEnumerable<T> listUi)
    {
        foreach (var ui in listUi) mPool.Enqueue(ui);
    }

    /// <summary>Empties the pool, passing each item, oldest first, to the delete callback when there is one.</summary>
    public void ClearDelete()
    {
        if (mDel is null)
        {
            mPool.Clear();
            return;
        }
        while (mPool.Count > 0) mDel(mPool.Dequeue());
    }
}
