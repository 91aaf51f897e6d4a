/*
 * Runs a multiple selection over a two-column list whose contents and row widgets come from the
 * owner's delegates. DoInit gives the list its visualizer, and DoPrepare wires the buttons and
 * calls RefreshData, which packs the owner's holdings into pairs. Row clicks are expected to reach
 * ClickItem, which changes _inSelectionList, tells the owner and then restates the rows. An
 * entry's state is not stored: GetItemHoldingState works it out from the selection and
 * MaxSelectionCount each time, so both binding and restating go through it.
 */
namespace Orlin.ProjectMirel.UI.Widgets.Selector;

using EState = UICommonItem.EState;

/// <summary>The animated two-column list of the multi-selector.</summary>
public sealed class UICommonMultiSelectorList : OrlinUIReusableListAnimator<ItemHoldingGroup>;

/// <summary>
/// The shared panel for picking several heroes, gears or skills: a two-column virtual list whose rows the owner
/// creates and fills; the panel keeps the selection in order, enforces its size, reports every change and hands the
/// live selection back on confirmation.
/// </summary>
public sealed class UICommonMultiSelector : OrlinUIBase
{
    static Me Me => Me.Ins;
    static AudioManager? Audio => AudioManager.Current;

    public enum ESelectorType
    {
        Skill = 0,
        Gear = 1,
        Card = 2,
    }

    public delegate IEnumerable<ItemHolding?>? H_GetListFilter();

    public delegate SceneObject? H_CreateWidget(SceneObject parent);

    const string Category = "UI";
    const string AddSound = "ui_add_queue", RemoveSound = "ui_remove_queue";

    /// <summary>
    /// With 0, every holding that is not selected counts as CannotSelection and nothing can be
    /// picked by a click.
    /// </summary>
    public int MaxSelectionCount = 10;
    /// <summary>
    /// When set, the click that fills the selection also confirms it, so the buttons are needed
    /// only while it is partly filled.
    /// </summary>
    public bool AutoConfirmMode;
    public bool bIncludeUnload;
    public UICommonMultiSelectorList? List;
    public EventListener? btnHomePage, btnReturn, btnConfirm, btnCancelAll;
    public Sprite? spTab;
    public Sprite? spCustomLabel;
    public OrlinAnimatorTotalCommander? empty_anim;
    public Action? E_OnHomePage, E_OnReturn;
    public Action<List<ItemHolding>>? E_OnConfirm;
    public H_GetListFilter? E_OnGetListFilter;
    public H_CreateWidget? E_OnCreateWidget, E_OnCreateSperator;
    /// <summary>
    /// Receives the row widget, its pair of holdings, then the state of Item1 and the state of
    /// Item2.
    /// </summary>
    public Action<SceneObject, ItemHoldingGroup, EState, EState>? E_OnSetData;
    public Action<SceneObject>? E_OnClearData;
    public Action<SceneObject, EState, EState>? E_OnWidgetStateChanged;
    public Action<ItemHolding, bool>? E_OnSelect;
    public Action? E_OnUnload;
    /// <summary>
    /// The list itself is passed to E_OnConfirm, not a copy, so a handler that keeps it sees later
    /// clicks and cancellations change it.
    /// </summary>
    readonly List<ItemHolding> _inSelectionList = [];

    /// <summary>The selection, in the order of selection.</summary>
    public IReadOnlyList<ItemHolding> Selection => _inSelectionList;

    public void SetSelectorType(ESelectorType type)
    {
        if (spTab is null) return;
        spTab.SpriteName = type switch
        {
            ESelectorType.Skill => "txt_select_skill",
            ESelectorType.Gear => "txt_select_gear",
            _ => "txt_select_card",
        };
    }

    /// <summary>
    /// The selection is checked before the limit so that a selected holding can still be clicked
    /// off when the list is full. With a maximum of 3 and A, B, C selected, A gives InSelection and
    /// D gives CannotSelection; once A is removed, both give Idle.
    /// </summary>
    public EState GetItemHoldingState(ItemHolding? holding)
    {
        if (holding is null) return EState.UnloadMode;
        if (_inSelectionList.Contains(holding)) return EState.InSelection;
        return _inSelectionList.Count < MaxSelectionCount ? EState.Idle : EState.CannotSelection;
    }

    protected override void DoInit()
    {
        if (List is not null) List.Visualizer = new CommonMultiSelectorVisualizer(this);
    }

    protected override void DoPrepare()
    {
        if (btnHomePage is not null) btnHomePage.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnHomePage);
        if (btnReturn is not null) btnReturn.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnReturn);
        if (btnConfirm is not null) btnConfirm.OnClickEvent = _ => OnConfirm();
        if (btnCancelAll is not null) btnCancelAll.OnClickEvent = _ => OnCancelAll();
        // While FetterOnBack is set, Me also gets a callback that raises E_OnReturn, the same
        // event as the return button.
        if (Me.FetterOnBack) Me.FetterReturn = () => DelegateX.InvokeSafely(E_OnReturn);
        List?.Prepare();
        RefreshData();
        btnConfirm?.Object.SetActive(false);
        btnCancelAll?.Object.SetActive(false);
    }

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        if (List is not null) List.EnterScreen(onEnterScreen, playEffects: true, blockScreen: true, waitOneFrame: true);
        else DelegateX.InvokeSafely(onEnterScreen);
    }

    protected override void PlayExitEffects(Action onExitScreen)
    {
        // The list's exit is the panel's exit, so the list takes the callback; DoDispose later
        // disposes it again without effects.
        if (List is not null) List.Dispose(onExitScreen, playEffects: true, blockScreen: true);
        else DelegateX.InvokeSafely(onExitScreen);
    }

    protected override void DoShowOnscreen()
    {
        if (empty_anim is null) return;
        // A missing list or missing data counts as zero rows and plays the empty animation.
        // Otherwise ResetAll puts that animation back.
        if ((List?.DataList?.DataCount ?? 0) == 0) empty_anim.PlayAll(null);
        else empty_anim.ResetAll();
    }

    protected override void DoDispose()
    {
        List?.Dispose(onDisposed: null, playEffects: false, blockScreen: false);
        if (btnHomePage is not null) btnHomePage.OnClickEvent = null;
        if (btnReturn is not null) btnReturn.OnClickEvent = null;
        if (btnConfirm is not null) btnConfirm.OnClickEvent = null;
    }

    /// <summary>Lists the owner's holdings two to a row, the unload entry first when asked; nulls are skipped.</summary>
    public void RefreshData()
    {
        var list = List?.DataList;
        list?.Clear();
        // A first row whose Item1 stays null is the unload entry, since GetItemHoldingState gives
        // UnloadMode for null. Holdings A, B, C then make the rows (null, A) and (B, C); without
        // the unload entry they make (A, B) and (C, null).
        ItemHoldingGroup? pending = bIncludeUnload ? new ItemHoldingGroup() : null;
        foreach (var holding in E_OnGetListFilter?.Invoke() ?? [])
        {
            if (holding is null) continue;
            if (pending is not null)
            {
                pending.Item2 = holding;
                list?.Add(pending);
                pending = null;
            }
            else pending = new ItemHoldingGroup { Item1 = holding };
        }
        // Adds the half-filled last row, or the unload entry alone when the owner lists nothing.
        if (pending is not null) list?.Add(pending);
    }

    /// <summary>
    /// Toggles one holding. Null is the unload entry: it raises E_OnUnload and leaves the selection
    /// alone.
    /// </summary>
    public void ClickItem(ItemHolding? holding)
    {
        if (holding is null)
        {
            PlaySound(RemoveSound);
            DelegateX.InvokeSafely(E_OnUnload);
            return;
        }
        var state = GetItemHoldingState(holding);
        if (state == EState.CannotSelection) return;
        var confirm = false;
        // The list is full and unselectable holdings have already returned, so only a removal is
        // possible here.
        if (_inSelectionList.Count >= MaxSelectionCount)
        {
            if (state != EState.InSelection) return;
            if (RemoveSelection(holding)) DelegateX.InvokeSafely(E_OnSelect, holding, false);
        }
        else if (state == EState.InSelection)
        {
            if (RemoveSelection(holding)) DelegateX.InvokeSafely(E_OnSelect, holding, false);
        }
        else
        {
            AddSelection(holding);
            DelegateX.InvokeSafely(E_OnSelect, holding, true);
            // Counted after the addition: with a maximum of 10, the tenth pick makes this true and
            // a removal never does.
            confirm = AutoConfirmMode && _inSelectionList.Count >= MaxSelectionCount;
        }
        // The whole list is restated because one click can change other rows too: filling the last
        // place turns each unselected holding to CannotSelection, and a removal turns them back to
        // Idle.
        RestateRows();
        if (!confirm) return;
        PlaySound(AddSound);
        DelegateX.InvokeSafely(E_OnConfirm, _inSelectionList);
    }

    public void OnCancelAll()
    {
        foreach (var row in List?.DataList?.GetWidgetData() ?? [])
        {
            // Going through ClickItem reports each removal to the owner and restates the rows. The
            // Contains test matters, since clicking an unselected holding would add it.
            if (row.Data.Item1 is { } first && _inSelectionList.Contains(first)) ClickItem(first);
            if (row.Data.Item2 is { } second && _inSelectionList.Contains(second)) ClickItem(second);
        }
        // Drops selected holdings that the loop did not meet in a row.
        _inSelectionList.Clear();
        btnConfirm?.Object.SetActive(false);
        btnCancelAll?.Object.SetActive(false);
    }

    void OnConfirm()
    {
        PlaySound(AddSound);
        DelegateX.InvokeSafely(E_OnConfirm, _inSelectionList);
    }

    void RestateRows()
    {
        foreach (var row in List?.DataList?.GetWidgetData() ?? [])
            DelegateX.InvokeSafely(E_OnWidgetStateChanged, row.Widget, GetItemHoldingState(row.Data.Item1), GetItemHoldingState(row.Data.Item2));
    }

    /// <summary>Adds a holding to the selection before the rows are bound, as a preselection; one already selected stays once.</summary>
    public void SelectionAdd(ItemHolding holding) => AddSelection(holding);

    /// <summary>
    /// The limit is not checked here. ClickItem tests it beforehand, and callers of SelectionAdd
    /// must keep within it themselves.
    /// </summary>
    void AddSelection(ItemHolding holding)
    {
        if (_inSelectionList.Contains(holding)) return;
        _inSelectionList.Add(holding);
        UpdateButtons();
    }

    /// <summary>
    /// Returns false for a holding that was not selected, so that ClickItem raises no E_OnSelect
    /// for it.
    /// </summary>
    bool RemoveSelection(ItemHolding holding)
    {
        if (!_inSelectionList.Remove(holding))
        {
            DebugLog.LogError("Remove selection failed. ItemHolding = " + holding.ThingItem?.ID, Category);
            return false;
        }
        UpdateButtons();
        return true;
    }

    void UpdateButtons()
    {
        // With AutoConfirmMode and a maximum of 3, the buttons show at 1 and 2 and hide at 0 and
        // 3, where the click has confirmed already. Without it they show for any selection that is
        // not empty.
        var show = _inSelectionList.Count > 0 && (!AutoConfirmMode || _inSelectionList.Count < MaxSelectionCount);
        btnConfirm?.Object.SetActive(show);
        btnCancelAll?.Object.SetActive(show);
    }

    static void PlaySound(string name) => Audio?.PlaySound("sound_nostream", name, 1, 0);

    void GroupSetData(SceneObject widget, ItemHoldingGroup group) =>
        DelegateX.InvokeSafely(E_OnSetData, widget, group, GetItemHoldingState(group.Item1), GetItemHoldingState(group.Item2));

    /// <summary>The list's visualizer: rows and separators come from the owner.</summary>
    public sealed class CommonMultiSelectorVisualizer(UICommonMultiSelector owner) : OrlinUIReusableList<ItemHoldingGroup>.IVisualizer
    {
        public UICommonMultiSelector Owner { get; } = owner;

        /// <summary>
        /// A row needs a widget, so a missing delegate or a null result throws; a separator may be
        /// null.
        /// </summary>
        public SceneObject CreateWidget(SceneObject widgetsHolder) =>
            Owner.E_OnCreateWidget?.Invoke(widgetsHolder) ?? throw new InvalidOperationException("the multi-selector's owner made no row widget");

        public SceneObject? CreateSeparator(SceneObject widgetsHolder) => Owner.E_OnCreateSperator?.Invoke(widgetsHolder);

        public void SetData(SceneObject widget, ItemHoldingGroup data) => Owner.GroupSetData(widget, data);

        public void ClearData(SceneObject widget) => DelegateX.InvokeSafely(Owner.E_OnClearData, widget);
    }
}
