/*
 * Drives the paging of one dictionary tab, while subclasses supply the lists, the filter rules and
 * the remembered state. DoPrepare loads the three physical pages and builds the full list; the
 * first DoShowOnscreen applies the remembered filter and then the remembered page. A new filter
 * goes through OnFilterSelected to Reset, which starts again at page 1, and the arrows and the
 * scroll bar go straight to ChangePageTo. There CurrentPageComb tells which physical pages can be
 * kept, which are cleared and which neighbours are loaded ahead.
 */
using Orlin.ProjectMirel;

namespace Orlin.ProjectMirel.Features.Codex.Dict;

/// <summary>
/// One tab of the illustrated dictionary: builds the tab's full list, narrows it by the chosen filter, and shows it
/// 15 entries a page on three physical pages reused as a ring. The filter and the page are remembered in the
/// dictionary's intent, so that the tab comes back as it was left.
/// </summary>
public abstract class IllustDictBaseController : OrlinUIBase
{
    const string Category = "UI";
    public const string PageNumberFormat = "第 {0}/{1} 页";
    /// <summary>Where the pages not shown wait, far off the screen.</summary>
    public const float HiddenPageX = 10000;

    /// <summary>
    /// Each tab owns a block of six values: All, four categories and an End that is not a valid
    /// choice. The numbers matter: they index WordDefines.UI_IllustDict_FilterNames, and the
    /// subclasses compute a category by adding an offset to an enum value, so inserting or
    /// reordering members breaks both.
    /// </summary>
    public enum Filter
    {
        Filter_Uninitialized = 0,
        Mireler_All = 1,
        Mireler_HeavySwordsman = 2,
        Mireler_LightSwordsman = 3,
        Mireler_Fighter = 4,
        Mireler_Mage = 5,
        Mireler_End = 6,
        Gear_All = 7,
        Gear_Head = 8,
        Gear_Weapon = 9,
        Gear_Upper = 10,
        Gear_Jewelry = 11,
        Gear_End = 12,
        Skill_All = 13,
        Skill_Leader = 14,
        Skill_Support = 15,
        Skill_Passive = 16,
        Skill_Battle = 17,
        Skill_End = 18,
    }

    public Button? ArrowButtonLeft, ArrowButtonRight, FilterSelectButton;
    public Label? FilterSelectButtonText, LabelPageNumber;
    public SceneObject? PageAnchorPoint;
    public ScrollBar? HorizontalScrollBar;
    /// <summary>
    /// Indexed by physical page, 0 to 2, the same indices that IllustDictPageCombination computes
    /// modulo 3; the length must stay 3.
    /// </summary>
    public UIDictPage?[] DictPages = new UIDictPage?[3];

    /// <summary>
    /// Refreshed only in Reset, so whatever changes the filtered list must be followed by a Reset.
    /// </summary>
    public int LogicalPageCount { get; private set; }
    public IllustDictPageCombination CurrentPageComb { get; private set; } = IllustDictPageCombination.GetUninitializedCombination();
    /// <summary>
    /// False from DoPrepare until the first showing, which tells a first showing, where filter and
    /// page are restored, from a return, where only the icons are reloaded.
    /// </summary>
    public bool Initialized { get; private set; }
    public Filter CurrentFilter { get; private set; }

    Action<ScrollBar>? _onBarDragged;

    /// <summary>The slots of the page shown that hold an entry.</summary>
    public IEnumerable<UIDictItem> ShownSlots =>
        DictPages.ElementAtOrDefault(CurrentPageComb.KeyIndex)?.DictItems.OfType<UIDictItem>().Where(s => s.itemData is not null) ?? [];

    public abstract int GetItemTotalCount();
    public abstract int GetTotalPageNumber();
    /// <summary>
    /// Fills a physical page with a logical page's entries. A result above 0 makes ChangePageTo
    /// hold the left arrow until the icons have arrived.
    /// </summary>
    protected abstract int LoadPageDataBody(int logicalPageNum, int physicalPageNum);
    protected abstract void PrepareFilterUI(UIIllustDictFilterPanel filterUI);
    public abstract bool IsFilterValid(Filter filter);
    protected abstract void ApplyFilter(Filter filter);
    protected abstract void FilterReset();
    protected abstract void RememberPageIndex(int page_index);
    protected abstract int GetRememberedPageIndex();
    /// <summary>Builds the tab's full list from the tables.</summary>
    protected abstract void BuildLists();
    protected abstract void DropLists();

    /// <summary>
    /// Rounds up, with at least one page: 0 entries give 1, 15 give 1, 16 give 2. The minimum keeps
    /// the division for the bar's size in Reset from being by zero.
    /// </summary>
    protected static int PageCountOf(int entries) => Math.Max(1, (entries + UIDictPage.ItemCount - 1) / UIDictPage.ItemCount);

    /// <summary>The dictionary's intent when it is on top: only then is what the player chose written into it.</summary>
    protected static IllustDictIntent? TopIntent => IntentStack.Peek() as IllustDictIntent;

    /// <summary>The topmost dictionary intent of the stack, which the tab reads its remembered state from.</summary>
    protected static IllustDictIntent? RememberingIntent => IntentStack.PeekForSpecificIntent<IllustDictIntent>();

    protected override void DoPrepare()
    {
        Initialized = false;
        // Without this, a tab prepared again would reject its remembered filter in
        // OnFilterSelected as unchanged, and the freshly built list would not be filtered.
        CurrentFilter = Filter.Filter_Uninitialized;
        // The left arrow stands for the whole set of controls: without it no handlers are attached
        // and no pages loaded. DoClearData makes the same test, so the two stay paired.
        if (ArrowButtonLeft is not null)
        {
            ArrowButtonLeft.OnClickEvent = _ => PreviousPage();
            if (ArrowButtonRight is not null) ArrowButtonRight.OnClickEvent = _ => NextPage();
            if (FilterSelectButton is not null) FilterSelectButton.OnClickEvent = _ => OnFilterSelectButtonClicked();
            if (HorizontalScrollBar is not null) HorizontalScrollBar.DragFinished += _onBarDragged = _ => OnScrollBarDragFinished();
            for (var i = 0; i < DictPages.Length; i++)
            {
                DictPages[i] = UILoader.Load<UIDictPage>(UIDictPage.TemplateName, UIIllustDict.TemplateCategory, PageAnchorPoint);
                DictPages[i]?.Init();
            }
        }
        BuildLists();
    }

    protected override void DoShowOffscreen()
    {
        // Drops the icons while the tab is off the screen; DoShowOnscreen reloads them on a
        // return, or loads pages afresh on the first showing.
        foreach (var page in DictPages) page?.ClearTexture();
    }

    protected override void DoShowOnscreen()
    {
        if (Initialized)
        {
            foreach (var page in DictPages) page?.ReloadTexture();
            return;
        }
        Initialized = true;
        // The filter comes first because it decides how many pages there are; it ends in Reset,
        // which shows page 1. If the remembered page is 1 or past the last page, the next call
        // returns early and page 1 stays. Neither step writes the page back, so restoring does not
        // overwrite what is remembered.
        FilterReset();
        ChangePageTo(GetRememberedPageIndex(), remember_page_index: false, bCleanMemory: false);
    }

    protected override void DoClearData()
    {
        DropLists();
        if (ArrowButtonLeft is null) return;
        foreach (var page in DictPages)
        {
            if (page is null) continue;
            page.ClearData();
            page.Dispose();
        }
        ArrowButtonLeft.OnClickEvent = null;
        if (ArrowButtonRight is not null) ArrowButtonRight.OnClickEvent = null;
        if (FilterSelectButton is not null) FilterSelectButton.OnClickEvent = null;
        if (HorizontalScrollBar is not null) HorizontalScrollBar.DragFinished -= _onBarDragged;
        // Comes after the pages have cleared their data, so that their icons are no longer held by
        // them when unused resources are unloaded.
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.All);
    }

    /// <summary>Called by the screen before each entry of the tab; the tab needs nothing from it.</summary>
    public void SetData() { }

    public void OnFilterSelected(Filter new_filter)
    {
        // Refuses a filter of another tab as well as the current one, so choosing the same filter
        // again keeps the page the player is on.
        if (new_filter == CurrentFilter || !IsFilterValid(new_filter)) return;
        CurrentFilter = new_filter;
        // Must run before Reset, which reads the page count from the list filtered here.
        ApplyFilter(new_filter);
        if (FilterSelectButtonText is not null) FilterSelectButtonText.Text = WordDefines.UI_IllustDict_FilterNames[(int)new_filter];
        Reset();
    }

    public void Reset()
    {
        LogicalPageCount = GetTotalPageNumber();
        // Forgets the current page, otherwise ChangePageTo(1) would return early when page 1 was
        // already shown and the old filter's entries would remain.
        CurrentPageComb = IllustDictPageCombination.GetUninitializedCombination();
        // The handle covers one page's share of the bar: 4 pages give 0.25.
        if (HorizontalScrollBar is not null) HorizontalScrollBar.BarSize = 1f / LogicalPageCount;
        ChangePageTo(1, remember_page_index: false, bCleanMemory: false);
    }

    /// <summary>
    /// The one way to turn a page. It ignores a page outside 1 to the total and the page already
    /// shown, and works from the old combination until the new one is stored near the end.
    /// </summary>
    public void ChangePageTo(int logical_page_num, bool remember_page_index, bool bCleanMemory)
    {
        var n = logical_page_num;
        if (n < 1 || n > GetTotalPageNumber() || n == CurrentPageComb.CurrentLogicalPage) return;
        var old = CurrentPageComb.CurrentLogicalPage;
        // With 5 pages, the first showing of page 1 gives [-1, 1, 2] with key 1. Moving to page 2
        // gives key 2 and [3, 1, 2]: pages 1 and 2 stay where they are and only physical page 0
        // changes.
        var next = CurrentPageComb.IsUninitialized ? new IllustDictPageCombination(n, LogicalPageCount) : CurrentPageComb.PredictNextCombination(n);
        // Only physical pages whose logical page changes are cleared. This must precede the
        // clean-up below, which could not free icons the pages still hold.
        for (var p = 0; p < DictPages.Length; p++)
            if (CurrentPageComb[p] != next[p]) DictPages[p]?.ClearData();
        if (bCleanMemory) GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.All);
        // The shown page is loaded before its neighbours, so its icons are requested first.
        if (LoadPageData(n, next.KeyIndex) > 0) DisableArrowButtons(next.KeyIndex);
        for (var p = 0; p < DictPages.Length; p++)
            if (DictPages[p] is { } page) page.Object.Transform.LocalPosition = p == next.KeyIndex ? Vector3.Zero : new Vector3(HiddenPageX, 0, 0);
        DictPages[next.KeyIndex]?.SetData("Logical: " + n + "  Physical: " + next.KeyIndex);
        // Spreads the pages evenly from 0 to 1: page 3 of 5 gives 0.5. A single page gets 0, as
        // the formula would divide zero by zero.
        if (HorizontalScrollBar is not null) HorizontalScrollBar.Value = LogicalPageCount > 1 ? (n - 1f) / (LogicalPageCount - 1) : 0f;
        if (LabelPageNumber is not null) LabelPageNumber.Text = GetPageNumberText(n, LogicalPageCount);
        // The neighbour in the direction of travel is loaded first, being the likelier next page.
        // On a first showing old is -1, so the right one goes first.
        if (n < old)
        {
            PreloadLeft(next);
            PreloadRight(next);
        }
        else
        {
            PreloadRight(next);
            PreloadLeft(next);
        }
        // Stored only after the loading, because LoadPageData compares against the old combination
        // to see what a physical page already holds. The arrows' visibility reads the new one, so
        // it is set afterwards.
        CurrentPageComb = next;
        AutoSetArrowsVisibility();
        if (remember_page_index) RememberPageIndex(n);
    }

    void PreloadLeft(IllustDictPageCombination next)
    {
        // A missing neighbour is -1, as on the left of page 1, and is skipped.
        if (next.LeftLogicalPage > 0) LoadPageData(next.LeftLogicalPage, next.LeftIndex);
    }

    void PreloadRight(IllustDictPageCombination next)
    {
        if (next.RightLogicalPage > 0) LoadPageData(next.RightLogicalPage, next.RightIndex);
    }

    /// <summary>A page that already shows that logical page with all its icons is left as it is.</summary>
    int LoadPageData(int logical, int physical)
    {
        // Spares the two pages that a move of one step keeps. A kept page with icons still missing
        // is loaded again. The 0 tells ChangePageTo that there is nothing to wait for.
        if (CurrentPageComb[physical] == logical && DictPages[physical]?.AllTexturesLoaded == true) return 0;
        return LoadPageDataBody(logical, physical);
    }

    /// <summary>Holds the left arrow until the shown page's icons have arrived, one frame after the last.</summary>
    void DisableArrowButtons(int physical)
    {
        if (ArrowButtonLeft is not null) ArrowButtonLeft.IsEnabled = false;
        if (DictPages[physical] is not { } page) return;
        // Declared before it is assigned so that the lambda can name itself and unsubscribe on its
        // first call; otherwise each page turn would leave another handler on the page.
        Action? handler = null;
        handler = () =>
        {
            page.E_PageAllTextureLoadComplete -= handler;
            Defer.Frames(1, EnableArrowButtons);
        };
        page.E_PageAllTextureLoadComplete += handler;
    }

    void EnableArrowButtons()
    {
        if (ArrowButtonLeft is not null) ArrowButtonLeft.IsEnabled = true;
        if (ArrowButtonRight is not null) ArrowButtonRight.IsEnabled = true;
    }

    public static string GetPageNumberText(int current, int total) => Utility.F(PageNumberFormat, current, total);

    void AutoSetArrowsVisibility()
    {
        var current = CurrentPageComb.CurrentLogicalPage;
        ArrowButtonLeft?.Object.SetActive(current > 1);
        // Compares with the filtered list's page count, so a filter with a single page hides both
        // arrows.
        ArrowButtonRight?.Object.SetActive(current < GetTotalPageNumber());
    }

    public void PreviousPage()
    {
        var current = CurrentPageComb.CurrentLogicalPage;
        if (current > 1) ChangePageTo(current - 1, remember_page_index: true, bCleanMemory: true);
    }

    public void NextPage()
    {
        var current = CurrentPageComb.CurrentLogicalPage;
        // Before any page is shown, current is -1 and this asks for page 0, which ChangePageTo
        // refuses.
        if (current < GetTotalPageNumber()) ChangePageTo(current + 1, remember_page_index: true, bCleanMemory: true);
    }

    /// <summary>The bar's end position picks the nearest page, halves going to the even one.</summary>
    public void OnScrollBarDragFinished()
    {
        var value = HorizontalScrollBar?.Value ?? 0f;
        // With 5 pages, 0.6 gives 2.4 and 0.625 gives 2.5; both round to 2, which is page 3.
        var v = (int)Math.Round(value * (LogicalPageCount - 1), MidpointRounding.ToEven);
        ChangePageTo(v + 1, remember_page_index: true, bCleanMemory: true);
    }

    public void OnFilterSelectButtonClicked()
    {
        var panel = UILoader.Load<UIIllustDictFilterPanel>(UIIllustDictFilterPanel.TemplateName, UIIllustDict.TemplateCategory, Object.Parent);
        if (panel is null)
        {
            Log.Error(Category, "the dictionary's filter panel could not be loaded");
            return;
        }
        panel.Prepare();
        // The tab sets its own filter category on the panel, and the callback is attached before
        // the panel enters, so the player cannot choose before the choice has a receiver.
        PrepareFilterUI(panel);
        panel.OnFilterSelected = OnFilterSelected;
        panel.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        panel.Object.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>The filtered list's entries of one logical page.</summary>
    protected static IEnumerable<T> PageOf<T>(List<T> filtered, int logical) =>
        filtered.Skip(UIDictPage.ItemCount * (logical - 1)).Take(Math.Max(0, Math.Min(UIDictPage.ItemCount * logical, filtered.Count) - UIDictPage.ItemCount * (logical - 1)));
}
