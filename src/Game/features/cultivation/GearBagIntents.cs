/*
 * Connects the gear bag panel to navigation and keeps what must outlast one showing of it.
 * SetPanelData attaches the handlers, then initialises and fills the panel, and ClearPanelData
 * detaches them. The current tab lives here rather than in the panel, so a later SetPanelData on
 * the same intent can restore it.
 */
using Orlin.ProjectMirel.Features.Codex;
using Orlin.ProjectMirel.Features.Cultivation.Bags;

namespace Orlin.ProjectMirel.Features.Cultivation;

/// <summary>The gear bag screen ("GearBag"); re-entered from the stack it returns to the tab the player left.</summary>
public sealed class GearBagIntents : OrlinUIIntent
{
    public const string PanelName = "GearBag", TemplateName = "UIGearBag", Bundle = "uigearbag";

    /// <summary>The tab shown when the panel enters; follows every tab change.</summary>
    public string defaultTabName = "";

    /// <summary>The bag opens ready to sell.</summary>
    public bool InitSellMode { get; set; }

    GearBagManager? Bag => Panel<GearBagManager>();

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => RegisteredPanel(panelCollector, PanelName, TemplateName, Bundle);

    public override void DoInit()
    {
        if (Bag is { } bag) bag.InitSellMode = InitSellMode;
        // One-shot: cleared once handed over, so a later DoInit on this intent passes false unless
        // a caller sets it again.
        InitSellMode = false;
    }

    public override void SetPanelData()
    {
        if (Bag is not { } bag) return;
        bag.OnHomePage = IntentStack.GoHome;
        bag.OnReturn = IntentStack.GoBack;
        bag.E_OnFormation = () => new ArrayEditorIntent((Orlin.ProjectMirel.UI.DataModel.Hero?)null).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        bag.E_OnDictOpen = () => new IllustDictIntent(IllustDictIntent.ETab.Gear).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        bag.E_OnChangeTab = tab => defaultTabName = tab;
        bag.Init();
        bag.SetData();
        // Set after Init and SetData, from the name that the tab handler above keeps current.
        bag.CurrentTabButton = defaultTabName;
    }

    public override void ClearPanelData()
    {
        if (Bag is { } bag)
        {
            // Drops the delegates so the panel no longer calls into this intent; defaultTabName is
            // left alone for the next entry.
            bag.OnHomePage = bag.OnReturn = bag.E_OnFormation = bag.E_OnDictOpen = null;
            bag.E_OnChangeTab = null;
        }
        base.ClearPanelData();
    }
}
