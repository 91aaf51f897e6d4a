/*
 * Binds one consumable holding to a row and redraws the row whenever the held count changes. Set
 * moves the count subscription from the old holding to the new one, Show writes the texts and
 * derives UseEnabled, and DoDispose lets the holding go. Both click handlers read Holding at the
 * time of the press, so a row reused for another item needs no new handlers.
 */
namespace Orlin.ProjectMirel.Features.Cultivation.Luggage;

/// <summary>A luggage row of a consumable: its name with the count held, its description and the use button, which works while one is left.</summary>
public sealed class UILgMiscDisplayer : OrlinUIBase
{
    public UILuggagePortrait? Portrait;
    public Label? lbName, lbDesc;
    public EventListener? btnUse, eventRoot;
    public OrlinAnimatorTotalCommander? enterAnim, exitAnim;

    public Action<ItemHolding>? OnBadUse { get; set; }
    public Action<ItemHolding>? OnViewHolding { get; set; }

    public ItemHolding? Holding { get; private set; }

    /// <summary>Whether the use button takes presses.</summary>
    public bool UseEnabled { get; private set; }

    public void Set(ItemHolding? holding)
    {
        // A refused holding returns before anything is touched, so the previous one stays bound
        // and followed.
        if (holding is not null && holding.ThingItem is not Consumable)
        {
            Assert.Fail("Not a consumable");
            return;
        }
        // Dropping the old subscription first keeps it to one handler, even when the same holding
        // is set twice.
        if (Holding is { } old) old.OnCountChanged -= OnCountChanged;
        Holding = holding;
        // Null just unbinds: nothing is redrawn, and the click handlers do nothing while Holding
        // is null.
        if (holding is null) return;
        holding.OnCountChanged += OnCountChanged;
        Portrait?.Set(holding.Item);
        if (Portrait is { State: < UIState.Onscreen }) Portrait.EnterScreen();
        Show(holding);
    }

    void Show(ItemHolding holding)
    {
        if (lbName is not null) lbName.Text = holding.ThingItem?.Name + " X " + holding.Count;
        if (lbDesc is not null) lbDesc.Text = holding.ThingItem?.Desc ?? "";
        // A count going from 1 to 0 arrives through OnCountChanged and switches off both the flag
        // and the collider.
        UseEnabled = holding.Count > 0;
        if (btnUse?.GetComponent<Engine.BoxCollider>() is { } collider) collider.Enabled = UseEnabled;
    }

    void OnCountChanged(ThingHolding holding, int before, int after)
    {
        if (Holding is { } held) Show(held);
    }

    protected override void DoPrepare()
    {
        Portrait?.Prepare();
        btnUse?.OnClickEvent = _ =>
        {
            if (UseEnabled && Holding is not null) DelegateX.InvokeSafely(OnBadUse, Holding);
        };
        eventRoot?.OnClickEvent = _ =>
        {
            if (Holding is not null) DelegateX.InvokeSafely(OnViewHolding, Holding);
        };
    }

    protected override void DoDispose()
    {
        // Without this the holding's event would go on calling a disposed row.
        if (Holding is { } old) old.OnCountChanged -= OnCountChanged;
        Holding = null;
    }

    protected override void PlayEnterEffects(Action onEnterScreen) => enterAnim.PlayAllSafely(onEnterScreen);

    protected override void PlayExitEffects(Action onExitScreen)
    {
        if (enterAnim is null) DelegateX.InvokeSafely(onExitScreen);
        else exitAnim.PlayAllSafely(onExitScreen);
    }
}
