/*
 * Runs the card bag in three phases: DoInit gives the virtual lists their row binders, DoPrepare
 * wires the buttons and popups, and PlayEnterEffects shows a tab through setStatus. setData reads
 * the player model into Cards and CardFragments and pairs them into rows, which the Bind methods
 * put into cells. After a sale, a new sort or a combine, the list is closed, resources are freed
 * and the rows are built again from the model. mStatus tells browsing from selling and decides
 * which card list is read.
 */
using Orlin.ProjectMirel.Features.Codex.Draw;
using Orlin.ProjectMirel.Features.HeroCards.Editor;

namespace Orlin.ProjectMirel.Features.HeroCards.Bag;

/// <summary>
/// The card bag: a card tab listing every owned hero in the chosen sort, with the bag counter, the expansion, the sort
/// popup and sell mode, and a fragment tab whose full stacks combine into heroes. Two cells to a row in virtual lists.
/// </summary>
public sealed partial class CardBagManager : BagScreen
{
    static Me Me => Me.Ins;
    static NotifyManager Notices => NotifyManager.Instance;
    static GlobalManager? Global => GlobalManager.Instance;

    const string Category = "UI";
    public const string CardRowTemplate = "UICardItemGroup", CardRowBundle = "uicarditemgroup";
    public const string FragmentRowTemplate = "UICardFragmentItemGroup", FragmentRowBundle = "uicardfragmentgroup";
    const int CardSeparatorHeight = 6, FragmentSeparatorHeight = 10;

    public OrlinUIBtnGroup? CardTab;
    public UICardItemList? cardList;
    public UICardFragmentList? cardFragmentList;
    public EventListener? btnSellAll;
    public Label? lblCounter, lblSoldCount, lblFilterTips;
    public SceneObject? counterGroup, soldCountGroup, emptyMarker;
    public OrlinAnimatorTotalCommander? emptyAnim;
    public UICardSellEnsure? ensureMenu;
    public UICardFilterPopup? filterMenu;

    public List<Hero> Cards { get; private set; } = [];
    public List<ItemHolding> CardFragments { get; private set; } = [];
    /// <summary>
    /// The cells bound so far, each held once. Sell mode walks this list to switch and tick cells,
    /// so heroes not yet scrolled into a cell are not in reach through it.
    /// </summary>
    public List<UICardItem> CardItems { get; } = [];
    public string CurrentTabButton { get; set; } = "";

    public Action<Hero>? OnStrengthen { get; set; }
    public Action<string>? E_OnChangeTab { get; set; }

    /// <summary>
    /// Set when a stack is clicked for combining and read when the reply arrives, to find the hero
    /// its fragments make.
    /// </summary>
    ItemHolding? heroFragmentHolding;
    /// <summary>
    /// Lets OnCloseCardShow act once per reveal; it is reset just before each reveal starts.
    /// </summary>
    bool isCardShowClosed;

    /// <summary>
    /// Empty while the tab group has no buttons. PlayEnterEffects then passes that empty name on,
    /// and setStatus still takes it for the card tab because both sides match.
    /// </summary>
    string CardTabName => CardTab?.Buttons is { Length: > 0 } b ? b[0].Name ?? "" : "";

    string FragmentTabName => CardTab?.Buttons is { Length: > 1 } b ? b[1].Name ?? "" : "";

    bool OnCardTab => CardTab?.SelectedButtonIndex == 0;

    // ---- data ----

    public void SetData()
    {
        Prepare();
        Me.HoldingsMultiSelectMax = -1;
        setData(true);
    }

    /// <summary>
    /// Rebuilds the data of both tabs, whichever one shows. The sell toggle passes false because it
    /// has already called OnSwitchStatus itself; the other callers pass true to have it called
    /// here.
    /// </summary>
    public void setData(bool switchFlag)
    {
        if (lblCounter is not null) lblCounter.Text = "";
        // Selling and browsing read different lists, so mStatus must have its new value before
        // this runs.
        Cards = mStatus == BagStatus.MultiSelect ? LuggageX.GetSellingCardList() : Me.FilterCardList(false);
        CardFragments = Me.Luggage.SortedCardFragments();
        FillCardList();
        FillFragmentList();
        RefreshCounter();
        RefreshFilterTips();
        if (switchFlag) OnSwitchStatus(true);
    }

    void FillCardList()
    {
        if (cardList?.DataList is not { } rows) return;
        // The list's own collection is emptied and refilled, not replaced. Five heroes at two to a
        // row give three rows, the last holding one.
        rows.Clear();
        foreach (var row in HeroCouple.Rows(Cards)) rows.Add(row);
    }

    void FillFragmentList()
    {
        if (cardFragmentList?.DataList is not { } rows) return;
        rows.Clear();
        foreach (var row in HeroFragmentCouple.Rows(CardFragments)) rows.Add(row);
    }

    void RefreshCounter()
    {
        if (lblCounter is not null) lblCounter.Text = CounterText(Cards.Count, Me.CardMaxNumber);
        // The button goes once the capacity reaches the limit: with a limit of 500 it shows at 499
        // and is hidden at 500.
        btnAddSlot?.Object.SetActive(Me.CardMaxNumber < ModelConfig.Global.BagSpaceLimit);
    }

    void RefreshFilterTips() => ShowFilterTip(lblFilterTips, Me.cardFilter switch
    {
        CardFilter.Quality => "select_3",
        CardFilter.Star => "select_5",
        CardFilter.Level => "select_4",
        CardFilter.Prof => "select_6",
        _ => "select_2",
    });

    public void OnRefreshCardList()
    {
        // Set before setData, which picks the card list by it. This is also how a sale or a new
        // sort ends sell mode, and why the fragment button, hidden while selling, is shown again
        // below.
        mStatus = BagStatus.Show;
        setData(true);
        EnterCardList();
        ShowFragmentTabButton(true);
    }

    public void OnRefreshCardFragmentList()
    {
        mStatus = BagStatus.Show;
        setData(true);
        EnterFragmentList();
    }

    void EnterCardList()
    {
        cardList?.Prepare();
        // Filled after Prepare and before entering, from the Cards already read; the model is not
        // read again here.
        FillCardList();
        cardList?.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        SetEmptyMarker(Cards.Count == 0);
    }

    void EnterFragmentList()
    {
        cardFragmentList?.Prepare();
        FillFragmentList();
        cardFragmentList?.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        SetEmptyMarker(CardFragments.Count == 0);
    }

    void SetEmptyMarker(bool empty)
    {
        emptyMarker?.SetActive(empty);
        if (empty) emptyAnim?.PlayAll(null);
    }

    void ShowFragmentTabButton(bool shown)
    {
        if (CardTab?.Buttons is { Length: > 1 } buttons) buttons[1].Button?.Object.SetActive(shown);
    }

    // ---- tabs ----

    /// <summary>Shows the tab's controls and list, cleans up when coming from another tab, and tells the intent the tab.</summary>
    public void setStatus(string oldTab, string newTab)
    {
        // A name other than the card tab's is handled as the fragment tab.
        var cardTab = newTab == CardTabName;
        btnSell?.Object.SetActive(cardTab);
        btnFilter?.Object.SetActive(cardTab);
        counterGroup?.SetActive(cardTab);
        btnFormation?.Object.SetActive(cardTab);
        btnDict?.Object.SetActive(cardTab && MirelConst.bEnableVIP_Function);
        if (cardTab)
        {
            // The card list enters only in the callback, after the fragment list has closed, so
            // the two do not overlap on screen.
            CloseList(cardFragmentList, () =>
            {
                EnterCardList();
                // The buttons above were set by tab alone; this narrows them by mode too, so the
                // sell button is hidden again while selling.
                ShowModeControls();
            });
            if (oldTab == FragmentTabName) Notices.NotifyStatusOff(NotifyType.CardFragmentCanSummon);
        }
        else
        {
            CloseList(cardList, EnterFragmentList);
            Me.HeroList.MarkAllNewHeroOff();
            Notices.NotifyStatusOff(NotifyType.CardFragmentCanSummon);
        }
        // An empty old name marks the first show after entering, when there is no previous tab to
        // clean up after.
        if (oldTab.Length > 0)
        {
            GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.UnloadExceptSelfArray);
            if (CardTab?.SelectedButtonIndex == 1) Notices.NotifyStatusOff(NotifyType.NewCardFragment);
        }
        CurrentTabButton = newTab;
        // Assigning only on a difference keeps this from going round in circles, since a selection
        // raises OnButtonSelected, whose handler calls setStatus again.
        if (CardTab is not null && CardTab.SelectedButton != newTab) CardTab.SelectedButton = newTab;
        DelegateX.InvokeSafely(E_OnChangeTab, newTab);
    }

    /// <summary>
    /// Runs the follow-up once the list has closed, or at once without a list. Work that depends on
    /// the closed list belongs in the callback, not after the call.
    /// </summary>
    static void CloseList(OrlinUIBase? list, Action then)
    {
        if (list is null) then();
        else list.Dispose(then, playEffects: true, blockScreen: true);
    }

    // ---- card clicks, sorting, expansion ----

    /// <summary>A battle card opens its detail; a gold or material card its drop sources, whose sell action enters sell mode.</summary>
    public void OnCardClicked(Hero hero)
    {
        if (hero.Config is not { } config) return;
        if (config.CardType == HeroCardType.BattleFieldCard)
        {
            new CardEditorIntent(hero, true, null).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
            return;
        }
        Global?.FloatingBoardManager?.ShowSourcePopup(config, null, OnSellClicked);
    }

    void OnFilterClicked()
    {
        filterMenu?.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    void OnFilterPicked()
    {
        filterMenu?.Dispose(onDisposed: null, playEffects: true, blockScreen: true);
        // Both refresh methods return to browsing, so a sale in progress is dropped here: its
        // carts are emptied and its dialog closed.
        EmptyCarts();
        ensureMenu?.Dispose(onDisposed: null, playEffects: true, blockScreen: true);
        // Read before the list closes, so the callback rebuilds the tab on which the sort was
        // picked.
        var fragments = !OnCardTab;
        CloseList(fragments ? cardFragmentList : cardList, () =>
        {
            GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.All);
            if (fragments) OnRefreshCardFragmentList();
            else OnRefreshCardList();
        });
    }

    /// <summary>The add-slot button: VIP gates at 400 and 300 places, else the shared expansion dialog.</summary>
    public void OnAddSlotClicked()
    {
        var vip = Me.VIPLevel;
        var boards = Global?.FloatingBoardManager;
        // The higher gate is tested first. With VIP level 7, a capacity of 400 stops here, while
        // 300 passes both gates and reaches the dialog.
        if (Me.CardMaxNumber >= 400 && vip < 10) boards?.ShowMessage("扩充格子容量需要VIP等级10以上！", null, null);
        else if (Me.CardMaxNumber >= 300 && vip < 5) boards?.ShowMessage("扩充格子容量需要VIP等级5以上！", null, null);
        else PopupManager.PopupAddCardBagSlot(RefreshCounter);
    }

    // ---- requests ----

    public void OnCardCombine(ItemHolding stack)
    {
        heroFragmentHolding = stack;
        Global?.FloatingBoardManager?.ShowInfoScourcePopup(stack, OnCardCombineResponse, null, null, true);
    }

    /// <summary>A first hero of its kind is revealed over the bag; any other comes on the award board.</summary>
    public void OnCardCombineResponse(bool success, object? reply)
    {
        // Only a combine reply without the Error code goes on; anything else leaves the tab as it
        // is.
        if (reply is not Orlin.ProjectMirel.Protocol.S2CHeroCombineAck ack || ack.Code == Orlin.ProjectMirel.Protocol.S2CHeroCombineAck.ResultCode.Error) return;
        var config = heroFragmentHolding?.ThingItem is { } fragment ? HeroConfig.GetByFragmentID(fragment.ID) : null;
        // Negative counts are passed over: of changes with counts -30 and 1, the second is taken.
        var change = ack.Changes.FirstOrDefault(c => c.Count >= 0);
        if (config is null || change is null) return;
        // Built from the config just for display, not looked up among the owned heroes.
        var shown = new Hero(config, Me, -1);
        if (change.IsFirstObtain)
        {
            // Rebuilt right away because the reveal's close callback only restores buttons; the
            // award board gets the rebuild as its own callback instead.
            RebuildFragmentTab();
            isCardShowClosed = false;
            new ShowCardIntent([shown], true, OnCloseCardShow, null).Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: false);
        }
        else Global?.FloatingBoardManager?.ShowAwardThings([shown], RebuildFragmentTab, -1, false);
    }

    void RebuildFragmentTab() => CloseList(cardFragmentList, () =>
    {
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.All);
        OnRefreshCardFragmentList();
    });

    /// <summary>After the reveal, once: the buttons come back, then the card tab's own go again (the fragment tab shows).</summary>
    public void OnCloseCardShow()
    {
        if (isCardShowClosed) return;
        isCardShowClosed = true;
        // The two passes overlap on purpose of effect: the home button, the return button and the
        // tab group end up visible, while sell, confirm, filter and counter end up hidden.
        foreach (var o in new[] { btnHome?.Object, btnReturn?.Object, btnSell?.Object, btnSellEnsure?.Object, btnFilter?.Object, counterGroup, CardTab?.Object })
            o?.SetActive(true);
        foreach (var o in new[] { btnSell?.Object, btnSellEnsure?.Object, btnFilter?.Object, counterGroup }) o?.SetActive(false);
    }

    // ---- rows ----

    void BindCardRow(UICardItemGroup row, HeroCouple couple)
    {
        row.SetData(couple.hero1, couple.hero2, mStatus, false);
        row.LoadTexture();
        foreach (var cell in row.itemGroup)
        {
            if (cell?.hero is null) continue;
            // The same cell can be bound again as rows are reused, so it is added only once.
            if (!CardItems.Contains(cell)) CardItems.Add(cell);
            // ShowModeControls reaches only cells already bound, so a row bound later, while
            // scrolling, has to take on the mode here.
            cell.SellGroup?.SetActive(mStatus == BagStatus.MultiSelect);
        }
    }

    void WireCardRow(UICardItemGroup row)
    {
        foreach (var cell in row.itemGroup)
        {
            if (cell is null) continue;
            // Reads OnStrengthen at the moment of the click, so a callback set or cleared after
            // wiring still counts.
            cell.OnStrengthen = h => DelegateX.InvokeSafely(OnStrengthen, h);
            cell.OnSelect = OnCardSelected;
            cell.OnVewHero = OnCardClicked;
            cell.Dragger = cardList?.ScrollView;
        }
    }

    void BindFragmentRow(UICardFragmentItemGroup row, HeroFragmentCouple couple)
    {
        row.SetData(couple.fragment1, couple.fragment2);
        row.LoadTexture();
    }

    void WireFragmentRow(UICardFragmentItemGroup row)
    {
        row.Dragger = cardFragmentList?.ScrollView;
        foreach (var cell in row.itemGroup) cell?.OnCombine = OnCardCombine;
    }

    // ---- life cycle ----

    protected override void DoInit()
    {
        if (cardList is not null)
        {
            // Wiring and binding are kept apart: WireCardRow sets callbacks that do not depend on
            // the data, BindCardRow fills in a pair of heroes, and the last lambda binds the row
            // to nothing.
            cardList.Visualizer = new TemplateRows<UICardItemGroup, HeroCouple>(CardRowTemplate, CardRowBundle, CardSeparatorHeight, () => cardList,
                WireCardRow, BindCardRow, row => row.SetData(null, null, mStatus, false));
            cardList.Init();
        }
        if (cardFragmentList is not null)
        {
            cardFragmentList.Visualizer = new TemplateRows<UICardFragmentItemGroup, HeroFragmentCouple>(FragmentRowTemplate, FragmentRowBundle, FragmentSeparatorHeight,
                () => cardFragmentList, WireFragmentRow, BindFragmentRow, row => row.SetData(null, null));
            cardFragmentList.Init();
        }
    }

    protected override void DoPrepare()
    {
        WireBarButtons(OnSellClicked, OnSellEnsureClicked, OnFilterClicked, OnAddSlotClicked);
        btnSellAll?.OnClickEvent = _ => OnSellAllClicked();
        if (CardTab?.Buttons is { } tabs)
            foreach (var tab in tabs) tab.Button?.Object.SetActive(true);
        CardTab?.Prepare();
        // Null names become empty, which setStatus reads as having no previous tab.
        if (CardTab is not null) CardTab.OnButtonSelected += (oldTab, newTab) => setStatus(oldTab ?? "", newTab ?? "");
        cardList?.Prepare();
        cardFragmentList?.Prepare();
        ensureMenu?.Prepare();
        if (ensureMenu is not null)
        {
            ensureMenu.OnEnsure = OnSellCardsEnsure;
            ensureMenu.OnCancel = OnSellCardsCancel;
        }
        filterMenu?.Prepare();
        if (filterMenu is not null)
        {
            filterMenu.OnEnsure = OnFilterPicked;
            filterMenu.OnCancel = () => filterMenu.Dispose(onDisposed: null, playEffects: true, blockScreen: true);
        }
        CardItems.Clear();
        // Whoever wants a tab restored must set it after preparing, or the card tab opens.
        CurrentTabButton = "";
    }

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        CardTab?.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        // A restored name wins over the card tab, and the empty old name marks this as a first
        // show.
        setStatus("", CurrentTabButton.Length > 0 ? CurrentTabButton : CardTabName);
        base.PlayEnterEffects(onEnterScreen);
    }

    protected override void PlayExitEffects(Action onExitScreen)
    {
        Me.HeroList.MarkAllNewHeroOff();
        // No setStatus call follows on the way out, so the notices of the fragment tab are
        // switched off here.
        if (CardTab?.SelectedButtonIndex == 1)
        {
            Notices.NotifyStatusOff(NotifyType.NewCardFragment);
            Notices.NotifyStatusOff(NotifyType.CardFragmentCanSummon);
        }
        var list = OnCardTab ? (OrlinUIBase?)cardList : cardFragmentList;
        // With the tab group missing or hidden, the exit waits for the list alone.
        if (CardTab is not { Object.ActiveInHierarchy: true })
        {
            CloseList(list, onExitScreen);
            return;
        }
        // The exit must be reported once, after both the tab group and the list have closed, hence
        // the count of 2. A missing list counts at once, as CloseList then calls done directly.
        var done = new UntilLastCall(onExitScreen, 2);
        CardTab.Dispose(done, playEffects: true, blockScreen: true);
        CloseList(list, done);
    }

    /// <summary>
    /// Drops the callbacks, carts, rows and cells, so the next visit is built from the model and
    /// not from what this one left behind.
    /// </summary>
    protected override void DoClearData()
    {
        UnwireBarButtons();
        btnSellAll?.OnClickEvent = null;
        OnStrengthen = null;
        E_OnChangeTab = null;
        EmptyCarts();
        cardList?.DataList?.Clear();
        cardFragmentList?.DataList?.Clear();
        CardItems.Clear();
        emptyMarker?.SetActive(false);
        ensureMenu?.Dispose();
        filterMenu?.Dispose();
    }
}
