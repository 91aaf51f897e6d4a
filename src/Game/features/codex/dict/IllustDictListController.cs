namespace Orlin.ProjectMirel.Features.Codex.Dict;

/// <summary>
/// What the three tabs share: the full list in table order, the filtered list sorted by rarity (highest first) and
/// id, the tab's five filters from its All filter on, and the tab's remembered filter and page in the intent.
/// </summary>
public abstract class IllustDictListController<T> : IllustDictBaseController where T : AbstractItem
{
    // Made by each copy of the screen: a copied field would share its list with the template and the other copies.
    protected List<T> AllList = [], FilteredList = [];

    /// <summary>The tab's All filter; its four categories follow it.</summary>
    protected abstract Filter AllFilter { get; }
    protected abstract UIIllustDictFilterPanel.FilterCategory FilterCat { get; }
    /// <summary>The name of the tab in the log.</summary>
    protected abstract string PanelName { get; }
    protected abstract IEnumerable<T> ReadRows();
    protected abstract Filter FilterOf(T entry);
    protected abstract void ShowOn(UIDictPage page, IEnumerable<T> entries);
    protected abstract Filter RememberedFilter(IllustDictIntent intent);
    protected abstract void RememberFilter(IllustDictIntent intent, Filter filter);
    protected abstract int RememberedPage(IllustDictIntent intent);
    protected abstract void RememberPage(IllustDictIntent intent, int page);

    public IReadOnlyList<T> FilteredEntries => FilteredList;

    protected override void BuildLists()
    {
        AllList = [.. ReadRows()];
        FilteredList = [];
    }

    protected override void DropLists()
    {
        AllList.Clear();
        FilteredList.Clear();
    }

    public override int GetItemTotalCount() => AllList.Count;

    public override int GetTotalPageNumber() => PageCountOf(FilteredList.Count);

    protected override int LoadPageDataBody(int logicalPageNum, int physicalPageNum)
    {
        if (DictPages[physicalPageNum] is not { } page) return 0;
        ShowOn(page, PageOf(FilteredList, logicalPageNum));
        return page.LoadData();
    }

    protected override void PrepareFilterUI(UIIllustDictFilterPanel filterUI) => filterUI.SetFilterCategory(FilterCat);

    public override bool IsFilterValid(Filter filter) => filter >= AllFilter && filter < AllFilter + UIIllustDictFilterPanel.FilterCount;

    protected override void ApplyFilter(Filter filter)
    {
        if (!IsFilterValid(filter))
        {
            DebugLog.LogError("IllustDict " + PanelName + " Panel: invalid filter", "UI");
            filter = AllFilter;
        }
        FilteredList.Clear();
        FilteredList.AddRange(AllList.Where(e => filter == AllFilter || FilterOf(e) == filter));
        FilteredList.Sort((a, b) => a.Rarity != b.Rarity ? b.Rarity.CompareTo(a.Rarity) : a.ID.CompareTo(b.ID));
        if (TopIntent is { } intent) RememberFilter(intent, filter);
    }

    protected override void FilterReset() => OnFilterSelected(RememberingIntent is { } intent ? RememberedFilter(intent) : AllFilter);

    protected override void RememberPageIndex(int page_index)
    {
        if (TopIntent is { } intent) RememberPage(intent, page_index);
    }

    protected override int GetRememberedPageIndex() => RememberingIntent is { } intent ? RememberedPage(intent) : 1;
}
