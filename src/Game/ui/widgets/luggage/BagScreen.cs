namespace Orlin.ProjectMirel.UI.Widgets.Luggage;

/// <summary>
/// What the gear, skill and card bags share: home and return on the top bar; sell, cancel, confirm, sort, formation,
/// dictionary and add-slot on the bottom one; the title that reads "出售" in sell mode; the browsing or sell mode its
/// cells follow, and whether the bag opens ready to sell. A bag says what its sell, confirm, sort and add-slot do.
/// </summary>
public abstract class BagScreen : OrlinUIBase
{
    const string SellTitleArt = "tx_ChuShou";

    public EventListener? btnHome, btnReturn, btnSell, btnSellEnsure, btnFilter, btnCancel, btnFormation, btnDict, btnAddSlot;
    public Sprite? titleSprite;

    public BagStatus mStatus { get; protected set; }
    public bool InitSellMode { get; set; }

    public Action? OnReturn { get; set; }
    public Action? OnHomePage { get; set; }
    public Action? E_OnFormation { get; set; }
    public Action? E_OnDictOpen { get; set; }

    protected bool Browsing => mStatus == BagStatus.Show;

    /// <summary>The bag's fill, the count in the counter's colour over the bag's size.</summary>
    protected static string CounterText(int count, int max) => "[fbd501]" + count + "[-]/" + max;

    /// <summary>The filter tip: "select_1"'s text, then the text of the chosen filter's key.</summary>
    protected static void ShowFilterTip(Label? tip, string key)
    {
        if (tip is not null) tip.Text = ModelConfig.Tr("select_1") + ":" + ModelConfig.Tr(key);
    }

    /// <summary>Sell and cancel both toggle sell mode; the rest open what the bag's screen was given.</summary>
    protected void WireBarButtons(Action sell, Action ensure, Action filter, Action addSlot)
    {
        btnHome?.OnClickEvent = _ => DelegateX.InvokeSafely(OnHomePage);
        btnReturn?.OnClickEvent = _ => DelegateX.InvokeSafely(OnReturn);
        btnSell?.OnClickEvent = _ => sell();
        btnCancel?.OnClickEvent = _ => sell();
        btnSellEnsure?.OnClickEvent = _ => ensure();
        btnFilter?.OnClickEvent = _ => filter();
        btnFormation?.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnFormation);
        btnDict?.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnDictOpen);
        btnAddSlot?.OnClickEvent = _ => addSlot();
    }

    protected void UnwireBarButtons()
    {
        foreach (var button in new[] { btnHome, btnReturn, btnSell, btnSellEnsure, btnFilter, btnCancel, btnFormation, btnDict, btnAddSlot })
            button?.OnClickEvent = null;
        OnReturn = OnHomePage = E_OnFormation = E_OnDictOpen = null;
    }

    /// <summary>Empties the carts; an initial switch lands in browsing, a later one toggles; the bars then show the mode.</summary>
    public void OnSwitchStatus(bool initial)
    {
        EmptyCarts();
        SwitchMode(initial);
        ShowModeControls();
    }

    protected void SwitchMode(bool initial) => mStatus = !initial && Browsing ? BagStatus.MultiSelect : BagStatus.Show;

    /// <summary>Sell mode on or off, with the list rebuilt in the mode's order.</summary>
    public abstract void OnSellClicked();

    protected abstract void EmptyCarts();

    /// <summary>The bars' buttons, counts and title for the mode (and the tab, in a bag of two).</summary>
    protected abstract void ShowModeControls();

    /// <summary>The bag's own title while browsing, the sale's while selling.</summary>
    protected void ShowTitle(string browsingArt)
    {
        if (titleSprite is null) return;
        titleSprite.SpriteName = Browsing ? browsingArt : SellTitleArt;
        titleSprite.MakePixelPerfect();
    }

    /// <summary>A bag opened to sell enters sell mode when it first shows.</summary>
    protected override void DoShowOnscreen()
    {
        if (!InitSellMode) return;
        InitSellMode = false;
        OnSellClicked();
    }
}
