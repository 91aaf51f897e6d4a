/*
 * Shows the shared troop selector panel as a pick-one screen for the convoy: SetPanelData hooks
 * the panel's callbacks and fills it in convoy mode, a choice revokes this intent and brings the
 * previous panel back, and ClearPanelData unhooks both callbacks.
 */
using Orlin.ProjectMirel.Features.SideModes.Trial;

namespace Orlin.ProjectMirel.Features.SideModes.Convoy;

/// <summary>The guard choice of the start setup: the trial's column list in its escort mode, closing on a choice.</summary>
public sealed class ConvoyTroopsSelectorIntent(SmeltJourneyTroopsSelectorIntent.TradeMethod method) : SimpUIIntent
{
    UISmeltJourneryTroopsSelector? Selector => Panel<UISmeltJourneryTroopsSelector>();

    public static bool AbleToPerform() => true;

    public override string getUIName() => UISmeltJourneryTroopsSelector.TemplateName;

    public override string getUIType() => UISmeltJourneryMap.ResCategory;

    public override void SetPanelData()
    {
        base.SetPanelData();
        if (Selector is not { } selector) return;
        selector.OnChosen = () => IntentStack.RevokeCurrentIntent(callback: null, restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        selector.OnRefresh = null;
        selector.SetDetails(method, -1, UISmeltJourneryTroopsSelector.Mode.UISJTS_Mode_Convoy);
    }

    public override void ClearPanelData()
    {
        // Unhooked so that the panel cannot call back into a revoke once this intent has let go of
        // it.
        if (Selector is { } selector) (selector.OnChosen, selector.OnRefresh) = (null, null);
        base.ClearPanelData();
    }
}
