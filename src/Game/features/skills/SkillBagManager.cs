/*
 * Runs the skill bag from one mode field, mStatus, which BuildData reads to pick the source and
 * order of the skills. A new sort, or a return to browsing, empties the carts, lets CloseList take
 * the rows away, sets the mode, then calls BuildData and EnterList. BuildData fills the list's
 * couples, the visualizer set in DoInit turns them into rows, and BindRow records the filled cells
 * in SkillItems, which OnSellClicked walks to reset ticks. DoClearData puts the mode back to
 * browsing for the next showing.
 */
using Orlin.ProjectMirel.Features.SideModes.Robbery;
using Orlin.ProjectMirel.UI.GameMath;

namespace Orlin.ProjectMirel.Features.Skills;

/// <summary>
/// The skill bag: every held skill in the chosen sort, two cells to a row, with the counter, the expansion, the sort
/// popup and sell mode; a cell's press opens the skill's details with its actions.
/// </summary>
public sealed partial class SkillBagManager : BagScreen
{
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;
    static PlayerLevelTemplateManager? PlayerLevelTemplates => PlayerLevelTemplateManager.Instance;

    public const string RowTemplate = "UISkillItemGroup", RowBundle = "uiskillitemgroup";
    public const string FilterTemplate = "UISkillFilterPopup", FilterBundle = "uiskillbag";
    const int SeparatorHeight = 10;

    public UISkillItemList? skillList;
    public UISkillFilterPopup? filterPopup;
    public EventListener? btnFragmentRob;
    public Label? lbCount, lbSellCount, lblFilterTips;
    public SceneObject? goCount, goSellCount, _emptyGo;

    public List<ItemHolding> Skills { get; private set; } = [];
    /// <summary>
    /// Cells that BindRow has filled with a skill, each listed once; BuildData empties it, so it
    /// refills as the new rows are bound.
    /// </summary>
    public List<UISkillItem> SkillItems { get; } = [];

    /// <summary>
    /// Opened to sell, the list does not enter here: DoShowOnscreen calls OnSellClicked, which
    /// builds it again in selling order and enters it itself.
    /// </summary>
    public void SetData()
    {
        Me.HoldingsMultiSelectMax = -1;
        BuildData();
        if (!InitSellMode) EnterList();
        OnSwitchStatus(true);
    }

    /// <summary>
    /// Set mStatus before calling this, since it alone decides between the selling list and the
    /// player's chosen sort.
    /// </summary>
    void BuildData()
    {
        SkillItems.Clear();
        var source = mStatus == BagStatus.MultiSelect ? LuggageX.GetSellingSkillList() : Me.Luggage.FilteredSkillList().Cast<ItemHolding>();
        // Holdings with a count of 0 drop out. The counter takes the length of this list, so one
        // holding with a count of 3 adds 1 to it, not 3.
        Skills = [.. source.Where(s => s.Count >= 1)];
        if (skillList?.DataList is { } rows)
        {
            rows.Clear();
            foreach (var row in HoldingCouple.Rows(Skills)) rows.Add(row);
        }
        RefreshCounter();
        RefreshFilterTips();
    }

    void RefreshCounter()
    {
        if (lbCount is not null) lbCount.Text = CounterText(Skills.Count, Me.SkillMaxNumber);
        // The button needs both browsing and room to grow: once SkillMaxNumber reaches
        // SkillBagLimit it hides.
        btnAddSlot?.Object.SetActive(mStatus == BagStatus.Show && Me.SkillMaxNumber < ModelConfig.Global.SkillBagLimit);
    }

    void RefreshFilterTips() => ShowFilterTip(lblFilterTips, Me.Luggage.skillFilter switch
    {
        Luggage.SkillFilter.Quality => "select_3",
        Luggage.SkillFilter.Star => "select_5",
        Luggage.SkillFilter.Type => "select_7",
        _ => "select_2",
    });

    /// <summary>The list enters a frame later, the empty decoration showing when it has no rows.</summary>
    void EnterList()
    {
        var empty = Skills.Count == 0;
        _emptyGo?.SetActive(empty);
        Defer.Frames(1, () =>
        {
            // The screen may have been torn down during the frame's wait, so its state is checked
            // again before the list is touched.
            if (State < UIState.Inited) return;
            skillList?.Prepare();
            if (!empty) skillList?.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        });
    }

    /// <summary>
    /// Runs the continuation at once when there is no list on screen, otherwise hands it to Dispose
    /// as its callback. Callers rebuild inside it, so the data is not swapped under rows that are
    /// still leaving.
    /// </summary>
    void CloseList(Action then)
    {
        if (skillList is null || skillList.State <= UIState.Offscreen) then();
        else skillList.Dispose(then, playEffects: true, blockScreen: true);
    }

    /// <summary>Back to browsing with the list built again.</summary>
    void Refresh()
    {
        EmptyCarts();
        CloseList(() =>
        {
            // The mode goes first: BuildData picks its source by it and ShowModeControls its
            // buttons.
            mStatus = BagStatus.Show;
            BuildData();
            EnterList();
            ShowModeControls();
        });
    }

    // ---- presses ----

    void OnSkillClicked(ItemHolding skill) =>
        Global?.FloatingBoardManager?.ShowInfoScourcePopup(skill, null, () => { }, null, true);

    void OnFilterClicked() => filterPopup?.Open(OnFilterPicked);

    /// <summary>The sort is written by the popup; the bag is built again in browsing.</summary>
    void OnFilterPicked()
    {
        // The bottom bar is not set again after a pick, because ShowModeControls offers the sort
        // button in browsing alone.
        filterPopup?.Dispose(onDisposed: null, playEffects: true, blockScreen: true);
        EmptyCarts();
        CloseList(() =>
        {
            mStatus = BagStatus.Show;
            BuildData();
            EnterList();
        });
    }

    /// <summary>The add-slot button: the VIP ladder first, else the shared expansion offer.</summary>
    public void OnAddSlotClicked() => UIPopupBagFull.OfferSlotsAfterVipGate(Me.SkillMaxNumber, PopupManager.PopupAddSkillBagSlot, RefreshCounter);

    void OnFragmentRob()
    {
        var boards = Global?.FloatingBoardManager;
        // Two states refuse with a message; any other opens the robbery screen. The level shown is
        // the one that opens the FragmentRob function, or 0 when the level templates are not
        // there.
        switch (FragmentRobCombineIntents.AbleToPerform)
        {
            case FragmentRobCombineIntents.EState.FragmentZero:
                boards?.ShowMessage(LuggageSkillUpgradeIntents.FragmentZeroText, null, null);
                break;
            case FragmentRobCombineIntents.EState.LevelNotEnough:
                boards?.ShowMessage(Utility.F(LuggageSkillUpgradeIntents.LevelNotEnoughText,
                    PlayerLevelTemplates?.GetFunctionOpenLevel((int)FunctionType.FragmentRob) ?? 0), null, null);
                break;
            default:
                new FragmentRobCombineIntents().Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
                break;
        }
    }

    // ---- rows ----

    void BindRow(UISkillItemGroup row, HoldingCouple couple)
    {
        row.SetData(couple.item1, couple.item2, mStatus, false);
        foreach (var cell in row.itemGroup)
        {
            // A cell without a skill is passed over, such as the second one in the last row of an
            // odd number of skills.
            if (cell?.Holding is not SkillHolding { Skill: { } skill }) continue;
            cell.SetUpgradable(SkillMath.CheckUpgradable(skill));
            // A cell bound again gets a fresh upgrade mark above but no second entry in
            // SkillItems.
            if (SkillItems.Contains(cell)) continue;
            SkillItems.Add(cell);
            cell.SellGroup?.SetActive(mStatus == BagStatus.MultiSelect);
        }
        row.LoadTexture();
    }

    void WireRow(UISkillItemGroup row)
    {
        row.Dragger = skillList?.ScrollView;
        foreach (var cell in row.itemGroup)
        {
            if (cell is null) continue;
            cell.OnSelect = OnSkillSelected;
            // Despite its name, the strengthen event opens the details popup; ticks go through
            // OnSelect to the carts.
            cell.OnStrengthen = OnSkillClicked;
        }
    }

    // ---- life cycle ----

    protected override void DoInit()
    {
        if (skillList is null) return;
        // The visualizer is in place before Init. Its last delegate empties a row by binding two
        // nulls in browsing mode.
        skillList.Visualizer = new TemplateRows<UISkillItemGroup, HoldingCouple>(RowTemplate, RowBundle, SeparatorHeight, () => skillList,
            WireRow, BindRow, row => row.SetData(null, null, BagStatus.Show, false));
        skillList.Init();
    }

    protected override void DoPrepare()
    {
        WireBarButtons(OnSellClicked, OnSellEnsureClicked, OnFilterClicked, OnAddSlotClicked);
        btnFragmentRob?.OnClickEvent = _ => OnFragmentRob();
        skillList?.Prepare();
        SkillItems.Clear();
    }

    /// <summary>
    /// OnSellClicked toggles the mode, so it is called from browsing only; called in sell mode it
    /// would turn selling off.
    /// </summary>
    protected override void DoShowOnscreen()
    {
        // Unlike the gear bag, the flag stays: the bag opened to sell is in sell mode every time it shows.
        if (InitSellMode && mStatus == BagStatus.Show) OnSellClicked();
    }

    /// <summary>
    /// The exit callback is passed through CloseList, so the screen counts as gone after the list
    /// has left, or at once if the list was not showing.
    /// </summary>
    protected override void PlayExitEffects(Action onExitScreen)
    {
        Me.Luggage.MarkAllNewSkillOff();
        CloseList(onExitScreen);
    }

    protected override void DoClearData()
    {
        UnwireBarButtons();
        btnFragmentRob?.OnClickEvent = null;
        if (filterPopup is not null) filterPopup.OnEnsure = filterPopup.OnCancel = null;
        EmptyCarts();
        Skills = [];
        skillList?.DataList?.Clear();
        SkillItems.Clear();
        // DoShowOnscreen tests for this value, so the reset is what lets a bag opened to sell
        // enter sell mode again.
        mStatus = BagStatus.Show;
        _emptyGo?.SetActive(false);
    }

    protected override void DoDispose() => skillList?.Dispose();
}
