namespace Orlin.ProjectMirel.UI.Widgets.Luggage;

/// <summary>
/// What the luggage rows of gear and skills share: the portrait, the price part and tick box of a sale, the select
/// button of a pick, the owner part, the detail button and the row's own effects. A row redraws in its remembered
/// mode and selection when its holding's count changes.
/// </summary>
public abstract class UILgDisplayer : OrlinUIBase
{
    public enum EMode
    {
        View = 0,
        Sell = 1,
        Select = 2,
    }

    public UILuggagePortrait? Portrait;
    public SceneObject? PricePart, OwnerPart;
    public Label? lbPrice, lbOwner;
    public OrlinUIToggleButton? CheckBox;
    public EventListener? btnSelect, btnPopup;
    public OrlinAnimatorTotalCommander? enterAnim, exitAnim;

    public Action<ItemHolding, bool>? OnSelect { get; set; }
    public Action<ItemHolding>? OnPopup { get; set; }
    public Action<ItemHolding>? OnViewHolding { get; set; }

    public ItemHolding? Holding { get; private set; }
    public EMode Mode { get; private set; }
    public bool Selected { get; private set; }

    /// <summary>Shows the holding in the mode; a holding of a kind the row does not show is reported and leaves the row as it was.</summary>
    public void Set(ItemHolding? holding, EMode mode, bool selected)
    {
        if (!Accepts(holding)) return;
        Clear();
        (Holding, Mode, Selected) = (holding, mode, selected);
        if (holding is null) return;
        holding.OnCountChanged += OnCountChanged;
        Subscribe(holding);
        Portrait?.Set(holding.Item);
        if (Portrait is { State: < UIState.Onscreen }) Portrait.EnterScreen();
        Show(holding, mode);
    }

    protected abstract bool Accepts(ItemHolding? holding);

    protected virtual void Subscribe(ItemHolding holding) { }

    protected virtual void Unsubscribe(ItemHolding holding) { }

    protected abstract void Show(ItemHolding holding, EMode mode);

    /// <summary>Unsubscribes, hides every optional part and puts the tick box away.</summary>
    public virtual void Clear()
    {
        if (Holding is { } old)
        {
            old.OnCountChanged -= OnCountChanged;
            Unsubscribe(old);
        }
        Holding = null;
        foreach (var o in new[] { PricePart, OwnerPart, btnSelect?.Object, CheckBox?.Object }) o?.SetActive(false);
        CheckBox?.Dispose();
    }

    void OnCountChanged(ThingHolding holding, int before, int after) => Redraw();

    protected void Redraw()
    {
        if (Holding is { } holding) Set(holding, Mode, Selected);
    }

    protected void ShowSellPart(ItemHolding holding)
    {
        PricePart?.SetActive(true);
        Text(lbPrice, holding.SellingPrice.ToString(CultureInfo.InvariantCulture));
        if (CheckBox is null) return;
        CheckBox.Object.SetActive(true);
        CheckBox.Init();
        CheckBox.Prepare();
        CheckBox.ButtonState = Selected ? OrlinUIToggleButton.EState.Selected : OrlinUIToggleButton.EState.Normal;
        EventListener.Get(CheckBox.Object).OnClickEvent = _ => Toggle();
        CheckBox.EnterScreen();
    }

    void Toggle()
    {
        if (Holding is null || CheckBox is null) return;
        Selected = !Selected;
        CheckBox.ButtonState = Selected ? OrlinUIToggleButton.EState.Selected : OrlinUIToggleButton.EState.Normal;
        DelegateX.InvokeSafely(OnSelect, Holding, Selected);
    }

    protected void ShowOwner(Hero? owner)
    {
        OwnerPart?.SetActive(owner is not null);
        if (owner is not null) Text(lbOwner, RarityX.StringColor[(int)(owner.Config?.Rarity ?? ERarity.White)] + owner.Config?.Name + "[-]");
    }

    protected override void DoPrepare()
    {
        Portrait?.Prepare();
        if (Portrait is not null) Portrait.OnClicked = _ => Raise(OnViewHolding);
        btnSelect?.OnClickEvent = _ =>
        {
            if (Holding is not null) DelegateX.InvokeSafely(OnSelect, Holding, true);
        };
        btnPopup?.OnClickEvent = _ => Raise(OnPopup);
    }

    protected void Raise(Action<ItemHolding>? action)
    {
        if (Holding is not null) DelegateX.InvokeSafely(action, Holding);
    }

    protected override void DoDispose() => Clear();

    protected override void PlayEnterEffects(Action onEnterScreen) => enterAnim.PlayAllSafely(onEnterScreen);

    protected override void PlayExitEffects(Action onExitScreen)
    {
        if (enterAnim is null || exitAnim is null) DelegateX.InvokeSafely(onExitScreen);
        else exitAnim.PlayAll(onExitScreen);
    }

    protected static void Text(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
