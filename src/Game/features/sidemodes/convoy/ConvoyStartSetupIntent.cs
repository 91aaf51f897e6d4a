/*
 * Runs the setup popup from which an escort ship sets sail. Its handlers are attached each time
 * the intent comes to the foreground and dropped when it goes to the background; a successful
 * start is passed on through OnStartShipSuccess.
 */
using Orlin.ProjectMirel.Features.SideModes.Trial;

namespace Orlin.ProjectMirel.Features.SideModes.Convoy;

/// <summary>The start setup over the sea map: the drawn ship with its upgrade, the guard choice and the start.</summary>
public sealed class ConvoyStartSetupIntent(int shipID, int successRate) : SimpUIIntent
{
    /// <summary>
    /// Copies that OnShipUpdated overwrites, so a return to the foreground calls SetData with the
    /// upgraded ship and rate, not with the constructor's values.
    /// </summary>
    int _shipID = shipID, _successRate = successRate;

    public Action<EscortTargetProto?>? OnStartShipSuccess;

    UIConvoyStartSetup? Setup => Panel<UIConvoyStartSetup>();

    public override string getUIName() => UIConvoyStartSetup.TemplateName;

    public override string getUIType() => UIConvoyStartSetup.ResCategory;

    public override void SetPanelData()
    {
        base.SetPanelData();
        Setup?.Prepare();
    }

    public override void OnGetToForground()
    {
        base.OnGetToForground();
        if (Setup is not { } setup) return;
        setup.SetData(_shipID, _successRate);
        setup.OnReturn = () => IntentStack.RevokeCurrentIntent(callback: null, restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        // The guard is checked at the tap: one already chosen opens the selector in Exchange mode,
        // none in Add mode.
        setup.OnSelectGuard = () => new ConvoyTroopsSelectorIntent(Me.Ins.ConvoyFriend is not null
            ? SmeltJourneyTroopsSelectorIntent.TradeMethod.Exchange : SmeltJourneyTroopsSelectorIntent.TradeMethod.Add).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        setup.OnStartSuccess = record => DelegateX.InvokeSafely(OnStartShipSuccess, record);
        setup.OnShipUpdated = (kind, rate) => (_shipID, _successRate) = (kind, rate);
    }

    public override void OnGetToBackgorund()
    {
        if (Setup is { } setup)
        {
            (setup.OnReturn, setup.OnSelectGuard) = (null, null);
            (setup.OnStartSuccess, setup.OnShipUpdated) = (null, null);
        }
        base.OnGetToBackgorund();
    }
}
