/*
 * Drives the bag panel as a chain of read-only states: a tab, filter, sell or return press derives
 * the next FilterState from CurrentState, and SetState moves the panel to it. The old list is
 * disposed first, then Fill has OnList supply rows and enters the list a frame later, dropping out
 * if the state has changed since. DoPrepare wipes the callbacks and CurrentState, so callers
 * assign callbacks after preparing and before entering, when PlayEnterEffects sets the first
 * state. The row visualizers read CurrentState and the selection for their mode and ticks.
 */
using Orlin.ProjectMirel.Features.Cultivation.Forge;

namespace Orlin.ProjectMirel.Features.Cultivation.Luggage;

/// <summary>
/// The all-in-one bag ("Luggage"): the gear, skill and consumable tabs, each with its filter bar (consumables have
/// none) over its own list, and a sell mode. Every button derives a new <see cref="FilterState"/> and the panel moves
/// from the old state to the new: filter bars swap on a tab change, and the list is emptied and filled again through
/// <see cref="OnList"/>.
/// </summary>
public sealed partial class UILuggage : OrlinUIBase
{
    static GlobalManager? Global => GlobalManager.Instance;

    public const string GearRowTemplate = "GearDisplayer", SkillRowTemplate = "SkillDisplayer", MiscRowTemplate = "MiscDisplayer", RowBundle = UILgList.RowBundle;
    public const string ForgePopupTemplate = UIGearCombinePopup.TemplateName, ForgePopupBundle = "uigearstrengthen";
    const int ForgePopupHeight = 490, ForgePopupWidth = 810;

    public EventListener? HomePageButton, SellButton, ReturnButton, EnsureButton;
    public OrlinUIBtnGroup? Tab, GearFilter, SkillFilter;
    public UILgList? GearList, SkillList, MiscList;

    /// <summary>
    /// Holdings ticked for sale, each at most once. It survives a filter change within sell mode,
    /// so rows that come back are ticked again, and is emptied by a move to any state that does not
    /// sell.
    /// </summary>
    readonly List<ItemHolding> selection = [];
    public SceneObject? SellMenuObj;
    public UICardSellEnsure? SellMenu;

    public Action? OnHomePage { get; set; }
    public Action<List<ItemHolding>>? OnSell { get; set; }
    public Action<OrlinUIReusableList<ItemHolding>, FilterState>? OnList { get; set; }
    public Action<GearHolding>? OnGearStrengthen { get; set; }
    public Action<ItemHolding>? OnGearForge { get; set; }
    public Action<SkillHolding>? OnSkillUpgrade { get; set; }

    public FilterState? CurrentState { get; private set; }

    /// <summary>The tab every showing starts on.</summary>
    public string StartTab { get; set; } = FilterState.Gears;

    /// <summary>Whether this opening sells at all; without it the sell button stays hidden.</summary>
    public bool SaleOffered { get; set; } = true;

    /// <summary>
    /// A view of the live list, not a copy: it changes as rows are ticked and empties when sell
    /// mode ends.
    /// </summary>
    public IReadOnlyList<ItemHolding> Selection => selection;

    /// <summary>The data of the current tab's list.</summary>
    public OrlinUIReusableList<ItemHolding>? ActiveList => CurrentState is { } state ? ListOf(state)?.DataList : null;

    public void ClearSelection() => selection.Clear();

    /// <summary>
    /// Null is a valid answer for consumables, and callers take it as having no filter bar; an
    /// unknown tab also gives null, after an assertion.
    /// </summary>
    OrlinUIBtnGroup? FilterGroupOf(FilterState state) => state.Tab switch
    {
        FilterState.Gears => GearFilter,
        FilterState.Skills => SkillFilter,
        FilterState.Miscs => null,
        _ => Unexpected<OrlinUIBtnGroup>(state.Tab),
    };

    UILgList? ListOf(FilterState state) => state.Tab switch
    {
        FilterState.Gears => GearList,
        FilterState.Skills => SkillList,
        FilterState.Miscs => MiscList,
        _ => Unexpected<UILgList>(state.Tab),
    };

    static T? Unexpected<T>(string tab) where T : class
    {
        Assert.Fail("Unexpected tab: " + tab);
        return null;
    }

    // ---- moving between states ----

    void SetState(FilterState next)
    {
        // FilterState returns itself when nothing changes, so comparing references is enough to
        // skip a needless refill.
        if (ReferenceEquals(next, CurrentState)) return;
        var old = CurrentState;
        if (old is null || old.Tab != next.Tab) SwapFilterGroups(old, next);
        var oldList = old is null ? null : ListOf(old);
        // Set before the list is refilled, because Fill checks against it and the rows take their
        // mode from it.
        CurrentState = next;
        ReturnButton?.Object.SetActive(next.IsSellMode);
        // Must come before RefreshButtons, which shows the ensure button by the selection's count.
        if (!next.IsSellMode) selection.Clear();
        RefreshButtons();
        // The old and new list are the same object when only the filter or sell mode changes, so
        // refilling has to wait until the disposal is over.
        if (oldList is not null) oldList.Dispose(() => Fill(next), playEffects: true, blockScreen: true);
        else Fill(next);
    }

    void SwapFilterGroups(FilterState? old, FilterState next)
    {
        var oldGroup = old is null ? null : FilterGroupOf(old);
        var newGroup = FilterGroupOf(next);
        if (newGroup is not null)
        {
            newGroup.Prepare();
            // Removing before adding keeps one handler however often the tab is revisited;
            // otherwise a press would be handled several times.
            newGroup.OnButtonSelected -= OnFilterSelected;
            newGroup.OnButtonSelected += OnFilterSelected;
        }
        // With two bars the new one enters only after the old one is gone. Moving to consumables
        // only takes a bar away, and the first state only brings one in.
        if (oldGroup is not null && newGroup is not null) oldGroup.Dispose(() => newGroup.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false), playEffects: true, blockScreen: true);
        else if (oldGroup is not null) oldGroup.Dispose(onDisposed: null, playEffects: true, blockScreen: true);
        else newGroup?.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    /// <summary>The state's list, filled and entered a frame later, unless the panel has moved on meanwhile.</summary>
    void Fill(FilterState state)
    {
        // Disposal ends later, so the panel may have closed or moved on. If a second press leads
        // from state B to state C before B's list is ready, the late Fill for B stops here and C's
        // own call does the work.
        if (State < UIState.Inited || !ReferenceEquals(state, CurrentState) || ListOf(state) is not { } list) return;
        list.Prepare();
        if (list.DataList is { } rows) DelegateX.InvokeSafely(OnList, rows, state);
        Defer.Frames(1, () =>
        {
            // The state is checked again after the frame's wait, and the Prepared test keeps a
            // list that has already entered from entering twice.
            if (ReferenceEquals(state, CurrentState) && list.State == UIState.Prepared) list.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        });
    }

    /// <summary>Fills the current list again from the bag, for a change the list's rows cannot follow (a sale removes holdings).</summary>
    public void RefreshList()
    {
        if (CurrentState is not { } state || ListOf(state) is not { } list) return;
        // Goes around SetState, which would ignore an unchanged state. The same instance is passed
        // on, so Fill's reference check still holds.
        list.Dispose(() => Fill(state), playEffects: true, blockScreen: true);
    }

    void OnTabSelected(string? oldTab, string? newTab)
    {
        // Before the first state there is nothing to derive from, so a selection raised while the
        // panel is being set up is ignored.
        if (newTab is not null && CurrentState is { } state) SetState(state.SetTab(newTab));
    }

    void OnFilterSelected(string? oldFilter, string? newFilter)
    {
        if (newFilter is not null && CurrentState is { } state) SetState(state.SetFilter(newFilter));
    }

    void RefreshButtons()
    {
        var state = CurrentState;
        // Consumables cannot be sold from here, so their tab hides the button, as does sell mode
        // itself.
        SellButton?.Object.SetActive(SaleOffered && state is { Tab: not FilterState.Miscs, IsSellMode: false });
        EnsureButton?.Object.SetActive(state is { IsSellMode: true } && selection.Count > 0);
    }

    /// <summary>A row's tick or untick in sell mode.</summary>
    void OnRowSelected(ItemHolding holding, bool selected)
    {
        // The Contains test keeps a repeated tick from counting a holding's price twice in the
        // total.
        if (selected && !selection.Contains(holding)) selection.Add(holding);
        else if (!selected) selection.Remove(holding);
        RefreshButtons();
    }

    // ---- selling ----

    void OnSellClicked()
    {
        if (CurrentState is { } state) SetState(state.SetSellMode(true));
    }

    void OnReturnClicked()
    {
        // The tab, filter and type are kept; the new state clears the selection and refills the
        // list with rows in view mode.
        if (CurrentState is { } state) SetState(state.SetSellMode(false));
    }

    /// <summary>The shared sell menu with the selection's total; its ensure sells, and either button leaves sell mode.</summary>
    void OnEnsureClicked()
    {
        // The total is worked out once, when the menu opens: two holdings priced 120 and 80 give
        // 200.
        SellMenu = SellingCarts.ShowSellMenu(selection.Sum(h => h.SellingPrice), boards =>
        {
            // The handler gets its own copy, since OnReturnClicked below empties the selection and
            // would otherwise empty the handler's list too.
            DelegateX.InvokeSafely(OnSell, selection.ToList());
            boards.CloseFloatingBoard(null);
            OnReturnClicked();
        }, boards =>
        {
            boards.CloseFloatingBoard(null);
            OnReturnClicked();
        });
        SellMenuObj = SellMenu?.Object;
    }

    // ---- popups ----

    public void OnPopup(ItemHolding holding) => Global?.FloatingBoardManager?.ShowInfoScourcePopup(holding, null, null, null, true);

    public void OnViewHolding(ItemHolding holding) => OnPopup(holding);

    /// <summary>The forged gear on a board; the popup's button, armed once the board is in, closes it.</summary>
    public void OnGearForgePopup(GearHolding holding)
    {
        var boards = Global?.FloatingBoardManager;
        var popup = UILoader.Load<UIGearCombinePopup>(ForgePopupTemplate, ForgePopupBundle, null);
        // Without a board manager or a loaded popup nothing is shown.
        if (boards is null || popup is null) return;
        popup.closeCallback = () => boards.CloseFloatingBoard(null);
        popup.SetData(holding);
        boards.ShowCustomPanel(popup.Object, popup.OnActiveClick, ForgePopupHeight, ForgePopupWidth, null, false, FloatingBoardManager.SoundEffect.PopupNormal);
    }

    // ---- life cycle ----

    protected override void DoInit()
    {
        if (GearList is not null) GearList.Visualizer = new GearVisualizer(this);
        if (SkillList is not null) SkillList.Visualizer = new SkillVisualizer(this);
        if (MiscList is not null) MiscList.Visualizer = new MiscVisualizer(this);
        foreach (var list in new[] { GearList, SkillList, MiscList }) list?.Init();
        // These handlers are assigned once at initialisation and outlast DoPrepare, which resets
        // only the callbacks they call.
        HomePageButton?.OnClickEvent = _ => DelegateX.InvokeSafely(OnHomePage);
        SellButton?.OnClickEvent = _ => OnSellClicked();
        ReturnButton?.OnClickEvent = _ => OnReturnClicked();
        EnsureButton?.OnClickEvent = _ => OnEnsureClicked();
    }

    protected override void DoPrepare()
    {
        OnHomePage = null;
        OnSell = null;
        OnList = null;
        OnGearStrengthen = null;
        OnGearForge = null;
        OnSkillUpgrade = null;
        selection.Clear();
        CurrentState = null;
        foreach (var o in new[] { SellButton?.Object, ReturnButton?.Object, EnsureButton?.Object }) o?.SetActive(false);
        if (Tab is null) return;
        Tab.Prepare();
        // The panel can be prepared again for another showing, so the handler is removed first to
        // stay single.
        Tab.OnButtonSelected -= OnTabSelected;
        Tab.OnButtonSelected += OnTabSelected;
    }

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        Tab?.EnterScreen(onEntered: null, playEffects: false, blockScreen: true, waitOneFrame: false);
        // StartTab "Skills" gives (Skills, All, All, browsing), while "Gears" returns the initial
        // state unchanged.
        var first = FilterState.Initial.SetTab(StartTab);
        // CurrentState is still null here, so a selection event from this call is dropped by
        // OnTabSelected and SetState below makes the first move.
        Tab?.SelectButton(first.Tab, false);
        SetState(first);
        // Reported at once, without waiting for the list, which enters a frame later.
        DelegateX.InvokeSafely(onEnterScreen);
    }

    protected override void PlayExitEffects(Action onExitScreen)
    {
        var group = CurrentState is { } state ? FilterGroupOf(state) : null;
        var list = CurrentState is { } current ? ListOf(current) : null;
        // The count must match the Out calls below: tab and list make 2, and a filter bar makes 3.
        // Too high a count would leave the exit waiting for ever, too low would end it early.
        var done = new UntilLastCall(onExitScreen, group is null ? 2 : 3);
        Out(Tab, done);
        if (group is not null) Out(group, done);
        Out(list, done);
    }

    static void Out(OrlinUIBase? part, Action done)
    {
        // A missing part counts as finished straight away, so the expected number of calls is
        // still reached.
        if (part is null) done();
        else part.Dispose(done, playEffects: true, blockScreen: true);
    }

    protected override void DoDispose()
    {
        Tab?.Dispose();
        // Only the current tab's bar and list are disposed here, as SetState has already disposed
        // those of tabs left earlier.
        if (CurrentState is not { } state) return;
        FilterGroupOf(state)?.Dispose();
        ListOf(state)?.Dispose();
    }

    protected override void DoClearData()
    {
        foreach (var list in new[] { GearList, SkillList, MiscList }) list?.DataList?.Clear();
    }
}
