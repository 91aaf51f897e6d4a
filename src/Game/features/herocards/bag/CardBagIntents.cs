/*
 * Opens the card bag and connects its manager to the screens it leads to. DoInit passes on the
 * sell-mode flag, SetPanelData sets the callbacks before it initialises and fills the bag, and
 * ClearPanelData drops them again. The manager reports tab changes back, so defaultTabName holds
 * the tab to restore when this intent shows the panel again.
 */
using Orlin.ProjectMirel.Features.Codex;
using Orlin.ProjectMirel.Features.HeroCards.Strengthen;

namespace Orlin.ProjectMirel.Features.HeroCards.Bag;

/// <summary>The card bag screen ("CardBag"); re-entered from the stack it returns to the tab the player left.</summary>
public sealed class CardBagIntents : OrlinUIIntent
{
    public const string PanelName = "CardBag", TemplateName = "UICardBag", Bundle = "uicardbag";

    /// <summary>The tab shown when the panel enters; follows every tab change.</summary>
    public string defaultTabName = "";

    /// <summary>Open straight in sell mode (the bag-full popup sets it).</summary>
    public bool _initSellMode;

    CardBagManager? Bag => Panel<CardBagManager>();

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => RegisteredPanel(panelCollector, PanelName, TemplateName, Bundle);

    public override void DoInit()
    {
        if (Bag is { } bag) bag.InitSellMode = _initSellMode;
    }

    public override void SetPanelData()
    {
        if (Bag is not { } bag) return;
        bag.OnHomePage = IntentStack.GoHome;
        bag.OnReturn = IntentStack.GoBack;
        bag.OnStrengthen = hero => new CardStrengthenIntent(hero, CardStrengthenIntent.ETab.Levelup).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        bag.E_OnFormation = () => new ArrayEditorIntent((Orlin.ProjectMirel.UI.DataModel.Hero?)null).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        bag.E_OnDictOpen = () => new IllustDictIntent(0).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        // Remembered on the intent because the manager empties its own tab name in DoPrepare.
        bag.E_OnChangeTab = tab => defaultTabName = tab;
        bag.Init();
        bag.SetData();
        // Assigned last, since SetData prepares the manager and that empties the name. An empty
        // name makes the manager open its card tab.
        bag.CurrentTabButton = defaultTabName;
    }

    public override void ClearPanelData()
    {
        if (Bag is { } bag)
        {
            bag.OnHomePage = bag.OnReturn = bag.E_OnFormation = bag.E_OnDictOpen = null;
            bag.OnStrengthen = null;
            // This callback captures the intent, so dropping it keeps the panel from holding on to
            // an intent it no longer serves.
            bag.E_OnChangeTab = null;
        }
        base.ClearPanelData();
    }
}
