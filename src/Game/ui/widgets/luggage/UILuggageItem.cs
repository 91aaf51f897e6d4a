namespace Orlin.ProjectMirel.UI.Widgets.Luggage;

/// <summary>
/// What the gear and skill cells of the bags and selectors share: the portrait, the owner line, the price, the tick
/// box of a sale or a pick, the new mark and the unload tile. A press ticks in a multi-select and opens otherwise.
/// </summary>
public abstract class UILuggageItem : OrlinUIBase
{
    static Me Me => Me.Ins;

    const string Category = "UI";

    public UILuggagePortrait? Portrait;
    public Label? Price, UserTxt;
    public SceneObject? Displayer, SelectGroup, SellGroup, User, goNewNotice;
    public OrlinUIToggleButton? SelectCheckBox;
    public EventListener? MainButton, SelectButton, UnloadButton;
    public ScrollView? Dragger;

    public Action<ItemHolding, bool>? OnSelect { get; set; }
    public Action<ItemHolding>? OnStrengthen { get; set; }
    public Action? OnUnload { get; set; }

    public ItemHolding? Holding { get; private set; }
    public BagStatus Status { get; private set; }
    public bool InMultiSelector { get; private set; }
    public OrlinUIToggleButton.EState sellStatus { get; private set; }

    /// <summary>The bag's form: price shown, the new mark outside a selector.</summary>
    public void SetData(ItemHolding? holding, BagStatus status, bool inSelector)
    {
        if (!Show(holding, inSelector)) return;
        Text(Price, holding!.SellingPrice.ToString(CultureInfo.InvariantCulture));
        OnSwitchStatus(status);
        goNewNotice?.SetActive(holding.IsNew && !inSelector);
    }

    /// <summary>The selector's form: no price, always ticking.</summary>
    public void SetData(ItemHolding? holding, bool inSelector)
    {
        if (!Show(holding, inSelector)) return;
        SellGroup?.SetActive(false);
        OnSwitchStatus(BagStatus.MultiSelect);
        goNewNotice?.SetActive(false);
    }

    bool Show(ItemHolding? holding, bool inSelector)
    {
        Holding = holding;
        InMultiSelector = inSelector;
        if (holding is null)
        {
            Object.SetActive(false);
            Portrait?.Clear();
            return false;
        }
        Object.SetActive(true);
        Displayer?.SetActive(true);
        UnloadButton?.Object.SetActive(false);
        Portrait?.Set(holding.Item);
        if (Portrait is { State: < UIState.Onscreen }) Portrait.EnterScreen();
        Fill(holding);
        ShowOwner(holding);
        if (SelectCheckBox is not null) SelectCheckBox.ButtonState = holding.CartStatus ? OrlinUIToggleButton.EState.Selected : OrlinUIToggleButton.EState.Normal;
        sellStatus = SelectCheckBox?.ButtonState ?? OrlinUIToggleButton.EState.Normal;
        return true;
    }

    /// <summary>The kind's own lines.</summary>
    protected abstract void Fill(ItemHolding holding);

    /// <summary>The formation hero whose worn things hold this one (the last match); null when none does.</summary>
    protected abstract Hero? FindOwner(ItemHolding holding);

    /// <summary>The owner's name after his rarity's colour.</summary>
    protected abstract string OwnerText(Hero owner);

    /// <summary>Marks the new-things notice again after a new mark was cleared.</summary>
    protected abstract void CheckNew();

    /// <summary>The owner line follows the formation; a holding that names another wearer is reported.</summary>
    void ShowOwner(ItemHolding holding)
    {
        var owner = FindOwner(holding);
        var user = (holding as EquipableItemHolding)?.User;
        if ((owner is null && user is not null) || (owner is not null && user is not null && user.LocalID != owner.LocalID))
            DebugLog.LogError(WrongOwnerMessage, Category);
        User?.SetActive(owner is not null);
        if (owner is not null) Text(UserTxt, OwnerText(owner));
    }

    protected abstract string WrongOwnerMessage { get; }

    /// <summary>The tick box only while selecting; entering a multi-select readies it, leaving disposes it.</summary>
    public void OnSwitchStatus(BagStatus status)
    {
        Status = status;
        SelectGroup?.SetActive(status == BagStatus.MultiSelect);
        if (SelectCheckBox is null) return;
        var listener = EventListener.Get(SelectCheckBox.Object);
        if (status == BagStatus.MultiSelect)
        {
            SelectCheckBox.Init();
            SelectCheckBox.Prepare();
            listener.OnClickEvent = _ => OnTick();
            SelectCheckBox.EnterScreen();
        }
        else
        {
            listener.OnClickEvent = null;
            SelectCheckBox.Dispose();
        }
    }

    /// <summary>Flips the tick and reports it; worn things tick only in a selector, and a full selection takes no more.</summary>
    public void OnTick()
    {
        if (Holding is null || SelectCheckBox is null) return;
        if (!InMultiSelector && Holding is EquipableItemHolding { User: not null }) return;
        var on = SelectCheckBox.ButtonState != OrlinUIToggleButton.EState.Selected;
        if (on && Me.isMultiSelectMax()) return;
        SelectCheckBox.ButtonState = on ? OrlinUIToggleButton.EState.Selected : OrlinUIToggleButton.EState.Normal;
        sellStatus = SelectCheckBox.ButtonState;
        DelegateX.InvokeSafely(OnSelect, Holding, on);
    }

    /// <summary>The cell becomes the tile that takes the worn thing off.</summary>
    public void SetUnloadButton(Action? onUnload)
    {
        Object.SetActive(true);
        Displayer?.SetActive(false);
        User?.SetActive(false);
        UnloadButton?.Object.SetActive(true);
        OnUnload = onUnload;
    }

    void OnMainPressed()
    {
        if (Holding is null) return;
        if (Status == BagStatus.MultiSelect)
        {
            OnTick();
            return;
        }
        if (Holding.IsNew)
        {
            Holding.IsNew = false;
            goNewNotice?.SetActive(false);
            CheckNew();
        }
        DelegateX.InvokeSafely(OnStrengthen, Holding);
    }

    protected override void DoPrepare()
    {
        Portrait?.Prepare();
        SelectButton?.OnClickEvent = _ => OnTick();
        UnloadButton?.OnClickEvent = _ => DelegateX.InvokeSafely(OnUnload);
        if (MainButton is null) return;
        MainButton.OnClickEvent = _ => OnMainPressed();
        MainButton.OnPressEvent = (_, pressed) => Dragger?.Press(pressed);
        MainButton.OnDragEvent = (_, delta) => Dragger?.Drag(delta);
        MainButton.OnScrollEvent = (_, delta) => Dragger?.Scroll(delta);
    }

    protected override void DoDispose()
    {
        sellStatus = OrlinUIToggleButton.EState.Normal;
        SelectCheckBox?.Dispose();
    }

    protected static void Text(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
