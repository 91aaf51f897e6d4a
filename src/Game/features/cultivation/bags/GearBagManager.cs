/*
 * Runs the gear bag screen: it reads the luggage into two holding lists, pairs them into rows for
 * two virtual lists, and shows one list per tab. Changes follow one path: close the shown list,
 * refill its rows in the closing callback, then enter it a frame later. The mode in mStatus
 * decides which gear is listed and which controls appear, so it has to be set before the data is
 * read. Lists are initialised once with their row handlers, while buttons and tab events are wired
 * on prepare and unwired on clear.
 */
namespace Orlin.ProjectMirel.Features.Cultivation.Bags;

using Luggage = Orlin.ProjectMirel.UI.DataModel.Luggage;

/// <summary>
/// The gear bag: a gear tab of every held gear in the chosen sort, with the counter, the expansion, the sort popup and
/// sell mode, and a forging tab of formulas and gear stones. Two cells to a row in virtual lists.
/// </summary>
public sealed partial class GearBagManager : BagScreen
{
    static Me Me => Me.Ins;
    static NotifyManager Notices => NotifyManager.Instance;
    static GlobalManager? Global => GlobalManager.Instance;

    public const string GearRowTemplate = "UIGearItemGroup", GearRowBundle = "uigearitemgroup";
    public const string FragmentRowTemplate = "UIGearFragItemGroup", FragmentRowBundle = "uigearfraggroup";
    public const string FilterTemplate = "UIGearFilterPopup", FragmentCellTemplate = "UIGearFragmentItem", FilterBundle = "uicardbag";
    const int SeparatorHeight = 10;

    /// <summary>The capacity at which each VIP level lets the bag grow, from the top.</summary>
    public OrlinUIBtnGroup? GearTab;
    public UIGearItemList? gearList;
    public UIGearFragList? fragmentList;
    public Label? lbCount, lbSellCount, lblFilterTips;
    public SceneObject? goCountRoot, goSellCountRoot, goGearFragment, _emptyGo;

    public List<ItemHolding> GearList { get; private set; } = [];
    public List<ItemHolding> FragmentList { get; private set; } = [];
    /// <summary>
    /// The cells bound so far, not the holdings; sell mode walks it to update what is on screen.
    /// Cells are reused by the virtual list, so this is shorter than GearList when the bag is
    /// large.
    /// </summary>
    public List<UIGearItem> GearItems { get; } = [];
    /// <summary>
    /// Empty means that no tab has been shown yet, and entering then falls back to the gear tab.
    /// </summary>
    public string CurrentTabButton { get; set; } = "";
    public Action<string>? E_OnChangeTab { get; set; }

    UIGearFilterPopup? _filter;

    /// <summary>
    /// Gives an empty string when there are no buttons. An empty tab name then compares equal to
    /// it, so a bag without tabs shows its gear.
    /// </summary>
    string GearTabName => GearTab?.Buttons is { Length: > 0 } b ? b[0].Name ?? "" : "";

    /// <summary>
    /// A missing tab group, or one with nothing selected (an index below 0), counts as the gear
    /// tab.
    /// </summary>
    bool OnGearTab => GearTab is null || GearTab.SelectedButtonIndex <= 0;

    // ---- data ----

    public void SetData()
    {
        Me.HoldingsMultiSelectMax = -1;
        setData(true);
    }

    /// <summary>
    /// Rereads both lists from the luggage whichever tab is shown. The flag is false when sell mode
    /// calls, since that has already switched the status itself and must not have it switched
    /// again.
    /// </summary>
    void setData(bool switchFlag)
    {
        GearList = mStatus == BagStatus.MultiSelect ? LuggageX.GetSellingGearList() : Me.Luggage.FilteredGearList();
        FragmentList = Me.Luggage.SortedGearFragments();
        Fill(gearList, GearList);
        Fill(fragmentList, FragmentList);
        RefreshCounter();
        RefreshFilterTips();
        if (switchFlag) OnSwitchStatus(true);
    }

    /// <summary>
    /// Changes the list's own data in place, two holdings to a row, so four gears give two rows.
    /// Without a list or its data nothing happens.
    /// </summary>
    static void Fill(OrlinUIReusableListAnimator<HoldingCouple>? list, List<ItemHolding> holdings)
    {
        if (list?.DataList is not { } rows) return;
        rows.Clear();
        foreach (var row in HoldingCouple.Rows(holdings)) rows.Add(row);
    }

    void RefreshCounter()
    {
        if (lbCount is not null) lbCount.Text = CounterText(Me.Luggage.Gears.Count, Me.GearMaxNumber);
        // The comparison is strict: once the maximum reaches the configured limit the button
        // disappears, as it does in sell mode and on the forging tab.
        btnAddSlot?.Object.SetActive(mStatus == BagStatus.Show && OnGearTab && Me.GearMaxNumber < ModelConfig.Global.EquipBagLimit);
    }

    /// <summary>
    /// Sort orders without a case of their own show the default tip, select_2.
    /// </summary>
    void RefreshFilterTips() => ShowFilterTip(lblFilterTips, Me.Luggage.gearFilter switch
    {
        Luggage.GearFilter.Quality => "select_3",
        Luggage.GearFilter.Level => "select_4",
        Luggage.GearFilter.Position => "select_8",
        _ => "select_2",
    });

    /// <summary>Back to browsing with both lists built again, then the shown tab's list entered.</summary>
    void Refresh()
    {
        // Must come first, because setData picks the selling or the browsing order by this value.
        mStatus = BagStatus.Show;
        GearItems.Clear();
        setData(true);
        if (OnGearTab) EnterGearList();
        else EnterFragmentList();
    }

    void EnterGearList() => EnterList(gearList, GearList.Count == 0);

    void EnterFragmentList() => EnterList(fragmentList, FragmentList.Count == 0);

    /// <summary>The list enters a frame later, the empty decoration showing when it has no rows.</summary>
    void EnterList(OrlinUIBase? list, bool empty)
    {
        // The empty notice changes at once, while the list itself waits a frame.
        _emptyGo?.SetActive(empty);
        Defer.Frames(1, () =>
        {
            // The screen may have been closed during the frame of waiting, and a list must not
            // enter on it then.
            if (State < UIState.Inited) return;
            // An empty list is still prepared, but never entered, so no entrance plays and no
            // input is blocked for it.
            list?.Prepare();
            if (!empty) list?.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        });
    }

    /// <summary>
    /// Runs the continuation in both cases: immediately if the list is missing or already
    /// offscreen, otherwise after its exit. Callers refill rows inside it, so the data does not
    /// change under a list that is still leaving.
    /// </summary>
    static void CloseList(OrlinUIBase? list, Action then)
    {
        if (list is null || list.State <= UIState.Offscreen) then();
        else list.Dispose(then, playEffects: true, blockScreen: true);
    }

    // ---- tabs ----

    /// <summary>Shows the tab's controls and list, cleans up when coming from another tab, and tells the intent the tab.</summary>
    public void setStatus(string oldTab, string newTab)
    {
        var gearTab = newTab == GearTabName;
        if (gearTab)
        {
            // The other tab's list leaves first, so the two never overlap. The gear rows are
            // refilled from the GearList already held, whereas the forging list below is read and
            // sorted again.
            CloseList(fragmentList, () =>
            {
                Fill(gearList, GearList);
                EnterGearList();
            });
        }
        else
        {
            CloseList(gearList, () =>
            {
                FragmentList = Me.Luggage.SortedGearFragments();
                Fill(fragmentList, FragmentList);
                EnterFragmentList();
            });
            // Leaving the gear tab counts as having seen its new gear.
            Me.Luggage.MarkAllNewGearOff();
            GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Unused);
        }
        // On first entry the old tab is empty and there is nothing of another tab to unload.
        if (oldTab.Length > 0) GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.UnloadExceptSelfArray);
        if (!gearTab) NoticesOff();
        CurrentTabButton = newTab;
        // Written only when it differs, so a change that began with the tab group does not select
        // again.
        if (GearTab is not null && GearTab.SelectedButton != newTab) GearTab.SelectedButton = newTab;
        // Comes after the selection, because the controls depend on OnGearTab, which reads the
        // group's selected index.
        ShowModeControls();
        DelegateX.InvokeSafely(E_OnChangeTab, newTab);
    }

    static void NoticesOff()
    {
        Notices.NotifyStatusOff(NotifyType.NewGearFragment);
        Notices.NotifyStatusOff(NotifyType.GearFragmentCanFore);
    }

    // ---- presses ----

    /// <summary>A gear's details with its actions; what they change shows when the bag is next built.</summary>
    void OnGearClicked(ItemHolding gear) =>
        Global?.FloatingBoardManager?.ShowInfoScourcePopup(gear, (_, _) => Refresh(), null, null, true);

    /// <summary>A stack's details; a forged gear re-enters the forging list and comes on the award board.</summary>
    void OnForge(ItemHolding stack) =>
        Global?.FloatingBoardManager?.ShowInfoScourcePopup(stack, OnForgeComplete, null, null, true);

    public void OnForgeComplete(bool success, object? reply)
    {
        // The reply's type and code decide, not the success argument; on anything else the list
        // stays as it was.
        if (reply is not S2CEquipmentCombineAck { Code: S2CEquipmentCombineAck.ResultCode.Sucess } ack) return;
        // Only positive changes are gains. A reply with +1 gear and -20 fragments would put just
        // the gear on the award board.
        var gained = ack.Changes.Where(c => c.Count > 0).Select(ThingsFactory.CreateHoldingFromProto).OfType<ThingHolding>().ToList();
        CloseList(fragmentList, () =>
        {
            FragmentList = Me.Luggage.SortedGearFragments();
            Fill(fragmentList, FragmentList);
            EnterFragmentList();
            RefreshCounter();
        });
        Global?.FloatingBoardManager?.ShowAwardThings(gained, null, -1, false);
    }

    void OnFilterClicked()
    {
        // Loaded on first use under this screen's object, then kept for later presses.
        _filter ??= UILoader.Load<UIGearFilterPopup>(FilterTemplate, FilterBundle, Object);
        _filter?.Open(OnFilterPicked);
    }

    /// <summary>The sort is written by the popup; the bag is built again in browsing.</summary>
    void OnFilterPicked()
    {
        _filter?.Dispose(onDisposed: null, playEffects: true, blockScreen: true);
        // Rebuilding returns the bag to browsing, so ticks made in sell mode must not stay in the
        // carts.
        EmptyCarts();
        CloseList(OnGearTab ? gearList : fragmentList, () =>
        {
            GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.All);
            Refresh();
        });
    }

    /// <summary>The add-slot button: the VIP ladder first, else the shared expansion offer.</summary>
    public void OnAddSlotClicked() => UIPopupBagFull.OfferSlotsAfterVipGate(Me.GearMaxNumber, PopupManager.PopupAddEquipBagSlot, RefreshCounter);

    // ---- rows ----

    void BindGearRow(UIGearItemGroup row, HoldingCouple couple)
    {
        row.SetData(couple.item1, couple.item2, mStatus, false);
        foreach (var cell in row.itemGroup)
        {
            // The last row may have an empty second cell.
            if (cell?.Holding is null) continue;
            // Scrolling binds the same cell again with another holding, so without this check it
            // would be listed repeatedly.
            if (!GearItems.Contains(cell)) GearItems.Add(cell);
            // Follows SetData, since a reused cell may still show the controls of the mode it was
            // last bound in.
            cell.OnSwitchStatus(mStatus);
            cell.SellGroup?.SetActive(mStatus != BagStatus.Show);
        }
        row.LoadTexture();
    }

    /// <summary>
    /// Sets what does not depend on the holdings; BindGearRow handles what changes with each
    /// couple.
    /// </summary>
    void WireGearRow(UIGearItemGroup row)
    {
        row.Dragger = gearList?.ScrollView;
        foreach (var cell in row.itemGroup)
        {
            if (cell is null) continue;
            cell.OnSelect = OnGearSelected;
            cell.OnStrengthen = OnGearClicked;
        }
    }

    void BindFragmentRow(UIGearFragGroup row, HoldingCouple couple)
    {
        row.SetData(couple.item1, couple.item2);
        row.LoadTexture();
    }

    void WireFragmentRow(UIGearFragGroup row)
    {
        foreach (var cell in row.itemGroup) cell?.OnForge = OnForge;
    }

    // ---- life cycle ----

    protected override void DoInit()
    {
        if (gearList is not null)
        {
            // The visualizer is set before Init. Its handlers wire a row, bind it to a couple, and
            // clear it with nulls.
            gearList.Visualizer = new TemplateRows<UIGearItemGroup, HoldingCouple>(GearRowTemplate, GearRowBundle, SeparatorHeight, () => gearList,
                WireGearRow, BindGearRow, row => row.SetData(null, null, mStatus, false));
            gearList.Init();
        }
        if (fragmentList is not null)
        {
            fragmentList.Visualizer = new TemplateRows<UIGearFragGroup, HoldingCouple>(FragmentRowTemplate, FragmentRowBundle, SeparatorHeight, () => fragmentList,
                WireFragmentRow, BindFragmentRow, row => row.SetData(null, null));
            fragmentList.Init();
        }
    }

    protected override void DoPrepare()
    {
        WireBarButtons(OnSellClicked, OnSellEnsureClicked, OnFilterClicked, OnAddSlotClicked);
        GearTab?.Prepare();
        // Paired with the removal in DoClearData; without that, each reopening would add a handler
        // and run setStatus once more per press.
        if (GearTab is not null) GearTab.OnButtonSelected += OnTabSelected;
        gearList?.Prepare();
        fragmentList?.Prepare();
        GearItems.Clear();
        CurrentTabButton = "";
    }

    /// <summary>
    /// setStatus measures the old name's length, so a missing name becomes an empty string.
    /// </summary>
    void OnTabSelected(string? oldTab, string? newTab) => setStatus(oldTab ?? "", newTab ?? "");

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        GearTab?.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        // An empty old tab marks this as a first entry; a tab chosen after prepare is honoured.
        setStatus("", CurrentTabButton.Length > 0 ? CurrentTabButton : GearTabName);
        base.PlayEnterEffects(onEnterScreen);
    }

    protected override void PlayExitEffects(Action onExitScreen)
    {
        Me.Luggage.MarkAllNewGearOff();
        if (!OnGearTab) NoticesOff();
        // The exit is complete only after two calls, one from the list and one from the tab group.
        // Each branch below must therefore call done once, even when there is nothing to close, or
        // the screen would never finish leaving.
        var done = new UntilLastCall(onExitScreen, 2);
        CloseList(OnGearTab ? gearList : fragmentList, done);
        if (GearTab is { State: > UIState.Offscreen }) GearTab.Dispose(done, playEffects: true, blockScreen: true);
        else done.Invoke();
    }

    /// <summary>
    /// Undoes DoPrepare and drops rows, cells and carts, so the next opening starts without
    /// holdings from this one.
    /// </summary>
    protected override void DoClearData()
    {
        UnwireBarButtons();
        if (GearTab is not null) GearTab.OnButtonSelected -= OnTabSelected;
        E_OnChangeTab = null;
        EmptyCarts();
        gearList?.DataList?.Clear();
        fragmentList?.DataList?.Clear();
        GearItems.Clear();
        _emptyGo?.SetActive(false);
        _filter?.Dispose();
    }
}
