/*
 * Drives the shared two-column multi-selector panel for the hero and gear pickers. GetPanel finds
 * or loads the panel, DoInit hooks the list and row callbacks, and SetPanelData hooks the buttons.
 * The panel then asks GetFilterList for holdings and calls the internal methods to build, fill,
 * clear and restyle rows of two cells. A cell click goes to the panel's ClickItem, and a confirmed
 * choice comes back through E_OnSelect. ClearPanelData drops the button handlers, while DoDispose
 * drops the row handlers and the registration. The card and gear bases fix the key, selector type
 * and row template.
 */
namespace Orlin.ProjectMirel.Features.HeroCards.Selectors;

using EState = UICommonItem.EState;

/// <summary>
/// What the hero and gear picker families share: the common multi-selector panel registered under the family's key,
/// its row callbacks hooked to the member's list and rows, the navigation, confirm and unload actions, and the
/// clean-up when the picker leaves the stack. A member supplies the list, the panel settings and its own marks.
/// </summary>
public abstract class MultiSelectorIntents : OrlinUIIntent
{
    public const string Template = "UICommonMultiSelector", Bundle = "uiitemmultiselector";
    const int SeparatorHeight = 10;

    /// <summary>Receives the picks on confirmation.</summary>
    public Action<List<ItemHolding?>?>? E_OnSelect;
    public Action? E_OnUnload;
    /// <summary>
    /// A handler set here replaces the default IntentStack.GoBack or GoHome instead of running
    /// before it, so it has to do the navigation itself, as CardGrowthSelectorIntents.Return does
    /// by revoking the picker.
    /// </summary>
    public Action? E_OnCustomReturn, E_OnCustomHome;

    /// <summary>
    /// Key for finding, registering and unregistering the panel. It has to stay the same for the
    /// intent's whole life, or DoDispose would unregister a different key from the one GetPanel
    /// used. Pickers of one family share it, and so share a registered panel.
    /// </summary>
    protected abstract string PanelName { get; }

    protected abstract UICommonMultiSelector.ESelectorType SelectorType { get; }

    /// <summary>The row template under the list's holder.</summary>
    protected abstract string RowTemplate { get; }

    protected UICommonMultiSelector? Selector => Panel<UICommonMultiSelector>();

    /// <summary>The holdings to list, in display order; none entries are skipped.</summary>
    public abstract IEnumerable<ItemHolding?> GetFilterList();

    /// <summary>Sets the largest selection, the automatic confirmation and the unload entry.</summary>
    public abstract void SetPanelSettings(UICommonMultiSelector panel);

    /// <summary>
    /// Reuses the panel registered under the family's key, and otherwise loads the template and
    /// registers it so that later calls find the same one. Returns null without a collector or when
    /// the template yields no panel; nothing is registered then.
    /// </summary>
    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector)
    {
        if (panelCollector is null) return null;
        if (panelCollector.TryGetPanel(PanelName, out var known)) return known;
        var panel = UILoader.Load(Template, Bundle, null)?.GetComponent<Panel>();
        if (panel is null) return null;
        panelCollector.RegistPanel(PanelName, panel);
        return panel;
    }

    /// <summary>
    /// Handlers are assigned, not added, so a reused panel drops those of the picker that held it
    /// before. SetPanelSettings runs last, once the selector type is set.
    /// </summary>
    public override void DoInit()
    {
        if (Selector is not { } panel) return;
        panel.SetSelectorType(SelectorType);
        panel.E_OnCreateWidget = internalCreateWidget;
        panel.E_OnCreateSperator = internalCreateSperator;
        panel.E_OnSetData = internalSetData;
        panel.E_OnClearData = internalClearData;
        panel.E_OnWidgetStateChanged = internalWidgetStateChange;
        panel.E_OnGetListFilter = GetFilterList;
        SetPanelSettings(panel);
    }

    /// <summary>
    /// An override that touches the selection, such as the material picker with its preselected
    /// heroes, calls this first so that the handlers are in place.
    /// </summary>
    public override void SetPanelData()
    {
        base.SetPanelData();
        if (Selector is not { } panel) return;
        // The custom handler is looked up at the click, not here, so a caller may still set or
        // change it after the panel data is set.
        panel.E_OnHomePage = () => DelegateX.InvokeSafely(E_OnCustomHome ?? (IntentStack.GoHome));
        panel.E_OnReturn = () => DelegateX.InvokeSafely(E_OnCustomReturn ?? (IntentStack.GoBack));
        panel.E_OnSelect = null;
        // The picks are copied into a new list, so a receiver can keep or change it without
        // touching the panel's own collection.
        panel.E_OnConfirm = picks => DelegateX.InvokeSafely(E_OnSelect, [.. picks]);
        panel.E_OnUnload = () => DelegateX.InvokeSafely(E_OnUnload);
    }

    public override void ClearPanelData()
    {
        if (Selector is { } panel) panel.E_OnHomePage = panel.E_OnReturn = panel.E_OnUnload = null;
        if (Selector is { } p)
        {
            p.E_OnConfirm = null;
            p.E_OnSelect = null;
        }
        base.ClearPanelData();
    }

    /// <summary>
    /// Releases the row callbacks, which refer to this intent, then takes the panel off the
    /// collector so that the next GetPanel does not find it under this key.
    /// </summary>
    public override void DoDispose()
    {
        if (Selector is { } panel)
        {
            panel.E_OnCreateWidget = panel.E_OnCreateSperator = null;
            panel.E_OnSetData = null;
            panel.E_OnClearData = null;
            panel.E_OnWidgetStateChanged = null;
        }
        GetPanelCollector()?.UnregistPanel(PanelName);
    }

    /// <summary>Whether a click on a cell in this state reaches the panel.</summary>
    protected virtual bool Clickable(EState state) => true;

    /// <summary>
    /// Builds one row and wires its cells; empty places in the group are skipped. Returns null when
    /// the template cannot be loaded.
    /// </summary>
    protected virtual SceneObject? internalCreateWidget(SceneObject parent)
    {
        var row = UILoader.Load<UICommonItemGroup>(RowTemplate, Bundle, parent);
        if (row is null) return null;
        row.Prepare();
        foreach (var cell in row.itemGroup)
        {
            if (cell is null) continue;
            cell.E_OnClick = holding =>
            {
                // The state is read at the moment of the click, because the cell is reused and its
                // state changes after this handler is made.
                if (Clickable(cell.EItemState)) Selector?.ClickItem(holding);
            };
        }
        row.EnterScreen();
        return row.Object;
    }

    protected virtual SceneObject? internalCreateSperator(SceneObject parent)
    {
        var separator = new SceneObject("Separator", parent).AddComponent<Sprite>();
        separator.Width = 1;
        separator.Height = SeparatorHeight;
        return separator.Object;
    }

    /// <summary>
    /// Binds a pair to the row's two cells with the states the panel gives. Overrides call this
    /// first and put their tags and states on afterwards, since binding here would otherwise
    /// overwrite their marks.
    /// </summary>
    protected virtual void internalSetData(SceneObject widget, ItemHoldingGroup pair, EState state1, EState state2)
    {
        if (widget.GetComponent<UICommonItemGroup>() is not { } row) return;
        row.SetItem1(pair.Item1, state1, UICommonItem.EMode.NormalMode);
        row.SetItem2(pair.Item2, state2, UICommonItem.EMode.NormalMode);
    }

    protected virtual void internalClearData(SceneObject widget)
    {
        if (widget.GetComponent<UICommonItemGroup>() is not { } row) return;
        row.SetItem1(null, EState.Idle, UICommonItem.EMode.NormalMode);
        row.SetItem2(null, EState.Idle, UICommonItem.EMode.NormalMode);
    }

    /// <summary>
    /// Changes only the states and leaves the bound holdings alone, so a selection change needs no
    /// rebinding.
    /// </summary>
    protected virtual void internalWidgetStateChange(SceneObject widget, EState state1, EState state2)
    {
        if (widget.GetComponent<UICommonItemGroup>() is not { } row) return;
        row.itemGroup[0]?.SetState(state1);
        row.itemGroup[1]?.SetState(state2);
    }
}

/// <summary>The hero pickers ("CardMultiSelector"); a cell that cannot be selected ignores clicks.</summary>
public abstract class CardMultiSelectorBaseIntents : MultiSelectorIntents
{
    protected override string PanelName => "CardMultiSelector";

    protected override UICommonMultiSelector.ESelectorType SelectorType => UICommonMultiSelector.ESelectorType.Card;

    protected override string RowTemplate => "UICommonCardItemGroup";

    protected override bool Clickable(EState state) => state != EState.CannotSelection;
}

/// <summary>The gear pickers ("GearMultiSelector"); every click reaches the panel.</summary>
public abstract class GearMultiSelectorBaseIntents : MultiSelectorIntents
{
    protected override string PanelName => "GearMultiSelector";

    protected override UICommonMultiSelector.ESelectorType SelectorType => UICommonMultiSelector.ESelectorType.Gear;

    protected override string RowTemplate => "UICommonGearItemGroup";

    // The gear rows are a row type of their own, with their own entry states (numbered as the shared ones).
    protected override SceneObject? internalCreateWidget(SceneObject parent)
    {
        var row = UILoader.Load<UICommonGearItemGroup>(RowTemplate, Bundle, parent);
        if (row is null) return null;
        row.Prepare();
        // Clickable is not consulted here, so overriding it in a gear picker has no effect unless
        // this handler asks it too.
        foreach (var cell in row.itemGroup)
            if (cell is not null) cell.E_OnClick = holding => Selector?.ClickItem(holding);
        row.EnterScreen();
        return row.Object;
    }

    protected override void internalSetData(SceneObject widget, ItemHoldingGroup pair, EState state1, EState state2)
    {
        if (widget.GetComponent<UICommonGearItemGroup>() is not { } row) return;
        // The cast carries the number over, not the name. Both state enums must keep the same
        // numbering, or gear cells would show a wrong state without any compile error.
        row.SetItem1Data(pair.Item1, (UICommonGearItem.EState)state1, UICommonGearItem.EMode.NormalMode);
        row.SetItem2Data(pair.Item2, (UICommonGearItem.EState)state2, UICommonGearItem.EMode.NormalMode);
    }

    protected override void internalClearData(SceneObject widget)
    {
        if (widget.GetComponent<UICommonGearItemGroup>() is not { } row) return;
        row.SetItem1Data(null, UICommonGearItem.EState.Idle, UICommonGearItem.EMode.NormalMode);
        row.SetItem2Data(null, UICommonGearItem.EState.Idle, UICommonGearItem.EMode.NormalMode);
    }

    protected override void internalWidgetStateChange(SceneObject widget, EState state1, EState state2)
    {
        if (widget.GetComponent<UICommonGearItemGroup>() is not { } row) return;
        row.itemGroup[0]?.SetState((UICommonGearItem.EState)state1);
        row.itemGroup[1]?.SetState((UICommonGearItem.EState)state2);
    }
}
