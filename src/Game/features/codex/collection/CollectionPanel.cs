using System.Collections;

namespace Orlin.ProjectMirel.Features.Codex.Collection;

/// <summary>
/// A codex tab: a horizontally paged view of every row of its template table, 18 entries a page. Only the centred
/// page and its two neighbours hold entries, and fewer hold textures; dropped textures are followed by an unload of
/// unused resources once the player stops dragging.
/// </summary>
public abstract class CollectionPanel<T, TEntry, TPage> : CollectionPagedView
    where T : AbstractItem where TEntry : ItemCollectionEntry<T>, new() where TPage : ItemCollectionPage<T, TEntry>
{
    protected bool mIsNeedCleanRes;
    protected int mCurPage;
    protected bool mIsMoveForward;
    protected readonly List<TPage> mPages = [];
    protected UIItemPool<TEntry>? mUIPool;

    Routine? _cleaning;

    public IReadOnlyList<TPage> Pages => mPages;
    public int CurrentPage => mCurPage;
    public int PooledEntries => mUIPool?.Count ?? 0;
    /// <summary>How many times unused resources were unloaded after a swipe.</summary>
    public int CleanUps { get; private set; }

    protected abstract string PageTemplate { get; }
    protected abstract string EntryTemplate { get; }
    /// <summary>The ids of the tab's template rows, in table order.</summary>
    protected abstract IEnumerable<int> RowIds();
    protected abstract T? ThingOf(int id);
    /// <summary>Whether the tab loads the first pages' textures when shown, not only after the first swipe.</summary>
    protected virtual bool LoadsTexturesWhenShown => false;

    protected override void DoInit()
    {
        // The pooled entries have no parent, so nothing else would ever destroy them.
        mUIPool = new UIItemPool<TEntry>(OnCreateUIItem, entry => { if (!entry.Object.IsDestroyed) SceneObject.Destroy(entry.Object); });
        if (CenterChild is null) return;
        CenterChild.OnCenter = child => OnCenterPage(child);
        CenterChild.Finished += _ => OnSettled();
    }

    protected override void DoPrepare()
    {
        CreateAllPage();
        LoadPageInfo(mCurPage);
        LoadPageInfo(mCurPage + 1);
        LoadPageInfo(mCurPage - 1);
    }

    protected override void DoShowOffscreen()
    {
        if (!LoadsTexturesWhenShown) return;
        loadPageTexture(mCurPage);
        loadPageTexture(mCurPage + 1);
    }

    public static int PageCount(int rows) => rows / ItemCollectionPage.Capacity + 1;

    void CreateAllPage()
    {
        var ids = RowIds().ToList();
        var count = PageCount(ids.Count);
        Log.Info("UI", "  Create page count = " + count);
        for (var p = 0; p < count; p++)
        {
            var page = UILoader.Load<TPage>(PageTemplate, UICollection.TemplateCategory, gdPages?.Object);
            if (page is null) continue;
            page.Object.Name = "item_" + p;
            page.SetData(ids.Skip(p * ItemCollectionPage.Capacity).Take(ItemCollectionPage.Capacity).Select(ThingOf).OfType<T>().ToList());
            page.UIPool = mUIPool;
            page.Dragger ??= sv?.GetComponent<DragScrollView>();
            mPages.Add(page);
        }
        gdPages?.Reposition();
    }

    bool InRange(int i) => i >= 0 && i < mPages.Count;

    void LoadPageInfo(int i)
    {
        if (!InRange(i)) return;
        mPages[i].FillPageUI();
        mPages[i].RefreshPage();
    }

    void UnLoadPageInfo(int i)
    {
        if (InRange(i)) mPages[i].Clear();
    }

    void loadPageTexture(int i)
    {
        if (InRange(i)) mPages[i].LoadAllTexture();
    }

    void unloadPageTexture(int i)
    {
        if (!InRange(i)) return;
        mPages[i].UnLoadAllTexture();
        mIsNeedCleanRes = true;
    }

    void OnCenterPage(SceneObject child)
    {
        var index = mPages.FindIndex(p => p.Object == child);
        if (index < 0 || index == mCurPage) return;
        OnPageChange(index);
    }

    /// <summary>The window of filled pages follows the centred one; the textures two pages behind are dropped.</summary>
    public void OnPageChange(int index)
    {
        if (index == mCurPage) return;
        var previous = mCurPage;
        if (index > mCurPage)
        {
            mIsMoveForward = true;
            UnLoadPageInfo(index - 2);
            LoadPageInfo(index + 1);
            unloadPageTexture(previous - 2);
        }
        else
        {
            mIsMoveForward = false;
            UnLoadPageInfo(index + 2);
            LoadPageInfo(index - 1);
            unloadPageTexture(previous + 2);
        }
        mCurPage = index;
    }

    /// <summary>Once the page has sprung into place, its textures and those of the page ahead load.</summary>
    public void OnSettled()
    {
        loadPageTexture(mIsMoveForward ? mCurPage + 1 : mCurPage - 1);
        loadPageTexture(mCurPage);
        StopRoutine(_cleaning);
        _cleaning = StartRoutine(clearUnuseRes());
    }

    IEnumerator clearUnuseRes()
    {
        while (sv is { IsDragging: true }) yield return null;
        if (!mIsNeedCleanRes) yield break;
        mIsNeedCleanRes = false;
        Log.Info("UI", "----   clearUnuseRes -----");
        CleanUps++;
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Unused);
    }

    protected override void DoDispose()
    {
        StopRoutine(_cleaning);
        _cleaning = null;
        foreach (var page in mPages)
        {
            page.UnLoadAllTexture();
            SceneObject.Destroy(page.Object);
        }
        mPages.Clear();
        mUIPool?.ClearDelete();
        mCurPage = 0;
        mIsNeedCleanRes = false;
    }

    TEntry OnCreateUIItem()
    {
        var entry = UILoader.Load<TEntry>(EntryTemplate, UICollection.TemplateCategory, null);
        if (entry is null)
        {
            Log.Error("UI", "the codex entry " + EntryTemplate + " could not be loaded");
            entry = new SceneObject(EntryTemplate).AddComponent<TEntry>();
        }
        entry.SetEmpty();
        return entry;
    }
}
